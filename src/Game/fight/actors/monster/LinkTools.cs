using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// A short-lived link drawn between two monsters: stretched from the nearer body to the farther one
/// (by depth) and turned to face it, following both until either dies; the link node lives 0.3 s.
/// </summary>
public class LinkTools : Component
{
    public const float LifeTime = 0.3f;

    // The link model is 2.3 units long at scale 1.
    private const float ModelLength = 2.3f;

    public Monster? m_StartMonster;
    public Monster? m_EndMonster;

    public void Init(Monster startMonster, Monster endMonster)
    {
        // The body deeper in the scene starts the link; on a tie the second one does.
        var a = startMonster.m_BodyNode?.Position.Z ?? startMonster.Node.Position.Z;
        var b = endMonster.m_BodyNode?.Position.Z ?? endMonster.Node.Position.Z;
        (m_StartMonster, m_EndMonster) = a > b ? (startMonster, endMonster) : (endMonster, startMonster);
        DelayDestroy.Get(Node).SetLiveTime(LifeTime);
        CalcPos();
    }

    public void CalcPos()
    {
        if (m_StartMonster == null || m_EndMonster == null) return;
        var start = m_StartMonster.Node.Position;
        var end = m_EndMonster.Node.Position;
        Node.LocalScale = new Vector3(1f, 1f, Vector3.Distance(start, end) / ModelLength);
        Node.Position = m_StartMonster.m_BodyNode?.Position ?? start;
        var angle = EZMath.SignedAngleBetween(end - start, Vector3.UnitY);
        Node.LocalEulerAngles = new Vector3(0f, 0f, angle + 90f);
    }

    protected override void Update()
    {
        if (m_StartMonster == null || m_EndMonster == null) return;
        if (m_StartMonster.m_InDeath || m_EndMonster.m_InDeath)
        {
            Enabled = false;
            return;
        }
        CalcPos();
    }
}
