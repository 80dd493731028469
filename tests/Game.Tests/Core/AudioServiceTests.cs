/*
 * Drives the audio module through named events and checks its sources, its stored preferences and
 * the record of what was played. Start adds the module and runs two ticks, because the sources
 * don't exist before the first; Send then delivers an event and returns its answer. Two processors
 * share the events: pc holds the effect and main gun sources, mu the music source and a second,
 * looping one. Run advances time by a number of ticks, optionally with the seconds per tick.
 */
using Engine;
using Vossa;

namespace Game.Tests.Core;

public class AudioServiceTests : CoreBed
{
    /// <summary>
    /// Looked up afresh on each access, so it works once the module has been added and not before.
    /// </summary>
    private processor_audio Pc => (processor_audio)ManagerBase.mb["audio"].GetProcessorbase("pc")!;

    private processor_music Mu => (processor_music)ManagerBase.mb["audio"].GetProcessorbase("mu")!;

    private void Start()
    {
        AddModule("audio", new AudioModule());
        Run(2);
    }

    private static AudioClip Clip(string name, float length = 0.5f) => new(name, length);

    [Fact]
    public void Sources_are_made_on_the_first_tick_with_the_stored_volumes()
    {
        // The preferences must be written before the module starts, because the sources take their
        // volumes from them when they are made.
        Prefs.SetFloat("audio_stgate", 0.25f);
        Prefs.SetFloat("music_state", 0.5f);
        Prefs.SetInt("vibe_state", 0);
        // Start isn't used here, since its two ticks would hide a source that was made one tick
        // late.
        AddModule("audio", new AudioModule());
        Run(1);

        Assert.Same(Root.gb_Audio, Pc.gAudioSource!.Node);
        Assert.Same(Root.gb_Audio, Pc.gMainGunAudioSource!.Node);
        Assert.Same(Root.gb_music, Mu.gMusicSource!.Node);
        // audio_stgate sets both sources of pc, while music_state sets the music side.
        Assert.Equal(0.25f, Pc.gAudioSource.Volume);
        Assert.Equal(0.25f, Pc.gMainGunAudioSource.Volume);
        Assert.Equal(0.5f, Mu.gSecondAudioSource!.Volume);
        Assert.Equal(0, Send("EVENT_AUDIO_GETVIBE"));
    }

    [Fact]
    public void Without_stored_preferences_both_volumes_are_1_and_vibration_is_on()
    {
        Start();
        Assert.Equal(1f, Send("EVENT_MUSIC_GETAUDIOVOLUMN"));
        Assert.Equal(1f, Send("EVENT_MUSIC_GETMUSICVOLUMN"));
        Assert.Equal(1, Send("EVENT_AUDIO_GETVIBE"));
    }

