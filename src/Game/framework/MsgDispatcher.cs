/*
 * Keeps one multicast delegate per message id and runs it on the caller's stack when that id is
 * broadcast. The public AddListener and RemoveListener overloads only fix the callback type; the
 * work is in Add and Remove, which insist on the exact delegate type already stored. The first
 * listener of an id therefore decides its type until the id leaves the table. A Broadcast overload
 * looks the id up and tests the stored delegate against its own callback type before calling it.
 */
namespace Vossa;

/// <summary>
/// The typed messenger: listeners per integer id, all of one callback type, called synchronously
/// by a broadcast with exactly that type's arguments.
/// </summary>
[GameService]
public class MsgDispatcher
{
    /// <summary>
    /// Raised by Add and Remove before the table changes, so the listeners already registered stay
    /// as they were.
    /// </summary>
    public sealed class ListenerException : Exception
    {
        public ListenerException(string message) : base(message)
        {
        }
    }

    /// <summary>
    /// Raised before any listener has run, so a mismatched broadcast is never half delivered.
    /// </summary>
    public sealed class BroadcastException : Exception
    {
        public BroadcastException(string message) : base(message)
        {
        }
    }

    // Each id holds one multicast delegate: invocation order is the order added, removal takes the
    // last equal registration, and a broadcast runs over the listeners present when it began.
    public Dictionary<int, Delegate> m_EventTable = new();

    public List<int> m_PermanentMessages = new();

    /// <summary>
    /// An id may be marked before it has listeners. The mark only matters to Cleanup;
    /// RemoveListener still takes listeners off a permanent id.
    /// </summary>
    public void MarkAsPermanent(int id)
    {
        if (!m_PermanentMessages.Contains(id)) m_PermanentMessages.Add(id);
    }

    public void Cleanup()
    {
        // Ids are collected first, so nothing is removed while the keys are being enumerated.
        var drop = new List<int>();
        foreach (var id in m_EventTable.Keys)
        {
            if (!m_PermanentMessages.Contains(id)) drop.Add(id);
        }
        foreach (var id in drop) m_EventTable.Remove(id);
    }

    public void AddListener(int id, Callback listener) => Add(id, listener);

    public void AddListener<T>(int id, Callback<T> listener) => Add(id, listener);

    public void AddListener<T, U>(int id, Callback<T, U> listener) => Add(id, listener);

    public void AddListener<T, U, V>(int id, Callback<T, U, V> listener) => Add(id, listener);

    public void AddListener<T, U, V, X>(int id, Callback<T, U, V, X> listener) => Add(id, listener);

    public void AddListener<T, U, V>(Msg<T, U, V> msg, Callback<T, U, V> listener) => Add(msg.Id, listener);

    public void RemoveListener(int id, Callback listener) => Remove(id, listener);

    public void RemoveListener<T>(int id, Callback<T> listener) => Remove(id, listener);

    public void RemoveListener<T, U>(int id, Callback<T, U> listener) => Remove(id, listener);

    public void RemoveListener<T, U, V>(int id, Callback<T, U, V> listener) => Remove(id, listener);

    public void RemoveListener<T, U, V, X>(int id, Callback<T, U, V, X> listener) => Remove(id, listener);

    public void RemoveListener<T, U, V>(Msg<T, U, V> msg, Callback<T, U, V> listener) => Remove(msg.Id, listener);

    /// <summary>
    /// The message's own types steer inference: a Msg whose first type is float accepts the
    /// argument -1 and sends it as -1f.
    /// </summary>
    public void Broadcast<T, U, V>(Msg<T, U, V> msg, T arg1, U arg2, V arg3) => Broadcast(msg.Id, arg1, arg2, arg3);

    public void Broadcast(int id)
    {
        // An id without listeners is a normal case, not an error.
        if (!m_EventTable.TryGetValue(id, out var d)) return;
        if (d is not Callback cb) throw Mismatch(id);
        // An exception from one listener reaches the broadcaster, and the listeners after it are
        // not called.
        cb();
    }

    /// <summary>
    /// T comes from the argument's compile-time type: with a Callback&lt;float&gt; listener on id
    /// 7, Broadcast(7, 1) infers int and throws, while Broadcast(7, 1f) is delivered.
    /// </summary>
    public void Broadcast<T>(int id, T arg1)
    {
        if (!m_EventTable.TryGetValue(id, out var d)) return;
        if (d is not Callback<T> cb) throw Mismatch(id);
        cb(arg1);
    }

    public void Broadcast<T, U>(int id, T arg1, U arg2)
    {
        if (!m_EventTable.TryGetValue(id, out var d)) return;
        if (d is not Callback<T, U> cb) throw Mismatch(id);
        cb(arg1, arg2);
    }

    public void Broadcast<T, U, V>(int id, T arg1, U arg2, V arg3)
    {
        if (!m_EventTable.TryGetValue(id, out var d)) return;
        if (d is not Callback<T, U, V> cb) throw Mismatch(id);
        cb(arg1, arg2, arg3);
    }

    public void Broadcast<T, U, V, X>(int id, T arg1, U arg2, V arg3, X arg4)
    {
        if (!m_EventTable.TryGetValue(id, out var d)) return;
        if (d is not Callback<T, U, V, X> cb) throw Mismatch(id);
        cb(arg1, arg2, arg3, arg4);
    }

    private void Add(int id, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Delegate.Combine accepts only delegates of the same type; checking here gives an error
        // that names the id and both types.
        if (m_EventTable.TryGetValue(id, out var present) && present.GetType() != listener.GetType())
        {
            throw new ListenerException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                id, present.GetType(), listener.GetType()));
        }
        m_EventTable[id] = present == null ? listener : Delegate.Combine(present, listener);
    }

    private void Remove(int id, Delegate listener)
    {
        // Removing from an id that has no entry does nothing, so a repeated removal is harmless.
        if (listener == null || !m_EventTable.TryGetValue(id, out var present)) return;
        if (present.GetType() != listener.GetType())
        {
            throw new ListenerException(string.Format(
                "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}",
                id, present.GetType(), listener.GetType()));
        }
        // The result is null once the last listener goes; dropping the entry then lets the id take
        // another callback type.
        var left = Delegate.Remove(present, listener);
        if (left == null) m_EventTable.Remove(id);
        else m_EventTable[id] = left;
    }

    /// <summary>
    /// Returned rather than thrown, so that the throw at each call site lets the compiler treat cb
    /// as assigned afterwards.
    /// </summary>
    private static BroadcastException Mismatch(int id) =>
        new(string.Format("Broadcasting message '{0}' but listeners have a different signature than the broadcaster.", id));
}
