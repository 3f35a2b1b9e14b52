# Shared by the window scripts: a window manager, the game's window, and closing it in order.
# Source it; it sets $wm, and wait_for_window sets $window.

openbox >/dev/null 2>&1 &
wm=$!
sleep 0.5

# Waits up to ten seconds for the game's window; without one it says NO_WINDOW and ends the script.
wait_for_window() {
  window=""
  for _ in $(seq 50); do
    window=$(xdotool search --name "Tank Colouring Book" 2>/dev/null | head -1)
    [ -n "$window" ] && return
    sleep 0.2
  done
  echo "NO_WINDOW"
  exit 1
}

# Closes the window as its close button does and waits for the game ($game) to end; prints
# EXIT_CODE=n, or STILL_RUNNING (and ends the script) when it does not end within five seconds.
close_game() {
  wmctrl -c "Tank Colouring Book"
  for _ in $(seq 50); do
    kill -0 "$game" 2>/dev/null || break
    sleep 0.1
  done
  if kill -0 "$game" 2>/dev/null; then
    echo "STILL_RUNNING"
    kill "$game"
    exit 1
  fi
  wait "$game"
  echo "EXIT_CODE=$?"
  game=
}
