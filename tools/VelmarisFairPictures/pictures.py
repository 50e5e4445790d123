#!/usr/bin/env python3
"""Draws the fair's pictures (SVG): the fairground, the ferris wheel's rim and stand, the cab and its closed front, eight
kids seated and blowing a balloon ("_top"), balloons in eight colours with their "_burst" shreds, the burst, the two
direction arrows, the icon, the how-to pages and the science picture. Kids, cabs and balloons are drawn once as groups
and reused in the larger pictures.

    python3 tools/VelmarisFairPictures/pictures.py [assets/games/VelmarisFair/sprites]
"""
import math
import sys
from pathlib import Path

OUT = Path(sys.argv[1] if len(sys.argv) > 1 else "assets/games/VelmarisFair/sprites")
RIM = "#ffffff"
INK = "#3a2d4f"


def svg(w, h, body, defs="", scale=1):
    d = f"<defs>{defs}</defs>" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{int(w * scale)}" height="{int(h * scale)}" '
            f'viewBox="0 0 {w} {h}">{d}{body}</svg>\n')


def shade(hex_colour, f):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    if f < 1:
        r, g, b = (int(c * f) for c in (r, g, b))
    else:
        r, g, b = (int(c + (255 - c) * (f - 1)) for c in (r, g, b))
    return f"#{r:02x}{g:02x}{b:02x}"


def write(name, text):
    OUT.mkdir(parents=True, exist_ok=True)
    (OUT / f"{name}.svg").write_text(text)


# ---- balloons (56 x 84: the balloon above, the string running down to its end at the bottom) --------------------------

BALLOONS = {
    "red": "#e8413c", "orange": "#f58a2a", "yellow": "#f6c531", "green": "#4cb85c",
    "teal": "#2bb3b1", "blue": "#3d7fe0", "purple": "#8c5bd6", "pink": "#ec6fb0",
}


def balloon_group(c):
    return (f'<path d="M28 56 C 22 64, 34 70, 27 77 S 30 82, 28 84" fill="none" stroke="#8a8296" stroke-width="1.8" stroke-linecap="round"/>'
            f'<ellipse cx="28" cy="31" rx="24" ry="27" fill="{shade(c, 0.7)}"/>'
            f'<ellipse cx="28" cy="28" rx="24" ry="27" fill="{c}" stroke="{RIM}" stroke-width="2.5"/>'
            f'<path d="M24 54 L32 54 L30 58 L26 58 Z" fill="{shade(c, 0.75)}"/>'
            f'<ellipse cx="19" cy="17" rx="6" ry="9" fill="#ffffff" opacity="0.55" transform="rotate(-25 19 17)"/>'
            f'<circle cx="16" cy="30" r="2.2" fill="#ffffff" opacity="0.45"/>')


def balloon_burst_group(c):
    dark = shade(c, 0.75)
    return (f'<path d="M28 60 C 22 66, 34 71, 27 77 S 30 82, 28 84" fill="none" stroke="#8a8296" stroke-width="1.8" stroke-linecap="round"/>'
            f'<path d="M24 54 L32 54 L30 60 L26 60 Z" fill="{dark}"/>'
            f'<path d="M26 54 L20 44 L25 47 L22 36 L29 45 L31 38 L33 48 L38 42 L32 54 Z" fill="{c}" stroke="{RIM}" stroke-width="1.5" stroke-linejoin="round"/>'
            f'<path d="M8 26 L16 22 L14 30 Z" fill="{c}"/><path d="M44 18 L52 24 L44 27 Z" fill="{c}"/>'
            f'<path d="M10 48 L6 40 L14 42 Z" fill="{dark}"/><path d="M46 44 L52 38 L50 48 Z" fill="{dark}"/>')


