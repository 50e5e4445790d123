"""Pieces of scenery the locations share: houses, boats, crates, trees, clouds and the like. Scenery takes
no answer zone of its own; a location notes the zones of the pieces its riddles ask for."""
import math
import random

from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, gradient, W, H
from objects import INK, OL

THIN = ' stroke="%s" stroke-width="2.5" stroke-linejoin="round"' % INK


def sky(pic, top, bottom, height, gid="sky"):
    pic.add(gradient(gid, [("0", top), ("1", bottom)]), rect(0, 0, W, height, "url(#%s)" % gid))


def cloud(pic, cx, cy, s, colour="#ffffff"):
    pic.add(group([ellipse(0, 0, 60, 24, colour), ellipse(-34, 6, 36, 18, colour), ellipse(34, 8, 40, 18, colour),
                   ellipse(-6, -16, 34, 22, colour)], "translate(%d %d) scale(%.2f)" % (cx, cy, s), ' opacity="0.92"'))


def window(x, y, w, h, frame="#ffffff", glass="#8fd0f2", lit=False):
    g = "#ffe9a3" if lit else glass
    return group([rect(x, y, w, h, g, 3, THIN), line([(x + w / 2, y), (x + w / 2, y + h)], frame, 3),
                  line([(x, y + h / 2), (x + w, y + h / 2)], frame, 3)])


def house(pic, x, y, w, h, wall, roof, windows=2, rows=2, door=True, roof_h=60, lit=()):
    pic.add(poly([(x - 12, y), (x + w / 2, y - roof_h), (x + w + 12, y)], roof, THIN), rect(x, y, w, h, wall, 0, THIN))
    gap = w / (windows + 1)
    for r in range(rows):
        for c in range(windows):
            wx, wy = x + gap * (c + 1) - 18, y + 26 + r * 78
            if door and r == rows - 1 and c == windows // 2 and windows % 2 == 1:
                continue
            pic.add(window(wx, wy, 36, 44, lit=(r, c) in lit))
    if door:
        pic.add(rect(x + w / 2 - 20, y + h - 70, 40, 70, shade(wall, 0.55), 4, THIN), circle(x + w / 2 + 10, y + h - 34, 3, "#f2c230"))


def waves(pic, y0, y1, colour="#ffffff", seed=1, count=40):
    rng = random.Random(seed)
    for _ in range(count):
        x, y = rng.uniform(0, W), rng.uniform(y0, y1)
        wl = rng.uniform(18, 36)
        pic.add(stroke("M%d,%d q%d,-8 %d,0 q%d,-8 %d,0" % (x, y, wl / 2, wl, wl / 2, wl), colour, 2.5, ' opacity="0.5"'))


def hull(pic, cx, cy, w, colour, stripe="#ffffff"):
    """A boat's hull with its waterline at cy; returns the painted side's box (x, y, w, h) for a name."""
    h = w * 0.24
    pic.add(path("M%d,%d L%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" % (
        cx - w / 2, cy - h, cx + w / 2 + 14, cy - h, cx + w / 2, cy, cx + w / 2 - 30, cy + h * 0.35,
        cx - w / 2 + 30, cy + h * 0.35, cx - w / 2, cy, cx - w / 2, cy - h), colour, THIN))
    pic.add(rect(cx - w / 2, cy - h, w + 14, 8, stripe, 0, THIN))
    return (cx - w / 2 + 24, cy - h + 14, w - 48, h - 14)


