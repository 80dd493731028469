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

/// <summary>
/// The boss HP bar: its width is the HP fraction of 127.5. Over an actor the whole bar is scaled to
/// the actor's width on screen, so small monsters far away carry small bars that do not cover
/// their neighbours.
/// </summary>
public sealed class BossHP : FollowingAttrUi
{
    public const float FullWidth = 127.5f;
    public const float Height = 17f;
    /// <summary>The bar is at most this many times the actor's width on screen.</summary>
    public const float WidthPerActor = 1.4f;
    /// <summary>Canvas units, so a far monster's bar still reads.</summary>
    public const float MinWidth = 22f;
    /// <summary>Canvas units between the followed point and the bar's middle.</summary>
    public const float Lift = 10f;

    public Node? FollowNode;
    public Image? Bg;
    public Image? CurHP;

    /// <summary>World width of the actor under the bar (its body's diameter); 0 keeps the template's size.</summary>
    public float ActorWidth;

    private RenderRegistry? cameras;

    public override void SetFloowNode(Node tsf)
    {
        // The body of the actor the point belongs to: the first collider at or above it.
        ActorWidth = tsf.GetComponentInParent<Collider>(includeInactive: true) is { } body ? BodyWidth(body) : 0f;
        base.SetFloowNode(tsf);
        Fit();
    }

    public override void SetHpPercent(float percent)
    {
        if (CurHP?.Node.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(percent * FullWidth, Height);
    }

    /// <summary>The world width of a body: its capsule's or sphere's diameter at its node's scale.</summary>
    public static float BodyWidth(Collider body)
    {
        var scale = body.Node.LossyScale.X;
        return body switch
        {
            CapsuleCollider c => 2f * c.Radius * scale,
            SphereCollider s => 2f * s.Radius * scale,
            _ => 1f,
        };
    }

    protected override void LateUpdate()
    {
        // A bar that fits itself places itself too, from the same point.
        if (!Fit()) FollowMonster();
    }

    /// <summary>Lifts the bar over the followed point and scales it to the actor's width on screen; false when it cannot.</summary>
    private bool Fit()
    {
        if (ActorWidth <= 0f || EngineObject.Gone(m_FollwNode) || m_FollowRectTsf == null || m_ParentRectTsf == null) return false;
        // The main camera of the bar's own host, its registry found once.
        if ((cameras ??= RenderRegistry.Of(Host)).MainCamera is not { } cam) return false;
        var at = m_FollwNode!.Position;
        // Both points onto the canvas's plane, its canvas and camera found once: 300 bars ask every
        // frame. The canvas's own camera is the one the conversion takes, so none is passed.
        var plane = RectUtility.PlaneOf(m_ParentRectTsf.Node, null);
        var left = OnPlane(plane, cam, at);
        var right = OnPlane(plane, cam, at + cam.Node.Right * ActorWidth);
        var full = m_FollowRectTsf.SizeDelta.X > 0f ? m_FollowRectTsf.SizeDelta.X : FullWidth;
        var width = Math.Clamp(Vector2.Distance(left, right) * WidthPerActor, MinWidth, full);
        var s = width / full;
        Node.LocalScale = new Vector3(s, Math.Clamp(s * 1.6f, 0.45f, 1f), 1f);
        m_FollowRectTsf.AnchoredPosition = left + new Vector2(0f, Lift);
        return true;
    }

    // As UiTools.WorldToRectPos gives it.
    private static Vector2 OnPlane(in RectUtility.ScreenToLocal plane, Camera main, Vector3 world)
    {
        var screen = main.WorldToScreenPoint(world);
        return plane.Convert(new Vector2(screen.X, screen.Y), out var local) ? local : Vector2.Zero;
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
