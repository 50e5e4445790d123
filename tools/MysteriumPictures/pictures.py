import math, os
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "games", "Mysterium", "sprites")

def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for k in range(2 * n):
        r = ro if k % 2 == 0 else ri
        a = math.radians(rot + k * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts

def poly(pts):
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts) + " Z"

def hexagon(cx, cy, r):
    return poly([(cx + r * math.cos(math.radians(-90 + 60 * k)), cy + r * math.sin(math.radians(-90 + 60 * k))) for k in range(6)])

# Shape outlines in a 128 box, centred near (64, 62) so the shadow below fits.
SHAPES = {
    "circle":   ("#ff5a5f", "#c23b40", "M64 16 A46 46 0 1 1 63.9 16 Z"),
    "square":   ("#3d8bff", "#2a5fb8", "M34 20 H94 Q108 20 108 34 V94 Q108 108 94 108 H34 Q20 108 20 94 V34 Q20 20 34 20 Z"),
    "triangle": ("#2fbf71", "#1f8a50", poly([(64, 16), (114, 104), (14, 104)])),
    "star":     ("#ffc83d", "#cf9612", poly(star_points(64, 66, 52, 22))),
    "heart":    ("#ff6fae", "#c9477f", "M64 108 C40 90 14 72 14 46 C14 28 28 16 44 16 C54 16 60 22 64 30 C68 22 74 16 84 16 C100 16 114 28 114 46 C114 72 88 90 64 108 Z"),
    "hexagon":  ("#ff9236", "#c86a1c", hexagon(64, 62, 50)),
    "cross":    ("#22c1c3", "#168a8c", "M50 14 H78 V48 H112 V76 H78 V110 H50 V76 H16 V48 H50 Z"),
    "moon":     ("#b69cff", "#7f63cc", "M78 14 A48 48 0 1 0 112 86 A40 40 0 1 1 78 14 Z"),
    "diamond":  ("#9bd93b", "#6ea022", poly([(64, 10), (104, 62), (64, 114), (24, 62)])),
    "drop":     ("#4fc3ff", "#2b8fc4", "M64 10 C76 32 104 56 104 78 C104 100 86 114 64 114 C42 114 24 100 24 78 C24 56 52 32 64 10 Z"),
}

def shape_group(name, rim=9):
    fill, dark, d = SHAPES[name]
    cid = "clip_" + name
    return f'''<defs><clipPath id="{cid}"><path d="{d}"/></clipPath></defs>
  <path d="{d}" fill="{dark}" stroke="{dark}" stroke-width="{rim * 2}" stroke-linejoin="round" transform="translate(0 6)" opacity="0.9"/>
  <path d="{d}" fill="#ffffff" stroke="#ffffff" stroke-width="{rim * 2}" stroke-linejoin="round"/>
  <path d="{d}" fill="{fill}"/>
  <g clip-path="url(#{cid})">
    <path d="{d}" fill="{dark}" opacity="0.35" transform="translate(0 14)"/>
    <path d="{d}" fill="{fill}" transform="translate(0 -4)"/>
    <ellipse cx="46" cy="36" rx="26" ry="13" fill="#ffffff" opacity="0.45" transform="rotate(-25 46 36)"/>
  </g>'''

def shape_svg(name):
    # 8 px of margin all round so rims and the shadow stay inside the picture.
    return f'''<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-8 -8 144 144">
  {shape_group(name)}
</svg>
'''

def place(name, x, y, size, rot=0, idp=""):
    s = size / 144.0
    g = shape_group(name).replace('id="clip_', f'id="clip{idp}_').replace('url(#clip_', f'url(#clip{idp}_')
    return f'<g transform="translate({x:.1f} {y:.1f}) rotate({rot}) scale({s:.4f}) translate(-64 -64)">{g}</g>'

def card(x, y, w, h, r=None, rim=6, gloss=True):
    r = r if r is not None else min(w, h) * 0.16
    return (f'<rect x="{x}" y="{y + 8}" width="{w}" height="{h}" rx="{r}" fill="#1b1240" opacity="0.28"/>'
            f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="#ffffff"/>'
            f'<rect x="{x + rim}" y="{y + rim}" width="{w - 2 * rim}" height="{h - 2 * rim}" rx="{r - rim * 0.6}" fill="url(#slideInk)"/>'
            + (f'<rect x="{x + rim + 8}" y="{y + rim + 6}" width="{w - 2 * rim - 16}" height="{(h - 2 * rim) * 0.3}" rx="{(r - rim) * 0.8}" fill="#ffffff" opacity="0.06"/>' if gloss else ''))

SLIDE_INK = '<linearGradient id="slideInk" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#4a3a96"/><stop offset="1" stop-color="#261a5c"/></linearGradient>'

