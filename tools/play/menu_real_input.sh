#!/usr/bin/env bash
# A new player's way through the menu in the real window under a virtual display, driven only by real X input
# events (xdotool): start panel, main panel, world map, the first-play guide to level 1, level 1 won, the result
# screen, the world map, level 2's marker, briefing, accept, inventory, Fight, and level 2's scene.
#   tools/play/menu_real_input.sh [--screenshot-dir DIR]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
# The driver's own limit is 260 s.
exec "$(dirname "$0")/real_input.sh" menu_real_input 300 tools/play/menu_driver.py "$@"
