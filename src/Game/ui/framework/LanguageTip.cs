using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>Marks a text with the tips id of its content, so a language change can redraw it.</summary>
public class LanguageTip : Component
{
    public int m_TipId;

    public int TipId
    {
        get => m_TipId;
        set => m_TipId = value;
    }

    /// <summary>Rewrites every marked text under a window in the current language.</summary>
    public static void Refresh(Node root)
    {
        var tips = new List<LanguageTip>();
        root.GetComponentsInChildren(true, tips);
        foreach (var tip in tips)
        {
            // Without its row the template's own text stays rather than a bare number.
            if (tip.m_TipId <= 0 || tip.Node.GetComponent<Text>() is not { } text || Config.Tips.GetData(tip.m_TipId) == null) continue;
            text.Value = TipTexts.Tip(tip.m_TipId);
        }
    }
}
