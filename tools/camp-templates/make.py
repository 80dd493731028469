#!/usr/bin/env python3
"""Writes the camp's window templates (content/Resources/Prefabs/UI/): the camp site page of the hub,
the camp task window, the story dialogue, the level-up popup and the red-heart exchange windows.
The shapes and helpers are the hub's (tools/hub-templates/make.py). Run it after changing the layout:
    python3 tools/camp-templates/make.py
"""
import importlib.util
import os

_spec = importlib.util.spec_from_file_location("hub", os.path.join(os.path.dirname(__file__), "..", "hub-templates", "make.py"))
hub = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(hub)
node, rect, stretch, image, label, text_button, ref, window, write, icon = (
    hub.node, hub.rect, hub.stretch, hub.image, hub.label, hub.text_button, hub.ref, hub.window, hub.write, hub.icon)

GROUND = "#2E4A2A"
PANEL = "#16202CF2"


def resident(name, x, y, picture):
    return node(name, rect((x, y), (72, 72)), [icon(picture)])


def campsite():
    # The camp drawn from our own pictures: ground, the sea's edge, tents, the fire and its residents.
    scene = node("scene", stretch(), [], [
        node("sea", rect((0, 300), (1280, 140), (0.5, 0.5)), [image("#1E5A8C", False)]),
        node("sand", rect((0, 220), (1280, 40), (0.5, 0.5)), [image("#C8B27A", False)]),
        node("tent1", rect((-420, 90), (150, 120)), [icon("Icons/camp_tent")]),
        node("tent2", rect((380, 100), (150, 120)), [icon("Icons/camp_tent")]),
        node("fire", rect((0, -10), (90, 90)), [icon("Icons/camp_fire")]),
        resident("boy", -120, 40, "Icons/Npc_boy"),
        resident("cook", 120, 40, "Icons/Npc_cook"),
        resident("drstrange", -250, -60, "Icons/Npc_drstrange"),
        resident("worker", 260, -60, "Icons/Npc_worker"),
    ])
    old_woman = node("OldWamonIcon", rect((-560, 60), (90, 90)), [icon("Icons/Npc_oldwoman")], [
        node("OldWamonIconBtn", stretch(), [image("#00000001"), hub.button()]),
    ])
    top = node("top", rect((0, 240), (1180, 90)), [image("#0F1A12CC", False)], [
        node("NameBg", rect((-430, 0), (300, 70)), [image("#3B5B33"), hub.button()], [
            label("CampName", "Camp level 1", (0, 0), (290, 60), 28, hub.GOLD),
        ]),
        label("CurNpcNum", "0", (-150, 0), (120, 50), 30),
        label("MaxNpcNum", "/ 0", (-40, 0), (120, 50), 30, "#B0BEC5"),
        node("ResourceNode", rect((130, 0), (56, 56)), [icon("Icons/heart")]),
        label("CmpState", "", (380, 0), (400, 60), 24, "#FFE082", "MiddleLeft"),
    ])
    slots = node("TaskStateNode", rect((-330, -200), (560, 230)), [image("#00000088", False)], [
        label("title", "Residents", (0, 95), (540, 36), 24, hub.GOLD, tip_id=9716),
        label("slots", "", (0, -20), (540, 190), 20, "#E0E0E0", "UpperLeft"),
    ])
    buttons = node("buttons", rect((360, -200), (520, 230)), [], [
        text_button("ResourceBtn", "Pick hearts", (-130, 70), (240, 64), 9707, "#C62828"),
        text_button("team", "Camp tasks", (130, 70), (240, 64), 9706),
        text_button("BtnRandompass", "Guard gold", (-130, -10), (240, 64), 9708, "#8D6E00"),
        text_button("RecycleIconBtn", "Camp shop", (130, -10), (240, 64), 9709, "#6A1B9A"),
    ])
    fields = {
        "m_NameBg": ref("top/NameBg", "Button"), "m_CampName": ref("top/NameBg/CampName", "Text"),
        "m_CurNpcNum": ref("top/CurNpcNum", "Text"), "m_MaxNpcNum": ref("top/MaxNpcNum", "Text"),
        "m_ResourceNode": ref("top/ResourceNode", "Image"), "m_CmpState": ref("top/CmpState", "Text"),
        "m_TaskStateNode": ref("TaskStateNode"), "m_ResourceBtn": ref("buttons/ResourceBtn", "Button"),
        "m_team": ref("buttons/team", "Button"), "m_BtnRandompass": ref("buttons/BtnRandompass", "Button"),
        "m_RecycleIconBtn": ref("buttons/RecycleIconBtn", "Button"),
        "m_OldWamonIcon": ref("OldWamonIcon"), "m_OldWamonIconBtn": ref("OldWamonIcon/OldWamonIconBtn", "Button"),
    }
    root = window("CampsiteUI", "Vossa.CampsiteUI", fields,
                  [node("Canvas1", stretch(), []), node("bg", stretch(), [image(GROUND, False)]), scene, old_woman, top, slots, buttons])
    # Like the hub's other pages, it lies under the hub's bars.
    root["components"].append({"type": "Canvas", "fields": {"OverrideSorting": True, "SortingOrder": -10}})
    write("CampsiteUI", root)