def crate(pic, x, y, w, h, wood="#c89a5c", fruit=None):
    pic.add(rect(x, y, w, h, wood, 3, THIN), line([(x + 4, y + h / 3), (x + w - 4, y + h / 3)], shade(wood, 0.75), 2),
            line([(x + 4, y + 2 * h / 3), (x + w - 4, y + 2 * h / 3)], shade(wood, 0.75), 2))
    if fruit:
        for i in range(int(w // 18)):
            pic.add(circle(x + 10 + i * 18, y - 4, 9, fruit, THIN))


def label(pic, x, y, w, h, paper="#fdf6e3"):
    pic.add(rect(x, y, w, h, paper, 4, THIN))


def barrel(pic, cx, cy, s=1.0, wood="#a8693a"):
    pic.add(group([path("M-30,-40 L30,-40 Q40,0 30,40 L-30,40 Q-40,0 -30,-40 Z", wood, THIN),
                   rect(-36, -26, 72, 7, "#5d6a84", 2), rect(-36, 20, 72, 7, "#5d6a84", 2)],
                  "translate(%d %d) scale(%.2f)" % (cx, cy, s)))


def fir(pic, cx, base, h, colour="#2f7d5b", snow=False):
    w = h * 0.55
    pic.add(rect(cx - 8, base - 20, 16, 24, "#6b4a2b", 2, THIN))
    for i in range(3):
        top = base - h + i * h * 0.22
        bot = base - 16 - (2 - i) * h * 0.18
        hw = w * (0.55 + i * 0.22)
        pic.add(poly([(cx, top), (cx + hw / 2, bot), (cx - hw / 2, bot)], colour, THIN))
        if snow:
            pic.add(poly([(cx, top), (cx + hw * 0.16, top + (bot - top) * 0.32), (cx - hw * 0.16, top + (bot - top) * 0.32)], "#ffffff"))


def round_tree(pic, cx, base, h, leaves="#4caf50"):
    pic.add(rect(cx - 9, base - h * 0.45, 18, h * 0.45, "#8d5a2b", 3, THIN),
            circle(cx, base - h * 0.62, h * 0.3, leaves, THIN), circle(cx - h * 0.2, base - h * 0.5, h * 0.2, leaves, THIN),
            circle(cx + h * 0.2, base - h * 0.52, h * 0.22, leaves, THIN))


def gull(pic, cx, cy, s=1.0):
    pic.add(stroke("M%d,%d q%d,%d %d,0 q%d,%d %d,0" % (cx - 20 * s, cy, 10 * s, -12 * s, 20 * s, 10 * s, -12 * s, 20 * s), INK, 3))


def fish(pic, cx, cy, s, colour):
    pic.add(group([ellipse(0, 0, 22, 10, colour, THIN), poly([(18, 0), (32, -10), (32, 10)], colour, THIN), circle(-12, -2, 2, INK)],
                  "translate(%d %d) scale(%.2f)" % (cx, cy, s)))


def stones(pic, x, y, w, h, colour, seed, size=46):
    """A wall of stone blocks filling the box."""
    rng = random.Random(seed)
    pic.add(rect(x, y, w, h, shade(colour, 0.8)))
    row = 0
    yy = y
    while yy < y + h:
        bh = size * 0.6
        xx = x - (size / 2 if row % 2 else 0)
        while xx < x + w:
            bw = size * rng.uniform(0.8, 1.3)
            x0, x1 = max(x, xx + 2), min(x + w, xx + bw - 2)
            if x1 > x0 + 4:
                pic.add(rect(x0, yy + 2, x1 - x0, min(bh - 4, y + h - yy - 2), shade(colour, rng.uniform(0.93, 1.08)), 4))
            xx += bw
        yy += bh
        row += 1


def awning(pic, x, y, w, h, a, b, stripes=6):
    sw = w / stripes
    for i in range(stripes):
        pic.add(poly([(x + i * sw, y), (x + (i + 1) * sw, y), (x + (i + 1) * sw + 4, y + h), (x + i * sw + 4, y + h)], a if i % 2 == 0 else b, THIN))
    for i in range(stripes):
        pic.add(path("M%d,%d q%d,%d %d,0 Z" % (x + i * sw + 4, y + h, sw / 2, 18, sw), a if i % 2 == 0 else b, THIN))


def star(cx, cy, r, colour):
    p = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = math.radians(-90 + i * 36)
        p.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return poly(p, colour)
