#!/usr/bin/env bash
# Publishes the three packages and opens each as its player would: the Windows program's icon and version, the macOS bundle's
# property list and icon, and the Linux archive's desktop entry, which is installed into a new home, started under a window
# manager, and uninstalled again.
set -euo pipefail
source "$(dirname "$0")/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool x11-utils openbox unzip icoutils icnsutils desktop-file-utils libxml2-utils \
  shellcheck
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
strings=$(wrestool -x --raw -t16 "$exe" | iconv -f UTF-16LE -t UTF-8 -c | LC_ALL=C.UTF-8 sed 's/[^[:print:]]\+/\n/g' | grep -v '^.\?$' | paste -sd '|')
for pair in "ProductName|Tarrow Kitchen" "ProductVersion|$version" "FileDescription|Tarrow Kitchen" \
  "Comments|A cooking time-management game" "LegalCopyright|Copyright © 2026 Tarrow Kitchen" \
  "OriginalFilename|TarrowKitchen.exe"; do
  [[ "|$strings|" == *"|$pair|"* ]] || fail "the Windows program's version information lacks ${pair/|/ = }"
done

# What only debuggers use stays out of every package.
for system in win-x64.zip osx-arm64.zip; do
  debugging=$(unzip -Z1 "$release/TarrowKitchen-$version-$system" | grep -iE '\.pdb$|createdump|mscordaccore|mscordbi|DiaSymReader' || true)
  [ -z "$debugging" ] || fail "the $system package holds files for debuggers: $debugging"
done
debugging=$(tar -tzf "$release/TarrowKitchen-$version-linux-x64.tar.gz" | grep -iE '\.pdb$|\.dbg$|createdump|mscordaccore|mscordbi' || true)
[ -z "$debugging" ] || fail "the Linux package holds files for debuggers: $debugging"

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
# The icon reader here does not know the double sizes, so those are read from the file's own list of typed elements.
sides=$(icns2png -l "$contents/Resources/$(value CFBundleIconFile)" 2>/dev/null | grep -oE "[1-9][0-9]*x[0-9]+" | sort -un -t x -k 1 | xargs)
[ "$sides" = "16x16 32x32 48x48 128x128 256x256 512x512 1024x1024" ] || fail "the bundle's icon has the sizes $sides"
# Each element of an icon file that holds a PNG: its type and the PNG's width.
pngs_in() {
  local file=$1 at=8 end type
  end=$(stat -c %s "$file")
  bytes() { od -An -tx1 -j "$1" -N "$2" "$file" | tr -d ' \n'; }
  while [ "$at" -lt "$end" ]; do
    type=$(dd if="$file" bs=1 skip="$at" count=4 2>/dev/null)
    [ "$(bytes $((at + 9)) 3)" != 504e47 ] || echo "$type $((16#$(bytes $((at + 24)) 4)))"
    at=$((at + 16#$(bytes $((at + 4)) 4)))
  done
}
double=$(pngs_in "$contents/Resources/$(value CFBundleIconFile)" | grep '^ic1[1-4] ' | xargs)
[ "$double" = "ic11 32 ic12 64 ic13 256 ic14 512" ] || fail "the bundle's icon lacks the double sizes for sharp screens: $double"

# Linux: an entry that the desktop accepts, installed into the home only, whose command opens the game from anywhere.
unpacked="$work/new folder"
mkdir -p "$unpacked" "$work/home"
tar -xzf "$release/TarrowKitchen-$version-linux-x64.tar.gz" -C "$unpacked"
folder="$unpacked/TarrowKitchen-$version-linux-x64"
desktop-file-validate "$folder/tarrow-kitchen.desktop" || fail "the desktop entry is not valid"
shellcheck "$folder/install.sh" || fail "install.sh does not pass shellcheck"

# Texts that a desktop entry must escape, and a table that lacks a language, through the tool that writes the entry.
tool=(dotnet "$ROOT/artifacts/bin/Tarrow.Package/debug/Tarrow.Package.dll")
texts() {
  local german=', "German": "de"'
  [ "$2" = with ] || german=''
  printf '[{"Key": "desktopComment", "English": "%s"%s, "Spanish": "es", "French": "fr", "Italian": "it", "Japanese": "ja",
    "Korean": "ko", "Portuguese": "pt", "ChineseSimplified": "zh", "ChineseTraditional": "tw"}]' "$1" "$german"
}
texts ' Cook\nand serve\\ at\tonce' with >"$work/odd.json"
"${tool[@]}" entry "$work/odd.json" "$work/odd.desktop" || fail "an entry with a line break, a backslash and a tab was refused"
grep -qxF 'Comment=\sCook\nand serve\\ at\tonce' "$work/odd.desktop" || fail "the entry's comment is not escaped: $(grep ^Comment= "$work/odd.desktop")"
texts Cook without >"$work/short.json"
said=$("${tool[@]}" entry "$work/short.json" "$work/short.desktop" 2>&1) && fail "an entry without German was written"
[[ $said == *"no German column"* && $said != *$'\n'* ]] || fail "a missing language was not named in one line: $said"
before=$(find "$work" -path "$work/home" -prune -o -print | sort)
HOME="$work/home" XDG_DATA_HOME='' sh "$folder/install.sh" >/dev/null || fail "install.sh failed"
[ "$before" = "$(find "$work" -path "$work/home" -prune -o -print | sort)" ] || fail "install.sh wrote outside the home"
share="$work/home/.local/share"
desktop-file-validate "$share/applications/tarrow-kitchen.desktop" || fail "the installed desktop entry is not valid"
for side in 16 24 32 48 64 128 256 512; do
  [ -s "$share/icons/hicolor/${side}x$side/apps/tarrow-kitchen.png" ] || fail "the ${side}px icon was not installed"
