using Engine;

namespace Vossa;

/// <summary>The camera-follow component; its following is not built yet.</summary>
public class AutoCam : Component
{
}
