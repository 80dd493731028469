/*
 * Checks sound clips, audio sources, particle systems and the animator by driving them frame by
 * frame and reading their state. The WAV parsing tests need no host: they build bytes with Wav and
 * hand them to AudioClip.FromWav. The others create a TestHost first, add a component to a new
 * Node, then step time with RunFrame, so each expected value follows from the frame lengths.
 * Setting TimeScale to 0 shows which clock a component follows: audio goes on, the animator stands
 * still.
 */
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class AudioTests
{
    // A RIFF/WAVE header with the given format chunk fields and data length.
    private static byte[] Wav(int channels, int rate, int bits, int dataBytes, ushort format = 1)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        // A small LIST chunk stands before the format chunk, so a reader passes these cases only
        // if it walks the chunks by their sizes; one that expects "fmt " straight after "WAVE"
        // would read the wrong bytes.
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        w.Write(2);
        w.Write((short)0);
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, which turns the data size into a length: 22050 * 1 * 16 / 8 = 44100,
        // so 22050 data bytes last 0.5 s; 8000 * 1 * 32 / 8 = 32000, so 96000 bytes last 3 s.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(1, 22050, 16, 22050, 0.5f)]
    [InlineData(2, 44100, 16, 44100 * 4, 1f)]
    [InlineData(1, 8000, 32, 8000 * 4 * 3, 3f)]
    public void A_wav_header_gives_the_clip_length(int channels, int rate, int bits, int dataBytes, float seconds)
    {
        var clip = AudioClip.FromWav("c", Wav(channels, rate, bits, dataBytes), null, "c.wav");
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(channels, clip.Channels);
    }

    [Theory]
    [InlineData("OggS....", "not a RIFF/WAVE file")]
    [InlineData(null, "sample format 2 is not PCM or float")]
    public void A_file_that_is_not_a_usable_wav_names_itself(string? text, string reason)
    {
        // A null text selects a well-formed WAV whose only oddity is format 2. The other case gets
        // padding, so that it is longer than the 12 bytes of a RIFF/WAVE opening and is refused
        // for its signature, not for being short.
        var bytes = text == null ? Wav(1, 8000, 16, 16, format: 2) : Encoding.ASCII.GetBytes(text + "padding....");
        var ex = Assert.Throws<FormatException>(() => AudioClip.FromWav("c", bytes, null, "Sounds/c.wav"));
        Assert.Equal("Sounds/c.wav: " + reason, ex.Message);
    }

    [Fact]
    public void A_quiet_sound_ask_is_answered_from_memory_until_the_path_is_unloaded()
    {
        using var t = new TestHost();
        var store = t.Host.Resources;
        Assert.Null(store.LoadAudioClip("Sounds/hurt", reportMissing: false));
        // Asked again with every hit: neither the miss nor a found clip looks on disk or makes garbage.
        Assert.Equal(0, Allocations.Of(() => Assert.Null(store.LoadAudioClip("Sounds/hurt", reportMissing: false))));

        var file = Path.Combine(t.ContentRoot, "Resources", "Sounds", "hurt.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Wav(1, 8000, 16, 16));
        // The file exists by now, yet the answer is still null, because the remembered miss is
        // used until Unload forgets it.
        Assert.Null(store.LoadAudioClip("Sounds/hurt", reportMissing: false));
        store.Unload("Sounds/hurt");
        var clip = store.LoadAudioClip("Sounds/hurt", reportMissing: false);
        Assert.NotNull(clip);
        // The first look-up of a kept clip may make the runtime's comparer for the cache's key once.
        Assert.Same(clip, store.LoadAudioClip("Sounds/hurt", reportMissing: false));
        Assert.Equal(0, Allocations.Of(() => Assert.Same(clip, store.LoadAudioClip("Sounds/hurt", reportMissing: false))));
        // A loud ask after a quiet miss still reports the missing sound.
        Assert.Null(store.LoadAudioClip("Sounds/other", reportMissing: false));
        // The single error also proves that none of the quiet asks before it reported anything.
        Assert.Null(store.LoadAudioClip("Sounds/other"));
        Assert.Contains("not found", Assert.Single(t.Errors));
    }

    [Fact]
    public void One_shots_end_after_their_clip_and_a_loop_goes_round_on_unscaled_time()
    {
        using var t = new TestHost();
        var source = new Node("s").AddComponent<AudioSource>();
        source.Clip = new AudioClip("loop", 1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("shot", 0.25f), 0.5f);
        t.Host.Time.TimeScale = 0f;

        // Ten frames of 0.1 s fill the loop's 1 s exactly, so its position wraps round to about 0,
        // while the 0.25 s shot is over by the third frame. Time scale is 0 throughout, so only
        // unscaled time can have moved them.
        for (int i = 0; i < 10; i++) t.Host.RunFrame(0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0f, source.Time, 3);

        source.Pause();
        for (int i = 0; i < 5; i++) t.Host.RunFrame(0.1f);
        Assert.Equal(0f, source.Time, 3);
        source.UnPause();
        t.Host.RunFrame(0.1f);
        Assert.Equal(0.1f, source.Time, 3);

        // The source stands at 0.1 s, so ten more frames pass the clip's end at 1 s. Without the
        // loop it stops there and its position goes back to exactly 0.
        source.Loop = false;
        for (int i = 0; i < 10; i++) t.Host.RunFrame(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Volumes_and_delays_behave_the_same_on_the_silent_device()
    {
        using var t = new TestHost();
        var device = (SilentAudioDevice)AudioSystem.Of(t.Host).Device;
        var source = new Node("s").AddComponent<AudioSource>();
        // Volume is held within 0 to 1: 3 becomes 1, and NaN becomes 0 instead of being stored.
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);

        source.Clip = new AudioClip("c", 2f);
        // After one frame 0.2 s of the 0.3 s delay are gone and nothing sounds; the second frame
        // makes 0.4 s and starts the clip, with one play on the device.
        source.PlayDelayed(0.3f);
        t.Host.RunFrame(0.2f);
        Assert.False(source.IsPlaying);
        t.Host.RunFrame(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayCount);

        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_particle_system_emits_its_burst_lives_its_duration_and_fades_out()
    {
        using var t = new TestHost();
        var system = new Node("fx").AddComponent<ParticleSystem>();
        system.Burst = 5;
        system.EmissionRate = 10;
        system.Duration = 0.5f;
        system.StartLifetime = 0.3f;
        system.Play();
        // The burst is out as soon as Play returns, before a frame has run.
        Assert.Equal(5, system.ParticleCount);
        Assert.Contains(system, RenderRegistry.Of(t.Host).ParticleSystems);

        // Five frames use up the 0.5 s duration, which ends emission, but particles born late
        // still have part of their 0.3 s to live. The four frames after that cover 0.4 s, enough
        // for the last of them to die.
        for (int i = 0; i < 5; i++) t.Host.RunFrame(0.1f);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        for (int i = 0; i < 4; i++) t.Host.RunFrame(0.1f);
        Assert.False(system.IsAlive);

        system.Looping = true;
        system.Play();
        // Two seconds are four times the duration, so only looping can keep the system playing.
        // Stop then removes the living particles at once instead of letting them fade.
        for (int i = 0; i < 20; i++) t.Host.RunFrame(0.1f);
        Assert.True(system.IsPlaying);
        system.Stop();
        Assert.Equal(0, system.ParticleCount);

        system.Node.SetActive(false);
        Assert.DoesNotContain(system, RenderRegistry.Of(t.Host).ParticleSystems);
    }

    [Fact]
    public void The_animator_counts_normalized_time_on_scaled_time_and_keeps_an_unknown_state_out()
    {
        using var t = new TestHost();
        var animator = new Node("m").AddComponent<Animator>();
        animator.ClipNames = ["Effect"];
        animator.ClipLengths = [2f];
        // Starts a quarter of the way into the 2 s clip; the 0.5 s frame adds another quarter,
        // which gives 0.5.
        animator.Play("Effect", 0, 0.25f);
        t.Host.RunFrame(0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);
        t.Host.Time.TimeScale = 0f;
        t.Host.RunFrame(0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);

        // "Run" is not among ClipNames, so the call leaves the current state as it was.
        animator.Play("Run");
        Assert.True(animator.GetCurrentStateInfo().IsName("Effect"));
    }
}
