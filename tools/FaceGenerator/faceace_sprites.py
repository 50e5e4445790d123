#!/usr/bin/env python3
"""Draws the face-sequence game's own pictures from its faces: tile frame, slot, backdrop, icon, how-to pages, science.

Run from the repository root after faceace.py:  python3 tools/FaceGenerator/faceace_sprites.py
It rewrites those pictures in assets/games/FaceAce/sprites/.
"""
import os
import re

FACES = os.path.join("assets", "games", "FaceAce", "faces")
OUT = os.path.join("assets", "games", "FaceAce", "sprites")
SKY, PALE, INK = "#7cc4ff", "#e3f2ff", "#35507a"


def body(name):
    with open(os.path.join(FACES, name + ".svg"), encoding="utf-8") as f:
        text = f.read().strip()
    view = re.search(r'viewBox="0 0 (\d+) (\d+)"', text)
    size = int(view.group(1)) if view else 256
    return re.sub(r"^<svg[^>]*>", "", text)[:-len("</svg>")], size


def place(name, x, y, size):
    inner, native = body(name)
    return f'<g transform="translate({x} {y}) scale({size / native:.4f})">{inner}</g>'


def tile(name, x, y, size):
    pad = size * 0.06
    return (f'<rect x="{x - pad}" y="{y - pad + 4}" width="{size + 2 * pad}" height="{size + 2 * pad}" rx="{size * 0.2}" fill="#5d7fa8" opacity="0.35"/>'
            f'<rect x="{x - pad}" y="{y - pad}" width="{size + 2 * pad}" height="{size + 2 * pad}" rx="{size * 0.2}" fill="#ffffff"/>'
            + place(name, x, y, size))


def slot(x, y, size, face=None):
    out = (f'<rect x="{x - 4}" y="{y - 2}" width="{size + 8}" height="{size + 8}" rx="{size * 0.22}" fill="#5d7fa8" opacity="0.3"/>'
           f'<rect x="{x - 4}" y="{y - 4}" width="{size + 8}" height="{size + 8}" rx="{size * 0.22}" fill="#ffffff"/>')
    return out + place(face or "face_question", x, y, size)


def mark(name, x, y, size):
    return place(name, x, y, size)


def svg(w, h, content, back=PALE, rx=40):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            f'<rect width="{w}" height="{h}" rx="{rx}" fill="{back}"/>{content}</svg>')


def finger(x, y):
    return (f'<g transform="translate({x} {y})"><path d="M0 0 q-4 -34 10 -36 q12 0 12 30 l0 16 q22 -6 30 6 q10 14 0 40 '
            f'q-10 26 -40 26 q-28 0 -38 -30 l-12 -34 q-4 -14 10 -16 q10 0 16 12 z" fill="#ffd9b8" stroke="#ffffff" stroke-width="5"/>'
            f'<circle cx="10" cy="-34" r="14" fill="#ffffff" opacity="0.5"/></g>')


def arrow(x1, y1, x2, y2):
    return (f'<path d="M{x1} {y1} Q{(x1 + x2) / 2 + 40} {(y1 + y2) / 2} {x2} {y2}" fill="none" stroke="{INK}" stroke-width="7" '
            f'stroke-linecap="round" stroke-dasharray="2 14"/>'
            f'<circle cx="{x2}" cy="{y2}" r="9" fill="{INK}"/>')


GRID = ["face_03", "face_11", "face_07", "face_18", "face_24", "face_14"]


