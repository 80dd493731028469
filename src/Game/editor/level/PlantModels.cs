using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>The editor's preview shapes: primitives made by code, and models set in a row beside them.</summary>
public static class PlantModels
{
    public static Node Cube() => Shape("plant", PrimitiveMesh.Cube);

    public static Node Capsule() => Shape("plant", PrimitiveMesh.Capsule);

    /// <summary>
    /// Makes a preview model pickable: its root goes on the "plantmodel" layer with a solid box the
    /// editor's pointer ray meets (the ground ray passes through that layer).
    /// </summary>
    public static Node Pickable(Node model)
    {
        model.Layer = Vossa.Resources.GameLayers.PlantModelLayer;
        var box = model.GetComponent<BoxCollider>() ?? model.AddComponent<BoxCollider>();
        box.Size = model.GetComponent<MeshRenderer>()?.Mesh == PrimitiveMesh.Capsule ? new Vector3(1f, 2f, 1f) : Vector3.One;
        return model;
    }

    private static Node Shape(string name, PrimitiveMesh mesh)
    {
        var node = new Node(name);
        node.AddComponent<MeshRenderer>().Mesh = mesh;
        return node;
    }

    /// <summary>A model of the resources (a cube when there is none) as the next child in the row along x, 2 apart.</summary>
    public static void AddModel(Node container, string? path)
    {
        var template = string.IsNullOrEmpty(path) ? null : EngineHost.Current.Resources.LoadTemplate(path);
        var model = template?.Instantiate() ?? Cube();
        model.SetParent(container, false);
        model.LocalScale = Vector3.One;
        model.LocalRotation = Quaternion.Identity;
        model.LocalPosition = new Vector3(2f * container.ChildCount, 0f, 0f);
    }
}
