using System.Numerics;

namespace Engine;

/// <summary>
/// A node tree with its components and their field values, loaded from content/Resources/&lt;path&gt;.json.
/// Each instantiation builds a fresh copy whose references point inside the copy.
/// </summary>
public sealed class Template
{
    private readonly EngineHost host;
    private readonly NodeDocument document;

    internal Template(EngineHost host, string path, NodeDocument document)
    {
        this.host = host;
        this.document = document;
        Path = path;
    }

    /// <summary>The resource path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The name of the template's root node.</summary>
    public string Name => document.Tops[0].Name;

    /// <summary>Builds a copy under <paramref name="parent"/> (local values kept) or as a root of the active scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var scene = parent?.Scene ?? host.Scenes.ActiveScene;
        return NodeBuilder.Build(document, host, scene, parent)[0];
    }

    /// <summary>Builds a copy and places its root at a world position and rotation.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var scene = parent?.Scene ?? host.Scenes.ActiveScene;
        // Placed before it is switched on, so Awake already sees the final placement.
        var root = NodeBuilder.Build(document, host, scene, parent, root => { root.Position = position; root.Rotation = rotation; })[0];
        return root;
    }
}
