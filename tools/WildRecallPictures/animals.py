"""The animals of the wild-recall pictures, each drawn on a 128 x 128 canvas facing left, feet near y = 120.

Six come from the zookeeper game's drawings; the rest are drawn here in the same flat style. The big cats share one
body so that a tiger, a leopard and a cheetah really look alike and differ in coat and build."""
import os
import sys

HERE = os.path.dirname(__file__)
sys.path.insert(0, os.path.join(HERE, "..", "PictureKit"))
sys.path.insert(0, os.path.join(HERE, "..", "ZookeeperPictures"))
from svgkit import shadowed  # noqa: E402
import pictures as zoo  # noqa: E402

INK = "#26233a"


def eye(x, y, r=5):
    return f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff"/><circle cx="{x - 1.5}" cy="{y}" r="{r * 0.6:.1f}" fill="{INK}"/>'


def ground():
    return zoo.ground()


def legs(xs, top, bottom, color, width=10):
    return zoo.legs(xs, top, bottom, color, width)


def big_cat(coat, dark, belly, marks, slim=False, tear=False):
    """The shared cat: long body, four legs, a curling tail, round head with ears; marks go over the coat."""
    lw = 8 if slim else 10
    body = ground() + legs((40, 54, 82, 96), 84, 118, dark, lw)
    body += '<path d="M104 76 Q124 70 120 48" fill="none" stroke="DARK" stroke-width="6" stroke-linecap="round"/>'.replace("DARK", dark)
    body += shadowed(f'<ellipse cx="72" cy="78" rx="{34 if slim else 36}" ry="{16 if slim else 19}" fill="FILL"/>', coat)
    body += marks
    body += shadowed('<circle cx="38" cy="58" r="20" fill="FILL"/>', coat)
    body += f'<path d="M24 44 L22 30 L34 38 Z M44 38 L54 30 L52 44 Z" fill="{dark}"/>'
    body += f'<ellipse cx="30" cy="66" rx="12" ry="9" fill="{belly}"/>' + eye(32, 54)
    body += f'<ellipse cx="23" cy="63" rx="5" ry="3.5" fill="{INK}"/>'
    body += f'<path d="M22 70 Q28 74 34 70" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
    if tear:
        body += f'<path d="M29 58 Q26 64 24 70" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
    return body


def tiger():
    marks = "".join(f'<path d="M{x} 61 Q{x + 5} 72 {x - 1} 84" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
                    for x in (56, 68, 80, 92))
    marks += f'<path d="M112 62 L118 60 M114 52 L121 52" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
    body = big_cat("#f08a2a", "#d9731c", "#fff3e0", marks)
    body += f'<path d="M34 40 L36 46 M42 42 L40 47 M50 52 L44 54" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
    return body


def rosettes(color, spots):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="none" stroke="{color}" stroke-width="2.5"/>'
                   f'<circle cx="{x}" cy="{y}" r="{r * 0.4:.1f}" fill="{color}" opacity="0.55"/>' for x, y, r in spots)


def leopard():
    marks = rosettes("#6b4216", ((54, 72, 4.5), (66, 66, 4), (76, 76, 4.5), (88, 68, 4), (96, 80, 3.5), (62, 84, 3.5), (84, 86, 3.5)))
    body = big_cat("#f2c35a", "#dba540", "#fff6dc", marks)
    body += '<circle cx="44" cy="48" r="2.5" fill="#6b4216"/><circle cx="50" cy="58" r="2.5" fill="#6b4216"/>'
    return body


def cheetah():
    spots = "".join(f'<circle cx="{x}" cy="{y}" r="2.6" fill="{INK}"/>' for x, y in
                    ((52, 72), (60, 66), (66, 76), (74, 68), (80, 80), (88, 70), (96, 78), (70, 86), (58, 82), (100, 70)))
    body = big_cat("#f3cf7a", "#ddb35a", "#fff8e6", spots, slim=True, tear=True)
    return body


