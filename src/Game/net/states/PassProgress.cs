using Vossa.Data;

namespace Vossa;

/// <summary>
/// What the first-start entry asks of the player's pass progress. The pass manager that keeps that
/// progress is not part of this build; until it is, every player stands on the first normal pass.
/// </summary>
public sealed class PassProgress
{
    public const int NormalPassType = 1;

    public int GetPassSerial() => 1;

    /// <summary>The first normal pass of the pass table, or none when the table has none.</summary>
    public PassItem? GetCurPassItem()
    {
        PassItem? first = null;
        var passes = Global.gApp.gGameData?.PassData.items;
        if (passes == null) return null;
        foreach (var pass in passes)
            if (pass.passType == NormalPassType && (first == null || pass.id < first.id)) first = pass;
        return first;
    }

    public void EnterPass()
    {
    }
}
