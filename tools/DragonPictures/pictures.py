#!/usr/bin/env python3
"""Draws every picture of the dragon-antonym game as SVG into assets/games/ZuzivadeVorezud/sprites/.

Deterministic: the same script gives the same files. The dragon and the knights are drawn once, as groups, and the
tile, how-to and science pictures are composed from them, so they show the game itself. Run from the repository root:

    python3 tools/DragonPictures/pictures.py
"""
import math
import os

OUT = "assets/games/ZuzivadeVorezud/sprites"

GREEN, GREEN_DARK, GREEN_LIGHT = "#3fae5a", "#2a7f40", "#7fd68f"
BELLY, BELLY_DARK = "#f6dc8a", "#dcb65c"
HORN = "#f4ead0"
INK = "#2b1d3a"
MOUTH = "#8e1f2c"
STEEL, STEEL_DARK, STEEL_LIGHT = "#c9d3de", "#8c99a8", "#f2f6fa"
WOOD, WOOD_DARK = "#a8683a", "#7a4622"
SKIN = "#f2c7a0"
TABARDS = [("#3f7fd9", "#2a5aa6"), ("#e0524a", "#a9342f"), ("#3fae5a", "#2a7f40"), ("#8d5bd6", "#6340a3"), ("#f29a2e", "#c06f12")]


def svg(w, h, body, extra=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"{extra}>\n'
            f'{body}\n</svg>\n')


def write(name, text):
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def shadowed(shape, dy=5, color="#000", opacity=0.18):
    """A soft shadow: the same shape, darker, a few pixels lower."""
    return f'<g transform="translate(0,{dy})" fill="{color}" opacity="{opacity}">{shape}</g>{shape}'


# ---- the dragon (front view, 250 x 250, its mouth at (125, 61)) ---------------------------------------------------

def dragon_head(pose):
    """The head: snout, horns, eyes; pose sitting (a smile), flying (a grin) or fire (jaws wide, brows down)."""
    horns = (f'<path d="M84,30 C70,14 66,2 70,-6 C80,6 92,16 98,26 Z" fill="{HORN}" stroke="#fff" stroke-width="3"/>'
             f'<path d="M166,30 C180,14 184,2 180,-6 C170,6 158,16 152,26 Z" fill="{HORN}" stroke="#fff" stroke-width="3"/>')
    ears = (f'<path d="M80,44 L56,34 L74,58 Z" fill="{GREEN_DARK}"/>'
            f'<path d="M170,44 L194,34 L176,58 Z" fill="{GREEN_DARK}"/>')
    skull = f'<ellipse cx="125" cy="44" rx="52" ry="40" fill="{GREEN}" stroke="#fff" stroke-width="4"/>'
    gloss = '<ellipse cx="108" cy="24" rx="20" ry="8" fill="#fff" opacity="0.35"/>'
    if pose == "fire":
        snout = (f'<path d="M88,52 C88,44 162,44 162,52 L160,80 C150,96 100,96 90,80 Z" fill="{GREEN}" stroke="#fff" stroke-width="4"/>'
                 f'<path d="M98,62 C110,58 140,58 152,62 C150,84 100,84 98,62 Z" fill="{MOUTH}"/>'
                 '<path d="M102,62 L106,70 L110,61 M140,61 L144,70 L148,62" fill="#fff"/>'
                 '<ellipse cx="125" cy="76" rx="16" ry="6" fill="#e2475a"/>')
        eyes = (f'<ellipse cx="104" cy="38" rx="11" ry="12" fill="#fff"/><ellipse cx="146" cy="38" rx="11" ry="12" fill="#fff"/>'
                f'<circle cx="106" cy="41" r="6" fill="{INK}"/><circle cx="144" cy="41" r="6" fill="{INK}"/>'
                f'<path d="M90,24 L116,32" stroke="{GREEN_DARK}" stroke-width="6" stroke-linecap="round"/>'
                f'<path d="M160,24 L134,32" stroke="{GREEN_DARK}" stroke-width="6" stroke-linecap="round"/>')
    else:
        smile = ('<path d="M106,66 C116,74 134,74 144,66" fill="none" stroke="{0}" stroke-width="4" stroke-linecap="round"/>'
                 if pose == "sitting" else
                 '<path d="M104,64 C114,78 136,78 146,64 Z" fill="{1}"/><path d="M108,65 L112,71 L116,66 M134,66 L138,71 L142,65" fill="#fff"/>'
                 ).format(GREEN_DARK, MOUTH)
        snout = (f'<path d="M90,52 C90,44 160,44 160,52 L158,70 C150,84 100,84 92,70 Z" fill="{GREEN}" stroke="#fff" stroke-width="4"/>'
                 + smile)
        eyes = (f'<ellipse cx="104" cy="36" rx="12" ry="13" fill="#fff"/><ellipse cx="146" cy="36" rx="12" ry="13" fill="#fff"/>'
                f'<circle cx="106" cy="38" r="7" fill="{INK}"/><circle cx="144" cy="38" r="7" fill="{INK}"/>'
                '<circle cx="109" cy="34" r="2.5" fill="#fff"/><circle cx="147" cy="34" r="2.5" fill="#fff"/>')
    nostrils = f'<circle cx="114" cy="55" r="3.5" fill="{GREEN_DARK}"/><circle cx="136" cy="55" r="3.5" fill="{GREEN_DARK}"/>'
    return ears + horns + skull + gloss + snout + nostrils + eyes


