"""Location 3, the jungle ruins: the waterfall and its pool on the left, the stepped temple, the pillar, the
fountain, the muddy path to the arched gate and the wall with its banners."""
import random

from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import THIN, sky, stones, round_tree

HINTS = {
    "obj:parrot": "A parrot perches in the tree above the waterfall.",
    "obj:idol": "A golden idol sits in the shrine at the top of the temple.",
    "obj:torch": "A torch is fixed to the wall beside the gate.",
    "obj:map": "A map lies unrolled on the rock by the path.",
    "obj:compass": "A compass rests on the broken column.",
    "obj:shield": "A shield leans against the wall with the banners.",
    "word:VINE": "Letters are carved in the temple steps.",
    "word:STONE": "Letters are carved in the temple steps: look at the lowest ones.",
    "word:MOSS": "Letters are carved in the temple steps: look near the top.",
    "word:TIGER": "Search the banners on the wall.",
    "word:LEAF": "Search the banners on the wall: the green one.",
    "word:GOLD": "Search the banners on the wall: the yellow one at the far right.",
}

STONE = "#b9b095"
DARK = "#8f866c"


def leaf(cx, cy, s, a, colour):
    return group([path("M0,0 Q30,-22 64,0 Q30,22 0,0 Z", colour, THIN), line([(0, 0), (60, 0)], shade(colour, 0.7), 2)],
                 "translate(%d %d) rotate(%d) scale(%.2f)" % (cx, cy, a, s))


def fern(pic, cx, cy, s, colour="#3d9b4a"):
    for a in (-150, -120, -90, -60, -30):
        pic.add(leaf(cx, cy, s, a, colour))


