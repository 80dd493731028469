/*
 * Holds three vectors that are set and read whole, without applying them to a node.
 */
using System.Numerics;

namespace Vossa;

/// <summary>A plain placement: position, Euler rotation in degrees and scale.</summary>
public class VossaTransfrom
{
    public Vector3 pos;
    public Vector3 rot;
    public Vector3 scale = Vector3.One;

    /// <summary>
    /// Builds a new object on each call, so changing one result leaves the others alone; pos and
    /// rot start at zero.
    /// </summary>
    public static VossaTransfrom identity() => new();

    public void setPos(float x, float y, float z) => pos = new Vector3(x, y, z);

    public void setRot(float x, float y, float z) => rot = new Vector3(x, y, z);

    public void setScale(float x, float y, float z) => scale = new Vector3(x, y, z);

    public Vector3 getPos() => pos;

    public Vector3 getRot() => rot;

    public Vector3 getScale() => scale;
}
