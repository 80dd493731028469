using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>One effect of a tab, with its value for the selected tab and for tabs left and right of it.</summary>
public sealed class TabItemEffect : IEffectTargetContainer
{
    public eTabItemEffectType m_ItemEffectType;

    public Node? m_GameObject;

    public RectTransform? m_RectTransform;

    public Graphic? m_Graphic;

    public Component? m_Component;

    public Vector4 valueLeft;

    public Vector4 valueHighlight;

    public Vector4 valueRight;

    public eTabItemEffectType itemEffectType => m_ItemEffectType;

    public Node? gameObject => m_GameObject;

    public RectTransform? rectTransform => m_RectTransform;

    public Graphic? graphic => m_Graphic;

    public Component? component => m_Component;
}
