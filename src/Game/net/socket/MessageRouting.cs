using Engine;

namespace Vossa;

public delegate void MessageDelegateCallBack(JsonValue message);

/// <summary>
/// The listener chains of received messages by id, one table for the client and one for the gate.
/// Chains are arrays replaced on change, so a listener may add or remove listeners while a message
/// is being delivered and a delivery allocates nothing.
/// </summary>
public sealed class MessageRouting
{
    public readonly Dictionary<int, MessageDelegateCallBack[]> ClientChains = new();

    public readonly Dictionary<int, MessageDelegateCallBack[]> GateChains = new();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static MessageRouting Current => GameContext.Current.Get<MessageRouting>();

    public static void Add(Dictionary<int, MessageDelegateCallBack[]> table, int id, MessageDelegateCallBack listener)
    {
        var chain = table.TryGetValue(id, out var present) ? present : [];
        var grown = new MessageDelegateCallBack[chain.Length + 1];
        chain.CopyTo(grown, 0);
        grown[^1] = listener;
        table[id] = grown;
    }

    // The entry stays, possibly empty: an id that once had a listener is not reported as unregistered.
    public static void Remove(Dictionary<int, MessageDelegateCallBack[]> table, int id, MessageDelegateCallBack listener)
    {
        if (!table.TryGetValue(id, out var chain)) return;
        var at = Array.IndexOf(chain, listener);
        if (at < 0) return;
        var shrunk = new MessageDelegateCallBack[chain.Length - 1];
        Array.Copy(chain, 0, shrunk, 0, at);
        Array.Copy(chain, at + 1, shrunk, at, chain.Length - at - 1);
        table[id] = shrunk;
    }
}
