#!/usr/bin/env python3
"""Writes the tracing game's 48 figures (assets/games/DontLiftFinger/forms/NN-name.json).

Each figure is a set of named anchor points and its strokes (lists of anchor names). Every consecutive pair of a
stroke is one cubic Bézier curve: straight, bent to one side (bend: 1 is about a half circle, negative bends to the
right), or with explicit control points. Curves are written in path order, so their middle-point flags follow it.
Coordinates are file units, y up, x centred on 0; the game scales them by 0.55 on a 16:9 screen.
"""
import json, math, os, sys

OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'games', 'DontLiftFinger', 'forms')

def P(x, y): return (float(x), float(y))

def controls(a, b, bend):
    ax, ay = a; bx, by = b
    dx, dy = bx - ax, by - ay
    if bend == 0:
        return (ax + dx / 3, ay + dy / 3), (ax + 2 * dx / 3, ay + 2 * dy / 3)
    nx, ny = -dy, dx  # left normal, length = chord
    k = bend * 2 / 3
    return (ax + nx * k, ay + ny * k), (bx + nx * k, by + ny * k)

def figure(name, nodes, strokes, bends=None, mids=(), ctrl=None):
    bends = bends or {}
    ctrl = ctrl or {}
    curves, path = [], []
    for stroke in strokes:
        pts = [nodes[n] for n in stroke]
        path.append({"points": [{"x": x, "y": y} for x, y in pts]})
        for i in range(len(stroke) - 1):
            a, b = stroke[i], stroke[i + 1]
            pa, pb = nodes[a], nodes[b]
            if (a, b) in ctrl:
                c1, c2 = ctrl[(a, b)]
            elif (b, a) in ctrl:
                c2, c1 = ctrl[(b, a)]
            else:
                bend = bends.get((a, b), -bends.get((b, a), 0) if (b, a) in bends else 0)
                c1, c2 = controls(pa, pb, bend)
            curves.append({"curve": {
                "curve_pos_x": (pa[0] + pb[0]) / 2, "curve_pos_y": (pa[1] + pb[1]) / 2,
                "point01_pos_x": pa[0], "point01_pos_y": pa[1], "point02_pos_x": pb[0], "point02_pos_y": pb[1],
                "ctrl_point01_pos_x": round(c1[0], 2), "ctrl_point01_pos_y": round(c1[1], 2),
                "ctrl_point02_pos_x": round(c2[0], 2), "ctrl_point02_pos_y": round(c2[1], 2),
                "length": 0, "requiredMiddlePoint": (a, b) in mids}})
    return name, {"curves": curves, "dataPath": {"DataPathElements": path}}

F = []
def add(*args, **kw): F.append(figure(*args, **kw))

def regular(n, r, start_deg, cx=0.0, cy=0.0):
    return [P(cx + r * math.cos(math.radians(start_deg + 360 * i / n)), cy + r * math.sin(math.radians(start_deg + 360 * i / n))) for i in range(n)]

# ---- level 1: one stroke ---------------------------------------------------------------------
add("line", {"a": P(-300, -420), "b": P(300, 420)}, [["a", "b"]])
add("arc", {"a": P(-340, -200), "b": P(340, -200)}, [["a", "b"]], bends={("a", "b"): 0.75})
add("vee", {"a": P(-320, 420), "b": P(0, -420), "c": P(320, 420)}, [["a", "b", "c"]])
add("swan", {"a": P(-220, 440), "b": P(220, -440)}, [["a", "b"]], ctrl={("a", "b"): (P(480, 380), P(-480, -380))})

# ---- level 2: one stroke of three curves ------------------------------------------------------
add("zigzag", {"a": P(-300, -420), "b": P(-300, 420), "c": P(300, -420), "d": P(300, 420)}, [["a", "b", "c", "d"]])
add("wave", {"a": P(0, -450), "b": P(0, -150), "c": P(0, 150), "d": P(0, 450)}, [["a", "b", "c", "d"]],
    bends={("a", "b"): 0.55, ("b", "c"): -0.55, ("c", "d"): 0.55})
add("hook", {"a": P(160, 450), "b": P(160, -120), "c": P(-260, -120), "d": P(-260, 60)}, [["a", "b", "c", "d"]],
    bends={("b", "c"): -0.75})
