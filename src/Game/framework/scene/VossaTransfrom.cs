using System.Numerics;

namespace Vossa;

/// <summary>A plain placement: position, Euler rotation in degrees and scale.</summary>
public class VossaTransfrom
{
    public Vector3 pos;
    public Vector3 rot;
    public Vector3 scale = Vector3.One;

    public static VossaTransfrom identity() => new();

    public Vector3 getPos() => pos;
}
