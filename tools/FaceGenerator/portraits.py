#!/usr/bin/env python3
"""Draws the odd-portrait game's 64 portraits as SVG, and its tile pictures.

Run from the repository root:  python3 tools/FaceGenerator/portraits.py
It rewrites assets/games/VidOzuRod/portraits/ (deterministic: no randomness at all).

A portrait is named by six characters: the person "1" to "4", then "0", the shirt bit and three
feature bits (glasses, hat, scarf), e.g. "102101" is person 2 in shirt 1 with glasses and a scarf.
The pictures have no backdrop: the game's tile shows through and takes the tint of an answer.
Every person turns the head to the picture's right and parts the hair on one side, so a mirrored
portrait is a different picture; the game mirrors it to make the facing one of the differences.
"""
import os
import sys

SIZE = 256

# Four clearly different people: skin, shade, hair, hair shine, hair style, eye colour, extras.
PEOPLE = {
    1: dict(skin="#f6d2bb", shade="#e4ad92", hair="#b4502c", shine="#d6733f", style="long",
            iris="#3f7fc0", lips="#d0566b", beard=False, brows="#8e3c20"),
    2: dict(skin="#8d5a3b", shade="#6e412a", hair="#221b18", shine="#4a3b33", style="short",
            iris="#3a2618", lips="#7a3a34", beard=True, brows="#1a1412"),
    3: dict(skin="#e8b48c", shade="#cc9069", hair="#d8d8de", shine="#ffffff", style="bald",
            iris="#4d7a45", lips="#b8646a", beard=False, brows="#a8a8b0", moustache=True),
    4: dict(skin="#c99068", shade="#ab7049", hair="#2c2430", shine="#5a4c66", style="bun",
            iris="#5a3a22", lips="#c2405a", beard=False, brows="#2c2430"),
}
SHIRTS = {
    "0": dict(colour="#27a4b8", dark="#1b7d8e", kind="tee"),
    "1": dict(colour="#f0704a", dark="#c2502f", kind="collar"),
}

# The head is turned toward the picture's right: features sit right of the head's middle.
HX, HY = 124, 104          # head centre
HW, HH = 54, 64            # head half-width and half-height
TURN = 12                  # how far the face's middle lies right of the head's middle
FX = HX + TURN             # the face's middle


def body(shirt):
    s = SHIRTS[shirt]
    c, d = s["colour"], s["dark"]
    out = [f'<path d="M26 256 Q30 196 92 184 L166 184 Q228 196 232 256 Z" fill="{c}"/>',
           f'<path d="M26 256 Q30 208 66 194 Q58 228 62 256 Z" fill="{d}" opacity="0.55"/>',
           f'<path d="M196 194 Q228 206 232 256 L212 256 Q210 222 196 194 Z" fill="#ffffff" opacity="0.18"/>']
    if s["kind"] == "tee":
        out.append(f'<path d="M104 184 Q128 206 156 184" stroke="{d}" stroke-width="9" fill="none" stroke-linecap="round"/>')
        for y in (222, 246):
            out.append(f'<path d="M40 {y} L220 {y}" stroke="#ffffff" stroke-width="8" opacity="0.55" stroke-linecap="round"/>')
    else:
        out.append(f'<path d="M100 180 L128 212 L106 226 L92 190 Z" fill="#ffffff"/>')
        out.append(f'<path d="M160 180 L132 212 L154 226 L168 190 Z" fill="#ffffff"/>')
        out.append(f'<path d="M130 212 L130 256" stroke="{d}" stroke-width="4"/>')
        for y in (230, 248):
            out.append(f'<circle cx="138" cy="{y}" r="4" fill="#ffffff"/>')
        out.append(f'<rect x="172" y="218" width="28" height="22" rx="5" fill="{d}"/>')
    return "".join(out)


