#!/usr/bin/env bash
# Refuses a release archive that lacks a native library its platform needs (the .NET runtime,
# compiled into the Linux program itself; raylib for the window, Skia for the art, SQLite for the
# saves) or that carries a native binary built for another system or processor.   bash check-natives.sh dist/Frostline-1.0.0-linux-x64.tar.gz
set -euo pipefail
archive=$1
base=$(basename "$archive")
case $base in
  *-linux-x64.tar.gz) rid=linux-x64 ;;
  *-win-x64.zip) rid=win-x64 ;;
  *-osx-x64.zip) rid=osx-x64 ;;
  *-osx-arm64.zip) rid=osx-arm64 ;;
  *) echo "check-natives: cannot tell the platform of $base" >&2; exit 2 ;;
esac
tmp=$(mktemp -d "${TMPDIR:-/tmp}/frostline-natives.XXXXXX")
trap 'rm -rf "$tmp"' EXIT
case $base in
  *.tar.gz) tar -C "$tmp" -xzf "$archive" ;;
  *.zip) unzip -q "$archive" -d "$tmp" ;;
esac

# Where the program sits in the archive, what it needs beside it, and what `file` says of a binary
# built for this platform.
case $rid in
  linux-x64)
    dir=$(echo "$tmp"/Frostline-*-linux-x64)
    # One native program: the runtime is compiled into it.
    need=(Frostline libraylib.so libSkiaSharp.so libe_sqlite3.so)
    native='ELF' arch='x86-64' foreign='\.(dylib|exe)$' ;;
  win-x64)
    dir=$(echo "$tmp"/Frostline-*-win-x64)
    need=(Frostline.exe hostfxr.dll hostpolicy.dll coreclr.dll clrjit.dll raylib.dll libSkiaSharp.dll e_sqlite3.dll)
    native='PE32\+' arch='x86-64' foreign='\.(so|dylib)$' ;;
  osx-*)
    dir=$(echo "$tmp"/Frostline-*-"$rid"/Frostline.app/Contents/MacOS)
    need=(Frostline libhostfxr.dylib libhostpolicy.dylib libcoreclr.dylib libclrjit.dylib libSystem.Native.dylib
          libraylib.dylib libSkiaSharp.dylib libe_sqlite3.dylib)
    native='Mach-O' foreign='\.(so|exe)$'
    if [ "$rid" = osx-arm64 ]; then arch='arm64'; else arch='x86_64'; fi ;;
esac
[ -d "$dir" ] || { echo "check-natives: $base has no program folder" >&2; exit 1; }

fail=0
for f in "${need[@]}"; do
  if [ ! -f "$dir/$f" ]; then echo "check-natives: $base lacks $f" >&2; fail=1; continue; fi
  desc=$(file -b "$dir/$f")
  if ! grep -Eq "^$native" <<<"$desc" || ! grep -q "$arch" <<<"$desc"; then
    echo "check-natives: $base: $f is not a $rid binary ($desc)" >&2; fail=1
  fi
done
for f in settings.json content/levels/Level_001.json; do
  [ -f "$dir/$f" ] || { echo "check-natives: $base lacks $f" >&2; fail=1; }
done
# Any other native binary must be built for this platform too (managed .dll files run anywhere).
while IFS= read -r -d '' f; do
  rel=${f#"$tmp"/}
  if grep -Eq "$foreign" <<<"$rel"; then echo "check-natives: $base carries $rel, made for another system" >&2; fail=1; continue; fi
  desc=$(file -b "$f")
  case $desc in
    *Mono/.Net\ assembly*|*.NET\ assembly*) continue ;;
    ELF*|PE32*|Mach-O*)
      if ! grep -Eq "^$native" <<<"$desc" || ! grep -q "$arch" <<<"$desc"; then
        echo "check-natives: $base: $rel is not a $rid binary ($desc)" >&2; fail=1
      fi ;;
  esac
done < <(find "$tmp" -type f \( -name '*.so' -o -name '*.so.*' -o -name '*.dll' -o -name '*.dylib' -o -name '*.exe' -o -perm -u+x \) -print0)
[ $fail -eq 0 ] || exit 1
echo "check-natives: $base has every native library for $rid"
