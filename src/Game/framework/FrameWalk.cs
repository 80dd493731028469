namespace Vossa;

/// <summary>A member of a <see cref="FrameWalk{T}"/>: its place in the walk's array, -1 while out of it.</summary>
public interface IFrameWalked
{
    int WalkSlot { get; set; }
}

/// <summary>
/// One member's step in a walk, as a struct so that each walk gets code of its own with the step
/// called directly (and inlined where it is small) rather than through a delegate shared by all walks.
/// </summary>
public interface IFrameStep<in T>
{
    void Step(T member);
}

/// <summary>A step that also asks, some places ahead, for the memory its member's step will read.</summary>
public interface IFrameStepAhead<in T> : IFrameStep<T>
{
    void Ahead(T member);
}

/// <summary>
/// Things of one kind that take their frame from one walk over an array instead of each from a hook
/// of its own, in the order they joined. A removal leaves a hole and a newcomer goes at the end, so
/// the array may change under a walk; the holes are squeezed out when no walk runs.
/// </summary>
public sealed class FrameWalk<T> where T : class, IFrameWalked
{
    private T?[] items = new T?[256];
    private int count;
    private int holes;
    private int walkEnd = -1;

    /// <summary>Members now.</summary>
    public int Count => count - holes;

    public void Join(T member)
    {
        if (member.WalkSlot >= 0) return;
        if (count == items.Length)
        {
            if (holes > 0 && walkEnd < 0) Squeeze();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        items[count] = member;
        member.WalkSlot = count;
        count++;
    }

    public void Leave(T member)
    {
        var slot = member.WalkSlot;
        if (slot < 0) return;
        items[slot] = null;
        member.WalkSlot = -1;
        holes++;
    }

    /// <summary>Fixes which members the next <see cref="Walk"/> takes: those here now; later ones wait for the walk after.</summary>
    public void BeginWalk()
    {
        if (walkEnd >= 0) return;
        // A walk steps over holes; the squeeze waits until a quarter are holes rather than running every frame.
        if (holes > 0 && holes * 4 >= count) Squeeze();
        walkEnd = count;
    }

    /// <summary>One step of every member fixed by <see cref="BeginWalk"/> (begun here when it was not); a failing step is logged and the walk goes on.</summary>
    public void Walk(Action<T> step)
    {
        // The same loop as the struct form below, kept apart: forwarding through a struct that
        // holds the delegate puts one more call, never inlined, in front of every step.
        BeginWalk();
        var end = walkEnd;
        for (var i = 0; i < end; i++)
        {
            var member = items[i];
            if (member is null) continue;
            try
            {
                step(member);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex);
            }
        }
        walkEnd = -1;
        if (holes > 0 && holes * 4 >= count) Squeeze();
    }

    /// <summary>
    /// As <see cref="Walk(Action{T})"/>, the step given as a struct: the runtime compiles this body
    /// once for each step type, so one walk's choices never depend on another's.
    /// </summary>
    public void Walk<TStep>(ref TStep step) where TStep : struct, IFrameStep<T>
    {
        BeginWalk();
        var end = walkEnd;
        for (var i = 0; i < end; i++)
        {
            var member = items[i];
            if (member is null) continue;
            try
            {
                step.Step(member);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex);
            }
        }
        walkEnd = -1;
        if (holes > 0 && holes * 4 >= count) Squeeze();
    }

    /// <summary>
    /// As <see cref="Walk{TStep}(ref TStep)"/>, with the step's <see cref="IFrameStepAhead{T}.Ahead"/>
    /// handed each member some places before its step (to ask for what the step will read), the
    /// member itself (its first <paramref name="memberLines"/> lines of memory) asked for further ahead.
    /// </summary>
    public void Walk<TStep>(ref TStep step, int memberLines) where TStep : struct, IFrameStepAhead<T>
    {
        BeginWalk();
        var end = walkEnd;
        for (var i = 0; i < end; i++)
        {
            if (i + 2 * Ahead < end) Engine.CacheHint.Prefetch(items[i + 2 * Ahead], memberLines);
            if (i + Ahead < end && items[i + Ahead] is { } near) step.Ahead(near);
            var member = items[i];
            if (member is null) continue;
            try
            {
                step.Step(member);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex);
            }
        }
        walkEnd = -1;
        if (holes > 0 && holes * 4 >= count) Squeeze();
    }

    private const int Ahead = 4;

    private void Squeeze()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var member = items[read];
            if (member is null) continue;
            items[write] = member;
            member.WalkSlot = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
