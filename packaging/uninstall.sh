#!/bin/sh
# Removes what install.sh --user put under ~/.local. The player's progress and logs stay where they are.
set -eu
[ "${1:-}" = "--user" ] || { echo "usage: $0 --user   (removes the game installed under ~/.local)" >&2; exit 2; }
data=${XDG_DATA_HOME:-$HOME/.local/share}
state=${XDG_STATE_HOME:-$HOME/.local/state}
prefix=$HOME/.local
id=io.github.twinpath.twinpath
[ -L "$prefix/bin/twinpath" ] && rm -f "$prefix/bin/twinpath"
rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
rm -f "$data"/icons/hicolor/*/apps/$id.png "$data"/icons/hicolor/scalable/apps/$id.svg
rm -rf "$prefix/lib/twinpath-game"
# Folders the install made and left empty go too; anything else in them is not ours to touch.
for d in "$data"/icons/hicolor/*/apps "$data"/icons/hicolor/* "$data/icons/hicolor" "$data/icons" \
         "$data/applications" "$data/metainfo" "$prefix/lib" "$prefix/bin"; do
  [ -d "$d" ] && rmdir "$d" 2>/dev/null || true
done
echo "Twinpath is removed. Your progress is kept in ${data}/twinpath and its logs in ${state}/twinpath;"
echo "delete those folders to forget them."
