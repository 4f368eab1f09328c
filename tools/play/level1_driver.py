#!/usr/bin/python3
"""Plays level 1 in the real window with real X input, as a person at the keyboard and mouse would.

Run inside an X display (level1_real_input.sh starts one). It launches the game on a fresh data folder,
taps Space to start, then looks at the screen and aims with relative mouse motion, clicks the left button
to fire, taps R to reload when nothing is coming, Q to switch guns when the "OUT OF AMMO" warning shows and
B to buy rounds when it stays up. It never reads the game's memory or files while playing: only pixels,
and at the end the result line the game prints.

How it sees: the camera stays at eye height, so a standing zombie's head is near the horizon at any
distance. The view is pitched onto the horizon and turned only in whole steps of a grid; right after the
start, before anyone is near, the band around the horizon is photographed at each grid step. Later, what
differs from that picture at the same step is a zombie (or its blood). The driver turns to the grid step
nearest the biggest one, nudges onto its head for the shot and comes back to the grid to look again.

Exit status 0 when the game printed a won level 1 with every zombie of the level killed.
"""
import argparse
import json
import math
import os
import signal
import subprocess
import sys
import tempfile
import threading
import time

import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from xscreen import Screen, save_png, xdo  # noqa: E402

W, H = 1280, 720
CX, CY = W // 2, H // 2
FOCAL = (H / 2) / math.tan(math.radians(30))    # vertical field of view 60 degrees
# Mouse look turns a fixed angle per count, the same on both axes: 0.022 degrees times the default sensitivity 3.
YAW_DEG_PER_PX = 0.022 * 3.0
PITCH_DEG_PER_PX = 0.022 * 3.0
CAMERA_PITCH_DOWN = 3.0                        # the city's camera looks this far below the horizon

STEP = 17                                      # grid step, mouse pixels (about 1.1 degrees)
GRID = 34                                      # steps each side of straight ahead
BAND_TOP, BAND_BOTTOM = CY - 50, CY + 14       # rows looked at, around the horizon
BAND_RIGHT = 1090                              # right of this the HUD's buttons
DIFF = 18                                      # per-channel change that counts
RENDER_WAIT = 0.085                            # about two drawn frames under software GL


def changed_fraction(a, b):
    return float((np.abs(a - b).max(axis=2) > DIFF).mean())


def log(msg):
    print(f"[{time.monotonic() - T0:6.1f}s] {msg}", flush=True)


T0 = time.monotonic()
DEADLINE = T0 + 170.0


class Game:
    """The game process, its output lines and its end."""

    def __init__(self, cmd):
        self.lines = []
        self.proc = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True,
                                     start_new_session=True)
        threading.Thread(target=self._read, daemon=True).start()

    def _read(self):
        for line in self.proc.stdout:
            self.lines.append(line.rstrip("\n"))

    @property
    def running(self):
        return self.proc.poll() is None

    def records(self):
        out = []
        for line in self.lines:
            if line.startswith("{") and '"level"' in line:
                try:
                    out.append(json.loads(line))
                except ValueError:
                    pass
        return out

    def kill(self):
        if self.running:
            try:
                os.killpg(self.proc.pid, signal.SIGKILL)
            except ProcessLookupError:
                pass
        self.proc.wait(timeout=10)


