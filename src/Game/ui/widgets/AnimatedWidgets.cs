using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A reel: scrolls a column of cells made from a template through its whole height, speeding up,
/// cruising and braking, then stops. It ticks in nominal 1/60 s steps, so its run is the same at any frame rate.
/// </summary>
public class FightUi_Scroll : Component
{
    public const float Step = 0.01667f;

    public float m_Height = 200;
    public int CreateCount = 20;
    public float m_AvrSpeed = 1000;
    public Node? m_Cell;
    public float m_TotalHeight;
    public float m_TotalTime;
    public float m_CurHeight;
    public float m_CurTime;
    public int m_CurCreateCount;
    public RectTransform? m_RectTsf;
    public float IncSpeed = 1;
    public float Sympble = 1;
    public float AdSpeed = 1;
    public float RectAdSpeed = 1;
    public bool calcSpeed = true;
    public DelayCallBack? callBack;

    protected override void Start()
    {
        m_TotalHeight = m_Height * (CreateCount - 1);
        m_RectTsf = Node.GetComponent<RectTransform>();
        m_TotalTime = m_TotalHeight / m_AvrSpeed;
        CreateCell(3);
        callBack = Node.AddComponent<DelayCallBack>();
        callBack.SetAction(Tick, 0f);
        callBack.SetCallTimes(9_999_999);
    }

    public void CreateCell(int count)
    {
        if (m_CurCreateCount >= CreateCount) return;
        for (var i = 0; i < count; i++)
        {
            var cell = m_Cell == null ? new Node("cell") : EngineObject.Instantiate(m_Cell, Node);
            if (m_Cell == null) cell.SetParent(Node, false);
            cell.SetAsLastSibling();
            cell.SetActive(true);
            if (cell.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(0, m_Height * m_CurCreateCount);
            m_CurCreateCount++;
        }
    }

    public void Tick()
    {
        m_CurTime += Sympble * IncSpeed * Step;
        var c = m_TotalTime > 0 ? m_CurTime / m_TotalTime : 1;
        if (c >= 1)
        {
            Enabled = false;
            if (callBack != null) EngineObject.Destroy(callBack);
            c = 1;
        }
        m_CurHeight = m_TotalHeight * c;
        if (m_RectTsf != null) m_RectTsf.AnchoredPosition = new Vector2(0, -m_CurHeight);
        CreateCell(1);
        if (c < 0.4f) IncSpeed += AdSpeed * Step;
        else if (c > 0.8f)
        {
            if (calcSpeed)
            {
                AdSpeed = RectAdSpeed = IncSpeed / ((1 - c) * m_TotalTime * 2 / IncSpeed);
                calcSpeed = false;
            }
            if (IncSpeed < 0.35f) AdSpeed = RectAdSpeed * 0.5f;
            IncSpeed = Math.Max(0.05f, IncSpeed - AdSpeed * Step);
        }
    }
}

/// <summary>Scrolls two stacked panels upward without end, each wrapping once it has moved out.</summary>
public class UIInfiniteScroll : Component
{
    public List<RectTransform> trans = new();
    public float speed = 10;

    protected override void Start()
    {
        if (trans.Count < 2) return;
        trans[0].AnchoredPosition = new Vector2(trans[0].AnchoredPosition.X, 0);
        trans[1].AnchoredPosition = new Vector2(trans[1].AnchoredPosition.X, -trans[1].SizeDelta.Y);
    }

    protected override void Update() => Advance(Host.Time.DeltaTime);

    public void Advance(float dt)
    {
        foreach (var t in trans)
        {
            var height = t.SizeDelta.Y;
            var y = t.AnchoredPosition.Y + dt * speed;
            if (height <= y) y -= 2 * height;
            t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, y);
        }
    }
}

/// <summary>Turns its object about its own z axis at a constant speed.</summary>
public class UIRotate : Component
{
    public float Speed = 20;

    protected override void Update() =>
        Node.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Speed * Host.Time.DeltaTime * MathF.PI / 180f), Node.LocalRotation);
}

/// <summary>Switches on the animation of its object, for animation events and buttons.</summary>
public class BeginAni : Component
{
    public void SetAniActive()
    {
        if (Node.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }
}

/// <summary>Whether a camera sees the object's renderer now (read by the scripts).</summary>
public class VisibleOrInvisible : Component
{
    public bool _visible;

    public bool Visible => _visible;

    protected override void Update() => _visible = Node.GetComponent<MeshRenderer>() is { Enabled: true } && Node.ActiveInHierarchy;
}

/// <summary>Holds a list of effect objects; splitting does nothing.</summary>
public class splitEff : Component
{
    public List<Node> splitefflist = new();

    public void Split()
    {
    }
}

/// <summary>A marker component with no data and no behaviour.</summary>
public class item_shenqi : Component
{
}
