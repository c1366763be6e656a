#!/usr/bin/env bash
# Lays out a macOS application bundle around a published program:
#   packaging/app-bundle.sh PROGRAM BUNDLE VERSION [EXTRA_FILE...]
# makes BUNDLE (a folder ending in .app) with Contents/Info.plist, the program in Contents/MacOS and
# the icon and any extra files (licences) in Contents/Resources.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
[ $# -ge 3 ] || { echo "usage: $0 PROGRAM BUNDLE VERSION [EXTRA_FILE...]" >&2; exit 2; }
program="$1" bundle="$2" version="$3"
shift 3
rm -rf "$bundle"
mkdir -p "$bundle/Contents/MacOS" "$bundle/Contents/Resources"
install -m 755 "$program" "$bundle/Contents/MacOS/ambermoor"
sed "s/@VERSION@/$version/g" "$here/macos/Info.plist" > "$bundle/Contents/Info.plist"
printf 'APPL????' > "$bundle/Contents/PkgInfo"
install -m 644 "$here/icons/ambermoor.icns" "$bundle/Contents/Resources/ambermoor.icns"
for extra in "$@"; do install -m 644 "$extra" "$bundle/Contents/Resources/"; done
