#!/usr/bin/env python3
"""Draws every picture of the dog-house game as SVG into assets/games/ZodOzodirido/sprites/.

Deterministic: run it from the repository root and the committed pictures come out the same.
Houses and dogs are drawn on a 128 x 128 canvas; the how-to, science and icon pictures are
composed from the same pieces, so they show the game as it is played.
"""
import os

OUT = "assets/games/ZodOzodirido/sprites"
RIM = "#ffffff"


def svg(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'


def shadowed(shape, color, dy=5, opacity=0.22):
    """A shape with its soft shadow: a darker copy a few pixels lower."""
    return (f'<g transform="translate(0 {dy})" opacity="{opacity}">{shape.replace("FILL", "#1d2540")}</g>'
            + shape.replace("FILL", color))


def rounded(x, y, w, h, r, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="FILL" {extra}/>'


def gloss(x, y, w, h, r=8, opacity=0.35):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="#ffffff" opacity="{opacity}"/>'


def window(x, y, s=20, frame="#ffffff", glass="#9fdcff"):
    return (f'<rect x="{x}" y="{y}" width="{s}" height="{s}" rx="4" fill="{frame}"/>'
            f'<rect x="{x + 4}" y="{y + 4}" width="{s - 8}" height="{s - 8}" rx="2" fill="{glass}"/>'
            f'<rect x="{x + s / 2 - 1.5}" y="{y + 4}" width="3" height="{s - 8}" fill="{frame}"/>')


def door(x, y, w, h, color, knob="#ffd54a"):
    r = w / 2
    return (f'<path d="M{x} {y + h} V{y + r} A{r} {r} 0 0 1 {x + w} {y + r} V{y + h} Z" fill="{color}" stroke="{RIM}" stroke-width="4"/>'
            f'<circle cx="{x + w - 7}" cy="{y + h - h / 3}" r="3" fill="{knob}"/>')


def ground():
    return '<ellipse cx="64" cy="118" rx="50" ry="6" fill="#1d2540" opacity="0.15"/>'


# ---- houses ------------------------------------------------------------------------------------

def house_red_cottage():
    body = shadowed(rounded(26, 56, 76, 58, 8), "#e8524a")
    roof = shadowed('<path d="M16 62 L64 20 L112 62 Q114 66 109 66 H19 Q14 66 16 62 Z" fill="FILL"/>', "#8b4a2b")
    chimney = shadowed(rounded(84, 26, 14, 26, 3), "#8b4a2b")
    return (ground() + chimney + body + roof
            + '<path d="M30 58 L64 28 L98 58" fill="none" stroke="#b56a42" stroke-width="5" stroke-linecap="round"/>'
            + window(36, 72) + door(62, 78, 24, 36, "#7a3b2a") + gloss(30, 60, 30, 6))


def house_blue_barn():
    shape = '<path d="M22 112 V58 L38 32 H90 L106 58 V112 Z" fill="FILL"/>'
    return (ground() + shadowed(shape, "#3f7fd9")
            + '<path d="M14 60 L38 28 H90 L114 60" fill="none" stroke="#ffffff" stroke-width="7" stroke-linejoin="round" stroke-linecap="round"/>'
            + '<rect x="44" y="66" width="40" height="46" rx="3" fill="#2a5aa8" stroke="#ffffff" stroke-width="5"/>'
            + '<path d="M46 68 L82 110 M82 68 L46 110" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>'
            + '<rect x="54" y="40" width="20" height="16" rx="3" fill="#ffffff"/><rect x="58" y="44" width="12" height="8" rx="2" fill="#ffd54a"/>'
            + gloss(26, 60, 14, 30, 6, 0.25))


def house_yellow_tower():
    body = shadowed(rounded(44, 44, 40, 70, 8), "#f6c431")
    roof = shadowed('<path d="M36 50 L64 6 L92 50 Q93 54 89 54 H39 Q35 54 36 50 Z" fill="FILL"/>', "#7a4fc2")
    flag = '<path d="M64 8 V0" stroke="#5b3a99" stroke-width="4"/><path d="M64 0 L80 4 L64 9 Z" fill="#e8524a"/>'
    return (ground() + body + roof + flag
            + window(54, 62, 20) + door(54, 88, 20, 26, "#b07a1a") + gloss(48, 48, 8, 40, 4, 0.3))


def house_green_hut():
    body = shadowed('<path d="M28 112 V70 Q28 62 36 62 H92 Q100 62 100 70 V112 Z" fill="FILL"/>', "#4cbf6b")
    roof = shadowed('<path d="M12 70 Q64 2 116 70 Q118 74 112 74 H16 Q10 74 12 70 Z" fill="FILL"/>', "#d9b45a")
    straw = ''.join(f'<path d="M{x} 72 L{x + 6} 50" stroke="#b8923c" stroke-width="4" stroke-linecap="round"/>' for x in (26, 44, 62, 80, 98))
    return (ground() + body + roof + straw
            + '<circle cx="44" cy="88" r="10" fill="#ffffff"/><circle cx="44" cy="88" r="6" fill="#9fdcff"/>'
            + door(62, 80, 26, 32, "#2f8a4b"))


def house_purple_castle():
    wall = ('<path d="M18 112 V40 H30 V50 H42 V40 H54 V50 H74 V40 H86 V50 H98 V40 H110 V112 Z" fill="FILL"/>')
    return (ground() + shadowed(wall, "#9a6ad6")
            + '<path d="M18 40 H30 V50 H42 V40 H54 V50 H74 V40 H86 V50 H98 V40 H110" fill="none" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            + '<path d="M50 112 V88 A14 14 0 0 1 78 88 V112 Z" fill="#5b3a99" stroke="#ffffff" stroke-width="4"/>'
            + '<path d="M52 96 H76 M52 104 H76" stroke="#7d55bd" stroke-width="3"/>'
            + '<rect x="28" y="62" width="10" height="18" rx="5" fill="#3b2570"/><rect x="90" y="62" width="10" height="18" rx="5" fill="#3b2570"/>'
            + '<path d="M64 50 V24" stroke="#5b3a99" stroke-width="4"/><path d="M64 24 L84 30 L64 36 Z" fill="#ffd54a"/>'
            + gloss(22, 54, 8, 40, 4, 0.25))


def house_orange_dome():
    dome = '<path d="M18 112 V78 A46 46 0 0 1 110 78 V112 Z" fill="FILL"/>'
    return (ground() + shadowed(dome, "#f28a2e")
            + '<path d="M30 64 A38 38 0 0 1 70 38" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.55"/>'
            + '<circle cx="64" cy="58" r="12" fill="#ffffff"/><circle cx="64" cy="58" r="8" fill="#9fdcff"/>'
            + '<path d="M56 58 H72 M64 50 V66" stroke="#ffffff" stroke-width="3"/>'
            + door(50, 80, 28, 32, "#b3561a") + '<rect x="12" y="108" width="104" height="6" rx="3" fill="#c76b20"/>')


def house_teal_cabin():
    body = shadowed(rounded(14, 62, 100, 50, 6), "#2bb3a3")
    logs = ''.join(f'<path d="M18 {y} H110" stroke="#1f8b7f" stroke-width="3" stroke-linecap="round"/>' for y in (74, 86, 98))
    roof = shadowed('<path d="M6 66 L34 38 H94 L122 66 Q124 70 118 70 H10 Q4 70 6 66 Z" fill="FILL"/>', "#5a4636")
    chimney = shadowed(rounded(22, 30, 14, 24, 3), "#8a8f9c")
    smoke = '<circle cx="30" cy="20" r="6" fill="#e6ecf5"/><circle cx="38" cy="10" r="5" fill="#e6ecf5"/>'
    return (ground() + chimney + smoke + body + logs + roof
            + window(26, 76, 22) + window(82, 76, 22) + door(53, 78, 22, 34, "#17665d"))


def house_pink_mill():
    body = shadowed('<path d="M40 112 L48 50 H80 L88 112 Z" fill="FILL"/>', "#f07ab0")
    cap = shadowed('<path d="M44 54 Q64 26 84 54 Z" fill="FILL"/>', "#8b4a6b")
    blades = ''.join(
        f'<g transform="rotate({a} 64 46)"><rect x="60" y="6" width="8" height="40" rx="3" fill="#ffffff"/>'
        f'<rect x="68" y="8" width="14" height="30" rx="3" fill="#ffd2e6" stroke="#ffffff" stroke-width="3"/></g>'
        for a in (15, 105, 195, 285))
    return (ground() + body + cap + blades + '<circle cx="64" cy="46" r="7" fill="#8b4a6b" stroke="#ffffff" stroke-width="3"/>'
            + door(56, 88, 18, 24, "#b94a82") + window(56, 64, 16))


def house_brown_kennel():
    body = shadowed('<path d="M26 112 V64 H102 V112 Z" fill="FILL"/>', "#b07a4a")
    roof = shadowed('<path d="M16 68 L64 28 L112 68 Q114 72 108 72 H20 Q14 72 16 68 Z" fill="FILL"/>', "#d6423a")
    return (ground() + body + roof
            + '<path d="M44 112 V92 A20 20 0 0 1 84 92 V112 Z" fill="#3a2618" stroke="#ffffff" stroke-width="5"/>'
            + '<rect x="48" y="48" width="32" height="14" rx="6" fill="#ffffff"/>'
            + '<path d="M56 55 a3 3 0 1 0 0.1 0 M64 52 a3 3 0 1 0 0.1 0 M72 55 a3 3 0 1 0 0.1 0" fill="#b07a4a" stroke="#b07a4a" stroke-width="3"/>'
            + '<path d="M30 112 H98" stroke="#8c5c32" stroke-width="4"/>' + gloss(30, 76, 10, 26, 4, 0.25))


HOUSES = {
    "house_red_cottage": house_red_cottage, "house_blue_barn": house_blue_barn,
    "house_yellow_tower": house_yellow_tower, "house_green_hut": house_green_hut,
    "house_purple_castle": house_purple_castle, "house_orange_dome": house_orange_dome,
    "house_teal_cabin": house_teal_cabin, "house_pink_mill": house_pink_mill,
    "house_brown_kennel": house_brown_kennel,
}


# ---- dogs --------------------------------------------------------------------------------------

def dog_face(fur, muzzle, ears, extra="", eye_patch="", tongue=True):
    """A friendly dog head looking out; `ears` is drawn behind the head."""
    head = shadowed('<ellipse cx="64" cy="66" rx="38" ry="36" fill="FILL"/>', fur)
    face = (f'<ellipse cx="64" cy="84" rx="22" ry="17" fill="{muzzle}"/>'
            + eye_patch
            + '<circle cx="49" cy="60" r="6" fill="#22192a"/><circle cx="79" cy="60" r="6" fill="#22192a"/>'
            + '<circle cx="51" cy="58" r="2" fill="#ffffff"/><circle cx="81" cy="58" r="2" fill="#ffffff"/>'
            + '<ellipse cx="64" cy="76" rx="8" ry="6" fill="#22192a"/><ellipse cx="62" cy="74" rx="3" ry="1.6" fill="#ffffff" opacity="0.6"/>'
            + '<path d="M56 88 Q64 94 72 88" fill="none" stroke="#22192a" stroke-width="3" stroke-linecap="round"/>')
    if tongue:
        face += '<path d="M60 90 Q64 104 68 90 Z" fill="#f06b8a"/>'
    collar = '<rect x="40" y="100" width="48" height="10" rx="5" fill="#e8524a" stroke="#ffffff" stroke-width="3"/><circle cx="64" cy="112" r="5" fill="#ffd54a" stroke="#ffffff" stroke-width="2"/>'
    return ground() + ears + head + '<ellipse cx="52" cy="42" rx="12" ry="6" fill="#ffffff" opacity="0.22"/>' + extra + face + collar


def dog_beagle():
    ears = ('<path d="M30 44 Q14 62 22 92 Q30 98 36 88 Q38 64 44 48 Z" fill="#7a4526" stroke="#ffffff" stroke-width="4"/>'
            '<path d="M98 44 Q114 62 106 92 Q98 98 92 88 Q90 64 84 48 Z" fill="#7a4526" stroke="#ffffff" stroke-width="4"/>')
    blaze = '<path d="M58 30 Q64 26 70 30 L68 72 H60 Z" fill="#ffffff"/>'
    return dog_face("#d9954f", "#ffffff", ears, extra=blaze)


def dog_dalmatian():
    ears = ('<path d="M32 42 Q10 52 16 82 Q26 90 34 80 Q36 62 44 48 Z" fill="#2a2a33" stroke="#ffffff" stroke-width="4"/>'
            '<path d="M96 42 Q118 52 112 82 Q102 90 94 80 Q92 62 84 48 Z" fill="#2a2a33" stroke="#ffffff" stroke-width="4"/>')
    spots = ''.join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#2a2a33"/>' for x, y, r in ((44, 44, 4), (86, 40, 5), (92, 70, 4), (36, 72, 3.5), (70, 36, 3)))
    return dog_face("#f7f7fa", "#ffffff", ears, extra=spots)


def dog_poodle():
    ears = ''.join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#e9a07e" stroke="#ffffff" stroke-width="3"/>'
                   for x, y, r in ((26, 60, 12), (22, 80, 11), (102, 60, 12), (106, 80, 11)))
    tuft = ''.join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#f0b492" stroke="#ffffff" stroke-width="3"/>'
                   for x, y, r in ((48, 30, 12), (64, 24, 13), (80, 30, 12)))
    return dog_face("#f4be9f", "#fbe0cf", ears, extra=tuft)


