#!/usr/bin/env python3
"""Draws the pictures of the fruit-squares game as SVG into assets/games/SudokuObjects/sprites/.

The five fruits (fruit1 … fruit5: apple, banana, grapes, lemon, cherries) are the fruit-slots game's pictures, copied
in under the names this game asks for; they differ by outline as well as colour. The square is drawn in greys-to-white
so the board's region colours tint it; everything else is drawn here, and the icon, how-to pages and science picture
are composed of the same pieces. Deterministic; run it from the repository root.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "PictureKit"))
from svgkit import svg, shadowed, place, finger  # noqa: E402
import re

OUT = "assets/games/SudokuObjects/sprites"
REGIONS = ["#ffe1d6", "#fff0c2", "#e3f7d4", "#d6f1f7", "#e9defc"]


def fruit(n):
    text = open(os.path.join(OUT, f"fruit{n}.svg"), encoding="utf-8").read()
    return re.sub(r"^.*?<svg[^>]*>", "", text, flags=re.S).rsplit("</svg>", 1)[0]


def square_body(fill="#ffffff"):
    tile = '<rect x="5" y="5" width="118" height="118" rx="20" fill="FILL"/>'
    return (shadowed(tile, fill, dy=4)
            + '<rect x="5" y="5" width="118" height="118" rx="20" fill="none" stroke="#ffffff" stroke-width="6"/>'
            + '<rect x="16" y="13" width="56" height="9" rx="4.5" fill="#ffffff" opacity="0.7"/>')


def given_body():
    """A fixed square: pressed in, a darker inner rim and no highlight."""
    return ('<rect x="5" y="5" width="118" height="118" rx="20" fill="#d9d9e3"/>'
            '<rect x="13" y="13" width="102" height="102" rx="15" fill="#c4c4d2"/>'
            '<rect x="13" y="13" width="102" height="14" rx="7" fill="#9c9cb0" opacity="0.55"/>')


def tile_body():
    disc = '<circle cx="64" cy="64" r="58" fill="FILL"/>'
    return shadowed(disc, "#ffffff", dy=5) + '<circle cx="64" cy="64" r="58" fill="none" stroke="#f1e3c8" stroke-width="6"/>'


def board():
    panel = '<rect x="6" y="6" width="508" height="508" rx="40" fill="FILL"/>'
    return svg(520, 520, shadowed(panel, "#4fa36b", dy=8)
               + '<rect x="6" y="6" width="508" height="508" rx="40" fill="none" stroke="#ffffff" stroke-width="8"/>'
               + '<rect x="26" y="20" width="260" height="12" rx="6" fill="#ffffff" opacity="0.25"/>')


def tray():
    shape = '<rect x="6" y="6" width="508" height="138" rx="36" fill="FILL"/>'
    return svg(520, 150, shadowed(shape, "#f6e3bd", dy=6)
               + '<rect x="6" y="6" width="508" height="138" rx="36" fill="none" stroke="#ffffff" stroke-width="6"/>')


def back():
    shape = '<rect x="4" y="4" width="72" height="52" rx="26" fill="FILL"/>'
    return svg(80, 60, shadowed(shape, "#4f8fe0", dy=4)
               + '<path d="M46 16 L30 30 L46 44" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>')


def background():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#dff5d8"/>'
            '<stop offset="1" stop-color="#fff1cf"/></linearGradient>')
    body = '<rect width="540" height="960" fill="url(#bg)"/>'
    for i, (x, y, r) in enumerate(((70, 180, 60), (470, 240, 80), (40, 840, 90), (500, 860, 70))):
        body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" opacity="0.3"/>'
    for n, x, y, s in ((1, 420, 120, 60), (3, 20, 620, 64), (5, 460, 700, 56)):
        body += f'<g opacity="0.16">{place(fruit(n), x, y, s)}</g>'
    return svg(540, 960, body, defs)


def board_picture(values, regions, n, cell, x0, y0, given=(), warn=()):
    body = ""
    for i, v in enumerate(values):
        r, c = divmod(i, n)
        x, y = x0 + c * cell, y0 + r * cell
        s = cell * 0.94
        if i in given:
            body += place(given_body(), x, y, s)
        else:
            color = "#ff8a7e" if i in warn else REGIONS[regions[i]]
            body += place(square_body(color), x, y, s)
        if v:
            body += place(fruit(v), x + s * 0.1, y + s * 0.1, s * 0.8)
    return body


def card(inside):
    return svg(512, 512, '<rect width="512" height="512" rx="60" fill="#fff6e6"/>' + inside)


REG = [0, 0, 1, 2, 0, 1, 2, 2, 1]
SOLVED = [1, 2, 3, 3, 1, 2, 2, 3, 1]


def howto(k):
    panel = shadowed('<rect x="86" y="40" width="340" height="340" rx="30" fill="FILL"/>', "#4fa36b", dy=6)
    if k == 1:
        return card(panel + board_picture([1, 0, 3, 0, 1, 2, 2, 3, 0], REG, 3, 106, 97, 51, given=(0, 2, 4, 5, 6, 7)))
    if k == 2:
        tray_row = "".join(place(tile_body(), 120 + i * 100, 400, 86) + place(fruit(i + 1), 131 + i * 100, 411, 64) for i in range(3))
        return card(panel + board_picture([1, 0, 3, 0, 1, 2, 2, 3, 0], REG, 3, 106, 97, 51, given=(0, 2, 4, 5, 6, 7))
                    + tray_row + finger(270, 170))
    return card(panel + board_picture([1, 2, 3, 3, 1, 2, 2, 1, 1], REG, 3, 106, 97, 51, given=(0, 2, 4, 5, 6), warn=(7, 4)))


def science():
    body = '<rect width="512" height="512" rx="60" fill="#eef7ea"/>'
    body += board_picture(SOLVED, REG, 3, 96, 112, 60)
    body += ('<path d="M100 380 H412" stroke="#4fa36b" stroke-width="10" stroke-linecap="round"/>'
             '<path d="M90 60 V348" stroke="#ff9a52" stroke-width="10" stroke-linecap="round"/>'
             '<text x="256" y="440" font-family="Quicksand" font-weight="700" font-size="32" fill="#2f5a3a" text-anchor="middle">'
             'once in every row and column</text>')
    return svg(512, 512, body)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#5cbf6b"/>'
            '<stop offset="1" stop-color="#ffd36b"/></linearGradient>')
    return svg(256, 256, '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
               + board_picture([1, 2, 5, 5, 1, 2, 2, 5, 1], REG, 3, 70, 23, 23), defs)


def main():
    pictures = {
        "square": svg(128, 128, square_body()), "square_given": svg(128, 128, given_body()), "tile": svg(128, 128, tile_body()),
        "board": board(), "tray": tray(), "back": back(), "background": background(), "icon": icon(), "science": science(),
    }
    for k in (1, 2, 3):
        pictures[f"howto-{k}"] = howto(k)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(pictures)} pictures to {OUT}")


if __name__ == "__main__":
    main()
