#!/usr/bin/env python3
"""Draws every picture of the nesting-birds game as SVG into assets/games/NestingBirds/sprites/.

Deterministic: run it from the repository root and the committed pictures come out the same. The birds, nests and
boughs are drawn once as pieces; the icon, the how-to pages and the science picture are composed of the same pieces,
so they show the game as it is played.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "PictureKit"))
from svgkit import svg, shadowed, place, finger  # noqa: E402

OUT = "assets/games/NestingBirds/sprites"
BARK, BARK_DARK, BARK_LIGHT = "#8a5a36", "#6b4226", "#a8774c"
LEAF, LEAF_DARK, LEAF_LIGHT = "#5cbf5a", "#3f9a45", "#8fdc7a"
CHICK, CHICK_DARK = "#ffd44d", "#f2b531"
MOTHER, MOTHER_DARK, CHEST = "#4f8fe0", "#3a6fc0", "#ff9a52"
BEAK = "#ff8a2a"


def place_wh(body, x, y, w, h, nw, nh):
    return f'<g transform="translate({x} {y}) scale({w / nw:.4f} {h / nh:.4f})">{body}</g>'


# ---- the tree ----------------------------------------------------------------------------------

def trunk():
    """A segment of bark, 150 x 480, seamless from top to bottom so segments stack."""
    body = (f'<rect x="22" y="0" width="106" height="480" fill="{BARK}"/>'
            f'<rect x="22" y="0" width="14" height="480" fill="{BARK_DARK}" opacity="0.6"/>'
            f'<rect x="108" y="0" width="20" height="480" fill="{BARK_DARK}" opacity="0.45"/>'
            f'<rect x="40" y="0" width="10" height="480" fill="{BARK_LIGHT}" opacity="0.5"/>')
    # Bark furrows that run the whole height, so the tiles meet cleanly.
    for x, wobble in ((58, 6), (80, -5), (98, 4)):
        path = f"M{x} 0 " + " ".join(f"Q{x + wobble} {y + 40} {x} {y + 80}" for y in range(0, 480, 80))
        body += f'<path d="{path}" fill="none" stroke="{BARK_DARK}" stroke-width="6" stroke-linecap="round" opacity="0.55"/>'
    # Two knots, well inside the tile.
    body += (f'<ellipse cx="72" cy="150" rx="13" ry="18" fill="{BARK_DARK}"/><ellipse cx="72" cy="150" rx="6" ry="9" fill="{BARK}"/>'
             f'<ellipse cx="95" cy="350" rx="10" ry="14" fill="{BARK_DARK}"/><ellipse cx="95" cy="350" rx="4" ry="7" fill="{BARK}"/>')
    return svg(150, 480, body)


def leaf(cx, cy, r, angle, color=LEAF):
    return (f'<g transform="translate({cx} {cy}) rotate({angle})">'
            f'<path d="M0 0 Q{r * 0.55} {-r * 0.55} {r} 0 Q{r * 0.55} {r * 0.55} 0 0 Z" fill="{color}"/>'
            f'<path d="M{r * 0.1} 0 L{r * 0.8} 0" stroke="{LEAF_DARK}" stroke-width="3" stroke-linecap="round" opacity="0.6"/></g>')


def tuft(cx, cy, scale=1.0):
    parts = ""
    for i, a in enumerate((-150, -110, -70, -30, 10, 200)):
        color = (LEAF, LEAF_LIGHT, LEAF_DARK)[i % 3]
        parts += leaf(cx, cy, 34 * scale, a, color)
    return parts


def bough(w, h, thick, tip_left=True, tip_right=True):
    """A long bough across the picture, thicker in the middle, with leaf tufts."""
    mid = h / 2
    left = 8 if tip_left else 0
    right = w - 8 if tip_right else w
    t0 = thick * (0.45 if tip_left else 1.0)
    t1 = thick * (0.45 if tip_right else 1.0)
    shape = (f'<path d="M{left} {mid - t0 / 2} Q{w / 2} {mid - thick * 0.62} {right} {mid - t1 / 2} '
             f'L{right} {mid + t1 / 2} Q{w / 2} {mid + thick * 0.55} {left} {mid + t0 / 2} Z" fill="FILL"/>')
    body = shadowed(shape, BARK)
    body += (f'<path d="M{left + 20} {mid - t0 / 4} Q{w / 2} {mid - thick * 0.4} {right - 20} {mid - t1 / 4}" fill="none" '
             f'stroke="{BARK_LIGHT}" stroke-width="5" stroke-linecap="round" opacity="0.7"/>')
    return body


def branch():
    w, h = 580, 84
    body = bough(w, h, 30)
    for x in (40, 200, 390, 545):
        body += tuft(x, h / 2 + 4, 0.75)
    return svg(w, h, body)


def perch():
    """The bottom branch: from the right edge, its tip with leaves to the left."""
    w, h = 420, 80
    body = bough(w, h, 34, tip_left=True, tip_right=False)
    body += tuft(24, h / 2, 0.85) + tuft(300, h / 2 + 6, 0.6)
    return svg(w, h, body)


# ---- nests, plates ---------------------------------------------------------------------------

def nest_body():
    """A woven nest bowl on a 128 x 76 canvas."""
    bowl = '<path d="M6 24 Q8 70 64 72 Q120 70 122 24 Q64 40 6 24 Z" fill="FILL"/>'
    body = shadowed(bowl, "#b07a45")
    body += '<ellipse cx="64" cy="24" rx="58" ry="13" fill="#7a4f2a"/>'
    body += '<ellipse cx="64" cy="26" rx="48" ry="8" fill="#5a3a1e"/>'
    for i, y in enumerate((34, 44, 54, 62)):
        inset = 8 + i * 6
        body += (f'<path d="M{inset} {y} Q64 {y + 12} {128 - inset} {y}" fill="none" stroke="#8a5a30" '
                 f'stroke-width="5" stroke-linecap="round" opacity="0.8"/>')
    for x, y, a in ((22, 30, 20), (96, 34, -25), (50, 58, 10), (80, 60, -10)):
        body += (f'<path d="M{x - 10} {y} L{x + 10} {y}" transform="rotate({a} {x} {y})" stroke="#d9a566" '
                 f'stroke-width="5" stroke-linecap="round"/>')
    body += '<path d="M14 22 Q64 34 114 22" fill="none" stroke="#c99256" stroke-width="6" stroke-linecap="round"/>'
    return body


def nest():
    return svg(128, 76, nest_body())


def plate():
    """A wooden sign hanging on two ropes, 128 x 52."""
    board = '<rect x="4" y="10" width="120" height="38" rx="10" fill="FILL"/>'
    body = ('<path d="M24 0 L28 12 M104 0 L100 12" stroke="#c9a56a" stroke-width="5" stroke-linecap="round"/>'
            + shadowed(board, "#f4d9a6", dy=4)
            + '<rect x="4" y="10" width="120" height="38" rx="10" fill="none" stroke="#ffffff" stroke-width="5"/>'
            + '<rect x="12" y="15" width="70" height="6" rx="3" fill="#ffffff" opacity="0.45"/>')
    return svg(128, 52, body)


def word_plate():
    """The mother's word: a cream speech bubble with a tail pointing down at her, 320 x 76."""
    shape = ('<path d="M18 4 H302 Q316 4 316 18 V52 Q316 62 302 62 H176 L160 74 L144 62 H18 Q4 62 4 52 V18 Q4 4 18 4 Z" '
             'fill="FILL"/>')
    body = (shadowed(shape, "#fffaf0", dy=4)
            + shape.replace("FILL", "none").replace("/>", ' stroke="#ffffff" stroke-width="5"/>')
            + '<rect x="20" y="12" width="170" height="8" rx="4" fill="#ffffff" opacity="0.8"/>'
            + '<path d="M12 58 H308" stroke="#f0dcc0" stroke-width="4" opacity="0.6"/>')
    return svg(320, 76, body)


