"""The camp's small templates and windows beyond the camp site: the task markers, the guard's gold
bubble and the drop bubble. make.py calls write_all(); the shapes and helpers are the hub's."""


def write_all(hub):
    node, rect, stretch, image, label, ref, write, icon = (
        hub.node, hub.rect, hub.stretch, hub.image, hub.label, hub.ref, hub.write, hub.icon)

    def root(name, cls, size, fields, children):
        return node(name, rect((0, 0), size), [{"type": cls, "fields": fields}], children)

    # The marker over a resident: "!" while the quest runs (its three state marks under it), the reward when ready.
    task = node("TaskNode", stretch(), [], [
        node("TaskStateBg", rect((0, 0), (44, 44)), [image("#F9A825"), hub.button()], [
            label("mark", "!", (0, 0), (44, 44), 30, "#3E2723"),
            node("UnReceive", rect((0, 0), (44, 44)), [image("#00000000", False)], [], False),
            node("Received", rect((0, 0), (44, 44)), [image("#00000000", False)], [], False),
            node("Complet", rect((0, 0), (44, 44)), [image("#2E7D32", False)], [label("tick", "✓", (0, 0), (44, 44), 28)], False),
        ]),
    ])
    reward = node("RewardNode", stretch(), [], [
        node("RewardStateBg", rect((0, 0), (56, 56)), [image("#FFD54F"), hub.button()], [
            node("Reward", rect((0, 0), (44, 44)), [icon("Icons/gold")]),
        ]),
    ], False)
    write("TaskStateNode", root("TaskStateNode", "Vossa.TaskStateNode", (56, 56), {
        "m_TaskNode": ref("TaskNode"), "m_TaskStateBg": ref("TaskNode/TaskStateBg", "Button"),
        "m_UnReceive": ref("TaskNode/TaskStateBg/UnReceive", "Image"), "m_Received": ref("TaskNode/TaskStateBg/Received", "Image"),
        "m_Complet": ref("TaskNode/TaskStateBg/Complet", "Image"), "m_RewardNode": ref("RewardNode"),
        "m_RewardStateBg": ref("RewardNode/RewardStateBg", "Button"), "m_Reward": ref("RewardNode/RewardStateBg/Reward", "Image"),
    }, [task, reward]))

    write("GuardRewardNode", root("GuardRewardNode", "Vossa.GuardRewardNode", (150, 60), {
        "m_RewardNode": ref("RewardNode"), "m_RewardStateBg": ref("RewardNode/RewardStateBg", "Button"),
        "m_Reward": ref("RewardNode/RewardStateBg/Reward", "Image"), "m_RewardCount": ref("RewardNode/RewardStateBg/RewardCount", "Text"),
    }, [node("RewardNode", stretch(), [], [
        node("RewardStateBg", rect((0, 0), (150, 56)), [image("#5D4037E6"), hub.button()], [
            node("Reward", rect((-48, 0), (44, 44)), [icon("Icons/gold")]),
            label("RewardCount", "0", (22, 0), (96, 50), 24, hub.GOLD, "MiddleLeft"),
        ]),
    ])]))

    # A drop or a resident's waiting hearts, to tap; the tap target lies over the picture.
    write("CampDropRes", root("CampDropRes", "Vossa.CampDropRes", (56, 56), {
        "Icon": ref("Icon", "Image"), "IconBtn": ref("IconBtn", "Image"),
    }, [
        node("ring", rect((0, 0), (56, 56)), [image("#FFFFFF55", False)]),
        node("Icon", rect((0, 0), (44, 44)), [icon("Icons/heart")]),
        node("IconBtn", stretch(), [image("#00000001"), hub.button()]),
    ]))
    write_journal(hub)
    write_windows(hub)
    write_close_up(hub)
    write_cinema(hub)


# The journal's five pages: a title tip and a text tip each.
JOURNAL_PAGES = [(9801, 9802), (9803, 9804), (9805, 9806), (9807, 9808), (9809, 9810)]


