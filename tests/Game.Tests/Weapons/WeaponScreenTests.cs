/*
 * Drives two weapon windows inside a booted game instead of testing them alone. Each test logs in
 * under its own name, waits until a fight level is running, and then reaches the managers through
 * Global.gApp, so nothing may be read from there before LoggedIn returns. The checks look at which
 * panels are open once the action, and where needed some frames, have run.
 */
using Game.Tests.Boot;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Weapons;

/// <summary>The weapon tab's windows on the shipped game, after a new player's login.</summary>
public sealed class WeaponScreenTests
{
    private static BootedGame LoggedIn(string who)
    {
        var game = BootedGame.AutoLogin(who);
        // The login counts as done only when the fight status is the current one and has a level;
        // the pattern also lets the frames pass in which inst is still null.
        game.RunUntil(() => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0);
        return game;
    }

    [Fact]
    public void A_refused_step_up_leaves_its_confirmation_open_and_a_done_one_closes_it()
    {
        using var game = LoggedIn("stepup");
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.ConfirmStepUpUI, new List<ItemDTO> { new(4001, 5, BehaviorTypeConstVal.OPT_WEAPON_LEVEL_UP) });
        var confirm = ui.GetOpenPanelCompent<ConfirmStepUpUI>(WindowConfig.ConfirmStepUpUI)!;
        // An action answering false plays the refusal. The same window instance is used again
        // below with an action answering true, which works only because the first press left it
        // open.
        confirm.SetConfirmAction(() => false);
        confirm.OnConfirm();
        game.Host.RunFrame(0.02f);
        Assert.True(ui.CheckPanelExit(WindowConfig.ConfirmStepUpUI));

        confirm.SetConfirmAction(() => true);
        confirm.OnConfirm();
        game.Host.RunFrame(0.02f);
        Assert.False(ui.CheckPanelExit(WindowConfig.ConfirmStepUpUI));
    }

    [Fact]
    public void The_inheritance_animation_plays_once_and_gives_back_the_page_and_the_touch()
    {
        using var game = LoggedIn("inherit");
        var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
        var datas = Global.gApp.gGameData!;
        // The old gun must be owned and levelled before the crossbow unlocks, so that there is a
        // weapon to inherit from; StartWeapon then names it.
        weapons.SetWeaponOpenState("weapon_ak47", WeaponStateConstVal.EXIST);
        weapons.SetWeaponLevel("weapon_ak47", 8);
        weapons.NotConditionUnlockMainWeapon(datas.GetItemDataByName("weapon_icecrossbow")!);
        Assert.Equal("weapon_ak47", weapons.StartWeapon);

        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.WeaponPanel);
        var list = ui.GetOpenPanelCompent<WeaponUI>(WindowConfig.WeaponPanel)!.m_WeaponNode!;
        // EmptyPage is expected to be open for as long as the list animates, and gone when it
        // stops.
        Assert.True(list.Animating);
        Assert.True(ui.CheckPanelExit(WindowConfig.EmptyPage));

        game.RunUntil(() => !list.Animating, 600);
        Assert.False(list.Animating);
        Assert.False(ui.CheckPanelExit(WindowConfig.EmptyPage));
        Assert.True(string.IsNullOrEmpty(weapons.StartWeapon) && string.IsNullOrEmpty(weapons.EndWeapon));

        // Built again, the list plays nothing: the marks are gone.
        list.ShowItems();
        Assert.False(list.Animating);
        Assert.False(ui.CheckPanelExit(WindowConfig.EmptyPage));
    }
}
