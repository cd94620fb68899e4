#!/usr/bin/env bash
# Builds the players' downloads: one self-contained archive per platform (no .NET install needed
# to play), each checked for its native libraries, and SHA256SUMS over them all.
#   bash tools/release.sh                 # all four platforms into dist/
#   bash tools/release.sh linux-x64       # only the ones named
# dist/ is ignored by git: everything in it is made again by this script.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
here=$root/tools/release
dist=${FROSTLINE_DIST:-$root/dist}
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

version=$(dotnet msbuild src/Frostline.Desktop -getProperty:Version -nologo | tr -d '[:space:]')
[ -n "$version" ] || { echo "release: no <Version> in Directory.Build.props" >&2; exit 1; }
echo "release: Frostline $version for ${rids[*]}"

work=$dist/work
rm -rf "$work"
mkdir -p "$work"
rm -f "$dist"/Frostline-*.tar.gz "$dist"/Frostline-*.zip "$dist"/SHA256SUMS

# The icon is painted by the game's own art code, so build once and let the game write it.
dotnet build src/Frostline.Desktop -c Release -nologo -v q >/dev/null
dotnet src/Frostline.Desktop/bin/Release/net10.0/Frostline.dll --write-icons "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  name=Frostline-$version-$rid
  pub=$work/publish-$rid
  extra=()
  case $rid in
    # Frostline.exe carries the icon (the desktop project embeds it for Windows builds).
    win-*) extra=(-p:FrostlineIcon="$work/icons/frostline.ico") ;;
  esac
  start=$(date +%s)
  dotnet publish src/Frostline.Desktop -c Release -r "$rid" --self-contained true -nologo -v q \
    -p:DebugType=none -p:DebugSymbols=false "${extra[@]}" -o "$pub" >/dev/null
  # Native libraries' debug symbols come with their packages; players have no use for them.
  find "$pub" -name '*.pdb' -delete

  stage=$work/stage-$rid
  mkdir -p "$stage"
  case $rid in
    linux-*)
      mkdir -p "$stage/$name"
      cp -a "$pub"/. "$stage/$name/"
      mkdir -p "$stage/$name/icons"
      cp "$work"/icons/frostline-*.png "$stage/$name/icons/"
      cp "$here/frostline.desktop" "$here/install.sh" "$stage/$name/"
      chmod +x "$stage/$name/install.sh" "$stage/$name/Frostline"
      bash "$here/players-readme.sh" linux "$version" > "$stage/$name/README.txt"
      tar -C "$stage" -czf "$dist/$name.tar.gz" "$name"
      archive=$dist/$name.tar.gz
      ;;
    win-*)
      mkdir -p "$stage/$name"
      cp -a "$pub"/. "$stage/$name/"
      bash "$here/players-readme.sh" windows "$version" | sed 's/$/\r/' > "$stage/$name/README.txt"
      (cd "$stage" && zip -q -r -9 "$dist/$name.zip" "$name")
      archive=$dist/$name.zip
      ;;
    osx-*)
      app=$stage/$name/Frostline.app/Contents
      mkdir -p "$app/MacOS" "$app/Resources"
      cp -a "$pub"/. "$app/MacOS/"
      chmod +x "$app/MacOS/Frostline"
      cp "$work/icons/frostline.icns" "$app/Resources/Frostline.icns"
      sed "s/@VERSION@/$version/g" "$here/Info.plist" > "$app/Info.plist"
      bash "$here/players-readme.sh" macos "$version" > "$stage/$name/README.txt"
      # zip keeps the executable bits, which the .app needs to start.
      (cd "$stage" && zip -q -r -9 -y "$dist/$name.zip" "$name")
      archive=$dist/$name.zip
      ;;
    *) echo "release: unknown platform $rid" >&2; exit 1 ;;
  esac
  bash "$here/check-natives.sh" "$archive"
  echo "release: $(basename "$archive")  $(du -h "$archive" | cut -f1)  ($(( $(date +%s) - start )) s)"
done

(cd "$dist" && shopt -s nullglob && sha256sum Frostline-*.tar.gz Frostline-*.zip > SHA256SUMS)
rm -rf "$work"
echo "release: done, in $dist"
ls -l "$dist"
