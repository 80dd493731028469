namespace Engine;

/// <summary>
/// A named object of the scene graph with its transform, its ordered children and its components.
/// A node without a parent is a root of the scene it belongs to.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private int layer;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private string name;
    private SceneInstance? rootScene;

    /// <summary>Creates a root node in the current host's active scene.</summary>
    public Node(string name = "Node") : this(name, EngineHost.Current) { }

    /// <summary>Creates a root node in the host's active scene.</summary>
    public Node(string name, EngineHost host) : this(name, host, host.Scenes.ActiveScene) { }

    internal Node(string name, EngineHost host, SceneInstance scene)
    {
        this.name = name ?? "";
        Host = host;
        scene.AddRoot(this);
        rootScene = scene;
    }

    /// <summary>Creates a child at the end of <paramref name="parent"/>'s children (used by builders).</summary>
    internal Node(string name, Node parent)
    {
        this.name = name ?? "";
        Host = parent.Host;
        Parent = parent;
        AddTo(parent.children, this);
        activeInHierarchy = parent.activeInHierarchy;
        MarkUiDirty();
    }

    public EngineHost Host { get; }

    internal override EngineHost? OwnerHost => Host;

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Layer 0-31; names come from <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0-31");
            if (layer == value) return;
            layer = value;
            var list = ComponentList;
            for (int i = 0; i < list.Count; i++) list[i].OnNodeLayerChanged();
        }
    }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active too.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene this node belongs to (its root's scene).</summary>
    public SceneInstance? Scene => Root.rootScene;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    internal List<Node> ChildList => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsGone) return;
        activeSelf = value;
        MarkUiDirty();
        RefreshActive();
    }

    /// <summary>Re-derives the hierarchy flag and runs the hooks of every node whose flag changed.</summary>
    private void RefreshActive()
    {
        var now = activeSelf && (Parent is null || Parent.activeInHierarchy) && !IsGone;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        var loop = Host.Loop;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            loop.Refresh(c);
            // Tasks belong to an active node; they end when it goes inactive.
            if (!activeInHierarchy && c.TaskCount > 0) Host.Tasks.StopAll(c);
        }
        for (var i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    public bool IsChildOf(Node? ancestor)
    {
        if (ancestor is null) return false;
        for (var n = this; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (or to the roots of its scene when null), at the
    /// end of the children. With <paramref name="worldPositionStays"/> the node keeps its world
    /// placement; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null)
        {
            if (parent.IsGone) throw new InvalidOperationException($"Cannot move '{Name}' under the destroyed node '{parent.Name}'.");
            if (parent.Host != Host) throw new ArgumentException("A node cannot move to another host's tree.", nameof(parent));
            if (parent.IsChildOf(this)) throw new ArgumentException($"'{parent.Name}' is '{Name}' or one of its children.", nameof(parent));
        }

        var position = Vector3Zero;
        var rotation = System.Numerics.Quaternion.Identity;
        var scale = Vector3One;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        var scene = Scene ?? Host.Scenes.ActiveScene;
        Parent?.MarkUiDirty();
        if (Parent is not null) RemoveFromEnd(Parent.children, this);
        else rootScene?.RemoveRoot(this);

        if (parent is not null)
        {
            AddTo(parent.children, this);
            Parent = parent;
            rootScene = null;
            if (parent.InDestroyedTree()) Host.Loop.PendingMarks++;
        }
        else
        {
            Parent = null;
            rootScene = scene;
            scene.AddRoot(this);
        }

        MarkWorldDirty();
        MarkUiDirty();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3One;
            LocalScale = new(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        RefreshActive();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    // Where the node went into its sibling list. Removals before it only move it down and additions go
    // at the end, so it is found at or just below this place; a sibling moved by index may have
    // pushed it up, which the search after it still finds.
    private int siblingHint;

    /// <summary>Adds a node at the end of a sibling list, remembering where it went.</summary>
    internal static void AddTo(List<Node> list, Node node)
    {
        node.siblingHint = list.Count;
        list.Add(node);
    }

    /// <summary>
    /// Takes a node out of a sibling list, searching down from where it went in: a pool's container
    /// of thousands of bullets gives back its oldest first, which a search from the end would walk
    /// the whole list to find. The shift that follows is one block move.
    /// </summary>
    internal static void RemoveFromEnd(List<Node> list, Node node)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        var start = Math.Min(node.siblingHint, items.Length - 1);
        for (var i = start; i >= 0; i--)
        {
            if (!ReferenceEquals(items[i], node)) continue;
            list.RemoveAt(i);
            return;
        }
        for (var i = items.Length - 1; i > start; i--)
        {
            if (!ReferenceEquals(items[i], node)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>Moves a root into another scene (kept nodes, additive loads).</summary>
    internal void MoveRootTo(SceneInstance scene)
    {
        if (Parent is not null || rootScene == scene) return;
        rootScene?.RemoveRoot(this);
        rootScene = scene;
        scene.AddRoot(this);
    }

    private List<Node> Siblings => Parent?.children ?? rootScene?.RootList ?? children;

    /// <summary>The position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            var siblings = Siblings;
            return siblings == children ? 0 : siblings.IndexOf(this);
        }
        set
        {
            var siblings = Siblings;
            if (siblings == children) return;
            var current = siblings.IndexOf(this);
            if (current < 0) return;
            var target = Math.Clamp(value, 0, siblings.Count - 1);
            if (target == current) return;
            siblings.RemoveAt(current);
            siblings.Insert(target, this);
            MarkUiDirty();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Takes a destroyed node out of its parent or scene.</summary>
    internal void DetachDestroyed()
    {
        Parent?.MarkUiDirty();
        if (Parent is not null) RemoveFromEnd(Parent.children, this);
        else rootScene?.RemoveRoot(this);
        activeInHierarchy = false;
    }

    /// <summary>Components of this node that hear when its renderer comes into or leaves view.</summary>
    internal int VisibilityHandlers;

    /// <summary>Components of this node that hear its triggers; a node with none is passed over by the physics step.</summary>
    internal int TriggerHandlers;

    /// <summary>Those of them with a Stay of their own: a node with none is passed over by a touch's Stays.</summary>
    internal int TriggerStayHandlers;

    /// <summary>The trigger handlers among the components, in component order, each with its place in the list.</summary>
    internal TriggerEntry[] TriggerList = NoTriggers;

    /// <summary>The first of them as it stands in the list, kept in the node too: most nodes have one,
    /// and a trigger call then reaches it without visiting the list.</summary>
    internal TriggerEntry TriggerFirst;

    /// <summary>Counts every component added or removed, so a walk over them can tell the list moved under it.</summary>
    internal int ComponentChanges;

    private static readonly TriggerEntry[] NoTriggers = [];

    internal struct TriggerEntry
    {
        public Component Component;
        public ITriggerHandler Handler;
        public int At;
        public bool HearsStay;
    }

    // Components are only ever appended, so a new handler goes last with the list's last place.
    private void AddTriggerEntry(Component c, ITriggerHandler handler)
    {
        if (TriggerHandlers == TriggerList.Length) Array.Resize(ref TriggerList, Math.Max(2, TriggerHandlers * 2));
        bool stay = c.TypeInfo.HearsTriggerStay;
        TriggerList[TriggerHandlers++] = new TriggerEntry { Component = c, Handler = handler, At = components.Count - 1, HearsStay = stay };
        if (stay) TriggerStayHandlers++;
        TriggerFirst = TriggerList[0];
    }

    // Called after the component left the list at place "at": later handlers move up one place.
    private void RemoveTriggerEntries(Component c, int at)
    {
        int w = 0;
        for (int r = 0; r < TriggerHandlers; r++)
        {
            var e = TriggerList[r];
            if (ReferenceEquals(e.Component, c))
            {
                if (e.HearsStay) TriggerStayHandlers--;
                continue;
            }
            if (e.At > at) e.At--;
            TriggerList[w++] = e;
        }
        for (int r = w; r < TriggerHandlers; r++) TriggerList[r] = default;
        TriggerHandlers = w;
        TriggerFirst = w > 0 ? TriggerList[0] : default;
    }

    /// <summary>This node or one above it is being destroyed.</summary>
    internal bool InDestroyedTree()
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n.IsDestroyPending) return true;
        return false;
    }

    internal void RemoveComponentEntry(Component c)
    {
        int at = components.IndexOf(c);
        if (at >= 0)
        {
            components.RemoveAt(at);
            ComponentChanges++;
            if (c is IVisibilityHandler && --VisibilityHandlers == 0) VisibilityService.Unwatched(this);
            RemoveTriggerEntries(c, at);
        }
        MarkUiDirty();
    }

    /// <summary>"Root/Child/This": the node's path from its root.</summary>
    public string GetPath() => Parent is null ? name : Parent.GetPath() + "/" + name;

    public override string ToString() => name;
}