def dragon_torso(pose):
    tail = (f'<path d="M170,214 C214,214 236,188 226,160 C222,150 232,146 238,154 C250,188 224,236 168,232 Z" fill="{GREEN}" stroke="#fff" stroke-width="4"/>'
            '<path d="M232,150 L246,138 L242,158 Z" fill="#f0b43c"/>')
    if pose == "flying":
        tail = (f'<path d="M140,222 C150,240 168,246 184,244 C192,244 194,252 186,252 C160,256 136,246 122,228 Z" fill="{GREEN}" stroke="#fff" stroke-width="4"/>')
    body = (f'<path d="M125,76 C176,76 196,140 192,180 C188,220 160,236 125,236 C90,236 62,220 58,180 C54,140 74,76 125,76 Z" '
            f'fill="{GREEN}" stroke="#fff" stroke-width="5"/>')
    belly = (f'<path d="M125,98 C160,98 172,140 170,176 C168,206 150,222 125,222 C100,222 82,206 80,176 C78,140 90,98 125,98 Z" fill="{BELLY}"/>'
             + "".join(f'<path d="M{86 + abs(i - 3) * 2},{120 + i * 22} Q125,{128 + i * 22} {164 - abs(i - 3) * 2},{120 + i * 22}" '
                       f'fill="none" stroke="{BELLY_DARK}" stroke-width="3" stroke-linecap="round" opacity="0.7"/>' for i in range(5)))
    gloss = '<ellipse cx="92" cy="120" rx="10" ry="26" fill="#fff" opacity="0.25" transform="rotate(18 92 120)"/>'
    if pose == "flying":
        feet = (f'<path d="M92,222 C86,236 100,242 108,232 Z" fill="{GREEN_DARK}"/>'
                f'<path d="M158,222 C164,236 150,242 142,232 Z" fill="{GREEN_DARK}"/>')
        arms = (f'<path d="M70,130 C56,140 60,156 74,150 Z" fill="{GREEN_DARK}"/>'
                f'<path d="M180,130 C194,140 190,156 176,150 Z" fill="{GREEN_DARK}"/>')
    else:
        feet = (f'<ellipse cx="88" cy="236" rx="26" ry="12" fill="{GREEN_DARK}" stroke="#fff" stroke-width="3"/>'
                f'<ellipse cx="162" cy="236" rx="26" ry="12" fill="{GREEN_DARK}" stroke="#fff" stroke-width="3"/>'
                + "".join(f'<circle cx="{x}" cy="244" r="3.5" fill="{HORN}"/>' for x in (74, 86, 98, 152, 164, 176)))
        arms = (f'<path d="M74,132 C58,150 64,178 84,170 C80,160 80,146 86,138 Z" fill="{GREEN_DARK}" stroke="#fff" stroke-width="3"/>'
                f'<path d="M176,132 C192,150 186,178 166,170 C170,160 170,146 164,138 Z" fill="{GREEN_DARK}" stroke="#fff" stroke-width="3"/>')
    spikes = "".join(f'<path d="M{125 + s * 30},{80 + i} l{s * 10},-12 l{s * 6},14 Z" fill="#f0b43c"/>' for s in (-1, 1) for i in (0,))
    return shadowed(tail + body) + belly + gloss + arms + feet + spikes + dragon_head(pose)


