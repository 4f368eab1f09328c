"""How many pixels an anti-aliasing choice changes, on the 3D picture's edges and elsewhere.

    /usr/bin/python3 tools/look/edge_diff.py OFF.png ON.png [ON2.png ...]

Edges are where the luma of OFF steps by more than about a tenth of the range across two pixels (the HUD's edges
count too: they do not change, so the share on edges is a floor). Needs imagemagick's convert and numpy.
"""
import subprocess
import sys

import numpy as np


def load(path):
    size = subprocess.run(["identify", "-format", "%w %h", path], check=True, capture_output=True, text=True).stdout.split()
    w, h = int(size[0]), int(size[1])
    raw = subprocess.run(["convert", path, "-depth", "8", "rgb:-"], check=True, capture_output=True).stdout
    return np.frombuffer(raw, dtype=np.uint8).reshape(h, w, 3).astype(np.int32)


def main():
    off = load(sys.argv[1])
    lum = off @ np.array([2126, 7152, 722]) / 10000.0
    gx = np.zeros_like(lum)
    gy = np.zeros_like(lum)
    gx[:, 1:-1] = lum[:, 2:] - lum[:, :-2]
    gy[1:-1, :] = lum[2:, :] - lum[:-2, :]
    edge = np.hypot(gx, gy) > 24
    for path in sys.argv[2:]:
        changed = np.abs(load(path) - off).max(axis=2) > 0
        on_edges = int(np.logical_and(changed, edge).sum())
        print(f"{path}: {int(changed.sum())} of {changed.size} pixels differ; {on_edges} of {int(edge.sum())} edge pixels "
              f"({100.0 * on_edges / max(1, edge.sum()):.1f}%), {int(changed.sum()) - on_edges} beside them")


if __name__ == "__main__":
    main()
