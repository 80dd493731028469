#!/usr/bin/env python3
"""Writes the grid map's level template (content/Resources/Prefabs/Map0001.json): the obstacles its
pursuing monsters walk round, as 2D boxes, and marks the pass row that uses it.

The template is the ground seen from above, in the grid's own plane: a box at (x, y) stands on the
ground at (x, z = y). The pass's level (tools/make-levels.py, CHAPTER) lays rocks along the same
boxes so that the player sees them. Run it after changing one, then tools/make-levels.py:
    python3 tools/grid-map/make.py
"""
import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
TEMPLATE = os.path.join(ROOT, "Resources", "Prefabs", "Map0001.json")
PASSES = os.path.join(ROOT, "Resources", "Config", "Pass.json")
PASS = 100111

# (name, centre x, centre y, width, height). Edges lie on the cell lines (cells are 1 unit, their
# centres on the halves), so each bar blocks whole cells: one below the fort's monster area, between
# it and the hero's landing, and one above it, between it and the way out.
WALLS = [
    ("wall_south", 2.5, -4.5, 7.0, 1.0),
    ("wall_north", -2.5, 3.5, 7.0, 1.0),
]


def box(name, x, y, w, h):
    return {"name": name, "position": [x, y, 0],
            "components": [{"type": "BoxCollider2D", "fields": {"Size": [w, h]}}]}


def rocks():
    """The ground spots (x, z) of the rocks that show the walls, along each bar."""
    spots = []
    for _, x, y, w, _ in WALLS:
        # A rock is 1.5 wide: the first and last sit at the bar's ends, the rest evenly between.
        n = max(2, math.ceil(w / 1.5))
        first, last = x - w / 2 + 0.75, x + w / 2 - 0.75
        spots += [(round(first + (last - first) * i / (n - 1), 2), y) for i in range(n)]
    return spots


def main():
    with open(TEMPLATE, "w", encoding="utf-8") as f:
        json.dump({"name": "Map0001", "children": [box(*w) for w in WALLS]}, f, indent=2)
        f.write("\n")
    # The pass row names its grid map in its collider; every other row keeps its own (none).
    with open(PASSES, encoding="utf-8") as f:
        lines = f.read().split("\n")
    marker = '"_Id": %d,' % PASS
    for i, line in enumerate(lines):
        if marker in line:
            lines[i] = line.replace('"_Collider": ""', '"_Collider": "Prefabs/Map0001"')
    with open(PASSES, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


if __name__ == "__main__":
    main()