def wing(open_):
    """The left wing, joined to the body at its right edge (the shoulder at (200, 120) of 210 x 200)."""
    if open_:
        membrane = ('M200,124 C170,40 120,8 58,6 C72,26 72,40 62,52 C40,50 20,62 8,82 C28,88 36,100 34,116 '
                    'C20,122 12,138 14,156 C52,146 90,152 120,170 C140,150 170,146 200,150 Z')
        bones = ''.join(f'<path d="M200,126 L{x},{y}" stroke="{GREEN_DARK}" stroke-width="6" stroke-linecap="round"/>'
                        for x, y in ((58, 8), (10, 82), (16, 154)))
        body = (shadowed(f'<path d="{membrane}" fill="{GREEN_LIGHT}" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>')
                + bones
                + f'<path d="M200,126 C180,80 130,30 60,8" fill="none" stroke="{GREEN}" stroke-width="10" stroke-linecap="round"/>'
                + '<path d="M120,34 C96,40 76,60 70,80" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity="0.45"/>'
                + '<circle cx="60" cy="8" r="6" fill="#f0b43c"/>')
    else:
        membrane = 'M204,118 C176,70 156,48 140,44 C146,70 144,100 150,140 C160,160 184,168 204,160 Z'
        body = (shadowed(f'<path d="{membrane}" fill="{GREEN_LIGHT}" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>')
                + f'<path d="M204,120 C188,90 160,56 140,44" fill="none" stroke="{GREEN}" stroke-width="10" stroke-linecap="round"/>'
                + f'<path d="M150,80 C156,110 166,140 190,156" fill="none" stroke="{GREEN_DARK}" stroke-width="4" stroke-linecap="round"/>'
                + '<circle cx="140" cy="44" r="6" fill="#f0b43c"/>')
    return body


def flame_shape(cx, top, half_top, half, reach, tongues, phase):
    """A cone of flame from a narrow top down to a row of rounded tongues at its widest."""
    left, right = cx - half, cx + half
    d = (f"M{cx - half_top:.1f},{top} C{cx - half_top - half * 0.15:.1f},{top + reach * 0.35:.1f} "
         f"{left:.1f},{top + reach * 0.55:.1f} {left:.1f},{top + reach * 0.82:.1f} ")
    step = (right - left) / tongues
    for i in range(tongues):
        x0, x1 = left + i * step, left + (i + 1) * step
        dip = top + reach * (0.86 + 0.06 * math.sin(phase + i * 1.9))
        d += f"Q{(x0 + x1) / 2:.1f},{top + reach + 10 * math.sin(phase * 1.3 + i):.1f} {x1:.1f},{dip:.1f} "
    d += (f"C{right:.1f},{top + reach * 0.55:.1f} {cx + half_top + half * 0.15:.1f},{top + reach * 0.35:.1f} "
          f"{cx + half_top:.1f},{top} Z")
    return d


def fire_stream(frame):
    """Frame 0 … 5 of the breath: a cone of flame from the jaws (top centre) that reaches further and wider each frame."""
    w, h = 330, 520
    cx = w / 2
    reach = 110 + frame * 80
    half = min(w / 2 - 6, 34 + frame * 26)
    outer = flame_shape(cx, 0, 16, half, reach, 5, frame * 0.9)
    middle = flame_shape(cx, 0, 11, half * 0.68, reach * 0.84, 4, frame * 1.3 + 1)
    core = flame_shape(cx, 0, 6, half * 0.36, reach * 0.62, 3, frame * 1.7 + 2)
    sparks = "".join(f'<circle cx="{cx + math.sin(frame * 1.7 + k * 2.3) * half * 0.9:.1f}" cy="{reach * (0.35 + 0.12 * k):.1f}" '
                     f'r="{3 + (k + frame) % 3}" fill="#ffe27a" opacity="0.9"/>' for k in range(5))
    body = ('<defs><linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffb02e"/>'
            '<stop offset="1" stop-color="#e63b2a"/></linearGradient></defs>'
            f'<path d="{outer}" fill="url(#f)" opacity="0.9"/>'
            f'<path d="{middle}" fill="#ffb43a"/><path d="{core}" fill="#fff1a6"/>' + sparks)
    return svg(w, h, body)


