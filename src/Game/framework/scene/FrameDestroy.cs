using Engine;

namespace Vossa;

/// <summary>Destroys its object after a number of frames (on its first frame by default).</summary>
public class FrameDestroy : Component
{
    public int DestroyFrame = 1;
    public float m_CurFrame;

    protected override void Update()
    {
        m_CurFrame += 1;
        if (m_CurFrame >= DestroyFrame) EngineObject.Destroy(Node);
    }
}
