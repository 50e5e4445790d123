#!/usr/bin/env python3
"""Draws the odd-portrait game's tile, frame, background, icon, how-to-play and science pictures.

Run from the repository root after portraits.py:  python3 tools/FaceGenerator/portrait_sprites.py
It rewrites the pictures in assets/games/VidOzuRod/sprites/ (deterministic).
"""
import os
import re

PORTRAITS = os.path.join("assets", "games", "VidOzuRod", "portraits")
SPRITES = os.path.join("assets", "games", "VidOzuRod", "sprites")

# The tile and frame share one canvas: the tile fills most of it, the frame's shadow hangs below.
TILE = "M30 6 H194 Q218 6 218 30 V190 Q218 214 194 214 H30 Q6 214 6 190 V30 Q6 6 30 6 Z"
SHADOW = "M30 12 H194 Q218 12 218 36 V196 Q218 220 194 220 H30 Q6 220 6 196 V36 Q6 12 30 12 Z"
BLUE = "#cce6ff"
GREEN = "#22c55e"


def inner(name, x, y, scale, mirror=False):
    """The portrait's drawing placed at (x, y) and scaled; mirrored about its own middle when asked."""
    with open(os.path.join(PORTRAITS, name + ".svg"), encoding="utf-8") as f:
        body = re.sub(r"^<svg[^>]*>", "", f.read().strip())[:-len("</svg>")]
    flip = " translate(256 0) scale(-1 1)" if mirror else ""
    return f'<g transform="translate({x} {y}) scale({scale}){flip}">{body}</g>'


def card(x, y, size, colour=BLUE, name=None, mirror=False):
    """A small portrait tile as the game shows it: shadow, tinted tile, white rim and the portrait."""
    k = size / 224
    out = (f'<g transform="translate({x} {y}) scale({k:.4f})">'
           f'<path d="{SHADOW}" fill="#1c2a4a" opacity="0.16"/>'
           f'<path d="{TILE}" fill="{colour}"/>'
           f'<path d="{TILE}" fill="none" stroke="#ffffff" stroke-width="8"/>')
    if name:
        out += inner(name, 16, 10, 192 / 256, mirror)
    return out + "</g>"


def tick(x, y, r):
    k = r / 27
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff"/><circle cx="{x}" cy="{y}" r="{22 * k:.1f}" fill="{GREEN}"/>'
            f'<path d="M{x - 12 * k:.1f} {y + k:.1f} L{x - 3 * k:.1f} {y + 10 * k:.1f} L{x + 13 * k:.1f} {y - 8 * k:.1f}" fill="none" '
            f'stroke="#ffffff" stroke-width="{7 * k:.1f}" stroke-linecap="round" stroke-linejoin="round"/>')


def finger(x, y, k=1.0):
    """A tapping fingertip with its press rings."""
    return (f'<g transform="translate({x} {y}) scale({k})">'
            f'<circle cx="0" cy="0" r="30" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.9"/>'
            f'<circle cx="0" cy="0" r="46" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.5"/>'
            f'<path d="M-14 6 Q-16 -20 0 -22 Q16 -20 14 6 L18 60 Q0 74 -18 60 Z" fill="#f6cfb5" stroke="#d99a7c" stroke-width="4"/>'
            f'<ellipse cx="0" cy="-12" rx="8" ry="6" fill="#ffffff" opacity="0.6"/></g>')


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def tile():
    return svg(224, 224, '<defs><linearGradient id="t" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#ffffff"/>'
                         '<stop offset="1" stop-color="#d9d9d9"/></linearGradient></defs>'
                         f'<path d="{TILE}" fill="url(#t)"/>'
                         '<path d="M30 16 H194 Q208 16 208 30 V60 Q112 40 16 78 V30 Q16 16 30 16 Z" fill="#ffffff" opacity="0.45"/>')


def frame():
    # The shadow only where it shows below the tile (even-odd cut), then the white rim.
    return svg(224, 224, f'<path d="{SHADOW} {TILE}" fill="#1c2a4a" opacity="0.18" fill-rule="evenodd"/>'
                         f'<path d="{TILE}" fill="none" stroke="#ffffff" stroke-width="8"/>')


def background():
    parts = ['<defs><linearGradient id="bg" x1="0" y1="0" x2="0.25" y2="1"><stop offset="0" stop-color="#e3f1ff"/>'
             '<stop offset="1" stop-color="#fdeaf3"/></linearGradient></defs><rect width="540" height="960" fill="url(#bg)"/>',
             '<g opacity="0.22">']
    # Faint picture frames scattered round the edges.
    for x, y, s, r in ((18, 210, 70, -10), (452, 230, 64, 8), (26, 560, 58, 6), (462, 600, 70, -6), (60, 880, 60, 4), (420, 870, 66, -8)):
        parts.append(f'<g transform="translate({x} {y}) rotate({r})"><rect width="{s}" height="{s}" rx="14" fill="#ffffff"/>'
                     f'<circle cx="{s / 2}" cy="{s * 0.42}" r="{s * 0.18}" fill="#8fb6e8"/>'
                     f'<path d="M{s * 0.18} {s * 0.92} Q{s / 2} {s * 0.5} {s * 0.82} {s * 0.92} Z" fill="#8fb6e8"/></g>')
    parts.append('</g>')
    return svg(540, 960, "".join(parts))


