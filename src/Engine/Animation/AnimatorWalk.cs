namespace Engine;

/// <summary>
/// The running animators of one host, stepped from one array instead of a hook each. An animator
/// is read and played in the same frame by the components around it (a trap's model reads its
/// clock after the step, a shot plays a pooled effect before or after it, an event handler acts at
/// its place), so the walk keeps each animator at the place in the components' Update order its
/// hook had: it takes that place when it would have joined the Update list, and the host's loop
/// steps it there (<see cref="IInOrderWalk"/>). Animators joined in the game's pass or later wait
/// for the next frame, as hooks did.
/// An animator in no state (nothing to load) is passed over untouched; one whose only layer plays a
/// state with nothing to test (every clip-list animator) has its clock kept and moved here, by the
/// same sums as its own step, and reads it back from here.
/// </summary>
internal sealed class AnimatorWalk : IInOrderWalk
{
    internal enum Mode : byte
    {
        Idle,
        Clock,
        Full,
    }

    private readonly ComponentLoop loop;
    private readonly TimeService time;
    private float frameTime;
    private Animator?[] items = new Animator?[256];
    private long[] stamps = new long[256];
    private Mode[] modes = new Mode[256];
    // For members in Mode.Clock: the first layer's clock, the animator's speed and the state's.
    private float[] clocks = new float[256];
    private float[] speeds = new float[256];
    private float[] rates = new float[256];
    private int count;
    private int holes;
    // The end of this frame's members and the next one to step; -1 while no walk runs.
    private int end = -1;
    private int cursor;

    private AnimatorWalk(EngineHost host)
    {
        loop = host.Loop;
        time = host.Time;
        loop.InOrder = this;
    }

    public static AnimatorWalk Of(EngineHost host)
    {
        if (host.Services.TryGet(out AnimatorWalk walk)) return walk;
        walk = new AnimatorWalk(host);
        host.Services.Set(walk);
        return walk;
    }

    public string ProfileName => "Animator walk";

    /// <summary>Members now, holes left out.</summary>
    public int Count => count - holes;

    public void Join(Animator animator)
    {
        if (animator.WalkSlot >= 0) return;
        if (count == items.Length)
        {
            if (holes > 0 && end < 0) Squeeze();
            if (count == items.Length)
            {
                int n = items.Length * 2;
                Array.Resize(ref items, n);
                Array.Resize(ref stamps, n);
                Array.Resize(ref modes, n);
                Array.Resize(ref clocks, n);
                Array.Resize(ref speeds, n);
                Array.Resize(ref rates, n);
            }
        }
        items[count] = animator;
        stamps[count] = loop.TakeUpdateStamp();
        modes[count] = Mode.Idle;
        animator.WalkSlot = count++;
        Refresh(animator);
    }

    public void Leave(Animator animator)
    {
        int slot = animator.WalkSlot;
        if (slot < 0) return;
        Pull(animator);
        items[slot] = null;
        modes[slot] = Mode.Idle;
        animator.WalkSlot = -1;
        holes++;
    }

    /// <summary>Gives a member's clock back to it while the walk keeps it.</summary>
    public void Pull(Animator animator)
    {
        int slot = animator.WalkSlot;
        if (slot >= 0 && modes[slot] == Mode.Clock) animator.Clock0 = clocks[slot];
    }

    /// <summary>After a change to a member: what its step now does, with its clock taken over when the walk moves it.</summary>
    public void Refresh(Animator animator)
    {
        int slot = animator.WalkSlot;
        if (slot < 0) return;
        var mode = animator.WalkMode(out float rate);
        modes[slot] = mode;
        if (mode != Mode.Clock) return;
        clocks[slot] = animator.Clock0;
        speeds[slot] = animator.Speed;
        rates[slot] = rate;
    }

    public void SetSpeed(Animator animator, float speed)
    {
        if (animator.WalkSlot >= 0) speeds[animator.WalkSlot] = speed;
    }

    /// <summary>The first layer's clock as it stands, kept here or by the animator.</summary>
    public float ClockOf(Animator animator)
    {
        int slot = animator.WalkSlot;
        return slot >= 0 && modes[slot] == Mode.Clock ? clocks[slot] : animator.Clock0;
    }

    public void Fix()
    {
        // Squeezed once a quarter are holes, not every frame as effects come and go.
        if (holes > 0 && holes * 4 >= count) Squeeze();
        end = count;
        cursor = 0;
        frameTime = time.DeltaTime;
    }

    public long StepBefore(long stamp)
    {
        // Outside a fixed walk (the loop's walk began before the first animator joined) nothing is due.
        if (end < 0) return long.MaxValue;
        int i = cursor;
        while (i < end && stamps[i] < stamp)
        {
            switch (modes[i])
            {
                case Mode.Clock:
                    // The animator's own sums: its frame time under its speed, then under the state's;
                    // a clock that does not move is not written.
                    float dt = frameTime * speeds[i];
                    float step = dt * rates[i];
                    if (step != 0f) clocks[i] += step;
                    break;
                case Mode.Full:
                    // A step's event handler may play, switch off or join animators; the arrays stay put while the walk runs.
                    try { items[i]!.Step(frameTime); }
                    catch (Exception ex) { Log.Exception(ex); }
                    break;
            }
            i++;
        }
        cursor = i;
        if (i < end) return stamps[i];
        end = -1;
        return long.MaxValue;
    }

    private void Squeeze()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var animator = items[read];
            if (animator is null) continue;
            items[write] = animator;
            stamps[write] = stamps[read];
            modes[write] = modes[read];
            clocks[write] = clocks[read];
            speeds[write] = speeds[read];
            rates[write] = rates[read];
            animator.WalkSlot = write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
