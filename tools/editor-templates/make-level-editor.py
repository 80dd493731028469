#!/usr/bin/env python3
"""Writes the level editor's window and row templates under content/Resources/UI.

Run from the repository root: python3 tools/editor-templates/make-level-editor.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from nodes import image, label, node, rect, text  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "UI")


def button(name, caption, event, pos, size=(92, 30), color="#3A6EA5", amin=None, amax=None):
    fields = {"ClickEvent": event} if event else {}
    return node(name, [rect(pos, size, amin, amax), image(color), {"type": "Button", "fields": fields}], [
        node("Text", [rect((0, 0), (0, 0), (0, 0), (1, 1)), text(caption, 16, "#FFFFFF", "MiddleCenter")])])


def scroll(name, path, pos, size, amin, amax, pivot, extra=None, layout=False, top_left=False):
    corner = (0, 1) if top_left else (0.5, 1)
    content_comps = [rect((0, 0), (size[0], size[1]), corner, corner, corner)]
    if layout:
        content_comps.append({"type": "VerticalLayoutGroup", "fields": {"Spacing": 4, "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandHeight": False}})
    comps = [rect(pos, size, amin, amax, pivot), image("#1C2A3CE0"), {"type": "RectMask2D"},
             {"type": "ScrollRect", "fields": {
                 "Content": {"ref": path + "/Viewport/Content", "component": "RectTransform"},
                 "Viewport": {"ref": path + "/Viewport", "component": "RectTransform"},
                 "Horizontal": False}}]
    comps += extra or []
    viewport = node("Viewport", [rect((0, 0), (0, 0), (0, 0), (1, 1))], [node("Content", content_comps)])
    return node(name, comps, [viewport])


def window(name, comp, children, comp_fields):
    return {"name": name, "components": [rect((0, 0), (0, 0), (0, 0), (1, 1)), {"type": comp, "fields": comp_fields}, {"type": "LanguageRoot"}], "children": children}


def write(rel, doc):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=2)
        f.write("\n")


# The main window: tool buttons along the top, the node list on the left, the sheet on the right.
tools = [
    ("btn_born", "出生点", "EVENT_MONSTER_PLANTBORN"), ("btn_monster", "刷怪区域", "EVENT_MONSTER_PLANTMONSTER"),
    ("btn_brush", "刷怪机关", "EVENT_MONSTER_PLANTBRUSH"), ("btn_prefab", "预制件", "EVENT_MONSTER_PLANTBAOXIANG"),
    ("btn_condi", "条件", "EVENT_MONSTER_PLANTCONDI"), ("btn_end", "结束点", "EVENT_MONSTER_PLANTEND"),
    ("btn_path", "路径点", "EVENT_MONSTER_PATH"), ("btn_rect", "纯区域", "EVENT_MONSTER_RECTONLY"),
    ("btn_up", "上移", "EVENT_PLANT_UP"), ("btn_down", "下移", "EVENT_PLANT_DOWN"),
    ("btn_copy", "复制", "EVENT_PLANT_COPY"), ("btn_move", "移动", "EVENT_PLANT_MOVE"),
    ("btn_remove", "删除", "EVENT_PLANT_REMOVE"), ("btn_cam", "视角", "EVENT_PLANT_CAM"),
    ("btn_maps", "地图", "EVENT_MAPLIST_SHOW"), ("btn_save", "保存", "EVENT_PLANT_SAVE"),
]
bar = [button(n, c, e, (6 + 78 * i, -6), (74, 30), "#A5663A" if n == "btn_save" else "#3A6EA5", (0, 1), (0, 1)) for i, (n, c, e) in enumerate(tools)]
# Beside the caption: the furniture chooser and the navigation grid's overlay switch.
bar += [button(n, c, e, (620 + 100 * i, -42), (96, 30), "#5A7A3A", (0, 1), (0, 1)) for i, (n, c, e) in enumerate([
    ("btn_furniture", "机关陷阱", "EVENT_MONSTER_PLANTFURNITURE"), ("btn_block", "导航网格", "EVENT_SHOWBLOCK")])]
for b in bar:
    b["components"][0]["fields"]["Pivot"] = [0, 1]
plant = window("window_plant", "Vossa.window_plant", bar + [
    label("txt_ui", "当前地图：", (6, -42), (600, 28), 20, "#FFE070", "MiddleLeft", (0, 1), (0, 1), (0, 1)),
    scroll("list", "list", (6, -76), (260, 420), (0, 1), (0, 1), (0, 1), [{"type": "Vossa.UI.tlist", "fields": {"hei_perjingtou": 32}}]),
    scroll("propgrid", "propgrid", (-6, -76), (400, 560), (1, 1), (1, 1), (1, 1), [{"type": "TUI.propetyGrid"}], layout=True),
    label("txt_tongji", "", (6, 6), (420, 200), 15, "#FFFFFF", "LowerLeft", (0, 0), (0, 0), (0, 0)),
], {
    "list": {"ref": "list", "component": "Vossa.UI.tlist"},
    "propgrid": {"ref": "propgrid", "component": "TUI.propetyGrid"},
    "txt_ui": {"ref": "txt_ui", "component": "Text"},
    "txt_tongji": {"ref": "txt_tongji", "component": "Text"},
})
write("window/window_plant.json", plant)

# The map list: a tree of the levels in a panel in the middle.
maplist = window("window_maplist", "Vossa.window_maplist", [
    node("gb_maplist", [rect((0, 0), (320, 600)), image("#101820F0")], [
        label("title", "选择地图", (0, 280), (300, 32), 22, "#FFE070", "MiddleCenter"),
        scroll("tree", "gb_maplist/tree", (0, -20), (300, 540), (0.5, 0.5), (0.5, 0.5), (0.5, 0.5), [{"type": "ttree", "fields": {"gridwid": 280, "sr": {"ref": "gb_maplist/tree", "component": "ScrollRect"}}}], top_left=True),
    ]),
], {"tree": {"ref": "gb_maplist/tree", "component": "ttree"}, "gb_maplist": {"ref": "gb_maplist"}})
write("window/window_maplist.json", maplist)

monster = window("window_monster", "Vossa.window_monster", [
    scroll("list", "list", (0, 0), (300, 400), (0.5, 0.5), (0.5, 0.5), (0.5, 0.5), [{"type": "Vossa.UI.tlist"}]),
    button("btn_close", "关闭", None, (0, -220), (120, 32)),
], {"list": {"ref": "list", "component": "Vossa.UI.tlist"}, "ts_close": {"ref": "btn_close"}})
write("window/window_monster.json", monster)

# The custom wave editor: entries on the left, the edited entry's grid on the right, in the middle of the screen.
custom = window("window_customedit", "Vossa.window_customedit", [
    node("bg", [rect((0, 0), (820, 520)), image("#101820F0")], [
        label("title", "怪物组合", (0, 236), (400, 32), 22, "#FFE070", "MiddleCenter"),
        scroll("list", "bg/list", (-210, -10), (370, 420), (0.5, 0.5), (0.5, 0.5), (0.5, 0.5), [{"type": "Vossa.UI.tlist", "fields": {"hei_perjingtou": 42}}]),
        scroll("grid", "bg/grid", (200, -10), (400, 420), (0.5, 0.5), (0.5, 0.5), (0.5, 0.5), [{"type": "TUI.propetyGrid"}], layout=True),
        button("btn_add", "添加", None, (-300, -236), (120, 32)),
        button("btn_remove", "删除", "EVENT_MONSTER_CUSTOMREMOVE", (-160, -236), (120, 32), "#A53A3A"),
        button("btn_close", "关闭", None, (320, -236), (120, 32)),
    ]),
], {"list": {"ref": "bg/list", "component": "Vossa.UI.tlist"}, "grid": {"ref": "bg/grid", "component": "TUI.propetyGrid"},
    "btn_add": {"ref": "bg/btn_add", "component": "Button"}, "ts_close": {"ref": "bg/btn_close"}})
write("window/window_customedit.json", custom)

# A node row: its name and id, the kind colour with a locate button, the reference mark and the two markers.
write("plantitem.json", node("plantitem", [rect((0, 0), (250, 30)), image("#FFFFFF"), {"type": "Button"}], [
    node("Image", [rect((-117, 0), (10, 26)), image("#FF0000", False)]),
    label("Text", "", (10, 0), (180, 28), 16, "#000000"),
    node("S", [rect((105, 0), (26, 26)), image("#FFFFFF"), {"type": "Button"}]),
    node("used", [rect((78, 0), (14, 14)), image("#FF8000", False)]),
    node("refed", [rect((60, 0), (14, 14)), image("#0080FF", False)]),
]))
write("baseitem.json", node("baseitem", [rect((0, 0), (250, 30)), image("#FFFFFF"), {"type": "Button"}], [
    label("Text", "", (0, 0), (230, 28), 16, "#000000"),
]))
