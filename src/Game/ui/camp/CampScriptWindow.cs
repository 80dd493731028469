using Engine;
using Engine.UI;
using Vossa.Framework.Lua;

namespace Vossa;

/// <summary>
/// A camp window whose content is its script's: every button under it, hidden ones included, is
/// handed to the script by its widget name, and the script hears the window open (on the frame after,
/// once the window manager holds it as open) and close.
/// </summary>
public abstract class CampScriptWindow : BaseUI
{
    private bool announce;

    /// <summary>The script module (LuaScripts/UI/&lt;name&gt;.lua) that fills the window.</summary>
    protected abstract string ScriptName { get; }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        var first = !m_Inited;
        base.Init(name, info, arg);
        if (first) BindScriptClicks();
        LanguageTip.Refresh(Node);
        announce = true;
    }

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
                "UIManager:GetInstance():OnClick(" + LuaLiteral.Quote(ScriptName) + ", " + LuaLiteral.Quote(widget) + ")"));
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

    private void ScriptCall(string what) =>
        XLuaEvents.Send.EVENT_LUA_DOSTRING("UIManager:GetInstance():" + what + "(" + LuaLiteral.Quote(ScriptName) + ")");

    /// <summary>The text at a path under the window; none for a path outside it.</summary>
    protected Text? TextUnder(string path) => Node.Find(path) is { } n && n.IsChildOf(Node) ? n.GetComponent<Text>() : null;
}
