# Runs the game in a terminal of its own and closes that terminal under it, as when the window
# of a shell running the game is closed: the kernel hangs up the game and its output goes nowhere.
# Usage: terminal-session.py LOG_FILE COMMAND...
# Prints READY once the log says the picture is ready, then EXIT=<code> or KILLED=<signal>, and
# TOOK_MS=<milliseconds from the hang-up to the end>.
import os
import pty
import select
import sys
import time

log_file, command = sys.argv[1], sys.argv[2:]
pid, terminal = pty.fork()
if pid == 0:
    os.execvp(command[0], command)


def ready():
    try:
        with open(log_file, encoding="utf-8") as log:
            return " ready in " in log.read()
    except FileNotFoundError:
        return False


deadline = time.monotonic() + 60
while time.monotonic() < deadline and not ready():
    # The game's output is read and dropped so that it never waits on a full terminal.
    if select.select([terminal], [], [], 0.1)[0]:
        try:
            os.read(terminal, 65536)
        except OSError:
            break
print("READY" if ready() else "NOT_READY", flush=True)
start = time.monotonic()
os.close(terminal)
_, status = os.waitpid(pid, 0)
took = (time.monotonic() - start) * 1000
print(f"KILLED={os.WTERMSIG(status)}" if os.WIFSIGNALED(status) else f"EXIT={os.WEXITSTATUS(status)}")
print(f"TOOK_MS={took:.0f}")
