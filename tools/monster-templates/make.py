#!/usr/bin/env python3
"""Writes the monster, pet, boat, death-effect and special-bullet templates and the runner's tree from
primitives. Run from the repository root: python3 tools/monster-templates/make.py"""
import json
import os

RES = "content/Resources"
# Every clip the fighting and entry states play, with its length in seconds.
CLIPS = [("idle", 1.0), ("run", 0.8), ("death", 1.2), ("jump", 1.0), ("born", 0.8), ("born02", 0.6),
         ("sit", 1.0), ("sleep", 1.5), ("attack", 0.6)]


def write(path, doc):
    full = os.path.join(RES, path + ".json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(json.dumps(doc, indent=2) + "\n")


def part(name, mesh, color, pos, size, rot=None):
    return (name, mesh, color, pos, size, rot)


# Each kind's look, in units of its scale (about 2 tall at scale 1): the "body" part carries the
# visibility listener; the rest are shapes that tell the kinds apart at a glance, from above too.
LOOKS = {
    "grunt": [
        part("body", "Capsule", "#5FB043", (0, 0.85, 0), (1.0, 0.8, 0.9)),
        part("head", "Sphere", "#86D35F", (0, 1.75, 0.05), (0.72, 0.66, 0.72)),
        part("eye_l", "Cube", "#FFF27A", (-0.16, 1.82, 0.33), (0.14, 0.12, 0.06)),
        part("eye_r", "Cube", "#FFF27A", (0.16, 1.82, 0.33), (0.14, 0.12, 0.06)),
        part("horn_l", "Cube", "#F2EAD2", (-0.3, 2.12, 0), (0.12, 0.34, 0.12), (0, 0, 20)),
        part("horn_r", "Cube", "#F2EAD2", (0.3, 2.12, 0), (0.12, 0.34, 0.12), (0, 0, -20)),
        part("arm_l", "Cube", "#4A8E33", (-0.58, 1.0, 0.1), (0.26, 0.62, 0.26)),
        part("arm_r", "Cube", "#4A8E33", (0.58, 1.0, 0.1), (0.26, 0.62, 0.26)),
    ],
    "runner": [
        part("body", "Capsule", "#E6C22E", (0, 1.0, 0), (0.7, 0.7, 0.7), (25, 0, 0)),
        part("head", "Sphere", "#F2D65A", (0, 1.72, 0.42), (0.56, 0.5, 0.62)),
        part("eye_l", "Cube", "#E82020", (-0.13, 1.76, 0.7), (0.1, 0.1, 0.06)),
        part("eye_r", "Cube", "#E82020", (0.13, 1.76, 0.7), (0.1, 0.1, 0.06)),
        part("ear_l", "Cube", "#B8941E", (-0.2, 2.08, 0.3), (0.08, 0.46, 0.14), (0, 0, 22)),
        part("ear_r", "Cube", "#B8941E", (0.2, 2.08, 0.3), (0.08, 0.46, 0.14), (0, 0, -22)),
        part("tail", "Cube", "#B8941E", (0, 0.95, -0.7), (0.12, 0.12, 0.8), (-20, 0, 0)),
        part("leg_l", "Cylinder", "#8C7018", (-0.2, 0.35, 0), (0.18, 0.35, 0.18)),
        part("leg_r", "Cylinder", "#8C7018", (0.2, 0.35, 0), (0.18, 0.35, 0.18)),
    ],
    "brute": [
        part("body", "Cube", "#9A5C34", (0, 1.15, 0), (1.5, 1.1, 1.0)),
        part("head", "Cube", "#7A4424", (0, 1.95, 0.2), (0.6, 0.5, 0.6)),
        part("eye_l", "Cube", "#FF9A20", (-0.14, 2.0, 0.51), (0.12, 0.08, 0.04)),
        part("eye_r", "Cube", "#FF9A20", (0.14, 2.0, 0.51), (0.12, 0.08, 0.04)),
        part("fist_l", "Cube", "#5A3420", (-0.98, 0.75, 0.3), (0.5, 0.5, 0.5)),
        part("fist_r", "Cube", "#5A3420", (0.98, 0.75, 0.3), (0.5, 0.5, 0.5)),
        part("shoulder_l", "Sphere", "#B87A4C", (-0.78, 1.62, 0), (0.55, 0.45, 0.55)),
        part("shoulder_r", "Sphere", "#B87A4C", (0.78, 1.62, 0), (0.55, 0.45, 0.55)),
        part("leg_l", "Cube", "#5A3420", (-0.4, 0.3, 0), (0.45, 0.6, 0.5)),
        part("leg_r", "Cube", "#5A3420", (0.4, 0.3, 0), (0.45, 0.6, 0.5)),
    ],
    "warlord": [
        part("body", "Capsule", "#A82828", (0, 1.0, 0), (1.1, 0.9, 0.9)),
        part("head", "Sphere", "#C84040", (0, 2.05, 0.05), (0.76, 0.72, 0.76)),
        part("eye_l", "Cube", "#FFFF60", (-0.17, 2.1, 0.35), (0.14, 0.1, 0.06)),
        part("eye_r", "Cube", "#FFFF60", (0.17, 2.1, 0.35), (0.14, 0.1, 0.06)),
        part("cape", "Cube", "#3A1010", (0, 1.15, -0.5), (1.3, 1.7, 0.1)),
        part("pad_l", "Sphere", "#FFC830", (-0.72, 1.62, 0), (0.58, 0.42, 0.58)),
        part("pad_r", "Sphere", "#FFC830", (0.72, 1.62, 0), (0.58, 0.42, 0.58)),
        part("crown", "Cylinder", "#FFD230", (0, 2.45, 0.05), (0.62, 0.1, 0.62)),
    ] + [part("spike_%d" % i, "Cube", "#FFD230", (0.26 * c, 2.62, 0.05 + 0.26 * z), (0.1, 0.26, 0.1))
         for i, (c, z) in enumerate([(1, 0), (-1, 0), (0, 1), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7)])],
    "turret": [
        part("base", "Cylinder", "#55555C", (0, 0.3, 0), (1.3, 0.3, 1.3)),
        part("body", "Cube", "#8A8A94", (0, 1.0, 0), (0.9, 0.8, 0.9)),
        part("barrel", "Cube", "#2A2A30", (0, 1.05, 0.8), (0.22, 0.22, 1.1)),
        part("lamp", "Sphere", "#FF3A2A", (0, 1.55, 0), (0.28, 0.28, 0.28)),
    ],
    # The leech: a squat purple slug with feelers, low to the ground.
    "leech": [
        part("body", "Capsule", "#7A3FA0", (0, 0.5, 0), (0.9, 0.5, 1.2), (90, 0, 0)),
        part("head", "Sphere", "#9C5CC4", (0, 0.7, 0.6), (0.6, 0.5, 0.6)),
        part("eye_l", "Cube", "#D8FF60", (-0.14, 0.82, 0.88), (0.1, 0.1, 0.05)),
        part("eye_r", "Cube", "#D8FF60", (0.14, 0.82, 0.88), (0.1, 0.1, 0.05)),
        part("feeler_l", "Cylinder", "#5A2C78", (-0.18, 1.1, 0.6), (0.06, 0.25, 0.06), (0, 0, 20)),
        part("feeler_r", "Cylinder", "#5A2C78", (0.18, 1.1, 0.6), (0.06, 0.25, 0.06), (0, 0, -20)),
    ],
    # The flare-bearer: a grey-blue grunt carrying a lit torch over its head.
    "flarer": [
        part("body", "Capsule", "#4E6A8A", (0, 0.85, 0), (0.9, 0.8, 0.8)),
        part("head", "Sphere", "#6F8CAE", (0, 1.7, 0.05), (0.66, 0.6, 0.66)),
        part("eye_l", "Cube", "#FFB030", (-0.15, 1.76, 0.31), (0.12, 0.1, 0.06)),
        part("eye_r", "Cube", "#FFB030", (0.15, 1.76, 0.31), (0.12, 0.1, 0.06)),
        part("arm_r", "Cube", "#3A5270", (0.55, 1.5, 0.1), (0.22, 0.7, 0.22), (0, 0, -15)),
        part("torch", "Cylinder", "#6B4A2A", (0.68, 2.0, 0.1), (0.08, 0.3, 0.08)),
        part("flame", "Sphere", "#FF7A20", (0.68, 2.35, 0.1), (0.3, 0.36, 0.3)),
    ],
    "robot001": [
        part("body", "Cube", "#4FA3E0", (0, 0.9, 0), (0.8, 0.8, 0.8)),
        part("eye_l", "Cube", "#B8FFFF", (-0.17, 1.0, 0.41), (0.16, 0.12, 0.04)),
        part("eye_r", "Cube", "#B8FFFF", (0.17, 1.0, 0.41), (0.16, 0.12, 0.04)),
        part("antenna", "Cylinder", "#D0D8E0", (0, 1.5, 0), (0.06, 0.2, 0.06)),
        part("tip", "Sphere", "#FF5050", (0, 1.75, 0), (0.16, 0.16, 0.16)),
        part("wheel_l", "Cylinder", "#2A3A4A", (-0.45, 0.3, 0), (0.5, 0.1, 0.5), (0, 0, 90)),
        part("wheel_r", "Cylinder", "#2A3A4A", (0.45, 0.3, 0), (0.5, 0.1, 0.5), (0, 0, 90)),
    ],
}


