#!/usr/bin/env python3
"""Drives the real game through a scenario and prints its frame report, for comparing builds.

What to click is found in the interface tree; input goes through the X server's test extension
(scenarios.py). Run it inside a virtual display with a fresh data folder:

  xvfb-run -a -s "-screen 0 1280x800x24" bench/FrameBench/game-session.py GAME.dll DATA_DIR windows 6
  xvfb-run -a -s "-screen 0 1280x800x24" bench/FrameBench/game-session.py GAME.dll DATA_DIR journey 3

"windows": the start screen, then the quit question (Escape, Cancel) and the information window
(its button, its close button) ROUNDS times each. "journey": Play, then ROUNDS visits of a picture
from the list and back, then back to the start screen. The tutorial is marked as seen.
"""
import os
import subprocess
import sys
import time

from scenarios import PICTURE, Game, Pointer, fresh


def windows(game, pointer, rounds):
    for _ in range(rounds):
        game.find("StartScene/InfoButton")
        time.sleep(0.6)
        pointer.key("Escape")
        game.tap("MessageWindow/Panel/CancelButton", pause=0.8)
    for _ in range(rounds):
        game.tap("StartScene/InfoButton", pause=0.6)
        game.tap("InfoWindow/Panel/CloseButton", pause=0.8)
    game.settle(0.6)


def journey(game, pointer, rounds):
    game.tap("StartScene/StartButton", pause=1.0)
    for _ in range(rounds):
        game.tap(f"TasksScene/List/Content/{PICTURE}/Card", pause=1.5)
        game.tap("GameInterface/BackButton", pause=2.0)
    game.tap("TasksScene/BackButton", pause=1.5)
    game.find("StartScene/StartButton")
    time.sleep(1.0)


def main():
    if len(sys.argv) != 5 or sys.argv[3] not in ("windows", "journey"):
        sys.exit(__doc__)
    dll, data_dir, scenario, rounds = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
    wm = subprocess.Popen(["openbox"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(0.5)
    try:
        fresh(data_dir, {})
        pointer = Pointer()
        game = Game(dll, data_dir, pointer)
        time.sleep(1.0)
        (windows if scenario == "windows" else journey)(game, pointer, int(rounds))
        game.close()
        with open(game.log_path) as log:
            for line in log:
                if line.startswith(("Frames:", "First frame")):
                    print(line.strip())
    finally:
        wm.kill()


if __name__ == "__main__":
    main()
