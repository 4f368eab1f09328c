"""Screenshots of the language switched in the settings while the game runs, with real X clicks in the game's
window: the settings screen right after switching each way (opened from the main panel), the world map after a
switch in the settings opened from its top bar, and the pause menu of a mission after a switch each way in
the settings opened from it. Run under a virtual display:

    dotnet build src/Holdout -c Release
    xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/python3 tools/play/language_live_shots.py docs/screenshots

Needs xdotool and python3-numpy. Coordinates are those of the 1280x720 layout.
"""
import os
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(__file__))
from xscreen import Screen, save_png, xdo  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

SETTINGS = (1090, 602)        # the main panel's settings
WORLD_MAP = (640, 660)        # the main panel's world map
TOP_SETTINGS = (1190, 38)     # the world map's top bar: settings (the menu frame's dialog)
ALL_SETTINGS = (640, 517)     # the dialog's "All settings"
PAUSE_SETTINGS = (640, 367)   # the pause menu's settings
TAB_INTERFACE = (185, 348)
LANGUAGE_UP = (1160, 153)
BACK = (185, 650)


def game(lang, data, *extra):
    return subprocess.Popen(["dotnet", "run", "--no-build", "--project", os.path.join(ROOT, "src/Holdout"), "-c", "Release",
                             "--", "--data-dir", data, "--lang", lang, *extra],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def click(at, wait=0.8):
    xdo("mousemove", *at)
    time.sleep(0.15)
    xdo("mousedown", 1)
    time.sleep(0.15)   # a press shorter than a drawn frame would not reach the game
    xdo("mouseup", 1)
    time.sleep(wait)


def key(name, wait=0.8):
    xdo("key", name)
    time.sleep(wait)


def wait_window():
    found = subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                           capture_output=True, text=True).stdout.split()
    time.sleep(6)
    xdo("windowfocus", "--sync", found[0])


def run(lang, extra, steps):
    p = game(lang, tempfile.mkdtemp(), *extra)
    try:
        wait_window()
        steps()
    finally:
        p.terminate()
        p.wait(10)


def main():
    out = sys.argv[1]
    screen = Screen()

    def shot(name):
        save_png(os.path.join(out, f"language-live-{name}.png"), screen.grab())

    def from_main(name):
        def steps():
            click(SETTINGS)
            click(TAB_INTERFACE)
            click(LANGUAGE_UP, wait=1.0)
            shot(name)
        return steps

    run("en", ["--scene", "Menu"], from_main("settings-zh"))
    run("zh", ["--scene", "Menu"], from_main("settings-en"))

    def from_map():
        click(WORLD_MAP, wait=1.5)
        click(TOP_SETTINGS)
        click(ALL_SETTINGS)
        click(TAB_INTERFACE)
        click(LANGUAGE_UP, wait=1.0)
        click(BACK, wait=1.0)
        shot("worldmap-zh")
    run("en", ["--scene", "Menu"], from_map)

    def in_pause(name):
        def steps():
            time.sleep(2)
            key("space", wait=4)              # the fight starts; zombies come
            key("Escape")
            click(PAUSE_SETTINGS)
            click(ALL_SETTINGS)
            click(TAB_INTERFACE)
            click(LANGUAGE_UP, wait=1.0)
            click(BACK, wait=1.0)
            shot(name)
        return steps
    run("en", ["--mission", "1"], in_pause("pause-zh"))
    run("zh", ["--mission", "1"], in_pause("pause-en"))

if __name__ == "__main__":
    main()