def parrot():
    body = '<rect x="20" y="96" width="92" height="10" rx="5" fill="#8a5a36"/><path d="M96 100 Q106 90 112 96" fill="none" stroke="#6fb85a" stroke-width="6" stroke-linecap="round"/>'
    body += '<path d="M70 86 L86 124 L74 124 L64 92 Z" fill="#3a7bd5"/><path d="M66 88 L74 124 L64 124 L58 92 Z" fill="#f2c14e"/>'
    body += shadowed('<ellipse cx="62" cy="66" rx="22" ry="30" fill="FILL"/>', "#e8453c")
    body += '<path d="M70 52 Q92 68 78 96 Q68 80 64 64 Z" fill="#3a7bd5"/><path d="M72 62 Q84 72 78 88" fill="none" stroke="#f2c14e" stroke-width="4" stroke-linecap="round"/>'
    body += shadowed('<circle cx="52" cy="36" r="18" fill="FILL"/>', "#e8453c")
    body += '<ellipse cx="46" cy="38" rx="9" ry="8" fill="#ffffff"/>' + eye(46, 36, 4)
    body += '<path d="M36 30 Q22 32 26 48 Q30 42 36 42 Z" fill="#f7e7b0"/><path d="M34 44 Q30 48 34 50" fill="none" stroke="#3a3a4a" stroke-width="3"/>'
    body += '<path d="M52 98 L48 104 M60 98 L58 104" stroke="#6b6b7a" stroke-width="4" stroke-linecap="round"/>'
    return body


def crocodile():
    body = ground() + legs((40, 56, 80, 96), 96, 116, "#4e9a4a", 10)
    body += '<path d="M104 92 Q124 92 126 104 Q112 104 100 100 Z" fill="#4e9a4a"/>'
    body += shadowed('<path d="M16 88 Q16 76 34 76 L104 78 Q114 86 104 100 L34 102 Q16 102 16 88 Z" fill="FILL"/>', "#5fb35a")
    body += "".join(f'<path d="M{x} 78 L{x + 5} 70 L{x + 10} 78 Z" fill="#3f8a3e"/>' for x in range(40, 100, 12))
    body += '<path d="M4 92 Q4 84 16 82 L40 84 L40 98 L16 100 Q4 100 4 92 Z" fill="#6cc265"/>'
    body += "".join(f'<path d="M{x} 92 L{x + 3} 97 L{x + 6} 92 Z" fill="#ffffff"/>' for x in range(8, 38, 7))
    body += '<path d="M6 92 L40 92" stroke="#2f6b30" stroke-width="2"/>'
    body += '<circle cx="36" cy="76" r="7" fill="#5fb35a"/>' + eye(36, 75, 4.5)
    body += '<ellipse cx="64" cy="94" rx="24" ry="4" fill="#c9e6a0" opacity="0.7"/>'
    return body


def snake():
    body = ground()
    body += shadowed('<path d="M112 112 Q120 96 100 92 Q76 88 70 104 Q64 118 40 116 Q18 114 22 98 Q26 84 46 84 Q62 84 62 70 Q62 52 44 50 Q32 50 30 40" '
                     'fill="none" stroke="FILL" stroke-width="16" stroke-linecap="round"/>', "#7cc24a")
    body += ('<path d="M112 112 Q120 96 100 92 Q76 88 70 104 Q64 118 40 116 Q18 114 22 98 Q26 84 46 84 Q62 84 62 70 Q62 52 44 50" '
             'fill="none" stroke="#f2c14e" stroke-width="4" stroke-dasharray="6 10" stroke-linecap="round"/>')
    body += shadowed('<ellipse cx="30" cy="34" rx="15" ry="11" fill="FILL"/>', "#7cc24a")
    body += eye(26, 30, 4.5) + '<circle cx="16" cy="34" r="1.8" fill="#2f5a1e"/>'
    body += '<path d="M16 38 L6 40 M6 40 L2 37 M6 40 L2 43" stroke="#e8453c" stroke-width="2.5" stroke-linecap="round"/>'
    return body


