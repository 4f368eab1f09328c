#!/usr/bin/env python3
"""Exit saves: SIGTERM, SIGINT and SIGHUP sent to a headless run in the middle of its missions end it with
128 + the signal's number after it wrote what was pending; the stored profile then reads and holds at least
every mission the run printed, and no unfinished temporary file is left.

    python3 tools/crash/exit_signals.py

Needs the Release build (dotnet build src/Holdout -c Release).
"""
import json
import os
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DLL = os.path.join(ROOT, "src", "Holdout", "bin", "Release", "net10.0", "Holdout.dll")


def one(sig):
    data = tempfile.mkdtemp(prefix="holdout-signal-")
    env = dict(os.environ, HOLDOUT_SAVE_WINDOW_MS="1")   # only for the save markers on stderr
    p = subprocess.Popen(["dotnet", DLL, "--headless", "--autoplay", "--missions", "40", "--data-dir", data],
                         stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, start_new_session=True, env=env)
    lines = []
    for line in p.stdout:
        if line.startswith('{"level"'):
            lines.append(json.loads(line))
        if len(lines) == 2:
            break
    time.sleep(0.3)   # into the third mission: its save tick and the lazy preferences save are pending
    sent = time.monotonic()
    os.kill(p.pid, sig)
    try:
        rest, err = p.communicate(timeout=20)
    except subprocess.TimeoutExpired:
        os.kill(p.pid, signal.SIGKILL)
        return f"{sig.name}: the game did not stop within 20 s", False
    took = time.monotonic() - sent
    lines += [json.loads(l) for l in rest.splitlines() if l.startswith('{"level"')]
    problems = []
    if p.returncode != 128 + sig.value:
        problems.append(f"exit code {p.returncode}, not {128 + sig.value}")
    if "Stop signal" not in err:
        problems.append("no line says the signal was taken")
    if os.path.exists(os.path.join(data, "prefs.json.tmp")):
        problems.append("an unfinished temporary file was left")
    shown = subprocess.run(["dotnet", DLL, "--print-new-profile", "--data-dir", data], capture_output=True, text=True, timeout=120)
    if shown.returncode != 0:
        problems.append(f"the stored profile does not read: {shown.stderr.strip()}")
    else:
        profile = json.loads(shown.stdout)
        won = {l["level"] - 1 for l in lines if l["win"]}
        exp = sum(l["exp"] for l in lines)
        if not won <= set(profile["listFinishedMissionsIdx"]) or profile["exp"] < exp:
            problems.append(f"printed wins {sorted(won)} / exp {exp} but stored {profile['listFinishedMissionsIdx']} / {profile['exp']}")
    after = err.split("Stop signal", 1)[-1]
    wrote = "a pending save was written after the signal" if "[holdout-save] end" in after else "nothing was pending"
    verdict = "ok" if not problems else "; ".join(problems)
    return f"{sig.name}: exit {p.returncode} {took:.2f} s after the signal, {len(lines)} missions printed, {wrote}: {verdict}", not problems


def main():
    if not os.path.exists(DLL):
        sys.exit(f"exit_signals: build first: dotnet build src/Holdout -c Release ({DLL} is missing)")
    good = True
    for sig in (signal.SIGTERM, signal.SIGINT, signal.SIGHUP):
        text, ok = one(sig)
        print(text, flush=True)
        good &= ok
    sys.exit(0 if good else 1)


if __name__ == "__main__":
    main()