add("cup", {"a": P(-300, 420), "b": P(-300, -120), "c": P(300, -120), "d": P(300, 420)}, [["a", "b", "c", "d"]],
    bends={("b", "c"): 0.75})

# ---- level 3: two strokes ---------------------------------------------------------------------
add("bolt", {"a": P(-160, 460), "b": P(180, 120), "c": P(-180, -60), "d": P(160, -460)}, [["a", "b", "c"], ["c", "d"]])
add("heart", {"t": P(0, -420), "l": P(-330, 220), "m": P(0, 240), "r": P(330, 220)},
    [["t", "l", "m"], ["m", "r", "t"]], bends={("l", "m"): -0.85, ("m", "r"): -0.85, ("t", "l"): -0.12, ("r", "t"): -0.12})
add("seven", {"a": P(-300, 420), "b": P(300, 420), "c": P(40, -40), "d": P(-80, -440)}, [["a", "b"], ["b", "c", "d"]],
    bends={("c", "d"): 0.2})
add("cane", {"a": P(-180, -460), "b": P(-180, 200), "c": P(180, 200), "d": P(180, 40)}, [["a", "b"], ["b", "c", "d"]],
    bends={("b", "c"): -0.7})

# ---- level 4: three strokes -------------------------------------------------------------------
add("triangle", {"a": P(0, 430), "b": P(-360, -380), "c": P(360, -380)}, [["a", "b"], ["b", "c"], ["c", "a"]])
add("leaf", {"a": P(0, 470), "b": P(0, -330), "l": P(-280, 60), "r": P(280, 60)},
    [["a", "l", "b"], ["b", "a"], ["a", "r", "b"]],
    bends={("a", "l"): 0.2, ("l", "b"): 0.2, ("a", "r"): -0.2, ("r", "b"): -0.2}, mids={("a", "l")})
add("ribbon", {"a": P(-300, 420), "b": P(300, -420), "c": P(-300, -420), "d": P(300, 420)},
    [["a", "b"], ["b", "c"], ["c", "d"]])
add("mountain", {"a": P(-380, -380), "b": P(-130, 300), "c": P(60, -60), "d": P(260, 440), "e": P(380, -380)},
    [["a", "b", "c"], ["c", "d"], ["d", "e", "a"]], mids={("a", "b")})

# ---- level 5: three strokes with branch points -------------------------------------------------
add("kite", {"t": P(0, 460), "l": P(-300, 80), "r": P(300, 80), "b": P(0, -460)},
    [["l", "t", "r"], ["r", "b", "l"], ["l", "r"]], mids={("l", "t")})
add("flap", {"p": P(-360, -300), "q": P(360, -300), "r": P(360, 260), "s": P(-360, 260), "f": P(0, -60)},
    [["s", "p", "q", "r"], ["r", "s"], ["s", "f", "r"]], mids={("s", "p")})
add("crown", {"a": P(-360, -320), "b": P(-360, 300), "c": P(-180, 20), "d": P(0, 430), "e": P(180, 20), "f": P(360, 300), "g": P(360, -320)},
    [["a", "b", "c", "d"], ["d", "e", "f", "g"], ["g", "a"]], bends={("g", "a"): -0.15}, mids={("b", "c"), ("e", "f")})
add("pennant", {"p": P(-220, -460), "g": P(-220, -40), "q": P(-220, 440), "f": P(320, 200)},
    [["p", "g"], ["g", "q"], ["q", "f", "g"]], bends={("q", "f"): -0.2, ("f", "g"): -0.2}, mids={("q", "f")})

# ---- level 6: four strokes --------------------------------------------------------------------
add("lens", {"t": P(0, 440), "b": P(0, -440), "l": P(-300, 0), "r": P(300, 0), "m": P(0, 0)},
    [["t", "l", "b"], ["b", "m"], ["m", "t"], ["t", "r", "b"]],
    bends={("t", "l"): 0.3, ("l", "b"): 0.3, ("t", "r"): -0.3, ("r", "b"): -0.3}, mids={("t", "l")})