def turtle():
    body = ground() + legs((42, 84), 94, 116, "#8cc06a", 12)
    body += '<path d="M104 98 L118 102 L104 106 Z" fill="#8cc06a"/>'
    body += shadowed('<ellipse cx="34" cy="92" rx="15" ry="11" fill="FILL"/>', "#8cc06a")
    body += eye(28, 88, 4) + '<path d="M20 96 Q24 99 28 97" fill="none" stroke="#2f5a1e" stroke-width="2.5" stroke-linecap="round"/>'
    body += shadowed('<path d="M34 100 Q36 52 70 50 Q104 52 108 100 Z" fill="FILL"/>', "#a0703a")
    body += ('<path d="M58 62 L82 62 L90 80 L80 96 L60 96 L50 80 Z" fill="#c48d4a"/>'
             '<path d="M58 62 L50 56 M82 62 L90 56 M90 80 L104 84 M50 80 L38 84 M60 96 L58 100 M80 96 L82 100" stroke="#7a5228" stroke-width="3"/>')
    body += '<rect x="32" y="96" width="78" height="8" rx="4" fill="#7a5228"/><path d="M62 56 Q70 52 80 56" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.4" stroke-linecap="round"/>'
    return body


def dolphin():
    body = '<ellipse cx="64" cy="120" rx="40" ry="4" fill="#1d2540" opacity="0.12"/>'
    body += shadowed('<path d="M14 64 Q30 40 66 40 Q100 42 114 70 Q104 62 92 62 Q104 76 120 80 Q98 88 88 72 Q70 80 46 76 Q30 74 22 70 L8 70 Q8 64 14 64 Z" fill="FILL"/>', "#5b8fd0")
    body += '<path d="M58 42 Q66 24 80 24 Q72 34 74 42 Z" fill="#4a7bb8"/>'
    body += '<path d="M24 70 Q44 76 66 72 Q84 68 92 64 Q80 76 60 78 Q40 80 24 70 Z" fill="#d6e6f7"/>'
    body += '<path d="M56 68 Q60 80 52 86 Q50 76 50 70 Z" fill="#4a7bb8"/>'
    body += eye(30, 58, 4) + '<path d="M8 68 Q14 70 20 68" fill="none" stroke="#2a4a78" stroke-width="2.5" stroke-linecap="round"/>'
    body += '<path d="M62 48 Q78 46 92 54" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.35" stroke-linecap="round"/>'
    return body


def octopus():
    body = '<ellipse cx="64" cy="120" rx="44" ry="4" fill="#1d2540" opacity="0.12"/>'
    arms = ""
    for x0, bend in ((30, -14), (44, -8), (58, 4), (72, -4), (86, 8), (98, 14)):
        arms += f'<path d="M{x0 + 4} 74 Q{x0 + bend} 100 {x0 + bend / 2 + 6} 116" fill="none" stroke="FILL" stroke-width="10" stroke-linecap="round"/>'
    body += shadowed(f"<g>{arms}</g>", "#9b5cc4")
    body += shadowed('<path d="M26 76 Q24 20 64 18 Q104 20 102 76 Q64 86 26 76 Z" fill="FILL"/>', "#b06fda")
    body += eye(50, 56, 7) + eye(78, 56, 7)
    body += '<path d="M56 72 Q64 78 72 72" fill="none" stroke="#5b2a80" stroke-width="3" stroke-linecap="round"/>'
    body += '<circle cx="44" cy="34" r="4" fill="#d9a6f2"/><circle cx="84" cy="30" r="3" fill="#d9a6f2"/><circle cx="70" cy="26" r="2.5" fill="#d9a6f2"/>'
    body += '<path d="M44 26 Q60 18 78 22" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.35" stroke-linecap="round"/>'
    return body


def seal():
    body = ground()
    body += '<path d="M100 102 Q120 96 124 110 Q112 112 100 110 Z" fill="#7d8aa0"/>'
    body += shadowed('<path d="M24 70 Q40 60 60 78 Q90 94 108 100 Q108 116 80 116 L40 116 Q20 114 20 94 Z" fill="FILL"/>', "#95a3ba")
    body += shadowed('<circle cx="34" cy="58" r="18" fill="FILL"/>', "#95a3ba")
    body += '<path d="M48 100 Q58 118 44 118 Q38 110 40 102 Z" fill="#7d8aa0"/>'
    body += '<ellipse cx="24" cy="64" rx="9" ry="7" fill="#b9c5d8"/>' + eye(30, 52, 4.5)
    body += f'<ellipse cx="18" cy="61" rx="3.5" ry="2.5" fill="{INK}"/>'
    body += '<path d="M20 66 L8 64 M20 68 L8 70 M26 68 L36 72" stroke="#5a6478" stroke-width="1.8" stroke-linecap="round"/>'
    body += '<path d="M46 80 Q70 86 92 98" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.35" stroke-linecap="round"/>'
    return body


