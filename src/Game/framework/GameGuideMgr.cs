namespace Vossa;

/// <summary>Shows the newbie-guide overlays; not built yet, so no guide is ever shown.</summary>
public class GameGuideMgr
{
    public int m_Active = 1;

    public bool IsHaveGuide() => false;

    public void ClearAll()
    {
    }
}
