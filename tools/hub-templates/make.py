#!/usr/bin/env python3
"""Writes the hub's window templates (content/Resources/Prefabs/UI/*.json).

The templates are node files; writing them by hand repeats the same rectangles, counters and tabs
many times, so they are made here and committed. Run it after changing the layout:
    python3 tools/hub-templates/make.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Prefabs", "UI")

DARK = "#16202CF2"
PANEL = "#22324AFF"
BUTTON = "#3A6EA5"
GOLD = "#E0A030"
WHITE = "#FFFFFF"


def rect(pos=(0, 0), size=(100, 40), amin=(0.5, 0.5), amax=None, pivot=None):
    f = {"AnchorMin": list(amin), "AnchorMax": list(amax or amin), "AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if pivot:
        f["Pivot"] = list(pivot)
    return {"type": "RectTransform", "fields": f}


def stretch():
    return {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}}


def node(name, r, comps=(), children=(), active=True):
    n = {"name": name, "components": [r] + list(comps)}
    if children:
        n["children"] = list(children)
    if not active:
        n["active"] = False
    return n


def image(color, raycast=True, **extra):
    f = {"Color": color}
    if not raycast:
        f["RaycastTarget"] = False
    f.update(extra)
    return {"type": "Image", "fields": f}


def text(value, size=22, color=WHITE, align="MiddleCenter", **extra):
    f = {"Value": value, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}
    f.update(extra)
    return {"type": "Text", "fields": f}


def tip(tip_id):
    return {"type": "LanguageTip", "fields": {"m_TipId": tip_id}}


def button():
    return {"type": "Button"}


def ref(path, component=None):
    r = {"ref": path}
    if component:
        r["component"] = component
    return r


def label(name, value, pos, size, font=22, color=WHITE, align="MiddleCenter", tip_id=None, amin=(0.5, 0.5)):
    comps = [text(value, font, color, align)]
    if tip_id:
        comps.append(tip(tip_id))
    return node(name, rect(pos, size, amin), comps)


def text_button(name, value, pos, size, tip_id=None, color=BUTTON, font=22, amin=(0.5, 0.5), active=True):
    return node(name, rect(pos, size, amin), [image(color), button()],
                [label("Text", value, (0, 0), size, font, tip_id=tip_id)], active)


def write(name, root):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(root, f, ensure_ascii=False, indent=1)
        f.write("\n")


def window(name, cls, fields, children, canvas=None):
    comps = [stretch()]
    if canvas is not None:
        comps += [{"type": "Canvas", "fields": {"SortingOrder": canvas}},
                  {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}}]
    comps.append({"type": cls, "fields": fields})
    return {"name": name, "components": comps, "children": children}


# ---- the hub ----

COUNTERS = [
    # binding prefix, icon, text, icon picture (tools/IconMaker), x
    ("m_Coinbg", "m_coin", "m_Cointxt", "Icons/gold", 310),
    ("m_Moneybg", "m_money", "m_Moneytxt", "Icons/diamond", 460),
    ("m_MDTbg", "m_MDT", "m_MDTtxt", "Icons/mdt", 610),
    ("m_Energybg", "m_Energy", "m_Energytxt", "Icons/energy", 760),
    ("m_WeaponChipbg", "m_WC", "m_WCtxt", "Icons/weapon_chip", 910),
]


def icon(picture, raycast=False):
    """A picture drawn by tools/IconMaker, untinted."""
    return image(WHITE, raycast, SpritePath=picture)

TABS = [
    # view class, binding, tip id, default label, icon picture
    ("Vossa.CommonUI_shop", "m_shop", 8100, "Shop", "Icons/tab_shop"),
    ("Vossa.CommonUI_weapon", "m_weapon", 8101, "Weapons", "Icons/tab_weapon"),
    ("Vossa.CommonUI_combat", "m_combat", 8102, "Battle", "Icons/tab_battle"),
    ("Vossa.CommonUI_skill", "m_skill", 8103, "Skills", "Icons/tab_skill"),
    ("Vossa.CommonUI_role", "m_role", 8104, "Camp", "Icons/tab_camp"),
]


def counter(bg, name, txt, picture, x):
    return node(bg, rect((x, -40), (140, 46), (0, 1)), [image("#0E1620E6"), button()], [
        node(name, rect((-48, 0), (38, 38)), [icon(picture)]),
        node(txt, rect((22, 0), (92, 40)), [text("0", 22, WHITE, "MiddleLeft")]),
    ])


# The red-dot node (config/excel/RedDotUI.json) each tab shows.
RED_DOT_KEYS = {"m_shop": "main_shop", "m_weapon": "main_weapon", "m_combat": "main_combat", "m_skill": "main_skill", "m_role": "main_camp"}


def guide(ids, param):
    """The newbie guide's hook on a button: the guide rows it may show and the name the rows know it by."""
    return {"type": "NewbieGuideButton", "fields": {"m_NewbieGuideIds": list(ids), "m_Param": param}}


# The tab buttons the guide points at (config NewbieGuide rows by id, and their "param").
GUIDE_TABS = {"m_weapon": ([11], "btn_weapon"), "m_skill": ([], "btn_skill"), "m_role": ([], "btn_camp")}


def tab(i, cls, binding, tip_id, name, picture):
    x = -512 + i * 256
    extra = []
    base = "Canvas1/button/" + binding[2:]
    ref = lambda path, component=None: globals()["ref"](base + ("/" + path if path else ""), component)
    fields = {"m_icon": ref("", "Button"), "m_RedDot": ref("RedDot")}
    marker = lambda n, value, pos, col: node(n, rect(pos, (30, 30)), [image(col, False)], [label("Text", value, (0, 0), (30, 30), 18)], False)
    if binding == "m_shop":
        extra = [marker("Newbg", "N", (-80, 34), "#43A047"), node("newHas", rect((80, 34), (30, 30)), [image("#E53935", False)], active=False),
                 node("num", rect((80, 34), (30, 30)), [text("0", 16)])]
        fields.update({"m_Newbg": ref("Newbg", "Image"), "m_newHas": ref("newHas", "Image"), "m_num": ref("num", "Text")})
    elif binding == "m_weapon":
        extra = [marker("Newbg", "N", (-80, 34), "#43A047"), marker("CanUpgrade", "\u25b2", (80, 34), "#43A047")]
        fields.update({"m_Newbg": ref("Newbg", "Image"), "m_CanUpgrade": ref("CanUpgrade")})
    elif binding == "m_skill":
        extra = [marker("Newbg", "N", (-80, 34), "#43A047"), marker("CanUpgrade", "\u25b2", (80, 34), "#43A047")]
        fields.update({"m_Newbg": ref("Newbg", "Image"), "m_CanUpgrade": ref("CanUpgrade"), "m_Lockimg": ref("Lockimg", "Image")})
    elif binding == "m_role":
        extra = [marker("newHas", "!", (80, 34), "#E53935"), marker("NpcIcon", "\u263a", (-80, 34), "#FFB300")]
        fields.update({"m_newHas": ref("newHas", "Image"), "m_NpcIcon": ref("NpcIcon", "Image"), "m_Lockimg": ref("Lockimg", "Image")})
    children = [
        node("icon", rect((0, 10), (56, 56)), [icon(picture)]),
        label("name", name, (0, -34), (220, 30), 22, tip_id=tip_id),
    ] + extra
    if binding in ("m_skill", "m_role"):
        children.append(node("Lockimg", rect((0, 0), (244, 96)), [image("#1A222CF0", False)], [
            node("lock", rect((0, 8), (44, 44)), [icon("Icons/lock")]),
            label("Text", "Locked", (0, -32), (220, 26), 18, "#C9CED6", tip_id=8110),
        ], False))
    children.append(node("RedDot", rect((104, 38), (20, 20)), [image("#E53935", False)], active=False))
    # The tab's dot in the red-dot tree: every kind of dot shows the one red picture.
    dots = {f: ref("RedDot") for f in ("canLevelDot", "itemNewDot", "canEquipDot", "showNumNewDot", "functionOpenDot", "newItemToIconDot", "canActiveDot")}
    red_dot = {"type": "Vossa.RedDotControl", "fields": dict(dots, key=RED_DOT_KEYS[binding])}
    comps = [image("#2B3A4F"), button(), {"type": cls, "fields": fields}, red_dot]
    if binding in GUIDE_TABS:
        comps.append(guide(*GUIDE_TABS[binding]))
    return node(binding[2:], rect((x, 54), (244, 96), (0.5, 0)), comps, children)


def tab_effects():
    specs = []
    for i in range(5):
        t = TABS[i][1][2:]
        specs.append({"type": "TabEffectSpec", "fields": {"Tab": i, "Type": "ColorOnGraphic", "Target": ref("Canvas1/button/" + t),
                      "ValueLeft": [0.169, 0.227, 0.31, 1], "ValueHighlight": [0.878, 0.627, 0.188, 1], "ValueRight": [0.169, 0.227, 0.31, 1]}})
        specs.append({"type": "TabEffectSpec", "fields": {"Tab": i, "Type": "Scale", "Target": ref("Canvas1/button/" + t + "/icon"),
                      "ValueLeft": [1, 1, 1, 0], "ValueHighlight": [1.25, 1.25, 1, 0], "ValueRight": [1, 1, 1, 0]}})
        specs.append({"type": "TabEffectSpec", "fields": {"Tab": i, "Type": "AnchoredPosition", "Target": ref("Canvas1/button/" + t),
                      "ValueLeft": [-512 + i * 256, 54, 0, 0], "ValueHighlight": [-512 + i * 256, 64, 0, 0], "ValueRight": [-512 + i * 256, 54, 0, 0]}})
    return specs


