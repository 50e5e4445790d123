"""Location 6, the desert caravan at evening: the oasis with its palms, the traveller with the map, three camels
and their long shadows, the carpet, the traders' sacks, the tent and the storyteller at the fire, the well."""
from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import THIN, sky, star

HINTS = {
    "obj:camel": "Three camels rest in the caravan: any of them will do.",
    "obj:lamp": "An oil lamp stands at the tent's entrance.",
    "obj:palm": "Palms grow around the oasis.",
    "obj:jug": "A jug waits beside the well.",
    "obj:flute": "A flute lies on the carpet.",
    "obj:hat": "A hat sits on top of the traders' sacks.",
    "word:SAND": "Letters in the carpet patterns.",
    "word:DUNE": "Letters in the carpet patterns: the middle band.",
    "word:OASIS": "Letters in the carpet patterns: the bottom band.",
    "word:SPICE": "Labels on the traders' sacks.",
    "word:TENT": "Labels on the traders' sacks: the second one.",
    "word:SILK": "Labels on the traders' sacks: the one at the back.",
}

SAND = "#f0cf8e"


def person(pic, cx, base, h, robe, skin="#c98c5f", arms="down", sitting=False):
    """A figure in a robe, `h` tall, feet at `base`."""
    head = h * 0.16
    top = base - h
    if sitting:
        pic.add(path("M%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" % (cx - h * 0.3, base, cx - h * 0.22, base - h * 0.5, cx, top + head * 2,
                                                               cx + h * 0.06, top + head * 2, cx + h * 0.24, base - h * 0.5, cx + h * 0.34, base), robe, THIN))
    else:
        pic.add(poly([(cx - h * 0.16, base), (cx - h * 0.08, top + head * 2), (cx + h * 0.08, top + head * 2), (cx + h * 0.16, base)], robe, THIN))
    if arms == "up":
        pic.add(line([(cx - h * 0.07, top + head * 2.6), (cx - h * 0.24, top + head * 0.8)], skin, h * 0.045),
                line([(cx + h * 0.07, top + head * 2.6), (cx + h * 0.26, top + head * 1.2)], skin, h * 0.045))
    elif arms == "front":
        pic.add(line([(cx - h * 0.07, top + head * 2.8), (cx + h * 0.14, top + head * 3.4)], skin, h * 0.045),
                line([(cx + h * 0.07, top + head * 2.8), (cx + h * 0.2, top + head * 3.2)], skin, h * 0.045))
    pic.add(circle(cx, top + head, head, skin, THIN), path("M%d,%d Q%d,%d %d,%d Z" % (cx - head * 1.1, top + head * 0.9, cx, top - head * 0.6,
                                                                                       cx + head * 1.1, top + head * 0.9), shade(robe, 0.8), THIN))


def shadow(pic, x, y, length, thickness):
    pic.add(path("M%d,%d L%d,%d Q%d,%d %d,%d Z" % (x, y - thickness / 2, x + length, y - thickness * 0.2, x + length + 20, y, x, y + thickness / 2),
                 "#b98a4e", ' opacity="0.55"'))


