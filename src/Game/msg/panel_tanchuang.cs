using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The stack of toasts; it fades in when the first arrives and out when the last goes. One toast is
/// shown at a time, stretched over the stack: a text that comes while one shows waits its turn, and
/// the one showing makes way for it once it has been read for <see cref="LeastShown"/> seconds, so
/// two saves at once are read one after the other rather than drawn over each other.
/// </summary>
public class panel_tanchuang : TUI.panelbase
{
    public int _msgcount;

    /// <summary>How long a toast stays before a waiting one may take its place.</summary>
    public const float LeastShown = 1f;

    private readonly Queue<string> waiting = new();

    private tcct? showing;

    /// <summary>The texts waiting behind the toast shown now, oldest first.</summary>
    public IReadOnlyCollection<string> Waiting => waiting;

    public const string ToastPath = "UI/panel/panel_tc";

    public int msgcount
    {
        get => _msgcount;
        set
        {
            if (value == _msgcount) return;
            var old = _msgcount;
            _msgcount = value;
            if (old == 1 && value == 0) Fade(0f);
            else if (old == 0 && value == 1) Fade(1f);
        }
    }

    public void ShowMsg(string text)
    {
        if (Live(showing))
        {
            waiting.Enqueue(text);
            return;
        }
        Spawn(text);
    }

    private void Spawn(string text)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(ToastPath);
        if (template == null) return;
        var toast = template.Instantiate(Node);
        toast.LocalPosition = Vector3.Zero;
        toast.LocalRotation = Quaternion.Identity;
        toast.LocalScale = Vector3.One;
        var rect = RectTransform.Of(toast);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var item = toast.GetComponent<tcct>();
        if (item?.info != null) item.info.Value = text;
        showing = item;
    }

    protected override void Update()
    {
        if (waiting.Count > 0)
        {
            var gone = !Live(showing);
            if (!gone && showing!.Shown >= LeastShown)
            {
                EngineObject.Destroy(showing.Node);
                gone = true;
            }
            if (gone) Spawn(waiting.Dequeue());
        }
        msgcount = CountLive();
    }

    // A toast closed this frame (its button, its time) is on its way out.
    private static bool Live(tcct? toast) => toast != null && !toast.Node.IsGone && !toast.Node.IsDestroyPending;

    private int CountLive()
    {
        int n = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            if (!Node.GetChild(i).IsGone) n++;
        }
        return n;
    }

    private void Fade(float alpha)
    {
        var group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.TweenFade(alpha, 20f).SetEase(Ease.InOutExpo);
    }
}
