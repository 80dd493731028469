/*
 * Boots a game for the shop tests and gives them short ways to its managers. Start has to run
 * first, because the properties look up the global app or the current context at each use and hold
 * nothing themselves. Tests then open panels, set the MDT balance and collect messages on that
 * same live game.
 */
using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.ShopScreens;

/// <summary>A booted game on the shipped content, stopped once its tables and player data are in.</summary>
internal static class ShopBed
{
    public static UiMgr Windows => Global.gApp.gUiMgr!;

    public static SystemMgr Sys => Global.gApp.gSystemMgr!;

    public static Vossa.Data.GameDatas Datas => Global.gApp.gGameData!;

    public static GameItemFactory Items => GameItemFactory.Of(GameContext.Current);

    public static BootedGame Start()
    {
        var game = new BootedGame();
        // Tables, player data and the hub are waited for together; the null-conditional covers
        // frames in which the data object does not exist yet.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.PassData.Get(100101) != null && Vossa.Hub.Sys != null);
        Sys.GetQuestMgr().AfterInit();
        // One seed, one draw.
        PlayerEnv.Current.Random = new RandomService(11);
        return game;
    }

    public static T Open<T>(string name, object? arg = null) where T : BaseUI
    {
        if (arg == null) Windows.OpenPanel(name);
        else Windows.OpenPanel(name, arg);
        return Windows.GetOpenPanelCompent<T>(name)!;
    }

    public static List<T> Listen<T>(int id)
    {
        var seen = new List<T>();
        Global.gApp.gMsgDispatcher!.AddListener<T>(id, seen.Add);
        return seen;
    }

    /// <summary>
    /// Applies only the difference through the item factory: holding 500, a target of 310 removes
    /// 190, and an equal amount changes nothing.
    /// </summary>
    public static void SetMdt(double amount)
    {
        var attr = Sys.GetBaseAttrMgr();
        var have = attr.GetMDT();
        if (amount > have) Items.AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, amount - have, 0));
        else if (amount < have) Items.ReduceItem(new ItemDTO(SpecialItemIdConstVal.MDT, have - amount, 0));
    }

    public static ManualClock Clock(BootedGame game) => (ManualClock)game.Host.Time.Clock;
}