def model_parts(name, scale, listener):
    out = []
    for pname, mesh, color, pos, size, rot in LOOKS[name]:
        comps = [{"type": "MeshRenderer", "fields": {"Mesh": mesh, "Color": color}}]
        if pname == "body" and listener:
            comps.append({"type": "Vossa.MonsterVisibleListener"})
        n = {"name": pname, "position": [round(v * scale, 4) for v in pos]}
        if rot:
            n["rotation"] = list(rot)
        n["scale"] = [round(v * scale, 4) for v in size]
        n["components"] = comps
        out.append(n)
    return out


def actor(name, color, scale, kind, tree=None, extra_clips=(), listener=True, tag="Monster"):
    clips = CLIPS + list(extra_clips)
    comps = [{"type": kind},
             {"type": "Rigidbody", "fields": {"IsKinematic": True, "UseGravity": False}},
             {"type": "CapsuleCollider", "fields": {"Radius": 0.5 * scale, "Height": 2.0 * scale, "Center": [0, 1.0 * scale, 0]}},
             {"type": "NavAgent", "fields": {"Speed": 3.0}}]
    if tree:
        comps.append({"type": "BehaviourTree", "fields": {"TreePath": tree, "StartWhenEnabled": False}})
    # The bullets tell a monster from the scenery by its tag.
    doc = {"name": name}
    if tag:
        doc["tag"] = tag
    model = [{"type": "Animator", "fields": {"ClipNames": [c for c, _ in clips], "ClipLengths": [l for _, l in clips]}}]
    if tag == "Monster":
        # A killed monster topples over at once, so the kill reads before it darkens and sinks.
        model.append({"type": "Vossa.DeathFall"})
    doc.update({"components": comps, "children": [
        {"name": "ModelNode",
         "components": model,
         "children": model_parts(name, scale, listener)},
        {"name": "BodyNode", "position": [0, 1.0 * scale, 0]},
        {"name": "point_chest", "position": [0, 1.2 * scale, 0]},
        {"name": "point_head", "position": [0, 1.9 * scale, 0]},
        {"name": "FirePoint", "position": [0, 1.0 * scale, 0.6 * scale]}]})
    return doc


