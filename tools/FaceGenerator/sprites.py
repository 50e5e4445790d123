#!/usr/bin/env python3
"""Draws the face game's icon and its how-to-play picture from generated portraits.

Run from the repository root after faces.py:  python3 tools/FaceGenerator/sprites.py
"""
import os
import re

FACES = os.path.join("assets", "games", "DejaVu", "allFaces")
SPRITES = os.path.join("assets", "games", "DejaVu", "sprites")
SAME_1 = "p05_tan_curly_square_black_1.svg"
SAME_2 = "p05_tan_curly_square_black_2.svg"
OTHER = "p11_beige_curly_none_brown_1.svg"
TICK = ('<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff"/><circle cx="{x}" cy="{y}" r="{ri}" fill="#23b46a"/>'
        '<path d="M{ax} {ay} L{bx} {by} L{cx} {cy}" fill="none" stroke="#ffffff" stroke-width="{w}" '
        'stroke-linecap="round" stroke-linejoin="round"/>')


def inner(name, x, y, scale):
    with open(os.path.join(FACES, name), encoding="utf-8") as f:
        body = re.sub(r"^<svg[^>]*>", "", f.read().strip())[:-len("</svg>")]
    return f'<g transform="translate({x} {y}) scale({scale})">{body}</g>'


def tick(x, y, r):
    k = r / 27
    return TICK.format(x=x, y=y, r=r, ri=round(22 * k, 1), w=round(7 * k, 1),
                       ax=round(x - 12 * k, 1), ay=round(y + 1 * k, 1), bx=round(x - 3 * k, 1),
                       by=round(y + 10 * k, 1), cx=round(x + 13 * k, 1), cy=round(y - 8 * k, 1))


def main():
    icon = ('<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">'
            '<defs><linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#7b5cff"/>'
            '<stop offset="1" stop-color="#ff86ad"/></linearGradient></defs>'
            '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
            '<g transform="rotate(-8 90 106)"><rect x="28" y="44" width="124" height="124" rx="26" fill="#ffffff" opacity="0.9"/>'
            f'{inner(SAME_1, 34, 50, 112 / 256)}</g>'
            '<rect x="102" y="86" width="124" height="124" rx="26" fill="#ffffff"/>'
            f'{inner(SAME_2, 108, 92, 112 / 256)}{tick(204, 200, 27)}</svg>\n')
    how = ('<svg xmlns="http://www.w3.org/2000/svg" width="512" height="512" viewBox="0 0 512 512">'
           '<rect x="0" y="0" width="512" height="512" rx="60" fill="#f3efff"/>'
           f'{inner(SAME_1, 28, 40, 200 / 256)}{inner(OTHER, 156, 272, 200 / 256)}{inner(SAME_2, 284, 40, 200 / 256)}'
           '<path d="M236 150 Q256 120 276 150" fill="none" stroke="#7b5cff" stroke-width="10" stroke-linecap="round"/>'
           f'{tick(470, 70, 30)}</svg>\n')
    for name, text in (("icon.svg", icon), ("howto-same.svg", how)):
        with open(os.path.join(SPRITES, name), "w", encoding="utf-8") as f:
            f.write(text)


if __name__ == "__main__":
    main()
