namespace Engine;

/// <summary>
/// The running animators of one host, stepped from one array instead of a hook each. An animator
/// is read and played in the same frame by the components around it (a trap's model reads its
/// clock after the step, a shot plays a pooled effect before or after it, an event handler acts at
/// its place), so the walk keeps each animator at the place in the components' Update order its
/// hook had: it takes that place when it would have joined the Update list, and the host's loop
/// steps it there (<see cref="IInOrderWalk"/>). Animators joined in the game's pass or later wait
/// for the next frame, as hooks did. One in no state, and with nothing to load, is passed over
/// without being touched.
/// </summary>
internal sealed class AnimatorWalk : IInOrderWalk
{
    private readonly ComponentLoop loop;
    private readonly TimeService time;
    private float frameTime;
    private Animator?[] items = new Animator?[256];
    private long[] stamps = new long[256];
    // Whether the member has anything to do in a step; kept beside the array so idle ones cost no visit.
    private bool[] due = new bool[256];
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
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref stamps, items.Length);
                Array.Resize(ref due, items.Length);
            }
        }
        items[count] = animator;
        stamps[count] = loop.TakeUpdateStamp();
        due[count] = animator.Due;
        animator.WalkSlot = count++;
    }

    public void Leave(Animator animator)
    {
        int slot = animator.WalkSlot;
        if (slot < 0) return;
        items[slot] = null;
        due[slot] = false;
        animator.WalkSlot = -1;
        holes++;
    }

    /// <summary>The member's step has work again (it entered a state or its controller is to load) or has none.</summary>
    public void SetDue(Animator animator, bool value)
    {
        if (animator.WalkSlot >= 0) due[animator.WalkSlot] = value;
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
            if (due[i])
            {
                // A step's event handler may play, switch off or join animators; the arrays stay put while the walk runs.
                try { items[i]!.Step(frameTime); }
                catch (Exception ex) { Log.Exception(ex); }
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
            due[write] = due[read];
            animator.WalkSlot = write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
