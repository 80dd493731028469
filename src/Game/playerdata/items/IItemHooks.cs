/// <summary>
/// What a feature above the items does when items move: it adds its own item kinds to the factory, and
/// hears every grant and take (the camp's quests count them). The factory names no feature this way.
/// </summary>
public interface IItemHooks
{
    /// <summary>Adds the feature's item kinds (type id and strategy) when the factory is made.</summary>
    void AddStrategies(Action<int, BaseItemStrategy> register);

    /// <summary>After a grant took effect, before the screens hear of it.</summary>
    void Added(ItemDTO itemDTO, int showtype);

    /// <summary>After a take took effect, before the screens hear of it.</summary>
    void Reduced(ItemDTO itemDTO, int showtype);
}
