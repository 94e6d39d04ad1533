#!/bin/sh
# Adds Tarrow Kitchen to the desktop's menu for this user, or takes it away again with --uninstall. The game stays in this
# folder: move the folder, and run this again. Nothing is written outside your home folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
case $share in "$HOME"/*) ;; *) echo "$share is not in your home folder." >&2; exit 1 ;; esac
entry=$share/applications/tarrow-kitchen.desktop

# Each icon of this folder, as the path below icons/ that it takes in the share folder too.
icons() {
  (cd "$here/icons" && find hicolor -path '*/apps/tarrow-kitchen.*' -type f)
}

refresh() {
  if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$share/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null; then gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true; fi
}

case ${1:-} in
  --uninstall)
    icons | while IFS= read -r icon; do rm -f "$share/icons/$icon"; done
    rm -f "$entry"
    refresh
    echo "Tarrow Kitchen is no longer in your menu. Its saves stay; this folder is yours to delete."
    exit 0
    ;;
  '') ;;
  *) echo "Usage: $0 [--uninstall]" >&2; exit 2 ;;
esac

icons | while IFS= read -r icon; do
  mkdir -p "$share/icons/$(dirname "$icon")"
  cp "$here/icons/$icon" "$share/icons/$icon"
done

mkdir -p "$share/applications"
# Inside the entry's quotes a backslash is written four times, and a quote, backquote, dollar or percent is escaped.
program=$(printf '%s' "$here/TarrowKitchen" | sed -e 's/[\\]/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$program" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/tarrow-kitchen.desktop" >"$entry"
refresh
echo "Tarrow Kitchen is in your menu. To take it away, run $0 --uninstall."
