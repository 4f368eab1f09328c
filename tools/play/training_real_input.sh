#!/usr/bin/env bash
# A training run in the real window under a virtual display, driven only by real X input events: from the main
# panel to the world map's Training, boards shot until three go down unhit, the loss banner, and the result
# screen of the run with its boards and coins.
#   tools/play/training_real_input.sh [--screenshot-dir DIR]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
exec "$(dirname "$0")/real_input.sh" training_real_input 240 tools/play/loop_driver.py --part training --time-limit 200 "$@"
