using Engine;

namespace Vossa;

/// <summary>The client's listeners of received server messages, by message id.</summary>
public static class MessageManager
{
    public static Dictionary<int, MessageDelegateCallBack[]> EventDic => MessageRouting.Current.ClientChains;

    public static void AddListener(int id, MessageDelegateCallBack listener) => MessageRouting.Add(EventDic, id, listener);

    public static void RemoveListener(int id, MessageDelegateCallBack listener) => MessageRouting.Remove(EventDic, id, listener);

    /// <summary>Every listener of the id, in the order added, with the same value.</summary>
    public static void BrocastEvent(int id, JsonValue message)
    {
        if (!EventDic.TryGetValue(id, out var chain))
        {
            Logger.Log("function not registed!   " + id);
            return;
        }
        foreach (var listener in chain) listener(message);
    }
}
