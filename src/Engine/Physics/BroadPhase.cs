using System.Numerics;

namespace Engine;

/// <summary>
/// A uniform grid over two world axes (X and Z for solid shapes, X and Y for flat ones), built
/// afresh every step. Shapes are first sorted by filter (layer and trigger), since a fight's
/// shapes come in a few big kinds that never meet their own kind (a volley of bullets, a crowd of
/// monsters). For each two kinds that can meet, the smaller kind is put in the grid, by a counting
/// sort into per-cell buckets, and every shape of the other kind looks in the cells its box
/// covers. A pair is offered once, from the cell holding the lowest corner of the pair's common
/// cells, so the cost follows the shapes per cell rather than the square of all shapes. Shapes
/// that cover more than <see cref="MaxCellsPerShape"/> cells (long walls, big zones) skip the grid
/// and are paired with everything by their boxes.
/// </summary>
internal sealed class BroadPhase
{
    public const int MaxCellsPerShape = 32;

    private const int Ranks = 64;

    // Per shape: its box on the grid's axes and the cells it covers, side by side as a look-up reads them.
    private Placed[] placed = new Placed[64];

    // Grid shapes sorted by filter rank, each rank's run in shape order.
    private readonly int[] rankStart = new int[Ranks + 1];
    private readonly int[] rankFilter = new int[Ranks];
    private int[] byRank = new int[64];
    // Per shape, its filter's rank when it is in the grid, else NotInGrid: the sort by rank then
    // need not read the shapes again.
    private byte[] gridRank = new byte[64];
    private const byte NotInGrid = byte.MaxValue;
    private int[] large = new int[16];
    private int largeCount;

    // The grid of one rank: its entries by bucket, each with what the look-ups read, in order.
    private int[] entryShape = new int[256];
    private int[] entryX = new int[256];
    private int[] entryY = new int[256];
    private int[] entryBucket = new int[256];
    private Entry[] sorted = new Entry[256];
    private int[] sortedX = new int[256];
    private int[] sortedY = new int[256];
    private int[] bucketStart = new int[257];
    private int gridLoX, gridLoY, gridSpanX, gridSpanY, gridBuckets;
    private bool gridDirect;

    // A shape's world box on the grid's two axes (A, B) and the third (C), packed for the pair loop.
    private readonly record struct Box(float MinA, float MinB, float MaxA, float MaxB, float MinC, float MaxC)
    {
        public bool Overlaps(in Box o, bool flat) =>
            MaxA >= o.MinA && o.MaxA >= MinA && MaxB >= o.MinB && o.MaxB >= MinB && (flat || (MaxC >= o.MinC && o.MaxC >= MinC));

        // The same without a branch per edge: most boxes a look-up meets miss, in no pattern a
        // branch could learn.
        public bool OverlapsAll(in Box o, bool flat) =>
            (MaxA >= o.MinA) & (o.MaxA >= MinA) & (MaxB >= o.MinB) & (o.MaxB >= MinB) & (flat | ((MaxC >= o.MinC) & (o.MaxC >= MinC)));
    }

    private struct Placed
    {
        public Box Box;
        public int X0, Y0, X1, Y1;
    }

    // A grid entry as a look-up reads it: the shape's box, the low corner of its cells, the shape.
    private struct Entry
    {
        public Box Box;
        public long Low;
        public int Shape;
    }

    public float CellSize { get; set; } = 2f;

    /// <summary>Candidate pairs of shape indices, lower index first, in no set order; valid until the next build.</summary>
    public int[] Pairs = new int[512];

    public int PairCount;

    public const int TriggerBit = 256;

    public static int FilterOf(int layer, bool trigger) => (layer & 31) | (trigger ? TriggerBit : 0);

    // Whether two shapes' filters let them meet: one of them a trigger, and layers that do not ignore each other.
    private static bool Meet(int a, int b, uint[]? layerMask) =>
        layerMask is null || (((a | b) & TriggerBit) != 0 && (layerMask[a & 31] & (1u << (b & 31))) != 0);

