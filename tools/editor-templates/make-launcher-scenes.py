#!/usr/bin/env python3
"""Writes the developer launcher's three scenes from the start scene: the game, the skill editor and
the level editor, each with the start-up root set to its mode (a run started on one of them without a
--mode takes that mode; the launcher starts the program again in it).

Run from the repository root: python3 tools/editor-templates/make-launcher-scenes.py
"""
import copy
import json
import os

SCENES = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Scenes")

with open(os.path.join(SCENES, "Start.json"), encoding="utf-8") as f:
    start = json.load(f)

for name, mode in [("LogoScene", "enum_engine_type_game"), ("skilltest", "enum_engine_type_skilleditor"), ("monsterplant", "enum_engine_type_monsterditor")]:
    scene = copy.deepcopy(start)
    for node in scene["nodes"]:
        for component in node.get("components", []):
            if component.get("type") == "main":
                component.setdefault("fields", {})["editor"] = mode
    with open(os.path.join(SCENES, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(scene, f, ensure_ascii=False, indent=2)
        f.write("\n")

with open(os.path.join(SCENES, "scenes.json"), encoding="utf-8") as f:
    listed = json.load(f)
for name in ["LogoScene", "skilltest", "monsterplant"]:
    if name not in listed["scenes"]:
        listed["scenes"].append(name)
with open(os.path.join(SCENES, "scenes.json"), "w", encoding="utf-8") as f:
    json.dump(listed, f, ensure_ascii=False, indent=2)
    f.write("\n")