def neck(p):
    return (f'<path d="M106 150 L106 188 Q130 202 154 188 L154 150 Z" fill="{p["shade"]}"/>'
            f'<path d="M106 176 Q130 190 154 176 L154 188 Q130 202 106 188 Z" fill="{p["shade"]}" opacity="0.6"/>')


def hair_back(p):
    h, st = p["hair"], p["style"]
    if st == "long":
        # Long hair falls on the left shoulder (the side the head turns away from).
        return (f'<path d="M{HX - HW - 12} 96 Q{HX - HW - 22} 30 {HX + 4} 30 Q{HX + HW + 20} 32 {HX + HW + 10} 100 '
                f'L{HX + HW + 6} 170 Q{HX + 40} 178 {HX + 30} 150 L{HX - 30} 150 Q{HX - 56} 206 {HX - HW - 34} 214 '
                f'Q{HX - HW - 30} 160 {HX - HW - 12} 96 Z" fill="{h}"/>')
    if st == "bun":
        # A bun on top and a ponytail that falls over the right shoulder, which shows under a hat too.
        return (f'<path d="M{HX + HW - 14} {HY - 40} Q{HX + HW + 34} {HY - 30} {HX + HW + 30} {HY + 40} '
                f'Q{HX + HW + 26} {HY + 86} {HX + HW + 2} {HY + 100} Q{HX + HW + 12} {HY + 50} {HX + HW - 6} {HY + 6} Z" fill="{h}"/>'
                f'<path d="M{HX + HW + 16} {HY - 8} Q{HX + HW + 24} {HY + 30} {HX + HW + 16} {HY + 64}" stroke="{p["shine"]}" '
                f'stroke-width="5" fill="none" stroke-linecap="round" opacity="0.7"/>'
                f'<circle cx="{HX - 30}" cy="{HY - HH - 6}" r="26" fill="{h}"/>'
                f'<circle cx="{HX - 38}" cy="{HY - HH - 14}" r="7" fill="{p["shine"]}" opacity="0.7"/>')
    return ""


def ear(p):
    # Only the ear on the far-left side shows: the head is turned right.
    x = HX - HW + 2
    return (f'<ellipse cx="{x}" cy="{HY + 6}" rx="13" ry="18" fill="{p["shade"]}"/>'
            f'<path d="M{x - 4} {HY - 2} Q{x + 4} {HY + 6} {x - 2} {HY + 14}" stroke="{p["skin"]}" stroke-width="4" fill="none" stroke-linecap="round"/>')


def head(p):
    # The jaw swings to the right with the turn.
    return (f'<path d="M{HX - HW} {HY} Q{HX - HW} {HY - HH - 4} {HX + 4} {HY - HH} '
            f'Q{HX + HW + 6} {HY - HH + 2} {HX + HW + 4} {HY + 4} '
            f'Q{HX + HW} {HY + HH - 12} {FX + 6} {HY + HH} '
            f'Q{HX - HW + 6} {HY + HH - 8} {HX - HW} {HY} Z" fill="{p["skin"]}"/>'
            f'<ellipse cx="{FX - 38}" cy="{HY + 26}" rx="11" ry="7" fill="#ff8a8a" opacity="0.35"/>'
            f'<ellipse cx="{FX + 34}" cy="{HY + 26}" rx="8" ry="6" fill="#ff8a8a" opacity="0.35"/>')


