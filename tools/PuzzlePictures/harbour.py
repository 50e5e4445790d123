"""Location 1, the harbour market: boats at the quay wall, the clock tower over the fish stall, the fruit crates
and the cafe."""
from draw import rect, circle, ellipse, poly, line, path, stroke, group, shade, W, H
from objects import OBJECTS, INK
from scenery import (THIN, sky, cloud, house, waves, hull, crate, label, barrel, gull, fish, stones, awning, window)

HINTS = {
    "obj:anchor": "An anchor rests on the quay beside the bollards.",
    "obj:lantern": "A lantern hangs from the fish stall's awning.",
    "obj:umbrella": "Someone left an umbrella by the cafe door.",
    "obj:bicycle": "A bicycle is parked against the cafe wall.",
    "obj:key": "A key lies on the quay below the fruit crates.",
    "obj:starfish": "A starfish clings to the quay wall on the left.",
    "word:SAIL": "Words are painted on the boats' sides.",
    "word:ROPE": "Words are painted on the boats' sides: try the red one.",
    "word:GULL": "Words are painted on the boats' sides: the sailing boat has one.",
    "word:PEAR": "The fruit crates have labels.",
    "word:PLUM": "The fruit crates have labels: look at the purple fruit.",
    "word:FIG": "The fruit crates have labels: the short one is at the bottom.",
}


