#!/usr/bin/env bash
# A click whose press and release reach the game together (xdotool's click, as a touchpad tap does) on the
# start panel's button must still go on to the main panel. Runs the real window under a virtual display.
#   tools/play/quick_click.sh [--screenshot FILE]
# Needs: Xvfb, xdotool, imagemagick (apt-get install -y xvfb xdotool imagemagick).
set -euo pipefail
cd "$(dirname "$0")/../.."
shot=""
if [ "${1:-}" = "--screenshot" ]; then shot="$2"; fi

for tool in Xvfb xdotool convert; do
  command -v "$tool" >/dev/null 2>&1 || { echo "quick_click: $tool is missing" >&2; exit 2; }
done
dotnet build src/Holdout -c Release -v q -nologo >/dev/null
dll=src/Holdout/bin/Release/net10.0/Holdout.dll

display=130
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
work="$(mktemp -d)"
Xvfb ":$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
game=""
clean_up() { [ -n "$game" ] && kill "$game" 2>/dev/null; kill "$xvfb" 2>/dev/null; rm -rf "$work"; }
trap clean_up EXIT
export DISPLAY=":$display"
sleep 1

dotnet "$dll" --data-dir "$work/data" --lang en >"$work/log" 2>&1 &
game=$!

# The PLAY button of the main panel is orange where the start panel shows the night sky.
play_is_up() {
  import -window root "$work/screen.png"
  local px; px="$(convert "$work/screen.png" -format '%[fx:int(255*p{640,470}.r)] %[fx:int(255*p{640,470}.b)]' info:)"
  local r=${px% *} b=${px#* }
  [ "$r" -gt 200 ] && [ "$b" -lt 90 ]
}

# Wait for the start panel's button (orange at the bottom centre).
for _ in $(seq 1 60); do
  import -window root "$work/screen.png"
  px="$(convert "$work/screen.png" -format '%[fx:int(255*p{640,580}.r)]' info:)"
  [ "$px" -gt 200 ] && break
  sleep 0.5
done
sleep 1
if play_is_up; then echo "quick_click: the main panel is up before any click" >&2; exit 1; fi

xdotool mousemove 640 580 click 1
sleep 3
[ -n "$shot" ] && cp "$work/screen.png" "$shot"
if play_is_up; then
  [ -n "$shot" ] && import -window root "$shot"
  echo "quick_click: passed (the quick click reached the start button)"
  exit 0
fi
echo "quick_click: FAILED (the quick click was lost; the start panel is still up)" >&2
exit 1