class Pilot:
    def __init__(self, screen, shot_path, debug_dir):
        self.s = screen
        self.k = 0                 # grid step the view is on
        self.base = {}
        self.shot_path = shot_path
        self.debug_dir = debug_dir
        self.shots = 0
        self.shots_since_reload = 0
        self.last_target_at = time.monotonic()
        self.ammo_fixes = 0
        self.last_ammo_fix = 0.0
        self.saved_shot = False
        self.frame_no = 0
        self.unreadable = 0
        self.unreadable_here = 0
        self.aimed_at = None
        self.last_status = 0.0
        self.keys = {"q": 0, "b": 0, "r": 0}
        cols = np.arange(BAND_RIGHT)
        rows = np.arange(BAND_TOP, BAND_BOTTOM)[:, None]
        self.ignore = np.zeros((BAND_BOTTOM - BAND_TOP, BAND_RIGHT), bool)
        # The crosshair's own lines (they open up while firing).
        self.ignore[(np.abs(rows - CY) <= 2) & (np.abs(cols - CX) <= 90)] = True
        self.ignore[:, CX - 2:CX + 3] = True

    # ---- looking ------------------------------------------------------------------------

    def band(self):
        return self.s.grab(0, BAND_TOP, BAND_RIGHT, BAND_BOTTOM - BAND_TOP).astype(np.int16)

    def turn(self, mouse_dx, mouse_dy=0):
        if mouse_dx or mouse_dy:
            xdo("mousemove_relative", "--", int(mouse_dx), int(mouse_dy))

    def go_to_step(self, k):
        k = max(-GRID, min(GRID, k))
        if k != self.k:
            self.turn((k - self.k) * STEP)
            self.k = k
            time.sleep(RENDER_WAIT)

    def settled(self, unlike=None, timeout=2.0):
        """The band once the picture has stopped changing for a few drawn frames (and, given
        <unlike>, no longer looks like it: the turn has been drawn)."""
        pic = self.band()
        still_since = time.monotonic()
        end = still_since + timeout
        while time.monotonic() < end:
            time.sleep(0.03)
            nxt = self.band()
            now = time.monotonic()
            if changed_fraction(pic, nxt) > 0.003:
                still_since = now
            pic = nxt
            turned = unlike is None or changed_fraction(unlike, pic) > 0.03
            if turned and now - still_since >= 0.13:
                break
        return pic

    def survey(self, before):
        """Photographs the horizon band at every grid step, straight ahead first, then outwards."""
        order = [0]
        for i in range(1, GRID + 1):
            order += [i, -i]
        last = before
        for k in order:
            if time.monotonic() > DEADLINE:
                raise TimeoutError("no time left for the survey")
            self.go_to_step(k)
            self.base[k] = last = self.settled(unlike=last)
        self.go_to_step(0)

    @staticmethod
    def misaligned(changed):
        """The picture is not of this grid step (the turn has not been drawn yet, or the view shook):
        the change is everywhere, where zombies only cover a few strips of the band."""
        w = BAND_RIGHT // 10
        strips = changed[:, :w * 10].reshape(changed.shape[0], 10, w).mean(axis=(0, 2))
        return int((strips > 0.04).sum()) >= 6

    def targets(self):
        """Changed blobs at the current step: (mass, head x, head y, width), biggest first; None when the
        picture is not to be trusted (a shaken or bloodied view)."""
        base = self.base.get(self.k)
        if base is None:
            return []
        for _ in range(8):
            changed = (np.abs(self.band() - base).max(axis=2) > DIFF) & ~self.ignore
            if not self.misaligned(changed):
                self.unreadable_here = 0
                break
            time.sleep(0.03)
        else:
            self.unreadable += 1
            self.unreadable_here += 1
            if self.unreadable_here >= 15:
                # Whatever spoiled this step's picture, take it again as it is now.
                log(f"step {self.k} unreadable {self.unreadable_here} times: photographed again")
                self.base[self.k] = self.settled()
                self.unreadable_here = 0
            if self.debug_dir and self.unreadable % 20 == 1:
                pair = np.concatenate([self.band(), base]).clip(0, 255).astype(np.uint8)
                save_png(os.path.join(self.debug_dir, f"unreadable{self.unreadable:04d}_k{self.k}.png"), pair)
            return None
        counts = changed.sum(axis=0)
        active = counts >= 2
        blobs = []
        x = 0
        while x < BAND_RIGHT:
            if not active[x]:
                x += 1
                continue
            start, gap, end = x, 0, x
            while x < BAND_RIGHT and gap <= 4:
                if active[x]:
                    end, gap = x, 0
                else:
                    gap += 1
                x += 1
            mass = int(counts[start:end + 1].sum())
            if mass < 14:
                continue
            sub = changed[:, start:end + 1]
            ys = np.nonzero(sub.any(axis=1))[0]
            top = int(ys[0])
            width = end - start + 1
            head_rows = max(4, min(22, width // 2))
            hy, hx = np.nonzero(sub[top:top + head_rows])
            blobs.append((mass, start + float(hx.mean()), BAND_TOP + top + float(hy.mean()), width))
        blobs.sort(reverse=True)
        return blobs

    def out_of_ammo(self):
        """The HUD's blinking red "OUT OF AMMO" under the crosshair."""
        r = self.s.grab(450, 428, 380, 16).astype(np.int16)
        red = (r[:, :, 0] > 170) & (r[:, :, 1] < 90) & (r[:, :, 2] < 90)
        return int(red.sum()) > 40

    # ---- acting -----------------------------------------------------------------------------

    def fire_at(self, mouse_dx, mouse_dy):
        self.turn(mouse_dx, mouse_dy)
        time.sleep(0.04)
        xdo("mousedown", 1)
        time.sleep(0.12)   # a press shorter than a drawn frame would not reach the game
        xdo("mouseup", 1)
        self.turn(-mouse_dx, -mouse_dy)
        self.shots += 1
        self.shots_since_reload += 1

    def tap(self, key):
        xdo("key", key)
        self.keys[key] += 1

    def play(self, game):
        while game.running and time.monotonic() < DEADLINE:
            self.frame_no += 1
            now = time.monotonic()
            if self.out_of_ammo() and now - self.last_ammo_fix > 2.5:
                # The warning stays up until rounds are bought: switch to the other gun, and if it is
                # still up a moment later, buy rounds for the gun in hand, which puts it away.
                key = "q" if self.ammo_fixes % 2 == 0 else "b"
                log(f"out of ammo after {self.shots} shots: {key.upper()}")
                self.tap(key)
                self.ammo_fixes += 1
                self.last_ammo_fix = now
                self.shots_since_reload = 0
                time.sleep(0.3)
                continue
            blobs = self.targets()
            if blobs is None:
                # The view is not where the grid says: a nudge of the mouse sets it to the aim again.
                self.turn(1)
                self.turn(-1)
                time.sleep(0.05)
                continue
            self.status(blobs)
            if self.debug_dir and self.frame_no % 10 == 0:
                self.dump(blobs)
            if not blobs:
                if now - self.last_target_at > 1.5 and self.shots_since_reload >= 3:
                    log("nothing near: R")
                    self.tap("r")
                    self.shots_since_reload = 0
                if now - self.last_target_at > 3 and self.k != 0:
                    self.go_to_step(self.k - int(math.copysign(1, self.k)))
                time.sleep(0.04)
                continue
            target = self.choose(blobs)
            if target is None:
                time.sleep(0.04)
                continue
            want, (mass, hx, hy, width) = target
            if now - self.last_target_at > 1.0:
                log(f"target at step {self.k}: x {hx:.0f}, y {hy:.0f}, {width} px wide, mass {mass}")
            self.last_target_at = now
            self.aimed_at = want
            nearest = int(round(want / STEP))
            if abs(nearest - self.k) > 1:
                self.go_to_step(nearest)
                continue
            dx = want - self.k * STEP
            pitch = math.degrees(math.atan((CY - hy) / FOCAL))
            dy = -pitch / PITCH_DEG_PER_PX
            # The picture for the record: a zombie near enough to be seen, taken just before the shot.
            if self.shot_path and not self.saved_shot and (mass >= 250 or now - T0 > 45):
                save_png(self.shot_path, self.s.grab())
                self.saved_shot = True
                log(f"screenshot saved to {self.shot_path}")
            self.fire_at(round(dx), round(dy))
            time.sleep(RENDER_WAIT + 0.12)   # the tracer fades before the next look

    def choose(self, blobs):
        """The blob to shoot and where it is in mouse pixels from straight ahead: the biggest (the
        nearest zombie) within the grid's reach, keeping to the last one while it stays about as big."""
        reachable = []
        for b in blobs:
            yaw = math.degrees(math.atan((b[1] - CX) / FOCAL))
            want = self.k * STEP + yaw / YAW_DEG_PER_PX
            if abs(want) <= GRID * STEP:
                reachable.append((want, b))
        if not reachable:
            return None
        best = reachable[0]
        if self.aimed_at is not None:
            for want, b in reachable:
                if abs(want - self.aimed_at) <= 2 * STEP and b[0] * 2 >= best[1][0]:
                    return want, b
        return best

    def status(self, blobs):
        if time.monotonic() - self.last_status < 5:
            return
        self.last_status = time.monotonic()
        top = f"biggest mass {blobs[0][0]} at x {blobs[0][1]:.0f}" if blobs else "nothing seen"
        log(f"step {self.k}, {len(blobs or [])} blobs, {top}; {self.shots} shots, keys {self.keys}")

    def dump(self, blobs):
        img = self.s.grab()
        for mass, hx, hy, width in blobs[:4]:
            x, y = int(hx), int(hy)
            img[max(0, y - 1):y + 2, max(0, x - 6):x + 7] = (255, 0, 255)
            img[max(0, y - 6):y + 7, max(0, x - 1):x + 2] = (255, 0, 255)
        img[BAND_TOP, :BAND_RIGHT] = (0, 255, 0)
        img[BAND_BOTTOM, :BAND_RIGHT] = (0, 255, 0)
        save_png(os.path.join(self.debug_dir, f"f{self.frame_no:05d}_k{self.k}.png"), img)


def wait_for_scene(screen, game, timeout):
    """Until the first picture has settled; its mean brightness (the start overlay dims it), or None."""
    end = time.monotonic() + timeout
    prev, steady = -1.0, 0
    while time.monotonic() < end and game.running:
        m = float(screen.grab().mean())
        steady = steady + 1 if m > 5 and abs(m - prev) < 0.5 else 0
        if steady >= 3:
            return m
        prev = m
        time.sleep(0.3)
    return None


def start_mission(screen, game, dimmed):
    """Taps Space until the overlay is gone: the street comes out from under its shade."""
    for _ in range(5):
        xdo("key", "space")
        end = time.monotonic() + 2
        while time.monotonic() < end and game.running:
            if float(screen.grab().mean()) > dimmed * 1.4:
                return True
            time.sleep(0.1)
    return False


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--game", required=True, help="the game's Holdout.dll")
    ap.add_argument("--map-data", required=True, help="the mission map document, for level 1's zombie count")
    ap.add_argument("--screenshot", help="save one picture of the fight here")
    ap.add_argument("--debug-dir", help="save annotated frames here")
    ap.add_argument("--time-limit", type=float, default=170.0)
    ap.add_argument("--seed", type=int)
    ap.add_argument("--verdict", help="write the outcome here too, one word: pass or fail")
    args = ap.parse_args()

    with open(args.map_data, encoding="utf-8") as f:
        level1 = next(m for m in json.load(f)["maps"] if m["level"] == 1)
    kinds = ("walker", "skinner", "boomer", "swat", "creeper", "witcher", "nemesis")
    zombies = sum(w.get(k, 0) for w in level1["spawnData"]["waves"] for k in kinds)

    global DEADLINE
    DEADLINE = T0 + args.time_limit
    # A stop from outside still ends the game.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    signal.signal(signal.SIGHUP, lambda *_: sys.exit(1))
    data = tempfile.mkdtemp(prefix="holdout-real-input-")
    cmd = ["dotnet", args.game, "--data-dir", data, "--mission", "1", "--exit-after-missions", "1"]
    if args.seed is not None:
        cmd += ["--seed", str(args.seed)]
    game = Game(cmd)
    screen = None
    try:
        subprocess.run(["xdotool", "search", "--sync", "--name", "^Holdout$"], check=True, timeout=60,
                       stdout=subprocess.DEVNULL)
        log("window found")
        screen = Screen()
        dimmed = wait_for_scene(screen, game, 60)
        if dimmed is None:
            log("the mission scene never showed")
            return 1
        log("window up; Space to start")
        if not start_mission(screen, game, dimmed):
            log("the start overlay would not go")
            return 1
        pilot = Pilot(screen, args.screenshot, args.debug_dir)
        # Onto the horizon, where the heads are.
        before = pilot.settled()
        pilot.turn(0, -round(CAMERA_PITCH_DOWN / PITCH_DEG_PER_PX))
        pilot.survey(before)
        log(f"surveyed {len(pilot.base)} steps")
        pilot.play(game)
        if game.running:
            log("time is up")
            return 1
        records = game.records()
        log(f"game exited {game.proc.returncode}: {records}")
        log(f"{pilot.shots} shots; keys {pilot.keys}; {pilot.unreadable} unreadable looks")
        if game.proc.returncode != 0 or len(records) != 1:
            return 1
        r = records[0]
        ok = r.get("level") == 1 and r.get("win") is True and r.get("kills") == zombies
        print(json.dumps(r), flush=True)
        print(f"level 1 {'won' if ok else 'NOT won'}: kills {r.get('kills')} of {zombies}", flush=True)
        return 0 if ok else 1
    finally:
        if screen:
            screen.close()
        game.kill()


def run():
    # The verdict file lets the caller tell the driver's outcome from its X server wrapper's.
    verdict = None
    if "--verdict" in sys.argv:
        verdict = sys.argv[sys.argv.index("--verdict") + 1]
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
