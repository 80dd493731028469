using Engine;
using Vossa.Framework;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// Processor "flytext" of the module "UIModule": pools of floating texts, one per kind, handed out
/// for a hit and taken back when the scripts are done with them.
/// </summary>
public class processor_flytext : processorbase
{
    public const string TextPath = "UI/Prefabs/Parts/FlyText";
    public const string SelfTextPath = "UI/Prefabs/Parts/FlyTextSelf";

    public readonly Dictionary<FlyTextType, List<FlyText>> fly_text_cache = new();

    private Template? text;
    private Template? selfText;

    public processor_flytext(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(UIEvents.EVENT_FLYTEXT_GET);
        eventlist.Add(UIEvents.EVENT_FLYTEXT_RECYCLE);
        UIEvents.On.EVENT_FLYTEXT_GET(this, arg => arg is { } data ? Get(data) : null);
        UIEvents.On.EVENT_FLYTEXT_RECYCLE(this, arg =>
        {
            if (arg is { } t) Cache(t);
            return null;
        });
        base.Register();
    }

    public static FlyTextType GetFlyTextType(damage_data data)
    {
        var player = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
        return player != null && data.target_id == player.m_Uid ? FlyTextType.Self : FlyTextType.Common;
    }

    /// <summary>
    /// A text for a hit, hidden, for the requester to place and show: the last returned one of its kind,
    /// else a new one. A resisted hit shows nothing: its text goes back to the pool at once and no one
    /// is handed it, so two requesters never share a text.
    /// </summary>
    public FlyText? Get(damage_data data)
    {
        var kind = GetFlyTextType(data);
        FlyText? fly = null;
        if (fly_text_cache.TryGetValue(kind, out var pool))
        {
            while (pool.Count > 0 && fly == null)
            {
                var last = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                last.InPool = false;
                if (!EngineObject.Gone(last.Node)) fly = last;
            }
        }
        fly ??= Create(data);
        if (fly == null) return null;
        fly.Kind = kind;
        fly.Init(data);
        return fly.InPool ? null : fly;
    }

    public FlyText? Create(damage_data data)
    {
        var kind = GetFlyTextType(data);
        var template = kind == FlyTextType.Self ? selfText ??= Load(SelfTextPath) : text ??= Load(TextPath);
        if (template == null) return null;
        var node = template.Instantiate(Context.Get<KeepNodes>().Role);
        node.SetActive(false);
        var fly = node.GetComponent<FlyText>();
        if (fly == null) Logger.LogError(node.Name + ": the floating-text template has no FlyText");
        return fly;
    }

    private static Template? Load(string path)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null) Logger.LogError("floating-text template missing: " + path);
        return template;
    }

    /// <summary>Hides the text and parks it in its kind's pool; a text already there is not added twice.</summary>
    public void Cache(FlyText fly)
    {
        if (fly.InPool || EngineObject.Gone(fly.Node)) return;
        var kind = fly.Kind;
        fly.Node.SetActive(false);
        if (Context.Get<KeepNodes>().Role != null) fly.Node.SetParent(Context.Get<KeepNodes>().Role, false);
        if (!fly_text_cache.TryGetValue(kind, out var pool)) fly_text_cache[kind] = pool = new List<FlyText>();
        pool.Add(fly);
        fly.InPool = true;
    }
}
