using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// An endless road running toward the viewer: its cells slide toward -z, lie flat up to
/// <see cref="Offset"/> and bend down along a circle of radius <see cref="Radio"/> beyond it; the
/// cell that passes <see cref="Border"/> moves to the far end of the chain.
/// </summary>
public class CurveCtrol : Component
{
    public int Speed = 5;
    public int Offset;
    public int Radio = 10;
    public float CellSize = 1f;
    public float StartZ = 1f;
    public float Border = -12f;
    public float m_DtAngle;
    public CurveGroup? m_CurveGroups;

    protected override void Start()
    {
        m_CurveGroups = Node.GetComponentInChildren<CurveGroup>(true);
        // The angle under which a chord of one cell is seen from the centre of the bend.
        m_DtAngle = 2f * MathF.Asin(CellSize * 0.5f / Radio) * 57.29578f;
        m_CurveGroups?.InitOnce(new Vector3(0f, 0f, StartZ), Radio, CellSize, Offset, m_DtAngle);
    }

    protected override void Update() => Step(GameClock.DeltaTime());

    /// <summary>One frame of <paramref name="dt"/> seconds of engine time.</summary>
    public void Step(float dt)
    {
        StartZ -= dt * Speed;
        m_CurveGroups?.UpdateCell(new Vector3(0f, 0f, StartZ));
        if (StartZ < Border && m_CurveGroups != null) StartZ = m_CurveGroups.CalcNewPos() - CellSize;
    }

    /// <summary>The first cell from the front whose z lies beyond <paramref name="posZ"/>; the group's (or the road's) own node when none does.</summary>
    public Node GetForward(float posZ) => m_CurveGroups?.GetForward(posZ) ?? Node;
}

/// <summary>The chain of road cells, first to last.</summary>
public class CurveGroup : Component
{
    public Curve? m_FirstCurve;
    public Curve? m_EndCurve;

    public void InitOnce(Vector3 startPos, float radio, float cellSize, float offset, float dtAngle)
    {
        var cells = new List<Curve>();
        Node.GetComponentsInChildren(true, cells);
        m_FirstCurve = cells.Count > 0 ? cells[0] : null;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].NextCurve = i + 1 < cells.Count ? cells[i + 1] : null;
            cells[i].InitOnce(radio, cellSize, offset, dtAngle);
        }
        m_EndCurve = cells.Count > 0 ? cells[^1] : null;
        UpdateCell(startPos);
    }

    public void UpdateCell(Vector3 prePos) => m_FirstCurve?.UpdateCell(prePos);

    /// <summary>Moves the first cell to the end of the chain; the z of the new first cell.</summary>
    public float CalcNewPos()
    {
        if (m_FirstCurve is not { } first || m_EndCurve is not { } end) return 0f;
        end.NextCurve = first;
        m_EndCurve = first;
        m_FirstCurve = first.NextCurve;
        first.NextCurve = null;
        return m_FirstCurve!.Node.Position.Z;
    }

    public Node GetForward(float posZ)
    {
        for (var cell = m_FirstCurve; cell != null; cell = cell.NextCurve)
            if (cell.Node.Position.Z > posZ) return cell.Node;
        return Node;
    }
}

/// <summary>One cell of the road, carrying its obstacle ("Cube") at a side offset drawn once.</summary>
public class Curve : Component
{
    public Curve? NextCurve { get; set; }

    public float m_CellSize = 1f;
    public float m_Offset;
    public float m_Radio = 10f;
    public float m_DtAngle;
    public Vector3 m_CenterPoint;

    public void InitOnce(float radio, float cellSize, float offset, float dtAngle)
    {
        m_Radio = radio;
        m_CellSize = cellSize;
        m_Offset = offset;
        m_DtAngle = dtAngle;
        m_CenterPoint = new Vector3(0f, -radio, offset);
        if (Node.Find("Cube") is { } cube) cube.LocalPosition = new Vector3(WorldRandom.Of(Host).Range(-4f, 4f), 0f, 0f);
    }

    /// <summary>Places this cell after <paramref name="prePos"/>, then every cell after it in turn.</summary>
    public void UpdateCell(Vector3 prePos)
    {
        for (var cell = this; cell != null; cell = cell.NextCurve)
        {
            var z = prePos.Z + cell.m_CellSize;
            Vector3 forward, pos;
            if (cell.m_Offset >= z)
            {
                forward = Vector3.UnitZ;
                pos = new Vector3(prePos.X, prePos.Y, z);
            }
            else
            {
                var p = prePos - cell.m_CenterPoint;
                var q = Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitX, cell.m_DtAngle * MathF.PI / 180f));
                forward = q - p;
                pos = cell.m_CenterPoint + q;
            }
            cell.Node.Position = pos;
            cell.Node.Rotation = Facing(forward);
            prePos = pos;
        }
    }

    // The road bends only about the x axis, so a cell's facing is its pitch.
    private static Quaternion Facing(Vector3 forward) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(-forward.Y, forward.Z));
}