    /// <summary>Builds the candidate pairs; with <paramref name="layerMask"/> (each layer's bit mask of the layers it meets) only pairs that can meet.</summary>
    public void Build(WorldShape[] shapes, int count, bool flat, uint[]? layerMask = null)
    {
        largeCount = 0;
        PairCount = 0;
        if (placed.Length < count)
        {
            int size = Math.Max(count, placed.Length * 2);
            Array.Resize(ref placed, size);
            Array.Resize(ref byRank, size);
            Array.Resize(ref gridRank, size);
        }
        float inv = 1f / CellSize;
        Array.Clear(rankStart);
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref shapes[i];
            gridRank[i] = NotInGrid;
            if (s.Is2D != flat)
            {
                // Never offered: a box that meets nothing.
                placed[i].Box = new Box(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);
                continue;
            }
            ref var at = ref placed[i];
            var box = flat
                ? new Box(s.Min.X, s.Min.Y, s.Max.X, s.Max.Y, s.Min.Z, s.Max.Z)
                : new Box(s.Min.X, s.Min.Z, s.Max.X, s.Max.Z, s.Min.Y, s.Max.Y);
            at.Box = box;
            int x0 = Cell(box.MinA, inv), x1 = Cell(box.MaxA, inv), y0 = Cell(box.MinB, inv), y1 = Cell(box.MaxB, inv);
            at.X0 = x0;
            at.Y0 = y0;
            at.X1 = x1;
            at.Y1 = y1;
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerShape)
            {
                Grow(ref large, largeCount + 1);
                large[largeCount++] = i;
                continue;
            }
            // A box turned inside out covers no cell: the grid never offers it.
            if (x1 < x0 || y1 < y0) continue;
            int r = Rank(s.Filter);
            gridRank[i] = (byte)r;
            rankStart[r + 1]++;
            rankFilter[r] = s.Filter;
        }
        for (int r = 0; r < Ranks; r++) rankStart[r + 1] += rankStart[r];
        // rankStart[r] now ends rank r - 1's run; filling moves each start to its rank's end, then back.
        for (int i = 0; i < count; i++)
        {
            int r = gridRank[i];
            if (r == NotInGrid) continue;
            byRank[rankStart[r]++] = i;
        }
        for (int r = Ranks; r > 0; r--) rankStart[r] = rankStart[r - 1];
        rankStart[0] = 0;

        // Every two ranks that meet: the smaller one in the grid, the other looking in it. A grid
        // is built once for all the ranks that look in it.
        for (int g = 0; g < Ranks; g++)
        {
            int gCount = rankStart[g + 1] - rankStart[g];
            if (gCount == 0) continue;
            bool built = false;
            for (int p = 0; p < Ranks; p++)
            {
                int pCount = rankStart[p + 1] - rankStart[p];
                if (pCount == 0 || !Meet(rankFilter[g], rankFilter[p], layerMask)) continue;
                // The grid side: the smaller rank, the lower one of two the same size; a rank meeting itself is both.
                if (p != g && (pCount < gCount || (pCount == gCount && p < g))) continue;
                if (!built)
                {
                    BuildGrid(g);
                    built = true;
                }
                Probe(p, self: p == g, flat);
            }
        }

        for (int k = 0; k < largeCount; k++)
        {
            int a = large[k];
            for (int i = 0; i < count; i++)
            {
                if (i == a || shapes[i].Is2D != flat) continue;
                // Two large shapes meet once, from the earlier of them in the large list.
                if (IsLarge(i, k)) continue;
                if (!Meet(shapes[a].Filter, shapes[i].Filter, layerMask)) continue;
                if (placed[a].Box.Overlaps(placed[i].Box, flat)) AddPair(a, i);
            }
        }
    }

    // Sorts one rank's shapes into buckets by the cells they cover: one bucket per cell when the
    // cells fit a table a few times the entries; otherwise hashed buckets, where cells sharing one
    // are told apart as they are read.
    private void BuildGrid(int rank)
    {
        int entryCount = 0;
        long loX = long.MaxValue, loY = long.MaxValue, hiX = long.MinValue, hiY = long.MinValue;
        for (int k = rankStart[rank]; k < rankStart[rank + 1]; k++)
        {
            int i = byRank[k];
            ref readonly var at = ref placed[i];
            int x0 = at.X0, x1 = at.X1, y0 = at.Y0, y1 = at.Y1;
            loX = Math.Min(loX, x0);
            loY = Math.Min(loY, y0);
            hiX = Math.Max(hiX, x1);
            hiY = Math.Max(hiY, y1);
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
        long spanX = hiX - loX + 1, spanY = hiY - loY + 1;
        gridDirect = spanX * spanY <= Math.Max(4096, 8L * entryCount);
        gridBuckets = gridDirect ? (int)(spanX * spanY) : Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, entryCount * 2)));
        gridLoX = (int)loX;
        gridLoY = (int)loY;
        gridSpanX = gridDirect ? (int)spanX : 0;
        gridSpanY = gridDirect ? (int)spanY : 0;
        if (bucketStart.Length < gridBuckets + 1) bucketStart = new int[Math.Max(gridBuckets + 1, bucketStart.Length * 2)];
        Array.Clear(bucketStart, 0, gridBuckets + 1);
        for (int e = 0; e < entryCount; e++)
        {
            int b = BucketOf(entryX[e], entryY[e]);
            entryBucket[e] = b;
            bucketStart[b + 1]++;
        }
        for (int b = 0; b < gridBuckets; b++) bucketStart[b + 1] += bucketStart[b];
        // Filled through each bucket's start, which then holds its end; the bucket before's end is its start.
        for (int e = 0; e < entryCount; e++)
        {
            int at = bucketStart[entryBucket[e]]++;
            int shape = entryShape[e];
            // Only hashed buckets hold more than one cell, told apart by these.
            if (!gridDirect)
            {
                sortedX[at] = entryX[e];
                sortedY[at] = entryY[e];
            }
            // The look-ups then read their entries in order rather than hopping about by shape.
            ref readonly var p = ref placed[shape];
            ref var entry = ref sorted[at];
            entry.Shape = shape;
            entry.Box = p.Box;
            entry.Low = ((long)p.X0 << 32) | (uint)p.Y0;
        }
    }

    private int BucketOf(int x, int y) =>
        gridDirect ? (x - gridLoX) + (y - gridLoY) * gridSpanX : Hash(x, y) & (gridBuckets - 1);

    // Each shape of a rank looks in the grid's cells its box covers; a rank in its own grid takes
    // only the shapes after it, so each pair comes once.
    private void Probe(int rank, bool self, bool flat)
    {
        bool direct = gridDirect;
        long loX = gridLoX, loY = gridLoY, spanX = gridSpanX, spanY = gridSpanY;
        int mask = gridBuckets - 1;
        var starts = bucketStart;
        for (int k = rankStart[rank]; k < rankStart[rank + 1]; k++)
        {
            int i = byRank[k];
            ref readonly var at = ref placed[i];
            int x0 = at.X0, x1 = at.X1, y0 = at.Y0, y1 = at.Y1;
            ref readonly var box = ref at.Box;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int b;
                    if (direct)
                    {
                        long dx = x - loX, dy = y - loY;
                        if ((ulong)dx >= (ulong)spanX || (ulong)dy >= (ulong)spanY) continue;
                        b = (int)(dx + dy * spanX);
                    }
                    else b = Hash(x, y) & mask;
                    int end = starts[b];
                    for (int e = b == 0 ? 0 : starts[b - 1]; e < end; e++)
                    {
                        if (!direct && (sortedX[e] != x || sortedY[e] != y)) continue;
                        ref readonly var entry = ref sorted[e];
                        int j = entry.Shape;
                        if (self && j <= i) continue;
                        // Offer the pair only from the cell of the common cells' lowest corner (the
                        // larger of the two low edges on each axis).
                        if (!box.OverlapsAll(entry.Box, flat)) continue;
                        long low = entry.Low;
                        if (Math.Max(x0, (int)(low >> 32)) != x || Math.Max(y0, (int)low) != y) continue;
                        AddPair(i, j);
                    }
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

    private static int Hash(int x, int y) => (int)(((uint)x * 0x9E3779B1u + (uint)y) * 0x85EBCA6Bu >> 7);

    private void GrowEntries()
    {
        int n = entryShape.Length * 2;
        Array.Resize(ref entryShape, n);
        Array.Resize(ref entryX, n);
        Array.Resize(ref entryY, n);
        Array.Resize(ref entryBucket, n);
        Array.Resize(ref sorted, n);
        Array.Resize(ref sortedX, n);
        Array.Resize(ref sortedY, n);
    }

    // A filter's place among the 64 there are: its layer, then whether it is a trigger.
    private static int Rank(int filter) => (filter & 31) | ((filter >> 8) & 1) << 5;

    private static void Grow(ref int[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
