"""The hidden objects: each a drawing in a 100 x 100 box centred at (0, 0). The same drawing is placed in
its location picture and written alone as the object's picture in the hidden-objects panel."""
from draw import rect, circle, ellipse, poly, line, path, stroke, group

INK = "#3b2f4a"
OL = ' stroke="%s" stroke-width="3" stroke-linejoin="round"' % INK


def anchor():
    return group([
        stroke("M0,-30 L0,38", INK, 13), stroke("M0,-30 L0,38", "#8d97a8", 8),
        stroke("M-34,14 Q-30,40 0,40 Q30,40 34,14", INK, 13), stroke("M-34,14 Q-30,40 0,40 Q30,40 34,14", "#8d97a8", 8),
        poly([(-42, 16), (-30, 4), (-26, 20)], "#8d97a8", OL), poly([(42, 16), (30, 4), (26, 20)], "#8d97a8", OL),
        rect(-20, -22, 40, 8, "#8d97a8", 3, OL), circle(0, -36, 9, "none", ' stroke="%s" stroke-width="6"' % INK)])


def lantern():
    return group([
        stroke("M-10,-44 Q0,-54 10,-44", INK, 4), rect(-18, -40, 36, 10, "#6b4a2b", 3, OL),
        rect(-22, -30, 44, 52, "#ffd45e", 6, OL), line([(-8, -30), (-8, 22)], INK, 3), line([(8, -30), (8, 22)], INK, 3),
        ellipse(0, -2, 7, 12, "#ff9a2e"), rect(-24, 22, 48, 12, "#6b4a2b", 3, OL)])


def crab():
    return group([
        line([(-20, 10), (-38, 22)], INK, 5), line([(-18, 16), (-30, 32)], INK, 5), line([(20, 10), (38, 22)], INK, 5),
        line([(18, 16), (30, 32)], INK, 5), line([(-16, -6), (-30, -22)], INK, 5), line([(16, -6), (30, -22)], INK, 5),
        ellipse(0, 6, 30, 20, "#ef5b3f", OL), path("M-40,-30 L-26,-40 L-22,-22 L-32,-18 Z", "#ef5b3f", OL),
        path("M40,-30 L26,-40 L22,-22 L32,-18 Z", "#ef5b3f", OL), circle(-9, -10, 5, "white", OL), circle(9, -10, 5, "white", OL),
        circle(-9, -10, 2, INK), circle(9, -10, 2, INK)])


def umbrella():
    return group([
        path("M-44,0 Q-40,-40 0,-42 Q40,-40 44,0 Q33,-8 22,0 Q11,-8 0,0 Q-11,-8 -22,0 Q-33,-8 -44,0 Z", "#3b82d9", OL),
        path("M0,-42 Q-12,-20 -22,0 M0,-42 Q12,-20 22,0", "none", ' stroke="%s" stroke-width="2"' % INK),
        stroke("M0,-42 L0,34 Q0,44 -10,44 Q-18,44 -18,36", INK, 5)])


def bicycle():
    return group([
        circle(-26, 16, 20, "none", ' stroke="%s" stroke-width="6"' % INK), circle(26, 16, 20, "none", ' stroke="%s" stroke-width="6"' % INK),
        line([(-26, 16), (-6, -12), (18, -12), (26, 16)], "#e2483d", 5), line([(-6, -12), (2, 16), (18, -12)], "#e2483d", 5),
        line([(-26, 16), (2, 16)], "#e2483d", 5), line([(-10, -20), (0, -20)], INK, 6), line([(14, -24), (18, -12)], INK, 4),
        line([(10, -26), (22, -26)], INK, 5)])


def teapot():
    return group([
        path("M30,-4 Q46,-14 44,-26", "none", ' stroke="%s" stroke-width="7" stroke-linecap="round"' % INK),
        path("M30,-4 Q46,-14 44,-26", "none", ' stroke="#f2f2f2" stroke-width="3" stroke-linecap="round"'),
        path("M-30,-6 Q-48,-4 -40,16 Q-36,22 -28,18", "none", ' stroke="%s" stroke-width="6"' % INK),
        path("M-32,30 Q-40,-20 0,-22 Q40,-20 32,30 Z", "#7fc8a9", OL), ellipse(0, -22, 18, 6, "#7fc8a9", OL),
        circle(0, -30, 5, "#f5d76e", OL), path("M-20,4 Q0,12 20,4", "none", ' stroke="white" stroke-width="4"')])


