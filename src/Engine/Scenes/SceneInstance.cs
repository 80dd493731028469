namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (kept nodes aside) and makes the new one active.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class SceneInstance
{
    private readonly List<Node> roots = new();

    internal SceneInstance(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Why the scene's file could not be used (it then loaded empty); null when it was read.</summary>
    public string? LoadError { get; internal set; }

    public IReadOnlyList<Node> Roots => roots;

    internal List<Node> RootList => roots;

    public int RootCount => roots.Count;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the scene's root nodes.</summary>
    public void GetRootNodes(List<Node> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    internal void AddRoot(Node node) => Node.AddTo(roots, node);

    internal void RemoveRoot(Node node) => Node.RemoveFromEnd(roots, node);

    public override string ToString() => Name;
}
