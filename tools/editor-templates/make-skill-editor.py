#!/usr/bin/env python3
"""Writes the skill editor's windows, rows, graph node and test actor model under content/Resources.

Run from the repository root: python3 tools/editor-templates/make-skill-editor.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from nodes import image, label, node, rect, text  # noqa: E402

RES = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources")
UI = os.path.join(RES, "UI")


def button(name, caption, event, pos, size=(92, 30), color="#3A6EA5", amin=None, amax=None, pivot=None):
    fields = {"ClickEvent": event} if event else {}
    return node(name, [rect(pos, size, amin, amax, pivot), image(color), {"type": "Button", "fields": fields}], [
        node("Text", [rect((0, 0), (0, 0), (0, 0), (1, 1)), text(caption, 15, "#FFFFFF", "MiddleCenter")])])


def scroll(name, path, pos, size, amin, amax, pivot, extra=None, layout=False, top_left=False, content_extra=None, background="#1C2A3CE0"):
    corner = (0, 1) if top_left else (0.5, 1)
    content_comps = [rect((0, 0), (size[0], size[1]), corner, corner, corner)]
    if layout:
        content_comps.append({"type": "VerticalLayoutGroup", "fields": {"Spacing": 4, "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandHeight": False}})
    content_comps += content_extra or []
    comps = [rect(pos, size, amin, amax, pivot), image(background), {"type": "RectMask2D"},
             {"type": "ScrollRect", "fields": {
                 "Content": {"ref": path + "/Viewport/Content", "component": "RectTransform"},
                 "Viewport": {"ref": path + "/Viewport", "component": "RectTransform"},
                 "Horizontal": top_left}}]
    comps += extra or []
    viewport = node("Viewport", [rect((0, 0), (0, 0), (0, 0), (1, 1))], [node("Content", content_comps)])
    return node(name, comps, [viewport])


def window(name, comp, children, comp_fields):
    comps = [rect((0, 0), (0, 0), (0, 0), (1, 1))]
    if comp:
        comps.append({"type": comp, "fields": comp_fields})
    comps.append({"type": "LanguageRoot"})
    return {"name": name, "components": comps, "children": children}


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=2)
        f.write("\n")


TOP_LEFT = ((0, 1), (0, 1), (0, 1))
TOP_RIGHT = ((1, 1), (1, 1), (1, 1))


def bar(tools, y, x0=6, width=74, step=78):
    return [button(n, c, e, (x0 + step * i, y), (width, 28), color, *TOP_LEFT) for i, (n, c, e, color) in enumerate(tools)]


BLUE, SAVE, RED, GREEN = "#3A6EA5", "#A5663A", "#A53A3A", "#3A8A55"

# The skill window: the tools along the top, the skill tree on the left, the graph of the selected
# skill in the middle, the edited node's grid on the right, the collider switch under the tree.
skill_tools = [
    ("btn_save", "保存", "EVENT_SKILL_SAVE", SAVE), ("btn_rep", "刷新保存", "EVENT_SKILL_REP", SAVE),
    ("btn_add", "新技能", "EVENT_SKILL_ADDNEW", BLUE), ("btn_dir", "文件夹", "EVENT_SKILL_ADDDIR", BLUE),
    ("btn_up", "上移", "EVENT_SKILL_UP", BLUE), ("btn_down", "下移", "EVENT_SKILL_DOWN", BLUE),
    ("btn_remove", "删除", "EVENT_SKILL_REMOVE", RED), ("btn_copy", "复制节点", "EVENT_SKILL_COPY", BLUE),
    ("btn_parse", "粘贴节点", "EVENT_SKILL_PARSE", BLUE), ("btn_propcopy", "复制属性", "EVENT_SKILLPROP_COPY", BLUE),
    ("btn_propparse", "粘贴属性", "EVENT_SKILLPROP_PARSE", BLUE), ("btn_pop", "返回", "EVENT_JUMP_ONPOP", BLUE),
    ("btn_buff", "BUFF", "EVENT_BUFF_EDIT", GREEN), ("btn_skill", "技能", "EVENT_SKILL_EDIT", GREEN),
]
actor_tools = [
    ("btn_hero", "英雄", "EVENT_ACTOR_LOADHERO", GREEN), ("btn_monster", "怪物", "EVENT_ACTOR_LOADMONSTER", GREEN),
    ("btn_main", "主武器", "EVENT_WEAPON_MAIN", GREEN), ("btn_second", "副武器", "EVENT_WEAPON_SECOND", GREEN),
    ("btn_editskill", "编辑技能", "EVENT_SKILLEDIT_SKILL", BLUE), ("btn_editbullet", "编辑子弹", "EVENT_SKILLEDIT_BULLET", BLUE),
]
skill = window("window_skill", "window_skill", bar(skill_tools, -6) + bar(actor_tools, -38) + [
    scroll("tree", "tree", (6, -72), (260, 470), *TOP_LEFT, [{"type": "ttree", "fields": {"gridwid": 250, "sr": {"ref": "tree", "component": "ScrollRect"}}}], top_left=True),
    node("tog", [rect((6, 6), (26, 26), (0, 0), (0, 0), (0, 0)), image("#FFFFFF"), {"type": "Toggle", "fields": {"IsOn": False}}], [
        node("Check", [rect((0, 0), (16, 16)), image("#2060C0", False)])]),
    label("tog_label", "显示子弹碰撞", (38, 6), (200, 26), 16, "#FFFFFF", "MiddleLeft", (0, 0), (0, 0), (0, 0)),
    scroll("graph", "graph", (272, -72), (560, 450), *TOP_LEFT, top_left=True, background="#1C2A3C70",
           content_extra=[{"type": "SkillContent"}]),
    scroll("propgrid", "propgrid", (-6, -72), (420, 600), *TOP_RIGHT, [{"type": "TUI.propetyGrid"}], layout=True),
    node("list", [rect((0, 0), (0, 0)), {"type": "Vossa.UI.tlist"}]),
], {
    "tree": {"ref": "tree", "component": "ttree"},
    "tog": {"ref": "tog", "component": "Toggle"},
    "sr": {"ref": "graph", "component": "ScrollRect"},
    "list": {"ref": "list", "component": "Vossa.UI.tlist"},
    "propgrid": {"ref": "propgrid", "component": "TUI.propetyGrid"},
})
skill["children"][len(skill_tools) + len(actor_tools) + 1]["components"][2]["fields"]["Graphic"] = {"ref": "tog/Check", "component": "Image"}
write(os.path.join(UI, "window", "window_skill.json"), skill)

# A record kind's window (targets, hits, missile boxes, bullets, effects, summons): the kind's name,
# its records and the selected record's grid, under the graph; the store adds the kind's component.
prop = window("window_prop", None, [
    node("bg", [rect((272, 6), (560, 190), (0, 0), (0, 0), (0, 0)), image("#101820F0")], [
        label("Text", "", (8, -4), (300, 26), 18, "#FFE070", "MiddleLeft", (0, 1), (0, 1), (0, 1)),
        scroll("list", "bg/list", (6, 6), (230, 150), (0, 0), (0, 0), (0, 0), [{"type": "Vossa.UI.tlist", "fields": {"hei_perjingtou": 32}}]),
        scroll("propgrid", "bg/propgrid", (-6, 6), (312, 150), (1, 0), (1, 0), (1, 0), [{"type": "TUI.propetyGrid"}], layout=True),
        button("btn_close", "关闭", None, (-6, -4), (60, 24), RED, (1, 1), (1, 1), (1, 1)),
    ]),
], {})
write(os.path.join(UI, "window", "window_prop.json"), prop)

# The buff editor: its tools, the buff list and the selected buff's grid.
buff_tools = [
    ("btn_add", "新BUFF", "EVENT_BUFF_ADDNEW", BLUE), ("btn_remove", "删除", "EVENT_BUFF_REMOVE", RED),
    ("btn_save", "保存", "EVENT_BUFF_SAVE", SAVE), ("btn_skill", "技能", "EVENT_SKILL_EDIT", GREEN),
]
buff = window("window_buffer", "Vossa.window_buffer", bar(buff_tools, -6) + [
    label("title", "BUFF编辑", (340, -6), (300, 28), 20, "#FFE070", "MiddleLeft", *TOP_LEFT),
    scroll("list", "list", (6, -40), (300, 600), *TOP_LEFT, [{"type": "Vossa.UI.tlist", "fields": {"hei_perjingtou": 32}}]),
    scroll("propgrid", "propgrid", (-6, -40), (420, 600), *TOP_RIGHT, [{"type": "TUI.propetyGrid"}], layout=True),
], {
    "list": {"ref": "list", "component": "Vossa.UI.tlist"},
    "propgrid": {"ref": "propgrid", "component": "TUI.propetyGrid"},
})
write(os.path.join(UI, "window", "window_buffer.json"), buff)


def row(name, toggle):
    children = [label("Text", "", (-10, 0), (190, 28), 16, "#000000")]
    if toggle:
        children.append(node("Toggle", [rect((100, 0), (24, 24)), image("#C8C8C8"), {"type": "Toggle", "fields": {"IsOn": False, "Graphic": {"ref": "Toggle/Check", "component": "Image"}}}], [
            node("Check", [rect((0, 0), (14, 14)), image("#2060C0", False)])]))
    return node(name, [rect((0, 0), (250, 30)), image("#FFFFFF"), {"type": "Button"}], children)


write(os.path.join(UI, "skillitem.json"), row("skillitem", True))
for kind in ["targetitem", "summonitem", "missileboxitem", "hititem", "effectitem", "bulletitem"]:
    write(os.path.join(UI, kind + ".json"), row(kind, False))

# A node of the skill graph: the kind colour, the name, the frame shown while it is the edited node.
write(os.path.join(UI, "ctrl", "skillframe.json"), node("skillframe", [
    rect((0, 0), (150, 54)), image("#00000000"), {"type": "RightClick"}, {"type": "SkillView", "fields": {"xname": {"ref": "Text", "component": "Text"}}}], [
    node("sel", [rect((0, 0), (162, 66)), image("#FFE070", False)]),
    node("Image", [rect((0, 0), (150, 54)), image("#FFFFFF", False)]),
    node("Back", [rect((0, 0), (136, 40)), image("#1C2A3CFF", False)]),
    label("Text", "", (0, 0), (130, 40), 14, "#FFFFFF", "MiddleCenter"),
]))


# The test hero: a body, a head and the right hand point that weapons hang from.
def mesh(name, kind, pos, scale, color):
    return {"name": name, "position": list(pos), "scale": list(scale),
            "components": [{"type": "MeshRenderer", "fields": {"Mesh": kind, "Color": color}}]}


hero = {"name": "hero_00000", "components": [], "children": [
    {"name": "ModelNode", "components": [], "children": [
        mesh("body", "Capsule", (0, 0.9, 0), (0.8, 0.9, 0.8), "#3A78D0"),
        mesh("head", "Sphere", (0, 1.95, 0), (0.5, 0.5, 0.5), "#F0C8A0"),
        mesh("visor", "Cube", (0, 1.98, 0.22), (0.36, 0.12, 0.1), "#202020"),
    ]},
    {"name": "point_hand_r", "position": [0.45, 1.0, 0.25], "components": []},
]}
write(os.path.join(RES, "Prefabs", "Model", "Actor", "Hero", "hero_00000.json"), hero)

# The target the test actor shoots at in the editor scene: a post on a base, the height of a monster.
write(os.path.join(RES, "Prefabs", "Model", "Actor", "Monster", "target_dummy.json"), {"name": "target_dummy", "components": [], "children": [
    {"name": "ModelNode", "components": [], "children": [
        mesh("base", "Cylinder", (0, 0.05, 0), (1.0, 0.1, 1.0), "#5A4030"),
        mesh("post", "Capsule", (0, 1.0, 0), (0.7, 0.9, 0.7), "#D8C8A0"),
        mesh("ring", "Cylinder", (0, 1.3, 0), (0.75, 0.08, 0.75), "#C03030"),
    ]},
]})

# The two test weapons the editor hands the actor.
write(os.path.join(RES, "Prefabs", "Equip", "Bow_60003.json"), {"name": "Bow_60003", "components": [], "children": [
    mesh("limb", "Cube", (0, 0, 0.1), (0.08, 0.9, 0.08), "#8A5A2A"),
    mesh("string", "Cube", (0, 0, -0.05), (0.02, 0.85, 0.02), "#E0E0E0"),
]})
write(os.path.join(RES, "Prefabs", "Equip", "Lance_60008.json"), {"name": "Lance_60008", "components": [], "children": [
    mesh("shaft", "Cube", (0, 0, 0.5), (0.06, 0.06, 1.6), "#6A4A2A"),
    mesh("tip", "Cube", (0, 0, 1.35), (0.12, 0.12, 0.3), "#C0C0C8"),
]})
