#!/usr/bin/env python3
"""Draws every picture of the hamster ordering game as SVG into assets/games/HamsterMath/sprites/.

Deterministic: run it from the repository root and the committed pictures come out the same. The hamster is drawn
once as a piece with its faces and paws as options; the icon, the how-to pages and the science picture are composed
of the same pieces, so they show the game as it is played.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "PictureKit"))
from svgkit import svg, shadowed, place, finger  # noqa: E402

OUT = "assets/games/HamsterMath/sprites"
FUR, FUR_DARK, FUR_LIGHT = "#f2a541", "#d9822b", "#ffc878"
BELLY, EAR_IN, NOSE, INK = "#fff1dc", "#ff9fb2", "#ff7f96", "#2b2233"
WOOD, WOOD_DARK, WOOD_LIGHT = "#c98b4e", "#a06a36", "#e0a96a"
FLOOR, FLOOR_SPECK = "#f6e2b3", "#e3c283"
BUBBLE_INK = "#4d2e14"


# ---- the hamster -------------------------------------------------------------------------------

def paw(x, y, r=9):
    return (f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 0.8:.1f}" fill="{FUR_LIGHT}" stroke="{FUR_DARK}" stroke-width="3"/>'
            f'<path d="M{x - r * 0.5:.1f} {y - 2} v4 M{x:.1f} {y - 3} v5 M{x + r * 0.5:.1f} {y - 2} v4" stroke="{FUR_DARK}" stroke-width="2" stroke-linecap="round"/>')


def hamster(face="idle", wave=None):
    """The hamster on a 128 canvas, sitting, facing the player. face: idle, happy, sad. wave: 0..3, the raised paw's pose."""
    body = ""
    # Ears behind the head.
    for cx in (36, 92):
        body += shadowed(f'<circle cx="{cx}" cy="30" r="15" fill="FILL"/>', FUR_DARK, dy=3)
        body += f'<circle cx="{cx}" cy="31" r="8" fill="{EAR_IN}"/>'
    # One round body: head and tummy in one soft pear.
    shape = 'M64 18 C98 18 112 44 112 72 C112 104 92 120 64 120 C36 120 16 104 16 72 C16 44 30 18 64 18 Z'
    body += shadowed(f'<path d="{shape}" fill="FILL"/>', FUR)
    body += f'<path d="M64 20 C86 20 100 34 104 50 C90 40 76 36 64 36 C52 36 38 40 24 50 C28 34 42 20 64 20 Z" fill="{FUR_LIGHT}" opacity="0.6"/>'
    body += f'<ellipse cx="64" cy="94" rx="32" ry="24" fill="{BELLY}"/>'
    body += f'<ellipse cx="64" cy="66" rx="30" ry="16" fill="{BELLY}" opacity="0.85"/>'
    # Feet.
    for cx in (44, 84):
        body += f'<ellipse cx="{cx}" cy="118" rx="12" ry="6" fill="{FUR_LIGHT}" stroke="{FUR_DARK}" stroke-width="3"/>'
    # Eyes.
    if face == "happy":
        for cx in (46, 82):
            body += f'<path d="M{cx - 8} 56 Q{cx} 46 {cx + 8} 56" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
    elif face == "sad":
        for cx, tilt in ((46, -1), (82, 1)):
            body += f'<circle cx="{cx}" cy="56" r="7" fill="{INK}"/><circle cx="{cx + 2}" cy="53" r="2.5" fill="#ffffff"/>'
            body += f'<path d="M{cx - 10} {46 - 4 * tilt} L{cx + 8} {46 + 4 * tilt}" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
        body += '<path d="M38 64 Q34 74 38 78 Q43 74 38 64 Z" fill="#7fc8ff" stroke="#ffffff" stroke-width="2"/>'
    else:
        for cx in (46, 82):
            body += f'<circle cx="{cx}" cy="55" r="8" fill="{INK}"/><circle cx="{cx + 3}" cy="51" r="3" fill="#ffffff"/>'
    # Cheeks, nose, mouth, whiskers.
    blush = 0.75 if face == "happy" else 0.4
    for cx in (32, 96):
        body += f'<ellipse cx="{cx}" cy="70" rx="9" ry="6" fill="{NOSE}" opacity="{blush}"/>'
    body += f'<ellipse cx="64" cy="66" rx="6" ry="4.5" fill="{NOSE}"/>'
    if face == "happy":
        body += f'<path d="M54 72 Q64 88 74 72 Z" fill="#c2455e" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    elif face == "sad":
        body += f'<path d="M55 80 Q64 72 73 80" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
    else:
        body += f'<path d="M56 73 Q60 78 64 73 Q68 78 72 73" fill="none" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>'
    for side in (-1, 1):
        for dy in (-3, 4):
            x0 = 64 + side * 14
            body += f'<path d="M{x0} {68 + dy / 2} L{x0 + side * 20} {66 + dy * 2}" stroke="{FUR_DARK}" stroke-width="2" stroke-linecap="round" opacity="0.7"/>'
    # Paws: folded on the tummy, or the right one raised in a wave.
    body += paw(46, 90)
    if wave is None:
        body += paw(82, 90)
    else:
        x, y = ((114, 64), (119, 52), (115, 41), (119, 52))[wave]
        body += f'<path d="M94 88 Q{x + 4} {(88 + y) / 2 + 6:.1f} {x} {y}" fill="none" stroke="{FUR_DARK}" stroke-width="15" stroke-linecap="round"/>'
        body += f'<path d="M94 88 Q{x + 4} {(88 + y) / 2 + 6:.1f} {x} {y}" fill="none" stroke="{FUR}" stroke-width="10" stroke-linecap="round"/>'
        body += paw(x, y, 9)
        # Motion marks beside the raised paw.
        if wave in (1, 3):
            body += f'<path d="M{x - 16} {y - 12} q-5 6 -2 12" fill="none" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>'
    return body


