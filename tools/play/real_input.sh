#!/usr/bin/env bash
# Runs one real-input driver against the game's window under a virtual display of its own, and passes when the
# driver's verdict is "pass".
#   tools/play/real_input.sh NAME OUTER-LIMIT-SECONDS DRIVER.py [driver options]
# The driver is given --game DLL and --verdict FILE before its own options.
# Needs: xvfb-run, xdotool, Debian's python3 with numpy (apt-get install -y xvfb xauth xdotool python3-numpy).
set -euo pipefail
cd "$(dirname "$0")/../.."
name=$1 limit=$2 driver=$3
shift 3

py=/usr/bin/python3
missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
command -v xmessage >/dev/null 2>&1 || missing+=(x11-utils)
"$py" -c 'import numpy' >/dev/null 2>&1 || missing+=(python3-numpy)
if [ ${#missing[@]} -gt 0 ]; then
  echo "$name: missing packages: ${missing[*]} (apt-get install -y ${missing[*]})" >&2
  exit 2
fi

dotnet build src/Holdout -c Release -v q -nologo >/dev/null
dll=src/Holdout/bin/Release/net10.0/Holdout.dll

# A display number nobody holds, so the driver and the game share a known display.
display=120
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done

# xvfb-run, the driver and the game keep their temporary files here, out of reach of anyone tidying /tmp.
work="$(mktemp -d)"
verdict="$work/verdict"
clean_up() {
  # xvfb-run leaves its server running when its own clean-up fails.
  local lock="/tmp/.X$display-lock" pid
  # The server may be removing its lock at this very moment: a lock gone is a server gone.
  if [ -f "$lock" ]; then
    pid="$(tr -d ' \n' < "$lock" 2>/dev/null || true)"
    if [ -n "$pid" ] && grep -qa "Xvfb" "/proc/$pid/cmdline" 2>/dev/null && grep -qa ":$display" "/proc/$pid/cmdline"; then
      kill "$pid" 2>/dev/null || true
    fi
  fi
  rm -rf "$work"
}
trap clean_up EXIT
start=$(date +%s)
set +e
# The outer limit is for a wedged X server; each driver keeps a shorter one of its own.
TMPDIR="$work" timeout -k 10 "$limit" xvfb-run -n "$display" -s "-screen 0 1280x720x24" \
  "$py" "$driver" --game "$dll" --verdict "$verdict" "$@"
wrapper=$?
set -e
# xvfb-run can fail its own clean-up after a good run; the driver's verdict is what counts.
status=1
outcome="$(cat "$verdict" 2>/dev/null || echo 'no verdict')"
if [ "$outcome" = pass ]; then status=0; fi
echo "$name: $outcome (exit $wrapper) after $(( $(date +%s) - start )) s"
exit "$status"
