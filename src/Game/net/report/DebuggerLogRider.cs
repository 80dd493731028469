using System.Runtime.CompilerServices;
using Engine;

/// <summary>The error reporter rides on the log helper's node: both live as long as the game.</summary>
internal static class DebuggerLogRider
{
#pragma warning disable CA2255 // The log helper starts with the game, long after the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer() =>
        LoggerHelper.OfferRider(node => { if (node.GetComponent<DebuggerLog>() == null) node.AddComponent<DebuggerLog>(); });
}
