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
    }
}
