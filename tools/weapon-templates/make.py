#!/usr/bin/env python3
"""Writes the weapon tab's templates: the page (content/Resources/Prefabs/UI/WeaponUI.json) with its
three lists and their entries, the step-up, detail, inlay, recycle and effect-page windows, and the
screen effects they name (content/Resources/Prefabs/Effect/UI/). Run it after changing the layout:
    python3 tools/weapon-templates/make.py
"""
import json
import os
import runpy

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs")
UI = os.path.join(ROOT, "UI")
FX = os.path.join(ROOT, "Effect", "UI")

PANEL = "#22324AFF"
DARK = "#16202CF2"
BUTTON = "#3A6EA5"
GREEN = "#2E7D32"
GOLD = "#E0A030"
WHITE = "#FFFFFF"
PRICE = "#FDE47E"
# The quality colours of the steps (GeneralConfig "QualityColor"), for frames and effects.
QUALITY = ["#FFFFFF", "#6BD36B", "#4FA3F7", "#B36BF0", "#F5A623", "#F04E4E"]


# The hub's template writer, for the node helpers both share (read, not run as a script).
_HUB = runpy.run_path(os.path.join(os.path.dirname(__file__), "..", "hub-templates", "make.py"))
rect, stretch, node, ref = _HUB["rect"], _HUB["stretch"], _HUB["node"], _HUB["ref"]


def image(color, raycast=False, **extra):
    f = {"Color": color}
    if not raycast:
        f["RaycastTarget"] = False
    f.update(extra)
    return {"type": "Image", "fields": f}


def picture(name, pos, size, path=None, color=WHITE, active=True):
    extra = {"SpritePath": path} if path else {}
    return node(name, rect(pos, size), [image(color, False, **extra)], active=active)


def text(value, size=22, color=WHITE, align="MiddleCenter"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}}


def label(name, value, pos, size, font=22, color=WHITE, align="MiddleCenter", tip=None, active=True):
    comps = [text(value, font, color, align)]
    if tip:
        comps.append({"type": "LanguageTip", "fields": {"m_TipId": tip}})
    return node(name, rect(pos, size), comps, active=active)


def btn(name, caption, pos, size, color=BUTTON, tip=None, font=22, children=(), active=True, extra=()):
    kids = [label("Text", caption, (0, 0), size, font, tip=tip)] if caption is not None else []
    return node(name, rect(pos, size), [image(color, True), {"type": "Button"}] + list(extra), kids + list(children), active)


def fields(base, table):
    """Field -> (path under base, component) as root-relative references."""
    return {f: ref(base + ("/" + p if p else ""), c) for f, (p, c) in table.items()}


def window(name, cls, flds, children, order):
    comps = [stretch(), {"type": "Canvas", "fields": {"SortingOrder": order}},
             {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}},
             {"type": cls, "fields": flds}]
    return {"name": name, "components": comps, "children": children}


def write(folder, name, doc):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=1)
        f.write("\n")