# ---- birds -----------------------------------------------------------------------------------

def eye(cx, cy, r=7, look=(1, 0)):
    return (f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#ffffff"/>'
            f'<circle cx="{cx + look[0] * r * 0.3}" cy="{cy + look[1] * r * 0.3}" r="{r * 0.6}" fill="#26233a"/>'
            f'<circle cx="{cx + look[0] * r * 0.3 + r * 0.22}" cy="{cy - r * 0.25}" r="{r * 0.22}" fill="#ffffff"/>')


def chick(mood):
    """A fluffy chick, 64 x 64: idle, feeding (beak wide open) or sad."""
    body = shadowed('<circle cx="32" cy="36" r="24" fill="FILL"/>', CHICK, dy=3)
    body += f'<path d="M20 14 Q26 4 30 14 Q34 4 38 14" fill="{CHICK}" stroke="{CHICK_DARK}" stroke-width="3" stroke-linejoin="round"/>'
    body += '<ellipse cx="24" cy="28" rx="7" ry="4" fill="#ffffff" opacity="0.5"/>'
    body += f'<path d="M10 40 Q6 48 14 50" fill="{CHICK_DARK}"/><path d="M54 40 Q58 48 50 50" fill="{CHICK_DARK}"/>'
    if mood == "sad":
        body += ('<path d="M18 30 Q23 26 28 30" fill="none" stroke="#26233a" stroke-width="4" stroke-linecap="round"/>'
                 '<path d="M36 30 Q41 26 46 30" fill="none" stroke="#26233a" stroke-width="4" stroke-linecap="round"/>'
                 '<path d="M16 22 L26 25 M48 22 L38 25" stroke="#26233a" stroke-width="3" stroke-linecap="round"/>'
                 f'<path d="M27 38 L37 38 L32 45 Z" fill="{BEAK}"/>'
                 '<path d="M20 34 Q18 40 21 42 Q24 40 20 34 Z" fill="#7fc8ff"/>')
    else:
        body += eye(23, 29, 6) + eye(41, 29, 6, (-1, 0))
        if mood == "feed":
            body += (f'<path d="M22 36 L42 36 L32 30 Z" fill="{BEAK}"/>'
                     f'<path d="M22 38 L42 38 L32 54 Z" fill="{BEAK}"/>'
                     '<path d="M26 39 L38 39 L32 49 Z" fill="#d2344a"/>')
        else:
            body += f'<path d="M26 36 L38 36 L32 44 Z" fill="{BEAK}"/>'
            body += '<ellipse cx="17" cy="38" rx="4" ry="2.5" fill="#ff9aa8" opacity="0.7"/><ellipse cx="47" cy="38" rx="4" ry="2.5" fill="#ff9aa8" opacity="0.7"/>'
    return body