def key():
    return group([
        circle(-24, 0, 18, "#f2c230", OL), circle(-24, 0, 7, "#fff6d8", OL), rect(-8, -5, 50, 10, "#f2c230", 2, OL),
        rect(26, 4, 7, 14, "#f2c230", 1, OL), rect(36, 4, 6, 10, "#f2c230", 1, OL)])


def starfish():
    p = []
    import math
    for i in range(10):
        r = 44 if i % 2 == 0 else 18
        a = math.radians(-90 + i * 36)
        p.append((r * math.cos(a), r * math.sin(a) + 4))
    return group([poly(p, "#ff8a4c", OL), circle(-8, -2, 3, "#ffd0a8"), circle(8, 4, 3, "#ffd0a8"), circle(0, 14, 3, "#ffd0a8")])


def kite():
    return group([
        poly([(0, -44), (30, -6), (0, 34), (-30, -6)], "#ff5c8a", OL), line([(0, -44), (0, 34)], INK, 2),
        line([(-30, -6), (30, -6)], INK, 2), poly([(0, -44), (30, -6), (0, -6)], "#ffd34d"),
        stroke("M0,34 Q12,40 2,46 Q-10,50 4,54", INK, 2), poly([(-4, 40), (4, 40), (0, 46)], "#4ab3f4")])


def sled():
    return group([
        rect(-38, -14, 76, 14, "#c0392b", 4, OL), line([(-30, 0), (-30, 18)], INK, 5), line([(30, 0), (30, 18)], INK, 5),
        stroke("M-44,18 L40,18 Q50,18 48,6", INK, 6), stroke("M-30,-14 Q-40,-34 -46,-30", INK, 3)])


def mitten():
    return group([
        path("M-20,36 L-22,-8 Q-22,-40 4,-40 Q26,-40 26,-10 L24,36 Z", "#e84a8a", OL),
        path("M-22,0 Q-44,-8 -40,-24 Q-34,-34 -22,-18 Z", "#e84a8a", OL), rect(-24, 26, 52, 14, "#ffffff", 4, OL),
        line([(-12, -20), (14, -20)], "#ffd1e3", 4), line([(-12, -6), (14, -6)], "#ffd1e3", 4)])


def carrot():
    return group([
        poly([(-40, -10), (38, 4), (-40, 16)], "#f08a24", OL), line([(-20, -4), (-14, 6)], "#c0661a", 3),
        line([(0, -1), (4, 8)], "#c0661a", 3), path("M-40,2 L-50,-14 L-44,2 L-52,10 Z", "#4caf50", OL)])


def bell():
    return group([
        path("M-34,26 Q-30,-36 0,-38 Q30,-36 34,26 Z", "#f2c230", OL), rect(-40, 22, 80, 10, "#d9a520", 4, OL),
        circle(0, 38, 8, "#d9a520", OL), circle(0, -42, 6, "none", ' stroke="%s" stroke-width="4"' % INK),
        path("M-16,-14 Q-18,6 -20,18", "none", ' stroke="#fff2b0" stroke-width="5" stroke-linecap="round"')])


def owl():
    return group([
        ellipse(0, 8, 32, 38, "#a0673d", OL), ellipse(0, 16, 20, 24, "#e8c9a0"),
        poly([(-30, -22), (-22, -44), (-12, -26)], "#a0673d", OL), poly([(30, -22), (22, -44), (12, -26)], "#a0673d", OL),
        circle(-13, -10, 11, "white", OL), circle(13, -10, 11, "white", OL), circle(-13, -10, 5, INK), circle(13, -10, 5, INK),
        poly([(-5, 0), (5, 0), (0, 9)], "#f2a93b", OL)])


def scarf():
    return group([
        path("M-40,-22 Q0,-6 40,-22 L40,-6 Q0,10 -40,-6 Z", "#2eaa8a", OL), path("M14,-4 L26,44 L10,44 L2,0 Z", "#2eaa8a", OL),
        line([(-26, -16), (-26, 0)], "#ffd24a", 5), line([(0, -10), (0, 4)], "#ffd24a", 5), line([(26, -16), (26, 0)], "#ffd24a", 5),
        line([(12, 36), (26, 36)], "#ffd24a", 5)])


