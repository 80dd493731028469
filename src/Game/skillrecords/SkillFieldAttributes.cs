namespace Vossa.Skill;

/// <summary>
/// Declares a node kind: its file, its kind number and its name default. The build writes the
/// kind's field table (<c>DeclareRows</c>), its link slots and its [Read] getters from the
/// [Field] and [Link] rows that follow, in their order (the order of a new record's keys).
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SkillKindAttribute : Attribute
{
    public SkillKindAttribute(string file, string nameDefault)
    {
        File = file;
        NameDefault = nameDefault;
    }

    public string File { get; }

    public string NameDefault { get; }
}

/// <summary>One value row: record key, field type (3 int, 4 float, 253 string), editor label, default.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class FieldAttribute : Attribute
{
    public FieldAttribute(string key, int type, string title, object defval)
    {
        Key = key;
        Type = type;
        Title = title;
        Defval = defval;
    }

    public string Key { get; }

    public int Type { get; }

    public string Title { get; }

    public object Defval { get; }
}

/// <summary>One link row: slot key, editor label, the editor's slot number, and the kind a new record's link starts with.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LinkAttribute : Attribute
{
    public LinkAttribute(string key, string title, int slot, int kind)
    {
        Key = key;
        Title = title;
        Slot = slot;
        Kind = kind;
    }

    public string Key { get; }

    public string Title { get; }

    public int Slot { get; }

    public int Kind { get; }
}

/// <summary>
/// A typed getter (and setter, when the partial property has one) over a record key, read by the
/// value reading rule. Absent is the value for a missing key; without it a declared row's default.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReadAttribute : Attribute
{
    public ReadAttribute(string key)
    {
        Key = key;
    }

    public string Key { get; }

    public object? Absent { get; set; }
}
