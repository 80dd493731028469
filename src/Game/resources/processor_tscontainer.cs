/*
 * Keeps one Node per name in tslist and hands it out on EVENT_TSCONTAINER_GET, creating it under
 * ts_root the first time. EVENT_ENGINE_INITOVER supplies that root and must come before the first
 * request, since Get sets a node's parent only when it makes the node. EVENT_TSCONTAINER_DESTROY
 * does not remove a name: it swaps in an empty node, so callers must fetch again rather than hold
 * on to the old one.
 */
using System.Numerics;
using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>Processor "tscontaner": named container nodes under the start-up root, made on first request.</summary>
public class processor_tscontainer : processorbase
{
    public Node? ts_root;

    public Dictionary<string, Node> tslist = new();

    private static readonly object BoxedOne = 1;

    public processor_tscontainer(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(CacheEvents.EVENT_ENGINE_INITOVER);
        eventlist.Add(CacheEvents.EVENT_TSCONTAINER_GET);
        eventlist.Add(CacheEvents.EVENT_TSCONTAINER_DESTROY);
        CacheEvents.On.EVENT_ENGINE_INITOVER(this, arg =>
        {
            ts_root = arg as Node;
            return null;
        });
        CacheEvents.On.EVENT_TSCONTAINER_GET(this, arg => arg is string name ? Get(name) : null);
        CacheEvents.On.EVENT_TSCONTAINER_DESTROY(this, arg =>
        {
            if (arg is string reset) Reset(reset);
            // Answers 1 even when the name is unknown and nothing was reset.
            return BoxedOne;
        });
        base.Register();
    }

    private Node Get(string name)
    {
        if (tslist.TryGetValue(name, out var node)) return node;
        node = new Node(name, EngineHost.Current);
        node.SetParent(ts_root, false);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        tslist[name] = node;
        return node;
    }

    // The container keeps its name and place and loses everything under it.
    private void Reset(string name)
    {
        if (!tslist.TryGetValue(name, out var old)) return;
        var fresh = new Node(name, EngineHost.Current);
        // The parent comes from the old node rather than ts_root, so the replacement hangs where
        // the old one did.
        fresh.SetParent(old.Parent, false);
        // The map points at the new node before the old one goes, so a later Get does not return
        // the one destroyed below.
        tslist[name] = fresh;
        old.SetParent(null);
        EngineObject.Destroy(old);
    }
}
