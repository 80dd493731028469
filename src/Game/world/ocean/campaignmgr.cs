using Engine;

namespace Vossa;

/// <summary>The island container of the ocean scene: the campaign's island objects are its children.</summary>
public class campaignmgr : Component
{
    /// <summary>The container of the loaded ocean scene, none while no ocean scene is up.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static campaignmgr? inst
    {
        get => GameContext.Current.Get<Root>().Inst;
        set => GameContext.Current.Get<Root>().Inst = value;
    }

    private sealed class Root
    {
        public campaignmgr? Inst;
    }

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Detaches and destroys every island object; nothing without a container.</summary>
    public static void clean()
    {
        var container = inst;
        if (container == null) return;
        while (container.Node.Children.Count > 0)
        {
            var child = container.Node.Children[0];
            child.SetParent(null, true);
            EngineObject.Destroy(child);
        }
    }
}

/// <summary>Marks an island object for the boat: which island of the campaign record it stands for.</summary>
public class iland : Component
{
    public int uid;
    public int tid;
    public int nameid;
    public int x;
    public int z;
    public CampaignData.Island? data;
}
