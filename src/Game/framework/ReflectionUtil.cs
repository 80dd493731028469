/*
 * Offers two independent services built on reflection. The by-name readers look up a public
 * instance member on the compile-time type T and pass its value through As, which answers default
 * when it cannot convert. The deep copy walks fields recursively, carrying a set of the objects on
 * the current path to detect cycles.
 */
using System.Reflection;

/// <summary>Reads a field or property of an object by name, and deep-copies object graphs.</summary>
public static class ReflectionUtil
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags AllFields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static R? GetValueByField<T, R>(string fieldName, T instance)
    {
        var field = typeof(T).GetField(fieldName, Members);
        return field == null || instance == null ? default : As<R>(field.GetValue(instance));
    }

    public static R? GetValueByProperty<T, R>(string propertyName, T instance)
    {
        var property = typeof(T).GetProperty(propertyName, Members);
        // An indexer needs arguments to be read, so it counts as not found.
        return property == null || instance == null || property.GetIndexParameters().Length > 0
            ? default
            : As<R>(property.GetValue(instance));
    }

    /// <summary>
    /// Gives 0 for a missing or unconvertible property, which a caller cannot tell from a real 0.
    /// </summary>
    public static float GetValueByProperty<T>(string propertyName, T instance) =>
        GetValueByProperty<T, float>(propertyName, instance);

    /// <summary>
    /// Compares by reference, so two distinct objects that are equal by value are not mistaken for
    /// a cycle.
    /// </summary>
    public static object? DeepCopyByReflection(object? source) => Copy(source, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static object? Copy(object? source, HashSet<object> inProgress)
    {
        // Strings and value types are returned as they are; a reference held inside a struct stays
        // shared with the source.
        if (source == null || source is string || source.GetType().IsValueType) return source;
        // An object that refers back to itself cannot be copied this way; its copy fails like any other.
        if (!inProgress.Add(source)) throw new InvalidOperationException("cyclic");
        try
        {
            var type = source.GetType();
            // Needs a public parameterless constructor, and runs it; without one this throws.
            var copy = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(AllFields))
            {
                try
                {
                    field.SetValue(field.IsStatic ? null : copy, Copy(field.GetValue(field.IsStatic ? null : source), inProgress));
                }
                catch (Exception)
                {
                    // A field whose copy fails keeps its default.
                }
            }
            return copy;
        }
        finally
        {
            // Only the current path is tracked, so an object held by two fields is copied twice
            // instead of being reported as a cycle.
            inProgress.Remove(source);
        }
    }

    private static R? As<R>(object? value)
    {
        if (value is R r) return r;
        // Invariant culture makes the text "1.5" read as 1.5f on every machine; text such as "abc"
        // gives default.
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(R)))
        {
            try { return (R)Convert.ChangeType(value, typeof(R), System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception) { return default; }
        }
        return default;
    }
}
