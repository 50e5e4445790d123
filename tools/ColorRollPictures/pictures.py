"""Writes the pictures of the rolling wedge-ball game into assets/games/ColorRoll/sprites.

    python3 tools/ColorRollPictures/pictures.py

The ball and spark pictures are drawn in greys: the game tints them with the wedge colours.
"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "games", "ColorRoll", "sprites")
PALETTE = ["#f28c1c", "#56b4e9", "#2ba55d", "#f2d60f", "#1f4fa8", "#e0323c", "#f27eb9"]
INK = "#24306a"


def write(name, w, h, body):
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n')


def pie(cx, cy, r, colours, turn=0.0):
    """Equal slices clockwise from twelve o'clock (turned by `turn` degrees), in pattern order."""
    n = len(colours)
    if n == 1:
        return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{colours[0]}"/>'
    out = []
    for i, c in enumerate(colours):
        a0 = math.radians(turn + 360 * i / n - 90)
        a1 = math.radians(turn + 360 * (i + 1) / n - 90)
        x0, y0 = cx + r * math.cos(a0), cy + r * math.sin(a0)
        x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1)
        large = 1 if 360 / n > 180 else 0
        out.append(f'<path d="M{cx:.1f} {cy:.1f} L{x0:.1f} {y0:.1f} A{r} {r} 0 {large} 1 {x1:.1f} {y1:.1f} Z" fill="{c}"/>')
    return "".join(out)


def ball(cx, cy, r, colours, turn=0.0, pressed=False):
    """A wedge ball as the game shows it: a white rim with its shadow, the wedges, a gloss."""
    rim = r * 1.17
    s = f'<circle cx="{cx}" cy="{cy + rim * 0.08:.1f}" r="{rim:.1f}" fill="#1c2550" opacity="0.35"/>'
    s += f'<circle cx="{cx}" cy="{cy}" r="{rim:.1f}" fill="{"#e3e5ea" if pressed else "#f4f5f7"}"/>'
    s += pie(cx, cy, r, colours, turn)
    s += f'<path d="M{cx - r * 0.62:.1f} {cy - r * 0.25:.1f} A{r * 0.68:.1f} {r * 0.68:.1f} 0 0 1 {cx - r * 0.1:.1f} {cy - r * 0.66:.1f}" stroke="#ffffff" stroke-width="{max(5, r * 0.12):.1f}" stroke-linecap="round" fill="none" opacity="0.55"/>'
    return s


def circle_button(pressed):
    # Grey disc for tinting: light body, a darker band low down, a white gloss; a soft shadow below when up.
    body = "#dcdcdc" if pressed else "#ececec"
    shade = "#bdbdbd" if pressed else "#cfcfcf"
    s = "" if pressed else '<circle cx="64" cy="68" r="56" fill="#8a8f9c" opacity="0.5"/>'
    s += f'<circle cx="64" cy="64" r="56" fill="{body}"/>'
    s += f'<path d="M12 74 A56 56 0 0 0 116 74 A58 40 0 0 1 12 74 Z" fill="{shade}"/>'
    if not pressed:
        s += '<path d="M30 50 A38 38 0 0 1 58 24" stroke="#ffffff" stroke-width="9" stroke-linecap="round" fill="none"/>'
    return s


def spark(frame, frames=6):
    t = frame / (frames - 1)
    inner, outer = 8 + 30 * t, 26 + 34 * t
    op = 1.0 - 0.8 * t
    s = ""
    for k in range(8):
        a = math.radians(45 * k)
        x0, y0 = 64 + inner * math.cos(a), 64 + inner * math.sin(a)
        x1, y1 = 64 + outer * math.cos(a), 64 + outer * math.sin(a)
        s += f'<line x1="{x0:.1f}" y1="{y0:.1f}" x2="{x1:.1f}" y2="{y1:.1f}" stroke="#ffffff" stroke-width="{9 - 4 * t:.1f}" stroke-linecap="round" opacity="{op:.2f}"/>'
    for k in range(8):
        a = math.radians(45 * k + 22.5)
        d = 16 + 40 * t
        s += f'<circle cx="{64 + d * math.cos(a):.1f}" cy="{64 + d * math.sin(a):.1f}" r="{6 - 3 * t:.1f}" fill="#ffffff" opacity="{op:.2f}"/>'
    if frame < 3:
        s += f'<circle cx="64" cy="64" r="{18 - 5 * frame}" fill="#ffffff" opacity="{0.9 - 0.3 * frame:.2f}"/>'
    return s


