using Engine.UI;

namespace Vossa;

/// <summary>One tab of a tab group: its button and the effects its selection drives.</summary>
public sealed class TabItem
{
    public Button? button;

    public TabItemEffect[]? itemEffects;
}