def hub():
    tabs = [tab(i, *t) for i, t in enumerate(TABS)]
    bar = node("button", rect((0, 0), (0, 120), (0, 0), (1, 0), (0.5, 0)),
               [image("#101822F2"), {"type": "TabGroupCtrl", "fields": {"m_Buttons": [ref("Canvas1/button/" + t[1][2:], "Button") for t in TABS]}}] + tab_effects(),
               tabs + [node("Focus", rect((0, 0), (254, 106)), [image("#FFFFFF40", False)], active=False)])
    user = node("UserMsg", rect((120, -40), (220, 66), (0, 1)), [image("#0E1620E6"), button()], [
        node("avatar", rect((-76, 0), (54, 54)), [image("#5C6BC0", False)], [node("picture", rect((0, 0), (46, 46)), [icon("Icons/avatar")])]),
        node("level", rect((30, 12), (140, 30)), [text("LV\uff1a1", 22, GOLD, "MiddleLeft")]),
        node("expbg", rect((30, -16), (140, 12)), [image("#33414F", False)], [
            node("exp", stretch(), [image("#7CD67C", False, Type="Filled", FillMethod="Horizontal", FillAmount=0)])]),
    ])
    heart = node("RedHeartNode", rect((980, -120), (140, 46), (0, 1)), [image("#0E1620E6")], [
        node("Heart", rect((-48, 0), (38, 38)), [image("#E53935", False)]),
        node("Hearttxt", rect((22, 0), (92, 40)), [text("0", 22, WHITE, "MiddleLeft")]),
    ])
    top = node("top", rect((0, 0), (0, 84), (0, 1), (1, 1), (0.5, 1)), [image("#101822D9")],
               [user] + [counter(*c) for c in COUNTERS] + [
                   node("EneryCount", rect((760, -72), (140, 20), (0, 1)), [text("+1 \u23f1", 16, "#7CD67C")]),
                   heart,
                   text_button("Setting", "Settings", (-80, -120), (130, 46), 8105, "#455A64", amin=(1, 1)),
                   node("Mail", rect((-220, -120), (130, 46), (1, 1)), [image("#455A64"), button()], [
                       node("icon", rect((-42, 0), (34, 34)), [icon("Icons/mail")]),
                       label("Text", "Mail", (18, 0), (90, 40), 22, tip_id=8172)]),
               ])
    gm = text_button("Debug", "GM", (50, 170), (72, 40), None, "#6D4C41", 18, amin=(0, 0))
    effect = node("EffectPos", rect((0, 0), (10, 10)), [])
    canvas1 = node("Canvas1", stretch(), [{"type": "Canvas", "fields": {"OverrideSorting": True, "SortingOrder": 35}}], [top, bar, gm, effect])
    f = {
        "m_Canvas1": ref("Canvas1", "Canvas"),
        "m_UserMsg": ref("Canvas1/top/UserMsg", "Button"),
        "m_level": ref("Canvas1/top/UserMsg/level", "Text"),
        "m_exp": ref("Canvas1/top/UserMsg/expbg/exp", "Image"),
        "m_EneryCount": ref("Canvas1/top/EneryCount", "Text"),
        "m_RedHeartNode": ref("Canvas1/top/RedHeartNode"),
        "m_Heart": ref("Canvas1/top/RedHeartNode/Heart", "Image"),
        "m_Hearttxt": ref("Canvas1/top/RedHeartNode/Hearttxt", "Text"),
        "m_Setting": ref("Canvas1/top/Setting", "Button"),
        "m_Mail": ref("Canvas1/top/Mail", "Button"),
        "m_Debug": ref("Canvas1/Debug", "Button"),
        "m_EffectPos": ref("Canvas1/EffectPos"),
        "m_button": ref("Canvas1/button", "TabGroupCtrl"),
        "m_Focus": ref("Canvas1/button/Focus"),
    }
    for bg, pic, txt, *_ in COUNTERS:
        f[bg] = ref("Canvas1/top/" + bg, "Button")
        f[pic] = ref("Canvas1/top/" + bg + "/" + pic, "Image")
        f[txt] = ref("Canvas1/top/" + bg + "/" + txt, "Text")
    for cls, binding, *_ in TABS:
        f[binding] = ref("Canvas1/button/" + binding[2:], cls)
    write("CommonUI", window("CommonUI", "Vossa.CommonUI", f, [canvas1], canvas=35))


# ---- the page windows under the hub ----

PAGES = [
    # file, title tip, title, line tip, line, colour
    ("MainUi", 8102, "Battle", 8166, "The ocean and its islands", "#15324A"),
    # The skill page is made by tools/raise-templates, the shop page by tools/shop-templates.
]

# The pages whose own screens are not built yet say so; the weapon page lists the backpack under it.
NOT_BUILT = 8163


def page(file, tip_id, title, line_tip, line, colour):
    comps = []
    # The battle page leaves the ocean map behind it in sight.
    bg = [] if file == "MainUi" else [node("bg", stretch(), [image(colour, False)])]
    children = [node("Canvas1", stretch(), [])] + bg + [
        node("panel", rect((0, -120) if file == "MainUi" else (0, 10), (900, 380) if file != "MainUi" else (640, 250)), [image("#00000066", False)], [
            label("title", title, (0, 130), (860, 60), 40, GOLD, tip_id=tip_id),
            label("line", line, (0, 60), (860, 40), 24, "#D0D8E0", tip_id=line_tip),
            label("note", "This page is not built yet.", (0, 10), (860, 36), 22, "#FFB74D", tip_id=NOT_BUILT),
        ]),
    ]
    fields = {}
    if file == "WeaponUI":
        # Under the "not built yet" note, whose line ends 8 below the panel's middle.
        children[-1]["children"].append(label("bag", "", (0, -120), (860, 200), 22, WHITE, "UpperCenter"))
        fields["m_Bag"] = ref("panel/bag", "Text")
    if file == "MainUi":
        fight = text_button("fight", "Set sail", (0, -60), (260, 70), 8106, "#C62828", 30)
        fight["components"].append(guide([1], "btn_fight"))
        children[-1]["children"] = [
            label("title", title, (0, 80), (600, 60), 40, GOLD, tip_id=tip_id),
            label("line", line, (0, 20), (600, 40), 24, "#D0D8E0", tip_id=line_tip),
            fight]
        fields["m_Sail"] = ref("panel/fight", "Button")
    root = window(file, "Vossa.HubPage", fields, children)
    root["components"] += comps
    write(file, root)


# ---- pop-up windows ----


