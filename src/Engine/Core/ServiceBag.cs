/*
 * Holds at most one service per type argument: one set as an interface is found only by that
 * interface, not by its concrete class.
 */
namespace Engine;

/// <summary>A small typed bag where engine parts hang their per-host services (input, audio, ...).</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        // A second call with the same T replaces the earlier service without disposing it.
        services[typeof(T)] = service;
    }

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var value)
            ? (T)value
            : throw new InvalidOperationException($"No service of type {typeof(T).Name} is registered on this host.");

    public bool TryGet<T>(out T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var value))
        {
            service = (T)value;
            return true;
        }
        // Null despite the non-nullable type, so callers must check the result first.
        service = null!;
        return false;
    }

    public bool Remove<T>() where T : class => services.Remove(typeof(T));
}