def wing(side, raise_deg):
    """A wing from the shoulder; raise_deg 0 folds it along the body, 90 spreads it up."""
    sx = 34 if side < 0 else 94
    shape = (f'<path d="M0 0 Q{side * 34} 8 {side * 40} 34 Q{side * 22} 40 0 26 Z" fill="FILL" '
             f'transform="translate({sx} 58) rotate({-side * raise_deg})"/>')
    feathers = (f'<path d="M{side * 12} 22 L{side * 30} 30" stroke="{MOTHER_DARK}" stroke-width="4" stroke-linecap="round" '
                f'transform="translate({sx} 58) rotate({-side * raise_deg})"/>')
    return shadowed(shape, MOTHER_DARK, dy=3) + feathers


def mother(pose):
    """The mother bird, 128 x 128: idle (on a nest), perch, wings_open, wings_spread."""
    raise_deg = {"idle": 0, "perch": 0, "wings_open": 55, "wings_spread": 110}[pose]
    body = ""
    if raise_deg:
        body += wing(-1, raise_deg) + wing(1, raise_deg)
    body += shadowed('<ellipse cx="64" cy="72" rx="36" ry="40" fill="FILL"/>', MOTHER)
    body += f'<ellipse cx="64" cy="84" rx="22" ry="24" fill="{CHEST}"/>'
    body += '<ellipse cx="58" cy="78" rx="9" ry="6" fill="#ffffff" opacity="0.35"/>'
    body += f'<path d="M54 30 Q60 16 66 30 Q72 18 76 32" fill="{MOTHER}" stroke="{MOTHER_DARK}" stroke-width="3" stroke-linejoin="round"/>'
    if not raise_deg:
        body += wing(-1, 0) + wing(1, 0)
    body += eye(52, 56, 8) + eye(76, 56, 8, (-1, 0))
    body += f'<path d="M56 66 L72 66 L64 78 Z" fill="{BEAK}"/><path d="M56 66 L72 66 L64 70 Z" fill="#ffb066"/>'
    if pose == "perch":
        body += '<ellipse cx="42" cy="70" rx="5" ry="3" fill="#ff9aa8" opacity="0.7"/><ellipse cx="86" cy="70" rx="5" ry="3" fill="#ff9aa8" opacity="0.7"/>'
    if pose in ("idle", "perch"):
        body += ('<path d="M52 110 L50 122 M52 116 L44 122 M52 116 L56 122" stroke="#f29a3a" stroke-width="4" stroke-linecap="round"/>'
                 '<path d="M76 110 L78 122 M76 116 L70 122 M76 116 L84 122" stroke="#f29a3a" stroke-width="4" stroke-linecap="round"/>')
    else:
        body += ('<path d="M56 110 L54 118 M72 110 L74 118" stroke="#f29a3a" stroke-width="4" stroke-linecap="round"/>')
    body += f'<path d="M40 104 Q30 118 44 112 M88 104 Q98 118 84 112" fill="{MOTHER_DARK}"/>'
    return body


