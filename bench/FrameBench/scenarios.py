#!/usr/bin/env python3
"""Runs the real game through every screen a child sees and prints, per scenario, the frame
intervals (p50, p99, longest, frames over 33 ms) beside the bare Raylib loops of the same run, the
curtain's phases, and how long a tap takes to show its answer.

Input goes through the X server's test extension, as a mouse would; what to tap is found in the
interface tree. Each frame's times come from the game's frame log (--frame-log), whose clock is the
one this script reads (the system's monotonic clock), so a tap is followed to the present of the
frame that shows its answer. Run it inside a virtual display:

  xvfb-run -a -s "-screen 0 1024x768x24" bench/FrameBench/scenarios.py GAME.dll FRAMEBENCH.dll [--seconds S | --full] [--slow] [--keep] [--part start_and_list | paint | completion]

The game's process CPU (all threads) is measured while the start screen and the paint screen
stand idle, beside the bare loops that draw the start screen's clouds alone and its whole screen.

Each scenario runs S seconds (8 unless given; --full: 60); --slow lists every frame over 33 ms;
--part runs one of the three sessions only; --keep keeps the data folders and frame logs.
"""
import ctypes
import json
import os
import random
import shutil
import statistics
import struct
import subprocess
import sys
import tempfile
import time
import zlib

TITLE = "Tank Colouring Book"
PICTURE = "IS7"
LONG = 33.0
FILL = "fill"


def now():
    return time.monotonic() * 1000.0


class Pointer:
    """The mouse and keys through the XTest extension; each event's time is taken as it is flushed."""

    def __init__(self):
        self.x11 = ctypes.CDLL("libX11.so.6")
        self.xtst = ctypes.CDLL("libXtst.so.6")
        self.x11.XOpenDisplay.restype = ctypes.c_void_p
        self.x11.XDefaultRootWindow.restype = ctypes.c_ulong
        self.x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        self.x11.XFlush.argtypes = [ctypes.c_void_p]
        self.x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
        self.x11.XStringToKeysym.restype = ctypes.c_ulong
        self.x11.XStringToKeysym.argtypes = [ctypes.c_char_p]
        self.x11.XTranslateCoordinates.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                                                   ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_ulong)]
        self.xtst.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
        self.xtst.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
        self.xtst.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
        self.display = self.x11.XOpenDisplay(None)
        self.origin = (0, 0)

    def find_origin(self, window):
        x, y, child = ctypes.c_int(), ctypes.c_int(), ctypes.c_ulong()
        self.x11.XTranslateCoordinates(self.display, window, self.x11.XDefaultRootWindow(self.display), 0, 0,
                                       ctypes.byref(x), ctypes.byref(y), ctypes.byref(child))
        self.origin = (x.value, y.value)

    def flush(self):
        self.x11.XFlush(self.display)
        return now()

    def move(self, x, y):
        self.xtst.XTestFakeMotionEvent(self.display, -1, int(self.origin[0] + x), int(self.origin[1] + y), 0)
        return self.flush()

    def button(self, down, number=1):
        self.xtst.XTestFakeButtonEvent(self.display, number, 1 if down else 0, 0)
        return self.flush()

    def wheel(self, notches):
        number = 4 if notches > 0 else 5
        for _ in range(abs(notches)):
            self.button(True, number)
            self.button(False, number)
            time.sleep(0.03)

    def key(self, name):
        code = self.x11.XKeysymToKeycode(self.display, self.x11.XStringToKeysym(name.encode()))
        self.xtst.XTestFakeKeyEvent(self.display, code, 1, 0)
        self.flush()
        time.sleep(0.08)
        self.xtst.XTestFakeKeyEvent(self.display, code, 0, 0)
        self.flush()