def write_journal(hub):
    node, rect, stretch, image, label, ref, write, text_button, window = (
        hub.node, hub.rect, hub.stretch, hub.image, hub.label, hub.ref, hub.write, hub.text_button, hub.window)
    pages, tabs, fields = [], [], {}
    for i, (title, body) in enumerate(JOURNAL_PAGES, 1):
        pages.append(node("Edition%d" % i, rect((60, -10), (820, 440)), [image("#EFE3C2", False)], [
            label("title", "", (0, 180), (760, 50), 30, "#5D4037", tip_id=title),
            label("text", "", (0, -30), (760, 340), 22, "#3E2723", "UpperLeft", tip_id=body),
        ], i == 1))
        tabs.append(node("Page%d" % i, rect((-440, 170 - (i - 1) * 80), (120, 64)), [image("#8D6E63"), hub.button()], [
            node("active", stretch(), [image("#FFCC80", False)], [], False),
            label("n", str(i), (0, 0), (120, 64), 28, "#FFFFFF"),
        ]))
        fields["m_Edition%d" % i] = ref("bg/Edition%d" % i)
        fields["m_Page%d" % i] = ref("bg/Page%d" % i, "Button")
    bg = node("bg", rect((0, 0), (1020, 560)), [image("#4E342EF2")], pages + tabs + [
        label("head", "Camp journal", (60, 250), (600, 44), 28, hub.GOLD, tip_id=9800),
        node("Pre", rect((-300, -250), (40, 30)), [image("#A1887F", False)]),
        node("Next", rect((420, -250), (40, 30)), [image("#A1887F", False)]),
        text_button("Close", "×", (480, 250), (50, 50), None, "#455A64"),
    ])
    fields.update({"m_Close": ref("bg/Close", "Button"), "m_Pre": ref("bg/Pre", "Image"), "m_Next": ref("bg/Next", "Image")})
    write("JournalUI", window("JournalUI", "Vossa.JournalUI", fields, [bg], 50))

    A = "TaskAdaptNode/"
    panel = node("TaskAdaptNode", rect((0, 0), (360, 200)), [image("#16202CF2")], [
        label("TitleText", "", (0, 72), (340, 40), 24, hub.GOLD),
        label("TaskText", "", (0, 40), (340, 26), 18, "#B0BEC5"),
        node("taskIcon", rect((-140, -5), (52, 52)), [image("#FFFFFF", False)]),
        node("barBg", rect((20, -5), (220, 22)), [image("#2F4566", False)]),
        node("passProgress", rect((-90, -5), (220, 22), pivot=(0, 0.5)), [image("#7FD77F", False, Type="Filled", FillAmount=0)]),
        label("prNum", "0/0", (20, 20), (220, 24), 18),
        node("icon", rect((-140, -70), (44, 44)), [image("#FFFFFF", False)]),
        label("Num", "0", (-70, -70), (100, 36), 22, "#FFFFFF", "MiddleLeft"),
        text_button("WaitRewardBtn", "Not yet", (90, -70), (150, 44), 9811, "#455A64", 20),
        text_button("RewardBtn", "Claim", (90, -70), (150, 44), 9705, "#C62828", 20, active=False),
    ])
    write("TaskDetailsUi", window("TaskDetailsUi", "Vossa.TaskDetailsUi", {
        "m_TaskAdaptNode": ref("TaskAdaptNode"), "m_TitleText": ref(A + "TitleText", "Text"), "m_TaskText": ref(A + "TaskText", "Text"),
        "m_taskIcon": ref(A + "taskIcon", "Image"), "m_passProgress": ref(A + "passProgress", "Image"), "m_prNum": ref(A + "prNum", "Text"),
        "m_icon": ref(A + "icon", "Image"), "m_Num": ref(A + "Num", "Text"),
        "m_WaitRewardBtn": ref(A + "WaitRewardBtn", "Button"), "m_RewardBtn": ref(A + "RewardBtn", "Button"),
    }, [panel], 40))

    # The camp site's ways into the journal, the badges and the repair; the camp site lays them on its page and names them.
    write("CampSiteBtn", text_button("CampSiteBtn", "", (0, 0), (180, 56), None, "#6D4C41"))


