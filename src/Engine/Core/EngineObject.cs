namespace Engine;

/// <summary>
/// Base of everything that lives in the scene (nodes and components). Destruction is deferred to
/// the end of the frame; afterwards the object answers <see cref="IsGone"/>.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed (at the end of the frame it was asked in).</summary>
    public bool IsGone { get; internal set; }

    /// <summary>True between the destroy request and the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The host whose frame loop owns this object; null for a component not yet attached.</summary>
    internal abstract EngineHost? OwnerHost { get; }

    /// <summary>Null-safe "gone" test: a null reference counts as gone.</summary>
    public static bool Gone(EngineObject? obj) => obj is null || obj.IsGone;

    /// <summary>Destroys a node (with its subtree) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsGone || obj.IsDestroyPending) return;
        var host = obj.OwnerHost;
        if (host is null)
        {
            // A component that never reached a node has nothing to tear down.
            obj.IsGone = true;
            return;
        }
        host.Loop.RequestDestroy(obj);
    }

    /// <summary>Destroys the object once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsGone || obj.IsDestroyPending) return;
        if (!(delaySeconds > 0f) || obj.OwnerHost is null)
        {
            Destroy(obj);
            return;
        }
        obj.OwnerHost.Loop.RequestDestroyLater(obj, delaySeconds);
    }

    /// <summary>Keeps the root of the given node alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Host.Scenes.KeepAcrossLoads(node);
    }

    /// <summary>Clones a live node tree; references inside the tree point at the copy.</summary>
    public static Node Instantiate(Node original, Node? parent = null) => NodeCloner.Clone(original, parent);

    /// <summary>Clones a template's tree under <paramref name="parent"/> (a root of the active scene when null).</summary>
    public static Node? Instantiate(Template? template, Node? parent = null) => template?.Instantiate(parent);
}
