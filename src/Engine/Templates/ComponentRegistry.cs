namespace Engine;

/// <summary>
/// The component types content may name. Templates and scene files create components only through
/// this table, so a file can never reach a type nobody registered. A host's registry falls back to
/// <see cref="Shared"/>, where engine parts register their own components once.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly object gate = new();
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> byType = new();
    private readonly ComponentRegistry? fallback;

    private sealed record Entry(Type Type, Func<Component> Create);

    public ComponentRegistry() : this(Shared) { }

    private ComponentRegistry(ComponentRegistry? fallback)
    {
        this.fallback = fallback;
    }

    /// <summary>Registrations every host sees.</summary>
    public static ComponentRegistry Shared { get; } = new((ComponentRegistry?)null);

    /// <summary>Registers a type under the name content uses; registering the same pair again is harmless.</summary>
    public void Register<T>(string typeName) where T : Component, new()
    {
        if (string.IsNullOrWhiteSpace(typeName)) throw new ArgumentException("A component type needs a name.", nameof(typeName));
        lock (gate)
        {
            if (byName.TryGetValue(typeName, out var existing))
            {
                if (existing.Type == typeof(T)) return;
                throw new InvalidOperationException($"Component type name '{typeName}' is already registered for {existing.Type.FullName}.");
            }
            byName[typeName] = new Entry(typeof(T), static () => new T());
            byType.TryAdd(typeof(T), typeName);
        }
    }

    /// <summary>Registers a type under its own class name.</summary>
    public void Register<T>() where T : Component, new() => Register<T>(typeof(T).Name);

    public bool TryGetType(string typeName, out Type type)
    {
        if (TryGetEntry(typeName, out var entry))
        {
            type = entry.Type;
            return true;
        }
        type = null!;
        return false;
    }

    /// <summary>The name a type was registered under, or null.</summary>
    public string? GetName(Type type)
    {
        lock (gate)
        {
            if (byType.TryGetValue(type, out var name)) return name;
        }
        return fallback?.GetName(type);
    }

    public bool IsRegistered(Type type) => GetName(type) is not null;

    public IReadOnlyList<string> TypeNames
    {
        get
        {
            var names = new List<string>();
            lock (gate) names.AddRange(byName.Keys);
            if (fallback is not null)
                foreach (var n in fallback.TypeNames)
                    if (!names.Contains(n)) names.Add(n);
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    private bool TryGetEntry(string typeName, out Entry entry)
    {
        lock (gate)
        {
            if (byName.TryGetValue(typeName, out entry!)) return true;
        }
        if (fallback is not null) return fallback.TryGetEntry(typeName, out entry);
        entry = null!;
        return false;
    }

    /// <summary>Creates a component by its registered name.</summary>
    internal Component? Create(string typeName) => TryGetEntry(typeName, out var entry) ? entry.Create() : null;

    /// <summary>
    /// Creates a component of a type named in code: a registered one, or any concrete component type
    /// with a public parameterless constructor.
    /// </summary>
    internal Component Create(Type type)
    {
        var name = GetName(type);
        if (name is not null && TryGetEntry(name, out var entry) && entry.Type == type) return entry.Create();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.FullName} is not a concrete component type with a parameterless constructor.", nameof(type));
        return (Component)Activator.CreateInstance(type)!;
    }
}
