#!/usr/bin/env bash
# Runs inside a virtual display: starts a window manager and the game, presses Escape,
# minimises and restores the window, resizes it, then closes it with the close button's message.
# Prints one marker line per step for the test to read.
set -u
game_dll=$1
data_dir=$2
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill $wm 2>/dev/null' EXIT
sleep 0.5
dotnet "$game_dll" --data-dir "$data_dir" >"$data_dir/stdout.txt" 2>&1 &
game=$!
for _ in $(seq 50); do
  window=$(xdotool search --name "Tank Colouring Book" 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.2
done
[ -n "${window:-}" ] || { echo "NO_WINDOW"; exit 1; }
sleep 0.5
xdotool windowactivate --sync "$window" 2>/dev/null
xdotool key Escape
sleep 0.5
kill -0 $game 2>/dev/null && echo "ALIVE_AFTER_ESCAPE"
xdotool windowminimize --sync "$window"
sleep 0.5
xdotool windowactivate --sync "$window" 2>/dev/null
sleep 0.5
xdotool windowsize --sync "$window" 800 600
sleep 0.3
wmctrl -c "Tank Colouring Book"
for _ in $(seq 50); do
  kill -0 $game 2>/dev/null || break
  sleep 0.1
done
if kill -0 $game 2>/dev/null; then
  echo "STILL_RUNNING"
  kill $game
  exit 1
fi
wait $game
echo "EXIT_CODE=$?"