def task_row(name, cls, at, active=False):
    """One task row; the main rows and the daily rows share the widgets."""
    widgets = [
        node("Award", rect((380, 0), (120, 80)), [image("#3B2F1E", False)]),
        node("AwardIcon", rect((350, 0), (48, 48)), [image("#FFFFFF", False)]),
        label("AwardAmount", "", (410, 0), (90, 40), 22),
        node("TargetIcon", rect((-420, 0), (56, 56)), [image("#FFFFFF", False)]),
        label("IName", "", (-250, 18), (260, 34), 22, hub.GOLD, "MiddleLeft"),
        label("TaskTargetText", "", (-250, -16), (260, 30), 18, "#D0D8E0", "MiddleLeft"),
        label("TaskTargetAmount", "", (-60, -16), (80, 30), 18, "#B0BEC5"),
        node("ProgressBg", rect((80, 0), (200, 22)), [image("#2F4566", False)]),
        node("Progress", rect((-20, 0), (200, 22), pivot=(0, 0.5)), [image("#7FD77F", False, Type="Filled", FillAmount=0)]),
        label("Amount", "0/0", (80, 26), (200, 26), 18),
        node("OnGoing", rect((380, -30), (110, 26)), [image("#455A64", False)], [label("t", "On", (0, 0), (110, 26), 18, tip_id=9718)]),
        node("Received", rect((380, -30), (110, 26)), [image("#2E7D32", False)], [label("t", "Claimed", (0, 0), (110, 26), 18, tip_id=9703)]),
        text_button("Btn", "Claim", (230, 0), (90, 44), 9705, "#C62828", 20),
    ]
    fields = {w: ref(at + "/" + name + "/" + w, c) for w, c in [("Award", "Image"), ("Btn", "Button"), ("OnGoing", "Image"), ("AwardIcon", "Image"),
                                         ("AwardAmount", "Text"), ("Received", "Image"), ("Progress", "Image"), ("Amount", "Text"),
                                         ("IName", "Text"), ("TargetIcon", "Image"), ("TaskTargetText", "Text"), ("TaskTargetAmount", "Text")]}
    fields = {"m_" + k: v for k, v in fields.items()}
    row = node(name, rect((0, 0), (1000, 90)), [image("#22324AFF", False), {"type": cls, "fields": fields}], widgets, active)
    return row


def task_window():
    content = node("content", rect((0, -20), (1040, 520)), [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 6, "ChildControlHeight": False, "ChildForceExpandHeight": False}}], [
        node("TotalTaskNode", rect((0, 0), (1000, 40)), [image("#2F4566", False)], [label("t", "Camp tasks", (0, 0), (600, 40), 24, hub.GOLD, tip_id=9706)]),
        task_row("TotalTaskItem", "Vossa.CampTaskDetails_TotalTaskItem", "bg/content"),
        label("none", "No tasks yet", (0, 0), (1000, 40), 22, "#B0BEC5", tip_id=9704),
        node("DayTaskNode", rect((0, 0), (1000, 40)), [image("#2F4566", False)], [label("t", "Daily tasks", (0, 0), (600, 40), 24, hub.GOLD, tip_id=9719)]),
        task_row("DayTaskItemUI", "Vossa.CampTaskDetails_DayTaskItemUI", "bg/content"),
    ])
    bg = node("bg", rect((0, 0), (1080, 620)), [image(PANEL)], [
        content,
        text_button("CloseBtn", "×", (510, 280), (50, 50), None, "#455A64"),
    ])
    write("CampTaskDetails", window("CampTaskDetails", "Vossa.CampTaskDetails", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_TotalTaskNode": ref("bg/content/TotalTaskNode", "Image"),
        "m_none": ref("bg/content/none", "Text"), "m_DayTaskNode": ref("bg/content/DayTaskNode", "Image"),
        "m_TotalTemplate": ref("bg/content/TotalTaskItem", "Vossa.CampTaskDetails_TotalTaskItem"),
        "m_DayTemplate": ref("bg/content/DayTaskItemUI", "Vossa.CampTaskDetails_DayTaskItemUI"),
    }, [bg], 51))


