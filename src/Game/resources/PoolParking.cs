using System.Numerics;
using Engine;

namespace Vossa.Resources;

/// <summary>Where resting effects and bullets wait: under the "bullet" container, far from the play area.</summary>
internal static class PoolParking
{
    public static readonly Vector3 Position = new(1000f, 0f, 0f);

    public static Node? Container() => CacheEvents.Send.EVENT_TSCONTAINER_GET("bullet") as Node;

    public static void Park(Node? container, Node node)
    {
        node.SetParent(container, true);
        node.Position = Position;
    }

    /// <summary>The template at a built-in path, or null (quietly) when there is none.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Template? Load(string path)
    {
        var host = EngineHost.Current;
        if (!host.Resources.Exists(path)) return null;
        // Without the application's resource manager the template comes straight from the built-in resources.
        return GameContext.Current.Find<ResMgr>()?.LoadPrefab(path) ?? host.Resources.LoadTemplate(path);
    }

    /// <summary>Destroys every resting object of a pool's lists and forgets the lists.</summary>
    public static void DestroyAll<T>(Dictionary<string, List<T>> lists) where T : class
    {
        foreach (var list in lists.Values)
        {
            foreach (var item in list)
            {
                // A pool holds components, some through an interface the pool's own folder declares.
                if (item is Component component && !EngineObject.Gone(component)) EngineObject.Destroy(component.Node);
            }
        }
        lists.Clear();
    }
}