def dog_shiba():
    ears = ('<path d="M30 52 L34 14 L58 36 Z" fill="#e07a2e" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M98 52 L94 14 L70 36 Z" fill="#e07a2e" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M36 44 L38 24 L50 36 Z" fill="#fde6cf"/><path d="M92 44 L90 24 L78 36 Z" fill="#fde6cf"/>')
    cheeks = '<ellipse cx="44" cy="80" rx="14" ry="12" fill="#fde6cf"/><ellipse cx="84" cy="80" rx="14" ry="12" fill="#fde6cf"/>'
    brows = '<ellipse cx="48" cy="50" rx="4" ry="2.5" fill="#fde6cf"/><ellipse cx="80" cy="50" rx="4" ry="2.5" fill="#fde6cf"/>'
    return dog_face("#ea8a3a", "#fde6cf", ears, extra=cheeks + brows)


def dog_pug():
    ears = ('<path d="M28 44 Q22 30 40 32 L46 46 Z" fill="#3a2e2a" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M100 44 Q106 30 88 32 L82 46 Z" fill="#3a2e2a" stroke="#ffffff" stroke-width="4" stroke-linejoin="round"/>')
    mask = '<ellipse cx="49" cy="60" rx="10" ry="9" fill="#6a5548"/><ellipse cx="79" cy="60" rx="10" ry="9" fill="#6a5548"/>'
    wrinkles = '<path d="M52 44 Q64 38 76 44 M56 50 Q64 46 72 50" fill="none" stroke="#b8935e" stroke-width="3" stroke-linecap="round"/>'
    return dog_face("#e2c08d", "#7a6355", ears, extra=wrinkles + mask)


