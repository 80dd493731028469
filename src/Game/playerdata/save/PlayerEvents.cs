using Engine;

namespace Vossa.PlayerData.Save;

/// <summary>
/// What the quests, the camp tasks and the item log hear of the player's data: progress reports by
/// condition type, and every grant and spend once it is done. A failing listener is logged and the
/// rest still hear.
/// </summary>
public sealed class PlayerEvents
{
    /// <summary>(condition type, parameter 1, parameter 2) for the quests.</summary>
    public event Action<int, double, double>? QuestProgress;

    /// <summary>(condition type, parameter 1, parameter 2) for the camp tasks and achievements.</summary>
    public event Action<int, double, double>? CampProgress;

    /// <summary>A grant with its outcome and amount after, and the item's type.</summary>
    public event Action<ItemDTO, int>? ItemAdded;

    /// <summary>A spend that took its amount, and the item's type.</summary>
    public event Action<ItemDTO, int>? ItemReduced;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static PlayerEvents Current => GameContext.Current.Get<PlayerEvents>();

    public void ReportQuest(int conditionType, double param1, double param2) => Raise(QuestProgress, conditionType, param1, param2);

    public void ReportCamp(int conditionType, double param1, double param2) => Raise(CampProgress, conditionType, param1, param2);

    internal void Added(ItemDTO item, int itemType) => Raise(ItemAdded, item, itemType);

    internal void Reduced(ItemDTO item, int itemType) => Raise(ItemReduced, item, itemType);

    private static void Raise(Action<int, double, double>? handlers, int type, double p1, double p2)
    {
        if (handlers == null) return;
        foreach (Action<int, double, double> handler in handlers.GetInvocationList())
        {
            try { handler(type, p1, p2); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private static void Raise(Action<ItemDTO, int>? handlers, ItemDTO item, int itemType)
    {
        if (handlers == null) return;
        foreach (Action<ItemDTO, int> handler in handlers.GetInvocationList())
        {
            try { handler(item, itemType); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
