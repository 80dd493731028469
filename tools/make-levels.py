#!/usr/bin/env python3
"""Writes the shipped level layout files (content/config/maps/<id>.json) and the level forms.

One level per level id the Island and Pass rows name, laid out from the island's spawn groups, plus
level 9000, a test level that uses every node kind and every birth type. Run from anywhere; it
rewrites its outputs, then run tools/update-file-list.sh.
"""
import importlib.util, json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
MAPS = os.path.join(ROOT, "config", "maps")


def node(nid, name, kind, x, z, **keys):
    n = {"id": nid, "name": name, "x": float(x), "z": float(z), "y": 0.0, "rot": 0.0, "type": kind,
         "delay": 0.5, "wid": 5.0, "hei": 5.0, "rangetype": 1}
    n.update({k: v for k, v in keys.items() if not k.startswith("jump")})
    n["jump1"], n["jump2"], n["jump3"] = keys.get("jump1", -1), keys.get("jump2", -1), keys.get("jump3", -1)
    return n


def monsters(nid, x, z, groups, jump1, custom=None, borntype=0, **keys):
    own = {"rectonly": 0, "monster_custom": custom or [],
           "monsters": ",".join(str(g) for g in groups) if groups else "none", "prefab": -1,
           "borntype": borntype, "bornrect": -1, "shiprect": -1, "refrect": -1, "wid": 10.0, "hei": 8.0}
    own.update(keys)
    return node(nid, "刷怪区域", 0, x, z, jump1=jump1, **own)


