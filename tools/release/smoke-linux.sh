#!/usr/bin/env bash
# Plays the Linux download as a player would get it: unpacks the archive into a fresh folder and
# runs the packaged game there, once in a window under Xvfb and once headless in a level.
#   bash tools/release/smoke-linux.sh dist/Frostline-1.0.0-linux-x64.tar.gz
set -euo pipefail
archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
here=$(cd "$(dirname "$0")" && pwd)
tmp=$(mktemp -d "${TMPDIR:-/tmp}/frostline-smoke.XXXXXX")
trap 'rm -rf "$tmp"' EXIT
tar -C "$tmp" -xzf "$archive"
cd "$tmp"/Frostline-*-linux-x64

./Frostline --version
[ -f README.txt ] && [ -f frostline.desktop ] && [ -x install.sh ] || { echo "smoke: README.txt, the desktop entry or install.sh is missing" >&2; exit 1; }
if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate frostline.desktop || { echo "smoke: the desktop entry is not valid" >&2; exit 1; }
  echo "smoke: the desktop entry is valid"
fi
# install.sh into a throwaway home: the entry points at the installed game, and --remove clears it.
home=$tmp/home
mkdir -p "$home"
HOME=$home XDG_DATA_HOME= sh install.sh >/dev/null
grep -qx "Exec=\"$home/.local/lib/frostline/Frostline\"" "$home/.local/share/applications/frostline.desktop"
[ -f "$home/.local/share/icons/hicolor/256x256/apps/frostline.png" ]
"$home/.local/bin/frostline" --version >/dev/null
HOME=$home XDG_DATA_HOME= sh install.sh --remove >/dev/null
[ ! -e "$home/.local/lib/frostline" ] && [ ! -e "$home/.local/share/applications/frostline.desktop" ]
echo "smoke: install.sh installs the game, its menu entry and icons, and --remove takes them away"

start=$(date +%s%N)
xvfb-run -a -s "-screen 0 1280x800x24" ./Frostline --frames 60 --screenshot "$tmp/shot.png" --data-dir "$tmp/data-window" 2>"$tmp/window.log" ||
  { cat "$tmp/window.log" >&2; echo "smoke: the packaged game failed in a window" >&2; exit 1; }
echo "smoke: 60 frames in a window, start to exit in $(( ($(date +%s%N) - start) / 1000000 )) ms"
python3 "$here/png-not-blank.py" "$tmp/shot.png"

./Frostline --headless --scene Level_001 --frames 600 --report "$tmp/report.json" --data-dir "$tmp/data-level" 2>"$tmp/level.log" ||
  { cat "$tmp/level.log" >&2; echo "smoke: the packaged game failed headless" >&2; exit 1; }
python3 - "$tmp/report.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
level = r.get("level", {})
ok = r.get("scene") == "Level_001" and r.get("frames") == 600 and level.get("state") == "Game" and level.get("lives", 0) > 0
print(f"smoke: report says scene {r.get('scene')}, level state {level.get('state')}, {level.get('lives')} lives, {level.get('coins')} coins")
sys.exit(0 if ok else 1)
PY
echo "smoke: the packaged Linux game plays"
