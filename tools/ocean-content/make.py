#!/usr/bin/env python3
"""Writes the ocean map's scene and templates from built-in shapes:
content/Scenes/hangxing.json, the island, portal and flag templates (Prefabs/Map, Prefabs/ui_island)
and the eight cloud tiles (Prefabs/cloud). Run it after changing the layout:
    python3 tools/ocean-content/make.py
"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
RES = os.path.join(ROOT, "Resources", "Prefabs")

BLOCK_LAYER = 24  # "blockiland": the boat's look-ahead ray stops at these colliders


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")


def mesh(shape, color):
    return {"type": "MeshRenderer", "fields": {"Mesh": shape, "Color": color}}


def shape(name, kind, color, pos=(0, 0, 0), scale=(1, 1, 1), rot=None, extra=()):
    n = {"name": name, "position": list(pos), "scale": list(scale), "components": [mesh(kind, color)] + list(extra)}
    if rot:
        n["rotation"] = list(rot)
    return n


def island(name, radius, ground, top, peak):
    # The layout tilts the island object 45 degrees about z; the body below turns that back.
    body = {
        "name": "Body",
        "rotation": [0, 0, -45],
        "children": [
            shape("Sand", "Cylinder", ground, (0, 0, 0), (radius * 2, 0.3, radius * 2)),
            shape("Hill", "Sphere", top, (0, 0.6, 0), (radius * 1.4, 1.6, radius * 1.4)),
            shape("Peak", "Cylinder", peak, (0, 1.6, 0), (radius * 0.3, 0.8, radius * 0.3)),
        ],
    }
    return {
        "name": name,
        "layer": BLOCK_LAYER,
        "components": [
            {"type": "SphereCollider", "fields": {"Radius": radius}},
            {"type": "iland"},
        ],
        "children": [body],
    }


def portal():
    body = {
        "name": "Body",
        "rotation": [0, 0, -45],
        "children": [
            shape("Base", "Cylinder", "#3C3C50", (0, 0, 0), (4, 0.2, 4)),
            shape("Ring", "Cylinder", "#9A5CFF", (0, 2.2, 0), (3, 2, 0.4), (90, 0, 0)),
            shape("Glow", "Sphere", "#D8C0FF", (0, 2.2, 0), (1.4, 1.4, 1.4)),
        ],
    }
    return {
        "name": "portal",
        "layer": BLOCK_LAYER,
        "components": [{"type": "SphereCollider", "fields": {"Radius": 2}}, {"type": "iland"}],
        "children": [body],
    }


def flag():
    return {
        "name": "FlagSprite",
        "rotation": [0, 0, -45],
        "children": [
            shape("Pole", "Cylinder", "#EDEDED", (0, 3.5, 0), (0.15, 1.5, 0.15)),
            shape("Cloth", "Cube", "#E23C3C", (0.7, 4.4, 0), (1.3, 0.8, 0.08)),
        ],
    }


def cloud_tile(key):
    # The ring turns each tile 90 degrees about x; the puffs below stand upright again.
    puffs = [
        shape("Puff", "Sphere", "#F4F7FB", (0, 0, 0), (1.0, 0.08, 0.8), (-90, 0, 0)),
        shape("Puff2", "Sphere", "#E6ECF3", (0.25, 0.05, 0.1), (0.6, 0.08, 0.5), (-90, 0, 0)),
    ]
    return {"name": key, "children": puffs}


def rect(pos=(0, 0), size=(100, 40), amin=(0.5, 0.5), amax=None, pivot=None):
    f = {"AnchorMin": list(amin), "AnchorMax": list(amax or amin), "AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if pivot:
        f["Pivot"] = list(pivot)
    return {"type": "RectTransform", "fields": f}


def ui(name, r, comps=(), children=()):
    n = {"name": name, "components": [r] + list(comps)}
    if children:
        n["children"] = list(children)
    return n


def text(value, size=26, color="#FFFFFF"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": "MiddleCenter", "RaycastTarget": False}}


def tip(tip_id):
    # The text's tips row: the window or canvas writes it in the player's language.
    return {"type": "LanguageTip", "fields": {"m_TipId": tip_id}}


def ocean_ui():
    chart = ui("Chart", rect((-20, -70), (220, 176), (1, 1), pivot=(1, 1)), [{"type": "Image", "fields": {"Color": "#1A5E9ACC", "RaycastTarget": False}}], [
        ui("Fog", rect(size=(212, 168)), [{"type": "RawImage", "fields": {"Color": "#DDE6EEFF", "RaycastTarget": False}}]),
        ui("Title", rect((0, -100), (220, 30)), [text("Chart", 20), tip(8327)]),
    ])
    joystick = ui("Joystick", rect((150, 150), (200, 200), (0, 0)), [
        {"type": "Image", "fields": {"Color": "#FFFFFF40"}},
        {"type": "Joystick", "fields": {"Radius": 80, "UseKeys": False, "Handle": {"ref": "OceanUI/Joystick/Handle", "component": "RectTransform"}, "Arrow": {"ref": "OceanUI/Joystick/Arrow", "component": "Image"}}},
    ], [
        ui("Arrow", rect(size=(150, 16)), [{"type": "Image", "fields": {"Color": "#FFD24A", "RaycastTarget": False}}]),
        ui("Handle", rect(size=(70, 70)), [{"type": "Image", "fields": {"Color": "#FFFFFFB0", "RaycastTarget": False}}]),
    ])
    port = ui("Port", rect((-110, 60), (180, 64), (1, 0)), [
        {"type": "Image", "fields": {"Color": "#3A6EA5"}},
        {"type": "Button", "fields": {"ClickEvent": "EVENT_GAMESTATE_CHANGETOMAINSTATE", "ClickArgument": "0"}},
    ], [ui("Text", rect(size=(180, 64)), [text("Port"), tip(8328)])])
    title = ui("Title", rect((0, -34), (600, 44), (0.5, 1)), [text("Ocean map", 30), tip(8326)])
    return {
        "name": "OceanUI",
        "components": [
            {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}},
            {"type": "Canvas", "fields": {"SortingOrder": 20}},
            {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}},
            # No window owns this canvas: it marks its own texts with the player's language.
            {"type": "LanguageRoot"},
        ],
        "children": [title, chart, joystick, port],
    }


def island_window():
    # A script window: its buttons report their clicks to the scripts (UIManager:OnClick).
    panel = ui("Panel", rect((0, 150), (520, 190), (0.5, 0)), [{"type": "Image", "fields": {"Color": "#16202CF2"}}], [
        ui("Name", rect((0, 55), (500, 44)), [text("", 30, "#E0A030")]),
        ui("Line", rect((0, 10), (500, 36)), [text("Enter this island?", 22, "#D0D8E0"), tip(8329)]),
        ui("Levels", rect((-125, -50), (220, 60)), [{"type": "Image", "fields": {"Color": "#3A6EA5"}}, {"type": "Button"}],
           [ui("Text", rect(size=(220, 60)), [text("Levels", 26), tip(8330)])]),
        ui("Enter", rect((125, -50), (220, 60)), [{"type": "Image", "fields": {"Color": "#C62828"}}, {"type": "Button"}],
           [ui("Text", rect(size=(220, 60)), [text("Enter", 26), tip(8151)])]),
    ])
    return {
        "name": "UIIsland",
        "components": [
            {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}},
            {"type": "Canvas", "fields": {"SortingOrder": 600}},
            {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}},
        ],
        "children": [panel],
    }


def scene():
    ocean = {
        "name": "Ocean",
        "components": [{"type": "area_ocean"}],
        "children": [
            {"name": "Quad"},
            {"name": "l"},
            {"name": "r"},
            {"name": "t"},
            {"name": "b"},
        ],
    }
    ship = {
        "name": "Ship",
        "position": [0, 0.2, 0],
        "components": [
            {"type": "SphereCollider", "fields": {"Radius": 1.6, "IsTrigger": True}},
            {"type": "Rigidbody", "fields": {"IsKinematic": True}},
            {"type": "ctroller_hangxing", "fields": {
                "ocean": {"ref": "Ocean", "component": "area_ocean"},
                "cloud": {"ref": "CloudRing", "component": "ocean_cloud"},
                "fog": {"ref": "Ocean/Quad"},
                "chart": {"ref": "OceanUI/Chart/Fog", "component": "RawImage"},
            }},
        ],
        "children": [
            shape("Hull", "Cube", "#8B5A2B", (0, 0.3, 0), (1.4, 0.6, 3.2)),
            shape("Bow", "Cube", "#8B5A2B", (0, 0.3, 1.8), (0.9, 0.55, 0.9), (0, 45, 0)),
            shape("Mast", "Cylinder", "#5C3A1E", (0, 1.9, 0), (0.18, 1.3, 0.18)),
            shape("Sail", "Cube", "#F2EEE2", (0, 2.2, 0.1), (1.8, 1.6, 0.08)),
            {"name": "HeroPoint", "position": [0, 0.7, -0.9], "components": [{"type": "Vossa.MainShip", "fields": {"hero_point": {"ref": "Ship/HeroPoint/Seat"}}}],
             "children": [shape("Seat", "Capsule", "#E0B080", (0, 0.5, 0), (0.5, 0.5, 0.5))]},
        ],
    }
    camera = {
        "name": "Main Camera",
        "tag": "MainCamera",
        "position": [0, 70, -52],
        "rotation": [53, 0, 0],
        "components": [
            {"type": "Camera", "fields": {"FieldOfView": 50, "FarClip": 1000, "ClearColor": "#0F3C66"}},
            {"type": "CameraFollow", "fields": {"Target": {"ref": "Ship"}, "Offset": [0, 70, -52], "Damping": 0.15}},
        ],
    }
    water = shape("Water", "Plane", "#1F6FB2", (0, 0, 0), (60, 1, 60))
    drift = []
    for i, (x, z) in enumerate([(-40, 20), (10, -30), (35, 35)]):
        drift.append({"name": "Cloud%d" % i, "position": [x, 10, z], "components": [{"type": "cloud"}],
                      "children": [shape("Puff", "Sphere", "#F2F5F9", (0, 0, 0), (3, 0.4, 2))]})
    clouds = {"name": "Clouds", "components": [{"type": "cloudcreater"}], "children": drift}
    ring = {"name": "CloudRing", "position": [0, 1, 0], "components": [{"type": "ocean_cloud"}]}
    islands = {"name": "Islands", "components": [{"type": "campaignmgr"}]}
    sun = {"name": "UIMainRoot", "components": [{"type": "uimain", "fields": {"joystick": {"ref": "OceanUI/Joystick"}}}]}
    return {"nodes": [camera, water, ocean, ring, islands, ship, clouds, ocean_ui(), sun]}


def main():
    write(os.path.join(ROOT, "Scenes", "hangxing.json"), scene())
    write(os.path.join(RES, "Map", "island_beach.json"), island("island_beach", 2.5, "#E8D49A", "#5DAE4B", "#3E7F34"))
    write(os.path.join(RES, "Map", "island_jungle.json"), island("island_jungle", 3.0, "#D9C48A", "#2F8A3A", "#1F5E27"))
    write(os.path.join(RES, "Map", "island_fort.json"), island("island_fort", 3.5, "#C9B98A", "#8A8A80", "#5A4A3A"))
    write(os.path.join(RES, "Map", "portal.json"), portal())
    write(os.path.join(RES, "ui_island", "FlagSprite.json"), flag())
    write(os.path.join(RES, "UI", "Script", "UIIsland.json"), island_window())
    for key in ["lt", "t", "rt", "r", "rb", "b", "lb", "l"]:
        write(os.path.join(RES, "cloud", key + ".json"), cloud_tile(key))


if __name__ == "__main__":
    main()