# ---- scenery ---------------------------------------------------------------------------------

def cloud(cx, cy, s):
    return (f'<g transform="translate({cx} {cy}) scale({s})" opacity="0.95">'
            '<ellipse cx="0" cy="12" rx="60" ry="22" fill="#ffffff"/><circle cx="-24" cy="0" r="24" fill="#ffffff"/>'
            '<circle cx="12" cy="-8" r="30" fill="#ffffff"/><circle cx="38" cy="6" r="18" fill="#ffffff"/></g>')


def sky_body(w=540, h=960):
    body = (f'<rect width="{w}" height="{h}" fill="url(#sky)"/>'
            '<circle cx="430" cy="250" r="70" fill="#fff6c4" opacity="0.55"/><circle cx="430" cy="250" r="46" fill="#ffe98a"/>'
            + cloud(120, 230, 0.9) + cloud(380, 420, 0.7) + cloud(170, 560, 0.55)
            + f'<path d="M0 800 Q120 730 260 790 Q400 740 540 790 V{h} H0 Z" fill="#a6e08c"/>'
            + f'<path d="M0 860 Q160 800 300 860 Q430 820 540 850 V{h} H0 Z" fill="#7ccc6a"/>')
    defs = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7cc8f7"/>'
            '<stop offset="0.7" stop-color="#c8ecff"/><stop offset="1" stop-color="#eafaff"/></linearGradient>')
    return body, defs


def sky():
    body, defs = sky_body()
    return svg(540, 960, body, defs)


# ---- composed pictures ------------------------------------------------------------------------

def plate_with(text, x, y, w=108):
    return (place_wh(plate().split(">", 1)[1].rsplit("</svg>", 1)[0], x - w / 2, y, w, 44, 128, 52)
            + f'<text x="{x}" y="{y + 30}" font-family="Quicksand" font-weight="700" font-size="17" fill="#4d2e14" text-anchor="middle">{text}</text>')


def nest_with_chicks(x, y, w, mood="idle"):
    """A nest of width w whose top-left is at (x, y), three chicks peeking out."""
    s = w / 128
    chicks = "".join(place(chick(mood), x + (40 + dx) * s - 16 * s, y - 22 * s, 44 * s, 64) for dx in (-22, 0, 22))
    return chicks + place_wh(nest_body(), x, y, w, w * 76 / 128, 128, 76)