def burst_group():
    pts = []
    for i in range(24):
        r = 52 if i % 2 == 0 else 26
        a = math.pi * 2 * i / 24
        pts.append(f"{55 + r * math.cos(a):.1f},{55 + r * math.sin(a):.1f}")
    inner = []
    for i in range(16):
        r = 32 if i % 2 == 0 else 16
        a = math.pi * 2 * i / 16 + 0.2
        inner.append(f"{55 + r * math.cos(a):.1f},{55 + r * math.sin(a):.1f}")
    confetti = "".join(
        f'<rect x="{55 + 46 * math.cos(a) - 3:.1f}" y="{55 + 46 * math.sin(a) - 3:.1f}" width="7" height="7" rx="1.5" fill="{col}" transform="rotate({k * 37} {55 + 46 * math.cos(a):.1f} {55 + 46 * math.sin(a):.1f})"/>'
        for k, (a, col) in enumerate((i * math.pi / 4 + 0.4, c) for i, c in enumerate(["#3d7fe0", "#e8413c", "#4cb85c", "#8c5bd6", "#f58a2a", "#2bb3b1", "#ec6fb0", "#f6c531"])))
    return (f'<polygon points="{" ".join(pts)}" fill="#ffd34d" stroke="{RIM}" stroke-width="4" stroke-linejoin="round"/>'
            f'<polygon points="{" ".join(inner)}" fill="#fff6c9"/>{confetti}')


# ---- kids (128 x 128; the cab's front hides them below about y 85 when seated) -----------------------------------------

SKINS = ["#f6d2b5", "#e3a982", "#c68660", "#8d5a3c"]
KIDS = [
    # skin, hair colour, hair style, shirt colour, stripe colour
    (0, "#f2c14e", "pigtails", "#e8413c", "#ffffff"),
    (2, "#2f2219", "short", "#3d7fe0", "#9fc5ff"),
    (1, "#8a4b22", "ponytail", "#4cb85c", "#d6f5c8"),
    (3, "#1d1613", "curly", "#f58a2a", "#ffe0b8"),
    (0, "#c0542a", "cap", "#8c5bd6", "#f6c531"),
    (1, "#3b2a20", "bun", "#2bb3b1", "#ffffff"),
    (2, "#171210", "spiky", "#ec6fb0", "#ffd1e8"),
    (3, "#4a3426", "bob", "#f6c531", "#e8413c"),
]


def hair_back(style, col):
    if style == "pigtails":
        return (f'<circle cx="30" cy="50" r="12" fill="{col}"/><circle cx="98" cy="50" r="12" fill="{col}"/>'
                f'<rect x="25" y="42" width="8" height="8" rx="3" fill="#e8413c"/><rect x="95" y="42" width="8" height="8" rx="3" fill="#e8413c"/>')
    if style == "ponytail":
        return f'<path d="M86 36 C 110 40, 108 70, 96 78 C 100 62, 94 50, 84 46 Z" fill="{col}"/>'
    if style == "curly":
        return "".join(f'<circle cx="{64 + 30 * math.cos(a):.1f}" cy="{48 + 28 * math.sin(a):.1f}" r="11" fill="{col}"/>'
                       for a in [math.pi * (0.9 + 0.15 * i) for i in range(9)])
    if style == "bun":
        return f'<circle cx="64" cy="18" r="12" fill="{col}"/>'
    if style == "bob":
        return f'<path d="M36 50 C 34 24, 94 24, 92 50 L 94 70 L 82 70 L 82 52 L 46 52 L 46 70 L 34 70 Z" fill="{col}"/>'
    return ""


def hair_front(style, col):
    if style == "short":
        return f'<path d="M38 48 C 36 22, 92 20, 90 46 C 80 36, 58 32, 38 48 Z" fill="{col}"/>'
    if style == "cap":
        return (f'<path d="M36 44 C 36 18, 92 18, 92 44 Z" fill="#8c5bd6"/><path d="M80 40 L108 44 L106 50 L80 46 Z" fill="#6d41b0"/>'
                f'<circle cx="64" cy="22" r="4" fill="#f6c531"/><path d="M38 46 C 44 44, 50 44, 56 46 L 38 50 Z" fill="{col}"/>')
    if style == "spiky":
        return f'<path d="M36 46 L40 26 L48 36 L54 20 L62 32 L70 18 L76 32 L84 22 L88 36 L92 46 C 80 38, 50 38, 36 46 Z" fill="{col}"/>'
    if style == "curly":
        return "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{col}"/>' for x, y in [(44, 32), (56, 26), (70, 26), (82, 32)])
    if style == "bun" or style == "ponytail" or style == "pigtails":
        return f'<path d="M38 48 C 36 20, 92 20, 90 48 C 84 34, 70 30, 64 36 C 56 30, 44 34, 38 48 Z" fill="{col}"/>'
    if style == "bob":
        return f'<path d="M38 50 C 36 22, 92 22, 90 50 C 80 38, 64 34, 60 40 C 54 36, 44 40, 38 50 Z" fill="{col}"/>'
    return ""


