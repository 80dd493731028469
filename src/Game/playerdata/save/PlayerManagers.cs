namespace Vossa.DataMgr;

/// <summary>
/// How the player-data managers, the item factory and the camp's and conditions' views reach each
/// other: each is in the game's context once the locator at the top has made them all, so no manager
/// names the locator. The locator offers its maker when the game assembly loads, so the first look-up
/// in a new game makes every manager, as asking the locator itself does.
/// </summary>
public static class PlayerManagers
{
    // A function, not state: the same for every game, set once at load.
    private static Action<GameContext>? make;

    /// <summary>Called by the locator when the assembly loads.</summary>
    public static void Offer(Action<GameContext> maker) => make = maker;

    /// <summary>The game's <typeparamref name="T"/>, making every manager first when the game has none yet.</summary>
    public static T Of<T>(GameContext context) where T : class
    {
        if (context.TryGet(out T found)) return found;
        (make ?? throw new InvalidOperationException("no maker of the player's managers was offered (the game assembly's start offers it)")).Invoke(context);
        return context.Service<T>();
    }
}