def dialog(w, h, title_tip, title, children):
    """A centred panel with a title bar; children are placed inside the panel."""
    return node("bg", rect((0, 0), (w, h)), [image(PANEL)], [
        node("titlebar", rect((0, h // 2 - 30), (w, 60)), [image("#2F4566", False)], [label("title", title, (0, 0), (w - 40, 50), 28, GOLD, tip_id=title_tip)]),
    ] + children)


def row(name, y, tip_id, value):
    # 50 px clear of the dialog's left edge (the dialog is 560 wide).
    return label(name, value, (-110, y), (240, 44), 24, WHITE, "MiddleLeft", tip_id)


def on_off(prefix, y):
    return [text_button(prefix + "On", "On", (150, y), (150, 48), 8126, "#2E7D32"),
            text_button(prefix + "Off", "Off", (150, y), (150, 48), 8127, "#616161")]


def settings():
    p = "bg/i_Level"
    level1 = node("i_Level1", stretch(), [{"type": "Vossa.GameConfigUI_Level1", "fields": {
        "BtnLanguage": ref(p + "1/BtnLanguage", "Button"), "languageTxt": ref(p + "1/BtnLanguage/Text", "Text"),
        "BtnvolOn": ref(p + "1/BtnvolOn", "Button"), "BtnvolOff": ref(p + "1/BtnvolOff", "Button"),
        "BtnmusicOn": ref(p + "1/BtnmusicOn", "Button"), "BtnmusicOff": ref(p + "1/BtnmusicOff", "Button"),
        "BtnVibeOn": ref(p + "1/BtnVibeOn", "Button"), "BtnVibeOff": ref(p + "1/BtnVibeOff", "Button"),
        "about": ref(p + "1/about", "Button"), "Btn2": ref(p + "1/Btn2", "Button")}}], [
        row("l_lang", 120, 8111, "Language"), text_button("BtnLanguage", "English", (150, 120), (150, 48), None, BUTTON),
        row("l_vol", 55, 8112, "Sound effects")] + on_off("Btnvol", 55) + [
        row("l_music", -10, 8113, "Music")] + on_off("Btnmusic", -10) + [
        row("l_vibe", -75, 8114, "Vibration")] + on_off("BtnVibe", -75) + [
        text_button("about", "About", (-120, -150), (200, 50), 8115, "#455A64"),
        text_button("Btn2", "Close", (120, -150), (200, 50), 8116, "#455A64"),
    ])
    level2 = node("i_Level2", stretch(), [{"type": "Vossa.GameConfigUI_Level2", "fields": {
        "BtnTS": ref(p + "2/BtnTS", "Button"), "BtnPP": ref(p + "2/BtnPP", "Button"), "BtnAC": ref(p + "2/BtnAC", "Button"),
        "BtnDM": ref(p + "2/BtnDM", "Button"), "ReturnBtn": ref(p + "2/ReturnBtn", "Button")}}], [
        text_button("BtnTS", "Terms of service", (0, 110), (380, 48), 8117, BUTTON),
        text_button("BtnPP", "Privacy policy", (0, 50), (380, 48), 8118, BUTTON),
        text_button("BtnAC", "Ad choices", (0, -10), (380, 48), 8119, BUTTON),
        text_button("BtnDM", "Data management", (0, -70), (380, 48), 8120, BUTTON),
        text_button("ReturnBtn", "Back", (0, -150), (200, 50), 8121, "#455A64"),
    ], False)
    level3 = node("i_Level3", stretch(), [{"type": "Vossa.GameConfigUI_Level3", "fields": {
        "BtnOOIA": ref(p + "3/BtnOOIA", "Button"), "BtnDMD": ref(p + "3/BtnDMD", "Button"), "ReturnBtn": ref(p + "3/ReturnBtn", "Button")}}], [
        text_button("BtnOOIA", "Opt out of interest-based ads", (0, 70), (420, 52), 8122, BUTTON),
        text_button("BtnDMD", "Delete my data", (0, 0), (420, 52), 8123, "#C62828"),
        text_button("ReturnBtn", "Back", (0, -150), (200, 50), 8121, "#455A64"),
    ], False)
    level4 = node("i_Level4", stretch(), [{"type": "Vossa.GameConfigUI_Level4", "fields": {
        "Content": ref(p + "4/ScrollView/Content"), "desc": ref(p + "4/ScrollView/Content/desc", "Text"),
        "ConfirmBtn": ref(p + "4/ConfirmBtn", "Button"), "CancelBtn": ref(p + "4/CancelBtn", "Button")}}], [
        node("ScrollView", rect((0, 30), (480, 180)), [image("#00000044")], [
            node("Content", rect((0, 0), (460, 170)), [], [node("desc", stretch(), [text("", 26, WHITE, "MiddleCenter", HorizontalOverflow="Wrap")])])]),
        text_button("ConfirmBtn", "Confirm", (-120, -150), (200, 50), 8124, "#C62828"),
        text_button("CancelBtn", "Cancel", (120, -150), (200, 50), 8125, "#455A64"),
    ], False)
    bg = dialog(560, 420, 8105, "Settings", [level1, level2, level3, level4,
        node("Version", rect((-190, -185), (150, 24)), [text("v", 16, "#90A4AE", "MiddleLeft")]),
        text_button("BtnC", "X", (250, 180), (48, 48), None, "#B71C1C", 24)])
    write("GameConfigUI", window("GameConfigUI", "Vossa.GameConfigUI", {
        "BtnC": ref("bg/BtnC", "Button"), "Level1": ref(p + "1", "Vossa.GameConfigUI_Level1"),
        "Level2": ref(p + "2", "Vossa.GameConfigUI_Level2"), "Level3": ref(p + "3", "Vossa.GameConfigUI_Level3"),
        "Level4": ref(p + "4", "Vossa.GameConfigUI_Level4"), "Version": ref("bg/Version", "Text")}, [bg]))


def language():
    item = node("BtnLanguage", rect((0, 0), (420, 48)), [image(BUTTON), button(), {"type": "Vossa.LanguageConfigUI_BtnLanguage", "fields": {
        "active": ref("bg/list/BtnLanguage/active", "Image"), "Ontxt": ref("bg/list/BtnLanguage/Ontxt", "Text")}}], [
        node("active", rect((-185, 0), (24, 24)), [image(GOLD, False)]),
        label("Ontxt", "", (10, 0), (340, 44), 24),
    ])
    lst = node("list", rect((0, -20), (440, 420)), [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 6, "ChildAlignment": "UpperCenter",
        "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}}], [item])
    bg = dialog(500, 520, 8129, "Choose a language", [lst, text_button("BtnC", "X", (220, 230), (48, 48), None, "#B71C1C", 24)])
    write("LanguageConfigUI", window("LanguageConfigUI", "Vossa.LanguageConfigUI", {
        "BtnC": ref("bg/BtnC", "Button"), "BtnLanguage": ref("bg/list/BtnLanguage", "Vossa.LanguageConfigUI_BtnLanguage")}, [bg]))


def user_msg():
    tile = node("MatItemUI", rect((0, 0), (150, 130)), [image("#2F4566"), button(), {"type": "Vossa.UserMsgUI_MatItemUI", "fields": {
        "m_bubblePos": ref("bg/grid/MatItemUI/bubblePos"), "m_MatItemBtn": ref("bg/grid/MatItemUI", "Button"),
        "m_MatName": ref("bg/grid/MatItemUI/MatName", "Text"), "m_MatIcon": ref("bg/grid/MatItemUI/MatIcon", "Image"),
        "m_CurCount": ref("bg/grid/MatItemUI/CurCount", "Text")}}], [
        node("MatIcon", rect((0, 20), (56, 56)), [image(WHITE, False)]),
        label("MatName", "", (0, -22), (146, 26), 18),
        label("CurCount", "0", (0, -48), (146, 26), 20, GOLD),
        node("bubblePos", rect((0, 90), (4, 4)), []),
    ])
    grid = node("grid", rect((0, -70), (660, 280)), [{"type": "GridLayoutGroup", "fields": {"CellSize": [150, 130], "Spacing": [10, 10], "Constraint": "FixedColumnCount", "ConstraintCount": 4}}], [tile])
    bubble = node("Bubble", rect((0, 0), (300, 90)), [image("#0E1620F2", False)], [label("desc", "", (0, 0), (280, 80), 20, WHITE)], False)
    bg = dialog(720, 520, 8128, "Player information", [
        node("userIcon_bg", rect((-280, 140), (90, 90)), [image("#33414F", False)], [node("userIcon", rect((0, 0), (76, 76)), [icon("Icons/avatar")])]),
        label("l_level", "LV", (-190, 160), (60, 40), 24, GOLD, "MiddleLeft"),
        label("level", "1", (-130, 160), (80, 40), 28, GOLD, "MiddleLeft"),
        node("expBg_frame", rect((40, 120), (420, 20)), [image("#33414F", False)], [node("expBg", stretch(), [image("#7CD67C", False, Type="Filled", FillAmount=0)])]),
        label("curLevelExp", "0", (-80, 150), (180, 30), 20, WHITE, "MiddleRight"),
        label("nextLevelExp", "/ 0", (110, 150), (200, 30), 20, WHITE, "MiddleLeft"),
        label("l_name", "Name", (-185, 92), (80, 30), 20, GOLD, "MiddleLeft", 8173),
        label("name", "", (-60, 92), (160, 30), 20, WHITE, "MiddleLeft"),
        label("l_class", "Class", (90, 92), (80, 30), 20, GOLD, "MiddleLeft", 8174),
        label("class", "", (210, 92), (160, 30), 20, WHITE, "MiddleLeft"),
        grid, bubble,
        text_button("Btn1", "X", (330, 230), (48, 48), None, "#B71C1C", 24)])
    write("UserMsgUI", window("UserMsgUI", "Vossa.UserMsgUI", {
        "m_Btn1": ref("bg/Btn1", "Button"), "m_expBg": ref("bg/expBg_frame/expBg", "Image"),
        "m_curLevelExp": ref("bg/curLevelExp", "Text"), "m_nextLevelExp": ref("bg/nextLevelExp", "Text"),
        "m_level": ref("bg/level", "Text"), "m_title": ref("bg/titlebar/title", "Text"),
        "m_RoleName": ref("bg/name", "Text"), "m_Class": ref("bg/class", "Text"),
        "m_MatItemUI": ref("bg/grid/MatItemUI", "Vossa.UserMsgUI_MatItemUI"), "m_Bubble": ref("bg/Bubble"),
        "m_desc": ref("bg/Bubble/desc", "Text")}, [bg]))


MAIL_ROWS = 6


def mail():
    # One button per letter, newest first; a letter opens over the list with its text and attachments.
    rows = [node("Row%d" % i, rect((0, 110 - i * 52), (560, 46)), [image("#2B3A4F"), button()], [
        label("Text", "", (10, 0), (530, 46), 22, WHITE, "MiddleLeft")], False) for i in range(MAIL_ROWS)]
    detail = node("Detail", rect((0, -30), (600, 330)), [image(PANEL)], [
        label("content", "", (0, 70), (560, 180), 22, WHITE, "UpperLeft"),
        label("attachments", "", (0, -60), (560, 80), 22, GOLD, "UpperLeft"),
        text_button("TakeBtn", "Get", (120, -130), (180, 50), 8323, "#2E7D32"),
        text_button("BackBtn", "Back", (-120, -130), (180, 50), 8121),
    ], False)
    bg = dialog(620, 420, 8172, "Mail", [
        label("list", "", (0, -20), (560, 320), 22, WHITE, "UpperLeft"),
        node("rows", rect((0, -20), (560, 320)), [], rows),
        detail,
        text_button("Btn1", "X", (280, 180), (48, 48), None, "#B71C1C", 24)])
    write("MailUI", window("MailUI", "Vossa.MailUI", {
        "m_Btn1": ref("bg/Btn1", "Button"), "m_List": ref("bg/list", "Text"), "m_Rows": ref("bg/rows"),
        "m_Detail": ref("bg/Detail"), "m_DetailText": ref("bg/Detail/content", "Text"),
        "m_AttachText": ref("bg/Detail/attachments", "Text"), "m_TakeBtn": ref("bg/Detail/TakeBtn", "Button"),
        "m_BackBtn": ref("bg/Detail/BackBtn", "Button")}, [bg]))


def bubble():
    write("Bubble", window("Bubble", "Vossa.Bubble", {"m_Content": ref("Content", "Image"), "m_Arrow": ref("Arrow", "Image"), "m_desc": ref("Content/desc", "Text")}, [
        node("Content", rect((0, 60), (320, 90)), [image("#0E1620F2", False)], [label("desc", "", (0, 0), (300, 80), 20)]),
        node("Arrow", rect((0, 10), (20, 20)), [image("#0E1620F2", False)]),
    ]))



def weapon_bubbles():
    # The weapon screens move "Point" to the tapped icon; the content and arrow hang off it.
    def bubble_window(name, descs, height, extra=(), raycast=False):
        rows = [label("title", "", (0, height / 2 - 26), (380, 36), 22, GOLD)]
        y = height / 2 - 66
        for d in descs:
            rows.append(label(d, "", (0, y), (380, 40), 18, WHITE, "MiddleLeft"))
            y -= 44
        content = node("Content", rect((0, height / 2 + 20), (400, height)), [image("#0E1620F2", raycast)], rows + list(extra))
        arrow = node("Arrow", rect((0, 10), (20, 20)), [image("#0E1620F2", False)])
        return [node("Point", rect((0, 0), (0, 0)), [], [content, arrow])]

    def fields(descs, extra=None):
        f = {"m_Point": ref("Point"), "m_Content": ref("Point/Content", "Image"), "m_title": ref("Point/Content/title", "Text"),
             "m_Arrow": ref("Point/Arrow", "Image")}
        f.update({d: ref("Point/Content/" + d, "Text") for d in descs})
        f.update(extra or {})
        return f

    normal = ["m_desc1", "m_desc2", "m_desc3", "m_desc4"]
    write("WpnNormalSkillBubble", window("WpnNormalSkillBubble", "Vossa.WpnNormalSkillBubble", fields(normal), bubble_window("WpnNormalSkillBubble", normal, 240)))
    write("WpnSuperSkillBubble", window("WpnSuperSkillBubble", "Vossa.WpnSuperSkillBubble", fields(["m_desc1"]), bubble_window("WpnSuperSkillBubble", ["m_desc1"], 120)))
    unequip = text_button("m_UnEquipBtn", "Unequip", (0, -70), (160, 44), 8300, "#B71C1C", 20)
    # Its content takes touches, so only a touch beside it reaches the mask that closes it.
    write("WpnAddGunBubble", window("WpnAddGunBubble", "Vossa.WpnAddGunBubble",
                                    fields(["m_desc1", "m_desc2"], {"m_UnEquipBtn": ref("Point/Content/m_UnEquipBtn", "Button")}),
                                    bubble_window("WpnAddGunBubble", ["m_desc1", "m_desc2"], 200, [unequip], True)))

def debug():
    # Every control the panel binds; the dropdowns' options come from the tables when it opens.
    def field(name, pos, size):
        return node(name, rect(pos, size), [image("#0E1620"), {"type": "InputField", "fields": {"TextComponent": ref("bg/" + name + "/Text", "Text")}}],
                    [node("Text", stretch(), [text("", 20, WHITE, "MiddleLeft")])])

    def dropdown(name, pos, size):
        at = "bg/" + name
        item = node("Item", rect((0, 0), (size[0], 34)), [image("#22324A"), {"type": "Toggle", "fields": {"Graphic": ref(at + "/Template/Viewport/Content/Item/Check", "Image")}},
                                                          {"type": "LayoutElement", "fields": {"PreferredHeight": 34}}],
                    [node("Check", rect((-size[0] / 2 + 12, 0), (12, 12)), [image(GOLD, False)]),
                     node("Label", stretch(), [text("", 18, WHITE, "MiddleLeft")])])
        content = node("Content", rect((0, 0), (0, 0), (0, 1), (1, 1), (0.5, 1)),
                       [{"type": "VerticalLayoutGroup", "fields": {"ChildControlWidth": True, "ChildControlHeight": True, "ChildForceExpandHeight": False}},
                        {"type": "ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}}], [item])
        viewport = node("Viewport", stretch(), [image("#0E1620F8"), {"type": "RectMask2D"}], [content])
        template = node("Template", rect((0, -size[1] / 2 - 150), (size[0], 300)),
                        [{"type": "ScrollRect", "fields": {"Content": ref(at + "/Template/Viewport/Content", "RectTransform"),
                                                           "Viewport": ref(at + "/Template/Viewport", "RectTransform"), "Horizontal": False}}],
                        [viewport], False)
        return node(name, rect(pos, size), [image("#0E1620"), {"type": "Dropdown", "fields": {
            "CaptionText": ref(at + "/Label", "Text"), "Template": ref(at + "/Template", "RectTransform")}}],
            [node("Label", stretch(), [text("", 18, WHITE, "MiddleLeft")]), template])

    def slider(name, box, pos, size, top):
        at = "bg/" + name
        return node(name, rect(pos, size), [image("#0E1620"),
                                            {"type": "Slider", "fields": {"MinValue": 0, "MaxValue": top, "Value": 1, "WholeNumbers": True, "FillRect": ref(at + "/Fill Area/Fill")}},
                                            {"type": "InputSlider", "fields": {"slider": ref(at, "Slider"), "input": ref("bg/" + box, "InputField")}}],
                    [node("Fill Area", rect((0, 0), (-8, -8), (0, 0), (1, 1)), [], [node("Fill", rect((0, 0), (0, 0), (0, 0), (0, 1)), [image("#46C2FF", False)])])])

    def act(name, caption, pos, width=210, color=BUTTON):
        return text_button(name, caption, pos, (width, 46), None, color, 20)

    grey = "#455A64"
    bg = dialog(1200, 680, None, "Debug", [
        label("l_uid", "uid", (-545, 240), (60, 40), 20, WHITE, "MiddleLeft"), field("input_uid", (-340, 240), (300, 44)),
        act("CoinBtn", "Gold +1e28", (0, 240)), act("NextDay", "Next day", (230, 240)), act("PassCheck", "Check passes", (460, 240), color=grey),
        dropdown("ItemDropdown", (-400, 180), (360, 44)), slider("ItemNumSlider", "ItemNum", (-110, 180), (180, 24), 9999), field("ItemNum", (40, 180), (100, 44)),
        act("ItemBtn", "Add item", (230, 180)), act("ItemReduceBtn", "Take item", (460, 180)),
        act("ItemWpn", "All weapons", (-460, 120)), act("ItemPet", "All pets", (-230, 120)), act("ItemSubWpn", "All sub-weapons", (0, 120)),
        act("FirstPurchase", "First purchase", (230, 120)), act("Skill", "Skill upgrade", (460, 120)),
        dropdown("PassDropdown", (-400, 60), (360, 44)), act("MonsterBtn", "Set monster", (-110, 60), 200),
        slider("PassNumSlider", "PassNum", (130, 60), (220, 24), 200000), field("PassNum", (310, 60), (110, 44)), act("PassBtn", "Set pass", (470, 60), 190),
        dropdown("PassCarDropdown", (-400, 0), (360, 44)), act("PassCarBtn", "Start pass", (-110, 0), 200),
        dropdown("PassBreakOutDropdown", (180, 0), (360, 44)), act("PassBreakOutBtn", "Start pass", (470, 0), 190),
        label("l_stage", "map id", (-545, -60), (80, 40), 20, WHITE, "MiddleLeft"), field("input_stage_num", (-340, -60), (300, 44)),
        act("btnChangeStage", "Enter map", (-80, -60)), act("btnChangeNewStage", "Enter island", (150, -60)), act("btnDebugMsg", "Send a message", (400, -60), 260, grey),
        act("JS1", "Settle x1", (-460, -120), color=grey), act("JS3", "Settle x3", (-230, -120), color=grey),
        act("OnLineReward1", "Supply x1", (0, -120), color=grey), act("OnLineReward3", "Supply x3", (230, -120), color=grey),
        act("MResetBranck", "Reset branches", (460, -120), color=grey),
        act("MResetCampGuid", "Reset camp guide", (-460, -180), color=grey), act("CampAddOnLineTime", "Camp +5 min", (-230, -180), color=grey),
        dropdown("DialogueDropdown", (100, -180), (300, 44)), act("DialogueBtn", "Play dialogue", (400, -180), 260),
    ] + [act("MCampStep" + str(i), "Camp step " + str(i), (-460 + 230 * (i - 1), -240), color=grey) for i in range(1, 6)] + [
        label("l_vibe", "vibe ms / amp", (-480, -300), (150, 40), 18, WHITE, "MiddleLeft"),
        slider("VibeDurSlider", "VibeDur", (-260, -300), (200, 24), 1000), field("VibeDur", (-100, -300), (90, 44)),
        slider("VibeAmpSlider", "VibeAmp", (90, -300), (200, 24), 255), field("VibeAmp", (250, -300), (90, 44)),
        act("VibeBtn", "Vibrate", (440, -300), 180, grey),
        text_button("Btn1", "X", (570, 310), (48, 48), None, "#B71C1C", 24),
    ])
    buttons = ("Btn1", "CoinBtn", "NextDay", "PassCheck", "btnChangeStage", "btnChangeNewStage", "btnDebugMsg", "JS1", "JS3", "OnLineReward1",
               "OnLineReward3", "ItemBtn", "ItemReduceBtn", "ItemWpn", "ItemPet", "ItemSubWpn", "MonsterBtn", "PassBtn", "PassCarBtn",
               "PassBreakOutBtn", "Skill", "FirstPurchase", "MResetBranck", "MResetCampGuid", "CampAddOnLineTime", "DialogueBtn", "VibeBtn",
               "MCampStep1", "MCampStep2", "MCampStep3", "MCampStep4", "MCampStep5")
    fields = {k: ref("bg/" + k, "Button") for k in buttons}
    fields.update({k: ref("bg/" + k, "InputField") for k in ("input_uid", "input_stage_num", "ItemNum", "PassNum", "VibeDur", "VibeAmp")})
    fields.update({k: ref("bg/" + k, "Dropdown") for k in ("ItemDropdown", "PassDropdown", "PassCarDropdown", "PassBreakOutDropdown", "DialogueDropdown")})
    fields.update({k: ref("bg/" + k, "Slider") for k in ("ItemNumSlider", "PassNumSlider", "VibeDurSlider", "VibeAmpSlider")})
    write("DebugUI", window("DebugUI", "Vossa.DebugUI", fields, [bg]))


def input_row(name, caption, y):
    return [label("l_" + name, caption, (-220, y), (140, 40), 22, WHITE, "MiddleLeft"),
            node(name, rect((60, y), (380, 44)), [image("#0E1620"), {"type": "InputField", "fields": {"TextComponent": ref("bg/" + name + "/Text", "Text")}}],
                 [node("Text", stretch(), [text("", 22, WHITE, "MiddleLeft")])])]


def debug_msg():
    inputs = [("inputFunction", "message", 130), ("inputOp", "op", 75), ("inputP1", "p1", 20), ("inputP2", "p2", -35), ("inputP3", "p3", -90)]
    rows = [part for name, caption, y in inputs for part in input_row(name, caption, y)]
    bg = dialog(620, 420, None, "Send a message", rows + [
        text_button("btnSendJson", "Send p3 as JSON", (-150, -160), (260, 48), None, BUTTON),
        text_button("btnSendString", "Send p3 as text", (150, -160), (260, 48), None, BUTTON),
        text_button("BtnClose", "X", (280, 180), (48, 48), None, "#B71C1C", 24),
    ])
    fields = {name: ref("bg/" + name, "InputField") for name, _, _ in inputs}
    fields.update({k: ref("bg/" + k, "Button") for k in ("btnSendJson", "btnSendString", "BtnClose")})
    write("DebugMsgUI", window("DebugMsgUI", "Vossa.DebugMsgUI", fields, [bg]))


def reward_effect():
    # The flying icon's template rests hidden; each icon is a copy of it.
    item = node("RewardItem", rect((0, 0), (60, 60)), [{"type": "Vossa.RewardEffectUi_RewardItem", "fields": {"Icon": ref("RewardItem/Icon", "Image")}}],
                [node("Icon", rect((0, 0), (60, 60)), [image(WHITE, False)])], False)
    write("RewardEffectUi", window("RewardEffectUi", "Vossa.RewardEffectUi", {"RewardItem": ref("RewardItem")}, [item], canvas=100))


def log_viewer():
    panel = node("panel", rect((0, 0), (1180, 620)), [image("#000000D9", False)], [
        node("Lines", rect((0, -10), (1140, 560)), [text("", 16, "#D0FFD0", "UpperLeft")]),
        text_button("CloseBtn", "X", (560, 280), (48, 48), None, "#B71C1C", 24),
    ])
    write("LogViewer", window("LogViewer", "Vossa.LogViewer", {"Lines": ref("panel/Lines", "Text"), "CloseBtn": ref("panel/CloseBtn", "Button")}, [panel], canvas=32000))


def net_windows():
    bg = dialog(560, 320, 8132, "Check the clock", [
        label("Tips", "", (0, 20), (500, 100), 24, WHITE, tip_id=4198),
        text_button("Btn1", "Quit", (-120, -100), (200, 50), 8131, "#616161"),
        text_button("Btn2", "Retry", (120, -100), (200, 50), 8130, BUTTON)])
    write("CheckNetUI", window("CheckNetUI", "Vossa.CheckNetUI", {"Tips": ref("bg/Tips", "Text"), "Btn1": ref("bg/Btn1", "Button"), "Btn2": ref("bg/Btn2", "Button")}, [bg]))
    bg = dialog(560, 320, 8133, "Weak network", [
        label("Tips", "", (0, 20), (500, 100), 24, WHITE, tip_id=8134),
        text_button("GiveUpBtn", "Quit", (-120, -100), (200, 50), 8131, "#616161"),
        text_button("Confirm", "Retry", (120, -100), (200, 50), 8130, BUTTON)])
    write("NetWeakUI", window("NetWeakUI", "Vossa.NetWeakUI", {"Confirm": ref("bg/Confirm", "Button"), "GiveUpBtn": ref("bg/GiveUpBtn", "Button")}, [bg]))


# ---- the fight screens (script windows) ----

SCRIPT_OUT = os.path.join(OUT, "Script")


def write_script(name, root):
    with open(os.path.join(SCRIPT_OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(root, f, ensure_ascii=False, indent=1)
        f.write("\n")


def filled(color, amount=1.0):
    return image(color, False, Type="Filled", FillMethod="Horizontal", FillAmount=amount)


def bar(name, pos, size, back, fill, amin=(0.5, 0.5), fill_name="fill", active=True):
    return node(name + "_bg", rect(pos, size, amin), [image(back, False)], [
        node(fill_name, stretch(), [filled(fill)])], active)


# Objective kinds: strip icon template, arrow icon, colour, letter and the tips row of that letter.
# Each objective's marker: its colour (the strip's arrow) and its picture from tools/IconMaker.
TASK_ICONS = [("m_monster", "#E05050", "Icons/task_kill"), ("m_capture", "#50A0E0", "Icons/task_capture"),
              ("m_battery", "#E0C050", "Icons/task_tower"), ("m_property", "#60D060", "Icons/task_collect"),
              ("m_copter", "#B070E0", "Icons/task_copter")]


def pause_glyph(name, pos, size, amin):
    """A pause button drawn as two bars, so it reads the same in every language."""
    return node(name, rect(pos, size, amin), [image("#3A6EA5"), button()], [
        node("bar%d" % i, rect((x, 0), (10, 30)), [image(WHITE, False)]) for i, x in ((1, -9), (2, 9))])


def fight_hud():
    H = "FightUI/"
    corners = [node(n, rect(p, (10, 10), a)) for n, p, a in [
        ("m_RightTop", (-60, -150), (1, 1)), ("m_RightBottom", (-60, 120), (1, 0)),
        ("m_LeftTop", (60, -150), (0, 1)), ("m_LeftBottom", (60, 120), (0, 0))]]
    arrow_icons = [node(n, rect((0, 0), (44, 44)), [icon(pic)], [], False)
                   for n, _, pic in TASK_ICONS] + [node("m_portal", rect((0, 0), (44, 44)), [icon("Icons/gate")], [], False)]
    # The arrow's tip hangs below its turning node: the turn the HUD gives it flips it over first,
    # so after the turn it points at the objective's bearing.
    arrow = node("m_ArrorNode", stretch(), [], corners + [
        node("m_ArrowBg", rect((0, 0), (80, 80)), [], [
            node("m_RotateNode", rect((0, 0), (60, 60)), [], [node("tip", rect((0, -30), (20, 30)), [image(GOLD, False)])]),
            node("m_Distance", rect((0, -50), (120, 30)), [text("", 18)])]),
        node("m_ArrowPointBg", rect((0, 0), (80, 80)), [image("#00000080", False)], [
            node("m_RotateNodePoint", rect((0, 0), (60, 60)), [], [node("tip", rect((0, -30), (20, 30)), [image("#67FEB2", False)])]),
            node("m_DistancePoint", rect((0, -50), (120, 30)), [text("", 18)])] + arrow_icons, False),
    ], False)
    strip = node("m_TaskIconNode", rect((0, -120), (0, 50), (0.5, 1)), [], [
        node(n + "1", rect((0, 0), (44, 44)), [icon(pic)], [
            node("Arrow", rect((34, 0), (18, 18)), [image(c, False)])], False) for n, c, pic in TASK_ICONS])
    timed = node("m_Itemtime", rect((0, 0), (60, 60)), [image("#00000099", False),
        {"type": "Vossa.FightUI_Itemtime", "fields": {"m_Itemicon": ref(H + "m_DynamicNode/items/m_Itemtime/icon", "Image"),
                                                       "m_Timepro": ref(H + "m_DynamicNode/items/m_Itemtime/time", "Image")}}], [
        node("icon", rect((0, 0), (52, 52)), [image(WHITE, False)]),
        node("time", rect((0, -34), (60, 8)), [filled("#67FEB2")])], False)
    temp = node("m_TempItem", rect((0, 0), (60, 60)), [image("#00000099", False),
        {"type": "Vossa.FightUI_Itemtime", "fields": {"m_Itemicon": ref(H + "m_DynamicNode/m_TempItem/icon", "Image"),
                                                       "m_Timepro": ref(H + "m_DynamicNode/m_TempItem/time", "Image")}}], [
        node("icon", rect((0, 0), (52, 52)), [image(WHITE, False)]),
        node("time", rect((0, -34), (60, 8)), [filled(GOLD)])], False)
    dynamic = node("m_DynamicNode", stretch(), [], [
        node("m_BossHpNode", stretch()),
        node("m_CryStalNode", stretch()),
        node("m_PetNameNode", stretch()),
        node("m_CrystalModeHpNode", rect((0, -190), (560, 30), (0.5, 1))),
        node("m_CrystalTotalHpNode", rect((0, -160), (560, 30), (0.5, 1))),
        arrow, strip,
        node("items", rect((-40, -200), (60, 300), (1, 1)), [], [timed]),
        node("ts_countnode", rect((-110, -200), (60, 60), (1, 1))),
        temp,
        node("m_GunPowerProgress", rect((-200, 60), (200, 30), (1, 0)), [image("#000000A0", False)], [
            node("m_PowerBg", stretch(), [filled(GOLD, 0)]),
            node("m_Itemicon", rect((-120, 0), (40, 40)), [image(WHITE, False)])], False),
        node("m_ChallengeBoss_Progress_bg", rect((0, -80), (560, 24), (0.5, 1)), [image("#000000A0", False)], [
            node("m_BossHpContent", stretch(), [image("#D03030", False)])], False),
    ])
    head = node("head_btn", rect((60, -60), (90, 90), (0, 1)), [image("#2A4A6AFF"), button()], [
        node("face", rect((0, 0), (80, 80)), [icon("Icons/hero")])])
    static = node("m_StaticNode", stretch(), [], [
        head,
        node("hp_bg", rect((230, -40), (240, 26), (0, 1)), [image("#3A0E0EE0", False)], [
            node("prog_blood", stretch(), [filled("#E03A3A")]),
            node("blood", stretch(), [text("0/0", 18)])]),
        node("prog_gm_bg", rect((0, -30), (420, 16), (0.5, 1)), [image("#000000A0", False)], [
            node("prog_gm", stretch(), [filled("#67FEB2", 0)], active=False)]),
        node("progress_tx", rect((230, -76), (240, 14), (0, 1)), [image("#0E1A3AE0", False)], [
            node("prog_tanxan", stretch(), [filled("#5080FF", 0)]),
            node("explore_text", stretch(), [text("", 12)])], False),
        node("m_wavetxt", rect((0, -60), (700, 34), (0.5, 1)), [text("", 24, GOLD)]),
        node("m_countdownname", rect((-80, -96), (200, 28), (0.5, 1)), [text("", 20)]),
        node("m_countdowntime", rect((80, -96), (120, 28), (0.5, 1)), [text("", 20, GOLD)]),
        node("dungeon_floor", rect((0, -150), (200, 30), (0.5, 1)), [image("#00000080", False)], [
            node("cur_floor_text", rect((-40, 0), (60, 30)), [text("", 20)]),
            # Read as "floor 1 of 3", not as two loose numbers.
            node("of", rect((0, 0), (20, 30)), [text("/", 20)]),
            node("max_floor_text", rect((40, 0), (60, 30)), [text("", 20)])], False),
        pause_glyph("m_pause", (-50, -50), (64, 64), (1, 1)),
        text_button("m_btn_debug", "DBG", (-130, -50), (72, 48), None, "#6D4C41", 18, amin=(1, 1), active=False),
        node("m_ChipIcon", rect((-50, -130), (40, 40), (1, 1)), [icon("Icons/weapon_chip")]),
        node("m_DataNode", rect((0, 0), (10, 10)), [], [], False),
        node("debug_text", rect((260, -260), (360, 260), (0, 1)), [text("", 16, "#D0FFD0", "UpperLeft")], False),
        node("joystick", rect((170, 170), (220, 220), (0, 0)), [image("#FFFFFF40"),
            {"type": "Joystick", "fields": {"Handle": ref(H + "m_StaticNode/joystick/Handle", "RectTransform"), "Radius": 80}}], [
            node("Handle", rect((0, 0), (80, 80)), [image("#FFFFFFB0", False)])]),
    ])
    fields = {}
    for f, p, c in [
        ("joystick", "m_StaticNode/joystick", None), ("head_btn", "m_StaticNode/head_btn", "Button"),
        ("prog_blood", "m_StaticNode/hp_bg/prog_blood", "Image"), ("blood", "m_StaticNode/hp_bg/blood", "Text"),
        ("prog_gm", "m_StaticNode/prog_gm_bg/prog_gm", "Image"), ("progress_tx", "m_StaticNode/progress_tx", None),
        ("prog_tanxan", "m_StaticNode/progress_tx/prog_tanxan", "Image"),
        ("explore_text", "m_StaticNode/progress_tx/explore_text", None),
        ("debug_text", "m_StaticNode/debug_text", "Text"), ("dungeon_floor", "m_StaticNode/dungeon_floor", None),
        ("cur_floor_text", "m_StaticNode/dungeon_floor/cur_floor_text", "Text"),
        ("max_floor_text", "m_StaticNode/dungeon_floor/max_floor_text", "Text"),
        ("ts_countnode", "m_DynamicNode/ts_countnode", None), ("m_DynamicNode", "m_DynamicNode", None),
        ("m_StaticNode", "m_StaticNode", None), ("m_BossHpNode", "m_DynamicNode/m_BossHpNode", None),
        ("m_CryStalNode", "m_DynamicNode/m_CryStalNode", None), ("m_PetNameNode", "m_DynamicNode/m_PetNameNode", None),
        ("m_CrystalModeHpNode", "m_DynamicNode/m_CrystalModeHpNode", None),
        ("m_CrystalTotalHpNode", "m_DynamicNode/m_CrystalTotalHpNode", None),
        ("m_wavetxt", "m_StaticNode/m_wavetxt", "Text"), ("m_countdownname", "m_StaticNode/m_countdownname", "Text"),
        ("m_countdowntime", "m_StaticNode/m_countdowntime", "Text"), ("m_ArrorNode", "m_DynamicNode/m_ArrorNode", None),
        ("m_ArrowBg", "m_DynamicNode/m_ArrorNode/m_ArrowBg", None),
        ("m_RotateNode", "m_DynamicNode/m_ArrorNode/m_ArrowBg/m_RotateNode", None),
        ("m_Distance", "m_DynamicNode/m_ArrorNode/m_ArrowBg/m_Distance", "Text"),
        ("m_ArrowPointBg", "m_DynamicNode/m_ArrorNode/m_ArrowPointBg", None),
        ("m_RotateNodePoint", "m_DynamicNode/m_ArrorNode/m_ArrowPointBg/m_RotateNodePoint", None),
        ("m_DistancePoint", "m_DynamicNode/m_ArrorNode/m_ArrowPointBg/m_DistancePoint", "Text"),
        ("m_TaskIconNode", "m_DynamicNode/m_TaskIconNode", None), ("m_Itemtime", "m_DynamicNode/items/m_Itemtime", None),
        ("m_TempItem", "m_DynamicNode/m_TempItem", None), ("m_GunPowerProgress", "m_DynamicNode/m_GunPowerProgress", None),
        ("m_PowerBg", "m_DynamicNode/m_GunPowerProgress/m_PowerBg", "Image"),
        ("m_Itemicon", "m_DynamicNode/m_GunPowerProgress/m_Itemicon", "Image"),
        ("m_ChallengeBoss_Progress_bg", "m_DynamicNode/m_ChallengeBoss_Progress_bg", None),
        ("m_BossHpContent", "m_DynamicNode/m_ChallengeBoss_Progress_bg/m_BossHpContent", "RectTransform"),
        ("m_ChipIcon", "m_StaticNode/m_ChipIcon", None), ("m_pause", "m_StaticNode/m_pause", "Button"),
        ("m_btn_debug", "m_StaticNode/m_btn_debug", "Button"), ("m_DataNode", "m_StaticNode/m_DataNode", None)]:
        fields[f] = ref(H + p, c)
    for corner in ("m_RightTop", "m_RightBottom", "m_LeftTop", "m_LeftBottom"):
        fields[corner] = ref(H + "m_DynamicNode/m_ArrorNode/" + corner)
    for n, _, _ in TASK_ICONS:
        fields[n] = ref(H + "m_DynamicNode/m_ArrorNode/m_ArrowPointBg/" + n)
        fields[n + "1"] = ref(H + "m_DynamicNode/m_TaskIconNode/" + n + "1")
    fields["m_portal"] = ref(H + "m_DynamicNode/m_ArrorNode/m_ArrowPointBg/m_portal")
    hud = node("FightUI", stretch(), [{"type": "Vossa.FightUI", "fields": fields}], [dynamic, static])
    root = {"name": "UIFight", "components": [stretch(), {"type": "Canvas", "fields": {"SortingOrder": 20}},
            {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}}],
            "children": [hud]}
    write_script("UIFight", root)


def actor_bars():
    # Bars grow from the left: a fraction f is an inner width of f times the full width.
    def follow_bar(name, cls, fields, fill_name, colour, width=127.5, height=17):
        inner = node(fill_name, rect((0, 0), (width, height), (0, 0.5), pivot=(0, 0.5)), [image(colour, False)])
        return node(name, rect((0, 0), (width + 4, height + 4)), [image("#000000B0", False), {"type": cls, "fields": fields}], [inner])
    write("BossHP", follow_bar("BossHP", "Vossa.BossHP", {"CurHP": ref("CurHP", "Image")}, "CurHP", "#E03A3A"))
    write("CrystalHP", follow_bar("CrystalHP", "Vossa.CrystalHpUi", {"m_CurHP": ref("m_CurHP", "Image")}, "m_CurHP", "#40C0FF"))
    write("CrystalTaskModeHP", node("CrystalTaskModeHP", rect((0, 0), (60, 24)), [image("#000000B0", False),
        {"type": "Vossa.CrystalTaskModeHpUi", "fields": {"m_Content": ref("m_Content", "Image")}}], [
        node("m_Content", stretch(), [filled("#40C0FF")])]))
    write("CrystalTaskModeTotalHP", node("CrystalTaskModeTotalHP", rect((0, 0), (554, 27)), [image("#000000B0", False),
        {"type": "Vossa.CrystalTotalHp", "fields": {"m_content": ref("m_content", "Image")}}], [
        node("m_content", rect((0, 0), (550, 23), (0, 0.5), pivot=(0, 0.5)), [image("#40C0FF", False)])]))
    write("PetName", node("PetName", rect((0, 0), (160, 30)), [{"type": "Vossa.PetNameUi", "fields": {"m_NameText": ref("m_NameText", "Text")}}], [
        node("m_NameText", stretch(), [text("", 18, "#B0FFB0")])]))


def res_icon(cls):
    """The template of one item of a fight's end popup: a frame, the item's picture and its count."""
    at = "bg/ScrollNode/ResIcon/"
    return node("ResIcon", rect((0, 0), (80, 80)), [{"type": cls + "_ResIcon", "fields": {
        "Content": ref(at + "Content"), "Frame": ref(at + "Content", "Image"),
        "Icon": ref(at + "Content/Icon", "Image"), "Num": ref(at + "Content/Num", "Text")}}], [
        node("Content", stretch(), [image("#00000070", False)], [
            node("Icon", rect((0, 6), (58, 58)), [icon("Icons/gold")]),
            node("Num", rect((0, -28), (80, 26)), [text("0", 20, WHITE, OutlineColor="#101010E6", OutlineWidth=2)])], False)], False)


def fly_texts():
    # Normal damage, heal, critical damage, miss, block mark: the order the floating text reads them in.
    out = os.path.join(OUT, "..", "..", "UI", "Prefabs", "Parts")
    os.makedirs(out, exist_ok=True)
    # Each kind in its own colour and size with a dark rim, so a number reads over sand, grass and
    # sea alike; the block mark sits over the number, never on it.
    for name, colours in [("FlyText", ("#FFE14A", "#5CFF6E", "#FF6A1F", "#B8C4FF", "#7FD0FF")),
                          ("FlyTextSelf", ("#FF4848", "#5CFF6E", "#FF2A2A", "#B8C4FF", "#7FD0FF"))]:
        texts = [node(n, rect(pos, (200, 50)), [text(v, s, c, OutlineColor="#101010E6", OutlineWidth=rim)], [], False)
                 for n, v, s, c, rim, pos in zip(
            ["Normal", "Heal", "Critical", "Miss", "Block"], ["0", "0", "0", "MISS", "BLOCK"], [30, 30, 42, 26, 20], colours,
            [2, 2, 3, 2, 2], [(0, 0), (0, 0), (0, 0), (0, 0), (0, 30)])]
        root = node(name, rect((0, 0), (160, 40)), [{"type": "Vossa.FlyText"}], texts)
        with open(os.path.join(out, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(root, f, ensure_ascii=False, indent=1)
            f.write("\n")


# ---- the end of a fight ----


def box(name, colour, lid):
    """A box picture from plain rectangles: its body, and a lid that is closed or open."""
    return node(name, rect((0, 40), (150, 120)), [image(colour, False)], [
        node("lid", rect((0, 70 if lid == "closed" else 95), (170, 34)), [image("#6D4C2F", False)])])


def reward_windows():
    # The supply box: open it for the gold of the player's level, or three times it.
    bg = dialog(600, 440, 100004, "Supply chest", [
        box("airdropicon_close", "#A8742F", "closed"),
        node("airdropicon_open", rect((0, 40), (170, 120)), [image("#C8962E", False)], [], False),
        node("Btn1", rect((-140, -140), (220, 64)), [image("#616161"), button()], [
            node("CmIcon", rect((-60, 0), (36, 36)), [icon("Icons/gold")]),
            node("CmNum", rect((20, 0), (110, 44)), [text("0", 26, GOLD, "MiddleLeft")])]),
        node("Btn2", rect((140, -140), (220, 64)), [image("#2E7D32"), button()], [
            node("CmIconAd", rect((-60, 0), (36, 36)), [icon("Icons/gold")]),
            node("CmNumAd", rect((20, 0), (110, 44)), [text("0", 26, GOLD, "MiddleLeft")])])])
    write("GetRewardUI", window("GetRewardUI", "Vossa.GetRewardUI", {
        "Bg": ref("bg", "Image"), "airdropicon_close": ref("bg/airdropicon_close", "Image"),
        "airdropicon_open": ref("bg/airdropicon_open", "Image"), "Btn1": ref("bg/Btn1", "Button"),
        "CmIcon": ref("bg/Btn1/CmIcon", "Image"), "CmNum": ref("bg/Btn1/CmNum", "Text"),
        "Btn2": ref("bg/Btn2", "Button"), "CmIconAd": ref("bg/Btn2/CmIconAd", "Image"),
        "CmNumAd": ref("bg/Btn2/CmNumAd", "Text")}, [bg], canvas=40))
    # A finished quest's reward: the box, its condition and the award, claimed as it opens.
    bg = dialog(560, 420, 8368, "Quest reward", [
        node("Airdropiconbg", rect((0, 60), (190, 140)), [image("#00000040", False)], [
            node("airdropicon", rect((0, 0), (170, 120)), [image("#A8742F", False)])]),
        label("Tips", "", (0, -40), (500, 40), 24),
        node("CmIcon", rect((-50, -95), (40, 40)), [icon("Icons/gold")]),
        node("CmNum", rect((40, -95), (120, 44)), [text("0", 28, GOLD, "MiddleLeft")]),
        node("MDTIcon", rect((0, 0), (10, 10)), [image("#00000000", False)], [], False),
        node("MDTNum", rect((0, 0), (10, 10)), [text("", 10)], [], False),
        node("Btn2", rect((0, 0), (10, 10)), [button()], [], False),
        text_button("Btn1", "Close", (0, -160), (200, 56), 8116, "#616161")])
    write("GetMoneyUI", window("GetMoneyUI", "Vossa.GetMoneyUI", {
        "Tips": ref("bg/Tips", "Text"), "airdropicon": ref("bg/Airdropiconbg/airdropicon", "Image"),
        "Airdropiconbg": ref("bg/Airdropiconbg", "Image"), "CmIcon": ref("bg/CmIcon", "Image"),
        "CmNum": ref("bg/CmNum", "Text"), "Btn1": ref("bg/Btn1", "Button"), "MDTIcon": ref("bg/MDTIcon", "Image"),
        "MDTNum": ref("bg/MDTNum", "Text"), "Btn2": ref("bg/Btn2", "Button")}, [bg], canvas=40))
    # The falling box: its rewards listed, taken through the (free) advert button.
    bg = dialog(600, 460, 8369, "Airdrop", [
        box("airdropicon_close", "#5A6B7A", "closed"),
        node("airdropicon_open", rect((0, 40), (170, 120)), [image("#7D8F9E", False)], [], False),
        node("airdropicon_open_energy", rect((0, 40), (170, 120)), [image("#3FA34D", False)], [], False),
        node("list", rect((0, -70), (520, 60)), [], [
            node("item", rect((0, 0), (120, 50)), [], [
                node("icon", rect((-35, 0), (44, 44)), [icon("Icons/energy")]),
                node("num", rect((25, 0), (70, 40)), [text("×0", 22, WHITE, "MiddleLeft")])], False)]),
        node("Btn1", rect((0, 0), (10, 10)), [], [], False),
        node("CmIcon", rect((0, 0), (10, 10)), [], [], False),
        node("CmNum", rect((0, 0), (10, 10)), [text("", 10)], [], False),
        text_button("Btn2", "Get it free", (0, -160), (240, 64), 8370, "#2E7D32"),
        text_button("Btn", "X", (270, 200), (48, 48), None, "#B71C1C", 24)])
    write("GetRewardUI2", window("GetRewardUI2", "Vossa.GetRewardUI2", {
        "Bg": ref("bg", "Image"), "Btn": ref("bg/Btn", "Button"),
        "airdropicon_close": ref("bg/airdropicon_close", "Image"), "airdropicon_open": ref("bg/airdropicon_open", "Image"),
        "airdropicon_open_energy": ref("bg/airdropicon_open_energy", "Image"), "Btn2": ref("bg/Btn2", "Button"),
        "item": ref("bg/list/item")}, [bg], canvas=40))


def fight_plot():
    # Plot lines under the top bar, newest first; each line is a copy of the hidden one.
    line = node("m_PlotItem", rect((0, 0), (700, 40)), [image("#00000080", False), {"type": "Vossa.FightPlotUI_FightPlotUIItem"}], [
        node("m_Plottxt", rect((0, 0), (680, 36)), [text("", 22, "#FFE9A8")])], False)
    # Each line keeps its own height: a lone line is not stretched over the whole list.
    lines = node("list", rect((0, -195), (700, 200), (0.5, 1)), [{"type": "VerticalLayoutGroup", "fields": {
        "Spacing": 6, "ChildControlHeight": False, "ChildForceExpandHeight": False}}], [line])
    write("FightPlotUI", window("FightPlotUI", "Vossa.FightPlotUI", {"m_PlotItem": ref("list/m_PlotItem")}, [lines], canvas=40))


def npc_plot():
    # A speech bubble over a scene node: the follower child is placed over the node, the bubble above it.
    bubble = node("m_TaskAdaptNode", rect((0, 90), (360, 110)), [image("#10202EE0", False)], [
        node("m_TitleText", rect((0, 28), (340, 36)), [text("", 24, "#FFE9A8")]),
        node("m_TaskText", rect((0, -18), (340, 56)), [text("", 20, "#E0E6EE")]),
        node("tail", rect((0, -62), (24, 16)), [image("#10202EE0", False)])])
    follow = node("follow", rect((0, 0), (10, 10)), [{"type": "Vossa.FollowNode"}], [bubble])
    write("FightNpcPlotUi", window("FightNpcPlotUi", "Vossa.FightNpcPlotUi", {
        "m_TaskAdaptNode": ref("follow/m_TaskAdaptNode"), "m_TitleText": ref("follow/m_TaskAdaptNode/m_TitleText", "Text"),
        "m_TaskText": ref("follow/m_TaskAdaptNode/m_TaskText", "Text")}, [follow], canvas=0))
    # An NPC task's state: the task picture, and its not-received, received and light marks over it.
    write("FightNpcProgress", node("FightNpcProgress", rect((0, 0), (64, 64)), [
        {"type": "Vossa.FightNpcProgress", "fields": {"m_TaskNode": ref("m_TaskNode", "Image"), "m_UnReceive": ref("m_UnReceive", "Image"),
                                                      "m_Received": ref("m_Received", "Image"), "m_Light": ref("m_Light", "Image")}}], [
        node("m_Light", rect((0, 0), (64, 64)), [image("#FFE08060", False)]),
        node("m_TaskNode", rect((0, 0), (52, 52)), [image("#3A6EA5", False)]),
        node("m_UnReceive", rect((0, 0), (28, 28)), [image("#9E9E9E", False)]),
        node("m_Received", rect((0, 0), (28, 28)), [image("#4CAF50", False)], [], False)]))


def head_board():
    # Over a fight: how to pause and leave it, along the bottom edge.
    board = node("Board", rect((0, 30), (520, 36), (0.5, 0)), [image("#00000070", False)], [
        label("Hint", "Esc: pause or leave the fight", (0, 0), (500, 32), 20, "#E0E6EE", tip_id=8196)])
    root = window("UIHeadBoard", "Vossa.ScriptWindow", {}, [board], canvas=5)
    root["components"] = [c for c in root["components"] if c["type"] != "Vossa.ScriptWindow"]
    write_script("UIHeadBoard", root)


def fight_results():
    # The revive offer: its countdown, the MDT price and the free (advert) revive.
    bg = dialog(560, 380, 8356, "Revive", [
        node("RemainSec", rect((0, 50), (200, 110)), [text("5", 88, "#FFE080")]),
        node("Btn1", rect((-120, -110), (200, 60)), [image("#2E7D32"), button()], [
            node("mdt", rect((-50, 0), (40, 40)), [icon("Icons/mdt")]),
            node("Btn1txt", rect((20, 0), (100, 50)), [text("×1", 26)])]),
        text_button("ADBtn", "Free revive", (120, -110), (200, 60), 8359, BUTTON)])
    write("FightRespawn", window("FightRespawn", "Vossa.FightRespawn", {
        "RemainSec": ref("bg/RemainSec", "Text"), "Btn1": ref("bg/Btn1", "Button"),
        "Btn1txt": ref("bg/Btn1/Btn1txt", "Text"), "ADBtn": ref("bg/ADBtn", "Button")}, [bg]))
    bg = dialog(520, 300, 8360, "Not enough MDT", [
        label("m_num", "0", (0, 20), (400, 60), 30),
        text_button("m_CloseBtn", "Close", (0, -90), (200, 56), 8116, "#616161")])
    write("NoMDTUI", window("NoMDTUI", "Vossa.NoMDTUI", {"m_num": ref("bg/m_num", "Text"), "m_CloseBtn": ref("bg/m_CloseBtn", "Button")}, [bg], canvas=40))
    # The victory and defeat popups: a banner, the icon list and a hint; a touch anywhere closes them.
    for name, cls, title, title_tip, colour in [("FightWin", "Vossa.FightWin", "Victory", 8357, GOLD),
                                                ("FightLose", "Vossa.FightLose", "Defeat", 8352, "#FF8080")]:
        bg = node("bg", rect((0, 0), (640, 360)), [image(PANEL, False)], [
            label("title", title, (0, 110), (600, 100), 64, colour, tip_id=title_tip),
            node("ScrollNode", rect((0, 0), (560, 90)), [image("#00000040", False)], [res_icon(cls)]),
            label("hint", "Click to continue", (0, -130), (600, 40), 24, "#C0C8D0", tip_id=8358)])
        write(name, window(name, cls, {"ScrollNode": ref("bg/ScrollNode"), "ResIcon": ref("bg/ScrollNode/ResIcon")}, [bg]))
    # The daily challenge's victory: the place of the pass in the challenge list and a full bar.
    bg = node("bg", rect((0, 0), (640, 380)), [image(PANEL, False)], [
        label("title", "Challenge won", (0, 130), (600, 90), 56, GOLD, tip_id=8361),
        node("ChallengeProgress", rect((0, 40), (520, 80)), [], [
            label("Step", "", (0, 22), (500, 36), 26),
            node("bar", rect((0, -18), (500, 24)), [image("#00000060", False)], [
                node("passProgress", rect((0, 0), (500, 24)), [{"type": "Image", "fields": {"Color": "#4CAF50FF", "RaycastTarget": False, "FillAmount": 1}}])]),
            label("prNum", "100%", (0, -18), (200, 24), 20)]),
        label("newRecord", "New record", (200, 90), (160, 36), 24, "#FFB74D", tip_id=8362),
        node("ScrollNode", rect((0, -60), (560, 80)), [image("#00000040", False)], [
            node("ResIcon", rect((0, 0), (80, 80)), [], [], False)]),
        label("hint", "Click to continue", (0, -150), (600, 40), 24, "#C0C8D0", tip_id=8358)])
    write("FightWin_Challenge", window("FightWin_Challenge", "Vossa.FightWin_Challenge", {
        "ChallengeProgress": ref("bg/ChallengeProgress"), "passProgress": ref("bg/ChallengeProgress/bar/passProgress", "Image"),
        "prNum": ref("bg/ChallengeProgress/prNum", "Text"), "Step": ref("bg/ChallengeProgress/Step", "Text"),
        "newRecord": ref("bg/newRecord"), "ScrollNode": ref("bg/ScrollNode"), "ResIcon": ref("bg/ScrollNode/ResIcon")}, [bg]))
    # The day's challenges are done.
    bg = dialog(520, 300, 8363, "Today's challenges are done", [
        label("Tips", "Come back tomorrow for more", (0, 20), (440, 80), 28, tip_id=8364),
        text_button("Btn2", "OK", (0, -90), (200, 56), 8333, BUTTON)])
    write("FinishChanllegeUI", window("FinishChanllegeUI", "Vossa.FinishChanllegeUI", {
        "Tips": ref("bg/Tips", "Text"), "Btn2": ref("bg/Btn2", "Button")}, [bg], canvas=40))
    # The award screen: the plain award and three times it.
    bg = dialog(680, 420, 8365, "Fight reward", [
        node("NormalIcon", rect((-160, 60), (90, 90)), [icon("Icons/gold")]),
        node("CmIcon", rect((-200, -30), (40, 40)), [icon("Icons/gold")]),
        node("CmNum", rect((-100, -30), (120, 44)), [text("0", 30, GOLD, "MiddleLeft")]),
        node("AdIcon", rect((160, 60), (90, 90)), [icon("Icons/gold")]),
        node("CmIcon3", rect((120, -30), (40, 40)), [icon("Icons/gold")]),
        node("CmNum3", rect((220, -30), (120, 44)), [text("0", 30, GOLD, "MiddleLeft")]),
        text_button("Btn2", "Get", (-160, -130), (220, 64), 8323, "#616161"),
        text_button("Btn1", "Get ×3", (160, -130), (220, 64), 8366, "#2E7D32"),
        node("waitAdDelay", rect((0, 0), (10, 10))),
        label("waitAdTxt", "Please wait…", (0, -185), (400, 36), 22, "#C0C8D0", tip_id=8367)])
    write("FightResult", window("FightResult", "Vossa.FightResult", {
        "Btn1": ref("bg/Btn1", "Button"), "Btn2": ref("bg/Btn2", "Button"),
        "CmIcon": ref("bg/CmIcon", "Image"), "CmNum": ref("bg/CmNum", "Text"),
        "CmIcon3": ref("bg/CmIcon3", "Image"), "CmNum3": ref("bg/CmNum3", "Text"),
        "NormalIcon": ref("bg/NormalIcon", "Image"), "AdIcon": ref("bg/AdIcon", "Image"),
        "waitAdDelay": ref("bg/waitAdDelay"), "waitAdTxt": ref("bg/waitAdTxt")}, [bg]))


if __name__ == "__main__":
    settings()
    language()
    user_msg()
    mail()
    bubble()
    weapon_bubbles()
    debug()
    debug_msg()
    reward_effect()
    log_viewer()
    net_windows()
    fight_hud()
    fly_texts()
    fight_results()
    head_board()
    fight_plot()
    npc_plot()
    reward_windows()
    actor_bars()
    hub()
    for p in PAGES:
        page(*p)
