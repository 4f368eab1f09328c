#!/usr/bin/python3
"""Goes through the menu to level 1 and on to level 2 in the real window with real X input, as a new player.

Run inside an X display (menu_real_input.sh starts one). On a fresh data folder: the start panel, the main
panel's "World map", the first-play guide (quick play, the briefing's accept, the inventory's Fight), level 1
played to a win by level1_driver's pilot, the result screen's OK, the next level's marker on the map, its
briefing, accept, the inventory and Fight, and the level 2 scene coming up. Only clicks, keys and pixels; the
game's output lines say when a scene has loaded and what a mission paid.

Exit status 0 when level 1 was won and the second Fight opened level 2's scene.
"""
import argparse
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
from xscreen import Screen, save_png, xdo  # noqa: E402

# Where the menu's buttons are in a 1280x720 window (the layout's 1280x720 reference, y down).
START = (640, 580)          # start panel: TAP TO START
WORLD_MAP = (640, 660)      # main panel: World map
QUICK_PLAY = (1130, 658)    # world map: QUICK PLAY, under the guide's ring
ACCEPT = (990, 610)         # briefing: ACCEPT
FIGHT = (1090, 640)         # inventory: FIGHT
RESULT_OK = (640, 580)      # result screen: OK
CITY_MARKER = (307, 315)    # world map: the level marker hanging from the Downtown pin (it bobs 302..328)
ORANGE = np.array([255, 140, 31])
SCENE_LINE = "======================="


class OneMission:
    """The game as the level 1 pilot sees it: running until its first mission has ended."""

    def __init__(self, game):
        self.game = game

    @property
    def running(self):
        return self.game.running and not self.game.records()


def click(at, what, wait=1.2):
    log(f"click {what} at {at}")
    xdo("mousemove", str(at[0]), str(at[1]))
    time.sleep(0.15)
    # Held across a few drawn frames: a press and release between two frames is no press at all.
    xdo("mousedown", "1")
    time.sleep(0.12)
    xdo("mouseup", "1")
    time.sleep(wait)


def scene_loads(game):
    return sum(1 for line in game.lines if line.startswith(SCENE_LINE))


def wait_for(cond, timeout, step=0.2):
    end = time.monotonic() + timeout
    while time.monotonic() < end:
        if cond():
            return True
        time.sleep(step)
    return False


def is_orange(screen, at):
    px = screen.grab(at[0] - 2, at[1] - 2, 5, 5).reshape(-1, 3).mean(axis=0)
    return float(np.abs(px - ORANGE).max()) < 40


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--game", required=True, help="the game's Holdout.dll")
    ap.add_argument("--screenshot-dir", help="keep pictures of the way here")
    ap.add_argument("--time-limit", type=float, default=260.0)
    ap.add_argument("--verdict", help="write the outcome here too, one word: pass or fail")
    args = ap.parse_args()
    l1.DEADLINE = l1.T0 + args.time_limit
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    signal.signal(signal.SIGHUP, lambda *_: sys.exit(1))
    data = tempfile.mkdtemp(prefix="holdout-menu-input-")
    # --verbose: the driver follows the detail lines (scene loads, channel calls) to know where the game is.
    game = Game(["dotnet", args.game, "--data-dir", data, "--exit-after-missions", "2", "--verbose"])
    screen = None

    def keep(name):
        if args.screenshot_dir:
            os.makedirs(args.screenshot_dir, exist_ok=True)
            save_png(os.path.join(args.screenshot_dir, name + ".png"), screen.grab())

    try:
        subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                       stdout=subprocess.DEVNULL)
        screen = Screen()
        # A first start renders the mission scenes for the briefing before the start panel comes up.
        if not wait_for(lambda: any("onReqOperate" in l or "Placement" in l for l in game.lines) or scene_loads(game) >= 4, 60):
            log("the start panel never came up")
            return 1
        wait_for_scene(screen, game, 20)
        keep("1-start")
        loads = scene_loads(game)
        click(START, "start")
        if not wait_for(lambda: scene_loads(game) > loads and any("onReqOperate 1" in l for l in game.lines), 20):
            log("the main panel never came up: " + " | ".join(game.lines[-8:]))
            keep("2-no-main")
            return 1
        time.sleep(1.0)
        keep("2-main")
        click(WORLD_MAP, "world map", 1.5)
        keep("3-map-guide")
        click(QUICK_PLAY, "the guide's ring on quick play")
        keep("4-briefing")
        click(ACCEPT, "accept")
        keep("5-inventory")
        loads = scene_loads(game)
        click(FIGHT, "fight", 0.5)
        if not wait_for(lambda: scene_loads(game) > loads, 20):
            log("Fight started no mission")
            return 1
        # The pointer back where a fresh window has it: mouse look starts from there.
        xdo("mousemove", str(l1.CX), str(l1.CY))
        dimmed = wait_for_scene(screen, game, 30)
        keep("5b-level1")
        if dimmed is None or not start_mission(screen, game, dimmed):
            log("level 1 would not start")
            return 1
        pilot = Pilot(screen, None, None)
        before = pilot.settled()
        pilot.turn(0, -round(CAMERA_PITCH_DOWN / PITCH_DEG_PER_PX))
        pilot.survey(before)
        pilot.play(OneMission(game))
        records = game.records()
        if not records or records[0].get("level") != 1 or records[0].get("win") is not True:
            log(f"level 1 not won: {records}")
            return 1
        log(f"level 1 won: {records[0]}")

        # Back to the menu on the result screen once the mission has closed.
        if not wait_for(lambda: is_orange(screen, (RESULT_OK[0] - 80, RESULT_OK[1])), 25):
            keep("6-no-result")
            log("no result screen")
            return 1
        time.sleep(2.5)   # the rows count up
        keep("6-result")
        click(RESULT_OK, "result OK", 1.5)
        keep("7-map")
        click(CITY_MARKER, "level 2's marker")
        keep("8-briefing")
        click(ACCEPT, "accept")
        keep("9-inventory")
        loads = scene_loads(game)
        click(FIGHT, "fight", 0.5)
        if not wait_for(lambda: scene_loads(game) > loads, 20):
            log("the second Fight started no mission")
            return 1
        if wait_for_scene(screen, game, 30) is None:
            log("level 2's scene never settled")
            return 1
        keep("10-level2")
        log("level 2's scene is up")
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