    // Event, argument, answer, then the stored key and value it leaves (null: nothing stored).
    public static TheoryData<string, object?, object?, string?, object?> Events => new()
    {
        { "EVENT_AUDIO_COMMONCLICK", null, 1, null, null },
        { "EVENT_AUDIO_PLAYONESHOT", "ak47_hit", 1, null, null },
        { "EVENT_AUDIO_PLAYONESHOT", "no_such_clip", 1, null, null },
        { "EVENT_AUDIO_STOPALLAUDIO", null, 1, null, null },
        { "EVENT_AUDIO_DESTROYLOOPSOURCE", null, 1, null, null },
        { "EVENT_AUDIO_SETVIBE", 0, null, "vibe_state", 0 },
        { "EVENT_MUSIC_SETAUDIOVOLUMN", 0.5f, null, "audio_stgate", 0.5f },
        { "EVENT_MUSIC_CLOSEAUDIO", null, null, "audio_stgate", 0f },
        { "EVENT_MUSIC_OPENAUDIO", null, null, "audio_stgate", 1f },
        { "EVENT_MUSIC_SETMUSICVOLUMN", 0.3f, null, "music_state", 0.3f },
        { "EVENT_MUSIC_PLAYBGM", null, 1, "music_state", 1f },
        { "EVENT_MUSIC_CLOSEBGM", null, 1, "music_state", 0f },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_is_answered_and_stored_as_listed(string ev, object? arg, object? answer, string? key, object? stored)
    {
        Start();
        // A null in the answer column means that the event returns nothing, as the volume setters
        // do.
        Assert.Equal(answer, Send(ev, arg));
        if (key == null) return;
        // The fallback of -1 is no expected value in the table, so a key that was never written
        // fails here.
        if (stored is int i) Assert.Equal(i, Prefs.GetInt(key, -1));
        else Assert.Equal((float)stored!, Prefs.GetFloat(key, -1f));
    }

    [Fact]
    public void A_closed_music_volume_stays_closed_after_a_restart()
    {
        Start();
        Send("EVENT_MUSIC_CLOSEBGM");
        Assert.True(Prefs.Save());

        // A second Preferences over the same folder has to take the value from what Save wrote,
        // not from memory. Running OnAwake again then applies it as a new start would.
        var again = new Preferences(DataDir);
        Host.Services.Set(again);
        Mu.OnAwake();
        Assert.Equal(0f, Send("EVENT_MUSIC_GETMUSICVOLUMN"));
        Assert.Equal(0f, Mu.gMusicSource!.Volume);
    }

    [Fact]
    public void Stop_all_is_taken_by_pc_so_the_music_keeps_playing()
    {
        Start();
        // Both music sources are set playing first, so that the last two assertions mean
        // something.
        Send("EVENT_AUDIO_PLAYBGMCONFIG", new TAudioConfig("Bgm_common", 1f));
        Mu.PlayLoop(Clip("rain", 10f), 0f, 1f, 2f, 0f);
        Send("EVENT_AUDIO_PLAYONESHOT", "ak47_hit");
        Pc.PlayByMainGun(Clip("mg_fire"), 1f);

        Assert.Equal(1, Send("EVENT_AUDIO_STOPALLAUDIO"));
        Assert.Equal(0, Pc.gAudioSource!.OneShotCount);
        Assert.False(Pc.gMainGunAudioSource!.IsPlaying);
        // Stopping also lets go of the clip, so the main gun source can't simply be resumed.
        Assert.Null(Pc.gMainGunAudioSource.Clip);
        Assert.True(Mu.gMusicSource!.IsPlaying);
        Assert.True(Mu.gSecondAudioSource!.IsPlaying);
    }

    [Fact]
    public void Game_pause_keeps_the_music_while_audio_pause_stops_everything()
    {
        Start();
        Send("EVENT_AUDIO_PLAYBGMCONFIG", new TAudioConfig("Bgm_common", 1f));
        Pc.PlayByMainGun(Clip("mg_fire"), 1f);

        Send("EVENT_GAME_PAUSE");
        Assert.True(Pc.gMainGunAudioSource!.IsPaused);
        Assert.True(Pc.gAudioSource!.IsPaused);
        Assert.True(Mu.gMusicSource!.IsPlaying);
        Send("EVENT_GAME_RESUME");
        Assert.True(Pc.gMainGunAudioSource.IsPlaying);

        Send("EVENT_AUDIO_PAUSE");
        Assert.False(Mu.gMusicSource.IsPlaying);
        Assert.True(Pc.gMainGunAudioSource.IsPaused);
        // An unchanged position after ten ticks shows that the music is held in place and not
        // running on silently.
        var at = Mu.gMusicSource.Time;
        Run(10);
        Assert.Equal(at, Mu.gMusicSource.Time);
        Send("EVENT_AUDIO_UNPAUSE");
        Assert.True(Mu.gMusicSource.IsPlaying);
        Assert.True(Pc.gMainGunAudioSource.IsPlaying);
    }

    [Fact]
    public void One_clip_name_sounds_once_per_tenth_of_a_second_across_both_sources()
    {
        Start();
        // Start has already run two ticks, so the timer is set back to 0 and the times below count
        // from here.
        Pc.m_CurClearTime = 0f;
        var hit = Clip("ak47_hit", 1f);
        Send("EVENT_AUDIO_PLAYAUDIO", hit);
        Send("EVENT_AUDIO_PLAYAUDIO", hit);
        // The main gun has its own source but shares the record of recent clip names, so this
        // third request is dropped too.
        Send("PlayOneShotByMainGun", new TAudioClipConfig(hit, 1f));
        Assert.Single(Audio.Played);

        Run(3, 0.03f); // 0.09 s: the window is still open
        Send("EVENT_AUDIO_PLAYAUDIO", hit);
        Assert.Single(Audio.Played);

        // The fourth tick brings the time to 0.12 s, past the 0.1 s window, and the clip may sound
        // again.
        Run(1, 0.03f);
        Send("PlayOneShotByMainGun", new TAudioClipConfig(hit, 1f));
        Assert.Equal(2, Audio.Played.Count);
    }

    [Fact]
    public void The_window_stands_still_while_the_game_is_paused()
    {
        Start();
        var hit = Clip("ak47_hit");
        Send("EVENT_AUDIO_PLAYAUDIO", hit);
        Send("EVENT_GAME_PAUSE");
        // Twenty ticks are about a third of a second, well over the window, so the clip would play
        // again if time counted during the pause.
        Run(20);
        Send("EVENT_GAME_RESUME");
        Send("EVENT_AUDIO_PLAYAUDIO", hit);
        Assert.Single(Audio.Played);
    }

    [Fact]
    public void The_clip_volume_table_changes_main_gun_sounds_only()
    {
        Start();
        Send("EVENT_MUSIC_SETAUDIOVOLUMN", 0.1f);
        // The main gun volume is effect volume 0.1 times table factor 6 times the clip's own 0.1,
        // which is 0.06. The ordinary event below leaves the table out: 0.1 times 0.5 is 0.05.
        Send("PlayOneShotByMainGun", new TAudioClipConfig(Clip("30WWZ-DW-1"), 0.1f));
        Send("EVENT_AUDIO_PLAYAUDIOCONFIG", new TAudioClipConfig(Clip("30WWZ-DW-2"), 0.5f));

        Assert.Equal(0.1f * 6f * 0.1f, Audio.Played[0].Volume, 5);
        Assert.Equal(0.1f * 0.5f, Audio.Played[1].Volume, 5);
    }

    [Fact]
    public void At_effect_volume_0_nothing_plays_and_no_loop_is_made()
    {
        Start();
        Send("EVENT_MUSIC_CLOSEAUDIO");
        Send("EVENT_AUDIO_PLAYONESHOT", "ak47_hit");
        Send("PlayOneShotByMainGun", new TAudioClipConfig(Clip("x"), 1f));
        // With effects silenced there is no handle, so callers of the loop event must be ready for
        // null.
        Assert.Null(Send("EVENT_AUDIO_PLAYLOOP", "Bgm_rain"));
        Assert.Empty(Audio.Played);
    }

    [Fact]
    public void A_loop_is_a_handle_that_the_caller_destroys()
    {
        Start();
        var loop = Assert.IsType<AudioSource>(Send("EVENT_AUDIO_PLAYLOOP", "Bgm_rain"));
        Assert.True(loop.IsPlaying && loop.Loop);
        Assert.Equal(4f, loop.Clip!.Length, 3);
        Run(300); // five seconds: the four-second clip goes round
        Assert.True(loop.IsPlaying);

        Assert.Equal(1, Send("EVENT_AUDIO_DESTROYLOOPSOURCE", loop));
        // The loop is checked after one more tick, which gives the destruction time to take
        // effect.
        Run(1);
        Assert.True(EngineObject.Gone(loop));
        // Destroying a loop that is already gone is answered like the first time, so a caller may
        // release its handle twice.
        Assert.Equal(1, Send("EVENT_AUDIO_DESTROYLOOPSOURCE", loop));
    }

    [Fact]
    public void The_second_music_source_jumps_back_to_its_start_point()
    {
        Start();
        // The loop starts at 1 s and lasts 0.5 s. Twenty ticks of 0.02 s reach 1.4 s; the next
        // five complete the 0.5 s and send it back to 1 s.
        Mu.PlayLoop(Clip("rain", 10f), 0f, 1f, 0.5f, 0f);
        Assert.Equal(1f, Mu.gSecondAudioSource!.Time);
        Run(20, 0.02f); // 0.4 s
        Assert.Equal(1.4f, Mu.gSecondAudioSource.Time, 3);
        Run(5, 0.02f);
        // The range leaves room for a tick or two, as the jump needn't land on exactly 1 s.
        Assert.InRange(Mu.gSecondAudioSource.Time, 1f, 1.05f);

        Send("EVENT_AUDIO_STOPLOOPAUDIO");
        Assert.False(Mu.gSecondAudioSource.IsPlaying);
        Assert.Null(Mu.gSecondAudioSource.Clip);
    }

    [Fact]
    public void A_wrong_argument_is_reported_with_its_event()
    {
        Start();
        // A number is sent where the event takes a clip name. Send doesn't throw; the mistake
        // shows up as an error line with the event and the argument's type.
        Send("EVENT_AUDIO_PLAYONESHOT", 3);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("EVENT_AUDIO_PLAYONESHOT: unexpected argument Int32", StringComparison.Ordinal));
    }
}
