using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>Processor "model" of the module "UIModule": makes the 3D model viewers of the screens, 1000 apart from x = 10000.</summary>
public class processor_uimodel : processorbase
{
    public int _uiModelCount;

    public float _startPos = 10000;

    public float _interval = 1000;

    public const string ViewerPath = "Prefabs/Utility/UIModelCtrl";

    public processor_uimodel(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(UIModelEvents.EVENT_UI_MODELMGR_NEWCTRL);
        eventlist.Add(UIModelEvents.EVENT_ENGINE_RESELOTION);
        UIModelEvents.On.EVENT_UI_MODELMGR_NEWCTRL(this, NewCtrl);
        base.Register();
    }

    public UIModelCtrl? NewCtrl()
    {
        // Without a resource manager the viewer comes straight from the engine's templates.
        var template = Context.Find<ResMgr>()?.LoadAssets(ViewerPath) ?? Context.Host.Resources.LoadTemplate(ViewerPath);
        if (template == null) return null;
        var node = template.Instantiate();
        var ctrl = node.GetComponent<UIModelCtrl>() ?? node.AddComponent<UIModelCtrl>();
        node.Position = new Vector3(_startPos + _interval * _uiModelCount, 0, 0);
        _uiModelCount++;
        return ctrl;
    }
}