def scene_card(labels, word, mother_at=None, fed=None, sad=None, tap=None):
    """A portrait card of the play field: a branch of nests with their plates, the mother with her word."""
    body, defs = sky_body(540, 960)
    body += place_wh(trunk().split(">", 1)[1].rsplit("</svg>", 1)[0], 160, 0, 150, 960, 150, 480)
    body += place_wh(branch().split(">", 1)[1].rsplit("</svg>", 1)[0], -20, 360, 580, 84, 580, 84)
    n = len(labels)
    gap = min(220, 500 / n)
    for i, label in enumerate(labels):
        cx = 270 + (i - (n - 1) / 2) * gap
        mood = "feed" if fed == i else "sad" if sad == i else "idle"
        body += nest_with_chicks(cx - 52, 340, 104, mood)
        body += plate_with(label, cx, 420)
    body += place_wh(perch().split(">", 1)[1].rsplit("</svg>", 1)[0], 170, 760, 420, 80, 420, 80)
    if mother_at is None:
        body += place(mother("perch"), 246, 654, 124)
        body += place_wh(word_plate().split(">", 1)[1].rsplit("</svg>", 1)[0], 148, 560, 320, 76, 320, 76)
        body += f'<text x="308" y="608" font-family="Quicksand" font-weight="700" font-size="34" fill="#29335c" text-anchor="middle">{word}</text>'
    else:
        cx = 270 + (mother_at - (n - 1) / 2) * gap
        body += place(mother("idle"), cx - 62, 230, 124)
    if tap is not None:
        cx = 270 + (tap - (n - 1) / 2) * gap
        body += finger(cx + 14, 330)
    return body, defs


def card(body, defs):
    """A scene card scaled into a 512 x 512 rounded how-to picture, its middle part shown."""
    return svg(512, 512, '<clipPath id="c"><rect width="512" height="512" rx="60"/></clipPath>'
               f'<g clip-path="url(#c)"><g transform="translate(-14 -300) scale(1)">{body}</g></g>', defs + "")


def howto(n):
    if n == 1:
        body, defs = scene_card(["Animals", "Food"], "lion")
    elif n == 2:
        body, defs = scene_card(["Animals", "Food"], "lion", tap=0)
    else:
        body, defs = scene_card(["Birds", "Insects", "Fruit"], "robin", mother_at=0, fed=0)
    return card(body, defs)


def science():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e7f4ff"/>'
            '<stop offset="1" stop-color="#fdf3e1"/></linearGradient>')
    body = '<rect width="512" height="512" rx="60" fill="url(#bg)"/>'
    # A word sorted into a small tree of categories.
    nodes = [(256, 110, "Food"), (150, 250, "Fruit"), (362, 250, "Vegetables"), (90, 390, "apple"), (210, 390, "pear"), (362, 390, "carrot")]
    for a, b in ((0, 1), (0, 2), (1, 3), (1, 4), (2, 5)):
        body += f'<path d="M{nodes[a][0]} {nodes[a][1] + 26} L{nodes[b][0]} {nodes[b][1] - 26}" stroke="#9bb7d8" stroke-width="8" stroke-linecap="round"/>'
    for i, (x, y, t) in enumerate(nodes):
        w = 140 if i < 3 else 104
        color = "#4f8fe0" if i == 0 else "#5cbf5a" if i < 3 else "#ffd44d"
        ink = "#ffffff" if i < 3 else "#4d2e14"
        body += shadowed(f'<rect x="{x - w / 2}" y="{y - 26}" width="{w}" height="52" rx="26" fill="FILL"/>', color, dy=4)
        body += f'<text x="{x}" y="{y + 9}" font-family="Quicksand" font-weight="700" font-size="24" fill="{ink}" text-anchor="middle">{t}</text>'
    body += place(mother("perch"), 360, 380, 120)
    return svg(512, 512, body, defs)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#6fc3f5"/>'
            '<stop offset="1" stop-color="#b8f0a0"/></linearGradient>')
    body = ('<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
            + place_wh(branch().split(">", 1)[1].rsplit("</svg>", 1)[0], -40, 150, 340, 50, 580, 84)
            + nest_with_chicks(30, 128, 110, "feed")
            + place(mother("wings_open"), 120, 40, 124))
    return svg(256, 256, body, defs)


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "sky": sky(), "trunk": trunk(), "branch": branch(), "perch": perch(), "nest": nest(), "plate": plate(),
        "word_plate": word_plate(), "icon": icon(), "science": science(),
    }
    for mood in ("idle", "feed", "sad"):
        pictures["baby_" + mood] = svg(64, 64, chick(mood))
    for pose in ("idle", "perch", "wings_open", "wings_spread"):
        pictures["mother_" + pose] = svg(128, 128, mother(pose))
    for n in (1, 2, 3):
        pictures[f"howto-{n}"] = howto(n)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(pictures)} pictures to {OUT}")


if __name__ == "__main__":
    main()
