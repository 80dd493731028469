using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The built-in shapes as meshes on the graphics card, each as one or more parts with the offset
/// that brings the part to the shape's unit size centred on the origin.
/// </summary>
internal sealed class PrimitiveShapes : IDisposable
{
    private readonly Mesh cube = Rl.GenMeshCube(1, 1, 1);
    private readonly Mesh sphere = Rl.GenMeshSphere(0.5f, 16, 24);
    private readonly Mesh tube = Rl.GenMeshCylinder(0.5f, 1f, 24);
    private readonly Mesh plane = Rl.GenMeshPlane(10, 10, 1, 1);
    private readonly Mesh capsule;
    // Round shapes small in the view: their facets do not show at a few dozen pixels (twelve sides
    // and six bands bend within about a pixel of round at 36 pixels' radius).
    private readonly Mesh coarseSphere = Rl.GenMeshSphere(0.5f, 6, 12);
    private readonly Mesh coarseTube = Rl.GenMeshCylinder(0.5f, 1f, 12);
    private readonly Mesh coarseCapsule;
    // Tiny ones, a dozen pixels' radius at most: eight sides are within a pixel of round. A crowd far
    // off is mostly these, and llvmpipe sets up every triangle on the drawing thread.
    private readonly Mesh tinySphere = Rl.GenMeshSphere(0.5f, 6, 8);
    private readonly Mesh tinyTube = Rl.GenMeshCylinder(0.5f, 1f, 8);
    private readonly Mesh tinyCapsule;
    private readonly (Mesh, Matrix4x4)[][] parts;
    private readonly (Mesh, Matrix4x4)[][] coarseParts;
    private readonly (Mesh, Matrix4x4)[][] tinyParts;

    public PrimitiveShapes()
    {
        // The raylib cylinder stands on the origin; ours is centred, so shift by half its height.
        var cylinder = Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(0, -1, 0);
        parts = new (Mesh, Matrix4x4)[Enum.GetValues<PrimitiveMesh>().Length][];
        parts[(int)PrimitiveMesh.Cube] = [(cube, Matrix4x4.Identity)];
        parts[(int)PrimitiveMesh.Sphere] = [(sphere, Matrix4x4.Identity)];
        parts[(int)PrimitiveMesh.Cylinder] = [(tube, cylinder)];
        parts[(int)PrimitiveMesh.Plane] = [(plane, Matrix4x4.Identity)];
        // Actors stand in crowds of capsules: theirs are cut from a coarser ball and tube (about a
        // quarter of the triangles), which the software renderer sets up one by one.
        var coarseBall = Rl.GenMeshSphere(0.5f, 8, 12);
        var coarseTube = Rl.GenMeshCylinder(0.5f, 1f, 12);
        capsule = Capsule(coarseBall, coarseTube);
        Rl.UnloadMesh(coarseBall);
        Rl.UnloadMesh(coarseTube);
        parts[(int)PrimitiveMesh.Capsule] = [(capsule, Matrix4x4.Identity)];

        var smallBall = Rl.GenMeshSphere(0.5f, 6, 10);
        var smallTube = Rl.GenMeshCylinder(0.5f, 1f, 10);
        coarseCapsule = Capsule(smallBall, smallTube);
        Rl.UnloadMesh(smallBall);
        Rl.UnloadMesh(smallTube);
        coarseParts = (parts.Clone() as (Mesh, Matrix4x4)[][])!;
        coarseParts[(int)PrimitiveMesh.Sphere] = [(coarseSphere, Matrix4x4.Identity)];
        coarseParts[(int)PrimitiveMesh.Cylinder] = [(coarseTube, cylinder)];
        coarseParts[(int)PrimitiveMesh.Capsule] = [(coarseCapsule, Matrix4x4.Identity)];

        var tinyBall = Rl.GenMeshSphere(0.5f, 6, 8);
        var tinyCapsuleTube = Rl.GenMeshCylinder(0.5f, 1f, 8);
        tinyCapsule = Capsule(tinyBall, tinyCapsuleTube);
        Rl.UnloadMesh(tinyBall);
        Rl.UnloadMesh(tinyCapsuleTube);
        tinyParts = (parts.Clone() as (Mesh, Matrix4x4)[][])!;
        tinyParts[(int)PrimitiveMesh.Sphere] = [(tinySphere, Matrix4x4.Identity)];
        tinyParts[(int)PrimitiveMesh.Cylinder] = [(tinyTube, cylinder)];
        tinyParts[(int)PrimitiveMesh.Capsule] = [(tinyCapsule, Matrix4x4.Identity)];
    }

