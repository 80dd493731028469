#!/usr/bin/env python3
"""Writes the campaign islands' fight scenes (content/Scenes/Island01.json ... Island06.json).

Every island shares the camera, the sea, the round ground, the birth point and its mark; each has its
own ground colours and its own dressing around the rim (palms, bushes, a pond, a dark fort and lava,
rocks, ash and embers), kept out of the middle where the passes lay out their areas and ways out, and low
on the camera's side so nothing hides the hero. Run it after changing one:
    python3 tools/island-scenes/make.py
"""
import json
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Scenes")


def shape(name, mesh, colour, position, scale, rotation=None):
    n = {"name": name, "position": list(position)}
    if rotation is not None:
        n["rotation"] = list(rotation)
    n["scale"] = list(scale)
    n["components"] = [{"type": "MeshRenderer", "fields": {"Mesh": mesh, "Color": colour}}]
    return n


def scene(ground, dressing):
    return {"nodes": [
        {"name": "Main Camera", "tag": "MainCamera", "position": [0, 26, -24], "rotation": [48, 0, 0],
         "components": [{"type": "Camera", "fields": {"FieldOfView": 50, "FarClip": 1000, "ClearColor": "#8CBDE6"}},
                        {"type": "TShakeCamera"}]},
        shape("Water", "Plane", "#1E5A96", [0, -0.4, 0], [120, 1, 120]),
        shape("Ground", "Cylinder", ground, [0, -0.98, 0], [30, 1, 30]),
        *dressing,
        {"name": "BirthPoint", "position": [0, 1, -8]},
        {"name": "Spawns", "children": [{"name": "Spawn1", "position": [-8, 1, 6]}, {"name": "Spawn2", "position": [0, 1, 10]},
                                        {"name": "Spawn3", "position": [8, 1, 6]}]},
        shape("BirthMark", "Cylinder", "#F2B84B", [0, 0.06, -8], [1.5, 0.1, 1.5]),
    ]}


def rim(angle, radius=12.5):
    """A point on the rim; 0 degrees is straight away from the camera, counted clockwise from above."""
    a = math.radians(angle)
    return round(math.sin(a) * radius, 2), round(math.cos(a) * radius, 2)


def tall(angle):
    # Only the far half of the rim takes tall things: the near half stands between the camera and the hero.
    return -70 <= ((angle + 180) % 360) - 180 <= 70


def palm(i, angle):
    x, z = rim(angle)
    return [shape("PalmTrunk%d" % i, "Cylinder", "#8A6A44", [x, 1.5, z], [0.35, 3, 0.35]),
            shape("PalmCrown%d" % i, "Sphere", "#3F9A3A", [x, 3.2, z], [2.4, 0.8, 2.4])]


def bush(i, angle, colour, size=1.8):
    x, z = rim(angle, 12.8)
    return [shape("Bush%d" % i, "Sphere", colour, [x, 0.4, z], [size, size * 0.7, size])]


def wall(i, angle, colour):
    x, z = rim(angle, 13)
    return [shape("Wall%d" % i, "Cube", colour, [x, 0.9, z], [3.2, 1.8, 0.7], [0, angle, 0])]


def rock(i, angle, colour, size):
    x, z = rim(angle, 12.6)
    return [shape("Rock%d" % i, "Sphere", colour, [x, size * 0.3, z], [size, size * 0.6, size * 0.8])]


def islands():
    yield 1, scene("#DCC88E", [shape("Hill", "Sphere", "#4E8F3C", [6, 1, 8], [10, 4, 8])])
    # Palm cove: palms along the far shore, a grassy knoll at the back.
    dress = [shape("Knoll", "Sphere", "#5A9A44", [-9, 0.6, 10], [7, 2.4, 5])]
    for i, a in enumerate([-60, -30, 15, 40, 65]):
        dress += palm(i, a)
    dress += [shape("Driftwood", "Cylinder", "#9C7B55", [10.5, 0.15, -7], [0.3, 1.6, 0.3], [0, 0, 90])]
    yield 2, scene("#D8C07E", dress)
    # Jungle: bushes all round, a pond at one side.
    dress = [shape("Pond", "Cylinder", "#2F7FA8", [11, -0.45, -3], [5, 0.1, 4])]
    for i, a in enumerate(range(-160, 180, 40)):
        dress += bush(i, a, "#2F6B2A" if i % 2 else "#3C7F30", 2.4 if tall(a) else 1.4)
    yield 3, scene("#8FA35A", dress)
    # Black rock: the warlord's fort of dark stone on a bare volcanic isle, its walls along the far rim
    # and a watchtower; on the near side crates and a pool of lava, low.
    dress = []
    for i, a in enumerate(range(-60, 61, 20)):
        dress += wall(i, a, "#55504A")
    dress += [shape("Tower", "Cube", "#4A4541", [0, 2, 13.5], [2.2, 4, 2.2]),
              shape("Lava", "Cylinder", "#D9542B", [-10.5, -0.45, -4], [3.5, 0.1, 2.5]),
              shape("Crate0", "Cube", "#A47A44", [-11, 0.4, -6], [0.8, 0.8, 0.8]),
              shape("Crate1", "Cube", "#A47A44", [11.5, 0.4, -5], [0.8, 0.8, 0.8])]
    yield 4, scene("#77705F", dress)
    # Rocky isle: boulders on the rim, none by the dungeon entry's corner.
    dress = []
    for i, a in enumerate([-150, -110, -70, -30, 0, 80, 120, 160]):
        dress += rock(i, a, "#6E6A62", 2.6 if tall(a) else 1.2)
    yield 5, scene("#9A9488", dress)
    # Ash isle: dark stones and glowing cracks.
    dress = []
    for i, a in enumerate([-135, -90, -45, 45, 90, 135]):
        dress += rock(i, a, "#4A453F", 2.2 if tall(a) else 1.0)
    for i, a in enumerate([-20, 20, 180]):
        x, z = rim(a, 11)
        dress.append(shape("Ember%d" % i, "Cube", "#E2622A", [x, 0.02, z], [2.5, 0.05, 0.4], [0, a + 30, 0]))
    yield 6, scene("#8C8276", dress)


def main():
    for number, tree in islands():
        with open(os.path.join(OUT, "Island%02d.json" % number), "w", encoding="utf-8") as f:
            json.dump(tree, f, indent=2)
            f.write("\n")


if __name__ == "__main__":
    main()
