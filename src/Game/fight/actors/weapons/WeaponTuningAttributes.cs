namespace Vossa;

/// <summary>Marks a gun's tuning class: the weapon name it serves and its place in the weapon table.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WeaponTuningAttribute : Attribute
{
    public WeaponTuningAttribute(string weapon, int order)
    {
        Weapon = weapon;
        Order = order;
    }

    public string Weapon { get; }
    public int Order { get; }
}

/// <summary>One tuning value: name, C# type (int, float, double, string or an array of them) and value text.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TuneAttribute : Attribute
{
    public TuneAttribute(string name, string type, string value)
    {
        Name = name;
        Type = type;
        Value = value;
    }

    public string Name { get; }
    public string Type { get; }
    public string Value { get; }
}

/// <summary>The arguments that fill one of the gun's skill texts ("normal", "super" or "inlay").</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SkillTextAttribute : Attribute
{
    public SkillTextAttribute(string kind, params string[] args)
    {
        Kind = kind;
        Args = args;
    }

    public string Kind { get; }
    public string[] Args { get; }
}
