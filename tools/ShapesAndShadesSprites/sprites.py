#!/usr/bin/env python3
"""Draws the pictures of the coloured-shape game into assets/games/ShapesAndShades/sprites/.

The eight shapes are drawn in greys, so the game tints them: a button copy (buttons/<shape id>.svg, 128 px) and a
big copy (big/<name>.svg, 256 px) with a soft shadow and a glossy highlight. The card, slot, background, icon,
how-to-play pages and science picture are drawn in the game's colours. Deterministic: run it again and compare.
"""
import math
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "games", "ShapesAndShades", "sprites")
GAME = "ShapesAndShades"
INK = "#2b2350"
RED, ORANGE, YELLOW, GREEN, SKY, BLUE, PINK = "#e0323c", "#f28c1c", "#f2d60f", "#2ba55d", "#56b4e9", "#1f4fa8", "#f27eb9"


def polygon(points):
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in points) + " Z"


def regular(n, r, cx=64, cy=64, turn=-90):
    return [(cx + r * math.cos(math.radians(turn + 360 * i / n)), cy + r * math.sin(math.radians(turn + 360 * i / n))) for i in range(n)]


def star(cx=64, cy=66, outer=54, inner=24):
    pts = []
    for i in range(10):
        r = outer if i % 2 == 0 else inner
        a = math.radians(-90 + 36 * i)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


# Each shape in a 128 box: (svg path, corner rounding as a stroke width).
SHAPES = {
    "Circle": ("M64 14 A50 50 0 1 1 63.9 14 Z", 0),
    "Square": ("M26 22 H102 Q108 22 108 28 V104 Q108 110 102 110 H26 Q20 110 20 104 V28 Q20 22 26 22 Z", 12),
    "Triangle": (polygon([(64, 18), (112, 104), (16, 104)]), 14),
    "Star": (polygon(star()), 8),
    "Heart": ("M64 112 C30 88 12 70 12 46 C12 28 26 16 42 16 C52 16 60 22 64 30 C68 22 76 16 86 16 C102 16 116 28 116 46 C116 70 98 88 64 112 Z", 0),
    "Diamond": (polygon([(64, 12), (108, 64), (64, 116), (20, 64)]), 12),
    "Hexagon": (polygon(regular(6, 50, turn=-90)), 10),
    "Cross": ("M50 14 H78 V50 H114 V78 H78 V114 H50 V78 H14 V50 H50 Z", 10),
}


def shape_layer(name, fill, dy=0, opacity=None, scale=1.0):
    path, round_by = SHAPES[name]
    extra = f' opacity="{opacity}"' if opacity is not None else ""
    stroke = f' stroke="{fill}" stroke-width="{round_by}" stroke-linejoin="round"' if round_by else ""
    transform = f' transform="translate(0 {dy})"' if dy else ""
    return f'<path d="{path}" fill="{fill}"{stroke}{transform}{extra}/>'


def tinted_shape(name, size):
    """A shape in greys: a darker copy below as its shadow, the body lit from above, and a glossy highlight."""
    clip = f"clip{name}"
    path, _ = SHAPES[name]
    return f'''<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 128 128">
  <defs>
    <clipPath id="{clip}"><path d="{path}"/></clipPath>
    <linearGradient id="lit" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#f4f4f4"/><stop offset="1" stop-color="#c8c8c8"/>
    </linearGradient>
  </defs>
  {shape_layer(name, "#8f8f8f", dy=5)}
  {shape_layer(name, "#d6d6d6")}
  <g clip-path="url(#{clip})">
    <rect width="128" height="128" fill="url(#lit)"/>
    <ellipse cx="48" cy="34" rx="26" ry="13" fill="#ffffff" opacity="0.75" transform="rotate(-20 48 34)"/>
  </g>
</svg>
'''


def coloured(name, colour, x, y, scale):
    """A shape in a colour, placed at (x, y) top-left with the given scale, for the pages that show the game."""
    return (f'<g transform="translate({x} {y}) scale({scale})">'
            f'{shape_layer(name, "#000000", dy=5, opacity=0.18)}{shape_layer(name, colour)}'
            f'<ellipse cx="48" cy="34" rx="22" ry="10" fill="#ffffff" opacity="0.45" transform="rotate(-20 48 34)"/></g>')


def card(x, y, w, h, r=16, fill="#ffffff", shadow=True):
    s = f'<rect x="{x}" y="{y + 5}" width="{w}" height="{h}" rx="{r}" fill="{INK}" opacity="0.14"/>' if shadow else ""
    return s + f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}"/>'


def label_bar(cx, y, w, colour=INK):
    """A word on a button, drawn as a rounded bar (pictures carry no text)."""
    return f'<rect x="{cx - w / 2}" y="{y}" width="{w}" height="9" rx="4.5" fill="{colour}" opacity="0.8"/>'


