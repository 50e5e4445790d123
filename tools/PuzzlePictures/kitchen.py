"""Location 5, the castle kitchen: the hearth with the big pot, the bread oven, the shelves of jars, the stove
with its kettle, the menu board, the table and the bench."""
import random

from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import THIN, stones, barrel

HINTS = {
    "obj:ladle": "A ladle hangs on the hooks beside the hearth.",
    "obj:cheese": "A wedge of cheese waits on the table.",
    "obj:onion": "An onion hides among the vegetables on the low shelf.",
    "obj:candle": "A candle burns on the windowsill.",
    "obj:egg": "An egg lies on the floor next to the flour sack.",
    "obj:barrel": "Barrels stand in the corner by the stove.",
    "word:BREAD": "Jars on the top shelf.",
    "word:HONEY": "Jars on the top shelf: the golden one.",
    "word:SALT": "Jars on the top shelf: look at the right end.",
    "word:APPLE": "Written on the menu board.",
    "word:SPOON": "Written on the menu board: the second line.",
    "word:FEAST": "Written on the menu board: the bottom line.",
}

WALL = "#cfc4ae"


def loaf(cx, cy, s=1.0):
    return group([ellipse(0, 0, 36, 20, "#d9a35e", THIN), path("M-20,-8 Q-16,4 -12,-8 M-4,-10 Q0,2 4,-10 M12,-8 Q16,4 20,-8", "none",
                                                              ' stroke="#a8693a" stroke-width="3"')],
                 "translate(%d %d) scale(%.2f)" % (cx, cy, s))


def jar(pic, x, y, w, h, colour):
    pic.add(rect(x, y + 10, w, h - 10, colour, 10, THIN), rect(x + 6, y, w - 12, 14, "#8d5a2b", 3, THIN),
            rect(x + 6, y + h / 2 - 6, w - 12, 26, "#fdf6e3", 3, THIN))
    return (x + 10, y + h / 2)


