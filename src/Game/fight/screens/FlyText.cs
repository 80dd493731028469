using Engine;
using Vossa.Skill;
using Engine.UI;

namespace Vossa;

/// <summary>Whose hit a floating text shows: anyone's, or the main player's own.</summary>
public enum FlyTextType
{
    Common = 0,
    Self = 1,
}

/// <summary>
/// A floating damage or heal number: picks which of its texts shows a hit. The scripts place, move and
/// recycle it; a resisted hit shows nothing and goes straight back to its pool.
/// </summary>
public class FlyText : Component
{
    /// <summary>Normal damage, heal, critical damage, miss, block mark, in that order.</summary>
    public List<Text> text_list = new();

    public damage_data? data;

    /// <summary>True while the text sits in its pool; the pool hands it out once and takes it back once.</summary>
    public bool InPool;

    /// <summary>The pool the text belongs to, fixed when it is handed out.</summary>
    public FlyTextType Kind;

    public const int Normal = 0, Heal = 1, Critical = 2, Miss = 3, BlockMark = 4;

    /// <summary>The children a template names its texts by, in the list's order.</summary>
    public static readonly string[] TextNames = { "Normal", "Heal", "Critical", "Miss", "Block" };

    protected override void Awake()
    {
        if (text_list.Count > 0) return;
        foreach (var name in TextNames)
            if (Node.Find(name)?.GetComponent<Text>() is { } t) text_list.Add(t);
    }

    // The text shows its hit for longer than a frame: it keeps a copy of the record it was given.
    private damage_data? shown;

    public void Init(damage_data record)
    {
        data = ReferenceEquals(record, shown) ? record : (shown ??= new damage_data()).CopyFrom(record);
        SetText();
    }

    private static bool Has(damage_data d, damage_type t) => d.type_dic.TryGetValue(t, out var flag) && flag == 1;

    /// <summary>Which texts a hit shows: its number text (or -1) and whether the block mark shows too.</summary>
    public static (int text, bool block, bool recycle) Choose(damage_data d)
    {
        if (Has(d, damage_type.Miss)) return (Miss, false, false);
        if (Has(d, damage_type.Resist)) return (-1, false, true);
        int chosen = Has(d, damage_type.Common) ? (Has(d, damage_type.Critical) ? Critical : Normal)
            : Has(d, damage_type.Treat) ? Heal : -1;
        return (chosen, Has(d, damage_type.Block), false);
    }

    public void SetText()
    {
        HideAllText();
        if (data == null) return;
        var (chosen, block, recycle) = Choose(data);
        if (recycle)
        {
            OnRecycle();
            return;
        }
        if (block && text_list.Count > BlockMark) text_list[BlockMark].Node.SetActive(true);
        if (chosen < 0 || chosen >= text_list.Count) return;
        var text = text_list[chosen];
        // A miss keeps its template's word; numbers show the amount without a sign.
        if (chosen != Miss) text.Value = Math.Abs((long)data.damage).ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Node.SetActive(true);
    }

    public void HideAllText()
    {
        foreach (var t in text_list) t.Node.SetActive(false);
    }

    public void OnRecycle() => UIEvents.Send.EVENT_FLYTEXT_RECYCLE(this);
}

/// <summary>Keeps a screen element over a world node; it stays where it was once the node is gone.</summary>
public class FollowNode : Component
{
    public Node? m_FollwNode;
    public RectTransform? m_FollowRectTsf;
    public RectTransform? m_ParentRectTsf;

    public void SetFloowNode(Node node)
    {
        m_FollwNode = node;
        m_FollowRectTsf = RectTransform.Of(Node);
        m_ParentRectTsf = Node.GetComponentInParent<Canvas>() is { } canvas ? RectTransform.Of(canvas.Node) : null;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (m_FollwNode == null || EngineObject.Gone(m_FollwNode) || m_FollowRectTsf == null || m_ParentRectTsf == null) return;
        m_FollowRectTsf.AnchoredPosition = UiTools.WorldToRectPos(m_FollwNode.Position, m_ParentRectTsf);
    }
}

/// <summary>Keeps a scene object on another; with nothing to follow it shrinks to nothing rather than hiding.</summary>
public class FollowEnemy : Component
{
    public Node? m_TargetTsf;

    public void SetTargetTsf(Node? node)
    {
        m_TargetTsf = node;
        if (node != null) Node.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (m_TargetTsf != null && !EngineObject.Gone(m_TargetTsf))
        {
            Node.Position = m_TargetTsf.Position;
            Node.LocalScale = m_TargetTsf.LocalScale;
            return;
        }
        Node.LocalScale = System.Numerics.Vector3.Zero;
    }
}
