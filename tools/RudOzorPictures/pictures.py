#!/usr/bin/env python3
"""Draws the baggage hall's pictures (SVG): six bag types told apart by shape and pattern, six handlers in an idle and
a grab pose, the belt, its slats and hatches, the grab circle, the key board, the hall, the icon, the how-to pages and
the science picture. Bags and people are drawn once as groups and reused in the larger pictures.

    python3 tools/RudOzorPictures/pictures.py [assets/games/RudOzor/sprites]
"""
import math
import sys
from pathlib import Path

OUT = Path(sys.argv[1] if len(sys.argv) > 1 else "assets/games/RudOzor/sprites")
RIM = "#ffffff"


def svg(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'


def shade(hex_colour, f):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    if f < 1:
        r, g, b = (int(c * f) for c in (r, g, b))
    else:
        r, g, b = (int(c + (255 - c) * (f - 1)) for c in (r, g, b))
    return f"#{r:02x}{g:02x}{b:02x}"


# ---- bags (128 x 128, drawn upright) ---------------------------------------------------------------

def pattern_clip(pid, shape):
    return f'<clipPath id="{pid}">{shape}</clipPath>'


def stripes(colour, x0, x1, y0, y1, step=16, width=7):
    return "".join(f'<rect x="{x}" y="{y0}" width="{width}" height="{y1 - y0}" fill="{colour}"/>' for x in range(x0, x1, step))


def dots(colour, x0, x1, y0, y1, step=18, r=4.5):
    out = []
    for j, y in enumerate(range(y0, y1, step)):
        for x in range(x0 + (step // 2 if j % 2 else 0), x1, step):
            out.append(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{colour}"/>')
    return "".join(out)


def zigzag(colour, x0, x1, y0, y1, step=18):
    out = []
    for y in range(y0, y1, step):
        pts = " ".join(f"{x},{y + (6 if (i % 2) else -6)}" for i, x in enumerate(range(x0, x1 + 10, 10)))
        out.append(f'<polyline points="{pts}" fill="none" stroke="{colour}" stroke-width="5" stroke-linejoin="round"/>')
    return "".join(out)


def checks(colour, x0, x1, y0, y1, step=14):
    out = []
    for j, y in enumerate(range(y0, y1, step)):
        for i, x in enumerate(range(x0, x1, step)):
            if (i + j) % 2 == 0:
                out.append(f'<rect x="{x}" y="{y}" width="{step}" height="{step}" fill="{colour}"/>')
    return "".join(out)


def hbands(colour, x0, x1, y0, y1, step=14, width=5):
    return "".join(f'<rect x="{x0}" y="{y}" width="{x1 - x0}" height="{width}" rx="2" fill="{colour}"/>' for y in range(y0, y1, step))


def star(cx, cy, r, colour):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{colour}"/>'


def bag_suitcase(p):
    c = "#d8403a"
    body = '<rect x="16" y="34" width="96" height="78" rx="16"/>'
    return (f'<path d="M46,36 v-14 a8,8 0 0 1 8,-8 h20 a8,8 0 0 1 8,8 v14" fill="none" stroke="{shade(c, 0.6)}" stroke-width="9" stroke-linecap="round"/>'
            f'<rect x="16" y="40" width="96" height="78" rx="16" fill="{shade(c, 0.6)}"/>'
            f'<rect x="16" y="34" width="96" height="78" rx="16" fill="{c}" stroke="{RIM}" stroke-width="5"/>'
            f'<g clip-path="url(#{p}a)">{stripes(shade(c, 1.45), 26, 112, 34, 112)}</g>'
            f'<rect x="24" y="40" width="58" height="12" rx="6" fill="#ffffff" opacity="0.35"/>'
            + pattern_clip(p + "a", body))


def bag_duffel(p):
    c = "#2f6fd6"
    body = '<rect x="8" y="44" width="112" height="62" rx="31"/>'
    return (f'<path d="M38,50 q26,-34 52,0" fill="none" stroke="{shade(c, 0.55)}" stroke-width="8" stroke-linecap="round"/>'
            f'<rect x="8" y="50" width="112" height="62" rx="31" fill="{shade(c, 0.6)}"/>'
            f'<rect x="8" y="44" width="112" height="62" rx="31" fill="{c}" stroke="{RIM}" stroke-width="5"/>'
            f'<g clip-path="url(#{p}a)">{dots(shade(c, 1.55), 14, 118, 52, 106)}</g>'
            f'<rect x="14" y="72" width="100" height="6" rx="3" fill="{shade(c, 0.7)}"/>'
            f'<circle cx="104" cy="75" r="5" fill="#ffd24a"/>'
            f'<rect x="26" y="50" width="54" height="10" rx="5" fill="#ffffff" opacity="0.35"/>'
            + pattern_clip(p + "a", body))


def bag_backpack(p):
    c = "#f0a020"
    body = '<path d="M22,116 V58 a42,42 0 0 1 84,0 V116 Z"/>'
    return (f'<path d="M52,20 a12,10 0 0 1 24,0" fill="none" stroke="{shade(c, 0.55)}" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M22,122 V64 a42,42 0 0 1 84,0 V122 Z" fill="{shade(c, 0.6)}"/>'
            f'<path d="M22,116 V58 a42,42 0 0 1 84,0 V116 Z" fill="{c}" stroke="{RIM}" stroke-width="5" stroke-linejoin="round"/>'
            f'<g clip-path="url(#{p}a)">{zigzag(shade(c, 0.72), 22, 106, 40, 80)}</g>'
            f'<rect x="36" y="78" width="56" height="32" rx="10" fill="{shade(c, 0.8)}" stroke="{RIM}" stroke-width="4"/>'
            f'<rect x="44" y="86" width="40" height="5" rx="2.5" fill="{shade(c, 0.55)}"/>'
            f'<rect x="34" y="30" width="30" height="10" rx="5" fill="#ffffff" opacity="0.35"/>'
            + pattern_clip(p + "a", body))


def bag_tall_case(p):
    c = "#2e9e5a"
    body = '<rect x="32" y="18" width="64" height="96" rx="14"/>'
    return (f'<rect x="54" y="6" width="20" height="14" rx="4" fill="none" stroke="{shade(c, 0.55)}" stroke-width="6"/>'
            f'<circle cx="44" cy="120" r="6" fill="#394049"/><circle cx="84" cy="120" r="6" fill="#394049"/>'
            f'<rect x="32" y="24" width="64" height="96" rx="14" fill="{shade(c, 0.6)}"/>'
            f'<rect x="32" y="18" width="64" height="96" rx="14" fill="{c}" stroke="{RIM}" stroke-width="5"/>'
            f'<g clip-path="url(#{p}a)">{hbands(shade(c, 0.72), 32, 96, 32, 112)}</g>'
            f'<rect x="38" y="24" width="14" height="70" rx="7" fill="#ffffff" opacity="0.3"/>'
            + pattern_clip(p + "a", body))


def bag_briefcase(p):
    c = "#8a4fc8"
    body = '<rect x="8" y="48" width="112" height="58" rx="10"/>'
    return (f'<path d="M48,50 v-12 a6,6 0 0 1 6,-6 h20 a6,6 0 0 1 6,6 v12" fill="none" stroke="{shade(c, 0.55)}" stroke-width="8"/>'
            f'<rect x="8" y="54" width="112" height="58" rx="10" fill="{shade(c, 0.6)}"/>'
            f'<rect x="8" y="48" width="112" height="58" rx="10" fill="{c}" stroke="{RIM}" stroke-width="5"/>'
            f'<g clip-path="url(#{p}a)">{checks(shade(c, 1.4), 8, 120, 64, 92)}</g>'
            f'<rect x="54" y="60" width="20" height="12" rx="3" fill="#ffd24a" stroke="{RIM}" stroke-width="2"/>'
            f'<rect x="16" y="54" width="44" height="8" rx="4" fill="#ffffff" opacity="0.35"/>'
            + pattern_clip(p + "a", body))


def bag_hatbox(p):
    c = "#e0508a"
    return (f'<path d="M44,26 q20,-20 40,0" fill="none" stroke="{shade(c, 0.55)}" stroke-width="7" stroke-linecap="round"/>'
            f'<circle cx="64" cy="74" r="50" fill="{shade(c, 0.6)}"/>'
            f'<circle cx="64" cy="68" r="50" fill="{c}" stroke="{RIM}" stroke-width="5"/>'
            f'<circle cx="64" cy="68" r="34" fill="none" stroke="{shade(c, 1.5)}" stroke-width="6"/>'
            + star(64, 70, 22, "#ffffff")
            + f'<path d="M30,40 a44,44 0 0 1 30,-18" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" opacity="0.4"/>')


BAGS = [bag_suitcase, bag_duffel, bag_backpack, bag_tall_case, bag_briefcase, bag_hatbox]


def bag_group(kind, prefix):
    return f"<g>{BAGS[kind](prefix)}</g>"


# ---- handlers (115 x 140) ------------------------------------------------------------------------

PEOPLE = [
    # skin, hair, vest, shirt
    ("#f2c9a0", "#5a3a22", "#ff7a1a", "#35506e"),
    ("#8d5a3b", "#1d1410", "#f7d21e", "#3d6b4a"),
    ("#e8b48a", "#c9772e", "#39b36b", "#4a4f7a"),
    ("#c68a5e", "#2b2018", "#ff5a7a", "#2f5f7a"),
    ("#f5d3b5", "#e6c35a", "#4a9ee8", "#6b4a3a"),
    ("#6b4330", "#0f0c0a", "#b46ee8", "#3a5a3a"),
]


def person(i, grab):
    skin, hair, vest, shirt = PEOPLE[i]
    dark = shade(shirt, 0.65)
    if grab:
        arms = (f'<path d="M36,66 L22,26" stroke="{shirt}" stroke-width="16" stroke-linecap="round"/>'
                f'<path d="M79,66 L93,26" stroke="{shirt}" stroke-width="16" stroke-linecap="round"/>'
                f'<circle cx="21" cy="22" r="9" fill="{skin}" stroke="{RIM}" stroke-width="3"/>'
                f'<circle cx="94" cy="22" r="9" fill="{skin}" stroke="{RIM}" stroke-width="3"/>')
        mouth = '<ellipse cx="57.5" cy="44" rx="5" ry="4" fill="#7a2e2e"/>'
    else:
        arms = (f'<path d="M34,68 L24,104" stroke="{shirt}" stroke-width="16" stroke-linecap="round"/>'
                f'<path d="M81,68 L91,104" stroke="{shirt}" stroke-width="16" stroke-linecap="round"/>'
                f'<circle cx="23" cy="108" r="9" fill="{skin}" stroke="{RIM}" stroke-width="3"/>'
                f'<circle cx="92" cy="108" r="9" fill="{skin}" stroke="{RIM}" stroke-width="3"/>')
        mouth = '<path d="M51,43 q6.5,6 13,0" fill="none" stroke="#7a2e2e" stroke-width="3" stroke-linecap="round"/>'
    body = (f'<ellipse cx="57.5" cy="134" rx="36" ry="6" fill="#000000" opacity="0.18"/>'
            f'<rect x="38" y="108" width="16" height="28" rx="7" fill="#2a3340"/><rect x="61" y="108" width="16" height="28" rx="7" fill="#2a3340"/>'
            + arms +
            f'<rect x="30" y="62" width="55" height="56" rx="18" fill="{dark}"/>'
            f'<rect x="30" y="58" width="55" height="56" rx="18" fill="{shirt}" stroke="{RIM}" stroke-width="4"/>'
            f'<path d="M34,66 h14 v46 h-10 a8,8 0 0 1 -4,-6 Z" fill="{vest}"/><path d="M81,66 h-14 v46 h10 a8,8 0 0 0 4,-6 Z" fill="{vest}"/>'
            f'<rect x="34" y="88" width="14" height="5" fill="#eef2f5"/><rect x="67" y="88" width="14" height="5" fill="#eef2f5"/>'
            f'<circle cx="57.5" cy="36" r="22" fill="{shade(skin, 0.8)}"/>'
            f'<circle cx="57.5" cy="33" r="22" fill="{skin}" stroke="{RIM}" stroke-width="4"/>'
            f'<path d="M35.5,30 a22,22 0 0 1 44,0 q-10,-8 -22,-6 q-14,0 -22,6 Z" fill="{hair}"/>'
            f'<circle cx="49" cy="34" r="3.2" fill="#22262b"/><circle cx="66" cy="34" r="3.2" fill="#22262b"/>'
            + mouth +
            f'<circle cx="43" cy="41" r="3.5" fill="#ff8a8a" opacity="0.45"/><circle cx="72" cy="41" r="3.5" fill="#ff8a8a" opacity="0.45"/>')
    return body


# ---- belt parts ------------------------------------------------------------------------------------

def belt():
    # A band across x (74) and along y; its height is stretched along the path.
    return svg(74, 40, '<rect x="0" y="0" width="74" height="40" fill="#8d96a0"/>'
                       '<rect x="4" y="0" width="66" height="40" fill="#3b424b"/>'
                       '<rect x="8" y="0" width="58" height="40" fill="#4a525c"/>'
                       '<rect x="0" y="0" width="4" height="40" fill="#c9d1d9"/><rect x="70" y="0" width="4" height="40" fill="#c9d1d9"/>')


def tread():
    return svg(62, 9, '<rect x="0" y="1" width="62" height="8" rx="4" fill="#2b3138"/><rect x="0" y="0" width="62" height="6" rx="3" fill="#6c7682"/>')


def hatch(start):
    # Drawn with its top toward the way of travel.
    if start:
        flaps = "".join(f'<rect x="{14 + i * 14}" y="14" width="11" height="56" rx="3" fill="#2f353c" opacity="0.9"/>' for i in range(5))
        body = (f'<rect x="4" y="8" width="88" height="84" rx="16" fill="#5d6670"/>'
                f'<rect x="4" y="4" width="88" height="84" rx="16" fill="#9aa5b1" stroke="{RIM}" stroke-width="4"/>'
                f'<rect x="12" y="12" width="72" height="62" rx="8" fill="#1e2227"/>' + flaps +
                f'<rect x="10" y="76" width="76" height="8" rx="4" fill="#ffd24a"/>'
                f'<path d="M40,84 l8,-7 l8,7 Z" fill="#1e2227"/>')
    else:
        body = (f'<rect x="4" y="8" width="88" height="84" rx="16" fill="#5d6670"/>'
                f'<rect x="4" y="4" width="88" height="84" rx="16" fill="#9aa5b1" stroke="{RIM}" stroke-width="4"/>'
                f'<path d="M12,12 h72 v40 a36,30 0 0 1 -72,0 Z" fill="#15181c"/>'
                + "".join(f'<rect x="{10 + i * 19}" y="72" width="12" height="8" rx="2" fill="{"#ffd24a" if i % 2 == 0 else "#2a2f35"}"/>' for i in range(4)))
    return svg(96, 96, body)


def grab_circle():
    return svg(120, 120, '<circle cx="60" cy="60" r="56" fill="#ffffff" fill-opacity="0.16"/>'
                         '<circle cx="60" cy="60" r="54" fill="none" stroke="#ffffff" stroke-width="6" stroke-dasharray="14 9" stroke-linecap="round" opacity="0.9"/>'
                         '<circle cx="60" cy="60" r="47" fill="none" stroke="#ffd24a" stroke-width="3" opacity="0.7"/>')


def key_board():
    # 400 x 104: the label's place on the left, the keys' tray from x 124 to 390.
    return svg(400, 104, '<rect x="4" y="10" width="392" height="92" rx="24" fill="#8a6a4a"/>'
                         '<rect x="4" y="4" width="392" height="92" rx="24" fill="#fff4df" stroke="#ffffff" stroke-width="5"/>'
                         '<rect x="124" y="14" width="266" height="72" rx="18" fill="#f1dfbd"/>'
                         '<rect x="16" y="10" width="100" height="10" rx="5" fill="#ffffff" opacity="0.7"/>')


def hall():
    tiles = []
    for j in range(0, 960, 60):
        for i in range(0, 540, 60):
            if (i // 60 + j // 60) % 2 == 0:
                tiles.append(f'<rect x="{i}" y="{j}" width="60" height="60" fill="#ffffff" opacity="0.06"/>')
    lines = "".join(f'<rect x="0" y="{y}" width="540" height="2" fill="#6f8fa8" opacity="0.25"/>' for y in range(0, 960, 60))
    lines += "".join(f'<rect x="{x}" y="0" width="2" height="960" fill="#6f8fa8" opacity="0.25"/>' for x in range(0, 540, 60))
    body = ('<linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#cfe3f2"/><stop offset="1" stop-color="#9fc0d8"/></linearGradient>')
    wall = ('<rect x="0" y="0" width="540" height="240" fill="#e9f2f8"/>'
            + "".join(f'<rect x="{24 + i * 128}" y="118" width="108" height="56" rx="10" fill="#bfe3f7" stroke="#ffffff" stroke-width="4"/>'
                      f'<rect x="{32 + i * 128}" y="124" width="36" height="8" rx="4" fill="#ffffff" opacity="0.7"/>' for i in range(4))
            + '<rect x="0" y="232" width="540" height="12" fill="#7d97ab"/>')
    stripes = "".join(f'<rect x="{x}" y="938" width="30" height="22" fill="#ffd24a" transform="skewX(-30)"/>' for x in range(0, 1100, 60))
    return svg(540, 960, '<rect width="540" height="960" fill="url(#f)"/>' + "".join(tiles) + lines + wall +
               '<rect x="0" y="934" width="540" height="26" fill="#2a2f35"/>' + stripes, body)


# ---- composed pictures ------------------------------------------------------------------------------

def place(content, x, y, scale, rotate=0):
    return f'<g transform="translate({x},{y}) rotate({rotate}) scale({scale})">{content}</g>'


def belt_strip(y, x0, x1, wave=10):
    d = f"M{x0},{y} C{x0 + (x1 - x0) * 0.33},{y - wave} {x0 + (x1 - x0) * 0.66},{y + wave} {x1},{y}"
    return (f'<path d="{d}" fill="none" stroke="#8d96a0" stroke-width="50" stroke-linecap="round"/>'
            f'<path d="{d}" fill="none" stroke="#3b424b" stroke-width="42"/>'
            f'<path d="{d}" fill="none" stroke="#6c7682" stroke-width="36" stroke-dasharray="5 14"/>')


def framed(w, h, body, background="#cfe3f2"):
    return svg(w, h, f'<clipPath id="c"><rect width="{w}" height="{h}" rx="44"/></clipPath><g clip-path="url(#c)">'
                     f'<rect width="{w}" height="{h}" fill="{background}"/>{body}</g>')


def bag_at(kind, x, y, size, prefix, dim=False):
    s = size / 128
    g = place(bag_group(kind, prefix), x - size / 2, y - size / 2, s)
    return f'<g opacity="0.55">{g}</g>' if dim else g


def person_at(i, x, y, height, grab, prefix=""):
    s = height / 140
    return place(person(i, grab), x - 57.5 * s, y - 70 * s, s)


def circle_at(x, y, r):
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" fill-opacity="0.18"/>'
            f'<circle cx="{x}" cy="{y}" r="{r - 2}" fill="none" stroke="#ffffff" stroke-width="5" stroke-dasharray="12 8" stroke-linecap="round"/>')


def board_at(x, y, kinds, prefix, w=250):
    keys = "".join(bag_at(k, x - w / 2 + 120 + i * 56, y, 48, f"{prefix}k{i}") for i, k in enumerate(kinds))
    return (f'<rect x="{x - w / 2}" y="{y - 32}" width="{w}" height="64" rx="20" fill="#fff4df" stroke="#ffffff" stroke-width="4"/>'
            f'<text x="{x - w / 2 + 16}" y="{y + 7}" font-family="Quicksand" font-weight="700" font-size="20" fill="#5b4a3a">Wanted:</text>' + keys)


def tap_hand(x, y):
    return (f'<circle cx="{x}" cy="{y}" r="20" fill="#ffffff" opacity="0.45"/>'
            f'<path d="M{x - 6},{y + 34} v-30 a6,6 0 0 1 12,0 v14 l14,4 a8,8 0 0 1 6,9 l-4,20 h-26 l-10,-14 a5,5 0 0 1 8,-6 Z" '
            f'fill="#ffe0c2" stroke="#5b4a3a" stroke-width="3" stroke-linejoin="round"/>')


def icon():
    body = (belt_strip(74, -10, 138, 8)
            + bag_at(0, 30, 64, 40, "i0") + bag_at(5, 98, 66, 40, "i1")
            + circle_at(98, 70, 28)
            + person_at(1, 98, 104, 50, True))
    return svg(128, 128, f'<rect x="4" y="8" width="120" height="116" rx="28" fill="#2a6f96"/>'
                         f'<clipPath id="c"><rect x="4" y="4" width="120" height="116" rx="28"/></clipPath>'
                         f'<g clip-path="url(#c)"><rect width="128" height="124" fill="#cfe3f2"/>'
                         f'<rect width="128" height="34" fill="#e9f2f8"/><rect y="32" width="128" height="4" fill="#7d97ab"/>'
                         + bag_at(3, 30, 18, 24, "i2") + f'{body}</g>')


def howto(page):
    if page == 1:
        body = (board_at(160, 50, [0], "h1")
                + belt_strip(170, -20, 340, 20)
                + bag_at(1, 60, 166, 52, "h1a") + bag_at(0, 160, 170, 52, "h1b") + bag_at(4, 258, 172, 52, "h1c")
                + person_at(0, 110, 258, 84, False) + person_at(2, 230, 258, 84, False)
                + f'<path d="M160,132 v-46" stroke="#ff7a1a" stroke-width="6" stroke-dasharray="8 8" stroke-linecap="round"/>')
    elif page == 2:
        body = (board_at(160, 50, [0], "h2")
                + belt_strip(160, -20, 340, 16)
                + bag_at(3, 50, 158, 52, "h2a") + circle_at(170, 160, 52) + bag_at(0, 170, 160, 52, "h2b")
                + person_at(3, 170, 252, 88, True)
                + tap_hand(200, 258))
    else:
        body = (board_at(160, 50, [0], "h3")
                + belt_strip(170, -20, 300, 16)
                + f'<rect x="262" y="128" width="58" height="84" rx="12" fill="#15181c" stroke="#9aa5b1" stroke-width="5"/>'
                + bag_at(5, 110, 168, 52, "h3a") + bag_at(0, 250, 170, 50, "h3b", dim=True)
                + f'<text x="250" y="126" font-family="Quicksand" font-weight="700" font-size="34" fill="#d8403a" text-anchor="middle">-10</text>'
                + f'<circle cx="110" cy="124" r="17" fill="#39b36b" stroke="#ffffff" stroke-width="4"/>'
                + f'<path d="M101,124 l6,7 l12,-13" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
                + f'<path d="M150,200 h70 m-14,-10 l14,10 l-14,10" fill="none" stroke="#5b4a3a" stroke-width="5" stroke-linecap="round" stroke-linejoin="round" opacity="0.6"/>'
                + person_at(4, 80, 262, 80, False))
    return framed(320, 320, body)


def science():
    brain = ('<path d="M160,70 c-40,-30 -100,-5 -96,44 c-30,10 -30,60 4,70 c0,34 44,52 72,34 c10,16 30,16 40,0 '
             'c28,18 72,0 72,-34 c34,-10 34,-60 4,-70 c4,-49 -56,-74 -96,-44 Z" fill="#ff9fb8" stroke="#ffffff" stroke-width="6"/>'
             '<path d="M160,74 v150" stroke="#e0708e" stroke-width="5"/>'
             '<path d="M100,112 q20,16 40,0 M180,112 q20,16 40,0 M96,168 q24,-14 44,4 M180,172 q24,-18 44,-4" fill="none" stroke="#e0708e" stroke-width="5" stroke-linecap="round"/>')
    lens = ('<circle cx="210" cy="210" r="52" fill="#ffffff" fill-opacity="0.35" stroke="#35506e" stroke-width="10"/>'
            '<path d="M248,248 l36,36" stroke="#35506e" stroke-width="16" stroke-linecap="round"/>')
    body = (belt_strip(286, -20, 340, 8) + bag_at(2, 60, 282, 40, "s0") + bag_at(4, 130, 284, 40, "s1") + bag_at(1, 270, 284, 40, "s2")
            + brain + bag_at(0, 210, 210, 56, "s3") + lens)
    return framed(320, 320, body, "#dcebf5")


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    files = {}
    for kind in range(6):
        files[f"Bag_0{kind + 1}"] = svg(128, 128, bag_group(kind, f"b{kind}"))
    for i in range(6):
        files[f"Person_0{i + 1}"] = svg(115, 140, person(i, False))
        files[f"PersonGrab_0{i + 1}"] = svg(115, 140, person(i, True))
    files["belt"] = belt()
    files["tread"] = tread()
    files["hatch_start"] = hatch(True)
    files["hatch_end"] = hatch(False)
    files["grab_circle"] = grab_circle()
    files["key_board"] = key_board()
    files["hall"] = hall()
    files["icon"] = icon()
    for page in (1, 2, 3):
        files[f"howto-{page}"] = howto(page)
    files["science"] = science()
    for name, text in files.items():
        (OUT / f"{name}.svg").write_text(text)
    print(f"{len(files)} pictures in {OUT}")


if __name__ == "__main__":
    main()