def background():
    s = ('<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3d4fa3"/>'
         '<stop offset="1" stop-color="#2a3577"/></linearGradient></defs><rect width="540" height="960" fill="url(#g)"/>')
    for (x, y, r, o) in [(60, 140, 70, 0.06), (470, 260, 110, 0.05), (120, 560, 90, 0.05), (430, 700, 60, 0.07), (280, 420, 40, 0.05)]:
        s += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" opacity="{o}"/>'
    return s


def lane():
    return ('<rect x="4" y="8" width="84" height="458" rx="42" fill="#1c2550" opacity="0.35"/>'
            '<rect x="4" y="4" width="84" height="458" rx="42" fill="#ffffff" opacity="0.16"/>'
            '<rect x="30" y="40" width="32" height="390" rx="16" fill="#ffffff" opacity="0.08"/>'
            '<rect x="4" y="4" width="84" height="458" rx="42" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.35"/>')


def bottom():
    return ('<rect x="0" y="0" width="540" height="300" rx="36" fill="#1c2550"/>'
            f'<rect x="0" y="6" width="540" height="300" rx="36" fill="{INK}"/>'
            '<path d="M30 10 H510" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.25"/>')


def tray():
    return ('<rect x="6" y="12" width="516" height="96" rx="44" fill="#141b40" opacity="0.6"/>'
            '<rect x="6" y="6" width="516" height="96" rx="44" fill="#3a4a9a"/>'
            '<rect x="20" y="18" width="488" height="72" rx="36" fill="#2f3d85"/>'
            '<rect x="6" y="6" width="516" height="96" rx="44" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.3"/>')


def tray_lip():
    return (f'<rect x="0" y="0" width="540" height="96" fill="{INK}"/>'
            '<path d="M40 4 H500" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.15"/>')


def card(w, h, fill="#3d4fa3"):
    return f'<rect x="0" y="6" width="{w}" height="{h - 6}" rx="30" fill="#1c2550"/><rect width="{w}" height="{h - 6}" rx="30" fill="{fill}"/>'


def lanes_art(x0, y0, n, gap, length, width):
    s = ""
    for i in range(n):
        x = x0 + i * gap
        s += f'<rect x="{x - width / 2}" y="{y0}" width="{width}" height="{length}" rx="{width / 2}" fill="#ffffff" opacity="0.16"/>'
        s += f'<rect x="{x - width / 2}" y="{y0}" width="{width}" height="{length}" rx="{width / 2}" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.35"/>'
    return s


def tray_art(cx, cy, w, h):
    return (f'<rect x="{cx - w / 2}" y="{cy - h / 2 + 6}" width="{w}" height="{h}" rx="{h / 2}" fill="#141b40" opacity="0.6"/>'
            f'<rect x="{cx - w / 2}" y="{cy - h / 2}" width="{w}" height="{h}" rx="{h / 2}" fill="#3a4a9a"/>'
            f'<rect x="{cx - w / 2}" y="{cy - h / 2}" width="{w}" height="{h}" rx="{h / 2}" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.3"/>')


def finger(x, y, s=1.0):
    return (f'<g transform="translate({x} {y}) scale({s})">'
            '<path d="M0 0 C-6 -4 -14 2 -10 10 L6 44 C-4 40 -16 44 -12 54 C2 64 20 80 40 80 C62 80 74 66 74 48 L74 22 '
            'C74 14 62 12 60 20 C60 12 48 10 46 18 C46 10 34 8 32 16 L20 -2 C16 -10 4 -8 0 0 Z" fill="#ffd9b8" stroke="#c98a5a" stroke-width="5" stroke-linejoin="round"/>'
            '</g>')


def tick(x, y, r=26):
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="#2ba55d" stroke="#ffffff" stroke-width="5"/>'
            f'<path d="M{x - r * 0.45:.1f} {y} L{x - r * 0.1:.1f} {y + r * 0.35:.1f} L{x + r * 0.5:.1f} {y - r * 0.35:.1f}" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round" fill="none"/>')


def cross(x, y, r=26):
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="#e0323c" stroke="#ffffff" stroke-width="5"/>'
            f'<path d="M{x - r * 0.38:.1f} {y - r * 0.38:.1f} L{x + r * 0.38:.1f} {y + r * 0.38:.1f} M{x + r * 0.38:.1f} {y - r * 0.38:.1f} L{x - r * 0.38:.1f} {y + r * 0.38:.1f}" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>')


