/*
 * Holds one GameVersion row, pairing the EngineVersion key with a ResVersion number.
 */
namespace Vossa.Data;

[DataTable("GameVersion")]
public sealed partial class GameVersionItem
{
    [Key] public partial int EngineVersion { get; }
    public partial int ResVersion { get; }
}
