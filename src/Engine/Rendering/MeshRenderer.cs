namespace Engine;

/// <summary>Draws one built-in shape at its node's world transform in a flat colour.</summary>
public sealed class MeshRenderer : Component
{
    internal int SlotInRegistry = -1;

    // The renderer's place in the visibility pass's list, -1 while the pass leaves it out.
    internal int WatchSlot = -1;

    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A picture laid over the shape's front face (the side toward the node's −Z, the unit square of
    /// its local X and Y), as a screen in the scene shows a clip; none draws the shape alone.
    /// </summary>
    public Texture? Texture { get; set; }

    /// <summary>Hidden renderers stay registered and keep their settings but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The world box the drawn shape fills (turned, scaled and placed by its node).</summary>
    public Bounds WorldBounds
    {
        get
        {
            var world = Node.LocalToWorld;
            var e = Mesh switch
            {
                PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new System.Numerics.Vector3(0.5f, 1f, 0.5f),
                PrimitiveMesh.Plane => new System.Numerics.Vector3(5f, 0f, 5f),
                _ => new System.Numerics.Vector3(0.5f),
            };
            var half = System.Numerics.Vector3.Abs(new System.Numerics.Vector3(world.M11, world.M12, world.M13)) * e.X
                + System.Numerics.Vector3.Abs(new System.Numerics.Vector3(world.M21, world.M22, world.M23)) * e.Y
                + System.Numerics.Vector3.Abs(new System.Numerics.Vector3(world.M31, world.M32, world.M33)) * e.Z;
            return new Bounds(world.Translation, half);
        }
    }

    /// <summary>
    /// Seen by some camera at the last visibility pass (see <see cref="VisibilityService"/>). The pass
    /// keeps the answer only for a renderer whose node has someone to tell; any other is tested when
    /// asked, against the cameras as the last pass saw them.
    /// </summary>
    public bool IsVisible
    {
        get => Node.VisibilityHandlers > 0 ? SeenAtPass : VisibilityService.SeenNow(this);
        internal set => SeenAtPass = value;
    }

    // The pass's answer, kept while the node has someone to tell.
    internal bool SeenAtPass;

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(Node.Host).Add(this);
        VisibilityService.Of(Node.Host).Enabled(this);
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(Node.Host).Remove(this);
        VisibilityService.Left(this);
    }
}
