using Engine;
using Engine.UI;
using Engine.Video;

namespace Vossa;

/// <summary>
/// The video preview: plays a chosen movie onto the picture of its node, with the played path, a
/// running time and a seek slider.
/// </summary>
public class ToPlayVideo : Component
{
    public Text? videoTimeText;
    public Text? videoNameText;
    public Slider? videoTimeSlider;
    public VideoPlayer? videoPlayer;
    public RawImage? rawImage;
    public int currentHour, currentMinute, currentSecond;
    public int clipHour, clipMinute, clipSecond;

    private double length;

    protected override void Awake() => LookUp();

    private void LookUp()
    {
        videoPlayer ??= Node.GetComponent<VideoPlayer>();
        rawImage ??= Node.GetComponent<RawImage>();
        if (videoPlayer != null && videoPlayer.Target == null) videoPlayer.Target = rawImage;
    }

    /// <summary>
    /// Plays the ".mov" file's clip (its ".mp4" sibling, the path's case kept), replacing what played
    /// before; false for another kind of file or a clip that is not there, which the name text says.
    /// </summary>
    public bool PlayVideo(string path)
    {
        if (path == null || !path.EndsWith(".mov", StringComparison.OrdinalIgnoreCase)) return false;
        LookUp();
        if (videoPlayer == null)
        {
            Log.Error("ToPlayVideo on '" + Node.Name + "': no video player on its node");
            return false;
        }
        var clip = path[..^4] + ".mp4";
        // The clip loads at once or not at all, so a missing file ends here instead of waiting for ever.
        if (!videoPlayer.Play(clip))
        {
            length = 0;
            if (videoNameText != null) videoNameText.Value = clip + ": no such clip";
            return false;
        }
        if (videoNameText != null) videoNameText.Value = clip;
        length = videoPlayer.Clip!.Length;
        (clipHour, clipMinute, clipSecond) = Split(length);
        return true;
    }

    /// <summary>Seeks to the slider's position (the slider's own listener).</summary>
    public void SetVideoTimeValueChange()
    {
        if (videoPlayer == null || videoTimeSlider == null) return;
        videoPlayer.Seek(length * videoTimeSlider.Value);
    }

    public static (int, int, int) Split(double seconds)
    {
        int hours = (int)(seconds / 3600);
        int minutes = (int)((seconds - hours * 3600) / 60);
        return (hours, minutes, (int)(seconds - hours * 3600 - minutes * 60));
    }

    protected override void Update()
    {
        if (videoPlayer?.Clip == null || length <= 0) return;
        double t = videoPlayer.Time;
        (currentHour, currentMinute, currentSecond) = Split(t);
        if (videoTimeText != null)
            videoTimeText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2} / {3:D2}:{4:D2}:{5:D2}",
                currentHour, currentMinute, currentSecond, clipHour, clipMinute, clipSecond);
        // Following the clip must not seek it back: the slider is moved without telling its listener.
        videoTimeSlider?.SetValueWithoutNotify((float)(t / length));
    }
}
