#!/usr/bin/env bash
# By hand, inside a virtual display: the game's frame report after it goes to the background and
# comes back twice, on a desktop whose user service manager takes DELAY seconds to answer each
# call (a slow or stuck session). With "idle" instead of "minimise" the window is left alone, for
# the same run's figures without the moves. The report covers the last 4,096 frames, so the
# moves begin after 70 s, once the start-up frames have left it; a run takes about 90 s.
#   xvfb-run -a -s "-screen 0 1280x800x24" bench/background-frames.sh GAME_DLL [minimise|idle] [DELAY]
set -u
if [ -z "${TEST_SESSION_BUS:-}" ]; then
  TEST_SESSION_BUS=1 exec dbus-run-session -- bash "$0" "$@" 2>/dev/null
fi
game_dll=$1
mode=${2:-minimise}
delay=${3:-2.5}
data_dir=$(mktemp -d)
fake="$data_dir/bin"
mkdir -p "$fake"
for program in systemctl systemd-run; do
  printf '#!/bin/sh\nsleep %s\n' "$delay" >"$fake/$program"
  chmod +x "$fake/$program"
done
openbox >/dev/null 2>&1 &
wm=$!
dunst >/dev/null 2>&1 &
server=$!
trap 'kill $wm $server 2>/dev/null; rm -rf "$data_dir"' EXIT
sleep 1
env -u TANK_NOTIFICATIONS PATH="$fake:$PATH" dotnet "$game_dll" --data-dir "$data_dir" >"$data_dir/stdout.txt" 2>&1 &
game=$!
for _ in $(seq 50); do
  window=$(xdotool search --name "Tank Colouring Book" 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.2
done
# Each pause is long enough for a frame that waits on every call of a move to end before the next
# step: a frame still waiting when the window closes would never be counted.
settle=$(echo "$delay * 4 + 1.5" | bc)
sleep 70
for _ in 1 2; do
  [ "$mode" = minimise ] && xdotool windowminimize --sync "$window"
  sleep "$settle"
  [ "$mode" = minimise ] && xdotool windowactivate --sync "$window" 2>/dev/null
  sleep "$settle"
done
start=$(date +%s.%N)
wmctrl -c "Tank Colouring Book"
wait "$game"
echo "exit code $?, $(echo "$(date +%s.%N) - $start" | bc) s from the close to the end"
grep -E "Frames:|Reminders|background|came back" "$data_dir/stdout.txt"
