#!/usr/bin/env python3
"""Crash loop: kills the headless game with SIGKILL again and again, many times inside a save, and checks
after every kill that the stored profile reads, that progress never goes back and that no reward is paid twice.

    python3 tools/crash/crash_loop.py --kills 40            # the short run of .ci/run
    python3 tools/crash/crash_loop.py --kills 1000 --seed 7 # a long run

Needs the Release build (dotnet build src/Holdout -c Release). Each run plays
`--headless --autoplay --missions N --data-dir D` in one data folder that lives through every kill. With
HOLDOUT_SAVE_WINDOW_MS set, the game reports "[holdout-save] begin/end" on stderr and lingers inside each save,
so most kills are aimed there. After a kill the folder is read the way the game reads it at start-up
(`--print-new-profile`, which also writes it back), and compared with the state before the run and the mission
lines the run printed: the difference may only be what the printed lines paid, plus at most one whole mission
whose line the kill cut off (coins, gold, experience and the won level together). Exit 0 when every figure
that must be zero is zero.
"""
import argparse
import json
import os
import random
import signal
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DLL = os.path.join(ROOT, "src", "Holdout", "bin", "Release", "net10.0", "Holdout.dll")
COINS_KEY = "TestCoins"
with open(os.path.join(ROOT, "assets", "Misc", "YLMapData.json"), encoding="utf-8") as _f:
    LEVELS = len(json.load(_f)["maps"])

# What one achievement tier pays into the coin purse (the catalogue's tiers).
CLAIM_COINS = {50, 100, 500000, 20000, 50000, 100000, 10000}


def read_state(data):
    """The folder as the game reads it at start-up: (coins, gold, exp, won levels), or None when it does not read."""
    p = subprocess.run(["dotnet", DLL, "--print-new-profile", "--data-dir", data], capture_output=True, text=True, timeout=120)
    if p.returncode != 0:
        return None, p.stderr.strip()
    try:
        profile = json.loads(p.stdout)
        with open(os.path.join(data, "prefs.json"), encoding="utf-8") as f:
            values = json.load(f)["values"]
        coins = values.get(COINS_KEY, {}).get("int", 0)
        return (coins, profile["gold"], profile["exp"], frozenset(profile["listFinishedMissionsIdx"])), ""
    except (ValueError, KeyError, OSError) as e:
        return None, str(e)


class Run:
    """One game process: its mission lines and the save markers, read as they come."""

    def __init__(self, data, missions, window_ms):
        env = dict(os.environ, **{"HOLDOUT_SAVE_WINDOW_MS": str(window_ms)})
        self.proc = subprocess.Popen(["dotnet", DLL, "--headless", "--autoplay", "--missions", str(missions), "--data-dir", data],
                                     stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, env=env, start_new_session=True)
        self.lines = []
        self.in_save = False
        self.saves_begun = 0
        self.lock = threading.Lock()
        self.began = threading.Condition(self.lock)
        threading.Thread(target=self._out, daemon=True).start()
        threading.Thread(target=self._err, daemon=True).start()

    def _out(self):
        for line in self.proc.stdout:
            if line.startswith('{"level"'):
                with self.lock:
                    self.lines.append(json.loads(line))
            elif line.startswith('{"claim"') or line.startswith('{"buy"'):
                # A claim or a purchase in the menu between missions: paid (or spent) like a mission line, with no level and no win.
                c = json.loads(line)
                with self.lock:
                    self.lines.append({"level": 0, "win": False, "dollar": c["coins"], "gold": c["gold"], "exp": c["exp"]})

    def _err(self):
        for line in self.proc.stderr:
            if line.startswith("[holdout-save] "):
                with self.lock:
                    if line.strip().endswith("begin"):
                        self.in_save = True
                        self.saves_begun += 1
                        self.began.notify_all()
                    else:
                        self.in_save = False

    def wait_for_save(self, n, timeout):
        """Until the n-th save of this run has begun (False when the process ends or time runs out first)."""
        end = time.monotonic() + timeout
        with self.lock:
            while self.saves_begun < n:
                left = end - time.monotonic()
                if left <= 0 or self.proc.poll() is not None:
                    return False
                self.began.wait(min(left, 0.2))
        return True

    def kill(self):
        with self.lock:
            inside = self.in_save
            if self.proc.poll() is not None:
                return None
            os.kill(self.proc.pid, signal.SIGKILL)
        self.proc.wait()
        return inside


