#!/usr/bin/env python3
"""Draws every picture of the wild-recall game as SVG.

assets/games/WildRecall/allAnimals/: eighteen animals, three pictures each, named key + variant + "_" + type letter +
background letter (lion2_CS). A picture sets one of two poses of its animal (its whole body, or a close-up of its head
turned the other way) on one of six drawn places, so another picture of the same animal and a
different animal in the same place really look alike.
assets/games/WildRecall/sprites/: the Yes and No buttons, the icon, the how-to pages and the science picture.
Deterministic; run it from the repository root:

    python3 tools/WildRecallPictures/pictures.py
"""
import os
import sys

HERE = os.path.dirname(__file__)
sys.path.insert(0, os.path.join(HERE, "..", "PictureKit"))
sys.path.insert(0, HERE)
from svgkit import svg, shadowed, finger  # noqa: E402
from animals import DRAW, FOCUS  # noqa: E402

OUT = "assets/games/WildRecall"
SIZE = 256

# Types: C big cats, B birds, R reptiles, S sea animals, M big mammals; X none (the frog).
# Places: S savannah, J jungle, W water, N snow, D desert; X a plain card.
# Each animal's three pictures as (place, pose).
ANIMALS = [
    ("lion", "C", [("S", 1), ("S", 2), ("D", 1)]),
    ("tiger", "C", [("J", 1), ("J", 2), ("N", 2)]),
    ("leopard", "C", [("J", 1), ("J", 2), ("S", 1)]),
    ("cheetah", "C", [("S", 1), ("S", 2), ("D", 2)]),
    ("parrot", "B", [("J", 1), ("J", 2), ("X", 1)]),
    ("flamingo", "B", [("W", 1), ("W", 2), ("S", 1)]),
    ("penguin", "B", [("N", 1), ("N", 2), ("W", 2)]),
    ("crocodile", "R", [("W", 1), ("W", 2), ("J", 1)]),
    ("snake", "R", [("J", 1), ("D", 2), ("D", 1)]),
    ("turtle", "R", [("W", 1), ("W", 2), ("D", 1)]),
    ("dolphin", "S", [("W", 1), ("W", 2), ("X", 2)]),
    ("octopus", "S", [("W", 1), ("W", 2), ("X", 1)]),
    ("seal", "S", [("N", 1), ("N", 2), ("W", 1)]),
    ("elephant", "M", [("S", 1), ("S", 2), ("J", 1)]),
    ("giraffe", "M", [("S", 1), ("S", 2), ("D", 2)]),
    ("zebra", "M", [("S", 1), ("S", 2), ("X", 1)]),
    ("bear", "M", [("N", 1), ("N", 2), ("W", 1)]),
    ("frog", "X", [("J", 1), ("W", 2), ("J", 2)]),
]


def savannah():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    b += '<circle cx="196" cy="62" r="30" fill="#fff3b0"/><circle cx="196" cy="62" r="42" fill="#fff3b0" opacity="0.35"/>'
    b += '<path d="M0 170 Q64 158 128 166 T256 162 V256 H0 Z" fill="#e7bf5e"/>'
    b += '<path d="M0 196 Q80 186 160 194 T256 190 V256 H0 Z" fill="#dbab48"/>'
    b += ('<rect x="44" y="112" width="8" height="58" rx="3" fill="#8a5a36"/>'
          '<path d="M48 132 L30 116 M48 128 L66 112" stroke="#8a5a36" stroke-width="5" stroke-linecap="round"/>'
          '<ellipse cx="48" cy="108" rx="40" ry="12" fill="#6f9a3a"/><ellipse cx="40" cy="102" rx="22" ry="8" fill="#85b04a"/>')
    for x in (20, 96, 150, 214, 236):
        b += f'<path d="M{x} 204 l4 -12 l3 12 l4 -10 l2 10" fill="none" stroke="#c08f34" stroke-width="3" stroke-linecap="round"/>'
    return b, ("#ffd98a", "#fff2cf")


def jungle():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    for x, y, rot, c in ((10, 40, -30, "#2f7d48"), (240, 30, 30, "#2f7d48"), (30, 150, -60, "#3f9d5a"), (226, 140, 60, "#3f9d5a"),
                         (120, 0, 0, "#2f7d48"), (70, 10, -15, "#48ad63"), (180, 8, 20, "#48ad63")):
        b += (f'<g transform="translate({x} {y}) rotate({rot})"><ellipse cx="0" cy="30" rx="20" ry="44" fill="{c}"/>'
              f'<path d="M0 -10 V70" stroke="#1f5e34" stroke-width="3" opacity="0.6"/></g>')
    b += '<path d="M90 0 Q84 40 96 70 M170 0 Q178 30 166 60" fill="none" stroke="#5c8a2e" stroke-width="4" stroke-linecap="round"/>'
    b += '<circle cx="96" cy="72" r="6" fill="#ff7aa8"/><circle cx="166" cy="62" r="5" fill="#ffd34e"/>'
    b += '<path d="M0 190 Q64 178 128 186 T256 182 V256 H0 Z" fill="#5a8f3a"/>'
    b += '<path d="M0 214 Q80 204 160 212 T256 208 V256 H0 Z" fill="#4a7d30"/>'
    return b, ("#7fcf8a", "#b8ecb0")