def draw(pic):
    o = OBJECTS[3]
    rng = random.Random(33)
    sky(pic, "#8fd3c1", "#eef8e4", 560)
    for x in range(-40, W + 80, 110):
        pic.add(circle(x, 430 + rng.uniform(-30, 20), rng.uniform(70, 110), "#5aa86a", THIN))
    pic.add(rect(0, 470, W, 530, "#6fb36a"))
    pic.add(path("M0,560 Q400,520 800,560 Q1200,600 1600,550 L1600,1000 L0,1000 Z", "#86c26d"))

    # The cliff and the waterfall on the left, falling into a pool with lily pads.
    pic.add(path("M0,120 L180,90 L300,160 L320,640 L0,660 Z", "#8a8276", THIN))
    stones(pic, 0, 140, 110, 500, "#9c9488", seed=5, size=60)
    pic.add(rect(110, 130, 120, 520, "#bfe6f7", 0, THIN))
    for i in range(7):
        x = 122 + i * 16
        pic.add(line([(x, 140), (x + rng.uniform(-4, 4), 640)], "#ffffff", 4, ' opacity="0.8"'))
    pic.zone("riddle:6", (110, 130, 120, 520))
    pic.add(ellipse(200, 700, 230, 70, "#58b6d9", THIN), ellipse(170, 690, 150, 36, "#7fcbe6"))
    for x, y in [(80, 700), (260, 730), (330, 690)]:
        pic.add(path("M%d,%d a26,12 0 1 1 8,-8 Z" % (x, y), "#4caf50", THIN))
    pic.thing("obj:frog", o["frog"](), 262, 716, 42)
    pic.add(ellipse(150, 660, 90, 14, "#ffffff", ' opacity="0.7"'))
    # The tree over the cliff, with the parrot.
    pic.add(stroke("M300,160 Q360,80 460,60", "#7a4a26", 14))
    for cx, cy in [(420, 40), (480, 70), (370, 70)]:
        pic.add(circle(cx, cy, 46, "#3f9a4f", THIN))
    pic.thing("obj:parrot", o["parrot"](), 398, 112, 44, degrees=8)

    # The stepped temple with carved steps and the shrine on top.
    steps = [(520, 640, 560), (560, 570, 480), (600, 500, 400), (640, 430, 320), (680, 360, 240)]
    for x, y, w in steps:
        pic.add(rect(x, y, w, 70, STONE, 2, THIN), line([(x + 6, y + 12), (x + w - 6, y + 12)], DARK, 2))
    pic.add(rect(720, 260, 160, 100, STONE, 3, THIN), poly([(700, 262), (800, 200), (900, 262)], DARK, THIN),
            rect(770, 290, 60, 70, "#3c2a1e", 30, THIN))
    pic.thing("obj:idol", o["idol"](), 800, 330, 40)
    carve = "#7d755c"
    pic.word("word:STONE", "STONE", 900, 666, 20, carve, weight=3)
    pic.word(None, "SUN", 560, 666, 20, carve, weight=3)
    pic.word("word:VINE", "VINE", 620, 526, 20, carve, weight=3)
    pic.word("word:MOSS", "MOSS", 830, 386, 18, carve, weight=3)
    for x, y in [(700, 650), (1000, 590), (760, 450), (900, 520)]:
        pic.add(ellipse(x, y, 26, 10, "#5e9e4a", ' opacity="0.8"'))
    for x in (560, 1050):
        pic.add(stroke("M%d,580 Q%d,620 %d,700" % (x, x - 20, x + 6), "#3d8b3d", 5))

    # The pillar with the snake around it.
    pic.add(rect(410, 430, 60, 300, STONE, 4, THIN), rect(398, 418, 84, 20, DARK, 4, THIN), rect(398, 720, 84, 20, DARK, 4, THIN))
    pic.thing("obj:snake", o["snake"](), 440, 560, 80)

    # The wall on the right with its banners and the arched gate; the monkey hangs from the arch.
    stones(pic, 1120, 380, 480, 330, STONE, seed=9, size=54)
    pic.add(rect(1120, 370, 480, 16, DARK, 0, THIN))
    pic.add(path("M1270,710 L1270,520 Q1345,440 1420,520 L1420,710 Z", "#2f4a2c", THIN),
            path("M1262,710 L1262,516 Q1345,424 1428,516 L1428,710 L1412,710 L1412,522 Q1345,458 1278,522 L1278,710 Z", DARK, THIN))
    pic.thing("obj:monkey", o["monkey"](), 1345, 500, 60)
    banners = [(1136, "#c0392b", "TIGER", "word:TIGER"), (1436, "#2f8f4a", "LEAF", "word:LEAF"), (1516, "#d4a72c", "GOLD", "word:GOLD")]
    for x, colour, word, key in banners:
        w = 110 if len(word) > 4 else 70
        pic.add(path("M%d,390 L%d,390 L%d,470 L%d,456 L%d,470 Z" % (x, x + w, x + w, x + w / 2, x), colour, THIN))
        pic.word(key, word, x + 10 if len(word) > 4 else x + 8, 404, 15, "#fdf6e3")
    # A faded banner on the shrine carries another word, so not every painted word is asked for.
    pic.add(path("M726,268 L766,268 L766,318 L746,308 L726,318 Z", "#5b4a9c", THIN))
    pic.word(None, "JADE", 730, 280, 9, "#e9e2f7")
    pic.thing("obj:torch", o["torch"](), 1450, 560, 54)
    pic.thing("obj:shield", o["shield"](), 1190, 670, 62, degrees=-8)

    # The muddy path to the gate, with footprints in it.
    pic.add(path("M1180,1000 Q1260,850 1300,710 L1390,710 Q1420,850 1480,1000 Z", "#8a6a44", THIN))
    prints = [(1330, 960), (1360, 910), (1336, 860), (1362, 812), (1340, 764)]
    for i, (x, y) in enumerate(prints):
        pic.add(ellipse(x, y, 9, 15, "#5d4328"), circle(x - 6, y - 18, 3, "#5d4328"), circle(x, y - 20, 3, "#5d4328"), circle(x + 6, y - 18, 3, "#5d4328"))
    pic.zone("riddle:4", (1314, 738, 64, 242))
    pic.add(ellipse(1130, 900, 80, 36, "#9c9488", THIN))
    pic.thing("obj:map", o["map"](), 1130, 878, 56, degrees=-10)

    # The fountain in front of the temple, and the clay vessel beside it.
    pic.add(ellipse(980, 860, 130, 40, DARK, THIN), ellipse(980, 850, 110, 28, "#58b6d9", THIN),
            rect(966, 770, 28, 80, STONE, 4, THIN), ellipse(980, 770, 40, 12, DARK, THIN),
            stroke("M980,764 Q950,740 930,790 M980,764 Q1010,740 1030,790", "#bfe6f7", 5))
    pic.add(path("M846,880 Q826,850 840,826 L842,808 Q832,804 842,798 L858,798 Q868,804 858,808 L860,826 Q874,850 854,880 Z", "#c8643a", THIN))
    pic.zone("riddle:1", (826, 796, 48, 86))
    pic.add(ellipse(1100, 820, 22, 8, "#a5542e", THIN), path("M1078,820 Q1100,850 1122,820 Z", "#c8643a", THIN))

    # The broken column with the compass, ferns, rocks and vines.
    pic.add(rect(640, 860, 110, 60, STONE, 6, THIN), ellipse(695, 860, 55, 12, DARK, THIN))
    pic.thing("obj:compass", o["compass"](), 700, 842, 40)
    for cx, cy, s in [(60, 960, 1.0), (480, 900, 0.8), (900, 980, 0.9), (1560, 960, 1.1), (560, 990, 0.7)]:
        fern(pic, cx, cy, s)
    for x in range(1140, 1600, 70):
        pic.add(stroke("M%d,380 Q%d,420 %d,%d" % (x, x + 14, x - 4, 420 + (x % 50)), "#3d8b3d", 4))
    round_tree(pic, 1060, 480, 160, "#3f9a4f")