DOGS = {"dog_beagle": dog_beagle, "dog_dalmatian": dog_dalmatian, "dog_poodle": dog_poodle,
        "dog_shiba": dog_shiba, "dog_pug": dog_pug}


# ---- cards, marks and badges -------------------------------------------------------------------

def paw_print(cx, cy, s, color="#6b3f24"):
    """A paw print of size about `s`, white-rimmed."""
    k = s / 84
    pads = [(0, 10, 22, 18), (-22, -14, 9, 11), (-8, -26, 9, 11), (8, -26, 9, 11), (22, -14, 9, 11)]
    out = ""
    for x, y, rx, ry in pads:
        out += f'<ellipse cx="{cx + x * k}" cy="{cy + y * k}" rx="{rx * k}" ry="{ry * k}" fill="{color}" stroke="#ffffff" stroke-width="{4 * k}"/>'
    return out


def card_front_body():
    return (shadowed(rounded(6, 6, 116, 116, 22), "#fffaf0")
            + '<rect x="12" y="12" width="104" height="104" rx="18" fill="#e7f4ff"/>'
            + '<path d="M12 84 H116 V98 Q116 116 98 116 H30 Q12 116 12 98 Z" fill="#bfe8b0"/>'
            + '<rect x="6" y="6" width="116" height="116" rx="22" fill="none" stroke="#ffffff" stroke-width="6"/>')


