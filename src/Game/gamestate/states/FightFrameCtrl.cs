namespace Vossa;

/// <summary>The fight's frame controller: leaving it closes the windows of the window manager.</summary>
public class FightFrameCtrl : FrameCtrl
{
    public override void OnLeave() => GameContext.Current.Service<UiMgr>().ClossAllPanel(false);
}