def broom():
    return group([
        line([(-34, -44), (8, 10)], "#8d5a2b", 7), poly([(2, 2), (16, -10), (44, 30), (26, 44)], "#e8c35a", OL),
        line([(14, 16), (34, 40)], "#b8902e", 2), line([(20, 8), (40, 34)], "#b8902e", 2), rect(0, -4, 18, 10, "#c0392b", 2, OL + ' transform="rotate(-40 9 1)"')])


def street_lamp():
    return group([
        rect(-6, -18, 12, 62, "#3c4454", 3, OL), rect(-16, 40, 32, 6, "#3c4454", 2, OL),
        poly([(-18, -20), (18, -20), (12, -44), (-12, -44)], "#ffe27a", OL), rect(-20, -24, 40, 6, "#3c4454", 2, OL),
        poly([(-10, -44), (10, -44), (0, -52)], "#3c4454", OL)])


def fox():
    return group([
        path("M-30,-10 L-26,-40 L-10,-22 L10,-22 L26,-40 L30,-10 Q30,22 0,34 Q-30,22 -30,-10 Z", "#f07a2a", OL),
        path("M-20,10 Q0,40 20,10 Q10,20 0,22 Q-10,20 -20,10 Z", "#ffffff"), circle(-12, -4, 4, INK), circle(12, -4, 4, INK),
        circle(0, 20, 5, INK)])


def parrot():
    return group([
        path("M-6,42 L-14,10 Q-20,-20 0,-36 Q22,-36 20,-14 Q18,10 6,42 Z", "#e53935", OL), path("M-14,8 Q-32,20 -24,40 L-8,24 Z", "#2b7be0", OL),
        path("M12,-28 Q30,-26 28,-12 Q24,-18 14,-16 Z", "#f2c230", OL), circle(6, -24, 4, "white", OL), circle(6, -24, 2, INK),
        path("M-6,42 L-2,52 L4,42 Z", "#4caf50")])


def idol():
    return group([
        rect(-24, -40, 48, 80, "#d4a72c", 10, OL), rect(-30, 34, 60, 10, "#a57d16", 3, OL),
        rect(-14, -24, 10, 8, INK, 2), rect(4, -24, 10, 8, INK, 2), rect(-10, 2, 20, 6, INK, 2),
        poly([(-24, -40), (0, -54), (24, -40)], "#d4a72c", OL)])


def snake():
    return group([
        stroke("M-40,30 Q-20,10 0,28 Q20,44 34,20 Q44,0 26,-14 Q10,-24 -6,-18", INK, 16),
        stroke("M-40,30 Q-20,10 0,28 Q20,44 34,20 Q44,0 26,-14 Q10,-24 -6,-18", "#5cb85c", 10),
        ellipse(-14, -20, 14, 10, "#5cb85c", OL), circle(-18, -24, 3, INK), line([(-28, -18), (-38, -16)], "#e53935", 2)])


def torch():
    return group([
        poly([(-8, 0), (8, 0), (4, 46), (-4, 46)], "#8d5a2b", OL), rect(-12, -6, 24, 10, "#5d3a1a", 2, OL),
        path("M-14,-8 Q-18,-30 0,-48 Q4,-30 12,-34 Q20,-20 14,-8 Z", "#ff8a24", OL), path("M-6,-8 Q-8,-22 2,-32 Q6,-18 6,-8 Z", "#ffe066")])


def treasure_map():
    return group([
        path("M-42,-32 L-14,-24 L14,-32 L42,-24 L42,32 L14,24 L-14,32 L-42,24 Z", "#f4e1b0", OL),
        line([(-14, -24), (-14, 32)], "#c9a96a", 2), line([(14, -32), (14, 24)], "#c9a96a", 2),
        stroke("M-32,14 Q-20,-6 -4,6 Q10,16 22,-6", "#c0392b", 3, ' stroke-dasharray="5 5"'),
        line([(22, -14), (32, -4)], "#c0392b", 4), line([(32, -14), (22, -4)], "#c0392b", 4)])


