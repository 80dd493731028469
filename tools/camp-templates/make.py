#!/usr/bin/env python3
"""Writes the camp's window templates (content/Resources/Prefabs/UI/): the camp site page of the hub,
the camp task window, the story dialogue, the level-up popup, the red-heart exchange windows and the
resources and rescue skill screens; and the camp's two defence levels (content/config/maps/300001.json, 300002.json).
With scene3d.py it also writes the camp's 3D scene, its buildings by level and its ambient props.
The shapes and helpers are the hub's (tools/hub-templates/make.py). Run it after changing the layout:
    python3 tools/camp-templates/make.py
"""
import importlib.util
import json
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
    # Shortcuts on two residents: the worker shows the camp's stores, the doctor its rescue skill.
    excavator = node("ExcavatorIcon", rect((470, 40), (90, 90)), [icon("Icons/Npc_worker")], [
        node("ExcavatorIconBtn", stretch(), [image("#00000001"), hub.button()]),
        label("t", "Resources", (0, -58), (160, 28), 18, hub.GOLD, tip_id=9739),
    ])
    doctor = node("DrstrangeIcon", rect((-430, 60), (90, 90)), [icon("Icons/Npc_drstrange")], [
        node("DrstrangeIconBtn", stretch(), [image("#00000001"), hub.button()]),
        label("t", "Rescue skill", (0, -58), (160, 28), 18, hub.GOLD, tip_id=9740),
    ])
    # The activities the buildings offer the residents, and each building's repair once it broke.
    acts = [("WarmEye", "Warm up", 9746), ("TaletellingEye", "Stories", 9747), ("DanceEye", "Dance", 9748),
            ("SliderEye", "Slider", 9749), ("MovieEye", "Cinema", 9750), ("CookEye", "Cook", 9751)]
    eyes = node("EyeNode", rect((0, 150), (900, 44)), [], [
        text_button(name, value, (-375 + i * 150, 0), (140, 40), tip, "#00796B", 18) for i, (name, value, tip) in enumerate(acts)
    ] + [
        text_button("RepariBonFire", "Repair the bonfire", (-225, 0), (440, 40), 9752, "#BF360C", 18, active=False),
        text_button("RepariSlider", "Repair the slider", (75, 0), (140, 40), 9753, "#BF360C", 16, active=False),
        text_button("RepariMovie", "Repair the cinema", (225, 0), (140, 40), 9754, "#BF360C", 16, active=False),
        text_button("RepairCook", "Repair the kitchen", (375, 0), (140, 40), 9755, "#BF360C", 16, active=False),
    ])
    # The camp building a defence given up left damaged, and its repair.
    repair_build = node("RepairBuildIcon", rect((200, -40), (220, 60)), [image("#5D4037")], [
        node("RepairBuildIconBtn", stretch(), [image("#00000001"), hub.button()]),
        label("t", "Repair the camp", (0, 0), (210, 50), 20, "#FFE082", tip_id=9761),
    ], False)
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
        text_button("Buff", "Camp buffs", (0, -90), (240, 64), 9791, "#1565C0"),
    ])
    fields = {
        "m_NameBg": ref("top/NameBg", "Button"), "m_CampName": ref("top/NameBg/CampName", "Text"),
        "m_CurNpcNum": ref("top/CurNpcNum", "Text"), "m_MaxNpcNum": ref("top/MaxNpcNum", "Text"),
        "m_ResourceNode": ref("top/ResourceNode", "Image"), "m_CmpState": ref("top/CmpState", "Text"),
        "m_TaskStateNode": ref("TaskStateNode"), "m_ResourceBtn": ref("buttons/ResourceBtn", "Button"),
        "m_team": ref("buttons/team", "Button"), "m_BtnRandompass": ref("buttons/BtnRandompass", "Button"),
        "m_RecycleIconBtn": ref("buttons/RecycleIconBtn", "Button"), "m_Buff": ref("buttons/Buff", "Button"),
        "m_OldWamonIcon": ref("OldWamonIcon"), "m_OldWamonIconBtn": ref("OldWamonIcon/OldWamonIconBtn", "Button"),
        "m_ExcavatorIcon": ref("ExcavatorIcon"), "m_ExcavatorIconBtn": ref("ExcavatorIcon/ExcavatorIconBtn", "Button"),
        "m_DrstrangeIcon": ref("DrstrangeIcon"), "m_DrstrangeIconBtn": ref("DrstrangeIcon/DrstrangeIconBtn", "Button"),
        "m_EyeNode": ref("EyeNode"),
        "m_RepairBuildIcon": ref("RepairBuildIcon"), "m_RepairBuildIconBtn": ref("RepairBuildIcon/RepairBuildIconBtn", "Button"),
        "m_WarmEye": ref("EyeNode/WarmEye", "Button"),
        "m_TaletellingEye": ref("EyeNode/TaletellingEye", "Button"),
        "m_MovieEye": ref("EyeNode/MovieEye", "Button"),
        "m_SliderEye": ref("EyeNode/SliderEye", "Button"),
        "m_CookEye": ref("EyeNode/CookEye", "Button"),
        "m_DanceEye": ref("EyeNode/DanceEye", "Button"),
        "m_RepariBonFire": ref("EyeNode/RepariBonFire", "Button"),
        "m_RepariMovie": ref("EyeNode/RepariMovie", "Button"),
        "m_RepariSlider": ref("EyeNode/RepariSlider", "Button"),
        "m_RepairCook": ref("EyeNode/RepairCook", "Button"),
    }
    root = window("CampsiteUI", "Vossa.CampsiteUI", fields,
                  [node("Canvas1", stretch(), []), node("bg", stretch(), [image(GROUND, False)]),
                   # The page's edges over the hub's bars: they stay when the 3D camp shows through the ground between them.
                   node("bgTop", rect((0, 0), (0, 168), (0, 1), (1, 1), (0.5, 1)), [image(GROUND, False)]),
                   node("bgBottom", rect((0, 0), (0, 120), (0, 0), (1, 0), (0.5, 0)), [image(GROUND, False)]), scene, old_woman, excavator, doctor, eyes, repair_build, top, slots, buttons])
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