# ---- bubbles -----------------------------------------------------------------------------------

def word_bubble(w, h, fill, rim="#ffffff", tail="down"):
    """A rounded speech bubble filling w x h, its tail pointing down to the hamster or left to the teacher."""
    r = h * 0.42
    if tail == "down":
        shape = (f'M{r} 4 H{w - r} Q{w - 4} 4 {w - 4} {r} V{h - 16 - r * 0.4:.1f} Q{w - 4} {h - 16} {w - r} {h - 16} '
                 f'H{w / 2 + 12} L{w / 2} {h - 3} L{w / 2 - 12} {h - 16} H{r} Q4 {h - 16} 4 {h - 16 - r * 0.4:.1f} V{r} Q4 4 {r} 4 Z')
    else:
        shape = (f'M{r + 18} 4 H{w - r} Q{w - 4} 4 {w - 4} {r} V{h - r} Q{w - 4} {h - 8} {w - r} {h - 8} H{r + 18} '
                 f'Q22 {h - 8} 22 {h - r} V{h * 0.62:.1f} L4 {h * 0.5:.1f} L22 {h * 0.4:.1f} V{r} Q22 4 {r + 18} 4 Z')
    body = shadowed(f'<path d="{shape}" fill="FILL" stroke="{rim}" stroke-width="5" stroke-linejoin="round"/>', fill, dy=4)
    body += f'<path d="M{r} 12 H{w * 0.45:.1f}" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.6"/>'
    return body


def bubble_plain():
    return svg(150, 76, word_bubble(150, 76, "#ffffff", rim="#f1e3c8"))


def bubble_red():
    return svg(150, 76, word_bubble(150, 76, "#ff8f8f"))


