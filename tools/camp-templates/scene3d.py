#!/usr/bin/env python3
"""Writes the camp's 3D content (content/Resources/Prefabs/Campsite/ and the oil drum of
Prefabs/MapData/Pitfall/): a model of each camp building at each camp level, the ambient props (a
boat that wanders the bay, residents idling, a field of oil drums) and the camp scene the camp site
shows, with its own camera and a slot per building. Models are nodes of the engine's primitive meshes,
as the other model tools under tools/*-templates write them. make.py runs it; alone:
    python3 tools/camp-templates/scene3d.py
"""
import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Resources", "Prefabs")

# The camp levels the buildings grow through (the camp has three levels of residents).
LEVELS = (1, 2, 3)
# The buildings and where their slots stand in the camp scene (x, z).
SLOTS = {"Tent1": ("Tent", -6.0, 8.0), "Tent2": ("Tent", 6.0, 8.5), "BonFire": ("BonFire", 0.0, 6.0),
         "Kitchen": ("Kitchen", 4.5, 4.5), "Slider": ("Slider", -4.5, 4.5), "Cinema": ("Cinema", 0.0, 10.5)}


def part(name, mesh, color, pos, scale, rot=None, children=None, components=None):
    n = {"name": name, "position": list(pos), "scale": list(scale),
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": mesh, "Color": color}}] + (components or [])}
    if rot:
        n["rotation"] = list(rot)
    if children:
        n["children"] = children
    return n


def group(name, children, pos=(0, 0, 0), components=None, rot=None):
    n = {"name": name, "position": list(pos), "children": children}
    if components:
        n["components"] = components
    if rot:
        n["rotation"] = list(rot)
    return n


def write(path, root):
    full = os.path.join(ROOT, path + ".json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(root, f, ensure_ascii=False, indent=1)
        f.write("\n")


# ---- the buildings, one model per camp level: each level a little larger and better furnished ----

def tent(lv):
    w = 2.2 + 0.4 * lv
    parts = [part("cloth", "Cube", ["#B08850", "#A0522D", "#8E3B2E"][lv - 1], (0, w * 0.35, 0), (w, w * 0.7, w * 1.1), rot=(0, 0, 45)),
             part("door", "Cube", "#3E2723", (0, 0.45, -w * 0.56), (0.6, 0.9, 0.05))]
    if lv >= 2:
        parts.append(part("pole", "Cylinder", "#5D4037", (w * 0.6, 0.8, -w * 0.4), (0.1, 0.8, 0.1)))
    if lv >= 3:
        parts.append(part("flag", "Cube", "#FFD54F", (w * 0.6 + 0.3, 1.45, -w * 0.4), (0.5, 0.3, 0.04)))
    return parts


def bonfire(lv):
    parts = [part("stones", "Cylinder", "#757575", (0, 0.1, 0), (1.2 + 0.2 * lv, 0.1, 1.2 + 0.2 * lv)),
             part("logs", "Cube", "#6D4C41", (0, 0.3, 0), (1.0, 0.2, 0.2), rot=(0, 45, 0)),
             part("logs2", "Cube", "#6D4C41", (0, 0.3, 0), (1.0, 0.2, 0.2), rot=(0, -45, 0)),
             part("flame", "Sphere", "#FF7043", (0, 0.7, 0), (0.5 + 0.1 * lv, 0.8 + 0.2 * lv, 0.5 + 0.1 * lv))]
    for i in range(lv - 1):
        parts.append(part("bench%d" % i, "Cube", "#8D6E63", (1.8 * (1 if i == 0 else -1), 0.25, 0), (0.4, 0.3, 1.6)))
    return parts


def kitchen(lv):
    parts = [part("counter", "Cube", "#A1887F", (0, 0.5, 0), (2.0 + 0.3 * lv, 1.0, 1.0)),
             part("pot", "Cylinder", "#455A64", (0, 1.2, 0), (0.6, 0.25, 0.6))]
    if lv >= 2:
        parts.append(part("roof", "Cube", "#BF360C", (0, 2.2, 0), (2.6 + 0.3 * lv, 0.15, 1.6), rot=(8, 0, 0)))
        parts += [part("post%d" % i, "Cylinder", "#5D4037", (x, 1.1, -0.6), (0.12, 1.1, 0.12)) for i, x in enumerate((-1.2, 1.2))]
    if lv >= 3:
        parts.append(part("chimney", "Cube", "#9E9E9E", (0.9, 2.7, 0.3), (0.3, 0.8, 0.3)))
    return parts


def slider(lv):
    h = 1.5 + 0.5 * lv
    parts = [part("tower", "Cube", "#1E88E5", (0, h / 2, 0), (0.9, h, 0.9)),
             part("slide", "Cube", "#FDD835", (1.4, h / 2, 0), (2.8, 0.12, 0.8), rot=(0, 0, -35 + 3 * lv)),
             part("ladder", "Cube", "#6D4C41", (-0.6, h / 2, 0), (0.1, h, 0.6))]
    if lv >= 3:
        parts.append(part("canopy", "Cube", "#E53935", (0, h + 0.3, 0), (1.2, 0.1, 1.2)))
    return parts


def cinema(lv):
    w = 3.0 + 0.6 * lv
    parts = [part("screen", "Cube", "#ECEFF1", (0, 1.6 + 0.2 * lv, 0), (w, 1.8 + 0.3 * lv, 0.1)),
             part("frame", "Cube", "#37474F", (0, 1.6 + 0.2 * lv, 0.08), (w + 0.3, 2.1 + 0.3 * lv, 0.05))]
    parts += [part("leg%d" % i, "Cylinder", "#37474F", (x, 0.5, 0.1), (0.12, 0.5, 0.12)) for i, x in enumerate((-w / 2, w / 2))]
    for i in range(lv):
        parts.append(part("seat%d" % i, "Cube", "#C62828", (-1.0 + i * 1.0, 0.25, -2.0), (0.7, 0.5, 0.7)))
    # Where the close-up brings the camp's camera: level with the screen's middle, near enough that
    # its frame fills the camera's height (45 degrees of view), looking straight at it.
    frame_h = 2.1 + 0.3 * lv
    parts.append(group("EyePoint", [], (0, 1.6 + 0.2 * lv, -(frame_h / 2) / math.tan(math.radians(22.5)))))
    return parts


BUILDINGS = {"Tent": tent, "BonFire": bonfire, "Kitchen": kitchen, "Slider": slider, "Cinema": cinema}


def building_path(kind, lv):
    return "Campsite/Build/%s_lv%d" % (kind, lv)


# ---- the ambient props ----

def boat(z):
    # Wanders the bay (Vossa.ShipNpc20009); its trigger turns it about at the bay's walls. Under way
    # (its "walk" state) the hull rocks and heaves on the swell (Vossa.CampIdleMotion).
    return group("Boat", [group("model", [
        part("hull", "Cube", "#7A5230", (0, 0.25, 0), (1.2, 0.5, 2.6)),
        part("mast", "Cylinder", "#5B3B20", (0, 1.3, 0.2), (0.08, 1.1, 0.08)),
        part("sail", "Cube", "#FAFAFA", (0, 1.4, 0.05), (0.05, 1.2, 1.0)),
    ])], pos=(0, 0, z), components=[{"type": "Vossa.ShipNpc20009", "fields": {"Speed": 1.6, "MoveTime": 3.0, "IdleTime": 1.5}},
                   {"type": "Animator", "fields": {"ClipNames": ["idle", "walk"], "ClipLengths": [1.0, 1.2]}},
                   {"type": "BoxCollider", "fields": {"IsTrigger": True, "Size": [1.2, 1.0, 2.6]}},
                   {"type": "Vossa.CampIdleMotion", "fields": {"Anim": {"ref": "Bay/Boat", "component": "Animator"}, "Model": {"ref": "Bay/Boat/model"},
                                                               "State": "walk", "Lift": 0.12, "Turn": 0.0, "Roll": 8.0, "Loops": True}}])


def bay_walls(cx, cz, half_x, half_z):
    """Solid walls round the boat's bay, unseen: the boat turns about when it meets one."""
    walls = []
    for name, x, z, sx, sz in (("wallN", cx, cz + half_z, 2 * half_x, 0.4), ("wallS", cx, cz - half_z, 2 * half_x, 0.4),
                               ("wallE", cx + half_x, cz, 0.4, 2 * half_z), ("wallW", cx - half_x, cz, 0.4, 2 * half_z)):
        walls.append({"name": name, "position": [x, 0.5, z],
                      "components": [{"type": "BoxCollider", "fields": {"Size": [sx, 1.0, sz]}}]})
    return walls


def resident(name, color, x, z, turn):
    # Idles now and then (Vossa.LeisureAnimCtrl) with its hands' points hidden; each idle state hops
    # and looks about once (Vossa.CampIdleMotion); its shadow stays on the ground and reports its visibility.
    return group(name, [
        group("model", [
            part("body", "Capsule", color, (0, 0.7, 0), (0.5, 0.5, 0.5)),
            part("head", "Sphere", "#F5CBA7", (0, 1.45, 0), (0.4, 0.4, 0.4)),
            group("point_weapon_01", [], (0.3, 0.8, 0.1)),
            group("point_weapon_02", [], (-0.3, 0.8, 0.1)),
        ]),
        part("shadow", "Cylinder", "#1B2A18", (0, 0.02, 0), (0.6, 0.01, 0.6), components=[{"type": "Vossa.ShadowOptimize"}]),
    ], pos=(x, 0, z), rot=(0, turn, 0), components=[
        {"type": "Animator", "fields": {"ClipNames": ["idle", "leisure01", "leisure02"], "ClipLengths": [1.0, 1.5, 2.0]}},
        {"type": "Vossa.LeisureAnimCtrl", "fields": {"Anim": {"ref": name, "component": "Animator"}, "Count": 3, "Time": 4.0}},
        {"type": "Vossa.CampIdleMotion", "fields": {"Anim": {"ref": name, "component": "Animator"}, "Model": {"ref": name + "/model"},
                                                    "State": "leisure", "Lift": 0.35, "Turn": 35.0}},
    ])


def drum(name, x, z, color="#C62828"):
    return group(name, [part("barrel", "Cylinder", color, (0, 0.45, 0), (0.5, 0.45, 0.5)),
                        part("rim", "Cylinder", "#424242", (0, 0.92, 0), (0.52, 0.03, 0.52))], pos=(x, 0, z))


def oil_field(x, z):
    # Picks which of its drums show (Vossa.RandomShowOil).
    spots = [(-1.0, 0.0), (0.0, 0.4), (1.0, -0.2), (-0.4, -0.9), (0.6, -1.0)]
    return group("OilField", [drum("Drum%d" % i, dx, dz, "#C62828" if i % 2 == 0 else "#1565C0") for i, (dx, dz) in enumerate(spots)],
                 pos=(x, 0, z), components=[{"type": "Vossa.RandomShowOil", "fields": {"ShowCount": 3}}])


def scene():
    slots = [group("Slot" + name, [], (x, 0, z)) for name, (kind, x, z) in SLOTS.items()]
    return group("CampScene", [
        {"name": "CampCamera", "position": [0, 13, -10], "rotation": [38, 0, 0],
         "components": [{"type": "Camera", "fields": {"FieldOfView": 45, "FarClip": 200, "ClearColor": "#8CBDE6", "Depth": 50, "ClearsScreen": True}}]},
        part("ground", "Cube", "#4E7A3A", (0, -0.5, 1.25), (40, 1, 22.5)),
        part("sand", "Cube", "#D8C28A", (0, -0.45, 12.75), (40, 1, 1.5)),
        part("sea", "Cube", "#1E5A8C", (0, -0.6, 25), (80, 1, 23)),
        group("Bay", [boat(15.0)] + bay_walls(0, 15.0, 9, 1.8), (0, 0, 0)),
        group("Build", slots),
        resident("Idle1", "#42A5F5", -2.0, 7.2, 150),
        resident("Idle2", "#EF5350", 2.2, 7.0, 210),
        resident("Idle3", "#66BB6A", 1.2, 4.6, 0),
        oil_field(-9.0, 10.0),
    ], pos=(0, 0, 0))


def write_all():
    for kind, make in BUILDINGS.items():
        for lv in LEVELS:
            write(building_path(kind, lv), group("%s_lv%d" % (kind, lv), make(lv)))
    write("MapData/Pitfall/Office__oilDrum", drum("Office__oilDrum", 0, 0))
    write("Campsite/CampScene", scene())


if __name__ == "__main__":
    write_all()
