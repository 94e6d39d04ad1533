#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
need_packages "${GAME_PACKAGES[@]}"
build src/Tarrow.Desktop
exec dotnet "$ROOT/artifacts/bin/Tarrow.Desktop/debug/TarrowKitchen.dll" "$@"