def kid_group(i, top):
    skin_i, hair, style, shirt, stripe = KIDS[i]
    skin = SKINS[skin_i]
    dark = shade(skin, 0.82)
    body = (f'<path d="M30 128 C 30 96, 42 84, 64 84 C 86 84, 98 96, 98 128 Z" fill="{shade(shirt, 0.75)}"/>'
            f'<path d="M32 128 C 32 98, 44 82, 64 82 C 84 82, 96 98, 96 128 Z" fill="{shirt}" stroke="{RIM}" stroke-width="3"/>'
            f'<path d="M36 104 L92 104 L93 112 L35 112 Z" fill="{stripe}" opacity="0.85"/>')
    if top:
        # The right arm up, the hand at (109, 43) holding the string; the left hand at the mouth, blowing.
        arms = (f'<path d="M88 92 C 100 80, 104 62, 106 48" fill="none" stroke="{shirt}" stroke-width="13" stroke-linecap="round"/>'
                f'<circle cx="108" cy="43" r="8" fill="{skin}" stroke="{RIM}" stroke-width="2.5"/>'
                f'<path d="M42 96 C 40 84, 48 76, 56 74" fill="none" stroke="{shirt}" stroke-width="12" stroke-linecap="round"/>')
        mouth = f'<ellipse cx="64" cy="66" rx="6" ry="7" fill="#b23a48"/><ellipse cx="64" cy="67" rx="3" ry="3.5" fill="#7c1f2c"/>'
        cheeks = f'<circle cx="46" cy="62" r="7" fill="#f28b82" opacity="0.7"/><circle cx="82" cy="62" r="7" fill="#f28b82" opacity="0.7"/>'
        eyes = (f'<path d="M48 52 Q 53 47, 58 52" fill="none" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>'
                f'<path d="M70 52 Q 75 47, 80 52" fill="none" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>')
        hand = f'<circle cx="57" cy="74" r="7" fill="{skin}" stroke="{RIM}" stroke-width="2.5"/>'
    else:
        arms = ""
        mouth = f'<path d="M54 64 Q 64 73, 74 64" fill="none" stroke="#7c1f2c" stroke-width="3.5" stroke-linecap="round"/>'
        cheeks = f'<circle cx="46" cy="62" r="5" fill="#f28b82" opacity="0.5"/><circle cx="82" cy="62" r="5" fill="#f28b82" opacity="0.5"/>'
        eyes = (f'<circle cx="53" cy="51" r="4.5" fill="{INK}"/><circle cx="75" cy="51" r="4.5" fill="{INK}"/>'
                f'<circle cx="54.5" cy="49.5" r="1.6" fill="#fff"/><circle cx="76.5" cy="49.5" r="1.6" fill="#fff"/>')
        hand = ""
    head = (f'<circle cx="64" cy="53" r="27" fill="{dark}"/>'
            f'<circle cx="64" cy="50" r="27" fill="{skin}" stroke="{RIM}" stroke-width="3"/>'
            f'<circle cx="37" cy="54" r="5" fill="{skin}"/><circle cx="91" cy="54" r="5" fill="{skin}"/>')
    return f'<g>{hair_back(style, hair)}{body}{arms}{head}{hair_front(style, hair)}{eyes}{cheeks}{mouth}{hand}</g>'


# ---- the cab (100 x 112: hook at the top, canopy, poles, back wall and floor; the closed front is its own picture) ---------

CAB_COLOURS = ("#e8413c", "#ffffff")


