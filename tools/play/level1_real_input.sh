#!/usr/bin/env bash
# Plays level 1 with a new player's profile in the real window under a virtual display, driven only by
# real X input events (xdotool), and checks that the game reports a win with every zombie killed.
#   tools/play/level1_real_input.sh [--screenshot FILE] [--debug-dir DIR] [--seed N]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
set -euo pipefail
cd "$(dirname "$0")/../.."

py=/usr/bin/python3
missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
"$py" -c 'import numpy' >/dev/null 2>&1 || missing+=(python3-numpy)
if [ ${#missing[@]} -gt 0 ]; then
  echo "level1_real_input: missing packages: ${missing[*]} (apt-get install -y ${missing[*]})" >&2
  exit 2
fi

dotnet build src/Holdout -c Release -v q -nologo >/dev/null
dll=src/Holdout/bin/Release/net10.0/Holdout.dll

# A display number nobody holds, so the driver and the game share a known display.
display=120
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done

start=$(date +%s)
set +e
# The driver's own limit is 170 s; the outer one is for a wedged X server.
timeout -k 10 200 xvfb-run -n "$display" -s "-screen 0 1280x720x24 -nolisten tcp" \
  "$py" tools/play/level1_driver.py --game "$dll" --map-data assets/Misc/YLMapData.json "$@"
status=$?
set -e
echo "level1_real_input: exit $status after $(( $(date +%s) - start )) s"
exit "$status"
