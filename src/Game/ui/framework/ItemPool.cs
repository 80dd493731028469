/*
 * Reuses copies of a template item to save instantiating new ones. CacheInstance deactivates and
 * queues a copy; GetInstance takes the oldest one still alive, or clones the template, then resets
 * its placement. A reused copy comes back still inactive, so the caller has to activate it.
 */
using Engine;

namespace Vossa.UI.Framework;

/// <summary>
/// The holder of a repeated element: the template item placed in the screen's template and the
/// released copies waiting for reuse, first in, first out.
/// </summary>
public class ItemPool<T> where T : Component
{
    public Node? m_gameObject;

    public T? m_item;

    public Queue<T>? mCachedInstances;

    public Node? gameObject => m_gameObject;

    public T? item => m_item;

    public ItemPool()
    {
    }

    public ItemPool(Node element, T item)
    {
        m_gameObject = element;
        m_item = item;
    }

    public T GetInstance()
    {
        T? found = null;
        if (mCachedInstances != null)
        {
            while (found == null && mCachedInstances.Count > 0)
            {
                var next = mCachedInstances.Dequeue();
                // Queued copies may have been destroyed meanwhile; those are dropped and the
                // search goes on.
                if (!next.IsNull() && !next.Node.IsGone) found = next;
            }
        }
        var template = m_item ?? throw new InvalidOperationException("The item pool has no template item.");
        found ??= EngineObject.Instantiate(template.Node, null).GetComponent<T>()!;
        var node = found.Node;
        var tnode = template.Node;
        node.SetParent(tnode.Parent, true);
        node.LocalPosition = tnode.LocalPosition;
        node.LocalRotation = tnode.LocalRotation;
        node.LocalScale = tnode.LocalScale;
        // Directly after the template, so fresh copies A then B end up as template, B, A.
        node.SiblingIndex = tnode.SiblingIndex + 1;
        return found;
    }

    public bool CacheInstance(T? instance)
    {
        if (instance.IsNull() || instance!.Node.IsGone) return false;
        mCachedInstances ??= new Queue<T>();
        // A copy queued twice could be handed to two users at once.
        if (mCachedInstances.Contains(instance)) return false;
        instance.Node.SetActive(false);
        mCachedInstances.Enqueue(instance);
        return true;
    }
}
