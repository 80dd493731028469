#!/usr/bin/env python3
"""Writes the later islands' monster skills into the skill record files (content/config/skill/).

Each skill is built from the drifting shot (1004): its missile box, bullet and hit records are
copied, changed where the new skill differs, and written into their own files and as the copies the
links carry, in the writer's form (compact, ASCII escapes). Skills already shipped with these ids are
replaced; the rest of each file stays as it was. Also writes the bullet templates these skills name.
Run from anywhere.
"""
import copy, json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
SKILLS = os.path.join(ROOT, "config", "skill")
BASE = 1004

# Per skill: name, range, the box's changes, the bullet's, the hit's, and a second box (by id) fired with it.
NEW = {
    # The leech's cloud clings to it (the box binds the bullet to its owner) and hurts a hero who comes near.
    1007: dict(name="Leech cloud", range=3.5, box=dict(bind=1, spacing=2000, Offset=0.0),
               bullet=dict(name="Leech cloud", res="Prefabs/Bullet/bullet_cloud", livetime=1.2, speed=0.0, fProtectTime=0.0),
               hit=dict(name="Leech bite", damage=6000)),
    # The flare-bearer lights a flare on itself (the fire burst, which hurts nobody and flashes as it ends)
    # and, with it, fires the grunts' round.
    1008: dict(name="Flare shot", range=9.0, box=dict(bind=1, spacing=3000, Offset=0.0),
               bullet=dict(name="Flare", res="Prefabs/Bullet/bullet_boomfire", livetime=0.6, speed=0.0, hitedeff=7, hitedenemyeff=-1),
               hit=dict(name="Flare", damage=0), second=1002),
}

TEMPLATES = {
    "bullet_cloud": {"name": "bullet_cloud", "components": [
        {"type": "Vossa.NianZiBullet"},
        {"type": "SphereCollider", "fields": {"IsTrigger": True, "Radius": 3.2}}],
        # A flat opaque stain on the ground: a see-through shape drawn first would hide the leech inside it.
        "children": [{"name": "cloud", "position": [0, 0.03, 0], "scale": [6.0, 0.03, 6.0],
                      "components": [{"type": "MeshRenderer", "fields": {"Mesh": "Cylinder", "Color": "#5A2C78"}}]}]},
}


def load(kind):
    with open(os.path.join(SKILLS, kind + ".json"), encoding="utf-8") as f:
        return json.load(f)


def save(kind, records):
    with open(os.path.join(SKILLS, kind + ".json"), "w", encoding="utf-8") as f:
        f.write(json.dumps(records, separators=(",", ":")))


def put(records, record):
    """Replaces the record of the same id, or adds it after the last numbered record."""
    for i, r in enumerate(records):
        if r.get("id") == record["id"]:
            records[i] = record
            return
    last = max((i for i, r in enumerate(records) if r.get("id", -1) >= 0), default=-1)
    records.insert(last + 1, record)


def main():
    files = {k: load(k) for k in ("skill", "missilebox", "bullet", "hit")}
    by_id = {k: {r["id"]: r for r in v if "id" in r} for k, v in files.items()}
    for sid, spec in NEW.items():
        hit = dict(copy.deepcopy(by_id["hit"][BASE]), id=sid, **spec["hit"])
        bullet = copy.deepcopy(by_id["bullet"][BASE])
        bullet.update(id=sid, **spec["bullet"])
        bullet["Jump1"] = {"type": 3, "val": sid, "data": hit}
        box = copy.deepcopy(by_id["missilebox"][BASE])
        box.update(id=sid, name=spec["name"], **spec["box"])
        box["Jump1"] = {"type": 2, "val": sid, "data": bullet}
        skill = copy.deepcopy(by_id["skill"][BASE])
        skill.update(id=sid, name=spec["name"], WaringRange=spec["range"])
        skill["Jump1"] = {"type": 4, "val": sid, "data": box}
        if "second" in spec:
            skill["Jump2"] = {"type": 4, "val": spec["second"], "data": copy.deepcopy(by_id["missilebox"][spec["second"]])}
        for kind, record in (("hit", hit), ("bullet", bullet), ("missilebox", box), ("skill", skill)):
            put(files[kind], record)
    for kind, records in files.items():
        save(kind, records)
    for name, tree in TEMPLATES.items():
        with open(os.path.join(ROOT, "Resources", "Prefabs", "Bullet", name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tree, f, indent=2)
            f.write("\n")


if __name__ == "__main__":
    main()
