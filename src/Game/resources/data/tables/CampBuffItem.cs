/*
 * Declares a CampBuff row, whose key is show_index and whose other columns are ints and nullable
 * texts.
 */
namespace Vossa.Data;

[DataTable("CampBuff")]
public sealed partial class CampBuffItem
{
    [Key] public partial int show_index { get; }
    /// <summary>
    /// Not the key: finding a row by this text means walking items.
    /// </summary>
    public partial string? id { get; }
    public partial int name { get; }
    public partial int desc { get; }
    public partial int desc_nolearn { get; }
    public partial int max_desc { get; }
    public partial string? icon { get; }
    public partial int unlockCost { get; }
    public partial int campLevel { get; }
    public partial int initValue { get; }
    public partial int denominator { get; }
}
