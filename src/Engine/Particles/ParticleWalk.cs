namespace Engine;

/// <summary>
/// The particle systems of one host that are on and alive (emitting or showing particles), stepped
/// by one walk as the frame's Update ends instead of each from a hook of its own: only the drawing
/// reads them, and each step touches only its own system, so where in the frame they step, and in
/// which order, changes nothing else. A system joins when it is played or switched on alive, and
/// leaves when it stops, dies out or is switched off, so the many resting in pools cost the walk
/// nothing. A system switched on during the walk has its first step next frame.
/// </summary>
internal sealed class ParticleWalk
{
    private ParticleSystem?[] items = new ParticleSystem?[256];
    private int count;
    private int holes;
    private bool walking;
    // Systems switched on, alive or not: the array is grown for them as they come, so a burst of
    // effects coming alive in a fight finds room already made.
    private int on;

    private readonly TimeService time;

    private ParticleWalk(EngineHost host)
    {
        time = host.Time;
        host.UpdateEnded += Walk;
    }

    public static ParticleWalk Of(EngineHost host)
    {
        if (host.Services.TryGet(out ParticleWalk walk)) return walk;
        walk = new ParticleWalk(host);
        host.Services.Set(walk);
        return walk;
    }

    /// <summary>A system was switched on: room for it is made now, whenever it comes alive.</summary>
    public void SwitchedOn()
    {
        on++;
        if (on <= items.Length) return;
        if (holes > 0 && !walking) Squeeze();
        if (on > items.Length) Array.Resize(ref items, Math.Max(items.Length * 2, on));
    }

    public void SwitchedOff() => on--;

    public void Join(ParticleSystem system)
    {
        if (system.WalkSlot >= 0) return;
        if (count == items.Length)
        {
            if (holes > 0 && !walking) Squeeze();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        items[count] = system;
        system.WalkSlot = count++;
    }

    public void Leave(ParticleSystem system)
    {
        int slot = system.WalkSlot;
        if (slot < 0) return;
        items[slot] = null;
        system.WalkSlot = -1;
        holes++;
    }

    private void Walk()
    {
        walking = true;
        int end = count;
        float dt = time.DeltaTime;
        for (int i = 0; i < end; i++)
        {
            var system = items[i];
            if (system is null) continue;
            try { system.Step(dt); }
            catch (Exception ex) { Log.Exception(ex); }
            if (!system.IsAlive) Leave(system);
        }
        walking = false;
        // Squeezed once a quarter are holes, not every frame as effects come and go.
        if (holes > 0 && holes * 4 >= count) Squeeze();
    }

    private void Squeeze()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var system = items[read];
            if (system is null) continue;
            items[write] = system;
            system.WalkSlot = write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
