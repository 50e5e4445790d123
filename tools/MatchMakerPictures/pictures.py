#!/usr/bin/env python3
"""Draws the card-matching game's pictures as SVG into assets/games/MatchMaker/.

Fruits and sea animals are drawn on a 128 x 128 canvas, each with a soft shadow, a white rim and a glossy highlight;
the how-to, science and icon pictures are composed from the same cards, so they show the game as it is played.
"""
import math
import os

CARDS = "assets/games/MatchMaker/cards"
SPRITES = "assets/games/MatchMaker/sprites"
SHADOW = "#1d2540"
FRONT = "#fff3d6"
BACK = "#d8efff"
PLAIN = "#8f7ff0"


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def shaded(shape, fill, rim=True):
    """A shape with a darker copy a few pixels lower and a white rim."""
    stroke = ' stroke="#ffffff" stroke-width="6" stroke-linejoin="round"' if rim else ""
    return (f'<g transform="translate(0 5)" opacity="0.22">{shape.format(fill=SHADOW, stroke="")}</g>'
            + shape.format(fill=fill, stroke=stroke))


def gloss(cx, cy, rx, ry, rot=-30):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="#ffffff" opacity="0.45" transform="rotate({rot} {cx} {cy})"/>'


def leaf(x, y, rot, color="#4caf50"):
    return (f'<path d="M0 0 Q12 -12 26 0 Q12 12 0 0 Z" fill="{color}" stroke="#ffffff" stroke-width="4" '
            f'transform="translate({x} {y}) rotate({rot})"/>')


def eye(x, y, r=5):
    return f'<circle cx="{x}" cy="{y}" r="{r + 2.5}" fill="#ffffff"/><circle cx="{x}" cy="{y}" r="{r}" fill="#1d2540"/><circle cx="{x + r * 0.35}" cy="{y - r * 0.4}" r="{r * 0.35}" fill="#ffffff"/>'


# ---- fruits ------------------------------------------------------------------------------------------

def apple():
    body = '<path d="M64 40 C40 26 16 40 20 70 C24 100 44 118 64 108 C84 118 104 100 108 70 C112 40 88 26 64 40 Z" fill="{fill}"{stroke}/>'
    return ('<path d="M64 42 Q62 26 70 16" stroke="#7a4a26" stroke-width="7" fill="none" stroke-linecap="round"/>'
            + leaf(68, 24, -25) + shaded(body, "#e53935") + gloss(42, 58, 10, 16))


def pear():
    body = '<path d="M64 22 C52 22 50 40 46 52 C30 66 26 96 44 110 C56 118 72 118 84 110 C102 96 98 66 82 52 C78 40 76 22 64 22 Z" fill="{fill}"{stroke}/>'
    return ('<path d="M64 24 Q64 14 70 8" stroke="#7a4a26" stroke-width="6" fill="none" stroke-linecap="round"/>'
            + leaf(68, 16, -10, "#3e9b43") + shaded(body, "#9ccc3c") + gloss(50, 78, 8, 14, -15))


def banana():
    body = '<path d="M20 40 C28 92 78 112 112 78 C116 72 110 66 104 70 C78 92 44 78 36 40 C34 30 20 30 20 40 Z" fill="{fill}"{stroke}/>'
    return (shaded(body, "#ffd23f") + '<path d="M24 34 L22 24" stroke="#7a5a26" stroke-width="7" stroke-linecap="round"/>'
            + '<path d="M40 60 C52 82 76 90 98 80" stroke="#e0a800" stroke-width="5" fill="none" stroke-linecap="round"/>'
            + '<circle cx="110" cy="74" r="4" fill="#7a5a26"/>')


def cherries():
    one = '<circle cx="{cx}" cy="{cy}" r="24" fill="{{fill}}"{{stroke}}/>'
    return ('<path d="M40 84 Q52 40 76 18 M88 90 Q84 50 76 18" stroke="#6b8e23" stroke-width="6" fill="none" stroke-linecap="round"/>'
            + leaf(76, 18, -20) + shaded(one.format(cx=38, cy=88), "#c2185b") + shaded(one.format(cx=90, cy=92), "#c2185b")
            + gloss(30, 80, 6, 10) + gloss(82, 84, 6, 10))


