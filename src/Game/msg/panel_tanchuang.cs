using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The stack of toasts; it fades in when the first arrives and out when the last goes.</summary>
public class panel_tanchuang : TUI.panelbase
{
    public int _msgcount;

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
    }

    protected override void Update() => msgcount = CountLive();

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