def face(p):
    out = []
    # The near eye (left of the face's middle) is a little larger than the far one.
    for x, r in ((FX - 22, 1.0), (FX + 20, 0.86)):
        out.append(f'<ellipse cx="{x}" cy="{HY}" rx="{11 * r:.1f}" ry="{9 * r:.1f}" fill="#ffffff"/>')
        out.append(f'<circle cx="{x + 3}" cy="{HY + 1}" r="{6.5 * r:.1f}" fill="{p["iris"]}"/>')
        out.append(f'<circle cx="{x + 3}" cy="{HY + 1}" r="{3.2 * r:.1f}" fill="#1d1616"/>')
        out.append(f'<circle cx="{x + 5}" cy="{HY - 2}" r="2" fill="#ffffff"/>')
        out.append(f'<path d="M{x - 12 * r:.1f} {HY - 16} Q{x} {HY - 23} {x + 12 * r:.1f} {HY - 15}" stroke="{p["brows"]}" '
                   f'stroke-width="5" fill="none" stroke-linecap="round"/>')
    # The nose points the way the head turns.
    out.append(f'<path d="M{FX + 2} {HY + 4} Q{FX + 16} {HY + 22} {FX + 10} {HY + 28} Q{FX + 2} {HY + 30} {FX - 4} {HY + 26}" '
               f'stroke="{p["shade"]}" stroke-width="5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>')
    if p.get("moustache"):
        out.append(f'<path d="M{FX - 18} {HY + 40} Q{FX} {HY + 30} {FX + 20} {HY + 38} Q{FX + 2} {HY + 42} {FX - 18} {HY + 40} Z" fill="{p["hair"]}"/>')
    if p["beard"]:
        out.append(f'<path d="M{HX - HW + 4} {HY + 10} Q{HX - HW + 8} {HY + HH + 4} {FX + 6} {HY + HH + 6} '
                   f'Q{HX + HW + 2} {HY + HH - 8} {HX + HW + 2} {HY + 12} Q{HX + HW - 8} {HY + 44} {FX + 4} {HY + 46} '
                   f'Q{HX - 30} {HY + 46} {HX - HW + 4} {HY + 10} Z" fill="{p["hair"]}"/>')
    # A friendly smile, wider on the near side.
    out.append(f'<path d="M{FX - 20} {HY + 42} Q{FX} {HY + 60} {FX + 18} {HY + 40}" stroke="{p["lips"]}" stroke-width="6" '
               f'fill="none" stroke-linecap="round"/>')
    return "".join(out)


def hair_front(p):
    h, s, st = p["hair"], p["shine"], p["style"]
    top = HY - HH
    if st == "bald":
        # Grey hair round the sides only, more of it on the left.
        return (f'<path d="M{HX - HW - 4} {HY + 8} Q{HX - HW - 10} {top + 22} {HX - 22} {top + 10} '
                f'Q{HX - HW + 14} {top + 32} {HX - HW + 10} {HY - 8} Z" fill="{h}"/>'
                f'<path d="M{HX + HW + 6} {HY - 2} Q{HX + HW + 8} {top + 28} {HX + 32} {top + 14} '
                f'Q{HX + HW - 6} {top + 36} {HX + HW - 2} {HY - 4} Z" fill="{h}"/>'
                f'<ellipse cx="{HX - 8}" cy="{top + 14}" rx="20" ry="8" fill="#ffffff" opacity="0.35"/>')
    # A side parting on the left; the sweep falls to the right.
    part = HX - 24
    out = (f'<path d="M{HX - HW - 6} {HY + 2} Q{HX - HW - 10} {top - 6} {HX + 6} {top - 8} '
           f'Q{HX + HW + 14} {top - 4} {HX + HW + 8} {HY - 4} '
           f'Q{HX + HW - 6} {top + 30} {FX + 8} {top + 36} Q{part + 10} {top + 34} {part} {top + 12} '
           f'Q{part - 10} {top + 36} {HX - HW + 6} {HY - 10} Z" fill="{h}"/>')
    out += (f'<path d="M{part + 8} {top + 4} Q{HX + 24} {top - 2} {HX + 44} {top + 14}" stroke="{s}" stroke-width="6" '
            f'fill="none" stroke-linecap="round" opacity="0.7"/>')
    if st == "long":
        out += (f'<path d="M{HX - HW - 6} {HY - 10} Q{HX - HW - 16} {HY + 50} {HX - HW - 4} {HY + 78} '
                f'L{HX - HW + 10} {HY + 30} Z" fill="{h}"/>')
    return out


