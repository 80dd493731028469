namespace Engine;

public sealed partial class Node
{
    /// <summary>Adds a component; on an active node it gets Awake and OnEnable before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component of a registered type, or of any concrete component type with a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Attach(Host.Components.Create(type));
    }

    internal Component Attach(Component component)
    {
        if (IsGone) throw new InvalidOperationException($"Cannot add a component to the destroyed node '{name}'.");
        if (component.Node is not null) throw new InvalidOperationException("The component already belongs to a node.");
        component.Node = this;
        components.Add(component);
        // The visibility pass tests only renderers whose node has someone to tell.
        if (component is IVisibilityHandler && VisibilityHandlers++ == 0) VisibilityService.Watched(this);
        ComponentChanges++;
        if (component is ITriggerHandler handler) AddTriggerEntry(component, handler);
        MarkUiDirty();
        Host.Loop.Refresh(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsGone) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsGone) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this node's components of type T.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsGone) results.Add(found);
    }

    /// <summary>This node first, then its children depth-first; inactive nodes only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var found = GetComponent<T>();
        if (found is not null) return found;
        for (var i = 0; i < children.Count; i++)
        {
            found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        AppendComponents(results);
        for (var i = 0; i < children.Count; i++) children[i].CollectInChildren(includeInactive, results);
    }

    /// <summary>This node first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (!includeInactive && !n.activeInHierarchy) continue;
            var found = n.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
