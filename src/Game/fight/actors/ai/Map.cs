using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>One square of the walkability grid: its centre in world x and y, its row and column.</summary>
public sealed class MapCell(float hIndex, float wIndex, float posX, float posY, bool canEnter)
{
    public static float CellSize = 1f;
    public static float CellRadius = 0.25f;

    public float m_PosX = posX;
    public float m_PosY = posY;
    public float m_HIndex = hIndex;
    public float m_WIndex = wIndex;
    public bool m_CanEnter = canEnter;

    public float PosX => m_PosX;
    public float PosY => m_PosY;
    public float HIndex => m_HIndex;
    public float WIndex => m_WIndex;
    public bool CanEnter => m_CanEnter;
}

/// <summary>One cell of a search answer: X is the row, Y the column; <see cref="Parent"/> is the next cell towards the hero.</summary>
public sealed class Location
{
    public int X;
    public int Y;
    public int F;
    public int G;
    public int H;
    public Location? Parent;
}

/// <summary>
/// Pursuit paths over the map's rows. The search itself is the engine's grid A* (cell x = column,
/// z = row); this keeps one <see cref="Location"/> per cell and links them along the found way, so a
/// search allocates nothing once the grid has searched once. The answer stays valid until the next search.
/// </summary>
public sealed class AStartPathFind
{
    public readonly List<List<MapCell>> m_MapData;
    public readonly int m_Width;
    public readonly int m_Height;

    private readonly NavGrid grid;
    private readonly Location[] nodes;
    private readonly List<(int X, int Z)> path;
    private readonly List<Location> adjacent = new(8);

    public AStartPathFind(List<List<MapCell>> mapData, int width, int height)
    {
        m_MapData = mapData;
        m_Width = width;
        m_Height = height;
        grid = NavGrid.FromCells(width, height, MapCell.CellSize, Vector2.Zero, (x, z) => mapData[z][x].CanEnter);
        nodes = new Location[width * height];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = new Location { X = i / width, Y = i % width };
        path = new List<(int X, int Z)>(width + height);
    }

    public NavGrid Grid => grid;

    /// <summary>
    /// The way from the monster's cell (start) to the hero's (dest): the monster's node, whose
    /// <see cref="Location.Parent"/> chain leads cell by cell to the hero's node. Null when either cell
    /// is outside the grid or no way leads there: an unreachable goal is said so, not guessed at.
    /// The monster's own cell may be blocked (one pushed into a wall still finds its way out).
    /// </summary>
    public Location? FindPath(int startX, int startY, int destX, int destY)
    {
        if (!grid.FindPath(startY, startX, destY, destX, path)) return null;
        // The path runs monster → hero; link it back to front so each node's parent is the next step.
        Location? next = null;
        int steps = path.Count - 1;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            var (column, row) = path[i];
            var node = nodes[row * m_Width + column];
            node.Parent = next;
            node.G = steps - i;
            node.H = ComputeHScore(row, column, startX, startY);
            node.F = node.G + node.H;
            next = node;
        }
        return next;
    }

    /// <summary>The up to eight neighbours in the grid that can be entered (or are the given cell), rows then columns.</summary>
    public List<Location> GetWalkableAdjacentSquares(int x, int y, int destX, int destY)
    {
        adjacent.Clear();
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                if (i == 0 && j == 0) continue;
                int r = x + i, c = y + j;
                if (r < 0 || r >= m_MapData.Count || c < 0 || c >= m_MapData[r].Count) continue;
                if (m_MapData[r][c].CanEnter || (r == destX && c == destY)) adjacent.Add(nodes[r * m_Width + c]);
            }
        return adjacent;
    }

    public static int ComputeHScore(int x, int y, int targetX, int targetY) => Math.Abs(targetX - x) + Math.Abs(targetY - y);
}

/// <summary>
/// The walkability grid over the level template's 2D box colliders. Row 0 is the top (largest y),
/// column 0 the left; a cell is blocked when an obstacle box comes within a quarter cell of its centre.
/// </summary>
public sealed class Map
{
    public const string TemplatePath = "Prefabs/Map0001";
    public const string BlockedCellPath = "Prefabs/PinkCell";

    public readonly List<List<MapCell>> m_MapData = new();
    public readonly AStartPathFind m_AStartTools;
    public readonly Node? m_MapGo;
    public readonly Node? m_MainPlayer;
    public readonly int m_MapWidth;
    public readonly int m_MapHeight;

    /// <summary>Builds the grid from the level template, placed under the application's map node.</summary>
    public Map(int width, int height, Node? mainPlayer)
        : this(width, height, mainPlayer, LoadTemplate(mainPlayer))
    {
    }

