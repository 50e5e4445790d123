"""Drawing steps shared by the location pictures: shapes as SVG text, a painted stroke font, and the
picture record that notes every answer zone while it draws, so zones always match the drawing."""
import math

W, H = 1600, 1000


def f(v):
    """A number as short SVG text."""
    s = "%.1f" % v
    return s[:-2] if s.endswith(".0") else s


def pts(points):
    return " ".join(f(x) + "," + f(y) for x, y in points)


def rect(x, y, w, h, fill, rx=0, extra=""):
    r = ' rx="%s"' % f(rx) if rx else ""
    return '<rect x="%s" y="%s" width="%s" height="%s"%s fill="%s"%s/>' % (f(x), f(y), f(w), f(h), r, fill, extra)


def circle(cx, cy, r, fill, extra=""):
    return '<circle cx="%s" cy="%s" r="%s" fill="%s"%s/>' % (f(cx), f(cy), f(r), fill, extra)


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"%s/>' % (f(cx), f(cy), f(rx), f(ry), fill, extra)


def poly(points, fill, extra=""):
    return '<polygon points="%s" fill="%s"%s/>' % (pts(points), fill, extra)


def line(points, stroke, width, extra=""):
    return ('<polyline points="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" '
            'stroke-linejoin="round"%s/>' % (pts(points), stroke, f(width), extra))


def path(d, fill, extra=""):
    return '<path d="%s" fill="%s"%s/>' % (d, fill, extra)


def stroke(d, colour, width, extra=""):
    return ('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" '
            'stroke-linejoin="round"%s/>' % (d, colour, f(width), extra))


def group(parts, transform=None, extra=""):
    t = ' transform="%s"' % transform if transform else ""
    return "<g%s%s>%s</g>" % (t, extra, "".join(parts))


def shade(hex_colour, k):
    """The colour lighter (k > 1) or darker (k < 1)."""
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    if k >= 1:
        t = k - 1
        r, g, b = (int(c + (255 - c) * t) for c in (r, g, b))
    else:
        r, g, b = (int(c * k) for c in (r, g, b))
    return "#%02x%02x%02x" % (min(r, 255), min(g, 255), min(b, 255))


# Painted capitals on a 4 x 6 grid (y down), drawn as round-capped strokes.
GLYPHS = {
    "A": [[(0, 6), (2, 0), (4, 6)], [(0.8, 3.9), (3.2, 3.9)]],
    "B": [[(0, 3), (0, 0), (2.8, 0), (3.7, 0.8), (3.7, 2.2), (2.8, 3), (0, 3), (0, 6), (3, 6), (4, 5), (4, 4), (3, 3)]],
    "C": [[(4, 1), (3, 0), (1, 0), (0, 1), (0, 5), (1, 6), (3, 6), (4, 5)]],
    "D": [[(0, 0), (0, 6), (2.4, 6), (4, 4.4), (4, 1.6), (2.4, 0), (0, 0)]],
    "E": [[(4, 0), (0, 0), (0, 6), (4, 6)], [(0, 3), (3, 3)]],
    "F": [[(4, 0), (0, 0), (0, 6)], [(0, 3), (3, 3)]],
    "G": [[(4, 1), (3, 0), (1, 0), (0, 1), (0, 5), (1, 6), (3, 6), (4, 5), (4, 3.5), (2.2, 3.5)]],
    "H": [[(0, 0), (0, 6)], [(4, 0), (4, 6)], [(0, 3), (4, 3)]],
    "I": [[(2, 0), (2, 6)], [(1, 0), (3, 0)], [(1, 6), (3, 6)]],
    "J": [[(4, 0), (4, 5), (3, 6), (1, 6), (0, 5)]],
    "K": [[(0, 0), (0, 6)], [(4, 0), (0, 3.6)], [(1.4, 2.6), (4, 6)]],
    "L": [[(0, 0), (0, 6), (4, 6)]],
    "M": [[(0, 6), (0, 0), (2, 3.6), (4, 0), (4, 6)]],
    "N": [[(0, 6), (0, 0), (4, 6), (4, 0)]],
    "O": [[(1, 0), (3, 0), (4, 1), (4, 5), (3, 6), (1, 6), (0, 5), (0, 1), (1, 0)]],
    "P": [[(0, 6), (0, 0), (3, 0), (4, 1), (4, 2), (3, 3), (0, 3)]],
    "Q": [[(1, 0), (3, 0), (4, 1), (4, 5), (3, 6), (1, 6), (0, 5), (0, 1), (1, 0)], [(2.5, 4.5), (4, 6.2)]],
    "R": [[(0, 6), (0, 0), (3, 0), (4, 1), (4, 2), (3, 3), (0, 3)], [(2, 3), (4, 6)]],
    "S": [[(4, 1), (3, 0), (1, 0), (0, 1), (0, 2), (1, 3), (3, 3), (4, 4), (4, 5), (3, 6), (1, 6), (0, 5)]],
    "T": [[(0, 0), (4, 0)], [(2, 0), (2, 6)]],
    "U": [[(0, 0), (0, 5), (1, 6), (3, 6), (4, 5), (4, 0)]],
    "V": [[(0, 0), (2, 6), (4, 0)]],
    "W": [[(0, 0), (1, 6), (2, 2.4), (3, 6), (4, 0)]],
    "X": [[(0, 0), (4, 6)], [(4, 0), (0, 6)]],
    "Y": [[(0, 0), (2, 3), (4, 0)], [(2, 3), (2, 6)]],
    "Z": [[(0, 0), (4, 0), (0, 6), (4, 6)]],
}


