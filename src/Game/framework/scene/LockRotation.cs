using Engine;

namespace Vossa;

/// <summary>Follows another node's world position every frame (the rotation is left alone).</summary>
public class LockRotation : Component
{
    public Node? m_LockTsf;

    public void SetLockTsf(Node? node) => m_LockTsf = node;

    protected override void Update()
    {
        if (m_LockTsf != null && !EngineObject.Gone(m_LockTsf)) Node.Position = m_LockTsf.Position;
    }
}
