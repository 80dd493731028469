using Engine;

namespace TUI;

/// <summary>A sub-panel of a form, shown and closed in place; a blocking one (zhedang) takes the top-form status from others.</summary>
public class panelbase : Component
{
    public bool zhedang;

    private bool setUp;

    protected override void OnEnable()
    {
        if (setUp) return;
        setUp = true;
        Setup();
    }

    /// <summary>Runs once, the first time the panel is active.</summary>
    protected virtual void Setup()
    {
        var close = Node.Find("btn_close");
        if (close != null) frmbase.addEvent(close, Close);
    }

    /// <summary>Shows the panel with its marked texts in the current language: the form holding it may be older than the language.</summary>
    public virtual void Show()
    {
        Vossa.LanguageTip.Refresh(Node);
        Node.SetActive(true);
    }

    public virtual void Close() => Node.SetActive(false);

    public bool isOpen() => Node.ActiveSelf && !Node.IsGone;
}