def button(x, y, name, colour, word, w=60, h=84, ring=None):
    ring_svg = f'<rect x="{x - 5}" y="{y - 5}" width="{w + 10}" height="{h + 10}" rx="19" fill="none" stroke="{ring}" stroke-width="6"/>' if ring else ""
    return (card(x, y, w, h, 14) + coloured(name, colour, x + 8, y + 6, (w - 16) / 128) +
            label_bar(x + w / 2, y + h - 20, word) + ring_svg)


def tick(cx, cy, r=15, colour="#23b46a"):
    k = r / 15
    return (f'<circle cx="{cx}" cy="{cy + 2 * k}" r="{r + 4 * k}" fill="{INK}" opacity="0.15"/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r + 4 * k}" fill="#ffffff"/><circle cx="{cx}" cy="{cy}" r="{r}" fill="{colour}"/>'
            f'<path d="M{cx - 7 * k} {cy} L{cx - 2 * k} {cy + 6 * k} L{cx + 8 * k} {cy - 6 * k}" fill="none" stroke="#ffffff" '
            f'stroke-width="{4.5 * k}" stroke-linecap="round" stroke-linejoin="round"/>')


def cross(cx, cy, r=15):
    k = r / 15
    return (f'<circle cx="{cx}" cy="{cy + 2 * k}" r="{r + 4 * k}" fill="{INK}" opacity="0.15"/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r + 4 * k}" fill="#ffffff"/><circle cx="{cx}" cy="{cy}" r="{r}" fill="#e0323c"/>'
            f'<path d="M{cx - 6 * k} {cy - 6 * k} L{cx + 6 * k} {cy + 6 * k} M{cx + 6 * k} {cy - 6 * k} L{cx - 6 * k} {cy + 6 * k}" '
            f'stroke="#ffffff" stroke-width="{4.5 * k}" stroke-linecap="round"/>')


def hand(x, y):
    return (f'<g transform="translate({x} {y})"><path d="M0 0 C-4 -10 6 -14 10 -6 L16 8 L18 -2 C20 -10 30 -8 30 0 L32 4 C34 -4 44 -2 44 6 '
            f'L46 10 C48 4 58 6 56 14 L52 40 C50 52 40 58 28 58 L16 58 C8 58 2 52 0 46 Z" fill="#ffd7b5" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/></g>')


def slot(x, y, s):
    return (card(x, y, s, s, 30, "#ffffff") +
            f'<rect x="{x + 14}" y="{y + 14}" width="{s - 28}" height="{s - 28}" rx="22" fill="#efeaff"/>')


def page(body, w=260, h=260, view="0 0 320 320"):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="{view}">\n  {body}\n</svg>\n'