def frog():
    return group([
        ellipse(0, 12, 34, 24, "#5cbf4c", OL), circle(-16, -12, 11, "#5cbf4c", OL), circle(16, -12, 11, "#5cbf4c", OL),
        circle(-16, -13, 5, INK), circle(16, -13, 5, INK), stroke("M-14,12 Q0,22 14,12", INK, 3),
        ellipse(-30, 32, 12, 6, "#5cbf4c", OL), ellipse(30, 32, 12, 6, "#5cbf4c", OL)])


def compass():
    return group([
        circle(0, 4, 38, "#c8a04a", OL), circle(0, 4, 30, "#fdf6e3", OL), poly([(0, -22), (7, 4), (-7, 4)], "#e53935"),
        poly([(0, 30), (7, 4), (-7, 4)], "#3c4454"), circle(0, 4, 4, INK), rect(-6, -42, 12, 10, "#c8a04a", 3, OL)])


def monkey():
    return group([
        stroke("M18,30 Q44,30 40,6", "#7a4a26", 6), ellipse(0, 22, 20, 22, "#8d5a2b", OL), circle(0, -14, 22, "#8d5a2b", OL),
        circle(-24, -16, 9, "#e8b98a", OL), circle(24, -16, 9, "#e8b98a", OL), ellipse(0, -8, 15, 12, "#e8b98a"),
        circle(-7, -18, 3, INK), circle(7, -18, 3, INK), stroke("M-6,-4 Q0,0 6,-4", INK, 2),
        line([(-14, 8), (-22, -42)], "#8d5a2b", 7), line([(14, 8), (22, -42)], "#8d5a2b", 7)])


def shield():
    return group([
        path("M-36,-38 L36,-38 L36,0 Q32,30 0,44 Q-32,30 -36,0 Z", "#2b6cb0", OL), path("M0,-38 L36,-38 L36,0 Q32,30 0,44 Z", "#3d83d0"),
        path("M-14,-10 L0,-24 L14,-10 L0,18 Z", "#f2c230", OL)])


def helmet():
    return group([
        circle(0, -4, 38, "#f4f6fb", OL), path("M-26,-16 Q0,-30 26,-16 L24,12 Q0,20 -24,12 Z", "#2f4b7c", OL),
        path("M-16,-12 Q-8,-18 0,-16", "none", ' stroke="#9fc4ff" stroke-width="4" stroke-linecap="round"'),
        rect(-30, 30, 60, 12, "#c9ced9", 4, OL)])


def wrench():
    return group([
        rect(-6, -20, 12, 62, "#9aa4b4", 4, OL + ' transform="rotate(35)"'),
        path("M-16,-30 A18,18 0 1 0 12,-44 L4,-36 L-2,-42 L6,-50 A18,18 0 0 0 -16,-30 Z", "#9aa4b4", OL + ' transform="translate(6 4)"')])


def rocket():
    return group([
        path("M0,-46 Q18,-28 16,18 L-16,18 Q-18,-28 0,-46 Z", "#f4f6fb", OL), circle(0, -14, 8, "#4ab3f4", OL),
        path("M-16,4 L-30,26 L-14,20 Z", "#e53935", OL), path("M16,4 L30,26 L14,20 Z", "#e53935", OL),
        path("M-8,18 L0,40 L8,18 Z", "#ff9a2e", OL)])


def plant():
    return group([
        path("M-18,14 L18,14 L14,44 L-14,44 Z", "#d9773b", OL), stroke("M0,14 Q0,-10 -4,-26", "#3d8b3d", 4),
        path("M0,0 Q-28,-6 -30,-26 Q-8,-22 0,0 Z", "#5cbf4c", OL), path("M0,-8 Q26,-16 28,-38 Q6,-32 0,-8 Z", "#5cbf4c", OL),
        path("M-3,-22 Q-10,-44 4,-48 Q8,-34 -3,-22 Z", "#5cbf4c", OL)])


def robot():
    return group([
        rect(-22, -38, 44, 32, "#b8c2d6", 6, OL), circle(-9, -22, 5, "#4ab3f4", OL), circle(9, -22, 5, "#4ab3f4", OL),
        line([(0, -38), (0, -48)], INK, 3), circle(0, -50, 4, "#e53935"), rect(-26, -2, 52, 34, "#8e9bb5", 6, OL),
        rect(-10, 6, 20, 10, "#f2c230", 2, OL), rect(-20, 32, 12, 12, "#5d6a84", 2, OL), rect(8, 32, 12, 12, "#5d6a84", 2, OL)])


