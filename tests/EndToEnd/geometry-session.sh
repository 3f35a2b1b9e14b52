#!/usr/bin/env bash
# Runs inside a virtual display with a window manager: moves and resizes the game's window,
# closes it, starts the game again and reports where its window came back; then switches to
# full screen, closes, and reports how the third start came up and where leaving full screen
# goes; first of all it tries to shrink the window below its minimum. One marker line per step.
set -u
game_dll=$1
data_dir=$2
source "$(dirname "$0")/session-lib.sh"
trap 'kill $wm 2>/dev/null' EXIT

start() {
  dotnet "$game_dll" --data-dir "$data_dir" --ui-tree "$data_dir/tree.json" >>"$data_dir/stdout.txt" 2>&1 &
  game=$!
  wait_for_window
  sleep 1
}

report() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  echo "$1 X=$X Y=$Y WIDTH=$WIDTH HEIGHT=$HEIGHT"
}

start
xdotool windowsize "$window" 300 200
sleep 0.5
report SHRUNK
sleep 1
cp "$data_dir/tree.json" "$data_dir/shrunk-tree.json"
xdotool windowsize --sync "$window" 900 640
xdotool windowmove --sync "$window" 210 90
sleep 0.5
report MOVED
close_game
start
report REOPENED
xdotool windowactivate --sync "$window" 2>/dev/null
xdotool windowfocus --sync "$window" 2>/dev/null
sleep 0.3
xdotool keydown F11; sleep 0.1; xdotool keyup F11
sleep 0.8
report FULL
close_game
start
report REOPENED_FULL
xdotool keydown F11; sleep 0.1; xdotool keyup F11
sleep 0.8
report BACK
close_game
echo "DONE"