def text_width(text, height):
    k = height / 6.0
    return len(text) * 4 * k + (len(text) - 1) * 1.7 * k


def letters(text, x, y, height, colour, weight=None):
    """The word with its top-left corner at (x, y), letters `height` tall."""
    k = height / 6.0
    weight = weight or max(1.6, height * 0.16)
    parts = []
    for i, ch in enumerate(text):
        ox = x + i * 5.7 * k
        for stroke_points in GLYPHS[ch]:
            parts.append(line([(ox + px * k, y + py * k) for px, py in stroke_points], colour, weight))
    return "".join(parts)


def rotated_box(cx, cy, w, h, degrees):
    """The upright box around a w x h box centred at (cx, cy) and turned by `degrees`."""
    a = math.radians(degrees)
    bw = abs(w * math.cos(a)) + abs(h * math.sin(a))
    bh = abs(w * math.sin(a)) + abs(h * math.cos(a))
    return (cx - bw / 2, cy - bh / 2, bw, bh)


class Picture:
    """One location picture being drawn: its SVG parts in drawing order and its named answer zones."""

    def __init__(self, name):
        self.name = name
        self.parts = []
        self.zones = {}
        self.objects = {}

    def add(self, *svg):
        self.parts.extend(svg)

    def zone(self, key, box, pad=6):
        """Notes an answer zone (x, y, width, height), widened by `pad` and kept inside the picture."""
        x, y, w, h = box
        x0, y0 = max(0.0, x - pad), max(0.0, y - pad)
        x1, y1 = min(float(W), x + w + pad), min(float(H), y + h + pad)
        self.zones.setdefault(key, []).append([round(x0), round(y0), round(x1 - x0), round(y1 - y0)])

    def thing(self, key, drawing, cx, cy, size, degrees=0, flip=False, pad=4):
        """Draws a 100 x 100 object drawing (centred at 0, 0) at (cx, cy), `size` wide, and notes its zone."""
        s = size / 100.0
        t = "translate(%s %s) rotate(%s) scale(%s %s)" % (f(cx), f(cy), f(degrees), f(-s if flip else s), f(s))
        self.add(group([drawing], t))
        if key:
            self.zone(key, rotated_box(cx, cy, size * 0.9, size * 0.9, degrees), pad)

    def word(self, key, text, x, y, height, colour, degrees=0, weight=None, pad=8):
        """Paints a word with its top-left corner at (x, y), turned about its centre, and notes its zone."""
        w = text_width(text, height)
        cx, cy = x + w / 2, y + height / 2
        body = letters(text, x, y, height, colour, weight)
        self.add(group([body], "rotate(%s %s %s)" % (f(degrees), f(cx), f(cy))) if degrees else body)
        if key:
            self.zone(key, rotated_box(cx, cy, w, height, degrees), pad)

    def svg(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (W, H, W, H)
                + "".join(self.parts) + "</svg>\n")


def icon_svg(drawing):
    """An object drawing alone, as the hidden-objects panel shows it."""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-56 -56 112 112">'
            + drawing + "</svg>\n")


def gradient(gid, stops, vertical=True):
    x2, y2 = ("0", "1") if vertical else ("1", "0")
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (o, c) for o, c in stops)
    return '<defs><linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s">%s</linearGradient></defs>' % (gid, x2, y2, s)