def water():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    b += ('<g transform="translate(56 44)"><ellipse cx="0" cy="8" rx="34" ry="12" fill="#ffffff"/><circle cx="-10" cy="0" r="13" fill="#ffffff"/>'
          '<circle cx="10" cy="-4" r="16" fill="#ffffff"/></g>')
    b += '<path d="M0 140 Q32 132 64 140 T128 140 T192 140 T256 140 V256 H0 Z" fill="#4fb0e8"/>'
    b += '<path d="M0 176 Q32 168 64 176 T128 176 T192 176 T256 176 V256 H0 Z" fill="#3a98d6"/>'
    b += '<path d="M0 214 Q32 206 64 214 T128 214 T192 214 T256 214 V256 H0 Z" fill="#2f86c4"/>'
    for x, y in ((30, 158), (150, 160), (92, 196), (214, 196), (40, 232), (180, 236)):
        b += f'<path d="M{x} {y} q8 -6 16 0" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.7" stroke-linecap="round"/>'
    for x, y, r in ((220, 110, 4), (230, 96, 3), (214, 86, 2.5)):
        b += f'<circle cx="{x}" cy="{y}" r="{r}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.8"/>'
    return b, ("#9ed8ff", "#dff3ff")


def snow():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    b += '<path d="M0 150 L60 90 L110 140 L170 70 L256 150 Z" fill="#c5d9f0"/><path d="M60 90 L74 104 L60 110 L48 102 Z M170 70 L188 90 L170 96 L156 86 Z" fill="#ffffff"/>'
    b += ('<rect x="206" y="150" width="8" height="22" fill="#8a5a36"/><path d="M210 94 L236 154 H184 Z" fill="#3f8a6a"/>'
          '<path d="M210 94 L222 122 H198 Z M192 144 Q210 136 228 144" fill="#ffffff"/>')
    b += '<path d="M0 166 Q64 152 128 164 T256 158 V256 H0 Z" fill="#f6faff"/>'
    b += '<path d="M0 204 Q80 192 160 204 T256 198 V256 H0 Z" fill="#e4eefb"/>'
    for x, y in ((24, 40), (90, 24), (140, 50), (228, 36), (40, 110), (120, 100), (246, 96), (196, 120)):
        b += f'<circle cx="{x}" cy="{y}" r="3" fill="#ffffff"/>'
    return b, ("#b9dcff", "#eaf5ff")


def desert():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    b += '<circle cx="60" cy="60" r="28" fill="#fff1c2"/>'
    b += '<path d="M0 160 Q70 120 140 156 T256 146 V256 H0 Z" fill="#f0b566"/>'
    b += '<path d="M0 196 Q90 170 170 196 T256 190 V256 H0 Z" fill="#e39d4a"/>'
    b += ('<g transform="translate(212 112)"><rect x="-8" y="0" width="16" height="64" rx="8" fill="#5fa04a"/>'
          '<path d="M-8 30 H-18 Q-24 30 -24 22 V10" fill="none" stroke="#5fa04a" stroke-width="10" stroke-linecap="round"/>'
          '<path d="M8 22 H16 Q22 22 22 14 V4" fill="none" stroke="#5fa04a" stroke-width="10" stroke-linecap="round"/>'
          '<path d="M-3 6 V56" stroke="#4a8a3a" stroke-width="2.5"/></g>')
    for x, y in ((40, 214), (120, 228), (190, 220)):
        b += f'<ellipse cx="{x}" cy="{y}" rx="8" ry="3" fill="#c98436" opacity="0.6"/>'
    return b, ("#ffbf86", "#ffe4c2")


