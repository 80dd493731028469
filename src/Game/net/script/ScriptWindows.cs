using Engine;
using Engine.UI;
using Vossa.Framework.Lua;

namespace Vossa;

/// <summary>
/// The windows the scripts open by name: the template "Prefabs/UI/Script/&lt;name&gt;", a screen canvas
/// of its own kept across scene loads (a loading window outlives the scene it covers). Every button
/// in it reports its clicks to the scripts' window manager as UIManager:OnClick(window, button).
/// </summary>
public sealed class ScriptWindows
{
    public const string Folder = "Prefabs/UI/Script/";

    private readonly Dictionary<string, Node> open = new(StringComparer.Ordinal);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ScriptWindows Current => GameContext.Current.Get<ScriptWindows>();

    public bool IsOpen(string name) => open.TryGetValue(name, out var node) && !EngineObject.Gone(node);

    /// <summary>Opens the window (once); false when the name is not a plain name or has no template.</summary>
    public bool Open(string name)
    {
        if (IsOpen(name)) return true;
        if (!IsPlainName(name))
        {
            Logger.LogError("script window name not allowed: " + name);
            return false;
        }
        var template = EngineHost.Current.Resources.LoadTemplate(Folder + name);
        if (template == null) return false;
        var node = template.Instantiate(null);
        EngineObject.DontDestroyOnLoad(node);
        var buttons = new List<Button>();
        node.GetComponentsInChildren(true, buttons);
        foreach (var button in buttons)
        {
            var path = button.Node.Name;
            button.OnClick.AddListener(() => Click(name, path));
        }
        open[name] = node;
        LanguageTip.Refresh(node);
        return true;
    }

    /// <summary>Redraws every open window in the language just chosen: the marked texts here, the rest by its script.</summary>
    public void ChangeLanguage()
    {
        foreach (var node in open.Values)
            if (!EngineObject.Gone(node)) LanguageTip.Refresh(node);
        ManagerBase.DispMessage(XLuaEvents.EVENT_LUA_DOSTRING, "UIManager:GetInstance():ChangeLanguage()");
    }

    public void Close(string name)
    {
        if (!open.Remove(name, out var node)) return;
        if (!EngineObject.Gone(node)) EngineObject.Destroy(node);
    }

    public void CloseAll()
    {
        foreach (var name in open.Keys.ToArray()) Close(name);
    }

    /// <summary>A node of an open window by its path below the window's root; null when either is missing.</summary>
    public Node? Find(string name, string path)
    {
        if (!open.TryGetValue(name, out var root) || EngineObject.Gone(root)) return null;
        return path.Length == 0 ? root : root.Find(path);
    }

    public bool SetText(string name, string path, string value)
    {
        var text = Find(name, path)?.GetComponent<Text>();
        if (text == null) return false;
        text.Value = value;
        return true;
    }

    public bool SetValue(string name, string path, float value)
    {
        var slider = Find(name, path)?.GetComponent<Slider>();
        if (slider == null || !float.IsFinite(value)) return false;
        slider.Value = value;
        return true;
    }

    public bool SetActive(string name, string path, bool active)
    {
        var node = Find(name, path);
        if (node == null) return false;
        node.SetActive(active);
        return true;
    }

    public string GetInput(string name, string path) => Find(name, path)?.GetComponent<InputField>()?.Text ?? "";

    public bool SetInput(string name, string path, string value)
    {
        var field = Find(name, path)?.GetComponent<InputField>();
        if (field == null) return false;
        field.Text = value;
        return true;
    }

    private static void Click(string window, string button) =>
        XLuaEvents.Send.EVENT_LUA_DOSTRING("UIManager:GetInstance():OnClick(" + LuaLiteral.Quote(window) + ", " + LuaLiteral.Quote(button) + ")");

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