def scroll(name, pos, size, template, spacing=10):
    content = node("Content", rect((0, 0), (0, 0), (0, 1), (1, 1), (0.5, 1)),
                   [{"type": "VerticalLayoutGroup", "fields": {"Spacing": spacing, "ChildControlWidth": False, "ChildControlHeight": False,
                                                                "ChildForceExpandHeight": False, "ChildAlignment": "UpperCenter"}},
                    {"type": "ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}}], [template])
    viewport = node("Viewport", stretch(), [image("#0E162080", True), {"type": "RectMask2D"}], [content])
    return node(name, rect(pos, size), [{"type": "ScrollRect", "fields": {
        "Content": ref(name + "/Viewport/Content", "RectTransform"), "Viewport": ref(name + "/Viewport", "RectTransform"), "Horizontal": False}}],
        [viewport])


def marker(name, value, pos, color, size=(44, 30), active=False):
    return node(name, rect(pos, size), [image(color, False)], [label("Text", value, (0, 0), size, 18)], active)


def follow():
    return {"type": "Vossa.WeaponUI_Item_Follow"}


def cost(i, x):
    return node("Cost%d" % i, rect((x, 0), (70, 40)), [], [
        picture("costIcon%d" % i, (-20, 0), (32, 32), "Icons/mdt" if i == 4 else None),
        label("costNum%d" % i, "0", (18, 0), (60, 30), 18, PRICE, "MiddleLeft")])


# ---- the page and its entries ----

def main_entry(base):
    up = btn("UpBtn", None, (380, 20), (260, 90), GREEN, extra=[{"type": "OnButtonPressed"}], children=[
        picture("CmIcon", (-80, 10), (40, 40)),
        label("CmNum", "0", (10, 10), (120, 36), 22, PRICE, "MiddleLeft"),
        label("dotxt", "Upgrade", (0, -25), (240, 30), 20, tip=9110),
        label("MaxTxt", "MAX", (0, 0), (240, 60), 32, GOLD, tip=9111, active=False)])
    inner = node("InnerNode", rect((0, 0), (260, 50)), [], [node("CostNode", rect((0, 8), (300, 44)), [], [cost(1, -105), cost(2, -35), cost(3, 35), cost(4, 105)])])
    step = node("StepNode", rect((380, 20), (320, 110)), [], [
        btn("StepUpBtn", None, (0, 0), (260, 90), "#6A1B9A", children=[label("stepDotxt", "Step up", (0, -28), (240, 30), 20, tip=9112)]),
        btn("StepUpNeedDiamondBtn", None, (0, 0), (310, 106), "#8E24AA", active=False, children=[label("Text", "Step up", (0, -34), (240, 30), 20, tip=9112)]),
        inner], False)
    upmore = btn("UpMoreBtn", None, (380, -80), (220, 60), "#00897B", active=False, children=[
        picture("UpMoreCmIcon", (-80, 0), (32, 32)),
        label("UpMoreCmNum", "0", (-10, 0), (90, 30), 18, PRICE),
        label("UpMoreDoTxt", "lv", (70, 0), (70, 30), 20)])
    skills = node("SkillList", rect((-250, -75), (200, 70)), [], [
        btn("IconBg1", None, (-40, 0), (64, 64), "#455A64", children=[picture("Icon1", (0, 0), (52, 52))]),
        btn("IconBg2", None, (40, 0), (64, 64), "#455A64", children=[picture("Icon2", (0, 0), (52, 52))])])
    item = node("Item", stretch(), [], [
        picture("EquipBg", (0, 0), (1180, 245), None, "#E0A03040", False),
        picture("WeaponBg", (-470, 0), (220, 220), None, "#2B3A4F"),
        # The picture leaves the clipped list for the page's second viewport and follows its holder.
        node("IconHolder", rect((-470, 0), (170, 170)), [], [node("WeaponIcon", rect((0, 0), (170, 170)), [image(WHITE, False), {"type": "Button"}, follow()])]),
        node("EffectPos", rect((-470, 0), (10, 10)), []),
        label("WeaponNameTxt", "", (-130, 80), (420, 40), 30, WHITE, "MiddleLeft"),
        label("WeaponLvTxt", "", (-130, 40), (420, 32), 22, "#D0D8E0", "MiddleLeft"),
        node("Atk", rect((-130, 0), (420, 32)), [], [label("Param1NameTxt", "ATK", (-170, 0), (80, 30), 22, GOLD, "MiddleLeft", tip=9113),
                                                     label("Param1Txt", "0", (20, 0), (300, 30), 24, WHITE, "MiddleLeft")]),
        node("AtkSpeed", rect((-130, -30), (420, 32)), [], [label("Param2NameTxt", "SPD", (-170, 0), (80, 30), 22, GOLD, "MiddleLeft"),
                                                            label("Param2Txt", "0", (20, 0), (300, 30), 24, WHITE, "MiddleLeft")], False),
        skills,
        marker("Equip", "E", (-560, 95), GOLD, (60, 30)),
        marker("NewWeapon", "NEW", (-500, -100), "#43A047", (60, 30)),
        marker("NewIMG", "!", (-455, -100), "#43A047", (30, 30)),
        marker("WeaponUp", "\u25b2", (520, 90), "#43A047", (36, 30)),
        node("Mask1", stretch(), [image("#000000B0", False)], [label("MaskTxt", "", (250, 0), (560, 80), 22, "#FFB74D")], False),
        btn("UnlockBtn", None, (380, 0), (260, 90), "#C62828", active=False, children=[
            picture("u_CmIcon", (-80, 12), (40, 40)),
            label("u_CmNum", "0", (10, 12), (120, 36), 22, WHITE, "MiddleLeft"),
            label("u_dotxt", "Unlock", (0, -25), (240, 30), 20, tip=9114)]),
        up, step, upmore,
        node("LeftPos", rect((380, -80), (10, 10)), []),
        node("RightPos", rect((760, -80), (10, 10)), []),
        btn("detail", "i", (560, -95), (40, 40), "#455A64"),
        btn("LevelInheritance", None, (500, -95), (40, 40), "#455A64", active=False),
        picture("InheritMask", (0, 0), (1180, 245), None, "#FFFFFFFF", False)])
    entry = node("WeaponItemUI", rect((0, 0), (1180, 245)), [
        image("#22324AF0", False), {"type": "LayoutElement", "fields": {"PreferredHeight": 245, "PreferredWidth": 1180}},
        {"type": "Vossa.WeaponUI_WeaponItemUI", "fields": fields(base, {
            "m_Item": ("Item", None), "m_AskBg": ("AskBg", "Image"), "m_AskIcon": ("AskIcon", "Image"), "m_AskTxt": ("AskTxt", "Text"),
            "m_EquipBtn": ("EquipBtn", "Button"), "m_WeaponBg": ("Item/WeaponBg", "Image"), "m_WeaponIcon": ("Item/IconHolder/WeaponIcon", "Image"),
            "m_EffectPos": ("Item/EffectPos", None), "m_WeaponNameTxt": ("Item/WeaponNameTxt", "Text"), "m_WeaponLvTxt": ("Item/WeaponLvTxt", "Text"),
            "m_Atk": ("Item/Atk", None), "m_Param1NameTxt": ("Item/Atk/Param1NameTxt", "Text"), "m_Param1Txt": ("Item/Atk/Param1Txt", "Text"),
            "m_AtkSpeed": ("Item/AtkSpeed", None), "m_Param2NameTxt": ("Item/AtkSpeed/Param2NameTxt", "Text"), "m_Param2Txt": ("Item/AtkSpeed/Param2Txt", "Text"),
            "m_SkillList": ("Item/SkillList", None), "m_IconBg1": ("Item/SkillList/IconBg1", "Button"), "m_Icon1": ("Item/SkillList/IconBg1/Icon1", "Image"),
            "m_IconBg2": ("Item/SkillList/IconBg2", "Button"), "m_Icon2": ("Item/SkillList/IconBg2/Icon2", "Image"),
            "m_Equip": ("Item/Equip", "Image"), "m_EquipBg": ("Item/EquipBg", "Image"), "m_NewWeapon": ("Item/NewWeapon", "Image"),
            "m_NewIMG": ("Item/NewIMG", "Image"), "m_WeaponUp": ("Item/WeaponUp", "Image"), "m_Mask1": ("Item/Mask1", "Image"),
            "m_MaskTxt": ("Item/Mask1/MaskTxt", "Text"), "m_UnlockBtn": ("Item/UnlockBtn", "Button"), "m_u_CmIcon": ("Item/UnlockBtn/u_CmIcon", "Image"),
            "m_u_CmNum": ("Item/UnlockBtn/u_CmNum", "Text"), "m_u_dotxt": ("Item/UnlockBtn/u_dotxt", "Text"), "m_detail": ("Item/detail", "Button"),
            "m_LevelInheritance": ("Item/LevelInheritance", "Button"), "m_InheritMask": ("Item/InheritMask", "Image"),
            "m_UpBtn": ("Item/UpBtn", "Button"), "m_CmIcon": ("Item/UpBtn/CmIcon", "Image"), "m_CmNum": ("Item/UpBtn/CmNum", "Text"),
            "m_dotxt": ("Item/UpBtn/dotxt", "Text"), "m_MaxTxt": ("Item/UpBtn/MaxTxt", "Text"), "m_StepNode": ("Item/StepNode", None),
            "m_StepUpBtn": ("Item/StepNode/StepUpBtn", "Button"), "m_StepUpNeedDiamondBtn": ("Item/StepNode/StepUpNeedDiamondBtn", "Button"),
            "m_InnerNode": ("Item/StepNode/InnerNode", None), "m_CostNode": ("Item/StepNode/InnerNode/CostNode", None),
            **{"m_Cost%d" % i: ("Item/StepNode/InnerNode/CostNode/Cost%d" % i, None) for i in range(1, 5)},
            **{"m_costIcon%d" % i: ("Item/StepNode/InnerNode/CostNode/Cost%d/costIcon%d" % (i, i), "Image") for i in range(1, 5)},
            **{"m_costNum%d" % i: ("Item/StepNode/InnerNode/CostNode/Cost%d/costNum%d" % (i, i), "Text") for i in range(1, 5)},
            "m_stepDotxt": ("Item/StepNode/StepUpBtn/stepDotxt", "Text"), "m_UpMoreBtn": ("Item/UpMoreBtn", "Button"),
            "m_UpMoreCmIcon": ("Item/UpMoreBtn/UpMoreCmIcon", "Image"), "m_UpMoreCmNum": ("Item/UpMoreBtn/UpMoreCmNum", "Text"),
            "m_UpMoreDoTxt": ("Item/UpMoreBtn/UpMoreDoTxt", "Text"), "m_LeftPos": ("Item/LeftPos", None), "m_RightPos": ("Item/RightPos", None)})}],
        [btn("EquipBtn", None, (-300, 0), (580, 245), "#00000001", extra=[{"type": "NewbieGuideButton"}]), item,
         picture("AskBg", (0, 0), (1180, 245), None, "#101822F0", False), picture("AskIcon", (-470, 0), (120, 120), "Icons/lock", WHITE, False),
         label("AskTxt", "", (100, 0), (800, 60), 26, GOLD, active=False)])
    return entry


OTHER = {
    # entry class, template name, per-twin field names: bg, new, equip button, name, icon, equipped mark, level, up mark, second new
    "sub": ("Vossa.WeaponUI_SubWeaponItemUI", "SubWeaponItemUI", ["m_SubWeaponBg", "m_NewSubWeapon", "m_SubEquipBtn", "m_SubWeaponNameTxt",
                                                               "m_SubWeaponIcon", "m_SubEquip", "m_SubLvtxt", "m_SubWeaponUp", "m_NewIMG_sub"]),
    "pet": ("Vossa.WeaponUI_PetItemUI", "PetItemUI", ["m_PetWeaponBg", "m_NewPet", "m_PetEquipBtn", "m_PetWeaponNameTxt",
                                                    "m_PetWeaponIcon", "m_Pet", "m_PetLvtxt", "m_PetUp", "m_NewIMG_pet"]),
}


def other_entry(kind, base):
    cls, name, f = OTHER[kind]
    body = node("Item", stretch(), [], [
        picture("Bg", (-500, 0), (140, 140), None, "#2B3A4F"),
        node("Effect", rect((-500, 0), (10, 10)), []),
        picture("Icon", (-500, 0), (110, 110)),
        picture("Lock", (-500, 0), (50, 50), "Icons/lock"),
        picture("bottom", (-500, -62), (140, 16), None, "#6BD36B"),
        label("NameTxt", "", (-230, 40), (360, 36), 26, WHITE, "MiddleLeft"),
        label("Lvtxt", "", (-230, 5), (360, 30), 22, "#D0D8E0", "MiddleLeft"),
        node("AtkMsg", rect((-230, -32), (360, 30)), [], [label("AtkTitle", "Bonus", (-130, 0), (100, 30), 20, GOLD, "MiddleLeft", tip=9115),
                                                          label("Atk", "", (30, 0), (200, 30), 22, WHITE, "MiddleLeft")]),
        label("Unlocktxt", "", (150, 0), (360, 60), 20, "#FFB74D"),
        node("progress_bg", rect((150, -45), (200, 12)), [image("#33414F", False)], [node("passProgress", stretch(), [image("#7CD67C", False, Type="Filled")])], False),
        picture("Moneyiconbtn", (110, 0), (32, 32)),
        label("Moneycostbtn", "", (200, 0), (140, 30), 20, WHITE, "MiddleLeft"),
        btn("BtnUnlock", "Unlock", (420, 0), (180, 60), "#C62828", 9114),
        btn("BtnUpgrade", "Upgrade", (420, 0), (180, 60), GREEN, 9110),
        btn("EquipBtn", "Equip", (420, 50), (140, 40), BUTTON, 9116, extra=[{"type": "NewbieGuideButton"}]),
        marker("Equipped", "E", (-555, 55), GOLD, (40, 30)),
        marker("New", "NEW", (-490, 55), "#43A047", (60, 30)),
        marker("NewIMG", "!", (-445, 55), "#43A047", (30, 30)),
        btn("detail", "i", (555, -50), (40, 40), "#455A64"),
        picture("AskIcon", (-500, 0), (60, 60), None, "#FFFFFF", False)])
    upnode = node("UpHolder", rect((-450, -50), (36, 30)), [], [node("UpNode", rect((0, 0), (36, 30)), [follow()], [marker("Up", "\u25b2", (0, 0), "#43A047", (36, 30))])])
    mask = picture("Mask", (0, 0), (1180, 150), None, "#E0A03030", False)
    table = {f[0]: ("Item/Bg", "Image"), "m_Item": ("Item", None), f[1]: ("Item/New", "Image"), "m_Mask": ("Mask", "Image"),
             "m_bottom": ("Item/bottom", "Image"), f[2]: ("Item/EquipBtn", "Button"), f[3]: ("Item/NameTxt", "Text"), "m_UpNode": ("UpHolder/UpNode", None),
             f[4]: ("Item/Icon", "Image"), "m_Lock": ("Item/Lock", "Image"), f[5]: ("Item/Equipped", "Image"), f[6]: ("Item/Lvtxt", "Text"),
             f[7]: ("UpHolder/UpNode/Up", None), "m_AtkMsg": ("Item/AtkMsg", None), "m_AtkTitle": ("Item/AtkMsg/AtkTitle", "Text"), "m_Atk": ("Item/AtkMsg/Atk", "Text"),
             "m_detail": ("Item/detail", "Button"), f[8]: ("Item/NewIMG", "Image"), "m_Effect": ("Item/Effect", None),
             "m_progress_bg": ("Item/progress_bg", "Image"), "m_passProgress": ("Item/progress_bg/passProgress", "Image"),
             "m_BtnUnlock": ("Item/BtnUnlock", "Button"), "m_BtnUpgrade": ("Item/BtnUpgrade", "Button"), "m_Moneyiconbtn": ("Item/Moneyiconbtn", "Image"),
             "m_Moneycostbtn": ("Item/Moneycostbtn", "Text"), "m_Unlocktxt": ("Item/Unlocktxt", "Text"), "m_AskIcon": ("Item/AskIcon", "Image")}
    return node(name, rect((0, 0), (1180, 150)), [image("#22324AF0", False), {"type": "LayoutElement", "fields": {"PreferredHeight": 150, "PreferredWidth": 1180}},
                                                   {"type": cls, "fields": fields(base, table)}], [body, mask, upnode])


def tab(name, caption, tip, x, prefix):
    return btn(name, None, (x, 0), (220, 56), "#2B3A4F", children=[
        picture(prefix + "_img_active", (0, 0), (220, 56), None, "#E0A03080", False),
        label(prefix + "_txt", caption, (0, 0), (200, 50), 24, tip=tip),
        picture(prefix + "_lock", (0, 0), (40, 40), "Icons/lock", WHITE, False),
        # Above the label, on the tab's top edge.
        marker("New", "NEW", (-90, 40), "#43A047", (50, 24)),
        marker("Up", "\u25b2", (95, 40), "#43A047", (28, 24))], extra=[{"type": "NewbieGuideButton"}] if prefix != "weapon" else [])


def weapon_ui():
    area = "Area"
    lists = []
    for key, node_cls, entry in (("Weapon", "Vossa.WeaponNode", main_entry(area + "/WeaponList/Viewport/Content/WeaponItemUI")),
                                 ("SubWeapon", "Vossa.SubWeaponNode", other_entry("sub", area + "/SubWeaponList/Viewport/Content/SubWeaponItemUI")),
                                 ("Pet", "Vossa.PetNode", other_entry("pet", area + "/PetList/Viewport/Content/PetItemUI"))):
        s = scroll(area + "/" + key + "List", (0, -40), (1200, 440), entry)
        s["name"] = key + "List"
        s["components"].append({"type": node_cls})
        lists.append(s)
    tabs = node("Tabs", rect((-120, 218), (720, 56)), [], [
        tab("WeaponTab", "Main weapons", 9117, -240, "weapon"), tab("SubWeaponTab", "Sub-weapons", 9118, 0, "subweapon"), tab("PetTab", "Pets", 9119, 240, "pet")])
    area_node = node(area, rect((0, 18), (1240, 516)), [], [tabs, btn("ShowMaxGunBtn", "Qualities", (520, 218), (180, 50), "#6A1B9A", 9120)] + lists +
                     [node("Viewport2", stretch(), [image("#00000000", False)])])
    t = lambda n: "Area/Tabs/" + n
    flds = {
        "m_WeaponViewport": ref("Area/WeaponList/Viewport", "Image"), "m_WeaponContent": ref("Area/WeaponList/Viewport/Content"),
        "m_WeaponItemUI": ref("Area/WeaponList/Viewport/Content/WeaponItemUI", "Vossa.WeaponUI_WeaponItemUI"),
        "m_SubWeaponViewport": ref("Area/SubWeaponList/Viewport", "Image"), "m_SubWeaponContent": ref("Area/SubWeaponList/Viewport/Content"),
        "m_SubWeaponItemUI": ref("Area/SubWeaponList/Viewport/Content/SubWeaponItemUI", "Vossa.WeaponUI_SubWeaponItemUI"),
        "m_PetViewport": ref("Area/PetList/Viewport", "Image"), "m_PetContent": ref("Area/PetList/Viewport/Content"),
        "m_PetItemUI": ref("Area/PetList/Viewport/Content/PetItemUI", "Vossa.WeaponUI_PetItemUI"),
        "m_Viewport2": ref("Area/Viewport2", "Image"), "m_Tabs": ref("Area/Tabs"), "m_ShowMaxGunBtn": ref("Area/ShowMaxGunBtn", "Button"),
    }
    for tab_name, prefix, new, up in (("WeaponTab", "weapon", "m_NewWp", "m_TabWeaponUp"), ("SubWeaponTab", "subweapon", "m_NewSubWp", "m_TabSubWeaponUp"),
                                      ("PetTab", "pet", "m_NewPet", "m_TabPetUp")):
        flds["m_" + tab_name] = ref(t(tab_name), "Button")
        flds["m_%s_img_active" % prefix] = ref(t(tab_name + "/%s_img_active" % prefix), "Image")
        flds[new] = ref(t(tab_name + "/New"), "Image")
        flds[up] = ref(t(tab_name + "/Up"), "Image")
        flds["m_%s_lock" % prefix] = ref(t(tab_name + "/%s_lock" % prefix), "Image")
        flds["m_%s_txt" % prefix] = ref(t(tab_name + "/%s_txt" % prefix), "Text")
    root = {"name": "WeaponUI", "components": [stretch(), {"type": "Vossa.WeaponUI", "fields": flds}],
            "children": [node("Canvas1", stretch(), []), node("bg", stretch(), [image("#3A2420", False)]), area_node]}
    write(UI, "WeaponUI", root)


# ---- windows ----

def dialog(w, h, title, tip, children, name="bg"):
    return node(name, rect((0, 0), (w, h)), [image(PANEL, True)], [
        node("titlebar", rect((0, h // 2 - 30), (w, 60)), [image("#2F4566", False)], [label("title", title, (0, 0), (w - 40, 50), 28, GOLD, tip=tip)])] + children)


def compare_rows(y0):
    rows = []
    for i, (cap, tip) in enumerate((("Quality", 9121), ("Max level", 9122), ("ATK", 9113)), 1):
        rows.append(node("Up%d" % i, rect((0, y0 - (i - 1) * 44), (560, 40)), [], [
            label("Title%d" % i, cap, (-190, 0), (160, 36), 22, "#D0D8E0", tip=tip),
            label("old%d" % i, "", (-20, 0), (150, 36), 24),
            label("arrow", "\u2192", (70, 0), (40, 36), 24, GOLD),
            label("new%d" % i, "", (170, 0), (150, 36), 24)]))
    return rows


def compare_fields():
    f = {"m_Title": ref("bg/titlebar/title", "Text")}
    for i in range(1, 4):
        f["m_Up%d" % i] = ref("bg/Up%d" % i)
        f["m_Title%d" % i] = ref("bg/Up%d/Title%d" % (i, i), "Text")
        f["m_old%d" % i] = ref("bg/Up%d/old%d" % (i, i), "Text")
        f["m_new%d" % i] = ref("bg/Up%d/new%d" % (i, i), "Text")
    return f


def confirm_step_up():
    costs = node("Costs", rect((0, -110), (560, 50)), [], [cost(i, -210 + (i - 1) * 140) for i in range(1, 5)])
    bg = dialog(640, 470, "Step up", 9112, [
        label("GunName", "", (0, 160), (560, 36), 26),
        picture("toGun", (0, 95), (100, 100)),
        *compare_rows(20),
        costs,
        label("costTip", "Missing pieces are paid in MDT.", (0, -150), (560, 30), 18, "#FFB74D", tip=9123),
        btn("Btn1", "Close", (-130, -200), (200, 56), "#455A64", 9124),
        btn("Btn2", "Step up", (130, -200), (200, 56), "#6A1B9A", 9112)])
    f = compare_fields()
    f.update({"m_Btn1": ref("bg/Btn1", "Button"), "m_Btn2": ref("bg/Btn2", "Button"), "m_GunName": ref("bg/GunName", "Text"),
              "m_toGun": ref("bg/toGun", "Image"), "m_costTip": ref("bg/costTip", "Text")})
    for i in range(1, 5):
        f["m_Cost%d" % i] = ref("bg/Costs/Cost%d" % i)
        f["m_costIcon%d" % i] = ref("bg/Costs/Cost%d/costIcon%d" % (i, i), "Image")
        f["m_costNum%d" % i] = ref("bg/Costs/Cost%d/costNum%d" % (i, i), "Text")
    write(UI, "ConfirmStepUpUI", window("ConfirmStepUpUI", "Vossa.ConfirmStepUpUI", f, [bg], 50))


def step_up_success():
    bg = dialog(640, 420, "Step up done", 9125, [
        node("AllNode", rect((0, 0), (600, 360)), [], []),
        picture("bgBottom", (0, 60), (160, 40), None, "#E0A03060"),
        node("EffectPos", rect((0, 100), (10, 10)), []),
        picture("MatIcon", (0, 110), (100, 100)),
        label("MatName", "", (0, 50), (400, 30), 22),
        *compare_rows(0),
        btn("CloseBtn", "OK", (0, -170), (200, 56), BUTTON, 9126)])
    f = compare_fields()
    f.update({"m_AllNode": ref("bg/AllNode"), "m_titletxt": ref("bg/titlebar/title", "Text"), "m_bgBottom": ref("bg/bgBottom", "Image"),
              "m_EffectPos": ref("bg/EffectPos"), "m_MatIcon": ref("bg/MatIcon", "Image"), "m_MatName": ref("bg/MatName", "Text"),
              "m_CloseBtn": ref("bg/CloseBtn", "Button")})
    write(UI, "WeaponGunStepUpSuccessUI", window("WeaponGunStepUpSuccessUI", "Vossa.WeaponGunStepUpSuccessUI", f, [bg], 51))


def bars(y0):
    out = []
    for i, (cap, tip) in enumerate((("Power", 9127), ("Speed", 9128), ("Range", 9129)), 1):
        out.append(node("stat%d" % i, rect((0, y0 - (i - 1) * 34), (560, 30)), [], [
            label("name", cap, (-220, 0), (110, 28), 20, "#D0D8E0", tip=tip),
            node("barbg", rect((60, 0), (350, 14)), [image("#33414F", False)], [
                node("progress%d" % i, rect((0, 0), (700, 14), (0, 0.5), (0, 0.5), (0, 0.5)), [image("#4FA3F7", False, **{})])]),
            label("amount%d" % i, "0", (250, 0), (60, 28), 20)]))
    return out


def bar_fields(base, f):
    for i in range(1, 4):
        f["m_progress%d" % i] = ref("%s/stat%d/barbg/progress%d" % (base, i, i), "Image")
        f["m_amount%d" % i] = ref("%s/stat%d/amount%d" % (base, i, i), "Text")


def slot(name, x):
    return btn(name, None, (x, 0), (84, 84), "#2B3A4F", children=[
        picture("gunIcon", (0, 0), (70, 70), None, WHITE, False), label("addIcon", "+", (0, 0), (60, 60), 40, "#7CD67C"),
        picture("lock", (0, 0), (40, 40), "Icons/lock")])


def gun_msg():
    pips = node("qualityList", rect((-200, 150), (200, 20)), [], [picture("m_q%d" % i, (-75 + (i - 1) * 30, 0), (24, 16), None, GOLD) for i in range(1, 7)])
    bg = dialog(900, 620, "Weapon", 9130, [
        picture("qualityBottom", (-250, 40), (240, 40), None, "#E0A03060"),
        node("effect", rect((-250, 80), (10, 10)), []),
        picture("toGun", (-250, 100), (200, 200)),
        pips,
        label("title1", "ATK", (150, 230), (300, 30), 22, GOLD, tip=9113),
        label("oldAtk", "", (70, 195), (160, 36), 26),
        picture("toIcon", (170, 195), (30, 20), None, GOLD),
        label("newAtk", "", (270, 195), (160, 36), 26, "#7CD67C"),
        label("maxAtk", "", (150, 195), (300, 36), 26, active=False),
        node("stats", rect((160, 120), (560, 110)), [], bars(34)),
        label("title2", "Skills", (-250, -50), (300, 30), 22, GOLD, tip=9131),
        btn("IconBg1", None, (-300, -100), (64, 64), "#455A64", children=[picture("Icon1", (0, 0), (52, 52))]),
        btn("IconBg2", None, (-210, -100), (64, 64), "#455A64", children=[picture("Icon2", (0, 0), (52, 52))]),
        label("title3", "Inlay", (150, 40), (300, 30), 22, GOLD, tip=9132),
        label("msg", "", (150, 0), (520, 50), 18, "#D0D8E0"),
        node("slots", rect((150, -80), (420, 90)), [], [slot("Gun1", -150), slot("Gun2", -50), slot("Gun3", 50), slot("Gun4", 150)]),
        btn("EquipBtn", "Equip", (-220, -250), (200, 56), GREEN, 9116, extra=[{"type": "NewbieGuideButton"}]),
        btn("CancleEquipBtn", "Equipped", (-220, -250), (200, 56), "#455A64", 9133, active=False),
        btn("Confirm", "Qualities", (60, -250), (200, 56), "#6A1B9A", 9120),
        btn("Btn1", "X", (420, 280), (48, 48), "#B71C1C")])
    f = {"m_Btn1": ref("bg/Btn1", "Button"), "m_qualityBottom": ref("bg/qualityBottom", "Image"), "m_toGun": ref("bg/toGun", "Image"),
         "m_qualityList": ref("bg/qualityList"), "m_effect": ref("bg/effect"), "m_title1": ref("bg/title1", "Text"), "m_title2": ref("bg/title2", "Text"),
         "m_title3": ref("bg/title3", "Text"), "m_toIcon": ref("bg/toIcon", "Image"), "m_oldAtk": ref("bg/oldAtk", "Text"), "m_newAtk": ref("bg/newAtk", "Text"),
         "m_maxAtk": ref("bg/maxAtk", "Text"), "m_IconBg1": ref("bg/IconBg1", "Button"), "m_Icon1": ref("bg/IconBg1/Icon1", "Image"),
         "m_IconBg2": ref("bg/IconBg2", "Button"), "m_Icon2": ref("bg/IconBg2/Icon2", "Image"), "m_msg": ref("bg/msg", "Text"),
         "m_EquipBtn": ref("bg/EquipBtn", "Button"), "m_CancleEquipBtn": ref("bg/CancleEquipBtn", "Button"), "m_Confirm": ref("bg/Confirm", "Button")}
    for i in range(1, 7):
        f["m_q%d" % i] = ref("bg/qualityList/m_q%d" % i, "Image")
    for i in range(1, 5):
        f["m_Gun%d" % i] = ref("bg/slots/Gun%d" % i, "Button")
    bar_fields("bg/stats", f)
    write(UI, "WeaponGunMsgUI", window("WeaponGunMsgUI", "Vossa.WeaponGunMsgUI", f, [bg], 50))


def add_gun_list():
    base = "bg/List/Viewport/Content/MatItemUI"
    entry = node("MatItemUI", rect((0, 0), (640, 90)), [image("#2B3A4F", False), {"type": "LayoutElement", "fields": {"PreferredHeight": 90, "PreferredWidth": 640}},
                                                       {"type": "Vossa.WeaponAddGunList_MatItemUI", "fields": fields(base, {
                                                           "m_MatName": ("MatName", "Text"), "m_MatIcon": ("MatIcon", "Image"), "m_SkillTitle": ("SkillTitle", "Text"),
                                                           "m_SkillDes": ("SkillDes", "Text"), "m_HasUse": ("HasUse", "Image"), "m_AtkAdd_tip": ("AtkAdd_tip", "Text"),
                                                           "m_MatItemBtn": ("MatItemBtn", "Button"), "m_Equip": ("Equip", "Image")})}], [
        btn("MatItemBtn", None, (0, 0), (640, 90), "#00000001"),
        picture("MatIcon", (-270, 0), (70, 70)),
        label("MatName", "", (-110, 22), (220, 30), 22, WHITE, "MiddleLeft"),
        label("SkillTitle", "", (-110, -10), (220, 26), 18, GOLD, "MiddleLeft"),
        label("SkillDes", "", (140, 10), (260, 50), 16, "#D0D8E0", "MiddleLeft"),
        label("AtkAdd_tip", "", (140, -28), (260, 24), 16, "#7CD67C", "MiddleLeft"),
        marker("HasUse", "IN", (280, 30), "#455A64", (40, 24)),
        marker("Equip", "E", (-300, 30), GOLD, (30, 24))])
    s = scroll("bg/List", (0, -30), (680, 380), entry, 6)
    s["name"] = "List"
    bg = dialog(720, 480, "Choose a weapon to inlay", 9134, [s, btn("CloseBtn", "X", (330, 210), (48, 48), "#B71C1C")])
    write(UI, "WeaponAddGunList", window("WeaponAddGunList", "Vossa.WeaponAddGunList", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_MatItemUI": ref(base, "Vossa.WeaponAddGunList_MatItemUI")}, [bg], 52))


def confirm_add_gun():
    bg = dialog(560, 300, "Inlay", 9132, [
        label("confirmtxt", "Inlay your equipped weapon? The shown weapon is equipped instead.", (0, 20), (500, 90), 22, tip=9135),
        btn("DelayBtn", "Later", (-130, -90), (200, 56), "#455A64", 9136),
        btn("Confirm", "Inlay", (130, -90), (200, 56), GREEN, 9132),
        btn("Close", "X", (250, 120), (44, 44), "#B71C1C")])
    write(UI, "WeaponConfirmAddGunUI", window("WeaponConfirmAddGunUI", "Vossa.WeaponConfirmAddGunUI", {
        "m_Close": ref("bg/Close", "Button"), "m_confirmtxt": ref("bg/confirmtxt", "Text"), "m_DelayBtn": ref("bg/DelayBtn", "Button"),
        "m_Confirm": ref("bg/Confirm", "Button")}, [bg], 53))


def other_msg(name, cls, title, tip, desc):
    bg = dialog(760, 520, title, tip, [
        picture("qualityShadow", (-220, 60), (200, 200), None, "#2B3A4F"),
        picture("toGun", (-220, 60), (150, 150)),
        label("title", "Bonus", (150, 180), (300, 30), 22, GOLD, tip=9115),
        node("Up1", rect((150, 140), (360, 40)), [], [label("oldAtk", "", (-100, 0), (140, 36), 26), label("arrow", "\u2192", (0, 0), (40, 36), 24, GOLD),
                                                      label("newAtk", "", (100, 0), (140, 36), 26, "#7CD67C")]),
        label("maxAtk", "", (150, 140), (300, 36), 26, active=False),
        label("WpnDetails", desc, (150, 70), (420, 80), 18, "#D0D8E0"),
        node("stats", rect((40, -120), (560, 110)), [], bars(34)),
        btn("Btn1", "X", (350, 230), (48, 48), "#B71C1C")])
    f = {"m_Btn1": ref("bg/Btn1", "Button"), "m_qualityShadow": ref("bg/qualityShadow", "Image"), "m_toGun": ref("bg/toGun", "Image"),
         "m_title": ref("bg/title", "Text"), "m_Up1": ref("bg/Up1"), "m_oldAtk": ref("bg/Up1/oldAtk", "Text"), "m_newAtk": ref("bg/Up1/newAtk", "Text"),
         "m_maxAtk": ref("bg/maxAtk", "Text"), "m_WpnDetails": ref("bg/WpnDetails", "Text")}
    bar_fields("bg/stats", f)
    write(UI, name, window(name, cls, f, [bg], 50))


def quality_list():
    rows = [node("row%d" % i, rect((0, 120 - i * 40), (520, 36)), [image(QUALITY[i] + "30", False)], [
        label("name", "", (-150, 0), (200, 30), 22, QUALITY[i], tip=4929 + i),
        label("slots", "", (100, 0), (300, 30), 18, "#D0D8E0", tip=9140 + i)]) for i in range(6)]
    bg = dialog(600, 460, "Qualities", 9120, rows + [
        picture("toGun", (-240, 150), (10, 10), None, "#00000000"), picture("q1", (240, 150), (10, 10), None, "#00000000"),
        btn("RecycleBtn", "Recycle", (-120, -180), (200, 56), "#C62828", 9137, active=False),
        btn("Btn1", "Close", (120, -180), (200, 56), "#455A64", 9124)])
    write(UI, "WeaponGunQulityListUI", window("WeaponGunQulityListUI", "Vossa.WeaponGunQulityListUI", {
        "m_Btn1": ref("bg/Btn1", "Button"), "m_toGun": ref("bg/toGun", "Image"), "m_q1": ref("bg/q1", "Image"),
        "m_RecycleBtn": ref("bg/RecycleBtn", "Button")}, [bg], 51))


def recycle():
    bg = dialog(600, 360, "Recycle", 9137, [
        node("RootNode", rect((0, 0), (560, 300)), [], []),
        label("confirmtxt", "Put this weapon back to level 1 and get its gold back?", (0, 80), (540, 60), 22, tip=9138),
        label("get", "Get", (-200, 10), (100, 30), 20, GOLD, tip=9139),
        picture("getIcon", (-120, 10), (44, 44)),
        label("getNum", "0", (-20, 10), (160, 36), 26, WHITE, "MiddleLeft"),
        btn("Btn2", None, (120, -110), (240, 70), "#C62828", children=[
            picture("consumeIcon", (-70, 0), (36, 36)), label("consumeNum", "0", (10, 0), (100, 36), 24, WHITE, "MiddleLeft"),
            label("Text", "Recycle", (0, -26), (200, 24), 16, tip=9137)]),
        btn("Btn1", "Close", (-150, -110), (200, 56), "#455A64", 9124)])
    write(UI, "WeaponGunRecycleConfirmUI", window("WeaponGunRecycleConfirmUI", "Vossa.WeaponGunRecycleConfirmUI", {
        "m_RootNode": ref("bg/RootNode"), "m_Btn1": ref("bg/Btn1", "Button"), "m_confirmtxt": ref("bg/confirmtxt", "Text"),
        "m_getIcon": ref("bg/getIcon", "Image"), "m_getNum": ref("bg/getNum", "Text"), "m_Btn2": ref("bg/Btn2", "Button"),
        "m_consumeIcon": ref("bg/Btn2/consumeIcon", "Image"), "m_consumeNum": ref("bg/Btn2/consumeNum", "Text")}, [bg], 51))


def empty_page():
    # Nothing of its own: a clear layer that holds the touch while an effect plays over the page.
    # The window manager gives it its canvas (order 50).
    write(UI, "EmptyPage", {"name": "EmptyPage", "components": [stretch(), {"type": "Vossa.EmptyPage", "fields": {}}],
                            "children": [node("Shade", stretch(), [image("#00000020", True)])]})


def evaluate():
    bg = dialog(560, 320, "Enjoying the islands?", 9150, [
        label("desc", "If you like the game, please rate it.", (0, 30), (500, 80), 22, tip=9151),
        btn("CancelBtn", "Later", (-130, -90), (200, 56), "#455A64", 9136),
        btn("ConfirmBtn", "Rate", (130, -90), (200, 56), GREEN, 9152)])
    # The corner close, over the panel's corner, is the form's own "btn_close" as well.
    close = btn("btn_close", "X", (250, 130), (44, 44), "#B71C1C")
    write(UI, "EvaluateUI", {"name": "EvaluateUI", "components": [stretch(), {"type": "Vossa.EvaluateUI", "fields": {
        "m_BtnC": ref("btn_close", "Button"), "m_CancelBtn": ref("bg/CancelBtn", "Button"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
        "m_desc": ref("bg/desc", "Text")}}], "children": [bg, close]})


# ---- effects ----

def glow(name, color, size=None, children=()):
    """A frame of four bars round its parent (or of the given size), faintly filled."""
    r = stretch() if size is None else rect((0, 0), size)
    bars = [{"name": n, "components": [rect(p, s, a, a), image(color, False)]} for n, p, s, a in (
        ("top", (0, -3), (0, 6), (0.5, 1)), ("bottom", (0, 3), (0, 6), (0.5, 0)), ("left", (3, 0), (6, 0), (0, 0.5)), ("right", (-3, 0), (6, 0), (1, 0.5)))]
    for b in bars:
        f = b["components"][0]["fields"]
        if b["name"] in ("top", "bottom"):
            f["AnchorMin"], f["AnchorMax"] = [0, f["AnchorMin"][1]], [1, f["AnchorMax"][1]]
        else:
            f["AnchorMin"], f["AnchorMax"] = [f["AnchorMin"][0], 0], [f["AnchorMax"][0], 1]
    fill = {"name": "glow", "components": [stretch(), image(color[:7] + "18", False)]}
    return {"name": name, "components": [r], "children": [fill] + bars + list(children)}


def effects():
    for k, c in enumerate(QUALITY):
        # The frame of a step around a weapon's picture, and the wider glow behind the detail's picture.
        write(FX, "quality_%d" % k, glow("quality_%d" % k, c + "C0"))
        write(FX, "quality_bg_%d" % k, glow("quality_bg_%d" % k, c + "80", (220, 220)))
    for q in (1, 2):
        write(FX, "sub_%d" % q, glow("sub_%d" % q, QUALITY[q] + "C0", (130, 130)))
    # Risen over the upgrade button, where the press was.
    write(FX, "weapon_level_up", {"name": "weapon_level_up", "components": [rect((380, 75), (260, 40))], "children": [
        {"name": "text", "components": [stretch(), text("LEVEL UP", 30, "#7CD67C")]}]})
    write(FX, "weapon_unlock", glow("weapon_unlock", "#FFE96DE0"))
    write(FX, "weapon_inherit_start", glow("weapon_inherit_start", "#4FC3F7E0"))


if __name__ == "__main__":
    weapon_ui()
    confirm_step_up()
    step_up_success()
    gun_msg()
    add_gun_list()
    confirm_add_gun()
    other_msg("WeaponOtherMsgUI", "Vossa.WeaponOtherMsgUI", "Sub-weapons", 9118, "")
    other_msg("WeaponPetMsgUI", "Vossa.WeaponPetMsgUI", "Pets", 9119, "A loyal helper that fights beside you.")
    quality_list()
    recycle()
    empty_page()
    evaluate()
    effects()
