#!/usr/bin/env bash
# Publishes self-contained, ready-to-run folders under artifacts/release, for all three systems or for those named, and packs
# each as its players expect: a zip for Windows, an application bundle for macOS, a tar.gz with a desktop entry for Linux.
# The game and its runtime are compiled as one image, so that generic code across them needs no compiling at start.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
systems=("$@")
[ $# -gt 0 ] || systems=(linux-x64 win-x64 osx-arm64)

release="$ROOT/artifacts/release"
version=$(dotnet msbuild "$ROOT/src/Tarrow.Desktop" -getProperty:Version)
build tools/Tarrow.Package
package=(dotnet "$ROOT/artifacts/bin/Tarrow.Package/debug/Tarrow.Package.dll")
icon="$ROOT/artifacts/icons/TarrowKitchen.ico"
"${package[@]}" icon "$icon"

for system in "${systems[@]}"; do
  folder="$release/$system"
  rm -rf "$folder"
  options=()
  [[ $system != win-* ]] || options+=("-p:GameIcon=$icon")
  dotnet publish "$ROOT/src/Tarrow.Desktop" --configuration Release --runtime "$system" --self-contained --output "$folder" \
    --artifacts-path "$ROOT/artifacts/publishing" -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none \
    "${options[@]}" --verbosity quiet
  echo "$folder"
  "${package[@]}" archive "$system" "$folder" "$release" "$version"
done
