#!/usr/bin/env bash
# Runs inside a virtual display: opens the paint screen straight on one picture, turns the wheel
# towards segment 3, opens the palette chooser from the wheel's centre, chooses a palette, and
# fills an area. Screenshots and the tree with the chooser open are kept in the data folder; one marker
# line per step is printed for the test to read.
# Arguments: game dll, data folder, picture id, the chooser's button to press (its name), then the
# canvas pixel (x y, from the bottom left) of the area to fill.
set -u
game_dll=$1
data_dir=$2
picture=$3
palette_button=$4
cx=$5 cy=$6
tree="$data_dir/tree.json"
source "$(dirname "$0")/session-lib.sh"
source "$(dirname "$0")/paint-lib.sh"
game=
trap 'kill $wm 2>/dev/null; [ -n "$game" ] && kill $game 2>/dev/null' EXIT

# The path of the first node named NAME in the tree, or nothing.
path_of() {
  python3 -c 'import json,sys; print(next((n["path"] for n in json.load(open(sys.argv[1]))["nodes"] if n["name"]==sys.argv[2]), ""))' "$tree" "$1" 2>/dev/null
}

start_game
settle
# The centre is clicked while the wheel is still turning to segment 3 (a third of a second), as a
# quick hand does; the pause keeps the two clicks in frames of their own.
read -r sx sy < <(centre "WheelAnchor/Wheel/Disc/3")
read -r wx wy < <(centre "WheelAnchor/Wheel/Center")
click "$sx" "$sy"
sleep 0.1
click "$wx" "$wy"
settle "\"name\":\"$palette_button\""
cp "$tree" "$data_dir/tree-chooser.json"
read -r px py < <(centre "$(path_of "$palette_button")")
click "$px" "$py"
sleep 1.5
settle
shot chosen

read -r ax ay < <(canvas_point "$cx" "$cy")
echo "AREA $ax $ay"
click "$ax" "$ay"
sleep 1.2
shot filled
close_game
