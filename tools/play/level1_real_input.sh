#!/usr/bin/env bash
# Plays level 1 with a new player's profile in the real window under a virtual display, driven only by
# real X input events (xdotool), and checks that the game reports a win with every zombie killed.
#   tools/play/level1_real_input.sh [--screenshot FILE] [--debug-dir DIR] [--seed N]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
# The driver's own limit is 170 s.
exec "$(dirname "$0")/real_input.sh" level1_real_input 200 tools/play/level1_driver.py --map-data assets/Misc/YLMapData.json "$@"
