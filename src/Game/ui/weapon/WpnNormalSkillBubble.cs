using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.UI.Framework;
using Vossa.UI.Weapon;

namespace Vossa;

/// <summary>The four levels of a weapon's normal skill, the reached one in its quality colour and the next one marked with the quality it needs.</summary>
public class WpnNormalSkillBubble : TouchClosedBubble
{
    public Node? m_Point;
    public Image? m_Content;
    public Text? m_title;
    public Text? m_desc1;
    public Text? m_desc2;
    public Text? m_desc3;
    public Text? m_desc4;
    public Image? m_Arrow;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        ChangeLanguage();
    }

    public void Init(Vector3 position, ItemItem weapon)
    {
        WeaponBubbleText.MoveTo(m_Point, position);
        var step = WeaponBubbleText.Step(weapon);
        var colours = WeaponBubbleText.QualityColours();
        var texts = new[] { m_desc1, m_desc2, m_desc3, m_desc4 };
        var baseText = Hub.Tip(weapon.skillDec1);
        for (var q = 1; q <= 4; q++)
        {
            var text = texts[q - 1];
            InitShowDesState(text, step, q, colours);
            if (text == null) continue;
            var value = WeaponSkillConfig.GetNormalSkillStrShowVal(baseText, weapon.name ?? "", q);
            if (step == q - 1) value += WeaponBubbleText.Needs(q);
            text.Value = value;
        }
        if (m_title != null) m_title.Value = Hub.Tip(weapon.skillTitle1);
        ChangeLanguage();
    }

    /// <summary>Levels ahead are grey, the reached one (the top one past it) in its quality colour, passed ones dimmed.</summary>
    public static void InitShowDesState(Text? text, int step, int quality, string[] colours)
    {
        string colour;
        if (step < quality) colour = WeaponBubbleText.Ahead;
        else if (step == quality || quality == 4) colour = WeaponBubbleText.Colour(colours, quality);
        else colour = WeaponBubbleText.Passed;
        WeaponBubbleText.Paint(text, colour);
    }
}
