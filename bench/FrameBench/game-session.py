#!/usr/bin/env python3
"""Drives the real game through a scenario and prints its frame report, for comparing builds.

What to click is found in the interface tree; clicks and keys go through xdotool. Run it inside a
virtual display with a fresh data folder:

  xvfb-run -a -s "-screen 0 1280x800x24" bench/FrameBench/game-session.py GAME.dll DATA_DIR windows 6
  xvfb-run -a -s "-screen 0 1280x800x24" bench/FrameBench/game-session.py GAME.dll DATA_DIR journey 3

"windows": the start screen, then the quit question (Escape, Cancel) and the information window
(its button, its close button) ROUNDS times each. "journey": Play, then ROUNDS visits of a picture
from the list and back, then back to the start screen. The tutorial is marked as seen.
"""
import json
import os
import subprocess
import sys
import time

TITLE = "Tank Colouring Book"
PICTURE_CARD = "TasksScene/List/Content/IS7/Card"


class Session:
    def __init__(self, dll, data_dir):
        os.makedirs(data_dir, exist_ok=True)
        with open(os.path.join(data_dir, "preferences.json"), "w") as prefs:
            prefs.write('{"ints":{"is_show_tutorial":0}}')
        self.tree = os.path.join(data_dir, "tree.json")
        self.log_path = os.path.join(data_dir, "stdout.txt")
        self.wm = subprocess.Popen(["openbox"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(0.5)
        with open(self.log_path, "w") as log:
            self.game = subprocess.Popen(["dotnet", dll, "--data-dir", data_dir, "--ui-tree", self.tree],
                                         stdout=log, stderr=subprocess.STDOUT)

    def read(self):
        try:
            with open(self.tree) as file:
                return json.load(file)
        except (OSError, ValueError):
            return None

    @staticmethod
    def node(tree, path):
        return next((n for n in tree["nodes"] if n["path"] == path and n.get("reachable")), None)

    def wait(self, condition, seconds=40):
        end = time.time() + seconds
        while time.time() < end:
            tree = self.read()
            if tree and condition(tree):
                return tree
            time.sleep(0.05)
        sys.exit(f"timed out; the game's log is {self.log_path}")

    def settled_with(self, path):
        return self.wait(lambda t: t["settled"] and self.node(t, path) is not None)

    def window(self):
        return subprocess.check_output(["xdotool", "search", "--name", TITLE]).split()[0].decode()

    def click(self, path, pause=0.0):
        self.settled_with(path)
        time.sleep(pause)
        target = self.node(self.read(), path) or self.node(self.settled_with(path), path)
        x, y = target["x"] + target["w"] // 2, target["y"] + target["h"] // 2
        subprocess.run(["xdotool", "mousemove", "--window", self.window(), str(x), str(y)])
        subprocess.run(["xdotool", "mousedown", "1"])
        time.sleep(0.05)
        subprocess.run(["xdotool", "mouseup", "1"])

    def key(self, name):
        subprocess.run(["xdotool", "windowactivate", "--sync", self.window()], stderr=subprocess.DEVNULL)
        subprocess.run(["xdotool", "keydown", name])
        time.sleep(0.08)
        subprocess.run(["xdotool", "keyup", name])

    def close(self):
        subprocess.run(["wmctrl", "-c", TITLE])
        self.game.wait(15)
        self.wm.kill()
        with open(self.log_path) as log:
            for line in log:
                if line.startswith(("Frames:", "First frame")):
                    print(line.strip())


def windows(session, rounds):
    for _ in range(rounds):
        session.settled_with("StartScene/InfoButton")
        time.sleep(0.6)
        session.key("Escape")
        session.click("MessageWindow/Panel/CancelButton", pause=0.8)
    for _ in range(rounds):
        session.click("StartScene/InfoButton", pause=0.6)
        session.click("InfoWindow/Panel/CloseButton", pause=0.8)
    session.settled_with("StartScene/InfoButton")
    time.sleep(0.6)


def journey(session, rounds):
    session.click("StartScene/StartButton", pause=1.0)
    for _ in range(rounds):
        session.click(PICTURE_CARD, pause=1.5)
        session.click("GameInterface/BackButton", pause=2.0)
    session.click("TasksScene/BackButton", pause=1.5)
    session.settled_with("StartScene/StartButton")
    time.sleep(1.0)


def main():
    if len(sys.argv) != 5 or sys.argv[3] not in ("windows", "journey"):
        sys.exit(__doc__)
    dll, data_dir, scenario, rounds = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
    session = Session(dll, data_dir)
    session.wait(lambda t: t["settled"])
    time.sleep(1.0)
    (windows if scenario == "windows" else journey)(session, rounds)
    session.close()


if __name__ == "__main__":
    main()
