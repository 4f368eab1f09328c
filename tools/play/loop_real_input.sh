#!/usr/bin/env bash
# The whole game with real X input from a new data folder: start, level 1 won, a training run, level 2 lost,
# every entrance of the main panel opened and left with Esc, quit to the desktop with Esc and Enter; then the
# game started again, with stamina, coins, levels and the profile as they were.
#   tools/play/loop_real_input.sh [--screenshot-dir DIR]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
exec "$(dirname "$0")/real_input.sh" loop_real_input 720 tools/play/loop_driver.py --part all --time-limit 660 "$@"
