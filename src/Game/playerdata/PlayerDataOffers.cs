using System.Runtime.CompilerServices;

namespace Vossa.DataMgr;

/// <summary>Offers the managers' maker to the look-up below them, as soon as the game assembly loads.</summary>
internal static class PlayerDataOffers
{
#pragma warning disable CA2255 // Nothing asks for a manager before a game exists, long after this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer() => PlayerManagers.Offer(static context => SystemMgr.Of(context));
}