def cab_group():
    red, white = CAB_COLOURS
    stripes = "".join(f'<path d="M{10 + 16 * k} 26 L{18 + 16 * k} 10 L{26 + 16 * k} 26 Z" fill="{white if k % 2 else red}"/>' for k in range(5))
    return (f'<rect x="46" y="0" width="8" height="12" rx="3" fill="#6b6f86"/>'
            f'<rect x="14" y="26" width="6" height="56" fill="#b7bccc"/><rect x="80" y="26" width="6" height="56" fill="#b7bccc"/>'
            f'<rect x="16" y="30" width="68" height="80" rx="10" fill="#fbe7c6"/>'
            f'<rect x="16" y="30" width="68" height="80" rx="10" fill="none" stroke="#f1cf93" stroke-width="3"/>'
            f'<path d="M6 30 C 6 12, 94 12, 94 30 Z" fill="{shade(red, 0.7)}" transform="translate(0 3)"/>'
            f'<path d="M6 28 C 6 8, 94 8, 94 28 Z" fill="{red}" stroke="{RIM}" stroke-width="3"/>{stripes}'
            f'<circle cx="50" cy="9" r="5" fill="#f6c531" stroke="{RIM}" stroke-width="2"/>')


def cab_front_group():
    return (f'<path d="M8 76 L92 76 L86 108 C 85 111, 82 112, 79 112 L21 112 C 18 112, 15 111, 14 108 Z" fill="#b3302c" transform="translate(0 3)"/>'
            f'<path d="M8 74 L92 74 L86 106 C 85 109, 82 110, 79 110 L21 110 C 18 110, 15 109, 14 106 Z" fill="#e8413c" stroke="{RIM}" stroke-width="3.5" stroke-linejoin="round"/>'
            f'<rect x="8" y="72" width="84" height="8" rx="4" fill="#f6c531" stroke="{RIM}" stroke-width="2"/>'
            f'<rect x="36" y="84" width="28" height="20" rx="5" fill="#ffffff" opacity="0.9"/>'
            f'<circle cx="50" cy="94" r="6" fill="#f6c531"/>'
            f'<circle cx="20" cy="92" r="3.5" fill="#ffe28a"/><circle cx="80" cy="92" r="3.5" fill="#ffe28a"/>'
            f'<path d="M14 84 L30 84" stroke="#ffffff" stroke-width="3" opacity="0.45" stroke-linecap="round"/>')


# ---- the wheel (440 x 440, centre at 220, the hooks on a circle of 186) and its stand (360 x 380, hub 20 below the top) -----

def wheel_group(lights=True):
    c = 220
    parts = [f'<circle cx="{c}" cy="{c + 4}" r="196" fill="none" stroke="#5d4a8a" stroke-width="14"/>',
             f'<circle cx="{c}" cy="{c}" r="196" fill="none" stroke="#8e6fd4" stroke-width="14"/>',
             f'<circle cx="{c}" cy="{c}" r="196" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.6"/>',
             f'<circle cx="{c}" cy="{c}" r="150" fill="none" stroke="#b79cf0" stroke-width="7"/>',
             f'<circle cx="{c}" cy="{c}" r="70" fill="none" stroke="#b79cf0" stroke-width="6"/>']
    for k in range(16):
        a = math.pi * 2 * k / 16
        parts.append(f'<line x1="{c}" y1="{c}" x2="{c + 194 * math.cos(a):.1f}" y2="{c + 194 * math.sin(a):.1f}" stroke="#cdb8ff" stroke-width="{6 if k % 2 == 0 else 3.5}" stroke-linecap="round"/>')
    for k in range(8):
        a = math.pi * 2 * (k / 8 + 0.0625)
        parts.append(f'<line x1="{c + 70 * math.cos(a):.1f}" y1="{c + 70 * math.sin(a):.1f}" x2="{c + 150 * math.cos(a + 0.39):.1f}" y2="{c + 150 * math.sin(a + 0.39):.1f}" stroke="#cdb8ff" stroke-width="3"/>')
    if lights:
        for k in range(32):
            a = math.pi * 2 * k / 32
            col = ["#ffd34d", "#ff7a7a", "#7fd6ff", "#9cf29c"][k % 4]
            parts.append(f'<circle cx="{c + 196 * math.cos(a):.1f}" cy="{c + 196 * math.sin(a):.1f}" r="5" fill="{col}" stroke="#ffffff" stroke-width="1.5"/>')
    for k in range(8):
        a = math.pi * 2 * k / 8
        parts.append(f'<circle cx="{c + 186 * math.cos(a):.1f}" cy="{c + 186 * math.sin(a):.1f}" r="8" fill="#6b6f86" stroke="#ffffff" stroke-width="2.5"/>')
    return "".join(parts)