def card_back_body():
    prints = ''.join(f'<g opacity="0.35">{paw_print(x, y, 26, "#ffffff")}</g>' for x, y in ((38, 40), (90, 40), (64, 70), (38, 98), (90, 98)))
    return (shadowed(rounded(6, 6, 116, 116, 22), "#3c6fd1")
            + '<rect x="14" y="14" width="100" height="100" rx="16" fill="#4f86e8"/>' + prints
            + '<rect x="6" y="6" width="116" height="116" rx="22" fill="none" stroke="#ffffff" stroke-width="6"/>'
            + gloss(18, 16, 70, 10, 5, 0.25))


def frame_body():
    # Drawn in light greys: the game tints it green or red; the badge tells right from wrong by shape.
    return ('<rect x="7" y="7" width="136" height="136" rx="28" fill="none" stroke="#ffffff" stroke-width="12"/>'
            '<rect x="15" y="15" width="120" height="120" rx="22" fill="none" stroke="#e6e6e6" stroke-width="3"/>')


def badge(kind):
    mark = ('<path d="M16 27 L23 34 L37 19" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>'
            if kind == "tick" else
            '<path d="M18 18 L34 34 M34 18 L18 34" stroke="#ffffff" stroke-width="6" stroke-linecap="round"/>')
    color = "#22a55b" if kind == "tick" else "#d8343a"
    shape = ('<circle cx="26" cy="26" r="22" fill="FILL"/>' if kind == "tick"
             else '<rect x="5" y="5" width="42" height="42" rx="10" fill="FILL"/>')
    rim = ('<circle cx="26" cy="26" r="22" fill="none" stroke="#ffffff" stroke-width="4"/>' if kind == "tick"
           else '<rect x="5" y="5" width="42" height="42" rx="10" fill="none" stroke="#ffffff" stroke-width="4"/>')
    return shadowed(shape, color, dy=3) + rim + mark


