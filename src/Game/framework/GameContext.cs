using Engine;

namespace Vossa;

/// <summary>
/// The game of one engine host. Everything a play session builds up (modules, managers, loaded
/// tables, windows, player records) hangs here instead of in statics, so a new host is a new game
/// and two hosts never see each other's state. The static names callers use are front doors that
/// reach the current host's context.
/// </summary>
public sealed class GameContext
{
    private readonly Dictionary<Type, object> parts = new();

    private GameContext(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>The context of a host, made on first use.</summary>
    public static GameContext Of(EngineHost host)
    {
        if (host.Services.TryGet(out GameContext context)) return context;
        context = new GameContext(host);
        host.Services.Set(context);
        return context;
    }

    /// <summary>The context of the current host (the one the frame loop or the test is running).</summary>
    public static GameContext Current => Of(EngineHost.Current);

    /// <summary>
    /// The state of one subsystem, made on first use. A subsystem keeps its state in one class of
    /// its own and reaches it through here, never through a static field.
    /// </summary>
    public T Get<T>() where T : class, new()
    {
        if (parts.TryGetValue(typeof(T), out var part)) return (T)part;
        var made = new T();
        parts[typeof(T)] = made;
        return made;
    }

    /// <summary>Replaces a subsystem's state (a test's fixture, or a state built with arguments).</summary>
    public void Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        parts[typeof(T)] = part;
    }

    public bool TryGet<T>(out T part) where T : class
    {
        if (parts.TryGetValue(typeof(T), out var found))
        {
            part = (T)found;
            return true;
        }
        part = null!;
        return false;
    }
}
