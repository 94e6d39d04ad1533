#!/usr/bin/env bash
# Tries the built game as a player gets it: the real process, in a real window on a virtual screen, with a real mouse and
# real keys. There is no window manager on the virtual screen, so maximising is not tried, and nothing else moves the window.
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

# Starts the game and waits for its window.
start() {
  "${game[@]}" --data-dir "$work/data" >"$work/output" 2>&1 &
  player=$!
  window=$(eventually xdotool search --onlyvisible --name '^Tarrow Kitchen$') || fail "no window opened"
}

# Quits as the desktop asks a program to, and waits for the game to be gone.
quit() {
  kill -TERM $player
  wait $player || fail "it did not quit cleanly when told to"
}

# Passes when the window has the given size in pixels, such as 1280x720, or size and place, such as 1280x720+320+180.
measures() {
  local X Y WIDTH HEIGHT
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "${WIDTH}x$HEIGHT" == "$1" || "${WIDTH}x$HEIGHT+$X+$Y" == "$1" ]]
}

# Presses keys as a keyboard would, into the window under the pointer.
press() {
  xdotool mousemove --window "$window" 200 200
  xdotool key "$@"
}

declines "no display" env -u DISPLAY "${game[@]}" --data-dir "$work/data" || fail "without a display it did not say so and stop"
touch "$work/file"
declines "is a file" env -u DISPLAY "${game[@]}" --data-dir "$work/file" || fail "on a file for a data folder it did not say so and stop"

Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
eventually test -s "$work/display" || fail "the virtual screen did not start"
export DISPLAY=":$(cat "$work/display")"

start
eventually measures 1280x720+320+180 || fail "the first window is not two thirds of the screen's height, in its middle"
eventually click_accept || fail "a mouse click did not accept the terms"
declines "another copy" "${game[@]}" --data-dir "$work/data" || fail "a second copy started on the same save"
press F11
eventually measures 1920x1080+0+0 || fail "F11 did not fill the screen"
quit

start
eventually measures 1920x1080+0+0 || fail "the full screen was not kept to the next start"
press Escape
sleep 1
measures 1920x1080 || fail "Escape left the full screen"
press alt+Return
eventually measures 1280x720+320+180 || fail "Alt+Enter did not return to the window it was before"
xdotool windowsize "$window" 1000 600 windowmove "$window" 150 90
eventually measures 1000x600+150+90 || fail "the window cannot be resized and moved"
quit

start
eventually measures 1000x600+150+90 || fail "the window's size and place were not kept to the next start"
quit
! grep -q ' Error: ' "$work/data/game.log" || fail "it logged an error"
echo "The window opens, takes a click and keys, fills the screen and back, keeps its size and place, saves and quits."
