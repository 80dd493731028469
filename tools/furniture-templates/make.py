#!/usr/bin/env python3
"""Writes the level furniture's models from primitives (content/Resources/Prefabs/Scene/Furniture/)
and the sample level that uses every furniture kind (content/config/maps/9100.json).

Run it after changing one, then tools/update-file-list.sh:
    python3 tools/furniture-templates/make.py
"""
import importlib.util
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
OUT = os.path.join(ROOT, "Resources", "Prefabs", "Scene", "Furniture")
MAPS = os.path.join(ROOT, "config", "maps")
SAMPLE_LEVEL = 9100

# The plant nodes are laid out as the level maker lays out every level.
_spec = importlib.util.spec_from_file_location("make_levels", os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "make-levels.py"))
_levels = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(_levels)
node = _levels.node


def part(name, shape, color, position, scale):
    return {"name": name, "position": list(position), "scale": list(scale),
            "components": [{"type": "MeshRenderer", "fields": {"Mesh": shape, "Color": color}}]}


def model(name, *parts):
    return {"name": name, "children": list(parts)}


# Each model stands on its node's origin; the damage area and triggers are made by the game.
MODELS = {
    # Hammer: a post and a beam with a heavy head over the strike area.
    "dachui01": model("dachui01",
                      part("post", "Cube", "#6B4E2E", [-1.4, 1.5, 0], [0.3, 3.0, 0.3]),
                      part("beam", "Cube", "#6B4E2E", [-0.5, 3.0, 0], [2.2, 0.25, 0.25]),
                      part("head", "Cube", "#5A5A66", [0.4, 2.2, 0], [1.0, 0.9, 1.0])),
    # Crusher: two pillars and a heavy slab between them.
    "jiya01": model("jiya01",
                    part("left", "Cube", "#4A4A55", [-1.2, 1.5, 0], [0.3, 3.0, 0.3]),
                    part("right", "Cube", "#4A4A55", [1.2, 1.5, 0], [0.3, 3.0, 0.3]),
                    part("slab", "Cube", "#70707E", [0, 2.6, 0], [2.1, 0.5, 2.0])),
    # Falling rocks: a ledge of boulders overhead.
    "luoshi01": model("luoshi01",
                      part("rock1", "Sphere", "#7D7D7D", [-0.5, 3.0, 0.2], [1.0, 0.8, 1.0]),
                      part("rock2", "Sphere", "#8A8378", [0.6, 3.2, -0.3], [0.9, 0.9, 0.8]),
                      part("ledge", "Cube", "#5C5346", [0, 3.7, 0], [2.4, 0.3, 2.0])),
    # Spikes: a grated plate; the spikes are the damage area shown while up.
    "dici01": model("dici01", part("plate", "Cube", "#3C3C44", [0, 0.02, 0], [2.0, 0.04, 2.0])),
    "dici01_spikes": model("dici01_spikes",
                           *[part("spike%d" % i, "Cylinder", "#C8C8D2", [x, 0.4, z], [0.15, 0.4, 0.15])
                             for i, (x, z) in enumerate([(-0.6, -0.6), (0, -0.6), (0.6, -0.6), (-0.6, 0), (0, 0),
                                                          (0.6, 0), (-0.6, 0.6), (0, 0.6), (0.6, 0.6)])]),
    # A strike's danger mark on the ground, shown while the damage area is out.
    "strike_mark": model("strike_mark", part("mark", "Cube", "#C83C28C0", [0, 0.03, 0], [1.0, 0.02, 1.0])),
    # Saw blade: a thin disc with a hub.
    "Saw01": model("Saw01",
                   part("blade", "Cylinder", "#D2D2DC", [0, 0.5, 0], [1.4, 0.05, 1.4]),
                   part("hub", "Cylinder", "#8C2020", [0, 0.5, 0], [0.4, 0.1, 0.4])),
    "saw_point": model("saw_point", part("pin", "Cylinder", "#8C2020", [0, 0.05, 0], [0.2, 0.05, 0.2])),
    # Dungeon entry: a dark ring on the ground with a glow disc for when it is open.
    "DungeoEntry": model("DungeoEntry",
                         part("ring", "Cylinder", "#3C2858", [0, 0.03, 0], [2.2, 0.03, 2.2]),
                         part("hole", "Cylinder", "#0A0612", [0, 0.05, 0], [1.6, 0.03, 1.6])),
    # Charge pad: a plate, a glow shown while it can be charged, and the charge bar.
    "NormalElementCtrl": model("NormalElementCtrl",
                               part("plate", "Cylinder", "#2E4A6B", [0, 0.04, 0], [2.6, 0.04, 2.6]),
                               part("core", "Cylinder", "#5FA8FF", [0, 0.07, 0], [1.2, 0.03, 1.2])),
    "NormalElementCtrl_Effect": model("NormalElementCtrl_Effect",
                                      part("glow", "Cylinder", "#8FD0FF80", [0, 0.4, 0], [2.0, 0.4, 2.0])),
    "pad_bar": model("pad_bar", part("fill", "Cube", "#FFD040", [0.5, 0, 0], [1.0, 1.0, 1.0])),
    # Pitfalls: a fire vent, a spike bed and a saw slot; their hits are made by the game.
    "CtrlEleFirePitfallBullet": model("CtrlEleFirePitfallBullet",
                                      part("vent", "Cube", "#3A2A22", [0, 0.03, 0], [2.0, 0.06, 2.0]),
                                      part("grill", "Cube", "#C04818", [0, 0.07, 0], [1.6, 0.02, 1.6])),
    "CtrlElePrickPitfallBullet": model("CtrlElePrickPitfallBullet",
                                       *[part("spike%d" % i, "Cylinder", "#D0D0DA", [x, 0.35, z], [0.15, 0.35, 0.15])
                                         for i, (x, z) in enumerate([(-0.6, -0.6), (0.6, -0.6), (0, 0), (-0.6, 0.6), (0.6, 0.6)])]),
    "CtrlEleSawPitfallBullet": model("CtrlEleSawPitfallBullet",
                                     part("blade", "Cylinder", "#E0E0E8", [0, 0.5, 0], [1.2, 0.05, 1.2])),
    # Portal: a stone ring; its glow and the flash of a jump are effects.
    "PortalEle": model("PortalEle",
                       part("ring", "Cylinder", "#4A5A7A", [0, 0.04, 0], [1.8, 0.04, 1.8]),
                       part("face", "Cylinder", "#1C2440", [0, 0.06, 0], [1.4, 0.03, 1.4])),
    # Pylon: a mast with insulators and a cap.
    "PylonEle": model("PylonEle",
                      part("base", "Cylinder", "#3A3F4A", [0, 0.1, 0], [0.9, 0.1, 0.9]),
                      part("mast", "Cylinder", "#6A7080", [0, 1.3, 0], [0.3, 1.2, 0.3]),
                      part("cap", "Sphere", "#50A0FF", [0, 2.6, 0], [0.5, 0.5, 0.5])),
    "DungeoEntry_open": model("DungeoEntry_open", part("glow", "Cylinder", "#A070FF90", [0, 0.08, 0], [1.8, 0.02, 1.8])),
}


