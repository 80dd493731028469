namespace Engine;

/// <summary>
/// An ordered list of components for one phase. Removal only clears a slot and adding appends, so the
/// list may change while it is being walked; holes are squeezed out when no walk is running.
/// </summary>
internal sealed class UpdateList
{
    internal const int UpdateKind = 0, LateKind = 1, FixedKind = 2, StartKind = 3;

    private readonly int kind;
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private int walking;
    private long stamps;

    public UpdateList(int kind)
    {
        this.kind = kind;
    }

    /// <summary>Slots in use, holes included.</summary>
    public int Count => count;

    public int LiveCount => count - holes;

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (component.Slots[kind] >= 0) return;
        if (count == items.Length)
        {
            if (holes > 0 && walking == 0) Compact();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        items[count] = component;
        component.Slots[kind] = count;
        if (kind == UpdateKind) component.UpdateStamp = TakeStamp();
        count++;
    }

    /// <summary>
    /// The next place in the order this list walks in: every component added takes one, and so does
    /// a member of a walk merged into this one (<see cref="IInOrderWalk"/>) as it joins.
    /// </summary>
    public long TakeStamp() => ++stamps;

    public void Remove(Component component)
    {
        var index = component.Slots[kind];
        if (index < 0) return;
        items[index] = null;
        component.Slots[kind] = -1;
        holes++;
    }

    /// <summary>Marks a walk; components added during it wait for the next walk unless the caller re-reads Count.</summary>
    public void BeginWalk()
    {
        // A walk steps over holes; squeezing them out every frame costs a pass over the whole list
        // (thousands of effects join and leave in a big fight), so it waits until a quarter are holes.
        if (walking == 0 && holes > 0 && holes * 4 >= count) Compact();
        walking++;
    }

    public void EndWalk()
    {
        walking--;
        if (walking == 0 && holes > 0 && holes * 4 >= count) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            c.Slots[kind] = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
