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
public class damage_data
{
    public int damage;

    public readonly Dictionary<damage_type, int> type_dic = new()
    {
        [damage_type.Common] = 0,
        [damage_type.Treat] = 0,
        [damage_type.Critical] = 0,
        [damage_type.Miss] = 0,
        [damage_type.Block] = 0,
        [damage_type.Resist] = 0,
    };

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
        var raised = 0;
        for (var type = damage_type.Common; type < damage_type.Count; type++)
        {
            var flag = other.type_dic.TryGetValue(type, out var found) ? found : 0;
            type_dic[type] = flag;
            if (flag == 1) raised |= 1 << (int)type;
        }
        return raised;
    }

    /// <summary>Every flag back to 0, so a record can be filled again.</summary>
    public void ClearTypes()
    {
        for (var type = damage_type.Common; type < damage_type.Count; type++) type_dic[type] = 0;
    }
}
