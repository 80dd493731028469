using System.Numerics;

namespace Engine;

/// <summary>
/// The physics of one host: its enabled colliders and rigid bodies, the layer collision matrix,
/// and the step that runs after each fixed step's FixedUpdate (50 a second at the default
/// 0.02 s): bodies move by their velocities, the broad phase offers nearby pairs, exact shape
/// tests keep the touching ones, and trigger Enter / Stay / Exit go to both nodes.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly EngineHost host;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly uint[] layerMask = new uint[Layers.Count];
    private readonly BroadPhase broad = new();
    // Each slot's shape as it last stood, kept from step to step (see Collider.Refresh) and moved
    // with its collider when slots close up.
    private WorldShape[] shapes = new WorldShape[64];
    // Each slot's collider, node and body by instance id (0 for none): the pair checks compare and
    // key them without visiting the colliders, and ids, unlike references, cost no write barrier
    // nor clearing. A collider's own id and its node's are written once, as it takes its slot.
    private int[] nodeIds = new int[64];
    private int[] bodyIds = new int[64];
    private int[] colliderIds = new int[64];
    private Contacts previous = new();
    private Contacts current = new();

    private PhysicsWorld(EngineHost host)
    {
        this.host = host;
        Array.Fill(layerMask, uint.MaxValue);
        host.FixedStepEnded += Step;
    }

    public static PhysicsWorld Of(EngineHost host)
    {
        if (host.Services.TryGet(out PhysicsWorld world)) return world;
        world = new PhysicsWorld(host);
        host.Services.Set(world);
        return world;
    }

    /// <summary>The enabled colliders, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Side of a broad-phase cell in world units; about the size of the larger common shapes.</summary>
    public float CellSize
    {
        get => broad.CellSize;
        set => broad.CellSize = value > 0.01f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the cell size must be above 0.01");
    }

    /// <summary>Colliders are drawn as wire shapes by the window while this is on (a developer aid).</summary>
    public bool DebugDraw { get; set; }

    /// <summary>Steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Trigger pairs touching after the last step.</summary>
    public int ContactCount => previous.Count;

    /// <summary>Pairs the broad phase offered in the last step (solid and flat together).</summary>
    public int CandidatePairCount { get; private set; }

    internal int BodyStamp { get; private set; }

    // ---- Layer collision matrix ----

    /// <summary>Stops (or lets again) colliders on two layers from meeting in triggers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer1), layer1, "layer must be 0-31");
        if ((uint)layer2 >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer2), layer2, "layer must be 0-31");
        if (ignore)
        {
            layerMask[layer1] &= ~(1u << layer2);
            layerMask[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerMask[layer1] |= 1u << layer2;
            layerMask[layer2] |= 1u << layer1;
        }
    }

    /// <summary>The same by layer names; an unknown name is an error naming it.</summary>
    public void IgnoreLayerCollision(string layer1, string layer2, bool ignore = true) =>
        IgnoreLayerCollision(LayerNumber(layer1), LayerNumber(layer2), ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < Layers.Count && (uint)layer2 < Layers.Count && (layerMask[layer1] & (1u << layer2)) == 0;

    /// <summary>The layers a layer meets, as a bit mask.</summary>
    public int GetLayerCollisionMask(int layer) => (uint)layer < Layers.Count ? (int)layerMask[layer] : 0;

    private static int LayerNumber(string name)
    {
        int n = Layers.NameToLayer(name);
        return n >= 0 ? n : throw new ArgumentException($"no layer is named \"{name}\"", nameof(name));
    }

    // ---- Registration ----

    internal void Add(Collider c)
    {
        if (c.WorldSlot >= 0) return;
        int slot = colliders.Count;
        c.WorldSlot = slot;
        colliders.Add(c);
        c.World = this;
        if (slotFilters.Length < colliders.Count)
        {
            int size = slotFilters.Length * 2;
            Array.Resize(ref slotFilters, size);
            Array.Resize(ref shapes, size);
            Array.Resize(ref nodeIds, size);
            Array.Resize(ref bodyIds, size);
            Array.Resize(ref colliderIds, size);
        }
        colliderIds[slot] = c.InstanceId;
        nodeIds[slot] = c.Node.InstanceId;
        c.ForgetShape();
        Refilter(c);
    }

    internal void Remove(Collider c)
    {
        int slot = c.WorldSlot;
        if (slot < 0) return;
        int last = colliders.Count - 1;
        if (slot != last)
        {
            colliders[slot] = colliders[last];
            colliders[slot].WorldSlot = slot;
            slotFilters[slot] = slotFilters[last];
            shapes[slot] = shapes[last];
            colliderIds[slot] = colliderIds[last];
            nodeIds[slot] = nodeIds[last];
        }
        colliders.RemoveAt(last);
        c.WorldSlot = -1;
        c.World = null;
    }

    // Each slot's layer and trigger flag, as the broad phase's filter: kept as they change rather
    // than read through each collider's node.
    private int[] slotFilters = new int[64];

    internal void Refilter(Collider c)
    {
        if (c.WorldSlot < 0) return;
        slotFilters[c.WorldSlot] = BroadPhase.FilterOf(c.Node.Layer, c.IsTrigger);
        shapes[c.WorldSlot].Filter = slotFilters[c.WorldSlot];
    }

    internal ref WorldShape KeptShape(int slot) => ref shapes[slot];

    internal int FilterAt(int slot) => slotFilters[slot];

    internal void Add(Rigidbody b)
    {
        BodyStamp++;
        if (b.WorldSlot >= 0) return;
        b.WorldSlot = bodies.Count;
        bodies.Add(b);
    }

    internal void Remove(Rigidbody b)
    {
        BodyStamp++;
        int slot = b.WorldSlot;
        if (slot < 0) return;
        int last = bodies.Count - 1;
        if (slot != last)
        {
            bodies[slot] = bodies[last];
            bodies[slot].WorldSlot = slot;
        }
        bodies.RemoveAt(last);
        b.WorldSlot = -1;
    }

    // ---- The step ----

    /// <summary>Runs one physics step now; the host does this after every fixed step.</summary>
    public void Step()
    {
        StepCount++;
        var profile = host.Profile;
        var mark = profile != null ? FrameProfile.Start() : default;
        float dt = host.Time.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt);

        int n = colliders.Count;
        int flatCount = 0;
        int stamp = BodyStamp;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.Refresh(ref shapes[i], slotFilters[i]);
            if (shapes[i].Is2D) flatCount++;
            bodyIds[i] = c.BodyIdAt(stamp);
        }
        if (profile != null) mark = Lap(profile, "physics shapes", mark);
        current.Clear();
        int candidates = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass == 1 && flatCount == 0) break;
            if (pass == 0 && flatCount == n) continue;
            broad.Build(shapes, n, flat: pass == 1, layerMask);
            if (profile != null) mark = Lap(profile, "physics broad phase", mark);
            candidates += broad.PairCount;
            var pairs = broad.Pairs;
            for (int p = 0; p < broad.PairCount; p++)
            {
                // The broad phase offered only pairs whose layers meet with a trigger among them.
                int ia = pairs[p * 2], ib = pairs[p * 2 + 1];
                if (nodeIds[ia] == nodeIds[ib]) continue;
                int body = bodyIds[ia];
                if (body != 0 && body == bodyIds[ib]) continue;
                if (!ShapeTests.Overlap(shapes[ia], shapes[ib])) continue;
                current.Add(colliders[ia], colliders[ib], colliderIds[ia], colliderIds[ib]);
            }
        }
        CandidatePairCount = candidates;
        current.Sort();
        if (profile != null) mark = Lap(profile, "physics pair checks", mark);
        Deliver();
        if (profile != null) Lap(profile, "physics trigger calls", mark);
        (previous, current) = (current, previous);
    }

    private static (long, long) Lap(FrameProfile profile, string name, (long, long) start)
    {
        FrameProfile.Stop(profile.For(name), start);
        return FrameProfile.Start();
    }

    // Walks the sorted pairs of the last step and this one side by side: in both is Stay, only in
    // this one is Enter, only in the last one is Exit.
    private void Deliver()
    {
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            long pk = i < previous.Count ? previous.Keys[i] : long.MaxValue;
            long ck = j < current.Count ? current.Keys[j] : long.MaxValue;
            if (pk == ck)
            {
                // A side that never heard Enter (it was off or going away) hears nothing more of the pair.
                current.Heard[j] = previous.Heard[i];
                Send(ref current.Heard[j], current.A(j), current.B(j), TriggerPhase.Stay);
                i++;
                j++;
            }
            else if (ck < pk)
            {
                current.Heard[j] = 0;
                Send(ref current.Heard[j], current.A(j), current.B(j), TriggerPhase.Enter);
                j++;
            }
            else
            {
                byte heard = previous.Heard[i];
                Send(ref heard, previous.A(i), previous.B(i), TriggerPhase.Exit);
                i++;
            }
        }
        previous.ReleaseReferences();
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private void Send(ref byte heard, Collider a, Collider b, TriggerPhase phase)
    {
        if (phase == TriggerPhase.Enter)
        {
            if (Live(a) && Live(b)) { heard |= 1; SendTo(a, b, phase); }
            if (Live(b) && Live(a)) { heard |= 2; SendTo(b, a, phase); }
            return;
        }
        // Stay and Exit change nothing here, so a side with no handler to hear them is passed over
        // without asking whether it is live (a crowd's side of a touch mostly has none); for a Stay,
        // handlers whose Stay is the interface's empty one count as none.
        if (phase == TriggerPhase.Stay)
        {
            if ((heard & 1) != 0 && HeardStay(a) && Live(a) && Live(b)) SendTo(a, b, phase);
            if ((heard & 2) != 0 && HeardStay(b) && Live(b) && Live(a)) SendTo(b, a, phase);
            return;
        }
        // Exit reaches a side that heard Enter and is still there, whatever became of the other.
        if ((heard & 1) != 0 && Heard(a) && Live(a)) SendTo(a, b, phase);
        if ((heard & 2) != 0 && Heard(b) && Live(b)) SendTo(b, a, phase);
    }

    // Whether a call to this collider would reach any handler: on its node or its body's.
    private bool Heard(Collider c)
    {
        if (c.IsGone) return false;
        if (c.Node.TriggerHandlers != 0) return true;
        var body = c.BodyAt(BodyStamp);
        return body is not null && !body.IsGone && body.Node.TriggerHandlers != 0;
    }

    private bool HeardStay(Collider c)
    {
        if (c.IsGone) return false;
        if (c.Node.TriggerStayHandlers != 0) return true;
        var body = c.BodyAt(BodyStamp);
        return body is not null && !body.IsGone && body.Node.TriggerStayHandlers != 0;
    }

    /// <summary>Enabled, on an active node, and neither it nor any node above it is being destroyed.</summary>
    private bool Live(Collider c)
    {
        if (c.IsGone || c.IsDestroyPending || !c.IsActiveAndEnabled) return false;
        // The walk up the parents holds until a node is marked for destroying or moved under one;
        // only its "none" answer is kept, since nothing being destroyed comes back.
        int marks = host.Loop.PendingMarks;
        if (c.LiveAt == marks) return true;
        if (c.Node.InDestroyedTree()) return false;
        c.LiveAt = marks;
        return true;
    }

    private void SendTo(Collider self, Collider other, TriggerPhase phase)
    {
        var node = self.Node;
        Notify(node, other, phase);
        var body = self.BodyAt(BodyStamp);
        if (body is not null && !ReferenceEquals(body.Node, node) && !body.IsGone) Notify(body.Node, other, phase);
    }

    // Walks the node's own list of its handlers; should a handler add or remove a component of this
    // node, the rest is walked over the component list from where it stood, as a walk over that list would.
    private static void Notify(Node node, Collider other, TriggerPhase phase)
    {
        if (node.TriggerHandlers == 0) return;
        int changes = node.ComponentChanges;
        if (node.TriggerHandlers == 1)
        {
            // The one handler, as the walk below would take it, read from the node itself.
            ref readonly var only = ref node.TriggerFirst;
            if (!only.Component.IsActiveAndEnabled || (phase == TriggerPhase.Stay && !only.HearsStay)) return;
            int onlyAt = only.At;
            Call(only.Handler, other, phase);
            if (node.ComponentChanges != changes) WalkFrom(node, onlyAt + 1, other, phase);
            return;
        }
        var entries = node.TriggerList;
        for (int h = 0; h < node.TriggerHandlers; h++)
        {
            var c = entries[h].Component;
            // A Stay the handler leaves to the interface's empty body is not called.
            if (!c.IsActiveAndEnabled || (phase == TriggerPhase.Stay && !entries[h].HearsStay)) continue;
            // Taken before the call: a removal closes the array up under this place.
            int at = entries[h].At;
            Call(entries[h].Handler, other, phase);
            if (node.ComponentChanges != changes)
            {
                WalkFrom(node, at + 1, other, phase);
                return;
            }
        }
    }

    private static void WalkFrom(Node node, int from, Collider other, TriggerPhase phase)
    {
        var list = node.ComponentList;
        for (int k = from; k < list.Count; k++)
        {
            if (list[k] is not ITriggerHandler handler || !list[k].IsActiveAndEnabled) continue;
            Call(handler, other, phase);
        }
    }

    private static void Call(ITriggerHandler handler, Collider other, TriggerPhase phase)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: handler.OnTriggerEnter(other); break;
                case TriggerPhase.Stay: handler.OnTriggerStay(other); break;
                default: handler.OnTriggerExit(other); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    /// <summary>The touching pairs of one step, kept sorted by a key made of both instance ids.</summary>
    private sealed class Contacts
    {
        public long[] Keys = new long[64];
        public byte[] Heard = new byte[64];
        public int Count;
        // The colliders stay where they were added; the sort moves only the keys and where each came from.
        private Pair[] pairs = new Pair[64];
        private int[] order = new int[64];

        private struct Pair
        {
            public Collider A, B;
        }

        /// <summary>The pair at a place in key order, lower instance id first.</summary>
        public Collider A(int sorted) => pairs[order[sorted]].A;

        public Collider B(int sorted) => pairs[order[sorted]].B;

        public void Clear()
        {
            Count = 0;
            idBitsA = 0;
            idBitsB = 0;
        }

        public void Add(Collider a, Collider b, int idA, int idB)
        {
            if (idA > idB)
            {
                (a, b) = (b, a);
                (idA, idB) = (idB, idA);
            }
            if (Count == Keys.Length)
            {
                int size = Count * 2;
                Array.Resize(ref Keys, size);
                Array.Resize(ref pairs, size);
                Array.Resize(ref order, size);
                Array.Resize(ref Heard, size);
            }
            Keys[Count] = ((long)idA << 32) | (uint)idB;
            idBitsA |= idA;
            idBitsB |= idB;
            pairs[Count].A = a;
            pairs[Count].B = b;
            order[Count] = Count;
            Count++;
        }

        // A burst's step holds thousands of pairs; below this a comparison sort is as quick.
        private const int RadixFrom = 256;
        // Digits of up to 11 bits: the counts of one digit stay in the first cache levels.
        private const int MaxDigitBits = 11;
        private const int MaxDigits = (64 + MaxDigitBits - 1) / MaxDigitBits;
        // The bits set in any of the step's lower and higher ids: the sort's keys need only as many.
        private int idBitsA, idBitsB;
        private long[] spareKeys = new long[64];
        private int[] spareOrder = new int[64];
        private readonly int[] counts = new int[MaxDigits << MaxDigitBits];

        /// <summary>Puts the keys in ascending order, each carrying where it came from; keys are unique.</summary>
        public void Sort()
        {
            // Ids are handed out counting up from one; should they ever pass the sign the comparison sort keeps the order.
            if (Count < RadixFrom || (idBitsA | idBitsB) < 0)
            {
                Array.Sort(Keys, order, 0, Count);
                return;
            }
            RadixSort();
        }

        // The two ids are packed side by side in just the bits they use (the same order as the full
        // keys, and under 63 bits), then sorted least digit first, each pass stable, with the digits
        // as wide as lets the fewest passes cover those bits; a digit every key shares costs no pass.
        // The full keys are then written back from the packed ones in their new order.
        private void RadixSort()
        {
            int n = Count;
            if (spareKeys.Length != Keys.Length)
            {
                spareKeys = new long[Keys.Length];
                spareOrder = new int[Keys.Length];
            }
            int bitsB = 32 - BitOperations.LeadingZeroCount((uint)idBitsB);
            int bitsA = 32 - BitOperations.LeadingZeroCount((uint)idBitsA);
            int total = Math.Max(1, bitsA + bitsB);
            int digits = (total + MaxDigitBits - 1) / MaxDigitBits;
            int width = (total + digits - 1) / digits;
            int buckets = 1 << width;
            long mask = buckets - 1;
            var counts = this.counts;
            Array.Clear(counts, 0, digits << width);
            // Packed in place: each key is read once, at its own place, before its packed form goes there.
            long[] from = Keys, to = spareKeys;
            for (int i = 0; i < n; i++)
            {
                long k = (from[i] >>> 32 << bitsB) | (uint)from[i];
                from[i] = k;
                for (int d = 0; d < digits; d++) counts[(d << width) + (int)((k >> (d * width)) & mask)]++;
            }
            int[] fromOrder = order, toOrder = spareOrder;
            for (int d = 0; d < digits; d++)
            {
                int baseAt = d << width;
                int shift = d * width;
                if (counts[baseAt + (int)((from[0] >> shift) & mask)] == n) continue;
                int sum = 0;
                for (int b = 0; b < buckets; b++)
                {
                    int c = counts[baseAt + b];
                    counts[baseAt + b] = sum;
                    sum += c;
                }
                for (int i = 0; i < n; i++)
                {
                    long k = from[i];
                    int at = counts[baseAt + (int)((k >> shift) & mask)]++;
                    to[at] = k;
                    toOrder[at] = fromOrder[i];
                }
                (from, to) = (to, from);
                (fromOrder, toOrder) = (toOrder, fromOrder);
            }
            // Unpacked where the sort left them; the arrays swap roles rather than being copied back.
            long low = (1L << bitsB) - 1;
            for (int i = 0; i < n; i++) from[i] = (from[i] >> bitsB << 32) | (from[i] & low);
            if (!ReferenceEquals(from, Keys))
            {
                (Keys, spareKeys) = (spareKeys, Keys);
                (order, spareOrder) = (spareOrder, order);
            }
        }

        /// <summary>Lets go of the colliders so that destroyed ones are not kept alive here.</summary>
        public void ReleaseReferences()
        {
            Array.Clear(pairs, 0, Count);
            Count = 0;
        }
    }
}
