#!/usr/bin/env python3
"""Draws the juice-stand game's pictures as SVG: the customers (each neutral, happy and sad), the speech bubble and
the six fruits in greys (the game tints them), the six juice boxes, the counter, the backdrop, the icon, the how-to
pages and the science card.

Run from the repository root:  python3 tools/JuiceBoxHeroPictures/pictures.py
It rewrites assets/games/JuiceBoxHero/sprites/. The output is the same on every run.
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "PictureKit"))
sys.path.insert(0, os.path.join(HERE, "..", "FaceGenerator"))
from svgkit import svg, shadowed, place, finger, SHADOW  # noqa: E402
import faces  # noqa: E402

OUT = os.path.join("assets", "games", "JuiceBoxHero", "sprites")
TABLES = json.load(open(os.path.join("assets", "games", "JuiceBoxHero", "tables.json"), encoding="utf-8"))
TINTS = dict(zip(TABLES["colorNames"], TABLES["colorTints"]))
BUBBLES = dict(zip(TABLES["colorNames"], TABLES["bubbleTints"]))
FRUIT_OF = dict(zip(TABLES["colorNames"], TABLES["fruitNames"]))
INK = "#2F3A56"

# Greys of a tinted picture: the body takes the tint almost as it is, the shade and the rim darker versions of it.
BODY, SHADE, RIM, SHINE = "#ececec", "#b4b4b4", "#4d4d4d", "#ffffff"


def darker(hex_colour, f=0.8):
    return faces.darker(hex_colour, f)


def tinted(body, colour):
    """A grey picture as the game shows it: every grey multiplied by the tint."""
    def mul(grey):
        g = int(grey[1:3], 16) / 255
        r, gg, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
        return "#%02x%02x%02x" % (int(r * g), int(gg * g), int(b * g))
    for grey in (BODY, SHADE, RIM):
        body = body.replace(grey, mul(grey))
    return body


# ---- fruits, 128 × 128, in greys ----------------------------------------------------------------

def fruit_strawberry():
    shape = "M64 118 C34 100 18 70 26 50 C34 34 54 36 64 40 C74 36 94 34 102 50 C110 70 94 100 64 118 Z"
    seeds = "".join(f'<ellipse cx="{x}" cy="{y}" rx="2.6" ry="4" fill="{SHADE}"/>' for x, y in
                    ((46, 58), (64, 56), (82, 58), (40, 76), (56, 74), (72, 74), (88, 76), (52, 92), (68, 92), (80, 90), (62, 106)))
    leaves = (f'<path d="M40 42 L52 32 L56 18 L64 30 L74 18 L78 32 L92 42 L76 46 L64 42 L52 46 Z" fill="{SHADE}" '
              f'stroke="{RIM}" stroke-width="4" stroke-linejoin="round"/>')
    return (shadowed(f'<path d="{shape}" fill="FILL"/>', SHADOW)
            + f'<path d="{shape}" fill="{BODY}" stroke="{RIM}" stroke-width="5" stroke-linejoin="round"/>'
            + seeds + leaves + f'<ellipse cx="40" cy="62" rx="6" ry="11" fill="{SHINE}" opacity="0.8" transform="rotate(-30 40 62)"/>')


def fruit_orange():
    dots = "".join(f'<circle cx="{64 + 30 * c:.1f}" cy="{70 + 30 * s:.1f}" r="2.4" fill="{SHADE}"/>' for c, s in
                   ((1, 0), (0.62, 0.78), (-0.22, 0.97), (-0.9, 0.43), (-0.9, -0.43), (-0.22, -0.97), (0.62, -0.78)))
    return (shadowed('<circle cx="64" cy="70" r="44" fill="FILL"/>', SHADOW)
            + f'<circle cx="64" cy="70" r="44" fill="{BODY}" stroke="{RIM}" stroke-width="5"/>' + dots
            + f'<path d="M0 0 Q12 -12 26 0 Q12 12 0 0 Z" fill="{SHADE}" stroke="{RIM}" stroke-width="4" transform="translate(64 28) rotate(-40)"/>'
            + f'<circle cx="64" cy="28" r="4.5" fill="{RIM}"/>'
            + f'<ellipse cx="44" cy="52" rx="10" ry="15" fill="{SHINE}" opacity="0.8" transform="rotate(-30 44 52)"/>')


def fruit_banana():
    shape = "M18 38 C24 94 80 116 114 80 C118 72 110 66 104 70 C78 90 44 78 34 38 C32 28 18 28 18 38 Z"
    return (shadowed(f'<path d="{shape}" fill="FILL"/>', SHADOW)
            + f'<path d="{shape}" fill="{BODY}" stroke="{RIM}" stroke-width="5" stroke-linejoin="round"/>'
            + f'<path d="M38 60 C52 82 76 90 98 80" stroke="{SHADE}" stroke-width="5" fill="none" stroke-linecap="round"/>'
            + f'<path d="M24 32 L22 20" stroke="{RIM}" stroke-width="8" stroke-linecap="round"/>'
            + f'<circle cx="110" cy="75" r="4.5" fill="{RIM}"/>'
            + f'<path d="M28 44 C32 64 40 74 50 82" stroke="{SHINE}" stroke-width="6" fill="none" stroke-linecap="round" opacity="0.85"/>')


def fruit_pear():
    shape = ("M64 24 C52 24 50 42 46 54 C30 68 26 98 44 110 C56 118 72 118 84 110 "
             "C102 98 98 68 82 54 C78 42 76 24 64 24 Z")
    return (f'<path d="M64 26 Q64 14 70 8" stroke="{RIM}" stroke-width="6" fill="none" stroke-linecap="round"/>'
            + f'<path d="M0 0 Q12 -12 26 0 Q12 12 0 0 Z" fill="{SHADE}" stroke="{RIM}" stroke-width="4" transform="translate(68 16) rotate(-10)"/>'
            + shadowed(f'<path d="{shape}" fill="FILL"/>', SHADOW)
            + f'<path d="{shape}" fill="{BODY}" stroke="{RIM}" stroke-width="5" stroke-linejoin="round"/>'
            + f'<path d="M88 78 C94 92 88 104 78 108" stroke="{SHADE}" stroke-width="5" fill="none" stroke-linecap="round"/>'
            + f'<ellipse cx="50" cy="80" rx="8" ry="14" fill="{SHINE}" opacity="0.8" transform="rotate(-15 50 80)"/>')


def berry(x, y, r):
    star = f'<path d="M{x - 6} {y - r + 9} L{x} {y - r + 4} L{x + 6} {y - r + 9}" stroke="{RIM}" stroke-width="3.5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
    return (shadowed(f'<circle cx="{x}" cy="{y}" r="{r}" fill="FILL"/>', SHADOW)
            + f'<circle cx="{x}" cy="{y}" r="{r}" fill="{BODY}" stroke="{RIM}" stroke-width="5"/>' + star
            + f'<ellipse cx="{x - r * 0.4:.1f}" cy="{y - r * 0.2:.1f}" rx="{r * 0.2:.1f}" ry="{r * 0.33:.1f}" fill="{SHINE}" opacity="0.8" transform="rotate(-25 {x - r * 0.4:.1f} {y - r * 0.2:.1f})"/>')


def fruit_blueberry():
    return (f'<path d="M64 30 Q70 18 84 14" stroke="{RIM}" stroke-width="5" fill="none" stroke-linecap="round"/>'
            + f'<path d="M0 0 Q12 -12 26 0 Q12 12 0 0 Z" fill="{SHADE}" stroke="{RIM}" stroke-width="4" transform="translate(80 16) rotate(-20)"/>'
            + berry(42, 86, 26) + berry(86, 84, 26) + berry(64, 52, 26))


def fruit_grapes():
    body = (f'<path d="M64 30 Q64 18 72 10" stroke="{RIM}" stroke-width="6" fill="none" stroke-linecap="round"/>'
            + f'<path d="M0 0 Q14 -14 30 0 Q14 14 0 0 Z" fill="{SHADE}" stroke="{RIM}" stroke-width="4" transform="translate(70 22) rotate(-160)"/>')
    for x, y in ((44, 44), (64, 42), (84, 44), (34, 62), (54, 62), (74, 62), (94, 62), (44, 80), (64, 80), (84, 80), (54, 98), (74, 98), (64, 114)):
        body += (shadowed(f'<circle cx="{x}" cy="{y}" r="12" fill="FILL"/>', SHADOW, dy=3)
                 + f'<circle cx="{x}" cy="{y}" r="12" fill="{BODY}" stroke="{RIM}" stroke-width="4"/>'
                 + f'<ellipse cx="{x - 4}" cy="{y - 4}" rx="3" ry="5" fill="{SHINE}" opacity="0.85" transform="rotate(-30 {x - 4} {y - 4})"/>')
    return body


FRUITS = {"strawberry": fruit_strawberry, "orange": fruit_orange, "banana": fruit_banana,
          "pear": fruit_pear, "blueberry": fruit_blueberry, "grapes": fruit_grapes}


# ---- the speech bubble, 400 × 256, in greys -------------------------------------------------------

BUBBLE_PATH = ("M60 14 H340 Q386 14 386 60 V170 Q386 214 340 214 H120 L58 250 L76 214 H60 "
               "Q14 214 14 170 V60 Q14 14 60 14 Z")


def bubble_body():
    return (shadowed(f'<path d="{BUBBLE_PATH}" fill="FILL"/>', SHADOW, dy=6, opacity=0.18)
            + f'<path d="{BUBBLE_PATH}" fill="{BODY}" stroke="{RIM}" stroke-width="6" stroke-linejoin="round"/>'
            + f'<path d="M48 44 Q60 30 96 30 H250" stroke="{SHINE}" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.9"/>')


# ---- juice boxes, 128 × 160 -------------------------------------------------------------------------

def juice_box(colour_name):
    c = TINTS[colour_name]
    dark, light = darker(c, 0.72), c
    fruit = tinted(FRUITS[FRUIT_OF[colour_name]](), c)
    return (
        # straw
        '<path d="M84 38 L92 6 L110 2" stroke="#ffffff" stroke-width="9" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
        + f'<path d="M84 38 L92 6 L110 2" stroke="{darker(c, 0.9)}" stroke-width="3" fill="none" stroke-linecap="round" stroke-dasharray="6 6"/>'
        + shadowed('<path d="M14 40 L30 26 H118 V150 Q118 156 112 156 H20 Q14 156 14 150 Z" fill="FILL"/>', SHADOW, dy=6)
        # top and side
        + f'<path d="M14 40 L30 26 H118 L102 40 Z" fill="{darker(c, 1.12) if False else light}" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
        + f'<path d="M102 40 L118 26 V150 Q118 156 112 156 H102 Z" fill="{dark}" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
        + f'<rect x="14" y="40" width="88" height="116" rx="6" fill="{light}" stroke="#ffffff" stroke-width="5"/>'
        # label with the colour's fruit
        + '<rect x="24" y="62" width="68" height="68" rx="18" fill="#ffffff"/>'
        + place(fruit, 28, 66, 60)
        + '<path d="M22 48 H60" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.55"/>'
        + '<path d="M22 140 H92" stroke="#ffffff" stroke-width="4" stroke-linecap="round" opacity="0.4"/>')


def box_svg(colour_name):
    return svg(128, 160, juice_box(colour_name))


# ---- customers, 256 × 256 ---------------------------------------------------------------------------

CUSTOMERS = [3, 12, 27, 44]  # people of the face generator, picked for a mix of skin, hair and glasses


def customer_mouth(p, mood):
    y = p["eye_y"] + 50
    w = p["mouth_w"]
    lip = "#b4474f"
    if mood == "happy":
        return (f'<path d="M{-w - 4:.1f} {y - 4:.1f} Q0 {y + 30:.1f} {w + 4:.1f} {y - 4:.1f} Z" fill="#7a2630"/>'
                f'<path d="M{-w:.1f} {y - 2:.1f} Q0 {y + 5:.1f} {w:.1f} {y - 2:.1f} L{w - 3:.1f} {y + 2:.1f} Q0 {y + 9:.1f} {-w + 3:.1f} {y + 2:.1f} Z" fill="#ffffff"/>'
                f'<ellipse cx="0" cy="{y + 16:.1f}" rx="{w * 0.45:.1f}" ry="5" fill="#e86f7a"/>')
    if mood == "sad":
        return (f'<path d="M{-w * 0.8:.1f} {y + 10:.1f} Q0 {y - 8:.1f} {w * 0.8:.1f} {y + 10:.1f}" stroke="{lip}" '
                f'stroke-width="6" fill="none" stroke-linecap="round"/>')
    return (f'<path d="M{-w * 0.7:.1f} {y:.1f} Q0 {y + 10:.1f} {w * 0.7:.1f} {y:.1f}" stroke="{lip}" stroke-width="5.5" '
            f'fill="none" stroke-linecap="round"/>')


def customer_brows(p, hair, mood):
    gap, y = p["eye_gap"], p["eye_y"] - 20
    colour = darker(hair, 0.85) if p["colour"] != "blond" else darker(hair, 0.7)
    out = []
    for sx in (-1, 1):
        x0, x1 = sx * (gap - 12), sx * (gap + 12)
        if mood == "happy":
            d = f'M{x0:.1f} {y - 2:.1f} Q{sx * gap:.1f} {y - 12:.1f} {x1:.1f} {y - 2:.1f}'
        elif mood == "sad":
            d = f'M{x0:.1f} {y - 6:.1f} L{x1:.1f} {y + 3:.1f}'
        else:
            d = f'M{x0:.1f} {y:.1f} L{x1:.1f} {y:.1f}'
        out.append(f'<path d="{d}" stroke="{colour}" stroke-width="6" stroke-linecap="round" fill="none"/>')
    return "".join(out)


def customer_eyes(p, mood):
    if mood != "happy":
        return faces.eyes(p, False)
    gap, y = p["eye_gap"], p["eye_y"]
    return "".join(f'<path d="M{sx * gap - 11:.1f} {y + 3:.1f} Q{sx * gap:.1f} {y - 10:.1f} {sx * gap + 11:.1f} {y + 3:.1f}" '
                   f'stroke="#2a2020" stroke-width="5.5" fill="none" stroke-linecap="round"/>' for sx in (-1, 1))


def customer(p, mood):
    skin, skin_shade = faces.SKINS[p["skin"]]
    hair, shine = faces.HAIR_COLOURS[p["colour"]]
    w, h = p["face_w"], p["face_h"]
    chin = h * (0.2 + 0.25 * p["chin"])
    tilt = {"happy": 4, "sad": -3}.get(mood, 0)
    s = ['<g transform="translate(128 0)">', f'<g transform="translate(-128 0)">{faces.clothes(p, 0)}</g>',
         f'<rect x="-22" y="158" width="44" height="30" rx="12" fill="{skin_shade}"/>',
         f'<g transform="translate(0 112) rotate({tilt}) scale(0.8)">', faces.hair_back(p, hair)]
    for sx in (-1, 1):
        s.append(f'<ellipse cx="{sx * (w + 2):.1f}" cy="{p["eye_y"] + 16:.1f}" rx="12" ry="17" fill="{skin_shade}"/>')
    s.append(f'<path d="M{-w:.1f} 0 Q{-w:.1f} {-h - 4:.1f} 0 {-h:.1f} Q{w:.1f} {-h - 4:.1f} {w:.1f} 0 '
             f'Q{w:.1f} {h - chin:.1f} 0 {h:.1f} Q{-w:.1f} {h - chin:.1f} {-w:.1f} 0 Z" fill="{skin}"/>')
    blush = 0.55 if mood == "happy" else 0.3
    for sx in (-1, 1):
        s.append(f'<ellipse cx="{sx * w * 0.62:.1f}" cy="{p["eye_y"] + 30:.1f}" rx="12" ry="7" fill="#ff8a8a" opacity="{blush}"/>')
    s.append(faces.beard(p, hair))
    s.append(customer_eyes(p, mood))
    s.append(customer_brows(p, hair, mood))
    s.append(faces.nose(p, skin_shade))
    s.append(customer_mouth(p, mood))
    s.append(faces.glasses(p))
    s.append(faces.hair_front(p, hair, shine))
    if mood == "sad":
        s.append(f'<path d="M{w * 0.55:.1f} {-h * 0.55:.1f} Q{w * 0.72:.1f} {-h * 0.3:.1f} {w * 0.55:.1f} {-h * 0.22:.1f} '
                 f'Q{w * 0.4:.1f} {-h * 0.3:.1f} {w * 0.55:.1f} {-h * 0.55:.1f} Z" fill="#7fc8ff" stroke="#ffffff" stroke-width="3"/>')
    s.append('</g></g>')
    return "".join(s)


def customer_svg(p, mood):
    return svg(256, 256, customer(p, mood))


# ---- the counter and the backdrop -------------------------------------------------------------------

def counter():
    planks = "".join(f'<path d="M0 {y} H540" stroke="#b9773f" stroke-width="3" opacity="0.55"/>' for y in (150, 230, 310))
    knots = "".join(f'<ellipse cx="{x}" cy="{y}" rx="9" ry="4" fill="#b9773f" opacity="0.5"/>' for x, y in ((90, 190), (400, 270), (260, 336)))
    return svg(540, 360,
               '<rect x="0" y="24" width="540" height="336" fill="#d99a5b"/>' + planks + knots
               + '<rect x="0" y="24" width="540" height="20" fill="#1d2540" opacity="0.12"/>'
               + '<rect x="0" y="0" width="540" height="34" rx="10" fill="#f4c48c"/>'
               + '<rect x="0" y="30" width="540" height="10" fill="#c0803f"/>'
               + '<path d="M16 12 H524" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.55"/>'
               + '<path d="M0 196 H540" stroke="#c0803f" stroke-width="8" opacity="0.7"/>')


def awning_stripes(width, height, y=0, n=9):
    w = width / n
    out = ""
    for i in range(n):
        colour = "#ff8a80" if i % 2 == 0 else "#ffffff"
        out += f'<path d="M{i * w:.1f} {y} H{(i + 1) * w:.1f} V{y + height} Q{(i + 0.5) * w:.1f} {y + height + 22} {i * w:.1f} {y + height} Z" fill="{colour}"/>'
    return out


def background():
    shelf_fruit = ""
    for k, name in enumerate(TABLES["colorNames"]):
        x = 60 + k * 84
        shelf_fruit += place(tinted(FRUITS[FRUIT_OF[name]](), TINTS[name]), x - 26, 236, 52)
    return svg(540, 960,
               '<rect width="540" height="960" fill="#fff4e4"/>'
               + "".join(f'<rect x="{x}" y="0" width="30" height="960" fill="#ffe9cc" opacity="0.7"/>' for x in range(0, 540, 60))
               + '<circle cx="470" cy="640" r="120" fill="#ffd9a8" opacity="0.35"/>'
               + '<circle cx="60" cy="520" r="90" fill="#ffd9a8" opacity="0.3"/>'
               + '<rect x="30" y="284" width="480" height="14" rx="7" fill="#c98b4f"/>'
               + '<rect x="30" y="296" width="480" height="8" rx="4" fill="#1d2540" opacity="0.1"/>'
               + f'<g opacity="0.45">{shelf_fruit}</g>'
               + awning_stripes(540, 70, y=150)
               + '<rect x="0" y="146" width="540" height="10" fill="#e86a5f"/>')


# ---- icon, how-to pages, science --------------------------------------------------------------------

def bubble_scene(word, ink, fruit, fruit_tint, bubble_tint, scale=1.0):
    """The bubble (400 × 256 native) with a fruit and a word, as the game shows it."""
    return (tinted(bubble_body(), bubble_tint)
            + place(tinted(FRUITS[fruit](), fruit_tint), 52, 52, 150)
            + f'<text x="288" y="150" text-anchor="middle" font-family="Quicksand" font-weight="700" font-size="50" '
              f'fill="{ink}" stroke="{INK}" stroke-width="5" paint-order="stroke">{word}</text>')


def icon():
    body = ('<rect width="128" height="128" rx="28" fill="#ffb84d"/>'
            '<circle cx="104" cy="22" r="36" fill="#ffffff" opacity="0.25"/>'
            + f'<g transform="translate(4 10) scale(0.29)">{bubble_scene("RED", TINTS["blue"], "banana", TINTS["green"], BUBBLES["yellow"])}</g>'
            + place(juice_box("red"), 66, 52, 58, native=128))
    return svg(128, 128, body)


def page(body):
    return svg(540, 540, '<rect width="540" height="540" rx="40" fill="#fff1dc"/>' + body)


def mini_boxes(y, size=76, highlight=None):
    out = ""
    names = TABLES["colorNames"]
    for k, name in enumerate(names):
        x = 270 + (k - 2.5) * (size + 8) - size / 2
        out += place(juice_box(name), x, y, size, native=128)
        if name == highlight:
            out += f'<rect x="{x - 4:.1f}" y="{y - 4:.1f}" width="{size + 8}" height="{size * 1.25 + 8:.1f}" rx="14" fill="none" stroke="#ffffff" stroke-width="6"/>'
    return out


def howto_1():
    p = faces.make_people()[CUSTOMERS[0]]
    return page(place(customer(p, "neutral"), 40, 200, 250, native=256)
                + f'<g transform="translate(170 40) scale(0.8)">{bubble_scene("GREEN", TINTS["purple"], "pear", TINTS["orange"], BUBBLES["blue"])}</g>'
                + '<rect x="0" y="420" width="540" height="120" fill="#d99a5b"/><rect x="0" y="410" width="540" height="18" rx="8" fill="#f4c48c"/>'
                + mini_boxes(430, size=70))


def arrow_label(x, y, text, colour):
    return (f'<rect x="{x - 70}" y="{y - 26}" width="140" height="48" rx="24" fill="#ffffff" stroke="{colour}" stroke-width="5"/>'
            f'<text x="{x}" y="{y + 9}" text-anchor="middle" font-family="Quicksand" font-weight="700" font-size="24" fill="{INK}">{text}</text>')


def howto_2():
    body = f'<g transform="translate(70 70)">{bubble_scene("GREEN", TINTS["purple"], "pear", TINTS["orange"], BUBBLES["blue"])}</g>'
    body += arrow_label(150, 400, "FRUIT", TINTS["orange"])
    body += arrow_label(390, 400, "INK", TINTS["purple"])
    body += arrow_label(150, 480, "BUBBLE", BUBBLES["blue"])
    body += arrow_label(390, 480, "WORD", TINTS["green"])
    body += f'<path d="M150 372 L170 250" stroke="{TINTS["orange"]}" stroke-width="6" stroke-linecap="round"/>'
    body += f'<path d="M390 372 L360 250" stroke="{TINTS["purple"]}" stroke-width="6" stroke-linecap="round"/>'
    body += f'<path d="M150 454 Q60 420 88 300" stroke="{BUBBLES["blue"]}" stroke-width="6" fill="none" stroke-linecap="round"/>'
    body += f'<path d="M390 454 Q480 420 440 290" stroke="{TINTS["green"]}" stroke-width="6" fill="none" stroke-linecap="round"/>'
    return page(body)


def howto_3():
    p = faces.make_people()[CUSTOMERS[1]]
    body = (place(customer(p, "happy"), 20, 150, 230, native=256)
            + f'<g transform="translate(200 40) scale(0.72)">{bubble_scene("BLUE", TINTS["red"], "grapes", TINTS["orange"], BUBBLES["green"])}</g>'
            + '<rect x="60" y="10" width="420" height="44" rx="22" fill="#ffffff"/>'
            + f'<text x="270" y="41" text-anchor="middle" font-family="Lato" font-weight="700" font-size="22" fill="{INK}">The color of the FRUIT</text>'
            + '<rect x="0" y="380" width="540" height="160" fill="#d99a5b"/><rect x="0" y="370" width="540" height="18" rx="8" fill="#f4c48c"/>'
            + mini_boxes(395, size=70, highlight="orange"))
    x = 270 + (1 - 2.5) * 78
    body += finger(x, 470)
    body += (f'<circle cx="{x + 40:.1f}" cy="388" r="20" fill="#2a9d3f" stroke="#ffffff" stroke-width="4"/>'
             f'<path d="M{x + 30:.1f} 388 L{x + 38:.1f} 396 L{x + 51:.1f} 380" stroke="#ffffff" stroke-width="5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
    return page(body)


def science():
    lobes = ('<path d="M150 330 C90 330 70 270 100 236 C76 196 104 146 150 150 C160 104 226 92 256 126 '
             'C290 92 360 104 368 150 C414 146 440 196 418 236 C448 270 428 330 368 330 C352 372 290 380 270 350 '
             'C246 380 180 372 150 330 Z"')
    brain = (shadowed(f'{lobes} fill="FILL"/>', SHADOW, dy=8)
            + f'{lobes} fill="#ffb3c7" stroke="#ffffff" stroke-width="8"/>'
            + '<path d="M260 130 V345" stroke="#f08aa6" stroke-width="7" fill="none"/>'
            + '<path d="M130 220 Q170 200 200 230 M320 230 Q350 200 390 220 M160 290 Q200 270 230 300 M300 300 Q330 270 370 290" stroke="#f08aa6" stroke-width="7" fill="none" stroke-linecap="round"/>')
    body = f'<g transform="translate(270 70) scale(0.8) translate(-260 -90)">{brain}</g>'
    words = [("RED", TINTS["blue"], 130, 450), ("BLUE", TINTS["green"], 410, 450), ("GREEN", TINTS["red"], 270, 525)]
    for word, ink, x, y in words:
        body += (f'<text x="{x}" y="{y}" text-anchor="middle" font-family="Quicksand" font-weight="700" font-size="56" '
                 f'fill="{ink}" stroke="{INK}" stroke-width="4" paint-order="stroke">{word}</text>')
    return svg(540, 540, '<rect width="540" height="540" rx="40" fill="#e9f4ff"/>' + f'<g transform="translate(0 -20)">{body}</g>')


def main():
    os.makedirs(OUT, exist_ok=True)

    def write(name, text):
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)

    for name, draw in FRUITS.items():
        write(name, svg(128, 128, draw()))
    write("bubble", svg(400, 256, bubble_body()))
    for name in TABLES["colorNames"]:
        write("box_" + name, box_svg(name))
    people = faces.make_people()
    for k, index in enumerate(CUSTOMERS):
        face = TABLES["faceNames"][k]
        write(face, customer_svg(people[index], "neutral"))
        write(face + "_happy", customer_svg(people[index], "happy"))
        write(face + "_sad", customer_svg(people[index], "sad"))
    write("counter", counter())
    write("background", background())
    write("icon", icon())
    write("howto-1", howto_1())
    write("howto-2", howto_2())
    write("howto-3", howto_3())
    write("science", science())


if __name__ == "__main__":
    main()
