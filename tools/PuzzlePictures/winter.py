"""Location 2, the winter village: shops with painted signs, the music house with its open door, the red barn,
the big fir, the snowman and the frozen pond, and the woods on the right."""
import random

from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import THIN, sky, cloud, window, fir, stones

HINTS = {
    "obj:sled": "A sled leans against the blue shop.",
    "obj:mitten": "Someone dropped a mitten by the pond.",
    "obj:bell": "A bell hangs under the bakery's sign.",
    "obj:scarf": "A scarf was left on the fence.",
    "obj:broom": "A broom stands by the barn door.",
    "obj:lamp": "A street lamp lights the path in front of the shops.",
    "word:SNOW": "Look at the shop signs.",
    "word:PINE": "Look at the shop signs: the green shop has one.",
    "word:WOOL": "Look at the shop signs: try the one on the right.",
    "word:COCOA": "Words are hidden in the frozen pond's cracks: look near the left bank.",
    "word:BOOTS": "Words are hidden in the frozen pond's cracks: look in the middle.",
    "word:SKATE": "Words are hidden in the frozen pond's cracks: look near the right bank.",
}

SNOW = "#f6f9fd"
SHADOW = "#dbe6f3"


def snow_roof(x, y, w, h, colour):
    return group([poly([(x - 16, y), (x + w / 2, y - h), (x + w + 16, y)], colour, THIN),
                  path("M%d,%d L%d,%d L%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (
                      x - 18, y + 2, x + w / 2, y - h - 4, x + w + 18, y + 2, x + w * 0.8, y + 14, x + w * 0.6, y + 4,
                      x + w * 0.3, y + 16, x - 18, y + 2), SNOW, THIN)])


def shop(pic, x, y, w, h, wall, roof, sign_colour, lit=True):
    pic.add(snow_roof(x, y, w, 70, roof), rect(x, y, w, h, wall, 0, THIN))
    pic.add(rect(x + w / 2 - 70, y + 14, 140, 40, sign_colour, 6, THIN))
    return (x + w / 2 - 70, y + 14)


