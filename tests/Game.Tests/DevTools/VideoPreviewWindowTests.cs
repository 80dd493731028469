/*
 * Runs the preview processor in a module registered as UIModule and sends it the preview event for
 * a clip of the shipped content. The event shows the processor's form and starts its player. The
 * test then works the form's stop, play and close in turn and looks at the player or the form
 * after each step.
 */
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.DevTools;

/// <summary>The video preview's window on the shipped clip: the preview event plays it, stop and close end it.</summary>
public sealed class VideoPreviewWindowTests : WidgetBed
{
    private readonly processor_videopreview previews;

    public VideoPreviewWindowTests() : base("EVENT_MOV_STOP")
    {
        var module = new ManagerBase();
        previews = new processor_videopreview(module);
        module.AddProcessor("videopreview", previews);
        ManagerBase.mb["UIModule"] = module;
        previews.Register();
        module.Register();
    }

    [Fact]
    public void The_preview_event_shows_the_window_and_plays_the_clip_and_closing_stops_it()
    {
        Vossa.Framework.MsgEvents.Send.EVENT_MSG_VIDEOPREVIEW("Movie/camp_clip.mov");
        var form = previews.frm!;
        var video = form.player!.videoPlayer!;
        Assert.True(form.Node.ActiveSelf);
        Assert.True(video.IsPlaying);
        Assert.Equal("Movie/camp_clip.mp4", form.player.videoNameText!.Value);

        form.Stop();
        Assert.False(video.IsPlaying);
        form.Node.Find("panel/btn_play")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(video.IsPlaying);   // play again: the last path from its start

        Assert.False(previews.Preview("Movie/none.mov"));
        Assert.Equal("Movie/none.mp4: no such clip", form.player.videoNameText.Value);
        form.close();
        Assert.False(form.Node.ActiveSelf);
        // Single covers the whole run: Stop(), the missing clip and close() together leave one
        // recorded event.
        Assert.Equal("EVENT_MOV_STOP", Assert.Single(Events.Seen).Event);
    }
}