def resources_detail():
    R = "bg/list/ResourceItemUI/"
    names = [("IName", "Text"), ("Materials", "Image"), ("Progress", "Image"), ("Amount", "Text"),
             ("ConsumeADayAmount", "Text"), ("MaintainedDaysAmount", "Text")]
    row = node("ResourceItemUI", rect((0, 40), (760, 90)), [image("#22324AFF", False), {"type": "Vossa.CampResourcesDetailUI_ResourceItemUI",
                                                                                      "fields": {"m_" + w: ref(R + w, c) for w, c in names}}], [
        node("Materials", rect((-330, 0), (64, 64)), [image("#FFFFFF", False)]),
        label("IName", "", (-170, 22), (220, 32), 24, hub.GOLD, "MiddleLeft"),
        label("Amount", "", (-170, -16), (220, 30), 22, "#FFFFFF", "MiddleLeft"),
        node("ProgressBg", rect((120, 18), (300, 20)), [image("#2F4566", False)]),
        node("Progress", rect((-30, 18), (300, 20), pivot=(0, 0.5)), [image("#7FD77F", False, Type="Filled", FillAmount=0)]),
        label("ConsumeADayAmount", "", (40, -18), (160, 30), 20, "#D0D8E0", "MiddleLeft"),
        label("MaintainedDaysAmount", "", (220, -18), (200, 30), 20, "#FFE082", "MiddleLeft"),
    ], False)
    bg = node("bg", rect((0, 0), (820, 520)), [image(PANEL)], [
        label("Level", "", (-200, 210), (360, 44), 30, hub.GOLD, "MiddleLeft"),
        label("DName", "", (180, 210), (360, 44), 26, "#FFFFFF", "MiddleRight"),
        label("Text", "", (0, 150), (760, 60), 20, "#D0D8E0"),
        node("list", rect((0, 0), (780, 240)), [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 8, "ChildControlHeight": False, "ChildForceExpandHeight": False}}], [row]),
        text_button("KnowBtn", "OK", (0, -210), (220, 56), 9713, "#455A64"),
        text_button("CloseBtn", "×", (385, 235), (50, 50), None, "#455A64"),
    ])
    write("CampResourcesDetailUI", window("CampResourcesDetailUI", "Vossa.CampResourcesDetailUI", {
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_Level": ref("bg/Level", "Text"), "m_DName": ref("bg/DName", "Text"),
        "m_Text": ref("bg/Text", "Text"), "m_ResourceTemplate": ref("bg/list/ResourceItemUI", "Vossa.CampResourcesDetailUI_ResourceItemUI"),
        "m_KnowBtn": ref("bg/KnowBtn", "Button"),
    }, [bg], 51))


