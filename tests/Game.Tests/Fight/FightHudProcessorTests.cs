using Engine;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.Fight;

/// <summary>The HUD's processor: the kept hit points, their merge, the progress bar and temporary weapons.</summary>
public sealed class FightHudProcessorTests : UiBed
{
    private readonly processor_fightui proc = new(new UIModule());

    // The processor hears its events through the handlers it binds when its module registers it.
    public FightHudProcessorTests() => proc.Register();

    private static JsonValue Obj(params (string key, double value)[] members)
    {
        var o = JsonValue.NewObject();
        foreach (var (k, v) in members) o[k] = v;
        return o;
    }

    private FightUI Hud() => Ui.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate().FindDeep("FightUI")!.GetComponent<FightUI>()!;

    [Fact]
    public void Hit_points_sent_before_the_hud_opens_show_when_it_opens_and_a_max_only_update_keeps_them()
    {
        // Nothing to show on yet: kept, no failure.
        Assert.Null(proc.AnswerOf(SharedEvents.EVENT_PLAYERDATA_HPCHANGED, Obj(("hp", 80), ("maxhp", 100))));
        var hud = Hud();
        Assert.Null(proc.AnswerOf(FightScreenEvents.EVENT_FIGHTUI_OPENED, hud));
        Assert.Equal("80/100", hud.blood!.Value);
        Assert.True(hud.prog_gm!.Node.ActiveSelf);

        var sent = Obj(("maxhp", 200));
        proc.AnswerOf(HeroManagerEvents.EVENT_PLAYERDATA_HPDATA, sent);
        Assert.Equal("80/200", hud.blood.Value);
        Assert.False(sent.ContainsKey("hp"));          // the sender's object is not written into

        proc.AnswerOf(SharedEvents.EVENT_PLAYERDATA_HPCHANGED, Obj(("hp", 150), ("maxhp", 200)));
        Assert.Equal("150/200", hud.blood.Value);
    }

    // Steps: "L v c" the level's progress v with one part's share c (0: nothing counts), "T p" a task
    // mode's share (below 0: it lets the bar go).
    [Theory]
    [InlineData("L 0.33 0.5|T 0", true, 0.33)]            // a kill refresh does not pull the level's progress back
    [InlineData("T 0.6|L 0.2 0.5", true, 0.6)]
    [InlineData("L 0.5 0.5|T 0|L 1 0.5|T -1", true, 1.0)] // a kill task ends: the level's progress stays in view
    [InlineData("L 0 0|T 0.4|T -1", false, 0.0)]          // nothing of the level counts: the bar goes with the task
    [InlineData("T NaN", false, 0.0)]
    public void The_bar_shows_the_level_progress_and_a_task_share_over_it_while_the_task_runs(string steps, bool shown, double bar)
    {
        var hud = Hud();
        foreach (var step in steps.Split('|'))
        {
            var part = step.Split(' ');
            var number = (string t) => float.Parse(t, System.Globalization.CultureInfo.InvariantCulture);
            if (part[0] == "L") proc.AnswerOf(LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG, Obj(("val", number(part[1])), ("copies", number(part[2])), ("waveval", 0)));
            else GameContext.Current.Find<MsgDispatcher>()!.Broadcast(MsgIds.FightUiProgress, number(part[1]));
        }
        Assert.Equal((shown, (float)bar), (hud.prog_gm!.Node.ActiveSelf, MathF.Round(hud.prog_gm.FillAmount, 4)));
    }

    [Fact]
    public void Max_only_hit_points_show_nothing_until_a_current_value_arrives()
    {
        var hud = Hud();
        hud.blood!.Value = "untouched";
        proc.AnswerOf(HeroManagerEvents.EVENT_PLAYERDATA_HPDATA, Obj(("maxhp", 50)));
        Assert.Equal("untouched", hud.blood.Value);
    }

    [Theory]
    [InlineData(0.5, 0.25, 0.4, 0.6)]
    [InlineData(0, 0.5, 1, 0.5)]
    [InlineData(0.75, 0.25, 0, 0.75)]
    public void The_level_progress_is_the_finished_share_plus_one_parts_share_of_its_progress(double val, double copies, double wave, double bar)
    {
        var hud = Hud();
        proc.AnswerOf(LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG, Obj(("val", val), ("copies", copies), ("waveval", wave)));
        Assert.Equal((float)bar, hud.prog_gm!.FillAmount, 4);
    }

    [Fact]
    public void A_temporary_weapon_comes_and_goes_with_its_share_and_the_level_unload_clears_the_rest()
    {
        var hud = Hud();
        proc.AnswerOf(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON, Obj(("weaponid", 7), ("per", 1)));
        proc.AnswerOf(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON, Obj(("weaponid", 8), ("per", 1)));
        proc.AnswerOf(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON, Obj(("weaponid", 7), ("per", 0.25)));
        Assert.Equal(0.25f, hud.xlist[7].m_Timepro!.FillAmount, 4);
        proc.AnswerOf(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON, Obj(("weaponid", 7), ("per", 0)));
        Assert.Equal(new object[] { 8 }, hud.xlist.Keys);
        proc.AnswerOf(HeroRecordEvents.EVENT_GUANKA_UNLOAD, null);
        Assert.Empty(hud.xlist);
    }
}
