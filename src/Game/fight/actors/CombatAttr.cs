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

    // The bag's items for current hit points and the formula's attributes, found by key once and
    // kept while the bag and which item stands for each key stay the same: a hit reads about twenty
    // of them and a monster its hit points several times a frame, each otherwise a look-up by text.
    // An absent key is kept as absent (value 0), as the bag answers it.
    private readonly AttrItem?[] kept = new AttrItem?[(int)Slot.Count];
    private int keptFound;
    private AttrData? keptBag;
    private int keptShape;

    private enum Slot
    {
        CurHp, Hp, Atk, Def, Crt, RCrt, PCrt, PRCrt, Hit, Mis, Spd, Critd, RCritd, Block, Unblock, PBlock, PUnblock, Str, Unstr, Broke, Count,
    }

    private float Kept(Slot slot, string attrType) => KeptVal(slot, attrType) * actor.buffComp.getAttAdd(attrType);

    private int KeptVal(Slot slot, string attrType) => KeptItem(slot, attrType) is { } found ? found.Val : 0;

    private AttrItem? KeptItem(Slot slot, string attrType)
    {
        var bag = actor.Attr;
        if (!ReferenceEquals(bag, keptBag) || bag.Shape != keptShape)
        {
            keptBag = bag;
            keptShape = bag.Shape;
            keptFound = 0;
        }
        var bit = 1 << (int)slot;
        if ((keptFound & bit) == 0)
        {
            kept[(int)slot] = bag._dic.TryGetValue(attrType, out var item) ? item : null;
            keptFound |= bit;
        }
        return kept[(int)slot];
    }

    /// <summary>Writes the value truncated toward zero; the buff factor is not divided out.</summary>
    public void SetAttrVal(string attrType, float value) => actor.Attr.GetAttr(attrType, 0).Val = (int)value;

    /// <summary>The bag's current hit points, without a buff factor: read from the kept item, as each monster asks it several times a frame.</summary>
    public float CurHp
    {
        get => KeptVal(Slot.CurHp, AttrType.curHp);
        // An absent item is stored first (the bag's shape changes, so the next read finds it).
        set => (KeptItem(Slot.CurHp, AttrType.curHp) ?? actor.Attr.GetAttr(AttrType.curHp, 0)).Val = (int)value;
    }

    public float MaxHp => Kept(Slot.Hp, AttrType.Hp);
    /// <summary>The hero's attack also carries its typed and camp bonuses, fractions added to 1.</summary>
    public float Atk => Kept(Slot.Atk, AttrType.Atk) * actor.AtkBonusScale;
    public float Def => Kept(Slot.Def, AttrType.Def);
    public float Crt => Kept(Slot.Crt, AttrType.Crt);
    public float RCrt => Kept(Slot.RCrt, AttrType.RCrt);
    public float PCrt => Kept(Slot.PCrt, AttrType.PCrt);
    public float PRCrt => Kept(Slot.PRCrt, AttrType.PRCrt);
    public float Hit => Kept(Slot.Hit, AttrType.Hit);
    public float Mis => Kept(Slot.Mis, AttrType.Mis);
    public float Spd => Kept(Slot.Spd, AttrType.Spd);
    public float Critd => Kept(Slot.Critd, AttrType.Critd);
    public float RCritd => Kept(Slot.RCritd, AttrType.RCritd);
    public float Block => Kept(Slot.Block, AttrType.Block);
    public float Unblock => Kept(Slot.Unblock, AttrType.Unblock);
    public float PBlock => Kept(Slot.PBlock, AttrType.PBlock);
    public float PUnblock => Kept(Slot.PUnblock, AttrType.PUnblock);
    public float Str => Kept(Slot.Str, AttrType.Str);
    public float Unstr => Kept(Slot.Unstr, AttrType.Unstr);
    public float Broke => Kept(Slot.Broke, AttrType.Broke);
}

/// <summary>Monster searches the fighting code asks for; none is answered yet.</summary>
public class CommonCombat
{
    public static bool CheakInShadowViewMonster() => false;

    public static ActorBase? SearchNearestMonster(System.Numerics.Vector3 position, float distance) => null;
}
