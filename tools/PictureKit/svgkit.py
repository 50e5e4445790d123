"""The few SVG helpers every game's picture script uses: the document, the soft shadow of the house style, placing a
128-pixel piece at a size, and the tapping finger of the how-to pages."""

SHADOW = "#1d2540"


def svg(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'


def shadowed(shape, color, dy=5, opacity=0.22):
    """A shape (its fill written FILL) with its soft shadow: a darker copy a few pixels lower."""
    return (f'<g transform="translate(0 {dy})" opacity="{opacity}">{shape.replace("FILL", SHADOW)}</g>'
            + shape.replace("FILL", color))


def place(body, x, y, size, native=128, mirror=False):
    """A piece drawn on a native × native canvas, placed with its top left at (x, y) and scaled to size."""
    s = size / native
    if mirror:
        return f'<g transform="translate({x + size} {y}) scale({-s:.4f} {s:.4f})">{body}</g>'
    return f'<g transform="translate({x} {y}) scale({s:.4f})">{body}</g>'


def finger(x, y):
    """A finger tapping at (x, y), for the how-to pages."""
    return (f'<g transform="translate({x} {y})"><circle cx="0" cy="0" r="30" fill="#ffffff" opacity="0.5"/>'
            '<path d="M-8 -4 V34 Q-8 48 6 48 H20 Q34 48 34 32 V10 Q34 2 26 2 Q20 2 20 10 V4 Q20 -4 12 -4 Q6 -4 6 4 '
            'V-22 Q6 -30 -1 -30 Q-8 -30 -8 -22 Z" fill="#ffe0c2" stroke="#ffffff" stroke-width="5"/></g>')
