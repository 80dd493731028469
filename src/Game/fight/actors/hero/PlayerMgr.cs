using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>Makes the hero from its template, points the follow camera at it and keeps the heroes by guid.</summary>
public partial class PlayerMgr
{
    public const string HeroTemplate = "Prefabs/Actor/Hero/";
    public const string HeroName = "MainRole1002";
    public const string AttractMonsterNode = "Prefabs/AttractMonsterNode";

    public readonly Dictionary<int, Node> m_Players = new();

    /// <summary>The last guid handed out in this game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int m_GuidRef
    {
        get => GameContext.Current.Get<Guids>().Last;
        set => GameContext.Current.Get<Guids>().Last = value;
    }

    private sealed class Guids
    {
        public int Last;
    }

    public Node CreatePlayer()
    {
        m_GuidRef += 1;
        var node = HeroRes.Instantiate(HeroTemplate + HeroName);
        if (GameContext.Current.Get<KeepNodes>().Role is { } roleNode) node.SetParent(roleNode, true);
        Follow(node);
        AddPlayer(node, m_GuidRef);
        var attract = HeroRes.Instantiate(AttractMonsterNode);
        attract.SetParent(node, false);
        return node;
    }

    /// <summary>
    /// Puts a hero's tree on the hero's layer, all but its attraction sphere, which keeps the layer no
    /// bullet meets (else every monster bullet would stop on the sphere, far from the hero's body).
    /// </summary>
    public static void LayerHero(Node hero)
    {
        Common.ChangeLayer(hero, GameLayers.MainRole);
        if (hero.Find(AttractNodeName) is { } attract) attract.Layer = GameLayers.AttractMonsterLayer;
    }

    private const string AttractNodeName = "AttractMonsterNode";

    public void AddPlayer(Node node, int guid) => m_Players[guid] = node;

    public void RemovePlayer(Node node)
    {
    }

    /// <summary>
    /// The camera stops following; every hero made goes, and so do their entries: a game that keeps
    /// fighting would otherwise hold every fight's hero (and through it its level) for good.
    /// </summary>
    public void Destroy()
    {
        Follow(null);
        foreach (var node in m_Players.Values)
        {
            if (!EngineObject.Gone(node)) EngineObject.Destroy(node);
        }
        m_Players.Clear();
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static void Follow(Node? target)
    {
        // No camera rig (a headless fight): nothing follows the hero.
        if (GameContext.Current.Find<AutoCam>() is not { IsGone: false } cam) return;
        cam.Enabled = target != null;
        cam.Target = target;
        cam.Snap();
    }
}