# The camp's repair, recycle, material, detail and badge windows: widgets only, laid out in a column
# on a panel; rows are templates laid out in a line. (name, title tip, widgets); a widget's kind is
# node, button, text, image or pool:<row class>.
REPAIR = [("m_RootNode", "root"), ("m_confirmtxt", "text"), ("m_num", "text"), ("m_NeedDiamond", "node"), ("m_diamondnum", "text"),
          ("m_Btn1", "button"), ("m_Btn2", "button")]
WINDOWS = [
    ("CampRepairFireUI", 9812, REPAIR), ("CampRepairMovieUI", 9813, REPAIR), ("CampRepairSlideUI", 9814, REPAIR), ("CampRepairCookUI", 9815, REPAIR),
    ("CampRepairBuildUI", 9816, [("m_TaskAdaptNode", "root"), ("m_TitleText", "text"), ("m_needItem1", "pool:CampRepairBuildUI_needItem1"),
                                 ("m_NeedDiamond", "node"), ("m_diamondnum", "text"), ("m_RewardBtn", "button")]),
    ("CampReapirTakeDiamondUI", 9817, [("m_RootNode", "root"), ("m_confirmtxt", "text"), ("m_takeIcon", "image"), ("m_confirmtxt_1", "text"),
                                       ("m_takeIcon2", "image"), ("m_Diamondicon", "image"), ("m_DiamondNum", "text"), ("m_Btn1", "button"), ("m_Btn2", "button")]),
    ("CampReapirAllBuildTakeDiamondUI", 9817, [("m_RootNode", "root"), ("m_confirmtxt", "text"), ("m_takeIcon1", "image"), ("m_confirmtxt_1", "text"),
                                               ("m_takeIcon2", "image"), ("m_confirmtxt_2", "text"), ("m_takeIcon3", "image"), ("m_confirmtxt_3", "text"),
                                               ("m_Diamondicon", "image"), ("m_DiamondNum", "text"), ("m_Btn1", "button"), ("m_Btn2", "button")]),
    ("CampRecycleUi", 9818, [("m_AdaptNode", "root"), ("m_TitleText", "text"), ("m_DesText", "text"), ("m_icon", "image"), ("m_Num", "text"),
                             ("m_ExchangeItem", "pool:CampRecycleUi_ExchangeItem"), ("m_NewExchangeItem", "pool:CampRecycleUi_NewExchangeItem"),
                             ("m_UnExpansionImage", "image"), ("m_ExpansionBtn", "button"), ("m_AllExchangeMatBg", "button"), ("m_ExchangeAllBtn", "button")]),
    ("CampMatBag", 9819, [("m_MatItemUI", "pool:CampMatBag_MatItemUI"), ("m_EmptyTip", "text"), ("m_CloseBtn", "close")]),
    ("CampMatRecycleDetailUi", 9820, [("m_MatName", "text"), ("m_MatIcon", "image"), ("m_MatPrice", "text"), ("m_MatDes", "text"), ("m_CountText", "text"),
                                      ("m_GoldCount", "text"), ("m_Reduce10", "button"), ("m_Reduce1", "button"), ("m_Add1", "button"), ("m_Max", "button"),
                                      ("m_ConfirmBtn", "button"), ("m_CloseBtn", "close")]),
    ("CampGetClothUI", 9821, [("m_AllNode", "root"), ("m_titletxt", "text"), ("m_bgBottom", "image"), ("m_EffectPos", "node"), ("m_MatIcon", "image"),
                              ("m_MatName", "text"), ("m_CloseBtn", "close")]),
    ("CampDetailUI", 9822, [("m_LevelText", "text"), ("m_Cur", "text"), ("m_Max", "text"), ("m_DetailItemUI", "pool:CampDetailUI_DetailItemUI"), ("m_CloseBtn", "close")]),
    ("CampBadgeUI", 9823, [("m_BadgeItemUI", "pool:CampBadgeUI_BadgeItemUI"), ("m_CloseBtn", "close")]),
    ("CampBadgeSuccessUI", 9824, [("m_AllNode", "root"), ("m_titletxt", "text"), ("m_bgBottom", "image"), ("m_BrageIcon", "image"), ("m_BrageDes", "text"), ("m_CloseBtn", "close")]),
]
ROWS = {
    "CampRepairBuildUI_needItem1": [("m_taskIcon", "image"), ("m_prNum", "text")],
    "CampRecycleUi_ExchangeItem": [("m_Icon", "image"), ("m_Count", "text")],
    "CampRecycleUi_NewExchangeItem": [("m_Icon", "image"), ("m_Count", "text")],
    "CampMatBag_MatItemUI": [("m_MatIcon", "image"), ("m_MatName", "text"), ("m_CurCount", "text"), ("m_MatItemBtn", "button")],
    "CampDetailUI_DetailItemUI": [("m_Icon", "image"), ("m_Lock", "image"), ("m_DName", "text"), ("m_LockText", "text")],
    "CampBadgeUI_BadgeItemUI": [("m_Icon", "image"), ("m_Title", "text"), ("m_Detail", "text"), ("m_NoActiveTip", "text")],
}
# Buttons' words: (tip id, default text).
BUTTONS = {"m_Btn1": (9825, "Cancel"), "m_Btn2": (9826, "Repair"), "m_RewardBtn": (9826, "Repair"), "m_ExchangeAllBtn": (9827, "Recycle all"),
           "m_ExpansionBtn": (9828, "More"), "m_AllExchangeMatBg": (9829, "All"), "m_ConfirmBtn": (9830, "Sell"), "m_MatItemBtn": (9830, "Sell"),
           "m_Reduce10": (None, "-10"), "m_Reduce1": (None, "-1"), "m_Add1": (None, "+1"), "m_Max": (9831, "Max")}


