# Shared by the scripts in the repository's root.
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
GAME_PACKAGES=(libx11-6 libgl1 libglx-mesa0 libgl1-mesa-dri fontconfig fonts-noto-cjk)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is missing." >&2; exit 1; }

# Installs the Debian packages that this machine lacks. On another Linux it names what seems to be missing.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  command -v apt-get >/dev/null || { name_missing "$@"; return 0; }

  local missing=() package as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f '${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    { echo "Could not install ${missing[*]}." >&2; exit 1; }
}

name_missing() {
  local package
  for package in "$@"; do
    case $package in
      libx11-6) [[ "$(ldconfig -p)" == *libX11.so.6* ]] ;;
      libgl1) [[ "$(ldconfig -p)" == *libGL.so.1* ]] ;;
      fontconfig) command -v fc-list ;;
      fonts-noto-cjk) [ -n "$(fc-list :lang=ja)" ] ;;
      xvfb) command -v Xvfb ;;
      xdotool) command -v xdotool ;;
    esac >/dev/null 2>&1 || echo "Missing: what Debian calls $package." >&2
  done
}

# Builds a project, and says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$ROOT/$1" --verbosity quiet 2>&1 </dev/null) || { echo "$output" >&2; exit 1; }
}
