using System.Net;
using System.Net.Sockets;

namespace Engine.Tests;

/// <summary>An HTTP server on 127.0.0.1 for one test; each request goes to the handler on a pool thread.</summary>
internal sealed class LocalServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerContext, Task> handler;
    private readonly CancellationTokenSource stop = new();

    public LocalServer(Func<HttpListenerContext, Task> handler)
    {
        this.handler = handler;
        (listener, Url) = StartListener();
        _ = Task.Run(AcceptLoop);
    }

    public string Url { get; }

    /// <summary>Cancelled when the server stops, so stalling handlers can end.</summary>
    public CancellationToken Stopping => stop.Token;

    /// <summary>
    /// A started listener on a free port of 127.0.0.1 and its address. A probed port can be taken by a
    /// test running alongside before the listener binds it, so a few other ports are tried.
    /// </summary>
    public static (HttpListener Listener, string Url) StartListener()
    {
        for (var attempt = 0; ; attempt++)
        {
            var url = "http://127.0.0.1:" + FreePort() + "/";
            var candidate = new HttpListener();
            candidate.Prefixes.Add(url);
            try
            {
                candidate.Start();
                return (candidate, url);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                candidate.Close();
            }
        }
    }

    /// <summary>
    /// Closes a test listener. The managed listener can report "Address already in use" while it lets
    /// go of a port that a test running alongside has just bound; the listener is closed all the same.
    /// </summary>
    public static void StopListener(HttpListener listener)
    {
        try { listener.Close(); }
        catch (HttpListenerException) { }
    }

    /// <summary>
    /// A port nothing listened on a moment ago (taken and released at once), for a server about to
    /// bind it. Never an address meant to stay dead: a server of a test running alongside may take
    /// the port, and the requests meant to fail reach it (see <see cref="ClosedPort"/>).
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>A port of 127.0.0.1 that refuses every connection for as long as it is held.</summary>
    public static ClosedPort Closed() => new();

    public void Dispose()
    {
        stop.Cancel();
        StopListener(listener);
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                try { await handler(context); }
                catch (Exception) { }
                finally
                {
                    try { context.Response.Close(); }
                    catch (Exception) { }
                }
            });
        }
    }
}

/// <summary>
/// A port of 127.0.0.1 bound and never listened on: connections to it are refused, and while it is
/// held no other socket of the machine can bind it, so a request meant to fail never reaches a
/// server of a test running alongside.
/// </summary>
internal sealed class ClosedPort : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort()
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public string Url => "http://127.0.0.1:" + Port + "/";

    public void Dispose() => socket.Dispose();
}
