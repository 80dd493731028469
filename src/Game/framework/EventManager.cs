namespace Vossa;

public delegate void DelegateCallBack(int value, string text);

public enum EventDefine
{
    connect_success = 1,
    per_update = 2,
    loading = 3,
    reconnect_success = 4,
    red_dot_chg = 5,
    bag_item_red_dot_chg = 6,
}

/// <summary>A small messenger of the current game whose listeners all take (int, text).</summary>
public static class EventManager
{
    // An id stays in the table once added, even after its last callback is removed.
    public static Dictionary<int, DelegateCallBack?> EventDic => GameContext.Current.Get<Listeners>().ById;

    private sealed class Listeners
    {
        public readonly Dictionary<int, DelegateCallBack?> ById = new();
    }

    public static void AddListener(int id, DelegateCallBack cb)
    {
        EventDic[id] = EventDic.TryGetValue(id, out var present) ? present + cb : cb;
    }

    public static void RemoveListener(int id, DelegateCallBack cb)
    {
        if (EventDic.TryGetValue(id, out var present)) EventDic[id] = present - cb;
    }

    public static void BrocastEvent(int id, int value, string text)
    {
        if (EventDic.TryGetValue(id, out var cb)) cb?.Invoke(value, text);
    }
}