def write_windows(hub):
    node, rect, image, label, ref, write, text_button, window = (
        hub.node, hub.rect, hub.image, hub.label, hub.ref, hub.write, hub.text_button, hub.window)
    kinds = {"text": "Text", "image": "Image", "button": "Button"}

    def row_template(cls, at):
        widgets, fields, x = [], {}, -330
        for name, kind in ROWS[cls]:
            short = name[2:]
            if kind == "image":
                widgets.append(node(short, rect((x, 0), (48, 48)), [image("#FFFFFF", False)]))
                x += 70
            elif kind == "button":
                tip_id, value = BUTTONS[name]
                widgets.append(text_button(short, value, (x + 60, 0), (120, 44), tip_id, "#C62828", 20))
                x += 140
            else:
                widgets.append(label(short, "", (x + 90, 0), (190, 40), 20, "#FFFFFF", "MiddleLeft"))
                x += 200
            fields[name] = ref(at + "/" + cls.split("_", 1)[1] + "/" + short, kinds[kind])
        return node(cls.split("_", 1)[1], rect((0, 0), (720, 56)), [image("#22324AFF", False), {"type": "Vossa." + cls, "fields": fields}], widgets, False)

    for name, title, widgets in WINDOWS:
        children, fields, y, buttons = [label("title", "", (0, 220), (700, 50), 30, hub.GOLD, tip_id=title)], {}, 160, []
        for field, kind in widgets:
            short = field[2:]
            if kind == "root":
                fields[field] = ref("bg")
            elif kind == "close":
                children.append(text_button(short, "×", (360, 235), (50, 50), None, "#455A64"))
                fields[field] = ref("bg/" + short, "Button")
            elif kind == "button":
                buttons.append((field, short))
            elif kind.startswith("pool:"):
                cls = kind[5:]
                rows = node(short + "List", rect((0, y - 90), (720, 240)),
                            [{"type": "VerticalLayoutGroup", "fields": {"Spacing": 6, "ChildControlHeight": False, "ChildForceExpandHeight": False}}],
                            [row_template(cls, "bg/" + short + "List")])
                children.append(rows)
                fields[field + "Template"] = ref("bg/" + short + "List/" + cls.split("_", 1)[1], "Vossa." + cls)
                y -= 250
            elif kind == "node":
                children.append(node(short, rect((-250, y), (60, 48)), [], []))
                fields[field] = ref("bg/" + short)
                y -= 10
            elif kind == "image":
                children.append(node(short, rect((-300, y), (52, 52)), [image("#FFFFFF", False)]))
                fields[field] = ref("bg/" + short, "Image")
            else:
                children.append(label(short, "", (40, y), (560, 44), 22, "#E0E0E0", "MiddleLeft"))
                fields[field] = ref("bg/" + short, "Text")
                y -= 52
        for i, (field, short) in enumerate(buttons):
            tip_id, value = BUTTONS[field]
            per_row = 4
            bx = -270 + (i % per_row) * 180
            by = -200 + (i // per_row) * 60
            children.append(text_button(short, value, (bx, by), (160, 50), tip_id, "#3A6EA5" if i % 2 == 0 else "#C62828", 20))
            fields[field] = ref("bg/" + short, "Button")
        bg = node("bg", rect((0, 0), (800, 540)), [image("#16202CF2")], children)
        order = next(o for n, o in ORDERS if n == name)
        write(name, window(name, "Vossa." + name, fields, [bg], order))

    # The NPC activity bubble: a speech box and a face to tap.
    write("CampNpcBhvrDialogNode", node("CampNpcBhvrDialogNode", rect((0, 0), (260, 80)), [{"type": "Vossa.CampNpcBhvrDialogNode", "fields": {
        "m_TaskBg": ref("TaskBg", "Image"), "m_TaskText": ref("TaskBg/TaskText", "Text"),
        "m_FaceBg": ref("FaceBg", "Button"), "m_FaceIcon": ref("FaceBg/FaceIcon", "Image")}}], [
        node("TaskBg", rect((30, 0), (200, 70)), [image("#FFFFFFE6", False)], [label("TaskText", "", (0, 0), (190, 64), 18, "#263238")]),
        node("FaceBg", rect((-100, 0), (60, 60)), [image("#FFE082"), hub.button()], [node("FaceIcon", rect((0, 0), (48, 48)), [image("#FFFFFF", False)])]),
    ]))


ORDERS = [("CampRepairFireUI", 50), ("CampRepairMovieUI", 50), ("CampRepairSlideUI", 50), ("CampRepairCookUI", 50), ("CampRepairBuildUI", 50),
          ("CampReapirTakeDiamondUI", 52), ("CampReapirAllBuildTakeDiamondUI", 52), ("CampRecycleUi", 50), ("CampMatBag", 50),
          ("CampMatRecycleDetailUi", 51), ("CampGetClothUI", 50), ("CampDetailUI", 51), ("CampBadgeUI", 50), ("CampBadgeSuccessUI", 50)]


def write_close_up(hub):
    # The back button of a close-up, over the whole screen's top left; the camp site lays it on its page.
    hub.write("CampViewBack", hub.node("CampViewBack", hub.stretch(), [{"type": "Vossa.CampViewBack", "fields": {"m_Btn2": hub.ref("Btn2", "Button")}}], [
        hub.text_button("Btn2", "Back", (-520, 280), (180, 60), 9833, "#455A64"),
    ]))


def write_cinema(hub):
    # The camp cinema: a wooden frame, the screen its clips play on, a name board; the whole of it taps.
    hub.write("CampCinema", hub.node("CampCinema", hub.rect((0, 0), (132, 84)), [hub.image("#4E342E", False)], [
        hub.node("screen", hub.rect((0, 4), (116, 66)), [{"type": "RawImage", "fields": {"Color": "#FFFFFF", "RaycastTarget": False}}]),
        hub.label("name", "", (0, -52), (132, 24), 18, "#FFE0B2", tip_id=9834),
        hub.node("tap", hub.stretch(), [hub.image("#00000001"), hub.button()]),
    ]))
