using System.Numerics;
using Engine;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>After its life time (engine time) moves its object out of sight and takes itself off.</summary>
public class DelayFarAway : Component
{
    public static readonly Vector3 FarAway = new(1000f, 1000f, 10000f);

    public float LiveTime = 1f;
    public float m_CurTime;

    protected override void Update()
    {
        m_CurTime += Node.Host.Time.DeltaTime;
        if (m_CurTime < LiveTime) return;
        Node.Position = FarAway;
        SceneTime.Remove(this);
    }
}
