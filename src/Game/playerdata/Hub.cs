using System.Globalization;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>What the hub's screens read of the game: tables, tips texts, player data and the messenger.</summary>
internal static class Hub
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GameDatas Datas => PlayerConfig.Datas(GameContext.Current);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static SystemMgr? Sys => GameContext.Current.Find<Vossa.DataMgr.SystemMgr>();

    public static string Tip(int id) => TipTexts.Tip(id);

    /// <summary>A tips text with its {0}, {1}... filled (see <see cref="TipTexts.Tip(int, string[])"/>).</summary>
    public static string Tip(int id, params string[] args) => TipTexts.Tip(id, args);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The amount of one of the hub's items, from the player's save. The currencies are read from the
    /// attribute record itself: the shipped item table holds other rows under some of their ids, so the
    /// item store would answer for those rows instead.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static double Item(int id)
    {
        if (Sys is not { } sys) return 0;
        var attr = sys.GetBaseAttrMgr();
        if (id == SpecialItemIdConstVal.GOLD) return attr.GetGold();
        if (id == SpecialItemIdConstVal.DIAMOND) return attr.GetDiamond();
        if (id == SpecialItemIdConstVal.ENERGY) return attr.GetEnergy();
        if (id == SpecialItemIdConstVal.MDT) return attr.GetMDT();
        if (id == SpecialItemIdConstVal.RED_HEART) return attr.GetHeart();
        if (Datas.ItemData.Get(id) == null) return sys.GetWeaponMgr().GetChip(id)?.num ?? 0;
        return GameItemFactory.Of(GameContext.Current).GetItem(id);
    }

    public static int ConfigInt(string key, int fallback) => PlayerConfig.Int(Datas, key, fallback);

    public static string? ConfigText(string key) => PlayerConfig.Text(Datas, key);

    public static string[] ConfigTexts(string key) => PlayerConfig.Texts(Datas, key);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void Broadcast(int id) => GameContext.Current.Find<MsgDispatcher>()?.Broadcast(id);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void ShowTip(int id) => GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.ShowGameTipsByID, id);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void ShowTip(int id, string param) => GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.ShowGameTipsByIDAndParam, id, param);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void ShowText(string text) => GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.ShowGameTipsByStr, text);

    /// <summary>
    /// The experience gained inside the current level and the span of that level: the hero-level
    /// table holds the total experience needed to finish each level, so a level begins where the one
    /// below it ends.
    /// </summary>
    public static (double Gained, double Span) LevelProgress(int level, double exp)
    {
        var rows = Datas.HeroDataConfig;
        double need = rows.Get(level)?.expRequire ?? 0;
        double start = level <= 1 ? 0 : rows.Get(level - 1)?.expRequire ?? 0;
        return (exp - start, need - start);
    }
}
