/*
 * Keeps one attribute bag for the hero and answers the events that rebuild, change or read it.
 * EVENT_HERO_INIT has to come before the equipment and save events, because Rebuild empties the
 * bag and drops what they wrote. EVENT_GET_HERO_ATTR hands out the bag itself, not a copy, so a
 * change made by its receiver shows in later answers here.
 */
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

    /// <summary>
    /// Worked out anew at each read, so it follows a change of account: uid 42 gives
    /// "42_relifetimes".
    /// </summary>
    public static string relifename => GameData.account.uid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_relifetimes";

    public processor_heroatt(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_HERO_INIT, HeroManagerEvents.EVENT_EQUIP_TAKEOFF, HeroManagerEvents.EVENT_EQUIP_WEAR,
            HeroManagerEvents.EVENT_GET_HERO_ATTR, HeroManagerEvents.EVENT_PLAYERATT_SAVE, HeroManagerEvents.EVENT_RELIFETIME_SAVE,
            HeroManagerEvents.EVENT_PLAYERDATA_GETMAXHP, HeroManagerEvents.EVENT_HERO_GETRELIFETIME,
        ]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case HeroManagerEvents.EVENT_HERO_INIT:
                // An argument that is not a Player leaves player null, yet the bag is still
                // rebuilt.
                player = arg as Player;
                Rebuild();
                return null;
            case HeroManagerEvents.EVENT_EQUIP_TAKEOFF:
                // The operator's result is dropped, so the hero changes only through what the
                // operator does to _attr itself; wearing relies on the same.
                if (arg is EquipBagItem off) _ = _attr - off.GetAttrData();
                return null;
            case HeroManagerEvents.EVENT_EQUIP_WEAR:
                if (arg is EquipBagItem on) _ = _attr + on.GetAttrData();
                return null;
            case HeroManagerEvents.EVENT_GET_HERO_ATTR:
                return _attr;
            case HeroManagerEvents.EVENT_PLAYERATT_SAVE:
                // Only the current hit points are written, just as given; the maximum stays apart
                // in AttrType.Hp.
                if (HeroManagerEvents.Arg.EVENT_PLAYERATT_SAVE(arg) is int hp) _attr.GetAttr(AttrType.curHp, 0).Val = hp;
                return null;
            case HeroManagerEvents.EVENT_RELIFETIME_SAVE:
                if (HeroManagerEvents.Arg.EVENT_RELIFETIME_SAVE(arg) is int times) _attr.GetAttr(AttrType.relifeTime, 0).Val = times;
                return null;
            case HeroManagerEvents.EVENT_PLAYERDATA_GETMAXHP:
                return _attr.GetAttr(AttrType.Hp, 0).Val;
            case HeroManagerEvents.EVENT_HERO_GETRELIFETIME:
                return _attr.GetAttr(AttrType.relifeTime, 0).Val;
        }
        return base.ProcEvent(ev, arg);
    }

    /// <summary>Every attribute of the table at its least value, full hit points and one revive.</summary>
    public void Rebuild()
    {
        _attr.Clear();
        // The rows go in before the hit points are read, since the maximum comes from the Hp row's
        // limit_min. If that is 100, curHp becomes 100 whatever its own row says, and the event
        // sent at the end carries hp 100 and maxhp 100.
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
