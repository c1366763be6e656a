#!/usr/bin/env bash
# Lays out the Linux package's folder around a published program, as a prefix the player can unpack
# into ~/.local (or /usr/local):
#   packaging/linux-tree.sh PROGRAM FOLDER [EXTRA_FILE...]
# makes FOLDER/bin/ambermoor (with the native libraries beside PROGRAM), FOLDER/share/applications/ambermoor.desktop, the hicolor icons under
# FOLDER/share/icons and the extra files (licences) under FOLDER/share/doc/ambermoor.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
[ $# -ge 2 ] || { echo "usage: $0 PROGRAM FOLDER [EXTRA_FILE...]" >&2; exit 2; }
program="$1" folder="$2"
shift 2
rm -rf "$folder"
mkdir -p "$folder/bin" "$folder/share/applications" "$folder/share/doc/ambermoor"
install -m 755 "$program" "$folder/bin/ambermoor"
# The native program loads raylib's library from beside itself.
for library in "$(dirname "$program")"/*.so; do
  [ -e "$library" ] && install -m 644 "$library" "$folder/bin/"
done
install -m 644 "$here/linux/ambermoor.desktop" "$folder/share/applications/ambermoor.desktop"
for icon in "$here"/icons/hicolor/*/apps/ambermoor.png; do
  size="$(basename "$(dirname "$(dirname "$icon")")")"
  mkdir -p "$folder/share/icons/hicolor/$size/apps"
  install -m 644 "$icon" "$folder/share/icons/hicolor/$size/apps/ambermoor.png"
done
for extra in "$@"; do install -m 644 "$extra" "$folder/share/doc/ambermoor/"; done
