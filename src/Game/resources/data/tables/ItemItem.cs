/*
 * Holds one Item row, keyed by an int id, mixing display text, image names, numeric settings and
 * condition lists as get-only values.
 */
namespace Vossa.Data;

[DataTable("Item")]
public sealed partial class ItemItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial int showtype { get; }
    public partial float dtime { get; }
    public partial float showParam { get; }
    public partial int showorder { get; }
    public partial string? gamename { get; }
    public partial string? image_grow { get; }
    public partial string? image_time { get; }
    /// <summary>
    /// Both condition lists are nullable floats, so a caller comparing an element with an int id or
    /// level has to convert it, after checking that the list is present.
    /// </summary>
    public partial float[]? opencondition { get; }
    public partial float[]? supercondition { get; }
    public partial float secDtime { get; }
    public partial int qualevel { get; }
    public partial int morelv { get; }
    public partial int maxlv { get; }
    public partial int lvParam { get; }
    public partial string? propEffect { get; }
    public partial string? openBoxImg { get; }
    public partial string? closeBoxImg { get; }
    public partial int sourceLanguage { get; }
    public partial int detailTip { get; }
    public partial int[]? weaponParams { get; }
    public partial string? skillIcon { get; }
    public partial string? skillIcon2 { get; }
    public partial int skillTitle1 { get; }
    public partial int skillDec1 { get; }
    public partial int skillTitle2 { get; }
    public partial int skillDec2 { get; }
    /// <summary>
    /// This is text, whereas skillDec1, skillDec2 and mixSkillDec are ints, so the similar names
    /// are not interchangeable.
    /// </summary>
    public partial string? skillDec { get; }
    public partial int mixSkillTitle { get; }
    public partial int mixSkillDec { get; }
    public partial int for13BaseLv { get; }
    public partial int for13BaseQual { get; }
}
