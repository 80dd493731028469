namespace Vossa;

/// <summary>The resource manager; its cached loading is not built yet.</summary>
public class ResMgr
{
    public void UnLoadAssets()
    {
    }
}
