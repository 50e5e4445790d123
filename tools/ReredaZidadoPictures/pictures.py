#!/usr/bin/env python3
"""Draws the pictures of the definition-bubbles game as SVG into assets/games/ReredaZidado/sprites/:
the soap bubble and its pop ("bubble_word-1" whole to "bubble_word-9" burst), the definition panel,
the sky behind the play field, the catalogue icon, the science picture and the how-to-play pages.
Deterministic: run from the repository root and compare with the committed files.
    python3 tools/ReredaZidadoPictures/pictures.py
"""
import math
import os

OUT = "assets/games/ReredaZidado/sprites"
RIM = ["#ff9ad5", "#9fe6ff", "#fff1a0", "#b7a8ff"]
INK = "#27406b"


def svg(w, h, body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f"<defs>{defs}</defs>\n{body}\n</svg>\n")


def bubble_defs(tag):
    return (f'<radialGradient id="film{tag}" cx="0.5" cy="0.5" r="0.5">'
            f'<stop offset="0" stop-color="#ffffff" stop-opacity="0.05"/>'
            f'<stop offset="0.72" stop-color="#dff4ff" stop-opacity="0.22"/>'
            f'<stop offset="1" stop-color="#c8e9ff" stop-opacity="0.6"/></radialGradient>'
            f'<linearGradient id="rim{tag}" x1="0" y1="0" x2="1" y2="1">'
            + "".join(f'<stop offset="{i / (len(RIM) - 1):.2f}" stop-color="{c}"/>' for i, c in enumerate(RIM))
            + "</linearGradient>")


def bubble(cx, cy, r, tag="", squash=1.0, opacity=1.0):
    """A whole soap bubble: a clear film with a rainbow rim, a white rim, and glossy highlights."""
    rx, ry = r * squash, r / squash
    return (f'<g opacity="{opacity:.2f}">'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx:.1f}" ry="{ry:.1f}" fill="url(#film{tag})"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx - 3:.1f}" ry="{ry - 3:.1f}" fill="none" stroke="url(#rim{tag})" stroke-width="5" stroke-opacity="0.85"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx:.1f}" ry="{ry:.1f}" fill="none" stroke="#ffffff" stroke-width="2.5" stroke-opacity="0.9"/>'
            f'<path d="M{cx - rx * 0.62:.1f} {cy - ry * 0.18:.1f} A{rx * 0.66:.1f} {ry * 0.66:.1f} 0 0 1 {cx - rx * 0.1:.1f} {cy - ry * 0.66:.1f}" '
            f'fill="none" stroke="#ffffff" stroke-width="{r * 0.13:.1f}" stroke-linecap="round" stroke-opacity="0.85"/>'
            f'<circle cx="{cx - rx * 0.62:.1f}" cy="{cy - ry * 0.42:.1f}" r="{r * 0.06:.1f}" fill="#ffffff" opacity="0.9"/>'
            f'<path d="M{cx + rx * 0.5:.1f} {cy + ry * 0.5:.1f} A{rx * 0.72:.1f} {ry * 0.72:.1f} 0 0 1 {cx + rx * 0.08:.1f} {cy + ry * 0.7:.1f}" '
            f'fill="none" stroke="#ffffff" stroke-width="{r * 0.05:.1f}" stroke-linecap="round" stroke-opacity="0.55"/>'
            "</g>")


