namespace Vossa;

/// <summary>
/// An actor's attributes as fighting code sees them: each bag value times the factor of the actor's
/// active attribute buffs. Current hit points are read and written plainly.
/// </summary>
public class CombatAttr
{
    public readonly ActorBase actor;

    public CombatAttr(ActorBase actor) => this.actor = actor;

    public float GetAttrVal(string attrType) => actor.Attr.GetAttrVal(attrType, 0) * actor.buffComp.getAttAdd(attrType);

    /// <summary>Writes the value truncated toward zero; the buff factor is not divided out.</summary>
    public void SetAttrVal(string attrType, float value) => actor.Attr.GetAttr(attrType, 0).Val = (int)value;

    public float CurHp
    {
        get => actor.Attr.GetAttrVal(AttrType.curHp, 0);
        set => SetAttrVal(AttrType.curHp, value);
    }

    public float MaxHp => GetAttrVal(AttrType.Hp);
    /// <summary>The hero's attack also carries its typed and camp bonuses, fractions added to 1.</summary>
    public float Atk => GetAttrVal(AttrType.Atk) * (actor is Player { m_BuffMgr: { } buffs } ? Math.Max(0f, 1f + buffs.GetIncFireAtk()) : 1f);
    public float Def => GetAttrVal(AttrType.Def);
    public float Crt => GetAttrVal(AttrType.Crt);
    public float RCrt => GetAttrVal(AttrType.RCrt);
    public float PCrt => GetAttrVal(AttrType.PCrt);
    public float PRCrt => GetAttrVal(AttrType.PRCrt);
    public float Hit => GetAttrVal(AttrType.Hit);
    public float Mis => GetAttrVal(AttrType.Mis);
    public float Spd => GetAttrVal(AttrType.Spd);
    public float Critd => GetAttrVal(AttrType.Critd);
    public float RCritd => GetAttrVal(AttrType.RCritd);
    public float Block => GetAttrVal(AttrType.Block);
    public float Unblock => GetAttrVal(AttrType.Unblock);
    public float PBlock => GetAttrVal(AttrType.PBlock);
    public float PUnblock => GetAttrVal(AttrType.PUnblock);
    public float Str => GetAttrVal(AttrType.Str);
    public float Unstr => GetAttrVal(AttrType.Unstr);
    public float Broke => GetAttrVal(AttrType.Broke);
}

/// <summary>Monster searches the fighting code asks for; none is answered yet.</summary>
public class CommonCombat
{
    public static bool CheakInShadowViewMonster() => false;

    public static ActorBase? SearchNearestMonster(System.Numerics.Vector3 position, float distance) => null;
}
