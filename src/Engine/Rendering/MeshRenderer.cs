namespace Engine;

/// <summary>Draws one built-in shape at its node's world transform in a flat colour.</summary>
public sealed class MeshRenderer : Component
{
    internal int SlotInRegistry = -1;

    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>Hidden renderers stay registered and keep their settings but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Seen by some camera at the last visibility pass (see <see cref="VisibilityService"/>).</summary>
    public bool IsVisible { get; internal set; }

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(Node.Host).Add(this);
        VisibilityService.Of(Node.Host);
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(Node.Host).Remove(this);
        VisibilityService.Left(this);
    }
}
