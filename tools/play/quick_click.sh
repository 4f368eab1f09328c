#!/usr/bin/env bash
# A click whose press and release reach the game together (xdotool's click, as a touchpad tap does) on the
# start panel's button must still go on to the main panel. Runs the real window under a virtual display.
#   tools/play/quick_click.sh
# Needs: Xvfb, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xdotool python3-numpy).
set -euo pipefail
cd "$(dirname "$0")/../.."

for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "quick_click: $tool is missing" >&2; exit 2; }
done
/usr/bin/python3 -c 'import numpy' >/dev/null 2>&1 || { echo "quick_click: python3-numpy is missing" >&2; exit 2; }
dotnet build src/Holdout -c Release -v q -nologo >/dev/null
dll=src/Holdout/bin/Release/net10.0/Holdout.dll

display=130
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
work="$(mktemp -d)"
Xvfb ":$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
game=""
clean_up() { if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; fi; kill "$xvfb" 2>/dev/null || true; rm -rf "$work"; }
trap clean_up EXIT
export DISPLAY=":$display"
sleep 1

dotnet "$dll" --data-dir "$work/data" --lang en >"$work/log" 2>&1 &
game=$!

# Orange (red high, blue low) at a point of the screen: the start button at (640, 580) on the start panel,
# the PLAY button at (640, 470) on the main panel, where the start panel shows the night sky.
orange_at() {
  PYTHONPATH=tools/play /usr/bin/python3 -c '
import sys, xscreen
s = xscreen.Screen(); px = s.grab(int(sys.argv[1]) - 2, int(sys.argv[2]) - 2, 4, 4).reshape(-1, 3).mean(axis=0); s.close()
sys.exit(0 if px[0] > 200 and px[2] < 90 else 1)' "$1" "$2"
}
play_is_up() { orange_at 640 470; }

# Wait for the start panel's button.
for _ in $(seq 1 60); do
  orange_at 640 580 && break
  sleep 0.5
done
sleep 1
if play_is_up; then echo "quick_click: the main panel is up before any click" >&2; exit 1; fi

xdotool mousemove 640 580 click 1
sleep 3
if play_is_up; then
  echo "quick_click: passed (the quick click reached the start button)"
  exit 0
fi
echo "quick_click: FAILED (the quick click was lost; the start panel is still up)" >&2
exit 1
