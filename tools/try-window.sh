#!/usr/bin/env bash
# Tries the built game as a player gets it: the real process, in a real window on a virtual screen, with a real mouse and
# real keys. First with no window manager, where nothing but the game and the test moves the window; then under a window
# manager with a panel along the screen's foot, which frames, maximises and stacks the window as a desktop does.
set -euo pipefail
source "$(dirname "$0")/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool x11-utils openbox tint2 wmctrl
game=(dotnet "$ROOT/artifacts/bin/Tarrow.Desktop/debug/TarrowKitchen.dll")
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT

fail() {
  echo "Window test: $1" >&2
  [ -z "${window:-}" ] || { xdotool getwindowgeometry "$window"; xprop -id "$window" _NET_WM_STATE _NET_FRAME_EXTENTS; } >&2 2>/dev/null
  cat "$work/data/window.json" "$work/data/game.log" "$work/output" >&2 2>/dev/null
  exit 1
}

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

# Passes when the window has the given size in pixels, such as 1280x720, or size and place, such as 1280x720+320+180. The
# place is that of the frame's corner, where a window manager frames the window; the size is the game's own.
measures() {
  local X Y WIDTH HEIGHT left=0 top=0
  eval "$(xdotool getwindowgeometry --shell "$window")"
  read -r left _ top _ < <(xprop -id "$window" _NET_FRAME_EXTENTS | sed -n 's/.* = //p' | tr -d ,) || true
  X=$((X - ${left:-0})) Y=$((Y - ${top:-0}))
  [[ "${WIDTH}x$HEIGHT" == "$1" || "${WIDTH}x$HEIGHT+$X+$Y" == "$1" ]]
}

# Passes when the window manager gives the window the given state, such as FULLSCREEN, or lacks it with a leading !.
stands() {
  local states
  states=$(xprop -id "$window" _NET_WM_STATE)
  if [[ $1 == !* ]]; then [[ $states != *"_NET_WM_STATE_${1#!}"* ]]; else [[ $states == *"_NET_WM_STATE_$1"* ]]; fi
}

# The window that the screen shows at a pixel: the frame, or the window itself where nothing frames it.
shown_at() {
  local WINDOW
  eval "$(xdotool mousemove "$1" "$2" getmouselocation --shell)"
  echo "$WINDOW"
}

# The window right under the root that holds the given one.
top_level() {
  local at=$1 parent
  while parent=$(xwininfo -id "$at" -tree | sed -n 's/.*Parent window id: \(0x[0-9a-f]*\).*/\1/p') &&
    [ "$((parent))" != "$root" ]; do
    at=$parent
  done
  echo "$((at))"
}

# Passes when the screen shows the game, rather than the panel, in the middle of the panel's place.
covers_panel() { [ "$(shown_at 960 1065)" = "$(top_level "$window")" ]; }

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
# Larger than the renderer can draw: the game holds the window within what it can, and plays on.
xdotool windowsize "$window" 32767 32767
eventually measures 8192x8192 || fail "a window of 32767 by 32767 pixels was not held within 8192 by 8192"
xdotool windowsize "$window" 1000 600
eventually measures 1000x600+150+90 || fail "the held window did not take its size again"
quit

start
eventually measures 1000x600+150+90 || fail "the window's size and place were not kept to the next start"
quit
! grep -q ' Error: ' "$work/data/game.log" || fail "it logged an error"

# Under a window manager and its panel, on a new save.
rm -rf "$work/data"
mkdir -p "$work/home"
HOME="$work/home" XDG_CONFIG_HOME="$work/home/.config" openbox >"$work/openbox.log" 2>&1 &
eventually xprop -root -notype _NET_SUPPORTING_WM_CHECK >/dev/null 2>&1 || fail "the window manager did not start"
HOME="$work/home" XDG_CONFIG_HOME="$work/home/.config" tint2 >"$work/tint2.log" 2>&1 &
panel_is_up() { [[ $(xprop -root _NET_WORKAREA) == *"= 0, 0, 1920, 1050"* ]]; }
eventually panel_is_up || fail "the panel did not take its place along the screen's foot"
root=$(xwininfo -root | sed -n 's/.*Window id: \(0x[0-9a-f]*\).*/\1/p')
root=$((root))

start
eventually measures 1280x720+320+180 || fail "under a window manager the first window is not in the screen's middle"
[[ $(xprop -id "$window" WM_CLASS) == *'"tarrow-kitchen", "TarrowKitchen"' ]] ||
  fail "the window's class is $(xprop -id "$window" WM_CLASS), not the desktop entry's TarrowKitchen"
press F11
eventually stands FULLSCREEN || fail "F11 did not tell the window manager that the window fills the screen"
eventually measures 1920x1080+0+0 || fail "under a window manager F11 did not fill the screen"
eventually covers_panel || fail "the full screen did not cover the panel"
press F11
eventually stands '!FULLSCREEN' || fail "leaving the full screen did not tell the window manager"
eventually measures 1280x720+320+180 || fail "leaving the full screen did not return the window to its place"
! covers_panel || fail "the plain window still covers the panel"
wmctrl -i -r "$window" -b add,maximized_vert,maximized_horz
eventually stands MAXIMIZED_HORZ || fail "the window manager did not maximise the window"
press alt+Return
eventually stands FULLSCREEN && eventually covers_panel || fail "Alt+Enter did not fill the screen from a maximised window"
press alt+Return
eventually stands '!FULLSCREEN' && eventually stands MAXIMIZED_HORZ ||
  fail "leaving the full screen did not make the window maximised again"
quit

start
eventually stands MAXIMIZED_HORZ || fail "the maximised window was not maximised at the next start"
wmctrl -i -r "$window" -b remove,maximized_vert,maximized_horz
eventually measures 1280x720+320+180 || fail "the window did not return from maximised to its place"
xdotool windowsize "$window" 1000 600 windowmove "$window" 150 90
eventually measures 1000x600+150+90 || fail "under a window manager the window cannot be resized and moved"
keeps() { grep -qs "$1" "$work/data/window.json"; }
eventually keeps '{"x":150,"y":90,"width":1000,"height":600,"maximised":false' || fail "the moved window's place was not kept"
quit

start
eventually measures 1000x600+150+90 || fail "under a window manager the window's place was not kept to the next start"
press F11
eventually covers_panel || fail "the full screen did not cover the panel"
quit

start
eventually stands FULLSCREEN && eventually covers_panel || fail "the full screen was not kept to the next start"
press F11
eventually measures 1000x600+150+90 || fail "leaving a full screen kept from the last start did not return the window to its place"
quit
! grep -q ' Error: ' "$work/data/game.log" || fail "under a window manager it logged an error"
echo "The window opens, takes a click and keys, fills the screen and back, keeps its size and place, saves and quits; under" \
  "a window manager its full screen covers the panel, and it keeps being maximised."