def draw(pic):
    o = OBJECTS[1]
    sky(pic, "#9fd8ff", "#fff3dc", 620)
    pic.add(circle(250, 120, 58, "#fff1a8"), circle(250, 120, 44, "#ffe36e"))
    for cx, cy, s in [(520, 110, 1.1), (760, 190, 0.8), (1380, 90, 1.0), (120, 260, 0.7)]:
        cloud(pic, cx, cy, s)
    pic.add(path("M0,520 Q200,430 420,500 Q600,440 820,520 L820,560 L0,560 Z", "#9cc9b4", THIN))
    # The water and the quay wall along the bottom left.
    pic.add(rect(0, 540, 840, 460, "#3f8fd0"), rect(0, 540, 840, 30, "#62aee0"))
    waves(pic, 580, 880, seed=3, count=34)
    # Houses on the quay, the clock tower among them.
    house(pic, 800, 340, 160, 280, "#f7b267", "#c8553d", windows=2, rows=3, door=False)
    house(pic, 1180, 360, 150, 260, "#8ecae6", "#3d5a80", windows=2, rows=3, door=False, lit={(0, 1)})
    house(pic, 1330, 300, 270, 320, "#f4d35e", "#b5542c", windows=3, rows=3, door=False)
    pic.add(rect(960, 160, 220, 460, "#e9d8b4", 0, THIN), poly([(948, 160), (1070, 40), (1192, 160)], "#8c4a3a", THIN),
            rect(1040, 420, 60, 200, "#bca47a", 30, THIN))
    for wx in (990, 1110):
        pic.add(window(wx, 330, 40, 56))
    # The clock: a face without eyes, hands that never wave.
    pic.add(circle(1070, 230, 52, "#fdf6e3", ' stroke="%s" stroke-width="6"' % INK))
    for i in range(12):
        import math
        a = math.radians(i * 30)
        pic.add(line([(1070 + 42 * math.cos(a), 230 + 42 * math.sin(a)), (1070 + 48 * math.cos(a), 230 + 48 * math.sin(a))], INK, 3))
    pic.add(line([(1070, 230), (1070, 196)], INK, 5), line([(1070, 230), (1094, 240)], INK, 5), circle(1070, 230, 5, INK))
    pic.zone("riddle:1", (1018, 178, 104, 104))

    # The quay itself.
    pic.add(rect(800, 620, 800, 380, "#d9c9a6", 0, THIN))
    for y in range(660, 1000, 60):
        pic.add(line([(800, y), (1600, y)], "#c4b28c", 2))
    stones(pic, 0, 880, 800, 120, "#b8ad9a", seed=11)
    pic.add(rect(0, 870, 800, 14, "#9c917c", 0, THIN), rect(790, 620, 14, 380, "#9c917c", 0, THIN))

    # The fish stall under the tower, its lantern on the awning.
    pic.add(rect(930, 640, 280, 110, "#8d5a2b", 6, THIN), rect(930, 640, 280, 18, "#6b4226", 0))
    awning(pic, 915, 560, 310, 52, "#3d7dd8", "#ffffff", 7)
    pic.add(line([(935, 600), (935, 750)], INK, 6), line([(1205, 600), (1205, 750)], INK, 6))
    for i, colour in enumerate(["#9fb8c8", "#f2a65a", "#9fb8c8", "#c7d3dc", "#f2a65a"]):
        fish(pic, 970 + i * 50, 632, 1.0, colour)
    label(pic, 1010, 680, 120, 46)
    pic.word(None, "FISH", 1031, 690, 26, "#c0392b")
    pic.thing("obj:lantern", o["lantern"](), 1190, 646, 50)

    # The fruit crates at the left of the quay, each with its label; the crab hides under them.
    crates = [(820, 760, 120, 64, "#f2c230", "PEAR"), (950, 760, 120, 64, "#e84a4a", "LIME"),
              (820, 830, 120, 64, "#8e5fb8", "PLUM"), (950, 830, 120, 64, "#f08a24", "NUTS"),
              (885, 690, 120, 64, "#7cc24a", None)]
    for x, y, w, h, fruit, name in crates:
        crate(pic, x, y, w, h, fruit=fruit if y != 830 else None)
        if name:
            label(pic, x + 14, y + 14, w - 28, 36)
    pic.word("word:PEAR", "PEAR", 848, 782, 16, "#2b2350")
    pic.word(None, "LIME", 979, 782, 16, "#2b2350")
    pic.word("word:PLUM", "PLUM", 848, 852, 16, "#6a3d9a")
    pic.word(None, "NUTS", 979, 852, 16, "#2b2350")
    crate(pic, 900, 900, 96, 52)
    label(pic, 916, 910, 64, 32)
    pic.word("word:FIG", "FIG", 929, 916, 18, "#2b2350")
    pic.thing("obj:crab", o["crab"](), 842, 930, 56)
    pic.thing("obj:key", o["key"](), 1032, 948, 42, degrees=-25)

    # Bollards and coiled rope along the quay's edge; the anchor rests there.
    for bx in (1090, 1180):
        pic.add(rect(bx - 16, 880, 32, 46, "#3c4454", 10, THIN), ellipse(bx, 880, 22, 8, "#5d6a84", THIN))
    pic.add(ellipse(1380, 930, 40, 14, "#c9a96a", THIN), ellipse(1380, 924, 28, 9, "#d8bb82", THIN), ellipse(1380, 919, 14, 5, "#c9a96a", THIN))
    pic.thing("obj:anchor", o["anchor"](), 1232, 912, 64, degrees=-14)
    barrel(pic, 1480, 900, 0.8)
    barrel(pic, 1540, 930, 0.75, "#8d5a2b")

    # The cafe: its table with the teapot, the bicycle against its wall, the umbrella by its door.
    pic.add(rect(1330, 600, 270, 150, "#f4d35e", 0, THIN), rect(1440, 640, 54, 110, "#7a4a26", 4, THIN))
    awning(pic, 1320, 560, 290, 48, "#e63946", "#ffffff", 6)
    pic.add(window(1360, 640, 60, 60), window(1520, 640, 60, 60))
    pic.add(rect(1250, 800, 150, 12, "#7a4a26", 4, THIN), rect(1318, 812, 14, 70, "#5d3a1a", 3, THIN), rect(1290, 876, 70, 10, "#5d3a1a", 3, THIN))
    pic.add(rect(1230, 780, 12, 100, "#5d3a1a", 3, THIN), rect(1230, 830, 50, 10, "#5d3a1a", 3, THIN))
    pic.thing("obj:teapot", o["teapot"](), 1300, 778, 52)
    pic.add(ellipse(1355, 794, 14, 5, "#ffffff", THIN), rect(1347, 782, 16, 12, "#ffffff", 3, THIN))
    pic.thing("obj:bicycle", o["bicycle"](), 1538, 748, 80, flip=True)
    pic.thing("obj:umbrella", o["umbrella"](), 1420, 712, 58, degrees=18)

    # The boats; names are painted on their sides.
    pic.add(line([(330, 730), (330, 300)], "#6b4a2b", 10), poly([(338, 320), (338, 690), (520, 690)], "#fdf6e3", THIN),
            poly([(322, 340), (322, 690), (200, 690)], "#fff8ec", THIN))
    pic.thing("obj:kite", o["kite"](), 352, 318, 62, degrees=24)
    pic.add(stroke("M352,350 Q380,420 350,470 Q330,520 360,560", INK, 2))
    side = hull(pic, 320, 760, 300, "#2f6db5")
    pic.word("word:GULL", "GULL", side[0] + 150, side[1] + 14, 18, "#c9dcf2")
    blue = hull(pic, 640, 640, 170, "#3aa8a0")
    pic.word(None, "MIA", blue[0] + 40, blue[1] + 4, 14, "#d7f2ef")
    red = hull(pic, 620, 835, 230, "#d94b3d")
    pic.word("word:ROPE", "ROPE", red[0] + 24, red[1] + 10, 17, "#f6c9b8")
    small = hull(pic, 110, 620, 150, "#f2c230", "#2f6db5")
    pic.word("word:SAIL", "SAIL", small[0] + 40, small[1] + 2, 13, "#3d6fa8")
    gull(pic, 600, 260, 1.2)
    gull(pic, 680, 300, 0.9)
    gull(pic, 460, 200, 1.0)

    # The red boat's rope runs to a post on the wall: the knot keeps it from drifting.
    pic.add(stroke("M738,790 Q755,840 765,882", "#d8bb82", 6))
    pic.add(rect(752, 872, 26, 70, "#6b4a2b", 6, THIN))
    pic.add(ellipse(765, 886, 16, 9, "#d8bb82", THIN), ellipse(765, 894, 14, 7, "#c9a96a", THIN))
    pic.zone("riddle:4", (748, 872, 34, 34))
    pic.zone("riddle:4", (752, 872, 26, 70))

    # The fishing net drying along the quay wall.
    pic.add(path("M220,874 L560,874 Q570,930 540,990 L250,990 Q210,930 220,874 Z", "#5e7f6a", ' opacity="0.35"'))
    for i in range(18):
        x = 220 + i * 19
        pic.add(line([(x, 874), (x + 30 - (i % 3) * 4, 990)], "#3f5f4a", 2), line([(x + 30, 874), (x, 990)], "#3f5f4a", 2))
    pic.add(line([(218, 876), (562, 876)], "#3f5f4a", 5))
    for i in range(10):
        pic.add(circle(230 + i * 36, 876, 6, "#ff9a2e", THIN))
    pic.zone("riddle:6", (214, 866, 352, 126))
    pic.thing("obj:starfish", o["starfish"](), 110, 940, 46, degrees=12)