def dialogue():
    show = node("ShowNode", stretch(), [], [
        node("person1", rect((-420, -40), (220, 220)), [image("#FFFFFF", False)]),
        node("person2", rect((420, -40), (220, 220)), [image("#FFFFFF", False)]),
        node("box", rect((0, -250), (1100, 160)), [image("#101820EE", False)], [
            label("tip", "", (0, 0), (1040, 130), 26, "#FFFFFF", "MiddleLeft"),
            node("nextIcon", rect((520, -55), (30, 30)), [image("#E0A030", False)]),
        ]),
    ])
    write("DialogueUI", window("DialogueUI", "Vossa.DialogueUI", {
        "m_ShowNode": ref("BgBtn/ShowNode"), "m_BgBtn": ref("BgBtn", "Button"),
        "m_person1": ref("BgBtn/ShowNode/person1", "Image"), "m_person2": ref("BgBtn/ShowNode/person2", "Image"),
        "m_tip": ref("BgBtn/ShowNode/box/tip", "Text"), "m_nextIcon": ref("BgBtn/ShowNode/box/nextIcon", "Image"),
    }, [node("BgBtn", stretch(), [image("#00000088"), hub.button()], [show])], 42))


def upgrade():
    bg = node("AllNode", rect((0, 0), (520, 360)), [image(PANEL)], [
        label("titletxt", "Camp level", (0, 140), (480, 50), 32, hub.GOLD),
        node("EffectPos", rect((0, 30), (10, 10)), []),
        node("MatIcon", rect((0, 30), (120, 120)), [icon("Icons/tab_camp")]),
        label("MatName", "", (0, -70), (480, 44), 28),
        text_button("CloseBtn", "OK", (0, -140), (200, 56), 9713, "#455A64"),
    ])
    write("CampToUpgrade", window("CampToUpgrade", "Vossa.CampToUpgrade", {
        "m_AllNode": ref("AllNode"), "m_titletxt": ref("AllNode/titletxt", "Text"), "m_EffectPos": ref("AllNode/EffectPos"),
        "m_MatIcon": ref("AllNode/MatIcon", "Image"), "m_MatName": ref("AllNode/MatName", "Text"), "m_CloseBtn": ref("AllNode/CloseBtn", "Button"),
    }, [bg], 50))