def grapes():
    pts = [(46, 44), (66, 44), (86, 44), (36, 62), (56, 62), (76, 62), (96, 62), (46, 80), (66, 80), (86, 80), (56, 98), (76, 98), (66, 114)]
    g = '<path d="M66 40 Q64 22 74 12" stroke="#7a4a26" stroke-width="6" fill="none" stroke-linecap="round"/>' + leaf(70, 24, -150, "#5fae3f")
    for x, y in pts:
        g += shaded(f'<circle cx="{x}" cy="{y}" r="12" fill="{{fill}}"{{stroke}}/>', "#7e57c2") + gloss(x - 4, y - 4, 3, 5)
    return g


def orange():
    body = '<circle cx="64" cy="70" r="44" fill="{fill}"{stroke}/>'
    dots = "".join(f'<circle cx="{64 + 28 * math.cos(a)}" cy="{70 + 28 * math.sin(a)}" r="2.2" fill="#e07b00" opacity="0.6"/>'
                   for a in [i * 0.9 for i in range(7)])
    return shaded(body, "#fb8c00") + dots + leaf(64, 28, -40, "#43a047") + '<circle cx="64" cy="28" r="4" fill="#6b4b1e"/>' + gloss(44, 52, 10, 15)


def lemon():
    body = '<path d="M14 68 Q22 64 28 56 C44 26 84 26 100 56 Q106 64 114 68 Q106 72 100 80 C84 110 44 110 28 80 Q22 72 14 68 Z" fill="{fill}"{stroke}/>'
    return shaded(body, "#fff176") + '<path d="M36 70 C44 92 84 92 92 70" stroke="#f9d800" stroke-width="5" fill="none" stroke-linecap="round"/>' + gloss(48, 52, 12, 7, -10)


def strawberry():
    body = '<path d="M64 118 C34 100 18 70 26 50 C34 34 54 36 64 40 C74 36 94 34 102 50 C110 70 94 100 64 118 Z" fill="{fill}"{stroke}/>'
    seeds = "".join(f'<ellipse cx="{x}" cy="{y}" rx="2.5" ry="4" fill="#ffe082"/>'
                    for x, y in [(46, 58), (64, 56), (82, 58), (40, 76), (56, 74), (72, 74), (88, 76), (52, 92), (68, 92), (80, 90), (62, 106)])
    crown = '<path d="M40 40 L52 30 L58 18 L64 30 L74 18 L78 32 L92 40 L76 44 L64 40 L52 44 Z" fill="#43a047" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
    return shaded(body, "#e53950") + seeds + crown + gloss(40, 62, 6, 11)


def watermelon():
    rind = '<path d="M10 46 A54 54 0 0 0 118 46 Z" fill="{fill}"{stroke}/>'
    g = shaded(rind, "#43a047")
    g += '<path d="M20 46 A44 44 0 0 0 108 46 Z" fill="#ffffff"/><path d="M24 46 A40 40 0 0 0 104 46 Z" fill="#ff5964"/>'
    g += "".join(f'<ellipse cx="{x}" cy="{y}" rx="3" ry="5" fill="#2b2b2b" transform="rotate({r} {x} {y})"/>'
                 for x, y, r in [(44, 58, -20), (64, 62, 0), (84, 58, 20), (54, 74, -10), (74, 74, 10)])
    return '<g transform="translate(0 14)">' + g + '</g>'


def pineapple():
    body = '<ellipse cx="64" cy="82" rx="34" ry="38" fill="{fill}"{stroke}/>'
    crown = ('<path d="M64 48 L48 20 L60 30 L64 6 L68 30 L80 20 Z M64 48 L36 30 L58 40 Z M64 48 L92 30 L70 40 Z" '
             'fill="#3e9b43" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>')
    hatch = "".join(f'<path d="M{34 + i * 14} 52 L{94 + i * 14 - 60} 116" stroke="#c77800" stroke-width="3" opacity="0.55"/>' for i in range(5))
    hatch += "".join(f'<path d="M{94 - i * 14} 52 L{34 - i * 14 + 60} 116" stroke="#c77800" stroke-width="3" opacity="0.55"/>' for i in range(5))
    return crown + shaded(body, "#ffb300") + f'<clipPath id="p"><ellipse cx="64" cy="82" rx="31" ry="35"/></clipPath><g clip-path="url(#p)">{hatch}</g>' + gloss(48, 70, 7, 14, -10)


