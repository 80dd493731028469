using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// An actor's buffers in the order they were applied: stepped by the actor while it lives, asked
/// whether a hit is absorbed, and the source of the attribute factors of the combat view.
/// </summary>
public class BuffComp
{
    public readonly ActorBase player;
    public readonly List<TBufferBase> bufflist = new();
    public readonly Dictionary<int, bool> effmountflg = new();
    public Dictionary<string, List<Action<float>>>? eventlist;

    // The buffers that died in a step, kept between steps so a frame allocates nothing.
    private readonly List<TBufferBase> dead = new();

    public BuffComp(ActorBase owner) => player = owner;

    /// <summary>Applies a buff record to the owner; null (logged) when no buffer can be made for the id.</summary>
    public TBufferBase? UseBuffer(int buffid, ActorBase? sender)
    {
        if (BufferEvents.Send.EVENT_PLANT_CREATEBUFFERBYID(buffid) is not { } buffer)
        {
            Log.Error("没有BUFF" + buffid);
            return null;
        }
        bufflist.Add(buffer);
        buffer.Init(this, player, sender);
        return buffer;
    }

    /// <summary>
    /// Applies again a buffer that ended and left the list, as a new one of its record would start;
    /// for a holder that kept it to itself.
    /// </summary>
    public void Restart(TBufferBase ended, ActorBase? sender)
    {
        ended.Restart();
        bufflist.Add(ended);
        ended.Init(this, player, sender);
    }

    /// <summary>Ends and removes at once the first live buffer of that record id.</summary>
    public void UnloadBuffer(int buffid)
    {
        for (var i = 0; i < bufflist.Count; i++)
        {
            var buffer = bufflist[i];
            if (buffer.config.id != buffid) continue;
            buffer.Kill();
            bufflist.RemoveAt(i);
            if (buffer is TBufferAtt ended) TellSlots(ended);
            return;
        }
    }

    /// <summary>Steps every buffer in order, then drops the ones that died.</summary>
    public void Update(float elapsed)
    {
        // The length is read on every turn: a step may apply further buffers.
        for (var i = 0; i < bufflist.Count; i++)
        {
            var buffer = bufflist[i];
            buffer.Update(elapsed);
            if (buffer.isDead()) dead.Add(buffer);
        }
        if (dead.Count == 0) return;
        foreach (var buffer in dead) bufflist.Remove(buffer);
        foreach (var buffer in dead)
        {
            if (buffer is TBufferAtt ended) TellSlots(ended);
        }
        dead.Clear();
    }

    /// <summary>1 plus the values of every kind-3 slot naming this attribute (names match ignoring case), from
    /// the moment a buffer is applied until it leaves the list.</summary>
    public float getAttAdd(string attname)
    {
        var factor = 1f;
        for (var i = 0; i < bufflist.Count; i++)
        {
            if (bufflist[i] is not TBufferAtt buffer) continue;
            for (var slot = 0; slot < 3; slot++)
            {
                var key = buffer.slotKeys[slot];
                if (key != null && string.Equals(key, attname, StringComparison.OrdinalIgnoreCase)) factor += buffer.slotValues[slot];
            }
        }
        return factor;
    }

    /// <summary>True when a buffer absorbs the hit; the first that does ends the search.</summary>
    public bool OnHit(float damage)
    {
        for (var i = 0; i < bufflist.Count; i++)
        {
            if (bufflist[i].OnHit(damage)) return true;
        }
        return false;
    }

    public bool haveEffect(int buffid) => effmountflg.TryGetValue(buffid, out var shown) && shown;

    public void setEffect(int buffid, bool shown) => effmountflg[buffid] = shown;

    /// <summary>The first buffer of that record id takes its effect down.</summary>
    public void StopEffect(int buffid)
    {
        for (var i = 0; i < bufflist.Count; i++)
        {
            if (bufflist[i].StopEffect(buffid)) return;
        }
    }

    public void RegistEvent(string name, Action<float> callback)
    {
        eventlist ??= new Dictionary<string, List<Action<float>>>();
        if (!eventlist.TryGetValue(name, out var list)) eventlist[name] = list = new List<Action<float>>();
        list.Add(callback);
    }

    public object? DispEvent(string name, float value)
    {
        if (eventlist == null || !eventlist.TryGetValue(name, out var list)) return null;
        // A copy, so a callback may unregister itself.
        foreach (var callback in list.ToArray()) callback(value);
        return null;
    }

    public void UnRegistEvent(string name, Action<float> callback)
    {
        if (eventlist != null && eventlist.TryGetValue(name, out var list)) list.Remove(callback);
    }

    /// <summary>
    /// Tells the named callbacks of a kind-3 buffer's attributes their current added factor (the
    /// factor minus 1): when it is applied and again when it ends, so a speed change also ends.
    /// </summary>
    internal void TellSlots(TBufferAtt buffer)
    {
        foreach (var key in buffer.slotKeys)
        {
            if (key != null) DispEvent(key, getAttAdd(key) - 1f);
        }
    }
}
