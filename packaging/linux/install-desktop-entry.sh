#!/bin/sh
# Puts Double Take in this user's application menu: the menu entry and its icons go under
# $XDG_DATA_HOME (~/.local/share) and start the game from this folder. With --remove, takes them away.
# Run it again after moving the folder.
set -eu

here=$(CDPATH='' cd -- "$(dirname -- "$0")" && pwd -P)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/doubletake.desktop"

case "${1:-}" in
  "") ;;
  --remove)
    rm -f -- "$entry"
    for icon in "$here"/icons/hicolor/*/apps/doubletake.png; do
      size=$(basename -- "$(dirname -- "$(dirname -- "$icon")")")
      rm -f -- "$data/icons/hicolor/$size/apps/doubletake.png"
    done
    echo "Double Take is no longer in the application menu."
    exit 0
    ;;
  *)
    echo "usage: $0 [--remove]" >&2
    exit 2
    ;;
esac

# A line break cannot stand in a menu entry, and launchers that check the program exists before they
# list it do not undo the %% that a % needs.
case "$here" in
  *"
"* | *%*)
    echo "The folder's path holds a line break or a %, which a menu entry cannot name; move the game elsewhere." >&2
    exit 1
    ;;
esac

# Exec is quoted for the desktop-entry format: inside double quotes " ` $ \ take a backslash, then every
# backslash is doubled again as the format's strings require.
program=$(printf '%s' "$here/DoubleTake" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')

mkdir -p -- "$data/applications"
for icon in "$here"/icons/hicolor/*/apps/doubletake.png; do
  size=$(basename -- "$(dirname -- "$(dirname -- "$icon")")")
  mkdir -p -- "$data/icons/hicolor/$size/apps"
  cp -- "$icon" "$data/icons/hicolor/$size/apps/doubletake.png"
done
PROGRAM="\"$program\"" awk '/^Exec=/ { print "Exec=" ENVIRON["PROGRAM"]; next } { print }' "$here/doubletake.desktop" >"$entry.tmp"
mv -- "$entry.tmp" "$entry"
echo "Double Take is in the application menu (entry: $entry)."
