#!/usr/bin/env bash
# The window remembers: sized and moved with X requests, the game stopped and started again, the window must
# open at the same size and place; a stored size too large for the screen must fall back to one that fits.
# Runs the real window under a virtual display of 1600x900.
#   tools/play/window_memory.sh
# Needs: Xvfb, xdotool.
set -euo pipefail
cd "$(dirname "$0")/../.."

for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "window_memory: $tool is missing" >&2; exit 2; }
done
dotnet build src/Holdout -c Release -v q -nologo >/dev/null
dll=src/Holdout/bin/Release/net10.0/Holdout.dll

display=140
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
work="$(mktemp -d)"
Xvfb ":$display" -screen 0 1600x900x24 >/dev/null 2>&1 &
xvfb=$!
game=""
clean_up() { if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; fi; kill "$xvfb" 2>/dev/null || true; rm -rf "$work"; }
trap clean_up EXIT
export DISPLAY=":$display"
sleep 1

window=""
start_game() {
  dotnet "$dll" --data-dir "$work/data" --lang en --scene Menu >>"$work/log" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 80); do
    window="$(xdotool search --name '^Holdout$' 2>/dev/null | head -1 || true)"
    [ -n "$window" ] && break
    sleep 0.5
  done
  [ -n "$window" ] || { echo "window_memory: no window" >&2; exit 1; }
  sleep 4
}
# SIGTERM makes the game write what is pending, the window's place included.
stop_game() { kill -TERM "$game"; wait "$game" || true; game=""; }
geometry() { xdotool getwindowgeometry "$window" | awk '/Position/ {print $2} /Geometry/ {print $2}' | tr '\n' ' '; }

start_game
xdotool windowsize "$window" 1000 600
xdotool windowmove "$window" 150 70
sleep 3
moved="$(geometry)"
stop_game
start_game
again="$(geometry)"
stop_game
if [ "$again" != "$moved" ]; then
  echo "window_memory: FAILED (left at $moved, opened again at $again)" >&2
  exit 1
fi

# A size no monitor here can hold, as after a move to a smaller screen.
/usr/bin/python3 - "$work/data/prefs.json" <<'PY'
import json, sys
d = json.load(open(sys.argv[1]))
d["values"]["windowWidth"] = {"int": 5000}
d["values"]["windowHeight"] = {"int": 3000}
json.dump(d, open(sys.argv[1], "w"))
PY
start_game
fitted="$(geometry)"
stop_game
size="${fitted#* }"
w="${size%x*}"; h="${size#*x}"; h="${h% }"
if [ "$w" -gt 1600 ] || [ "$h" -gt 900 ] || [ "$w" -lt 640 ]; then
  echo "window_memory: FAILED (a stored 5000x3000 opened at $fitted on a 1600x900 screen)" >&2
  exit 1
fi
echo "window_memory: passed (left at $moved, opened again at $again; a stored 5000x3000 opened at $fitted)"