def draw(pic):
    o = OBJECTS[5]
    rng = random.Random(55)
    stones(pic, 0, 0, W, 780, WALL, seed=15, size=70)
    pic.add(rect(0, 780, W, 220, "#8d6a48", 0, THIN))
    for x in range(0, W, 130):
        pic.add(line([(x, 780), (x - 40, 1000)], "#7a5a3c", 3))
    pic.add(line([(0, 860), (W, 860)], "#7a5a3c", 3), line([(0, 940), (W, 940)], "#7a5a3c", 3))

    # The window with the candle on its sill.
    pic.add(path("M1200,90 L1200,60 Q1250,10 1300,60 L1300,200 L1200,200 Z", "#9fd8ff", THIN), line([(1250, 30), (1250, 200)], INK, 4),
            rect(1186, 196, 128, 14, "#8d7a5c", 3, THIN))
    pic.thing("obj:candle", o["candle"](), 1280, 172, 40)

    # The hearth: the big pot over the fire that must be fed.
    pic.add(rect(40, 240, 440, 40, "#8a7f6a", 4, THIN), rect(60, 280, 400, 500, "#8a7f6a", 0, THIN), rect(100, 320, 320, 460, "#2a211d", 6))
    for i, (fx, fw) in enumerate([(170, 50), (230, 60), (300, 46)]):
        pic.add(path("M%d,770 Q%d,%d %d,%d Q%d,%d %d,770 Z" % (fx, fx - 10, 700, fx + fw / 2, 640 + i * 12, fx + fw + 10, 700, fx + fw), "#ff8a24", THIN),
                path("M%d,770 Q%d,720 %d,%d Q%d,720 %d,770 Z" % (fx + 10, fx + 6, fx + fw / 2, 690 + i * 8, fx + fw - 6, fx + fw - 10), "#ffe066"))
    pic.add(rect(140, 762, 240, 14, "#6b4226", 4, THIN))
    pic.zone("riddle:1", (150, 636, 220, 140))
    pic.add(line([(260, 320), (260, 470)], INK, 4), path("M170,480 L350,480 Q360,600 260,620 Q160,600 170,480 Z", "#3c4454", THIN),
            ellipse(260, 480, 92, 16, "#5d6a84", THIN), ellipse(260, 478, 80, 10, "#a0673d"))
    # Hooks with utensils beside the hearth; the ladle hangs among them.
    pic.add(rect(490, 300, 150, 10, "#6b4226", 3, THIN))
    pic.add(group([rect(-4, 0, 8, 70, "#9aa4b4", 3, THIN), rect(-14, 70, 28, 30, "#9aa4b4", 6, THIN)], "translate(510 310)"),
            group([rect(-4, 0, 8, 60, "#6b4226", 3, THIN), ellipse(0, 80, 16, 24, "#3c4454", THIN)], "translate(620 310)"))
    pic.thing("obj:ladle", o["ladle"](), 566, 370, 70, degrees=-12)

    # The bread oven, with the cat asleep beside it.
    pic.add(path("M500,780 L500,600 Q600,480 700,600 L700,780 Z", "#b5542c", THIN), path("M560,780 L560,680 Q600,630 640,680 L640,780 Z", "#2a211d", THIN),
            ellipse(600, 740, 30, 14, "#ff8a24"))
    pic.thing("obj:cat", o["cat"](), 738, 752, 76)

    # The top shelf of jars and the low shelf of vegetables.
    pic.add(rect(720, 170, 440, 14, "#6b4226", 3, THIN), rect(720, 330, 440, 14, "#6b4226", 3, THIN))
    jars = [(730, "#d9c7a0", "BREAD", "word:BREAD", 96), (836, "#e8b41e", "HONEY", "word:HONEY", 96), (942, "#c9d7e3", "OIL", None, 70),
            (1022, "#e7e1d3", "SALT", "word:SALT", 84)]
    for x, colour, word, key, w in jars:
        lx, ly = jar(pic, x, 80, w, 90, colour)
        pic.word(key, word, lx, ly, 12, "#6b4226", weight=2)
    for x, c in [(1120, "#7cc24a"), (1140, "#c77dba")]:
        pic.add(circle(x, 150, 14, c, THIN))
    for x, y, r, c in [(760, 308, 22, "#f08a24"), (800, 312, 16, "#7cc24a"), (930, 306, 24, "#e06a3a"), (1100, 310, 18, "#7cc24a"),
                       (1060, 304, 26, "#f2c230")]:
        pic.add(circle(x, y, r, c, THIN))
    pic.add(path("M840,330 L860,260 L876,262 L870,330 Z", "#7cc24a", THIN), path("M960,330 Q990,280 1020,330 Z", "#c0392b", THIN))
    pic.thing("obj:onion", o["onion"](), 900, 306, 40)

    # The stove with its kettle, the steam rising from the spout; barrels in the corner.
    pic.add(rect(1180, 560, 240, 220, "#3c4454", 8, THIN), rect(1170, 540, 260, 24, "#5d6a84", 4, THIN),
            rect(1210, 610, 80, 60, "#2a211d", 4, THIN), ellipse(1250, 650, 26, 10, "#ff8a24"), rect(1300, 610, 90, 140, "#5d6a84", 4, THIN))
    pic.add(path("M1260,540 Q1250,480 1300,478 Q1350,480 1340,540 Z", "#c8643a", THIN), ellipse(1300, 478, 20, 8, "#a5542e", THIN),
            path("M1338,520 L1372,490 L1378,498 L1344,530 Z", "#c8643a", THIN), stroke("M1268,488 Q1300,440 1332,488", INK, 5))
    for i in range(3):
        pic.add(stroke("M%d,%d q-14,-20 0,-40 q14,-20 0,-40" % (1376 + i * 10, 484 - i * 6), "#ffffff", 7 - i, ' opacity="0.85"'))
    pic.zone("riddle:6", (1250, 370, 150, 172))
    pic.thing("obj:barrel", o["barrel"](), 1510, 736, 100)
    pic.thing("obj:barrel", o["barrel"](), 1506, 652, 78)

    # The menu board, chalk on black.
    pic.add(rect(1470, 220, 120, 4, "#6b4226"), rect(1444, 230, 150, 250, "#6b4226", 6, THIN), rect(1454, 240, 130, 230, "#2f3b33", 4))
    chalk = "#eef2ea"
    pic.word(None, "SOUP", 1476, 256, 15, chalk, weight=2)
    pic.word("word:APPLE", "APPLE", 1470, 296, 15, chalk, weight=2)
    pic.word("word:SPOON", "SPOON", 1470, 336, 15, chalk, weight=2, degrees=-3)
    pic.word(None, "PIE", 1490, 376, 15, chalk, weight=2)
    pic.word("word:FEAST", "FEAST", 1468, 420, 16, "#ffd97a", weight=2)

    # The table: cheese, bowls and a jug; the mouse underneath.
    pic.add(rect(760, 700, 380, 24, "#8d5a2b", 6, THIN), rect(780, 724, 20, 160, "#6b4226", 3, THIN), rect(1100, 724, 20, 160, "#6b4226", 3, THIN))
    pic.thing("obj:cheese", o["cheese"](), 860, 680, 56)
    pic.add(ellipse(990, 690, 46, 14, "#e7e1d3", THIN), circle(980, 678, 10, "#c0392b", THIN), circle(1000, 676, 10, "#7cc24a", THIN),
            rect(1060, 640, 34, 60, "#c8643a", 8, THIN))
    pic.thing("obj:mouse", o["mouse"](), 950, 900, 50)

    # The bench with the bread loaves and the comb beside them.
    pic.add(rect(1140, 840, 420, 20, "#8d5a2b", 6, THIN), rect(1160, 860, 18, 90, "#6b4226", 3, THIN), rect(1520, 860, 18, 90, "#6b4226", 3, THIN))
    for cx in (1210, 1290, 1250):
        pic.add(loaf(cx, 820 if cx != 1250 else 800))
    pic.add(rect(1350, 812, 90, 18, "#d4a72c", 4, THIN))
    for i in range(12):
        pic.add(line([(1354 + i * 7, 830), (1354 + i * 7, 846)], "#a57d16", 3))
    pic.zone("riddle:4", (1346, 808, 98, 42))

    # The flour sack with the crown hidden in it, the egg beside it.
    pic.thing("obj:crown", o["crown"](), 360, 806, 48, degrees=-10)
    pic.add(path("M290,960 Q270,880 300,820 Q360,840 430,820 Q460,880 440,960 Z", "#efe6d2", THIN),
            path("M300,820 Q360,850 430,820 Q420,840 365,846 Q310,842 300,820 Z", "#ffffff"))
    pic.word(None, "FLOUR", 318, 890, 13, "#b8a888", weight=2)
    pic.thing("obj:egg", o["egg"](), 478, 940, 30)
    for i in range(6):
        pic.add(circle(rng.uniform(280, 460), rng.uniform(960, 990), rng.uniform(3, 6), "#ffffff", ' opacity="0.8"'))
