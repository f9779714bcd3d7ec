#!/bin/sh
# Puts Petguard in this user's application menu, started from the folder this script is in.
# Run it again after moving the folder. Removing the two files it names undoes it.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case "$here" in
  *[\"\`\$\\\|\&]*|*"
"*)
    echo "install-desktop-entry: the folder's path holds a character a menu entry cannot carry; move the folder and run again: $here" >&2
    exit 1 ;;
esac
# A menu reads "%" in its command line as the start of a code for what it hands the program
# ("%f" a file, "%u" an address): a folder named "100%done" must be written "100%%done".
command=$(printf '%s' "$here/Petguard" | sed 's/%/%%/g')
data=${XDG_DATA_HOME:-$HOME/.local/share}
icons="$data/icons/hicolor/256x256/apps"
mkdir -p "$data/applications" "$icons"
cp "$here/petguard.png" "$icons/petguard.png"
sed "s|^Exec=.*|Exec=\"$command\"|" "$here/petguard.desktop" > "$data/applications/petguard.desktop"
echo "Petguard is in the application menu: $data/applications/petguard.desktop, $icons/petguard.png"
