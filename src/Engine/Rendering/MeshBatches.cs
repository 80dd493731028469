using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// One camera's share of the frame's mesh renderers, grouped so a backend can draw each group with
/// one call: a group is one shape drawn one way (opaque or blended, front faces or, for mirrored
/// nodes, both), and holds every instance's world matrix and colour. Renderers the camera cannot see
/// are left out. Opaque groups come first, so a blended mesh never hides an opaque one drawn after
/// it. Round shapes small in the view go in groups of their own (<see cref="Batch.Detailed"/> off),
/// and the tiny ones in others again (<see cref="Batch.Tiny"/>), which a backend may draw with fewer
/// triangles. The lists are reused frame after frame: a steady
/// scene allocates nothing.
/// </summary>
public sealed class MeshBatches
{
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveMesh>().Length;

    /// <summary>Every instance of one shape drawn one way.</summary>
    public sealed class Batch
    {
        private Matrix4x4[] worlds = new Matrix4x4[16];
        private Color[] colors = new Color[16];

        internal Batch(PrimitiveMesh mesh, bool opaque, bool mirrored, bool detailed, bool tiny)
        {
            Mesh = mesh;
            Opaque = opaque;
            Mirrored = mirrored;
            Detailed = detailed;
            Tiny = tiny;
        }

        public PrimitiveMesh Mesh { get; }

        /// <summary>
        /// Whether the instances may look large enough for the facets of a round shape to show; off
        /// for a round shape's instances that all look small (see <see cref="DetailShare"/>). Always on
        /// for the flat-sided shapes.
        /// </summary>
        public bool Detailed { get; }

        /// <summary>
        /// Whether a round shape's instances all look tiny (under <see cref="TinyShare"/>): a few
        /// pixels across, where even a much coarser cut looks round. Never on with <see cref="Detailed"/>.
        /// </summary>
        public bool Tiny { get; }

        /// <summary>Every colour is fully opaque: drawn without blending.</summary>
        public bool Opaque { get; }

        /// <summary>The world matrices turn the shape inside out: both faces must be drawn.</summary>
        public bool Mirrored { get; }

        public int Count { get; private set; }

        /// <summary>World matrices in the engine's convention, one per instance.</summary>
        public ReadOnlySpan<Matrix4x4> Worlds => worlds.AsSpan(0, Count);

        public ReadOnlySpan<Color> Colors => colors.AsSpan(0, Count);

        internal void Clear() => Count = 0;

        internal void Add(in Matrix4x4 world, Color color)
        {
            if (Count == worlds.Length)
            {
                Array.Resize(ref worlds, Count * 2);
                Array.Resize(ref colors, Count * 2);
            }
            worlds[Count] = world;
            colors[Count] = color;
            Count++;
        }
    }

    // A fixed slot per shape, size and way of drawing, so grouping needs no lookup: four ways of
    // drawing (opaque, mirrored) for each of three sizes (tiny, small, detailed) of each shape.
    private readonly Batch[] slots;
    private readonly List<Batch> ordered = [];
    private readonly List<MeshRenderer> textured = [];

    public MeshBatches()
    {
        slots = new Batch[ShapeCount * 12];
        for (int i = 0; i < slots.Length; i++)
        {
            int size = i / 4 % 3;
            slots[i] = new Batch((PrimitiveMesh)(i / 12), opaque: (i & 2) != 0, mirrored: (i & 1) != 0, detailed: size == 2, tiny: size == 0);
        }
    }

    /// <summary>
    /// A round shape whose radius of curvature (a ball's radius along its longest scaled axis, a
    /// capsule's or a cylinder's across its length) is less than this share of half the view's height
    /// (36 pixels of a 720-pixel picture) goes in a group that is not <see cref="Batch.Detailed"/>.
    /// </summary>
    public const float DetailShare = 0.1f;

    /// <summary>Under this share (12 pixels of a 720-pixel picture) a round shape's group is <see cref="Batch.Tiny"/>.</summary>
    public const float TinyShare = 1f / 30f;

