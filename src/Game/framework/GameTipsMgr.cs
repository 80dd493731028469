namespace Vossa;

/// <summary>Shows the short tip messages; not built yet.</summary>
public class GameTipsMgr
{
    public void RegisterListener()
    {
    }
}