def monsters(nid, x, z, groups, jump1, **keys):
    own = {"rectonly": 0, "monster_custom": [], "monsters": ",".join(str(g) for g in groups),
           "prefab": -1, "borntype": 0, "bornrect": -1, "shiprect": -1, "refrect": -1, "wid": 10.0, "hei": 8.0}
    own.update(keys)
    return node(nid, "刷怪区域", 0, x, z, jump1=jump1, **own)


def furniture(kind, name, x, z, **fields):
    f = {"furniture": kind, "name": name, "x": float(x), "y": 0.0, "z": float(z)}
    f.update(fields)
    return f


def sample_level():
    """A short fight past every furniture kind: the traps line the way from the birth to the goal."""
    nodes = [
        node(0, "出生点", 2, 0, -7, jump1=1),
        monsters(1, 0, 1, [1], 2),
        node(2, "条件", 4, 0, 0, grouplist="1", delay=1.0, jump1=3),
        node(3, "刷怪机关", 3, 0, 7, cd=1.0, effect=-1, nextlevel=-1, guidetype=1, wid=4.0, hei=4.0, jump1=4),
        node(4, "结束点", 5, 0, 7, delay=1.0),
    ]
    pieces = [
        furniture("dachui01", "hammer", -6, -4, IntervalTime=2.0, EffectDelayTime=0.3, Anim={"za": 1.2}, wid=2.0, hei=2.0),
        furniture("jiya01", "crusher", 6, -4, IntervalTime=2.5, Anim={"jiya": 1.0}, wid=2.0, hei=2.0),
        furniture("luoshi01", "rocks", -6, 4, IntervalTime=3.0, Anim={"luoxia": 0.8}, wid=2.0, hei=2.0),
        furniture("dici01", "spikes", 6, 4, IntervalTime=3.0, ResidenceTime=2.0, Anim={"chuxian": 0.5, "xiaoshi": 0.5}, wid=2.0, hei=2.0),
        furniture("Saw01", "saw", -9, -1, MoveSpeed=3.0,
                  PointList=[{"x": -9.0, "y": 0.0, "z": -1.0}, {"x": -9.0, "y": 0.0, "z": 3.0}, {"x": -11.0, "y": 0.0, "z": 1.0}]),
        # The pad on the way in turns the fire on and the spikes off for a while.
        furniture("NormalElementCtrl", "pad", 0, -6, ActiveTimes=2, ChargeTime=0.5, LiveTime=8.0, ConsumId=0, ConsumCount=0, wid=2.0,
                  ElementNode=[
                      {"pitfall": "CtrlEleFirePitfallBullet", "x": -3.0, "y": 0.0, "z": 1.0, "m_CurEleState": 2, "DamageCoefficient": 30.0},
                      {"pitfall": "CtrlElePrickPitfallBullet", "x": 3.0, "y": 0.0, "z": 1.0, "m_CurEleState": 1, "DamageCoefficient": 20.0},
                      {"pitfall": "CtrlEleSawPitfallBullet", "x": 0.0, "y": 0.0, "z": 4.0, "m_CurEleState": 1, "DamageCoefficient": 20.0, "CycleTime": 2.0},
                  ]),
        # Three portals by the monsters' area: stepping into one sends the hero to another.
        furniture("PortalEleCtrol", "portals", 0, 0, PortalEle=[
            {"x": -3.0, "y": 0.0, "z": -2.0, "m_ActiveTime": 6.0},
            {"x": 3.0, "y": 0.0, "z": -2.0, "m_ActiveTime": 6.0},
            {"x": 0.0, "y": 0.0, "z": 6.0, "m_ActiveTime": 6.0}]),
        # A chain of three pylons across the far side: the wall swings 0-1, 1-2, 2-1, 1-0, ...
        furniture("PylonEleCtrol", "pylons", 0, 0, PylonEle=[
            {"x": -10.0, "y": 0.0, "z": 9.0, "m_ActiveTime": 2.0, "m_WallLiveTime": 3.0, "m_TotalStep": 6},
            {"x": -5.0, "y": 0.0, "z": 11.0, "m_ActiveTime": 2.0, "m_WallLiveTime": 3.0, "m_TotalStep": 6},
            {"x": 0.0, "y": 0.0, "z": 12.0, "m_ActiveTime": 2.0, "m_WallLiveTime": 3.0, "m_TotalStep": 6}]),
        furniture("DungeoEntry", "entry", 9, 9, PassId=100101, DelayTime=1.0, m_Open=0, wid=1.0),
    ]
    return nodes + pieces


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, tree in MODELS.items():
        with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tree, f, indent=2)
            f.write("\n")
    effect = os.path.join(ROOT, "Resources", "Prefabs", "Effect", "Common")
    os.makedirs(effect, exist_ok=True)
    # The fire jet's flame: its particles are the child "01".
    fire = {"name": "jiguan_huoyan_1", "children": [{"name": "01", "position": [0, 0.2, 0], "components": [
        {"type": "ParticleSystem", "fields": {"Duration": 1.0, "Looping": True, "Burst": 0, "EmissionRate": 40, "StartLifetime": 0.6,
                                              "StartSpeed": 2.5, "StartSize": 0.25, "StartColor": "#FF7020"}}]}]}
    # The portal's glow (its particles are the child "01") and the short flash of a jump.
    glow = {"name": "chuansongmen_1", "children": [
        {"name": "disc", "position": [0, 0.09, 0], "scale": [1.3, 0.02, 1.3],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cylinder", "Color": "#50C8FFA0"}}]},
        {"name": "01", "position": [0, 0.1, 0], "components": [
            {"type": "ParticleSystem", "fields": {"Duration": 1.0, "Looping": True, "Burst": 0, "EmissionRate": 20, "StartLifetime": 1.0,
                                                  "StartSpeed": 1.0, "StartSize": 0.15, "StartColor": "#80E0FF"}}]}]}
    flash = {"name": "chuansong_1", "components": [{"type": "Vossa.EffectNode", "fields": {"LiveTime": 0.8}}], "children": [
        {"name": "01", "position": [0, 0.5, 0], "components": [
            {"type": "ParticleSystem", "fields": {"Duration": 0.8, "Looping": False, "Burst": 30, "EmissionRate": 0, "StartLifetime": 0.6,
                                                  "StartSpeed": 3.0, "StartSize": 0.2, "StartColor": "#C0F0FF"}}]}]}
    # The pylons' effects: the wall (6.45 units long along x, hurting the hero through its trigger),
    # the charging and charged glows, the arrow (0.7 units long) and a charge marker.
    wall = {"name": "PylonWall", "layer": "MonsterBullet", "components": [
        {"type": "BoxCollider", "fields": {"IsTrigger": True, "Size": [6.45, 2.0, 0.6], "Center": [0, 1.0, 0]}},
        {"type": "Vossa.TrapDamage"}], "children": [
        {"name": "beam", "position": [0, 1.6, 0], "scale": [6.45, 0.25, 0.08],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#80D0FFE0"}}]},
        {"name": "beam2", "position": [0, 0.9, 0], "scale": [6.45, 0.15, 0.06],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#B0E8FFC0"}}]}]}
    charging = {"name": "eletower_02_chongdian", "children": [
        {"name": "glow", "position": [0, 2.6, 0], "scale": [0.9, 0.9, 0.9],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#FFE04080"}}]}]}
    charged = {"name": "eletower_02_chongman", "children": [
        {"name": "glow", "position": [0, 2.6, 0], "scale": [1.2, 1.2, 1.2],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#60E0FFA0"}}]}]}
    arrow = {"name": "eletower_02_zhiyin", "components": [{"type": "Vossa.RepreatEffect"}], "children": [
        {"name": "01", "position": [0, 0.05, 0]},
        {"name": "Arrow", "position": [0, 0.05, 0], "scale": [0.7, 0.02, 0.3],
         "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#FFD04080"}}]}]}
    marker = {"name": "eletower_02_quan", "children": [
        {"name": "ring", "scale": [0.7, 0.03, 0.7], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cylinder", "Color": "#FFE040"}}]}]}
    for name, tree in (("jiguan_huoyan_1", fire), ("chuansongmen_1", glow), ("chuansong_1", flash), ("PylonWall", wall),
                       ("eletower_02_chongdian", charging), ("eletower_02_chongman", charged), ("eletower_02_zhiyin", arrow),
                       ("eletower_02_quan", marker)):
        with open(os.path.join(effect, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tree, f, indent=2)
            f.write("\n")
    with open(os.path.join(MAPS, "%d.json" % SAMPLE_LEVEL), "w", encoding="utf-8") as f:
        json.dump(sample_level(), f, ensure_ascii=False, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
