using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>A running tab transition of one effect target; records are pooled per game and reused.</summary>
public sealed class TweenItem : IEffectTargetContainer
{
    public eTabItemEffectType type;

    public float timer;

    // Holds the rate 1 / switch duration per second.
    public float duration;

    public Node? target;

    public RectTransform? rect;

    public Graphic? gfx;

    public Component? comp;

    public Vector4 valueFrom;

    public Vector4 valueTo;

    public eTabItemEffectType itemEffectType => type;

    public Node? gameObject => target;

    public RectTransform? rectTransform => rect;

    public Graphic? graphic => gfx;

    public Component? component => comp;

    /// <summary>Takes a record from the game's pool, or makes one.</summary>
    public static TweenItem Get(EngineHost host)
    {
        var pool = GameContext.Of(host).Get<TweenItemPool>().cached_instances;
        while (pool.Count > 0)
        {
            if (pool.Dequeue() is { } item) return item;
        }
        return new TweenItem();
    }

    /// <summary>Clears the targets (values and timer stay) and puts the record back.</summary>
    public static void Cache(EngineHost host, TweenItem? item)
    {
        if (item == null) return;
        item.target = null;
        item.rect = null;
        item.gfx = null;
        item.comp = null;
        GameContext.Of(host).Get<TweenItemPool>().cached_instances.Enqueue(item);
    }
}

/// <summary>The tween records shared by every tab group of one game.</summary>
public sealed class TweenItemPool
{
    public readonly Queue<TweenItem?> cached_instances = new();
}