def skill_detail():
    lines = []
    fields = {}
    for i in range(1, 5):
        y = 90 - (i - 1) * 54
        lines.append(node("lvBg%d" % i, rect((0, y), (700, 48)), [image("#2E7D3299", False)]))
        lines.append(node("lvMsg%d" % i, rect((0, y), (700, 48)), [], [label("t", "", (0, 0), (680, 44), 20, "#FFFFFF", "MiddleLeft")]))
        fields["m_lvMsg%d" % i] = ref("bg/lvMsgBox/lvMsg%d" % i)
        fields["m_lvBg%d" % i] = ref("bg/lvMsgBox/lvBg%d" % i, "Image")
    up = node("UpBtn", rect((120, -200), (260, 64)), [image("#C62828"), hub.button(), {"type": "NewbieGuideButton", "fields": {}}], [
        label("UpdateTxt", "Upgrade", (-40, 0), (150, 56), 24, tip_id=9737),
        node("RanCmIcon", rect((60, 0), (36, 36)), [image("#FFFFFF", False)]),
        label("RanCmNum", "", (135, 0), (100, 40), 20, "#FFFFFF", "MiddleLeft"),
    ])
    bg = node("bg", rect((0, 0), (780, 560)), [image(PANEL)], [
        node("skillIcon", rect((-300, 210), (90, 90)), [image("#FFFFFF", False)]),
        label("title", "Rescue skill", (-40, 230), (360, 44), 30, hub.GOLD, "MiddleLeft", tip_id=9740),
        label("lv", "", (-40, 190), (360, 36), 24, "#FFFFFF", "MiddleLeft"),
        label("activeTip", "", (0, 145), (720, 36), 20, "#D0D8E0"),
        node("lvMsgBox", rect((0, -10), (720, 240)), [], lines),
        label("maxTip", "", (0, -150), (720, 34), 22, "#FFE082"),
        label("Maxtxt", "", (-200, -200), (300, 40), 20, "#FFB74D"),
        up,
        text_button("Btn1", "×", (365, 255), (50, 50), None, "#455A64"),
    ])
    fields.update({
        "m_Btn1": ref("bg/Btn1", "Button"), "m_skillIcon": ref("bg/skillIcon", "Image"), "m_lv": ref("bg/lv", "Text"),
        "m_lvMsgBox": ref("bg/lvMsgBox"), "m_activeTip": ref("bg/activeTip", "Text"), "m_maxTip": ref("bg/maxTip", "Text"),
        "m_UpBtn": ref("bg/UpBtn", "Button"), "m_RanCmIcon": ref("bg/UpBtn/RanCmIcon", "Image"), "m_RanCmNum": ref("bg/UpBtn/RanCmNum", "Text"),
        "m_Maxtxt": ref("bg/Maxtxt", "Text"), "m_UpdateTxt": ref("bg/UpBtn/UpdateTxt", "Text"),
    })
    write("CampSkillDetail", window("CampSkillDetail", "Vossa.CampSkillDetail", fields, [bg], 50))


BUFFS = ["buff_atkNpc", "buff_atk", "buff_fireSpeed", "buff_Beheading", "buff_second", "buff_robot",
         "buff_seckill", "buff_critBoom", "buff_critIgnition"]