def tablet():
    return group([
        rect(-30, -42, 60, 84, "#2e3444", 8, OL), rect(-24, -34, 48, 64, "#7fd3f7", 2),
        rect(-18, -26, 16, 12, "#ffffff", 2), rect(2, -26, 16, 12, "#ffd45e", 2), rect(-18, -8, 36, 6, "#ffffff", 2),
        circle(0, 36, 3, "#9aa4b4")])


def cup():
    return group([
        path("M22,-10 Q42,-10 40,8 Q38,22 20,18", "none", ' stroke="%s" stroke-width="7"' % INK),
        path("M-28,-22 L28,-22 L22,32 Q0,40 -22,32 Z", "#e84a8a", OL), ellipse(0, -22, 28, 6, "#8a4b2a", OL),
        path("M-6,-34 Q-12,-44 -4,-50 M6,-34 Q0,-44 8,-50", "none", ' stroke="#c9ced9" stroke-width="3"')])


def satellite():
    return group([
        rect(-12, -12, 24, 24, "#c9ced9", 3, OL + ' transform="rotate(45)"'), rect(-46, -10, 26, 20, "#3f7fd9", 2, OL),
        rect(20, -10, 26, 20, "#3f7fd9", 2, OL), line([(-33, -10), (-33, 10)], "#9fc4ff", 2), line([(33, -10), (33, 10)], "#9fc4ff", 2),
        line([(0, -17), (0, -30)], INK, 3), circle(0, -33, 4, "#e53935")])


def badge():
    return group([
        poly([(-14, 14), (-22, 44), (-4, 36), (0, 44), (6, 20)], "#e53935", OL), poly([(14, 14), (22, 44), (4, 36), (0, 44), (-6, 20)], "#2b6cb0", OL),
        circle(0, -6, 28, "#f2c230", OL), circle(0, -6, 19, "#ffe27a", OL),
        poly([(0, -20), (4, -10), (14, -10), (6, -3), (9, 8), (0, 1), (-9, 8), (-6, -3), (-14, -10), (-4, -10)], "#e53935")])


def ladle():
    return group([
        stroke("M34,-44 Q10,-10 6,14", INK, 9), stroke("M34,-44 Q10,-10 6,14", "#9aa4b4", 5),
        path("M-30,14 Q-28,44 0,44 Q26,44 26,16 Z", "#9aa4b4", OL), ellipse(-2, 15, 28, 5, "#6e7889")])


def cheese():
    return group([
        poly([(-42, 20), (40, 20), (40, -8), (-42, 6)], "#ffd24a", OL), poly([(-42, 6), (40, -8), (20, -28)], "#ffe27a", OL),
        circle(-18, 12, 5, "#e8b41e"), circle(10, 8, 7, "#e8b41e"), circle(28, 14, 4, "#e8b41e")])


def mouse():
    return group([
        stroke("M30,14 Q48,10 44,-8", "#e88aa0", 4), ellipse(0, 10, 32, 20, "#9aa0ad", OL), circle(-20, -10, 12, "#9aa0ad", OL),
        circle(-22, -12, 6, "#f4b6c6"), circle(-30, 4, 3, INK), circle(-38, 10, 4, "#e88aa0")])


def cat():
    return group([
        stroke("M28,20 Q50,18 44,-6", "#f08a24", 8), ellipse(4, 18, 34, 20, "#f5a34a", OL), circle(-22, -6, 18, "#f5a34a", OL),
        poly([(-36, -14), (-34, -32), (-22, -22)], "#f5a34a", OL), poly([(-12, -20), (-8, -34), (-4, -14)], "#f5a34a", OL),
        stroke("M-30,-6 Q-27,-3 -24,-6", INK, 2), stroke("M-18,-6 Q-15,-3 -12,-6", INK, 2), circle(-21, 2, 2, "#e84a8a"),
        line([(0, 4), (0, 30)], "#e07a1a", 3), line([(14, 4), (14, 30)], "#e07a1a", 3)])


def onion():
    return group([
        path("M0,-30 Q36,-10 30,18 Q24,40 0,40 Q-24,40 -30,18 Q-36,-10 0,-30 Z", "#c77dba", OL),
        stroke("M0,-30 Q14,4 8,40 M0,-30 Q-14,4 -8,40", "#a05a95", 2), stroke("M0,-30 Q-4,-42 4,-48 M0,-30 Q6,-40 12,-42", "#5cbf4c", 4),
        line([(-8, 40), (-12, 46)], INK, 2), line([(8, 40), (12, 46)], INK, 2)])


