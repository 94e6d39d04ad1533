#!/usr/bin/env bash
# Publishes the three packages and opens each as its player would: the Windows program's icon and version, the macOS bundle's
# property list and icon, and the Linux archive's desktop entry, which is installed into a new home and started.
set -euo pipefail
source "$(dirname "$0")/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool unzip icoutils icnsutils desktop-file-utils libxml2-utils
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT

fail() { echo "Packages: $1" >&2; exit 1; }

# Repeats a command, for up to a minute, until it succeeds.
eventually() {
  for _ in $(seq 240); do "$@" && return; sleep 0.25; done
  return 1
}

"$ROOT/publish.sh" >"$work/published" 2>&1 || { cat "$work/published" >&2; fail "publishing failed"; }
release="$ROOT/artifacts/release"
version=$(dotnet msbuild "$ROOT/src/Tarrow.Desktop" -getProperty:Version)
for system in win-x64.zip osx-arm64.zip linux-x64.tar.gz; do
  [ -s "$release/TarrowKitchen-$version-$system" ] || fail "there is no TarrowKitchen-$version-$system"
done

# Windows: a program without a console, with the icon at every size and the game's name, version and description.
unzip -q "$release/TarrowKitchen-$version-win-x64.zip" -d "$work/windows"
exe="$work/windows/Tarrow Kitchen/TarrowKitchen.exe"
[[ $(file -b "$exe") == "PE32+ executable (GUI) x86-64"* ]] || fail "the Windows program is not a windowed x64 program"
wrestool -x -t14 "$exe" >"$work/icon.ico" || fail "the Windows program has no icon"
sizes=$(icotool -l "$work/icon.ico" | sed -E 's/.*--width=([0-9]+).*/\1/' | sort -n | xargs)
[ "$sizes" = "16 24 32 48 64 128 256" ] || fail "the Windows icon has the sizes $sizes"
strings=$(wrestool -x --raw -t16 "$exe" | iconv -f UTF-16LE -t UTF-8 -c | tr -c '[:print:]' '\n' | grep -v '^.\?$' | paste -sd '|')
for pair in "ProductName|Tarrow Kitchen" "ProductVersion|$version" "FileDescription|Tarrow Kitchen" \
  "Comments|A cooking time-management game"; do
  [[ "|$strings|" == *"|$pair|"* ]] || fail "the Windows program's version information lacks ${pair/|/ = }"
done

# macOS: a bundle whose property list names the program and the icon that it holds.
unzip -q "$release/TarrowKitchen-$version-osx-arm64.zip" -d "$work/mac"
contents="$work/mac/Tarrow Kitchen.app/Contents"
value() { xmllint --xpath "string(/plist/dict/key[.='$1']/following-sibling::*[1])" "$contents/Info.plist"; }
kind() { xmllint --xpath "name(/plist/dict/key[.='$1']/following-sibling::*[1])" "$contents/Info.plist"; }
for pair in "CFBundleName=Tarrow Kitchen" "CFBundleIdentifier=org.tarrow.kitchen" "CFBundleShortVersionString=$version" \
  "CFBundleVersion=$version" "CFBundleExecutable=TarrowKitchen" "CFBundleIconFile=TarrowKitchen.icns" \
  "LSMinimumSystemVersion=11.0"; do
  [ "$(value "${pair%%=*}")" = "${pair#*=}" ] || fail "Info.plist does not say ${pair/=/ = }"
done
[ "$(kind NSHighResolutionCapable)" = true ] || fail "Info.plist does not ask for the full resolution"
[ -x "$contents/MacOS/$(value CFBundleExecutable)" ] || fail "the bundle's program is missing or cannot run"
[ -d "$contents/Resources/content/art" ] && [ ! -e "$contents/MacOS/content" ] || fail "the content is not among the resources"
sides=$(icns2png -l "$contents/Resources/$(value CFBundleIconFile)" | grep -oE '[0-9]+x[0-9]+' | sort -un -t x -k 1 | xargs)
[ "$sides" = "16x16 32x32 48x48 128x128 256x256 512x512 1024x1024" ] || fail "the bundle's icon has the sizes $sides"

# Linux: an entry that the desktop accepts, installed into the home only, whose command opens the game from anywhere.
unpacked="$work/new folder"
mkdir -p "$unpacked" "$work/home"
tar -xzf "$release/TarrowKitchen-$version-linux-x64.tar.gz" -C "$unpacked"
folder="$unpacked/TarrowKitchen-$version-linux-x64"
desktop-file-validate "$folder/tarrow-kitchen.desktop" || fail "the desktop entry is not valid"
before=$(find "$work" -path "$work/home" -prune -o -print | sort)
HOME="$work/home" XDG_DATA_HOME='' sh "$folder/install.sh" >/dev/null || fail "install.sh failed"
[ "$before" = "$(find "$work" -path "$work/home" -prune -o -print | sort)" ] || fail "install.sh wrote outside the home"
share="$work/home/.local/share"
desktop-file-validate "$share/applications/tarrow-kitchen.desktop" || fail "the installed desktop entry is not valid"
for side in 16 24 32 48 64 128 256 512; do
  [ -s "$share/icons/hicolor/${side}x$side/apps/tarrow-kitchen.png" ] || fail "the ${side}px icon was not installed"
done
command=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$share/applications/tarrow-kitchen.desktop")
[ -x "$command" ] || fail "the installed entry's command is not the program: $command"

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
eventually test -s "$work/display" || fail "the virtual screen did not start"
export DISPLAY=":$(cat "$work/display")"
(cd / && exec "$command" --data-dir "$work/data") >"$work/output" 2>&1 &
player=$!
eventually xdotool search --onlyvisible --name '^Tarrow Kitchen$' >/dev/null || { cat "$work/output" >&2; fail "no window opened"; }
kill -TERM $player
wait $player || fail "the published game did not quit cleanly"
echo "The three packages hold what their systems expect, and the Linux one starts from its menu entry."