def plum():
    body = '<ellipse cx="64" cy="72" rx="38" ry="44" fill="{fill}" transform="rotate(-12 64 72)"{stroke}/>'
    return ('<path d="M66 30 Q66 18 74 12" stroke="#6b4b1e" stroke-width="6" fill="none" stroke-linecap="round"/>'
            + shaded(body, "#5e35b1") + '<path d="M66 32 C54 60 56 90 70 114" stroke="#4527a0" stroke-width="5" fill="none"/>' + gloss(46, 60, 7, 14))


def kiwi():
    g = shaded('<circle cx="64" cy="66" r="48" fill="{fill}"{stroke}/>', "#8d6e4a")
    g += '<circle cx="64" cy="66" r="40" fill="#9ccc3c"/><circle cx="64" cy="66" r="14" fill="#f1f8c8"/>'
    g += "".join(f'<ellipse cx="{64 + 22 * math.cos(a)}" cy="{66 + 22 * math.sin(a)}" rx="2" ry="4" fill="#2b2b2b" '
                 f'transform="rotate({math.degrees(a) + 90} {64 + 22 * math.cos(a)} {66 + 22 * math.sin(a)})"/>'
                 for a in [i * math.pi / 6 for i in range(12)])
    return g + gloss(40, 42, 8, 12)


FRUITS = [apple, pear, banana, cherries, grapes, orange, lemon, strawberry, watermelon, pineapple, plum, kiwi]


# ---- sea animals ---------------------------------------------------------------------------------------

def fish():
    body = '<path d="M20 64 C36 30 80 30 96 64 C80 98 36 98 20 64 Z M92 64 L120 40 L114 64 L120 88 Z" fill="{fill}"{stroke}/>'
    return shaded(body, "#ff8a3d") + '<path d="M58 40 L58 88" stroke="#ffffff" stroke-width="6" opacity="0.7"/>' + eye(38, 58) + gloss(48, 48, 10, 5, -10)


def crab():
    claws = ('<path d="M26 56 C8 46 10 20 28 22 L24 36 L36 32 C40 44 36 52 32 58 Z M102 56 C120 46 118 20 100 22 L104 36 L92 32 C88 44 92 52 96 58 Z" '
             'fill="{fill}"{stroke}/>')
    legs = "".join(f'<path d="M{x1} 84 L{x2} 104" stroke="#d84315" stroke-width="6" stroke-linecap="round"/>' for x1, x2 in [(36, 20), (44, 32), (84, 96), (92, 108)])
    body = '<ellipse cx="64" cy="78" rx="38" ry="26" fill="{fill}"{stroke}/>'
    return legs + shaded(claws, "#ef5350") + shaded(body, "#ef5350") + eye(52, 60, 4) + eye(76, 60, 4) + gloss(50, 70, 10, 5, 0)


def octopus():
    arms = "".join(f'<path d="M{x} 76 Q{x + d} 104 {x + 2 * d} 114" stroke="#ab47bc" stroke-width="11" fill="none" stroke-linecap="round"/>'
                   for x, d in [(36, -8), (52, -4), (64, 0), (76, 4), (92, 8)])
    head = '<path d="M26 76 C20 30 108 30 102 76 Z" fill="{fill}"{stroke}/>'
    return arms + shaded(head, "#ba68c8") + eye(50, 60) + eye(78, 60) + gloss(48, 42, 12, 6, -15)


def starfish():
    pts = []
    for i in range(10):
        r = 52 if i % 2 == 0 else 22
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{64 + r * math.cos(a):.1f} {68 + r * math.sin(a):.1f}")
    body = f'<path d="M{" L".join(pts)} Z" fill="{{fill}}"{{stroke}}/>'
    dots = "".join(f'<circle cx="{64 + 30 * math.cos(-math.pi / 2 + i * 2 * math.pi / 5):.1f}" cy="{68 + 30 * math.sin(-math.pi / 2 + i * 2 * math.pi / 5):.1f}" r="3.5" fill="#fff3c4"/>' for i in range(5))
    return shaded(body, "#ffa726") + dots + '<circle cx="64" cy="68" r="5" fill="#fff3c4"/>'


