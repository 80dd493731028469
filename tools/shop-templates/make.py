#!/usr/bin/env python3
"""Writes the shop's and the reward windows' templates (content/Resources/Prefabs/UI/ShopUI.json,
OpenBoxUI.json, OpenTenMixBoxUI.json, SevenDayUI.json, NextDayWeapon.json, OfflineUI.json,
OldPlayer.json, ThanksUI.json, Foreshow.json and the four offer windows) from plain rectangles,
pictures and texts, and the texts they name into the tips table. Run it after changing the layout:
    python3 tools/shop-templates/make.py
"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
OUT = os.path.join(ROOT, "Resources", "Prefabs", "UI")

# The windows' own texts: id, Simplified Chinese, Traditional Chinese, English.
TIPS = [
    (9500, "宝箱", "寶箱", "Boxes"),
    (9501, "买一个宝箱", "買一個寶箱", "Buy a box"),
    (9502, "十连开箱", "十連開箱", "Ten boxes"),
    (9503, "金币与经验", "金幣與經驗", "Gold and experience"),
    (9504, "钻石与MDT", "鑽石與MDT", "Diamonds and MDT"),
    (9505, "体力", "體力", "Energy"),
    (9506, "开箱", "開箱", "Box opening"),
    (9507, "七日签到", "七日簽到", "Seven-day sign-in"),
    (9508, "领取", "領取", "Claim"),
    (9509, "双倍领取", "雙倍領取", "Claim ×2"),
    (9510, "今天", "今天", "Today"),
    (9511, "第1天", "第1天", "Day 1"),
    (9512, "第2天", "第2天", "Day 2"),
    (9513, "第3天", "第3天", "Day 3"),
    (9514, "第4天", "第4天", "Day 4"),
    (9515, "第5天", "第5天", "Day 5"),
    (9516, "第6天", "第6天", "Day 6"),
    (9517, "第7天", "第7天", "Day 7"),
    (9518, "离线奖励", "離線獎勵", "Offline reward"),
    (9519, "你离开期间获得：", "你離開期間獲得：", "Earned while you were away:"),
    (9520, "看视频领取", "看影片領取", "Watch and take"),
    (9521, "支付领取", "支付領取", "Pay and take"),
    (9522, "欢迎回来", "歡迎回來", "Welcome back"),
    (9523, "领取礼物", "領取禮物", "Take the gift"),
    (9524, "感谢游玩", "感謝遊玩", "Thank you for playing"),
    (9525, "你已通关全部关卡，更多关卡敬请期待！", "你已通關全部關卡，更多關卡敬請期待！", "You have won every level; more are coming!"),
    (9526, "新版本预告", "新版本預告", "Coming in the next version"),
    (9527, "新的岛屿、武器与宠物即将登场。", "新的島嶼、武器與寵物即將登場。", "New islands, weapons and pets are on their way."),
    (9528, "好的", "好的", "OK"),
    (9529, "限时礼包", "限時禮包", "Limited gift"),
    (9530, "购买", "購買", "Buy"),
    (9531, "首充礼包", "首儲禮包", "First purchase gift"),
    (9532, "循环特惠", "循環特惠", "Rotating offer"),
    (9533, "获得奖励", "獲得獎勵", "Rewards"),
    (9534, "已领取", "已領取", "Taken"),
    (9535, "半价", "半價", "Half price"),
    (9536, "点击任意处关闭", "點擊任意處關閉", "Touch anywhere to close"),
    (9540, "默认外观", "預設外觀", "Default look"),
]


def rect(pos=(0, 0), size=(100, 40), amin=(0.5, 0.5), pivot=None):
    f = {"AnchorMin": list(amin), "AnchorMax": list(amin), "AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if pivot:
        f["Pivot"] = list(pivot)
    return {"type": "RectTransform", "fields": f}


def stretch():
    return {"type": "RectTransform", "fields": {"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}}


def node(name, r, comps=(), children=()):
    n = {"name": name, "components": [r] + list(comps)}
    if children:
        n["children"] = list(children)
    return n


def text(value, size=26, color="#FFFFFF", align="MiddleCenter"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}}


def image(color, raycast=True, sprite=None):
    f = {"Color": color, "RaycastTarget": raycast}
    if sprite:
        f["SpritePath"] = sprite
    return {"type": "Image", "fields": f}


def label(name, value, pos, size, font=26, color="#FFFFFF", tip=None):
    comps = [text(value, font, color)]
    # A fixed label names its tips row, so the window writes it in the player's language.
    if tip:
        comps.append({"type": "LanguageTip", "fields": {"m_TipId": tip}})
    return node(name, rect(pos, size), comps)


def pic(name, pos, size, sprite=None, color="#FFFFFF", children=()):
    return node(name, rect(pos, size), [image(color, False, sprite)], children)


def button(name, caption, pos, size, color, tip=None, children=()):
    return node(name, rect(pos, size), [image(color), {"type": "Button"}], [label("Text", caption, (0, 0), size, 26, tip=tip)] + list(children))


def ref(path, component=None):
    return {"ref": path} if component is None else {"ref": path, "component": component}


def under(prefix, fields):
    """Fields of a component below the root: their paths are from the file's root."""
    return {k: dict(v, ref=prefix + "/" + v["ref"]) for k, v in fields.items()}


