"""A player on the training range, seeing only the screen and acting only through X input.

The boards to shoot carry a red and white target on the chest; the civilian carries none, so a board is chosen
by its red rings and the civilian is never aimed at. Aiming is closed-loop: the mouse moves by the pilot's
estimate, the screen is looked at again and the estimate corrected, so it does not depend on the game's
sensitivity. After its shooting time the pilot lowers the gun and lets boards go down unhit.
"""
import time

import numpy as np

from xscreen import xdo

W, H = 1280, 720
CX, CY = W // 2, H // 2
# HUD areas with red of their own: the lives, the fire button, the crosshair's centre.
HUD_BOXES = ((0, 0, 320, 120), (1040, 470, 1280, 720), (CX - 6, CY - 6, CX + 7, CY + 7), (0, 460, 260, 720),
             (460, 600, 900, 720),
             # The screen's edges, where a lost life flashes red: no board stands that far out of the view, nor
             # above the top band or below the floor line.
             (0, 0, 130, 720), (1150, 0, 1280, 720), (0, 0, 1280, 130), (0, 540, 1280, 720))
ON_TARGET_PX = 7


def red_mask(img):
    r, g, b = img[:, :, 0].astype(np.int16), img[:, :, 1].astype(np.int16), img[:, :, 2].astype(np.int16)
    # Red by how far it stands above green and blue, not by fixed caps: a board near a floodlight is lit and
    # glows, which lifts the rings' green and blue well above a dark red's.
    # A board at the back, away from the floodlights, has its red rings as dark as 0x70.
    # Green and blue under half the red as well: the civilian's brown hair is red-dominant too, but not that much.
    m = (r > 90) & (r - g > 60) & (r - b > 60) & (2 * g < r) & (2 * b < r)
    for x0, y0, x1, y1 in HUD_BOXES:
        m[y0:y1, x0:x1] = False
    return m


def rings(img):
    """Centres of red clusters big enough to be a target ring, nearest the screen centre first."""
    m = red_mask(img)
    ys, xs = np.nonzero(m)
    if len(xs) == 0:
        return []
    # Coarse clustering on a 24 px grid: good enough for boards a stand apart.
    cells = {}
    for x, y in zip(xs // 24, ys // 24):
        cells[(x, y)] = cells.get((x, y), 0) + 1
    seen, out = set(), []
    for cell in sorted(cells, key=cells.get, reverse=True):
        if cell in seen:
            continue
        group = [c for c in cells if abs(c[0] - cell[0]) <= 1 and abs(c[1] - cell[1]) <= 1 and c not in seen]
        seen.update(group)
        mass = sum(cells[c] for c in group)
        if mass < 6:   # a far board's chest ring is only a few pixels across
            continue
        sel = np.zeros_like(m)
        for gx, gy in group:
            sel[gy * 24:(gy + 1) * 24, gx * 24:(gx + 1) * 24] = True
        yy, xx = np.nonzero(m & sel)
        out.append((float(xx.mean()), float(yy.mean()), mass))
    out.sort(key=lambda r: (r[0] - CX) ** 2 + (r[1] - CY) ** 2)
    return out


class RangePilot:
    def __init__(self, screen, log):
        self.s = screen
        self.log = log
        self.gain = 1.0          # mouse counts per screen pixel, learnt from each correction (about 1.05 in every run)
        self.shots = 0
        self.lost = 0            # aims given up: the ring was not where the move should have put it
        self.offset = [0, 0]     # mouse counts away from straight ahead

    def move(self, dx, dy):
        dx, dy = int(round(dx)), int(round(dy))
        if dx or dy:
            xdo("mousemove_relative", "--", dx, dy)
            self.offset[0] += dx
            self.offset[1] += dy

    def look(self):
        time.sleep(0.25)   # a turn reaches the screen one to three drawn frames later under software GL
        return rings(self.s.grab())

    def aim_and_fire(self, target):
        tx, ty, _ = target
        for _ in range(6):
            ex, ey = tx - CX, ty - CY
            if abs(ex) <= ON_TARGET_PX and abs(ey) <= ON_TARGET_PX:
                xdo("mousedown", 1)
                time.sleep(0.1)   # a press shorter than a drawn frame would not reach the game
                xdo("mouseup", 1)
                self.shots += 1
                return True
            mx, my = ex * self.gain, ey * self.gain
            self.move(mx, my)
            found = self.look()
            if not found:
                return False
            # The same ring where the move should have put it, not whichever ring is nearest the centre.
            px, py = tx - mx / self.gain, ty - my / self.gain
            nx, ny, _ = min(found, key=lambda r: (r[0] - px) ** 2 + (r[1] - py) ** 2)
            # A wrong gain misses in proportion to the move: the ring is lost only past half the move's length.
            reach = max(120.0, 0.5 * (mx ** 2 + my ** 2) ** 0.5 / self.gain)
            if (nx - px) ** 2 + (ny - py) ** 2 > reach ** 2:
                self.lost += 1
                return False
            moved = ((tx - nx) ** 2 + (ty - ny) ** 2) ** 0.5
            asked = (mx ** 2 + my ** 2) ** 0.5
            if moved > 20 and asked > 20:
                self.gain = max(0.3, min(2.0, 0.8 * self.gain + 0.2 * asked / moved))
            tx, ty = nx, ny
        return False

    def recentre(self):
        self.move(-self.offset[0] * 0.7, -self.offset[1] * 0.7)

    def shoot_for(self, seconds, still_on):
        """Shoots boards for <seconds> (or until <still_on>() is false); returns the shots fired."""
        end = time.monotonic() + seconds
        last_report = 0.0
        while time.monotonic() < end and still_on():
            found = self.look()
            if found and self.aim_and_fire(found[0]):
                time.sleep(0.25)   # the board flies off before the next look
            elif not found and (abs(self.offset[0]) > 40 or abs(self.offset[1]) > 40):
                self.recentre()
            if time.monotonic() - last_report > 5:
                last_report = time.monotonic()
                self.log(f"range: {self.shots} shots, {self.lost} aims lost, gain {self.gain:.2f}, offset {self.offset}")
        self.recentre()
        return self.shots
