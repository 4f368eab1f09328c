"""Screenshots of the shell's shops (guns, shop, gift, free coins) in one language, reached from the main
panel with real X clicks in the game's window, plus the panels no button opens (outfits, gun finishes,
the wheel's chances) through --dialog. Run under a virtual display:

    xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/python3 tools/play/shell_shops.py en docs/screenshots

Needs xdotool and python3-numpy, and a Release build. Coordinates are those of the 1280x720 layout.
"""
import os
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(__file__))
from xscreen import Screen, save_png  # noqa: E402
from shell_panels import ROOT, click, wait_window  # noqa: E402


def game(lang, data, *extra):
    return subprocess.Popen(["dotnet", "run", "--no-build", "--project", os.path.join(ROOT, "src/Holdout"), "-c", "Release",
                             "--", "--data-dir", data, "--scene", "Menu", "--lang", lang, "--videos", "watch", *extra],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def main():
    lang, out = sys.argv[1], sys.argv[2]
    screen = Screen()

    def shot(name):
        save_png(os.path.join(out, f"shell-{name}-{lang}.png"), screen.grab())

    data = tempfile.mkdtemp()
    p = game(lang, data)
    try:
        wait_window()
        click(1088, 336)                      # Shop, before any toast
        shot("shop")
        click(1144, 78)                       # close
        click(1088, 270, wait=2.2)            # Guns; the bars fill
        shot("gunshop")
        click(230, 357, wait=2.2)             # KSG
        shot("gunshop-ksg")
        click(1080, 620)                      # buy with no coins: the free coins open
        shot("getcoins-short")
        click(780, 510, wait=1.5)             # watch (answered at once with --videos watch)
        shot("gunshop-coins")
        click(1080, 620, wait=1.5)            # buy
        shot("gunshop-bought")
        click(1144, 78)                       # close
        click(1088, 336)                      # Shop again
        click(1014, 78)                       # the purse's "+": free coins
        shot("getcoins")
        click(780, 510)                       # watch
        click(750, 160)                       # the gear tab
        click(498, 610, wait=3)               # a medkit pack
        shot("shop-gear")
        click(1144, 78)
        click(1088, 534, wait=3)              # Big gift, once the coins' toast has gone
        shot("gift")
        click(790, 546, wait=1.5)             # watch for it
        shot("gift-claimed")
    finally:
        p.terminate()
        p.wait(10)

    for name, dialog in (("weapon", "shell-weapon"), ("skinshop", "shell-skinshop"), ("ppn", "shell-ppn")):
        p = game(lang, tempfile.mkdtemp(), "--dialog", dialog)
        try:
            wait_window()
            time.sleep(4)                     # the first scene settles before the panel opens over it
            shot(name)
        finally:
            p.terminate()
            p.wait(10)


if __name__ == "__main__":
    main()
