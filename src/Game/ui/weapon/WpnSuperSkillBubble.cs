/*
 * Shows one weapon's super skill in a bubble placed at a given point. The generic Init only sets
 * up the window and its language; title, text and colour come from the second Init, which must be
 * called with the weapon and derives everything from its quality step.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.UI.Framework;
using Vossa.UI.Weapon;

namespace Vossa;

/// <summary>A weapon's super skill, lit from the fifth quality step and marked with that quality before.</summary>
public class WpnSuperSkillBubble : TouchClosedBubble
{
    public const int SuperQuality = 5;

    public Node? m_Point;
    public Image? m_Content;
    public Text? m_title;
    public Text? m_desc1;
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
        WeaponBubbleText.Paint(m_desc1, step >= SuperQuality ? WeaponBubbleText.Colour(colours, SuperQuality) : WeaponBubbleText.Ahead);
        if (m_desc1 != null)
        {
            var value = WeaponSkillConfig.GetSuperSkillStrShowVal(Hub.Tip(weapon.skillDec2), weapon.name ?? "", SuperQuality);
            // At step 4 the text is grey and ends with the red note naming quality 5; from step 5
            // on it takes entry 5 of the configured colours and no note.
            if (step < SuperQuality) value += WeaponBubbleText.Needs(SuperQuality);
            m_desc1.Value = value;
        }
        if (m_title != null) m_title.Value = Hub.Tip(weapon.skillTitle2);
        ChangeLanguage();
    }
}
