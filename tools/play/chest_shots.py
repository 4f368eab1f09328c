"""Screenshots of the chest screen (closed, opening, the offer after the third, three more) and of the invite
screen in one language, opened with real X clicks in the game's window. Run under a virtual display:

    xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/python3 tools/play/chest_shots.py en docs/screenshots

Needs xdotool and python3-numpy. Coordinates are those of the 1280x720 layout.
"""
import json
import os
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(__file__))
from xscreen import Screen, save_png  # noqa: E402
from shell_panels import click, wait_window  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

# The three columns and rows of chests, and the offer's two buttons.
COLS = (504, 640, 776)
ROWS = (257, 393, 529)
OPEN_GOLD = (580, 645)


def game(args, lang, data):
    return subprocess.Popen(["dotnet", "run", "--no-build", "--project", os.path.join(ROOT, "src/Holdout"), "-c", "Release",
                             "--", "--data-dir", data, "--lang", lang] + args,
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def chest(i, wait=0.8):
    click(COLS[i % 3], ROWS[i // 3], wait)


def main():
    lang, out = sys.argv[1], sys.argv[2]
    screen = Screen()

    def shot(name):
        save_png(os.path.join(out, f"menu-chests{'-' + name if name else ''}-{lang}.png"), screen.grab())

    p = game(["--menu", "OpenChestScene"], lang, tempfile.mkdtemp())
    try:
        wait_window()
        shot("")
        chest(0)
        chest(4, wait=0.4)                    # the glow is still coming up
        shot("opening")
        chest(8)
        shot("offer")
        click(*OPEN_GOLD)
        chest(1)
        chest(3)
        shot("more")
    finally:
        p.terminate()
        p.wait(10)

    # The invite screen switches itself off for players; the designer's preference keeps it up.
    data = tempfile.mkdtemp()
    with open(os.path.join(data, "prefs.json"), "w") as f:
        json.dump({"format": "holdout-prefs", "version": 1, "values": {"developerTools": {"int": 1}}}, f)
    p = game(["--menu", "InviteFriendScene"], lang, data)
    try:
        wait_window()
        save_png(os.path.join(out, f"menu-invite-{lang}.png"), screen.grab())
    finally:
        p.terminate()
        p.wait(10)

    p = game(["--menu", "WorldMapScene"], lang, tempfile.mkdtemp())
    try:
        wait_window()
        save_png(os.path.join(out, f"menu-worldmap-chests-{lang}.png"), screen.grab())
    finally:
        p.terminate()
        p.wait(10)


if __name__ == "__main__":
    main()
