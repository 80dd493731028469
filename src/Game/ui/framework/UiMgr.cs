namespace Vossa;

/// <summary>The window manager; not built yet.</summary>
public class UiMgr
{
}