def candle():
    return group([
        rect(-12, -18, 24, 52, "#fdf1d2", 3, OL), path("M-12,-10 Q-6,-2 0,-10", "none", ' stroke="#efe0b0" stroke-width="3"'),
        ellipse(0, 38, 30, 8, "#d4a72c", OL), line([(0, -18), (0, -24)], INK, 2),
        path("M0,-24 Q-9,-34 0,-48 Q9,-34 0,-24 Z", "#ff9a2e", OL)])


def crown():
    return group([
        poly([(-38, 24), (-42, -22), (-20, 0), (0, -34), (20, 0), (42, -22), (38, 24)], "#f2c230", OL),
        rect(-40, 18, 80, 12, "#d9a520", 3, OL), circle(0, 6, 6, "#e53935", OL), circle(-22, 12, 4, "#2b7be0"), circle(22, 12, 4, "#2b7be0"),
        circle(-42, -24, 4, "#f2c230", OL), circle(0, -36, 4, "#f2c230", OL), circle(42, -24, 4, "#f2c230", OL)])


def egg():
    return group([ellipse(0, 4, 28, 38, "#fbf5e6", OL), ellipse(-9, -8, 6, 10, "#ffffff")])


def barrel():
    return group([
        path("M-30,-40 L30,-40 Q40,0 30,40 L-30,40 Q-40,0 -30,-40 Z", "#a8693a", OL),
        rect(-36, -26, 72, 7, "#5d6a84", 2), rect(-36, 20, 72, 7, "#5d6a84", 2),
        line([(-12, -40), (-14, 40)], "#7a4a26", 2), line([(12, -40), (14, 40)], "#7a4a26", 2)])


def camel():
    return group([
        path("M-34,6 Q-36,-16 -20,-18 Q-14,-36 -4,-20 Q6,-38 16,-18 Q24,-18 26,-6 L34,-30 Q38,-38 46,-34 L48,-28 L40,-26 L34,4 Z",
             "#d9a35e", OL),
        rect(-30, 4, 8, 36, "#c48c48", 2, OL), rect(-16, 4, 8, 36, "#c48c48", 2, OL), rect(12, 4, 8, 36, "#c48c48", 2, OL),
        rect(24, 2, 8, 38, "#c48c48", 2, OL), path("M-34,6 Q0,14 34,4 L32,-4 Q0,4 -34,-2 Z", "#d9a35e"),
        circle(42, -32, 2, INK), stroke("M-34,0 Q-44,6 -42,18", INK, 3)])


def oil_lamp():
    return group([
        path("M-38,10 Q-20,-8 10,-4 Q30,0 44,-16 Q40,2 26,14 Q0,26 -30,20 Z", "#d4a72c", OL),
        rect(-14, -14, 26, 10, "#a57d16", 3, OL), path("M40,-14 Q34,-32 44,-44 Q52,-30 44,-14 Z", "#ff9a2e", OL),
        path("M-34,12 Q-50,6 -44,-8", "none", ' stroke="%s" stroke-width="5"' % INK), ellipse(0, 24, 26, 5, "#a57d16", OL)])


def scorpion():
    return group([
        stroke("M16,8 Q40,10 40,-12 Q40,-30 24,-32", INK, 12), stroke("M16,8 Q40,10 40,-12 Q40,-30 24,-32", "#3c2a1e", 7),
        poly([(24, -32), (16, -40), (20, -28)], "#3c2a1e", OL), ellipse(-6, 12, 26, 12, "#3c2a1e", OL),
        line([(-20, 18), (-30, 30)], "#3c2a1e", 4), line([(-6, 22), (-10, 34)], "#3c2a1e", 4), line([(8, 20), (10, 32)], "#3c2a1e", 4),
        line([(-28, 8), (-42, -2)], "#3c2a1e", 5), path("M-42,-2 L-50,-12 L-40,-12 Z", "#3c2a1e", OL)])


