namespace Vossa.Skill;

/// <summary>What a hit turned out to be; a record carries a flag for each type.</summary>
public enum damage_type
{
    Common = 0,
    Treat = 1,
    Critical = 2,
    Miss = 3,
    Block = 4,
    Resist = 5,
    Count = 6,
}

/// <summary>The damage request: who hits whom with which hit record, and a multiplier of the result.</summary>
public class hurt_param
{
    public hitinfo? info;
    public ActorBase? attacker;
    public ActorBase? victim;
    public float fadd = 1f;
}

/// <summary>
/// The damage record the formula answers: the damage to apply (at least 1), the type flags and both uids.
/// A record answered by "EVENT_DAMAGE_GET" is the asker's until the frame ends; whoever keeps it
/// longer keeps a copy (<see cref="CopyFrom"/>).
/// </summary>
public sealed class damage_data
{
    public int damage;

    public readonly DamageFlags type_dic = new();

    public int target_id;
    public int caster_id;

    public bool Is(damage_type type) => type_dic.TryGetValue(type, out var flag) && flag == 1;

    /// <summary>Takes over every value of <paramref name="other"/>; answers this record.</summary>
    public damage_data CopyFrom(damage_data other)
    {
        CopyRaised(other);
        return this;
    }

    /// <summary>Takes over every value of <paramref name="other"/>; answers the types raised (flag 1), bit by type.</summary>
    internal int CopyRaised(damage_data other)
    {
        damage = other.damage;
        target_id = other.target_id;
        caster_id = other.caster_id;
        return type_dic.CopyTypes(other.type_dic);
    }

    /// <summary>Every flag back to 0, so a record can be filled again.</summary>
    public void ClearTypes() => type_dic.ClearTypes();
}

/// <summary>
/// A damage record's flags by type: a table of <see cref="damage_type"/> to int, made with every
/// type from Common to Resist at 0. The six types sit in one array in their order, so a hit's
/// clearing, raising and copying of its flags are a few stores rather than a dictionary look-up
/// each; any other key is kept aside as a dictionary would keep it.
/// </summary>
public sealed class DamageFlags : IDictionary<damage_type, int>, IReadOnlyDictionary<damage_type, int>
{
    private const int Types = (int)damage_type.Count;
    private const int AllTypes = (1 << Types) - 1;

    private readonly int[] flags = new int[Types];
    // Which of the six types are in the table (a type taken out answers as absent until set again).
    private int present = AllTypes;
    private Dictionary<damage_type, int>? others;

    private static bool IsType(damage_type key) => (uint)key < Types;

    public int this[damage_type key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException("no flag of type " + key);
        set
        {
            if (IsType(key))
            {
                flags[(int)key] = value;
                present |= 1 << (int)key;
            }
            else (others ??= new())[key] = value;
        }
    }

    public int Count => System.Numerics.BitOperations.PopCount((uint)present) + (others?.Count ?? 0);

    public bool IsReadOnly => false;

    public ICollection<damage_type> Keys => this.Select(pair => pair.Key).ToList();

    public ICollection<int> Values => this.Select(pair => pair.Value).ToList();

    IEnumerable<damage_type> IReadOnlyDictionary<damage_type, int>.Keys => Keys;

    IEnumerable<int> IReadOnlyDictionary<damage_type, int>.Values => Values;

    public bool TryGetValue(damage_type key, out int value)
    {
        if (IsType(key))
        {
            var found = (present & 1 << (int)key) != 0;
            value = found ? flags[(int)key] : 0;
            return found;
        }
        value = 0;
        return others != null && others.TryGetValue(key, out value);
    }

    public bool ContainsKey(damage_type key) => TryGetValue(key, out _);

    public void Add(damage_type key, int value)
    {
        if (ContainsKey(key)) throw new ArgumentException("the flags already hold " + key, nameof(key));
        this[key] = value;
    }

    public bool Remove(damage_type key)
    {
        if (!IsType(key)) return others != null && others.Remove(key);
        var bit = 1 << (int)key;
        if ((present & bit) == 0) return false;
        present &= ~bit;
        flags[(int)key] = 0;
        return true;
    }

    public void Clear()
    {
        present = 0;
        Array.Clear(flags);
        others?.Clear();
    }

    /// <summary>Each of the six types set to 0 (put back if taken out); other keys stay.</summary>
    internal void ClearTypes()
    {
        Array.Clear(flags);
        present = AllTypes;
    }

    /// <summary>Each of the six types takes <paramref name="from"/>'s value (0 where it has none); answers the raised ones (flag 1) as bits by type.</summary>
    internal int CopyTypes(DamageFlags from)
    {
        var raised = 0;
        for (var i = 0; i < Types; i++)
        {
            var flag = (from.present & 1 << i) != 0 ? from.flags[i] : 0;
            flags[i] = flag;
            if (flag == 1) raised |= 1 << i;
        }
        present = AllTypes;
        return raised;
    }

    public IEnumerator<KeyValuePair<damage_type, int>> GetEnumerator()
    {
        for (var i = 0; i < Types; i++)
        {
            if ((present & 1 << i) != 0) yield return new KeyValuePair<damage_type, int>((damage_type)i, flags[i]);
        }
        if (others == null) yield break;
        foreach (var pair in others) yield return pair;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<damage_type, int>>.Add(KeyValuePair<damage_type, int> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<damage_type, int>>.Contains(KeyValuePair<damage_type, int> item) => TryGetValue(item.Key, out var value) && value == item.Value;

    void ICollection<KeyValuePair<damage_type, int>>.CopyTo(KeyValuePair<damage_type, int>[] array, int arrayIndex)
    {
        foreach (var pair in this) array[arrayIndex++] = pair;
    }

    bool ICollection<KeyValuePair<damage_type, int>>.Remove(KeyValuePair<damage_type, int> item) =>
        TryGetValue(item.Key, out var value) && value == item.Value && Remove(item.Key);
}
