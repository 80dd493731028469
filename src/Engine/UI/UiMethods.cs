namespace Engine.UI;

/// <summary>
/// The methods content may bind a click to, registered by name per component type. A button in a
/// template names a component and one of these methods; nothing else of the component can be reached,
/// in the same way that content can only name registered component types.
/// </summary>
public sealed class UiMethods
{
    private readonly Dictionary<(Type, string), Action<Component, string?>> methods = new();
    private readonly object gate = new();

    /// <summary>Registrations every host sees.</summary>
    public static UiMethods Shared { get; } = new();

    public void Register<T>(string name, Action<T> method) where T : Component
    {
        ArgumentNullException.ThrowIfNull(method);
        Register<T>(name, (target, _) => method(target));
    }

    /// <summary>A method that takes the text argument the template gives with the binding.</summary>
    public void Register<T>(string name, Action<T, string?> method) where T : Component
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(method);
        lock (gate) methods[(typeof(T), name)] = (c, arg) => method((T)c, arg);
    }

    /// <summary>Whether the target's type, or one of its base types, registered the method.</summary>
    public bool Has(Component target, string name) => Find(target.GetType(), name) is not null;

    /// <summary>Calls a registered method; false (and an error logged) when there is none.</summary>
    public bool Invoke(Component target, string name, string? argument)
    {
        var method = Find(target.GetType(), name);
        if (method is null)
        {
            Log.Error($"UI binding: {target.GetType().Name} has no registered method '{name}'.");
            return false;
        }

        method(target, argument);
        return true;
    }

    private Action<Component, string?>? Find(Type type, string name)
    {
        lock (gate)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                if (methods.TryGetValue((t, name), out var m)) return m;
        }

        return null;
    }
}
