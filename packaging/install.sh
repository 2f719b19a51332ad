#!/bin/sh
# Installs Twinpath for this user under ~/.local: the game, a command, the menu entry, icons and metainfo.
# Usage: ./install.sh --user
set -eu
[ "${1:-}" = "--user" ] || { echo "usage: $0 --user   (installs under ~/.local for this user)" >&2; exit 2; }
src=$(dirname -- "$(readlink -f -- "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
prefix=$HOME/.local
app=$prefix/lib/twinpath-game
id=io.github.twinpath.twinpath

mkdir -p "$app" "$prefix/bin" "$data/applications" "$data/metainfo"
rm -rf "$app"
mkdir -p "$app"
cp -R "$src/lib" "$src/twinpath" "$src/uninstall.sh" "$src/LICENSE" "$src/THIRD-PARTY-NOTICES.md" "$src/README.txt" "$app/"
ln -sf "$app/twinpath" "$prefix/bin/twinpath"
for icon in "$src"/share/icons/hicolor/*/apps/$id.*; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/"
done
# The menu entry names the installed command by its full path, so it works without ~/.local/bin on PATH.
sed "s|^Exec=.*|Exec=\"$app/twinpath\"|" "$src/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$src/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
echo "Twinpath is installed: start it from the menu or with $prefix/bin/twinpath"
