"""Location 4, the space station: the screens and the control panel on the left, the big window on space in
the middle, the cabin with its wash basin, bunk and jacket on the right."""
import random

from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import THIN, star

HINTS = {
    "obj:helmet": "A helmet rests on the shelf in the cabin.",
    "obj:rocket": "A model rocket stands on the cabin shelf.",
    "obj:robot": "A little robot waits on the floor by the bunk.",
    "obj:tablet": "A tablet lies on the bunk.",
    "obj:cup": "A cup floats above the control panel.",
    "obj:satellite": "A satellite drifts past the window.",
    "word:STAR": "Labels on the control panel.",
    "word:ORBIT": "Labels on the control panel: look in the middle.",
    "word:MOON": "Labels on the control panel: look at the right end.",
    "word:COMET": "Letters scroll on the screens.",
    "word:LASER": "Letters scroll on the screens: the middle one.",
    "word:DOCK": "Letters scroll on the screens: the one on the right.",
}

WALL = "#dfe6f0"
PANEL = "#c7d1de"


def draw(pic):
    o = OBJECTS[4]
    rng = random.Random(44)
    pic.add(rect(0, 0, W, H, WALL))
    for x in range(0, W, 160):
        pic.add(line([(x, 80), (x, 820)], PANEL, 3))
    pic.add(rect(0, 0, W, 80, "#aeb8c8", 0, THIN))
    for x in range(80, W, 220):
        pic.add(rect(x, 26, 120, 22, "#fff6c8", 10, THIN))
    pic.add(rect(0, 820, W, 180, "#8e99ab", 0, THIN))
    for x in range(0, W, 120):
        pic.add(line([(x, 820), (x - 60, 1000)], "#7d889a", 3))
    pic.thing("obj:wrench", o["wrench"](), 470, 128, 56, degrees=40)

    # The big window on space: the Earth, the Moon, a comet and a satellite.
    pic.add(rect(500, 130, 600, 390, "#5d6a84", 40, THIN), rect(520, 150, 560, 350, "#0f1633", 30))
    for _ in range(60):
        pic.add(circle(rng.uniform(530, 1070), rng.uniform(160, 490), rng.uniform(1, 2.6), "#ffffff", ' opacity="0.85"'))
    pic.add(path("M520,500 L520,360 Q640,330 760,420 Q820,470 830,500 Z", "#3f7fd9"),
            path("M560,390 Q600,370 640,400 Q610,430 570,420 Z", "#5cbf4c"), path("M660,420 Q700,410 730,450 Q690,470 660,450 Z", "#5cbf4c"))
    pic.add(circle(1010, 220, 22, "#c9ced9", THIN), circle(1002, 214, 5, "#aeb4c0"), circle(1018, 228, 4, "#aeb4c0"))
    pic.zone("riddle:1", (984, 194, 52, 52))
    pic.add(path("M690,210 L600,180 L604,196 L586,196 L692,220 Z", "#bfe6f7", ' opacity="0.8"'), circle(696, 216, 10, "#fffbe0", THIN))
    pic.zone("riddle:6", (580, 176, 130, 52))
    pic.thing("obj:satellite", o["satellite"](), 930, 420, 56, degrees=-15)
    pic.add(line([(800, 150), (800, 500)], "#5d6a84", 8), line([(520, 325), (1080, 325)], "#5d6a84", 8))

    # The screens above the control panel, each with its scrolling letters.
    screens = [(60, "COMET", "word:COMET"), (200, "LASER", "word:LASER"), (340, "DOCK", "word:DOCK")]
    for x, word, key in screens:
        pic.add(rect(x, 200, 120, 150, "#3c4454", 10, THIN), rect(x + 8, 208, 104, 112, "#12324a", 6))
        for i in range(4):
            pic.add(line([(x + 16, 300 - i * 18), (x + 16 + rng.uniform(30, 80), 300 - i * 18)], "#3fd0a0", 3, ' opacity="0.6"'))
        pic.word(key, word, x + 18 if len(word) > 4 else x + 26, 222, 12, "#7ff7c9", weight=2)
        pic.add(rect(x + 40, 350, 40, 20, "#3c4454", 2, THIN))
    pic.add(rect(60, 380, 400, 20, "#5d6a84", 6, THIN))

    # The control panel with its labelled buttons.
    pic.add(path("M40,600 L480,600 L500,800 L20,800 Z", "#5d6a84", THIN), rect(60, 620, 400, 70, "#3c4454", 8, THIN))
    for i, colour in enumerate(["#e53935", "#f2c230", "#3fd0a0", "#4ab3f4", "#e84a8a", "#f2c230", "#3fd0a0"]):
        pic.add(circle(90 + i * 54, 655, 14, colour, THIN))
    labels = [(70, "STAR", "word:STAR"), (175, "FUEL", None), (268, "ORBIT", "word:ORBIT"), (380, "MOON", "word:MOON")]
    for x, word, key in labels:
        pic.add(rect(x - 6, 712, 14 + len(word) * 12, 26, "#fdf6e3", 4, THIN))
        pic.word(key, word, x, 718, 13, "#2e3444")
    for i in range(6):
        pic.add(rect(80 + i * 64, 754, 40, 22, "#8e99ab", 4, THIN))
    pic.thing("obj:cup", o["cup"](), 330, 548, 40, degrees=-20)

    # The cabin: the wash basin under the mirror, the bunk, the shelf and the jacket with its badge.
    pic.add(rect(1140, 120, 440, 700, "#cdd8e6", 0, THIN))
    pic.add(rect(1180, 260, 90, 110, "#bfe6f7", 12, ' stroke="#8e99ab" stroke-width="8"'),
            path("M1196,300 L1230,276 M1200,330 L1250,292", "none", ' stroke="#ffffff" stroke-width="5" stroke-linecap="round"'))
    pic.zone("riddle:4", (1176, 256, 98, 118))
    pic.add(path("M1170,420 L1280,420 Q1276,470 1225,470 Q1174,470 1170,420 Z", "#f4f6fb", THIN), rect(1160, 412, 130, 12, "#c9ced9", 4, THIN),
            rect(1218, 396, 14, 20, "#9aa4b4", 3, THIN), rect(1214, 470, 22, 120, "#9aa4b4", 3, THIN))
    pic.add(rect(1320, 560, 250, 50, "#5d6a84", 8, THIN), rect(1330, 530, 230, 34, "#e8ecf4", 14, THIN),
            rect(1330, 610, 16, 200, "#5d6a84", 3), rect(1544, 610, 16, 200, "#5d6a84", 3), ellipse(1370, 540, 30, 12, "#ffffff", THIN))
    pic.thing("obj:tablet", o["tablet"](), 1480, 540, 36, degrees=80)
    pic.add(rect(1320, 200, 240, 14, "#8e99ab", 4, THIN))
    pic.thing("obj:helmet", o["helmet"](), 1380, 168, 56)
    pic.thing("obj:rocket", o["rocket"](), 1500, 164, 60)
    pic.add(rect(1340, 240, 24, 10, "#5d6a84", 3, THIN), path("M1352,250 L1352,262", "none", ' stroke="%s" stroke-width="3"' % INK),
            path("M1310,262 L1394,262 L1410,420 L1294,420 Z", "#e07a2a", THIN), rect(1344, 262, 16, 158, "#c4641e"),
            line([(1300, 330), (1330, 400)], "#c4641e", 3))
    pic.thing("obj:badge", o["badge"](), 1382, 312, 30)
    pic.thing("obj:robot", o["robot"](), 1290, 760, 86)

    # The glass box in which the plant grows.
    pic.add(rect(560, 640, 170, 150, "#d7f1fb", 8, ' stroke="#8e99ab" stroke-width="5" opacity="0.95"'), rect(556, 780, 178, 20, "#5d6a84", 4, THIN))
    pic.thing("obj:plant", o["plant"](), 645, 720, 100)
    pic.add(rect(566, 646, 60, 12, "#ffffff", 4, ' opacity="0.6"'))
    # Handrails, storage boxes and floating bits.
    pic.add(rect(780, 560, 300, 12, "#9aa4b4", 6, THIN))
    for x in (800, 1060):
        pic.add(rect(x, 560, 12, 40, "#9aa4b4", 4, THIN))
    for x, y, w, h, c in [(820, 700, 120, 100, "#f2a65a"), (950, 730, 110, 70, "#4ab3f4"), (880, 640, 90, 60, "#c9ced9")]:
        pic.add(rect(x, y, w, h, c, 8, THIN), line([(x + 10, y + h / 2), (x + w - 10, y + h / 2)], shade(c, 0.8), 3))
    pic.add(star(1090, 660, 14, "#f2c230"), circle(200, 880, 10, "#e53935", THIN))
    # The floor: a hatch, cables to the panel, magnetic boots and a tool case.
    pic.add(ellipse(760, 910, 120, 34, "#7d889a", THIN), ellipse(760, 906, 96, 24, "#9aa4b4", THIN),
            rect(748, 896, 24, 8, "#5d6a84", 3))
    for i, c in enumerate(["#e53935", "#f2c230", "#3fd0a0"]):
        pic.add(stroke("M%d,800 Q%d,%d %d,%d" % (120 + i * 40, 160 + i * 60, 900 + i * 14, 560 + i * 40, 980), c, 5))
    for x in (1010, 1060):
        pic.add(path("M%d,930 L%d,870 L%d,870 L%d,910 L%d,930 Z" % (x, x, x + 30, x + 30, x + 46), "#e8ecf4", THIN),
                rect(x - 2, 926, 50, 10, "#3c4454", 3, THIN))
    pic.add(rect(1380, 880, 170, 80, "#f2a65a", 8, THIN), rect(1440, 870, 50, 14, "#5d6a84", 4, THIN),
            line([(1390, 920), (1540, 920)], "#c4641e", 3))
