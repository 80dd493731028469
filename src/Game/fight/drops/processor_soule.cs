using Engine;

namespace Vossa;

/// <summary>
/// Processor "soulecache" of the module "GameEngine": parks the soul objects killed monsters send to
/// the hero and hands them out again, first in, first out; the template is loaded once.
/// </summary>
public class processor_soule : processorbase
{
    public const string SoulPath = "Prefabs/OceanEffect/Prop/Prop_soul";

    public readonly List<Node> gl = new();
    private Template? soul;
    private bool soulLoaded;

    public processor_soule(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        SoulEvents.On.EVENT_SOUL_GETFREE(this, GetFree);
        SoulEvents.On.EVENT_SOUL_RECYLE(this, Recycle);
        base.Register();
    }

    private Node? GetFree()
    {
        while (gl.Count > 0)
        {
            var parked = gl[0];
            gl.RemoveAt(0);
            if (parked.IsGone) continue;
            parked.SetActive(true);
            return parked;
        }
        return getSoul()?.Instantiate();
    }

    private int? Recycle(Node? obj)
    {
        if (obj is not { IsGone: false })
        {
            Log.Error("EVENT_SOUL_RECYLE without a soul object; nothing parked");
            return null;
        }
        if (!gl.Contains(obj)) gl.Add(obj);
        obj.SetActive(false);
        return 1;
    }

    public Template? getSoul()
    {
        if (soulLoaded) return soul;
        soulLoaded = true;
        // No resource manager (a fight without assets): logged, the soul is not shown.
        soul = Context.Find<ResMgr>()?.LoadPrefab(SoulPath);
        if (soul == null) Log.Error("灵魂模板不存在: " + SoulPath);
        return soul;
    }
}