def spin_arrow(cx, cy, r):
    """A clockwise arrow over the ball's upper left, its head at twelve o'clock."""
    return (f'<path d="M{cx - r:.1f} {cy:.1f} A{r} {r} 0 0 1 {cx:.1f} {cy - r:.1f}" stroke="#ffffff" stroke-width="6" fill="none" stroke-linecap="round" opacity="0.85"/>'
            f'<path d="M{cx - 10:.1f} {cy - r - 12:.1f} L{cx + 2:.1f} {cy - r:.1f} L{cx - 10:.1f} {cy - r + 12:.1f}" stroke="#ffffff" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round" opacity="0.85"/>')


P = PALETTE
A = [P[0], P[1]]
B = [P[2], P[5], P[3]]
C = [P[4], P[3], P[6], P[1]]
D = [P[5], P[1]]
E = [P[3], P[4], P[0]]


def howto1():
    s = card(540, 540)
    s += lanes_art(110, 30, 4, 107, 330, 78)
    s += ball(110, 110, 28, A, 30) + ball(217, 250, 28, B, 200) + ball(324, 170, 28, C, 80) + ball(431, 300, 28, D, 120)
    s += tray_art(270, 440, 500, 96)
    xs = [90, 180, 270, 360, 450]
    for x, pat in zip(xs, [C, A, E, D, B]):
        s += ball(x, 440, 28, pat)
    return s


def howto2():
    s = card(540, 540)
    s += lanes_art(170, 30, 3, 100, 330, 78)
    s += ball(170, 130, 28, A, 40) + ball(270, 290, 28, B, 160) + ball(370, 200, 28, D, 250)
    s += tray_art(270, 440, 500, 96)
    for x, pat in zip([110, 215, 325, 430], [E, B, C, A]):
        s += ball(x, 440, 28, pat)
    s += f'<path d="M270 330 L230 395" stroke="#ffffff" stroke-width="6" stroke-dasharray="4 12" stroke-linecap="round" opacity="0.8"/>'
    s += tick(306, 262, 22)
    s += finger(236, 462, 0.9)
    return s


def equals(x, y):
    return (f'<rect x="{x - 26}" y="{y - 16}" width="52" height="10" rx="5" fill="#ffffff"/>'
            f'<rect x="{x - 26}" y="{y + 6}" width="52" height="10" rx="5" fill="#ffffff"/>')


def howto3():
    s = card(540, 540)
    s += ball(150, 190, 70, C, 90) + spin_arrow(150, 190, 96)
    s += equals(270, 190)
    s += ball(390, 190, 70, C)
    s += tick(470, 120, 26)
    s += ball(150, 420, 58, C, 90)
    s += equals(270, 420) + '<path d="M286 392 L254 448" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>'
    s += ball(390, 420, 58, [C[0], C[2], C[1], C[3]])
    s += cross(462, 360, 26)
    return s


def icon():
    s = ('<rect x="4" y="8" width="120" height="120" rx="26" fill="#1c2550" opacity="0.4"/>'
         '<rect x="4" y="4" width="120" height="120" rx="26" fill="#3d4fa3"/>')
    s += lanes_art(40, 14, 2, 48, 96, 36)
    s += ball(40, 44, 14, B, 30) + ball(88, 84, 14, C, 70)
    return s


def science():
    s = ('<rect x="4" y="8" width="120" height="120" rx="26" fill="#1c2550" opacity="0.3"/>'
         '<rect x="4" y="4" width="120" height="120" rx="26" fill="#eef1ff"/>')
    s += ball(64, 64, 28, C, 45)
    s += ('<path d="M64 18 A46 46 0 0 1 110 64" stroke="#3d4fa3" stroke-width="7" fill="none" stroke-linecap="round"/>'
          '<path d="M100 56 L110 66 L119 55" stroke="#3d4fa3" stroke-width="7" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
          '<path d="M64 110 A46 46 0 0 1 18 64" stroke="#3d4fa3" stroke-width="7" fill="none" stroke-linecap="round"/>'
          '<path d="M28 72 L18 62 L9 73" stroke="#3d4fa3" stroke-width="7" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
    return s


def main():
    os.makedirs(OUT, exist_ok=True)
    write("circle_button", 128, 128, circle_button(False))
    write("circle_button_down", 128, 128, circle_button(True))
    for f in range(6):
        write(f"spark{f:02d}", 128, 128, spark(f))
    write("background", 540, 960, background())
    write("lane", 92, 470, lane())
    write("bottom", 540, 300, bottom())
    write("tray", 528, 112, tray())
    write("tray_lip", 540, 96, tray_lip())
    write("howto-1", 540, 540, howto1())
    write("howto-2", 540, 540, howto2())
    write("howto-3", 540, 540, howto3())
    write("icon", 128, 128, icon())
    write("science", 128, 128, science())


if __name__ == "__main__":
    main()
