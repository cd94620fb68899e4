#!/bin/bash
# Plays Level_002 in a real window with xdotool: a drag, a menu purchase and a number key.
# usage: play-level-2.sh GAME_DLL DIR (the report lands in DIR/report.json)
dll=$1; dir=$2
log=$dir/data/frostline.log
dotnet "$dll" --scene Level_002 --fullscreen --seed 3 --data-dir "$dir/data" --report "$dir/report.json" &
game=$!
for i in $(seq 1 600); do grep -q "font:" "$log" 2>/dev/null && break; sleep 0.1; done
sleep 1.5
# Window pixels: the 2048 x 1280 picture fills 1600 x 1000; cell (c, r) sits at x = 100c + 50, y = 950 - 100r.
xdotool key space
sleep 0.5
# Drag a Gun from the bar onto cell (5,5): the ghost stands a cell above the finger and half a cell left.
xdotool mousemove 95 886 mousedown 1
for x in 200 300 400 500 600; do xdotool mousemove $x 560; sleep 0.05; done
xdotool mousemove 600 550
sleep 0.6
xdotool mouseup 1
sleep 0.5
# The menu: press cell (6,5), choose Slow, confirm.
xdotool mousemove 650 450 click 1
sleep 1.2
xdotool mousemove 584 592 click 1
sleep 1.2
xdotool mousemove 591 542 click 1
sleep 0.5
# Key 1 with the mouse on cell (7,5), then a click places it.
xdotool mousemove 750 450
sleep 0.2
xdotool key 1
sleep 0.6
xdotool click 1
sleep 1.2
kill -TERM $game
wait $game