def whale():
    body = '<path d="M14 70 C14 40 60 34 90 52 L112 34 L110 60 L120 74 L96 70 C82 96 14 104 14 70 Z" fill="{fill}"{stroke}/>'
    return (shaded(body, "#42a5f5") + '<path d="M20 78 C40 92 70 90 86 78" stroke="#bbdefb" stroke-width="7" fill="none" stroke-linecap="round"/>'
            + eye(34, 62, 4) + '<path d="M44 32 Q40 18 32 16 M44 32 Q48 18 56 16" stroke="#90caf9" stroke-width="5" fill="none" stroke-linecap="round"/>')


def jellyfish():
    bell = '<path d="M20 64 C20 18 108 18 108 64 Q97 72 86 64 Q75 72 64 64 Q53 72 42 64 Q31 72 20 64 Z" fill="{fill}"{stroke}/>'
    tent = "".join(f'<path d="M{x} 68 Q{x + 8} 86 {x} 100 Q{x - 8} 112 {x} 122" stroke="#f48fb1" stroke-width="6" fill="none" stroke-linecap="round"/>' for x in [34, 54, 74, 94])
    return tent + shaded(bell, "#f06292") + eye(52, 48, 4) + eye(76, 48, 4) + gloss(44, 34, 10, 5, -20)


def turtle():
    limbs = '<ellipse cx="30" cy="48" rx="12" ry="8" fill="#8bc34a"/><ellipse cx="98" cy="48" rx="12" ry="8" fill="#8bc34a"/><ellipse cx="30" cy="96" rx="12" ry="8" fill="#8bc34a"/><ellipse cx="98" cy="96" rx="12" ry="8" fill="#8bc34a"/>'
    head = '<circle cx="64" cy="22" r="14" fill="#8bc34a" stroke="#ffffff" stroke-width="5"/>'
    shell = '<ellipse cx="64" cy="72" rx="38" ry="42" fill="{fill}"{stroke}/>'
    plates = '<path d="M64 44 L80 56 L76 76 L52 76 L48 56 Z" fill="#558b2f"/><path d="M64 44 L64 30 M80 56 L98 50 M76 76 L92 92 M52 76 L36 92 M48 56 L30 50 M64 100 L64 112" stroke="#558b2f" stroke-width="5"/>'
    return limbs + head + eye(58, 18, 3) + eye(70, 18, 3) + shaded(shell, "#2e7d32") + plates + gloss(48, 54, 8, 5)


def seahorse():
    body = ('<path d="M58 14 C80 10 90 28 80 40 L98 38 L84 50 C92 66 88 86 72 96 C62 104 66 116 78 112 C72 124 50 120 52 104 '
            'C54 92 66 86 66 70 C66 58 52 52 48 40 C44 28 48 16 58 14 Z" fill="{fill}"{stroke}/>')
    fin = '<path d="M48 60 Q32 66 40 82 Q50 74 56 68 Z" fill="#ffe082" stroke="#ffffff" stroke-width="4"/>'
    return fin + shaded(body, "#ffca28") + eye(64, 28, 4) + "".join(f'<path d="M{70 + i} {52 + i * 10} l10 -2" stroke="#f9a825" stroke-width="4" stroke-linecap="round"/>' for i in range(4))


def shell():
    body = '<path d="M64 112 L24 74 C12 40 40 14 64 14 C88 14 116 40 104 74 Z" fill="{fill}"{stroke}/>'
    ribs = "".join(f'<path d="M64 108 L{x} 26" stroke="#f48a6a" stroke-width="4" opacity="0.8"/>' for x in [30, 44, 64, 84, 98])
    base = '<path d="M50 112 L64 100 L78 112 Z" fill="#ffab91" stroke="#ffffff" stroke-width="4"/>'
    return shaded(body, "#ffccbc") + ribs + base + gloss(50, 34, 10, 5, -20)


