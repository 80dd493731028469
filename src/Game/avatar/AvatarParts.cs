using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The material of one model part: the colour it was made with, the skin or hair tint multiplied onto
/// it ("_ColorSkinAdd") and the named vectors the face parts read. Parts given another part's material
/// take its colour and properties.
/// </summary>
public sealed class PartMaterial : Component
{
    public const string SkinAdd = "_ColorSkinAdd";

    private Color baseColor;
    private bool hasBase;
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    /// <summary>The material of a node's renderer, made on first use; none without a renderer.</summary>
    public static PartMaterial? Of(Node node)
    {
        if (node.GetComponent<MeshRenderer>() is not { } renderer) return null;
        var material = node.GetComponent<PartMaterial>() ?? node.AddComponent<PartMaterial>();
        if (!material.hasBase)
        {
            material.baseColor = renderer.Color;
            material.hasBase = true;
        }
        return material;
    }

    public Color BaseColor => baseColor;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4? GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : null;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Apply();
    }

    public Color? GetColor(string name) => colors.TryGetValue(name, out var c) ? c : null;

    /// <summary>Takes over another part's material: its colour and every property.</summary>
    public void CopyFrom(PartMaterial other)
    {
        baseColor = other.baseColor;
        hasBase = true;
        vectors.Clear();
        foreach (var (k, v) in other.vectors) vectors[k] = v;
        colors.Clear();
        foreach (var (k, v) in other.colors) colors[k] = v;
        Apply();
    }

    private void Apply()
    {
        if (Node.GetComponent<MeshRenderer>() is not { } renderer) return;
        if (!colors.TryGetValue(SkinAdd, out var tint))
        {
            renderer.Color = baseColor;
            return;
        }
        renderer.Color = new Color(baseColor.R * tint.R, baseColor.G * tint.G, baseColor.B * tint.B, baseColor.A);
    }
}

/// <summary>A body part that bends with the model's bones: the bone names it was made for and the bones it follows.</summary>
public sealed class SkinnedPart : Component
{
    public string[] BoneNames = [];

    public Node?[] Bones = [];
}