def plain():
    b = '<rect width="256" height="256" fill="url(#sky)"/>'
    for y in range(24, 256, 40):
        for x in range(20 + (y // 40 % 2) * 20, 256, 40):
            b += f'<circle cx="{x}" cy="{y}" r="5" fill="#ffffff" opacity="0.6"/>'
    return b, ("#e6dcff", "#f4efff")


PLACES = {"S": savannah, "J": jungle, "W": water, "N": snow, "D": desert, "X": plain}


def animal_at(name, pose, x=128, y=150, size=176):
    """The animal: pose 1 its whole body, its canvas centred at (x, y) and scaled to size; pose 2 a close-up of its
    head, turned the other way and a little tilted."""
    s = size / 128
    if pose == 2:
        fx, fy = FOCUS[name]
        s *= 1.8
        return (f'<g transform="translate(124 120) rotate(-5) scale({-s:.4f} {s:.4f}) translate({-fx} {-fy})">'
                f'{DRAW[name]()}</g>')
    return f'<g transform="translate({x} {y}) scale({s:.4f}) translate(-64 -64)">{DRAW[name]()}</g>'


def scene(name, place, pose):
    """A finished picture: the place in a rounded frame with a white rim, the animal in front."""
    body, (top, bottom) = PLACES[place]()
    defs = (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>'
            '<clipPath id="frame"><rect x="10" y="8" width="236" height="236" rx="34"/></clipPath>')
    out = shadowed('<rect x="6" y="4" width="244" height="244" rx="38" fill="FILL"/>', "#ffffff", dy=6, opacity=0.25)
    out += f'<g clip-path="url(#frame)">{body}{animal_at(name, pose)}</g>'
    out += '<rect x="10" y="8" width="236" height="236" rx="34" fill="none" stroke="#ffffff" stroke-width="6"/>'
    return svg(SIZE, SIZE, out, defs)


def inner(text):
    return text.split("</defs>", 1)[1].rsplit("</svg>", 1)[0] if "</defs>" in text else text.split(">", 1)[1].rsplit("</svg>", 1)[0]


def defs_of(text):
    return text.split("<defs>", 1)[1].split("</defs>", 1)[0] if "<defs>" in text else ""


def tile(name, place, pose, x, y, size, tag):
    """A picture as a piece of a larger page, its ids made unique with tag."""
    text = scene(name, place, pose).replace('id="sky"', f'id="sky{tag}"').replace("url(#sky)", f"url(#sky{tag})")
    text = text.replace('id="frame"', f'id="frame{tag}"').replace("url(#frame)", f"url(#frame{tag})")
    s = size / SIZE
    return defs_of(text), f'<g transform="translate({x} {y}) scale({s:.4f})">{inner(text)}</g>'


def button(color, rim, mark):
    shape = '<rect x="6" y="6" width="408" height="228" rx="60" fill="FILL"/>'
    return svg(420, 240, shadowed(shape, color, dy=8) + f'<rect x="6" y="6" width="408" height="228" rx="60" fill="none" stroke="{rim}" stroke-width="10"/>'
               '<rect x="40" y="22" width="200" height="22" rx="11" fill="#ffffff" opacity="0.3"/>' + mark)


def yes_button():
    return button("#4cb86a", "#ffffff", '<path d="M74 122 L102 150 L150 96" fill="none" stroke="#ffffff" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>')


def no_button():
    return button("#e8684a", "#ffffff", '<path d="M80 92 L136 148 M136 92 L80 148" fill="none" stroke="#ffffff" stroke-width="18" stroke-linecap="round"/>')


def card(inside, defs=""):
    return svg(512, 512, '<rect width="512" height="512" rx="60" fill="#eef8e6"/>' + inside, defs)


def label(x, y, text, size=40, color="#2f5a2a"):
    return f'<text x="{x}" y="{y}" font-family="Quicksand" font-weight="700" font-size="{size}" fill="{color}" text-anchor="middle">{text}</text>'


def mark(x, y, ok, scale=1):
    if ok:
        return f'<g transform="translate({x} {y}) scale({scale})"><circle r="26" fill="#4cb86a"/><path d="M-12 0 L-3 10 L13 -9" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/></g>'
    return f'<g transform="translate({x} {y}) scale({scale})"><circle r="26" fill="#e8684a"/><path d="M-10 -10 L10 10 M10 -10 L-10 10" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/></g>'


def buttons(y, press_yes, scale=0.5):
    """The No and Yes buttons side by side under a page, the finger on the one pressed."""
    w = 420 * scale
    gap = (512 - 2 * w) / 3
    no = f'<g transform="translate({gap:.1f} {y}) scale({scale})">{inner(no_button())}</g>'
    yes = f'<g transform="translate({2 * gap + w:.1f} {y}) scale({scale})">{inner(yes_button())}</g>'
    x = (2 * gap + w * 1.6) if press_yes else (gap + w * 0.6)
    return no + yes + finger(x, y + 240 * scale * 0.6)


def equals(x, y, same):
    """An equals sign between two pictures, struck through when they differ."""
    bars = f'<rect x="{x - 26}" y="{y - 16}" width="52" height="11" rx="5.5" fill="#2f5a2a"/><rect x="{x - 26}" y="{y + 5}" width="52" height="11" rx="5.5" fill="#2f5a2a"/>'
    if not same:
        bars += f'<path d="M{x + 14} {y - 30} L{x - 14} {y + 30}" stroke="#e8684a" stroke-width="10" stroke-linecap="round"/>'
    return bars


def tiles(shots, tag):
    """Pictures placed on a page: (animal, place, pose, x, y, size, opacity) each."""
    defs, body = "", ""
    for i, (name, place, pose, x, y, size, opacity) in enumerate(shots):
        d, t = tile(name, place, pose, x, y, size, f"{tag}{i}")
        defs += d
        body += t if opacity == 1 else f'<g opacity="{opacity}">{t}</g>'
    return defs, body


def howto(k):
    if k == 1:
        # The opening run: pictures dealt one after another, the earlier ones fading.
        defs, body = tiles((("lion", "S", 1, 20, 20, 236, 0.5), ("penguin", "N", 1, 138, 138, 236, 0.75), ("frog", "J", 1, 256, 256, 236, 1)), "h1")
        return card(body, defs)
    if k == 2:
        # Three pictures in a row: the last shows the animal two pictures back, so the answer is Yes.
        defs, body = tiles((("tiger", "J", 1, 14, 60, 156, 1), ("penguin", "N", 1, 178, 60, 156, 0.6), ("tiger", "J", 2, 342, 60, 156, 1)), "h2")
        body += '<path d="M420 226 Q256 330 92 226" fill="none" stroke="#4cb86a" stroke-width="9" stroke-linecap="round" stroke-dasharray="2 18"/>'
        body += mark(256, 292, True) + buttons(340, press_yes=True)
        return card(body, defs)
    if k == 3:
        # Another pose in another place is still the same animal.
        defs, body = tiles((("seal", "N", 1, 16, 90, 218, 1), ("seal", "W", 2, 278, 90, 218, 1)), "h3")
        body += equals(256, 199, True) + mark(256, 400, True, 2)
        return card(body, defs)
    # Look-alikes: the same place and the same family, but another animal: No.
    defs, body = tiles((("leopard", "J", 1, 16, 40, 218, 1), ("tiger", "J", 1, 278, 40, 218, 1)), "h4")
    body += equals(256, 149, False) + buttons(330, press_yes=False)
    return card(body, defs)


def science():
    # Two pictures back: the giraffe comes again in another place, across the dolphin between.
    defs, body = tiles((("giraffe", "S", 1, 8, 96, 162, 1), ("dolphin", "W", 1, 175, 96, 162, 0.7), ("giraffe", "D", 2, 342, 96, 162, 1)), "s")
    body += '<path d="M424 280 Q256 390 88 280" fill="none" stroke="#3a6fc0" stroke-width="9" stroke-linecap="round" stroke-dasharray="2 18"/>'
    body += label(256, 440, "2 back", 64, "#3a6fc0")
    return svg(512, 512, '<rect width="512" height="512" rx="60" fill="#fff6e6"/>' + body, defs)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd6a0"/>'
            '<stop offset="1" stop-color="#f2d06b"/></linearGradient>')
    body = '<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
    d1, t1 = tile("parrot", "J", 1, 28, 40, 120, "i1")
    d2, t2 = tile("lion", "S", 1, 106, 96, 130, "i2")
    body += f'<g transform="rotate(-8 88 100)">{t1}</g>{t2}'
    body += mark(58, 200, True)
    return svg(256, 256, body, defs + d1 + d2)


def main():
    pictures = os.path.join(OUT, "allAnimals")
    sprites = os.path.join(OUT, "sprites")
    for folder in (pictures, sprites):
        os.makedirs(folder, exist_ok=True)
        for old in os.listdir(folder):
            if old.endswith(".svg"):
                os.remove(os.path.join(folder, old))
    count = 0
    for name, kind, shots in ANIMALS:
        for variant, (place, pose) in enumerate(shots, start=1):
            with open(os.path.join(pictures, f"{name}{variant}_{kind}{place}.svg"), "w", encoding="utf-8") as f:
                f.write(scene(name, place, pose))
            count += 1
    others = {"button_yes": yes_button(), "button_no": no_button(), "icon": icon(), "science": science()}
    for k in (1, 2, 3, 4):
        others[f"howto-{k}"] = howto(k)
    for name, text in others.items():
        with open(os.path.join(sprites, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {count} animal pictures and {len(others)} sprites to {OUT}")


if __name__ == "__main__":
    main()
