using Engine;

namespace Vossa;

/// <summary>The camera-shake component; its shaking is not built yet.</summary>
public class ShakecameraControl : Component
{
}
