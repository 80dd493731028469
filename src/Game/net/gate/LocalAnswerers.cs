using Vossa;

namespace Gate;

/// <summary>
/// What answers the client beside the gate's database in the local mode (the offline server): started
/// with the gate's server; when the local database is wiped, told to drop its delayed saves and then
/// its state, before it starts again on the empty one. The answerers offer themselves when the game
/// assembly loads, so the gate names none of them.
/// </summary>
public static class LocalAnswerers
{
    public sealed record Answerer(Action<GateServer> Start, Action<GameContext> ForgetPendingSaves, Action<GameContext> Drop);

    private static readonly List<Answerer> offered = [];

    internal static void Offer(Answerer answerer)
    {
        lock (offered) offered.Add(answerer);
    }

    internal static void Start(GateServer server)
    {
        foreach (var answerer in Offered()) answerer.Start(server);
    }

    internal static void ForgetPendingSaves(GameContext context)
    {
        foreach (var answerer in Offered()) answerer.ForgetPendingSaves(context);
    }

    internal static void Drop(GameContext context)
    {
        foreach (var answerer in Offered()) answerer.Drop(context);
    }

    private static Answerer[] Offered()
    {
        lock (offered) return [.. offered];
    }
}
