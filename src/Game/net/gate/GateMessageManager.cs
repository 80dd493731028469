using Engine;

namespace Vossa;

/// <summary>
/// The first stop of every message the game server sends: a gate that sits between client and
/// server may take it; otherwise, and always while the local gate is on, it goes to the client.
/// </summary>
public static class GateMessageManager
{
    public static Dictionary<int, MessageDelegateCallBack[]> EventDic => MessageRouting.Current.GateChains;

    public static void AddListener(int id, MessageDelegateCallBack listener) => MessageRouting.Add(EventDic, id, listener);

    public static void RemoveListener(int id, MessageDelegateCallBack listener) => MessageRouting.Remove(EventDic, id, listener);

    public static void BrocastEvent(int id, JsonValue message)
    {
        if (Gate.gate.IsUseGate || !EventDic.TryGetValue(id, out var chain) || chain.Length == 0)
        {
            var callback = Gate.gate._pCallBack;
            if (callback != null) callback.RunFunction(id, message);
            else MessageManager.BrocastEvent(id, message);
            return;
        }
        foreach (var listener in chain) listener(message);
    }
}
