using Engine;
using Vossa.DataMgr;
using Vossa.Framework;

namespace Vossa;

/// <summary>The camp's look by its progress, read once when the scene starts.</summary>
internal static class CampLook
{
    public static int Level(Component c) => SystemMgr.Of(GameContext.Of(c.Host)).GetNpcMgr().CalCampLevel();

    public static int BuildState(Component c) => SystemMgr.Of(GameContext.Of(c.Host)).GetCampNpcBehaviorMgr().GetCampBuildActiveSelf();

    /// <summary>Shows the child "prefixN" of each level N (1 to 3) only at the given level; a missing child is a scene error.</summary>
    public static void ByLevel(Node root, string prefix, int level)
    {
        for (var n = 1; n <= 3; n++)
        {
            if (root.Find(prefix + n) is { } child) child.SetActive(n == level);
            else Logger.LogError("camp scene: no node " + prefix + n + " under " + root.Name);
        }
    }
}

/// <summary>Shown at one camp level only.</summary>
public class CampBuildStateTools : Component
{
    public int CheckLv = 1;

    protected override void Start() => Node.SetActive(CampLook.Level(this) == CheckLv);
}

/// <summary>The shelter's and the fight ground's parts of the current camp level.</summary>
public class SynCampState : Component
{
    protected override void Start()
    {
        var level = CampLook.Level(this);
        CampLook.ByLevel(Node, "buildNode/binansuo/LightMapNode/Lv", level);
        CampLook.ByLevel(Node, "FightNode/FightNode/Collider", level);
    }
}

/// <summary>The defence building: its level's model, ruined or intact, and the light range its renderers draw with.</summary>
public class CampFightTools : Component
{
    public const string KeyWord = "_LightRange";

    /// <summary>The light range the building starts with, until the scene's animation moves it.</summary>
    public const float StartLightRange = 1f;

    public readonly List<MeshRenderer> m_MeshRenderers = new();

    /// <summary>Each renderer's own light range; the shared look stays as it is.</summary>
    public readonly Dictionary<MeshRenderer, float> LightRange = new();

    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        Node.GetComponentsInChildren(false, m_MeshRenderers);
        var level = CampLook.Level(this);
        CampLook.ByLevel(Node, "Lv", level);
        if (Node.Parent?.Parent?.Parent is { } top) CampLook.ByLevel(top, "FightNode/Collider", level);
        var state = CampLook.BuildState(this);
        Node.Find("jianzhu_fuxu")?.SetActive(state < 1);
        Node.Find("jianzhu_wanzheng")?.SetActive(state > 0);
        SetRata(StartLightRange);
    }

    public void SetRata(float rate)
    {
        foreach (var r in m_MeshRenderers) LightRange[r] = rate;
    }
}

/// <summary>Holds the camp's renderers, hidden ones included, for the time of day.</summary>
public class SynCampDay : Component
{
    public const string KeyWord = "_LightRange";

    public readonly List<MeshRenderer> m_MeshRenderers = new();

    protected override void Awake() => Node.GetComponentsInChildren(true, m_MeshRenderers);
}

/// <summary>One of two decorations, 51 in 100 the second.</summary>
public class RandomCampShowEffect : Component
{
    public Node? FirstEffect;
    public Node? SecondEffect;
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        Show(WorldRandom.Of(Host).Range(0, 100));
    }

    /// <summary>A draw below 51 shows the second effect, else the first.</summary>
    public void Show(int draw)
    {
        var second = draw < 51;
        SecondEffect?.SetActive(second);
        FirstEffect?.SetActive(!second);
    }
}

/// <summary>The camp's walking maps, kept with the scene.</summary>
public class CampAStarTools : Component
{
    public List<TextAsset> m_TextAsset = new();
}
