#!/usr/bin/env bash
# Pictures of the menu screens for the README: seeds a save with some progress, walks the menus in
# a real window under xvfb with xdotool, and grabs the screen (ImageMagick's import) at each stop.
# usage: bash tools/menu-shots.sh OUT_DIR   (needs xvfb-run, xdotool, imagemagick, python3)
set -euo pipefail
out=$(realpath -m "${1:?usage: menu-shots.sh OUT_DIR}")
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/src/Frostline.Desktop/bin/Debug/net10.0/Frostline.dll"
data=$(mktemp -d /tmp/frostline-shots.XXXXXX)
mkdir -p "$out"
python3 - "$data/prefs.db" <<'PY'
import sqlite3, sys
c = sqlite3.connect(sys.argv[1])
c.execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value)")
def put(k, v): c.execute("INSERT OR REPLACE INTO prefs VALUES (?, 'int', ?)", (k, v))
put("iSlotNo", 0)
for i, v in enumerate([13, 4, -1]): put(f"Slot_00_listSlotLevels_{i}", v)
for k, v in {"iLevel": 13, "iLevelUserMax": 13, "iExp": 1840, "iWaveCount": 30,
             "iTurretLevelUpg_0": 4, "iTurretLevelUpg_1": 2, "iTurretLevelUpg_2": 2}.items():
    put("Slot_00_" + k, v)
stars = [3, 3, 2, 3, 1, 3, 2, 3, 2, 3, 3, 2, 1]
for i, s in enumerate(stars): put(f"Slot_00_l_{i}_Casual_iStarCount", s)
for i in range(1, 14): put(f"Slot_00_l_{i}_bLocked", 0)
put("Slot_00_iTotalStarCount_0", sum(stars))
c.commit()
PY
export OUT="$out" DATA="$data" DLL="$dll"
xvfb-run -a -s "-screen 0 1600x1000x24" bash -c '
  log="$DATA/frostline.log"
  dotnet "$DLL" --fullscreen --seed 3 --data-dir "$DATA" > /dev/null 2>&1 &
  pid=$!
  for i in $(seq 1 300); do grep -q "scene: MainMenu" "$log" 2>/dev/null && break; sleep 0.1; done
  sleep 2
  at() { echo "$(( $1 * 25 / 32 )) $(( 1000 - $2 * 25 / 32 ))"; }
  move() { xdotool mousemove $(at $1 $2); sleep 0.6; }
  click() { xdotool mousemove $(at $1 $2); sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 1; }
  shot() { sleep 0.4; import -window root "$OUT/$1.png"; }
  click 1024 390; click 534 650                          # Play, Slot 1: level select on stage 2
  move 1274 780; shot level-select                        # the pointer on level 14 names it
  click 1274 780; move 1000 60; shot game-type
  click 424 500; click 534 865; move 1000 60; shot upgrades   # Normal, then the Slow
  click 294 1020; click 294 1020; click 1814 1020; move 1000 60; shot options
  click 694 190; click 1024 745; move 1000 60; shot enemy-guide
  kill -TERM $pid; wait $pid || true
'
rm -rf "$data"
for f in "$out"/*.png; do convert "$f" -resize 1280x "$f"; done
ls -la "$out"
