#!/usr/bin/env python3
"""Writes the fight-entry windows' templates (content/Resources/Prefabs/UI/ConfirmEnterPassUI.json and
EnergyShow.json) from plain rectangles and texts. Run it after changing the layout:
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


def label(name, value, pos, size, font=26, color="#FFFFFF"):
    return node(name, rect(pos, size), [text(value, font, color)])


def button(name, caption, pos, size, color):
    return node(name, rect(pos, size), [image(color), {"type": "Button"}], [label("Text", caption, (0, 0), size, 26)])


def ref(path, component):
    return {"ref": path, "component": component}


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
        label("title", "Enter level · 进入关卡", (0, 110), (520, 50), 32, "#E0A030"),
        label("Text", "Enter level?", (0, 30), (520, 80), 28),
        button("CloseBtn", "Close · 关闭", (-130, -90), (200, 60), "#455A64"),
        button("ConfirmBtn", "Go · 出战", (130, -90), (200, 60), "#C62828"),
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
        label("title", "Energy · 体力", (0, 170), (560, 50), 32, "#E0A030"),
        bar,
        label("TimeTxt", "", (0, 20), (400, 30), 22, "#D0D8E0"),
        label("BuyNum", "", (-150, -40), (200, 36), 24),
        button("BuyBtn", "Buy · 购买", (-150, -100), (220, 60), "#3A6EA5"),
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
        label("title", "Branch level · 支线关卡", (0, 110), (520, 50), 32, "#E0A030"),
        label("Text", "A branch level waits.", (0, 30), (520, 80), 26),
        button("LaterBtn", "Later · 稍后", (-130, -90), (200, 60), "#455A64"),
        button("ConfirmBtn", "Go · 出战", (130, -90), (200, 60), "#C62828"),
        button("CloseBtn", "×", (250, 120), (50, 50), "#455A64"),
    ])
    write("ConfirmBranchPassUI", window("ConfirmBranchPassUI", "Vossa.ConfirmBranchPassUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_Text": ref("bg/Text", "Text"),
        "m_LaterBtn": ref("bg/LaterBtn", "Button"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 38))


def confirm_day_fight():
    bg = node("bg", rect(size=(560, 300)), [image("#16202CF5")], [
        label("title", "Daily challenge · 每日挑战", (0, 110), (520, 50), 32, "#E0A030"),
        label("TimesTxt", "", (0, 30), (520, 60), 26),
        button("LaterBtn", "Later · 稍后", (-130, -90), (200, 60), "#455A64"),
        button("ConfirmBtn", "Go · 出战", (130, -90), (200, 60), "#C62828"),
        button("CloseBtn", "×", (250, 120), (50, 50), "#455A64"),
    ])
    write("ConfirmDayFightUI", window("ConfirmDayFightUI", "Vossa.ConfirmDayFightUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_TimesTxt": ref("bg/TimesTxt", "Text"),
        "m_LaterBtn": ref("bg/LaterBtn", "Button"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 55))


def confirm_look_ad():
    bg = node("bg", rect(size=(520, 280)), [image("#16202CF5")], [
        label("title", "Camp hearts · 营地爱心", (0, 100), (480, 50), 32, "#E0A030"),
        label("NumTxt", "X0", (0, 25), (480, 60), 34, "#FF6F91"),
        button("CancelBtn", "Cancel · 取消", (-120, -80), (200, 60), "#455A64"),
        button("ConfirmBtn", "Get · 领取", (120, -80), (200, 60), "#2E7D32"),
    ])
    write("ConfirmLookAdUI", window("ConfirmLookAdUI", "Vossa.ConfirmLookAdUI", {
        "m_CancelBtn": ref("bg/CancelBtn", "Button"), "m_NumTxt": ref("bg/NumTxt", "Text"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
    }, [bg], 42))


if __name__ == "__main__":
    confirm_pass()
    energy()
    confirm_branch()
    confirm_day_fight()
    confirm_look_ad()