write("Prefabs/Actor/Monster/grunt", actor("grunt", "#6FA34B", 1.0, "Vossa.Monster"))
write("Prefabs/Actor/Monster/runner", actor("runner", "#C9B03A", 0.8, "Vossa.NormalMonster", "BehaviorTree/runner"))
write("Prefabs/Actor/Monster/brute", actor("brute", "#8C5A3C", 1.3, "Vossa.Monster"))
write("Prefabs/Actor/Monster/warlord", actor("warlord", "#8E2C2C", 1.8, "Vossa.Monster"))
write("Prefabs/Actor/Monster/turret", actor("turret", "#777777", 1.0, "Vossa.Monster"))
write("Prefabs/Actor/Monster/leech", actor("leech", "#7A3FA0", 1.0, "Vossa.Monster"))
write("Prefabs/Actor/Monster/flarer", actor("flarer", "#4E6A8A", 1.0, "Vossa.Monster"))

pet = actor("robot001", "#4FA3E0", 0.7, "Vossa.Robot001Pet", extra_clips=[("dormant", 1.0), ("weakup", 1.2)], listener=False, tag=None)
pet["components"][0] = {"type": "Vossa.Robot001Pet", "fields": {"skill": [1001]}}
pet["children"].append({"name": "NameNode", "position": [0, 1.8, 0]})
write("Prefabs/Actor/Pet/robot001", pet)

