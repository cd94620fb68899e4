#!/usr/bin/env bash
# Pictures of building for the README: plays Level_001 by its plan in a real window under xvfb and
# opens the Update menu, the priorities, the New menu and a drag from the bar with xdotool, grabbing
# the screen (ImageMagick's import) at each stop.
# usage: bash tools/build-shots.sh OUT_DIR   (needs xvfb-run, xdotool, imagemagick)
set -euo pipefail
out=$(realpath -m "${1:?usage: build-shots.sh OUT_DIR}")
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/src/Frostline.Desktop/bin/Debug/net10.0/Frostline.dll"
data=$(mktemp -d /tmp/frostline-shots.XXXXXX)
mkdir -p "$out"
# The plan's first-wave builds only, so nothing the plan does later closes a menu under the shots.
python3 - "$root/content/plans/Level_001.json" "$data/plan.json" <<'PY'
import json, re, sys
text = re.sub(r",\s*\]", "]", open(sys.argv[1]).read())
steps = [s for s in json.loads(text) if s["wave"] == 1]
json.dump(steps, open(sys.argv[2], "w"), indent=1)
PY
export OUT="$out" DATA="$data" DLL="$dll" PLAN="$data/plan.json"
xvfb-run -a -s "-screen 0 1600x1000x24" bash -c '
  log="$DATA/frostline.log"
  dotnet "$DLL" --fullscreen --seed 3 --scene Level_001 --plan "$PLAN" --data-dir "$DATA" > /dev/null 2>&1 &
  pid=$!
  for i in $(seq 1 300); do grep -q "scene: Level_001" "$log" 2>/dev/null && break; sleep 0.1; done
  sleep 6
  # Canvas points (2048 x 1280, origin bottom left) to the 1600 x 1000 screen; a cell is 128 points.
  at() { echo "$(( $1 * 25 / 32 )) $(( 1000 - $2 * 25 / 32 ))"; }
  cell() { at $(( 64 + 128 * $1 + ${3:-0} )) $(( 64 + 128 * $2 + ${4:-0} )); }
  click() { xdotool mousemove $1 $2; sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 1; }
  shot() { sleep 0.4; import -window root "$OUT/$1.png"; }
  click $(cell 4 6); shot build-update-menu                 # a gun the plan built and did not upgrade
  click $(cell 4 6 171 -244); shot build-priorities         # its settings (the menu opens below a turret this high)
  xdotool click 3; sleep 0.8                                # a right click closes hover menus
  click $(cell 9 3); shot build-new-menu                    # a free cell
  xdotool click 3; sleep 0.8
  xdotool mousemove $(at 408 152); sleep 0.3; xdotool mousedown 1; sleep 0.3   # the plasma in the bar
  for s in 1 2 3 4 5 6 7; do xdotool mousemove $(cell $(( 2 + s )) 2); sleep 0.1; done   # the ghost rides a cell above the pointer
  sleep 0.5; shot build-drag
  xdotool mousemove $(at 408 152); sleep 0.3; xdotool mouseup 1; sleep 0.3     # let go over the bar: nothing bought
  kill -TERM $pid; wait $pid || true
'
rm -rf "$data"
for f in "$out"/build-*.png; do convert "$f" -resize 1280x "$f"; done
ls -la "$out"
