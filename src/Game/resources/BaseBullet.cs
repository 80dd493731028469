using Engine;

namespace Vossa;

/// <summary>The bullet component the bullet pool hands out; the fight code adds flight and hits to it.</summary>
public class BaseBullet : Component
{
    public string m_Name = "";

    /// <summary>Resting in the pool; a second return of a resting bullet is refused.</summary>
    public bool InPool;

    /// <summary>The skill instance that fired this bullet; null for bullets not launched by a skill.</summary>
    public Vossa.Skill.skill_bulletinst? bl_inst;

    public void SetName(string name) => m_Name = name;

    public string GetName() => m_Name;
}
