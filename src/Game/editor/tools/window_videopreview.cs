using Engine;
using Engine.UI;
using Engine.Video;
using Vossa.Framework;

namespace Vossa;

/// <summary>The video preview's window: the clip's picture, its name, time and seek slider, play, stop and close.</summary>
public class window_videopreview : frmbase
{
    public const string FormPath = "UI/window/window_videopreview";

    public ToPlayVideo? player;

    private string lastPath = "";

    protected override void Awake()
    {
        base.Awake();
        player = Node.GetComponentInChildren<ToPlayVideo>(true);
        if (player != null)
        {
            player.videoPlayer ??= player.Node.GetComponent<VideoPlayer>() ?? player.Node.AddComponent<VideoPlayer>();
            // A drag of the slider seeks; the clip moving the slider does not (it sets it without notifying).
            player.videoTimeSlider?.OnValueChanged.AddListener(_ => player.SetVideoTimeValueChange());
        }
        addEvent(Node.Find("panel/btn_play"), () => Play(lastPath));
        addEvent(Node.Find("panel/btn_stop"), Stop);
        addEvent(Node.Find("btn_close"), close);
    }

    /// <summary>Plays a movie from its start, stopping what played before; false when there is no such clip (the window says so).</summary>
    public bool Play(string path)
    {
        lastPath = path;
        return player != null && player.PlayVideo(path);
    }

    public void Stop() => player?.videoPlayer?.Stop();

    public override void close()
    {
        Stop();
        base.close();
        MsgEvents.Send.EVENT_MOV_STOP();
    }
}

/// <summary>Processor "videopreview" of the module "UIModule": shows the video preview for "EVENT_MSG_VIDEOPREVIEW" and plays the path.</summary>
public class processor_videopreview : processorbase
{
    private window_videopreview? _frm;
    private bool built;

    public processor_videopreview(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>The preview window, loaded closed on first use; none when its template is missing (the loader said so).</summary>
    public window_videopreview? frm
    {
        get
        {
            if (built) return _frm;
            built = true;
            _frm = LoadForm(window_videopreview.FormPath, frmbase.Layer("TopLayer"))?.GetComponent<window_videopreview>();
            _frm?.Node.SetActive(false);
            return _frm;
        }
    }

    public override void Register()
    {
        eventlist.Add(MsgEvents.EVENT_MSG_VIDEOPREVIEW);
        MsgEvents.On.EVENT_MSG_VIDEOPREVIEW(this, path =>
        {
            Preview(path ?? "");
            return null;
        });
        base.Register();
    }

    /// <summary>Shows the window and plays the movie; false when the window or the clip is missing (each said where it shows).</summary>
    public bool Preview(string path)
    {
        if (frm is not { } form)
        {
            Log.Warning(window_videopreview.FormPath + ": the video preview's window is missing; " + path + " cannot be shown");
            return false;
        }
        form.Show();
        return form.Play(path);
    }
}
