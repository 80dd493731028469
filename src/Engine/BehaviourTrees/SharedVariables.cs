namespace Engine.BehaviourTrees;

/// <summary>
/// A value tasks share by name through their tree. A task field of a shared kind is bound in the
/// tree file either to a tree variable (<c>{"var": "Target"}</c>) or to a value of its own.
/// </summary>
public abstract class SharedVariable
{
    public string Name { get; internal set; } = "";

    public abstract Type ValueType { get; }

    public abstract object? BoxedValue { get; set; }

    /// <summary>The kind as tree files write it: "Float", "Int", "Bool" or "Node".</summary>
    public abstract string Kind { get; }

    internal static SharedVariable? Create(string kind) => kind switch
    {
        "Float" => new SharedFloat(),
        "Int" => new SharedInt(),
        "Bool" => new SharedBool(),
        "Node" => new SharedNode(),
        _ => null,
    };
}

public abstract class SharedVariable<T> : SharedVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? BoxedValue
    {
        get => Value;
        set => Value = value is null ? default! : (T)value;
    }

    public override string ToString() => $"{Name} = {Value}";
}

public sealed class SharedFloat : SharedVariable<float>
{
    public override string Kind => "Float";
}

public sealed class SharedInt : SharedVariable<int>
{
    public override string Kind => "Int";
}

public sealed class SharedBool : SharedVariable<bool>
{
    public override string Kind => "Bool";
}

/// <summary>A scene node (the target to chase, a place to spawn at); none while unset.</summary>
public sealed class SharedNode : SharedVariable<Node?>
{
    public override string Kind => "Node";
}
