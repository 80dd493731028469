using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A HUD widget over an object of the world (boss HP, crystal HP, pet names): the fight HUD creates,
/// feeds and removes them through this base without knowing their kind.
/// </summary>
public class BaseAttrUi : Component
{
    public virtual void Destroy() => EngineObject.Destroy(Node);

    public virtual void SetFloowNode(Node tsf)
    {
    }

    public virtual void SetHpPercent(float percent)
    {
    }
}

/// <summary>A widget that stands over a world node, placed again late in every frame.</summary>
public abstract class FollowingAttrUi : BaseAttrUi
{
    public Node? m_FollwNode;
    public RectTransform? m_FollowRectTsf;
    public RectTransform? m_ParentRectTsf;

    public override void SetFloowNode(Node tsf)
    {
        m_FollwNode = tsf;
        m_FollowRectTsf = Node.GetComponent<RectTransform>();
        // The followed node's scale at this moment, not later changes.
        Node.LocalScale = tsf.LocalScale;
        m_ParentRectTsf = Node.Parent?.GetComponentInParent<Canvas>()?.Node.GetComponent<RectTransform>();
        FollowMonster();
    }

    /// <summary>Over the followed node while it exists; where it was once it is gone.</summary>
    public void FollowMonster()
    {
        if (EngineObject.Gone(m_FollwNode) || m_FollowRectTsf == null || m_ParentRectTsf == null) return;
        m_FollowRectTsf.AnchoredPosition = UiTools.WorldToRectPos(m_FollwNode!.Position, m_ParentRectTsf);
    }

    protected override void LateUpdate() => FollowMonster();
}

/// <summary>The boss HP bar: its width is the HP fraction of 127.5.</summary>
public sealed class BossHP : FollowingAttrUi
{
    public const float FullWidth = 127.5f;
    public const float Height = 17f;

    public Node? FollowNode;
    public Image? Bg;
    public Image? CurHP;

    public override void SetHpPercent(float percent)
    {
        if (CurHP?.Node.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(percent * FullWidth, Height);
    }
}

/// <summary>The HP bar over one guarded crystal.</summary>
public sealed class CrystalHpUi : FollowingAttrUi
{
    public Node? m_FollowNode;
    public Image? m_Bg;
    public Image? m_CurHP;

    public override void SetHpPercent(float percent)
    {
        if (m_CurHP?.Node.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(percent * BossHP.FullWidth, BossHP.Height);
    }
}

/// <summary>A crystal's indicator in the guard mode's panel: a filled image.</summary>
public sealed class CrystalTaskModeHpUi : BaseAttrUi
{
    public Image? m_Content;

    public override void SetHpPercent(float percent)
    {
        if (m_Content != null) m_Content.FillAmount = percent;
    }
}

/// <summary>The summed HP of the crystals: a bar of the content's size when created.</summary>
public sealed class CrystalTotalHp : BaseAttrUi
{
    public Image? m_content;
    public float m_OriWidth = 550f;
    public float m_OriHeight = 23f;

    protected override void Awake()
    {
        if (m_content?.Node.GetComponent<RectTransform>() is { } rect && rect.SizeDelta != Vector2.Zero)
            (m_OriWidth, m_OriHeight) = (rect.SizeDelta.X, rect.SizeDelta.Y);
    }

    public override void SetHpPercent(float percent)
    {
        if (m_content?.Node.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(m_OriWidth * percent, m_OriHeight);
    }
}
