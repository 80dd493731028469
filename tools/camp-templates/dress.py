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
