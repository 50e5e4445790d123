#!/usr/bin/env python3
"""Draws the face game's portraits: two pictures of each person, as SVG.

Run from the repository root:  python3 tools/FaceGenerator/faces.py
It rewrites assets/games/DejaVu/allFaces/. The output is the same on every run (fixed seed).

A file name is  pNN_<skin>_<hair style>_<glasses>_<hair colour>_<picture>.svg ; the fields at
positions 1, 4 and 2 (skin tone, hair colour, hair style) are the ones the game compares when it
looks for a similar face. Everything else (eyes, brows, nose, mouth, face shape, beard, freckles,
glasses) is drawn per person, so two people never look alike by accident. The two pictures of a
person keep every feature and change the backdrop, the clothes, the expression and the pose.
"""
import math
import os
import random
import sys

PEOPLE = 60
SEED = 20261226
SIZE = 256

SKINS = {
    "light": ("#f8dcc8", "#e9bea4"),
    "beige": ("#eebf98", "#d9a079"),
    "tan": ("#c98c5f", "#b07447"),
    "deep": ("#8a5536", "#6f4028"),
}
HAIR_COLOURS = {
    "black": ("#2a211d", "#3f342e"),
    "brown": ("#6e4326", "#8a5a36"),
    "blond": ("#e2b659", "#f1d488"),
    "red": ("#b2502a", "#cf6c3e"),
}
HAIR_STYLES = ["short", "long", "curly"]
GLASSES = ["none", "round", "square"]
IRIS = ["#5a3a22", "#3b7bbf", "#4f8a4a", "#7a5230", "#2f2f3a"]
BACKDROPS = ["#cfe8ff", "#ffe0ec", "#e4f7d9", "#fff1c9", "#e9e0ff", "#d6f5f2", "#ffe2cf", "#f0e6dc"]
CLOTHES = ["#ff6f61", "#4a90e2", "#39b385", "#f5a623", "#9b59b6", "#e84a8a", "#2ec4c4", "#5c6bc0", "#8bc34a", "#ff8a3d"]
FRAME_COLOURS = ["#303040", "#b03a48", "#2d6cdf", "#8a5a2b"]


def darker(hex_colour, f=0.8):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % (int(r * f), int(g * f), int(b * f))


