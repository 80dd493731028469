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


def actor(name, color, scale, kind, tree=None, extra_clips=(), listener=True, tag="Monster"):
    clips = CLIPS + list(extra_clips)
    comps = [{"type": kind},
             {"type": "Rigidbody", "fields": {"IsKinematic": True, "UseGravity": False}},
             {"type": "CapsuleCollider", "fields": {"Radius": 0.5 * scale, "Height": 2.0 * scale, "Center": [0, 1.0 * scale, 0]}},
             {"type": "NavAgent", "fields": {"Speed": 3.0}}]
    if tree:
        comps.append({"type": "BehaviourTree", "fields": {"TreePath": tree, "StartWhenEnabled": False}})
    body = [{"type": "MeshRenderer", "fields": {"Mesh": "Capsule", "Color": color}}]
    if listener:
        body.append({"type": "Vossa.MonsterVisibleListener"})
    # The bullets tell a monster from the scenery by its tag.
    doc = {"name": name}
    if tag:
        doc["tag"] = tag
    doc.update({"components": comps, "children": [
        {"name": "ModelNode",
         "components": [{"type": "Animator", "fields": {"ClipNames": [c for c, _ in clips], "ClipLengths": [l for _, l in clips]}}],
         "children": [{"name": "body", "position": [0, 1.0 * scale, 0], "scale": [scale, scale, scale], "components": body}]},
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

# The guns' round: long and bright, so its flight reads at the follow camera's distance.
# The root keeps the size its hits are measured by; the drawn round is a child of its own size.
write("Prefabs/Bullet/bullet_1", {"name": "bullet_1", "scale": [0.15, 0.15, 0.5], "components": [{"type": "Vossa.NormalCrossBowBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.9}}],
    "children": [{"name": "round", "scale": [1.5, 1.5, 1.8], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#FFF27A"}}]}]})
write("Prefabs/Bullet/bullet_normal", {"name": "bullet_normal", "scale": [0.1, 0.1, 0.3], "components": [{"type": "Vossa.NormalBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 1.5}}, {"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#9FE27A"}}]})
write("Prefabs/Bullet/bullet_rot", {"name": "bullet_rot", "components": [{"type": "Vossa.RotBullet"}, {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.5}}],
    "children": [{"name": "Sphere", "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#7AD0FF"}}]},
                 {"name": "blade", "position": [0, 0.5, 0.75], "scale": [0.1, 0.1, 1.5], "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cube", "Color": "#C0C0C0"}}]}]})
write("Prefabs/Bullet/bullet_nianzi", {"name": "bullet_nianzi", "components": [{"type": "Vossa.NianZiBullet"},
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.5}}, {"type": "MeshRenderer", "fields": {"Mesh": "Sphere", "Color": "#FFB0E0"}}]})
write("Prefabs/Bullet/bullet_boomfire", {"name": "bullet_boomfire", "components": [{"type": "Vossa.BoomCrossBowExplodeByBuff", "fields": {"ExplodeHitEffect": "patriot_Hit"}},
    {"type": "CircleCollider2D", "fields": {"IsTrigger": True, "Radius": 1.5}}]})
