using Engine;

namespace Vossa;

/// <summary>The bullet component the bullet pool hands out; the fight code adds flight and hits to it.</summary>
public class BaseBullet : Component
{
    public string m_Name = "";

    /// <summary>Resting in the pool; a second return of a resting bullet is refused.</summary>
    public bool InPool;

    public void SetName(string name) => m_Name = name;

    public string GetName() => m_Name;
}
