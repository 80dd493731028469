#!/usr/bin/env python3
"""Writes the levels' chains of objectives: content/Resources/Prefabs/MapData/Task/<level id>.json.

Each file is a template with a "TaskNode" child holding one node per task mode (ordered by m_Index).
The test level 9000 carries one task of every mode the game has, in order (the pad modes last);
the first pass and the islands' own levels use kill and guard modes, the chapter's other passes every
mode between them.
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
FOLDER = os.path.join(ROOT, "Resources", "Prefabs", "MapData", "Task")


# The tips rows (Tips.json) each mode kind shows: its target tips (the HUD's objective line) and its plot
# tips (the HUD's plot list), by the positions the mode sends; a plot tip of 0 is none at that position.
PAD = [104035, 104036, 104037]
TIPS = {
    "KillMonstersMode": ([104001], [104002]),
    "KillAppointMonsterMode": ([104003, 104004], [104005, 104006]),
    "KillMonstersGuardCrystalMode": ([104007], [104008]),
    "CountDownMode": ([104009, 104010], []),
    "CountDownGuardCrystalMode": ([104011, 104012], []),
    "CountDownSimble": ([104013], []),
    "PlotMode": ([], []),
    "ReachAssignedPointMode": ([104014], [104015, 104016, 104017]),
    # One plot tip at the begin and one after each pickup, the last for the last.
    "CollectPropMode": ([104018], [104019, 104020, 104021]),
    "CollectPropModeB": ([104018], [104019, 104022, 104023, 104020, 104021]),
    "KillForPropMode": ([104024, 104028], [104025, 104026, 104027, 104029]),
    # Position 3 is the countdown's caption; 5 and 6 the finale and the boarding, where the mode has them.
    "RetreatAMode": ([104030], PAD + [104038, 0, 104043, 104046]),
    "ActiveRobotMode": ([104031], PAD + [104039, 0, 0, 104047]),
    "ActiveChestMode": ([104032], PAD + [104040, 0, 0, 104048]),
    "EndChestMode": ([104032], PAD + [104040, 0, 0, 104048]),
    "ActiveTurretMode": ([104033], PAD + [104041, 0, 104044]),
    "ActiveNormalProp": ([104034], PAD + [104042, 0, 104045]),
}


# The chapter's hunts name the kind to hunt and how it looks (target tips 0 and 1, plot tips 0 and 1),
# since the mode kind's own rows can only speak of "marked" monsters.
HUNT_TIPS = {
    10002: ([104101, 104102], [104103, 104104]),
    10001: ([104105, 104106], [104107, 104108]),
    10003: ([104109, 104110], [104111, 104112]),
}


def hunt(index, monster, count):
    n = mode("KillKinds", "KillAppointMonsterMode", index, m_MonsterIds=[monster], m_KillCount=count)
    target, plot = HUNT_TIPS[monster]
    n["components"][0]["fields"].update(m_TargetTipsId=target, m_PlotTipsId=plot)
    return n


def mode(name, kind, index, children=None, **fields):
    target, plot = TIPS[kind]
    tips = {}
    if target:
        tips["m_TargetTipsId"] = target
    if plot:
        tips["m_PlotTipsId"] = plot
    n = {"name": name, "components": [{"type": "Vossa." + kind, "fields": dict(m_Index=index, **fields, **tips)}]}
    if children:
        n["children"] = children
    return n


def crystals(*hps, x=0.0, z=0.0):
    return {"name": "CrystalCtrl", "position": [x, 0, z],
            "components": [{"type": "Vossa.CrystalCtrl", "fields": {}}],
            "children": [{"name": "Crystal%d" % i, "position": [i * 2.0, 0, 0],
                          "components": [{"type": "Vossa.NormalCrystal", "fields": {"MaxHp": hp}}],
                          "children": [{"name": "HpNode", "position": [0, 2, 0]}]}
                         for i, hp in enumerate(hps)]}


def shown_crystals(spots, hp, size):
    """Crystals the monsters wear down: each stands on the ground where it is seen, and its trigger box
    (size by size) is the area a monster must stand in to hurt it."""
    return {"name": "CrystalCtrl",
            "components": [{"type": "Vossa.CrystalCtrl", "fields": {}}],
            "children": [{"name": "Crystal%d" % i, "position": [x, 0, z],
                          "components": [{"type": "Vossa.NormalCrystal", "fields": {"MaxHp": hp}}, area(size)],
                          "children": [{"name": "HpNode", "position": [0, 2.2, 0]},
                                       {"name": "Stone", "position": [0, 0.9, 0], "scale": [0.7, 1.8, 0.7],
                                        "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#6FE3FF"}}]},
                                       {"name": "Foot", "position": [0, 0.1, 0], "scale": [1.4, 0.2, 1.4],
                                        "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cylinder", "Color": "#3C6E8C"}}]}]}
                         for i, (x, z) in enumerate(spots)]}


# The hero's bodies are solid shapes on the ground, so what it walks into is a solid trigger box.
def area(size=2.0, enabled=True):
    c = {"type": "BoxCollider", "fields": {"IsTrigger": True, "Size": [size, 2.0, size]}}
    if not enabled:
        c["enabled"] = False
    return c


def relay(name, x, z):
    return {"name": name, "position": [x, 0, z],
            "components": [{"type": "Vossa.TriggerEvent", "fields": {}}, area()]}


def pickup(name, x, z):
    return {"name": name, "position": [x, 0, z],
            "components": [{"type": "Vossa.NormalProp", "fields": {"m_PropName": "CollectProp"}}, area()]}


def part(name, active=True, components=None, children=None, x=0.0, z=0.0):
    n = {"name": name, "position": [x, 0, z]}
    if not active:
        n["active"] = False
    if components:
        n["components"] = components
    if children:
        n["children"] = children
    return n


def pad_parts(boarding=False, turret=False, reachable=False):
    """The pad (colliders off until the mode begins) and the hidden markers a pad mode shows as it goes."""
    parts = [part("NormalProp", components=[
                      {"type": "Vossa.NormalProp", "fields": {"m_PropName": "CollectProp", "m_ActiveTime": 1.0}},
                      area(enabled=False)]),
             part("NormalPropEffect", active=False)]
    if boarding:
        parts.append(part("TriggerNode1", active=False, z=2.0))
        parts.append(part("HelicopterNode", active=reachable, x=3.0, children=[
            part("TriggerNode2", active=reachable, components=[{"type": "Vossa.TriggerEvent", "fields": {}}, area()])]))
    else:
        parts.append(part("TriggerNode", active=False, z=2.0))
    if turret:
        parts.append(part("FireTurretNode", active=False, x=-2.0))
    return parts


def chest_parts():
    # The chest's own trigger readies it when something solid comes near.
    return pad_parts(boarding=True, reachable=True) + [part("Chest", components=[{"type": "Animator", "fields": {}}])]


def chain(*modes):
    return {"name": "Tasks", "children": [{"name": "TaskNode", "children": list(modes)}]}


def test_level():
    # Areas 1..7 of level 9000 run one after another; the modes follow them. The retreat closes the chain
    # on its own ground: its boarding point is the level's exit, so the objectives come before the way out.
    return chain(
        mode("Kill", "KillMonstersMode", 1, m_Waves=[1]),
        mode("KillKinds", "KillAppointMonsterMode", 2, m_MonsterIds=[10001], m_KillCount=4),
        mode("Guard", "KillMonstersGuardCrystalMode", 3, [crystals(100.0, 100.0, x=-3.0, z=2.0)], m_Waves=[3]),
        mode("Hold", "CountDownMode", 4, m_CountDownTime=2.0),
        mode("Plot", "PlotMode", 5, m_NewPlotId=1),
        mode("GuardHold", "CountDownGuardCrystalMode", 6, [crystals(50.0, z=4.0)], m_CountDownTime=2.0),
        mode("Reach", "ReachAssignedPointMode", 7, [relay("TriggerNode", 6.0, -4.0)]),
        mode("Collect", "CollectPropMode", 8, [pickup("Pickup1", -4.0, 2.0), pickup("Pickup2", 4.0, 2.0)]),
        mode("CollectB", "CollectPropModeB", 9, [pickup("Pickup1", -4.0, 6.0), pickup("Pickup2", 4.0, 6.0)]),
        mode("KillForProp", "KillForPropMode", 10, m_AppointMonsterId=10002, m_GameProp="CollectPropA"),
        mode("Robot", "ActiveRobotMode", 11, pad_parts(boarding=True), m_CountDownTime=1.0),
        mode("Chest", "ActiveChestMode", 12, chest_parts(), m_CountDownTime=1.0,
             m_chest={"ref": "TaskNode/Chest/Chest"}),
        mode("EndChest", "EndChestMode", 13, chest_parts(), m_CountDownTime=1.0,
             m_chest={"ref": "TaskNode/EndChest/Chest"}),
        mode("Turret", "ActiveTurretMode", 14, pad_parts(turret=True), m_CountDownTime=1.0),
        mode("Pad", "ActiveNormalProp", 15, pad_parts(), m_CountDownTime=1.0),
        dict(mode("Retreat", "RetreatAMode", 16, pad_parts(boarding=True), m_CountDownTime=1.0), position=[0.0, 0, 12.0]),
        mode("LevelClock", "CountDownSimble", 0, m_CountDownTime=300.0),
    )


def first_chapter(areas):
    return chain(
        mode("Kill", "KillMonstersMode", 1, m_Waves=areas),
        mode("Guard", "CountDownGuardCrystalMode", 2, [crystals(100.0, z=3.0)], m_CountDownTime=5.0),
    )


# The camp's defences: the residents' crystals stand between the monsters' ground and the hero's,
# and the fight is lost when the monsters have worn all of them down.
CAMP_DEFENCES = (300001, 300002)


def camp_defence(areas):
    return chain(mode("Guard", "KillMonstersGuardCrystalMode", 1,
                      [shown_crystals([(-2.5, 1.0), (2.5, 1.0)], 20.0, 3.0)], m_Waves=areas))


def chapter(level, nodes, areas):
    """The chapter's passes after the first: each its own objectives, no two passes in a row alike. Places
    come from the level's ground plan: its birth, its way out and the ground between."""
    if not 100102 <= level <= 100120:
        return None
    birth = next(n for n in nodes if n.get("type") == 2)
    out = next(n for n in nodes if n.get("type") == 3)
    bx, bz, ex, ez = birth["x"], birth["z"], out["x"], out["z"]
    mx, mz = (bx + ex) / 2, (bz + ez) / 2
    # A point beside the straight way from birth to the way out, on either side.
    sx, sz = (ez - bz) * 0.3, (bx - ex) * 0.3
    kill = mode("Kill", "KillMonstersMode", 1, m_Waves=areas)
    at_exit = dict(position=[ex, 0, ez])
    chains = {
        # The first island teaches one new objective a pass beside the kill it began with: a point to
        # reach, a chest to open, a pad to hold, and the boarding away from the boss.
        100102: [kill, mode("Reach", "ReachAssignedPointMode", 2, [relay("TriggerNode", mx + sx, mz + sz)])],
        100103: [mode("KillKinds", "KillAppointMonsterMode", 1, m_MonsterIds=[10003], m_KillCount=1),
                 dict(mode("Chest", "ActiveChestMode", 2, chest_parts(), m_CountDownTime=1.0, m_chest={"ref": "TaskNode/Chest/Chest"}), **at_exit)],
        100104: [mode("Guard", "KillMonstersGuardCrystalMode", 1, [crystals(300.0, x=mx - 1.0, z=mz)], m_Waves=areas),
                 dict(mode("Pad", "ActiveNormalProp", 2, pad_parts(), m_CountDownTime=1.0), **at_exit)],
        100105: [kill, dict(mode("Retreat", "RetreatAMode", 2, pad_parts(boarding=True), m_CountDownTime=1.0), **at_exit)],
        100106: [kill, mode("Reach", "ReachAssignedPointMode", 2, [relay("TriggerNode", mx + sx, mz + sz)])],
        100107: [hunt(1, 10002, 3),
                 mode("Hold", "CountDownMode", 2, m_CountDownTime=3.0)],
        100108: [mode("Guard", "KillMonstersGuardCrystalMode", 1, [crystals(300.0, 300.0, x=mx - 1.0, z=mz - 2.0)], m_Waves=areas),
                 mode("Plot", "PlotMode", 2, m_NewPlotId=1)],
        100109: [mode("Collect", "CollectPropMode", 1, [pickup("Pickup1", mx + sx, mz + sz), pickup("Pickup2", mx - sx, mz - sz)]), dict(kill, components=[
                     {"type": "Vossa.KillMonstersMode", "fields": dict(kill["components"][0]["fields"], m_Index=2)}])],
        100110: [kill, mode("LevelClock", "CountDownSimble", 0, m_CountDownTime=600.0),
                 dict(mode("Turret", "ActiveTurretMode", 2, pad_parts(turret=True), m_CountDownTime=1.0), **at_exit)],
        100111: [mode("GuardHold", "CountDownGuardCrystalMode", 1, [crystals(300.0, x=mx, z=mz)], m_CountDownTime=8.0),
                 mode("Kill", "KillMonstersMode", 2, m_Waves=areas)],
        100112: [mode("Reach", "ReachAssignedPointMode", 1, [relay("TriggerNode", mx - sx, mz - sz)]),
                 hunt(2, 10001, 5)],
        100113: [mode("CollectB", "CollectPropModeB", 1, [pickup("Pickup1", bx + sx, bz + sz), pickup("Pickup2", mx - sx, mz - sz)]),
                 dict(mode("Robot", "ActiveRobotMode", 2, pad_parts(boarding=True), m_CountDownTime=1.0), **at_exit)],
        100114: [hunt(1, 10003, 1),
                 dict(mode("Chest", "ActiveChestMode", 2, chest_parts(), m_CountDownTime=1.0, m_chest={"ref": "TaskNode/Chest/Chest"}), **at_exit)],
        100115: [kill, dict(mode("EndChest", "EndChestMode", 2, chest_parts(), m_CountDownTime=1.0, m_chest={"ref": "TaskNode/EndChest/Chest"}), **at_exit)],
        100116: [mode("Reach", "ReachAssignedPointMode", 1, [relay("TriggerNode", mx + sx, mz + sz)]),
                 mode("Guard", "KillMonstersGuardCrystalMode", 2, [crystals(300.0, x=mx, z=mz)], m_Waves=areas)],
        100117: [kill, dict(mode("Pad", "ActiveNormalProp", 2, pad_parts(), m_CountDownTime=1.0), **at_exit)],
        100118: [mode("Collect", "CollectPropMode", 1, [pickup("Pickup1", mx + sx, mz + sz), pickup("Pickup2", mx, mz)]),
                 mode("Hold", "CountDownMode", 2, m_CountDownTime=4.0)],
        100119: [hunt(1, 10002, 4),
                 dict(mode("Retreat", "RetreatAMode", 2, pad_parts(boarding=True), m_CountDownTime=1.0), **at_exit)],
        100120: [kill, mode("Plot", "PlotMode", 2, m_NewPlotId=1), mode("LevelClock", "CountDownSimble", 0, m_CountDownTime=600.0)],
    }
    return chain(*chains[level])


def write(level_id, tree):
    with open(os.path.join(FOLDER, "%d.json" % level_id), "w", encoding="utf-8") as f:
        json.dump(tree, f, indent=2)
        f.write("\n")


def main():
    os.makedirs(FOLDER, exist_ok=True)
    write(9000, test_level())
    maps = os.path.join(ROOT, "config", "maps")
    # Every pass and the first chapter's islands (the portal too): a level the map names without a chain logs an error.
    with open(os.path.join(ROOT, "Resources", "Config", "Pass.json"), encoding="utf-8") as f:
        passes = sorted({p["_LevelID"] for p in json.load(f)["_Items"]})
    for level in passes + [101, 102, 103, 104, 105, 109]:
        with open(os.path.join(maps, "%d.json" % level), encoding="utf-8") as f:
            nodes = json.load(f)
        # Furniture entries (a "furniture" key, no "type") hold no monster area.
        areas = [n["id"] for n in nodes if n.get("type") == 0 and not n.get("rectonly")]
        write(level, camp_defence(areas) if level in CAMP_DEFENCES else chapter(level, nodes, areas) or first_chapter(areas))


if __name__ == "__main__":
    main()
