using Engine;

namespace Vossa;

/// <summary>
/// Processor "att" of the module "HeroManager": the hero attribute bag that equipment changes and
/// the player actor shares (hit points and revives written through either are read through both).
/// </summary>
public class processor_heroatt : processorbase
{
    public readonly AttrData _attr = new();
    public Player? player;

    /// <summary>The stored names of the hero's hit points and revives for this account.</summary>
    public static string bloodname => GameData.account.uid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_hp";

    public static string relifename => GameData.account.uid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_relifetimes";

    public processor_heroatt(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroRecordEvents.EVENT_HERO_INIT, HeroRecordEvents.EVENT_EQUIP_TAKEOFF, HeroRecordEvents.EVENT_EQUIP_WEAR,
            HeroManagerEvents.EVENT_GET_HERO_ATTR, HeroManagerEvents.EVENT_PLAYERATT_SAVE, HeroManagerEvents.EVENT_RELIFETIME_SAVE,
            HeroManagerEvents.EVENT_PLAYERDATA_GETMAXHP, HeroManagerEvents.EVENT_HERO_GETRELIFETIME,
        ]);
        HeroRecordEvents.On.EVENT_EQUIP_TAKEOFF(this, arg =>
        {
            if (arg is EquipBagItem off) _ = _attr - off.GetAttrData();
            return null;
        });
        HeroRecordEvents.On.EVENT_EQUIP_WEAR(this, arg =>
        {
            if (arg is EquipBagItem on) _ = _attr + on.GetAttrData();
            return null;
        });
        HeroManagerEvents.On.EVENT_GET_HERO_ATTR(this, () => _attr);
        HeroManagerEvents.On.EVENT_PLAYERATT_SAVE(this, arg =>
        {
            if (arg is int hp) _attr.GetAttr(AttrType.curHp, 0).Val = hp;
            return null;
        });
        HeroManagerEvents.On.EVENT_RELIFETIME_SAVE(this, arg =>
        {
            if (arg is int times) _attr.GetAttr(AttrType.relifeTime, 0).Val = times;
            return null;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_GETMAXHP(this, () => _attr.GetAttr(AttrType.Hp, 0).Val);
        HeroManagerEvents.On.EVENT_HERO_GETRELIFETIME(this, () => _attr.GetAttr(AttrType.relifeTime, 0).Val);
        HeroRecordEvents.On.EVENT_HERO_INIT(this, () =>
        {
            // Sent without the hero: the attributes start from the table alone.
            player = null;
            Rebuild();
            return null;
        });
        base.Register();
    }

    /// <summary>Every attribute of the table at its least value, full hit points and one revive.</summary>
    public void Rebuild()
    {
        _attr.Clear();
        foreach (var row in Config.Attribute.m_dicValues.Values) _attr.Add(new AttrItem(row.id, row.limit_min));
        var max = _attr.GetAttr(AttrType.Hp, 1);
        _attr.GetAttr(AttrType.curHp, 1).Val = max.Val;
        _attr.GetAttr(AttrType.relifeTime, 0).Val = 1;
        var hp = JsonValue.NewObject();
        hp["hp"] = _attr.GetAttr(AttrType.curHp, 0).Val;
        hp["maxhp"] = max.Val;
        HeroManagerEvents.Send.EVENT_PLAYERDATA_HPDATA(hp);
    }
}
