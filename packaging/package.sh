#!/usr/bin/env bash
# One archive per platform, as players get them, in out/packages (or the folder given):
#   ambermoor-VERSION-win-x64.zip        Ambermoor/ambermoor.exe and the licences
#   ambermoor-VERSION-osx-arm64.zip      Ambermoor.app (Apple silicon)
#   ambermoor-VERSION-osx-x64.zip        Ambermoor.app (Intel)
#   ambermoor-VERSION-linux-x64.tar.gz   bin/, share/applications/ambermoor.desktop, share/icons/hicolor
# PLATFORMS="win-x64 linux-x64" packages only those. Needs the .NET SDK, zip and tar.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
out="$(mkdir -p "${1:-$root/out/packages}" && cd "${1:-$root/out/packages}" && pwd)"
platforms="${PLATFORMS:-win-x64 osx-arm64 osx-x64 linux-x64}"
version="$(dotnet msbuild "$root/src/Ambermoor.Desktop" -getProperty:Version)"
licences=("$root/LICENSE" "$root/THIRD-PARTY-NOTICES.md" "$root/CHANGELOG.md" "$root"/src/Ambermoor.Desktop/Assets/Fonts/*-LICENSE.txt)
work="$root/out/packaging"
rm -rf "$work"

for rid in $platforms; do
  echo "== $rid"
  published="$work/publish/$rid"
  dotnet publish "$root/src/Ambermoor.Desktop" -c Release -r "$rid" -o "$published" --nologo -v quiet
  stage="$work/stage/$rid"
  mkdir -p "$stage"
  name="ambermoor-$version-$rid"
  case "$rid" in
    win-*)
      mkdir -p "$stage/Ambermoor"
      cp "$published/ambermoor.exe" "${licences[@]}" "$stage/Ambermoor/"
      archive="$out/$name.zip"
      rm -f "$archive"
      (cd "$stage" && zip -qr -X "$archive" Ambermoor)
      ;;
    osx-*)
      bash "$here/app-bundle.sh" "$published/ambermoor" "$stage/Ambermoor.app" "$version" "${licences[@]}"
      archive="$out/$name.zip"
      rm -f "$archive"
      # zip keeps the program's executable bit, which Finder's unpacking honours.
      (cd "$stage" && zip -qr -X -y "$archive" Ambermoor.app)
      ;;
    linux-*)
      bash "$here/linux-tree.sh" "$published/ambermoor" "$stage/$name" "${licences[@]}"
      archive="$out/$name.tar.gz"
      tar -C "$stage" --owner=0 --group=0 -czf "$archive" "$name"
      ;;
    *) echo "no package layout for $rid" >&2; exit 2 ;;
  esac
  echo "$archive ($(du -h "$archive" | cut -f1))"
done
