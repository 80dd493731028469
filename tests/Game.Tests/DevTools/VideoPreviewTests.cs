/*
 * Checks the video preview component on a three-frame clip written to a temporary content root, so
 * its length and slider positions are known numbers. The constructor builds an engine host on the
 * test clock, a node with image, player and preview, and the texts and slider that the preview
 * writes to. The slider's listener counts its calls in seeks and forwards them to the preview,
 * which tells a slider that follows playback from a drag.
 */
using Engine;
using Engine.UI;
using Engine.Video;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.DevTools;

/// <summary>The video preview on a clip of its own: which paths play, the running time and the seek slider.</summary>
public sealed class VideoPreviewTests : FrameworkTest
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vossa-preview-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host;
    private readonly ToPlayVideo preview;
    private int seeks;

    public VideoPreviewTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Resources", "Movie"));
        // Three frames at one a second; a mixed-case name shows the path's case is kept.
        File.WriteAllText(Path.Combine(root, "Resources", "Movie", "Preview.json"),
            "{\"Name\": \"Preview\", \"FrameRate\": 1, \"Frames\": [\"Movie/f0\", \"Movie/f1\", \"Movie/f2\"]}");
        host = new EngineHost(new EngineOptions { Clock = Clock, ContentRoot = root });
        GameBoot.RegisterComponents(host.Components);
        var node = new Node("preview", host);
        node.AddComponent<RawImage>();
        node.AddComponent<VideoPlayer>();
        preview = node.AddComponent<ToPlayVideo>();
        preview.videoNameText = new Node("name", host).AddComponent<Text>();
        preview.videoTimeText = new Node("time", host).AddComponent<Text>();
        preview.videoTimeSlider = new Node("slider", host).AddComponent<Slider>();
        preview.videoTimeSlider.OnValueChanged.AddListener(_ =>
        {
            seeks++;
            preview.SetVideoTimeValueChange();
        });
    }

    public override void Dispose()
    {
        Directory.Delete(root, true);
        base.Dispose();
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 gives 59. 3725 is one hour of 3600 with 125 left,
    /// which is 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(59.9, 0, 0, 59)]
    [InlineData(3725, 1, 2, 5)]
    public void A_time_splits_into_whole_hours_minutes_and_seconds(double seconds, int h, int m, int s) =>
        Assert.Equal((h, m, s), ToPlayVideo.Split(seconds));

    [Fact]
    public void A_mov_file_plays_its_clip_with_the_path_case_kept_and_the_slider_follows_without_seeking()
    {
        Assert.False(preview.PlayVideo("Movie/Preview.txt"));
        Assert.Null(preview.videoPlayer!.Clip);

        Assert.True(preview.PlayVideo("Movie/Preview.MOV"));
        // The ending is accepted in capitals and swapped for .mp4, while the rest of the path
        // keeps its case.
        Assert.Equal("Movie/Preview.mp4", preview.videoNameText!.Value);
        Assert.Equal((0, 0, 3), (preview.clipHour, preview.clipMinute, preview.clipSecond));

        // One frame of 1.5 s on a 3 s clip puts the slider at 0.5. That move must not raise
        // OnValueChanged, or the listener would seek the clip as it plays.
        host.RunFrame(1.5f);
        Assert.Equal("00:00:01 / 00:00:03", preview.videoTimeText!.Value);
        Assert.Equal(0.5f, preview.videoTimeSlider!.Value, 2);
        Assert.InRange(preview.videoPlayer.Time, 1.4, 1.6);
        Assert.Equal(0, seeks);

        // A developer's drag seeks.
        preview.videoTimeSlider.Value = 0.1f;
        // 0.1 of the 3 s clip is 0.3 s.
        Assert.InRange(preview.videoPlayer.Time, 0.29, 0.31);
    }

    [Fact]
    public void A_missing_clip_ends_at_once_with_its_name_shown_and_stops_the_one_before()
    {
        Assert.True(preview.PlayVideo("Movie/Preview.mov"));
        Assert.False(preview.PlayVideo("Movie/none.mov"));
        Assert.False(preview.videoPlayer!.IsPlaying);
        Assert.Equal("Movie/none.mp4: no such clip", preview.videoNameText!.Value);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("Movie/none.mp4"));
    }
}