def icon():
    body = ('<defs><linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#3d8bfd"/>'
            '<stop offset="1" stop-color="#7be0c8"/></linearGradient></defs>'
            '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>')
    for (x, y), name, colour in zip(((24, 24), (132, 24), (24, 132), (132, 132)),
                                    ("100100", "100100", "100100", "100110"), (BLUE, BLUE, BLUE, "#b7f5c8")):
        body += card(x, y, 100, colour, name)
    body += tick(214, 214, 26)
    return svg(256, 256, body)


def howto_grid():
    """Page 1: four portraits, all the same picture but one (the hat)."""
    body = '<rect width="512" height="512" rx="60" fill="#eef6ff"/>'
    for (x, y), name in zip(((46, 46), (266, 46), (46, 266), (266, 266)), ("201000", "201000", "201000", "201010")):
        body += card(x, y, 200, BLUE, name)
    return svg(512, 512, body)


def howto_kinds():
    """Page 2: the kinds of difference, mirrored facing among them: a pair for each."""
    body = '<rect width="512" height="512" rx="60" fill="#eef6ff"/>'
    pairs = ((("300000", False), ("300000", True)), (("100001", False), ("101001", False)))
    for row, pair in enumerate(pairs):
        y = 40 + row * 236
        for col, (name, mirror) in enumerate(pair):
            body += card(36 + col * 250, y, 190, BLUE, name, mirror)
        body += (f'<path d="M{236} {y + 95} L{276} {y + 95}" stroke="#3d8bfd" stroke-width="10" stroke-linecap="round"/>'
                 f'<path d="M{262} {y + 80} L{278} {y + 95} L{262} {y + 110}" fill="none" stroke="#3d8bfd" stroke-width="10" '
                 f'stroke-linecap="round" stroke-linejoin="round"/>')
    return svg(512, 512, body)


def howto_tap():
    """Page 3: the odd one tapped and green; the others fade."""
    body = '<rect width="512" height="512" rx="60" fill="#eef6ff"/>'
    spots = ((56, 28), (276, 28), (56, 192), (276, 192), (56, 356), (276, 356))
    for i, (x, y) in enumerate(spots):
        odd = i == 3
        body += f'<g opacity="{1 if odd else 0.55}">' + card(x, y, 150, "#7ee29f" if odd else BLUE, "400011" if odd else "400001") + "</g>"
    body += tick(418, 214, 26) + finger(380, 300, 0.9)
    return svg(512, 512, body)


def howto_hint():
    """Page 4: the odd portrait bounces when it has not been found for a while."""
    body = '<rect width="512" height="512" rx="60" fill="#eef6ff"/>'
    for (x, y), name in zip(((46, 56), (266, 56), (46, 276), (266, 276)), ("301100", "301100", "301100", "300100")):
        k = 1.08 if name == "300100" else 1.0
        s = 200 * k
        body += card(x - (s - 200) / 2, y - (s - 200) / 2, s, BLUE, name)
    for dx in (-18, 0, 18):
        body += (f'<path d="M{366 + dx * 2} 262 Q{366 + dx * 2.6} 246 {366 + dx * 3} 236" stroke="#ff9f1c" stroke-width="7" '
                 f'fill="none" stroke-linecap="round"/>')
    return svg(512, 512, body)


def science():
    body = '<rect width="512" height="512" rx="60" fill="#eef6ff"/>'
    for i, name in enumerate(("200100", "200100", "200100", "200100", "200101", "200100")):
        x, y = 40 + (i % 3) * 150, 70 + (i // 3) * 190
        body += card(x, y, 130, BLUE, name)
    # A magnifier over the odd one.
    body += ('<circle cx="262" cy="310" r="86" fill="#ffffff" fill-opacity="0.18" stroke="#2a3b66" stroke-width="16"/>'
             '<path d="M324 372 L402 450" stroke="#2a3b66" stroke-width="26" stroke-linecap="round"/>'
             '<path d="M206 262 Q224 240 252 236" stroke="#ffffff" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.8"/>')
    return svg(512, 512, body)


def main():
    os.makedirs(SPRITES, exist_ok=True)
    pictures = {"tile": tile(), "frame": frame(), "background": background(), "icon": icon(), "howto-1": howto_grid(),
                "howto-2": howto_kinds(), "howto-3": howto_tap(), "howto-4": howto_hint(), "science": science()}
    for name, text in pictures.items():
        with open(os.path.join(SPRITES, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"{len(pictures)} pictures in {SPRITES}")


if __name__ == "__main__":
    main()