def buff_window():
    # A row per buff in three tiers under the residents' buff, and the picked buff's detail on the right.
    def row(key, x, y):
        return node(key, rect((x, y), (560, 44)), [image("#22324AFF"), hub.button()], [
            node("picked", rect((-276, 0), (8, 40)), [image(hub.GOLD, False)], [], False),
            label("t", "", (10, 0), (520, 40), 18, "#FFFFFF", "MiddleLeft"),
            node("lock", rect((262, 0), (24, 24)), [image("#B71C1C", False)], [], False),
        ])
    tiers = [label("TopName", "Camp buffs", (0, 250), (560, 44), 30, hub.GOLD)]
    rows, fields = [], {}
    y = 200
    for i, key in enumerate(BUFFS):
        if i in (1, 3, 6):
            n = (1, 3, 6).index(i) + 1
            rows.append(node("title%d" % (n + 1), rect((0, y), (560, 6)), [image("#546E7A", False)]))
            rows.append(node("lock%d" % n, rect((290, y), (20, 20)), [image("#B71C1C", False)], [], False))
            fields["m_title%d" % (n + 1)] = ref("bg/Content/title%d" % (n + 1), "Image")
            fields["m_lock%d" % n] = ref("bg/Content/lock%d" % n, "Image")
            y -= 16
        rows.append(row(key, 0, y))
        fields["m_" + key] = ref("bg/Content/" + key, "Button")
        y -= 50
    rows.append(node("title1", rect((0, 226), (560, 6)), [image("#546E7A", False)]))
    fields["m_title1"] = ref("bg/Content/title1", "Image")
    D = "bg/ItemDetail/"
    det_names = [("Box", "Image"), ("arrow", "Image"), ("name", "Text"), ("up", "Image"), ("icon", "Image"), ("lvBg", "Image"),
                 ("level", "Text"), ("lockIcon", "Image"), ("desc", "Text"), ("Button", "Button"), ("cost", "Text"),
                 ("upgrade", "Text"), ("unlock", "Text"), ("unlockTips", "Text")]
    det_fields = {"m_" + w: ref(D + w, c) for w, c in det_names}
    for w in ("cost", "upgrade", "unlock"):
        det_fields["m_" + w] = ref(D + "Button/" + w, "Text")
    detail = node("ItemDetail", rect((330, 0), (440, 500)), [image("#1C2A3CFF", False), {"type": "Vossa.CampBUFF_ItemDetail", "fields": det_fields}], [
        node("Box", stretch(), [image("#00000000", False)]),
        node("arrow", rect((-226, 0), (12, 24)), [image(hub.GOLD, False)]),
        node("icon", rect((-150, 180), (90, 90)), [image("#FFFFFF", False)]),
        node("up", rect((-100, 140), (20, 20)), [image("#7FD77F", False)], [], False),
        node("lockIcon", rect((-110, 220), (24, 24)), [image("#B71C1C", False)], [], False),
        label("name", "", (60, 200), (260, 40), 26, hub.GOLD, "MiddleLeft"),
        node("lvBg", rect((60, 160), (260, 34)), [image("#2F4566", False)]),
        label("level", "", (60, 160), (260, 34), 22, "#FFFFFF", "MiddleLeft"),
        label("desc", "", (0, 60), (400, 90), 22, "#D0D8E0"),
        label("unlockTips", "", (0, -60), (400, 60), 20, "#FFB74D"),
        node("Button", rect((0, -180), (300, 80)), [image("#C62828"), hub.button()], [
            label("upgrade", "Upgrade", (0, 14), (280, 40), 26, tip_id=9793),
            label("unlock", "Unlock", (0, 14), (280, 40), 26, tip_id=9792),
            label("cost", "", (0, -22), (280, 30), 18, "#FFE082"),
        ]),
    ])
    top = node("TopItemDetail", rect((330, 0), (440, 500)), [image("#1C2A3CFF", False), {"type": "Vossa.CampBUFF_TopItemDetail", "fields": {
        "m_Box": ref("bg/TopItemDetail/Box", "Image"), "m_arrow": ref("bg/TopItemDetail/arrow", "Image"), "m_Icon": ref("bg/TopItemDetail/Icon", "Image"),
        "m_level": ref("bg/TopItemDetail/level", "Text"), "m_name": ref("bg/TopItemDetail/name", "Text"), "m_desc": ref("bg/TopItemDetail/desc", "Text")}}], [
        node("Box", stretch(), [image("#00000000", False)]), node("arrow", rect((-226, 0), (12, 24)), [image(hub.GOLD, False)]),
        node("Icon", rect((-150, 180), (90, 90)), [image("#FFFFFF", False)]),
        label("level", "", (60, 160), (260, 34), 22), label("name", "", (60, 200), (260, 40), 26, hub.GOLD),
        label("desc", "", (0, 60), (400, 90), 22),
    ], False)
    S = "bg/ItemSmall/"
    small_names = [("name", "Text"), ("goods", "Image"), ("numberBg", "Image"), ("UpdateIcon", "Image"), ("text", "Text"),
                   ("lvBg", "Image"), ("level", "Text"), ("lockIcon", "Image")]
    small = node("ItemSmall", rect((0, 0), (560, 44)), [{"type": "Vossa.CampBUFF_ItemSmall", "fields": {"m_" + w: ref(S + w, c) for w, c in small_names}}],
                 [label(w, "", (0, 0), (100, 30), 18) if c == "Text" else node(w, rect((0, 0), (20, 20)), [image("#FFFFFF", False)]) for w, c in small_names], False)
    B = "bg/ItemBig/"
    big_names = [("desc", "Text"), ("goods", "Image"), ("MaxLevel", "Text"), ("NormalLevel", None), ("CurText", "Text"), ("MaxText", "Text"),
                 ("Progress", "Image"), ("level", "Text"), ("lockIcon", "Image"), ("AddText", "Text")]
    big = node("ItemBig", rect((0, 0), (560, 44)), [{"type": "Vossa.CampBUFF_ItemBig", "fields": {"m_" + w: ref(B + w, c) if c else ref(B + w) for w, c in big_names}}],
               [label(w, "", (0, 0), (100, 30), 18) if c == "Text" else node(w, rect((0, 0), (20, 20)), [image("#FFFFFF", False)] if c else []) for w, c in big_names], False)
    bg = node("bg", rect((0, 0), (1160, 600)), [image(PANEL)], [
        node("Content", rect((-270, 0), (580, 580)), [], tiers + rows),
        detail, top, small, big,
        text_button("CloseBtn", "×", (555, 275), (50, 50), None, "#455A64"),
    ])
    mask = node("maskBtn", stretch(), [image("#00000088"), hub.button()])
    fields.update({
        "m_CloseBtn": ref("bg/CloseBtn", "Button"), "m_maskBtn": ref("maskBtn", "Button"), "m_Content": ref("bg/Content"),
        "m_TopName": ref("bg/Content/TopName", "Text"),
        "m_ItemBigTemplate": ref("bg/ItemBig", "Vossa.CampBUFF_ItemBig"), "m_ItemSmallTemplate": ref("bg/ItemSmall", "Vossa.CampBUFF_ItemSmall"),
        "m_TopItemDetailTemplate": ref("bg/TopItemDetail", "Vossa.CampBUFF_TopItemDetail"), "m_ItemDetailTemplate": ref("bg/ItemDetail", "Vossa.CampBUFF_ItemDetail"),
    })
    write("CampBUFF", window("CampBUFF", "Vossa.CampBUFF", fields, [mask, bg], 50))


