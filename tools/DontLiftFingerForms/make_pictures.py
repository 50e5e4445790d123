#!/usr/bin/env python3
"""Writes the tracing game's pictures (assets/games/DontLiftFinger/sprites): the board, the ribbon and its cap, the
trail dot, the markers and rings, the icon, the how-to pages (drawn from the game's own figures) and the science card."""
import json, math, os

HERE = os.path.dirname(__file__)
OUT = os.path.join(HERE, '..', '..', 'assets', 'games', 'DontLiftFinger', 'sprites')
FORMS = os.path.join(HERE, '..', '..', 'assets', 'games', 'DontLiftFinger', 'forms')
NAVY_TOP, NAVY_BOTTOM = '#2b3a66', '#1a2344'
GROOVE, GROOVE_RIM = '#e4e9f4', '#8f9cc0'
BLUE, CORAL, GREEN, VIOLET = '#2f7be0', '#f0643c', '#1fa67a', '#9a5ad6'

def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'

def write(name, text):
    with open(os.path.join(OUT, name), 'w') as f: f.write(text)

def board(w, h, rx=0, dots=True):
    body = (f'<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{NAVY_TOP}"/>'
            f'<stop offset="1" stop-color="{NAVY_BOTTOM}"/></linearGradient></defs><rect width="{w}" height="{h}" rx="{rx}" fill="url(#bg)"/>')
    if dots:
        step = 36
        for y in range(step // 2, h, step):
            for x in range(step // 2, w, step):
                body += f'<circle cx="{x}" cy="{y}" r="1.6" fill="#ffffff" opacity="0.09"/>'
    return body

def bezier(p0, c1, c2, p1, t):
    u = 1 - t
    return (u**3 * p0[0] + 3*u*u*t * c1[0] + 3*u*t*t * c2[0] + t**3 * p1[0], u**3 * p0[1] + 3*u*u*t * c1[1] + 3*u*t*t * c2[1] + t**3 * p1[1])

def load(name):
    with open(os.path.join(FORMS, name)) as f: return json.load(f)

def figure_paths(fig, cx, cy, scale):
    """Each curve as an SVG path in picture space (y down), and the strokes' point lists."""
    ys = [c['curve'][k] for c in fig['curves'] for k in ('point01_pos_y', 'point02_pos_y')]
    mid = (max(ys) + min(ys)) / 2
    def T(x, y): return (cx + x * scale, cy - (y - mid) * scale)
    paths = []
    for c in fig['curves']:
        q = c['curve']
        a = T(q['point01_pos_x'], q['point01_pos_y']); b = T(q['point02_pos_x'], q['point02_pos_y'])
        c1 = T(q['ctrl_point01_pos_x'], q['ctrl_point01_pos_y']); c2 = T(q['ctrl_point02_pos_x'], q['ctrl_point02_pos_y'])
        paths.append((a, c1, c2, b, q['requiredMiddlePoint']))
    strokes = [[T(p['x'], p['y']) for p in s['points']] for s in fig['dataPath']['DataPathElements']]
    return paths, strokes

def d(p): return f'M{p[0][0]:.1f} {p[0][1]:.1f} C{p[1][0]:.1f} {p[1][1]:.1f} {p[2][0]:.1f} {p[2][1]:.1f} {p[3][0]:.1f} {p[3][1]:.1f}'

def outline(paths, width):
    rim = ''.join(f'<path d="{d(p)}" fill="none" stroke="{GROOVE_RIM}" stroke-width="{width}" stroke-linecap="round"/>' for p in paths)
    core = ''.join(f'<path d="{d(p)}" fill="none" stroke="{GROOVE}" stroke-width="{width * 0.8:.1f}" stroke-linecap="round"/>' for p in paths)
    return rim + core

def trail(paths, upto, width, colour):
    """The trail over the first `upto` curves (a float: a partial last curve)."""
    body = ''
    for i, (a, c1, c2, b, _) in enumerate(paths):
        share = min(1.0, upto - i)
        if share <= 0: break
        pts = [bezier(a, c1, c2, b, share * k / 24) for k in range(25)]
        body += f'<polyline points="{" ".join(f"{x:.1f},{y:.1f}" for x, y in pts)}" fill="none" stroke="{colour}" stroke-width="{width * 0.72:.1f}" stroke-linecap="round" stroke-linejoin="round"/>'
    return body

def finger(x, y, s=1.0):
    return (f'<g transform="translate({x:.1f} {y:.1f}) scale({s})"><ellipse cx="10" cy="34" rx="22" ry="30" fill="#000" opacity="0.18"/>'
            f'<path d="M-14 70 C-16 40 -12 6 0 0 C12 6 14 40 12 70 Z" fill="#f6c9a3" stroke="#ffffff" stroke-width="4"/>'
            f'<ellipse cx="0" cy="10" rx="8" ry="9" fill="#fbe3cf"/></g>')

def ring(x, y, r, colour):
    return f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="none" stroke="{colour}" stroke-width="{r * 0.3:.1f}"/><circle cx="{x:.1f}" cy="{y:.1f}" r="{r * 0.32:.1f}" fill="#ffffff"/>'

def caption(text, y, w=540):
    return f'<text x="{w / 2}" y="{y}" font-family="Quicksand" font-weight="700" font-size="34" fill="#ffffff" text-anchor="middle">{text}</text>'

os.makedirs(OUT, exist_ok=True)

# The board under the figures: deep navy with a faint dot grid.
write('background.svg', svg(540, 960, board(540, 960)))

# The outline is drawn in two layers, every rim first and every core over them, so joints and caps merge: the ribbon's
# rim (its whole width) and core (its middle), and the same for the round cap, half a disc whose flat side meets the
# ribbon's end. Greys: the game tints them.
write('ribbon-rim.svg', svg(16, 64, '<rect x="0" y="0.6" width="16" height="62.8" fill="#a9b2c8"/>'))
write('ribbon-core.svg', svg(16, 64, '<rect x="0" y="7" width="16" height="50" fill="#ffffff"/><rect x="0" y="29" width="16" height="6" fill="#eef1f7"/>'))
write('cap-rim.svg', svg(32, 64, '<circle cx="32" cy="32" r="31.4" fill="#a9b2c8"/>'))
write('cap-core.svg', svg(32, 64, '<circle cx="32" cy="32" r="25" fill="#ffffff"/><circle cx="32" cy="32" r="3" fill="#eef1f7"/>'))
# A trail dot: a bright core in a soft glow, in greys for the trace colour.
write('trail-dot.svg', svg(64, 64, '<defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffffff"/>'
                           '<stop offset="0.62" stop-color="#f4f4f4"/><stop offset="0.8" stop-color="#e8e8e8" stop-opacity="0.55"/>'
                           '<stop offset="1" stop-color="#e0e0e0" stop-opacity="0"/></radialGradient></defs><circle cx="32" cy="32" r="32" fill="url(#g)"/>'))
# A marker at a stroke's end or a middle point: a white disc with a grey rim.
write('middle-marker.svg', svg(64, 64, '<circle cx="32" cy="34" r="26" fill="#000000" opacity="0.25"/><circle cx="32" cy="32" r="26" fill="#c9cfdd"/>'
                               '<circle cx="32" cy="32" r="18" fill="#ffffff"/><circle cx="26" cy="26" r="5" fill="#ffffff" opacity="0.9"/>'))
# The active stroke's start (follows the trail's head) and end: a glossy ring and a target.
write('start-ring.svg', svg(128, 128, '<circle cx="64" cy="68" r="56" fill="#000" opacity="0.28"/><circle cx="64" cy="64" r="56" fill="#3c3c3c"/>'
                            '<circle cx="64" cy="64" r="50" fill="#ffffff"/><circle cx="64" cy="64" r="30" fill="#9a9a9a"/>'
                            '<circle cx="64" cy="64" r="20" fill="#ffffff"/>'
                            '<path d="M28 50 A40 40 0 0 1 64 22" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" opacity="0.9"/>'))
write('end-ring.svg', svg(128, 128, '<circle cx="64" cy="64" r="56" fill="none" stroke="#ffffff" stroke-width="9"/>'
                          '<circle cx="64" cy="64" r="38" fill="none" stroke="#e0e0e0" stroke-width="9"/>'
                          '<circle cx="64" cy="64" r="16" fill="#ffffff"/>'))

# The icon: a star being traced in one stroke.
star = load('28-star.json')
paths, strokes = figure_paths(star, 64, 66, 0.1)
write('icon.svg', svg(128, 128, board(128, 128, 28, dots=False) + outline(paths, 11) + trail(paths, 2.6, 11, CORAL)
                      + ring(*bezier(*paths[2][:4], 0.6), 7, '#ffffff')))

# How to play: the house figure untouched, half traced, and the trace carried on through a branch point.
house = load('25-house.json')
paths, strokes = figure_paths(house, 270, 235, 0.46)
start = strokes[0][0]
write('howto-1.svg', svg(540, 540, board(540, 540, 40) + outline(paths, 30) + ring(*start, 20, '#ffffff')
                         + finger(start[0] + 8, start[1] + 6, 1.7) + caption('Start at the end of a line', 500)))
mid = bezier(*paths[2][:4], 0.5)
write('howto-2.svg', svg(540, 540, board(540, 540, 40) + outline(paths, 30) + trail(paths, 2.5, 30, BLUE)
                         + ring(*mid, 20, '#ffffff') + finger(mid[0] + 8, mid[1] + 6, 1.7) + caption('Trace it without lifting', 500)))
end = strokes[3][-1]
write('howto-3.svg', svg(540, 540, board(540, 540, 40) + outline(paths, 30) + trail(paths, 9, 30, GREEN)
                         + ring(*end, 20, '#ffffff') + caption('Every line once, in one touch', 500)))

# The science card: an eye following a looping path.
fish = load('23-fish.json')
paths, _ = figure_paths(fish, 270, 300, 0.42)
eye = ('<g transform="translate(270 120)"><ellipse rx="86" ry="44" fill="#ffffff"/><circle r="30" fill="#2f7be0"/><circle r="13" fill="#1a2344"/>'
       '<circle cx="-9" cy="-10" r="6" fill="#ffffff"/></g>')
write('science.svg', svg(540, 540, board(540, 540, 40) + eye + outline(paths, 22) + trail(paths, 3.4, 22, VIOLET)))
print('pictures written')