    // How far the shape's outline bends round: the facets of a coarse cut show by how much they cut
    // across that curve. A capsule or cylinder bends round its length only (its local Y), so its
    // height does not count.
    private static float RoundRadius(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        float across = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        float scale = mesh == PrimitiveMesh.Sphere ? MathF.Max(across, new Vector3(world.M21, world.M22, world.M23).LengthSquared()) : across;
        return MathF.Sqrt(scale) * 0.5f;
    }

    // Sphere, capsule and cylinder show their facets when large; a box or a plane has none to show.
    private static bool Round(PrimitiveMesh mesh) => mesh is PrimitiveMesh.Sphere or PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder;

    /// <summary>The non-empty groups of the last <see cref="Collect"/>, opaque ones first.</summary>
    public IReadOnlyList<Batch> Batches => ordered;

    /// <summary>The kept renderers of the last <see cref="Collect"/> that lay a picture over their front face, drawn after the groups.</summary>
    public IReadOnlyList<MeshRenderer> Textured => textured;

    /// <summary>Renderers in the last collect that were drawable but out of the camera's view.</summary>
    public int Culled { get; private set; }

    /// <summary>Instances kept in the last collect, over all groups.</summary>
    public int Instances { get; private set; }

    /// <summary>Groups the drawable renderers the view holds; hidden, switched-off and destroyed ones are skipped.</summary>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, in ViewVolume view)
    {
        foreach (var b in slots) b.Clear();
        textured.Clear();
        int culled = 0, kept = 0;
        int count = renderers.Count;
        for (int i = 0; i < count; i++)
        {
            if (i + RendererAhead < count) Prefetch(renderers[i + RendererAhead], 2);
            if (i + NodeAhead < count && renderers[i + NodeAhead].Node is { } ahead) Prefetch(ahead, NodeLines);
            var r = renderers[i];
            if (!r.Visible || EngineObject.Gone(r)) continue;
            var world = r.Node.LocalToWorld;
            float radius = ViewVolume.BoundingRadius(r.Mesh, world);
            if (!view.Contains(world.Translation, radius))
            {
                culled++;
                continue;
            }
            var mesh = (uint)r.Mesh < (uint)ShapeCount ? r.Mesh : PrimitiveMesh.Cube;
            var color = r.Color;
            int size = 2;
            if (Round(mesh))
            {
                float share = view.ScreenShare(world.Translation, RoundRadius(mesh, world));
                size = share >= DetailShare ? 2 : share >= TinyShare ? 1 : 0;
            }
            int slot = ((int)mesh * 3 + size) * 4 | (IsOpaque(color) ? 2 : 0) | (world.GetDeterminant() < 0 ? 1 : 0);
            slots[slot].Add(world, color);
            if (r.Texture != null) textured.Add(r);
            kept++;
        }
        Culled = culled;
        Instances = kept;

        ordered.Clear();
        for (int pass = 1; pass >= 0; pass--)
            foreach (var b in slots)
                if (b.Count > 0 && (b.Opaque ? 1 : 0) == pass) ordered.Add(b);
    }

    // The renderers and their nodes lie all over the heap and are each read once a frame: with
    // thousands of them the pass waits on memory far longer than it works (about half its time in
    // a big fight). So a renderer is asked for some places ahead of the one worked on, and the
    // first lines of its node (the world matrix and whether it is up to date) once it has come,
    // and both arrive while those before them are worked on.
    private const int RendererAhead = 16, NodeAhead = 8, NodeLines = 4;

    // A hint to the processor to fetch the object's first lines of memory; it changes nothing and
    // cannot fault, so an object the collector moves meanwhile costs only the hint.
    private static unsafe void Prefetch(object o, int lines)
    {
        if (!Sse.IsSupported) return;
        var at = (byte*)Unsafe.As<object, IntPtr>(ref o);
        for (int k = 0; k < lines; k++) Sse.Prefetch0(at + 64 * k);
    }

    /// <summary>Whether the colour's alpha is a full 255 once made a byte, as a backend draws it.</summary>
    public static bool IsOpaque(Color color) => MathF.Round(Math.Clamp(color.A, 0f, 1f) * 255f) >= 255f;
}
