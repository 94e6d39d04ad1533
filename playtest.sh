#!/usr/bin/env bash
# Builds the play-test driver and runs one of its verbs: try --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool
build tools/Tarrow.Playtest
exec dotnet "$ROOT/artifacts/bin/Tarrow.Playtest/debug/Tarrow.Playtest.dll" "$@"
