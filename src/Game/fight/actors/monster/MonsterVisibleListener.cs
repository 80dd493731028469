using Engine;

namespace Vossa;

/// <summary>On a child with a renderer: tells its monster when some camera starts or stops seeing it.</summary>
public class MonsterVisibleListener : Component, IVisibilityHandler
{
    public Monster? m_Monster;

    protected override void Start() => m_Monster = Node.GetComponentInParent<Monster>(true);

    public void OnBecameVisible()
    {
        if (m_Monster != null) m_Monster.InCameraView = true;
    }

    public void OnBecameInvisible()
    {
        if (m_Monster != null) m_Monster.InCameraView = false;
    }
}
