using Engine;
using Engine.UI;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The launcher's window: buttons for the game, the skill editor and the monster and level editor,
/// and one that captures the picture. Opens only for a developer.
/// </summary>
public class window_scenestart : frmbase
{
    public const string FormPath = "UI/window/window_scenestart";

    private Text? status;

    public scenestart? Launcher { get; private set; }

    public savepx? Capture { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Launcher = Node.GetComponent<scenestart>() ?? Node.AddComponent<scenestart>();
        Capture = Node.GetComponent<savepx>() ?? Node.AddComponent<savepx>();
        status = Node.Find("status")?.GetComponent<Text>();
        addEvent(Node.Find("btn_game"), () => Say(Launcher.LoadGame(), scenestart.GameScene));
        addEvent(Node.Find("btn_skill"), () => Say(Launcher.LoadSkillEditor(), scenestart.SkillEditorScene));
        addEvent(Node.Find("btn_level"), () => Say(Launcher.LoadEditor(), scenestart.EditorScene));
        addEvent(Node.Find("btn_capture"), () => SaveCapture());
        addEvent(Node.Find("btn_close"), close);
    }

    /// <summary>Captures the last drawn frame into the data folder's captures folder and says where.</summary>
    public bool SaveCapture()
    {
        var grab = FrameGrab.Of(Host);
        if (Capture!.rt == null) Capture.rt = new RenderTexture(grab.Pixels != null ? grab.Width : 640, grab.Pixels != null ? grab.Height : 360);
        bool saved = Capture.savetexture();
        if (status != null) status.Value = saved ? "Saved " + savepx.CaptureFolder + "/" + savepx.FileName + ".png" : "The picture could not be saved (see the log)";
        return saved;
    }

    private void Say(bool loaded, string scene)
    {
        if (!loaded && status != null) status.Value = "Scene " + scene + " could not be loaded (see the log)";
    }

    /// <summary>Opens the launcher on the top layer; none for a player's game or when its template is missing (logged).</summary>
    public static window_scenestart? Open()
    {
        if (!DeveloperSettings.Current.Developer) return null;
        var layer = Layer("TopLayer") ?? GameEngineEvents.Send.EVENT_MAIN_GETWINDOWCONTAINER() as Node;
        var template = layer == null ? null : EngineHost.Current.Resources.LoadTemplate(FormPath);
        if (template == null)
        {
            Log.Warning(FormPath + ": " + (layer == null ? "no window layer to open the launcher in" : "the launcher's template is missing or broken"));
            return null;
        }
        var node = template.Instantiate();
        node.Name = FormPath;
        node.SetParent(layer!, false);
        // The capture reads the frames the window draws from now on.
        FrameGrab.Of(node.Host).Keep = true;
        var form = node.GetComponent<window_scenestart>();
        form?.Show();
        return form;
    }
}