def fireball_picture():
    rays = "".join(
        f'<path d="M64,64 L{64 + 58 * math.cos(a - 0.2):.1f},{64 + 58 * math.sin(a - 0.2):.1f} '
        f'Q{64 + 66 * math.cos(a):.1f},{64 + 66 * math.sin(a):.1f} {64 + 58 * math.cos(a + 0.2):.1f},{64 + 58 * math.sin(a + 0.2):.1f} Z" fill="#ff7b2e"/>'
        for a in [i * math.pi / 5 for i in range(10)])
    return svg(128, 128,
               '<defs><radialGradient id="b" cx="0.45" cy="0.4" r="0.6"><stop offset="0" stop-color="#fffbe0"/>'
               '<stop offset="0.45" stop-color="#ffd23c"/><stop offset="1" stop-color="#ff6a1f"/></radialGradient></defs>'
               + rays + '<circle cx="64" cy="64" r="44" fill="url(#b)" stroke="#fff" stroke-width="5"/>'
               '<ellipse cx="50" cy="46" rx="14" ry="8" fill="#fff" opacity="0.6"/>')


def head_flame():
    return svg(96, 64,
               '<path d="M48,4 C30,20 14,30 10,50 C20,44 26,52 32,60 C36,48 42,52 48,62 C54,52 60,48 64,60 C70,52 76,44 86,50 '
               'C82,30 66,20 48,4 Z" fill="#ff8a2e" opacity="0.95"/>'
               '<path d="M48,14 C38,26 30,34 30,46 C38,42 42,50 48,54 C54,50 58,42 66,46 C66,34 58,26 48,14 Z" fill="#ffd23c"/>')


# ---- the knights (104 x 136, feet at the bottom) --------------------------------------------------------------------

def knight(pose, tabard, trim):
    legs = (f'<rect x="36" y="104" width="13" height="24" rx="5" fill="{STEEL_DARK}"/>'
            f'<rect x="55" y="104" width="13" height="24" rx="5" fill="{STEEL_DARK}"/>'
            f'<ellipse cx="42" cy="129" rx="10" ry="5" fill="#5a4636"/><ellipse cx="62" cy="129" rx="10" ry="5" fill="#5a4636"/>')
    if pose == "retreat":
        # Seen from behind, running off: cape, the helmet's back, the bow slung over the shoulder.
        legs = (f'<rect x="30" y="102" width="13" height="24" rx="5" fill="{STEEL_DARK}" transform="rotate(14 36 104)"/>'
                f'<rect x="58" y="102" width="13" height="24" rx="5" fill="{STEEL_DARK}" transform="rotate(-18 64 104)"/>')
        body = (f'<path d="M28,62 C28,48 76,48 76,62 L82,110 C70,116 34,116 22,110 Z" fill="{tabard}" stroke="#fff" stroke-width="4"/>'
                f'<path d="M52,62 L52,110" stroke="{trim}" stroke-width="5"/>'
                f'<path d="M20,54 C32,40 72,40 84,54" fill="none" stroke="{WOOD}" stroke-width="5" stroke-linecap="round"/>')
        head = (f'<circle cx="52" cy="36" r="24" fill="{STEEL}" stroke="#fff" stroke-width="4"/>'
                f'<path d="M52,12 C64,2 80,6 84,16 C72,14 62,16 56,22 Z" fill="{tabard}"/>'
                f'<path d="M34,40 C44,46 60,46 70,40" fill="none" stroke="{STEEL_DARK}" stroke-width="4"/>'
                '<path d="M84,30 C90,36 88,44 84,46 C80,42 80,36 84,30 Z" fill="#7fd0ff"/>')
        return shadowed(legs + body) + head
    body = (f'<path d="M30,62 C30,50 74,50 74,62 L78,108 C66,114 38,114 26,108 Z" fill="{tabard}" stroke="#fff" stroke-width="4"/>'
            f'<path d="M52,60 L52,108 M36,80 L68,80" stroke="{trim}" stroke-width="5" stroke-linecap="round"/>'
            f'<rect x="28" y="94" width="48" height="7" rx="3" fill="{WOOD_DARK}"/>')
    head = (f'<circle cx="52" cy="38" r="25" fill="{STEEL}" stroke="#fff" stroke-width="4"/>'
            f'<rect x="34" y="32" width="36" height="14" rx="7" fill="{INK}"/>'
            '<circle cx="44" cy="39" r="3" fill="#fff"/><circle cx="60" cy="39" r="3" fill="#fff"/>'
            f'<path d="M52,13 C60,0 78,2 82,12 C70,12 62,16 58,22 Z" fill="{tabard}" stroke="#fff" stroke-width="2"/>'
            f'<ellipse cx="42" cy="22" rx="8" ry="4" fill="{STEEL_LIGHT}" opacity="0.8"/>')
    if pose == "aim":
        # The bow drawn, the arrow pointing up at the dragon.
        bow = (f'<path d="M22,52 C34,30 70,30 82,52" fill="none" stroke="{WOOD}" stroke-width="6" stroke-linecap="round"/>'
               f'<path d="M22,52 L52,66 L82,52" fill="none" stroke="#f4ead0" stroke-width="2"/>'
               f'<path d="M52,66 L52,18" stroke="{WOOD_DARK}" stroke-width="3"/><path d="M46,22 L52,8 L58,22 Z" fill="{STEEL_DARK}"/>'
               f'<circle cx="30" cy="60" r="7" fill="{STEEL}" stroke="#fff" stroke-width="2"/><circle cx="74" cy="60" r="7" fill="{STEEL}" stroke="#fff" stroke-width="2"/>')
        return shadowed(legs + body) + head + bow
    bow = (f'<path d="M84,56 C98,76 98,100 84,120" fill="none" stroke="{WOOD}" stroke-width="6" stroke-linecap="round"/>'
           f'<path d="M84,56 L84,120" stroke="#f4ead0" stroke-width="2"/>'
           f'<circle cx="80" cy="88" r="7" fill="{STEEL}" stroke="#fff" stroke-width="2"/>'
           f'<circle cx="24" cy="88" r="7" fill="{STEEL}" stroke="#fff" stroke-width="2"/>')
    return shadowed(legs + body) + head + bow


