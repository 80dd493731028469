using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The story-tip overlay of the newbie guide: one numbered text.</summary>
public class NGPlotUI : Component
{
    public Text? TipText;

    public void ShowText(int id)
    {
        if (TipText != null) TipText.Value = GameTipsUi.TipText(id);
    }
}