add("bowtie", {"c": P(0, 0), "a": P(-360, 380), "b": P(-360, -380), "d": P(360, 380), "e": P(360, -380)},
    [["c", "a", "b"], ["b", "c"], ["c", "d", "e"], ["e", "c"]], bends={("a", "b"): 0.3, ("d", "e"): -0.3}, mids={("c", "a")})
add("fish", {"n": P(-390, 0), "t": P(-60, 280), "b": P(-60, -280), "x": P(200, 0), "u": P(390, 260), "d": P(390, -260)},
    [["x", "t", "n"], ["n", "b", "x"], ["x", "u"], ["u", "d", "x"]],
    bends={("t", "n"): 0.35, ("n", "b"): 0.35, ("x", "t"): 0.15, ("b", "x"): 0.15}, mids={("x", "t"), ("u", "d")})
add("arrow", {"t": P(0, 460), "s": P(0, -460), "l": P(-280, 140), "r": P(280, 140), "k": P(0, 20)},
    [["s", "k"], ["k", "l", "t"], ["t", "r", "k"], ["k", "t"]], mids={("k", "l")})

# ---- level 7: five strokes --------------------------------------------------------------------
add("house", {"a": P(-320, -440), "g": P(-90, -440), "i": P(-90, -160), "j": P(90, -160), "h": P(90, -440),
              "b": P(320, -440), "c": P(320, 100), "d": P(-320, 100), "e": P(0, 440)},
    [["d", "a", "g"], ["g", "i", "j", "h"], ["h", "b", "c"], ["c", "e", "d"], ["d", "c"]], mids={("i", "j"), ("a", "g")})
add("tent", {"a": P(-380, -400), "b": P(0, 430), "c": P(380, -400), "m": P(0, -400)},
    [["m", "a"], ["a", "b"], ["b", "m"], ["m", "c"], ["c", "b"]])
add("tulip", {"c": P(0, -40), "s": P(0, -470), "l": P(-330, 380), "r": P(330, 380), "li": P(-60, 430), "ri": P(60, 430)},
    [["s", "c"], ["c", "l"], ["l", "li", "c"], ["c", "ri", "r"], ["r", "c"]],
    bends={("c", "l"): -0.2, ("li", "c"): 0.1, ("c", "ri"): -0.1, ("r", "c"): 0.2}, mids={("l", "li"), ("ri", "r")})
star = regular(5, 440, 90, 0, -30)
add("star", {str(i): star[i] for i in range(5)}, [["0", "2"], ["2", "4"], ["4", "1"], ["1", "3"], ["3", "0"]])

# ---- level 8: six strokes ---------------------------------------------------------------------
add("hourglass", {"c": P(0, 0), "a": P(-360, 420), "d": P(360, 420), "b": P(-360, -420), "e": P(360, -420)},
    [["c", "a"], ["a", "d"], ["d", "c"], ["c", "b"], ["b", "e"], ["e", "c"]], bends={("a", "d"): -0.12, ("b", "e"): 0.12})
hexa = regular(6, 400, 90)
add("hexwheel", dict({"v%d" % i: hexa[i] for i in range(6)}, c=P(0, 0)),
    [["v0", "v1"], ["v1", "v2", "v3"], ["v3", "c"], ["c", "v0"], ["v0", "v5", "v4"], ["v4", "v3"]], mids={("v1", "v2"), ("v5", "v4")})
add("sailboat", {"h1": P(-380, -260), "f": P(-40, -300), "k": P(180, -300), "h2": P(380, -260), "t": P(-40, 460), "s": P(300, -120)},
    [["h1", "f"], ["f", "t"], ["t", "s"], ["s", "f"], ["f", "k"], ["k", "h2"]],
    bends={("h1", "f"): -0.25, ("f", "k"): -0.1, ("k", "h2"): -0.25, ("t", "s"): -0.15})
add("window", {"tl": P(-340, 400), "tr": P(340, 400), "bl": P(-340, -400), "br": P(340, -400), "ml": P(-340, 0), "mr": P(340, 0), "bm": P(0, -400)},
    [["ml", "tl"], ["tl", "tr"], ["tr", "mr"], ["mr", "ml"], ["ml", "bl", "bm"], ["bm", "br", "mr"]],
    bends={("tl", "tr"): -0.25}, mids={("bl", "bm"), ("br", "mr")})

