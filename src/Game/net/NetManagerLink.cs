/*
 * Hands requests a way to send through the network manager: one link is offered as the assembly
 * loads, and its Send raises the manager's send event.
 */
using System.Runtime.CompilerServices;
using Engine;
using Vossa.Net.Requests;

namespace Vossa.Net;

/// <summary>The requests' way to the game server: the network manager's send.</summary>
internal sealed class NetManagerLink : IServerLink
{
    /// <summary>
    /// An answer that is not an int, such as null, counts as Failed.
    /// </summary>
    public SendResult Send(int id, JsonValue body) =>
        NetManagerEvents.Send.EVENT_NETMGR_SENDDATA(new NetManager.MsgData(id, body)) is int answer ? (SendResult)answer : SendResult.Failed;

#pragma warning disable CA2255 // The requests are sent long after the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer() => ServerLink.OfferManagerLink(new NetManagerLink());
}
