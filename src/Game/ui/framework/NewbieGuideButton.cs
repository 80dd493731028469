using Engine;

namespace Vossa;

/// <summary>Marks a button that the newbie guide points at; a window that holds one keeps the guide hint.</summary>
public class NewbieGuideButton : Component
{
}
