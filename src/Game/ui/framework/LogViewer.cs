using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.UI;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The in-game log viewer: the last lines of the engine log on screen, over everything, until it is
/// closed. Lines reach it from any thread and are drawn on the main thread. Log lines already have
/// their secrets hidden by the code that wrote them.
/// </summary>
public class LogViewer : Component
{
    public const string TemplatePath = "Prefabs/UI/LogViewer";
    public const int MaxLines = 40;

    public Text? Lines;
    public Button? CloseBtn;

    private readonly ConcurrentQueue<string> incoming = new();
    private readonly Queue<string> shown = new();
    private readonly StringBuilder text = new();
    private Action<LogMessage>? listener;
    private bool dirty = true;

    protected override void Start() => CloseBtn?.OnClick.AddListener(Hide);

    protected override void Awake()
    {
        listener = m => incoming.Enqueue(m.Type == LogType.Log ? m.Text : "[" + m.Type + "] " + m.Text);
        Log.MessageLogged += listener;
    }

    protected override void OnDestroy()
    {
        if (listener != null) Log.MessageLogged -= listener;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void Update()
    {
        while (incoming.TryDequeue(out var line))
        {
            shown.Enqueue(line);
            if (shown.Count > MaxLines) shown.Dequeue();
            dirty = true;
        }
        if (!dirty || Lines == null) return;
        dirty = false;
        text.Clear();
        foreach (var line in shown) text.Append(line).Append('\n');
        Lines.Value = text.ToString();
    }

    /// <summary>
    /// Shows the game's viewer, made from its template under the keep node the first time. A
    /// developer tool: without the developer switch the request is only logged.
    /// </summary>
    public static LogViewer? Open(EngineHost host)
    {
        if (!DeveloperSettings.Current.Developer)
        {
            Logger.Log("the log viewer is a developer tool; it opens only with the developer settings' switch");
            return null;
        }
        var found = new List<LogViewer>();
        host.Scenes.FindComponents(found, includeInactive: true);
        var viewer = found.FirstOrDefault();
        if (viewer == null)
        {
            var node = PoolParking.Load(TemplatePath)?.Instantiate(GameContext.Of(host).Get<KeepNodes>().Keep);
            if (node == null)
            {
                Logger.LogError(TemplatePath + ": the log viewer's template is missing");
                return null;
            }
            if (GameContext.Of(host).Get<KeepNodes>().Keep == null) EngineObject.DontDestroyOnLoad(node);
            viewer = node.GetComponent<LogViewer>();
        }
        viewer?.Show();
        return viewer;
    }
}
