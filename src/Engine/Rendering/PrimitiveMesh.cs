namespace Engine;

/// <summary>
/// The built-in shapes, in their unit sizes: a 1-unit cube, a sphere of diameter 1, a capsule and a
/// cylinder 2 units tall and 1 across standing on the Y axis, and a 10 by 10 plane facing up.
/// All are centred on the node's origin.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
