#!/usr/bin/env bash
# Runs inside a virtual display: opens the paint screen on one picture for the first time, at the
# window size given, and follows the tutorial: a screenshot at each step's telling moment, then
# the next arrow; after the last step the pointer, and the screen once the pointer is gone.
# Arguments: game dll, data folder, picture id, window width and height, and optionally the
# language's number (30: Russian).
set -u
game_dll=$1
data_dir=$2
picture=$3
width=$4 height=$5
language=${6:-}
tree="$data_dir/tree.json"
source "$(dirname "$0")/session-lib.sh"
source "$(dirname "$0")/paint-lib.sh"
game=
trap 'kill $wm 2>/dev/null; [ -n "$game" ] && kill $game 2>/dev/null' EXIT

# The window opens at the size asked for, as one closed at that size would.
printf '{"x": 0, "y": 0, "width": %d, "height": %d, "fullScreen": false}\n' "$width" "$height" >"$data_dir/window.json"
[ -n "$language" ] && printf '{"ints": {"language": %d}}\n' "$language" >"$data_dir/preferences.json"
start_game
settle 'TutorialWindow/Panel/NextButton' 'TutorialDemo/Hand'
cp "$tree" "$data_dir/tree-wheel.json"
# The hand drags round the wheel about 1.3 s after the caption appears.
sleep 0.6
shot wheel

read -r nx ny < <(centre "TutorialWindow/Panel/NextButton")
click "$nx" "$ny"
sleep 0.6
settle 'TutorialWindow/Panel/NextButton' 'TutorialDemo/Hand'
sleep 0.9
shot filled
cp "$tree" "$data_dir/tree-sheet.json"
sleep 1.4
shot zoomed

click "$nx" "$ny"
sleep 0.6
settle 'TutorialWindow/Panel/NextButton' 'TutorialDemo/Hand'
sleep 0.9
shot centre

click "$nx" "$ny"
sleep 1.0
shot pointer
read -r px py < <(centre "TutorialPointer/Hand")
click "$px" "$py"
settle 'PaletteWindow/Panel/CloseButton'
read -r cx cy < <(centre "PaletteWindow/Panel/CloseButton")
click "$cx" "$cy"
sleep 0.5
settle
shot after
close_game
