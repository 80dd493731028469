namespace Vossa;

/// <summary>
/// Processor "att" of the module "HeroManager": the hero's attribute bag. A role's login fills it
/// from the attribute table's lower limits; worn equipment adds its bonuses and taking it off
/// removes them.
/// </summary>
public class processor_heroatt : processorbase
{
    public AttrData _attr = new();

    /// <summary>The argument of the last role start (its sender gives none).</summary>
    public object? player;

    public processor_heroatt(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(HeroManagerEvents.EVENT_HERO_INIT);
        eventlist.Add(HeroManagerEvents.EVENT_EQUIP_TAKEOFF);
        eventlist.Add(HeroManagerEvents.EVENT_EQUIP_WEAR);
        eventlist.Add(HeroManagerEvents.EVENT_GET_HERO_ATTR);
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case HeroManagerEvents.EVENT_HERO_INIT:
                player = arg;
                Rebuild();
                break;
            case HeroManagerEvents.EVENT_EQUIP_TAKEOFF:
                if (arg is EquipBagItem off) Change(off.GetAttrData(), -1);
                break;
            case HeroManagerEvents.EVENT_EQUIP_WEAR:
                if (arg is EquipBagItem on) Change(on.GetAttrData(), 1);
                break;
            case HeroManagerEvents.EVENT_GET_HERO_ATTR:
                return _attr;
        }
        return null;
    }

    private void Rebuild()
    {
        _attr.Clear();
        foreach (var row in Config.Attribute.m_dicValues.Values) _attr.Add(new AttrItem(row.id, row.limit_min));
        int hp = _attr.GetAttr("hp", 1).Val;
        _attr.GetAttr("curHp", 1).Val = hp;
        _attr.GetAttr("relifeTime", 1).Val = 1;
    }

    private void Change(AttrData bonus, int sign)
    {
        if (sign > 0) _attr += bonus;
        else _attr -= bonus;
    }
}