class Game:
    def __init__(self, dll, data_dir, pointer, args=()):
        self.tree_path = os.path.join(data_dir, "tree.json")
        self.frame_log = os.path.join(data_dir, "frames.txt")
        self.log_path = os.path.join(data_dir, "stdout.txt")
        self.pointer = pointer
        with open(self.log_path, "w") as log:
            self.process = subprocess.Popen(["dotnet", dll, "--data-dir", data_dir, "--ui-tree", self.tree_path,
                                             "--frame-log", self.frame_log, *args], stdout=log, stderr=subprocess.STDOUT)
        self.wait(lambda t: t["settled"])
        window = int(subprocess.check_output(["xdotool", "search", "--name", TITLE]).split()[0])
        pointer.find_origin(window)

    def read(self):
        try:
            with open(self.tree_path) as file:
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
            time.sleep(0.03)
        raise TimeoutError(f"timed out; the game's log is {self.log_path}")

    def find(self, path, settled=True):
        tree = self.wait(lambda t: (t["settled"] or not settled) and self.node(t, path) is not None)
        return self.node(tree, path)

    def centre(self, path, settled=True):
        target = self.find(path, settled)
        return target["x"] + target["w"] // 2, target["y"] + target["h"] // 2

    def tap_at(self, x, y, hold=0.06):
        """A tap; returns the times its press and its release were sent."""
        self.pointer.move(x, y)
        time.sleep(0.02)
        pressed = self.pointer.button(True)
        time.sleep(hold)
        released = self.pointer.button(False)
        return pressed, released

    def tap(self, path, pause=0.3):
        x, y = self.centre(path)
        time.sleep(pause)
        return self.tap_at(x, y)

    def drag(self, start, end, seconds, steps=20):
        self.pointer.move(*start)
        time.sleep(0.02)
        self.pointer.button(True)
        for step in range(1, steps + 1):
            f = step / steps
            self.pointer.move(start[0] + (end[0] - start[0]) * f, start[1] + (end[1] - start[1]) * f)
            time.sleep(seconds / steps)
        self.pointer.button(False)

    def wait_for_line(self, text, seconds=40):
        """Waits until the game's log has a line that is text."""
        end = time.time() + seconds
        while time.time() < end:
            with open(self.log_path, errors="replace") as log:
                if any(line.strip() == text for line in log):
                    return
            time.sleep(0.05)
        raise TimeoutError(f"no line {text!r}; the game's log is {self.log_path}")

    def cpu_seconds(self):
        """The processor time of the game's process so far, all its threads."""
        with open(f"/proc/{self.process.pid}/stat") as file:
            fields = file.read().rpartition(")")[2].split()
        return (int(fields[11]) + int(fields[12])) / os.sysconf("SC_CLK_TCK")

    def settle(self, seconds=0.5):
        self.wait(lambda t: t["settled"])
        time.sleep(seconds)

    def close(self):
        subprocess.run(["wmctrl", "-c", TITLE])
        self.process.wait(30)
        return read_frames(self.frame_log)


def read_frames(path):
    frames = []
    with open(path) as file:
        for line in file:
            if line.startswith("#"):
                continue
            figures, _, marks = line.partition("|")
            f = figures.split()
            frames.append({"n": int(f[0]), "start": float(f[1]), "presenting": float(f[2]), "end": float(f[3]),
                           "interval": float(f[4]), "work": float(f[5]), "render": float(f[6]), "present": float(f[7]),
                           "drawn": f[8] == "1", "changed": f[9] == "1", "uploads": int(f[10]), "atlases": int(f[11]),
                           "marks": [m.strip() for m in marks.split(";") if m.strip()]})
    return frames


class Recorder:
    """Scenarios as spans of the monotonic clock, and taps waiting to be matched with frames."""

    def __init__(self, seconds):
        self.seconds = seconds
        self.spans = []
        self.taps = []
        self.cpu = []

    def span(self, name, begin, end):
        self.spans.append((name, begin, end))

    def run(self, name, action):
        """Repeats action until the scenario's time is up."""
        begin = now()
        while now() - begin < self.seconds * 1000:
            action()
        self.span(name, begin, now())

    def idle(self, name, game=None):
        """Waits out the scenario's time; with a game, its process CPU over that time is kept too."""
        cpu = game.cpu_seconds() if game else 0
        begin = now()
        time.sleep(self.seconds)
        self.span(name, begin, now())
        if game:
            self.cpu.append((name, (game.cpu_seconds() - cpu) / ((now() - begin) / 1000)))

    def tap(self, kind, sent, mark=None):
        self.taps.append((kind, sent, mark))


