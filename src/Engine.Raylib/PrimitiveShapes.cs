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
    private readonly (Mesh, Matrix4x4)[][] parts;

    public PrimitiveShapes()
    {
        // The raylib cylinder stands on the origin; ours is centred, so shift by half its height.
        var cylinder = Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(0, -1, 0);
        parts = new (Mesh, Matrix4x4)[Enum.GetValues<PrimitiveMesh>().Length][];
        parts[(int)PrimitiveMesh.Cube] = [(cube, Matrix4x4.Identity)];
        parts[(int)PrimitiveMesh.Sphere] = [(sphere, Matrix4x4.Identity)];
        parts[(int)PrimitiveMesh.Cylinder] = [(tube, cylinder)];
        parts[(int)PrimitiveMesh.Plane] = [(plane, Matrix4x4.Identity)];
        // A capsule is a 1-unit tube between two half-unit balls: 2 units tall in all.
        parts[(int)PrimitiveMesh.Capsule] =
        [
            (tube, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
            (sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
            (sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        ];
    }

    /// <summary>The distinct meshes the shapes are made of.</summary>
    public IEnumerable<Mesh> Meshes => [cube, sphere, tube, plane];

    public (Mesh Mesh, Matrix4x4 Offset)[] Parts(PrimitiveMesh shape) =>
        (uint)shape < (uint)parts.Length ? parts[(int)shape] : parts[(int)PrimitiveMesh.Cube];

    public void Dispose()
    {
        Rl.UnloadMesh(cube);
        Rl.UnloadMesh(sphere);
        Rl.UnloadMesh(tube);
        Rl.UnloadMesh(plane);
    }
}
