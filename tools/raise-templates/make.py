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
        node("icon", rect((0, 8), (72, 72)), [image(WHITE, False)], active=False),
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
    entries = [text_button(n, v, (560, 150 - i * 76), (190, 60), t) for i, (n, v, t) in enumerate(ENTRIES)]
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



DIM = "#000000B0"


def scroll(name, pos, size, node_cls, item):
    """A clipped vertical list: the list node's component on the viewport, the entry template in its content."""
    at = "bg/" + name
    content = node("content", rect((0, 0), (size[0], size[1]), (0.5, 1), (0.5, 1), (0.5, 1)),
                   [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 8, "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandHeight": False}},
                    {"type": "ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}}], [item])
    return node(name, rect(pos, size), [image("#00000030"), {"type": "RectMask2D"},
                {"type": "ScrollRect", "fields": {"Content": ref(at + "/content", "RectTransform"), "Viewport": ref(at, "RectTransform"), "Horizontal": False}},
                {"type": node_cls, "fields": {}}], [content])


def pic(name, pos, size, path=None):
    f = {"Color": WHITE, "RaycastTarget": False}
    if path:
        f["SpritePath"] = path
    return node(name, rect(pos, size), [{"type": "Image", "fields": f}])


def close_x(name="m_CloseBtn", pos=(470, 270)):
    return text_button(name, "X", pos, (56, 56), None, "#8E2B2B", 28)


def lifted_pic(name, size):
    p = pic(name, (0, 0), size)
    p["components"].append({"type": "Vossa.WeaponUI_Item_Follow"})
    return p


def raise_entry():
    at = "bg/m_WeaponViewport/content/item/"
    item = node("m_Item", stretch(), [], [
        # The icon sits in a holder at its spot: lifted above the list's clipping, it follows the holder.
        pic("m_WeaponBg", (-380, 0), (90, 90)), node("iconHolder", rect((-380, 0), (76, 76)), [], [lifted_pic("m_WeaponIcon", (76, 76))]),
        label("name", "", (-210, 22), (220, 34), 24, WHITE, "MiddleLeft"),
        label("level", "lv: 1", (-210, -18), (220, 30), 20, "#C0C8D0", "MiddleLeft"),
        label("powerTitle", "Power", (-30, 22), (140, 30), 18, "#C0C8D0", tip_id=9322),
        label("power", "0", (-30, -16), (140, 34), 24, GOLD),
        pic("cm1", (90, 0), (40, 40)), label("cm1num", "0", (150, 0), (80, 34), 22, "#FDE47E", "MiddleLeft"),
        pic("cm2", (220, 0), (40, 40)), label("cm2num", "0", (280, 0), (80, 34), 22, "#FDE47E", "MiddleLeft"),
        text_button("up", "Raise", (380, 0), (140, 56), 9309, "#C62828"),
        node("raised", rect((380, 0), (140, 56)), [image("#2E7D32", False)], [label("Text", "Raised", (0, 0), (140, 56), 22, tip_id=9330)], False)])
    fields = {"m_Item": ref(at + "m_Item"), "m_WeaponBg": ref(at + "m_Item/m_WeaponBg", "Image"), "m_WeaponIcon": ref(at + "m_Item/iconHolder/m_WeaponIcon", "Image"),
              "m_Name": ref(at + "m_Item/name", "Text"), "m_Level": ref(at + "m_Item/level", "Text"), "m_Param1Txt": ref(at + "m_Item/power", "Text"),
              "m_CmIcon1": ref(at + "m_Item/cm1", "Image"), "m_CmNum1": ref(at + "m_Item/cm1num", "Text"),
              "m_CmIcon2": ref(at + "m_Item/cm2", "Image"), "m_CmNum2": ref(at + "m_Item/cm2num", "Text"),
              "m_UpBtn": ref(at + "m_Item/up", "Button"), "m_RaiseIcon": ref(at + "m_Item/raised")}
    return node("item", rect((0, 0), (900, 100), (0.5, 1), (0.5, 1), (0.5, 1)), [image("#2B3A4F", False), {"type": "Vossa.WeaponRaiseUI_WeaponItemUI", "fields": fields}], [item], False)


def tab_button(name, value, tip_id, x, with_marker=True):
    b = text_button(name, value, (x, 215), (200, 50), tip_id, "#2B3A4F")
    if with_marker:
        b["children"].insert(0, node("active", rect((0, -22), (200, 6)), [image(GOLD, False)], active=False))
    return b


def weapon_raise():
    bg = dialog(1000, 600, 9303, "Raise", [
        tab_button("m_WeaponTab", "Weapons", 8101, -300), tab_button("m_MatExchangeTab", "Exchange", 9311, -90),
        tab_button("m_SecTab", "Second weapons", 9304, 120, False),
        scroll("m_WeaponViewport", (0, -50), (940, 440), "Vossa.WeaponRaiseNode", raise_entry()),
        node("m_Viewport2", stretch(), [image("#00000000", False)]),
        close_x()])
    fields = {"m_CloseBtn": ref("bg/m_CloseBtn", "Button"), "m_WeaponTab": ref("bg/m_WeaponTab", "Button"), "m_MatExchangeTab": ref("bg/m_MatExchangeTab", "Button"),
              "m_SecTab": ref("bg/m_SecTab", "Button"), "m_weapon_img_active": ref("bg/m_WeaponTab/active"), "m_matexchange_img_active": ref("bg/m_MatExchangeTab/active"),
              "m_Viewport2": ref("bg/m_Viewport2")}
    write("WeaponRaiseUI", window("WeaponRaiseUI", "Vossa.WeaponRaiseUI", fields, [node("Canvas1", stretch(), [image(DIM)]), bg], canvas=50))


def super_gun():
    bg = dialog(640, 440, 9310, "Quality raise", [
        pic("from", (-150, 70), (140, 140)), label("arrow", "\u2192", (0, 70), (80, 60), 48, GOLD), pic("to", (150, 70), (140, 140)),
        label("confirm", "", (0, -20), (560, 30), 20, "#C0C8D0"),
        pic("icon1", (-140, -70), (44, 44)), label("cost1", "0", (-80, -70), (90, 36), 24, "#FDE47E", "MiddleLeft"),
        pic("icon2", (60, -70), (44, 44)), label("cost2", "0", (120, -70), (90, 36), 24, "#FDE47E", "MiddleLeft"),
        text_button("m_Btn1", "Cancel", (-130, -160), (200, 56), 9319, "#616161"),
        text_button("m_Btn2", "Confirm", (130, -160), (200, 56), 9320, "#C62828"),
        close_x(pos=(290, 190))])
    fields = {"m_CloseBtn": ref("bg/m_CloseBtn", "Button"), "m_fromGun": ref("bg/from", "Image"), "m_toGun": ref("bg/to", "Image"),
              "m_Confirmtxt3": ref("bg/confirm", "Text"), "m_Btn1": ref("bg/m_Btn1", "Button"), "m_Btn2": ref("bg/m_Btn2", "Button"),
              "m_Icon1": ref("bg/icon1", "Image"), "m_Cost1": ref("bg/cost1", "Text"), "m_Icon2": ref("bg/icon2", "Image"), "m_Cost2": ref("bg/cost2", "Text")}
    write("SuperGunUI", window("SuperGunUI", "Vossa.SuperGunUI", fields, [node("Canvas1", stretch(), [image(DIM)]), bg], canvas=40))
    bg = dialog(600, 420, 9321, "Raised!", [
        pic("cur", (-140, 60), (130, 130)), label("arrow", "\u2192", (0, 60), (80, 60), 48, GOLD), pic("next", (140, 60), (130, 130)),
        label("title", "Power", (-100, -60), (160, 34), 22, "#C0C8D0", tip_id=9322),
        label("curVal", "0", (20, -60), (120, 34), 26, WHITE, "MiddleLeft"),
        label("inc", "+0", (140, -60), (140, 34), 26, "#7CFC7C", "MiddleLeft"),
        text_button("m_CloseBtn", "OK", (0, -150), (200, 56), 8333)])
    fields = {"m_CurVal": ref("bg/curVal", "Text"), "m_IncreaseVal": ref("bg/inc", "Text"), "m_CurWpnIcon": ref("bg/cur", "Image"),
              "m_NextWpnIcon": ref("bg/next", "Image"), "m_CloseBtn": ref("bg/m_CloseBtn", "Button")}
    write("WeaponRaiseSucess_UI", window("WeaponRaiseSucess_UI", "Vossa.WeaponRaiseSucess_UI", fields, [node("dim", stretch(), [image(DIM)]), bg], canvas=40))


def sec_entry():
    at = "bg/m_WeaponViewport/content/item/m_Item/"
    item = node("m_Item", stretch(), [], [
        pic("icon", (-390, 0), (76, 76)), label("arrow", "\u2192", (-330, 0), (40, 40), 30, GOLD), pic("next", (-270, 0), (76, 76)),
        label("name", "", (-120, 22), (200, 34), 22, WHITE, "MiddleLeft"),
        label("level", "lv: 1", (-120, -18), (200, 30), 20, "#C0C8D0", "MiddleLeft"),
        label("bonusTitle", "Bonus", (30, 22), (120, 30), 18, "#C0C8D0", tip_id=9323),
        label("bonus", "0%", (30, -16), (120, 34), 22, GOLD),
        pic("cm2icon", (120, 18), (32, 32), "Icons/weapon_chip"), label("cm2", "0/0", (185, 18), (100, 30), 20, "#FDE47E", "MiddleLeft"),
        pic("cm3icon", (120, -20), (32, 32), "Icons/gold"), label("cm3", "0/0", (185, -20), (100, 30), 20, "#FDE47E", "MiddleLeft"),
        node("cost3", rect((270, 0), (90, 40)), [], [label("plus", "+", (-35, 0), (20, 30), 24), pic("subIcon", (-8, 0), (30, 30), "Icons/diamond"),
                                                   label("num", "0", (30, 0), (50, 30), 20, "#FDE47E", "MiddleLeft")]),
        text_button("up", "Raise", (390, 0), (110, 56), 9309, "#C62828"),
        node("raised", rect((390, 0), (110, 56)), [image("#2E7D32", False)], [label("Text", "Raised", (0, 0), (110, 56), 22, tip_id=9330)], False),
        text_button("detail", "?", (-440, 34), (30, 30), None, "#3A6EA5", 20)])
    fields = {"m_Item": ref(at[:-1]), "m_DetailBtn": ref(at + "detail", "Button"), "m_Name": ref(at + "name", "Text"),
              "m_WeaponIcon": ref(at + "icon", "Image"), "m_WeaponIconNext": ref(at + "next", "Image"), "m_Arraw": ref(at + "arrow"),
              "m_Param1Txt": ref(at + "bonus", "Text"), "m_UpBtn": ref(at + "up", "Button"), "m_CmNum2": ref(at + "cm2", "Text"),
              "m_CmNum3": ref(at + "cm3", "Text"), "m_Cost3": ref(at + "cost3"), "m_CmNum4": ref(at + "cost3/num", "Text"),
              "m_Level": ref(at + "level", "Text"), "m_RaiseIcon": ref(at + "raised")}
    return node("item", rect((0, 0), (920, 100), (0.5, 1), (0.5, 1), (0.5, 1)), [image("#2B3A4F", False), {"type": "Vossa.WeaponSecRaiseUI_WeaponItemUI", "fields": fields}], [item], False)


def sec_raise():
    bg = dialog(1000, 600, 9304, "Second weapons", [
        text_button("m_TrialBtn", "Free trial", (-360, 215), (200, 50), 9302, "#6A1B9A"),
        label("m_TrialTxt", "", (100, 215), (600, 40), 20, "#E1BEE7", "MiddleLeft"),
        scroll("m_WeaponViewport", (0, -50), (960, 440), "Vossa.WeaponSecRaiseNode", sec_entry()),
        node("m_Viewport2", rect((0, 0), (10, 10))),
        node("m_WpnDeatils", rect((0, 0), (520, 260)), [image("#101822F8")], [
            pic("skill", (-190, 40), (80, 80)), label("des", "", (50, 40), (380, 140), 20, WHITE, "MiddleLeft"),
            text_button("close", "OK", (0, -90), (160, 50), 8333)], False),
        close_x()])
    fields = {"m_CloseBtn": ref("bg/m_CloseBtn", "Button"), "m_TrialBtn": ref("bg/m_TrialBtn", "Button"), "m_TrialTxt": ref("bg/m_TrialTxt", "Text"),
              "m_WpnDeatils": ref("bg/m_WpnDeatils"), "m_CloseTips": ref("bg/m_WpnDeatils/close", "Button"), "m_WpnDels": ref("bg/m_WpnDeatils/des", "Text"),
              "m_SkillIcon": ref("bg/m_WpnDeatils/skill", "Image"), "m_Viewport2": ref("bg/m_Viewport2")}
    write("WeaponSecRaiseUI", window("WeaponSecRaiseUI", "Vossa.WeaponSecRaiseUI", fields, [node("Canvas1", stretch(), [image(DIM)]), bg], canvas=53))
    bg = dialog(640, 460, 9309, "Raise", [
        label("name", "", (0, 150), (560, 36), 26, GOLD), pic("gun", (-170, 50), (130, 130)),
        label("title", "", (90, 50), (360, 130), 20, WHITE, "MiddleLeft"),
        node("cost1", rect((-180, -70), (160, 40)), [], [pic("icon", (-50, 0), (36, 36), "Icons/weapon_chip"), label("num", "0/0", (20, 0), (100, 34), 22, "#FDE47E", "MiddleLeft")]),
        node("cost3", rect((0, -70), (160, 40)), [], [pic("icon", (-50, 0), (36, 36), "Icons/gold"), label("num", "0/0", (20, 0), (100, 34), 22, "#FDE47E", "MiddleLeft")]),
        node("cost2", rect((190, -70), (200, 40)), [], [label("t", "Substitute", (-40, 24), (140, 24), 16, "#C0C8D0", tip_id=9324),
                                                        pic("icon", (-50, 0), (36, 36), "Icons/diamond"), label("num", "0", (20, 0), (100, 34), 22, "#FDE47E", "MiddleLeft")]),
        text_button("m_Btn1", "Cancel", (-130, -170), (200, 56), 9319, "#616161"),
        text_button("m_Btn2", "Confirm", (130, -170), (200, 56), 9320, "#C62828")])
    fields = {"m_Btn1": ref("bg/m_Btn1", "Button"), "m_Btn2": ref("bg/m_Btn2", "Button"), "m_GunName": ref("bg/name", "Text"), "m_toGun": ref("bg/gun", "Image"),
              "m_Title": ref("bg/title", "Text"), "m_Cost1": ref("bg/cost1"), "m_costNum1": ref("bg/cost1/num", "Text"), "m_Cost3": ref("bg/cost3"),
              "m_costNum3": ref("bg/cost3/num", "Text"), "m_Cost2": ref("bg/cost2"), "m_costNum2": ref("bg/cost2/num", "Text")}
    write("ConfirmSecStepUpUI", window("ConfirmSecStepUpUI", "Vossa.ConfirmSecStepUpUI", fields, [node("Canvas1", stretch(), [image(DIM)]), bg], canvas=55))
    bg = dialog(520, 380, 9321, "Raised!", [pic("next", (0, 30), (160, 160)), text_button("m_CloseBtn", "OK", (0, -130), (200, 56), 8333)])
    write("WeaponSecRaiseSucess_UI", window("WeaponSecRaiseSucess_UI", "Vossa.WeaponSecRaiseSucess_UI",
                                            {"m_NextWpnIcon": ref("bg/next", "Image"), "m_CloseBtn": ref("bg/m_CloseBtn", "Button")}, [node("dim", stretch(), [image(DIM)]), bg], canvas=56))
    bg = dialog(600, 420, 9302, "Free trial", [
        pic("icon", (0, 70), (150, 150)), label("tip", "", (0, -50), (540, 90), 22),
        text_button("m_GiveUpBtn", "Give up", (-130, -150), (200, 56), 9317, "#616161"),
        text_button("m_Confirm", "Accept", (130, -150), (200, 56), 9316, "#2E7D32")])
    write("WeaponSecTryUse", window("WeaponSecTryUse", "Vossa.WeaponSecTryUse", {"m_SecIcon": ref("bg/icon", "Image"), "m_SecTip": ref("bg/tip", "Text"),
                                    "m_Confirm": ref("bg/m_Confirm", "Button"), "m_GiveUpBtn": ref("bg/m_GiveUpBtn", "Button")}, [node("dim", stretch(), [image(DIM)]), bg], canvas=56))


def support():
    at = "bg/list/content/item/"
    item = node("item", rect((0, 0), (880, 90), (0.5, 1), (0.5, 1), (0.5, 1)), [image("#2B3A4F", False)], [
        pic("icon", (-390, 0), (70, 70)), label("name", "", (-240, 18), (200, 30), 22, WHITE, "MiddleLeft"),
        label("level", "lv: 1", (-240, -18), (200, 28), 20, "#C0C8D0", "MiddleLeft"),
        label("p1", "", (-20, 0), (140, 30), 22, GOLD), label("p2", "", (130, 0), (140, 30), 22, GOLD),
        node("up", rect((350, 0), (170, 56)), [image("#2E7D32"), button()], [
            pic("costIcon", (-55, 0), (32, 32), "Icons/gold"), label("cost", "0", (10, 0), (90, 30), 22, WHITE, "MiddleLeft"),
            label("t", "Level up", (0, -22), (160, 16), 14, "#C8E6C9", tip_id=9334)]),
        node("lock", stretch(), [image("#101822E0", False)], [label("txt", "", (0, 0), (800, 40), 22, "#FFB74D")], False)], False)
    item["components"].append({"type": "Vossa.SupportUI_SupportItemUI", "fields": {
        "m_Icon": ref(at + "icon", "Image"), "m_NameTxt": ref(at + "name", "Text"), "m_Level": ref(at + "level", "Text"),
        "m_Param1": ref(at + "p1", "Text"), "m_Param2": ref(at + "p2", "Text"), "m_UpBtn": ref(at + "up", "Button"),
        "m_CostIcon": ref(at + "up/costIcon", "Image"), "m_Cost": ref(at + "up/cost", "Text"), "m_Lock": ref(at + "lock"), "m_LockTxt": ref(at + "lock/txt", "Text")}})
    content = node("content", rect((0, 0), (900, 420), (0.5, 1), (0.5, 1), (0.5, 1)),
                   [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 8, "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandHeight": False}},
                    {"type": "ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}}], [item])
    lst = node("list", rect((0, -60), (920, 420)), [image("#00000030"), {"type": "RectMask2D"},
               {"type": "ScrollRect", "fields": {"Content": ref("bg/list/content", "RectTransform"), "Viewport": ref("bg/list", "RectTransform"), "Horizontal": False}}], [content])
    bg = dialog(1000, 600, 9305, "Support", [
        pic("goldIcon", (-440, 215), (36, 36), "Icons/gold"), label("gold", "0", (-370, 215), (110, 36), 24, GOLD, "MiddleLeft"),
        pic("diaIcon", (-250, 215), (36, 36), "Icons/diamond"), label("diamond", "0", (-180, 215), (110, 36), 24, "#81D4FA", "MiddleLeft"),
        tab_button("m_MainTab", "Main", 9332, 60), tab_button("m_SubTab", "Special", 9333, 270), lst, close_x("exit")])
    for t in ("m_MainTab", "m_SubTab"):
        for c in bg["children"]:
            if c["name"] == t:
                c["children"][0]["name"] = "on"
    fields = {"m_Exit": ref("bg/exit", "Button"), "m_Gold": ref("bg/gold", "Text"), "m_Diamond": ref("bg/diamond", "Text"),
              "m_MainTab": ref("bg/m_MainTab", "Button"), "m_SubTab": ref("bg/m_SubTab", "Button"),
              "m_MainOn": ref("bg/m_MainTab/on", "Image"), "m_SubOn": ref("bg/m_SubTab/on", "Image"), "m_ItemUI": ref("bg/list/content/item", "Vossa.SupportUI_SupportItemUI")}
    write("SupportUI", window("SupportUI", "Vossa.SupportUI", fields, [node("dim", stretch(), [image(DIM)]), bg], canvas=45))


def wardrobe():
    at = "bg/boxes/box/"
    box = node("box", rect((0, 0), (200, 260)), [{"type": "Vossa.MainClothUI_clothBox", "fields": {
        "m_bg": ref(at + "bg", "Button"), "m_title": ref(at + "title", "Text"), "m_Cloth": ref(at + "cloth", "Image"), "m_chooseIcon": ref(at + "choose", "Image")}}], [
        node("bg", stretch(), [image(WHITE), button()]),
        pic("cloth", (0, 20), (160, 180)),
        label("title", "", (0, -105), (190, 34), 22),
        node("choose", rect((70, 100), (44, 44)), [image("#43A047", False)], [label("v", "\u2713", (0, 0), (44, 44), 30)])], False)
    boxes = node("boxes", rect((0, -20), (900, 300)), [{"type": "HorizontalLayoutGroup", "fields": {"Spacing": 20, "ChildControlWidth": False, "ChildControlHeight": False,
                                                                                                   "ChildForceExpandWidth": False, "ChildAlignment": "MiddleCenter"}}], [box])
    bg = dialog(960, 460, 9306, "Wardrobe", [boxes, label("empty", "No outfit to wear yet.", (0, -20), (600, 40), 24, "#C0C8D0", tip_id=9337), close_x("close", (450, 200))])
    fields = {"m_Close": ref("bg/close", "Button"), "m_clothBox": ref("bg/boxes/box", "Vossa.MainClothUI_clothBox"), "m_Empty": ref("bg/empty", "Text")}
    write("MainClothUI", window("MainClothUI", "Vossa.MainClothUI", fields, [node("dim", stretch(), [image(DIM)]), bg], canvas=50))


def char_level():
    at = "bg/m_ScrollView/m_Viewport/m_Content/m_ItemUI/"
    row_item = node("m_ItemUI", rect((0, 0), (560, 70)), [image("#2B3A4F", False)], [
        node("m_Itembtn", stretch(), [image("#00000001"), button()]), pic("m_ItemIcon", (-240, 0), (56, 56)),
        label("m_ItemNameTxt", "", (-100, 12), (220, 28), 20, WHITE, "MiddleLeft"), label("m_ItemExpTxt", "", (-100, -14), (220, 24), 18, "#C0C8D0", "MiddleLeft"),
        pic("m_CmIcon", (170, 0), (32, 32)), label("m_CmNum", "", (230, 0), (80, 28), 20, GOLD, "MiddleLeft")], False)
    row_item["components"].append({"type": "Vossa.CharUI_level_ItemUI", "fields": {
        "m_Itembtn": ref(at + "m_Itembtn", "Button"), "m_ItemIcon": ref(at + "m_ItemIcon", "Image"), "m_ItemNameTxt": ref(at + "m_ItemNameTxt", "Text"),
        "m_ItemExpTxt": ref(at + "m_ItemExpTxt", "Text"), "m_CmIcon": ref(at + "m_CmIcon", "Image"), "m_CmNum": ref(at + "m_CmNum", "Text")}})
    close = text_button("close", "X", (470, 270), (56, 56), None, "#8E2B2B", 28)
    close["components"][1] = {"type": "Button", "fields": {"ClickTarget": ref("", "Vossa.CharUI_level"), "ClickMethod": "TouchClose"}}
    bg = dialog(1000, 600, 9338, "Hero level", [
        label("m_LevelTxt", "", (-300, 180), (300, 50), 36, GOLD),
        node("expBar", rect((-300, 130), (300, 20)), [image("#00000080", False)], [
            node("m_Exp", rect((0, 0), (300, 20)), [{"type": "Image", "fields": {"Color": "#7CD67CFF", "RaycastTarget": False, "Type": "Filled", "FillAmount": 0}}])]),
        label("m_ExpDetail", "", (-300, 100), (300, 30), 20, "#C0C8D0"),
        node("m_MainRoleAdapter", rect((-300, -80), (260, 300)), [image("#00000030", False)]),
        text_button("m_Tableft", "", (60, 215), (200, 50), None, "#2B3A4F"), text_button("m_Tabright", "", (270, 215), (200, 50), None, "#2B3A4F"),
        node("m_Tableft_on", rect((60, 188), (200, 6)), [image(GOLD, False)]), node("m_Tabright_on", rect((270, 188), (200, 6)), [image(GOLD, False)], active=False),
        node("m_ScrollView", rect((170, -50), (580, 400)), [image("#00000030")], [node("m_Viewport", stretch(), [image("#00000001"), {"type": "RectMask2D"}], [
            node("m_Content", stretch(), [], [row_item])])]),
        text_button("m_PageLeft", "<", (-130, -50), (50, 80), None, BUTTON, 30), text_button("m_PageRight", ">", (470, -50), (50, 80), None, BUTTON, 30),
        close])
    fields = {"m_LevelTxt": ref("bg/m_LevelTxt", "Text"), "m_Exp": ref("bg/expBar/m_Exp", "Image"), "m_ExpDetail": ref("bg/m_ExpDetail", "Text"),
              "m_PageLeft": ref("bg/m_PageLeft", "Button"), "m_PageRight": ref("bg/m_PageRight", "Button"), "m_ScrollView": ref("bg/m_ScrollView", "Image"),
              "m_Viewport": ref("bg/m_ScrollView/m_Viewport", "Image"), "m_Content": ref("bg/m_ScrollView/m_Viewport/m_Content"),
              "m_ItemUI": ref(at[:-1], "Vossa.CharUI_level_ItemUI"), "m_Tableft": ref("bg/m_Tableft", "Button"), "m_Tabright": ref("bg/m_Tabright", "Button"),
              "m_Tableft_on": ref("bg/m_Tableft_on", "Image"), "m_Tabright_on": ref("bg/m_Tabright_on", "Image"),
              "m_Tableftname": ref("bg/m_Tableft/Text", "Text"), "m_Tabrightname": ref("bg/m_Tabright/Text", "Text"), "m_MainRoleAdapter": ref("bg/m_MainRoleAdapter", "Image")}
    write("CharUI_Level", window("CharUI_Level", "Vossa.CharUI_level", fields, [node("Canvas1", stretch(), [image(DIM)]), bg]))


def worker_reward():
    """The camp's worker reward label: follows a world node; the scripts place and fill it."""
    children = [node("m_RewardNode", rect((0, 0), (120, 56)), [], [
        node("m_RewardStateBg", rect((0, 0), (120, 56)), [image("#2B3A4FE0"), {"type": "Button", "fields": {"ClickTarget": ref("", "Vossa.WorkerRewardNode"), "ClickMethod": "OpenTaskDetails"}}], [
            pic("m_Reward", (-30, 0), (40, 40)), label("m_Count", "", (22, 0), (64, 40), 22, GOLD, "MiddleLeft")])])]
    fields = {"m_RewardNode": ref("m_RewardNode"), "m_RewardStateBg": ref("m_RewardNode/m_RewardStateBg", "Button"),
              "m_Reward": ref("m_RewardNode/m_RewardStateBg/m_Reward", "Image"), "m_Count": ref("m_RewardNode/m_RewardStateBg/m_Count", "Text")}
    write("WorkerRewardNode", node("WorkerRewardNode", rect((0, 0), (120, 56)), [{"type": "Vossa.FollowNode"}, {"type": "Vossa.WorkerRewardNode", "fields": fields}], children))


if __name__ == "__main__":
    skill_page()
    skill_up()
    weapon_raise()
    super_gun()
    sec_raise()
    support()
    wardrobe()
    char_level()
    worker_reward()
