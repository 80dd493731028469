namespace Vossa;

/// <summary>The render manager a frame controller starts and ends with its scene; the base draws nothing of its own.</summary>
public class RenderMgr
{
    public virtual void Init()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
