using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws every instance of a mesh batch with one call: the instances' matrices and colours go into
/// one buffer the vertex shader reads per instance. The shapes are drawn from indexed copies of the
/// raylib meshes (raylib's own shapes repeat each shared vertex once per triangle), so a software
/// renderer lights each vertex once instead of up to six times. Needs OpenGL 3.3.
/// </summary>
internal sealed unsafe class InstancedDrawing : IDisposable
{
    private const int RlFloat = 0x1406, RlUnsignedByte = 0x1401;

    /// <summary>Instances sent per call; a larger batch is drawn in several.</summary>
    public const int Chunk = 4096;

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct Instance
    {
        public Matrix4x4 Transform;
        public uint Color;
    }

    private sealed class Shape
    {
        public uint Vao, Positions, Normals, Indices;
        public int IndexCount;
    }

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly uint instanceBuffer;
    private readonly Instance* instances;
    private readonly Dictionary<uint, Shape> shapes = [];
    private PlacedBoxes? boxes;
    private RoundQuadDrawing? quads;
    // The instances of the last batch the quads could not stand for, and their matrices and colours.
    private readonly List<int> refused = [];
    private Matrix4x4[] refusedWorlds = new Matrix4x4[16];
    private Engine.Color[] refusedColors = new Engine.Color[16];
    private Matrix4x4 mvp;

    private InstancedDrawing(Shader shader, int mvpLocation, uint instanceBuffer, Instance* instances)
    {
        this.shader = shader;
        this.mvpLocation = mvpLocation;
        this.instanceBuffer = instanceBuffer;
        this.instances = instances;
    }

    /// <summary>The instanced path for these meshes, or null (with the reason) when the driver cannot give it.</summary>
    public static InstancedDrawing? TryCreate(IEnumerable<Mesh> meshes, Vector3 sun, bool roundQuads, out string? whyNot)
    {
        var version = Rlgl.GetVersion();
        if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            whyNot = "the graphics driver offers " + version + ", instancing needs OpenGL 3.3";
            return null;
        }