write("Prefabs/Model/boat/viking01_i_ship02", {"name": "viking01_i_ship02", "components": [{"type": "Vossa.TShip"}], "children": [
    {"name": "hull", "position": [0, 0.3, 0], "scale": [2.2, 0.6, 5.0], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#7A5230"}}]},
    {"name": "mast", "position": [0, 2.0, 0.4], "scale": [0.15, 3.0, 0.15], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#5B3B20"}}]}]
    + [{"name": "ship_02_point0%d" % i, "position": [(-0.5 if i % 2 else 0.5), 0.6, (1.2 if i < 3 else -1.2)]} for i in range(1, 5)]})

write("Prefabs/OceanEffect/Common/death_01", {"name": "death_01",
    "components": [{"type": "Vossa.EffectNode", "fields": {"LiveTime": 2.0}}, {"type": "Animator", "fields": {"ClipNames": ["Effect"], "ClipLengths": [2.0]}}],
    "children": [{"name": "particles", "components": [{"type": "ParticleSystem", "fields": {"Duration": 0.6, "Looping": False, "Burst": 36, "EmissionRate": 0,
        "StartLifetime": 0.9, "StartSpeed": 2.6, "StartSize": 0.4, "StartColor": "#F0E6D2"}}]}]})

write("BehaviorTree/runner", {
    "variables": [{"name": "Target", "type": "Node"}, {"name": "Distance", "type": "Float", "value": 1.5}, {"name": "State", "type": "Int", "value": 0}],
    "root": {"type": "Sequence", "children": [{"type": "Pursuit", "Target": {"var": "Target"}, "Distance": {"var": "Distance"}},
                                              {"type": "AgentMove", "time": 0.5, "customSpeed": True, "speed": 0.5}]}})

# The guns' round. The root keeps the size its hits are measured by and flies along the ground;
# its hit sphere is centred on it. The drawn round stands over it at chest height, bright and big
# enough to read at the follow camera's distance, with a tracer streak behind it back towards the
# muzzle that grows as it flies (local units: the root's scale is 0.15 across, 0.5 along).
write("Prefabs/Bullet/bullet_1", {"name": "bullet_1", "scale": [0.15, 0.15, 0.5], "components": [{"type": "Vossa.NormalCrossBowBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.9}},
    {"type": "Vossa.RoundTrail", "fields": {"Trail": {"ref": "trail"}, "MaxLength": 2.5}}],
    "children": [{"name": "round", "position": [0, 8, 0], "scale": [2.0, 2.0, 1.4],
                  "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#FFE65A"}}]},
                 {"name": "trail", "position": [0, 8, 0], "scale": [1.0, 1.0, 1.0],
                  "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#FF5A1A"}}]}]})
write("Prefabs/Bullet/bullet_normal", {"name": "bullet_normal", "scale": [0.1, 0.1, 0.3], "components": [{"type": "Vossa.NormalBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 1.5}}, {"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#9FE27A"}}]})
write("Prefabs/Bullet/bullet_rot", {"name": "bullet_rot", "components": [{"type": "Vossa.RotBullet"}, {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.5}}],
    "children": [{"name": "Sphere", "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#7AD0FF"}}]},
                 {"name": "blade", "position": [0, 0.5, 0.75], "scale": [0.1, 0.1, 1.5], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#C0C0C0"}}]}]})
write("Prefabs/Bullet/bullet_nianzi", {"name": "bullet_nianzi", "components": [{"type": "Vossa.NianZiBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.5}}, {"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#FFB0E0"}}]})
write("Prefabs/Bullet/bullet_boomfire", {"name": "bullet_boomfire", "components": [{"type": "Vossa.BoomCrossBowExplodeByBuff", "fields": {"ExplodeHitEffect": "patriot_Hit"}},
    {"type": "CircleCollider2D", "fields": {"IsTrigger": True, "Radius": 1.5}}]})
