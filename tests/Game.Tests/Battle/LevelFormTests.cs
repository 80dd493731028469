/*
 * Drives the fight's interrupting forms by sending the events the game would send, then reads each
 * processor's Showing flag, the events the fake world heard and the requests the fake server
 * received. Frames only updates Guanka, so the timed forms are advanced by hand, the revive
 * through Count and the boss warning through OnUpdate. Only the revive tests load a level, because
 * they also check its FightState: -1 is undecided and 0 is lost.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Net;

namespace Game.Tests.Battle;

/// <summary>The forms that interrupt a fight: pause, defeat, revive and the boss warning.</summary>
public sealed class LevelFormTests : LevelBed
{
    [Fact]
    public void Pausing_and_every_way_out_resume_the_game()
    {
        GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();
        GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL(); // a second press pauses no deeper
        Assert.Single(World.Args(GameEngineEvents.EVENT_GAME_PAUSE));
        GameLevelEvents.Send.EVENT_FRMPAUSE_RESUME();
        Assert.Single(World.Args(GameEngineEvents.EVENT_GAME_RESUME));

        GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();
        GameLevelEvents.Send.EVENT_FRMPAUSE_QUIT();
        var order = World.Heard.Select(h => h.Ev).Where(e => e is AppFlyerEvents.EVENT_AFFRMPAUSE_QUIT or SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE or GameEngineEvents.EVENT_GAME_RESUME).ToList();
        // The first resume belongs to the earlier EVENT_FRMPAUSE_RESUME. Quitting adds the other
        // three in this order: the quit report, the scene change, and the resume last.
        Assert.Equal(new[] { GameEngineEvents.EVENT_GAME_RESUME, AppFlyerEvents.EVENT_AFFRMPAUSE_QUIT, SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE, GameEngineEvents.EVENT_GAME_RESUME }, order);
        Assert.Contains("\"op\":15", Server.Sent.Single().Body);
        Assert.False(Pause.Showing);
    }

    [Fact]
    public void Touching_the_defeat_form_goes_to_the_main_scene_and_reports_op_15()
    {
        FightLoseEvents.Send.EVENT_GUANKA_FIGHTLOSE();
        Assert.True(Processor<processor_ganka_dead>("dead").Showing);
        GameLevelEvents.Send.EVENT_DEAD_ONTOUCH();
        Assert.Single(World.Args(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE));
        // Single also proves that one touch sends one request.
        Assert.Contains("\"op\":15", Server.Sent.Single().Body);
        Assert.False(Processor<processor_ganka_dead>("dead").Showing);
    }

    [Fact]
    public void The_revive_counts_five_to_zero_then_the_fight_is_lost()
    {
        Load(3, Arr(N(0, 2)));
        var revive = Processor<processor_guanka_respwn>("respwn");
        HeroManagerEvents.Send.EVENT_GUANKA_RESPAWN();
        var shown = new List<int>();
        // The count starts at 6 and shows whole seconds cut down: the first half second leaves
        // 5.5, shown as 5. Twelve steps use up the 6 seconds, and the bound keeps a count that
        // never stops from hanging the test.
        for (var i = 0; i < 12 && revive.jishi; i++)
        {
            revive.Count(0.5f);
            // Each number stays for two steps, so only changes are recorded.
            if (shown.Count == 0 || shown[^1] != revive.Shown) shown.Add(revive.Shown);
        }
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, shown);
        Assert.False(revive.jishi);
        Assert.Equal(0, Guanka.FightState);
    }

    [Fact]
    public void Accepting_the_revive_stops_the_count_and_a_new_death_starts_from_six()
    {
        Load(3, Arr(N(0, 2)));
        var revive = Processor<processor_guanka_respwn>("respwn");
        HeroManagerEvents.Send.EVENT_GUANKA_RESPAWN();
        // Four of the six seconds pass before the player accepts. The later 10 seconds would run
        // far past zero if the count were still going, and would turn FightState to 0.
        revive.Count(4f);
        GameLevelEvents.Send.EVENT_RESPAWN_CHECK();
        revive.Count(10f);
        Assert.Equal(-1, Guanka.FightState);
        Assert.Single(World.Args(HeroManagerEvents.PLAYER_PLAYER_RELIFE));
        HeroManagerEvents.Send.EVENT_GUANKA_RESPAWN();
        // A new death takes the full 6 seconds, not the 2 that were left.
        Assert.Equal(6f, revive.time);
    }

    [Fact]
    public void The_warning_closes_five_seconds_after_the_last_boss()
    {
        var warning = Processor<processor_guanka_bosswaring>("bosswaring");
        GameLevelEvents.Send.EVENT_BOSS_ENTER();
        for (var i = 0; i < 40; i++) warning.OnUpdate(0.1f);
        GameLevelEvents.Send.EVENT_BOSS_ENTER(); // restarts the five seconds
        // 4.9 seconds after the second boss is 8.9 after the first, so the warning is only still
        // open if the second event restarted the time. Three more steps make 5.2, clear of
        // rounding at exactly 5.
        for (var i = 0; i < 49; i++) warning.OnUpdate(0.1f);
        Assert.True(warning.Showing);
        for (var i = 0; i < 3; i++) warning.OnUpdate(0.1f);
        Assert.False(warning.Showing);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_boss_key_works_only_behind_the_developer_switch(bool developer, bool shows)
    {
        GameContext.Current.Set(new DeveloperSettings { Developer = developer });
        var input = InputState.Of(Host);
        input.BeginFrame();
        // No boss event is sent here, so the key alone can open the warning. BeginFrame comes
        // first so that the press belongs to the current input frame.
        input.SetKey(KeyCode.P, true);
        var warning = Processor<processor_guanka_bosswaring>("bosswaring");
        warning.OnUpdate(0.1f);
        Assert.Equal(shows, warning.Showing);
    }
}