def figures(values):
    if not values:
        return "no frames"
    ordered = sorted(values)
    p99 = ordered[min(len(ordered) - 1, round(0.99 * (len(ordered) - 1)))]
    return (f"{len(values):5d} frames  p50 {statistics.median(ordered):6.2f}  p99 {p99:6.2f}  max {ordered[-1]:7.2f} ms"
            f"  {sum(v > LONG for v in values):3d} over 33 ms, {sum(v > 50 for v in values)} over 50")


def spans_report(frames, spans):
    for name, begin, end in spans:
        inside = [f for f in frames if begin <= f["start"] <= end]
        own = max((f["work"] + f["render"] for f in inside), default=0)
        print(f"  {name:44s} {figures([f['interval'] for f in inside])}; own work at most {own:.1f} ms")


def curtain_report(frames):
    """Frames of each phase of every curtain move, from its log lines."""
    phases = {"closing": [], "closed": [], "opening": []}
    state = None
    for f in frames:
        if state:
            phases[state].append(f["interval"])
        for mark in f["marks"]:
            state = {"Curtain closing": "closing", "Curtain closed": "closed",
                     "Curtain opening": "opening", "Curtain open": None}.get(mark, state)
    for name, values in phases.items():
        print(f"  {'curtain ' + name:44s} {figures(values)}")


def tap_report(frames, taps):
    """From each tap's event to the present of the first frame showing its answer: the frame after
    the one that started it: a log line named by the tap, or else the frame that read the event
    (for a fill, one that ended with the canvas uploaded; a tap that filled nothing is left out)."""
    results = {}
    for kind, sent, mark in taps:
        later = [f for f in frames if f["end"] > sent]
        # The frame under way when the event came, which reads it as it ends.
        reading = next((i - 1 for i, f in enumerate(later) if f["start"] >= sent), None)
        if mark == FILL:
            # A fill ends with the canvas uploaded as its fade commits, before the next tap half a
            # second later; a tap without one filled nothing.
            start = reading if any(f["start"] < sent + 450 and f["uploads"] > 0 for f in later) else None
        elif mark:
            start = next((i for i, f in enumerate(later) if any(m.startswith(mark) for m in f["marks"])), None)
        else:
            # Nothing else moves: the first changed frame after the reading one shows the answer.
            start = reading
        if start is None:
            continue
        shown = next((f for f in later[start + 1:] if f["changed"] and f["drawn"]), None)
        if shown:
            results.setdefault(kind, []).append((shown["presenting"] - sent, shown["end"] - sent))
    for kind, values in results.items():
        low = sorted(v[0] for v in values)
        high = sorted(v[1] for v in values)
        print(f"  {kind:40s} {len(values):3d} taps: to its present's start p50 {statistics.median(low):5.1f}, max {low[-1]:5.1f} ms;"
              f" to its end p50 {statistics.median(high):5.1f}, max {high[-1]:5.1f} ms")


def slow_frames(frames, spans):
    """Every frame over 33 ms in a scenario, or after one whose own work and render took over
    12 ms, with the phases and log lines of the frame before it, to see where the time went."""
    by_number = {f["n"]: f for f in frames}
    for name, begin, end in spans:
        for f in frames:
            before = by_number.get(f["n"] - 1)
            heavy = before is not None and before["work"] + before["render"] > 12
            if begin <= f["start"] <= end and (f["interval"] > LONG or heavy):
                print(f"  {name}: frame {f['n']} interval {f['interval']:.1f} ms; the frame before: work {before['work']:.1f}, "
                      f"render {before['render']:.1f}, present {before['present']:.1f}, between the frames {f['start'] - before['end']:.1f}, "
                      f"uploads {before['uploads']}, atlases {before['atlases']}, "
                      f"{'; '.join(before['marks'])[:400]}" if before else "")