def exchange():
    E = "bg/list/ExchangeMatItemUI/"
    entry = node("ExchangeMatItemUI", rect((0, 150), (760, 80)), [image("#22324AFF", False), {"type": "Vossa.WeaponRaiseUI_ExchangeMatItemUI", "fields": {
        "m_MatItemBtn": ref(E + "MatItemBtn", "Button"), "m_ExchangeCount": ref(E + "ExchangeCount", "Text"), "m_MatIcon": ref(E + "MatIcon", "Image"),
        "m_MatName": ref(E + "MatName", "Text"), "m_ExchangeNode": ref(E + "MatItemBtn/ExchangeNode"), "m_HeartIcon": ref(E + "MatItemBtn/ExchangeNode/HeartIcon", "Image"),
        "m_HeartCount": ref(E + "MatItemBtn/ExchangeNode/HeartCount", "Text"), "m_SellOut": ref(E + "SellOut", "Image"),
        "m_NoOpenNode": ref(E + "NoOpenNode"), "m_NoOpenText": ref(E + "NoOpenNode/NoOpenText", "Text")}}], [
        node("MatIcon", rect((-330, 0), (60, 60)), [image("#FFFFFF", False)]),
        label("MatName", "", (-160, 10), (240, 34), 24, hub.GOLD, "MiddleLeft"),
        label("ExchangeCount", "", (-160, -20), (240, 28), 20, "#D0D8E0", "MiddleLeft"),
        node("MatItemBtn", rect((250, 0), (220, 60)), [image("#C62828"), hub.button()], [
            node("ExchangeNode", stretch(), [], [
                node("HeartIcon", rect((-50, 0), (40, 40)), [image("#FFFFFF", False)]),
                label("HeartCount", "", (30, 0), (120, 40), 24),
            ]),
        ]),
        node("SellOut", rect((250, 0), (220, 60)), [image("#555555", False)], [label("t", "Sold out", (0, 0), (220, 60), 22, tip_id=9720)]),
        node("NoOpenNode", rect((250, 0), (220, 60)), [image("#263238", False)], [label("NoOpenText", "", (0, 0), (220, 60), 18)]),
    ], False)
    bg = node("bg", rect((0, 0), (820, 560)), [image(PANEL)], [
        label("title", "Camp shop", (0, 240), (700, 50), 32, hub.GOLD, tip_id=9709),
        node("list", stretch(), [], [entry]),
        text_button("CloseBtn", "×", (385, 255), (50, 50), None, "#455A64"),
    ])
    write("MatExchangeUI", window("MatExchangeUI", "Vossa.MatExchangeNode", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"),
        "m_Template": ref("bg/list/ExchangeMatItemUI", "Vossa.WeaponRaiseUI_ExchangeMatItemUI"),
    }, [bg], 50))
    confirm = node("bg", rect((0, 0), (560, 380)), [image(PANEL)], [
        label("DesTips", "", (0, 140), (520, 60), 22, "#D0D8E0"),
        node("MatIcon", rect((0, 50), (90, 90)), [image("#FFFFFF", False)]),
        label("MatName", "", (0, -20), (520, 36), 26, hub.GOLD),
        label("ExchangeCount", "", (0, -55), (300, 30), 22),
        node("HeartIcon", rect((-60, -100), (40, 40)), [image("#FFFFFF", False)]),
        label("HeartCount", "", (20, -100), (120, 40), 26),
        text_button("ConfirmBtn", "Exchange", (0, -155), (220, 56), 9714, "#C62828"),
        text_button("CloseBtn", "×", (255, 165), (44, 44), None, "#455A64"),
    ])
    write("ExchangeConfirmUI", window("ExchangeConfirmUI", "Vossa.ExchangeConfirmUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_DesTips": ref("bg/DesTips", "Text"), "m_MatName": ref("bg/MatName", "Text"),
        "m_MatIcon": ref("bg/MatIcon", "Image"), "m_ExchangeCount": ref("bg/ExchangeCount", "Text"), "m_ConfirmBtn": ref("bg/ConfirmBtn", "Button"),
        "m_HeartCount": ref("bg/HeartCount", "Text"), "m_HeartIcon": ref("bg/HeartIcon", "Image"),
    }, [confirm], 52))
    done = node("bg", rect((0, 0), (520, 340)), [image(PANEL)], [
        label("title", "Exchanged", (0, 120), (480, 50), 32, hub.GOLD, tip_id=9715),
        node("bgBottom", rect((0, 10), (160, 160)), [image("#3B2F1E", False)]),
        node("EffectPos", rect((0, 10), (10, 10)), []),
        node("MatIcon", rect((0, 10), (110, 110)), [image("#FFFFFF", False)]),
        label("MatName", "", (0, -90), (480, 40), 26),
        text_button("CloseBtn", "OK", (0, -140), (200, 50), 9713, "#455A64"),
    ])
    write("ExchangeSuccessUI", window("ExchangeSuccessUI", "Vossa.ExchangeSuccessUI", {
        "m_bgBottom": ref("bg/bgBottom", "Image"), "m_EffectPos": ref("bg/EffectPos"), "m_MatIcon": ref("bg/MatIcon", "Image"),
        "m_MatName": ref("bg/MatName", "Text"), "m_CloseBtn": ref("bg/CloseBtn", "Button"),
    }, [done], 51))


if __name__ == "__main__":
    campsite()
    task_window()
    dialogue()
    upgrade()
    exchange()
    # The markers, bubbles and the camp's further windows.
    _dress_spec = importlib.util.spec_from_file_location("dress", os.path.join(os.path.dirname(__file__), "dress.py"))
    dress = importlib.util.module_from_spec(_dress_spec)
    _dress_spec.loader.exec_module(dress)
    dress.write_all(hub)