def bubble_burst(frame):
    """The burst of a popped bubble on 170 x 96, frames 0 to 4: swells green, cracks, breaks into drops, fades."""
    cx, cy = 85, 48
    body = ""
    if frame == 0:
        body += shadowed(f'<ellipse cx="{cx}" cy="{cy}" rx="70" ry="36" fill="FILL" stroke="#ffffff" stroke-width="5"/>', "#7ddc6e", dy=3)
        body += f'<path d="M40 30 Q60 18 84 18" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.7" fill="none"/>'
    elif frame == 1:
        body += f'<ellipse cx="{cx}" cy="{cy}" rx="78" ry="42" fill="#a8eb9a" stroke="#ffffff" stroke-width="5" opacity="0.9"/>'
        for a in range(0, 360, 60):
            x, y = cx + 60 * math.cos(math.radians(a)), cy + 30 * math.sin(math.radians(a))
            body += f'<path d="M{cx + 40 * math.cos(math.radians(a)):.1f} {cy + 20 * math.sin(math.radians(a)):.1f} L{x:.1f} {y:.1f}" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>'
    else:
        spread = (0, 0, 0.7, 0.9, 1.0)[frame]
        size = (0, 0, 11, 8, 4)[frame]
        opacity = (1, 1, 1, 0.8, 0.5)[frame]
        for i, a in enumerate(range(0, 360, 30)):
            x = cx + 82 * spread * math.cos(math.radians(a + 15))
            y = cy + 44 * spread * math.sin(math.radians(a + 15))
            color = ("#7ddc6e", "#b8f0a0", "#ffffff")[i % 3]
            body += f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{size}" fill="{color}" opacity="{opacity}" stroke="#5cbf5a" stroke-width="2"/>'
        if frame == 2:
            body += f'<ellipse cx="{cx}" cy="{cy}" rx="74" ry="40" fill="none" stroke="#b8f0a0" stroke-width="4" stroke-dasharray="14 12" opacity="0.8"/>'
    return svg(170, 96, body)


def bubble_prompt():
    return svg(360, 104, word_bubble(360, 104, "#ffffff", rim="#f1e3c8", tail="left"))


# ---- the pen -----------------------------------------------------------------------------------

def shavings(x0, y0, w, h, n, seed):
    rnd = random.Random(seed)
    out = ""
    for _ in range(n):
        x, y = x0 + rnd.uniform(0, w), y0 + rnd.uniform(0, h)
        a, length = rnd.uniform(0, 180), rnd.uniform(8, 18)
        color = rnd.choice((FLOOR_SPECK, "#efd39c", "#e8c88a"))
        out += (f'<path d="M{x:.1f} {y:.1f} q{length / 2 * math.cos(math.radians(a)):.1f} {length / 2 * math.sin(math.radians(a)) - 4:.1f} '
                f'{length * math.cos(math.radians(a)):.1f} {length * math.sin(math.radians(a)):.1f}" fill="none" stroke="{color}" stroke-width="4" stroke-linecap="round"/>')
    return out


def field():
    """The pen, 540 x 680: a floor of wood shavings inside plank walls (sides 24, top 34, bottom 30 thick)."""
    w, h, side, top, bottom = 540, 680, 24, 34, 30
    body = f'<rect x="0" y="0" width="{w}" height="{h}" rx="26" fill="{WOOD_DARK}"/>'
    body += f'<rect x="4" y="2" width="{w - 8}" height="{h - 8}" rx="24" fill="{WOOD}"/>'
    # Plank seams on the walls.
    for y in range(60, h - 40, 90):
        body += f'<path d="M4 {y} H{side}" stroke="{WOOD_DARK}" stroke-width="3"/><path d="M{w - side} {y} H{w - 4}" stroke="{WOOD_DARK}" stroke-width="3"/>'
    for x in range(70, w - 40, 110):
        body += f'<path d="M{x} 2 V{top}" stroke="{WOOD_DARK}" stroke-width="3"/><path d="M{x} {h - bottom} V{h - 6}" stroke="{WOOD_DARK}" stroke-width="3"/>'
    body += f'<path d="M16 10 H{w - 16}" stroke="{WOOD_LIGHT}" stroke-width="5" stroke-linecap="round" opacity="0.8"/>'
    # Nails.
    for x, y in ((12, 20), (w - 12, 20), (12, h - 20), (w - 12, h - 20)):
        body += f'<circle cx="{x}" cy="{y}" r="4" fill="#8d7a66"/><circle cx="{x - 1}" cy="{y - 1}" r="1.5" fill="#d8cbbd"/>'
    # The floor with its inner shadow under the walls.
    body += f'<rect x="{side}" y="{top}" width="{w - 2 * side}" height="{h - top - bottom}" rx="14" fill="{FLOOR}"/>'
    body += f'<rect x="{side}" y="{top}" width="{w - 2 * side}" height="14" rx="7" fill="#1d2540" opacity="0.12"/>'
    body += f'<rect x="{side}" y="{top}" width="10" height="{h - top - bottom}" rx="5" fill="#1d2540" opacity="0.08"/>'
    body += shavings(side + 6, top + 10, w - 2 * side - 12, h - top - bottom - 20, 120, 7)
    return svg(w, h, body)


