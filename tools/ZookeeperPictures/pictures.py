#!/usr/bin/env python3
"""Draws every picture of the zookeeper game as SVG into assets/games/Zookeeper/sprites/.

The eight animals are side views facing left (the game mirrors them to walk right), each with its own outline: the
lion's mane, the elephant's trunk and ears, the giraffe's neck, the zebra's stripes, the upright penguin, the monkey's
curled tail, the wide hippo, the flamingo on long legs. Deterministic; run it from the repository root.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "PictureKit"))
from svgkit import svg, place, shadowed as kit_shadowed  # noqa: E402

OUT = "assets/games/Zookeeper/sprites"
EYE = '<circle cx="{x}" cy="{y}" r="5" fill="#ffffff"/><circle cx="{x2}" cy="{y}" r="3" fill="#26233a"/>'


def shadowed(shape, color, dy=4, opacity=0.2):
    return kit_shadowed(shape, color, dy, opacity)


def eye(x, y):
    return EYE.format(x=x, y=y, x2=x - 1.5)


def legs(xs, top, bottom, color, width=10):
    return "".join(f'<rect x="{x}" y="{top}" width="{width}" height="{bottom - top}" rx="4" fill="{color}"/>' for x in xs)


def ground():
    return '<ellipse cx="64" cy="120" rx="44" ry="5" fill="#1d2540" opacity="0.15"/>'


def lion():
    body = ground() + legs((40, 56, 80, 94), 86, 118, "#d9963a")
    body += shadowed('<ellipse cx="72" cy="80" rx="36" ry="20" fill="FILL"/>', "#e8a94a")
    body += '<path d="M106 74 Q122 64 118 50" fill="none" stroke="#d9963a" stroke-width="5" stroke-linecap="round"/><circle cx="118" cy="48" r="6" fill="#8a4b1c"/>'
    body += shadowed('<circle cx="40" cy="58" r="28" fill="FILL"/>', "#a8571e")
    body += '<circle cx="38" cy="60" r="18" fill="#f0b95a"/>' + eye(32, 54)
    body += '<ellipse cx="26" cy="66" rx="6" ry="4" fill="#6b3a16"/><path d="M26 72 Q32 76 38 72" fill="none" stroke="#6b3a16" stroke-width="3"/>'
    return svg(128, 128, body)


def elephant():
    body = ground() + legs((42, 58, 84, 98), 84, 118, "#7e8aa3", 13)
    body += shadowed('<ellipse cx="76" cy="70" rx="40" ry="30" fill="FILL"/>', "#98a4bd")
    body += '<path d="M114 66 Q122 74 118 84" fill="none" stroke="#7e8aa3" stroke-width="4" stroke-linecap="round"/>'
    body += shadowed('<circle cx="40" cy="56" r="22" fill="FILL"/>', "#98a4bd")
    body += '<path d="M22 60 Q10 80 14 104 Q16 110 22 106 Q22 86 30 70 Z" fill="#98a4bd"/>'
    body += '<ellipse cx="52" cy="58" rx="14" ry="20" fill="#b5bfd4"/>' + eye(34, 50)
    body += '<path d="M26 70 L20 76" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>'
    return svg(128, 128, body)


def giraffe():
    body = ground() + legs((56, 68, 90, 102), 84, 118, "#e0a93e", 8)
    body += shadowed('<ellipse cx="80" cy="76" rx="30" ry="16" fill="FILL"/>', "#f2c14e")
    body += '<path d="M58 72 L40 22 L52 18 L70 70 Z" fill="#f2c14e"/>'
    body += shadowed('<ellipse cx="38" cy="20" rx="16" ry="10" fill="FILL"/>', "#f2c14e")
    body += '<path d="M44 10 L46 2 M50 12 L54 4" stroke="#a86a1c" stroke-width="4" stroke-linecap="round"/>' + eye(36, 17)
    for x, y, r in ((70, 72, 6), (86, 70, 5), (96, 80, 5), (78, 84, 4), (50, 40, 4), (56, 56, 4), (46, 28, 3)):
        body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#b8741e"/>'
    body += '<path d="M108 72 Q116 78 114 90" fill="none" stroke="#e0a93e" stroke-width="4" stroke-linecap="round"/>'
    return svg(128, 128, body)


def zebra():
    body = ground() + legs((42, 56, 80, 94), 84, 118, "#ffffff", 9)
    body += shadowed('<ellipse cx="72" cy="74" rx="34" ry="18" fill="FILL"/>', "#ffffff")
    body += '<path d="M46 70 L30 40 Q24 32 16 38 L10 50 Q14 58 24 56 L34 74 Z" fill="#ffffff"/>'
    for x in (54, 64, 74, 84, 94):
        body += f'<path d="M{x} 58 Q{x + 4} 74 {x} 90" fill="none" stroke="#26233a" stroke-width="5" stroke-linecap="round"/>'
    body += '<path d="M30 44 L40 50 M26 52 L38 60 M36 36 L42 44" stroke="#26233a" stroke-width="4" stroke-linecap="round"/>'
    body += '<path d="M34 36 Q44 28 50 40" fill="none" stroke="#26233a" stroke-width="6" stroke-linecap="round"/>'
    body += eye(22, 42) + '<ellipse cx="12" cy="52" rx="5" ry="4" fill="#3a3a4a"/>'
    body += '<path d="M104 70 Q114 76 110 90" fill="none" stroke="#26233a" stroke-width="4" stroke-linecap="round"/>'
    body += '<ellipse cx="72" cy="74" rx="34" ry="18" fill="none" stroke="#c9ccd8" stroke-width="3"/>'
    return svg(128, 128, body)


def penguin():
    body = ground()
    body += shadowed('<ellipse cx="66" cy="70" rx="28" ry="44" fill="FILL"/>', "#2f3348")
    body += '<ellipse cx="58" cy="76" rx="18" ry="34" fill="#ffffff"/>'
    body += '<path d="M80 56 Q100 78 90 96 Q84 80 78 72 Z" fill="#23263a"/>'
    body += eye(52, 40) + '<path d="M40 46 L28 50 L40 54 Z" fill="#ff9a2a"/>'
    body += '<ellipse cx="56" cy="116" rx="10" ry="4" fill="#ff9a2a"/><ellipse cx="74" cy="116" rx="10" ry="4" fill="#ff9a2a"/>'
    return svg(128, 128, body)


def monkey():
    body = ground() + legs((50, 78), 86, 118, "#8a5a36", 10)
    body += '<path d="M96 84 Q120 84 116 60 Q112 44 100 54 Q108 56 108 66 Q108 76 94 76 Z" fill="#8a5a36"/>'
    body += shadowed('<ellipse cx="68" cy="76" rx="26" ry="20" fill="FILL"/>', "#a8703f")
    body += '<path d="M46 70 L34 96 Q32 102 38 102 L50 78 Z" fill="#a8703f"/>'
    body += shadowed('<circle cx="40" cy="46" r="20" fill="FILL"/>', "#a8703f")
    body += '<circle cx="58" cy="40" r="8" fill="#a8703f"/><circle cx="58" cy="40" r="4" fill="#e8b98a"/>'
    body += '<ellipse cx="32" cy="52" rx="14" ry="12" fill="#e8b98a"/>' + eye(30, 42)
    body += '<path d="M22 56 Q28 60 34 56" fill="none" stroke="#6b3a16" stroke-width="3" stroke-linecap="round"/>'
    return svg(128, 128, body)


def hippo():
    body = ground() + legs((36, 54, 84, 100), 92, 118, "#8c7fa8", 14)
    body += shadowed('<ellipse cx="72" cy="80" rx="44" ry="26" fill="FILL"/>', "#a597c4")
    body += shadowed('<ellipse cx="30" cy="72" rx="24" ry="20" fill="FILL"/>', "#a597c4")
    body += '<ellipse cx="20" cy="80" rx="16" ry="12" fill="#bdb1d8"/><ellipse cx="14" cy="76" rx="3" ry="2" fill="#5b4f7a"/>'
    body += '<circle cx="40" cy="54" r="6" fill="#8c7fa8"/>' + eye(30, 62)
    body += '<path d="M114 74 L122 70" stroke="#8c7fa8" stroke-width="5" stroke-linecap="round"/>'
    return svg(128, 128, body)


def flamingo():
    body = ground()
    body += '<path d="M70 76 L70 118 M70 96 L80 86" stroke="#e0607a" stroke-width="5" stroke-linecap="round"/>'
    body += '<path d="M78 76 L80 118" stroke="#e0607a" stroke-width="5" stroke-linecap="round"/>'
    body += shadowed('<ellipse cx="80" cy="64" rx="28" ry="16" fill="FILL"/>', "#ff8fb0")
    body += '<path d="M104 60 L118 54 L110 68 Z" fill="#ff6f98"/>'
    body += '<path d="M58 62 Q40 56 46 36 Q52 18 40 14" fill="none" stroke="#ff8fb0" stroke-width="9" stroke-linecap="round"/>'
    body += '<circle cx="38" cy="14" r="9" fill="#ff8fb0"/>' + eye(36, 12)
    body += '<path d="M30 14 Q20 16 22 28" fill="none" stroke="#26233a" stroke-width="6" stroke-linecap="round"/>'
    body += '<path d="M30 14 Q22 14 22 22" fill="none" stroke="#ffffff" stroke-width="3" stroke-linecap="round"/>'
    return svg(128, 128, body)


ANIMALS = {"lion": lion, "elephant": elephant, "giraffe": giraffe, "zebra": zebra, "penguin": penguin,
           "monkey": monkey, "hippo": hippo, "flamingo": flamingo}


def inner(text):
    return text.split(">", 1)[1].rsplit("</svg>", 1)[0]


def background():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9ad9ff"/>'
            '<stop offset="0.45" stop-color="#d8f3ff"/><stop offset="0.46" stop-color="#b6e08a"/><stop offset="1" stop-color="#8fcc6a"/></linearGradient>')
    body = '<rect width="540" height="960" fill="url(#bg)"/>'
    body += '<circle cx="90" cy="180" r="40" fill="#fff4b0"/>'
    for x, y, s in ((360, 150, 1.0), (150, 320, 0.7)):
        body += (f'<g transform="translate({x} {y}) scale({s})"><ellipse cx="0" cy="12" rx="60" ry="20" fill="#ffffff"/>'
                 '<circle cx="-20" cy="0" r="22" fill="#ffffff"/><circle cx="14" cy="-6" r="28" fill="#ffffff"/></g>')
    for x in (30, 120, 420, 500):
        body += f'<ellipse cx="{x}" cy="440" rx="46" ry="36" fill="#6fb85a"/><rect x="{x - 6}" y="440" width="12" height="40" fill="#8a5a36"/>'
    return svg(540, 960, body, defs)


def floor():
    body = shadowed('<rect x="20" y="16" width="500" height="270" rx="30" fill="FILL"/>', "#e9d29a", dy=6)
    body += '<rect x="36" y="30" width="468" height="242" rx="22" fill="#f2dfae"/>'
    for x in range(60, 500, 48):
        body += f'<circle cx="{x}" cy="{60 + (x * 7) % 180}" r="4" fill="#d9bd7a"/>'
    # The fence along the top and the two gates at the sides.
    for x in range(40, 510, 26):
        body += f'<rect x="{x}" y="4" width="12" height="40" rx="5" fill="#b07a45"/>'
    body += '<rect x="30" y="18" width="480" height="8" rx="4" fill="#8a5a30"/>'
    for gx in (0, 480):
        body += (f'<rect x="{gx}" y="110" width="60" height="90" rx="10" fill="#8a5a30"/>'
                 f'<rect x="{gx + 8}" y="120" width="44" height="80" rx="6" fill="#c99256"/>'
                 f'<path d="M{gx + 8} 140 H{gx + 52} M{gx + 8} 170 H{gx + 52}" stroke="#8a5a30" stroke-width="5"/>')
    return svg(540, 300, body)


def poster():
    shape = '<rect x="6" y="4" width="308" height="152" rx="14" fill="FILL"/>'
    return svg(320, 160, shadowed(shape, "#fff6dc", dy=5) + '<rect x="6" y="4" width="308" height="152" rx="14" fill="none" stroke="#e4c98e" stroke-width="6"/>')


def poster_roll():
    return svg(340, 30, '<rect x="4" y="4" width="332" height="22" rx="11" fill="#b07a45"/><rect x="12" y="8" width="200" height="5" rx="2.5" fill="#ffffff" opacity="0.35"/>'
               '<circle cx="10" cy="15" r="10" fill="#8a5a30"/><circle cx="330" cy="15" r="10" fill="#8a5a30"/>')


def button():
    shape = '<rect x="4" y="4" width="70" height="74" rx="20" fill="FILL"/>'
    return svg(78, 82, shadowed(shape, "#4f8fe0", dy=5) + '<rect x="4" y="4" width="70" height="74" rx="20" fill="none" stroke="#ffffff" stroke-width="5"/>'
               '<rect x="14" y="10" width="34" height="8" rx="4" fill="#ffffff" opacity="0.35"/>')


def tile():
    shape = '<rect x="5" y="5" width="86" height="86" rx="22" fill="FILL"/>'
    return svg(96, 96, shadowed(shape, "#ffffff", dy=5) + '<rect x="5" y="5" width="86" height="86" rx="22" fill="none" stroke="#ffd36b" stroke-width="6"/>')


def card(inside):
    return svg(512, 512, '<rect width="512" height="512" rx="60" fill="#e9f7ff"/>' + inside)


def mini_floor(y):
    return f'<g transform="translate(6 {y}) scale(0.926)">{inner(floor())}</g>'


def howto(k):
    if k == 1:
        body = f'<g transform="translate(96 40)">{inner(poster())}</g>' + place(lion(), 196, 50, 120)
        body += mini_floor(240) + place(lion(), 70, 330, 96, mirror=True) + place(zebra(), 330, 350, 90)
        return card(body)
    if k == 2:
        body = mini_floor(150) + place(lion(), 90, 220, 100, mirror=True) + place(lion(), 330, 250, 96)
        body += ('<text x="150" y="130" font-family="Quicksand" font-weight="700" font-size="48" fill="#2f8a4a" text-anchor="middle">+1</text>'
                 '<text x="380" y="130" font-family="Quicksand" font-weight="700" font-size="48" fill="#c0392b" text-anchor="middle">-1</text>')
        return card(body)
    body = mini_floor(40)
    for i in range(3):
        body += f'<g transform="translate({120 + i * 96} 380)">{inner(button())}</g>'
        body += f'<text x="{159 + i * 96}" y="434" font-family="Quicksand" font-weight="700" font-size="40" fill="#ffffff" text-anchor="middle">{i + 2}</text>'
    body += ('<g transform="translate(282 400)"><circle cx="0" cy="0" r="28" fill="#ffffff" opacity="0.5"/>'
             '<path d="M-8 -4 V34 Q-8 48 6 48 H20 Q34 48 34 32 V10 Q34 2 26 2 Q20 2 20 10 V4 Q20 -4 12 -4 Q6 -4 6 4 V-22 Q6 -30 -1 -30 Q-8 -30 -8 -22 Z" fill="#ffe0c2" stroke="#ffffff" stroke-width="5"/></g>')
    return card(body)


def science():
    body = '<rect width="512" height="512" rx="60" fill="#fff6e6"/>'
    for i, (name, x) in enumerate((("penguin", 60), ("penguin", 190), ("hippo", 320))):
        body += place(ANIMALS[name](), x, 120, 130)
    body += ('<text x="256" y="340" font-family="Quicksand" font-weight="700" font-size="80" fill="#3a6fc0" text-anchor="middle">1 + 1 = 2</text>'
             '<text x="256" y="420" font-family="Quicksand" font-weight="700" font-size="30" fill="#6b3f1d" text-anchor="middle">keep a running count</text>')
    return svg(512, 512, body)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7cc8f7"/>'
            '<stop offset="1" stop-color="#9fdc7a"/></linearGradient>')
    body = '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
    body += place(giraffe(), 20, 40, 130) + place(elephant(), 100, 100, 130)
    body += '<rect x="164" y="30" width="64" height="64" rx="18" fill="#ffffff"/><text x="196" y="78" font-family="Quicksand" font-weight="700" font-size="44" fill="#3b2a14" text-anchor="middle">3</text>'
    return svg(256, 256, body, defs)


def main():
    pictures = {"animal_" + k: f() for k, f in ANIMALS.items()}
    pictures.update({"background": background(), "floor": floor(), "poster": poster(), "poster_roll": poster_roll(),
                     "button": button(), "tile": tile(), "icon": icon(), "science": science()})
    for k in (1, 2, 3):
        pictures[f"howto-{k}"] = howto(k)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(pictures)} pictures to {OUT}")


if __name__ == "__main__":
    main()