def paw_mark():
    # A deep violet print on a pale disc stands out on every house.
    return ('<circle cx="64" cy="68" r="58" fill="#1d2540" opacity="0.18"/><circle cx="64" cy="64" r="58" fill="#ffffff" opacity="0.82"/>'
            f'<g transform="translate(0 3)" opacity="0.2">{paw_print(64, 68, 96, "#1d2540")}</g>' + paw_print(64, 66, 96, "#4b2a86"))


# ---- composition helpers -----------------------------------------------------------------------

def place(body, x, y, size, base=128):
    return f'<g transform="translate({x} {y}) scale({size / base})">{body}</g>'


def card_with(picture, x, y, size, faceup=True, frame=None, paw=False):
    """A card as the game shows it: face, its house or dog, and optionally the frame and the paw."""
    out = place(card_front_body() if faceup else card_back_body(), x, y, size)
    if faceup and picture:
        inner = size * 112 / 136
        out += place(picture, x + (size - inner) / 2, y + (size - inner) / 2 - size * 0.01, inner)
    if frame:
        fsize = size * 150 / 136
        color = "#00ff00" if frame == "tick" else "#ff0000"
        out += place(frame_body().replace("#ffffff", color).replace("#e6e6e6", color), x - (fsize - size) / 2, y - (fsize - size) / 2, fsize, 150)
        b = size * 52 / 136
        out += place(badge(frame), x + size / 2 + size * 54 / 136 - b / 2, y + size / 2 - size * 54 / 136 - b / 2, b, 52)
    if paw:
        p = size * 84 / 136
        out += place(paw_mark(), x + (size - p) / 2, y + (size - p) / 2, p)
    return out


