using Engine;

namespace Vossa;

/// <summary>The hero's hit volume: monster bullets that enter it hit the hero.</summary>
public class MainRoleDamageRange : Component, ITriggerHandler
{
    public ActorBase? m_Player;

    protected override void Start() => m_Player ??= Node.GetComponentInParent<ActorBase>();

    public void OnTriggerEnter(Collider other)
    {
        var node = other.Node;
        if (node.Tag == GameConstVal.MonsterTag || node.Tag != GameConstVal.MonsterBulletTag) return;
        if (node.GetComponent<BaseBullet>() is not { } bullet)
        {
            Log.Error("未知的子弹" + node.Name);
            return;
        }
        if (bullet.bl_inst != null)
        {
            // A skill's bullet is settled by the skill that fired it.
            bullet.bl_inst.OnHit(bullet, Node);
            return;
        }
        var attacker = bullet.sender ?? bullet.HurtParam?.attacker;
        m_Player ??= Node.GetComponentInParent<ActorBase>();
        if (attacker != null) m_Player?.OnHitted(attacker, null, 1f);
    }
}
