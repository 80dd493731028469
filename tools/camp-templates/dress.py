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

    # The camp site's way into the journal; the camp site lays it on its page.
    write("CampJournalBtn", text_button("CampJournalBtn", "Journal", (0, 0), (180, 56), 9800, "#6D4C41"))
