#!/bin/sh
# Adds Summitstride to the desktop's application menu for this user, pointing at this folder:
# run it once after unpacking (and again after moving the folder).
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/summitstride.png" "$icons/summitstride.png"
sed "s|^Exec=.*|Exec=\"$here/Summitstride\"|" "$here/summitstride.desktop" > "$apps/summitstride.desktop"
echo "Summitstride is in the application menu ($apps/summitstride.desktop)"