def drawing_png(path):
    """A 1024 x 768 drawing of three boxes in thick lines: four areas, so a few taps finish it."""
    width, height = 1024, 768
    boxes = [(120, 160, 400, 600), (460, 160, 700, 380), (460, 420, 900, 620)]
    rows = []
    for y in range(height):
        row = bytearray(b"\xff\xff\xff" * width)
        for left, top, right, bottom in boxes:
            if top - 6 <= y <= bottom + 6:
                on_edge = y <= top + 6 or y >= bottom - 6
                for x in range(left - 6, right + 7):
                    if on_edge or x <= left + 6 or x >= right - 6:
                        row[3 * x:3 * x + 3] = b"\x10\x10\x10"
        rows.append(b"\x00" + bytes(row))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                   + chunk(b"IDAT", zlib.compress(b"".join(rows), 6)) + chunk(b"IEND", b""))
    # A point inside each area, the paper around the boxes first.
    return [(60, 60)] + [((l + r) // 2, (t + b) // 2) for l, t, r, b in boxes]


def sheet_point(sheet, x, y):
    """A canvas pixel (rows from the top) in window pixels."""
    return sheet["x"] + (x + 0.5) / 1024 * sheet["w"], sheet["y"] + (y + 0.5) / 768 * sheet["h"]


def fresh(data_dir, prefs):
    """The data folder with the tutorial marked as seen and the given preferences."""
    os.makedirs(data_dir, exist_ok=True)
    with open(os.path.join(data_dir, "preferences.json"), "w") as file:
        file.write(json.dumps({"ints": {"is_show_tutorial": 0, **prefs}, "strings": {}}))


def start_and_list(dll, root, pointer, rec):
    """The start screen, its windows, the list and its scrolling, the curtain both ways, the card's tap."""
    data = os.path.join(root, "main")
    # Rated already: the rate window that every fifth return to the list asks for stays away.
    fresh(data, {"rate_app": 5})
    game = Game(dll, data, pointer)
    game.settle(1.0)
    rec.idle("start screen idle", game)

    def quit_question():
        game.find("StartScene/InfoButton")
        time.sleep(0.3)
        pointer.key("Escape")
        game.tap("MessageWindow/Panel/CancelButton", pause=0.5)
        game.settle(0.3)
    rec.run("quit question open and close", quit_question)

    def info():
        game.tap("StartScene/InfoButton", pause=0.3)
        game.tap("InfoWindow/Panel/CloseButton", pause=0.5)
        game.settle(0.3)
    rec.run("information window open and close", info)

    for _ in range(2):
        _, released = game.tap("StartScene/StartButton")
        rec.tap("start button to the curtain closing", released, "Curtain closing")
        game.find("TasksScene/BackButton")
        game.settle(0.5)
        rec.idle("list idle") if not any(s[0] == "list idle" for s in rec.spans) else None
        _, released = game.tap("TasksScene/BackButton")
        game.find("StartScene/StartButton")
        game.settle(0.5)
    game.tap("StartScene/StartButton")
    listing = game.find("TasksScene/List")
    game.settle(0.5)
    top = (listing["x"] + listing["w"] // 2, listing["y"] + 60)
    bottom = (listing["x"] + listing["w"] // 2, listing["y"] + listing["h"] - 60)

    def drag():
        game.drag(bottom, top, 0.15)
        time.sleep(0.6)
        game.drag(top, bottom, 0.15)
        time.sleep(0.6)
    rec.run("list scrolling by drag", drag)
    game.settle(0.5)

    def wheel():
        pointer.move(*top)
        pointer.wheel(-3)
        time.sleep(0.4)
        pointer.wheel(3)
        time.sleep(0.4)
    rec.run("list scrolling by wheel", wheel)
    game.settle(0.5)
    # The list back at its top: the picture's card in view.
    for _ in range(max(3, int(rec.seconds // 3))):
        _, released = game.tap(f"TasksScene/List/Content/{PICTURE}/Card", pause=0.3)
        rec.tap("card to the curtain closing", released, "Curtain closing")
        game.find("GameInterface/BackButton")
        game.settle(0.3)
        game.tap("GameInterface/BackButton")
        game.find(f"TasksScene/List/Content/{PICTURE}/Card")
        game.settle(0.3)
    return game.close()


def paint(dll, root, pointer, rec):
    """The paint screen: idle, filling, panning, zooming, its windows, button presses."""
    data = os.path.join(root, "paint")
    fresh(data, {})
    game = Game(dll, data, pointer, ["--scene", "Scenes/PaintScene", "--picture", PICTURE])
    sheet = game.find("PaintController/Sheet/Canvas")
    game.settle(1.0)
    rec.idle("paint screen idle", game)
    rng = random.Random(5)

    def fill():
        x, y = sheet_point(sheet, rng.randrange(80, 944), rng.randrange(60, 708))
        _, released = game.tap_at(x, y)
        rec.tap("area to the first frame of its fade", released, FILL)
        time.sleep(0.45)
    rec.run("filling (a tap every half second)", fill)
    game.settle(0.5)
    middle = (sheet["x"] + sheet["w"] // 2, sheet["y"] + sheet["h"] // 2)

    def zoom():
        pointer.move(*middle)
        pointer.wheel(4)
        time.sleep(0.5)
        pointer.wheel(-4)
        time.sleep(0.5)
    rec.run("zooming (wheel in and out)", zoom)
    game.settle(0.5)
    pointer.move(*middle)
    pointer.wheel(3)
    game.settle(0.5)

    def pan():
        game.drag((middle[0] - 150, middle[1]), (middle[0] + 150, middle[1] + 60), 0.4)
        time.sleep(0.2)
        game.drag((middle[0] + 150, middle[1] + 60), (middle[0] - 150, middle[1]), 0.4)
        time.sleep(0.2)
    rec.run("panning (drags on the zoomed sheet)", pan)
    pointer.move(*middle)
    pointer.wheel(-6)
    game.settle(0.5)

    def press():
        x, y = game.centre("GameInterface/SettingsButton")
        pointer.move(x, y)
        time.sleep(0.3)
        pressed = pointer.button(True)
        rec.tap("button to its press animation", pressed)
        time.sleep(0.08)
        pointer.button(False)
        game.settle(0.3)
        game.tap("GameInterface/SettingsButton")
        game.settle(0.3)
    rec.run("settings panel open and close", press)

    def window(opener, closer):
        """Opens a window by tapping opener, closes it by closer, and waits until it has gone."""
        def round_trip():
            if opener.startswith("GameInterface/Settings/Panel/"):
                game.settle(0.2)
                if game.node(game.read(), "GameInterface/Settings/Panel") is None:
                    game.tap("GameInterface/SettingsButton")
            game.tap(opener)
            game.tap(closer, pause=0.5)
            panel = closer.rsplit("/", 1)[0]
            game.wait(lambda t: t["settled"] and game.node(t, panel) is None)
            time.sleep(0.3)
        return round_trip
    rec.run("palette window open and close", window("WheelAnchor/Wheel/Center", "PaletteWindow/Panel/CloseButton"))
    rec.run("description window open and close", window("GameInterface/Settings/Panel/DescriptionButton", "DescriptionWindow/Panel/CloseButton"))
    rec.run("clear question open and close", window("GameInterface/Settings/Panel/ClearButton", "MessageWindow/Panel/CancelButton"))
    return game.close()


def path_ending(game, name):
    """The path of the reachable node whose path ends with name."""
    tree = game.wait(lambda t: t["settled"] and any(n["path"].endswith("/" + name) and n.get("reachable") for n in t["nodes"]))
    return next(n["path"] for n in tree["nodes"] if n["path"].endswith("/" + name) and n.get("reachable"))


def completion(dll, root, pointer, rec):
    """Two drawings of four areas imported, each finished by taps: the celebration, the list's medal,
    the rate window after the first; the second shows what a game that has run a while pays."""
    data = os.path.join(root, "complete")
    fresh(data, {"show_tasks_count": 4})
    drawing = os.path.join(root, "boxes.png")
    points = drawing_png(drawing)
    pages = []
    for _ in range(2):
        pages.append(subprocess.check_output(["dotnet", dll, "--data-dir", data, "--import", drawing], text=True).split()[-1])
        # Pages are named by the second they were made in.
        time.sleep(1.1)
    game = Game(dll, data, pointer, ["--scene", "Scenes/TasksScene", "--picture", pages[0]])
    # Started on the list, the interface tree can say settled before the list has opened the
    # curtain, and a tap then falls on the curtain.
    game.wait_for_line("Curtain open")
    for number, page in enumerate(pages):
        which = "first" if number == 0 else "again"
        game.settle(0.5)
        card = f"TasksScene/List/Content/{page}/Card"
        listing = game.find("TasksScene/List")
        for _ in range(30):
            if game.node(game.read(), card):
                break
            pointer.move(listing["x"] + listing["w"] // 2, listing["y"] + listing["h"] // 2)
            pointer.wheel(-1)
            game.settle(0.3)
        game.tap(card)
        sheet = game.find("PaintController/Sheet/Canvas")
        game.settle(0.5)
        begin = now()
        for x, y in points:
            game.tap_at(*sheet_point(sheet, x, y))
            time.sleep(0.5)
            if game.node(game.read(), "TaskCompleteWindow/Panel/MenuButton"):
                break
        game.find("TaskCompleteWindow/Panel/MenuButton")
        time.sleep(1.5)
        rec.span(f"completion, {which} (fills to its window)", begin, now())
        game.tap("TaskCompleteWindow/Panel/MenuButton")
        begin = now()
        game.find(f"{card}/Medal", settled=False)
        if number == 0:
            game.find("RateWindow/Panel/Star4")
            time.sleep(1.0)
            rec.span("medal, first (list shown to the rate window)", begin, now())
            begin = now()
            game.tap("RateWindow/Panel/Star4")
            time.sleep(2.0)
            game.tap("RateWindow/Panel/OkButton")
            game.tap("MessageWindow/Panel/CenterButton", pause=0.5)
            game.wait(lambda t: t["settled"] and game.node(t, "RateWindow/Panel") is None and game.node(t, "MessageWindow/Panel") is None)
            rec.span("rate window: stars, thanks, closed", begin, now())
        else:
            game.settle(1.0)
            rec.span("medal, again (list shown to it at rest)", begin, now())
    return game.close()


def bare(framebench, seconds):
    out = subprocess.run(["dotnet", framebench, "bare", str(seconds)], capture_output=True, text=True)
    return [line for line in out.stdout.splitlines() if line.startswith("bare loop")]


def load():
    with open("/proc/loadavg") as file:
        return file.read().split()[0]


def main():
    args = sys.argv[1:]
    if len(args) < 2:
        sys.exit(__doc__)
    dll, framebench = args[0], args[1]
    seconds = 60 if "--full" in args else float(args[args.index("--seconds") + 1]) if "--seconds" in args else 8
    wm = subprocess.Popen(["openbox"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(0.5)
    root = tempfile.mkdtemp(prefix="scenarios-")
    try:
        pointer = Pointer()
        print(f"load average {load()} at the start; {seconds:g} s per scenario")
        before = bare(framebench, max(6, seconds))
        runs = []
        parts = (start_and_list, paint, completion)
        only = args[args.index("--part") + 1] if "--part" in args else None
        for part in (p for p in parts if only in (None, p.__name__)):
            rec = Recorder(seconds)
            frames = part(dll, root, pointer, rec)
            runs.append((part.__name__, frames, rec))
        after = bare(framebench, max(6, seconds))
        print(f"load average {load()} at the end")
        print("Reference (bare Raylib, 1024 x 768, 60 fps cap), before and after the game:")
        for line in before + after:
            print("  " + line)
        print("Frame intervals per scenario:")
        for _, frames, rec in runs:
            spans_report(frames, rec.spans)
        print("Process CPU of the game (all threads), beside the bare start-screen loops above:")
        for _, _, rec in runs:
            for name, cores in rec.cpu:
                print(f"  {name:44s} {cores:.3f} cores")
        print("The curtain (every change of screen in the runs above):")
        curtain_report([f for _, frames, _ in runs for f in frames])
        print("Taps, from the event sent to the first frame that shows the answer:")
        for _, frames, rec in runs:
            tap_report(frames, rec.taps)
        if "--slow" in args:
            print("Frames over 33 ms (an interval is the frame before it: its figures):")
            for _, frames, rec in runs:
                slow_frames(frames, rec.spans)
        if "--keep" in args:
            print(f"The data folders and frame logs are kept in {root}")
        else:
            shutil.rmtree(root, ignore_errors=True)
    finally:
        wm.kill()


if __name__ == "__main__":
    main()
