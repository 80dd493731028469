using Engine;

namespace Vossa;

/// <summary>
/// The bullets of one game that are in play (enabled on an active node), in the order they came
/// into play, each taking its frame from one walk over this array rather than from a hook of its
/// own. A running fight walks it in its tick; outside a fight (an editor, a bare scene) it walks
/// itself after the frame's Update. A removal leaves a hole and a new bullet goes at the end, so the
/// array may change under a walk; the holes are squeezed out when no walk runs.
/// </summary>
public sealed class BulletFlight
{
    private BaseBullet?[] items = new BaseBullet?[256];
    private int count;
    private int holes;
    private int walkEnd = -1;
    private long walkedFrame = -1;
    private EngineHost? host;

    /// <summary>Set while a running fight walks the bullets in its tick; the frame's own walk then leaves them alone.</summary>
    public bool WalkedByFight { get; set; }

    /// <summary>Bullets in play now.</summary>
    public int Count => count - holes;

    internal void Join(BaseBullet bullet)
    {
        if (bullet.FlightSlot >= 0) return;
        if (host == null)
        {
            host = bullet.Host;
            host.UpdateEnded += WalkOutsideFight;
        }
        if (count == items.Length)
        {
            if (holes > 0 && walkEnd < 0) Squeeze();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        items[count] = bullet;
        bullet.FlightSlot = count;
        count++;
    }

    internal void Leave(BaseBullet bullet)
    {
        var slot = bullet.FlightSlot;
        if (slot < 0) return;
        items[slot] = null;
        bullet.FlightSlot = -1;
        holes++;
    }

    /// <summary>
    /// Fixes which bullets this frame's walk takes: those in play now. Bullets that come into play
    /// after it wait for the next frame, as components joining during the frame's Update walk do.
    /// </summary>
    public void BeginWalk()
    {
        if (walkEnd >= 0) return;
        if (holes > 0) Squeeze();
        walkEnd = count;
    }

    /// <summary>One frame of every bullet fixed by <see cref="BeginWalk"/> (begun here when it was not).</summary>
    public void Walk()
    {
        BeginWalk();
        if (host != null) walkedFrame = host.Time.FrameCount;
        var end = walkEnd;
        for (var i = 0; i < end; i++)
        {
            var bullet = items[i];
            if (bullet is null) continue;
            try
            {
                bullet.Fly();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        walkEnd = -1;
        if (holes > 0 && holes * 4 >= count) Squeeze();
    }

    // A running fight walks the bullets in its own tick; a frame has one walk either way.
    private void WalkOutsideFight()
    {
        if (WalkedByFight || host == null || walkedFrame == host.Time.FrameCount) return;
        Walk();
    }

    private void Squeeze()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var bullet = items[read];
            if (bullet is null) continue;
            items[write] = bullet;
            bullet.FlightSlot = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