# ---- composed pictures ---------------------------------------------------------------------------

def hamster_with(text, x, y, size=150, face="idle", wave=None, bubble="#ffffff", popped=False, font=46, bubble_scale=1.3):
    """A hamster with its bubble, the bubble above: (x, y) is the top left of the hamster."""
    out = place(hamster(face, wave), x, y, size)
    bw, bh = size * bubble_scale, size * 0.66
    bx, by = x + size / 2 - bw / 2, y - bh + size * 0.12
    if popped:
        out += place(bubble_burst_body(3), bx - 10, by - 5, bw + 20, native=170)
        return out
    out += f'<g transform="translate({bx:.1f} {by:.1f}) scale({bw / 150:.4f} {bh / 76:.4f})">{word_bubble(150, 76, bubble, rim="#f1e3c8")}</g>'
    out += (f'<text x="{x + size / 2:.1f}" y="{by + bh * 0.5 + font * 0.2:.1f}" font-family="Quicksand" font-weight="700" font-size="{font}" '
            f'fill="{BUBBLE_INK}" text-anchor="middle">{text}</text>')
    return out


def bubble_burst_body(frame):
    return bubble_burst(frame).split(">", 1)[1].rsplit("</svg>", 1)[0]


def order_badge(n, x, y, color="#5cbf5a", r=24, font=28):
    return (shadowed(f'<circle cx="{x}" cy="{y}" r="{r}" fill="FILL" stroke="#ffffff" stroke-width="4"/>', color, dy=3)
            + f'<text x="{x}" y="{y + font * 0.36:.1f}" font-family="Quicksand" font-weight="700" font-size="{font}" fill="#ffffff" text-anchor="middle">{n}</text>')


def pen_scene():
    return (f'<rect x="0" y="0" width="512" height="512" rx="40" fill="{WOOD}"/>'
            f'<rect x="16" y="16" width="480" height="480" rx="26" fill="{FLOOR}"/>' + shavings(26, 26, 460, 460, 60, 3))


def prompt_strip(text, y=440):
    return (f'<g transform="translate(96 {y}) scale(1.08 0.6)">{word_bubble(360, 104, "#ffffff", rim="#f1e3c8", tail="left")}</g>'
            + place(hamster("happy"), 18, y - 22, 84)
            + f'<text x="300" y="{y + 40}" font-family="Quicksand" font-weight="700" font-size="27" fill="#29335c" text-anchor="middle">{text}</text>')


def tap_on(x, y, size=150):
    """The finger on a hamster's tummy, clear of its face."""
    return finger(x + size * 0.62, y + size * 0.7)


# Three hamsters' places on a how-to page: left, right (higher) and middle (lower).
A, B, C = (22, 150), (318, 124), (176, 282)


