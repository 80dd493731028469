namespace Vossa;

/// <summary>The search the idle and sleep states hand the level: where, how far (squared) and for which side.</summary>
public sealed class NearestEnemySearch
{
    public System.Numerics.Vector3 pos;
    public float radiusSqr;
    public int layer;
}