def check(before, after, lines, rewards):
    """(progress lost, paid twice, explanation) for one run between two readings."""
    coins0, gold0, exp0, won0 = before
    coins1, gold1, exp1, won1 = after
    # Coins and gold may fall: the automatic player shops. Every purchase is printed, so the sums still hold.
    lost = not won0 <= won1 or exp1 < exp0
    printed = [sum(l[k] for l in lines) for k in ("dollar", "gold", "exp")]
    excess = [coins1 - coins0 - printed[0], gold1 - gold0 - printed[1], exp1 - exp0 - printed[2]]
    new_levels = won1 - won0
    # The last level's win is not listed (there is no next level to open).
    printed_levels = {l["level"] - 1 for l in lines if l["win"] and l["level"] < LEVELS} - won0
    extra_levels = new_levels - printed_levels
    # One purchase whose line the kill cut off: spent and saved, not printed.
    if excess[2] == 0 and not extra_levels and all(x <= 0 for x in excess[:2]) and any(x < 0 for x in excess[:2]):
        return lost, False, ""
    if any(x < 0 for x in excess) or not printed_levels <= won1:
        return True, False, f"printed more than stored: excess {excess}, levels {sorted(printed_levels - won1)} missing"
    if excess == [0, 0, 0]:
        return lost, bool(extra_levels), "" if not extra_levels else f"levels {sorted(extra_levels)} won but never paid"
    # One mission whose line the kill cut off: all of its reward, together with its level on a win.
    if len(extra_levels) == 1:
        level = next(iter(extra_levels)) + 1
        whole = rewards.get(level)
        ok = excess == list(whole) if whole else all(x > 0 for x in excess)
    elif not extra_levels and excess[2] == 0:
        # One claim whose line the kill cut off: an achievement tier's coins, or a quest's or the claim-all gold.
        ok = (excess[1] == 0 and excess[0] in CLAIM_COINS) or (excess[0] == 0 and excess[1] > 0)
    else:
        ok = not extra_levels and excess[0] > 0 and excess[1] == 0 and excess[2] > 0   # a lost mission pays no gold
    return lost, not ok, "" if ok else f"unexplained payment {excess} with levels {sorted(extra_levels)}"


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--kills", type=int, default=40)
    ap.add_argument("--missions", type=int, default=40, help="missions asked of each run (the kill comes first)")
    ap.add_argument("--window-ms", type=int, default=60, help="how long each save lingers (HOLDOUT_SAVE_WINDOW_MS)")
    ap.add_argument("--aimed", type=float, default=0.7, help="share of kills aimed inside a save")
    ap.add_argument("--seed", type=int, default=None)
    ap.add_argument("--data-dir", default=None)
    ap.add_argument("--verbose", action="store_true")
    a = ap.parse_args()
    if not os.path.exists(DLL):
        sys.exit(f"crash_loop: build first: dotnet build src/Holdout -c Release ({DLL} is missing)")
    seed = a.seed if a.seed is not None else random.randrange(1 << 30)
    rnd = random.Random(seed)
    data = a.data_dir or tempfile.mkdtemp(prefix="holdout-crash-")

    state, why = read_state(data)
    if state is None:
        sys.exit(f"crash_loop: a new data folder does not read: {why}")
    kills = inside = unreadable = lost = twice = ended = 0
    rewards = {}   # level -> (dollar, gold, exp) of a printed win
    started = time.monotonic()
    while kills < a.kills:
        run = Run(data, a.missions, a.window_ms)
        if rnd.random() < a.aimed:
            if run.wait_for_save(rnd.randint(1, 8), 60):
                time.sleep(rnd.uniform(0, a.window_ms / 1000.0))
        else:
            time.sleep(rnd.uniform(0.2, 6.0))
        was_inside = run.kill()
        if was_inside is None:
            ended += 1   # the run ended on its own first: no kill, but its results are still checked
        else:
            kills += 1
            inside += bool(was_inside)
        time.sleep(0.05)   # the reader threads take the last lines
        with run.lock:
            lines = list(run.lines)
        for l in lines:
            if l["win"]:
                rewards.setdefault(l["level"], (l["dollar"], l["gold"], l["exp"]))
        after, why = read_state(data)
        if after is None:
            unreadable += 1
            print(f"kill {kills}: the stored profile does not read: {why}", flush=True)
            break
        # The game reads past a damaged file by setting it aside: after a kill that must never be needed.
        damaged = [n for n in os.listdir(data) if ".damaged-" in n]
        if damaged:
            unreadable += len(damaged)
            print(f"kill {kills}: damaged files were set aside: {damaged}", flush=True)
            break
        went_back, paid_twice, note = check(state, after, lines, rewards)
        lost += went_back
        twice += paid_twice
        if a.verbose or went_back or paid_twice:
            print(f"kill {kills} ({'inside a save' if was_inside else 'between saves'}): {len(lines)} missions printed, "
                  f"coins/gold/exp {state[:3]} -> {after[:3]}, won {len(after[3])} {note}", flush=True)
        state = after
    took = time.monotonic() - started
    print(f"crash loop (seed {seed}, {took:.0f} s, data {data}): kills {kills}, kills inside a save {inside}, "
          f"unreadable files {unreadable}, progress lost {lost}, rewards paid twice {twice}; "
          f"runs that ended before the kill {ended}; final coins/gold/exp {state[:3]}, won levels {len(state[3])}")
    sys.exit(0 if unreadable == lost == twice == 0 else 1)


if __name__ == "__main__":
    main()
