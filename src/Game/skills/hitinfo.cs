using Engine;

namespace Vossa.Skill;

/// <summary>A hit record: what one hit does to its victim. The damage formula reads its "damage".</summary>
public class hitinfo
{
    public readonly JsonValue jd;

    public hitinfo(JsonValue record)
    {
        jd = record;
        jd["type"] = 3;
    }

    /// <summary>The damage ratio in ten-thousandths of attack.</summary>
    public int damage => RecordValue.Int(jd, "damage", 0);

    /// <summary>0 damage, 1 cure.</summary>
    public int hit_cure => RecordValue.Int(jd, "hit_cure", 0);
}