def grid(x0, y0, size, gap, faces=GRID, per_line=3):
    out = ""
    for i, f in enumerate(faces):
        out += tile(f, x0 + (i % per_line) * (size + gap), y0 + (i // per_line) * (size + gap), size)
    return out


def zoom(content, centre, factor=1.18):
    """The page's drawing, centred on the picture and grown so it fills the how-to card."""
    return f'<g transform="translate(270 270) scale({factor}) translate({-centre[0]} {-centre[1]})">{content}</g>'


def howto_1():
    # The sequence: the second slot shows its face, the first has faded, the third waits.
    c = slot(120, 50, 90) + slot(225, 50, 90, "face_11") + slot(330, 50, 90)
    c += f'<path d="M255 168 l15 -14 l15 14" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
    c += grid(115, 200, 90, 20)
    return svg(540, 540, zoom(c, (273, 236)))


def howto_2():
    # The first face is in its slot; the finger taps the second one, which flies to the next slot.
    c = slot(120, 50, 90, "face_11") + slot(225, 50, 90) + slot(330, 50, 90)
    c += grid(115, 200, 90, 20)
    c += arrow(380, 230, 270, 160)
    c += finger(395, 260)
    return svg(540, 540, zoom(c, (273, 236)))


def howto_3():
    # The row is marked: the second tap was another face, shown greyed; then the face that belonged there comes up.
    c = slot(120, 60, 90, "face_11") + mark("checkmark_circle", 180, 120, 40)
    c += slot(225, 60, 90, "face_07b") + mark("x_circle", 285, 120, 40)
    c += slot(330, 60, 90, "face_03") + mark("checkmark_circle", 390, 120, 40)
    c += f'<path d="M270 200 l0 60 m-18 -18 l18 18 l18 -18" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>'
    c += slot(120, 300, 90, "face_11") + mark("checkmark_circle", 180, 360, 40)
    c += slot(225, 300, 90, "face_14") + mark("x_circle", 285, 360, 40)
    c += slot(330, 300, 90, "face_03") + mark("checkmark_circle", 390, 360, 40)
    return svg(540, 540, zoom(c, (273, 229)))


def science():
    c = ""
    for i, f in enumerate(["face_05", "face_20", "face_09"]):
        c += slot(70 + i * 140, 110, 120, f)
        c += (f'<circle cx="{130 + i * 140}" cy="95" r="26" fill="{INK}"/>'
              f'<text x="{130 + i * 140}" y="107" text-anchor="middle" font-family="Quicksand" font-weight="700" font-size="32" fill="#ffffff">{i + 1}</text>')
    c += (f'<path d="M90 330 Q270 270 450 330" fill="none" stroke="{SKY}" stroke-width="14" stroke-linecap="round"/>'
          f'<path d="M430 308 l24 24 l-30 12" fill="none" stroke="{SKY}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>')
    c += (f'<g transform="translate(270 420)"><ellipse cx="0" cy="0" rx="92" ry="62" fill="#ff9fc0"/>'
          f'<ellipse cx="-30" cy="-10" rx="46" ry="40" fill="#ffb8d0"/><ellipse cx="32" cy="-6" rx="44" ry="38" fill="#ffb8d0"/>'
          f'<path d="M0 -58 Q-8 0 0 58" stroke="#e57aa0" stroke-width="7" fill="none"/>'
          f'<ellipse cx="-40" cy="-26" rx="16" ry="9" fill="#ffffff" opacity="0.5"/></g>')
    return svg(540, 540, c)


def icon():
    c = ""
    for i, f in enumerate(["face_03", "face_11", "face_07", "face_18"]):
        c += tile(f, 16 + (i % 2) * 52, 16 + (i // 2) * 52, 44)
    c += mark("checkmark_circle", 82, 82, 36)
    return svg(128, 128, c, back=SKY, rx=28)


def tile_frame():
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">'
            '<rect x="2" y="8" width="124" height="118" rx="26" fill="#5d7fa8" opacity="0.35"/>'
            '<rect x="2" y="2" width="124" height="120" rx="26" fill="#ffffff"/></svg>')


def slot_frame():
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">'
            '<rect x="2" y="8" width="124" height="118" rx="30" fill="#3d5d8a" opacity="0.35"/>'
            '<rect x="2" y="2" width="124" height="120" rx="30" fill="#ffffff"/>'
            '<rect x="10" y="10" width="108" height="104" rx="24" fill="#dcecff"/></svg>')


def background():
    dots = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" opacity="0.35"/>'
                   for x, y, r in ((60, 150, 40), (480, 110, 56), (430, 880, 70), (90, 820, 46), (500, 520, 30), (40, 480, 24)))
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="540" height="960" viewBox="0 0 540 960">'
            '<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9fd3ff"/>'
            '<stop offset="1" stop-color="#e6f4ff"/></linearGradient></defs>'
            f'<rect width="540" height="960" fill="url(#g)"/>{dots}'
            '<rect x="14" y="170" width="512" height="200" rx="36" fill="#ffffff" opacity="0.45"/>'
            '<rect x="8" y="420" width="524" height="470" rx="40" fill="#ffffff" opacity="0.3"/></svg>')


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {"howto-1": howto_1(), "howto-2": howto_2(), "howto-3": howto_3(), "science": science(), "icon": icon(),
                "tile_frame": tile_frame(), "slot": slot_frame(), "background": background()}
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text + "\n")
    print(f"{len(pictures)} pictures in {OUT}")


if __name__ == "__main__":
    main()
