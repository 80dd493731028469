using System.Numerics;

namespace Engine;

/// <summary>
/// A view into the scene from its node, looking along the node's forward (+Z) axis. Cameras draw in
/// order of <see cref="Depth"/>; the first one clears the screen with its <see cref="ClearColor"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public float Depth { get; set; }

    /// <summary>
    /// A camera showing a scene of its own over the others (a screen's 3D picture) clears the picture,
    /// colour and depth, with its <see cref="ClearColor"/> before it draws, so nothing drawn before shows through.
    /// </summary>
    public bool ClearsScreen { get; set; }

    /// <summary>The part of the screen drawn into, as fractions (x, y, width, height); effects shake it.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when none.</summary>
    public static Camera? Main => RenderRegistry.Of(EngineHost.Current).MainCamera;

    public CameraLens Lens => new(Projection, FieldOfView, OrthographicSize, NearClip, FarClip);

    /// <summary>A world point to pixels from the bottom-left of the display; Z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var display = this.display ??= Display.Of(Node.Host);
        var view = Vector3.Transform(world, WorldToView());
        var lens = Lens;
        // The lens' tangent, kept while the lens stays as it is: the HUD projects two points for
        // every monster's bar each frame.
        if (!halfHeightKept || lens != halfHeightOf)
        {
            halfHeight = lens.HalfHeight;
            halfHeightOf = lens;
            halfHeightKept = true;
        }
        return lens.ViewToScreen(view, display.Width, display.Height, halfHeight);
    }

    private Display? display;
    private CameraLens halfHeightOf;
    private float halfHeight;
    private bool halfHeightKept;

    // World to view space, kept until the node (or anything above it) moves: the HUD asks it for
    // every monster's bar each frame.
    private Matrix4x4 toView;
    private int toViewAt;
    private bool toViewKept;

    private Matrix4x4 WorldToView()
    {
        var node = Node;
        // Reading the node's world values brings them up to date, so the count taken after changes at its next move.
        var position = node.Position;
        if (toViewKept && toViewAt == node.WorldChanges) return toView;
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(position), out toView);
        toViewAt = node.WorldChanges;
        toViewKept = true;
        return toView;
    }

    /// <summary>The world ray through a screen point, from the near plane, with a unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var display = Display.Of(Node.Host);
        var (origin, direction) = Lens.ScreenToViewRay(screen, display.Width, display.Height);
        var toWorld = ViewToWorld();
        return (Vector3.Transform(origin, toWorld), Vector3.Normalize(Vector3.TransformNormal(direction, toWorld)));
    }

    /// <summary>The camera's view space to world space, ignoring the node's scale.</summary>
    public Matrix4x4 ViewToWorld() =>
        Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);

    protected internal override void OnEnable() => RenderRegistry.Of(Node.Host).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(Node.Host).Remove(this);
}
