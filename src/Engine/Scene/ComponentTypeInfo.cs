using System.Reflection;

namespace Engine;

/// <summary>What a component type overrides, found once per type so the loop only ticks real work.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly object Gate = new();

    private ComponentTypeInfo(Type type)
    {
        var walkedByOwner = type.IsDefined(typeof(WalkedByOwnerAttribute), true);
        HasUpdate = !walkedByOwner && Overrides(type, nameof(Component.Update));
        HasLateUpdate = !walkedByOwner && Overrides(type, nameof(Component.LateUpdate));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HearsTriggerStay = Implements(type, typeof(ITriggerHandler), nameof(ITriggerHandler.OnTriggerStay));
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    /// <summary>A trigger handler whose Stay is its own, not the interface's empty one.</summary>
    public bool HearsTriggerStay { get; }

    public static ComponentTypeInfo Of(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new ComponentTypeInfo(type);
                Cache[type] = info;
            }
            return info;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name == name && method.GetParameters().Length == 0 && method.IsVirtual &&
                    method.GetBaseDefinition().DeclaringType == typeof(Component))
                    return true;
            }
        }
        return false;
    }

    // The interface's own empty body answers a call unless the type (or a class above it) gives one.
    private static bool Implements(Type type, Type contract, string name)
    {
        if (!contract.IsAssignableFrom(type)) return false;
        var map = type.GetInterfaceMap(contract);
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
            if (map.InterfaceMethods[i].Name == name) return map.TargetMethods[i].DeclaringType != contract;
        return true;
    }
}
