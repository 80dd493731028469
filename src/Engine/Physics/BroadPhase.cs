namespace Engine;

/// <summary>
/// A uniform grid over two world axes (X and Z for solid shapes, X and Y for flat ones), rebuilt
/// every step by a counting sort into hashed buckets. Each shape goes into the cells its box
/// covers, and a pair is offered once, from the cell holding the lowest corner of the pair's
/// common box, so the cost follows the shapes per cell rather than the square of all shapes.
/// Shapes that cover more than <see cref="MaxCellsPerShape"/> cells (long walls, big zones) skip
/// the grid and are paired with everything by their boxes.
/// </summary>
internal sealed class BroadPhase
{
    public const int MaxCellsPerShape = 32;

    private int[] entryShape = new int[256];
    private int[] entryX = new int[256];
    private int[] entryY = new int[256];
    private int[] entryBucket = new int[256];
    private int[] sortedShape = new int[256];
    private int[] sortedX = new int[256];
    private int[] sortedY = new int[256];
    private int[] bucketStart = new int[513];
    private int[] large = new int[16];
    private int entryCount;
    private int largeCount;

    public float CellSize { get; set; } = 2f;

    /// <summary>Candidate pairs of shape indices, lower index first; valid until the next build.</summary>
    public int[] Pairs = new int[512];

    public int PairCount;

    public void Build(WorldShape[] shapes, int count, bool flat)
    {
        entryCount = 0;
        largeCount = 0;
        PairCount = 0;
        float inv = 1f / CellSize;
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref shapes[i];
            if (s.Is2D != flat) continue;
            float minB = flat ? s.Min.Y : s.Min.Z, maxB = flat ? s.Max.Y : s.Max.Z;
            int x0 = Cell(s.Min.X, inv), x1 = Cell(s.Max.X, inv), y0 = Cell(minB, inv), y1 = Cell(maxB, inv);
            long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerShape)
            {
                Grow(ref large, largeCount + 1);
                large[largeCount++] = i;
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    if (entryCount == entryShape.Length) GrowEntries();
                    entryShape[entryCount] = i;
                    entryX[entryCount] = x;
                    entryY[entryCount] = y;
                    entryCount++;
                }
        }

        // Buckets: a power of two at least twice the entries, so few cells share one.
        int buckets = bucketStart.Length - 1;
        while (buckets < entryCount * 2) buckets *= 2;
        if (buckets + 1 != bucketStart.Length) bucketStart = new int[buckets + 1];
        Array.Clear(bucketStart);
        int mask = buckets - 1;
        for (int e = 0; e < entryCount; e++)
        {
            int b = Hash(entryX[e], entryY[e]) & mask;
            entryBucket[e] = b;
            bucketStart[b + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        // Place each entry after its bucket's start; bucketStart[b] ends up at the next bucket's start.
        for (int e = 0; e < entryCount; e++)
        {
            int at = bucketStart[entryBucket[e]]++;
            sortedShape[at] = entryShape[e];
            sortedX[at] = entryX[e];
            sortedY[at] = entryY[e];
        }
        int begin = 0;
        for (int b = 0; b < buckets; b++)
        {
            int end = bucketStart[b];
            for (int i = begin; i < end; i++)
                for (int j = i + 1; j < end; j++)
                {
                    if (sortedX[i] != sortedX[j] || sortedY[i] != sortedY[j]) continue;
                    int a = sortedShape[i], c = sortedShape[j];
                    ref readonly var sa = ref shapes[a];
                    ref readonly var sc = ref shapes[c];
                    // Offer the pair only from the cell of the common box's lowest corner.
                    float lowX = MathF.Max(sa.Min.X, sc.Min.X);
                    float lowB = flat ? MathF.Max(sa.Min.Y, sc.Min.Y) : MathF.Max(sa.Min.Z, sc.Min.Z);
                    if (Cell(lowX, inv) != sortedX[i] || Cell(lowB, inv) != sortedY[i]) continue;
                    if (!ShapeTests.BoxesOverlap(sa, sc)) continue;
                    AddPair(a, c);
                }
            begin = end;
        }

        for (int k = 0; k < largeCount; k++)
        {
            int a = large[k];
            for (int i = 0; i < count; i++)
            {
                if (i == a || shapes[i].Is2D != flat) continue;
                // Two large shapes meet once, from the earlier of them in the large list.
                if (IsLarge(i, k)) continue;
                if (ShapeTests.BoxesOverlap(shapes[a], shapes[i])) AddPair(a, i);
            }
        }
    }

    // True when shape i is in the large list at a place at or before k (so the pair was or will be offered from there).
    private bool IsLarge(int shape, int k)
    {
        for (int m = 0; m < largeCount; m++)
            if (large[m] == shape) return m < k;
        return false;
    }

    private void AddPair(int a, int b)
    {
        if (PairCount * 2 + 2 > Pairs.Length) Array.Resize(ref Pairs, Pairs.Length * 2);
        Pairs[PairCount * 2] = Math.Min(a, b);
        Pairs[PairCount * 2 + 1] = Math.Max(a, b);
        PairCount++;
    }

    private static int Cell(float v, float inv) => (int)MathF.Floor(Math.Clamp(v * inv, -1e6f, 1e6f));

    private static int Hash(int x, int y) => (x * 73856093) ^ (y * 19349663);

    private void GrowEntries()
    {
        int n = entryShape.Length * 2;
        Array.Resize(ref entryShape, n);
        Array.Resize(ref entryX, n);
        Array.Resize(ref entryY, n);
        Array.Resize(ref entryBucket, n);
        Array.Resize(ref sortedShape, n);
        Array.Resize(ref sortedX, n);
        Array.Resize(ref sortedY, n);
    }

    private static void Grow(ref int[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
