#!/usr/bin/env python3
"""Writes the templates of the skill page and the screens it leads to (raise, second weapons,
support, wardrobe, level) into content/Resources/Prefabs/UI/*.json. Run it after changing a layout:
    python3 tools/raise-templates/make.py
The node helpers are the hub's (tools/hub-templates/make.py).
"""
import importlib.util
import os

_spec = importlib.util.spec_from_file_location("hub_templates", os.path.join(os.path.dirname(__file__), "..", "hub-templates", "make.py"))
hub = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(hub)

rect, stretch, node, image, text, tip, button, ref = hub.rect, hub.stretch, hub.node, hub.image, hub.text, hub.tip, hub.button, hub.ref
label, text_button, write, window, icon, dialog = hub.label, hub.text_button, hub.write, hub.window, hub.icon, hub.dialog
PANEL, GOLD, WHITE, BUTTON = hub.PANEL, hub.GOLD, hub.WHITE, hub.BUTTON

# Where each skill location sits: 0 in the middle, the ring 5, 6, 7, 8, 4, 3, 2, 1 clockwise from the top left.
RING = {5: (-1, 1), 6: (0, 1), 7: (1, 1), 8: (1, 0), 4: (1, -1), 3: (0, -1), 2: (-1, -1), 1: (-1, 0), 0: (0, 0)}
RING_X, RING_Y, STEP = -330, 40, 130


def filled(name, pos, size, back, fill):
    return node(name, rect(pos, size), [image(back, False)], [
        node("fill", rect((0, 0), size), [{"type": "Image", "fields": {"Color": fill, "RaycastTarget": False, "Type": "Filled", "FillAmount": 0}}])])


def slot(location):
    gx, gy = RING[location]
    children = [
        node("bg", rect((0, 0), (110, 110)), [image(WHITE, False, SpritePath="UI/Icon/Skill/skill_bg0")]),
        node("icon", rect((0, 8), (72, 72)), [image(WHITE, False)]),
        node("m_lockIcon", rect((0, 8), (44, 44)), [icon("Icons/lock")]),
        label("name", "", (0, -40), (120, 26), 16),
        node("m_lv", rect((38, 38), (34, 34)), [], [
            node("bg", rect((0, 0), (34, 34)), [image(WHITE, False, SpritePath="UI/Icon/Skill/skill_1bg0")]),
            label("m_lvTxt", "0", (0, 0), (34, 34), 18)]),
        node("m_choose", rect((0, 0), (124, 124)), [image(WHITE, False, SpritePath="UI/Icon/Skill/skill_choose")], active=False),
        node("m_upTip", rect((0, 70), (120, 30)), [image("#000000A0", False)], [label("m_num", "+0", (0, 0), (120, 30), 20, "#7CFC7C")], False),
    ]
    if location == 0:
        children.append(filled("ProgressBar", (0, -64), (110, 12), "#00000080", "#E53935FF"))
    return node("skill_item%d" % location, rect((RING_X + gx * STEP, RING_Y + gy * STEP), (110, 110)), [image("#00000001"), button()], children)


def panel(location):
    box = [
        label("m_title", "", (40, 150), (360, 40), 28, GOLD),
        node("icon", rect((-170, 130), (90, 90)), [image(WHITE, False, SpritePath="UI/Icon/Skill/positive/skill_bg0")], [
            node("m_icon", rect((0, 0), (70, 70)), [image(WHITE, False)]),
            node("m_iconLock", rect((0, 0), (40, 40)), [icon("Icons/lock")]),
            node("lvBg", rect((0, -52), (90, 24)), [image("#000000A0", False)]),
            node("lvBox", rect((0, -52), (90, 24)), [], [
                label("m_lvNum", "0", (-14, 0), (40, 24), 18, WHITE, "MiddleRight"),
                label("m_lvMax", "/0", (16, 0), (40, 24), 18, "#C0C8D0", "MiddleLeft")])]),
        label("m_tip_text", "", (0, 30), (420, 110), 20, "#D0D8E0"),
        node("m_Btn", rect((0, -120), (240, 64)), [image("#2E7D32"), button()], [
            node("money", rect((-60, 0), (100, 40)), [], [
                node("m_CmIcon", rect((-30, 0), (32, 32)), [icon("Icons/gold")]),
                label("m_CmNum", "0", (20, 0), (70, 32), 20, WHITE, "MiddleLeft")]),
            label("m_dotxt", "Upgrade", (60, 0), (110, 40), 22, tip_id=None),
            label("m_unlocktxt", "Unlock", (60, 0), (110, 40), 22, tip_id=9301)]),
        label("m_tipLimit", "", (0, -120), (420, 40), 20, "#FFB74D"),
        label("m_tipMax", "", (0, -120), (420, 40), 22, "#FFB74D"),
    ]
    if location == 0:
        box += [
            node("progress_bg", rect((0, -60), (360, 20)), [image("#00000080", False)], [
                node("m_Progress", rect((0, 0), (360, 20)), [{"type": "Image", "fields": {"Color": "#E53935FF", "RaycastTarget": False, "Type": "Filled", "FillAmount": 0}}])]),
            node("proWord", rect((0, -60), (360, 20)), [], [
                label("m_CurText", "0", (-20, 0), (60, 20), 16, WHITE, "MiddleRight"),
                label("m_MaxText", "/ 0", (20, 0), (60, 20), 16, WHITE, "MiddleLeft")]),
            node("bloodIcons", rect((0, 90), (300, 30)), [], [
                node("m_icon%d" % i, rect((-125 + (i - 1) * 50, 0), (28, 28)), [icon("Icons/heart")]) for i in range(1, 7)]),
        ]
    return node("m_tip%d" % location, rect((0, 0), (460, 360)), [image(PANEL, False)], [node("m_Box", stretch(), [], box)], False)


