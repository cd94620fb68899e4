#!/bin/sh
# Installs Frostline for this user only, from the unpacked download:
#   the game        ~/.local/lib/frostline
#   a launcher      ~/.local/bin/frostline
#   the menu entry  ~/.local/share/applications/frostline.desktop
#   the icons       ~/.local/share/icons/hicolor/NxN/apps/frostline.png
# "sh install.sh --remove" takes all of that away again. Saves and the log
# (~/.local/share/frostline) are never touched by either.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/frostline
bin=$HOME/.local/bin
entry=$data/applications/frostline.desktop
icons=$data/icons/hicolor
sizes="32 48 64 128 256"

refresh() {
  # Menus notice the entry by themselves; this only makes it quicker where the tool exists. No icon
  # cache is written: a user-folder cache goes stale and hides icons other programs add later.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
  touch "$icons" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
  rm -rf "$lib"
  [ -L "$bin/frostline" ] && rm -f "$bin/frostline"
  rm -f "$entry"
  for s in $sizes; do rm -f "$icons/${s}x${s}/apps/frostline.png"; done
  refresh
  echo "Frostline removed. Your saves are still in $data/frostline."
  exit 0
fi
if [ -n "${1:-}" ]; then
  echo "usage: sh install.sh [--remove]" >&2
  exit 2
fi
[ -x "$here/Frostline" ] || { echo "install.sh: run it from the unpacked Frostline folder" >&2; exit 1; }

# Copy beside the old copy first, then swap, so a failed copy leaves the old game working.
mkdir -p "$(dirname "$lib")"
rm -rf "$lib.new"
cp -R "$here/." "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"

mkdir -p "$bin"
ln -sf "$lib/Frostline" "$bin/frostline"

# The path goes in quotes, with the characters a desktop entry treats specially escaped.
exec_path=$(printf '%s' "$lib/Frostline" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g')
mkdir -p "$(dirname "$entry")"
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/frostline.desktop" > "$entry"

for s in $sizes; do
  mkdir -p "$icons/${s}x${s}/apps"
  cp "$here/icons/frostline-$s.png" "$icons/${s}x${s}/apps/frostline.png"
done
refresh
echo "Frostline installed: find it in your menu, or run $bin/frostline"
