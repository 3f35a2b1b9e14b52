#!/usr/bin/env bash
# Runs inside a virtual display: opens the paint screen straight on one picture, fills an area,
# turns the wheel by a tap on a segment, fills a second area, undoes it, pans and zooms, closes the
# window, and opens the picture again. Screenshots and interface trees are kept in the data folder;
# one marker line per step is printed for the test to read.
# Arguments: game dll, data folder, picture id, then canvas pixels (x y, from the picture's top
# left, as in its image files) of the first and the second area.
set -u
game_dll=$1
data_dir=$2
picture=$3
ax=$4 ay=$5 bx=$6 by=$7
tree="$data_dir/tree.json"
source "$(dirname "$0")/session-lib.sh"
source "$(dirname "$0")/paint-lib.sh"
game=
trap 'kill $wm 2>/dev/null; [ -n "$game" ] && kill $game 2>/dev/null' EXIT

start_game
settle
cp "$tree" "$data_dir/tree-start.json"
read -r ax ay < <(canvas_point "$ax" $((767 - ay)))
read -r bx by < <(canvas_point "$bx" $((767 - by)))
shot start

click "$ax" "$ay"
shot fade-a1
shot fade-a2
sleep 1.0
shot filled-a

read -r sx sy < <(centre "WheelAnchor/Wheel/Disc/5")
click "$sx" "$sy"
sleep 1.2
shot turned
click "$bx" "$by"
sleep 1.2
shot filled-b

settle
read -r ux uy < <(centre "GameInterface/UndoButton")
click "$ux" "$uy"
sleep 0.8
shot undone

# A drag across the middle: held, the sheet has moved; released, it glides back.
xdotool mousemove --window "$window" 400 600 mousedown 1
for step in $(seq 1 10); do
  xdotool mousemove --window "$window" $((400 + step * 15)) $((600 - step * 10))
  sleep 0.03
done
sleep 0.1
shot panned
xdotool mouseup 1
sleep 1.6
shot pan-back

# Zooming out with the mouse wheel goes below the resting scale; the sheet springs back to it.
xdotool mousemove --window "$window" 512 300
for _ in 1 2 3 4; do xdotool click 5; done
shot zoomed
sleep 1.6
shot zoom-back

close_game
ls "$data_dir" | grep -q "^$picture.png$" && echo "SAVED"
ls "$data_dir" | grep -q "^${picture}_mini.png$" && echo "SAVED_MINI"

start_game
settle
shot reopened
close_game