def puffer():
    spikes = "".join(f'<path d="M{64 + 40 * math.cos(a):.1f} {66 + 40 * math.sin(a):.1f} L{64 + 54 * math.cos(a):.1f} {66 + 54 * math.sin(a):.1f}" stroke="#f9a825" stroke-width="6" stroke-linecap="round"/>'
                     for a in [i * math.pi / 7 for i in range(14)])
    body = '<circle cx="64" cy="66" r="42" fill="{fill}"{stroke}/>'
    return (spikes + shaded(body, "#fff176") + '<path d="M28 74 C40 104 88 104 100 74 Z" fill="#ffffff" opacity="0.7"/>'
            + eye(50, 56) + eye(78, 56) + '<ellipse cx="64" cy="80" rx="8" ry="6" fill="#e65100"/>')


def shrimp():
    body = '<path d="M100 30 C124 60 104 110 60 108 C36 106 24 90 30 80 C50 90 74 88 84 70 C92 56 88 42 80 36 Z" fill="{fill}"{stroke}/>'
    tail = '<path d="M30 80 L10 70 L14 92 L8 108 L32 96 Z" fill="#ff7043" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
    bands = "".join(f'<path d="M{x} {y} l{dx} {dy}" stroke="#ff8a65" stroke-width="4" stroke-linecap="round"/>' for x, y, dx, dy in [(52, 92, 4, 14), (70, 86, 8, 14), (86, 72, 14, 8), (92, 54, 16, 0)])
    feelers = '<path d="M96 32 Q96 10 120 8 M100 34 Q110 18 124 22" stroke="#ff7043" stroke-width="4" fill="none" stroke-linecap="round"/>'
    return feelers + tail + shaded(body, "#ff8a65") + bands + eye(94, 40, 4)


def ray():
    body = '<path d="M64 22 C78 40 108 48 122 60 C108 66 84 76 70 94 L64 120 L58 94 C44 76 20 66 6 60 C20 48 50 40 64 22 Z" fill="{fill}"{stroke}/>'
    return shaded(body, "#26a69a") + eye(54, 52, 4) + eye(74, 52, 4) + gloss(44, 48, 14, 5, -15) + '<path d="M56 68 Q64 74 72 68" stroke="#00695c" stroke-width="4" fill="none" stroke-linecap="round"/>'


SEA = [fish, crab, octopus, starfish, whale, jellyfish, turtle, seahorse, shell, puffer, shrimp, ray]


# ---- cards and scenery -----------------------------------------------------------------------------------

def card_frame():
    """In white and light greys: the game tints it with the colour of the side that is up."""
    return svg(128, 128, '<rect x="3" y="9" width="122" height="116" rx="20" fill="#5d6a86" opacity="0.35"/>'
                         '<rect x="3" y="3" width="122" height="118" rx="20" fill="#e4e4e4"/>'
                         '<rect x="9" y="9" width="110" height="106" rx="15" fill="#ffffff"/>')


def card_back_pattern():
    """The plain back's picture: a white diamond lattice with a star, over the tinted frame."""
    g = '<rect x="6" y="6" width="116" height="116" rx="16" fill="#ffffff" opacity="0.12"/>'
    for i in range(-4, 6):
        g += f'<path d="M{i * 24} 128 L{i * 24 + 128} 0" stroke="#ffffff" stroke-width="5" opacity="0.22"/>'
        g += f'<path d="M{i * 24} 0 L{i * 24 + 128} 128" stroke="#ffffff" stroke-width="5" opacity="0.22"/>'
    star = []
    for i in range(10):
        r = 26 if i % 2 == 0 else 11
        a = -math.pi / 2 + i * math.pi / 5
        star.append(f"{64 + r * math.cos(a):.1f} {64 + r * math.sin(a):.1f}")
    g += '<circle cx="64" cy="64" r="34" fill="#ffffff" opacity="0.9"/>'
    g += f'<path d="M{" L".join(star)} Z" fill="#ffc93c"/>'
    return svg(128, 128, f'<clipPath id="c"><rect x="0" y="0" width="128" height="128" rx="16"/></clipPath><g clip-path="url(#c)">{g}</g>')


def picture(fn):
    return svg(128, 128, fn())