def banner(word=None, width=156):
    """The banner: a cloth on a crossbar, with rope ends; stretched to the width of the knights' spacing in the game."""
    text = (f'<text x="{width / 2}" y="42" font-family="Quicksand" font-weight="700" font-size="24" fill="#4a2a12" '
            f'text-anchor="middle">{word}</text>') if word else ""
    cloth = (f'<path d="M8,10 L{width - 8},10 L{width - 10},54 L{width / 2},48 L10,54 Z" fill="#fff3d6" stroke="#fff" stroke-width="3"/>'
             f'<path d="M14,16 L{width - 14},16 L{width - 15},46 L{width / 2},41 L15,46 Z" fill="none" stroke="#e0a85a" stroke-width="2.5" stroke-dasharray="5 4"/>')
    bar = (f'<rect x="2" y="4" width="{width - 4}" height="9" rx="4.5" fill="{WOOD}" stroke="#fff" stroke-width="2"/>'
           f'<circle cx="6" cy="8.5" r="5" fill="#f0b43c"/><circle cx="{width - 6}" cy="8.5" r="5" fill="#f0b43c"/>')
    return shadowed(cloth, 3) + bar + text


def arrow():
    return svg(20, 76,
               f'<path d="M10,14 L10,66" stroke="{WOOD}" stroke-width="4" stroke-linecap="round"/>'
               f'<path d="M10,0 L18,16 L10,13 L2,16 Z" fill="{STEEL}" stroke="#fff" stroke-width="1.5"/>'
               '<path d="M10,56 L2,70 L2,76 L10,66 L18,76 L18,70 Z" fill="#e0524a" stroke="#fff" stroke-width="1.5"/>')


# ---- the landscape ----------------------------------------------------------------------------------------------------

def sky():
    clouds = "".join(
        f'<g transform="translate({x},{y}) scale({s})" opacity="0.9"><ellipse cx="0" cy="0" rx="46" ry="20" fill="#fff"/>'
        f'<ellipse cx="-26" cy="6" rx="30" ry="16" fill="#fff"/><ellipse cx="30" cy="6" rx="32" ry="15" fill="#fff"/>'
        f'<ellipse cx="6" cy="-12" rx="26" ry="16" fill="#fff"/></g>'
        for x, y, s in ((90, 210, 1.0), (420, 160, 0.8), (300, 300, 0.6), (480, 360, 0.5)))
    return svg(540, 960,
               '<defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6cc3f2"/>'
               '<stop offset="0.45" stop-color="#a9def7"/><stop offset="0.6" stop-color="#fbe7b8"/><stop offset="1" stop-color="#fbe7b8"/></linearGradient></defs>'
               '<rect width="540" height="960" fill="url(#s)"/>'
               '<circle cx="430" cy="250" r="46" fill="#fff4c2" opacity="0.9"/><circle cx="430" cy="250" r="34" fill="#ffe27a"/>' + clouds)


