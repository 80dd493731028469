/*
 * Builds the resource manager that InitOther keeps in gResMgr.
 */
namespace Vossa;

public partial class App
{
    /// <summary>
    /// Runs first in InitOther, before the other services are assigned.
    /// </summary>
    private static ResMgr CreateResMgr() => new();
}