def stand_group():
    # Hub at (180, 20); legs to the platform at the bottom.
    return (f'<path d="M180 20 L70 350 L92 350 L180 44 L268 350 L290 350 Z" fill="#4a3d6e"/>'
            f'<path d="M180 18 L66 346 L88 346 L180 42 L272 346 L294 346 Z" fill="#6d5aa0" stroke="#ffffff" stroke-width="3" stroke-linejoin="round"/>'
            f'<line x1="118" y1="200" x2="242" y2="200" stroke="#6d5aa0" stroke-width="8"/>'
            f'<line x1="96" y1="270" x2="264" y2="270" stroke="#6d5aa0" stroke-width="8"/>'
            f'<rect x="30" y="344" width="300" height="30" rx="10" fill="#3f3460"/>'
            f'<rect x="30" y="340" width="300" height="30" rx="10" fill="#f6c531" stroke="#ffffff" stroke-width="3"/>'
            + "".join(f'<circle cx="{50 + 26 * k}" cy="355" r="5" fill="#e8413c"/>' for k in range(11))
            + f'<circle cx="180" cy="22" r="26" fill="#3f3460"/><circle cx="180" cy="20" r="26" fill="#f6c531" stroke="#ffffff" stroke-width="4"/>'
            f'<circle cx="180" cy="20" r="10" fill="#e8413c"/><circle cx="174" cy="14" r="4" fill="#ffffff" opacity="0.6"/>')


# ---- arrows (400 x 120: an arc under the wheel, the head where the bottom of the wheel is going) -------------------------

def arrow_group(clockwise):
    # Arc from one end to the other along the bottom; clockwise the bottom moves right to left.
    start, end = ((350, 30), (60, 40)) if clockwise else ((50, 30), (340, 40))
    head_x = end[0]
    sign = -1 if clockwise else 1
    path = f'M{start[0]} {start[1]} Q 200 130, {end[0]} {end[1]}'
    tip = (head_x + sign * 34, end[1] - 22)
    head = f'M{tip[0]} {tip[1]} L{head_x - sign * 8} {end[1] - 36} L{head_x + sign * 10} {end[1] + 22} Z'
    col = "#ff8a1f" if clockwise else "#1f9bff"
    return (f'<path d="{path}" fill="none" stroke="{shade(col, 0.65)}" stroke-width="22" stroke-linecap="round" transform="translate(0 4)"/>'
            f'<path d="{path}" fill="none" stroke="#ffffff" stroke-width="30" stroke-linecap="round"/>'
            f'<path d="{path}" fill="none" stroke="{col}" stroke-width="20" stroke-linecap="round"/>'
            f'<path d="{head}" fill="{col}" stroke="#ffffff" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="{path}" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.45" transform="translate(0 -4)"/>')


# ---- the fairground (540 x 960) -----------------------------------------------------------------------------------------

def tent(x, y, w, h, a, b):
    stripes = "".join(f'<path d="M{x + w / 2} {y} L{x + k * w / 6} {y + h * 0.45} L{x + (k + 1) * w / 6} {y + h * 0.45} Z" fill="{a if k % 2 else b}"/>' for k in range(6))
    return (f'<rect x="{x + w * 0.08}" y="{y + h * 0.45}" width="{w * 0.84}" height="{h * 0.55}" fill="{b}"/>'
            + "".join(f'<rect x="{x + w * 0.08 + k * w * 0.14}" y="{y + h * 0.45}" width="{w * 0.07}" height="{h * 0.55}" fill="{a}"/>' for k in range(6))
            + stripes
            + f'<path d="M{x + w * 0.4} {y + h} L{x + w * 0.5} {y + h * 0.62} L{x + w * 0.6} {y + h} Z" fill="#3a2d4f"/>'
            + f'<circle cx="{x + w / 2}" cy="{y - 6}" r="6" fill="#f6c531"/>')


