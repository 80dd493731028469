/*
 * Holds one row of the skill table, keyed by mainLevel, with a coin price and nine pairs of list
 * columns. A pair joins a float list to an int list of the same name plus "_cost". Code that knows
 * a column only by its text goes through GetFloatList or GetIntList, which map the exact name to
 * the field behind the property, so a new list column needs an arm there as well as a property.
 */
namespace Vossa.Data;

[DataTable("Skill_data")]
public sealed partial class Skill_dataItem
{
    /// <summary>
    /// The row's key; level is an ordinary column and does not identify the row.
    /// </summary>
    [Key] public partial int mainLevel { get; }
    public partial float coinCost { get; }
    public partial int level { get; }
    /// <summary>
    /// Null is possible here and in the other lists, so a null from GetFloatList("skill_exatk") can
    /// mean an unset list as well as an unknown name.
    /// </summary>
    public partial float[]? skill_exatk { get; }
    public partial int[]? skill_exatk_cost { get; }
    public partial float[]? skill_exgold { get; }
    public partial int[]? skill_exgold_cost { get; }
    public partial float[]? skill_exspeed { get; }
    public partial int[]? skill_exspeed_cost { get; }
    public partial float[]? skill_excrit { get; }
    public partial int[]? skill_excrit_cost { get; }
    public partial float[]? skill_exbufftime { get; }
    public partial int[]? skill_exbufftime_cost { get; }
    public partial float[]? skill_exdodge { get; }
    public partial int[]? skill_exdodge_cost { get; }
    public partial float[]? skill_exbossharm { get; }
    public partial int[]? skill_exbossharm_cost { get; }
    public partial float[]? skill_exhittime { get; }
    public partial int[]? skill_exhittime_cost { get; }
    public partial float[]? skill_exhp { get; }
    public partial int[]? skill_exhp_cost { get; }

    /// <summary>The float list column of that exact name; null when no such column exists.</summary>
    public float[]? GetFloatList(string column) => column switch
    {
        "skill_exatk" => _Skill_exatk,
        "skill_exgold" => _Skill_exgold,
        "skill_exspeed" => _Skill_exspeed,
        "skill_excrit" => _Skill_excrit,
        "skill_exbufftime" => _Skill_exbufftime,
        "skill_exdodge" => _Skill_exdodge,
        "skill_exbossharm" => _Skill_exbossharm,
        "skill_exhittime" => _Skill_exhittime,
        "skill_exhp" => _Skill_exhp,
        _ => null,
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
        "skill_exhp_cost" => _Skill_exhp_cost,
        _ => null,
    };
}
