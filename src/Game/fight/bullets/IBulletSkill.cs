using Engine;

namespace Vossa.Skill;

/// <summary>
/// What a bullet asks of the skill instance that fired it: the bullet record and the hit it carries,
/// homing, and the moments the skill settles (a contact, the recycle, the end of the bullet's life).
/// The skill side implements it; a bullet never names the skill kinds above it.
/// </summary>
public interface IBulletSkill
{
    bulletinfo binfo { get; }

    /// <summary>The skill's record, read for the hit of a jump.</summary>
    baseinfo info { get; }

    /// <summary>The damage factor of the shot.</summary>
    float fadd { get; set; }

    bool follow { get; }

    Node? Target { get; }

    void FollowTarget(Node? node);

    /// <summary>A trigger contact of the bullet (entering or staying).</summary>
    void OnHit(BaseBullet bullet, Node node);

    /// <summary>The bullet is recycled.</summary>
    void OnBulletDestroy(BaseBullet bullet);

    void UpdateHurtProtected();

    /// <summary>The bullet's life ran out: the skill's death jump, when it has one.</summary>
    void OnLifeEnd(BaseBullet bullet);
}
