using System.Numerics;

namespace Vossa.Skill;

/// <summary>A search around a point for the opponents of one side.</summary>
public sealed class WaveSearchParm
{
    public Vector3 pos;

    /// <summary>The squared range.</summary>
    public float range;

    /// <summary>The layer of the side that searches.</summary>
    public int layer;

    public WaveSearchParm()
    {
    }

    public WaveSearchParm(Vector3 pos, float range, int layer)
    {
        this.pos = pos;
        this.range = range;
        this.layer = layer;
    }
}
