using Engine;

namespace Vossa;

/// <summary>
/// Processor "touchmask" of the game module: the shared full-screen touch block on the top canvas.
/// The window events it listens to are accepted and change nothing.
/// </summary>
public class GlobalTouchMask : processorbase
{
    public TouchMask? m_GlobalMask;

    private static readonly object BoxedFalse = false;

    public GlobalTouchMask(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
        eventlist.Add(GameModuleEvents.EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK);
        eventlist.Add(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == GameModuleEvents.EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK) return BoxedFalse;
        return base.ProcEvent(ev, arg);
    }

    public void AddGlobalTouchMask()
    {
        if (m_GlobalMask.IsNull())
        {
            var res = GameContext.Current.Find<ResMgr>();
            var node = res != null ? res.InstantiateObj(BaseUI.TouchMaskPath) : new Node("TouchMask");
            node.SetParent(GameContext.Current.Find<UiMgr>()?.GetTopCanvasTsf(), false);
            node.SetAsFirstSibling();
            m_GlobalMask = node.GetComponent<TouchMask>() ?? node.AddComponent<TouchMask>();
        }
        m_GlobalMask!.AddRef();
    }

    public void RemoveGlobalTouchMask()
    {
        if (!m_GlobalMask.IsNull()) m_GlobalMask!.RemoveRef();
    }

    public bool GetHasGlobalTouchMask() => !m_GlobalMask.IsNull() && m_GlobalMask!.Node.ActiveSelf;
}