        var shader = Rl.LoadShaderFromMemory(Shaders.InstancedVertex, Shaders.LitFragment);
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            whyNot = "the graphics driver rejected the instancing shader";
            return null;
        }

        int position = Rl.GetShaderLocationAttrib(shader, "vertexPosition");
        int normal = Rl.GetShaderLocationAttrib(shader, "vertexNormal");
        int transform = Rl.GetShaderLocationAttrib(shader, "instanceTransform");
        int color = Rl.GetShaderLocationAttrib(shader, "instanceColor");
        int mvp = Rl.GetShaderLocation(shader, "mvp");
        if (position < 0 || normal < 0 || transform < 0 || color < 0 || mvp < 0)
        {
            Rl.UnloadShader(shader);
            whyNot = "the instancing shader lacks an input";
            return null;
        }
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "lightDir"), sun, ShaderUniformDataType.Vec3);

        int bytes = Chunk * sizeof(Instance);
        var memory = (Instance*)NativeMemory.AllocZeroed((nuint)bytes);
        var buffer = Rlgl.LoadVertexBuffer(memory, bytes, true);
        var drawing = new InstancedDrawing(shader, mvp, buffer, memory) { boxes = PlacedBoxes.TryCreate(sun), quads = roundQuads ? RoundQuadDrawing.TryCreate(sun) : null };
        foreach (var mesh in meshes)
            if (!drawing.shapes.ContainsKey(mesh.VaoId)) drawing.shapes[mesh.VaoId] = drawing.Upload(mesh, (uint)position, (uint)normal, (uint)transform, (uint)color);
        whyNot = null;
        return drawing;
    }

    // An indexed copy of the mesh in a vertex array of its own that also reads the instance buffer.
    private Shape Upload(Mesh mesh, uint position, uint normal, uint transform, uint color)
    {
        var (points, normals, indices) = Indexed(mesh);
        var shape = new Shape { IndexCount = indices.Length, Vao = Rlgl.LoadVertexArray() };
        Rlgl.EnableVertexArray(shape.Vao);
        fixed (float* p = points) shape.Positions = Rlgl.LoadVertexBuffer(p, points.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(position, 3, RlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(position);
        fixed (float* n = normals) shape.Normals = Rlgl.LoadVertexBuffer(n, normals.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(normal, 3, RlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(normal);
        fixed (ushort* i = indices) shape.Indices = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);

        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(transform + column, 4, RlFloat, false, sizeof(Instance), (int)(column * 16));
            Rlgl.EnableVertexAttribute(transform + column);
            Rlgl.SetVertexAttributeDivisor(transform + column, 1);
        }
        Rlgl.SetVertexAttribute(color, 4, RlUnsignedByte, true, sizeof(Instance), 64);
        Rlgl.EnableVertexAttribute(color);
        Rlgl.SetVertexAttributeDivisor(color, 1);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return shape;
    }

    /// <summary>
    /// The mesh's triangles over its distinct vertices (same place and normal), in the same order.
    /// </summary>
    internal static (float[] Points, float[] Normals, ushort[] Indices) Indexed(Mesh mesh)
    {
        var points = new List<float>();
        var normals = new List<float>();
        int corners = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var indices = new ushort[corners];
        var seen = new Dictionary<(float, float, float, float, float, float), ushort>();
        for (int k = 0; k < corners; k++)
        {
            int v = mesh.Indices != null ? mesh.Indices[k] : k;
            var key = (mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2],
                mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
            if (!seen.TryGetValue(key, out var index))
            {
                index = checked((ushort)seen.Count);
                seen[key] = index;
                points.AddRange([key.Item1, key.Item2, key.Item3]);
                normals.AddRange([key.Item4, key.Item5, key.Item6]);
            }
            indices[k] = index;
        }
        return (points.ToArray(), normals.ToArray(), indices);
    }

    /// <summary>Starts a run of instanced draws inside the current 3D mode.</summary>
    public void Begin()
    {
        // Whatever raylib has batched so far goes first, so the picture keeps the order of drawing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
    }

    /// <summary>Where this run's camera looks from, in GL's space: boxes send only the faces it sees.</summary>
    public BoxFaces.Viewer Viewer { get; set; }

    /// <summary>
    /// Draws the mesh once per instance of the batch, placed by <paramref name="offset"/> times the
    /// instance's world matrix. Returns the number of calls made.
    /// </summary>
    public int Draw(Mesh mesh, in Matrix4x4 offset, MeshBatches.Batch batch)
    {
        if (!shapes.TryGetValue(mesh.VaoId, out var shape)) return 0;
        var worlds = batch.Worlds;
        var colors = batch.Colors;
        // The engine is left-handed: mirror Z on both sides. Laid out row by row, an engine matrix is
        // the column-major matrix OpenGL reads for raylib's (column-vector) convention.
        var before = RaylibBackend.MirrorZ * offset;
        if (batch.Mesh == PrimitiveMesh.Cube && boxes != null)
        {
            int sent = boxes.Draw(mvp, before, worlds, colors, RaylibBackend.MirrorZ, Viewer);
            Rlgl.EnableShader(shader.Id);
            return sent;
        }
        // Balls and capsules go as quads tracing their surface, of any size: a large one near the
        // camera costs llvmpipe more in setting up its mesh's triangles than in its pixels' tracing.
        // Any a quad cannot stand for (reaching to the eye) keeps its mesh.
        if (quads != null && batch.Mesh is PrimitiveMesh.Sphere or PrimitiveMesh.Capsule && offset.IsIdentity)
        {
            refused.Clear();
            int sent = quads.Draw(mvp, before, worlds, colors, RaylibBackend.MirrorZ, Viewer, batch.Mesh == PrimitiveMesh.Capsule ? 0.5f : 0f, refused);
            Rlgl.EnableShader(shader.Id);
            if (refused.Count == 0) return sent;
            if (refusedWorlds.Length < refused.Count)
            {
                refusedWorlds = new Matrix4x4[worlds.Length];
                refusedColors = new Engine.Color[worlds.Length];
            }
            for (int k = 0; k < refused.Count; k++)
            {
                refusedWorlds[k] = worlds[refused[k]];
                refusedColors[k] = colors[refused[k]];
            }
            return sent + DrawInstanced(shape, before, refusedWorlds.AsSpan(0, refused.Count), refusedColors.AsSpan(0, refused.Count));
        }
        return DrawInstanced(shape, before, worlds, colors);
    }

    private int DrawInstanced(Shape shape, in Matrix4x4 before, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Engine.Color> colors)
    {
        int calls = 0;
        Rlgl.EnableVertexArray(shape.Vao);
        for (int start = 0; start < worlds.Length; start += Chunk)
        {
            int n = Math.Min(Chunk, worlds.Length - start);
            for (int i = 0; i < n; i++)
            {
                instances[i].Transform = before * worlds[start + i] * RaylibBackend.MirrorZ;
                instances[i].Color = RaylibBackend.Pack(colors[start + i]);
            }
            Rlgl.UpdateVertexBuffer(instanceBuffer, instances, n * sizeof(Instance), 0);
            Rlgl.DrawVertexArrayElementsInstanced(0, shape.IndexCount, null, n);
            calls++;
        }
        Rlgl.DisableVertexArray();
        return calls;
    }

    public void End() => Rlgl.DisableShader();

    /// <summary>
    /// Draws unit boxes under the engine's world matrices in their flat colours (the particles), in
    /// the current 3D mode, with whatever blending is set (only where <see cref="PlacesBoxes"/>).
    /// </summary>
    public void DrawFlatBoxes(ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Engine.Color> colors)
    {
        if (boxes == null || worlds.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        boxes.Draw(view, RaylibBackend.MirrorZ, worlds, colors, RaylibBackend.MirrorZ, Viewer, lit: false);
        Rlgl.DisableShader();
    }

    /// <summary>Whether boxes are placed on the CPU and sent as their seen faces.</summary>
    public bool PlacesBoxes => boxes != null;

    public void Dispose()
    {
        foreach (var s in shapes.Values)
        {
            Rlgl.UnloadVertexArray(s.Vao);
            Rlgl.UnloadVertexBuffer(s.Positions);
            Rlgl.UnloadVertexBuffer(s.Normals);
            Rlgl.UnloadVertexBuffer(s.Indices);
        }
        shapes.Clear();
        boxes?.Dispose();
        quads?.Dispose();
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        NativeMemory.Free(instances);
        Rl.UnloadShader(shader);
    }
}