    /// <summary>Builds the grid from the given template object's colliders (none: every cell walkable).</summary>
    public Map(int width, int height, Node? mainPlayer, Node? template)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a map needs at least one cell (got {width} x {height})");
        m_MapWidth = width;
        m_MapHeight = height;
        m_MainPlayer = mainPlayer;
        m_MapGo = template;
        var colliders = new List<BoxCollider2D>();
        template?.GetComponentsInChildren(true, colliders);
        float posY = height * 0.5f - 0.5f;
        for (int h = 0; h < height; h++, posY -= 1f)
        {
            var row = new List<MapCell>(width);
            float posX = -width * 0.5f + 0.5f;
            for (int w = 0; w < width; w++, posX += MapCell.CellSize)
                row.Add(new MapCell(h, w, posX, posY, CheckCanEnter(posX, posY, colliders)));
            m_MapData.Add(row);
        }
        m_AStartTools = new AStartPathFind(m_MapData, width, height);
    }

    // The template goes into the hero's game: the map is made for that hero's fight.
    private static Node? LoadTemplate(Node? mainPlayer)
    {
        if (mainPlayer == null)
        {
            Log.Error("地图模板不存在: " + TemplatePath + " has no hero's game to be placed in; every cell is walkable");
            return null;
        }
        var context = GameContext.Of(mainPlayer.Host);
        var template = context.Service<ResMgr>().LoadPrefab(TemplatePath);
        if (template == null)
        {
            Log.Error("地图模板不存在: " + TemplatePath + "; every cell is walkable");
            return null;
        }
        var go = template.Instantiate();
        if (context.Get<KeepNodes>().Map is { IsGone: false } mapNode) go.SetParent(mapNode, false);
        return go;
    }

    /// <summary>False when one of the boxes comes within <see cref="MapCell.CellRadius"/> of the point.</summary>
    public static bool CheckCanEnter(float px, float py, IReadOnlyList<BoxCollider2D> colliders)
    {
        foreach (var box in colliders)
        {
            var node = box.Node;
            var at = node.Position;
            float z = node.EulerAngles.Z;
            if (z > 180f) z -= 360f;
            var scale = node.LossyScale;
            float a = px - at.X, b = py - at.Y, ra, rb;
            if (MathF.Abs(z) > 1f)
            {
                float theta = -z * 0.0174533f;
                ra = a * MathF.Cos(theta) - b * MathF.Sin(theta);
                rb = b * MathF.Cos(theta) + a * MathF.Sin(theta);
            }
            else
            {
                ra = MathF.Abs(a);
                rb = MathF.Abs(b);
            }
            float hx = scale.X * box.Size.X / 2f, hy = scale.Y * box.Size.Y / 2f;
            float qa = MathF.Max(MathF.Min(ra, hx), -hx), qb = MathF.Max(MathF.Min(rb, hy), -hy);
            float dx = qa - ra, dy = qb - rb;
            if (dx * dx + dy * dy < MapCell.CellRadius * MapCell.CellRadius) return false;
        }
        return true;
    }

    /// <summary>The row of a world y: row 0 is the top.</summary>
    public int RowOf(float y) => m_MapHeight - (int)MathF.Ceiling(y + MapCell.CellSize * (m_MapHeight / 2));

    /// <summary>The column of a world x: column 0 is the left.</summary>
    public int ColumnOf(float x) => (int)MathF.Floor(x + MapCell.CellSize * (m_MapWidth / 2));

    /// <summary>The monster's way to the hero: its node, whose parent is its next cell; null when no way leads there.</summary>
    public Location? GeneratePursueRoad(Node monster)
    {
        if (m_MainPlayer is not { IsGone: false } hero) return null;
        var m = monster.Position;
        var p = hero.Position;
        return GeneratePursueRoad(new Vector2(m.X, m.Y), new Vector2(p.X, p.Y));
    }

    /// <summary>The way from a point of the grid's plane to another: the first's node, whose parent is its next cell; null when no way leads there.</summary>
    public Location? GeneratePursueRoad(Vector2 monster, Vector2 hero) =>
        m_AStartTools.FindPath(RowOf(monster.Y), ColumnOf(monster.X), RowOf(hero.Y), ColumnOf(hero.X));

    public List<List<MapCell>> GetMapData() => m_MapData;

    public MapCell GetMapCell(int row, int column) => m_MapData[row][column];

    /// <summary>Debugging aid: a pink marker on every blocked cell, kept under the application's keep node.</summary>
    public void CheckMapData()
    {
        if ((m_MapGo ?? m_MainPlayer) is not { } anchor) return;
        var context = GameContext.Of(anchor.Host);
        var res = context.Service<ResMgr>();
        foreach (var row in m_MapData)
            foreach (var cell in row)
            {
                if (cell.CanEnter) continue;
                var marker = res.InstantiateObj(BlockedCellPath);
                marker.Position = new Vector3(cell.PosX, cell.PosY, -0.1f);
                if (context.Get<KeepNodes>().Keep is { IsGone: false } keep) marker.SetParent(keep, true);
            }
    }
}
