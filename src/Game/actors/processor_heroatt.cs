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
        _attr.values.Clear();
        foreach (var row in Config.Attribute.m_dicValues.Values) _attr.Add(new AttrItem(row.id, row.limit_min));
        int hp = GetAttr("hp", 1);
        GetAttr("curHp", 1);
        _attr.values["curHp"] = hp;
        _attr.values["relifeTime"] = 1;
    }

    // A missing key is made with the fallback, so a later change finds it.
    private int GetAttr(string key, int fallback)
    {
        if (!_attr.values.TryGetValue(key, out var value)) _attr.values[key] = value = fallback;
        return value;
    }

    private void Change(AttrData bonus, int sign)
    {
        foreach (var (key, value) in bonus.values) _attr.values[key] = _attr.values.GetValueOrDefault(key) + sign * value;
    }
}
