namespace Vossa.Data;

/// <summary>Holder of the engine-asset data tables; the tables are not built yet.</summary>
public class GameDatas
{
}
