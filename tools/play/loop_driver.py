#!/usr/bin/python3
"""The whole game with real X input, as a new player meets it, or just a training run.

Run inside an X display (loop_real_input.sh and training_real_input.sh start one). Only clicks, keys and
pixels drive the game; its output lines say when a scene has loaded and what a mission or a run paid, and
the data folder is read only between the two starts, to compare what was kept.

--part training, on a data folder of a player who has had the first-play guide: start panel, main panel,
"World map", "Training", a run of boards shot until three go down unhit, the loss banner, and the result
screen of the run (boards and coins) with its OK back to the map.

--part all, on a new data folder: the start panel, the first-play guide to level 1 and a win, the result,
the training run as above, level 2 lost by a player who does not shoot, its result, back to the main
panel, every button of the main panel opened and left with Esc, quit to the desktop with Esc and Enter;
then the game started again on the same folder: stamina, coins, unlocked levels and the profile as they
were, on screen and on disk.

Exit status 0 when every step happened.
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
import menu_driver as md  # noqa: E402
from level1_driver import CAMERA_PITCH_DOWN, PITCH_DEG_PER_PX, Game, Pilot, log, start_mission, wait_for_scene  # noqa: E402
from menu_driver import ACCEPT, CITY_MARKER, FIGHT, QUICK_PLAY, RESULT_OK, START, WORLD_MAP, click, is_orange, scene_loads, wait_for  # noqa: E402
from range_pilot import RangePilot  # noqa: E402
from xscreen import Screen, save_png, xdo  # noqa: E402

TRAINING = (715, 659)       # world map: Training (after Guns, Store, Chests and Quests)
BACK = (90, 36)             # world map: < Back to the main panel
SIDE_X = 1090               # main panel: the column of entrances on the right
SIDE_FIRST, SIDE_STEP = 204, 66   # the first entrance's centre and the pitch of the column
MESSAGES = (1166, 46)       # main panel: Messages
STAMINA_PLUS = (517, 44)    # main panel: the stamina chip's +
COINS_PLUS = (213, 44)      # main panel: the coin chip's +
COIN_CHIP = (28, 22, 228, 68)   # main panel: coins, left to right, top to bottom
SHOOT_SECONDS = 20.0


def training_records(game):
    out = []
    for line in game.lines:
        if line.startswith('{"mode":"training"'):
            try:
                out.append(json.loads(line))
            except ValueError:
                pass
    return out


def level_records(game):
    return [r for r in game.records() if "level" in r]


class Run:
    def __init__(self, game, screen, shots_dir):
        self.game, self.screen, self.shots_dir = game, screen, shots_dir

    def keep(self, name):
        if self.shots_dir:
            os.makedirs(self.shots_dir, exist_ok=True)
            save_png(os.path.join(self.shots_dir, name + ".png"), self.screen.grab())

    def fail(self, why):
        log("FAIL: " + why + " | last lines: " + " | ".join(self.game.lines[-6:]))
        self.keep("fail")
        return False

    # ---- the menu -------------------------------------------------------------------------

    def to_main_panel(self, name):
        # A first start renders the mission scenes for the briefing before the start panel comes up.
        # The start panel's orange button (a first start renders the briefing's pictures before it).
        if not wait_for(lambda: is_orange(self.screen, (START[0] - 290, START[1] - 30)), 60):
            return self.fail("the start panel never came up")
        wait_for_scene(self.screen, self.game, 20)
        self.keep(name + "-start")
        seen = sum(1 for l in self.game.lines if "onReqOperate 1" in l)
        click(START, "start")
        if not wait_for(lambda: sum(1 for l in self.game.lines if "onReqOperate 1" in l) > seen, 20):
            return self.fail("the main panel never came up")
        time.sleep(1.2)
        self.keep(name + "-main")
        return True

    def result_ok(self, name):
        if not wait_for(lambda: is_orange(self.screen, (RESULT_OK[0] - 80, RESULT_OK[1])), 30):
            return self.fail("no result screen")
        time.sleep(2.5)   # the rows count up
        self.keep(name)
        click(RESULT_OK, "result OK", 1.5)
        return True

    def fight_from_briefing(self):
        click(ACCEPT, "accept")
        loads = scene_loads(self.game)
        click(FIGHT, "fight", 0.5)
        if not wait_for(lambda: scene_loads(self.game) > loads, 20):
            return None
        xdo("mousemove", str(l1.CX), str(l1.CY))
        return wait_for_scene(self.screen, self.game, 30)

    # ---- the missions -----------------------------------------------------------------------

    def first_level_won(self):
        click(WORLD_MAP, "world map", 1.5)
        self.keep("map-guide")
        click(QUICK_PLAY, "the guide's ring on quick play")
        click(ACCEPT, "accept")
        loads = scene_loads(self.game)
        click(FIGHT, "fight", 0.5)
        if not wait_for(lambda: scene_loads(self.game) > loads, 20):
            return self.fail("Fight started no mission")
        xdo("mousemove", str(l1.CX), str(l1.CY))
        dimmed = wait_for_scene(self.screen, self.game, 30)
        if dimmed is None or not start_mission(self.screen, self.game, dimmed):
            return self.fail("level 1 would not start")
        pilot = Pilot(self.screen, None, None)
        before = pilot.settled()
        pilot.turn(0, -round(CAMERA_PITCH_DOWN / PITCH_DEG_PER_PX))
        pilot.survey(before)
        pilot.play(md.OneMission(self.game))
        records = level_records(self.game)
        if not records or records[0].get("level") != 1 or records[0].get("win") is not True:
            return self.fail(f"level 1 not won: {records}")
        log(f"level 1 won: {records[0]}")
        return self.result_ok("level1-result")

    def training_run(self):
        before = len(training_records(self.game))
        loads = scene_loads(self.game)
        click(TRAINING, "training", 0.5)
        if not wait_for(lambda: scene_loads(self.game) > loads, 20):
            return self.fail("Training opened no range")
        xdo("mousemove", str(l1.CX), str(l1.CY))
        dimmed = wait_for_scene(self.screen, self.game, 30)
        if dimmed is None or not start_mission(self.screen, self.game, dimmed):
            return self.fail("the run would not start")
        pilot = RangePilot(self.screen, log)
        time.sleep(1.5)
        self.keep("training-range")
        pilot.shoot_for(SHOOT_SECONDS, lambda: self.game.running and len(training_records(self.game)) == before)
        log(f"gun lowered after {pilot.shots} shots; waiting for three boards to go down unhit")
        banner_kept = False
        end = time.monotonic() + 40
        while time.monotonic() < end and len(training_records(self.game)) == before:
            # The banner is up from the third miss until the pay, 3 s later.
            if not banner_kept and self.banner_up():
                time.sleep(0.4)
                self.keep("training-loss-banner")
                banner_kept = True
            time.sleep(0.2)
        runs = training_records(self.game)[before:]
        if not runs:
            return self.fail("the run never ended")
        run = runs[0]
        log(f"training run: {run}")
        if run.get("misses") != 3 or run.get("civilianHit") or run.get("dummies", 0) < 1:
            return self.fail(f"not three misses after some hits: {run}")
        if run.get("coins") != 10 * run.get("dummies"):
            return self.fail(f"coins do not match the boards: {run}")
        if not banner_kept:
            return self.fail("no loss banner was seen")
        return self.result_ok("training-result")

    def banner_up(self):
        """The loss banner: orange words in the box across the top of the view."""
        band = self.screen.grab(400, 160, 480, 56).astype(np.int16)
        r, g, b = band[:, :, 0], band[:, :, 1], band[:, :, 2]
        return int(((r > 200) & (g > 90) & (g < 190) & (b < 90)).sum()) > 300

    def level2_lost(self):
        click(CITY_MARKER, "level 2's marker")
        dimmed = self.fight_from_briefing()
        if dimmed is None or not start_mission(self.screen, self.game, dimmed):
            return self.fail("level 2 would not start")
        before = len(level_records(self.game))
        log("level 2: not shooting")
        if not wait_for(lambda: len(level_records(self.game)) > before, 240, step=1.0):
            return self.fail("level 2 never ended")
        r = level_records(self.game)[-1]
        if r.get("level") != 2 or r.get("win") is not False:
            return self.fail(f"level 2 not lost: {r}")
        log(f"level 2 lost: {r}")
        return self.result_ok("level2-lost-result")

    # ---- the main panel ---------------------------------------------------------------------

    def side_buttons(self):
        """Centres of the entrance buttons in the right column: a slot every 66 px from y 204 that holds a plate."""
        col = self.screen.grab(SIDE_X - 90, 0, 1, 720).astype(np.int16).mean(axis=(1, 2))
        rows = []
        for k in range(10):
            y = SIDE_FIRST + SIDE_STEP * k
            if y + 26 > 710:
                break
            # A lit top edge over a plate lighter than the night behind it.
            if col[y - 30:y - 21].max() > 90 and col[y - 15:y + 15].mean() > 12:
                rows.append(y)
        return rows

    def every_main_button(self):
        # The panel fades in after the map: look until the column is drawn in full.
        wait_for(lambda: len(self.side_buttons()) >= 4, 10, step=0.3)
        time.sleep(0.8)
        rows = self.side_buttons()
        reference = self.screen.grab()
        log(f"main panel entrances at y {rows}")
        if len(rows) < 4:
            return self.fail("the main panel shows fewer than four entrances")
        # The first entrance is Training, played from the map already; the privacy policy opens a browser.
        targets = [(SIDE_X, y) for y in rows[1:]] + [MESSAGES, STAMINA_PLUS, COINS_PLUS]
        for i, at in enumerate(targets):
            click(at, f"entrance {i + 1} at {at}", 1.5)
            opened = self.screen.grab()
            if self.similar(opened, reference):
                return self.fail(f"entrance {i + 1} at {at} opened nothing")
            self.keep(f"main-entrance-{i + 1}")
            for _ in range(3):
                xdo("key", "Escape")
                time.sleep(1.0)
                if self.similar(self.screen.grab(), reference):
                    break
            else:
                return self.fail(f"Esc did not leave entrance {i + 1}")
        return True

    @staticmethod
    def similar(a, b):
        # The skyline behind the panel moves a little: most of the picture must match.
        same = (np.abs(a.astype(np.int16) - b.astype(np.int16)).max(axis=2) < 24).mean()
        return same > 0.93

    def quit_to_desktop(self):
        xdo("key", "Escape")
        time.sleep(1.0)
        self.keep("quit-confirm")
        xdo("key", "Return")
        if not wait_for(lambda: not self.game.running, 15):
            return self.fail("Esc and Enter did not quit")
        if self.game.proc.returncode != 0:
            return self.fail(f"the game quit with {self.game.proc.returncode}")
        return True


def prefs(data):
    with open(os.path.join(data, "prefs.json"), encoding="utf-8") as f:
        values = json.load(f)["values"]
    return {k: next(iter(v.values())) for k, v in values.items()}


def kept(before, after):
    """What a player keeps: coins, stamina (it may have grown back), levels and the whole profile."""
    bad = []
    for key in ("TestCoins", "TestLevels", "playerYLData"):
        if before.get(key) != after.get(key):
            bad.append(f"{key}: {before.get(key)!r} -> {after.get(key)!r}")
    if after.get("TestBrawns", -1) < before.get("TestBrawns", 0):
        bad.append(f"stamina {before.get('TestBrawns')} -> {after.get('TestBrawns')}")
    return bad


def start(args, data, exit_after):
    cmd = ["dotnet", args.game, "--data-dir", data, "--exit-after-missions", str(exit_after), "--verbose", "--lang", "en"]
    game = Game(cmd)
    subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                   stdout=subprocess.DEVNULL)
    return game


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--game", required=True, help="the game's Holdout.dll")
    ap.add_argument("--part", choices=("all", "training", "shell"), default="all")
    ap.add_argument("--screenshot-dir", help="keep pictures of the way here")
    ap.add_argument("--time-limit", type=float, default=600.0)
    ap.add_argument("--verdict", help="write the outcome here too, one word: pass or fail")
    args = ap.parse_args()
    l1.DEADLINE = l1.T0 + args.time_limit
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    signal.signal(signal.SIGHUP, lambda *_: sys.exit(1))
    data = tempfile.mkdtemp(prefix="holdout-loop-")
    if args.part != "all":
        # A player who has been through the first-play guide.
        with open(os.path.join(data, "prefs.json"), "w", encoding="utf-8") as f:
            json.dump({"format": "holdout-prefs", "version": 1, "values": {"firstTimePlay": {"int": 1}}}, f)
    screen = Screen()
    game = start(args, data, 10)
    run = Run(game, screen, args.screenshot_dir)
    try:
        if not run.to_main_panel("1"):
            return 1
        if args.part == "training":
            click(WORLD_MAP, "world map", 1.5)
            return 0 if run.training_run() else 1
        if args.part == "all":
            for step in (run.first_level_won, run.training_run, run.level2_lost):
                if not step():
                    return 1
            click(BACK, "back to the main panel", 1.5)
        if not run.every_main_button():
            return 1
        coins_seen = screen.grab(*COIN_CHIP[:2], COIN_CHIP[2] - COIN_CHIP[0], COIN_CHIP[3] - COIN_CHIP[1])
        if not run.quit_to_desktop():
            return 1
        before = prefs(data)
        log(f"quit; kept: coins {before.get('TestCoins')}, stamina {before.get('TestBrawns')}, levels {before.get('TestLevels')}")

        game = start(args, data, 10)
        run = Run(game, screen, args.screenshot_dir)
        if not run.to_main_panel("2"):
            return 1
        coins_now = screen.grab(*COIN_CHIP[:2], COIN_CHIP[2] - COIN_CHIP[0], COIN_CHIP[3] - COIN_CHIP[1])
        if not (np.abs(coins_now.astype(np.int16) - coins_seen.astype(np.int16)).max(axis=2) < 24).mean() > 0.98:
            return run.fail("the coins on the main panel differ after the restart") and 1
        if not run.quit_to_desktop():
            return 1
        bad = kept(before, prefs(data))
        if bad:
            log("not kept: " + "; ".join(bad))
            return 1
        log("stamina, coins, levels and the profile kept across the restart")
        return 0
    finally:
        screen.close()
        game.kill()


def run_main():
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
    sys.exit(run_main())
