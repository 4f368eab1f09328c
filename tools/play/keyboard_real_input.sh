#!/usr/bin/env bash
# Level 1 with the keyboard alone through the menus (no mouse click from the start panel to the fight), and a
# pause by taking the focus to another window mid-fight with the zombies standing still until Esc, in the real
# window under a virtual display, driven only by real X input events (xdotool).
#   tools/play/keyboard_real_input.sh [--screenshot-dir DIR]
# Needs: xvfb-run, xdotool, x11-utils (xmessage), Debian's python3 with numpy.
# The driver's own limit is 220 s.
exec "$(dirname "$0")/real_input.sh" keyboard_real_input 260 tools/play/keyboard_driver.py --map-data assets/Misc/YLMapData.json "$@"