def sparkles(pts):
    out = []
    for (x, y, r, o) in pts:
        out.append(f'<path d="M{x} {y - r} Q{x} {y} {x + r} {y} Q{x} {y} {x} {y + r} Q{x} {y} {x - r} {y} Q{x} {y} {x} {y - r} Z" fill="#ffffff" opacity="{o}"/>')
    return "".join(out)

def card_svg():
    w, h = 500, 360
    dots = sparkles([(44, 42, 9, 0.5), (462, 58, 7, 0.4), (434, 318, 10, 0.35), (62, 312, 6, 0.4), (250, 32, 5, 0.3), (300, 332, 5, 0.3)])
    return f'''<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h + 12}">
  <defs>{SLIDE_INK}<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#8f7bff" stop-opacity="0.35"/><stop offset="1" stop-color="#8f7bff" stop-opacity="0"/></radialGradient></defs>
  {card(2, 2, w - 4, h - 6, 54, 10, gloss=False)}
  <ellipse cx="{w / 2}" cy="{h / 2}" rx="{w * 0.42}" ry="{h * 0.4}" fill="url(#glow)"/>
  {dots}
</svg>
'''

def copy_button(src, dst):
    with open(src) as f: data = f.read()
    with open(dst, "w") as f: f.write(data)

def frame(inner, bg="#f3efff", size=320):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}"><defs>{SLIDE_INK}</defs><rect x="0" y="0" width="{size}" height="{size}" rx="44" fill="{bg}"/>{inner}</svg>\n'

def mini_slide(x, y, w, h, shapes, idp, faded=False):
    out = card(x, y, w, h, 22, 5)
    n = len(shapes)
    size = min(h * 0.62, (w - 20) / max(n, 1) * 0.95)
    gap = (w - 10) / n
    for i, s in enumerate(shapes):
        cx = x + 5 + gap * (i + 0.5)
        out += place(s, cx, y + h / 2, size, idp=f"{idp}{i}")
    if faded:
        out += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="22" fill="#f3efff" opacity="0.45"/>'
    return f"<g>{out}</g>"

def badge(x, y, ok):
    col = "#23b46a" if ok else "#ff5a6e"
    mark = (f'<path d="M{x - 12} {y + 1} L{x - 3} {y + 10} L{x + 13} {y - 8}" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>' if ok
            else f'<path d="M{x - 9} {y - 9} L{x + 9} {y + 9} M{x + 9} {y - 9} L{x - 9} {y + 9}" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>')
    return f'<circle cx="{x}" cy="{y + 3}" r="28" fill="#1b1240" opacity="0.18"/><circle cx="{x}" cy="{y}" r="28" fill="#ffffff"/><circle cx="{x}" cy="{y}" r="23" fill="{col}"/>{mark}'

def button(x, y, yes, w=110, h=54):
    top, side = ("#4cbb6c", "#2f8a4a") if yes else ("#ff6f91", "#b8405f")
    cx, cy = x + 30, y + h / 2 - 2
    mark = (f'<path d="M{cx - 11} {cy} L{cx - 3} {cy + 8} L{cx + 12} {cy - 8}" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>' if yes
            else f'<path d="M{cx - 8} {cy - 8} L{cx + 8} {cy + 8} M{cx + 8} {cy - 8} L{cx - 8} {cy + 8}" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>')
    label = "Yes" if yes else "No"
    return (f'<rect x="{x}" y="{y + 5}" width="{w}" height="{h}" rx="18" fill="{side}"/><rect x="{x}" y="{y}" width="{w}" height="{h - 3}" rx="18" fill="{top}"/>'
            f'<rect x="{x + 6}" y="{y + 4}" width="{w - 12}" height="18" rx="9" fill="#fff" opacity="0.18"/>{mark}'
            f'<text x="{x + 72}" y="{y + h / 2 + 8}" font-family="Quicksand" font-weight="700" font-size="24" fill="#fff" text-anchor="middle">{label}</text>')

def arrow(x1, y1, x2, y2, col="#7b5cff", bend=-40):
    mx, my = (x1 + x2) / 2, (y1 + y2) / 2 + bend
    ang = math.atan2(y2 - my, x2 - mx)
    hx1 = x2 - 16 * math.cos(ang - 0.5); hy1 = y2 - 16 * math.sin(ang - 0.5)
    hx2 = x2 - 16 * math.cos(ang + 0.5); hy2 = y2 - 16 * math.sin(ang + 0.5)
    return (f'<path d="M{x1} {y1} Q{mx} {my} {x2} {y2}" fill="none" stroke="{col}" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M{hx1:.1f} {hy1:.1f} L{x2} {y2} L{hx2:.1f} {hy2:.1f}" fill="none" stroke="{col}" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>')

