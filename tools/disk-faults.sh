#!/usr/bin/env bash
# Plays the real game on a full disk and on a read-only one, each a small file system of its own, and checks that the player
# is told, that the old save is left as it was, and that once the disk can be written again the game saves by itself.
# Needs root, to mount them. Usage: tools/disk-faults.sh [FOLDER], which keeps pictures of the desktop game, failing and mended.
set -euo pipefail
[ "$(id -u)" = 0 ] || { echo "disk-faults.sh needs root, to mount a small file system of its own." >&2; exit 1; }
source "$(dirname "$0")/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool imagemagick
build tools/Tarrow.Playtest

bin="$ROOT/artifacts/bin/Tarrow.Playtest/debug"
work=$(mktemp -d)
pictures=${1:-$work/pictures}
mkdir -p "$pictures"
disk="$work/disk"
data="$disk/data"
mkdir "$disk"
failing_text="your progress cannot be saved."
now=$(date +%FT%T)

cleanup() {
  kill $(jobs -p) 2>/dev/null || true
  wait 2>/dev/null || true
  mountpoint -q "$disk" && umount "$disk"
  rm -rf "$work"
}
trap cleanup EXIT

fail() { echo "Disk faults, $case: $1" >&2; exit 1; }

# The driver plays the game on the folder, headless but with the real file system and loader, and tells what is on screen.
# Like any run of the driver, it fails on a logged error.
screen_text() {
  printf 'wait %s\nlist\n' "$1" |
    dotnet "$bin/Tarrow.Playtest.dll" run - --data-dir "$data" --now "$now" >"$work/driver.out" 2>&1 ||
    fail "the driver's game failed: $(cat "$work/driver.out")"
  grep '^texts: ' "$work/driver.out" | tr '[:upper:]' '[:lower:]'
}

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

for case in full read-only; do
  mount -t tmpfs -o size=4m tarrow-disk "$disk"
  # A save with some progress, quit as a player quits.
  dotnet "$bin/Tarrow.Playtest.dll" run - --at Burger:4 --data-dir "$data" --now "$now" </dev/null >/dev/null ||
    fail "no save could be made to begin with"
  cp "$data/prefs.json" "$work/old.json"
  rm "$data/prefs.backup.json"

  case $case in
    full) cat /dev/zero >"$disk/filler" 2>/dev/null || true ;;
    read-only) mount -o remount,ro "$disk" ;;
  esac

  texts=$(screen_text 5)
  [[ "$texts" == *"$failing_text"* ]] || fail "the driver's player was not told that the save fails: $texts"
  [[ "$texts" != *"damaged"* ]] || fail "the old save did not load as it was: $texts"
  cmp -s "$work/old.json" "$data/prefs.json" || fail "the driver's game changed the old save"

  dotnet "$bin/TarrowKitchen.dll" --data-dir "$data" >"$work/desktop.out" 2>&1 &
  player=$!
  sleep 12
  kill -0 $player 2>/dev/null || fail "the desktop game stopped: $(cat "$work/desktop.out")"
  import -window root "$pictures/$case-failing.png"
  cmp -s "$work/old.json" "$data/prefs.json" || fail "the desktop game changed the old save"

  case $case in
    full) rm "$disk/filler" ;;
    read-only) mount -o remount,rw "$disk" ;;
  esac

  # It tries again every few seconds; the first write that succeeds keeps the old save as the backup.
  for _ in $(seq 40); do cmp -s "$work/old.json" "$data/prefs.backup.json" 2>/dev/null && break; sleep 0.25; done
  cmp -s "$work/old.json" "$data/prefs.backup.json" || fail "the desktop game did not save once it could"
  sleep 1
  import -window root "$pictures/$case-recovered.png"
  kill -TERM $player
  wait $player || fail "the desktop game did not quit cleanly"
  ! grep -q ' Error: ' "$data/game.log" || fail "the desktop game logged an error: $(grep ' Error: ' "$data/game.log")"

  texts=$(screen_text 1)
  [[ -n "$texts" && "$texts" != *"$failing_text"* && "$texts" != *"damaged"* ]] ||
    fail "the new save did not load as it was: $texts"
  umount "$disk"
  echo "On a $case disk the player is told, the old save survives, and the game saves once it can."
done
