#!/usr/bin/env bash
# Runs inside a virtual display: starts a window manager and the game, presses Escape,
# minimises and restores the window, resizes it, then closes it with the close button's message.
# Prints one marker line per step for the test to read.
set -u
game_dll=$1
data_dir=$2
source "$(dirname "$0")/session-lib.sh"
trap 'kill $wm 2>/dev/null' EXIT
dotnet "$game_dll" --data-dir "$data_dir" >"$data_dir/stdout.txt" 2>&1 &
game=$!
wait_for_window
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
close_game
