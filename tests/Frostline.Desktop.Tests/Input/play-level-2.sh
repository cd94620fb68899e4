#!/bin/bash
# Plays Level_002 in a real window with xdotool: a drag, a menu purchase and a number key.
# usage: play-level-2.sh GAME_DLL DIR (the report lands in DIR/report.json)
# Each step waits for the game's own log line (a loaded machine can be slow); the short sleeps
# left only pace the pointer so the game sees it move between frames.
dll=$1; dir=$2
log=$dir/data/frostline.log
dotnet "$dll" --scene Level_002 --fullscreen --seed 3 --data-dir "$dir/data" --report "$dir/report.json" &
game=$!
count() { local c; c=$(grep -c "$1" "$log" 2>/dev/null); echo "${c:-0}"; }
# Waits (at most 60 s) until the log holds the text at least n times.
wait_for() { for i in $(seq 1 600); do [ "$(count "$1")" -ge "$2" ] && return 0; sleep 0.1; done; echo "timed out waiting for $1 x$2" >&2; return 1; }
wait_for "window: first frame drawn" 1
# Window pixels: the 2048 x 1280 picture fills 1600 x 1000; cell (c, r) sits at x = 100c + 50, y = 950 - 100r.
xdotool key space
wait_for "level: paused" 1
# Drag a Gun from the bar onto cell (5,5): the ghost stands a cell above the finger and half a cell left.
xdotool mousemove 95 886 mousedown 1
for x in 200 300 400 500 600; do xdotool mousemove $x 560; sleep 0.05; done
xdotool mousemove 600 550
sleep 0.6
xdotool mouseup 1
wait_for "built Gun" 1
# The menu: press cell (6,5), choose Slow, confirm. Each menu pops in from half size, so it is
# given a moment to reach its full size before a button on it is pressed.
xdotool mousemove 650 450 click 1
wait_for "menu: HoverMenuNew$" 1 && sleep 0.5
xdotool mousemove 584 592 click 1
wait_for "menu: HoverMenuNewConfirm" 1 && sleep 0.5
xdotool mousemove 591 542 click 1
wait_for "built Slow" 1
# Key 1 with the mouse on cell (7,5), then a click places it.
xdotool mousemove 750 450
sleep 0.2
xdotool key 1
sleep 0.6
xdotool click 1
wait_for "built Gun" 2
kill -TERM $game
wait $game
