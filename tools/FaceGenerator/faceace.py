#!/usr/bin/env python3
"""Draws the face-sequence game's faces: one portrait per person, its greyed "b" picture, and the slot marks.

Run from the repository root:  python3 tools/FaceGenerator/faceace.py
It rewrites assets/games/FaceAce/faces/. The output is the same on every run (the people of faces.py).

face_NN.svg    person NN on a backdrop of their own
face_NNb.svg   the same face marked wrong: every colour greyed and a red rim
face_question.svg, checkmark_circle.svg, x_circle.svg   the empty slot and the two marks
People differ at tile size by skin, hair colour and style, glasses, clothes and backdrop: no two share
skin, hair colour and hair style, and neighbours in the list never share clothes or backdrop.
"""
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import faces  # noqa: E402

OUT = os.path.join("assets", "games", "FaceAce", "faces")
BACKDROPS = ["#bfe0ff", "#ffd3e4", "#d8f2c8", "#fff0b8", "#e2d6ff", "#c8efe9", "#ffd9c2", "#efe2d2", "#d9e6ff"]
CLOTHES = ["#ff6f61", "#4a90e2", "#39b385", "#f5a623", "#9b59b6", "#e84a8a", "#2ec4c4", "#5c6bc0", "#8bc34a",
           "#ff8a3d", "#d64545", "#3a3f58"]
RIM = "#e0323c"


def people():
    # One of each pair of look-alikes of faces.py: thirty people with thirty different looks.
    chosen = [p for i, p in enumerate(faces.make_people()) if i % 2 == 0]
    for j, p in enumerate(chosen):
        p["backdrops"] = [BACKDROPS[j % len(BACKDROPS)]] * 2
        p["clothes"] = [CLOTHES[(j * 5) % len(CLOTHES)]] * 2
        p["collars"] = [p["collars"][0]] * 2
    return chosen


def grey(hex_colour):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    y = 0.299 * r + 0.587 * g + 0.114 * b
    y = 70 + y * 0.62  # lighter and flatter, so the face reads as "not this one"
    v = max(0, min(255, int(round(y))))
    return "#%02x%02x%02x" % (v, v, v)


def greyed(svg):
    return re.sub(r"#[0-9a-fA-F]{6}\b", lambda m: grey(m.group(0)), svg)


def marked_wrong(svg):
    body = greyed(svg)
    rim = (f'<rect x="7" y="7" width="242" height="242" rx="40" fill="none" stroke="#ffffff" stroke-width="14"/>'
           f'<rect x="7" y="7" width="242" height="242" rx="40" fill="none" stroke="{RIM}" stroke-width="10"/>')
    return body.replace("</svg>", rim + "</svg>")


def question():
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">'
            '<rect x="8" y="14" width="240" height="240" rx="44" fill="#9aa9c9"/>'
            '<rect x="8" y="8" width="240" height="240" rx="44" fill="#e8eefb"/>'
            '<rect x="22" y="22" width="212" height="212" rx="34" fill="#f6f8fe" stroke="#c9d4ee" stroke-width="6" '
            'stroke-dasharray="18 12"/>'
            '<circle cx="128" cy="118" r="62" fill="#c9d4ee"/>'
            '<text x="128" y="152" text-anchor="middle" font-family="Quicksand" font-weight="700" font-size="104" '
            'fill="#7b8db5">?</text></svg>')


def badge(colour, shade, mark):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">'
            f'<circle cx="64" cy="68" r="58" fill="{shade}"/>'
            '<circle cx="64" cy="62" r="58" fill="#ffffff"/>'
            f'<circle cx="64" cy="62" r="50" fill="{colour}"/>'
            '<ellipse cx="48" cy="38" rx="22" ry="11" fill="#ffffff" opacity="0.3"/>'
            f'{mark}</svg>')


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else OUT
    os.makedirs(out, exist_ok=True)
    for old in os.listdir(out):
        if old.endswith(".svg"):
            os.remove(os.path.join(out, old))
    chosen = people()
    for j, p in enumerate(chosen):
        svg = faces.portrait(p, 0)
        with open(os.path.join(out, "face_%02d.svg" % j), "w", encoding="utf-8") as f:
            f.write(svg + "\n")
        with open(os.path.join(out, "face_%02db.svg" % j), "w", encoding="utf-8") as f:
            f.write(marked_wrong(svg) + "\n")
    tick = ('<path d="M38 64 L56 82 L92 44" fill="none" stroke="#ffffff" stroke-width="14" '
            'stroke-linecap="round" stroke-linejoin="round"/>')
    cross = ('<path d="M44 42 L84 82 M84 42 L44 82" fill="none" stroke="#ffffff" stroke-width="14" '
             'stroke-linecap="round"/>')
    extras = {"face_question": question(), "checkmark_circle": badge("#22b46a", "#137a46", tick),
              "x_circle": badge(RIM, "#9a1c24", cross)}
    for name, svg in extras.items():
        with open(os.path.join(out, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg + "\n")
    print(f"{len(chosen)} faces, their marked pictures and {len(extras)} marks in {out}")


if __name__ == "__main__":
    main()
