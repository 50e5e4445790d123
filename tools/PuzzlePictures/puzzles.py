#!/usr/bin/env python3
"""Draws the six picture-puzzle locations and writes their answer zones.

Run from the repository root:  python3 tools/PuzzlePictures/puzzles.py
It reads the riddles of assets/catalogue/puzzles.json and rewrites assets/puzzles/: each location's
picture.svg, the pictures of its hidden objects (objects/<name>.svg, drawn by the same code as in the
picture) and answers.json, the zones (x, y, width, height in picture pixels, origin top left) noted while
drawing. Every riddle target, object and word a riddle names must be drawn, or the run fails. The
output is the same on every run.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from draw import Picture, icon_svg, W, H  # noqa: E402
from objects import OBJECTS  # noqa: E402
import harbour  # noqa: E402
import winter  # noqa: E402
import jungle  # noqa: E402
import space  # noqa: E402
import kitchen  # noqa: E402
import desert  # noqa: E402

SCENES = {1: harbour, 2: winter, 3: jungle, 4: space, 5: kitchen, 6: desert}
MUSIC = {1: "harbour", 2: "winter", 3: "jungle", 4: "space", 5: "kitchen", 6: "desert"}


def hint_for(key, name, server_hint, hints):
    # The object or word the server's hint names takes that hint as it stands.
    if name.lower() in server_hint.lower() and key.startswith("obj:"):
        return server_hint
    return hints.get(key, server_hint)


def build(location, root):
    lid = location["locationId"]
    scene = SCENES[lid]
    pic = Picture(location["name"])
    scene.draw(pic)
    folder = os.path.join(root, "location-%d" % lid)
    os.makedirs(os.path.join(folder, "objects"), exist_ok=True)
    with open(os.path.join(folder, "picture.svg"), "w") as out:
        out.write(pic.svg())
    riddles = []
    for number, riddle in enumerate(location["riddles"], start=1):
        entry = {"id": riddle["id"]}
        if riddle["type"] == 1:
            entry["zones"] = need(pic, "riddle:%d" % number, location)
        elif riddle["type"] == 2:
            entry["objects"] = []
            for name in riddle["objects"]:
                key = "obj:" + name
                picture = "puzzles/location-%d/objects/%s.svg" % (lid, name)
                with open(os.path.join(root, "..", picture), "w") as out:
                    out.write(icon_svg(OBJECTS[lid][name]()))
                entry["objects"].append({"name": name, "picture": picture, "zones": need(pic, key, location),
                                         "hint": hint_for(key, name, riddle["hint"], scene.HINTS)})
        else:
            entry["words"] = [{"word": word, "zones": need(pic, "word:" + word, location),
                               "hint": hint_for("word:" + word, word, riddle["hint"], scene.HINTS)} for word in riddle["words"]]
        riddles.append(entry)
    return {"locationId": lid, "picture": "puzzles/location-%d/picture.svg" % lid, "music": MUSIC[lid], "riddles": riddles}


def need(pic, key, location):
    zones = pic.zones.get(key)
    if not zones:
        sys.exit("%s: nothing drawn for %s" % (location["name"], key))
    for x, y, w, h in zones:
        if x < 0 or y < 0 or w <= 0 or h <= 0 or x + w > W or y + h > H:
            sys.exit("%s: zone of %s leaves the picture: %s" % (location["name"], key, (x, y, w, h)))
    return zones


def write_zone_sheets(locations, root, folder):
    """Each picture with its answer zones outlined, for a look at whether zones and drawing agree."""
    os.makedirs(folder, exist_ok=True)
    for loc in locations:
        with open(os.path.join(root, "..", loc["picture"])) as f:
            svg = f.read()
        boxes = []
        for riddle in loc["riddles"]:
            items = [riddle] if "zones" in riddle else riddle.get("objects", []) + riddle.get("words", [])
            for item in items:
                for x, y, w, h in item["zones"]:
                    boxes.append('<rect x="%d" y="%d" width="%d" height="%d" fill="none" stroke="#ff00ff" stroke-width="3"/>' % (x, y, w, h))
        with open(os.path.join(folder, "zones-%d.svg" % loc["locationId"]), "w") as out:
            out.write(svg.replace("</svg>", "".join(boxes) + "</svg>"))


def main():
    root = os.path.join("assets", "puzzles")
    with open(os.path.join("assets", "catalogue", "puzzles.json")) as f:
        catalogue = json.load(f)
    args = sys.argv[1:]
    debug = None
    if "--zones" in args:
        debug = args[args.index("--zones") + 1]
        args = [a for a in args if a not in ("--zones", debug)]
    only = [int(a) for a in args]
    locations = [build(loc, root) for loc in catalogue["locations"] if loc["locationId"] in SCENES and (not only or loc["locationId"] in only)]
    if debug:
        write_zone_sheets(locations, root, debug)
    answers = {"pictureWidth": W, "pictureHeight": H, "locations": locations}
    with open(os.path.join(root, "answers.json"), "w") as out:
        json.dump(answers, out, indent=1)
        out.write("\n")
    print("wrote %d locations to %s" % (len(locations), root))


if __name__ == "__main__":
    main()
