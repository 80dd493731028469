using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;
using Vossa.UI.Camp;

namespace Game.Tests.Camp;

/// <summary>The camp buff screen on the shipped content: opened from the camp site, a buff picked and raised.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampBuffScreenTests : FrameworkTest
{
    private static UiMgr Ui => CampScreensTests.Ui;

    private static SystemMgr Sys => CampScreensTests.Sys;

    private static GameItemFactory Factory => CampScreensTests.Factory;

    private static int Hearts => (int)Factory.GetItem(SpecialItemIdConstVal.RED_HEART);

    private static BootedGame Boot()
    {
        var game = CampScreensTests.Boot();
        CampScreensTests.Arrive("Npc_boy", 1);
        // The booted player has not run the camp's start-up pass; its buff step makes the records.
        Sys.GetNpcMgr().InitCampBuff(false);
        Sys.GetNpcMgr().ResetNpcAtkLevel();
        return game;
    }

    private static void Frames(BootedGame game) => CampScreensTests.Frames(game);

    private static void SetHearts(int hearts)
    {
        Factory.ReduceItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, Hearts, BehaviorTypeConstVal.OPT_CAMP_BUFF_UPGRADE));
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, hearts, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    }

    /// <summary>The camp tab, then its buff button: the buff screen as the player reaches it.</summary>
    private static CampBUFF OpenBuffs(BootedGame game)
    {
        CampScreensTests.OpenCampsite(game).m_Buff!.Press();
        Frames(game);
        return Ui.GetOpenPanelCompent<CampBUFF>(WindowConfig.CampBUFF)!;
    }

    private static Engine.UI.Text Row(CampBUFF window, string key) =>
        window.Buttons.Single(b => b.key == key).button!.Node.Find("t")!.GetComponent<Engine.UI.Text>()!;

    [Fact]
    public void The_buff_button_opens_the_screen_with_a_row_per_buff_and_its_close_and_mask_close_it()
    {
        using var game = Boot();
        var window = OpenBuffs(game);
        Assert.NotNull(window);
        foreach (var (key, _) in window.Buttons)
            Assert.StartsWith(Vossa.Hub.Tip(Global.gApp.gGameData!.GetCampBuffById(key)!.name), Row(window, key).Value);
        // The residents' buff is picked first: its level follows the NPCs, so it offers no button.
        var detail = window.m_ItemDetail!.item!;
        Assert.Equal(Vossa.Hub.Tip(CampBuffs.TipFollowsNpcs), detail.m_unlockTips!.Value);
        Assert.False(detail.m_Button!.Node.ActiveSelf);

        window.m_maskBtn!.Press();
        Frames(game);
        Assert.False(Ui.CheckPanelExit(WindowConfig.CampBUFF));
        OpenBuffs(game).m_CloseBtn!.Press();
        Frames(game);
        Assert.False(Ui.CheckPanelExit(WindowConfig.CampBUFF));
    }

    [Theory]
    // buff, level before, hearts owned, level after, the tip shown
    [InlineData("buff_atk", 0, 200, 1, CampBuffs.TipRaised)]        // the unlock costs the row's unlockCost
    [InlineData("buff_atk", 0, 199, 0, CampDetails.TipShort)]
    [InlineData("buff_atk", 1, 5, 2, CampBuffs.TipRaised)]           // a level costs that level's price
    [InlineData("buff_atk", 10, 1000, 10, CampBuffs.TipTop)]
    [InlineData("buff_Beheading", 1, 1000, 1, CampBuffs.TipNeedsCamp)] // camp level 2 wanted
    [InlineData("buff_atkNpc", 1, 1000, 1, CampBuffs.TipFollowsNpcs)]
    public void The_detail_button_raises_the_picked_buff_only_when_the_camp_and_the_hearts_allow(string key, int before, int hearts, int after, int tip)
    {
        using var game = Boot();
        var tips = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, tips.Add);
        Global.gApp.gMsgDispatcher!.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => tips.Add(id));
        var npc = Sys.GetNpcMgr();
        var window = OpenBuffs(game);
        npc.CampBuffMap[key].level = before;
        SetHearts(hearts);
        var pay = hearts - (after > before ? (int)npc.CampBuffPrice(key)!.Value.num : 0);

        window.Buttons.Single(b => b.key == key).button!.Press();
        Frames(game);
        // The script asks for the raise whatever the button shows; the rules refuse what is not allowed.
        CampScripts.RaiseBuff();
        Frames(game);

        Assert.Equal(after, npc.CampBuffMap[key].level);
        Assert.Equal(pay, Hearts);
        Assert.Contains(tip, tips);
        Assert.Equal(Vossa.Hub.Tip(CampDetails.TipLevel, after.ToString(System.Globalization.CultureInfo.InvariantCulture)), window.m_ItemDetail!.item!.m_level!.Value);
        // What was paid for is on the disk before the tip says so.
        if (after > before) Assert.Null(((IQueuedWrite)npc).QueuedSince);
    }

    [Fact]
    public void A_raised_attack_buff_gives_the_next_fight_its_level_value_and_the_row_shows_it()
    {
        using var game = Boot();
        var npc = Sys.GetNpcMgr();
        var window = OpenBuffs(game);
        npc.CampBuffMap["buff_atk"].level = 0;
        SetHearts(1000);
        Assert.Equal([1f], npc.GetBuffParam("buff_atk")!);

        window.m_buff_atk!.Press();
        Frames(game);
        window.m_ItemDetail!.item!.m_Button!.Press();
        Frames(game);
        window.m_ItemDetail.item.m_Button.Press();
        Frames(game);

        Assert.Equal(2, npc.CampBuffMap["buff_atk"].level);
        Assert.Equal([1.05f], npc.GetBuffParam("buff_atk")!);
        Assert.Contains("+5%", Row(window, "buff_atk").Value);
    }

    [Theory]
    [InlineData("buff_atk", 1.05f, "+5%")]
    [InlineData("buff_fireSpeed", 1f, "+0%")]
    [InlineData("buff_Beheading", 10f, "10")]
    public void A_buff_value_reads_as_a_percentage_for_multipliers_and_as_its_number_otherwise(string key, float value, string shown) =>
        Assert.Equal(shown, CampBuffs.Value(key, [value]));
}