def glasses():
    out = []
    for x, r in ((FX - 23, 19), (FX + 20, 16)):
        out.append(f'<circle cx="{x}" cy="{HY}" r="{r}" fill="#bfe3ff" fill-opacity="0.35" stroke="#263056" stroke-width="7"/>')
    out.append(f'<path d="M{FX - 4} {HY - 2} Q{FX} {HY - 9} {FX + 4} {HY - 2}" stroke="#263056" stroke-width="6" fill="none"/>')
    out.append(f'<path d="M{FX - 42} {HY - 3} L{HX - HW + 6} {HY - 8}" stroke="#263056" stroke-width="6" stroke-linecap="round"/>')
    return "".join(out)


def hat():
    # A yellow knitted cap with a pompom, pushed back and to the left.
    top = HY - HH
    return (f'<path d="M{HX - HW - 8} {top + 30} Q{HX - HW} {top - 40} {HX + 10} {top - 40} '
            f'Q{HX + HW + 10} {top - 38} {HX + HW + 10} {top + 26} Z" fill="#f5b82e"/>'
            f'<path d="M{HX - HW - 14} {top + 22} Q{HX + 2} {top + 8} {HX + HW + 16} {top + 18} '
            f'L{HX + HW + 16} {top + 38} Q{HX + 2} {top + 28} {HX - HW - 14} {top + 42} Z" fill="#e0572f"/>'
            f'<path d="M{HX - 30} {top - 20} L{HX - 26} {top + 12} M{HX} {top - 30} L{HX + 2} {top + 8} '
            f'M{HX + 30} {top - 24} L{HX + 30} {top + 10}" stroke="#d99a16" stroke-width="5" stroke-linecap="round"/>'
            f'<circle cx="{HX - 14}" cy="{top - 44}" r="15" fill="#e0572f"/>'
            f'<circle cx="{HX - 18}" cy="{top - 48}" r="5" fill="#ffffff" opacity="0.5"/>')


def scarf():
    # A striped purple scarf, its loose end hanging on the right.
    return ('<path d="M92 176 Q130 200 170 176 L176 196 Q130 222 86 196 Z" fill="#7d4cc2"/>'
            '<path d="M146 196 L170 196 L178 252 L150 252 Z" fill="#7d4cc2"/>'
            '<path d="M150 214 L174 214 M152 232 L176 232" stroke="#ffd23f" stroke-width="7"/>'
            '<path d="M104 190 L110 204 M124 194 L126 210 M144 192 L142 206" stroke="#ffd23f" stroke-width="6" stroke-linecap="round"/>'
            '<path d="M150 252 L152 256 M160 252 L161 256 M170 252 L171 256" stroke="#7d4cc2" stroke-width="4"/>')


def portrait(name):
    p = PEOPLE[int(name[0])]
    shirt, has_glasses, has_hat, has_scarf = name[2], name[3] == "1", name[4] == "1", name[5] == "1"
    s = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">',
         '<g transform="translate(10 24) scale(0.92)">', hair_back(p), body(shirt), neck(p)]
    if has_scarf:
        s.append(scarf())
    s += [ear(p), head(p), face(p), hair_front(p)]
    if has_glasses:
        s.append(glasses())
    if has_hat:
        s.append(hat())
    s.append('</g></svg>')
    return "".join(s)


def names():
    for person in range(1, 5):
        for shirt in "01":
            for features in range(8):
                yield f"{person}0{shirt}{features >> 2 & 1}{features >> 1 & 1}{features & 1}"


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join("assets", "games", "VidOzuRod", "portraits")
    os.makedirs(out, exist_ok=True)
    for old in os.listdir(out):
        if old.endswith(".svg"):
            os.remove(os.path.join(out, old))
    count = 0
    for name in names():
        with open(os.path.join(out, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(portrait(name) + "\n")
        count += 1
    print(f"{count} portraits in {out}")


if __name__ == "__main__":
    main()
