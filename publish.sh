#!/usr/bin/env bash
# Publishes self-contained, ready-to-run folders under artifacts/release: for all three systems, or for those named.
# The game and its runtime are compiled as one image, so that generic code across them needs no compiling at start.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
systems=("$@")
[ $# -gt 0 ] || systems=(linux-x64 win-x64 osx-arm64)

for system in "${systems[@]}"; do
  folder="$ROOT/artifacts/release/$system"
  rm -rf "$folder"
  dotnet publish "$ROOT/src/Tarrow.Desktop" --configuration Release --runtime "$system" --self-contained --output "$folder" \
    --artifacts-path "$ROOT/artifacts/publishing" -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none --verbosity quiet
  echo "$folder"
done
