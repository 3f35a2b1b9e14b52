#!/usr/bin/env bash
# Runs inside a virtual display: starts a window manager and the game with an interface tree,
# and keeps a copy of the tree and a screenshot of the window at 4:3, at 16:9 after a resize, and
# in full screen after F11. Prints one marker line per step for the test to read.
set -u
game_dll=$1
data_dir=$2
tree="$data_dir/tree.json"
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill $wm 2>/dev/null; kill $game 2>/dev/null' EXIT
sleep 0.5
dotnet "$game_dll" --data-dir "$data_dir" --ui-tree "$tree" >"$data_dir/stdout.txt" 2>&1 &
game=$!
for _ in $(seq 50); do
  window=$(xdotool search --name "Tank Colouring Book" 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.2
done
[ -n "${window:-}" ] || { echo "NO_WINDOW"; exit 1; }

# Waits until the tree says the window is WIDTH x HEIGHT and settled, then keeps it and a screenshot as NAME.
capture() {
  local name=$1 width=$2 height=$3
  for _ in $(seq 50); do
    if grep -q "\"settled\":true,\"width\":$width,\"height\":$height" "$tree" 2>/dev/null; then
      sleep 0.3
      cp "$tree" "$data_dir/tree-$name.json"
      import -window "$window" "$data_dir/shot-$name.png"
      echo "CAPTURED_$name"
      return
    fi
    sleep 0.2
  done
  echo "NOT_SETTLED_$name"
}

capture 4x3 1024 768
xdotool windowsize --sync "$window" 1152 648
capture 16x9 1152 648
xdotool windowactivate --sync "$window" 2>/dev/null
xdotool keydown F11; sleep 0.1; xdotool keyup F11
capture full 1280 800
wmctrl -c "Tank Colouring Book"
for _ in $(seq 50); do
  kill -0 $game 2>/dev/null || break
  sleep 0.1
done
wait $game
echo "EXIT_CODE=$?"