def background():
    defs = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd3ff"/>'
            '<stop offset="0.62" stop-color="#d9f1ff"/><stop offset="1" stop-color="#eaf8e0"/></linearGradient>')
    clouds = ''.join(f'<g opacity="0.85"><ellipse cx="{x}" cy="{y}" rx="{w}" ry="{w * 0.38}" fill="#ffffff"/>'
                     f'<ellipse cx="{x - w * 0.4}" cy="{y + 4}" rx="{w * 0.55}" ry="{w * 0.3}" fill="#ffffff"/>'
                     f'<ellipse cx="{x + w * 0.45}" cy="{y + 6}" rx="{w * 0.5}" ry="{w * 0.26}" fill="#ffffff"/></g>'
                     for x, y, w in ((90, 150, 60), (420, 110, 48), (330, 210, 36)))
    hills = ('<path d="M0 830 Q120 770 260 810 T540 790 V960 H0 Z" fill="#a8dc8c"/>'
             '<path d="M0 880 Q160 840 300 872 T540 860 V960 H0 Z" fill="#86cc6e"/>')
    fence = ''.join(f'<rect x="{x}" y="900" width="14" height="48" rx="6" fill="#ffffff" opacity="0.9"/>' for x in range(8, 540, 36))
    fence += '<rect x="0" y="914" width="540" height="8" rx="4" fill="#ffffff" opacity="0.9"/>'
    sun = '<circle cx="470" cy="70" r="46" fill="#ffe27a" opacity="0.9"/><circle cx="470" cy="70" r="62" fill="#ffe27a" opacity="0.25"/>'
    return svg(540, 960, '<rect width="540" height="960" fill="url(#sky)"/>' + sun + clouds + hills + fence, defs)


def howto_frame(body, caption_arrow=""):
    return svg(512, 512, '<rect width="512" height="512" rx="60" fill="#eef6ff"/>' + body + caption_arrow)


