/*
 * Checks that VideoPlayer shows a clip as a sequence of images in step with the host's frames.
 * Clip writes a clip whose pixels carry their own frame number, Player sets up a screen for it,
 * and the tests advance time with t.Frames and read the number back from the target's texture. At
 * 10 frames a second each picture lasts 0.1 s, so frame 1 is due from 0.1 to 0.2 s and a clip of
 * three ends at 0.3 s.
 */
using Engine.Tests.Support;
using Engine.UI;
using Engine.Video;
using StbImageWriteSharp;

namespace Engine.Tests.Video;

public class VideoPlayerTests
{
    /// <summary>A clip of n one-pixel frames at 10 frames a second under "Movie/{name}".</summary>
    private static void Clip(TestHost t, string name, int n)
    {
        var folder = Path.Combine(t.ContentRoot, "Resources", "Movie", name);
        Directory.CreateDirectory(folder);
        var frames = new List<string>();
        for (var i = 0; i < n; i++)
        {
            using var stream = new MemoryStream();
            // The red byte holds the frame's index, and it is what the tests read as Pixels[0] to
            // tell which frame is showing. As a byte it tells at most 256 frames apart.
            new ImageWriter().WritePng(new byte[] { (byte)i, 0, 0, 255 }, 1, 1, ColorComponents.RedGreenBlueAlpha, stream);
            File.WriteAllBytes(Path.Combine(folder, "f" + i + ".png"), stream.ToArray());
            // Frames are listed by resource path, without "Resources/" and ".png".
            frames.Add("\"Movie/" + name + "/f" + i + "\"");
        }
        t.Write("Resources/Movie/" + name + ".json", "{ \"FrameRate\": 10, \"Frames\": [" + string.Join(", ", frames) + "] }");
    }

    private static (VideoPlayer Player, RawImage Screen) Player(TestHost t)
    {
        var node = new Node("screen", t.Host);
        var screen = node.AddComponent<RawImage>();
        var player = node.AddComponent<VideoPlayer>();
        // Target has to be set before Play, because the tests expect the first picture on the
        // screen as soon as Play returns.
        player.Target = screen;
        return (player, screen);
    }

    /// <summary>
    /// Only an ending after the last slash counts as the extension: the dot in "Movie.v2" must stay
    /// even when the file name has none, and ".MP4" goes just as ".mp4" does.
    /// </summary>
    [Theory]
    [InlineData("Movie/Camp_Clip.mp4", "Movie/Camp_Clip")]
    [InlineData("Movie/Camp_Clip", "Movie/Camp_Clip")]
    [InlineData("Movie.v2/Camp_Clip.MP4", "Movie.v2/Camp_Clip")]
    [InlineData("Movie.v2/Camp_Clip", "Movie.v2/Camp_Clip")]
    public void A_clips_path_loses_only_its_extension_and_keeps_its_case(string clip, string sequence) =>
        Assert.Equal(sequence, VideoPlayer.SequencePath(clip));

    [Fact]
    public void A_clip_plays_its_frames_on_the_clock_and_reports_its_end_once()
    {
        using var t = new TestHost();
        Clip(t, "a", 3);
        var (player, screen) = Player(t);
        var ends = 0;
        player.LoopPointReached += _ => ends++;

        Assert.True(player.Play("Movie/a.mp4"));
        Assert.Equal(0, screen.Texture!.Pixels[0]);
        // 6 x 0.025 = 0.15 s, in the middle of frame 1.
        t.Frames(6, 0.025f);
        Assert.Equal(1, screen.Texture!.Pixels[0]);
        // The clock is now at 0.4 s, past the end at 0.3 s. The last frame stays on the screen,
        // and the frames run after the end do not report it again.
        t.Frames(10, 0.025f);

        Assert.Equal(2, screen.Texture!.Pixels[0]);
        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_new_play_cancels_the_one_before_and_a_missing_clip_is_named_once()
    {
        using var t = new TestHost();
        Clip(t, "a", 3);
        Clip(t, "b", 3);
        var (player, screen) = Player(t);
        player.Play("Movie/a.mp4");
        t.Frames(12, 0.025f);

        player.Play("Movie/b.mp4");
        // Both clips have the same pixels, so the picture cannot tell them apart; the folder in
        // the first frame's path can.
        Assert.Equal("b", Path.GetFileName(Path.GetDirectoryName(player.Clip!.Frames[0])));
        Assert.Equal(0, player.Time);
        Assert.Equal(0, screen.Texture!.Pixels[0]);

        // Each try returns false, but the three together may log only one error. The failed call
        // also ends clip b, which was playing.
        for (var i = 0; i < 3; i++) Assert.False(player.Play("Movie/missing.mp4"));
        t.Frames(3);
        Assert.False(player.IsPlaying);
        Assert.Single(t.Errors, e => e.Contains("Movie/missing.mp4"));
    }

    [Fact]
    public void A_paused_clip_holds_its_frame_and_plays_on_from_it()
    {
        using var t = new TestHost();
        Clip(t, "a", 3);
        var (player, screen) = Player(t);
        player.Play("Movie/a");
        t.Frames(5, 0.025f);
        player.Pause();
        // Half a second is longer than the whole clip, so a clock that ran on would show. A paused
        // clip still counts as playing.
        t.Frames(20, 0.025f);
        Assert.Equal((true, 1), (player.IsPlaying, (int)screen.Texture!.Pixels[0]));
        player.Play();
        // Going on from 0.125 s, another 0.1 s gives 0.225 s and frame 2; a start from the
        // beginning would not have got that far.
        t.Frames(4, 0.025f);
        Assert.Equal(2, screen.Texture!.Pixels[0]);
    }

    [Fact]
    public void A_clip_can_play_on_a_scene_shape_which_then_draws_it_over_its_face_while_in_view()
    {
        using var t = new TestHost();
        Clip(t, "a", 3);
        var camera = new Node("camera", t.Host).AddComponent<Camera>();
        var face = new Node("screen", t.Host) { Position = new System.Numerics.Vector3(0, 0, 10) }.AddComponent<MeshRenderer>();
        var plain = new Node("frame", t.Host) { Position = new System.Numerics.Vector3(0, 0, 11) }.AddComponent<MeshRenderer>();
        var player = face.Node.AddComponent<VideoPlayer>();
        player.TargetRenderer = face;

        player.Play("Movie/a.mp4");
        t.Frames(6, 0.025f);
        Assert.Equal(1, face.Texture!.Pixels[0]);
        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(t.Host).Renderers, new ViewVolume(camera, 16f / 9f));
        // Its shape is drawn with the others; only the textured one is listed for its picture.
        Assert.Equal(2, batches.Instances);
        Assert.Equal([face], batches.Textured);

        // Moves the shape from in front of the camera to behind it. The same MeshBatches is filled
        // again, so the earlier entry must be gone from Textured.
        face.Node.Position = new System.Numerics.Vector3(0, 0, -10);
        batches.Collect(RenderRegistry.Of(t.Host).Renderers, new ViewVolume(camera, 16f / 9f));
        Assert.Empty(batches.Textured);
        Assert.Empty(t.Errors);
    }
}
