#!/usr/bin/env python3
"""Writes the developer tools' window templates (content/Resources/UI/window/window_pickcolor.json)
from plain rectangles and texts. Run it after changing the layout, then tools/update-file-list.sh:
    python3 tools/devtools-templates/make.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "UI", "window")


def rt(pos=(0, 0), size=(0, 0), **extra):
    fields = {"AnchoredPosition": list(pos), "SizeDelta": list(size)}
    fields.update(extra)
    return {"type": "RectTransform", "fields": fields}


def fill():
    return {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}}


def img(color, ray=True):
    return {"type": "Image", "fields": {"Color": color, "RaycastTarget": ray}}


def text(value, size=28, color="#FFFFFF", align="MiddleCenter"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color,
                                       "Alignment": align, "RaycastTarget": False}}


def node(name, *components, children=None):
    n = {"name": name, "components": list(components)}
    if children:
        n["children"] = children
    return n


def close_button(pos):
    return node("btn_close", rt(pos, (40, 40)), img("#A04040FF"), {"type": "Button"},
                children=[node("x", rt((0, 0), (40, 40)), text("X", 24))])


def pickcolor():
    # The square is 200 x 200 like its picture; the strip is drawn from a 50 x 50 picture stretched.
    panel = node("panel", rt((0, 0), (420, 360)), img("#1C2A3CFF"), {"type": "ColorPick", "fields": {}}, children=[
        node("title", rt((0, 150), (400, 40)), text("Colour")),
        node("Saturation", rt((-60, -10), (200, 200)), img("#FFFFFFFF"), {"type": "ColorPickClick"},
             children=[node("Point", rt((0, 0), (12, 12)), img("#FFFFFFFF", False))]),
        node("Hue", rt((80, -10), (30, 200)), img("#FFFFFFFF"), {"type": "ColorPickClick"},
             children=[node("Point", rt((0, 0), (40, 6)), img("#FFFFFFFF", False))]),
        node("Paint", rt((150, 50), (60, 60)), img("#FFFFFFFF", False)),
        node("sld", rt((0, -140), (300, 20)), img("#404040"),
             {"type": "Slider", "fields": {"FillRect": {"ref": "panel/sld/fill", "component": "RectTransform"},
                                           "MinValue": 0, "MaxValue": 2}},
             children=[node("fill", {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [0, 1],
                                                                       "SizeDelta": [0, 0]}}, img("#40C040", False))]),
    ])
    return node("window_pickcolor", fill(), {"type": "window_pickcolor", "fields": {}},
                children=[panel, close_button((180, 150))])


def write(name, template):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(template, f, indent=2, ensure_ascii=False)
        f.write("\n")


write("window_pickcolor", pickcolor())
