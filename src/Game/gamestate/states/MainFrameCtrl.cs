namespace Vossa;

/// <summary>The main scene's frame controller: the base behaviour, nothing on leaving.</summary>
public class MainFrameCtrl : FrameCtrl
{
}
