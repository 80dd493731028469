#!/usr/bin/env python3
"""Writes the fight-entry windows' templates (content/Resources/Prefabs/UI/ConfirmEnterPassUI.json,
EnergyShow.json, LevelDetail.json and the other confirmations) from plain rectangles and texts. Run it after changing the layout:
    python3 tools/entry-templates/make.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs", "UI")


def rect(pos=(0, 0), size=(100, 40), amin=(0.5, 0.5), pivot=None):
    f = {"AnchorMin": list(amin), "AnchorMax": list(amin), "AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if pivot:
        f["Pivot"] = list(pivot)
    return {"type": "RectTransform", "fields": f}


def node(name, r, comps=(), children=()):
    n = {"name": name, "components": [r] + list(comps)}
    if children:
        n["children"] = list(children)
    return n


def text(value, size=26, color="#FFFFFF", align="MiddleCenter"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}}


def image(color, raycast=True):
    return {"type": "Image", "fields": {"Color": color, "RaycastTarget": raycast}}


def stretch():
    return {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}}


def label(name, value, pos, size, font=26, color="#FFFFFF", tip=None):
    comps = [text(value, font, color)]
    # A fixed label names its tips row, so the window writes it in the player's language.
    if tip:
        comps.append({"type": "LanguageTip", "fields": {"m_TipId": tip}})
    return node(name, rect(pos, size), comps)


def button(name, caption, pos, size, color, tip=None):
    return node(name, rect(pos, size), [image(color), {"type": "Button"}], [label("Text", caption, (0, 0), size, 26, tip=tip)])


def ref(path, component):
    return {"ref": path} if component is None else {"ref": path, "component": component}


def window(name, cls, fields, children, order):
    comps = [{"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}},
             {"type": "Canvas", "fields": {"SortingOrder": order}},
             {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}},
             {"type": cls, "fields": fields}]
    return {"name": name, "components": comps, "children": children}


def write(name, doc):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")


def confirm_pass():
    bg = node("bg", rect(size=(560, 300)), [image("#16202CF5")], [
        label("title", "Enter level", (0, 110), (520, 50), 32, "#E0A030", 8313),
        label("Text", "Enter level?", (0, 30), (520, 80), 28),
        button("CloseBtn", "Close", (-130, -90), (200, 60), "#455A64", 8116),
        button("ConfirmBtn", "Go", (130, -90), (200, 60), "#C62828", 8314),
    ])
    write("ConfirmEnterPassUI", window("ConfirmEnterPassUI", "Vossa.ConfirmEnterPassUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_Text": ref("bg/Text", "Text"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 42))


def energy():
    bar = node("bar", rect((0, 60), (420, 30)), [image("#2F4566", False)], [
        node("Progress", rect((-210, 0), (420, 30), (0.5, 0.5), pivot=(0, 0.5)), [image("#7FD77F", False)]),
        label("EnergyTxt", "0/0", (0, 0), (420, 30), 22),
    ])
    bg = node("bg", rect(size=(620, 420)), [image("#16202CF5")], [
        label("title", "Energy", (0, 170), (560, 50), 32, "#E0A030", 8325),
        bar,
        label("TimeTxt", "", (0, 20), (400, 30), 22, "#D0D8E0"),
        label("BuyNum", "", (-150, -40), (200, 36), 24),
        button("BuyBtn", "Buy", (-150, -100), (220, 60), "#3A6EA5", 8324),
        label("BuyPrice", "", (-150, -150), (200, 30), 22, "#B388FF"),
        label("AdNum", "", (150, -40), (200, 36), 24),
        node("AdBtn", rect((150, -100), (220, 60)), [image("#2E7D32"), {"type": "Button"}], [label("Text", "Get", (0, 0), (220, 60), 26)]),
        label("AdTimes", "", (150, -150), (260, 30), 20, "#D0D8E0"),
        button("CloseBtn", "×", (280, 180), (50, 50), "#455A64"),
    ])
    write("EnergyShow", window("EnergyShow", "Vossa.EnergyShow", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_BuyNum": ref("bg/BuyNum", "Text"),
        "m_Progress": ref("bg/bar/Progress", "Image"), "m_EnergyTxt": ref("bg/bar/EnergyTxt", "Text"),
        "m_AdNum": ref("bg/AdNum", "Text"), "m_TimeTxt": ref("bg/TimeTxt", "Text"), "m_BuyBtn": ref("bg/BuyBtn", "Button"),
        "m_BuyPrice": ref("bg/BuyPrice", "Text"), "m_AdBtn": ref("bg/AdBtn", "Button"), "m_AdTimes": ref("bg/AdTimes", "Text"),
        "m_AdBtnTxt": ref("bg/AdBtn/Text", "Text"),
    }, [bg], 50))


def confirm_branch():
    bg = node("bg", rect(size=(560, 300)), [image("#16202CF5")], [
        label("title", "Branch level", (0, 110), (520, 50), 32, "#E0A030", 8316),
        label("Text", "A branch level waits.", (0, 30), (520, 80), 26),
        button("LaterBtn", "Later", (-130, -90), (200, 60), "#455A64", 8315),
        button("ConfirmBtn", "Go", (130, -90), (200, 60), "#C62828", 8314),
        button("CloseBtn", "×", (250, 120), (50, 50), "#455A64"),
    ])
    write("ConfirmBranchPassUI", window("ConfirmBranchPassUI", "Vossa.ConfirmBranchPassUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_Text": ref("bg/Text", "Text"),
        "m_LaterBtn": ref("bg/LaterBtn", "Button"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 38))


def confirm_day_fight():
    bg = node("bg", rect(size=(560, 300)), [image("#16202CF5")], [
        label("title", "Daily challenge", (0, 110), (520, 50), 32, "#E0A030", 8321),
        label("TimesTxt", "", (0, 30), (520, 60), 26),
        button("LaterBtn", "Later", (-130, -90), (200, 60), "#455A64", 8315),
        button("ConfirmBtn", "Go", (130, -90), (200, 60), "#C62828", 8314),
        button("CloseBtn", "×", (250, 120), (50, 50), "#455A64"),
    ])
    write("ConfirmDayFightUI", window("ConfirmDayFightUI", "Vossa.ConfirmDayFightUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_TimesTxt": ref("bg/TimesTxt", "Text"),
        "m_LaterBtn": ref("bg/LaterBtn", "Button"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 55))


def confirm_look_ad():
    bg = node("bg", rect(size=(520, 280)), [image("#16202CF5")], [
        label("title", "Camp hearts", (0, 100), (480, 50), 32, "#E0A030", 8322),
        label("NumTxt", "X0", (0, 25), (480, 60), 34, "#FF6F91"),
        button("CancelBtn", "Cancel", (-120, -80), (200, 60), "#455A64", 8125),
        button("ConfirmBtn", "Get", (120, -80), (200, 60), "#2E7D32", 8323),
    ])
    write("ConfirmLookAdUI", window("ConfirmLookAdUI", "Vossa.ConfirmLookAdUI", {
        "m_CancelBtn": ref("bg/CancelBtn", "Button"), "m_NumTxt": ref("bg/NumTxt", "Text"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 42))


def confirm_camp_fight():
    bg = node("bg", rect(size=(600, 340)), [image("#16202CF5")], [
        label("title", "Camp under attack", (0, 130), (560, 50), 32, "#E0A030", 8317),
        node("Node", rect((-200, 20), (140, 160)), [], [
            node("BgBtn", rect((0, 0), (140, 160)), [image("#263238"), {"type": "Button"}]),
            node("Person", rect((0, 0), (110, 140)), [image("#8D6E63", False)]),
        ]),
        label("Text", "Monsters march on the camp. Defend it?", (70, 40), (400, 60), 24, tip=8332),
        label("Text2", "Giving up damages the camp.", (70, -10), (400, 40), 20, "#B0BEC5", 8318),
        button("GiveUpBtn", "Give up", (-140, -110), (200, 60), "#455A64", 8319),
        button("ConfirmBtn", "Defend", (140, -110), (200, 60), "#C62828", 8320),
        button("CloseBtn", "×", (270, 140), (50, 50), "#455A64"),
    ])
    write("ConfirmCampFightUI", window("ConfirmCampFightUI", "Vossa.ConfirmCampFightUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_Text": ref("bg/Text", "Text"),
        "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"), "m_GiveUpBtn": ref("bg/GiveUpBtn", "Button"),
    }, [bg], 55))


def confirm_shop():
    bg = node("bg", rect(size=(560, 360)), [image("#16202CF5")], [
        label("title", "Buy", (0, 140), (520, 50), 32, "#E0A030", 8324),
        node("GoodsIcon", rect((0, 60), (100, 100)), [image("#FFFFFF", False)]),
        label("Name", "", (0, -10), (400, 36), 26),
        node("NumIcon", rect((-60, -50), (36, 36)), [image("#FFFFFF", False)]),
        label("Num", "", (20, -50), (160, 36), 26),
        button("CancelBtn", "Cancel", (-130, -130), (200, 60), "#455A64", 8125),
        node("BuyBtn", rect((130, -130), (200, 60)), [image("#2E7D32"), {"type": "Button"}], [
            node("PriceIcon", rect((-60, 0), (36, 36)), [image("#FFFFFF", False)]),
            label("Price", "", (20, 0), (140, 60), 26),
        ]),
    ])
    write("ConfirmUI", window("ConfirmUI", "Vossa.ConfirmUI", {
        "m_CancelBtn": ref("bg/CancelBtn", "Button"), "m_GoodsIcon": ref("bg/GoodsIcon", "Image"),
        "m_NumIcon": ref("bg/NumIcon", "Image"), "m_NumTxt": ref("bg/Num", "Text"), "m_NameTxt": ref("bg/Name", "Text"),
        "m_BuyBtn": ref("bg/BuyBtn", "Button"), "m_PriceIcon": ref("bg/BuyBtn/PriceIcon", "Image"), "m_PriceTxt": ref("bg/BuyBtn/Price", "Text"),
    }, [bg], 40))


# The six pass markers, one shown: plain passed, current, locked; boss passed, current, locked.
MARKERS = [("Passed", 8301, "#43A047"), ("Now", 8302, "#FB8C00"), ("Locked", 8110, "#546E7A"),
           ("Boss", 8303, "#2E7D32"), ("BOSS", 8304, "#E53935"), ("Boss", 8303, "#37474F")]


def markers(pos):
    return node("PassIcon", rect(pos, (90, 34)), [], [
        node("m%d" % i, rect((0, 0), (90, 34)), [image(c, False)], [label("Text", t, (0, 0), (90, 34), 18, tip=tip)])
        for i, (t, tip, c) in enumerate(MARKERS)])


def half(name, x, base):
    at = base + "/" + name + "/"
    holder = node("Holder", rect((0, 0), (320, 130)), [image("#00000000"), {"type": "Button"}], [
        node("Bg", rect((0, 0), (320, 130)), [image("#2B4A6F", False)]),
        node("AwardBg", rect((100, 20), (80, 70)), [image("#5D4037", False)]),
        node("Box", rect((100, 20), (60, 50)), [image("#FFB300", False)]),
        label("Num", "1", (-90, 20), (120, 60), 40),
        markers((-90, -35)),
        node("Received", rect((100, -35), (90, 30)), [image("#2E7D32", False)], [label("Text", "Got", (0, 0), (90, 30), 18, tip=8305)]),
        node("ReplayBtn", rect((50, -35), (110, 40)), [image("#3A6EA5"), {"type": "Button"}], [label("Text", "Replay", (0, 0), (110, 40), 20, tip=8306)]),
        node("HardWin", rect((135, 45), (40, 30)), [image("#E53935", False)], [label("Text", "H", (0, 0), (40, 30), 18)]),
    ])
    return node(name, rect((x, 0), (320, 130)), [{"type": "Vossa.LevelDetail_half", "fields": {
        "m_Holder": ref(at + "Holder", None), "m_Bg": ref(at + "Holder/Bg", "Image"), "m_AwardBg": ref(at + "Holder/AwardBg", "Image"),
        "m_Box": ref(at + "Holder/Box", "Image"), "m_PassIcon": ref(at + "Holder/PassIcon", None), "m_NumTxt": ref(at + "Holder/Num", "Text"),
        "m_Received": ref(at + "Holder/Received", None), "m_ReplayBtn": ref(at + "Holder/ReplayBtn", "Button"), "m_HardWin": ref(at + "Holder/HardWin", None),
    }}], [holder])


def item_rect(height):
    return rect((340, 0), (680, height), (0, 1))


def level_detail():
    content_at = "Scroll/Viewport/Content/"
    step_at, pair_at, gun_at = content_at + "StepTpl/", content_at + "PairTpl/", content_at + "GunTpl/"
    step = node("StepTpl", item_rect(110), [{"type": "Vossa.LevelDetail_step", "fields": {
        "m_NormalBg": ref(step_at + "NormalBg", None), "m_HardBg": ref(step_at + "HardBg", None), "m_Icon": ref(step_at + "Icon", "Image"),
        "m_Name": ref(step_at + "Name", "Text"), "m_Weapon": ref(step_at + "Weapon", "Image"), "m_FoldBtn": ref(step_at + "FoldBtn", "Button"),
        "m_RangeTxt": ref(step_at + "Range", "Text"), "m_EffectPos": ref(step_at + "EffectPos", None),
    }}], [
        node("NormalBg", rect((0, 0), (680, 100)), [image("#1F3A5A", False)]),
        node("HardBg", rect((0, 0), (680, 100)), [image("#5A1F2A", False)]),
        node("Icon", rect((-280, 0), (80, 80)), [image("#FFFFFF", False)]),
        node("Weapon", rect((200, 0), (80, 80)), [image("#00000000", False)]),
        label("Name", "Locked chapter", (0, 0), (420, 40), 26, "#B0BEC5", 8310),
        label("Range", "", (0, 0), (360, 40), 30, "#E0A030"),
        button("FoldBtn", "Fold", (270, 0), (110, 50), "#455A64", 8307),
        node("EffectPos", rect((-280, 0), (10, 10)), []),
    ])
    pair = node("PairTpl", item_rect(150), [{"type": "Vossa.LevelDetail_progress", "fields": {
        "m_Line": ref(pair_at + "Line", "Image"), "m_Bg": ref(pair_at + "Bg", "Image"),
        "m_Left": ref(pair_at + "Left", "Vossa.LevelDetail_half"), "m_Right": ref(pair_at + "Right", "Vossa.LevelDetail_half"),
    }}], [
        node("Bg", rect((0, 0), (680, 150)), [image("#00000000", False)]),
        node("LineBack", rect((0, -70), (660, 8)), [image("#37474F", False)]),
        node("Line", rect((0, -70), (660, 8)), [{"type": "Image", "fields": {
            "Color": "#FFC107", "RaycastTarget": False, "Type": "Filled", "FillMethod": "Horizontal", "FillAmount": 0}}]),
        half("Left", -170, content_at + "PairTpl"), half("Right", 170, content_at + "PairTpl"),
    ])
    gun = node("GunTpl", item_rect(200), [{"type": "Vossa.LevelDetail_gun", "fields": {
        "m_Btn": ref(gun_at + "Btn", "Button"), "m_Bg": ref(gun_at + "Btn", "Image"), "m_PassIcon": ref(gun_at + "PassIcon", None),
        "m_NameTxt": ref(gun_at + "Name", "Text"), "m_NumTxt": ref(gun_at + "Num", "Text"), "m_Icon": ref(gun_at + "Icon", "Image"), "m_Pic": ref(gun_at + "Pic", "Image"),
        "m_EffectPos": ref(gun_at + "EffectPos", None), "m_QualityBottom": ref(gun_at + "Quality", "Image"),
        "m_ReplayBtn": ref(gun_at + "ReplayBtn", "Button"), "m_HardWin": ref(gun_at + "HardWin", None),
    }}], [
        node("Btn", rect((0, 0), (660, 190)), [image("#263238"), {"type": "Button"}]),
        node("Quality", rect((0, 10), (160, 160)), [image("#4FA3F7", False)]),
        node("Icon", rect((0, 10), (140, 140)), [image("#FFFFFF", False)]),
        node("Pic", rect((0, 0), (10, 10)), [image("#00000000", False)]),
        label("Name", "???", (0, -75), (400, 36), 26),
        label("Num", "1", (-260, 40), (100, 60), 40),
        markers((-260, -30)),
        node("ReplayBtn", rect((250, -50), (130, 46)), [image("#3A6EA5"), {"type": "Button"}], [label("Text", "Replay", (0, 0), (130, 46), 22, tip=8306)]),
        node("HardWin", rect((290, 70), (40, 30)), [image("#E53935", False)], [label("Text", "H", (0, 0), (40, 30), 18)]),
        node("EffectPos", rect((0, 10), (10, 10)), []),
    ])
    content = node("Content", {"type": "RectTransform", "fields": {
        "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "Pivot": [0.5, 1], "AnchoredPosition": [0, 0], "SizeDelta": [680, 0]}},
        [], [step, pair, gun])
    viewport = node("Viewport", stretch(), [image("#0000001A"), {"type": "RectMask2D"}], [content])
    scroll = node("Scroll", rect((0, -30), (700, 600)), [{"type": "ScrollRect", "fields": {
        "Content": ref("Scroll/Viewport/Content", "RectTransform"), "Viewport": ref("Scroll/Viewport", "RectTransform"),
        "Horizontal": False, "Vertical": True, "DecelerationRate": 0.135}}], [viewport])

    def tab(name, caption, tip, pos, colour):
        return node(name, rect(pos, (180, 56)), [image(colour), {"type": "Button"}], [
            node("Select", rect((0, -32), (180, 8)), [image("#FFC107", False)]),
            label("Text", caption, (0, 0), (180, 56), 24, tip=tip)])

    children = [
        node("NormalBg", stretch(), [image("#0E1A26F5")]),
        node("HardBg", stretch(), [image("#240E14F5")]),
        label("title", "Level map", (-480, 270), (300, 50), 28, "#E0A030", 8309),
        scroll,
        tab("EasyBtn", "Normal", 8311, (-480, 160), "#1F3A5A"),
        tab("HardBtn", "Hard", 8312, (-480, 80), "#5A1F2A"),
        button("TopBtn", "To current", (490, 200), (180, 56), "#FB8C00", 8308),
        button("BottomBtn", "To current", (490, -260), (180, 56), "#FB8C00", 8308),
        button("CloseBtn", "×", (440, 270), (60, 60), "#455A64"),
    ]
    write("LevelDetail", window("LevelDetail", "Vossa.LevelDetail", {
        "m_NormalBg": ref("NormalBg", None), "m_HardBg": ref("HardBg", None),
        "m_ScrollView": ref("Scroll", "ScrollRect"), "m_Viewport": ref("Scroll/Viewport", "RectTransform"),
        "m_Content": ref("Scroll/Viewport/Content", "RectTransform"),
        "m_StepTpl": ref("Scroll/Viewport/Content/StepTpl", "Vossa.LevelDetail_step"),
        "m_PairTpl": ref("Scroll/Viewport/Content/PairTpl", "Vossa.LevelDetail_progress"),
        "m_GunTpl": ref("Scroll/Viewport/Content/GunTpl", "Vossa.LevelDetail_gun"),
        "m_TopBtn": ref("TopBtn", "Button"), "m_BottomBtn": ref("BottomBtn", "Button"), "m_CloseBtn": ref("CloseBtn", "Button"),
        "m_HardBtn": ref("HardBtn", "Button"), "m_HardSelect": ref("HardBtn/Select", None),
        "m_EasyBtn": ref("EasyBtn", "Button"), "m_EasySelect": ref("EasyBtn/Select", None),
    }, children, 40))


if __name__ == "__main__":
    confirm_pass()
    energy()
    confirm_branch()
    confirm_day_fight()
    confirm_look_ad()
    level_detail()
    confirm_camp_fight()
    confirm_shop()
