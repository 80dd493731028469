/*
 * Extends a bag entry with an enhancement level and two attribute lists, and computes attribute
 * values from the config tables. The static methods need no entry: they go from the item id to its
 * equipment row, build column names from the attribute key, and place a roll between the minimum
 * and maximum columns. Ratios, factors and weights are in ten-thousandths. The int variants cut
 * off the fraction of the float result.
 */
namespace Vossa;

/// <summary>An equipment entry with its enhancement level and attributes.</summary>
public class EquipBagItem : BaseBagItem
{
    public int _nLevel;

    public List<AttrItem> _baseAttr;

    public List<AttrItem> _randomAttr;

    public EquipBagItem(int uid, int tid, int count, int bagType, int level, List<AttrItem> baseAttr, List<AttrItem> randomAttr)
        : base(uid, tid, count, bagType)
    {
        _nLevel = level;
        _baseAttr = baseAttr;
        _randomAttr = randomAttr;
    }

    public AttrData GetAttrData()
    {
        // Copies, so a bag that takes these items in never writes through to the item's own bonuses.
        var data = new AttrData();
        foreach (var a in _baseAttr) data.Add(new AttrItem(a.Key, a.Val));
        foreach (var a in _randomAttr) data.Add(new AttrItem(a.Key, a.Val));
        return data;
    }

    public static float GetEquipBaseAttrFVal(int itemId, int level, string key, int ratio)
    {
        var equip = Config.ItemEquip.GetData(itemId);
        if (equip == null)
        {
            Logger.LogError("找不到装备" + itemId);
            return 0;
        }
        var attr = Config.EquipAttr.GetData(equip.equipAttr);
        // A missing attribute row is not logged as a missing equipment row is: its columns simply
        // read 0.
        var min = Column(attr, "base_" + key + "_min");
        var max = Column(attr, "base_" + key + "_max");
        // Ratio 0 gives the minimum and 10000 the maximum: with 100 to 200 and ratio 2500 the roll
        // is 125.
        var rolled = min + ratio / 10000f * (max - min);
        var enh = GetBaseAttrParm(level, key) / 10000f;
        var weight = Column(Config.EquipTypeParm.GetData(equip.type_parm), "base_" + key) / 10000f;
        // Enhancement is added on top and scales the middle of the range, not the roll, so two
        // pieces of one template gain the same from a level. With 100 to 200, roll 125, enh 0.5
        // and weight 1 the result is 75 + 125 = 200. The halving is integer division, so 101 and
        // 200 give 150.
        return enh * ((min + max) / 2) + rolled * weight;
    }

    public static int GetEquipBaseAttrVal(int itemId, int level, string key, int ratio) => (int)GetEquipBaseAttrFVal(itemId, level, key, ratio);

    public static float GetEquipRandomAttrFVal(int itemId, string key, int ratio, int attrLevel)
    {
        var equip = Config.ItemEquip.GetData(itemId);
        if (equip == null)
        {
            Logger.LogError("找不到装备" + itemId);
            return 0;
        }
        var attr = Config.EquipAttr.GetData(equip.equipAttr);
        var min = Column(attr, key + "_min");
        var max = Column(attr, key + "_max");
        var rolled = min + ratio / 10000f * (max - min);
        var factor = GetRandomAttrParm(key, attrLevel) / 10000f;
        var weight = Column(Config.EquipTypeParm.GetData(equip.type_parm), key) / 10000f;
        // Here the level factor multiplies the roll, so a missing parameter row makes the whole
        // value 0, where the base value would keep its rolled part. Roll 125, factor 1.2 and
        // weight 0.5 give 75.
        return factor * rolled * weight;
    }

    public static int GetEquipRandomAttrVal(int itemId, string key, int ratio, int attrLevel) => (int)GetEquipRandomAttrFVal(itemId, key, ratio, attrLevel);

    public static int GetBaseAttrParm(int level, string key) => Column(Config.EquipBaseAttrParm.GetData(level), "base_" + key);

    public static int GetRandomAttrParm(string key, int attrLevel) => Column(Config.EquipAttrParm.GetData(attrLevel), key);

    // A missing row or column reads 0.
    private static int Column<T>(T? row, string name) where T : class =>
        row == null ? 0 : ReflectionUtil.GetValueByField<T, int>(name, row);
}