def bear():
    """A polar bear in warm cream with a drawn rim, so it still stands out on snow."""
    rim = '<ellipse cx="72" cy="76" rx="42" ry="24" fill="none" stroke="#c9b690" stroke-width="3"/>'
    body = ground() + legs((36, 54, 84, 100), 86, 118, "#e8dcbc", 14)
    body += shadowed('<ellipse cx="72" cy="76" rx="42" ry="24" fill="FILL"/>', "#f6ecd2") + rim
    body += shadowed('<ellipse cx="32" cy="64" rx="20" ry="16" fill="FILL"/>', "#f6ecd2")
    body += '<ellipse cx="32" cy="64" rx="20" ry="16" fill="none" stroke="#c9b690" stroke-width="3"/>'
    body += '<circle cx="36" cy="48" r="6" fill="#f6ecd2" stroke="#c9b690" stroke-width="2.5"/><circle cx="36" cy="48" r="2.5" fill="#b8a47c"/>'
    body += '<ellipse cx="18" cy="70" rx="10" ry="7" fill="#fffaf0"/>' + eye(28, 60, 4)
    body += f'<ellipse cx="11" cy="68" rx="4" ry="3" fill="{INK}"/>'
    body += '<path d="M12 74 Q17 77 22 74" fill="none" stroke="#7a6a4a" stroke-width="2.5" stroke-linecap="round"/>'
    return body


def frog():
    body = ground()
    body += '<path d="M30 112 Q14 112 18 100 Q24 92 40 100 Z M98 112 Q114 112 110 100 Q104 92 88 100 Z" fill="#4ea84a"/>'
    body += shadowed('<path d="M24 100 Q24 56 64 54 Q104 56 104 100 Q104 116 64 116 Q24 116 24 100 Z" fill="FILL"/>', "#6cc265")
    body += '<ellipse cx="64" cy="98" rx="26" ry="14" fill="#d9f2a8"/>'
    body += shadowed('<circle cx="44" cy="52" r="14" fill="FILL"/><circle cx="84" cy="52" r="14" fill="FILL"/>', "#6cc265")
    body += eye(44, 50, 8) + eye(84, 50, 8)
    body += '<path d="M44 76 Q64 90 84 76" fill="none" stroke="#2f6b30" stroke-width="3.5" stroke-linecap="round"/>'
    body += '<circle cx="36" cy="74" r="4" fill="#ff9aa8" opacity="0.7"/><circle cx="92" cy="74" r="4" fill="#ff9aa8" opacity="0.7"/>'
    body += '<path d="M40 112 L34 118 M46 112 L46 118 M82 112 L82 118 M88 112 L94 118" stroke="#4ea84a" stroke-width="4" stroke-linecap="round"/>'
    return body


def from_zoo(f):
    return lambda: zoo.inner(f())


DRAW = {
    "lion": from_zoo(zoo.lion), "tiger": tiger, "leopard": leopard, "cheetah": cheetah,
    "parrot": parrot, "flamingo": from_zoo(zoo.flamingo), "penguin": from_zoo(zoo.penguin),
    "crocodile": crocodile, "snake": snake, "turtle": turtle,
    "dolphin": dolphin, "octopus": octopus, "seal": seal,
    "elephant": from_zoo(zoo.elephant), "giraffe": from_zoo(zoo.giraffe), "zebra": from_zoo(zoo.zebra), "bear": bear,
    "frog": frog,
}


# Where each animal's head is on its canvas: the close-up pose centres on it.
FOCUS = {
    "lion": (42, 62), "tiger": (40, 60), "leopard": (40, 60), "cheetah": (40, 60),
    "parrot": (52, 46), "flamingo": (46, 34), "penguin": (58, 54),
    "crocodile": (34, 86), "snake": (36, 46), "turtle": (36, 88),
    "dolphin": (42, 58), "octopus": (64, 58), "seal": (36, 64),
    "elephant": (42, 62), "giraffe": (40, 26), "zebra": (32, 52), "bear": (32, 64),
    "frog": (64, 72),
}