def fairground():
    defs = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7cc4ff"/>'
            '<stop offset="0.65" stop-color="#c9e8ff"/><stop offset="1" stop-color="#ffe9c7"/></linearGradient>')
    clouds = "".join(f'<g opacity="0.9"><ellipse cx="{x}" cy="{y}" rx="{r * 1.6}" ry="{r * 0.7}" fill="#ffffff"/>'
                     f'<circle cx="{x - r * 0.5}" cy="{y - r * 0.3}" r="{r * 0.6}" fill="#ffffff"/><circle cx="{x + r * 0.4}" cy="{y - r * 0.45}" r="{r * 0.75}" fill="#ffffff"/></g>'
                     for x, y, r in [(90, 240, 34), (440, 190, 40), (300, 330, 24), (70, 470, 22)])
    bunting = []
    for row, (y0, sag) in enumerate([(206, 30)]):
        pts = [(x, y0 + sag * math.sin(math.pi * x / 540)) for x in range(0, 541, 30)]
        bunting.append(f'<path d="M0 {y0} Q 270 {y0 + sag * 2}, 540 {y0}" fill="none" stroke="#8a8296" stroke-width="2"/>')
        for k, (x, y) in enumerate(pts[:-1]):
            col = ["#e8413c", "#f6c531", "#3d7fe0", "#4cb85c", "#ec6fb0"][(k + row) % 5]
            bunting.append(f'<path d="M{x + 4} {y + 2} L{x + 26} {y + 2} L{x + 15} {y + 24} Z" fill="{col}"/>')
    ground = ('<path d="M0 820 C 140 800, 400 800, 540 820 L540 960 L0 960 Z" fill="#7ccf6b"/>'
              '<path d="M0 836 C 160 816, 380 818, 540 836 L540 960 L0 960 Z" fill="#5fba55"/>'
              '<path d="M180 960 C 220 880, 320 880, 360 960 Z" fill="#e9c98f"/>')
    tents = tent(10, 700, 140, 130, "#e8413c", "#ffffff") + tent(400, 690, 130, 140, "#3d7fe0", "#ffffff")
    lights = "".join(f'<circle cx="{x}" cy="{846 + 8 * math.sin(x / 40)}" r="4" fill="{["#ffd34d", "#ff7a7a", "#7fd6ff"][i % 3]}"/>' for i, x in enumerate(range(20, 540, 40)))
    return svg(540, 960, f'<rect width="540" height="960" fill="url(#sky)"/><circle cx="460" cy="300" r="46" fill="#fff3b0" opacity="0.9"/>'
                         f'{clouds}{"".join(bunting)}{ground}{tents}{lights}', defs)


# ---- composed scenes -----------------------------------------------------------------------------------------------------

def kid_in_cab(x, y, kid, top, balloon=None, scale=1.0, burst=False):
    """A cab hanging from its hook at (x, y), with its kid seated or blowing a balloon of the given colour (as in play)."""
    parts = [f'<g transform="translate({x} {y}) scale({scale}) translate(-50 0)">', cab_group(),
             f'<g transform="translate(19 {25 if top else 33}) scale(0.484)">{kid_group(kid, top)}</g>', cab_front_group()]
    if balloon:
        parts.append(f'<g transform="translate(44 -38)">{balloon_burst_group(BALLOONS[balloon]) if burst else balloon_group(BALLOONS[balloon])}</g>')
        if burst:
            parts.append(f'<g transform="translate(31 -53) scale(0.75)">{burst_group()}</g>')
    parts.append('</g>')
    return "".join(parts)


