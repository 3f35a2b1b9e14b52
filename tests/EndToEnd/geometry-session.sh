#!/usr/bin/env bash
# Runs inside a virtual display with a window manager: moves and resizes the game's window,
# closes it, starts the game again and reports where its window came back; then switches to
# full screen, closes, and reports how the third start came up and where leaving full screen
# goes; first of all it tries to shrink the window below its minimum. One marker line per step.
set -u
game_dll=$1
data_dir=$2
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill $wm 2>/dev/null' EXIT
sleep 0.5

start() {
  dotnet "$game_dll" --data-dir "$data_dir" --ui-tree "$data_dir/tree.json" >>"$data_dir/stdout.txt" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 50); do
    window=$(xdotool search --name "Tank Colouring Book" 2>/dev/null | head -1)
    [ -n "$window" ] && break
    sleep 0.2
  done
  [ -n "$window" ] || { echo "NO_WINDOW"; exit 1; }
  sleep 1
}

close() {
  wmctrl -c "Tank Colouring Book"
  for _ in $(seq 50); do
    kill -0 $game 2>/dev/null || break
    sleep 0.1
  done
  kill -0 $game 2>/dev/null && { echo "STILL_RUNNING"; kill $game; exit 1; }
  wait $game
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
close
start
report REOPENED
xdotool windowactivate --sync "$window" 2>/dev/null
xdotool windowfocus --sync "$window" 2>/dev/null
sleep 0.3
xdotool keydown F11; sleep 0.1; xdotool keyup F11
sleep 0.8
report FULL
close
start
report REOPENED_FULL
xdotool keydown F11; sleep 0.1; xdotool keyup F11
sleep 0.8
report BACK
close
echo "DONE"
