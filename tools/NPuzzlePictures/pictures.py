#!/usr/bin/env python3
"""Draws the pictures of the fruit-swap game as SVG into assets/games/NPuzzle/sprites/.

The six fruits (fruit1 … fruit6: apple, banana, grapes, pear, cherries, lemon) are the fruit-slots game's pictures,
copied in under the names this game asks for; they differ by outline as well as colour. Everything else is drawn here,
and the icon, how-to pages and science picture are composed of the same pieces. Deterministic; run it from the
repository root.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "PictureKit"))
from svgkit import svg, shadowed, place, finger  # noqa: E402
import re

OUT = "assets/games/NPuzzle/sprites"


def inner(path):
    text = open(path, encoding="utf-8").read()
    return re.sub(r"^.*?<svg[^>]*>", "", text, flags=re.S).rsplit("</svg>", 1)[0]


def fruit(n):
    return inner(os.path.join(OUT, f"fruit{n}.svg"))


def square_body():
    tile = '<rect x="6" y="6" width="116" height="116" rx="22" fill="FILL"/>'
    return (shadowed(tile, "#fff7ea", dy=5)
            + '<rect x="6" y="6" width="116" height="116" rx="22" fill="none" stroke="#ffffff" stroke-width="6"/>'
            + '<rect x="16" y="14" width="60" height="10" rx="5" fill="#ffffff" opacity="0.7"/>')


def board():
    panel = '<rect x="6" y="6" width="518" height="518" rx="44" fill="FILL"/>'
    return svg(530, 530, shadowed(panel, "#7a5bd6", dy=8)
               + '<rect x="6" y="6" width="518" height="518" rx="44" fill="none" stroke="#ffffff" stroke-width="8"/>'
               + '<rect x="24" y="20" width="300" height="14" rx="7" fill="#ffffff" opacity="0.25"/>')


def button(color, glyph):
    shape = '<rect x="6" y="6" width="158" height="80" rx="40" fill="FILL"/>'
    return svg(170, 96, shadowed(shape, color, dy=6)
               + '<rect x="6" y="6" width="158" height="80" rx="40" fill="none" stroke="#ffffff" stroke-width="6"/>'
               + '<rect x="28" y="14" width="90" height="12" rx="6" fill="#ffffff" opacity="0.35"/>' + glyph)


CHECK = '<path d="M58 48 L78 66 L114 30" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
RESTART = ('<path d="M106 46 A22 22 0 1 1 96 28" fill="none" stroke="#ffffff" stroke-width="11" stroke-linecap="round"/>'
           '<path d="M86 14 L104 28 L84 38 Z" fill="#ffffff" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>')


def background():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe9b8"/>'
            '<stop offset="1" stop-color="#ffc9a8"/></linearGradient>')
    body = '<rect width="540" height="960" fill="url(#bg)"/>'
    for i, (x, y, r) in enumerate(((60, 170, 50), (480, 250, 70), (40, 820, 80), (500, 880, 60), (270, 930, 40))):
        body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" opacity="{0.18 + 0.04 * (i % 2)}"/>'
    # A few faint fruits around the edges.
    for n, x, y, s in ((1, 10, 700, 70), (3, 460, 620, 64), (6, 470, 120, 56), (2, 20, 240, 56)):
        body += f'<g opacity="0.18">{place(fruit(n), x, y, s)}</g>'
    return svg(540, 960, body, defs)


def latin_board(values, n, cell, x0, y0, picked=None):
    body = ""
    for i, v in enumerate(values):
        r, c = divmod(i, n)
        x, y = x0 + c * cell, y0 + r * cell
        scale = 1.12 if picked == i else 1.0
        s = cell * 0.92 * scale
        off = (cell - s) / 2
        body += place(square_body(), x + off, y + off, s)
        body += place(fruit(v), x + (cell - cell * scale) / 2, y + (cell - cell * scale) / 2, cell * scale)
    return body


def card(inside, frame="#fff4e2"):
    return svg(512, 512, f'<rect width="512" height="512" rx="60" fill="{frame}"/>' + inside)


def panel(x, y, w):
    return shadowed(f'<rect x="{x}" y="{y}" width="{w}" height="{w}" rx="34" fill="FILL"/>', "#7a5bd6", dy=6)


SOLVED = [2, 3, 1, 1, 2, 3, 3, 1, 2]
SCRAMBLED = [2, 3, 1, 2, 1, 3, 3, 1, 2]  # squares 3 and 4 swapped


def howto(n):
    if n == 1:
        return card(panel(76, 76, 360) + latin_board(SOLVED, 3, 110, 91, 91))
    if n == 2:
        return card(panel(76, 76, 360) + latin_board(SCRAMBLED, 3, 110, 91, 91, picked=3) + finger(260, 280)
                    + '<path d="M160 330 Q200 360 240 330" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>')
    body = panel(76, 76, 360) + latin_board(SOLVED, 3, 110, 91, 91)
    body += ('<circle cx="400" cy="110" r="46" fill="#4cbf6b" stroke="#ffffff" stroke-width="8"/>'
             '<path d="M378 110 L394 126 L424 94" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>')
    return card(body)


def science():
    body = '<rect width="512" height="512" rx="60" fill="#eef3ff"/>'
    body += panel(126, 66, 260) + latin_board([1, 2, 3, 3, 1, 2, 2, 3, 1], 3, 80, 136, 76)
    # Rows and columns traced, each holding every fruit once.
    body += ('<path d="M126 370 H386" stroke="#7a5bd6" stroke-width="10" stroke-linecap="round"/>'
             '<path d="M100 66 V326" stroke="#ff9a52" stroke-width="10" stroke-linecap="round"/>')
    body += ('<text x="256" y="430" font-family="Quicksand" font-weight="700" font-size="34" fill="#3a2a7a" text-anchor="middle">'
             'every row, every column</text>')
    return svg(512, 512, body)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#9a7cf0"/>'
            '<stop offset="1" stop-color="#ffb58a"/></linearGradient>')
    body = '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
    body += latin_board([1, 5, 6, 6, 1, 5, 5, 6, 1], 3, 70, 23, 23)
    return svg(256, 256, body, defs)


def main():
    pictures = {
        "square": svg(128, 128, square_body()), "board": board(), "background": background(),
        "check": button("#4cbf6b", CHECK), "restart": button("#4f8fe0", RESTART),
        "icon": icon(), "science": science(),
    }
    for n in (1, 2, 3):
        pictures[f"howto-{n}"] = howto(n)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(pictures)} pictures to {OUT}")


if __name__ == "__main__":
    main()
