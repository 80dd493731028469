using System.Numerics;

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
    private int[] sortedBucket = new int[256];
    private Box[] sortedBox = new Box[256];
    private long[] sortedLow = new long[256];
    private int[] sortedFilter = new int[256];
    // Entries in filter order (so each bucket holds its entries grouped by filter), and for each
    // sorted entry the end of its run of one bucket and one filter.
    private int[] entryOrder = new int[256];
    private int[] groupEnd = new int[256];
    private readonly int[] rankStart = new int[65];
    private int[] bucketStart = new int[257];
    private int[] large = new int[16];
    private int[] cellX0 = new int[64];
    private int[] cellY0 = new int[64];
    private Box[] boxes = new Box[64];

    // A shape's world box on the grid's two axes (A, B) and the third (C), packed for the pair loop.
    private readonly record struct Box(float MinA, float MinB, float MaxA, float MaxB, float MinC, float MaxC)
    {
        public bool Overlaps(in Box o, bool flat) =>
            MaxA >= o.MinA && o.MaxA >= MinA && MaxB >= o.MinB && o.MaxB >= MinB && (flat || (MaxC >= o.MinC && o.MaxC >= MinC));
    }
    private int entryCount;
    private int largeCount;

    public float CellSize { get; set; } = 2f;

    /// <summary>Candidate pairs of shape indices, lower index first; valid until the next build.</summary>
    public int[] Pairs = new int[512];

    public int PairCount;

    private const int TriggerBit = 256;

    public static int FilterOf(int layer, bool trigger) => (layer & 31) | (trigger ? TriggerBit : 0);

    // Whether two shapes' filters let them meet: one of them a trigger, and layers that do not ignore each other.
    private static bool Meet(int a, int b, uint[]? layerMask) =>
        layerMask is null || (((a | b) & TriggerBit) != 0 && (layerMask[a & 31] & (1u << (b & 31))) != 0);

    /// <summary>Builds the candidate pairs; with <paramref name="layerMask"/> (each layer's bit mask of the layers it meets) only pairs that can meet.</summary>
    public void Build(WorldShape[] shapes, int count, bool flat, uint[]? layerMask = null)
    {
        entryCount = 0;
        largeCount = 0;
        PairCount = 0;
        if (cellX0.Length < count)
        {
            int size = Math.Max(count, cellX0.Length * 2);
            Array.Resize(ref cellX0, size);
            Array.Resize(ref cellY0, size);
            Array.Resize(ref boxes, size);
        }
        float inv = 1f / CellSize;
        int loX = int.MaxValue, loY = int.MaxValue, hiX = int.MinValue, hiY = int.MinValue;
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref shapes[i];
            if (s.Is2D != flat)
            {
                // Never offered: a box that meets nothing.
                boxes[i] = new Box(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);
                continue;
            }
            var box = flat
                ? new Box(s.Min.X, s.Min.Y, s.Max.X, s.Max.Y, s.Min.Z, s.Max.Z)
                : new Box(s.Min.X, s.Min.Z, s.Max.X, s.Max.Z, s.Min.Y, s.Max.Y);
            boxes[i] = box;
            int x0 = Cell(box.MinA, inv), x1 = Cell(box.MaxA, inv), y0 = Cell(box.MinB, inv), y1 = Cell(box.MaxB, inv);
            cellX0[i] = x0;
            cellY0[i] = y0;
            long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerShape)
            {
                Grow(ref large, largeCount + 1);
                large[largeCount++] = i;
                continue;
            }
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

        // One bucket per cell when the occupied cells fit a table a few times the entries (a level's
        // ground does); otherwise hashed buckets, where cells sharing one are told apart below.
        long spanX = (long)hiX - loX + 1, spanY = (long)hiY - loY + 1;
        bool direct = entryCount > 0 && spanX * spanY <= Math.Max(4096, 8L * entryCount);
        int buckets = direct ? (int)(spanX * spanY) : Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, entryCount * 2)));
        if (bucketStart.Length < buckets + 1) bucketStart = new int[Math.Max(buckets + 1, bucketStart.Length * 2)];
        Array.Clear(bucketStart, 0, buckets + 1);
        int mask = buckets - 1;
        for (int e = 0; e < entryCount; e++)
        {
            int b = direct ? (entryX[e] - loX) + (entryY[e] - loY) * (int)spanX : Hash(entryX[e], entryY[e]) & mask;
            entryBucket[e] = b;
            bucketStart[b + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        // The scatter below keeps the order it is fed in, so feeding it the entries by filter leaves
        // each bucket's entries grouped by filter: a crowd of one kind that cannot meet itself (a
        // volley of bullets in a few cells) is then stepped over a group at a time, not pair by pair.
        Array.Clear(rankStart);
        for (int e = 0; e < entryCount; e++) rankStart[Rank(shapes[entryShape[e]].Filter) + 1]++;
        for (int r = 0; r < 64; r++) rankStart[r + 1] += rankStart[r];
        for (int e = 0; e < entryCount; e++) entryOrder[rankStart[Rank(shapes[entryShape[e]].Filter)]++] = e;
        for (int o = 0; o < entryCount; o++)
        {
            int e = entryOrder[o];
            int at = bucketStart[entryBucket[e]]++;
            sortedShape[at] = entryShape[e];
            sortedX[at] = entryX[e];
            sortedY[at] = entryY[e];
            sortedBucket[at] = entryBucket[e];
            // The pair loop then reads its entries in order rather than hopping about by shape.
            int shape = entryShape[e];
            sortedBox[at] = boxes[shape];
            sortedLow[at] = ((long)cellX0[shape] << 32) | (uint)cellY0[shape];
            sortedFilter[at] = shapes[shape].Filter;
        }
        for (int a = entryCount - 1; a >= 0; a--)
            groupEnd[a] = a + 1 < entryCount && sortedBucket[a + 1] == sortedBucket[a] && sortedFilter[a + 1] == sortedFilter[a] ? groupEnd[a + 1] : a + 1;
        // Walk the sorted entries, each against the rest of its bucket; empty buckets cost nothing.
        for (int i = 0; i < entryCount; i++)
        {
            int bucket = sortedBucket[i], cx = sortedX[i], cy = sortedY[i];
            long lowI = sortedLow[i];
            int lowXi = (int)(lowI >> 32), lowYi = (int)lowI;
            int filterI = sortedFilter[i];
            for (int j = i + 1; j < entryCount && sortedBucket[j] == bucket; j++)
            {
                if (!Meet(filterI, sortedFilter[j], layerMask))
                {
                    // The rest of j's group has its filter too.
                    j = groupEnd[j] - 1;
                    continue;
                }
                if (!direct && (sortedX[j] != cx || sortedY[j] != cy)) continue;
                // Offer the pair only from the cell of the common box's lowest corner (the cell of
                // the larger of the two low edges on each axis).
                long lowJ = sortedLow[j];
                if (Math.Max(lowXi, (int)(lowJ >> 32)) != cx || Math.Max(lowYi, (int)lowJ) != cy) continue;
                if (!sortedBox[i].Overlaps(sortedBox[j], flat)) continue;
                AddPair(sortedShape[i], sortedShape[j]);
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
                if (boxes[a].Overlaps(boxes[i], flat)) AddPair(a, i);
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
        Array.Resize(ref sortedShape, n);
        Array.Resize(ref sortedX, n);
        Array.Resize(ref sortedY, n);
        Array.Resize(ref sortedBucket, n);
        Array.Resize(ref sortedBox, n);
        Array.Resize(ref sortedLow, n);
        Array.Resize(ref sortedFilter, n);
        Array.Resize(ref entryOrder, n);
        Array.Resize(ref groupEnd, n);
    }

    // A filter's place among the 64 there are: its layer, then whether it is a trigger.
    private static int Rank(int filter) => (filter & 31) | ((filter >> 8) & 1) << 5;

    private static void Grow(ref int[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