def finger(x, y, angle=0, scale=1.0):
    """A pointing hand whose fingertip is at (x, y); at angle 0 the hand lies below the tip."""
    hand = 'M-6 0 C -6 -8, 6 -8, 6 0 L 8 40 C 20 36, 30 44, 28 58 L 24 90 L -20 90 L -26 52 C -28 40, -14 40, -8 46 Z'
    return (f'<g transform="translate({x} {y}) rotate({angle}) scale({scale})">'
            f'<path d="{hand}" fill="#3a2d4f" opacity="0.35" transform="translate(3 4)"/>'
            f'<path d="{hand}" fill="#f6d2b5" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            f'<rect x="-4" y="-4" width="8" height="8" rx="3" fill="#ffffff" opacity="0.7"/></g>')


def tick(x, y):
    return (f'<circle cx="{x}" cy="{y + 3}" r="26" fill="#2f8a43"/><circle cx="{x}" cy="{y}" r="26" fill="#4cb85c" stroke="#fff" stroke-width="4"/>'
            f'<path d="M{x - 12} {y} L{x - 3} {y + 10} L{x + 13} {y - 9}" fill="none" stroke="#fff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>')


def cross(x, y):
    return (f'<circle cx="{x}" cy="{y + 3}" r="26" fill="#a52a26"/><circle cx="{x}" cy="{y}" r="26" fill="#e8413c" stroke="#fff" stroke-width="4"/>'
            f'<path d="M{x - 10} {y - 10} L{x + 10} {y + 10} M{x + 10} {y - 10} L{x - 10} {y + 10}" stroke="#fff" stroke-width="7" stroke-linecap="round"/>')


def panel(body):
    defs = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd0ff"/>'
            '<stop offset="1" stop-color="#fff0d6"/></linearGradient><clipPath id="card"><rect width="400" height="400" rx="36"/></clipPath>')
    return svg(400, 400, f'<g clip-path="url(#card)"><rect width="400" height="400" fill="url(#sky)"/>'
                         f'<path d="M0 350 C 120 334, 280 334, 400 350 L400 400 L0 400 Z" fill="#7ccf6b"/>{body}</g>', defs)


def wheel_part(cx, cy, r_scale):
    return f'<g transform="translate({cx} {cy}) scale({r_scale}) translate(-220 -220)">{wheel_group(lights=False)}</g>'


def stand_part(cx, cy, r_scale):
    return f'<g transform="translate({cx} {cy}) scale({r_scale}) translate(-180 -20)">{stand_group()}</g>'


def howto_1():
    # The top of the wheel: the middle kid blows a balloon and a finger pops it.
    body = (stand_part(200, 300, 0.8) + wheel_part(200, 300, 0.8)
            + kid_in_cab(95, 195, 0, False, scale=1.0) + kid_in_cab(305, 195, 5, False, scale=1.0)
            + kid_in_cab(200, 151, 2, True, "yellow", scale=1.3)
            + finger(232, 128, angle=210, scale=0.85) + tick(88, 84))
    return panel(body)


def howto_2():
    # A tap on a cab with no balloon is wrong; a balloon left too long flies off.
    flying = f'<g transform="translate(296 8) rotate(10)">{balloon_group(BALLOONS["blue"])}</g>'
    trail = '<path d="M324 96 C 318 120, 316 140, 314 160" fill="none" stroke="#ffffff" stroke-width="5" stroke-dasharray="4 10" stroke-linecap="round"/>'
    body = (kid_in_cab(105, 150, 3, False, scale=1.3) + finger(118, 236, angle=-20, scale=0.85) + cross(172, 128)
            + kid_in_cab(295, 170, 6, False, scale=1.3) + flying + trail + cross(356, 70))
    return panel(body)