def pop_frame(k):
    """Frame k of the pop, 1 whole to 9 burst: the film wobbles, the rim tears into arcs that fly apart, droplets fade."""
    c, r = 64, 54
    if k == 1:
        return bubble(c, c, r)
    if k == 2:
        return bubble(c, c, r, squash=1.06)
    p = (k - 3) / 6.0                       # 0 at the tear, 1 when the last droplets fade
    parts = []
    if k <= 6:
        # The torn rim: arcs that shorten and fly outward.
        radius = r + 10 * p
        sweep = 34 * (1 - p) + 6
        width = 5 * (1 - 0.6 * p)
        for i in range(8):
            a0 = math.radians(i * 45 + 10)
            a1 = a0 + math.radians(sweep)
            x0, y0 = c + radius * math.cos(a0), c + radius * math.sin(a0)
            x1, y1 = c + radius * math.cos(a1), c + radius * math.sin(a1)
            colour = RIM[i % len(RIM)]
            parts.append(f'<path d="M{x0:.1f} {y0:.1f} A{radius:.1f} {radius:.1f} 0 0 1 {x1:.1f} {y1:.1f}" fill="none" '
                         f'stroke="{colour}" stroke-width="{width:.1f}" stroke-linecap="round" opacity="{1 - 0.5 * p:.2f}"/>')
            parts.append(f'<path d="M{x0:.1f} {y0:.1f} A{radius:.1f} {radius:.1f} 0 0 1 {x1:.1f} {y1:.1f}" fill="none" '
                         f'stroke="#ffffff" stroke-width="{width * 0.4:.1f}" stroke-linecap="round" opacity="{0.9 - 0.5 * p:.2f}"/>')
        if k == 3:
            parts.insert(0, f'<circle cx="{c}" cy="{c}" r="{r - 4}" fill="url(#film)" opacity="0.6"/>')
    # Droplets thrown out from the tear.
    spread = r * (0.55 + 0.55 * p) if k >= 4 else r * 0.9
    size = 5.5 * (1 - 0.55 * p)
    fade = max(0.15, 1 - p * 0.85) if k >= 4 else 0.0
    if fade > 0:
        for i in range(10):
            a = math.radians(i * 36 + 18)
            d = spread + (i % 3) * 4
            x, y = c + min(d, 60) * math.cos(a), c + min(d, 60) * math.sin(a)
            parts.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{size * (0.7 + 0.3 * (i % 2)):.1f}" fill="#dff4ff" opacity="{fade:.2f}"/>'
                         f'<circle cx="{x - size * 0.25:.1f}" cy="{y - size * 0.25:.1f}" r="{size * 0.3:.1f}" fill="#ffffff" opacity="{fade:.2f}"/>')
    return "".join(parts)


def definition_panel():
    w, h = 500, 176
    body = (f'<rect x="10" y="16" width="{w - 20}" height="{h - 24}" rx="34" fill="#2a5a8f" opacity="0.25"/>'
            f'<rect x="8" y="6" width="{w - 16}" height="{h - 20}" rx="34" fill="#ffffff"/>'
            f'<rect x="16" y="14" width="{w - 32}" height="{h - 36}" rx="28" fill="#f1f8ff" stroke="#bfe3fb" stroke-width="4"/>'
            f'<path d="M40 26 Q44 18 64 18 L300 18" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.9"/>'
            + bubble(466, 36, 18, "p") + bubble(438, 22, 9, "p") + bubble(34, 140, 12, "p"))
    return svg(w, h, body, bubble_defs("p"))


def background():
    w, h = 540, 960
    defs = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">'
            '<stop offset="0" stop-color="#8fd3f4"/><stop offset="0.55" stop-color="#b8e4f9"/>'
            '<stop offset="1" stop-color="#d9d2fb"/></linearGradient>' + bubble_defs("b"))
    body = [f'<rect width="{w}" height="{h}" fill="url(#sky)"/>']
    for cx, cy, rx in [(90, 120, 80), (430, 70, 95), (300, 150, 60)]:
        body.append(f'<g fill="#ffffff" opacity="0.55"><ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{rx * 0.32:.0f}"/>'
                    f'<circle cx="{cx - rx * 0.3:.0f}" cy="{cy - rx * 0.18:.0f}" r="{rx * 0.35:.0f}"/>'
                    f'<circle cx="{cx + rx * 0.2:.0f}" cy="{cy - rx * 0.25:.0f}" r="{rx * 0.42:.0f}"/></g>')
    body.append('<path d="M0 860 C110 820 210 880 320 850 S480 810 540 830 L540 960 L0 960 Z" fill="#9ad89a" opacity="0.55"/>')
    body.append('<path d="M0 900 C140 870 260 920 380 895 S500 880 540 890 L540 960 L0 960 Z" fill="#74c47e" opacity="0.6"/>')
    for cx, cy, r, o in [(40, 420, 16, 0.5), (505, 360, 22, 0.45), (30, 700, 12, 0.45), (510, 640, 14, 0.5), (470, 800, 26, 0.4), (70, 560, 9, 0.5)]:
        body.append(bubble(cx, cy, r, "b", opacity=o))
    return svg(w, h, "".join(body), defs)


