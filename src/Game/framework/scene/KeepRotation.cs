using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>Holds its object's world rotation at what it was when the component was made.</summary>
public class KeepRotation : Component
{
    public Quaternion m_Rotation = Quaternion.Identity;

    protected override void Awake() => m_Rotation = Node.Rotation;

    protected override void LateUpdate() => Node.Rotation = m_Rotation;
}