def level(groups, tier, boss):
    """Birth, one area per group (the next opens when the last is over), a trigger area to walk to, the end."""
    nodes = [node(0, "出生点", 2, 0, -7, jump1=1)]
    nid = 1
    for i, g in enumerate(groups):
        # The extra grunts come once the area's first monsters have had their time: a new hero (nothing in
        # the chapter makes it stronger) cannot outlast a whole area's monsters at once.
        custom = [{"id": 10001, "num": 1 + tier // 3, "wavenum": 1 + tier // 2, "inv": 4.0, "delay": 6.0, "time": 2.0}] if i == 0 and tier > 1 else []
        nodes.append(monsters(nid, 0, 1 + 2 * i, [g], nid + 1, custom))
        nid += 1
    if boss:
        nodes.append(monsters(nid, 0, 3, [4], nid + 1, delay=1.0))
        nid += 1
    waits = ",".join(str(n["id"]) for n in nodes if n["type"] == 0)
    nodes.append(node(nid, "条件", 4, 0, 0, grouplist=waits, delay=1.0, jump1=nid + 1))
    nodes.append(node(nid + 1, "刷怪机关", 3, 0, 7, cd=1.0, effect=-1, nextlevel=-1, guidetype=1, wid=4.0, hei=4.0, jump1=nid + 2))
    nodes.append(node(nid + 2, "结束点", 5, 0, 7, delay=1.0))
    return nodes


# The chapter's passes after its first (which keeps the plain layout of a first fight): each its own
# ground plan. Per pass: birth (x, z); areas as (x, z, spawn groups, round, custom waves); the way out
# (x, z); scenery templates (Prefab id, x, z, rot); a patrol path.
GRUNT, RUNNER, BRUTE, LEECH, FLARER = 10001, 10002, 10003, 10006, 10007

# The grid map's walls, which one pass shows with rocks.
_spec = importlib.util.spec_from_file_location("grid_map", os.path.join(os.path.dirname(os.path.abspath(__file__)), "grid-map", "make.py"))
_grid = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(_grid)


def wave(monster, num, waves=1, drops=None, **keys):
    w = {"id": monster, "num": num, "wavenum": waves, "inv": 4.0, "delay": 4.0, "time": 2.0}
    w.update(keys)
    if drops:
        w["dropid"] = [{"id": d} for d in drops]
    return w


CHAPTER = {
    # The first island teaches: few monsters at a time, the extra ones one by one after the area's own
    # have had their time, so a new hero with nothing bought wins by kiting.
    100102: dict(birth=(6, -6), areas=[(2, -1, [1], True, []), (-3, 3, [], False, [wave(RUNNER, 1, 2, delay=6.0)])], exit=(-6, 6),
                 props=[(1, -5, -3, 0), (3, 5, 4, 0)], path=[(6, -6), (0, 1), (-6, 6)]),
    100103: dict(birth=(-7, 0), areas=[(-3, -2, [1], False, [wave(GRUNT, 1, 2, delay=6.0)]), (3, 2, [2], True, [])], exit=(7, 0),
                 props=[(3, 0, 6, 0), (2, 0, -6, 0)]),
    100104: dict(birth=(0, 7), areas=[(0, 1, [1], False, [wave(GRUNT, 1, 3, delay=6.0, drops=[1])])], exit=(0, -7),
                 props=[(1, -5, 0, 0), (1, 5, 0, 0), (5, -7, 6, 90)]),
    100105: dict(birth=(-6, -6), areas=[(-2, -1, [1], True, [wave(RUNNER, 1, 2, delay=6.0)]), (2, 3, [4], True, [])], exit=(6, 6), boss=True,
                 props=[(3, -5, 4, 0), (3, 4, -5, 0)], path=[(-6, -6), (6, 6)]),
    100106: dict(birth=(-6, -6), areas=[(-3, -1, [3], False, []), (3, 3, [], True, [wave(RUNNER, 3, drops=[1])])], exit=(6, 6),
                 props=[(3, -6, 2, 0), (1, 6, -3, 30)]),
    100107: dict(birth=(6, -6), areas=[(2, 0, [2], True, [wave(RUNNER, 2, 2), wave(LEECH, 2, 2)]), (-3, 4, [1], False, [])], exit=(-5, 7),
                 props=[(3, 0, -4, 0)], path=[(6, -6), (0, 0), (-5, 7)]),
    100108: dict(birth=(0, -7), areas=[(0, 2, [2, 3], True, [wave(GRUNT, 2, 2, drops=[3])])], exit=(0, 8),
                 props=[(4, -4, 5, 0), (3, 4, 5, 45)]),
    100109: dict(birth=(-7, 0), areas=[(-2, -3, [1], False, []), (-2, 3, [2], False, [wave(RUNNER, 2)]), (3, 0, [3], True, [])], exit=(7, 0),
                 props=[(1, 0, -6, 0), (1, 0, 6, 0)]),
    100110: dict(birth=(0, -7), areas=[(0, 1, [3], True, [wave(GRUNT, 2, 3, drops=[1, 3])]), (0, 3, [4], True, [])], exit=(0, 7), boss=True,
                 props=[(3, -5, 0, 0), (3, 5, 0, 0)]),
    # The fort's walled yard: its monsters chase the hero round the rock walls on the grid map
    # (tools/grid-map), whose boxes the rocks show.
    100111: dict(birth=(5, -6), areas=[(0, -1, [3], False, [])], exit=(-5, 6),
                 props=[(5, 6, -7, 90), (3, -6, -2, 0)] + [(3, x, z, 0) for x, z in _grid.rocks()], path=[(5, -6), (-5, 6)]),
    100112: dict(birth=(-6, -6), areas=[(-3, 0, [3], True, [wave(GRUNT, 2, drops=[1])]), (3, 3, [2], False, [wave(FLARER, 2)])], exit=(6, 7),
                 props=[(1, 0, -3, 0)]),
    100113: dict(birth=(0, -7), areas=[(-4, 1, [1, 3], False, []), (4, 1, [2], False, [wave(BRUTE, 1, drops=[3])])], exit=(0, 8),
                 props=[(4, 0, 4, 0), (3, 6, -5, 0)]),
    100114: dict(birth=(7, 0), areas=[(2, 0, [3], True, []), (-3, 0, [], True, [wave(BRUTE, 1), wave(RUNNER, 3, 2)])], exit=(-7, 0),
                 props=[(2, 0, 5, 0), (3, 0, -5, 0)]),
    100115: dict(birth=(0, -7), areas=[(0, 0, [3, 1], True, [wave(GRUNT, 2, 2)]), (0, 3, [4], True, [])], exit=(0, 7), boss=True,
                 props=[(1, -5, 4, 0), (1, 5, 4, 0)]),
    100116: dict(birth=(-6, 6), areas=[(-2, 2, [1], False, [wave(RUNNER, 2, drops=[1])]), (3, -2, [3], True, [])], exit=(6, -6),
                 props=[(3, 5, 5, 0)], path=[(-6, 6), (0, 0), (6, -6)]),
    100117: dict(birth=(6, 6), areas=[(1, 1, [3], True, [wave(BRUTE, 1)])], exit=(-6, -6),
                 props=[(4, -3, 3, 0), (2, 3, -3, 0)]),
    100118: dict(birth=(0, 7), areas=[(-3, 2, [3], False, []), (3, -2, [2], False, [wave(GRUNT, 3, drops=[3])])], exit=(0, -7),
                 props=[(1, 5, 3, 0), (3, -5, -3, 0)]),
    100119: dict(birth=(-7, -3), areas=[(-2, -1, [1], True, []), (2, 2, [2, 3], True, [wave(RUNNER, 2, 2)])], exit=(7, 4),
                 props=[(5, -7, -7, 0), (2, 5, -2, 0)]),
    100120: dict(birth=(0, -7), areas=[(0, 0, [3, 2], True, [wave(GRUNT, 2, 3, drops=[1])]), (0, 3, [4], True, [])], exit=(0, 7), boss=True,
                 props=[(3, -6, 2, 0), (3, 6, 2, 0), (1, 0, -3, 0)]),
}


def chapter_level(plan):
    """The plan's ground: birth, its areas one after another, a wait on them all, the way out, scenery."""
    bx, bz = plan["birth"]
    nodes = [node(0, "出生点", 2, bx, bz, jump1=1)]
    nid = 1
    for x, z, groups, round_, custom in plan["areas"]:
        shape = {"rangetype": 0, "wid": 6.0, "hei": 6.0} if round_ else {"rangetype": 1, "wid": 8.0, "hei": 5.0}
        # The boss comes a little after its area opens, once the warning has shown.
        delay = {"delay": 1.0} if groups == [4] else {}
        nodes.append(monsters(nid, x, z, groups, nid + 1, custom, **shape, **delay))
        nid += 1
    waits = ",".join(str(n["id"]) for n in nodes if n["type"] == 0)
    ex, ez = plan["exit"]
    nodes.append(node(nid, "条件", 4, 0, 0, grouplist=waits, delay=1.0, jump1=nid + 1))
    nodes.append(node(nid + 1, "刷怪机关", 3, ex, ez, cd=1.0, effect=-1, nextlevel=-1, guidetype=1, wid=4.0, hei=4.0, jump1=nid + 2))
    nodes.append(node(nid + 2, "结束点", 5, ex, ez, delay=1.0))
    nid += 3
    for prefab, x, z, rot in plan.get("props", []):
        nodes.append(node(nid, "预制件", 1, x, z, prefab=prefab, visible=1, rot=float(rot)))
        nid += 1
    if "path" in plan:
        p = node(nid, "路径点", 6, 0, 0)
        p["path"] = [{"x": float(x), "y": 0.1, "z": float(z)} for x, z in plan["path"]]
        nodes.append(p)
    return nodes


def test_level():
    """Every node kind and birth type, a boss wave (its warning), a custom wave and a table wave."""
    n = [
        node(0, "出生点", 2, 0, -8, jump1=1, jump2=20),
        monsters(1, 0, 0, [1], 2, custom=[{"id": 10002, "num": 3, "wavenum": 2, "inv": 2.0, "delay": 0.5, "time": 1.0,
                                             "dropid": [{"id": 1}, {"id": 3}]}]),
        monsters(2, -6, 2, [], 3, custom=[{"id": 10001, "num": 4, "wavenum": 1}], borntype=1, bornrect=10, shiprect=11),
        monsters(3, 6, 2, [], 4, custom=[{"id": 10002, "num": 2}], borntype=2, bornrect=12),
        monsters(4, 0, 4, [], 5, custom=[{"id": 10001, "num": 2}], borntype=3),
        monsters(5, 0, 4, [], 6, custom=[{"id": 10002, "num": 2}], borntype=4, bornrect=12),
        monsters(6, 0, 4, [], 7, custom=[{"id": 10001, "num": 2}], borntype=5),
        monsters(7, 0, 5, [4], 8),
        node(8, "条件", 4, 0, 0, grouplist="1,2,3,4,5,6,7", delay=0.5, jump1=9),
        # The way out waits at the boarding point of the last objective (the retreat's helicopter).
        node(9, "刷怪机关", 3, 3, 12, cd=1.0, effect=-1, nextlevel=-1, guidetype=1, wid=4.0, hei=4.0, jump1=21, jump2=13),
        monsters(10, -12, -4, [], -1, rectonly=1, wid=4.0, hei=4.0),
        monsters(11, -7, 0, [], -1, rectonly=1, wid=3.0, hei=3.0),
        node(12, "刷怪区域", 0, 0, 12, rectonly=1, monster_custom=[], monsters="none", prefab=-1, rangetype=0, wid=2.0, hei=4.0),
        node(13, "结束点", 5, 3, 12, delay=1.0),
        node(20, "预制件", 1, 3, -6, prefab=5, visible=1, jump1=11, rot=90.0),
        node(21, "预制件", 1, 3, 14, prefab=2, visible=0, rot=0.0),
        {"id": 22, "name": "路径点", "x": 0.0, "z": 0.0, "y": 0.0, "rot": 0.0, "type": 6, "delay": 0.5, "wid": 5.0,
         "hei": 5.0, "rangetype": 1, "jump1": -1, "jump2": -1, "jump3": -1, "_addnode": None,
         "path": [{"x": 0.0, "y": 0.1, "z": -8.0}, {"x": 0.0, "y": 0.1, "z": 8.0}]},
    ]
    # The end node 13 needs its own activation: the trigger area jumps both the hidden chest and it.
    return n


def write(level_id, nodes):
    with open(os.path.join(MAPS, "%d.json" % level_id), "w", encoding="utf-8") as f:
        json.dump(nodes, f, ensure_ascii=False, indent=1)
        f.write("\n")


def rows(table):
    with open(os.path.join(ROOT, "config", "excel", table + ".json"), encoding="utf-8") as f:
        return [r.split("&") for r in json.load(f)["items"]]


def text(name, value, size, pos, box, color="#FFFFFF", tip=None):
    comps = [{"type": "RectTransform", "fields": {"AnchoredPosition": pos, "SizeDelta": box}},
             {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": "MiddleCenter", "RaycastTarget": False}}]
    # A fixed label names its tips row, so the form shows it in the player's language.
    if tip:
        comps.append({"type": "LanguageTip", "fields": {"m_TipId": tip}})
    return {"name": name, "components": comps}


def button(name, label, pos, tip=None):
    return {"name": name, "components": [
        {"type": "RectTransform", "fields": {"AnchoredPosition": pos, "SizeDelta": [260, 70]}},
        {"type": "Image", "fields": {"Color": "#2E5A88FF"}}, {"type": "Button"}],
        "children": [text("Text", label, 28, [0, 0], [260, 70], tip=tip)]}


def switch(prefix, pos):
    """A pair of buttons in one place: the form shows the one that says the setting's state."""
    on, off = button(prefix + "On", "On", pos, 8126), button(prefix + "Off", "Off", pos, 8127)
    for b, colour in ((on, "#2E7D32FF"), (off, "#616161FF")):
        b["components"][0]["fields"]["SizeDelta"] = [160, 60]
        b["components"][1]["fields"]["Color"] = colour
        b["children"][0]["components"][0]["fields"]["SizeDelta"] = [160, 60]
    return [on, off]


def slot(name, pos):
    """An offer: a button with the power's icon and its quality frame."""
    def picture(child, size):
        return {"name": child, "components": [{"type": "RectTransform", "fields": {"SizeDelta": size}},
                {"type": "Image", "fields": {"Color": "#FFFFFFFF", "RaycastTarget": False}}]}
    return {"name": name, "components": [
        {"type": "RectTransform", "fields": {"AnchoredPosition": pos, "SizeDelta": [180, 180]}},
        {"type": "Image", "fields": {"Color": "#2E3F5AFF"}}, {"type": "Button"}],
        "children": [picture("QualityImage", [170, 170]), picture("IconImage", [120, 120])]}


def form(name, component, colour, children, clickable=False):
    comps = [{"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}},
             {"type": "Image", "fields": {"Color": colour}}]
    if clickable:
        comps.append({"type": "Button"})
    comps.append({"type": component, "fields": {}})
    # No window owns a form: it keeps its own marked labels in the player's language.
    comps.append({"type": "LanguageRoot"})
    return {"name": name, "components": comps, "children": children}


FORMS = {
    "window_pause": form("window_pause", "frm_pause", "#000000A0", [
        # A panel of its own under the texts: the dimming alone let the HUD's top board show through the title.
        {"name": "panel", "components": [{"type": "RectTransform", "fields": {"AnchoredPosition": [0, 5], "SizeDelta": [700, 580]}},
                                          {"type": "Image", "fields": {"Color": "#1C2A3CFF", "RaycastTarget": False}}]},
        text("title", "Pause", 48, [0, 250], [600, 80], tip=8348),
        text("hint", "Esc: resume", 24, [0, 195], [600, 40], "#C0C8D0", 8349),
        text("l_music", "Music", 28, [-120, 120], [200, 60], tip=8113), *switch("Btnmusic", [120, 120]),
        text("l_vol", "Sound effects", 28, [-120, 40], [200, 60], tip=8112), *switch("Btnvol", [120, 40]),
        text("l_vibe", "Vibration", 28, [-120, -40], [200, 60], tip=8114), *switch("BtnVibe", [120, -40]),
        button("btn_resume", "Resume", [0, -140], 8350), button("btn_quit", "Leave the fight", [0, -230], 8351)]),
    "window_fightlose": form("window_fightlose", "window_fightlose", "#400000C0", [
        text("title", "Defeat", 56, [0, 60], [600, 90], "#FF8080", 8352),
        text("hint", "Click to go back", 26, [0, -40], [600, 50], tip=8353)], clickable=True),
    "boss_warning": form("boss_warning", "window_bosswaring", "#00000000", [
        text("title", "WARNING", 72, [0, 200], [900, 110], "#FF3030", 8354)]),
    "window_chooseshenqi": form("window_chooseshenqi", "window_chooseshenqi", "#000000B0", [
        text("title", "Choose an artifact power", 44, [0, 200], [700, 70], tip=8355),
        text("Text_lv", "LV:1", 28, [0, 140], [300, 50], "#FFE080"),
        {"name": "items", "components": [{"type": "RectTransform", "fields": {"AnchoredPosition": [0, -10], "SizeDelta": [720, 200]}}],
         "children": [slot("item" + str(i), [-240 + 240 * i, 0]) for i in range(3)]},
        button("btn_close", "Close", [0, -200], 8116)]),
    "wndow_respawn": form("wndow_respawn", "window_fightrespawn", "#000000B0", [
        text("title", "Revive", 48, [0, 160], [600, 80], tip=8356),
        {"name": "bg", "components": [{"type": "RectTransform", "fields": {"AnchoredPosition": [0, 40], "SizeDelta": [300, 130]}}],
         "children": [text("m_RemainSec", "5", 96, [0, 0], [300, 130], "#FFE080")]},
        button("btn_revive", "Revive", [0, -100], 8356)]),
}


def write_forms():
    folder = os.path.join(ROOT, "Resources", "UI", "window")
    for name, tree in FORMS.items():
        with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tree, f, ensure_ascii=False, indent=2)
            f.write("\n")


# Scene objects of the Prefab rows, from primitives: (mesh, scale, colour).
SCENE_OBJECTS = {
    "barrel": ("Cylinder", [0.8, 1.0, 0.8], "#B0452F"),
    "chest": ("Cube", [1.2, 0.8, 0.8], "#C8962E"),
    "rock": ("Sphere", [1.5, 1.0, 1.3], "#7D7D7D"),
    "cage": ("Cube", [1.4, 1.8, 1.4], "#5A6B7A"),
    "boat": ("Cube", [1.6, 0.6, 3.2], "#8A5A2B"),
}


def write_scene_objects():
    folder = os.path.join(ROOT, "Resources", "Prefabs", "Scene")
    os.makedirs(folder, exist_ok=True)
    for name, (mesh, scale, colour) in SCENE_OBJECTS.items():
        tree = {"name": name, "children": [{"name": "Model", "position": [0, scale[1] / 2, 0], "scale": scale,
                "components": [{"type": "MeshRenderer", "fields": {"Mesh": mesh, "Color": colour}}]}]}
        with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tree, f, indent=2)
            f.write("\n")


def main():
    os.makedirs(MAPS, exist_ok=True)
    # Spawn group by island template: beach 1, jungle 2, fort 3; the portal has a short fight.
    template_group = {1: 1, 2: 2, 3: 3, 4: 1}
    for r in rows("Island"):
        island, template, level_no = int(r[0]), int(r[7]), int(r[15])
        g = template_group.get(template, 1)
        write(island, level([g], level_no, boss=level_no >= 5))
    with open(os.path.join(ROOT, "Resources", "Config", "Pass.json"), encoding="utf-8") as f:
        passes = json.load(f)["_Items"]
    for p in passes:
        scene, lid = p["_SceneID"], p["_LevelID"]
        # The furniture level is laid out by tools/furniture-templates.
        if lid == 9100:
            continue
        # The camp's defences were laid by hand around their crystals.
        if lid in (300001, 300002):
            continue
        step = lid % 100
        g = (scene - 1) % 3 + 1
        groups = [g] if step % 5 != 3 else [g, g % 3 + 1]
        if lid in CHAPTER:
            write(lid, chapter_level(CHAPTER[lid]))
            continue
        write(lid, level(groups, min(step % 5 or 5, 4), boss=(step % 5 == 0)))
    write(9000, test_level())
    write_forms()
    write_scene_objects()


if __name__ == "__main__":
    main()
