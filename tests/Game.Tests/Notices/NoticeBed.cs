using Engine;
using Engine.UI;
using Game.Tests.Files;
using Vossa;

namespace Game.Tests.Notices;

/// <summary>
/// The red-dot, mail, function-open and artifact modules over temporary folders, a recorder of the
/// events they send elsewhere and a small red-dot tree:
/// main &lt;- tab &lt;- leaf, main &lt;- other; one trigger per kind with an empty parameter lights
/// "leaf" (function_open with the parameters 2, 3 and 7). Item 2001 is a type-2 item, 3001 a skill,
/// 5001 a type-5 item.
/// </summary>
public abstract class NoticeBed : ContentBed
{
    public static readonly string[] Kinds =
    [
        "item_new", "skill_new", "mail_new", "item_window_close", "skill_window_close", "can_equip",
        "skill_can_upgrade", "skill_can_active", "can_get_reward", "mail_new_num",
    ];

    protected readonly EventRecorder Events = new(
        "EVENT_CALLLUA", "EVENT_CALLLUA_FUNCOPENINIT", "EVENT_CALLLUA_FUNCOPEN", "EVENT_SKILL_REFRUSH",
        "EVENT_MAINUI_BRUSHSKILLS", "EVENT_CALLLUA_SHENQIUPGRADE", "EVENT_CALLLUA_SHENQICANUPGRADE", "EVENT_LUA_ONSYNCBAGITEMS");

    protected NoticeBed()
    {
        Tables();
        ManagerBase.mb.Add("recorder", Events);
        ManagerBase.mb.Add("ShenQiModule", new ShenQiModule());
        ManagerBase.mb.Add("MailModule", new MailModule());
        ManagerBase.mb.Add("functionopen", new FunctionOpenModule());
        ManagerBase.mb.Add("red_dot", new RedDotMgr());
        Frame();
        Frame();
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
    }

    protected static void Tables()
    {
        UiRows(("main", ""), ("tab", "main"), ("leaf", "tab"), ("other", "main"));
        var id = 1;
        foreach (var kind in Kinds) Trigger(id++, kind, "", "leaf");
        foreach (var param in new[] { "2", "3", "7" }) Trigger(id++, "function_open", param, "leaf");
        Trigger(id, "item_new", "2", "leaf");
        global::Config.Item.m_dicValues[2001] = new global::Config.Item { id = 2001, typeId = 2 };
        global::Config.Item.m_dicValues[3001] = new global::Config.Item { id = 3001, typeId = 8 };
        global::Config.Item.m_dicValues[5001] = new global::Config.Item { id = 5001, typeId = 5 };
    }

    protected static void UiRows(params (string id, string parent)[] rows)
    {
        global::Config.RedDotUI.m_dicValues.Clear();
        foreach (var (id, parent) in rows) global::Config.RedDotUI.m_dicValues[id] = new global::Config.RedDotUI { id = id, parent = parent };
    }

    protected static void Trigger(int id, string kind, string param, params string[] pages) =>
        global::Config.RedDotTrigger.m_dicValues[id] = new global::Config.RedDotTrigger { id = id, title = kind, item_param = param, triggerPage = pages };

    protected RedDotProcessor Red => (RedDotProcessor)ManagerBase.mb["red_dot"].GetProcessorbase("red_dot")!;

    protected RedDotGate Node(string name) => Red.dicUIObjects[name];

    /// <summary>One frame: the engine's (end of frame writes the marks) and the module tick.</summary>
    protected void Frame(float dt = 0.02f)
    {
        Clock.Advance(dt);
        Host.RunFrame(dt);
        ManagerBase.Update(dt);
    }

    protected static object? Send(string ev, object? arg = null) => ManagerBase.DispMessage(ev, arg);

    /// <summary>A widget with its seven dot pictures and number text, enabled (so joined) when a key is given.</summary>
    protected static T Widget<T>(string key = "", bool active = true) where T : RedDotControl, new()
    {
        var node = new Node("dot");
        node.SetActive(false);
        var widget = node.AddComponent<T>();
        widget.key = key;
        Node Dot(string name)
        {
            var child = new Node(name);
            child.SetParent(node, false);
            child.SetActive(false);
            return child;
        }
        widget.canLevelDot = Dot("canLevel");
        widget.itemNewDot = Dot("itemNew");
        widget.canEquipDot = Dot("canEquip");
        widget.showNumNewDot = Dot("showNumNew");
        widget.functionOpenDot = Dot("functionOpen");
        widget.newItemToIconDot = Dot("newItemToIcon");
        widget.canActiveDot = Dot("canActive");
        var text = new Node("num");
        text.SetParent(node, false);
        widget.num = text.AddComponent<Text>();
        if (active) node.SetActive(true);
        return widget;
    }

    protected string Stored(string key) => new Preferences(Data).GetString(key, "<none>");

    protected bool Logged(string text) => Lines(LogType.Error).Any(l => l.Contains(text, StringComparison.Ordinal));
}