def draw(pic):
    o = OBJECTS[6]
    sky(pic, "#f5a25d", "#fde9b8", 560)
    pic.add(circle(170, 330, 70, "#ffe08a"), circle(170, 330, 52, "#fff1b8"))
    for x, y in [(400, 80), (700, 140), (1100, 60), (1400, 120), (1520, 40)]:
        pic.add(star(x, y, 6, "#fffbe8"))
    pic.add(path("M0,470 Q300,380 620,460 Q900,400 1200,450 Q1420,400 1600,440 L1600,620 L0,620 Z", "#e9b96e", THIN),
            path("M0,540 Q400,470 800,540 Q1200,600 1600,520 L1600,1000 L0,1000 Z", SAND, THIN))

    # The oasis, its palms and the well; the lizard keeps to the well's shade.
    pic.add(ellipse(250, 640, 170, 40, "#58b6d9", THIN), ellipse(230, 632, 110, 20, "#7fcbe6"))
    for x, y, s in [(110, 560, 170), (330, 540, 200), (430, 606, 110)]:
        pic.thing("obj:palm", o["palm"](), x, y, s)
    pic.add(rect(150, 800, 140, 100, "#c8a070", 6, THIN), ellipse(220, 800, 70, 16, "#8a6a44", THIN),
            rect(150, 700, 12, 100, "#6b4a2b", 2, THIN), rect(278, 700, 12, 100, "#6b4a2b", 2, THIN), rect(140, 694, 160, 14, "#8d5a2b", 4, THIN))
    pic.add(path("M290,900 L420,890 L440,916 L296,930 Z", "#b98a4e", ' opacity="0.6"'))
    pic.thing("obj:lizard", o["lizard"](), 360, 904, 44, degrees=-10)
    pic.thing("obj:jug", o["jug"](), 116, 872, 50)

    # The traveller with the map, whose compass rose points north.
    person(pic, 530, 780, 200, "#5b8cc4", arms="front")
    pic.add(rect(536, 640, 90, 64, "#f4e1b0", 4, THIN + ' transform="rotate(-8 581 672)"'))
    pic.add(group([circle(0, 0, 14, "none", ' stroke="#c0392b" stroke-width="2.5"'), poly([(0, -20), (5, 0), (-5, 0)], "#c0392b"),
                   poly([(0, 20), (5, 0), (-5, 0)], "#3c4454"), poly([(-18, 0), (0, -4), (0, 4)], "#3c4454"), poly([(18, 0), (0, -4), (0, 4)], "#3c4454")],
                  "translate(596 668)"))
    pic.add(stroke("M548,690 Q562,660 576,688", "#8a6a44", 2, ' stroke-dasharray="4 4"'))
    pic.zone("riddle:4", (574, 644, 44, 48))
    pic.zone("riddle:4", (532, 634, 98, 80))
    shadow(pic, 550, 782, 150, 20)

    # Three camels resting, each with its shadow; the tallest throws the longest one.
    camels = [(710, 716, 120, 100), (830, 650, 170, 170), (1010, 600, 250, 300)]
    for x, y, size, length in camels:
        shadow(pic, x + size * 0.2, y + size * 0.42, length, size * 0.18)
        pic.thing("obj:camel", o["camel"](), x, y, size)
    pic.zone("riddle:6", (1010 + 50, 600 + 105 - 28, 300 + 20, 56))

    # The carpet, its woven bands hiding three words.
    pic.add(rect(560, 820, 380, 150, "#b03a48", 6, THIN), rect(574, 832, 352, 126, "#c9505c", 4),
            rect(586, 842, 328, 32, "#e8b45a", 3), rect(586, 880, 328, 32, "#2f6d8a", 3), rect(586, 918, 328, 32, "#e8b45a", 3))
    for i in (0, 1, 2, 7, 8, 9):
        pic.add(poly([(596 + i * 32, 858), (604 + i * 32, 850), (612 + i * 32, 858), (604 + i * 32, 866)], "#b03a48"))
    pic.word("word:SAND", "SAND", 700, 850, 14, "#b03a48", weight=2.6)
    pic.word("word:DUNE", "DUNE", 770, 888, 14, "#e8b45a", weight=2.6)
    pic.word("word:OASIS", "OASIS", 630, 926, 14, "#b03a48", weight=2.6)
    pic.word(None, "SUN", 840, 926, 14, "#b03a48", weight=2.6)
    for x in range(566, 940, 12):
        pic.add(line([(x, 970), (x, 982)], "#e8b45a", 2))
    pic.thing("obj:flute", o["flute"](), 880, 862, 60, degrees=10)

    # The traders' sacks with their labels, the hat on top of them.
    sacks = [(1000, 830, "#d9a35e", "SPICE", "word:SPICE"), (1090, 840, "#c9b18a", "TENT", "word:TENT"),
             (1040, 770, "#e0c9a0", "SILK", "word:SILK"), (1120, 790, "#cfa36a", "RICE", None)]
    for x, y, colour, word, key in [sacks[2], sacks[3], sacks[0], sacks[1]]:
        pic.add(path("M%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" % (x - 40, y + 80, x - 50, y + 20, x - 26, y, x + 26, y, x + 50, y + 20, x + 40, y + 80),
                     colour, THIN), path("M%d,%d Q%d,%d %d,%d" % (x - 24, y + 4, x, y - 16, x + 24, y + 4), "none", ' stroke="%s" stroke-width="3"' % INK))
        pic.add(rect(x - 32, y + 30, 64, 22, "#fdf6e3", 3, THIN))
        pic.word(key, word, x - 28 if len(word) > 4 else x - 22, y + 35, 12, "#6b4226", weight=2)
    pic.thing("obj:hat", o["hat"](), 1040, 754, 50)

    # The tent, with the lamp at its entrance and the drum beside it.
    pic.add(poly([(1200, 700), (1360, 400), (1560, 700)], "#e8d3a8", THIN), poly([(1300, 700), (1360, 520), (1420, 700)], "#5d4328", THIN),
            line([(1360, 400), (1360, 370)], INK, 4), poly([(1360, 372), (1394, 382), (1360, 392)], "#c0392b"),
            stroke("M1220,660 L1540,660", "#c0392b", 6))
    pic.thing("obj:lamp", o["lamp"](), 1440, 690, 48)
    pic.thing("obj:drum", o["drum"](), 1572, 706, 46)

    # The fire and the storyteller telling the joke, with two listeners.
    pic.add(ellipse(1340, 900, 70, 16, "#8a6a44", THIN))
    for i, (fx, fh) in enumerate([(1316, 60), (1340, 80), (1362, 56)]):
        pic.add(path("M%d,900 Q%d,%d %d,%d Q%d,%d %d,900 Z" % (fx - 16, fx - 20, 900 - fh * 0.5, fx, 900 - fh, fx + 20, 900 - fh * 0.5, fx + 16),
                     "#ff8a24" if i != 1 else "#ffb13b", THIN))
    person(pic, 1470, 920, 190, "#8e44ad", arms="up")
    pic.add(stroke("M1500,700 q16,-10 30,0 q-4,14 -18,14", INK, 3), circle(1540, 700, 3, INK), circle(1552, 690, 3, INK))
    pic.zone("riddle:1", (1416, 718, 110, 206))
    person(pic, 1230, 940, 120, "#2f8f4a", sitting=True)
    person(pic, 1290, 990, 110, "#d35400", sitting=True)

    # The rock with the scorpion, stones in the sand.
    pic.add(path("M1500,1000 Q1490,930 1540,910 Q1590,900 1600,930 L1600,1000 Z", "#a58a6a", THIN))
    pic.thing("obj:scorpion", o["scorpion"](), 1552, 910, 44, degrees=-8)
    for x, y, r in [(480, 960, 14), (980, 980, 10), (60, 990, 12)]:
        pic.add(ellipse(x, y, r * 1.6, r, "#b99a72", THIN))