def howto_3():
    # The whole wheel, its arrow underneath, and a swipe the way the arrow points.
    cabs = "".join(kid_in_cab(200 + 112 * math.cos(a), 176 - 112 * math.sin(a), k % 8, False, scale=0.5)
                   for k, a in enumerate(math.pi / 2 + i * math.pi / 4 for i in range(8)))
    swipe = ('<path d="M300 300 L150 300" stroke="#ffffff" stroke-width="7" stroke-dasharray="8 12" stroke-linecap="round"/>'
             '<path d="M150 300 L170 288 L170 312 Z" fill="#ffffff"/>')
    body = (stand_part(200, 176, 0.55) + wheel_part(200, 176, 0.6) + cabs
            + f'<g transform="translate(30 268) scale(0.85)">{arrow_group(True)}</g>' + swipe
            + finger(300, 300, angle=-10, scale=0.85))
    return panel(body)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd0ff"/><stop offset="1" stop-color="#d9c8ff"/></linearGradient>')
    body = (f'<rect width="256" height="256" rx="56" fill="url(#bg)"/>'
            f'<g transform="translate(128 140) scale(0.42) translate(-180 -20)">{stand_group()}</g>'
            f'{wheel_part(128, 140, 0.42)}'
            + kid_in_cab(128, 62, 0, True, "red", scale=0.95)
            + kid_in_cab(54, 160, 5, False, scale=0.7) + kid_in_cab(202, 160, 2, False, scale=0.7))
    return svg(256, 256, body, defs)


def science():
    lobes = [(150, 170, 52), (205, 140, 58), (262, 165, 52), (135, 225, 44), (200, 215, 60), (268, 225, 46), (190, 262, 38), (240, 258, 36)]
    def blob(colour, dy, rim):
        circles = "".join(f'<circle cx="{x}" cy="{y + dy}" r="{r + rim}" fill="{colour}"/>' for x, y, r in lobes)
        return f"<g>{circles}</g>"
    brain = (blob("#ffffff", 0, 6) + blob("#c2507a", 8, 0) + blob("#f07aa6", 0, 0)
             + '<path d="M200 100 C 188 150, 214 190, 200 290" fill="none" stroke="#c2507a" stroke-width="7" stroke-linecap="round"/>'
             + '<path d="M130 180 C 150 170, 160 190, 178 182 M228 150 C 246 160, 260 150, 280 160 M140 232 C 160 226, 168 244, 186 236 M220 236 C 236 226, 252 246, 276 232" '
               'fill="none" stroke="#c2507a" stroke-width="6" stroke-linecap="round"/>'
             + '<ellipse cx="170" cy="130" rx="22" ry="12" fill="#ffffff" opacity="0.45" transform="rotate(-20 170 130)"/>')
    eye = ('<circle cx="200" cy="200" r="42" fill="#ffffff" stroke="#3a2d4f" stroke-width="6"/><circle cx="208" cy="200" r="20" fill="#3d7fe0"/>'
           '<circle cx="208" cy="200" r="9" fill="#1b2a4f"/><circle cx="215" cy="193" r="5" fill="#ffffff"/>')
    balloons = "".join(f'<g transform="translate({x} {y}) scale(0.8)">{balloon_group(BALLOONS[c])}</g>'
                       for x, y, c in [(28, 40, "red"), (330, 30, "green"), (336, 236, "purple"), (22, 250, "yellow")])
    return panel(brain + eye + balloons)


def main():
    write("fairground", fairground())
    write("wheel", svg(440, 440, wheel_group()))
    write("stand", svg(360, 380, stand_group()))
    write("cab", svg(100, 112, cab_group(), scale=2))
    write("cab_closed", svg(100, 112, cab_front_group(), scale=2))
    for i in range(len(KIDS)):
        write(f"kid_{i + 1:02d}", svg(128, 128, kid_group(i, False)))
        write(f"kid_{i + 1:02d}_top", svg(128, 128, kid_group(i, True)))
    for name, c in BALLOONS.items():
        write(f"balloon_{name}", svg(56, 84, balloon_group(c), scale=2))
        write(f"balloon_{name}_burst", svg(56, 84, balloon_burst_group(c), scale=2))
    write("burst", svg(110, 110, burst_group(), scale=2))
    write("arrow_clockwise", svg(400, 120, arrow_group(True)))
    write("arrow_counterclockwise", svg(400, 120, arrow_group(False)))
    write("icon", icon())
    write("howto-1", howto_1())
    write("howto-2", howto_2())
    write("howto-3", howto_3())
    write("science", science())


if __name__ == "__main__":
    main()
