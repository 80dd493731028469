using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Ui;

/// <summary>
/// A host over a copy of the shipped content plus a few fixture windows, with the application's
/// resource manager, messenger and window manager, and a module that records the click sound.
/// </summary>
public abstract class UiBed : FrameworkTest
{
    protected readonly EngineHost Ui;
    protected readonly string Root;
    protected readonly List<bool> GuideHints = new();
    protected int Clicks => sound.Clicks;
    private readonly SoundModule sound = new();

    private sealed class SoundModule : ManagerBase
    {
        public int Clicks;

        public SoundModule() => eventlist.Add("EVENT_AUDIO_COMMONCLICK");

        public override object? ProcEvent(string ev, object? arg)
        {
            if (ev == "EVENT_AUDIO_COMMONCLICK") Clicks++;
            return null;
        }
    }

    protected UiBed()
    {
        Root = Path.Combine(Path.GetTempPath(), "vossa-ui-" + Guid.NewGuid().ToString("N"));
        CopyDir(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Prefabs"), Path.Combine(Root, "Resources", "Prefabs"));
        CopyDir(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "UI"), Path.Combine(Root, "Resources", "UI"));
        ShipFont(Root);
        Window("ConfirmUI");
        Window("DialogueUI");
        Window("ShopUI");
        Window("CommonUI");
        Window("FightUI");
        Window("SkillUp_UI");
        Window("MainUi", canvas: 5);
        Window("CharUI_Level", canvas: 7);
        Ui = new EngineHost(new EngineOptions { Clock = Clock, ContentRoot = Root });
        GameBoot.RegisterComponents(Ui.Components);
        ManagerBase.mb["audio"] = sound;
        Global.gApp.gResMgr = new Node("ResMgr", Ui).AddComponent<ResMgr>();
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<bool>(MsgIds.HideGameGuideAD, GuideHints.Add);
        Global.gApp.gUiMgr = new UiMgr();
    }

    protected UiMgr Mgr => Global.gApp.gUiMgr!;

    /// <summary>The start-up root's container with its three form layers, on a canvas of its own.</summary>
    protected void FormLayers()
    {
        var holder = new Node("main", Ui);
        holder.SetActive(false);
        main.inst = holder.AddComponent<main>();
        var container = new Node("container", Ui);
        container.AddComponent<Canvas>();
        foreach (var layer in new[] { "window", "msg", "TopLayer" })
        {
            var node = new Node(layer, Ui);
            node.SetParent(container, false);
            RectTransform.Of(node).AnchorMin = Vector2.Zero;
            RectTransform.Of(node).AnchorMax = Vector2.One;
        }
        main.inst.ts_container = container;
    }

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>Clicks the middle of a node's rectangle on the screen.</summary>
    protected void ClickOn(Node node)
    {
        Ui.RunFrame(0.02f);
        EventSystem.Of(Ui).Click(RectUtility.WorldToScreenPoint(RectTransform.Of(node)));
        Ui.RunFrame(0.02f);
    }

    protected void ClickAt(Vector2 screen)
    {
        Ui.RunFrame(0.02f);
        EventSystem.Of(Ui).Click(screen);
        Ui.RunFrame(0.02f);
    }

    // A window template: a small content panel with one button over the middle of the screen,
    // and, when asked, a canvas of its own holding the child "Canvas1".
    private void Window(string file, int? canvas = null)
    {
        var button = new JsonObject
        {
            ["name"] = "btn",
            ["components"] = new JsonArray(Rect(160, 60), new JsonObject { ["type"] = "Image" }, new JsonObject { ["type"] = "Button" }),
        };
        var content = new JsonObject
        {
            ["name"] = "content",
            ["components"] = new JsonArray(Rect(400, 300), new JsonObject { ["type"] = "Image" }),
            ["children"] = new JsonArray(button),
        };
        var components = new JsonArray(Stretch(), new JsonObject { ["type"] = "Vossa.BaseUI" });
        var children = new JsonArray(content);
        if (canvas is int order)
        {
            components.Add(new JsonObject { ["type"] = "Canvas", ["fields"] = new JsonObject { ["SortingOrder"] = order } });
            children.Add(new JsonObject { ["name"] = "Canvas1", ["components"] = new JsonArray(Stretch()) });
        }
        var root = new JsonObject { ["name"] = file, ["components"] = components, ["children"] = children };
        File.WriteAllText(Path.Combine(Root, "Resources", "Prefabs", "UI", file + ".json"), root.ToJsonString());
    }

    private static JsonObject Rect(float w, float h) => new()
    {
        ["type"] = "RectTransform",
        ["fields"] = new JsonObject { ["SizeDelta"] = new JsonArray(w, h) },
    };

    private static JsonObject Stretch() => new()
    {
        ["type"] = "RectTransform",
        ["fields"] = new JsonObject { ["AnchorMin"] = new JsonArray(0, 0), ["AnchorMax"] = new JsonArray(1, 1), ["SizeDelta"] = new JsonArray(0, 0) },
    };

    /// <summary>
    /// Puts the shipped font into a test content folder (a link, since the file is large), so the
    /// windows draw with what the game ships and never with a font the machine happens to have.
    /// </summary>
    internal static void ShipFont(string contentRoot)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "Fonts", UiFonts.DefaultFontFile);
        var target = Path.Combine(contentRoot, "Fonts", UiFonts.DefaultFontFile);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try { File.CreateSymbolicLink(target, shipped); }
        catch (IOException) { File.Copy(shipped, target, true); }
        catch (UnauthorizedAccessException) { File.Copy(shipped, target, true); }
    }

    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), true);
    }
}