def layer_far():
    peaks = [(0, 200), (60, 120), (120, 170), (200, 70), (280, 160), (340, 110), (420, 180), (500, 90), (600, 170)]
    d = "M0,300 L" + " L".join(f"{x},{y}" for x, y in peaks) + " L600,300 Z"
    snow = "".join(f'<path d="M{x - 22},{y + 30} L{x},{y} L{x + 22},{y + 30} L{x + 10},{y + 24} L{x},{y + 34} L{x - 10},{y + 24} Z" fill="#fff" opacity="0.9"/>'
                   for x, y in peaks if y < 130)
    return svg(600, 300, f'<path d="{d}" fill="#8fa6d6"/>' + snow +
               '<path d="M0,240 C120,220 240,250 360,230 C460,214 540,236 600,226 L600,300 L0,300 Z" fill="#a7b9e0"/>')


def layer_mid():
    castle = ('<g transform="translate(430,40)">'
              '<rect x="0" y="40" width="110" height="70" fill="#d9c7a8" stroke="#fff" stroke-width="3"/>'
              '<rect x="-14" y="10" width="34" height="100" fill="#cdb894" stroke="#fff" stroke-width="3"/>'
              '<rect x="90" y="10" width="34" height="100" fill="#cdb894" stroke="#fff" stroke-width="3"/>'
              '<path d="M-20,12 L3,-22 L26,12 Z M84,12 L107,-22 L130,12 Z" fill="#e0524a" stroke="#fff" stroke-width="3"/>'
              '<path d="M40,110 L40,78 C40,64 70,64 70,78 L70,110 Z" fill="#7a4622"/>'
              + "".join(f'<rect x="{x}" y="30" width="12" height="12" fill="#d9c7a8" stroke="#fff" stroke-width="2"/>' for x in (22, 46, 70))
              + '<path d="M107,-22 L107,-44 L128,-36 L107,-30" fill="#f0b43c"/></g>')
    hills = ('<path d="M0,120 C80,70 170,80 250,120 C330,150 400,90 480,110 C540,124 580,120 600,112 L600,220 L0,220 Z" fill="#6cbf5e"/>'
             '<path d="M0,150 C100,120 200,140 300,160 C400,176 500,140 600,150 L600,220 L0,220 Z" fill="#5aae52"/>')
    return svg(600, 220, hills + castle)


def layer_near():
    trees = "".join(
        f'<g transform="translate({x},{y})"><rect x="-5" y="10" width="10" height="30" fill="{WOOD_DARK}"/>'
        f'<circle cx="0" cy="0" r="{r}" fill="#3f9a4a" stroke="#fff" stroke-width="3"/>'
        f'<circle cx="{-r * 0.3:.1f}" cy="{-r * 0.3:.1f}" r="{r * 0.35:.1f}" fill="#fff" opacity="0.18"/></g>'
        for x, y, r in ((20, 70, 28), (70, 60, 34), (130, 76, 24), (470, 72, 26), (520, 58, 36), (580, 74, 28)))
    return svg(600, 130, trees + '<path d="M0,96 C120,84 240,100 360,92 C460,86 540,96 600,90 L600,130 L0,130 Z" fill="#4fa84c"/>')


def ground():
    flowers = "".join(f'<g transform="translate({x},{y})"><circle r="5" fill="{c}"/><circle r="2" fill="#fff3a6"/></g>'
                      for x, y, c in ((60, 120, "#ff8fb1"), (480, 150, "#fff"), (90, 300, "#ffd23c"), (450, 330, "#ff8fb1"),
                                      (40, 420, "#fff"), (510, 420, "#ffd23c"), (200, 90, "#fff"), (360, 110, "#ff8fb1")))
    tufts = "".join(f'<path d="M{x},{y} l-6,-12 l6,6 l4,-14 l4,14 l6,-6 l-6,12 Z" fill="#3f9a4a"/>'
                    for x, y in ((130, 160), (420, 200), (70, 240), (490, 260), (150, 380), (400, 420)))
    return svg(560, 480,
               '<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8ed46a"/>'
               '<stop offset="1" stop-color="#5bb04e"/></linearGradient></defs>'
               '<path d="M0,18 C90,4 180,14 280,10 C380,6 470,16 560,6 L560,480 L0,480 Z" fill="url(#g)" stroke="#fff" stroke-width="4"/>'
               '<path d="M0,26 C90,12 180,22 280,18 C380,14 470,24 560,14" fill="none" stroke="#b8ec8e" stroke-width="6" opacity="0.7"/>'
               '<path d="M262,14 C250,120 200,300 150,480 L410,480 C360,300 310,120 298,14 Z" fill="#e8cf96" opacity="0.8"/>'
               + flowers + tufts)


