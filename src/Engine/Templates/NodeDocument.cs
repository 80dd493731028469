using System.Numerics;

namespace Engine;

/// <summary>A parsed, checked node tree of a template or scene file, ready to build any number of times.</summary>
internal sealed class NodeDocument
{
    public NodeDocument(string source)
    {
        Source = source;
    }

    /// <summary>How errors name the file ("template 'Actors/Hero' (path)").</summary>
    public string Source { get; }

    public List<NodeData> Tops { get; } = new();

    /// <summary>Every node in pre-order; a node's index is its place here.</summary>
    public List<NodeData> All { get; } = new();
}

internal sealed class NodeData
{
    public string Name = "Node";
    public string Path = "";
    public int Index;
    public bool Active = true;
    public string Tag = "Untagged";
    public int Layer;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    public readonly List<ComponentData> Components = new();
    public readonly List<NodeData> Children = new();
}

internal sealed class ComponentData
{
    public ComponentData(string typeName, Type type)
    {
        TypeName = typeName;
        Type = type;
    }

    public string TypeName { get; }
    public Type Type { get; }
    public bool Enabled = true;
    public readonly List<(ComponentMember Member, FieldValue Value)> Fields = new();
}

/// <summary>What the builder needs to turn a field value into an object for one copy.</summary>
internal sealed class BuildContext
{
    public BuildContext(Node[] nodes)
    {
        Nodes = nodes;
    }

    public Node[] Nodes { get; }
}

internal abstract class FieldValue
{
    public abstract object? Make(BuildContext context);
}

internal sealed class ConstantValue(object? value) : FieldValue
{
    public override object? Make(BuildContext context) => value;
}

internal sealed class NodeRefValue(int nodeIndex) : FieldValue
{
    public override object? Make(BuildContext context) => context.Nodes[nodeIndex];
}

internal sealed class ComponentRefValue(int nodeIndex, int componentIndex) : FieldValue
{
    public override object? Make(BuildContext context) => context.Nodes[nodeIndex].ComponentList[componentIndex];
}

/// <summary>A fresh array or list for every copy, so copies never share a container.</summary>
internal sealed class SequenceValue(Type containerType, Type elementType, FieldValue[] items) : FieldValue
{
    public override object? Make(BuildContext context)
    {
        if (containerType.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i].Make(context), i);
            return array;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(containerType)!;
        foreach (var item in items) list.Add(item.Make(context));
        return list;
    }
}
