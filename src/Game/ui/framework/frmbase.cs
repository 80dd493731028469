/*
 * Gives a form its life cycle: Start finds the close button and collects the sub-panels, Show
 * activates the form, gives it the focus and moves it in front of its siblings, and close hides
 * the node without destroying it. Which form is on top is worked out on demand from child order
 * and active flags in the "window" layer, and a blocking panel in "msg" can overrule it. That
 * answer is separate from lasttopfrm, which remembers the last form given the focus and raises the
 * focus callbacks.
 */
using System.Collections;
using Engine;

/// <summary>
/// The base of every form and window: its close button, its blocking sub-panels and the focused-form
/// tracking of the three form layers ("window", "msg", "TopLayer").
/// </summary>
public partial class frmbase : Component
{
    public Action? onclose;

    public Action? onshow;

    public Node? ts_close;

    public TUI.panelbase[] panellist = Array.Empty<TUI.panelbase>();

    public Action? infocus;

    public Action? lostfocus;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static frmbase? frm_top
    {
        get => Vossa.GameContext.Current.Get<Focus>().Top;
        set => Vossa.GameContext.Current.Get<Focus>().Top = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static frmbase? lasttopfrm
    {
        get => Vossa.GameContext.Current.Get<Focus>().Last;
        set
        {
            // lostfocus runs while Last still names the old form, and infocus runs once it names
            // the new one. With A in focus, showing B twice raises A's lostfocus and B's infocus
            // once, because the second assignment returns early.
            var focus = Vossa.GameContext.Current.Get<Focus>();
            if (ReferenceEquals(focus.Last, value)) return;
            if (focus.Last != null) focus.Last.lostfocus?.Invoke();
            focus.Last = value;
            if (value != null) value.infocus?.Invoke();
        }
    }

    private sealed class Focus
    {
        public frmbase? Top;
        public frmbase? Last;
    }

    protected override void Start()
    {
        ts_close ??= Node.Find("btn_close");
        if (ts_close != null) BindClick(ts_close, close);
        var panels = new List<TUI.panelbase>();
        Node.GetComponentsInChildren(true, panels);
        panellist = panels.ToArray();
    }

    public virtual void close()
    {
        onclose?.Invoke();
        Node.SetActive(false);
    }

    public virtual void Show()
    {
        // Runs before the node is activated, whereas OnShow runs after activation, focus change
        // and reordering.
        onshow?.Invoke();
        Node.SetActive(true);
        lasttopfrm = this;
        Node.SetAsLastSibling();
        OnShow();
    }

    public virtual void OnShow()
    {
    }

    public bool HasBlockLayer()
    {
        // Uses the list collected in Start, so the answer is false before Start has run, and
        // panels added later are not considered.
        foreach (var p in panellist)
        {
            if (!p.IsNull() && p.zhedang && p.Node.ActiveInHierarchy) return true;
        }
        return false;
    }

    public frmbase? getTopFrm()
    {
        var layer = Layer("window");
        if (layer == null) return null;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            // The search ends at the last active child even if it carries no frmbase; the result
            // is then null, not a form beneath it.
            if (child.ActiveSelf) return child.GetComponent<frmbase>();
        }
        return null;
    }

    public bool toplayerblock()
    {
        var layer = Layer("msg");
        if (layer == null) return false;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (!child.ActiveSelf) continue;
            var form = child.GetComponent<frmbase>();
            if (form != null && form.HasBlockLayer()) return true;
        }
        return false;
    }

    public bool isTopFrm() => ReferenceEquals(getTopFrm(), this) && !toplayerblock();

    public T SearchControl<T>(string path) where T : class
    {
        var child = Node.Find(path) ?? throw new KeyNotFoundException("No child at " + path);
        return child.GetComponent<T>()!;
    }

    public T? findControl<T>(string id) where T : class => Node.Find(id)?.GetComponent<T>();

    public static void CloseAll()
    {
        var layer = Layer("window");
        if (layer == null) return;
        // Hides the nodes directly, so neither close nor onclose runs for these forms.
        for (int i = 0; i < layer.ChildCount; i++) layer.GetChild(i).SetActive(false);
    }

    public static void SetParent(Node child, Node? parent)
    {
        child.SetParent(parent, true);
        child.LocalScale = System.Numerics.Vector3.One;
    }

    public static void clearTransForm(Node node)
    {
        // Children are collected first because detaching one changes the child list being indexed.
        var children = new List<Node>();
        for (int i = node.ChildCount - 1; i >= 0; i--) children.Add(node.GetChild(i));
        foreach (var child in children)
        {
            child.SetParent(null);
            EngineObject.Destroy(child);
        }
    }

    public static void StopXC(TaskHandle? routine) => routine?.Stop();

    /// <summary>One of the form layers under the start-up root's container node.</summary>
    public static Node? Layer(string name) => main.inst?.ts_container?.Find(name);
}
