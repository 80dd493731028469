using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Fight;

/// <summary>The daily challenge's result windows on the shipped content (challenge passes 600001, 600002, 600003; open from pass 100103).</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class ChallengeResultTests : FrameworkTest
{
    private const string ToFight = "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE", ToMain = "EVENT_GAMEMANAGER_CHANGETOMANSCENE";

    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BootedGame Boot()
    {
        var game = new BootedGame(ToFight, ToMain);
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Vossa.Hub.Sys != null && Global.gApp.gGameData?.PassData.Get(100101) != null);
        return game;
    }

    [Theory]
    [InlineData(600001, 1)]
    [InlineData(600003, 3)]
    [InlineData(600002, 2)] // listed twice: its first place
    [InlineData(700000, 4)] // not a challenge pass: the list's length
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void The_place_of_the_pass_in_the_challenge_list(int pass, int place) =>
        Assert.Equal(place, FightWin_Challenge.Position([600001, 600002, 600003, 600002], pass));

    [Theory]
    [InlineData(true, true, ToFight)]
    [InlineData(false, true, ToMain)] // a loss goes home
    [InlineData(true, false, ToMain)] // the challenge is not open yet
    public void The_popup_shows_the_step_and_goes_on_to_the_next_challenge_only_after_a_win_when_open(bool win, bool open, string leadsTo)
    {
        using var game = Boot();
        if (open) Vossa.Hub.Sys!.GetPassMgr().SetCurPassId(100103);
        var next = Vossa.Hub.Sys!.GetPassMgr().GetNextChallengePassId();
        Assert.Equal(open ? 600001 : -1, next);

        Ui.OpenPanel(WindowConfig.FightWin_Challenge);
        var popup = Ui.GetOpenPanelCompent<FightWin_Challenge>(WindowConfig.FightWin_Challenge)!;
        popup.playedPassId = 600002;
        popup.SetGameResult(win);
        Assert.Equal(("Daily challenge 2", "100%", 1f), (popup.Step!.Value, popup.prNum!.Value, popup.passProgress!.FillAmount));
        Assert.True(popup.newRecord!.ActiveSelf);

        // The victory popup's timing: a touch before 0.25 s only hurries it; from 1.25 s it closes.
        popup.TouchClose();
        Assert.True(Ui.CheckPanelExit(WindowConfig.FightWin_Challenge));
        ((FightEndPopup)popup).Step(1.3f);
        popup.TouchClose();
        Assert.False(Ui.CheckPanelExit(WindowConfig.FightWin_Challenge));
        Assert.Equal(leadsTo == ToFight ? [next] : Array.Empty<int>(), game.Events.Seen.Where(s => s.Event == ToFight).Select(s => (int)s.Arg!));
        Assert.Equal(leadsTo == ToMain ? 1 : 0, game.Events.Count(ToMain));
    }

    [Fact]
    public void The_finished_notice_closes_with_its_button_and_with_a_touch_outside()
    {
        using var game = Boot();
        Ui.OpenPanel(WindowConfig.FinishChanllegeUI);
        Ui.GetOpenPanelCompent<FinishChanllegeUI>(WindowConfig.FinishChanllegeUI)!.Btn2!.Press();
        Assert.False(Ui.CheckPanelExit(WindowConfig.FinishChanllegeUI));
        Ui.OpenPanel(WindowConfig.FinishChanllegeUI);
        Ui.GetOpenPanelCompent<FinishChanllegeUI>(WindowConfig.FinishChanllegeUI)!.TouchClose();
        Assert.False(Ui.CheckPanelExit(WindowConfig.FinishChanllegeUI));
    }
}
