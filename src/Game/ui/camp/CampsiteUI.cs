using Engine;
using Engine.UI;
using Vossa.Framework.Lua;

namespace Vossa;

/// <summary>
/// The camp site, the hub's camp tab. It only exposes its widgets: the camp's script
/// ("UICampsite") fills them through the camp's script interface and hears every button of the
/// window by its name.
/// </summary>
public class CampsiteUI : BaseUI
{
    /// <summary>The script that fills the camp site.</summary>
    public const string Script = "UICampsite";

    public Button? m_NameBg;
    public Text? m_CampName;
    public Text? m_CurNpcNum;
    public Text? m_MaxNpcNum;
    public Button? m_ResourceBtn;
    public Button? m_team;
    public Button? m_Buff;
    public Text? m_CmpState;
    public Node? m_TaskStateNode;
    public Image? m_ResourceNode;
    public Node? m_RecycleIcon;
    public Button? m_RecycleIconBtn;
    public Node? m_OldWamonIcon;
    public Button? m_OldWamonIconBtn;
    public Button? m_BtnRandompass;
    public Image? m_newNumBg;
    public Text? m_newNum;
    public Node? m_RedHeartNode;
    public Node? m_AddPeople;
    public Text? m_addPerpleNum;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        var first = !m_Inited;
        base.Init(name, info, arg);
        if (first) BindScriptClicks();
        LanguageTip.Refresh(Node);
        (GetComponent<CampPickups>() ?? Node.AddComponent<CampPickups>()).Show();
        // The script is told on the next frame, once the window manager holds the window as open.
        announce = true;
    }

    private bool announce;

    protected override void Update()
    {
        base.Update();
        if (!announce) return;
        announce = false;
        ScriptCall("OpenWindow");
    }

    private void BindScriptClicks()
    {
        var buttons = new List<Button>();
        Node.GetComponentsInChildren(true, buttons);
        foreach (var button in buttons)
        {
            var widget = button.Node.Name;
            button.OnClick.AddListener(() => XLuaEvents.Send.EVENT_LUA_DOSTRING(
                "UIManager:GetInstance():OnClick(" + LuaLiteral.Quote(Script) + ", " + LuaLiteral.Quote(widget) + ")"));
        }
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        if (m_Inited) LanguageTip.Refresh(Node);
    }

    public override void Release()
    {
        ScriptCall("CloseWindow");
        base.Release();
    }

    private static void ScriptCall(string what) =>
        XLuaEvents.Send.EVENT_LUA_DOSTRING("UIManager:GetInstance():" + what + "(" + LuaLiteral.Quote(Script) + ")");

    /// <summary>A text widget of the window by its name, for the camp's script; none for any other name.</summary>
    public Text? TextWidget(string widget) => widget switch
    {
        nameof(m_CampName) => m_CampName,
        nameof(m_CurNpcNum) => m_CurNpcNum,
        nameof(m_MaxNpcNum) => m_MaxNpcNum,
        nameof(m_CmpState) => m_CmpState,
        nameof(m_newNum) => m_newNum,
        nameof(m_addPerpleNum) => m_addPerpleNum,
        _ => Node.Find(widget) is { } n && n.IsChildOf(Node) ? n.GetComponent<Text>() : null,
    };
}
