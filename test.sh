#!/usr/bin/env bash
# Checks the format, builds with warnings as errors, runs the tests and the content check, and tries the real window.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
cd "$ROOT"
need_packages "${GAME_PACKAGES[@]}" xvfb xdotool

dotnet build --verbosity quiet
dotnet format --no-restore --verify-no-changes &
format=$!
dotnet test --no-build
dotnet artifacts/bin/Tarrow.Playtest/debug/Tarrow.Playtest.dll check
wait $format
[ "$(uname)" != Linux ] || tools/try-window.sh
echo "All good."
