#!/usr/bin/env python3
"""Writes the battle world's templates from primitives (content/Resources/Prefabs/...).

The server drop "Prop/Prop" (a trigger to be touched, its name, name plate and icon children, a
small gem shown until an item's own model or icon replaces it) and the soul a killed monster sends
to the hero "OceanEffect/Prop/Prop_soul". Run it after changing one:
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
