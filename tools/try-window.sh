#!/usr/bin/env bash
# Tries the built game as a player gets it: the real process, in a real window on a virtual screen, with a real mouse.
set -euo pipefail
source "$(dirname "$0")/setup.sh"
game=(dotnet "$ROOT/artifacts/bin/Tarrow.Desktop/debug/TarrowKitchen.dll")
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT

fail() { echo "Window test: $1" >&2; cat "$work/data/game.log" "$work/output" >&2 2>/dev/null; exit 1; }

# Repeats a command, for up to a minute, until it succeeds.
eventually() {
  for _ in $(seq 240); do "$@" && return; sleep 0.25; done
  return 1
}

# Passes when the game ends with status 1 and one line that holds the given words.
declines() {
  local words=$1 said status=0
  shift
  said=$(timeout 60 "$@" 2>&1) || status=$?
  [[ $status == 1 && $said == *"$words"* && $said != *$'\n'* ]]
}

click_accept() {
  xdotool mousemove --window "$window" 640 "$ACCEPT_Y" click 1
  grep -qs 'AcceptAcceptPrivacyPolicy\\":true' "$work/data/prefs.json"
}
ACCEPT_Y=625

declines "no display" env -u DISPLAY "${game[@]}" --data-dir "$work/data" || fail "without a display it did not say so and stop"
touch "$work/file"
declines "is a file" env -u DISPLAY "${game[@]}" --data-dir "$work/file" || fail "on a file for a data folder it did not say so and stop"

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
eventually test -s "$work/display" || fail "the virtual screen did not start"
export DISPLAY=":$(cat "$work/display")"

"${game[@]}" --data-dir "$work/data" >"$work/output" 2>&1 &
player=$!
window=$(eventually xdotool search --onlyvisible --name '^Tarrow Kitchen$') || fail "no window opened"
eventually click_accept || fail "a mouse click did not accept the terms"
declines "another copy" "${game[@]}" --data-dir "$work/data" || fail "a second copy started on the same save"

kill -TERM $player
wait $player || fail "it did not quit cleanly when told to"
! grep -q ' Error: ' "$work/data/game.log" || fail "it logged an error"
echo "The window opens, takes a click, saves and quits."
