/*
 * Clones a node tree in two passes. CopyNode first creates the nodes and components, recording
 * original and copy in a map and the component pairs in a list. Clone then copies member values
 * through Remap, which needs the finished map because a field may refer to a node visited later.
 * The root copy stays inactive until its values and parent are set.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Copies a live node tree: names, flags, transforms, components and their public fields and
/// properties. Nodes and components of the original tree that a field refers to are swapped for
/// their copies; lists and arrays are copied so the clone never shares a container.
/// </summary>
internal static class NodeCloner
{
    public static Node Clone(Node original, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsGone) throw new InvalidOperationException($"Cannot clone the destroyed node '{original.Name}'.");
        var host = original.Host;
        // Keys are compared by identity, so an Equals override on an engine object cannot make two
        // originals share one entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();

        var root = new Node(original.Name, host, parent?.Scene ?? host.Scenes.ActiveScene);
        root.SetActive(false);
        CopyNode(original, root, map, pairs, host);
        if (parent is null)
        {
            // A copy without a parent appears where the original is in the world.
            root.SetLocalPositionAndRotation(original.Position, original.Rotation);
            root.LocalScale = original.LossyScale;
        }

        foreach (var (source, copy) in pairs)
        {
            foreach (var member in ComponentMembers.Of(source.GetType()))
            {
                try
                {
                    // A member that cannot be read or set is logged below, and the remaining
                    // members are still copied.
                    member.Set(copy, Remap(member.Get(source), map));
                }
                catch (Exception ex)
                {
                    var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : ex;
                    Log.Error($"Cloning '{original.Name}': component {source.GetType().Name}, member '{member.Name}': {inner.Message}");
                }
            }
        }

        // The copied local transform is kept and now counts relative to the new parent.
        if (parent is not null) root.SetParent(parent, worldPositionStays: false);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static void CopyNode(Node source, Node copy, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs, EngineHost host)
    {
        map[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.LocalScale = source.LocalScale;
        // Only the root copy has no parent at this point. It is skipped so that it stays off until
        // Clone has finished.
        if (copy.Parent is not null) copy.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
        {
            if (component.IsGone) continue;
            var clone = host.Components.Create(component.GetType());
            clone.Enabled = component.Enabled;
            copy.Attach(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Children)
        {
            if (child.IsGone) continue;
            CopyNode(child, new Node(child.Name, copy), map, pairs, host);
        }
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // An object outside the cloned tree is not in the map, so the clone refers to the
                // same one as the original.
                return map.TryGetValue(obj, out var copy) ? copy : obj;
            case Array array:
            {
                // Array.Clone is shallow, so the loop swaps the engine objects among the elements
                // and leaves other elements as they are.
                var result = (Array)array.Clone();
                for (var i = 0; i < result.Length; i++)
                    if (result.GetValue(i) is EngineObject item) result.SetValue(Remap(item, map), i);
                return result;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                // Items of any kind go through Remap, so a list inside a list is copied too.
                foreach (var item in list) result.Add(Remap(item, map));
                return result;
            }
            // Value types are copied by the assignment; strings and objects of other classes are
            // shared with the original.
            default:
                return value;
        }
    }
}
