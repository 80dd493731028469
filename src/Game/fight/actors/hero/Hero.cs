namespace Vossa.Actor;

/// <summary>The hero actor: on start it takes the hero attribute bag's own items into its bag.</summary>
public class Hero : ActorBase
{
    public override void Init()
    {
        m_CurEffectTime = m_EffectDtTime;
        InitBehaviorTree();
        if (HeroManagerEvents.Send.EVENT_GET_HERO_ATTR() is { Count: > 0 } heroAttr)
        {
            // The bag is empty before the merge, so both bags hold the same items afterwards:
            // hit points written through either are read through the other.
            Attr.Clear();
            _ = Attr + heroAttr;
        }
        NavAgent.Speed = Attr.GetAttrVal(AttrType.Spd, 0);
        // The equipped main weapon's upgrades, read once per fight: the formula multiplies the attack by it.
        // No player data (a bare fight or a test bed): the weapon and skill scales stay 1.
        WeaponAttackScale = (float)(GameContext.Of(Host).Find<Vossa.DataMgr.SystemMgr>()?.GetWeaponMgr().FightAttackScale() ?? 1);
        // The attack skill's value is a fraction added to every hit, read once per fight as the weapon's is.
        SkillAttackScale = 1f + (GameContext.Of(Host).Find<Vossa.DataMgr.SystemMgr>()?.GetSkillMgr().CalSkillParam(GameConstVal.SExAtk) ?? 0f);
    }
}