def howto(n):
    body = pen_scene()
    if n == 1:
        body += hamster_with("2", *A, popped=True) + order_badge(1, A[0] + 130, A[1] - 10)
        body += hamster_with("5", *B) + order_badge(2, B[0] + 150, B[1] - 70, "#4f8fe0")
        body += hamster_with("9", *C) + order_badge(3, C[0] + 150, C[1] - 70, "#4f8fe0")
        body += tap_on(*B)
        body += prompt_strip("from smallest to biggest")
    elif n == 2:
        body += hamster_with("7", *A) + order_badge(2, A[0] + 150, A[1] - 70, "#4f8fe0")
        body += hamster_with("3", *B) + order_badge(3, B[0] + 150, B[1] - 70, "#4f8fe0")
        body += hamster_with("12", *C) + order_badge(1, C[0] + 150, C[1] - 70)
        body += tap_on(*C)
        body += prompt_strip("from biggest to smallest")
    elif n == 3:
        # In a row, each with its answer below it; the smallest answer is tapped first.
        for text, value, x in (("3 x 4", "12", 20), ("8 / 4", "2", 186), ("9 - 2", "7", 352)):
            body += hamster_with(text, x, 196, size=140, font=36, bubble_scale=1.18)
            body += order_badge(value, x + 70, 370, "#ff9a52", r=30, font=32)
        body += tap_on(186, 196, 140)
        body += prompt_strip("from smallest to biggest")
    elif n == 4:
        body += hamster_with("9", 40, 190, size=170, face="sad", bubble="#ff8f8f", font=50)
        body += tap_on(40, 190, 170)
        body += hamster_with("4", 300, 170, size=170, font=50) + order_badge(1, 470, 100)
        body += prompt_strip("from smallest to biggest")
    else:
        body += hamster_with("7", 150, 170, size=200, wave=1, font=58)
        body += (f'<path d="M110 420 q146 50 292 0" fill="none" stroke="#ffffff" stroke-width="7" stroke-dasharray="12 12" stroke-linecap="round"/>'
                 + order_badge("2 s", 420, 330, "#ff9a52", r=34, font=28))
        body += prompt_strip("from smallest to biggest")
    return svg(512, 512, body)


def science():
    defs = '<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff4d6"/><stop offset="1" stop-color="#ffd9a0"/></linearGradient>'
    body = '<rect x="0" y="0" width="512" height="512" rx="40" fill="url(#bg)"/>'
    # A brain of soft lobes with numbers in it, and the hamster thinking below.
    body += shadowed('<path d="M150 120 C150 70 230 50 256 90 C282 50 362 70 362 120 C410 130 420 200 380 230 C400 280 340 320 300 300 '
                     'C280 330 232 330 212 300 C172 320 112 280 132 230 C92 200 102 130 150 120 Z" fill="FILL" stroke="#ffffff" stroke-width="6"/>', "#ff9fb2")
    body += '<path d="M256 90 V300" stroke="#e27a92" stroke-width="6" stroke-linecap="round"/>'
    for d, x, y in (("3", 190, 170), ("7", 320, 170), ("+", 200, 250), ("12", 318, 256)):
        body += f'<text x="{x}" y="{y}" font-family="Quicksand" font-weight="700" font-size="44" fill="#ffffff" text-anchor="middle">{d}</text>'
    body += place(hamster("happy"), 196, 330, 150)
    return svg(512, 512, body, defs)


def icon():
    defs = '<linearGradient id="bg" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#ffd27a"/><stop offset="1" stop-color="#ff9a52"/></linearGradient>'
    body = '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
    body += hamster_with("3 x 4", 68, 96, size=128, font=34)
    body += order_badge(1, 206, 204)
    return svg(256, 256, body, defs)


def write(name, text):
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(text)


def main():
    os.makedirs(OUT, exist_ok=True)
    write("hamster", svg(128, 128, hamster("idle")))
    write("hamster_happy", svg(128, 128, hamster("happy")))
    write("hamster_sad", svg(128, 128, hamster("sad")))
    for i in range(4):
        write(f"hamster_wave{i}", svg(128, 128, hamster("idle", wave=i)))
    write("bubble_word-1", bubble_plain())
    write("bubble_red", bubble_red())
    for i in range(5):
        write(f"bubble_green-{i}", bubble_burst(i))
    write("bubble_prompt", bubble_prompt())
    write("field", field())
    for n in range(1, 6):
        write(f"howto-{n}", howto(n))
    write("science", science())
    write("icon", icon())


if __name__ == "__main__":
    main()
