#!/usr/bin/env python3
"""Writes the developer tools' window templates (content/Resources/UI/window/window_pickcolor.json,
window_filechoose.json,
window_videopreview.json, window_scenestart.json)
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


def button(name, pos, size, label, color="#35506EFF", align="MiddleCenter", size_font=22):
    return node(name, rt(pos, size), img(color), {"type": "Button"},
                children=[node("Text", rt((0, 0), (size[0] - 16, size[1])), text(label, size_font, align=align))])


def filechoose():
    # Ten rows a page; "<" and ">" turn pages, the filter button steps through the request's filters.
    rows = [button("row%d" % i, (0, 150 - i * 36), (560, 32), "", "#22364CFF", "MiddleLeft", 20) for i in range(10)]
    field = node("name", rt((-60, -230), (440, 40)), img("#FFFFFF"),
                 {"type": "InputField", "fields": {"TextComponent": {"ref": "name/Text", "component": "Text"}}},
                 children=[node("Text", rt((0, 0), (430, 36)), text("", 20, "#000000", "MiddleLeft"))])
    return node("window_filechoose", fill(), img("#000000A0"), {"type": "window_filechoose", "fields": {}}, children=[
        node("panel", rt((0, 0), (640, 600)), img("#1C2A3CFF")),
        node("title", rt((0, 270), (560, 36)), text("", 26)),
        node("folder", rt((0, 226), (600, 30)), text("", 18, "#C0C8D0", "MiddleLeft")),
        button("btn_up", (-250, 190), (100, 32), "Up"),
        button("btn_filter", (60, 190), (300, 32), ""),
        button("btn_prev", (240, 190), (40, 32), "<"),
        button("btn_next", (285, 190), (40, 32), ">"),
    ] + rows + [
        field,
        node("error", rt((0, -268), (600, 28)), text("", 18, "#FF8080")),
        button("btn_ok", (210, -230), (80, 40), "OK"),
        button("btn_cancel", (270, 270), (80, 36), "Cancel", "#A04040FF", size_font=20),
    ])


def videopreview():
    # The clip's picture, its name and running time, the seek slider, and play, stop and close.
    screen = node("screen", rt((0, 40), (480, 270)), {"type": "RawImage", "fields": {"Color": "#FFFFFF", "RaycastTarget": False}},
                  {"type": "ToPlayVideo", "fields": {
                      "videoTimeText": {"ref": "panel/txt_time", "component": "Text"},
                      "videoNameText": {"ref": "panel/txt_name", "component": "Text"},
                      "videoTimeSlider": {"ref": "panel/sld", "component": "Slider"},
                      "rawImage": {"ref": "panel/screen", "component": "RawImage"}}})
    panel = node("panel", rt((0, 0), (540, 460)), img("#1C2A3CFF"), children=[
        node("title", rt((0, 200), (500, 40)), text("Video preview")),
        screen,
        node("txt_name", rt((0, -118), (500, 28)), text("", 18)),
        node("sld", rt((0, -150), (480, 20)), img("#404040"),
             {"type": "Slider", "fields": {"FillRect": {"ref": "panel/sld/fill", "component": "RectTransform"}, "MinValue": 0, "MaxValue": 1}},
             children=[node("fill", {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [0, 1], "SizeDelta": [0, 0]}}, img("#40C040", False))]),
        node("txt_time", rt((120, -186), (240, 28)), text("00:00:00 / 00:00:00", 18)),
        button("btn_play", (-190, -190), (90, 36), "Play", size_font=18),
        button("btn_stop", (-90, -190), (90, 36), "Stop", "#A04040FF", size_font=18),
    ])
    return node("window_videopreview", fill(), {"type": "window_videopreview", "fields": {}},
                children=[panel, close_button((240, 200))])


def scenestart():
    # A developer's window over whatever runs: its own canvas sorts it above every game and editor
    # window (just under the log viewer), so it is seen and clicked wherever F10 opens it.
    def big(name, pos, size, label, color):
        return node(name, rt(pos, size), img(color), {"type": "Button"},
                    children=[node("Text", rt((0, 0), (size[0] - 16, size[1])), text(label, 26))])
    return node("window_scenestart", fill(), img("#000000A0"),
                {"type": "Canvas", "fields": {"OverrideSorting": True, "SortingOrder": 31000}},
                {"type": "window_scenestart", "fields": {}}, children=[
        node("panel", rt((0, 0), (520, 520)), img("#1C2A3CFF")),
        node("title", rt((0, 210), (480, 44)), text("Start", 32)),
        big("btn_game", (0, 130), (360, 56), "Game", "#35506EFF"),
        big("btn_skill", (0, 56), (360, 56), "Skill editor", "#35506EFF"),
        big("btn_level", (0, -18), (360, 56), "Monster and level editor", "#35506EFF"),
        big("btn_capture", (0, -112), (360, 56), "Capture picture", "#2E6B4AFF"),
        node("status", rt((0, -178), (500, 30)), text("", 18, "#C0C8D0")),
        big("btn_close", (0, -226), (160, 56), "Close", "#6B2E2EFF"),
    ])


def write(name, template):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(template, f, indent=2, ensure_ascii=False)
        f.write("\n")


write("window_pickcolor", pickcolor())
write("window_filechoose", filechoose())
write("window_videopreview", videopreview())
write("window_scenestart", scenestart())
