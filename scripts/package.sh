#!/usr/bin/env bash
# Publishes the game for each platform and packs each folder as an archive named with the version:
#   scripts/package.sh [RID...]      default: linux-x64 win-x64 osx-arm64 osx-x64
# The archives land in out/packages/ (DoubleTake-VERSION-RID.tar.gz, .zip for Windows), each holding one
# folder of the same name. Linux gets a desktop entry, its installer and the icon as PNGs; Windows gets the
# icon in the program. Needs the .NET SDK, and zip for Windows.
set -euo pipefail
cd "$(dirname "$0")/.."

all=(linux-x64 win-x64 osx-arm64 osx-x64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in
    *" $rid "*) ;;
    *) echo "package.sh: unknown platform '$rid'; choose from: ${all[*]}" >&2; exit 2 ;;
  esac
  if [[ $rid == win-* ]] && ! command -v zip >/dev/null; then
    echo "package.sh: packing $rid needs zip" >&2
    exit 1
  fi
done

version=$(dotnet msbuild src/DoubleTake.Desktop/DoubleTake.Desktop.csproj -nologo -getProperty:Version)
out="$PWD/out/packages"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet run --project src/DoubleTake.Content.Tool -- icon --out "$work/icon" >/dev/null

for rid in "${rids[@]}"; do
  name="DoubleTake-$version-$rid"
  folder="$work/$name"
  icon=()
  [[ $rid == win-* ]] && icon=("-p:WindowsIcon=$work/icon/doubletake.ico")
  dotnet publish src/DoubleTake.Desktop -c Release -r "$rid" -o "$folder" -nologo -v quiet ${icon[@]+"${icon[@]}"}

  case "$rid" in
    linux-*)
      cp packaging/linux/doubletake.desktop packaging/linux/install-desktop-entry.sh "$folder/"
      for png in "$work"/icon/doubletake-*.png; do
        side=${png##*-}
        side=${side%.png}
        mkdir -p "$folder/icons/hicolor/${side}x${side}/apps"
        cp "$png" "$folder/icons/hicolor/${side}x${side}/apps/doubletake.png"
      done
      ;;
  esac

  rm -f "$out/$name".*
  if [[ $rid == win-* ]]; then
    archive="$out/$name.zip"
    (cd "$work" && zip -qr -9 "$archive" "$name")
  else
    archive="$out/$name.tar.gz"
    tar -C "$work" -czf "$archive" "$name"
  fi
  echo "$rid: folder $(du -sh "$folder" | cut -f1), archive $(du -h "$archive" | cut -f1) -> out/packages/$(basename "$archive")"
done
