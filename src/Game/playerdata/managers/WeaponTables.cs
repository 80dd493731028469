using System.Globalization;
using Engine;
using Vossa.Data;

namespace Vossa.PlayerData.Weapon;

/// <summary>
/// The start-up check of the weapon tables the upgrade screens walk: the step table must climb, every
/// step but the last must have an even price list, no main weapon may reach past the last step, and
/// every level below a weapon's top must have its price. Each bad row is logged by file and row.
/// </summary>
public static class WeaponTables
{
    public static List<string> Check(GameDatas datas)
    {
        var errors = new List<string>();
        var steps = datas.GunsStepUpConfig.items;
        for (var i = 0; i < steps.Count; i++)
        {
            var at = "GunsStepUp.json row " + I(i) + " (step " + I(steps[i].step) + ")";
            if (i > 0 && steps[i].maxLevel <= steps[i - 1].maxLevel) errors.Add(at + ": maxLevel " + I(steps[i].maxLevel) + " is not above the step before");
            if (i < steps.Count - 1 && steps[i].stepUpCost is not { Length: > 0 } cost) errors.Add(at + ": stepUpCost is empty, but a step follows");
            else if (i < steps.Count - 1 && steps[i].stepUpCost!.Length % 2 != 0) errors.Add(at + ": stepUpCost has an odd number of values");
        }
        var top = steps.Count > 0 ? steps[^1].maxLevel : 0;
        if (datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.BASE_MAIN_WEAPON, out var mains))
        {
            foreach (var row in mains)
            {
                if (row.name is not { } name) continue;
                var at = "Item.json row " + I(row.id) + " (" + name + ")";
                if (row.maxlv > top) errors.Add(at + ": maxlv " + I(row.maxlv) + " is above the last step's maxLevel " + I(top));
                for (var level = 1; level < Math.Min(row.maxlv, top); level++)
                {
                    if (datas.GunDataConfig.Get(level + 1) == null) break;
                    if (datas.GunDataConfig.Get(level)?.GetDoubleList(name + "_cost") is not { Length: >= 2 })
                    {
                        errors.Add("Guns_data.json level " + I(level) + ": no price pair in column " + name + "_cost");
                        break;
                    }
                }
            }
        }
        foreach (var e in errors) Log.Error(e);
        return errors;
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
