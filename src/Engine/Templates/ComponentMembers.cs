/*
 * Uses reflection to find the public fields and properties of a component type that can be both
 * read and written, so content files can set them and clones can copy them. ComponentMember puts
 * one Get and one Set over either kind of member. ComponentMembers.Of collects a type's members on
 * first request and answers from a shared cache afterwards; Find searches that result by name.
 */
using System.Reflection;

namespace Engine;

/// <summary>A public field or property of a component that content may set and clones copy.</summary>
internal sealed class ComponentMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public ComponentMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        ValueType = field.FieldType;
    }

    public ComponentMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        ValueType = property.PropertyType;
    }

    public string Name { get; }
    public Type ValueType { get; }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (field is not null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }
}

/// <summary>The settable public members of each component type, below the engine's own base classes.</summary>
internal static class ComponentMembers
{
    private static readonly Dictionary<Type, ComponentMember[]> Cache = new();
    private static readonly object Gate = new();

    public static ComponentMember[] Of(Type type)
    {
        // Collect runs inside the lock, so two threads asking for a new type cannot both build its
        // list. Callers receive the cached array itself and must not change it.
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var members)) return members;
            members = Collect(type);
            Cache[type] = members;
            return members;
        }
    }

    public static ComponentMember? Find(Type type, string name)
    {
        foreach (var m in Of(type))
            if (m.Name == name) return m;
        return null;
    }

    private static ComponentMember[] Collect(Type type)
    {
        var list = new List<ComponentMember>();
        var seen = new HashSet<string>();
        // Walks from the most derived type upwards, with DeclaredOnly giving one level at a time.
        // When a class redeclares an inherited name, "seen" therefore keeps the derived member.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                if (f.IsInitOnly || f.IsLiteral || !seen.Add(f.Name)) continue;
                list.Add(new ComponentMember(f));
            }
            foreach (var p in t.GetProperties(flags))
            {
                // Indexers are left out because Get and Set pass no index.
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                if (!seen.Add(p.Name)) continue;
                list.Add(new ComponentMember(p));
            }
        }
        return list.ToArray();
    }
}