def word_bubble(cx, cy, r, word, tag, colour="#ffffff", size=None):
    size = size or r * 0.42
    return (bubble(cx, cy, r, tag) +
            f'<text x="{cx}" y="{cy + size * 0.35:.1f}" font-family="Quicksand" font-weight="700" font-size="{size:.0f}" '
            f'text-anchor="middle" fill="{colour}" stroke="#1d3f72" stroke-width="{size * 0.16:.1f}" paint-order="stroke">{word}</text>')


def card(body, defs=""):
    defs = defs + ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">'
                   '<stop offset="0" stop-color="#8fd3f4"/><stop offset="1" stop-color="#d9d2fb"/></linearGradient>')
    return svg(320, 320, f'<clipPath id="c"><rect width="320" height="320" rx="44"/></clipPath><g clip-path="url(#c)">'
                         f'<rect width="320" height="320" fill="url(#sky)"/>{body}</g>', defs)


def mini_panel(y, text_lines, font=17):
    lines = "".join(f'<text x="160" y="{y + 30 + i * (font + 5)}" font-family="Lato" font-size="{font}" text-anchor="middle" fill="{INK}">{t}</text>'
                    for i, t in enumerate(text_lines))
    height = 26 + len(text_lines) * (font + 5)
    return (f'<rect x="24" y="{y + 5}" width="272" height="{height}" rx="20" fill="#2a5a8f" opacity="0.25"/>'
            f'<rect x="22" y="{y}" width="276" height="{height}" rx="20" fill="#ffffff"/>'
            f'<rect x="28" y="{y + 5}" width="264" height="{height - 10}" rx="16" fill="#f1f8ff" stroke="#bfe3fb" stroke-width="3"/>' + lines)


def tap_hand(x, y):
    """A pointing hand whose fingertip rests at (x, y): index finger up, the other fingers curled, a white rim and a soft shadow."""
    hand = (f'M{x - 9} {y} q0 -9 9 -9 q9 0 9 9 l0 40 q8 -6 16 0 q8 -5 15 2 q9 -3 14 6 l2 30 q0 26 -24 34 l-26 0 '
            f'q-18 -4 -26 -22 l-12 -26 q-3 -10 6 -12 q8 -2 14 8 l5 8 Z')
    return (f'<path d="{hand}" transform="translate(0 4)" fill="#2a5a8f" opacity="0.25"/>'
            f'<path d="{hand}" fill="#f7c9a3" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="M{x + 9} {y + 40} l0 12 M{x + 25} {y + 41} l0 12 M{x + 40} {y + 44} l0 10" stroke="#e0a47c" stroke-width="3" stroke-linecap="round"/>'
            f'<ellipse cx="{x - 2}" cy="{y + 4}" rx="3" ry="5" fill="#ffffff" opacity="0.6"/>')


def brain(cx, cy):
    """A friendly pink brain: two lobes, a few folds, a glossy highlight."""
    lobes = (f'<path d="M{cx} {cy - 34} q-22 -10 -36 4 q-18 2 -18 22 q-10 14 2 28 q4 18 26 16 q12 8 26 -2 Z" fill="#f48fbf"/>'
             f'<path d="M{cx} {cy - 34} q22 -10 36 4 q18 2 18 22 q10 14 -2 28 q-4 18 -26 16 q-12 8 -26 -2 Z" fill="#f7a3cb"/>')
    folds = (f'<path d="M{cx - 30} {cy - 14} q10 -8 18 2 q6 8 14 0 M{cx - 40} {cy + 6} q12 -6 20 4 M{cx - 24} {cy + 22} q8 -10 18 -2 '
             f'M{cx + 8} {cy - 20} q10 -6 20 2 M{cx + 14} {cy} q10 -8 22 2 M{cx + 8} {cy + 22} q10 -8 20 0 M{cx} {cy - 34} l0 68" '
             f'fill="none" stroke="#c9578f" stroke-width="3.5" stroke-linecap="round"/>')
    shine = f'<path d="M{cx - 36} {cy - 18} q4 -14 18 -16" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.7"/>'
    return (f'<ellipse cx="{cx}" cy="{cy + 6}" rx="58" ry="44" fill="#2a5a8f" opacity="0.18"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="60" ry="46" fill="#ffffff"/>' + lobes + folds + shine)


