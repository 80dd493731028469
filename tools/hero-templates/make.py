#!/usr/bin/env python3
"""Writes the hero's templates from primitives (content/Resources/Prefabs/...).

The fighting hero "Actor/Hero/MainRole1002" with its children, the two base models the professions
name, the appearance and equipment part models of the Model table, the weapon models, the fight
weapons that pickups hand over, the monster-attracting node and the screen flash of a hit. Run it
after changing one:
    python3 tools/hero-templates/make.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs")


def mesh(shape, color, visible=True):
    f = {"Mesh": shape, "Color": color}
    if not visible:
        f["Visible"] = False
    return {"type": "MeshRenderer", "fields": f}


def node(name, position=None, scale=None, components=(), children=(), **extra):
    n = {"name": name}
    n.update(extra)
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


def skinned(shape, color, *bones):
    # A body part bends with the bones it names; equipment of the same part is made for the same bones.
    return [mesh(shape, color), {"type": "Vossa.SkinnedPart", "fields": {"BoneNames": list(bones)}}]


def skeleton():
    # The bones as a hierarchy: the part models hang on "Bip001 Head" (hair, face parts, hat).
    # About 1.8 tall: hips at 0.9, chest 1.25, the head's middle 1.62.
    return node("Bip001", position=(0, 0.9, 0), children=[
        node("Bip001 Spine", position=(0, 0.35, 0), children=[
            node("Bip001 Head", position=(0, 0.37, 0)),
            node("Bip001 L Hand", position=(-0.45, 0, 0)),
            node("Bip001 R Hand", position=(0.45, 0, 0)),
        ]),
        node("Bip001 L Foot", position=(-0.14, -0.85, 0)),
        node("Bip001 R Foot", position=(0.14, -0.85, 0)),
    ])


def hero_model(name, body, skin):
    # The four body parts the equipment replaces ("hero_face", "hero_body", "hero_body01" the hands,
    # "hero_body02" the feet) sit directly under the root; "weapon_point" and "weapon_point_l" hold
    # the rifle and the pistol.
    return node(name, children=[
        node("hero_body", position=(0, 1.17, 0), scale=(0.62, 0.6, 0.38), components=skinned("Cube", body, "Bip001", "Bip001 Spine")),
        node("hero_body01", position=(0, 1.28, 0), scale=(1.0, 0.15, 0.15),
             components=skinned("Cube", skin, "Bip001 L Hand", "Bip001 R Hand")),
        node("hero_body02", position=(0, 0.44, 0), scale=(0.48, 0.88, 0.32),
             components=skinned("Cube", "#2E3A5A", "Bip001 L Foot", "Bip001 R Foot")),
        node("hero_face", position=(0, 1.62, 0), scale=(0.42, 0.42, 0.42), components=skinned("Sphere", skin, "Bip001 Head")),
        skeleton(),
        node("weapon_point", position=(0.36, 1.2, 0.3)),
        node("weapon_point_l", position=(-0.36, 1.2, 0.3)),
    ])


def style_model(name, part_name, shape, color, position, scale, *bones):
    # An equipment's own version of a body part, made for the base model's bones.
    return node(name, children=[node(part_name, position=position, scale=scale, components=skinned(shape, color, *bones))])


def part(name, shape, color, position, scale):
    return node(name, children=[node("mesh", position=position, scale=scale, components=[mesh(shape, color)])])


def gun(name, color, length):
    # Barrel along +Z, so a weapon points where its holder faces.
    return node(name, children=[
        node("barrel", position=(0, 0, length / 2), scale=(0.08, 0.08, length), components=[mesh("Cube", color)]),
        node("stock", position=(0, -0.06, 0), scale=(0.1, 0.16, 0.2), components=[mesh("Cube", "#4A3A2A")]),
    ])


def effect(name, life, burst, lifetime, speed, size, color, lift=0.0, play_on_awake=False, children=()):
    # One burst of particles, gone after its life; the flash reads by its size and brightness. A
    # pooled effect is started by its pool; one made afresh for each shot starts itself. Lift raises
    # the burst over the point it is put at (a hit is placed on the ground under the round).
    fields = {"Duration": life, "Looping": False, "Burst": burst, "EmissionRate": 0,
              "StartLifetime": lifetime, "StartSpeed": speed, "StartSize": size, "StartColor": color}
    if play_on_awake:
        fields["PlayOnAwake"] = True
    return node(name, components=[
        {"type": "Vossa.EffectNode", "fields": {"LiveTime": life}},
        {"type": "Animator", "fields": {"ClipNames": ["Effect"], "ClipLengths": [life]}},
    ], children=[node("particles", position=(0, lift, 0) if lift else None, components=[{"type": "ParticleSystem", "fields": fields}])]
       + list(children))


def main_role():
    return node("MainRole1002", tag="MainRole", layer="MainRole",
        components=[
            {"type": "Vossa.Player", "fields": {
                "EffectNode": {"ref": "Effect"},
                "DangerEffect1": {"ref": "DangerEffect1"},
                "SafeEffect1": {"ref": "SafeEffect1"}}},
            {"type": "NavAgent"},
            {"type": "CapsuleCollider", "fields": {"Radius": 0.4, "Height": 1.8, "Center": [0, 0.9, 0]}},
            {"type": "Vossa.Platformer2DUserControl", "fields": {"mPlayer": {"ref": ""}}},
        ],
        children=[
            node("ModelNode", children=[
                # The hit volume monster bullets enter.
                node("Damage", tag="MainRoleDamageRange", components=[
                    {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 0.6, "Center": [0, 0.9, 0]}},
                    {"type": "Vossa.MainRoleDamageRange"},
                ]),
                # The attack radius on the ground: scale 1 is a radius of 3.
                node("FootEffect", scale=(1, 1, 1), children=[
                    node("ring", position=(0, 0.02, 0), scale=(6, 0.01, 6), components=[mesh("Cylinder", "#E0403040")]),
                ]),
            ]),
            # A bright ring under the hero's feet: where the player is, at a glance. The fight scales
            # this node by 0.8 of the attack radius over 3 and the foot effect above by the radius
            # over 3, so the disc stands clear above the red ring at every radius: a translucent
            # ring drawn first would otherwise hide it.
            node("GndNode", scale=(1, 1, 1), children=[
                node("disc", position=(0, 0.055, 0), scale=(0.55, 0.005, 0.55), components=[mesh("Cylinder", "#30E0FFA0")]),
            ]),
            node("FirePoint", position=(0.2, 1.2, 0.8)),
            node("point_weapon_01", position=(0.36, 1.2, 0.3)),
            node("point_weapon_02", position=(-0.36, 1.2, 0.3)),
            node("point_chest", position=(0, 1.25, 0)),
            node("point_head", position=(0, 1.9, 0)),
            node("Effect"),
            # Shown over the head: red while an enemy is locked, green while none is.
            node("DangerEffect1", position=(0, 2.25, 0), scale=(0.2, 0.2, 0.2), components=[mesh("Sphere", "#E03A2A")], active=False),
            node("SafeEffect1", position=(0, 2.25, 0), scale=(0.2, 0.2, 0.2), components=[mesh("Sphere", "#3AC05A")]),
        ])


def main():
    write("Actor/Hero/MainRole1002", main_role())
    # Bright clothes, so the hero stands out from the sand, the grass and every monster kind.
    write("Actor/Hero/hero_male", hero_model("hero_male", "#2F86F0", "#F0C8A0"))
    write("Actor/Hero/hero_female", hero_model("hero_female", "#E04A90", "#F4D0AE"))
    write("Actor/Hero/Hair/hair_short", part("hair_short", "Sphere", "#4A3018", (0, 0.12, -0.02), (0.45, 0.26, 0.45)))
    write("Actor/Hero/Hair/hair_long", part("hair_long", "Cube", "#6A4420", (0, 0.02, -0.08), (0.46, 0.47, 0.32)))
    write("Actor/Hero/Face/brow_1", part("brow_1", "Cube", "#2A1A0A", (0, 0.08, 0.19), (0.22, 0.03, 0.02)))
    write("Actor/Hero/Face/eye_1", part("eye_1", "Cube", "#1A1A2A", (0, 0.03, 0.2), (0.2, 0.04, 0.02)))
    write("Actor/Hero/Face/nose_1", part("nose_1", "Cube", "#D8A880", (0, -0.02, 0.21), (0.04, 0.06, 0.04)))
    write("Actor/Hero/Face/mouth_1", part("mouth_1", "Cube", "#A04040", (0, -0.09, 0.19), (0.12, 0.03, 0.02)))
    write("Actor/Hero/Face/cheek_1", part("cheek_1", "Cube", "#E8A0A0", (0, -0.04, 0.18), (0.3, 0.04, 0.02)))
    # A wide yellow hat: what the camera sees first from above.
    write("Actor/Hero/Equip/hat_01", part("hat_01", "Cylinder", "#FFC928", (0, 0.2, 0), (0.62, 0.07, 0.62)))
    write("Actor/Hero/Equip/coat_01", part("coat_01", "Cube", "#2F86F0", (0, 1.2, 0), (0.68, 0.56, 0.42)))
    write("Actor/Hero/Equip/glove_01", part("glove_01", "Cube", "#3A3A3A", (0, 1.28, 0), (1.08, 0.13, 0.13)))
    write("Actor/Hero/Equip/boot_01", part("boot_01", "Cube", "#5A3A1A", (0, 0.1, 0.03), (0.52, 0.2, 0.4)))
    write("Actor/Hero/Equip/coat_style_01", style_model("coat_style_01", "hero_body", "Cube", "#2F86F0", (0, 1.17, 0), (0.68, 0.64, 0.42),
                                                        "Bip001", "Bip001 Spine"))
    write("Weapon/rifle_01", gun("rifle_01", "#2A2A30", 0.8))
    write("Weapon/pistol_01", gun("pistol_01", "#404048", 0.35))
    write("Weapon/flamer_01", gun("flamer_01", "#A04A1A", 0.7))
    # Fight weapons handed over by pickups, named by the pickup's weapon kind.
    write("Weapon/weapon_laser", gun("weapon_laser", "#3AE0E0", 0.9))
    # The flash at the muzzle of every shot and the spark where a round meets a monster: big and
    # bright enough to read at the follow camera's distance, short enough not to hide the fight.
    # The flash also throws a short bright streak out of the barrel, so a shot at a monster close
    # enough to be hit at once still shows where it went.
    write("Effect/weapon/fx_muzzle", effect("fx_muzzle", 0.15, 14, 0.12, 6, 0.22, "#FFF0A0", play_on_awake=True, children=[
        node("streak", position=(0, 0, 0.45), scale=(0.12, 0.12, 0.9), components=[mesh("Cube", "#FFC23A")])]))
    write("Effect/weapon/fx_hit_spark", effect("fx_hit_spark", 0.35, 18, 0.3, 5, 0.26, "#FFD060", lift=0.9))
    # On a layer of its own, so no bullet stops on the hero's attraction sphere.
    write("AttractMonsterNode", node("AttractMonsterNode", layer="AttractMonster", components=[
        {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 8}}]))
    # The red flash over the screen when the hero is hit, gone after a moment.
    write("UI/BeHitted", node("BeHitted", components=[
        {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}},
        {"type": "Image", "fields": {"Color": "#C0101040", "RaycastTarget": False}},
        {"type": "Vossa.DelayDestroy", "fields": {"LiveTime": 0.3}},
    ]))


if __name__ == "__main__":
    main()
