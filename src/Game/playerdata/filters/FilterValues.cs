using System.Globalization;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa.PlayerData.Filters;

/// <summary>What the condition kinds read of the player, always at the moment of the question.</summary>
public sealed class FilterValues
{
    /// <summary>Branch pass numbers of conditions count from this id.</summary>
    public const int BranchInitId = 400000;

    private readonly GameContext context;

    internal FilterValues(GameContext context) => this.context = context;

    private GameDatas Datas => PlayerConfig.Datas(context);

    // Ids and item types are cut toward zero; steps, branch numbers and list keys round half to even.
    private static int Cut(float value) => (int)value;

    private static int Round(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    public double Owned(float itemId) => GameItemFactory.Of(context).GetItem(Cut(itemId));

    public double Level => PlayerManagers.Of<BaseAttrMgr>(context).GetLevel();

    public double SumLoginDays => PlayerManagers.Of<MiscMgr>(context).GetSumLoginDayNum();

    public double ContinuousLoginDays => PlayerManagers.Of<MiscMgr>(context).GetContinousLoginDayNum();

    public double FirstPurchase => PlayerManagers.Of<MiscMgr>(context).FirstPurchase;

    public int InitPassId => PlayerManagers.Of<PassMgr>(context).InitPassId;

    public int CurPassId => PlayerManagers.Of<PassMgr>(context).GetCurPassId();

    /// <summary>Normal passes already won.</summary>
    public double Won => Serial() - 1;

    /// <summary>Normal passes won, plus the current one once it has been entered.</summary>
    public double Tried => Serial() - (PlayerManagers.Of<PassMgr>(context).GetCurEnterTimes() == 0 ? 1 : 0);

    private int Serial()
    {
        var init = InitPassId;
        return init > 0 ? CurPassId % init : CurPassId;
    }

    /// <summary>The n-th open weapon of a display list, asking the open state only as far as it must; none when the list ends first.</summary>
    public ItemItem? NthOpen(float listKey, float n)
    {
        if (!Datas.ShowOrderGun.TryGetValue(Round(listKey), out var list)) return null;
        var weapons = PlayerManagers.Of<WeaponMgr>(context);
        var count = 0;
        foreach (var row in list)
        {
            if (!weapons.GetWeaponOpenState(row)) continue;
            count++;
            if (count == n) return row;
        }
        return null;
    }

    /// <summary>How many weapons of a display list are open; 0 for a list that does not exist.</summary>
    public double OpenCount(float listKey)
    {
        if (!Datas.ShowOrderGun.TryGetValue(Round(listKey), out var list)) return 0;
        var weapons = PlayerManagers.Of<WeaponMgr>(context);
        return list.Count(weapons.GetWeaponOpenState);
    }

    /// <summary>The owned amount of every item of a type; 0 for a type without rows.</summary>
    public double TypeTotal(float itemType)
    {
        if (!Datas.ItemTypeMapData.TryGetValue(Cut(itemType), out var rows)) return 0;
        double total = 0;
        foreach (var row in rows) total += Owned(row.id);
        return total;
    }

    public bool CampStepFinished(float step) => PlayerManagers.Of<CampGuidMgr>(context).GetStepFinished(Round(step));

    public bool BranchEntered(float number) => PlayerManagers.Of<PassMgr>(context).CheckBranchPassEnterd(Round(number) + BranchInitId);

    /// <summary>The display name of an item; its id when the item table has no row.</summary>
    public string ItemName(float itemId) =>
        Datas.ItemData.Get(Cut(itemId))?.gamename ?? Cut(itemId).ToString(CultureInfo.InvariantCulture);

    /// <summary>A tips text filled with its arguments; numbers in general format.</summary>
    public string Text(int tipId, object[] args)
    {
        var text = Datas.GetTipsInCurLanguage(tipId);
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i] switch
            {
                float f => f.ToString(CultureInfo.InvariantCulture),
                double d => d.ToString(CultureInfo.InvariantCulture),
                _ => Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? string.Empty,
            };
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", arg, StringComparison.Ordinal);
        }
        return text;
    }
}
