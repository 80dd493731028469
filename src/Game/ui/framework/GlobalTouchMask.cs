using Engine;

namespace Vossa;

/// <summary>
/// Processor "touchmask" of the game module: the shared full-screen touch block on the top canvas.
/// The window events it listens to are accepted and change nothing.
/// </summary>
public class GlobalTouchMask : processorbase
{
    public TouchMask? m_GlobalMask;


    public GlobalTouchMask(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
        eventlist.Add(TouchMaskEvents.EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK);
        eventlist.Add(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        TouchMaskEvents.On.EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK(this, () => false);
        base.Register();
    }

    public void AddGlobalTouchMask()
    {
        if (m_GlobalMask.IsNull())
        {
            // Without a resource manager the mask is a bare node that still catches touches.
            var res = Context.Find<ResMgr>();
            var node = res != null ? res.InstantiateObj(BaseUI.TouchMaskPath) : new Node("TouchMask");
            node.SetParent(Context.Service<UiMgr>().GetTopCanvasTsf(), false);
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
