#!/usr/bin/env bash
# Times the published Linux game's start against an empty window, on a virtual screen of its own: ./tools/startup-time.sh [ROUNDS]
set -euo pipefail
source "$(dirname "$0")/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb
game="$ROOT/artifacts/release/linux-x64/TarrowKitchen"
[ -x "$game" ] || "$ROOT/publish.sh" linux-x64
build tools/Tarrow.StartupTime
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
DISPLAY=":$(cat "$work/display")" "$ROOT/artifacts/bin/Tarrow.StartupTime/debug/Tarrow.StartupTime" "$game" --repeats "${1:-5}"
