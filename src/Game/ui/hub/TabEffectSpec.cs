using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa.UI.HubScreen;

/// <summary>
/// Template data of one tab effect: node formats cannot hold plain records inside a component, so
/// each effect is a component of its own below the tab group, which collects them when it wakes.
/// </summary>
public class TabEffectSpec : Component
{
    public int Tab;

    public eTabItemEffectType Type;

    public Node? Target;

    public Component? TargetComponent;

    public Vector4 ValueLeft;

    public Vector4 ValueHighlight;

    public Vector4 ValueRight;

    public TabItemEffect ToEffect()
    {
        var node = Target ?? Node;
        return new TabItemEffect
        {
            m_ItemEffectType = Type,
            m_GameObject = node,
            m_RectTransform = node.GetComponent<RectTransform>(),
            m_Graphic = node.GetComponent<Graphic>(),
            m_Component = TargetComponent,
            valueLeft = ValueLeft,
            valueHighlight = ValueHighlight,
            valueRight = ValueRight,
        };
    }
}
