/*
 * Holds one SkillStepUp row, keyed by step, with a float and a nullable int cost list for each
 * skill. Callers holding a skill name as text use GetFloatValue for the float and GetIntList, with
 * _cost appended, for the list. Both switches match names exactly and must stay in step with the
 * properties.
 */
namespace Vossa.Data;

[DataTable("SkillStepUp")]
public sealed partial class SkillStepUpItem
{
    [Key] public partial int step { get; }
    public partial string? color { get; }
    public partial int maxLevel { get; }
    /// <summary>
    /// For step data, "skill_exatk" goes to GetFloatValue and "skill_exatk_cost" to GetIntList;
    /// swapping them gives 0 and null, not an error. A returned 0 can therefore mean either an
    /// unknown name or a stored zero.
    /// </summary>
    public partial float skill_exatk { get; }
    public partial int[]? skill_exatk_cost { get; }
    public partial float skill_exgold { get; }
    public partial int[]? skill_exgold_cost { get; }
    public partial float skill_exspeed { get; }
    public partial int[]? skill_exspeed_cost { get; }
    public partial float skill_excrit { get; }
    public partial int[]? skill_excrit_cost { get; }
    public partial float skill_exbufftime { get; }
    public partial int[]? skill_exbufftime_cost { get; }
    public partial float skill_exdodge { get; }
    public partial int[]? skill_exdodge_cost { get; }
    public partial float skill_exbossharm { get; }
    public partial int[]? skill_exbossharm_cost { get; }
    /// <summary>
    /// LevelItem has no such column, while its skill_exhp is absent here, so
    /// GetFloatValue("skill_exhp") returns 0.
    /// </summary>
    public partial float skill_exhittime { get; }
    public partial int[]? skill_exhittime_cost { get; }

    /// <summary>The float column of that exact name; 0 when no such column exists.</summary>
    public float GetFloatValue(string column) => column switch
    {
        "skill_exatk" => _Skill_exatk,
        "skill_exgold" => _Skill_exgold,
        "skill_exspeed" => _Skill_exspeed,
        "skill_excrit" => _Skill_excrit,
        "skill_exbufftime" => _Skill_exbufftime,
        "skill_exdodge" => _Skill_exdodge,
        "skill_exbossharm" => _Skill_exbossharm,
        "skill_exhittime" => _Skill_exhittime,
        _ => 0f,
    };

    /// <summary>The int list column of that exact name; null when no such column exists.</summary>
    public int[]? GetIntList(string column) => column switch
    {
        "skill_exatk_cost" => _Skill_exatk_cost,
        "skill_exgold_cost" => _Skill_exgold_cost,
        "skill_exspeed_cost" => _Skill_exspeed_cost,
        "skill_excrit_cost" => _Skill_excrit_cost,
        "skill_exbufftime_cost" => _Skill_exbufftime_cost,
        "skill_exdodge_cost" => _Skill_exdodge_cost,
        "skill_exbossharm_cost" => _Skill_exbossharm_cost,
        "skill_exhittime_cost" => _Skill_exhittime_cost,
        _ => null,
    };
}
