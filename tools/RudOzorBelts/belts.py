#!/usr/bin/env python3
"""Writes the baggage hall's belt path files: headerless runs of points, each x, y, z as 32-bit little-endian floats.

Points are in the play field's units (design pixels, y up, origin at the screen's centre, 540 x 960). Every belt runs
from a hatch at the left edge to a chute at the right edge in gentle waves, inside its own band of the hall, so the
handlers standing below one belt stay clear of the next.

    python3 tools/RudOzorBelts/belts.py [assets/games/RudOzor/paths]
"""
import math
import struct
import sys
from pathlib import Path

# (centre y, wave height, waves across, phase) per belt, in the order the game switches them on.
BELTS = [
    (-52.0, 30.0, 1.5, 0.0),   # the middle belt, the only one at the easiest levels
    (172.0, 24.0, 1.25, 1.2),  # the upper belt
    (-288.0, 26.0, 1.75, 2.1), # the lower belt
]
POINTS = 8
LEFT, RIGHT = -232.0, 232.0


def belt_points(centre, height, waves, phase):
    points = []
    for i in range(POINTS):
        f = i / (POINTS - 1)
        x = LEFT + (RIGHT - LEFT) * f
        y = centre + height * math.sin(phase + waves * math.tau * f)
        points.append((round(x, 2), round(y, 2), 0.0))
    return points


def main():
    folder = Path(sys.argv[1] if len(sys.argv) > 1 else "assets/games/RudOzor/paths")
    folder.mkdir(parents=True, exist_ok=True)
    for index, belt in enumerate(BELTS):
        data = b"".join(struct.pack("<fff", *p) for p in belt_points(*belt))
        (folder / f"belt_{index + 1}.path").write_bytes(data)
        print(f"belt_{index + 1}.path: {len(data) // 12} points")


if __name__ == "__main__":
    main()
