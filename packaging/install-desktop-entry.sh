#!/bin/sh
# Adds Curbside to the desktop's application menu for this user, pointing at this folder.
# Run it again after moving the folder; remove ~/.local/share/applications/curbside.desktop to undo.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
for dir in "$here"/icons/hicolor/*/apps; do
  size="$(basename "$(dirname "$dir")")"
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$dir/curbside.png" "$data/icons/hicolor/$size/apps/curbside.png"
done
mkdir -p "$data/applications"
sed "s|^Exec=.*|Exec=\"$here/Curbside\"|" "$here/curbside.desktop" > "$data/applications/curbside.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
echo "Curbside added to the application menu ($data/applications/curbside.desktop)."