def drum():
    return group([
        path("M-32,-22 L32,-22 L28,30 L-28,30 Z", "#c0392b", OL), ellipse(0, -22, 32, 10, "#f6e7c8", OL),
        line([(-30, -14), (-12, 28), (6, -16), (26, 26)], "#f2c230", 3), ellipse(0, 30, 28, 7, "#8e2a1f", OL),
        line([(20, -44), (4, -26)], "#8d5a2b", 5), circle(20, -44, 5, "#f6e7c8", OL)])


def palm():
    return group([
        path("M-4,44 Q-2,4 4,-14 L10,-14 Q6,8 8,44 Z", "#a0673d", OL),
        path("M6,-16 Q-26,-40 -46,-20 Q-22,-30 6,-12 Z", "#3d9b4a", OL), path("M6,-16 Q36,-42 48,-18 Q26,-30 6,-12 Z", "#3d9b4a", OL),
        path("M6,-16 Q-8,-46 -30,-46 Q-6,-36 4,-12 Z", "#4fb35c", OL), path("M6,-16 Q20,-48 38,-44 Q18,-34 8,-12 Z", "#4fb35c", OL),
        circle(2, -12, 5, "#6b3f1f"), circle(10, -10, 5, "#6b3f1f")])


def jug():
    return group([
        path("M22,-14 Q42,-10 36,12 Q32,20 22,18", "none", ' stroke="%s" stroke-width="7"' % INK),
        path("M-14,-34 L14,-34 L12,-22 Q32,-10 28,16 Q24,40 0,40 Q-24,40 -28,16 Q-32,-10 -12,-22 Z", "#c8643a", OL),
        path("M-26,8 Q0,18 26,8", "none", ' stroke="#f2c230" stroke-width="4"'), ellipse(0, -34, 15, 4, "#9c4a28", OL)])


def flute():
    return group([
        rect(-46, -6, 92, 12, "#c8a04a", 6, OL + ' transform="rotate(-20)"'),
        group([circle(-24, 0, 3, INK), circle(-8, 0, 3, INK), circle(6, 0, 3, INK), circle(20, 0, 3, INK),
               rect(34, -6, 6, 12, "#8d5a2b")], "rotate(-20)")])


def hat():
    return group([
        ellipse(0, 18, 46, 14, "#e0b25a", OL), path("M-26,18 Q-26,-30 0,-30 Q26,-30 26,18 Z", "#e8c06a", OL),
        path("M-26,6 Q0,14 26,6 L26,14 Q0,22 -26,14 Z", "#c0392b")])


def lizard():
    return group([
        stroke("M14,6 Q40,14 46,36", INK, 9), stroke("M14,6 Q40,14 46,36", "#7cc24a", 5), ellipse(-2, 2, 22, 11, "#7cc24a", OL),
        ellipse(-28, -6, 12, 8, "#7cc24a", OL), circle(-32, -9, 2, INK), line([(-10, 8), (-18, 22)], "#7cc24a", 5),
        line([(8, 8), (14, 22)], "#7cc24a", 5), line([(-10, -6), (-18, -20)], "#7cc24a", 5), line([(8, -6), (16, -18)], "#7cc24a", 5)])


# Object name (as the riddles name it) -> drawing, per location id.
OBJECTS = {
    1: {"anchor": anchor, "lantern": lantern, "crab": crab, "umbrella": umbrella, "bicycle": bicycle, "teapot": teapot,
        "key": key, "starfish": starfish, "kite": kite},
    2: {"sled": sled, "mitten": mitten, "carrot": carrot, "bell": bell, "owl": owl, "scarf": scarf, "broom": broom,
        "lamp": street_lamp, "fox": fox},
    3: {"parrot": parrot, "idol": idol, "snake": snake, "torch": torch, "map": treasure_map, "frog": frog,
        "compass": compass, "monkey": monkey, "shield": shield},
    4: {"helmet": helmet, "wrench": wrench, "rocket": rocket, "plant": plant, "robot": robot, "tablet": tablet,
        "cup": cup, "satellite": satellite, "badge": badge},
    5: {"ladle": ladle, "cheese": cheese, "mouse": mouse, "cat": cat, "onion": onion, "candle": candle, "crown": crown,
        "egg": egg, "barrel": barrel},
    6: {"camel": camel, "lamp": oil_lamp, "scorpion": scorpion, "drum": drum, "palm": palm, "jug": jug, "flute": flute,
        "hat": hat, "lizard": lizard},
}
