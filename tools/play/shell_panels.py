"""Screenshots of the shell's kit panels (sign-in, lucky wheel, settings, messages, lucky bag, lucky-bag rain)
in one language, opened with real X clicks in the game's window. Run under a virtual display:

    xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/python3 tools/play/shell_panels.py en docs/screenshots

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


def game(scene, lang, data):
    return subprocess.Popen(["dotnet", "run", "--no-build", "--project", os.path.join(ROOT, "src/Holdout"), "-c", "Release",
                             "--", "--data-dir", data, "--scene", scene, "--lang", lang],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def click(x, y, wait=0.8):
    xdo("mousemove", x, y)
    time.sleep(0.15)
    xdo("mousedown", 1)
    time.sleep(0.15)   # a press shorter than a drawn frame would not reach the game
    xdo("mouseup", 1)
    time.sleep(wait)


def wait_window():
    subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                   stdout=subprocess.DEVNULL)
    time.sleep(6)


def main():
    lang, out = sys.argv[1], sys.argv[2]
    screen = Screen()

    def shot(name):
        save_png(os.path.join(out, f"shell-{name}-{lang}.png"), screen.grab())

    data = tempfile.mkdtemp()
    p = game("Menu", lang, data)
    try:
        wait_window()
        click(1090, 402, wait=1.5)            # daily sign-in: the bonus dialog opens over it
        shot("sign")
        click(770, 512, wait=1.5)             # the dialog's Claim
        shot("sign-claimed")
        click(500, 532)                       # close
        click(1090, 468)                      # lucky wheel
        shot("wheel")
        click(890, 350, wait=1.2)             # spin
        shot("wheel-spinning")
        time.sleep(4)                         # the spin takes 3.5 s
        shot("wheel-won")
        click(890, 580)                       # close
        click(1090, 600)                      # settings
        click(185, 282)                       # the sound tab
        click(820, 225, wait=0.3)             # music down twice
        click(820, 225)
        shot("settings")
        click(185, 650)                       # back
        click(1166, 46)                       # messages
        shot("messages")
        click(640, 610)
    finally:
        p.terminate()
        p.wait(10)

    p = game("LuckyBag", lang, data)
    try:
        wait_window()
        shot("luckybag")
        click(640, 350)
        shot("luckybag-open")
    finally:
        p.terminate()
        p.wait(10)

    p = game("LuckyBagRain", lang, data)
    try:
        wait_window()
        click(640, 360, wait=4)               # start
        shot("bagrain")
        time.sleep(10)
        shot("bagrain-over")
    finally:
        p.terminate()
        p.wait(10)


if __name__ == "__main__":
    main()