def window(name, cls, fields, children, order):
    comps = [stretch(),
             {"type": "Canvas", "fields": {"SortingOrder": order}},
             {"type": "CanvasScaler", "fields": {"UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1280, 720]}},
             {"type": cls, "fields": fields}]
    return {"name": name, "components": comps, "children": children}


def write(name, doc):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")


def entry(name, cls, pos, prefix):
    """A shop list entry: goods picture and amount, and a buy button with the price."""
    fields = {"m_Cmbglight": ref("bglight", "Image"), "m_ItemIcon": ref("ItemIcon", "Image"), "m_CmIcon": ref("CmIcon", "Image"),
              "m_Valuetxt": ref("Valuetxt", "Text"), "m_BuyBtn": ref("BuyBtn", "Button"),
              "m_ConsumeIcon": ref("BuyBtn/ConsumeIcon", "Image"), "m_ConsumeValue": ref("BuyBtn/ConsumeValue", "Text")}
    return node(name, rect(pos, (320, 64)), [image("#24344CFF", False), {"type": cls, "fields": under(prefix + "/" + name, fields)}], [
        pic("bglight", (0, 0), (320, 64), color="#FFFFFF10"),
        pic("ItemIcon", (-130, 0), (52, 52)),
        pic("CmIcon", (-80, -16), (24, 24)),
        node("Valuetxt", rect((-40, 0), (110, 40)), [text("0", 24, "#FFE680", "MiddleLeft")]),
        node("BuyBtn", rect((90, 0), (130, 50)), [image("#3A6EA5"), {"type": "Button"}], [
            pic("ConsumeIcon", (-42, 0), (28, 28)),
            node("ConsumeValue", rect((14, 0), (90, 40)), [text("0", 22)]),
        ]),
    ])


def layout(kind, spacing, align):
    """A layout group that places its children side by side (or one under the other) at their own size."""
    return {"type": kind, "fields": {"Spacing": spacing, "ChildAlignment": align, "ChildControlWidth": False, "ChildControlHeight": False,
                                     "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}}


def entry_list(name, cls, prefix, height):
    return node("list", rect((0, -20), (340, height)), [layout("VerticalLayoutGroup", 8, "UpperCenter")], [entry(name, cls, (0, 0), prefix + "/list")])


def section(name, title, tip, pos, size, children):
    return node(name, rect(pos, size), [image("#00000055", False)], [
        pic("focus", (0, 0), (size[0] + 8, size[1] + 8), color="#E0A03060"),
        label("title", title, (0, size[1] / 2 - 26), (size[0] - 20, 40), 28, "#E0A030", tip),
    ] + children)


def shop():
    box_once = node("BoxOnce", rect((0, 70), (300, 130)), [image("#2B3E58FF", False), {"type": "Vossa.ShopUI_MDTBoxBtn", "fields": under("Content/Boxs/BoxOnce", {
        "m_ItemIcon": ref("ItemIcon", "Image"), "m_Valuetxt": ref("Valuetxt", "Text"),
        "m_ConsumeIcon": ref("BuyBtn/ConsumeIcon", "Image"), "m_ConsumeValue": ref("BuyBtn/ConsumeValue", "Text")})}], [
        pic("ItemIcon", (-90, 10), (84, 84), "UI/Icon/boxclose1"),
        label("Valuetxt", "Buy a box", (50, 35), (180, 36), 22, "#FFFFFF", 9501),
        node("BuyBtn", rect((50, -20), (170, 56)), [image("#3A6EA5"), {"type": "Button"}], [
            pic("ConsumeIcon", (-50, 0), (30, 30), "UI/Icon/t_7005"),
            node("ConsumeValue", rect((16, 0), (100, 40)), [text("30", 24)]),
        ]),
    ])
    box_ten = node("BoxTen", rect((0, -80), (300, 130)), [image("#3A2B58FF", False), {"type": "Vossa.ShopUI_MdtBoxTenBtn", "fields": under("Content/Boxs/BoxTen", {
        "m_content": ref("content", "Image"), "m_ItemIcon1": ref("BuyBtn/ItemIcon1", "Image"), "m_ItemNum1": ref("BuyBtn/ItemNum1", "Text")})}], [
        pic("content", (-90, 10), (84, 84), "UI/Icon/boxclose3"),
        label("Valuetxt", "Ten boxes", (50, 35), (180, 36), 22, "#FFFFFF", 9502),
        node("BuyBtn", rect((50, -20), (170, 56)), [image("#7B3FA0"), {"type": "Button"}], [
            pic("ItemIcon1", (-50, 0), (30, 30), "UI/Icon/t_7005"),
            node("ItemNum1", rect((16, 0), (100, 40)), [text("280", 24)]),
        ]),
    ])
    boxes = section("Boxs", "Boxes", 9500, (-380, -10), (340, 400), [box_once, box_ten])
    gold = section("gold", "Gold and experience", 9503, (0, -10), (360, 400), [entry_list("ShopItemUI", "Vossa.ShopUI_ShopItemUI", "Content/gold", 320)])
    mdt = section("PurchaseMdt", "Diamonds and MDT", 9504, (380, 40), (360, 300), [entry_list("ShopMdtItemUI", "Vossa.ShopUI_ShopMdtItemUI", "Content/PurchaseMdt", 220)])
    energy = section("Energy", "Energy", 9505, (380, -185), (360, 90), [])
    energy["children"][1] = label("title", "Energy", (-80, 0), (160, 40), 26, "#E0A030", 9505)
    energy["children"].append(button("EnergyBtn", "Energy", (90, 0), (150, 56), "#2E7D32", 9505))
    mdt_line = node("MDTTimes", rect((0, 225), (600, 36)), [], [
        pic("RBADIcon", (-120, 0), (30, 30), "UI/Icon/t_7005"),
        node("mdtNum", rect((20, 0), (220, 36)), [text("0", 24, "#B388FF", "MiddleLeft")]),
    ])
    content = node("Content", stretch(), [], [boxes, gold, mdt, energy, mdt_line])
    root = {"name": "ShopUI", "components": [
        stretch(),
        {"type": "Canvas", "fields": {"OverrideSorting": True, "SortingOrder": -10}},
        {"type": "Vossa.ShopUI", "fields": {
            "m_Content": ref("Content"), "m_Boxs": ref("Content/Boxs"), "m_gold": ref("Content/gold"),
            "m_PurchaseMdt": ref("Content/PurchaseMdt"), "m_Energy": ref("Content/Energy"),
            "m_MDTTimes": ref("Content/MDTTimes"), "m_RBADIcon": ref("Content/MDTTimes/RBADIcon", "Image"),
            "m_mdtNum": ref("Content/MDTTimes/mdtNum", "Text")}},
    ], "children": [node("bg", stretch(), [image("#1E2A3A", False)]), content]}
    write("ShopUI", root)


def open_box():
    bg = node("bg", rect(size=(560, 440)), [image("#16202CF5")], [
        label("title", "Box opening", (0, 180), (520, 50), 32, "#E0A030", 9506),
        node("Effect", rect((0, 40), (220, 220)), [image("#F2C23033", False)]),
        node("WhiteEffect", rect((0, 40), (220, 220)), [image("#FFFFFF40", False)]),
        node("PurpleEffect", rect((0, 40), (220, 220)), [image("#B388FF40", False)]),
        pic("CloseBox", (0, 40), (180, 180), "UI/Icon/boxclose1"),
        pic("OpenBox", (0, 40), (180, 180), "UI/Icon/boxopen1"),
        pic("RewardIcon", (-40, -90), (56, 56)),
        node("RewardNum", rect((40, -90), (140, 50)), [text("×0", 30, "#FFE680", "MiddleLeft")]),
        button("Btn1", "", (-120, -170), (200, 60), "#3A6EA5", children=[pic("Icon", (-60, 0), (30, 30), "UI/Icon/t_7001"), node("Num", rect((20, 0), (120, 40)), [text("0", 24)])]),
        button("Btn3", "", (120, -170), (200, 60), "#2E7D32", children=[pic("Icon", (-60, 0), (30, 30), "UI/Icon/t_7001"), node("Num", rect((20, 0), (120, 40)), [text("0", 24)])]),
    ])
    write("OpenBoxUI", window("OpenBoxUI", "Vossa.OpenBoxUI", {
        "m_Content": ref("bg"), "m_Bg": ref("bg", "Image"), "m_RewardIcon": ref("bg/RewardIcon", "Image"),
        "m_RewardNum": ref("bg/RewardNum", "Text"), "m_CloseBox": ref("bg/CloseBox", "Image"), "m_OpenBox": ref("bg/OpenBox", "Image"),
        "m_Effect": ref("bg/Effect"), "m_WhiteEffect": ref("bg/WhiteEffect"), "m_PurpleEffect": ref("bg/PurpleEffect"),
        "m_Btn1": ref("bg/Btn1", "Button"), "m_Btn1Icon": ref("bg/Btn1/Icon", "Image"), "m_Btn1Num": ref("bg/Btn1/Num", "Text"),
        "m_Btn3": ref("bg/Btn3", "Button"), "m_Btn3Icon": ref("bg/Btn3/Icon", "Image"), "m_Btn3Num": ref("bg/Btn3/Num", "Text"),
    }, [bg], 40))


EFFECT_COLOURS = ["#FFFFFF30", "#6BD36B50", "#4FA3F750", "#B36BF050", "#F5A62350", "#F04E4E50"]


def box_image(name, sprite):
    kids = [node(str(i), rect((0, 0), (110, 110)), [image(c, False)]) for i, c in enumerate(EFFECT_COLOURS)]
    for k in kids:
        k["active"] = False
    return node(name, rect((0, 0), (90, 90)), [image("#FFFFFF", False, sprite)], kids)


def ten_box():
    box = node("Box", rect((0, 0), (100, 100)), [{"type": "Vossa.OpenTenMixBoxUI_Box", "fields": under("content/BoxNode/Boxes/Box", {
        "m_Close": ref("Close", "Image"), "m_Open": ref("Open", "Image")})}], [box_image("Close", "UI/Icon/boxclose3"), box_image("Open", "UI/Icon/boxopen3")])
    effects = [node("10_chuxian_" + str(i), rect((0, 0), (150, 190)), [image(c, False)]) for i, c in enumerate(EFFECT_COLOURS)]
    effects += [node("10_chixu_" + str(i), rect((0, 0), (140, 180)), [image(c, False)]) for i, c in enumerate(EFFECT_COLOURS)]
    for e in effects:
        e["active"] = False
    card = node("card", rect((0, 0), (140, 180)), [image("#24344CFF", False), {"type": "Vossa.OpenTenMixBoxUI_card", "fields": under("content/Cards/card", {
        "m_Effect": ref("effect"), "m_Face": ref("face", "Image"), "m_Fragment": ref("face/fragment", "Image"),
        "m_Icon": ref("face/icon", "Image"), "m_Num": ref("face/num", "Text"), "m_Title": ref("face/title", "Text")})}], [
        node("effect", rect((0, 0), (140, 180)), [], effects),
        node("face", rect((0, 0), (140, 180)), [image("#2B3E58FF", False)], [
            pic("fragment", (40, 60), (24, 24), color="#FFFFFF00"),
            pic("icon", (0, 20), (72, 72)),
            node("num", rect((0, -40), (130, 36)), [text("0", 24, "#FFE680")]),
            node("title", rect((0, -70), (130, 30)), [text("", 20)]),
        ]),
    ])
    boxes = node("Boxes", rect((0, 150), (1100, 120)), [layout("HorizontalLayoutGroup", 8, "MiddleCenter")], [box])
    cards = node("Cards", rect((0, -100), (1100, 200)), [layout("HorizontalLayoutGroup", 16, "MiddleCenter")], [card])
    content = node("content", stretch(), [], [
        node("bg", stretch(), [image("#101820F0", False)]),
        label("title", "Ten boxes", (0, 290), (600, 50), 34, "#E0A030", 9502),
        node("BoxNode", stretch(), [], [boxes, node("BoxCount", rect((0, 230), (200, 30)), [text("", 20)])]),
        cards,
        label("hint", "Touch anywhere to close", (0, -300), (600, 30), 20, "#D0D8E0", 9536),
        node("TouchMask", stretch(), [image("#00000001", True)]),
    ])
    write("OpenTenMixBoxUI", window("OpenTenMixBoxUI", "Vossa.OpenTenMixBoxUI", {
        "m_Content": ref("content"), "m_TouchMask": ref("content/TouchMask", "Image"), "m_Bg": ref("content/bg", "Image"),
        "m_BoxNode": ref("content/BoxNode"), "m_BoxCountText": ref("content/BoxNode/BoxCount", "Text"),
    }, [content], 38))


def seven_day():
    days = []
    for d in range(1, 8):
        x = -450 + (d - 1) * 150
        slot = node("day" + str(d), rect((x, 20), (140, 200)), [image("#24344CFF", False)], [
            label("name", "Day " + str(d), (0, 78), (130, 34), 22, "#E0A030", 9510 + d),
            pic("m_reward", (0, 10), (72, 72)),
            pic("m_rewardGun", (0, 10), (110, 80), children=[pic("quality", (0, -36), (110, 6), color="#4FA3F7"), node("effect", rect((0, 0), (10, 10)), [])]),
            node("m_Num", rect((0, -60), (130, 34)), [text("0", 24, "#FFE680")]),
            node("m_getMask", rect((0, 0), (140, 200)), [image("#000000A0", False)], [label("t", "Taken", (0, 0), (130, 40), 24, "#7FD77F", 9534)]),
            node("m_current", rect((0, -110), (140, 24)), [image("#E0A030", False)], [label("t", "Today", (0, 0), (130, 24), 18, "#1B2430", 9510)]),
        ])
        days.append(slot)
    bg = node("bg", rect(size=(1140, 480)), [image("#16202CF5")], [
        label("title", "Seven-day sign-in", (0, 200), (600, 50), 34, "#E0A030", 9507),
        node("week", stretch(), [], days),
        button("NormalBtn", "Claim", (-140, -180), (220, 64), "#3A6EA5", 9508),
        button("AdBtn", "Claim ×2", (140, -180), (220, 64), "#2E7D32", 9509, children=[pic("AdIcon", (-90, 0), (30, 30), "UI/Icon/t_7004")]),
        button("Btn1", "×", (540, 210), (50, 50), "#455A64"),
    ])
    fields = {"Btn1": ref("bg/Btn1", "Button"), "NormalBtn": ref("bg/NormalBtn", "Button"), "AdBtn": ref("bg/AdBtn", "Button"),
              "AdText": ref("bg/AdBtn/Text", "Text"), "AdIcon": ref("bg/AdBtn/AdIcon", "Image")}
    for d in range(1, 8):
        fields["day" + str(d)] = ref("bg/week/day" + str(d))
    write("SevenDayUI", window("SevenDayUI", "Vossa.SevenDayUI", fields, [bg], 43))


def next_day():
    bg = node("bg", rect(size=(560, 460)), [image("#16202CF5")], [
        node("TitleTxt", rect((0, 190), (520, 50)), [text("", 32, "#E0A030")]),
        node("NextDay", rect((0, 70), (10, 10)), []),
        pic("NextGunDown", (0, 70), (260, 160), color="#FFFFFF"),
        pic("NextGunIcon", (0, 70), (220, 140)),
        pic("NextAwardIcon", (0, 70), (140, 140)),
        node("NextGunName", rect((0, -30), (520, 40)), [text("", 28)]),
        node("Destxt", rect((0, -80), (520, 40)), [text("", 22, "#D0D8E0")]),
        node("LeftTxt", rect((0, -115), (520, 30)), [text("", 20, "#FFB74D")]),
        button("Btn1", "", (-300, -300), (10, 10), "#00000000"),
        button("Btn2", "OK", (0, -180), (200, 60), "#3A6EA5", 9528),
        button("BtnC", "×", (250, 200), (50, 50), "#455A64"),
    ])
    write("NextDayWeapon", window("NextDayWeapon", "Vossa.NextDayWeapon", {
        "TitleTxt": ref("bg/TitleTxt", "Text"), "NextDay": ref("bg/NextDay"), "NextGunName": ref("bg/NextGunName", "Text"),
        "NextGunDown": ref("bg/NextGunDown", "Image"), "NextGunIcon": ref("bg/NextGunIcon", "Image"), "NextAwardIcon": ref("bg/NextAwardIcon", "Image"),
        "Destxt": ref("bg/Destxt", "Text"), "LeftTxt": ref("bg/LeftTxt", "Text"), "Btn1": ref("bg/Btn1", "Button"),
        "Btn2": ref("bg/Btn2", "Button"), "BtnC": ref("bg/BtnC", "Button"),
    }, [bg], 44))


def offline():
    bg = node("bg", rect(size=(600, 420)), [image("#16202CF5")], [
        label("title", "Offline reward", (0, 170), (560, 50), 34, "#E0A030", 9518),
        label("line", "Earned while you were away:", (0, 100), (560, 40), 24, "#D0D8E0", 9519),
        pic("Itemicon", (-60, 20), (80, 80), "UI/Icon/t_7001"),
        pic("Itemvalueicon", (30, 20), (30, 30), "UI/Icon/t_7001"),
        node("Itemvaluetxt", rect((140, 20), (160, 50)), [text("0", 34, "#FFE680", "MiddleLeft")]),
        button("AdBtn", "Watch and take", (-140, -90), (240, 64), "#2E7D32", 9520,
               children=[pic("AdIcon", (-100, -46), (26, 26), "UI/Icon/t_7004"), node("AdText", rect((0, -46), (160, 28)), [text("", 22, "#FFE680")])]),
        button("MoneyBtn", "Pay and take", (140, -90), (240, 64), "#3A6EA5", 9521,
               children=[pic("MoneyIcon", (-100, -46), (26, 26)), node("MoneyText", rect((0, -46), (160, 28)), [text("", 22, "#FFE680")])]),
        button("Btn1", "×", (270, 180), (50, 50), "#455A64"),
    ])
    # No canvas of its own: the window draws on the shared UI canvas.
    root = {"name": "OfflineUI", "components": [stretch(), {"type": "Vossa.OfflineUI", "fields": {
        "Btn1": ref("bg/Btn1", "Button"), "Itemicon": ref("bg/Itemicon", "Image"), "Itemvalueicon": ref("bg/Itemvalueicon", "Image"),
        "Itemvaluetxt": ref("bg/Itemvaluetxt", "Text"), "AdBtn": ref("bg/AdBtn", "Button"), "AdIcon": ref("bg/AdBtn/AdIcon", "Image"),
        "AdText": ref("bg/AdBtn/AdText", "Text"), "MoneyBtn": ref("bg/MoneyBtn", "Button"), "MoneyIcon": ref("bg/MoneyBtn/MoneyIcon", "Image"),
        "MoneyText": ref("bg/MoneyBtn/MoneyText", "Text")}}], "children": [bg]}
    write("OfflineUI", root)


def old_player():
    bg = node("bg", rect(size=(560, 400)), [image("#16202CF5")], [
        label("title", "Welcome back", (0, 160), (520, 50), 34, "#E0A030", 9522),
        node("DiamondNode", rect((-120, 40), (100, 100)), [image("#FFFFFF", False, "UI/Icon/t_7005")]),
        node("DaimondCount", rect((-120, -40), (200, 40)), [text("0", 30, "#B388FF")]),
        node("HeardNode", rect((120, 40), (100, 100)), [image("#FFFFFF", False, "UI/Icon/t_7007")]),
        node("HeartCount", rect((120, -40), (200, 40)), [text("0", 30, "#FF6F91")]),
        node("lv2", rect((0, 0), (10, 10)), []),
        button("GetBtn", "Take the gift", (0, -140), (240, 64), "#2E7D32", 9523),
    ])
    write("OldPlayer", window("OldPlayer", "Vossa.OldPlayer", {
        "DaimondCount": ref("bg/DaimondCount", "Text"), "HeartCount": ref("bg/HeartCount", "Text"), "DiamondNode": ref("bg/DiamondNode"),
        "HeardNode": ref("bg/HeardNode"), "GetBtn": ref("bg/GetBtn", "Button"), "lv2": ref("bg/lv2"),
    }, [bg], 60))


def notices():
    bg = node("bg", rect(size=(600, 340)), [image("#16202CF5")], [
        label("title", "Thank you for playing", (0, 120), (560, 50), 34, "#E0A030", 9524),
        label("Tips", "You have won every level; more are coming!", (0, 20), (560, 90), 26, "#FFFFFF", 9525),
        button("Btn2", "OK", (0, -110), (200, 60), "#3A6EA5", 9528),
    ])
    write("ThanksUI", window("ThanksUI", "Vossa.ThanksUI", {"Tips": ref("bg/Tips", "Text"), "Btn2": ref("bg/Btn2", "Button")}, [bg], 40))
    bg = node("bg", rect(size=(600, 340)), [image("#16202CF5")], [
        label("title", "Coming in the next version", (0, 120), (560, 50), 34, "#E0A030", 9526),
        label("text", "New islands, weapons and pets are on their way.", (0, 20), (560, 90), 26, "#FFFFFF", 9527),
        button("BtnC", "OK", (0, -110), (200, 60), "#3A6EA5", 9528),
    ])
    write("Foreshow", window("Foreshow", "Vossa.Foreshow", {"BtnC": ref("bg/BtnC", "Button")}, [bg], 58))


def offer(name, title_tip, extra_fields, extra_children, order, canvas1=False):
    kids = [
        node("TitleTxt", rect((0, 180), (520, 50)), [text("", 34, "#E0A030"), {"type": "LanguageTip", "fields": {"m_TipId": title_tip}}]),
        node("Reward", rect((0, 40), (520, 200)), [], [
            pic("NextGunDown", (0, 40), (240, 120), color="#4FA3F7"),
            pic("NextGunIcon", (0, 40), (200, 100)),
            node("NextGunName", rect((0, -40), (480, 40)), [text("", 28)]),
        ]),
        node("Destxt", rect((0, -80), (520, 30)), [text("", 22, "#D0D8E0")]),
        node("TimeCount", rect((0, -115), (520, 30)), [text("", 22, "#FFB74D")]),
        button("Btn2", "Buy", (0, -180), (220, 60), "#C62828", 9530, children=[node("moneyNum", rect((0, -44), (200, 26)), [text("$ 4.99", 20)])]),
        button("BtnC", "×", (270, 200), (50, 50), "#455A64"),
    ] + extra_children
    if name == "LoopLimitActivityUI":
        # One hidden picture per product of the cycle, named by its item id; the window shows the current one.
        for i in (1004, 1005):
            p = pic(str(i), (0, 40), (200, 100), color="#4FA3F7" if i == 1004 else "#B36BF0")
            p["active"] = False
            kids.append(p)
    bg = node("bg", rect(size=(600, 480)), [image("#16202CF5")], kids)
    fields = {"TitleTxt": ref("bg/TitleTxt", "Text"), "Reward": ref("bg/Reward"), "NextGunName": ref("bg/Reward/NextGunName", "Text"),
              "NextGunDown": ref("bg/Reward/NextGunDown", "Image"), "NextGunIcon": ref("bg/Reward/NextGunIcon", "Image"),
              "Destxt": ref("bg/Destxt", "Text"), "TimeCount": ref("bg/TimeCount", "Text"), "Btn2": ref("bg/Btn2", "Button"),
              "moneyNum": ref("bg/Btn2/moneyNum", "Text"), "BtnC": ref("bg/BtnC", "Button")}
    fields.update(extra_fields)
    children = [bg]
    if canvas1:
        # The touch mask goes under "Canvas1", and the looping offer's pictures under its "bg".
        fields = {k: {"ref": "Canvas1/" + v["ref"], **({"component": v["component"]} if "component" in v else {})} for k, v in fields.items()}
        children = [node("Canvas1", stretch(), [], [bg])]
    write(name, window(name, "Vossa." + name, fields, children, order))


def items_pair():
    return [pic("ItemIcon1", (-120, -150), (40, 40)), node("ItemCount1", rect((-60, -150), (100, 30)), [text("", 22)]),
            pic("ItemIcon2", (60, -150), (40, 40)), node("ItemCount2", rect((120, -150), (100, 30)), [text("", 22)])]


def offers():
    pair = {"ItemIcon1": ref("bg/ItemIcon1", "Image"), "ItemCount1": ref("bg/ItemCount1", "Text"),
            "ItemIcon2": ref("bg/ItemIcon2", "Image"), "ItemCount2": ref("bg/ItemCount2", "Text")}
    offer("TimeGiftUI1", 9529, pair, items_pair(), 38, canvas1=True)
    offer("TimeGiftUI2", 9529, {"Half": ref("bg/Half", "Text"), "Title": ref("bg/Title", "Text"), "SubTitle": ref("bg/SubTitle", "Text")},
          [label("Half", "Half price", (-200, 140), (140, 30), 22, "#FF6F91", 9535), node("Title", rect((0, 140), (300, 30)), [text("", 22)]),
           node("SubTitle", rect((0, 110), (300, 30)), [text("", 20)])], 40)
    offer("LoopLimitActivityUI", 9532, pair, items_pair(), 38, canvas1=True)
    offer("FirstPurchaseUI", 9531, {"CmIcon": ref("bg/CmIcon", "Image"), "CmNum": ref("bg/CmNum", "Text")},
          [pic("CmIcon", (-40, -150), (36, 36), "UI/Icon/t_7002"), node("CmNum", rect((30, -150), (120, 30)), [text("", 22)])], 40)


def tips():
    path = os.path.join(ROOT, "config", "excel", "Tips.json")
    with open(path, encoding="utf-8") as f:
        doc = json.load(f)
    ours = {t[0] for t in TIPS}
    items = [row for row in doc["items"] if int(row.split("&")[0]) not in ours]
    for tid, zh, tw, en in TIPS:
        items.append("&".join([str(tid), "0", zh, en, tw, en, en, en, en, en]))
    doc["items"] = items
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=2, ensure_ascii=False)
        f.write("\n")


shop()
open_box()
ten_box()
seven_day()
next_day()
offline()
old_player()
notices()
offers()
tips()