done
svg="$share/icons/hicolor/scalable/apps/tarrow-kitchen.svg"
xmllint --noout "$svg" 2>/dev/null || fail "the scalable icon was not installed, or is no XML"
for id in $(grep -o 'url(#[^)]*)' "$svg" | sed 's/url(#\(.*\))/\1/' | sort -u); do
  grep -q "id=\"$id\"" "$svg" || fail "the scalable icon names the gradient $id without holding it"
done
command=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$share/applications/tarrow-kitchen.desktop")
[ -x "$command" ] || fail "the installed entry's command is not the program: $command"

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
eventually test -s "$work/display" || fail "the virtual screen did not start"
export DISPLAY=":$(cat "$work/display")"
HOME="$work/home" XDG_CONFIG_HOME="$work/home/.config" openbox >"$work/openbox.log" 2>&1 &
eventually xprop -root -notype _NET_SUPPORTING_WM_CHECK >/dev/null 2>&1 || fail "the window manager did not start"
(cd / && exec "$command" --data-dir "$work/data") >"$work/output" 2>&1 &
player=$!
window=$(eventually xdotool search --onlyvisible --name '^Tarrow Kitchen$') || { cat "$work/output" >&2; fail "no window opened"; }
class=$(sed -n 's/^StartupWMClass=//p' "$share/applications/tarrow-kitchen.desktop")
[[ -n $class && $(xprop -id "$window" WM_CLASS) == *", \"$class\"" ]] ||
  fail "the window's $(xprop -id "$window" WM_CLASS) is not the entry's StartupWMClass=$class"
kill -TERM $player
wait $player || fail "the published game did not quit cleanly"

HOME="$work/home" XDG_DATA_HOME='' sh "$folder/install.sh" --uninstall >/dev/null || fail "install.sh --uninstall failed"
left=$(find "$share" -name 'tarrow-kitchen*')
[ -z "$left" ] || fail "install.sh --uninstall left behind $left"
echo "The three packages hold what their systems expect, and the Linux one starts from its menu entry and leaves again."
