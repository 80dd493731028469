using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The kind of a tab effect and the targets it may write to (only the one its kind needs is set).</summary>
public interface IEffectTargetContainer
{
    eTabItemEffectType itemEffectType { get; }

    Node? gameObject { get; }

    RectTransform? rectTransform { get; }

    Graphic? graphic { get; }

    Component? component { get; }
}