def background():
    g = '<rect width="540" height="960" fill="#f4efff"/>'
    for i, (x, y, r) in enumerate([(60, 140, 90), (500, 300, 120), (40, 700, 110), (480, 880, 90), (280, 520, 60)]):
        g += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#e2d9ff" opacity="0.6"/>'
    return svg(540, 960, g)


def card(x, y, size, body_fill, pic=None, lift=0):
    """A card at (x, y) of `size` for the composed pictures: frame in a side's colour, picture on it."""
    s = size / 128
    out = f'<g transform="translate({x} {y - lift}) scale({s:.4f})">'
    out += f'<rect x="3" y="9" width="122" height="116" rx="20" fill="#5d6a86" opacity="0.35"/><rect x="3" y="3" width="122" height="118" rx="20" fill="{body_fill}"/>'
    if pic == "bg":
        out += f'<g>{card_back_pattern().split(">", 1)[1].rsplit("</svg>", 1)[0]}</g>'
    elif pic is not None:
        out += f'<g transform="translate(15 14) scale(0.76)">{pic()}</g>'
    return out + "</g>"


def board(x0, y0, cols, rows, size, gap, cell):
    out = ""
    for r in range(rows):
        for c in range(cols):
            fill, pic, lift = cell(r, c)
            out += card(x0 + c * (size + gap), y0 + r * (size + gap), size, fill, pic, lift)
    return out


def howto(n):
    g = '<rect width="540" height="540" rx="40" fill="#f4efff"/>'
    fronts = [apple, banana, grapes, apple, grapes, banana]
    if n == 1:  # the cards landed face up
        g += board(60, 120, 3, 2, 130, 20, lambda r, c: (FRONT, fronts[r * 3 + c], 0))
        g += '<path d="M270 470 l-20 -20 h40 z" fill="#8f7ff0"/>'
    elif n == 2:  # two apples turned in a row, the rest face down
        def cell(r, c):
            i = r * 3 + c
            return (FRONT, apple, 8) if i in (0, 3) else (PLAIN, "bg", 0)
        g += board(60, 120, 3, 2, 130, 20, cell)
        g += '<circle cx="125" cy="120" r="30" fill="#43a047" stroke="#ffffff" stroke-width="7"/><path d="M110 120 l10 11 l20 -22" stroke="#ffffff" stroke-width="8" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
    else:  # double-sided: fronts found, the backs come next
        backs = [fish, crab, fish, crab, octopus, octopus]
        def cell(r, c):
            i = r * 3 + c
            return (BACK, backs[i], 8) if i in (1, 3) else (FRONT, fronts[i], 0)
        g += board(60, 120, 3, 2, 130, 20, cell)
    return svg(540, 540, g)


def science():
    g = '<rect width="540" height="540" rx="40" fill="#e9f4ff"/>'
    g += '<circle cx="270" cy="250" r="170" fill="#ffffff"/>'
    g += card(130, 150, 130, FRONT, strawberry) + card(280, 150, 130, PLAIN, "bg")
    g += card(205, 300, 130, BACK, starfish, 6)
    g += '<path d="M262 290 Q270 250 300 240" stroke="#8f7ff0" stroke-width="8" fill="none" stroke-dasharray="4 14" stroke-linecap="round"/>'
    return svg(540, 540, g)


def icon():
    g = '<rect width="128" height="128" rx="28" fill="#ffc94d"/>'
    g += card(14, 22, 52, FRONT, cherries) + card(62, 22, 52, PLAIN, "bg") + card(38, 66, 52, FRONT, cherries, 3)
    return svg(128, 128, g)


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w") as f:
        f.write(text)


def main():
    for i, fn in enumerate(FRUITS):
        write(CARDS, f"fruit_{i:02d}", picture(fn))
    for i, fn in enumerate(SEA):
        write(CARDS, f"sea_{i:02d}", picture(fn))
    write(CARDS, "card_bg", card_back_pattern())
    write(SPRITES, "card", card_frame())
    write(SPRITES, "background", background())
    for n in (1, 2, 3):
        write(SPRITES, f"howto-{n}", howto(n))
    write(SPRITES, "science", science())
    write(SPRITES, "icon", icon())


if __name__ == "__main__":
    main()