def howto_1():
    body = mini_panel(22, ["a large body of water", "surrounded by land"])
    body += word_bubble(92, 200, 46, "lake", "h") + word_bubble(228, 236, 46, "hill", "h")
    for x, y in [(92, 262), (228, 298)]:
        body += f'<path d="M{x} {y} l0 22 M{x - 8} {y + 12} l8 10 l8 -10" stroke="#ffffff" stroke-width="5" fill="none" stroke-linecap="round" opacity="0.8"/>'
    return card(body, bubble_defs("h"))


def howto_2():
    body = mini_panel(22, ["move fast on foot"])
    body += word_bubble(70, 170, 40, "sing", "h", size=17) + word_bubble(250, 170, 40, "read", "h", size=17)
    body += word_bubble(160, 236, 46, "run", "h")
    body += word_bubble(70, 278, 34, "sit", "h", size=15) + word_bubble(250, 278, 34, "eat", "h", size=15)
    body += tap_hand(190, 262)
    body += '<circle cx="160" cy="236" r="56" fill="none" stroke="#ffe27a" stroke-width="6" opacity="0.9"/>'
    return card(body, bubble_defs("h"))


def howto_3():
    body = mini_panel(22, ["feeling great pleasure"])
    body += bubble(84, 214, 38, "h", opacity=0.55)
    body += ('<text x="84" y="220" font-family="Quicksand" font-weight="700" font-size="17" text-anchor="middle" fill="#ff6b6b" '
             'stroke="#1d3f72" stroke-width="3" paint-order="stroke">angry</text>')
    for i in range(8):
        a = math.radians(i * 45)
        body += f'<circle cx="{84 + 50 * math.cos(a):.1f}" cy="{214 + 50 * math.sin(a):.1f}" r="4" fill="#ffffff" opacity="0.8"/>'
    body += word_bubble(212, 210, 50, "happy", "h", colour="#7dff8a", size=20)
    # The missed definition comes back: a circular arrow with "5".
    body += ('<path d="M128 286 A40 22 0 1 0 200 286" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>'
             '<path d="M190 276 l12 10 l-14 8" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'
             '<text x="164" y="300" font-family="Quicksand" font-weight="700" font-size="22" text-anchor="middle" fill="#27406b">5</text>')
    return card(body, bubble_defs("h"))


def icon():
    defs = bubble_defs("i") + ('<linearGradient id="tile" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5fb8ee"/>'
                               '<stop offset="1" stop-color="#8f7ff0"/></linearGradient>')
    body = ('<rect x="4" y="8" width="120" height="116" rx="28" fill="#2a4d8f"/>'
            '<rect x="4" y="4" width="120" height="116" rx="28" fill="url(#tile)"/>'
            '<path d="M20 30 Q24 14 44 14 L84 14" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.45"/>'
            + bubble(80, 52, 30, "i") + bubble(40, 84, 22, "i") + bubble(92, 98, 12, "i") +
            '<text x="80" y="61" font-family="Quicksand" font-weight="700" font-size="26" text-anchor="middle" fill="#ffffff" '
            'stroke="#1d3f72" stroke-width="4" paint-order="stroke">Aa</text>')
    return svg(128, 128, body, defs)


def science():
    body = mini_panel(20, ["a word you know,", "found from its meaning"], font=16)
    # A brain with bubbles of words rising from it.
    body += brain(118, 214)
    body += word_bubble(232, 210, 34, "noun", "s", size=15) + word_bubble(270, 140, 26, "verb", "s", size=12) + word_bubble(214, 124, 18, "", "s")
    return card(body, bubble_defs("s"))


def main():
    os.makedirs(OUT, exist_ok=True)
    files = {f"bubble_word-{k}": svg(128, 128, pop_frame(k), bubble_defs("")) for k in range(1, 10)}
    files.update({"definition_panel": definition_panel(), "background": background(), "icon": icon(),
                  "science": science(), "howto-1": howto_1(), "howto-2": howto_2(), "howto-3": howto_3()})
    for name, text in files.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    print(f"{len(files)} pictures written to {OUT}")


if __name__ == "__main__":
    main()