def draw(pic):
    o = OBJECTS[2]
    rng = random.Random(22)
    sky(pic, "#8fb4e0", "#eaf1fa", 600)
    pic.add(circle(1380, 120, 46, "#fdf6e3", ' opacity="0.9"'))
    cloud(pic, 300, 110, 1.1, "#f4f7fc")
    cloud(pic, 820, 170, 0.8, "#f4f7fc")
    pic.add(path("M0,470 Q260,380 520,450 Q800,370 1080,440 Q1340,380 1600,440 L1600,600 L0,600 Z", "#e3ecf7", THIN))
    for i in range(14):
        fir(pic, 40 + i * 120 + rng.uniform(-20, 20), 500 + rng.uniform(-10, 10), 90 + rng.uniform(-10, 20), "#6f9bb8", snow=True)
    pic.add(rect(0, 540, W, 460, SNOW))
    pic.add(path("M0,600 Q400,570 800,610 Q1200,650 1600,600 L1600,640 Q1200,690 800,650 Q400,610 0,640 Z", SHADOW))

    # The shops, each with its painted sign; a lit window holds the only candle.
    blue = shop(pic, 40, 330, 220, 250, "#7fa7d9", "#3d5a80", "#fdf6e3")
    pic.word("word:SNOW", "SNOW", blue[0] + 30, blue[1] + 10, 20, "#3d5a80")
    green = shop(pic, 290, 310, 220, 270, "#86c5a4", "#2f6d54", "#fdf6e3")
    pic.word("word:PINE", "PINE", green[0] + 34, green[1] + 10, 20, "#2f6d54")
    bakery = shop(pic, 540, 340, 200, 240, "#f2c38b", "#a3562d", "#fdf6e3")
    pic.word(None, "BAKE", bakery[0] + 32, bakery[1] + 10, 20, "#a3562d")
    wool = shop(pic, 770, 320, 210, 260, "#d9a0c0", "#8a3f6b", "#fdf6e3")
    pic.word("word:WOOL", "WOOL", wool[0] + 30, wool[1] + 10, 20, "#8a3f6b")
    for x, y, lit in [(70, 410, True), (180, 410, False), (320, 400, True), (430, 400, True), (570, 420, True),
                      (800, 410, False), (900, 410, True)]:
        pic.add(window(x, y, 50, 62, lit=lit))
    # The candle stands in the green shop's right window.
    pic.add(rect(446, 438, 10, 20, "#fdf1d2", 2, THIN), path("M451,438 Q445,430 451,422 Q457,430 451,438 Z", "#ff9a2e"))
    pic.zone("riddle:1", (430, 400, 50, 62))
    for x in (120, 640, 850):
        pic.add(rect(x, 500, 46, 80, "#6b4a2b", 4, THIN), circle(x + 38, 542, 3, "#f2c230"))
    # The music house: its door stands open on a piano.
    pic.add(rect(454, 490, 60, 90, "#ffe6a3", 0, THIN), rect(458, 520, 52, 44, "#3c2a1e", 3, THIN),
            rect(462, 524, 44, 8, "#ffffff"), line([(470, 524), (470, 532)], INK, 2), line([(482, 524), (482, 532)], INK, 2),
            line([(494, 524), (494, 532)], INK, 2), rect(462, 564, 6, 16, "#3c2a1e"), rect(500, 564, 6, 16, "#3c2a1e"),
            poly([(514, 490), (534, 480), (534, 590), (514, 580)], "#6b4a2b", THIN))
    for i, (nx, ny) in enumerate([(540, 470), (566, 446), (548, 420)]):
        pic.add(circle(nx, ny, 6, INK), line([(nx + 5, ny), (nx + 5, ny - 22)], INK, 3))
    pic.zone("riddle:4", (456, 516, 56, 66))
    pic.zone("riddle:4", (454, 490, 82, 92))
    pic.thing("obj:bell", o["bell"](), 694, 412, 32)
    pic.thing("obj:sled", o["sled"](), 232, 560, 70, degrees=-70)

    # The street lamp on the path, and the fence with the scarf on it.
    pic.thing("obj:lamp", o["lamp"](), 1010, 520, 120)
    for x in range(20, 700, 48):
        pic.add(rect(x, 640, 12, 56, "#a0673d", 3, THIN))
    pic.add(rect(10, 652, 700, 10, "#a0673d", 3, THIN), rect(10, 676, 700, 10, "#a0673d", 3, THIN))
    for x in range(20, 700, 48):
        pic.add(ellipse(x + 6, 640, 10, 5, SNOW, THIN))
    pic.thing("obj:scarf", o["scarf"](), 300, 668, 56, degrees=-8)

    # The barn with the owl on its roof and the broom by its door.
    pic.add(rect(1080, 380, 240, 200, "#c0392b", 0, THIN), snow_roof(1080, 380, 240, 90, "#7a2a20"),
            rect(1160, 470, 80, 110, "#8e2a1f", 4, THIN), line([(1160, 470), (1240, 580)], "#f4e1d2", 5),
            line([(1240, 470), (1160, 580)], "#f4e1d2", 5), rect(1176, 410, 48, 36, "#f4e1d2", 3, THIN))
    pic.thing("obj:owl", o["owl"](), 1200, 282, 40)
    pic.thing("obj:broom", o["broom"](), 1270, 548, 58, degrees=10)
    # Firewood by the barn.
    for i in range(3):
        for j in range(4 - i):
            pic.add(circle(1350 + j * 22 + i * 11, 568 - i * 20, 11, "#b07447", THIN), circle(1350 + j * 22 + i * 11, 568 - i * 20, 5, "#d9a35e"))

    # The big fir with the biggest pile of snow; smaller firs have smaller piles.
    pic.add(ellipse(880, 770, 150, 46, SNOW, THIN), ellipse(880, 756, 110, 34, "#ffffff"), ellipse(860, 740, 60, 22, "#ffffff", THIN))
    fir(pic, 880, 750, 360, "#2f7d5b", snow=True)
    pic.add(ellipse(880, 780, 160, 40, SNOW, THIN), ellipse(850, 772, 90, 22, "#ffffff"))
    pic.zone("riddle:6", (720, 736, 320, 88))
    for x, h in [(120, 170), (1450, 150)]:
        pic.add(ellipse(x, 770, 60, 16, SNOW, THIN))
        fir(pic, x, 766, h, "#3c8c64", snow=True)

    # The snowman and its carrot nose.
    pic.add(circle(590, 860, 60, "#ffffff", THIN), circle(590, 775, 44, "#ffffff", THIN), circle(590, 705, 34, "#ffffff", THIN),
            rect(562, 660, 56, 12, "#2e3444", 3, THIN), rect(572, 624, 36, 40, "#2e3444", 4, THIN),
            circle(578, 698, 4, INK), circle(602, 698, 4, INK), circle(590, 770, 4, INK), circle(590, 790, 4, INK),
            line([(552, 770), (512, 740)], "#6b4a2b", 4), line([(628, 770), (668, 736)], "#6b4a2b", 4))
    pic.thing("obj:carrot", o["carrot"](), 614, 712, 44, flip=True)

    # The frozen pond, its cracks and the words hidden among them.
    pic.add(ellipse(1130, 880, 300, 90, "#bfe0f2", THIN), ellipse(1100, 870, 230, 60, "#d3ebf7"))
    crack = "#8fb9d6"
    for d in ["M860,870 L900,860 L930,872 L975,862", "M1010,830 L1040,846 L1080,840 L1100,856", "M1190,900 L1230,888 L1270,902 L1320,894",
              "M1000,920 L1040,910 L1060,930", "M1340,850 L1370,862 L1400,856", "M1120,820 L1150,832 L1180,826"]:
        pic.add(stroke(d, crack, 2.5))
    pic.word("word:COCOA", "COCOA", 880, 884, 16, "#7faccc", degrees=-6, weight=2.4)
    pic.word("word:BOOTS", "BOOTS", 1090, 866, 16, "#7faccc", degrees=4, weight=2.4)
    pic.word("word:SKATE", "SKATE", 1280, 908, 16, "#7faccc", degrees=-3, weight=2.4)
    pic.thing("obj:mitten", o["mitten"](), 820, 940, 40, degrees=30)

    # The woods on the right, where the fox peeks out.
    for x, base, h in [(1500, 700, 260), (1580, 720, 300), (1400, 690, 200)]:
        fir(pic, x, base, h, "#2f7d5b", snow=True)
    pic.thing("obj:fox", o["fox"](), 1462, 660, 50)
    fir(pic, 1540, 740, 220, "#2a6e50", snow=True)

    # Footprints, snowflakes.
    for i in range(9):
        pic.add(ellipse(300 + i * 34, 760 + (i % 2) * 18, 7, 4, SHADOW))
    for _ in range(90):
        pic.add(circle(rng.uniform(0, W), rng.uniform(0, 560), rng.uniform(2, 4.5), "#ffffff", ' opacity="0.85"'))
