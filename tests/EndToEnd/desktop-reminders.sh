#!/usr/bin/env bash
# Runs inside a virtual display and a session bus of its own: a notification server prints what it
# is sent, and stand-ins for the user service manager record each command line; the timer
# stand-in runs its command at once, as the real timer would at the due time. The game is started
# and closed; the caller reads the records.
set -u
# A bus of its own, even where the developer's desktop has one.
if [ -z "${TEST_SESSION_BUS:-}" ]; then
  TEST_SESSION_BUS=1 exec dbus-run-session -- bash "$0" "$@" 2>/dev/null
fi
game_dll=$1
data_dir=$2
fake="$data_dir/bin"
mkdir -p "$fake"
cat >"$fake/systemd-run" <<'FAKE'
#!/bin/sh
printf 'systemd-run' >>"$CALLS"; printf ' <%s>' "$@" >>"$CALLS"; echo >>"$CALLS"
while [ "$1" != "--" ]; do shift; done; shift
"$@" >/dev/null
FAKE
cat >"$fake/systemctl" <<'FAKE'
#!/bin/sh
printf 'systemctl' >>"$CALLS"; printf ' <%s>' "$@" >>"$CALLS"; echo >>"$CALLS"
FAKE
chmod +x "$fake/systemd-run" "$fake/systemctl"
export CALLS="$data_dir/calls.txt"
dunst -print >"$data_dir/server.txt" 2>/dev/null &
server=$!
trap 'kill $server 2>/dev/null' EXIT
for _ in $(seq 50); do
  gdbus call --session --dest org.freedesktop.DBus --object-path /org/freedesktop/DBus \
    --method org.freedesktop.DBus.NameHasOwner org.freedesktop.Notifications 2>/dev/null | grep -q true && break
  sleep 0.1
done
env -u TANK_NOTIFICATIONS PATH="$fake:$PATH" dotnet "$game_dll" --data-dir "$data_dir" --frames 30 >"$data_dir/stdout.txt" 2>&1
echo "EXIT_CODE=$?"
sleep 0.5