MAPS = os.path.join(os.path.dirname(__file__), "..", "..", "content", "config", "maps")


def defence_level(level_id, waves):
    """A camp defence: the hero stands by the camp's fire and the monsters come at the camp from its
    sides, one area a wave; the level is won once every wave is over."""
    nodes = [{"id": 0, "name": "出生点", "x": 0.0, "z": -2.0, "y": 0.0, "rot": 0.0, "type": 2, "delay": 0.5, "wid": 5.0, "hei": 5.0,
              "rangetype": 1, "jump1": 1, "jump2": -1, "jump3": -1}]
    sides = [(-6.0, 3.0), (6.0, 3.0), (0.0, 7.0)]
    for i, custom in enumerate(waves):
        x, z = sides[i]
        nodes.append({"id": i + 1, "name": "刷怪区域", "x": x, "z": z, "y": 0.0, "rot": 0.0, "type": 0, "delay": 0.5 + 2 * i, "wid": 5.0, "hei": 4.0,
                      "rangetype": 1, "rectonly": 0, "monster_custom": custom, "monsters": "none" if custom else "1", "prefab": -1, "borntype": 0,
                      "bornrect": -1, "shiprect": -1, "refrect": -1, "jump1": -1, "jump2": -1, "jump3": -1})
    # The born node starts the first three waves at once; the condition waits for all of them.
    for i in range(len(waves)):
        nodes[0]["jump%d" % (i + 1)] = i + 1
        nodes[i + 1]["jump1"] = len(waves) + 1
    cond = len(waves) + 1
    nodes.append({"id": cond, "name": "条件", "x": 0.0, "z": 0.0, "y": 0.0, "rot": 0.0, "type": 4, "delay": 1.0, "wid": 5.0, "hei": 5.0,
                  "rangetype": 1, "grouplist": ",".join(str(i + 1) for i in range(len(waves))), "jump1": cond + 1, "jump2": -1, "jump3": -1})
    nodes.append({"id": cond + 1, "name": "结束点", "x": 0.0, "z": -2.0, "y": 0.0, "rot": 0.0, "type": 5, "delay": 1.0, "wid": 5.0, "hei": 5.0,
                  "rangetype": 1, "jump1": -1, "jump2": -1, "jump3": -1})
    with open(os.path.join(MAPS, "%d.json" % level_id), "w", encoding="utf-8") as f:
        json.dump(nodes, f, ensure_ascii=False)


