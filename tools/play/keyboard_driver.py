#!/usr/bin/python3
"""Level 1 with the keyboard alone through the menus, and a pause by taking the focus away, with real X input.

Run inside an X display (keyboard_real_input.sh starts one). On a fresh data folder: Space on the start panel,
the arrows and Enter through the main panel, the world map's first-play guide, the briefing and the inventory
into level 1, with no mouse click until the fight. In the fight, once a zombie is in sight, the focus goes to
another window: the game must pause (its line says so) and the picture of the street must not change while it
is away, nor after the focus comes back, until Esc resumes it; then level1_driver's pilot wins the level.

Exit status 0 when all of that held and the game printed a won level 1 with every zombie killed.
"""
import argparse
import json
import os
import signal
import subprocess
import sys
import tempfile
import time

import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import level1_driver as l1  # noqa: E402
from level1_driver import CAMERA_PITCH_DOWN, PITCH_DEG_PER_PX, Game, Pilot, log, start_mission, wait_for_scene  # noqa: E402
from menu_driver import OneMission, scene_loads, wait_for  # noqa: E402
from xscreen import Screen, save_png, xdo  # noqa: E402

PAUSED_LINE = "The window lost focus: paused."


def key(name, wait=0.6):
    log(f"key {name}")
    xdo("key", name)
    time.sleep(wait)


class AwayPilot(Pilot):
    """The level 1 pilot, which steps away from the window once, when it first sees a zombie."""

    def __init__(self, screen, game, game_window, keep):
        super().__init__(screen, None, None)
        self.game = game
        self.game_window = game_window
        self.keep = keep
        self.away = None   # None: not yet; True: held; False: failed

    def choose(self, blobs):
        if self.away is None and blobs and blobs[0][0] >= 60:
            self.away = self.step_away()
            return None
        return super().choose(blobs)

    def street(self):
        return self.s.grab(0, l1.BAND_TOP, l1.BAND_RIGHT, l1.BAND_BOTTOM - l1.BAND_TOP).astype(np.int16)

    def step_away(self):
        other = subprocess.Popen(["xmessage", "-geometry", "240x60+0+650", "away from the game"],
                                 stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        try:
            found = subprocess.run(["xdotool", "search", "--sync", "--class", "Xmessage"], capture_output=True,
                                   text=True, timeout=20).stdout.split()
            if not found:
                log("the other window never showed")
                return False
            log("focus to another window")
            xdo("windowfocus", "--sync", found[0])
            if not wait_for(lambda: any(PAUSED_LINE in line for line in self.game.lines), 5, 0.1):
                log("the game did not pause")
                return False
            time.sleep(0.8)   # the pause panel fades in
            self.keep("away-paused")
            first = self.street()
            time.sleep(4.0)
            moved = l1.changed_fraction(first, self.street())
            log(f"away 4 s: {moved:.4f} of the street changed")
            if moved > 0.002:
                return False
            xdo("windowfocus", "--sync", self.game_window)
            log("focus back to the game")
            time.sleep(2.0)
            back = l1.changed_fraction(first, self.street())
            log(f"back 2 s, still paused: {back:.4f} changed")
            if back > 0.002:
                return False
        finally:
            other.kill()
        key("Escape", 0.8)   # the player says so
        resumed = l1.changed_fraction(first, self.street())
        log(f"resumed: {resumed:.4f} changed")
        return True


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--game", required=True, help="the game's Holdout.dll")
    ap.add_argument("--map-data", required=True, help="the mission map document, for level 1's zombie count")
    ap.add_argument("--screenshot-dir", help="keep pictures of the way here")
    ap.add_argument("--time-limit", type=float, default=220.0)
    ap.add_argument("--verdict", help="write the outcome here too, one word: pass or fail")
    args = ap.parse_args()
    l1.DEADLINE = l1.T0 + args.time_limit
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    signal.signal(signal.SIGHUP, lambda *_: sys.exit(1))
    with open(args.map_data, encoding="utf-8") as f:
        level1 = next(m for m in json.load(f)["maps"] if m["level"] == 1)
    kinds = ("walker", "skinner", "boomer", "swat", "creeper", "witcher", "nemesis")
    zombies = sum(w.get(k, 0) for w in level1["spawnData"]["waves"] for k in kinds)
    data = tempfile.mkdtemp(prefix="holdout-keyboard-input-")
    game = Game(["dotnet", args.game, "--data-dir", data, "--exit-after-missions", "1", "--verbose"])
    screen = None

    def keep(name):
        if args.screenshot_dir:
            os.makedirs(args.screenshot_dir, exist_ok=True)
            save_png(os.path.join(args.screenshot_dir, name + ".png"), screen.grab())

    try:
        window = subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                                capture_output=True, text=True).stdout.split()[0]
        screen = Screen()
        if not wait_for(lambda: any("onReqOperate" in l or "Placement" in l for l in game.lines) or scene_loads(game) >= 4, 60):
            log("the start panel never came up")
            return 1
        wait_for_scene(screen, game, 20)
        xdo("windowfocus", "--sync", window)
        keep("1-start")
        loads = scene_loads(game)
        key("space")
        if not wait_for(lambda: scene_loads(game) > loads and any("onReqOperate 1" in l for l in game.lines), 20):
            log("Space did not leave the start panel: " + " | ".join(game.lines[-8:]))
            return 1
        time.sleep(1.2)
        key("Down")   # the ring stands on PLAY: down to the world map
        keep("2-main-focus")
        loads = scene_loads(game)
        # Enter on what each screen's focus starts on: the world map, the guide's "tap here", accept, fight.
        for i in range(8):
            key("Return", 1.5)
            keep(f"3-menu-{i}")
            if scene_loads(game) > loads:
                break
        if not wait_for(lambda: scene_loads(game) > loads, 20):
            log("the keys never reached a mission")
            return 1
        xdo("mousemove", str(l1.CX), str(l1.CY))   # where a fresh window has it; no click
        dimmed = wait_for_scene(screen, game, 30)
        keep("4-level1")
        if dimmed is None or not start_mission(screen, game, dimmed):
            log("level 1 would not start")
            return 1
        pilot = AwayPilot(screen, game, window, keep)
        before = pilot.settled()
        pilot.turn(0, -round(CAMERA_PITCH_DOWN / PITCH_DEG_PER_PX))
        pilot.survey(before)
        pilot.play(OneMission(game))
        if pilot.away is not True:
            log("the pause while away did not hold" if pilot.away is False else "no zombie was ever seen to step away from")
            return 1
        records = game.records()
        if not records or records[0].get("level") != 1 or records[0].get("win") is not True or records[0].get("kills") != zombies:
            log(f"level 1 not won: {records}")
            return 1
        log(f"level 1 won with the keyboard for the menus: {records[0]}")
        return 0
    finally:
        if screen:
            screen.close()
        game.kill()


def run():
    verdict = sys.argv[sys.argv.index("--verdict") + 1] if "--verdict" in sys.argv else None
    status = 1
    try:
        status = main()
    finally:
        if verdict:
            with open(verdict, "w", encoding="utf-8") as f:
                f.write("pass\n" if status == 0 else "fail\n")
    return status


if __name__ == "__main__":
    sys.exit(run())