# ---- composed pictures ----------------------------------------------------------------------------------------------

def place(body, x, y, s=1.0, mirror=False, w=0):
    flip = f" translate({w},0) scale(-1,1)" if mirror else ""
    return f'<g transform="translate({x},{y}) scale({s}){flip}">{body}</g>'


def word_text(word, x, y, size, color="#fff", outline=INK):
    return (f'<text x="{x}" y="{y}" font-family="Quicksand" font-weight="700" font-size="{size}" text-anchor="middle" '
            f'fill="{color}" stroke="{outline}" stroke-width="{size / 6:.1f}" paint-order="stroke">{word}</text>')


def dragon_group(pose, wings_open, body_word=None, left_word=None, right_word=None, fireball=0):
    """The whole dragon in a 480 x 330 box: wings, torso, words and the fireball in its jaws."""
    wl = place(wing(wings_open), 2, 0)
    wr = place(wing(wings_open), 268, 0, mirror=True, w=210)
    torso = place(dragon_torso(pose), 115, 80)
    words = ""
    if body_word:
        words += word_text(body_word, 240, 266, 44)
    if left_word:
        words += word_text(left_word, 100, 112, 40)
    if right_word:
        words += word_text(right_word, 380, 112, 40)
    ball = ""
    if fireball:
        ball = (f'<g transform="translate({240 - fireball / 2},{141 - fireball / 2}) scale({fireball / 128})">'
                + fireball_picture().split("\n", 1)[1].rsplit("</svg>", 1)[0] + '</g>')
    return wl + wr + torso + words + ball


def card(w, h, inner, top="#6cc3f2", bottom="#fbe7b8"):
    return svg(w, h, f'<clipPath id="c"><rect width="{w}" height="{h}" rx="44"/></clipPath><g clip-path="url(#c)">'
                     f'<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
                     f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>'
                     f'<rect width="{w}" height="{h}" fill="url(#bg)"/>{inner}</g>')


def field(y, w=320):
    return (f'<path d="M0,{y} C{w * 0.3},{y - 8} {w * 0.6},{y + 4} {w},{y - 4} L{w},{y + 400} L0,{y + 400} Z" fill="#7fcc62" stroke="#fff" stroke-width="3"/>')


def hand(x, y):
    """A tapping finger."""
    return (f'<g transform="translate({x},{y})"><path d="M0,0 C-4,-2 -8,2 -6,8 L2,34 C-8,30 -16,34 -12,42 L4,58 C10,64 30,64 36,54 '
            f'L42,34 C44,26 36,22 32,28 C32,20 24,18 22,26 C20,18 12,18 12,26 L8,4 C6,0 2,-1 0,0 Z" fill="#fff" stroke="{INK}" '
            'stroke-width="3" stroke-linejoin="round"/></g>')


def knight_with_banner(i, pose, word, s=0.62, x=0, y=0):
    tabard, trim = TABARDS[i % len(TABARDS)]
    b = place(banner(word, 156), -26, -58, 1.0) if word else ""
    return place(b + knight(pose, tabard, trim), x, y, s)


def icon():
    inner = (field(104, 128)
             + place(dragon_group("sitting", True, fireball=44), -28, 6, 0.38)
             + f'<g transform="translate(12,78) rotate(-30)"><path d="M0,4 L46,4" stroke="{WOOD}" stroke-width="4" stroke-linecap="round"/>'
               f'<path d="M52,4 L40,-3 L42,4 L40,11 Z" fill="{STEEL}" stroke="#fff" stroke-width="1.5"/>'
               '<path d="M6,4 L-4,-3 L-4,11 Z" fill="#e0524a"/></g>')
    return svg(128, 128, '<rect x="4" y="8" width="120" height="116" rx="28" fill="#2a6f9e"/>'
                         '<clipPath id="c"><rect x="4" y="4" width="120" height="116" rx="28"/></clipPath>'
                         '<g clip-path="url(#c)"><rect width="128" height="124" fill="#8fd3f5"/>' + inner + '</g>'
                         '<rect x="4" y="4" width="120" height="116" rx="28" fill="none" stroke="#fff" stroke-width="5"/>')


