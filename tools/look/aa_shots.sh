#!/bin/bash
# The same frame of level 1 (seed 7, the automatic player, frame 500) with anti-aliasing off, FXAA and MSAA 4x at
# the medium and low presets, and how many pixels each choice changes on the 3D edges. Run from the repository
# after a Release build:  bash tools/look/aa_shots.sh OUTDIR
set -e
out=${1:?usage: aa_shots.sh OUTDIR}
mkdir -p "$out"
root=$(cd "$(dirname "$0")/../.." && pwd)
shot() {   # quality (0 low, 1 medium), anti-aliasing (0 off, 1 MSAA 4x, 2 FXAA), file
    local d; d=$(mktemp -d)
    printf '{"format":"holdout-prefs","version":1,"values":{"settingMsaa":{"int":%s},"settingQuality":{"int":%s}}}' "$2" "$1" > "$d/prefs.json"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$root/src/Holdout/bin/Release/net10.0/Holdout.dll" --data-dir "$d" \
        --autoplay --mission 1 --seed 7 --screenshot "$3" --frames 500 > "$d/log" 2>&1 || { cat "$d/log"; exit 1; }
    rm -rf "$d"
}
for q in 1 0; do
    for aa in 0 2 1; do shot $q $aa "$out/aa-q$q-$aa.png" & done
    wait
    /usr/bin/python3 "$root/tools/look/edge_diff.py" "$out/aa-q$q-0.png" "$out/aa-q$q-2.png" "$out/aa-q$q-1.png"
done