def write(rel, text):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def main():
    for name in SHAPES:
        write(f"buttons/{GAME}_{name}.svg", tinted_shape(name, 128))
        write(f"big/{name.lower()}.svg", tinted_shape(name, 256))

    write("button.svg", page(card(4, 4, 114, 160, 22) +
                            f'<rect x="4" y="4" width="114" height="160" rx="22" fill="none" stroke="#e6e0fa" stroke-width="3"/>',
                            122, 172, "0 0 122 172"))
    write("slot.svg", page(f'<rect x="10" y="18" width="300" height="300" rx="44" fill="{INK}" opacity="0.14"/>'
                           f'<rect x="10" y="10" width="300" height="300" rx="44" fill="#ffffff"/>'
                           f'<rect x="28" y="28" width="264" height="264" rx="32" fill="#f1edff"/>'
                           f'<rect x="28" y="28" width="264" height="264" rx="32" fill="none" stroke="#ddd5fb" stroke-width="5"/>',
                           320, 320, "0 0 320 320"))
    dots = "".join(coloured(n, c, x, y, 0.34) for n, c, x, y in [
        ("Circle", RED, 24, 196), ("Star", YELLOW, 440, 180), ("Heart", PINK, 30, 500), ("Triangle", SKY, 456, 320),
        ("Diamond", GREEN, 436, 510), ("Hexagon", ORANGE, 24, 350), ("Cross", BLUE, 120, 924), ("Square", GREEN, 380, 924)])
    write("background.svg", page(
        '<defs><linearGradient id="bg" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#ece6ff"/>'
        '<stop offset="1" stop-color="#ffe9f1"/></linearGradient></defs>'
        f'<rect width="540" height="960" fill="url(#bg)"/><g opacity="0.35">{dots}</g>', 540, 960, "0 0 540 960"))

    write("icon.svg", page(
        '<defs><linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#5b7bff"/>'
        '<stop offset="1" stop-color="#c46bff"/></linearGradient></defs>'
        '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
        '<rect x="34" y="34" width="188" height="188" rx="38" fill="#ffffff" opacity="0.22"/>' +
        coloured("Star", YELLOW, 44, 40, 0.72) + coloured("Heart", RED, 132, 48, 0.62) +
        coloured("Triangle", SKY, 46, 130, 0.62) + coloured("Circle", GREEN, 134, 134, 0.6),
        256, 256, "0 0 256 256"))

    write("pip.svg", page('<circle cx="16" cy="16" r="13" fill="#ffffff"/>', 32, 32, "0 0 32 32"))
    write("tick.svg", page(tick(32, 32, 24), 64, 64, "0 0 64 64"))
    write("cross.svg", page(cross(32, 32, 24), 64, 64, "0 0 64 64"))

    # Page 1: the items show one at a time in the slot.
    p1 = (slot(70, 20, 180) + coloured("Star", ORANGE, 105, 52, 0.86) +
          "".join(f'<circle cx="{130 + 20 * i}" cy="226" r="7" fill="{INK if i == 0 else "#cfc7f0"}"/>' for i in range(4)) +
          coloured("Heart", BLUE, 40, 250, 0.36) + coloured("Circle", GREEN, 116, 250, 0.36) +
          coloured("Triangle", PINK, 192, 250, 0.36) +
          f'<path d="M90 268 H108 M166 268 H184" stroke="{INK}" stroke-width="5" stroke-linecap="round" opacity="0.5"/>')
    write("howto-1.svg", page(p1))

    # Page 2: four colour buttons above four shape buttons; a colour and its shape share a column.
    colours = [(ORANGE, "Star"), (BLUE, "Heart"), (GREEN, "Circle"), (PINK, "Triangle")]
    p2 = "".join(button(22 + 72 * i, 40, s, c, 34) for i, (c, s) in enumerate(colours))
    p2 += "".join(button(22 + 72 * i, 150, s, c, 40) for i, (c, s) in enumerate(colours))
    p2 += (f'<path d="M12 140 H308" stroke="{INK}" stroke-width="3" stroke-dasharray="8 8" opacity="0.3"/>' +
           label_bar(160, 262, 120, "#7c5cff") + label_bar(160, 20, 120, "#7c5cff"))
    write("howto-2.svg", page(p2))

    # Page 3: the first item was an orange star: its colour button and its shape button are both right.
    p3 = (slot(110, 4, 100) + coloured("Star", ORANGE, 126, 18, 0.53) +
          button(40, 130, "Star", ORANGE, 34, ring="#23b46a") + button(130, 130, "Heart", BLUE, 34) +
          button(220, 130, "Star", ORANGE, 40, ring="#23b46a") +
          tick(100, 136) + tick(280, 136) + hand(236, 196))
    write("howto-3.svg", page(p3))

    # Page 4: answer in the order shown; a wrong tap ends the round.
    p4 = (coloured("Star", ORANGE, 20, 30, 0.5) + coloured("Heart", BLUE, 110, 30, 0.5) + coloured("Circle", GREEN, 200, 30, 0.5) +
          tick(70, 40) + tick(160, 40) +
          f'<path d="M88 62 H104 M178 62 H194" stroke="{INK}" stroke-width="5" stroke-linecap="round" opacity="0.5"/>' +
          button(60, 150, "Triangle", PINK, 40, ring="#e0323c") + cross(120, 156) +
          button(180, 150, "Circle", GREEN, 40, ring="#23b46a") + tick(240, 156))
    write("howto-4.svg", page(p4))

    # Science: a sequence held in mind, each item as two linked features.
    brain = ("M92 150 C68 150 58 128 70 112 C56 96 68 70 92 72 C98 50 126 42 142 56 C158 40 190 44 198 66 "
             "C222 62 242 82 234 104 C252 118 246 148 220 152 C214 170 192 178 176 170 C166 186 138 188 128 172 "
             "C110 180 90 170 92 150 Z")
    science = (
        f'<path d="M150 168 L150 206 Q150 214 158 214 L170 214 Q178 214 178 206 L178 170" fill="#e2dafb" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
        f'<path d="{brain}" transform="translate(0 6)" fill="{INK}" opacity="0.12"/>'
        f'<path d="{brain}" fill="#efeaff" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
        f'<path d="M160 58 C150 80 170 96 158 118 C148 136 166 150 156 168 M96 110 C112 104 124 112 132 124 M200 96 C190 110 196 124 214 128 '
        f'M118 80 C126 92 140 92 146 84 M182 142 C190 132 204 134 208 144 M112 146 C120 136 134 138 138 148" '
        f'fill="none" stroke="#b9adf2" stroke-width="6" stroke-linecap="round"/>' +
        coloured("Star", ORANGE, 22, 236, 0.42) + coloured("Heart", BLUE, 98, 236, 0.42) +
        coloured("Circle", GREEN, 174, 236, 0.42) + coloured("Triangle", PINK, 250, 236, 0.42))
    write("science.svg", page(science))


if __name__ == "__main__":
    main()
