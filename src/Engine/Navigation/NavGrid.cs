using System.Numerics;

namespace Engine;

/// <summary>
/// A walkable grid on the ground plane (world X and Z) with an A* search over it. Cell (x, z)
/// covers world X from Origin.X + x × CellSize and Z from Origin.Y + z × CellSize. Levels fill it
/// from their blocking shapes (<see cref="BlockBox"/>, <see cref="BlockColliders"/>) or from a game
/// grid of their own (<see cref="FromCells"/>). Searches use eight neighbours, never cut a blocked
/// corner, and reuse their buffers, so a search allocates nothing once the grid has searched once.
/// </summary>
public sealed class NavGrid
{
    private const float Diagonal = 1.41421356f;

    private readonly bool[] blocked;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] heapIndex;
    private readonly int[] heap;
    private readonly float[] score;
    private int generation;
    private int heapCount;

    public NavGrid(int width, int depth, float cellSize = 1f, Vector2 origin = default)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a grid needs at least one cell (got {width} x {depth})");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "the cell size must be above 0");
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Origin = origin;
        int n = width * depth;
        blocked = new bool[n];
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        heapIndex = new int[n];
        heap = new int[n];
        score = new float[n];
    }

    /// <summary>A grid over the given cells: <paramref name="walkable"/>(x, z) says which can be walked.</summary>
    public static NavGrid FromCells(int width, int depth, float cellSize, Vector2 origin, Func<int, int, bool> walkable)
    {
        var grid = new NavGrid(width, depth, cellSize, origin);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
                grid.blocked[x + z * width] = !walkable(x, z);
        return grid;
    }

    /// <summary>Cells along world X.</summary>
    public int Width { get; }

    /// <summary>Cells along world Z.</summary>
    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>World X and Z of the outer corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    /// <summary>Grows on every change, so holders of old paths can tell.</summary>
    public int Version { get; private set; }

    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>Cells outside the grid are not walkable.</summary>
    public bool IsWalkable(int x, int z) => InGrid(x, z) && !blocked[x + z * Width];

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!InGrid(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {z}) is outside the {Width} x {Depth} grid");
        blocked[x + z * Width] = !walkable;
        Version++;
    }

    /// <summary>The cell under a world point (its Y ignored); false outside the grid.</summary>
    public bool TryGetCell(Vector3 world, out int x, out int z)
    {
        x = (int)MathF.Floor((world.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((world.Z - Origin.Y) / CellSize);
        return InGrid(x, z);
    }

    public bool IsWalkable(Vector3 world) => TryGetCell(world, out var x, out var z) && !blocked[x + z * Width];

    public Vector3 CellCenter(int x, int z, float y = 0f) =>
        new(Origin.X + (x + 0.5f) * CellSize, y, Origin.Y + (z + 0.5f) * CellSize);

    /// <summary>Blocks every cell whose centre lies in the box (widened by <paramref name="margin"/> on X and Z).</summary>
    public void BlockBox(Bounds box, float margin = 0f)
    {
        var min = box.Min - new Vector3(margin, 0, margin);
        var max = box.Max + new Vector3(margin, 0, margin);
        int x0 = Math.Max(0, (int)MathF.Ceiling((min.X - Origin.X) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Origin.X) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((min.Z - Origin.Y) / CellSize - 0.5f));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Z - Origin.Y) / CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                blocked[x + z * Width] = true;
        Version++;
    }

    /// <summary>Blocks the cells under each collider's world box (solid and trigger alike).</summary>
    public void BlockColliders(IEnumerable<Collider> colliders, float margin = 0f)
    {
        foreach (var c in colliders) BlockBox(c.Bounds, margin);
    }

    /// <summary>
    /// The cells from start to goal, both included, into <paramref name="path"/>. False (and an empty
    /// path) when either end is outside the grid, the goal is blocked, or no way leads there. The
    /// start may be blocked: an agent pushed into a wall can still walk out.
    /// </summary>
    public bool FindPath(int startX, int startZ, int goalX, int goalZ, List<(int X, int Z)> path)
    {
        path.Clear();
        if (!InGrid(startX, startZ) || !IsWalkable(goalX, goalZ)) return false;
        int start = startX + startZ * Width, goal = goalX + goalZ * Width;
        if (!Search(start, goal)) return false;
        for (int c = goal; c != -1; c = parent[c]) path.Add((c % Width, c / Width));
        path.Reverse();
        return true;
    }

    /// <summary>
    /// A walkable way on the ground from one point to another, as corner points ending at
    /// <paramref name="to"/> (the start itself left out), with the cell path pulled straight where
    /// the grid allows. Points keep <paramref name="from"/>'s height.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!TryGetCell(from, out var sx, out var sz) || !TryGetCell(to, out var gx, out var gz)) return false;
        if (!IsWalkable(gx, gz)) return false;
        int start = sx + sz * Width, goal = gx + gz * Width;
        if (!Search(start, goal)) return false;
        var end = new Vector3(to.X, from.Y, to.Z);
        // Walk back from the goal, keeping only the cells where the straight line breaks.
        var anchor = end;
        int prev = goal;
        for (int c = parent[goal]; c != -1; c = parent[c])
        {
            var here = CellCenter(c % Width, c / Width, from.Y);
            var probe = c == start ? from : here;
            if (!IsClear(probe, anchor))
            {
                var keep = CellCenter(prev % Width, prev / Width, from.Y);
                corners.Add(keep);
                anchor = keep;
            }
            prev = c;
        }
        corners.Reverse();
        corners.Add(end);
        return true;
    }

    /// <summary>True when the straight line between two ground points crosses only walkable cells.</summary>
    public bool IsClear(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        float len = d.Length();
        int steps = Math.Max(1, (int)MathF.Ceiling(len / (CellSize * 0.25f)));
        int lastX = int.MinValue, lastZ = int.MinValue;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            var p = new Vector3(a.X + d.X * t, 0, a.Z + d.Y * t);
            TryGetCell(p, out var x, out var z);
            if (x == lastX && z == lastZ) continue;
            if (!IsWalkable(x, z) && !(i == 0)) return false;
            // A diagonal step between cells must not squeeze past a blocked corner.
            if (lastX != int.MinValue && x != lastX && z != lastZ && (!IsWalkable(lastX, z) || !IsWalkable(x, lastZ))) return false;
            lastX = x;
            lastZ = z;
        }
        return true;
    }

    private bool Search(int start, int goal)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            generation = 1;
        }
        heapCount = 0;
        int gx = goal % Width, gz = goal / Width;
        Open(start, -1, 0f, gx, gz);
        while (heapCount > 0)
        {
            int c = Pop();
            if (c == goal) return true;
            int cx = c % Width, cz = c / Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!IsWalkable(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!IsWalkable(cx + dx, cz) || !IsWalkable(cx, cz + dz))) continue;
                    int n = nx + nz * Width;
                    float g = cost[c] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (seen[n] == generation)
                    {
                        // Closed cells have heapIndex -1; an open one may improve.
                        if (heapIndex[n] < 0 || g >= cost[n]) continue;
                        cost[n] = g;
                        parent[n] = c;
                        score[n] = g + Heuristic(nx, nz, gx, gz);
                        Up(heapIndex[n]);
                        continue;
                    }
                    Open(n, c, g, gx, gz);
                }
        }
        return false;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Open(int cell, int from, float g, int gx, int gz)
    {
        seen[cell] = generation;
        cost[cell] = g;
        parent[cell] = from;
        score[cell] = g + Heuristic(cell % Width, cell / Width, gx, gz);
        heap[heapCount] = cell;
        heapIndex[cell] = heapCount;
        Up(heapCount++);
    }

    private int Pop()
    {
        int top = heap[0];
        heapIndex[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        int item = heap[i];
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (score[heap[p]] <= score[item]) break;
            heap[i] = heap[p];
            heapIndex[heap[i]] = i;
            i = p;
        }
        heap[i] = item;
        heapIndex[item] = i;
    }

    private void Down(int i)
    {
        int item = heap[i];
        while (true)
        {
            int l = i * 2 + 1;
            if (l >= heapCount) break;
            int r = l + 1;
            int m = r < heapCount && score[heap[r]] < score[heap[l]] ? r : l;
            if (score[heap[m]] >= score[item]) break;
            heap[i] = heap[m];
            heapIndex[heap[i]] = i;
            i = m;
        }
        heap[i] = item;
        heapIndex[item] = i;
    }
}
