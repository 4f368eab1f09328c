#!/usr/bin/env bash
# Pictures of the gun shop in the real window under a virtual display: the shop, each gun's turning model, a drag.
#   tools/play/shop_shots.sh --out DIR [--lang en|zh]
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
exec "$(dirname "$0")/real_input.sh" shop_shots 120 tools/play/shop_shots.py "$@"
