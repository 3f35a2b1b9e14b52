#!/usr/bin/env bash
# Runs inside a virtual display: opens the paint screen straight on one picture, fills an area,
# turns the wheel by a tap on a segment, fills a second area, undoes it, pans and zooms, closes the
# window, and opens the picture again. Screenshots and interface trees are kept in the data folder;
# one marker line per step is printed for the test to read.
# Arguments: game dll, data folder, picture id, then screen points (x y, from the top left) of the
# first and the second area.
set -u
game_dll=$1
data_dir=$2
picture=$3
ax=$4 ay=$5 bx=$6 by=$7
tree="$data_dir/tree.json"
source "$(dirname "$0")/session-lib.sh"
game=
trap 'kill $wm 2>/dev/null; [ -n "$game" ] && kill $game 2>/dev/null' EXIT

start_game() {
  rm -f "$tree"
  dotnet "$game_dll" --data-dir "$data_dir" --ui-tree "$tree" --scene Scenes/PaintScene --picture "$picture" >>"$data_dir/stdout.txt" 2>&1 &
  game=$!
  wait_for_window
  xdotool windowactivate --sync "$window" 2>/dev/null
}

# Waits until the tree says the screen is settled, with the wheel and the loaded picture's sheet.
settle() {
  for _ in $(seq 150); do
    if grep -q '"settled":true' "$tree" 2>/dev/null && grep -q 'WheelAnchor/Wheel/Center' "$tree" \
      && grep -q 'PaintController/Sheet/Canvas' "$tree"; then
      sleep 0.2
      return
    fi
    sleep 0.1
  done
  echo "NOT_SETTLED"
}

shot() { import -window "$window" "$data_dir/shot-$1.png"; echo "SHOT_$1"; }

# Centre of the first node at PATH in the tree, as "x y".
centre() {
  python3 -c 'import json,sys; n=[n for n in json.load(open(sys.argv[1]))["nodes"] if n["path"]==sys.argv[2]][0]; print(n["x"]+n["w"]//2, n["y"]+n["h"]//2)' "$tree" "$1"
}

click() {
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.05 mouseup 1
}

start_game
settle
cp "$tree" "$data_dir/tree-start.json"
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