def make_people():
    rng = random.Random(SEED)
    people = []
    for i in range(PEOPLE):
        # People come in pairs alike in skin, hair colour and hair style (30 different looks), and the
        # looks share one or two of these with many others, so lures of every likeness exist.
        t = i // 2
        skin = list(SKINS)[t % 4]
        colour = list(HAIR_COLOURS)[(t // 4) % 4]
        style = HAIR_STYLES[(t // 16 + t) % 3]
        people.append({
            "id": "p%02d" % (i + 1),
            "skin": skin,
            "colour": colour,
            "style": style,
            "glasses": rng.choice(GLASSES + ["none", "none"]),
            "frame": rng.choice(FRAME_COLOURS),
            "face_w": rng.uniform(62, 76),
            "face_h": rng.uniform(78, 90),
            "chin": rng.uniform(0.0, 1.0),
            "eye_kind": rng.choice(["dot", "round", "almond"]),
            "eye_gap": rng.uniform(25, 33),
            "eye_y": rng.uniform(-4, 6),
            "iris": rng.choice(IRIS),
            "brow_kind": rng.choice(["thin", "thick", "arched", "straight"]),
            "brow_tilt": rng.uniform(-5, 6),
            "nose_kind": rng.choice(["button", "hook", "line", "wide"]),
            "mouth_kind": rng.choice(["smile", "wide", "small", "grin"]),
            "mouth_w": rng.uniform(18, 30),
            "beard": rng.random() < 0.22 and style != "long",
            "moustache": rng.random() < 0.18,
            "freckles": rng.random() < 0.25 and skin in ("light", "beige"),
            "earrings": rng.random() < 0.3,
            "fringe": rng.choice(["left", "right", "middle", "flat"]),
            "backdrops": rng.sample(BACKDROPS, 2),
            "clothes": rng.sample(CLOTHES, 2),
            "collars": [rng.choice(["crew", "vee", "collar", "hood"]) for _ in range(2)],
        })
    return people


def hair_back(p, hair):
    w, h = p["face_w"], p["face_h"]
    if p["style"] == "long":
        return (f'<path d="M{-w - 14:.1f} -10 Q{-w - 20:.1f} {-h - 18:.1f} 0 {-h - 22:.1f} '
                f'Q{w + 20:.1f} {-h - 18:.1f} {w + 14:.1f} -10 L{w + 18:.1f} {h + 36:.1f} '
                f'Q0 {h + 56:.1f} {-w - 18:.1f} {h + 36:.1f} Z" fill="{hair}"/>')
    if p["style"] == "curly":
        parts = []
        for k in range(11):
            a = math.pi * (1.05 + k * 0.9 / 10)
            x, y = (w + 10) * math.cos(a), (h * 0.95 + 8) * math.sin(a) - 6
            parts.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{22 + (k % 3) * 3}" fill="{hair}"/>')
        for sx in (-1, 1):
            parts.append(f'<circle cx="{sx * (w + 6):.1f}" cy="14" r="18" fill="{hair}"/>')
        return "".join(parts)
    return ""


def hair_front(p, hair, shine):
    w, h = p["face_w"], p["face_h"]
    top = -h - 10
    if p["style"] == "curly":
        parts = []
        for k in range(7):
            x = -w * 0.8 + k * w * 1.6 / 6
            y = top + 22 + abs(k - 3) * 7
            parts.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{17 + (k % 2) * 3}" fill="{hair}"/>')
        parts.append(f'<circle cx="{-w * 0.3:.1f}" cy="{top + 14:.1f}" r="6" fill="{shine}" opacity="0.6"/>')
        return "".join(parts)
    side = {"left": -0.45, "right": 0.45, "middle": 0.0, "flat": 0.0}[p["fringe"]]
    dip = -h * 0.38 if p["fringe"] != "flat" else -h * 0.45
    path = (f'M{-w - 6:.1f} {-h * 0.15:.1f} Q{-w - 8:.1f} {top - 6:.1f} 0 {top - 4:.1f} '
            f'Q{w + 8:.1f} {top - 6:.1f} {w + 6:.1f} {-h * 0.15:.1f} '
            f'Q{w * 0.6:.1f} {dip:.1f} {w * side:.1f} {dip - 6:.1f} '
            f'Q{-w * 0.6:.1f} {dip:.1f} {-w - 6:.1f} {-h * 0.15:.1f} Z')
    out = f'<path d="{path}" fill="{hair}"/>'
    out += (f'<path d="M{-w * 0.5:.1f} {top + 10:.1f} Q{-w * 0.1:.1f} {top + 2:.1f} {w * 0.3:.1f} {top + 8:.1f}" '
            f'stroke="{shine}" stroke-width="6" fill="none" stroke-linecap="round" opacity="0.55"/>')
    if p["style"] == "long":
        for sx in (-1, 1):
            out += (f'<path d="M{sx * (w + 6):.1f} {-h * 0.2:.1f} Q{sx * (w + 12):.1f} {h * 0.5:.1f} '
                    f'{sx * (w - 2):.1f} {h * 0.9:.1f} L{sx * (w - 16):.1f} {h * 0.3:.1f} Z" fill="{hair}"/>')
    return out


def eyes(p, open_wide):
    gap, y = p["eye_gap"], p["eye_y"]
    out = []
    for sx in (-1, 1):
        x = sx * gap
        if p["eye_kind"] == "dot":
            out.append(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="6" ry="{7 if open_wide else 6}" fill="#2a2020"/>')
            out.append(f'<circle cx="{x + 2:.1f}" cy="{y - 2:.1f}" r="2" fill="#ffffff"/>')
        else:
            rx, ry = (12, 10) if p["eye_kind"] == "round" else (13, 7)
            ry += 1 if open_wide else 0
            out.append(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx}" ry="{ry}" fill="#ffffff"/>')
            out.append(f'<circle cx="{x:.1f}" cy="{y + 0.5:.1f}" r="{min(ry, 7)}" fill="{p["iris"]}"/>')
            out.append(f'<circle cx="{x:.1f}" cy="{y + 0.5:.1f}" r="3.4" fill="#1d1616"/>')
            out.append(f'<circle cx="{x + 2.4:.1f}" cy="{y - 2.4:.1f}" r="2.2" fill="#ffffff"/>')
    return "".join(out)


def brows(p, hair, raised):
    gap, y = p["eye_gap"], p["eye_y"] - 18 - (3 if raised else 0)
    width = {"thin": 3.5, "thick": 7.5, "arched": 5, "straight": 5.5}[p["brow_kind"]]
    colour = darker(hair, 0.85) if p["colour"] != "blond" else darker(hair, 0.7)
    out = []
    for sx in (-1, 1):
        x0, x1 = sx * (gap - 12), sx * (gap + 12)
        t = p["brow_tilt"]
        if p["brow_kind"] == "arched":
            d = f'M{x0:.1f} {y + 2:.1f} Q{sx * gap:.1f} {y - 8:.1f} {x1:.1f} {y + 3:.1f}'
        else:
            d = f'M{x0:.1f} {y - t / 2:.1f} L{x1:.1f} {y + t / 2:.1f}'
        out.append(f'<path d="{d}" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" fill="none"/>')
    return "".join(out)


def nose(p, shade):
    y = p["eye_y"] + 26
    kind = p["nose_kind"]
    if kind == "button":
        return f'<ellipse cx="0" cy="{y:.1f}" rx="8" ry="6" fill="{shade}"/>'
    if kind == "hook":
        return (f'<path d="M-2 {y - 20:.1f} Q8 {y - 2:.1f} 6 {y + 4:.1f} Q0 {y + 8:.1f} -6 {y + 3:.1f}" '
                f'stroke="{shade}" stroke-width="5" fill="none" stroke-linecap="round"/>')
    if kind == "line":
        return (f'<path d="M0 {y - 16:.1f} L0 {y + 2:.1f} Q4 {y + 6:.1f} 8 {y + 2:.1f}" stroke="{shade}" '
                f'stroke-width="5" fill="none" stroke-linecap="round"/>')
    return (f'<path d="M-11 {y + 2:.1f} Q0 {y + 10:.1f} 11 {y + 2:.1f}" stroke="{shade}" stroke-width="6" '
            f'fill="none" stroke-linecap="round"/>')


def mouth(p, expression):
    y = p["eye_y"] + 50
    w = p["mouth_w"]
    kind = p["mouth_kind"] if expression == 0 else {"smile": "wide", "wide": "smile", "small": "grin", "grin": "small"}[p["mouth_kind"]]
    lip = "#b4474f"
    if kind == "wide":
        return (f'<path d="M{-w:.1f} {y - 2:.1f} Q0 {y + 26:.1f} {w:.1f} {y - 2:.1f} Z" fill="#7a2630"/>'
                f'<path d="M{-w + 4:.1f} {y:.1f} Q0 {y + 6:.1f} {w - 4:.1f} {y:.1f} L{w - 6:.1f} {y + 1:.1f} Q0 {y + 8:.1f} {-w + 6:.1f} {y + 1:.1f} Z" fill="#ffffff"/>'
                f'<ellipse cx="0" cy="{y + 14:.1f}" rx="{w * 0.4:.1f}" ry="4" fill="#e86f7a"/>')
    if kind == "grin":
        return (f'<path d="M{-w:.1f} {y:.1f} Q0 {y + 16:.1f} {w:.1f} {y:.1f} Q0 {y + 8:.1f} {-w:.1f} {y:.1f} Z" fill="#ffffff" '
                f'stroke="{lip}" stroke-width="4" stroke-linejoin="round"/>')
    if kind == "small":
        return (f'<path d="M{-w * 0.55:.1f} {y:.1f} Q0 {y + 9:.1f} {w * 0.55:.1f} {y:.1f}" stroke="{lip}" '
                f'stroke-width="5" fill="none" stroke-linecap="round"/>')
    return (f'<path d="M{-w:.1f} {y - 2:.1f} Q0 {y + 16:.1f} {w:.1f} {y - 2:.1f}" stroke="{lip}" stroke-width="5.5" '
            f'fill="none" stroke-linecap="round"/>')


def glasses(p):
    if p["glasses"] == "none":
        return ""
    gap, y, c = p["eye_gap"], p["eye_y"], p["frame"]
    out = []
    for sx in (-1, 1):
        if p["glasses"] == "round":
            out.append(f'<circle cx="{sx * gap:.1f}" cy="{y:.1f}" r="16" fill="#ffffff" fill-opacity="0.18" stroke="{c}" stroke-width="4.5"/>')
        else:
            out.append(f'<rect x="{sx * gap - 17:.1f}" y="{y - 12:.1f}" width="34" height="24" rx="6" fill="#ffffff" '
                       f'fill-opacity="0.18" stroke="{c}" stroke-width="4.5"/>')
    inner = gap - (16 if p["glasses"] == "round" else 17)
    out.append(f'<path d="M{-inner:.1f} {y - 2:.1f} Q0 {y - 8:.1f} {inner:.1f} {y - 2:.1f}" stroke="{c}" stroke-width="4" fill="none"/>')
    return "".join(out)


def beard(p, hair):
    w, h = p["face_w"], p["face_h"]
    out = ""
    if p["beard"]:
        out += (f'<path d="M{-w + 4:.1f} {h * 0.1:.1f} Q{-w + 2:.1f} {h + 6:.1f} 0 {h + 10:.1f} Q{w - 2:.1f} {h + 6:.1f} {w - 4:.1f} {h * 0.1:.1f} '
                f'Q{w * 0.5:.1f} {h * 0.75:.1f} 0 {h * 0.72:.1f} Q{-w * 0.5:.1f} {h * 0.75:.1f} {-w + 4:.1f} {h * 0.1:.1f} Z" fill="{hair}"/>')
    if p["moustache"] or p["beard"]:
        y = p["eye_y"] + 42
        out += (f'<path d="M-22 {y + 4:.1f} Q-11 {y - 6:.1f} 0 {y:.1f} Q11 {y - 6:.1f} 22 {y + 4:.1f} Q11 {y + 2:.1f} 0 {y + 5:.1f} '
                f'Q-11 {y + 2:.1f} -22 {y + 4:.1f} Z" fill="{hair}"/>')
    return out


def clothes(p, k):
    colour = p["clothes"][k]
    dark = darker(colour, 0.78)
    collar = p["collars"][k]
    body = f'<path d="M20 256 Q24 188 92 176 L164 176 Q232 188 236 256 Z" fill="{colour}"/>'
    body += f'<path d="M20 256 Q24 206 60 190 Q52 226 56 256 Z" fill="{dark}" opacity="0.45"/>'
    if collar == "vee":
        body += f'<path d="M104 176 L128 214 L152 176 Z" fill="{dark}"/>'
    elif collar == "collar":
        body += (f'<path d="M100 174 L126 200 L108 214 Z" fill="#ffffff"/>'
                 f'<path d="M156 174 L130 200 L148 214 Z" fill="#ffffff"/>')
    elif collar == "hood":
        body += f'<path d="M78 180 Q128 226 178 180 Q172 196 128 204 Q84 196 78 180 Z" fill="{dark}"/>'
        body += f'<path d="M116 204 L114 236 M140 204 L142 236" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>'
    else:
        body += f'<path d="M104 176 Q128 196 152 176" stroke="{dark}" stroke-width="7" fill="none" stroke-linecap="round"/>'
    return body


def portrait(p, k):
    skin, skin_shade = SKINS[p["skin"]]
    hair, shine = HAIR_COLOURS[p["colour"]]
    w, h = p["face_w"], p["face_h"]
    tilt = (-5, 6)[k] * (1 if int(p["id"][1:]) % 2 else -1)
    shift = (-4, 5)[k]
    back = p["backdrops"][k]
    chin = h * (0.2 + 0.25 * p["chin"])
    s = []
    s.append(f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">')
    s.append(f'<rect x="0" y="0" width="256" height="256" rx="44" fill="{back}"/>')
    s.append(f'<circle cx="{200 - 150 * k}" cy="54" r="64" fill="#ffffff" opacity="0.35"/>')
    s.append(f'<g transform="translate({128 + shift} 0)">')
    s.append(f'<g transform="translate(-128 0)">{clothes(p, k)}</g>')
    s.append(f'<rect x="-22" y="158" width="44" height="30" rx="12" fill="{skin_shade}"/>')
    s.append(f'<g transform="translate(0 112) rotate({tilt}) scale(0.8)">')
    s.append(hair_back(p, hair))
    for sx in (-1, 1):
        s.append(f'<ellipse cx="{sx * (w + 2):.1f}" cy="{p["eye_y"] + 16:.1f}" rx="12" ry="17" fill="{skin_shade}"/>')
        if p["earrings"]:
            s.append(f'<circle cx="{sx * (w + 4):.1f}" cy="{p["eye_y"] + 36:.1f}" r="5" fill="#f2c94c" stroke="#ffffff" stroke-width="2"/>')
    s.append(f'<path d="M{-w:.1f} 0 Q{-w:.1f} {-h - 4:.1f} 0 {-h:.1f} Q{w:.1f} {-h - 4:.1f} {w:.1f} 0 '
             f'Q{w:.1f} {h - chin:.1f} 0 {h:.1f} Q{-w:.1f} {h - chin:.1f} {-w:.1f} 0 Z" fill="{skin}"/>')
    s.append(f'<ellipse cx="{-w * 0.62:.1f}" cy="{p["eye_y"] + 30:.1f}" rx="11" ry="7" fill="#ff8a8a" opacity="0.35"/>')
    s.append(f'<ellipse cx="{w * 0.62:.1f}" cy="{p["eye_y"] + 30:.1f}" rx="11" ry="7" fill="#ff8a8a" opacity="0.35"/>')
    if p["freckles"]:
        for dx, dy in ((-34, 22), (-26, 28), (-40, 30), (34, 22), (26, 28), (40, 30)):
            s.append(f'<circle cx="{dx}" cy="{p["eye_y"] + dy:.1f}" r="2.2" fill="#b5734f" opacity="0.7"/>')
    s.append(beard(p, hair))
    s.append(eyes(p, k == 1))
    s.append(brows(p, hair, k == 1))
    s.append(nose(p, skin_shade))
    s.append(mouth(p, k))
    s.append(glasses(p))
    s.append(hair_front(p, hair, shine))
    s.append('</g></g></svg>')
    return "".join(s)


def file_name(p, k):
    return f'{p["id"]}_{p["skin"]}_{p["style"]}_{p["glasses"]}_{p["colour"]}_{k + 1}.svg'


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join("assets", "games", "DejaVu", "allFaces")
    os.makedirs(out, exist_ok=True)
    for old in os.listdir(out):
        if old.endswith(".svg"):
            os.remove(os.path.join(out, old))
    for p in make_people():
        for k in range(2):
            with open(os.path.join(out, file_name(p, k)), "w", encoding="utf-8") as f:
                f.write(portrait(p, k) + "\n")
    print(f"{PEOPLE * 2} pictures in {out}")


if __name__ == "__main__":
    main()