def mini_grid(cards, size=140, gap=14, cols=3, x0=None, y0=70):
    """Cards in rows of three, centred; each entry is (picture, faceup, frame, paw) or None for an empty cell."""
    width = cols * size + (cols - 1) * gap
    x0 = (512 - width) / 2 if x0 is None else x0
    out = ""
    for i, card in enumerate(cards):
        if card is None:
            continue
        picture, faceup, frame, paw = card
        cx = x0 + (i % cols) * (size + gap)
        cy = y0 + (i // cols) * (size + gap)
        out += card_with(picture, cx, cy, size, faceup, frame, paw)
    return out


def arrow(x1, y1, x2, y2, color="#ff8a00"):
    return (f'<path d="M{x1} {y1} Q{(x1 + x2) / 2} {min(y1, y2) - 40} {x2} {y2}" fill="none" stroke="{color}" stroke-width="8" stroke-linecap="round" stroke-dasharray="2 16"/>'
            f'<circle cx="{x2}" cy="{y2}" r="9" fill="{color}" stroke="#ffffff" stroke-width="4"/>')


def finger(x, y):
    """A pointing hand tapping at (x, y)."""
    return (f'<g transform="translate({x - 20} {y - 6})">'
            '<circle cx="20" cy="6" r="16" fill="#ffffff" opacity="0.7"/>'
            '<path d="M12 8 Q12 0 20 0 Q28 0 28 8 V34 Q40 30 46 40 Q52 52 46 66 Q40 78 24 78 Q8 78 4 62 L0 44 Q0 38 6 38 Q12 38 12 46 Z" fill="#ffd2a8" stroke="#ffffff" stroke-width="5" stroke-linejoin="round"/></g>')


def howto_pages():
    h = HOUSES
    d = dog_beagle()
    houses = [h["house_red_cottage"](), h["house_blue_barn"](), h["house_yellow_tower"](), h["house_green_hut"](),
              h["house_purple_castle"](), h["house_orange_dome"]()]
    up = lambda p: (p, True, None, False)
    # 1: the dog looks out of one of the houses.
    woof = ('<path d="M296 24 H388 Q402 24 402 38 V62 Q402 76 388 76 H318 L298 100 L304 76 H296 Q282 76 282 62 V38 Q282 24 296 24 Z"'
            ' fill="#ffffff" stroke="#ff8a00" stroke-width="5"/>'
            '<text x="342" y="60" font-family="Quicksand" font-weight="700" font-size="26" fill="#ff8a00" text-anchor="middle">Woof!</text>')
    page1 = [up(houses[0]), up(d), up(houses[2]), up(houses[3]), up(houses[4]), up(houses[5])]
    # 2: the opening visits, shown as a dotted path of numbered stops.
    page2 = [up(houses[0]), up(houses[1]), up(d), up(houses[3]), up(houses[4]), up(houses[5])]
    stops = ''.join(f'<circle cx="{x}" cy="{y}" r="20" fill="#ff8a00" stroke="#ffffff" stroke-width="5"/>'
                    f'<text x="{x}" y="{y + 8}" font-family="Quicksand" font-weight="700" font-size="24" fill="#ffffff" text-anchor="middle">{n}</text>'
                    for x, y, n in ((44, 112, 1), (352, 112, 2)))
    # 3: the dog is out again; a finger taps the house of the visit before.
    page3 = [up(houses[0]), (houses[1], True, "tick", False), up(houses[2]), up(d), up(houses[4]), up(houses[5])]
    # 4: a wrong tap: cross on the tapped house, paw on the right one.
    page4 = [(houses[0], True, None, True), (houses[1], True, None, True), (houses[2], True, "cross", False), up(houses[3]), up(d), up(houses[5])]
    pages = [
        mini_grid(page1, y0=108) + woof,
        mini_grid(page2, y0=108) + arrow(102, 104, 410, 104) + stops,
        mini_grid(page3, y0=108) + finger(256, 200),
        mini_grid(page4, y0=108) + finger(420, 200),
    ]
    return [howto_frame(p) for p in pages]


def science():
    cards = mini_grid([(HOUSES["house_teal_cabin"](), True, None, False), (dog_shiba(), True, None, False),
                       (HOUSES["house_pink_mill"](), True, None, False)], size=120, y0=300)
    brain = ('<ellipse cx="256" cy="160" rx="130" ry="100" fill="#f7a8c8" stroke="#ffffff" stroke-width="8"/>'
             '<path d="M256 64 V256 M180 110 Q220 140 190 180 M330 110 Q290 140 320 180 M160 190 Q200 200 220 240 M352 190 Q312 200 292 240"'
             ' fill="none" stroke="#e07aa6" stroke-width="8" stroke-linecap="round"/>')
    pins = ''.join(f'<circle cx="{x}" cy="{y}" r="12" fill="#ff8a00" stroke="#ffffff" stroke-width="4"/>' for x, y in ((200, 140), (310, 150), (256, 210)))
    return howto_frame(brain + pins + cards)


def icon():
    defs = ('<linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#4f86e8"/>'
            '<stop offset="1" stop-color="#7be0c8"/></linearGradient>')
    # The kennel behind, the dog in front of its door, and a paw print beside them.
    body = ('<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>'
            '<ellipse cx="128" cy="222" rx="96" ry="12" fill="#1d2540" opacity="0.18"/>'
            + place(HOUSES["house_brown_kennel"](), 18, 22, 190)
            + place(dog_beagle(), 96, 92, 150)
            + place(paw_mark(), 26, 170, 62))
    return svg(256, 256, body, defs)


def main():
    os.makedirs(OUT, exist_ok=True)
    files = {name: svg(128, 128, draw()) for name, draw in {**HOUSES, **DOGS}.items()}
    files["card_front"] = svg(128, 128, card_front_body())
    files["card_back"] = svg(128, 128, card_back_body())
    files["frame"] = svg(150, 150, frame_body())
    files["badge_tick"] = svg(52, 52, badge("tick"))
    files["badge_cross"] = svg(52, 52, badge("cross"))
    files["paw"] = svg(128, 128, paw_mark())
    files["background"] = background()
    for i, page in enumerate(howto_pages(), 1):
        files[f"howto-{i}"] = page
    files["science"] = science()
    files["icon"] = icon()
    for name, text in files.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"{len(files)} pictures written to {OUT}")


if __name__ == "__main__":
    main()
