using System.Net;
using Engine;

namespace Vossa.Framework;

/// <summary>
/// The server-link settings of one game: which link the program uses and how addresses are formed.
/// None of them holds a built-in server: nothing connects until a login names one.
/// </summary>
public sealed class NetSettings
{
    /// <summary>Host suffix of the live servers (for example "example.com"); empty matches nothing.</summary>
    public string ProductionDomain = "";

    /// <summary>Plain http/ws only to loopback hosts; everything else must be https/wss.</summary>
    public bool RequireTls = true;

    /// <summary>Received messages routed in one frame at most, so one burst cannot freeze a frame.</summary>
    public int MaxDrainPerFrame = 512;

    /// <summary>Seconds of one frame the drain may spend (read from the engine clock).</summary>
    public float DrainBudgetSeconds = 0.008f;

    /// <summary>Received messages waiting to be routed at most; a server that sends more is dropped (and the link reconnects).</summary>
    public int MaxQueuedMessages = 8192;

    /// <summary>Bytes of received frames waiting to be routed at most.</summary>
    public long MaxQueuedBytes = 32L << 20;

    /// <summary>Outgoing messages kept for the next connection when the link is down (drops, fight results).</summary>
    public int MaxPendingSends = 1024;

    /// <summary>Seconds an HTTP request may take before it fails.</summary>
    public int HttpTimeoutSeconds = 30;

    /// <summary>The settings of the current game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static NetSettings Current => GameContext.Current.Get<NetSettings>();

    /// <summary>Whether the host is the production domain itself or one of its sub-domains.</summary>
    public bool IsProductionHost(string host)
    {
        var domain = ProductionDomain.Trim().TrimStart('.');
        if (domain.Length == 0 || string.IsNullOrEmpty(host)) return false;
        host = HostOf(host);
        return host.Equals(domain, StringComparison.OrdinalIgnoreCase)
            || host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase);
    }

    public static bool IsLoopbackHost(string host)
    {
        host = HostOf(host);
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>Whether a plain (unencrypted) scheme may be used for this host.</summary>
    public bool AllowsPlain(string host) => !RequireTls || IsLoopbackHost(host);

    /// <summary>The game server's socket address.</summary>
    public string SocketUrl(string host, int port)
    {
        if (IsProductionHost(host)) return "wss://" + host + "/ws";
        return (AllowsPlain(host) ? "ws://" : "wss://") + host + ":" + port + "/ws";
    }

    /// <summary>A login-server base address from a host with an optional port and path.</summary>
    public string HttpBase(string address)
    {
        if (IsProductionHost(address)) return "https://" + address;
        return (AllowsPlain(address) ? "http://" : "https://") + address;
    }

    // "host:port/path" or a bare host; an IPv6 literal keeps its brackets out.
    private static string HostOf(string address)
    {
        var text = address.Trim();
        var scheme = text.IndexOf("://", StringComparison.Ordinal);
        if (scheme >= 0) text = text[(scheme + 3)..];
        var slash = text.IndexOfAny(['/', '?', '#']);
        if (slash >= 0) text = text[..slash];
        var at = text.LastIndexOf('@');
        if (at >= 0) text = text[(at + 1)..];
        if (text.StartsWith('['))
        {
            var end = text.IndexOf(']');
            return end > 0 ? text[1..end] : text;
        }
        var colon = text.IndexOf(':');
        return colon >= 0 && text.IndexOf(':', colon + 1) < 0 ? text[..colon] : text;
    }
}
