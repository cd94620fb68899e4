#!/usr/bin/env bash
# Plays the Linux download as a player would get it: unpacks the archive into a fresh folder and
# runs the packaged game there, once in a window under Xvfb and once headless in a level.
#   bash tools/release/smoke-linux.sh dist/Frostline-1.0.0-linux-x64.tar.gz [REFERENCE.dll]
# Given the framework-dependent build of the same source, it also plays a level with the
# autoplayer in both and requires the same game to the frame: the packaged program is compiled to
# native code by another compiler pass, and this is where a difference would show.
set -euo pipefail
archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
reference=${2:+$(cd "$(dirname "$2")" && pwd)/$(basename "$2")}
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

# A level won by the autoplayer on a chosen save slot: building, upgrades, waves, and the win
# written to the store (the stars, the experience, the next level unlocked).
auto=(--headless --scene Level_004 --frames 9000 --seed 3 --autoplay balanced)
slot_store() {
  mkdir -p "$1"
  python3 - "$1/prefs.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value)")
db.execute("INSERT INTO prefs VALUES ('iSlotNo', 'int', 0)")
db.commit()
PY
}
slot_store "$tmp/data-auto"
./Frostline "${auto[@]}" --report "$tmp/auto.json" --data-dir "$tmp/data-auto" >/dev/null 2>"$tmp/auto.log" ||
  { tail -20 "$tmp/auto.log" >&2; echo "smoke: the packaged game failed in an autoplayed level" >&2; exit 1; }
if grep -h " error" "$tmp"/data-*/frostline.log >&2; then echo "smoke: the packaged game logged errors" >&2; exit 1; fi
if [ -n "$reference" ]; then
  slot_store "$tmp/data-ref"
  dotnet "$reference" "${auto[@]}" --report "$tmp/auto-ref.json" --data-dir "$tmp/data-ref" >/dev/null 2>"$tmp/ref.log" ||
    { tail -20 "$tmp/ref.log" >&2; echo "smoke: the reference build failed" >&2; exit 1; }
fi
python3 - "$tmp/auto.json" "$tmp/data-auto/prefs.db" "${reference:+$tmp/auto-ref.json}" <<'PY'
import json, sqlite3, sys
def game(path):
    r = json.load(open(path))
    # Timings and memory are the process's own; everything else is the game.
    r.pop("process", None)
    for k in ("artMs", "soundMs"): r.get("content", {}).pop(k, None)
    return r
r = game(sys.argv[1])
level, turrets = r.get("level", {}), r.get("turrets", {})
saved = dict(sqlite3.connect(sys.argv[2]).execute("SELECT key, value FROM prefs"))
stars = saved.get("Slot_00_l_3_Casual_iStarCount", 0)
print(f"smoke: autoplayed Level_004 ends {level.get('state')} with {level.get('lives')} lives, {turrets.get('count')} turrets, "
      f"{turrets.get('kills')} kills; saved {stars} stars, {saved.get('Slot_00_iExp')} experience")
if level.get("state") != "GameEnd" or turrets.get("kills", 0) == 0: sys.exit(1)
if stars < 1 or saved.get("Slot_00_iTotalStarCount_0") != stars or saved.get("Slot_00_l_4_bLocked") != 0:
    print("smoke: the win was not saved whole"); sys.exit(1)
if len(sys.argv) > 3 and sys.argv[3]:
    ref = game(sys.argv[3])
    if ref != r:
        print("smoke: the packaged game played differently from the reference build in: "
              + ", ".join(k for k in sorted(set(r) | set(ref)) if r.get(k) != ref.get(k)))
        sys.exit(1)
    print("smoke: the same game to the frame as the framework-dependent build")
PY
echo "smoke: the packaged Linux game plays"
