using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;

namespace Loopback;

/// <summary>
/// A WebSocket server on 127.0.0.1 for one test (the HttpListener of LocalServer), at the path "/ws". It records every
/// whole message it receives and lets the test answer, send raw or partial messages and drop the
/// connection. Everything is bounded so a test cannot hang on it.
/// </summary>
internal sealed class LoopbackWebSocketServer : IDisposable
{
    private readonly Engine.Tests.LocalServer http;
    private readonly CancellationTokenSource stop = new();
    private volatile WebSocket? current;
    private volatile HttpListenerContext? currentContext;
    private int connections;

    public LoopbackWebSocketServer()
    {
        http = new Engine.Tests.LocalServer(Serve);
        Port = new Uri(http.Url).Port;
    }

    public int Port { get; }

    public int Connections => Volatile.Read(ref connections);

    /// <summary>Whole messages received, in order, over all connections.</summary>
    public readonly ConcurrentQueue<byte[]> Received = new();

    /// <summary>Called for every whole message received; whatever it returns is sent back as binary messages.</summary>
    public Func<byte[], IEnumerable<byte[]>>? Answer { get; set; }

    public bool IsConnected => current is { State: WebSocketState.Open };

    public void Send(byte[] data, bool endOfMessage = true, WebSocketMessageType type = WebSocketMessageType.Binary)
    {
        var ws = current ?? throw new InvalidOperationException("no client is connected");
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        ws.SendAsync(data, type, endOfMessage, limit.Token).GetAwaiter().GetResult();
    }

    /// <summary>Drops the connection without a close handshake.</summary>
    public void Abort()
    {
        current?.Abort();
        // The socket's own abort leaves the TCP connection to the listener; this drops it.
        try { currentContext?.Response.Abort(); }
        catch (Exception) { }
    }

    public void Close(string reason)
    {
        var ws = current;
        if (ws == null) return;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try { ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, limit.Token).GetAwaiter().GetResult(); }
        catch (Exception) { ws.Abort(); }
    }

    /// <summary>Waits, bounded, until the condition holds.</summary>
    // The bound only ends a wait that would never end: a machine busy with other suites may take seconds.
    public static void WaitFor(Func<bool> condition, int milliseconds = 60000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("condition not reached in " + milliseconds + " ms");
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        current?.Abort();
        http.Dispose();
    }

    private async Task Serve(HttpListenerContext context)
    {
        if (!context.Request.IsWebSocketRequest || context.Request.Url?.AbsolutePath != "/ws")
        {
            context.Response.StatusCode = 404;
            return;
        }
        WebSocket ws;
        try { ws = (await context.AcceptWebSocketAsync(null)).WebSocket; }
        catch (Exception) { return; }
        current = ws;
        currentContext = context;
        Interlocked.Increment(ref connections);
        var chunk = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (!stop.IsCancellationRequested && ws.State == WebSocketState.Open)
            {
                var result = await ws.ReceiveAsync(chunk, stop.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                    return;
                }
                message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage) continue;
                var data = message.ToArray();
                message.SetLength(0);
                Received.Enqueue(data);
                var answers = Answer?.Invoke(data);
                if (answers == null) continue;
                foreach (var answer in answers) await ws.SendAsync(answer, WebSocketMessageType.Binary, true, stop.Token);
            }
        }
        catch (Exception)
        {
        }
    }
}