ENTRIES = [("m_RaiseBtn", "Raise", 9303), ("m_SecRaiseBtn", "Second weapons", 9304), ("m_SupportBtn", "Support", 9305),
           ("m_ClothBtn", "Wardrobe", 9306), ("m_LevelBtn", "Level", 9307)]


def skill_page():
    ring = [slot(l) for l in RING]
    up = node("m_UpBtn", rect((RING_X, -200), (260, 60)), [image("#C62828"), button()], [
        node("m_CoinIcon", rect((-90, 0), (36, 36)), [icon("Icons/gold")]),
        label("m_CoinNum", "0", (-30, 0), (80, 40), 24, WHITE, "MiddleLeft"),
        label("m_UpLabel", "Upgrade", (70, 0), (120, 40), 24, tip_id=4116),
        label("m_NoUpTxt", "Nothing left to upgrade.", (0, 0), (250, 40), 20, tip_id=4177)])
    entries = [text_button(n, v, (560, 200 - i * 80), (200, 60), t) for i, (n, v, t) in enumerate(ENTRIES)]
    children = [
        node("Canvas1", stretch(), []),
        node("m_BgBtn", stretch(), [image("#1E2F45"), button()]),
        node("ring", rect((0, 0), (10, 10)), [], ring),
        up,
        label("m_LimitTxt", "", (RING_X, -200), (360, 40), 22, "#FFB74D"),
        node("times", rect((RING_X, 225), (320, 32)), [], [
            label("caption", "Upgrades bought", (-40, 0), (220, 32), 20, "#C0C8D0", "MiddleRight", tip_id=9308),
            label("m_TimesTxt", "0", (110, 0), (80, 32), 22, GOLD, "MiddleLeft")]),
        node("Canvas2", rect((190, 20), (460, 360)), [], [node("Tips", stretch(), [], [panel(l) for l in range(9)])]),
    ] + entries
    fields = {"m_UpBtn": ref("m_UpBtn", "Button"), "m_CoinIcon": ref("m_UpBtn/m_CoinIcon", "Image"), "m_CoinNum": ref("m_UpBtn/m_CoinNum", "Text"),
              "m_UpLabel": ref("m_UpBtn/m_UpLabel", "Text"), "m_NoUpTxt": ref("m_UpBtn/m_NoUpTxt", "Text"), "m_LimitTxt": ref("m_LimitTxt", "Text"),
              "m_TimesTxt": ref("times/m_TimesTxt", "Text"), "m_BgBtn": ref("m_BgBtn", "Button")}
    write("SkillUI", window("SkillUI", "Vossa.SkillUI", fields, children))


def side(prefix, x, title_tip, title):
    return node(prefix, rect((x, 0), (220, 260)), [image("#00000040", False)], [
        node("frame", rect((0, 40), (150, 150)), [image(WHITE, False)]),
        label("name", title, (0, -60), (210, 36), 24, tip_id=title_tip),
        label("value", "", (0, -100), (210, 36), 26, GOLD)])


def skill_up():
    bg = dialog(640, 460, None, "", [
        node("content", rect((0, -20), (600, 380)), [], [
            node("bottom", rect((0, 60), (160, 160)), [image(WHITE, False)]),
            node("iconBg", rect((0, 60), (130, 130)), [image(WHITE, False)]),
            node("icon", rect((0, 60), (100, 100)), [image(WHITE, False)]),
            side("pre", -200, None, ""), side("next", 200, None, ""),
            label("arrow", "\u2192", (0, -80), (60, 60), 44, GOLD),
            label("tip", "", (0, 170), (560, 30), 20, "#C0C8D0"),
            node("effect", rect((0, 60), (10, 10)))]),
        text_button("m_CloseBtn", "OK", (0, -190), (200, 56), 8333)])
    fields = {"m_Content": ref("bg/content"), "m_Title": ref("bg/titlebar/title", "Text"), "m_Tip": ref("bg/content/tip", "Text"),
              "m_PreFrame": ref("bg/content/pre/frame", "Image"), "m_PreName": ref("bg/content/pre/name", "Text"), "m_PreValue": ref("bg/content/pre/value", "Text"),
              "m_NextFrame": ref("bg/content/next/frame", "Image"), "m_NextName": ref("bg/content/next/name", "Text"), "m_NextValue": ref("bg/content/next/value", "Text"),
              "m_Bottom": ref("bg/content/bottom", "Image"), "m_IconBg": ref("bg/content/iconBg", "Image"), "m_Icon": ref("bg/content/icon", "Image"),
              "m_CloseBtn": ref("bg/m_CloseBtn", "Button")}
    write("SkillUp_UI", window("SkillUp_UI", "Vossa.SkillUp_UI", fields, [node("dim", stretch(), [image("#000000A0")]), bg], canvas=40))


if __name__ == "__main__":
    skill_page()
    skill_up()
