# Shared by the paint screen's scripts: start the game on one picture, wait for the screen to
# settle, click what the interface tree names, and keep screenshots. Source it after
# session-lib.sh with $game_dll, $data_dir, $picture and $tree set.

start_game() {
  rm -f "$tree"
  dotnet "$game_dll" --data-dir "$data_dir" --ui-tree "$tree" --scene Scenes/PaintScene --picture "$picture" >>"$data_dir/stdout.txt" 2>&1 &
  game=$!
  wait_for_window
  xdotool windowactivate --sync "$window" 2>/dev/null
}

# Waits until the tree says the screen is settled and holds every text given, by default the
# wheel and the loaded picture's sheet.
settle() {
  local wanted=("$@")
  [ ${#wanted[@]} -eq 0 ] && wanted=('WheelAnchor/Wheel/Center' 'PaintController/Sheet/Canvas')
  for _ in $(seq 150); do
    if grep -q '"settled":true' "$tree" 2>/dev/null && all_in_tree "${wanted[@]}"; then
      sleep 0.2
      return
    fi
    sleep 0.1
  done
  echo "NOT_SETTLED"
}

all_in_tree() {
  for text in "$@"; do
    grep -qF "$text" "$tree" || return 1
  done
}

shot() { import -window "$window" "$data_dir/shot-$1.png"; echo "SHOT_$1"; }

# Centre of the first node at PATH in the tree, as "x y".
centre() {
  python3 -c 'import json,sys; n=[n for n in json.load(open(sys.argv[1]))["nodes"] if n["path"]==sys.argv[2]][0]; print(n["x"]+n["w"]//2, n["y"]+n["h"]//2)' "$tree" "$1"
}

# The window point (from the top left) over canvas pixel X Y (from the bottom left), through the sheet's rectangle.
canvas_point() {
  python3 -c 'import json,sys; n=[n for n in json.load(open(sys.argv[1]))["nodes"] if n["path"]=="PaintController/Sheet/Canvas"][0]; x,y=float(sys.argv[2])+0.5,float(sys.argv[3])+0.5; print(int(n["x"]+x*n["w"]/1024), int(n["y"]+(768-y)*n["h"]/768))' "$tree" "$1" "$2"
}

# A press held for 50 ms, as a hand clicks.
click() {
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.05 mouseup 1
}
