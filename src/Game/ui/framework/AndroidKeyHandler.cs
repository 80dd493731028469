using Engine;

namespace Vossa;

/// <summary>Reads the back key each frame and takes no action on it.</summary>
public class AndroidKeyHandler : Component
{
}