def camp_results():
    # The camp defence's victory (the crystals' kept share and the boxes it earned count up), its
    # defeat, and its award screen (the fight award screen's layout under the camp's name).
    bg = hub.node("bg", rect((0, 0), (640, 400)), [image(PANEL, False)], [
        label("title", "Camp defended", (0, 140), (600, 90), 56, hub.GOLD, tip_id=9770),
        node("CampRewardProgress", rect((0, 50), (520, 80)), [], [
            node("bar", rect((0, 10), (500, 24)), [image("#00000060", False)], [
                node("passProgress", rect((0, 0), (500, 24)), [{"type": "Image", "fields": {"Color": "#4CAF50FF", "RaycastTarget": False, "Type": "Filled", "FillMethod": "Horizontal", "FillAmount": 0}}])]),
            label("prNum", "0%", (0, 10), (200, 24), 20),
            label("boxLabel", "Boxes", (-60, -26), (160, 30), 22, tip_id=9771),
            label("boxNum", "0", (60, -26), (80, 30), 24, hub.GOLD)]),
        node("ScrollNode", rect((0, -50), (560, 90)), [image("#00000040", False)], [hub.res_icon("Vossa.FightWin_camp")]),
        label("hint", "Click to continue", (0, -160), (600, 40), 24, "#C0C8D0", tip_id=8358)])
    write("FightWin_camp", window("FightWin_camp", "Vossa.FightWin_camp", {
        "CampRewardProgress": ref("bg/CampRewardProgress"), "passProgress": ref("bg/CampRewardProgress/bar/passProgress", "Image"),
        "prNum": ref("bg/CampRewardProgress/prNum", "Text"), "boxNum": ref("bg/CampRewardProgress/boxNum", "Text"),
        "ScrollNode": ref("bg/ScrollNode"), "ResIcon": ref("bg/ScrollNode/ResIcon")}, [bg]))
    bg = node("bg", rect((0, 0), (640, 360)), [image(PANEL, False)], [
        label("title", "The camp fell", (0, 110), (600, 100), 60, "#FF8080", tip_id=9772),
        node("ScrollNode", rect((0, 0), (560, 90)), [image("#00000040", False)], [hub.res_icon("Vossa.FightLose_camp")]),
        label("hint", "Click to continue", (0, -130), (600, 40), 24, "#C0C8D0", tip_id=8358)])
    write("FightLose_camp", window("FightLose_camp", "Vossa.FightLose_camp", {"ScrollNode": ref("bg/ScrollNode"), "ResIcon": ref("bg/ScrollNode/ResIcon")}, [bg]))
    with open(os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs", "UI", "FightResult.json")) as f:
        award = json.load(f)
    text = json.dumps(award).replace("Vossa.FightResult\"", "Vossa.FightResult_camp\"").replace("\"FightResult\"", "\"FightResult_camp\"")
    write("FightResult_camp", json.loads(text))


if __name__ == "__main__":
    campsite()
    task_window()
    dialogue()
    upgrade()
    exchange()
    resources_detail()
    skill_detail()
    buff_window()
    camp_results()
    defence_level(300002, [[], []])
    defence_level(300001, [[], [], [{"id": 10002, "num": 3, "wavenum": 2, "inv": 2.0}]])
    # The markers, bubbles and the camp's further windows.
    _dress_spec = importlib.util.spec_from_file_location("dress", os.path.join(os.path.dirname(__file__), "dress.py"))
    dress = importlib.util.module_from_spec(_dress_spec)
    _dress_spec.loader.exec_module(dress)
    dress.write_all(hub)
    # The camp scene the camp site shows in 3D: buildings by level and the ambient props.
    _scene_spec = importlib.util.spec_from_file_location("scene3d", os.path.join(os.path.dirname(__file__), "scene3d.py"))
    scene3d = importlib.util.module_from_spec(_scene_spec)
    _scene_spec.loader.exec_module(scene3d)
    scene3d.write_all()
