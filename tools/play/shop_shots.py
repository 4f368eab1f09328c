#!/usr/bin/python3
"""Pictures of the gun shop in the real window, driven by real X input: the shop in one language, then each
gun picked from the row and its model caught turning, and one drag that stops the stand.

Run inside an X display (shop_shots.sh starts one). Writes weapon-shop-LANG.png and weapon-shop-LANG-GUN.png
into the folder given.
"""
import argparse
import os
import sys
import tempfile
import time

import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from level1_driver import Game, log  # noqa: E402
from xscreen import Screen, save_png, xdo  # noqa: E402

GUNS = ["Glock", "P90", "P90VIP", "KSG", "M4A1", "AK47", "M4A1VIP", "AK47VIP"]
ITEM_W, GAP, ROW_Y = 146, 8, 656          # the row of guns along the bottom, as laid out for 1280x720
STAND = (384, 327)                         # the middle of the stand's picture


def item_at(i):
    left = (1280 - (8 * ITEM_W + 7 * GAP)) // 2
    return (left + ITEM_W // 2 + i * (ITEM_W + GAP), ROW_Y)


def broadside(screen, frames=11, every=0.55):
    """The screen at the moment the turning gun shows the most of its side, out of half a turn of pictures."""
    shots = []
    for _ in range(frames):
        shots.append(screen.grab())
        time.sleep(every)
    # The stand's middle band, left of the wall's beam gun: what differs from the usual picture there is the gun.
    band = np.stack([s[260:420, 100:640].astype(np.int16) for s in shots])
    usual = np.median(band, axis=0)
    best, best_width = shots[0], -1
    for shot, b in zip(shots, band):
        cols = np.where((np.abs(b - usual).max(axis=2) > 40).sum(axis=0) >= 3)[0]
        width = int(cols.max() - cols.min()) if cols.size else 0
        if width > best_width:
            best, best_width = shot, width
    return best


def click(at, wait=1.0):
    xdo("mousemove", str(at[0]), str(at[1]))
    time.sleep(0.15)
    xdo("mousedown", "1")
    time.sleep(0.12)
    xdo("mouseup", "1")
    time.sleep(wait)


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--game", required=True)
    ap.add_argument("--verdict", required=True)
    ap.add_argument("--out", required=True)
    ap.add_argument("--lang", default="en")
    a = ap.parse_args()
    os.makedirs(a.out, exist_ok=True)
    data = tempfile.mkdtemp()
    game = Game(["dotnet", a.game, "--data-dir", data, "--lang", a.lang, "--menu", "WeaponShopScene"])
    screen = Screen()
    try:
        time.sleep(8)
        save_png(os.path.join(a.out, f"weapon-shop-{a.lang}.png"), screen.grab())
        if a.lang == "en":
            for i, gun in enumerate(GUNS):
                click(item_at(i), wait=1.0)
                save_png(os.path.join(a.out, f"weapon-shop-{a.lang}-{gun}.png"), broadside(screen))
                log(f"{gun} shown")
            # A drag turns the stand by hand and stops it: half a second apart the pictures match; a second
            # after the last drag step it turns by itself again.
            xdo("mousemove", str(STAND[0]), str(STAND[1]))
            xdo("mousedown", "1")
            for _ in range(12):
                xdo("mousemove_relative", "--", "12", "0")
                time.sleep(0.03)
            xdo("mouseup", "1")
            time.sleep(0.3)
            held = screen.grab(24, 92, 720, 470)
            time.sleep(0.4)
            later = screen.grab(24, 92, 720, 470)
            time.sleep(1.5)
            turning = screen.grab(24, 92, 720, 470)
            save_png(os.path.join(a.out, "weapon-shop-drag-held.png"), held)
            save_png(os.path.join(a.out, "weapon-shop-drag-turning.png"), turning)
            log(f"stand pixels changed while held: {int((held != later).any(axis=2).sum())}, "
                f"after the resume: {int((later != turning).any(axis=2).sum())}")
        with open(a.verdict, "w") as f:
            f.write("pass" if game.running else "the game ended")
    finally:
        game.kill()


if __name__ == "__main__":
    main()
