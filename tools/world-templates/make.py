#!/usr/bin/env python3
"""Writes the battle world's templates from primitives (content/Resources/Prefabs/...).

The server drop "Prop/Prop" (a trigger to be touched, its name, name plate and icon children, a
small gem shown until an item's own model or icon replaces it) and the soul a killed monster sends
to the hero "OceanEffect/Prop/Prop_soul", the ground models of dropped items ("Drop/..."), and the
props a fight drops itself ("Prop/<kind>": the pickups the Drop rows name and the objectives' props).
Run it after changing one:
    python3 tools/world-templates/make.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs")


def mesh(shape, color):
    return {"type": "MeshRenderer", "fields": {"Mesh": shape, "Color": color}}


def node(name, position=None, scale=None, components=(), children=()):
    n = {"name": name}
    if position is not None:
        n["position"] = list(position)
    if scale is not None:
        n["scale"] = list(scale)
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def write(path, template):
    full = os.path.join(OUT, path + ".json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(template, f, indent=2)
        f.write("\n")


write("Prop/Prop", node("Prop", components=[
    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.5}},
], children=[
    node("Name", position=(0, 1.1, 0)),
    node("NameBGImage", position=(0, 1.1, 0)),
    node("Icon", position=(0, 0.4, 0), scale=(0.8, 0.8, 0.8), components=[mesh("Cube", "#F2C94C")]),
]))

write("OceanEffect/Prop/Prop_soul", node("Prop_soul", scale=(0.3, 0.3, 0.3), components=[
    mesh("Sphere", "#9BE7FF"),
]))

# The ground models the item tables name for dropped items: a small primitive in the item's colour,
# raised so it sits on the ground under the name plate.
DROPS = {
    "ore": ("Cube", "#8A8F98", (0.35, 0.25, 0.3)),
    "orb": ("Sphere", "#E0533C", (0.35, 0.35, 0.35)),
    "medkit": ("Cube", "#F4F4F4", (0.4, 0.25, 0.4)),
    "chest": ("Cube", "#9C6B30", (0.6, 0.4, 0.4)),
    "rifle": ("Cube", "#2A2A30", (0.8, 0.12, 0.15)),
    "pistol": ("Cube", "#404048", (0.35, 0.12, 0.12)),
    "flamer": ("Cylinder", "#A04A1A", (0.2, 0.35, 0.2)),
    "hat": ("Cylinder", "#6B4A2A", (0.4, 0.12, 0.4)),
    "vest": ("Cube", "#5A6A3A", (0.45, 0.45, 0.15)),
    "glove": ("Sphere", "#7A5A3A", (0.25, 0.2, 0.3)),
    "boot": ("Cube", "#3A2A1A", (0.2, 0.25, 0.4)),
    "tag": ("Cube", "#C0C0C8", (0.2, 0.3, 0.04)),
    "band": ("Cylinder", "#C03A3A", (0.3, 0.06, 0.3)),
}
for drop, (shape, color, size) in DROPS.items():
    write("Drop/" + drop, node(drop, children=[
        node("model", position=(0, size[1] / 2 + 0.05, 0), scale=size, components=[mesh(shape, color)]),
    ]))


# The props a fight drops on the ground itself: each a trigger the hero walks over, its pickup kind and
# a model lying on the ground (a foot ring in the prop's colour so it shows among the scenery).
def prop(kind, component, fields, color, parts):
    return node(kind, components=[
        {"type": "Vossa." + component, "fields": dict(m_PropName=kind, **fields)},
        {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.6}},
    ], children=[
        node("Name", position=(0, 1.1, 0)),
        node("NameBGImage", position=(0, 1.1, 0)),
        node("Foot", position=(0, 0.02, 0), scale=(1.2, 0.04, 1.2), components=[mesh("Cylinder", color)]),
        node("model", children=parts),
    ])


def kit(body, cross):
    return [node("Box", position=(0, 0.25, 0), scale=(0.5, 0.3, 0.4), components=[mesh("Cube", body)]),
            node("CrossA", position=(0, 0.41, 0), scale=(0.3, 0.03, 0.08), components=[mesh("Cube", cross)]),
            node("CrossB", position=(0, 0.41, 0), scale=(0.08, 0.03, 0.3), components=[mesh("Cube", cross)])]


PROPS = {
    # Flies to the hero by itself and adds one gold.
    "GoldProp": ("GoldProp", {}, "#F2C94C", [
        node("Coin", position=(0, 0.3, 0), scale=(0.35, 0.06, 0.35), components=[mesh("Cylinder", "#F2C94C")])]),
    # Heals a fifth of the hero's full hit points.
    "CureProp": ("CureProp", {"per": 0.2}, "#E05050", kit("#F4F4F4", "#E03030")),
    # Heals the hero fully.
    "MedicalKitProp": ("MedicalKitProp", {}, "#40C060", kit("#F4F4F4", "#30A050")),
    # The shield buff (buff record 2) for a while.
    "ShieldProp": ("BuffProp", {"buffid": 2, "EffectTime": 5.0}, "#4FA3FF", [
        node("Shield", position=(0, 0.35, 0), scale=(0.45, 0.5, 0.12), components=[mesh("Sphere", "#4FA3FF")])]),
    # The key an objective has a monster carry: counted by the objective, nothing more.
    # A big golden key standing on its foot ring, so it shows among the fallen monsters.
    "CollectProp": ("CollectProp", {}, "#FFD84A", [
        node("Ring", position=(0, 1.0, 0), scale=(0.5, 0.5, 0.12), components=[mesh("Sphere", "#FFD84A")]),
        node("Shaft", position=(0, 0.5, 0), scale=(0.12, 0.7, 0.12), components=[mesh("Cube", "#FFD84A")]),
        node("Bit", position=(0.14, 0.25, 0), scale=(0.2, 0.1, 0.1), components=[mesh("Cube", "#FFD84A")]),
        node("Bit2", position=(0.12, 0.4, 0), scale=(0.16, 0.08, 0.1), components=[mesh("Cube", "#FFD84A")])]),
}
for kind, (component, fields, color, parts) in PROPS.items():
    write("Prop/" + kind, prop(kind, component, fields, color, parts))
