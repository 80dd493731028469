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
    /// its own and reaches it through here, never through a static field. A [GameService] type is
    /// never made here: asking for one the game has not put in place is an error naming it.
    /// </summary>
    public T Get<T>() where T : class, new()
    {
        if (parts.TryGetValue(typeof(T), out var part)) return (T)part;
        if (ServiceKind<T>.IsService) throw new MissingServiceException(typeof(T));
        var made = new T();
        parts[typeof(T)] = made;
        return made;
    }

    /// <summary>The state of one subsystem that is made with its game, by <paramref name="make"/>, on first use.</summary>
    public T Get<T>(Func<GameContext, T> make) where T : class
    {
        if (parts.TryGetValue(typeof(T), out var part)) return (T)part;
        var made = make(this);
        parts[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// A service another part of the game put in place (the application's start, boot, a test's
    /// set-up); a missing one is an error naming it, never a new empty one.
    /// </summary>
    public T Service<T>() where T : class =>
        parts.TryGetValue(typeof(T), out var part) ? (T)part : throw new MissingServiceException(typeof(T));

    /// <summary>
    /// A service if the game has put it in place, else null: for the callers that have a way to go on
    /// without it (a window that cannot play its sound, a test host with no application).
    /// </summary>
    public T? Find<T>() where T : class => parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>Takes a service or state out, so the next asking finds none.</summary>
    public void Remove<T>() where T : class => parts.Remove(typeof(T));

    // Read once per type, so Get stays a dictionary look-up.
    private static class ServiceKind<T>
    {
        public static readonly bool IsService = typeof(T).IsDefined(typeof(GameServiceAttribute), false);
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

/// <summary>
/// Marks a type the game makes once at start and puts in its context (the window manager, the
/// resource manager, the data tables ...): `GameContext.Get` does not make one on demand.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GameServiceAttribute : Attribute;

/// <summary>A service asked for before anything put it in place.</summary>
public sealed class MissingServiceException(Type service)
    : InvalidOperationException("no " + service.FullName + " in this game: the application's start (App.InitOther) or the test's set-up puts it in place")
{
    public Type Service { get; } = service;
}
