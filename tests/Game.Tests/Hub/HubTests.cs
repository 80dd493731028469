/*
 * Boots the shipped game headlessly through BootedGame and drives the hub window as a player
 * would: tab clicks, key presses, messages and saved figures. Most tests start from Open, which
 * waits for the tables, opens the hub and hands back the game together with the hub component; the
 * test then owns the game and disposes it. State is reached through the global app object, so a
 * game must be booted before the Ui or Attr shortcuts are used. Results are read from the hub's
 * own texts, nodes and indices, or from messages that Tips collects. Frames advance only when a
 * test runs them, which makes timing part of each check.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hub;

/// <summary>The hub and its windows on the shipped content, booted like the program.</summary>
public sealed class HubTests : FrameworkTest
{
    /// <summary>
    /// Looked up on each use instead of cached, because a test may boot a second game, as the
    /// restart test does.
    /// </summary>
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static Vossa.DataMgr.BaseAttrMgr Attr => Global.gApp.gSystemMgr!.GetBaseAttrMgr();

    // Boots the game, lets the tables load, and opens the hub.
    private static (BootedGame Game, CommonUI Hub) Open(params string[] events)
    {
        var game = new BootedGame(events);
        // Both conditions matter: the tips table and the general settings can become ready in
        // different frames, and a hub opened before either would be built on missing rows.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.GeneralConfigData.Get("LanguageList") != null);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        // One frame runs so that work the window leaves to its first update is done before a test
        // looks at it.
        game.Host.RunFrame(0.02f);
        return (game, Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!);
    }

    /// <summary>
    /// Returns a live list that the listeners keep filling, so it must be called before the action
    /// under test. Tips sent earlier are not in it. For the message with a parameter, only the id
    /// is kept.
    /// </summary>
    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        Global.gApp.gMsgDispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => shown.Add(id));
        return shown;
    }

    [Fact]
    public void The_hub_opens_on_the_main_page_with_the_figures_of_the_save()
    {
        var game0 = new BootedGame();
        using (game0)
        {
            game0.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0);
            // The figures go in before the panel opens, and no message is broadcast here, so the
            // counters have to read the save while the hub is opening.
            Attr.SetGold(12345);
            Attr.SetDiamond(42);
            Ui.OpenPanel(WindowConfig.CommonPanel);
            var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

            Assert.True(Ui.CheckPanelExit(WindowConfig.MainPanel));
            // Index 2 is the main page's tab; the other tests lean on this as the starting
            // position.
            Assert.Equal(2, hub.m_button!.SelectedIndex);
            Assert.False(hub.m_RedHeartNode!.ActiveSelf);
            Assert.Equal(UiTools.FormateMoney(12345), hub.m_Cointxt!.Value);
            Assert.Equal("42", hub.m_Moneytxt!.Value);
            Assert.Equal("LV\uFF1A" + Attr.GetLevel(), hub.m_level!.Value);
            Assert.Equal("Battle", hub.m_combat!.Node.Find("name")!.GetComponent<Text>()!.Value);
            Assert.Empty(Lines(LogType.Exception));
        }
    }

    [Fact]
    public void After_a_restart_on_the_same_folder_every_counter_shows_the_saved_figures()
    {
        string data;
        int level;
        double energy;
        using (var first = new BootedGame())
        {
            data = first.Data;
            // More than two rows are required because the code below reads rows[1] and rows[2]; a
            // looser wait could index past a table that is still empty.
            first.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.HeroDataConfig.items.Count > 2);
            var factory = Vossa.DataMgr.GameItemFactory.GetInstance();
            foreach (var (id, num) in new[] { (SpecialItemIdConstVal.GOLD, 12345), (SpecialItemIdConstVal.DIAMOND, 42), (SpecialItemIdConstVal.MDT, 17), (SpecialItemIdConstVal.ENERGY, 40) })
                Assert.True(factory.AddItem(new ItemDTO(id, num, 0)), "grant " + id);
            // The shipped item table has no weapon-chip row, so the counter reads the weapon record's chip map.
            var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
            // The map is keyed by the id as text, so the invariant culture keeps the key the same
            // on every machine. Writing to the map bypasses the item factory, hence the explicit
            // SaveData call after it.
            weapons.GetData()!.chipMap[SpecialItemIdConstVal.WEAPON_CHIP.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new ItemDTO(SpecialItemIdConstVal.WEAPON_CHIP, 33, 0);
            weapons.SaveData();
            // Half way through the third level.
            var rows = Global.gApp.gGameData!.HeroDataConfig.items;
            level = rows[2].level;
            // expRequire is a running total, so the midpoint of two neighbouring rows is half a
            // level. With totals of 100 and 300, the value set is 200, and (200 - 100) / (300 -
            // 100) gives the 0.5 expected of the bar after the restart.
            Attr.ResetLevel((rows[1].expRequire + rows[2].expRequire) / 2.0);
            // Above the cap, so no recovery can change it before it is shown.
            energy = Attr.GetEnergy();
            Assert.True(energy > Vossa.Hub.ConfigInt(GeneralConfigConstVal.ENERGY_LIMIT, 0));
            first.Host.Quit();
            // Must be set before the using block disposes the first game, since the second boot
            // reads the same data folder.
            first.KeepData = true;
        }

        // The same folder with a fresh game: nothing is granted from here on, so whatever the
        // counters show has come from disk.
        using var game = new BootedGame(new LaunchOptions { Headless = true }, data);
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.HeroDataConfig.items.Count > 2);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        game.Host.RunFrame(0.02f);
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

        Assert.Equal("LV\uFF1A" + level, hub.m_level!.Value);
        Assert.Equal(0.5f, hub.m_exp!.FillAmount, 3);
        Assert.Equal(UiTools.FormateMoney(12345), hub.m_Cointxt!.Value);
        Assert.Equal(UiTools.FormateMoney(42), hub.m_Moneytxt!.Value);
        Assert.Equal(UiTools.FormateMoney(17), hub.m_MDTtxt!.Value);
        Assert.Equal(UiTools.FormateMoney(33), hub.m_WCtxt!.Value);
        // The counter shows the current energy, a slash and then more text; only the part up to
        // the slash is compared.
        Assert.StartsWith(energy + "/", hub.m_Energytxt!.Value, StringComparison.Ordinal);
        Assert.Empty(Lines(LogType.Exception));
    }

    [Theory]
    [InlineData(0, "ShopUI")]
    [InlineData(1, "WeaponUI")]
    [InlineData(3, "SkillUI")]
    [InlineData(2, "MainPanel")]
    public void Each_open_tab_opens_its_page_and_closes_the_last(int index, string page)
    {
        var (game, hub) = Open();
        using (game)
        {
            // The hub already stands on tab 2, so the row for index 2 checks that choosing the
            // current tab leaves its page open.
            hub.m_button!.OnTabClick(index);
            Assert.True(Ui.CheckPanelExit(page));
            Assert.Equal(page, hub.m_CurPannel);
            // Exactly one of the known pages may be open, which proves both that the new page came
            // up and that the former one went away.
            Assert.Single(CommonUI.Pages, p => Ui.CheckPanelExit(p));

            // No two of the page's texts share a line (the weapon page's backpack under its note).
            game.Host.RunFrame(0.02f);
            var texts = new List<Text>();
            Ui.GetPanelCompent(page)!.Node.GetComponentsInChildren(false, texts);
            // Empty texts draw nothing, so their boxes may lie anywhere and are left out.
            var boxes = texts.Where(t => t.Value.Length > 0).Select(t => (t.Node.Name, Box: t.RectTransform.WorldBounds)).ToList();
            foreach (var a in boxes)
            foreach (var b in boxes)
                if (a.Name != b.Name && a.Box.Intersect(b.Box) is { Width: > 0.5f, Height: > 0.5f })
                    Assert.Fail(page + ": \"" + a.Name + "\" " + a.Box + " lies over \"" + b.Name + "\" " + b.Box);
        }
    }

    [Fact]
    public void The_locked_camp_tab_shows_its_lock_and_refuses_with_a_tip()
    {
        var (game, hub) = Open();
        using (game)
        {
            var tips = Tips();
            // Moving to the shop first gives the refusal something to preserve: the index must
            // stay at 0, which is neither the refused 4 nor the starting 2.
            hub.m_button!.OnTabClick(0);
            hub.m_button.OnTabClick(4);

            Assert.True(hub.m_role!.m_Lockimg!.Node.ActiveSelf);
            Assert.Equal(new[] { CommonUI.LockedCampTip }, tips);
            Assert.Equal(0, hub.m_button.SelectedIndex);
            Assert.True(Ui.CheckPanelExit(WindowConfig.ShopPanel));
            Assert.False(Ui.CheckPanelExit(WindowConfig.CampsiteUI));
        }
    }

    [Fact]
    public void The_tab_markers_follow_the_weapon_skill_and_camp_managers()
    {
        var (game, hub) = Open();
        using (game)
        {
            var sys = Global.gApp.gSystemMgr!;
            var datas = Global.gApp.gGameData!;
            // A fresh player: no gold for a raise, no skill upgrade due.
            hub.UIFresh();
            Assert.False(hub.m_weapon!.m_CanUpgrade!.ActiveSelf);
            Assert.False(hub.m_skill!.m_CanUpgrade!.ActiveSelf);

            // A weapon seen for the first time, and gold enough for every raise.
            var pet = datas.ItemTypeMapData[ItemTypeConstVal.PET].First(r => r.name != null).name!;
            sys.GetWeaponMgr().SetWeaponOpenState(pet, WeaponStateConstVal.NEW);
            Attr.SetGold(1e12);
            // Skill upgrades depend on the level, so the experience is raised as well as the gold.
            // The markers are then recomputed by the UIFresh call that follows.
            Attr.ResetLevel(1e12);
            hub.UIFresh();
            Assert.True(hub.m_weapon.m_Newbg!.Node.ActiveSelf);
            // Compared with the manager's own answer, not a fixed value, so a change in the weapon
            // prices does not break the test.
            Assert.Equal(sys.GetWeaponMgr().CanUpdateWeapon(ItemTypeConstVal.BASE_MAIN_WEAPON), hub.m_weapon.m_CanUpgrade.ActiveSelf);
            Assert.True(hub.CanUpdateSkill());
            Assert.True(hub.m_skill.m_CanUpgrade.ActiveSelf);

            // The weapon page shows the news itself, so its tab marker goes while it is current.
            hub.m_button!.OnTabClick(1);
            Assert.False(hub.m_weapon.m_Newbg.Node.ActiveSelf);

            // Markers come and go on the one view of each tab; nothing is copied.
            var views = new List<CommonUITabView>();
            // Inactive nodes are included, so a hidden copy would be counted too. Five distinct
            // types and five views in total mean one view per tab; a duplicate would make the
            // total 6 while the types stayed at 5.
            hub.Node.GetComponentsInChildren(true, views);
            Assert.Equal(5, views.Select(v => v.GetType()).Distinct().Count());
            Assert.Equal(5, views.Count);

            // Upgrades used up to what the level allows: no skill marker, whatever the skills say.
            int a = Vossa.Hub.ConfigInt(GeneralConfigConstVal.LEVEL_SKILL_TIMES, 1);
            while (sys.GetSkillMgr().GetTimes() < Attr.GetLevel() / a * a) sys.GetSkillMgr().SetTimes();
            // The loop has raised the used times to the level rounded down to a multiple of the
            // step. At level 7 with a step of 3, 7 / 3 * 3 is 6, so the sixth use ends the loop
            // and no upgrade is left.
            Assert.False(hub.CanUpdateSkill());
        }
    }

    // quest state, the bound drop record's place (-1 none), drops waiting on it, the page shown, marker shown
    [Theory]
    [InlineData(1, 0, 0, 2, false)]
    [InlineData(2, -1, 0, 2, true)]
    [InlineData(1, 0, 3, 2, true)]
    [InlineData(1, 5, 3, 2, false)]
    [InlineData(1, -1, 3, 2, false)]
    [InlineData(1, 0, 3, 4, false)]
    public void The_camp_tab_has_news_for_a_reward_ready_or_drops_waiting_on_a_quest_npc(int state, int heart, int drops, int page, bool shown)
    {
        var (game, hub) = Open();
        using (game)
        {
            var sys = Global.gApp.gSystemMgr!;
            var passes = sys.GetPassMgr();
            // The camp is locked for a new player, so the current pass is moved well beyond the
            // first. The next assertion guards this precondition; with the camp closed, the rows
            // expecting no marker would prove nothing.
            passes.SetCurPassId(passes.InitPassId + 50);
            Assert.True(hub.GetCampSystemOpen());
            var npc = sys.GetNpcMgr().GetData()!;
            // A quest in state 1 with no bound drop record gives no news by itself, so the outcome
            // rests on the second quest, and the search has to go past the first entry.
            npc.npcQuestList.Add(new NpcQuestItemDTO { npcId = "a", npcQuestId = 1, state = 1, lockRedHeartIndex = -1 });
            npc.npcQuestList.Add(new NpcQuestItemDTO { npcId = "b", npcQuestId = 2, state = state, lockRedHeartIndex = heart });
            // This record is the one at place 0. A quest bound to place 5 therefore points beyond
            // the list, and the expected result is no marker instead of an exception.
            npc.npcRedHeartList.Add(new NpcRedHeartItemDTO { npcId = "b", curDropResNum = drops });
            // The index is set directly, without opening a page. Page 4 is the camp itself, where
            // the marker stays hidden even though drops are waiting.
            hub.m_CurPannelIndex = page;
            hub.FreshCampNewsImp();
            Assert.Equal(shown, hub.m_role!.m_newHas!.Node.ActiveSelf);
            Assert.Equal(shown, hub.m_role.m_NpcIcon!.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_new_player_is_shown_the_fight_button_and_pressing_it_finishes_the_step()
    {
        var (game, hub) = Open();
        using (game)
        {
            var guide = Global.gApp.gSystemMgr!.GetNewbieGuideMgr();
            var page = Ui.GetOpenPanelCompent<HubPage>(WindowConfig.MainPanel)!;
            var fight = page.Node.Find("panel/fight")!.GetComponent<NewbieGuideButton>()!;
            Assert.Equal(("btn_fight", "1"), (fight.Param, string.Join(",", fight.NewbieGuideIds)));
            // Sixty frames of 0.02 make 1.2 seconds of game time, during which the guide gets to
            // start its first step.
            for (var i = 0; i < 60; i++) game.Host.RunFrame(0.02f);

            // The first row of the shipped chain runs, and its hand lies over the fight button.
            Assert.Equal(1, guide.GetCurGuideId());
            Assert.Equal(true, ManagerBase.DispMessage("EVENT_GAMEMANAGER_ISHAVEGUIDE"));
            // The press goes through the guide button component, which is what marks step 1 as
            // finished; the guide then reports that none is running.
            fight.OnClick();
            Assert.Equal(WeaponStateConstVal.EXIST, guide.State(1));
            Assert.Equal(false, ManagerBase.DispMessage("EVENT_GAMEMANAGER_ISHAVEGUIDE"));

            // The tabs carry their hooks too; the hub hands them to the guide, which offers the
            // weapon chain only once its condition holds.
            Assert.Equal("btn_weapon", hub.m_weapon!.Node.GetComponent<NewbieGuideButton>()!.Param);
            hub.CheckNewbieButton();
            Assert.NotEqual(11, guide.GetCurGuideId());
        }
    }

    [Fact]
    public void Reward_icons_hold_the_counter_until_the_last_one_arrives()
    {
        var (game, hub) = Open();
        using (game)
        {
            // The effect layer has to be open before the broadcasts, because it is the listener
            // that turns a reward message into flying icons.
            Ui.OpenPanel(WindowConfig.RewardEffectUi);
            var layer = Ui.GetOpenPanelCompent<RewardEffectUi>(WindowConfig.RewardEffectUi)!;
            var d = Global.gApp.gMsgDispatcher!;
            Attr.SetGold(100);
            d.Broadcast(MsgIds.GoldChanged, 100.0);
            // Neither a gold amount of 0.5 nor the id 12345 may start icons for gold. The lock
            // entry staying true means the counter is still free to follow gold messages.
            d.Broadcast(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.GOLD, 0.5, Vector3.Zero);
            d.Broadcast(MsgIds.ShowRewardGetEffect, 12345, 3.0, Vector3.Zero);
            Assert.True(hub.m_idEndLock[SpecialItemIdConstVal.GOLD]);

            d.Broadcast(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.GOLD, 2.0, Vector3.Zero);
            d.Broadcast(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.GOLD, -1.0, Vector3.Zero);
            var most = layer.m_RewardEffectNum;
            Assert.True(most >= 1);
            // An amount of 2 sends at most two icons and -1 sends the full number. If the layer's
            // limit is 5, the count is 2 + 5 = 7; if it is 1, the count is 1 + 1 = 2.
            Assert.Equal(Math.Min(2, most) + most, layer.m_IdEffectCountDic[SpecialItemIdConstVal.GOLD]);
            Assert.False(hub.m_idEndLock[SpecialItemIdConstVal.GOLD]);
            Attr.SetGold(500);
            d.Broadcast(MsgIds.GoldChanged, 500.0);
            // The gold is already 500, but the counter keeps the earlier 100 while icons are in
            // flight.
            Assert.Equal(UiTools.FormateMoney(100), hub.m_Cointxt!.Value);

            game.RunUntil(() => layer.m_IdEffectCountDic[SpecialItemIdConstVal.GOLD] == 0, 600);
            Assert.True(hub.m_idEndLock[SpecialItemIdConstVal.GOLD]);
            Assert.Equal(UiTools.FormateMoney(500), hub.m_Cointxt.Value);
            var flying = new List<RewardEffectUi_RewardItem>();
            // Inactive nodes are skipped here, so icons that have landed and been switched off do
            // not count as flying.
            layer.Node.GetComponentsInChildren(false, flying);
            Assert.Empty(flying);
        }
    }

    [Fact]
    public void An_unknown_tab_says_so_and_really_shows_the_main_page()
    {
        var (game, hub) = Open();
        using (game)
        {
            var tips = Tips();
            // Starts from the weapon page so that falling back to the main page is a real change.
            // Had the hub stayed on tab 2, the test would pass without any page being shown.
            hub.m_button!.OnTabClick(1);
            Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.CommonUIIndexChange, 7);

            Assert.Equal(new[] { CommonUI.NoSuchPageTip }, tips);
            Assert.True(Ui.CheckPanelExit(WindowConfig.MainPanel));
            Assert.False(Ui.CheckPanelExit(WindowConfig.WeaponPanel));
            Assert.Equal(2, hub.m_CurPannelIndex);
            Assert.Equal(2, hub.m_button.SelectedIndex);
        }
    }

    [Fact]
    public void The_tab_ease_runs_on_unscaled_time_even_while_the_game_is_paused()
    {
        var (game, hub) = Open();
        using (game)
        {
            // A long frame lets the ease started by opening the hub run out, so the position read
            // next is the tab's resting place.
            game.Host.RunFrame(0.5f);
            var shop = RectTransform.Of(hub.m_shop!.Node);
            float from = shop.AnchoredPosition.Y;
            game.Host.Time.TimeScale = 0f;
            hub.m_button!.OnTabClick(0);
            game.Host.RunFrame(0.15f);
            // The ease lasts 0.3 seconds and follows a sine. At 0.15 the angle is half of a
            // quarter turn, so the tab has risen 10 * 0.707, about 7.07; at 0.3 it has risen the
            // full 10.
            Assert.Equal(from + 10f * MathF.Sin(MathF.PI / 4), shop.AnchoredPosition.Y, 2);
            game.Host.RunFrame(0.15f);
            Assert.Equal(from + 10f, shop.AnchoredPosition.Y, 3);
            Assert.Empty(hub.m_button.mTweenings);
        }
    }

    [Fact]
    public void A_gold_message_while_gold_is_frozen_waits_for_the_release()
    {
        var (game, hub) = Open();
        using (game)
        {
            var before = hub.m_Cointxt!.Value;
            // Passing false freezes the gold counter. The later call with both flags true releases
            // it and also redraws it, since no further gold message is sent.
            hub.UnLockById(SpecialItemIdConstVal.GOLD, false, false);
            Attr.SetGold(777);
            Global.gApp.gMsgDispatcher!.Broadcast<double>(MsgIds.GoldChanged, 777);
            Assert.Equal(before, hub.m_Cointxt.Value);
            hub.UnLockById(SpecialItemIdConstVal.GOLD, true, true);
            Assert.Equal("777", hub.m_Cointxt.Value);
        }
    }

    [Fact]
    public void Keys_drive_the_hub_tab_moves_enter_opens_escape_closes_the_top_popup()
    {
        var (game, hub) = Open();
        using (game)
        {
            var input = InputState.Of(game.Host);
            // Key down and key up each get their own input frame, so one call is seen as one
            // press, and two calls with the same key count as two.
            void Press(KeyCode key)
            {
                input.BeginFrame();
                input.SetKey(key, true);
                game.Host.RunFrame(0.02f);
                input.BeginFrame();
                input.SetKey(key, false);
                game.Host.RunFrame(0.02f);
            }

            // Tab moves the selection from 2 to 3 and Return opens what is selected, which is the
            // skill page.
            Press(KeyCode.Tab);
            Press(KeyCode.Return);
            Assert.True(Ui.CheckPanelExit(WindowConfig.SkillUI));

            hub.OnSetting();
            Assert.True(Ui.CheckPanelExit(WindowConfig.GameConfigPanel));
            Press(KeyCode.Escape);
            // Escape takes away the popup on top and nothing beneath it: the hub and its skill
            // page must both remain.
            Assert.False(Ui.CheckPanelExit(WindowConfig.GameConfigPanel));
            Assert.True(Ui.CheckPanelExit(WindowConfig.CommonPanel));
            Assert.True(Ui.CheckPanelExit(WindowConfig.SkillUI));

            // Nothing left to close: the back key is the way out, a hint first, then a second press quits.
            Press(KeyCode.Escape);
            var texts = new List<Text>();
            // The hint is looked for by its text in the whole tree under the top canvas, inactive
            // nodes included, so the test does not depend on which node shows it.
            Ui.GetTopCanvasTsf()!.GetComponentsInChildren(true, texts);
            Assert.Contains(texts, t => t.Value == Vossa.Hub.Tip(AndroidKeyHandler.ExitHintTips));
            Assert.False(game.Host.QuitRequested);
            Press(KeyCode.Escape);
            Assert.True(game.Host.QuitRequested);
        }
    }
}