# ---- level 9: seven strokes -------------------------------------------------------------------
def petals(nodes, c, tips, width):
    """Each petal: a stroke out to its tip along one side and one back along the other, each through a side point."""
    strokes, bends = [], {}
    cx, cy = nodes[c]
    for name in tips:
        tx, ty = nodes[name]
        dx, dy = tx - cx, ty - cy
        mx, my = cx + dx * 0.55, cy + dy * 0.55
        left, right = name + "l", name + "r"
        nodes[left] = P(mx - dy * width, my + dx * width)
        nodes[right] = P(mx + dy * width, my - dx * width)
        strokes += [[c, left, name], [name, right, c]]
        for a, b in ((c, left), (left, name), (name, right), (right, c)):
            bends[(a, b)] = 0.12
    return strokes, bends

pts = {"c": P(0, 60), "s": P(0, -470), "p1": P(-360, 330), "p2": P(0, 470), "p3": P(360, 330)}
ps, pb = petals(pts, "c", ["p1", "p2", "p3"], 0.22)
add("clover", pts, [["s", "c"]] + ps, bends=pb, mids={("c", "p2l"), ("p1", "p1r")})
add("kitetail", {"t": P(0, 460), "l": P(-280, 190), "r": P(280, 190), "b": P(0, -110), "x": P(-200, -300), "y": P(60, -470)},
    [["t", "l"], ["l", "b"], ["b", "t"], ["t", "r"], ["r", "b"], ["b", "x"], ["x", "y"]],
    bends={("b", "x"): -0.4, ("x", "y"): 0.4})
add("cottage", {"a": P(-320, -430), "b": P(320, -430), "c": P(320, 120), "d": P(-320, 120), "e": P(0, 450)},
    [["a", "b"], ["b", "c"], ["c", "e"], ["e", "d"], ["d", "c"], ["c", "a"], ["a", "d"]])
add("butterfly", {"u": P(0, 260), "m": P(0, -20), "w": P(0, -300), "x": P(-150, 470),
                  "ua": P(-390, 380), "ub": P(390, 380), "la": P(-330, -420), "lb": P(330, -420)},
    [["x", "u"], ["u", "m"], ["m", "w"], ["u", "ua", "m"], ["m", "la", "w"], ["w", "lb", "m"], ["m", "ub", "u"]],
    bends={("u", "ua"): -0.3, ("la", "w"): -0.3, ("w", "lb"): -0.3, ("ub", "u"): -0.3, ("x", "u"): -0.2},
    mids={("u", "ua"), ("w", "lb")})

# ---- level 10: eight strokes ------------------------------------------------------------------
add("envelope", {"a": P(-320, -430), "b": P(320, -430), "c": P(320, 120), "d": P(-320, 120), "e": P(0, 450)},
    [["a", "b"], ["b", "c"], ["c", "d"], ["d", "a"], ["a", "c"], ["c", "e"], ["e", "d"], ["d", "b"]], mids=set())
pts = {"c": P(0, 0), "n": P(0, 470), "e": P(390, 0), "s": P(0, -470), "w": P(-390, 0)}
ps, pb = petals(pts, "c", ["n", "e", "s", "w"], 0.22)
add("flower", pts, ps, bends=pb, mids={("c", "nl"), ("s", "sr")})
add("bowbar", {"u": P(0, 470), "c": P(0, 0), "w": P(0, -470), "a": P(-380, 330), "b": P(-380, -330), "d": P(380, 330), "e": P(380, -330)},
    [["u", "c"], ["c", "a"], ["a", "b"], ["b", "c"], ["c", "d"], ["d", "e"], ["e", "c"], ["c", "w"]],
    bends={("a", "b"): 0.25, ("d", "e"): -0.25})
add("hexagon", dict({"v%d" % i: hexa[i] for i in range(6)}, c=P(0, 0)),
    [["v0", "v1"], ["v1", "v2"], ["v2", "v3"], ["v3", "c"], ["c", "v0"], ["v0", "v5"], ["v5", "v4"], ["v4", "v3"]],
    bends={("v1", "v2"): 0.15, ("v5", "v4"): -0.15}, mids=set())