def howto_1():
    inner = (field(150) + place(dragon_group("sitting", True, body_word="hot", fireball=36), 35, -4, 0.52)
             + knight_with_banner(0, "aim", "warm", 0.78, 38, 204)
             + knight_with_banner(1, "aim", "cold", 0.78, 200, 204)
             + hand(252, 250))
    return card(320, 320, inner)


def howto_2():
    arrow_body = arrow().split("\n", 1)[1].rsplit("</svg>", 1)[0]
    inner = (field(150) + place(dragon_group("sitting", True, left_word="early", right_word="open", fireball=44), 35, -4, 0.52)
             + knight_with_banner(2, "idle", None, 0.7, 14, 214)
             + knight_with_banner(3, "aim", "late", 0.7, 124, 214)
             + knight_with_banner(4, "aim", "soon", 0.7, 234, 214)
             + f'<g transform="translate(60,120) rotate(-18)">{arrow_body}</g>'
             + word_text("-10", 40, 118, 34, "#ffe0e0", "#a9342f"))
    return card(320, 320, inner)


def howto_3():
    fire = fire_stream(5).split("\n", 1)[1].rsplit("</svg>", 1)[0]
    ball = fireball_picture().split("\n", 1)[1].rsplit("</svg>", 1)[0]
    inner = (field(150) + place(dragon_group("fire", True, fireball=0), 35, -4, 0.52)
             + place(fire, 78, 64, 0.5)
             + knight_with_banner(0, "retreat", None, 0.72, 12, 226)
             + knight_with_banner(1, "retreat", None, 0.72, 232, 226)
             + place(ball, 14, 60, 0.16) + place(ball, 44, 52, 0.28) + place(ball, 86, 42, 0.44)
             + '<path d="M36,70 l6,0 M74,70 l8,0" stroke="#7a4622" stroke-width="4" stroke-linecap="round"/>')
    return card(320, 320, inner, "#ffb36b", "#fbe7b8")


def science():
    brain = ('<g transform="translate(160,118)">'
             '<path d="M-70,10 C-90,-30 -60,-70 -20,-66 C-10,-86 30,-86 40,-66 C80,-70 96,-30 76,0 C96,30 70,66 30,58 '
             'C20,76 -20,76 -30,58 C-70,66 -96,40 -70,10 Z" fill="#ffb3c7" stroke="#fff" stroke-width="6"/>'
             '<path d="M4,-70 C-6,-40 14,-20 2,0 C-10,24 10,44 0,66" fill="none" stroke="#e87a9a" stroke-width="5" stroke-linecap="round"/>'
             '<path d="M-50,-30 C-30,-20 -40,0 -20,10 M50,-30 C30,-20 40,0 20,12 M-50,34 C-30,30 -20,40 -10,30 M56,30 C40,28 30,40 18,32" '
             'fill="none" stroke="#e87a9a" stroke-width="4" stroke-linecap="round"/></g>')
    pairs = (place(banner("hot", 120), 20, 222, 1.0) + place(banner("cold", 120), 180, 222, 1.0)
             + '<path d="M146,250 L174,250 M146,250 l8,-7 M146,250 l8,7 M174,250 l-8,-7 M174,250 l-8,7" stroke="#4a2a12" stroke-width="4" stroke-linecap="round" fill="none"/>')
    return card(320, 320, brain + pairs, "#7fd0f5", "#e9f6ff")


def main():
    os.makedirs(OUT, exist_ok=True)
    for pose in ("sitting", "flying", "fire"):
        write("torso_" + pose, svg(250, 250, dragon_torso(pose)))
    write("wing_open", svg(210, 200, wing(True)))
    write("wing_closed", svg(210, 200, wing(False)))
    for frame in range(6):
        write(f"DragonsFire{frame}", fire_stream(frame))
    write("fireball", fireball_picture())
    write("head_flame", head_flame())
    for i, (tabard, trim) in enumerate(TABARDS):
        for pose in ("idle", "aim", "retreat"):
            write(f"knight{i + 1}_{pose}", svg(104, 136, knight(pose, tabard, trim)))
    write("banner", svg(156, 62, banner(), ' preserveAspectRatio="none"'))
    write("arrow", arrow())
    write("sky", sky())
    write("layer_far", layer_far())
    write("layer_mid", layer_mid())
    write("layer_near", layer_near())
    write("ground", ground())
    write("icon", icon())
    write("howto-1", howto_1())
    write("howto-2", howto_2())
    write("howto-3", howto_3())
    write("science", science())


if __name__ == "__main__":
    main()