    /// <summary>
    /// A capsule, 2 units tall, as one mesh: the tube's side between the balls' outer halves. The
    /// inner halves and the tube's ends lie inside and never show, so they are left out (about half
    /// the triangles of three whole parts, in one draw).
    /// </summary>
    private static unsafe Mesh Capsule(Mesh ball, Mesh tube)
    {
        var points = new List<Vector3>();
        var normals = new List<Vector3>();
        // Each half keeps one band of the ball past its middle, over the tube's rim: the ball's and
        // the tube's edge vertices do not meet, and the overlap closes the cracks between them.
        const float seam = 0.2f;
        void Take(Mesh from, Func<Vector3, Vector3, bool> keep, Vector3 shift)
        {
            for (int t = 0; t < from.TriangleCount; t++)
            {
                Span<int> corner = [0, 0, 0];
                bool all = true;
                for (int k = 0; k < 3; k++)
                {
                    corner[k] = from.Indices != null ? from.Indices[t * 3 + k] : t * 3 + k;
                    int v = corner[k];
                    var p = new Vector3(from.Vertices[v * 3], from.Vertices[v * 3 + 1], from.Vertices[v * 3 + 2]);
                    var n = new Vector3(from.Normals[v * 3], from.Normals[v * 3 + 1], from.Normals[v * 3 + 2]);
                    if (!keep(p, n)) all = false;
                }
                if (!all) continue;
                for (int k = 0; k < 3; k++)
                {
                    int v = corner[k];
                    points.Add(new Vector3(from.Vertices[v * 3], from.Vertices[v * 3 + 1], from.Vertices[v * 3 + 2]) + shift);
                    normals.Add(new Vector3(from.Normals[v * 3], from.Normals[v * 3 + 1], from.Normals[v * 3 + 2]));
                }
            }
        }
        Take(ball, (p, _) => p.Y >= -seam, new Vector3(0, 0.5f, 0));
        // The raylib tube stands on the origin, 1 tall; its ends face straight up and down.
        Take(tube, (_, n) => MathF.Abs(n.Y) < 0.5f, new Vector3(0, -0.5f, 0));
        Take(ball, (p, _) => p.Y <= seam, new Vector3(0, -0.5f, 0));

        var mesh = new Mesh { VertexCount = points.Count, TriangleCount = points.Count / 3 };
        mesh.Vertices = (float*)Rl.MemAlloc((uint)(points.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Rl.MemAlloc((uint)(points.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Rl.MemAlloc((uint)(points.Count * 2 * sizeof(float)));
        for (int i = 0; i < points.Count; i++)
        {
            mesh.Vertices[i * 3] = points[i].X;
            mesh.Vertices[i * 3 + 1] = points[i].Y;
            mesh.Vertices[i * 3 + 2] = points[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = 0;
            mesh.TexCoords[i * 2 + 1] = 0;
        }
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The distinct meshes the shapes are made of.</summary>
    public IEnumerable<Mesh> Meshes => [cube, sphere, tube, plane, capsule, coarseSphere, coarseTube, coarseCapsule, tinySphere, tinyTube, tinyCapsule];

    /// <summary>
    /// The parts of a shape; with <paramref name="detailed"/> off, the round shapes' coarser cut, and
    /// with <paramref name="tiny"/> on, their coarsest.
    /// </summary>
    public (Mesh Mesh, Matrix4x4 Offset)[] Parts(PrimitiveMesh shape, bool detailed = true, bool tiny = false)
    {
        var from = detailed ? parts : tiny ? tinyParts : coarseParts;
        return (uint)shape < (uint)from.Length ? from[(int)shape] : from[(int)PrimitiveMesh.Cube];
    }

    public void Dispose()
    {
        Rl.UnloadMesh(cube);
        Rl.UnloadMesh(sphere);
        Rl.UnloadMesh(tube);
        Rl.UnloadMesh(plane);
        Rl.UnloadMesh(capsule);
        Rl.UnloadMesh(coarseSphere);
        Rl.UnloadMesh(coarseTube);
        Rl.UnloadMesh(coarseCapsule);
        Rl.UnloadMesh(tinySphere);
        Rl.UnloadMesh(tinyTube);
        Rl.UnloadMesh(tinyCapsule);
    }
}