# ---- level 11: nine strokes -------------------------------------------------------------------
pts = {"c": P(0, 80), "t": P(0, -470), "n": P(0, 470), "e": P(390, 120), "w": P(-390, 120), "sw": P(-300, -300)}
ps, pb = petals(pts, "c", ["n", "e", "w", "sw"], 0.22)
add("bloom", pts, [["t", "c"]] + ps, bends=pb, mids={("c", "el"), ("w", "wr")})
tri = {"A": P(0, 440), "B": P(-390, -330), "C": P(390, -330)}
tri.update(m1=P(-195, 55), m2=P(0, -330), m3=P(195, 55))
add("triforce", tri, [["A", "m1"], ["m1", "B"], ["B", "m2"], ["m2", "C"], ["C", "m3"], ["m3", "A"], ["m3", "m1"], ["m1", "m2"], ["m2", "m3"]])
add("cabin", {"a": P(-320, -430), "g": P(-100, -430), "i": P(-100, -200), "j": P(100, -200), "h": P(100, -430),
              "b": P(320, -430), "c": P(320, 120), "d": P(-320, 120), "e": P(0, 450)},
    [["a", "g"], ["g", "i", "j", "h"], ["h", "b"], ["b", "c"], ["c", "e"], ["e", "d"], ["d", "c"], ["c", "a"], ["a", "d"]],
    mids={("i", "j")})
pent = regular(5, 440, 90, 0, -30)
pn = {str(i): pent[i] for i in range(5)}
add("starframe", pn, [["0", "2"], ["2", "4"], ["4", "1"], ["1", "3"], ["3", "0"], ["0", "1"], ["1", "2"], ["2", "3"], ["3", "4"]],
    bends={("0", "1"): 0.12, ("1", "2"): 0.12, ("2", "3"): 0.12, ("3", "4"): 0.12})

# ---- level 12: ten strokes --------------------------------------------------------------------
add("villa", {"a": P(-320, -430), "g": P(-100, -430), "i": P(-100, -200), "j": P(100, -200), "h": P(100, -430),
              "b": P(320, -430), "c": P(320, 120), "d": P(-320, 120), "e": P(0, 450)},
    [["a", "g"], ["g", "i", "j", "h"], ["h", "b"], ["b", "c"], ["c", "d"], ["d", "a"], ["a", "c"], ["c", "e"], ["e", "d"], ["d", "b"]],
    mids={("i", "j")})
add("hourbar", {"a": P(-360, 440), "u": P(0, 440), "d": P(360, 440), "c": P(0, 0), "b": P(-360, -440), "w": P(0, -440), "e": P(360, -440)},
    [["u", "d"], ["d", "c"], ["c", "a"], ["a", "u"], ["u", "c"], ["c", "b"], ["b", "w"], ["w", "e"], ["e", "c"], ["c", "w"]],
    mids=set())
add("pentacle", pn, [["0", "2"], ["2", "4"], ["4", "1"], ["1", "3"], ["3", "0"], ["0", "1"], ["1", "2"], ["2", "3"], ["3", "4"], ["4", "0"]],
    bends={("0", "1"): 0.12, ("1", "2"): 0.12, ("2", "3"): 0.12, ("3", "4"): 0.12, ("4", "0"): 0.12})
add("windmill", {"c": P(0, 120), "g": P(0, -470), "n1": P(-140, 470), "n2": P(140, 470), "e1": P(390, 260), "e2": P(390, -20),
                 "s1": P(140, -200), "s2": P(-140, -200), "w1": P(-390, -20), "w2": P(-390, 260)},
    [["g", "c"], ["c", "n1", "n2"], ["n2", "c"], ["c", "e1", "e2"], ["e2", "c"], ["c", "w1", "w2"], ["w2", "c"], ["c", "s2"], ["s2", "s1"], ["s1", "c"]],
    mids={("n1", "n2"), ("e1", "e2"), ("w1", "w2")})

assert len(F) == 48, len(F)
os.makedirs(OUT, exist_ok=True)
for f in os.listdir(OUT):
    if f.endswith('.json'): os.remove(os.path.join(OUT, f))
for i, (name, data) in enumerate(F, 1):
    with open(os.path.join(OUT, "%02d-%s.json" % (i, name)), "w") as out:
        json.dump(data, out, indent=1)
        out.write("\n")
print(len(F), "figures")