def howto1():
    # Slides one after another: a fanned stack moving to the right.
    inner = mini_slide(18, 40, 150, 96, ["star"], "a", faded=True)
    inner += mini_slide(84, 112, 150, 96, ["heart"], "b", faded=True)
    inner += mini_slide(150, 184, 150, 96, ["moon"], "c")
    inner += arrow(40, 170, 110, 250, bend=20)
    inner += sparkles([(270, 60, 14, 0.9), (296, 100, 8, 0.7)]).replace("#ffffff", "#ffc83d")
    return frame(inner)

def compare_page(before, now, same):
    # The slide before, faded, over the slide on screen, and whether the two are the same.
    inner = mini_slide(20, 40, 200, 110, before, "a", faded=True)
    inner += mini_slide(100, 150, 200, 110, now, "b")
    inner += arrow(240, 96, 266, 148, bend=-6)
    inner += badge(270, 58, same)
    inner += button(20, 262, False) + button(190, 262, True)
    return frame(inner)

def howto2():
    return compare_page(["star", "heart"], ["star", "heart"], True)

def howto3():
    return compare_page(["drop", "square"], ["square", "drop"], False)

def howto4():
    # Further back: the slide on screen against the one two before it. More shapes: one shape grows into three.
    inner = mini_slide(14, 118, 92, 70, ["cross"], "a")
    inner += mini_slide(114, 118, 92, 70, ["triangle"], "b", faded=True)
    inner += mini_slide(214, 118, 92, 70, ["cross"], "c")
    inner += arrow(260, 108, 60, 108, bend=-70)
    inner += (f'<rect x="116" y="30" width="88" height="40" rx="20" fill="#ffffff"/>'
              f'<text x="160" y="58" font-family="Quicksand" font-weight="700" font-size="24" fill="#7b5cff" text-anchor="middle">2 back</text>')
    inner += mini_slide(14, 226, 84, 70, ["star"], "d")
    inner += arrow(108, 261, 132, 261, bend=0, col="#23b46a")
    inner += mini_slide(142, 214, 164, 94, ["circle", "star", "hexagon"], "e")
    return frame(inner)

def science():
    # A brain holding a slide of shapes in mind.
    lobes = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ff9ec0"/>' for x, y, r in
                    [(-52, -20, 42), (-20, -44, 44), (22, -44, 44), (54, -18, 42), (-62, 22, 36), (62, 22, 36), (-28, 30, 40), (28, 30, 40), (0, 0, 46)])
    folds = "".join(f'<path d="{d}" fill="none" stroke="#e0709a" stroke-width="7" stroke-linecap="round"/>' for d in
                    ["M0 -80 L0 64", "M-70 -14 Q-48 -30 -30 -12", "M-60 30 Q-40 16 -20 32", "M70 -14 Q48 -30 30 -12", "M60 30 Q40 16 20 32"])
    brain = f'<g transform="translate(160 120) scale(0.9)"><ellipse cx="0" cy="10" rx="96" ry="74" fill="#2b2350" opacity="0.1"/>{lobes}{folds}<ellipse cx="-40" cy="-50" rx="18" ry="10" fill="#ffffff" opacity="0.45" transform="rotate(-25 -40 -50)"/></g>'
    inner = brain + mini_slide(50, 212, 220, 86, ["triangle", "moon", "diamond"], "s")
    inner += sparkles([(40, 50, 12, 1), (282, 70, 9, 1)]).replace("#ffffff", "#ffc83d")
    return frame(inner)

def icon():
    inner = (f'<defs><linearGradient id="bg" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#7b5cff"/><stop offset="1" stop-color="#ff86ad"/></linearGradient>{SLIDE_INK}</defs>'
             f'<rect x="8" y="8" width="240" height="240" rx="56" fill="url(#bg)"/>')
    inner += f'<g transform="rotate(-8 128 128)">{mini_slide(34, 40, 150, 100, ["star"], "i0", faded=False)}</g>'
    inner += mini_slide(64, 110, 164, 108, ["heart", "circle"], "i1")
    inner += sparkles([(212, 54, 14, 1), (44, 196, 9, 0.9)]).replace("#ffffff", "#ffe27a")
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">{inner}</svg>\n'

os.makedirs(OUT, exist_ok=True)
for name in SHAPES:
    open(f"{OUT}/{name}.svg", "w").write(shape_svg(name))
open(f"{OUT}/card.svg", "w").write(card_svg())
src = os.path.join(OUT, "..", "..", "DejaVu", "sprites")
copy_button(f"{src}/button_yes.svg", f"{OUT}/button_yes.svg")
copy_button(f"{src}/button_no.svg", f"{OUT}/button_no.svg")
for i, f in enumerate([howto1, howto2, howto3, howto4], 1):
    open(f"{OUT}/howto-{i}.svg", "w").write(f())
open(f"{OUT}/science.svg", "w").write(science())
open(f"{OUT}/icon.svg", "w").write(icon())
print("ok")
