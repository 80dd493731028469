using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Rides an object along the road toward the viewer: it keeps its x, follows the road's bend in
/// height and tilt, and comes round again at the far end once it has passed z = -30.
/// </summary>
public class MoveTools : Component
{
    public float Speed = 6f;
    public CurveCtrol? m_CurveCtrol;
    public float m_OriX;

    private bool started;

    protected override void Update() => Step(GameClock.DeltaTime());

    /// <summary>One frame of <paramref name="dt"/> seconds of engine time.</summary>
    public void Step(float dt)
    {
        if (!started)
        {
            started = true;
            m_OriX = Node.Position.X;
            m_CurveCtrol ??= Host.Scenes.FindComponent<CurveCtrol>();
        }
        var z = Node.Position.Z - dt * Speed;
        if (z < -30f)
        {
            Node.Position = new Vector3(0f, 0f, 30f);
            return;
        }
        var y = 0f;
        if (m_CurveCtrol is { } road)
        {
            float a = road.Offset, r = road.Radio;
            // Beyond the quarter circle the bend has no height; the object stays at its lowest.
            if (z > a) y = z - a >= r ? -r : MathF.Sqrt(r * r - (z - a) * (z - a)) - r;
            Node.Position = new Vector3(m_OriX, y, z);
            Node.LocalRotation = road.GetForward(z).LocalRotation;
            return;
        }
        Node.Position = new Vector3(m_OriX, y, z);
    }
}
