using System.Net.WebSockets;

namespace Engine;

public enum WebSocketState
{
    None,
    Connecting,
    Open,
    Closed,
}

/// <summary>
/// One WebSocket link over ws:// or wss://. <see cref="Connect"/> returns at once; the link then
/// reports on its own background threads, in this order: <see cref="Opened"/> once (only when the
/// handshake succeeded), <see cref="MessageReceived"/> for each whole message, and
/// <see cref="Closed"/> exactly once, whatever ended the link (refusal, server close, error,
/// <see cref="Close"/>). The listeners must hand their work to the main thread themselves.
/// </summary>
public sealed class WebSocketConnection : IDisposable
{
    private readonly object gate = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Queue<(byte[] Data, object? Tag)> outgoing = new();
    private readonly List<object> unsent = new();
    private (byte[] Data, object? Tag)? inFlight;
    private readonly SemaphoreSlim outgoingSignal = new(0);
    private WebSocketState state;
    private bool closedRaised;
    private bool closing;

    public WebSocketConnection(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
    }

    public string Url { get; }

    /// <summary>A message longer than this closes the link (a hostile peer cannot make us hold any amount).</summary>
    public int MaxMessageBytes { get; init; } = 1 << 20;

    /// <summary>How long the handshake may take before the link gives up; 0 waits for the platform.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.Zero;

    public event Action? Opened;

    /// <summary>A whole message: its bytes and whether it came as text rather than binary.</summary>
    public event Action<byte[], bool>? MessageReceived;

    /// <summary>The end of the link, with a reason text (empty when the peer gave none).</summary>
    public event Action<string>? Closed;

    public WebSocketState State
    {
        get { lock (gate) return state; }
    }

    /// <summary>Starts the handshake in the background; a link connects once.</summary>
    public void Connect()
    {
        lock (gate)
        {
            if (state != WebSocketState.None) throw new InvalidOperationException("A WebSocket connection can be started only once.");
            state = WebSocketState.Connecting;
        }
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != "ws" && uri.Scheme != "wss"))
        {
            _ = Task.Run(() => RaiseClosed("Invalid WebSocket URL: \"" + Url + "\"."));
            return;
        }
        _ = Task.Run(() => RunAsync(uri));
    }

    /// <summary>
    /// Queues one binary message (the bytes are copied). False, and nothing queued, when the link is
    /// not open: a caller must never take a refused send for a delivered one. A queued message the
    /// link closes before writing comes back, by its tag, from <see cref="TakeUnsent"/>.
    /// </summary>
    public bool Send(ReadOnlySpan<byte> data, object? tag = null)
    {
        var copy = data.ToArray();
        lock (gate)
        {
            if (state != WebSocketState.Open) return false;
            outgoing.Enqueue((copy, tag));
        }
        outgoingSignal.Release();
        return true;
    }

    /// <summary>Ends the link; <see cref="Closed"/> follows on a background thread.</summary>
    public void Close()
    {
        lock (gate)
        {
            if (state == WebSocketState.None)
            {
                state = WebSocketState.Closed;
                closedRaised = true;
                return;
            }
            // Closed for senders at once; the Closed notice follows when the socket is down.
            state = WebSocketState.Closed;
            closing = true;
        }
        stop.Cancel();
    }

    public void Dispose() => Close();

    /// <summary>
    /// The tags of the tagged messages <see cref="Send"/> accepted and the link never wrote, in
    /// sending order, once <see cref="Closed"/> was raised (empty before); each is handed out once.
    /// </summary>
    public IReadOnlyList<object> TakeUnsent()
    {
        lock (gate)
        {
            if (unsent.Count == 0) return Array.Empty<object>();
            var taken = unsent.ToArray();
            unsent.Clear();
            return taken;
        }
    }

    private async Task RunAsync(Uri uri)
    {
        using var ws = new ClientWebSocket();
        try
        {
            using (var connectStop = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
            {
                if (ConnectTimeout > TimeSpan.Zero) connectStop.CancelAfter(ConnectTimeout);
                await ws.ConnectAsync(uri, connectStop.Token).ConfigureAwait(false);
            }
            lock (gate)
            {
                if (closing) throw new OperationCanceledException();
                state = WebSocketState.Open;
            }
            Opened?.Invoke();
            var sending = Task.Run(() => SendLoopAsync(ws));
            var reason = await ReceiveLoopAsync(ws).ConfigureAwait(false);
            stop.Cancel();
            await CloseQuietlyAsync(ws).ConfigureAwait(false);
            try { await sending.ConfigureAwait(false); }
            catch (Exception) { }
            RaiseClosed(reason);
        }
        catch (OperationCanceledException)
        {
            await CloseQuietlyAsync(ws).ConfigureAwait(false);
            RaiseClosed("Closed by the client");
        }
        catch (Exception ex)
        {
            ws.Abort();
            RaiseClosed(ex.Message);
        }
    }

    private async Task<string> ReceiveLoopAsync(ClientWebSocket ws)
    {
        var chunk = new byte[16 * 1024];
        using var message = new MemoryStream();
        while (true)
        {
            WebSocketReceiveResult result;
            try
            {
                result = await ws.ReceiveAsync(chunk, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return "Closed by the client";
            }
            catch (Exception ex)
            {
                // A peer that drops the connection mid-message lands here.
                return ex.Message;
            }
            if (result.MessageType == WebSocketMessageType.Close)
            {
                var text = result.CloseStatusDescription;
                return string.IsNullOrEmpty(text) ? (result.CloseStatus?.ToString() ?? "") : text;
            }
            if (message.Length + result.Count > MaxMessageBytes)
                return "Message longer than " + MaxMessageBytes + " bytes";
            message.Write(chunk, 0, result.Count);
            if (!result.EndOfMessage) continue;
            var data = message.ToArray();
            message.SetLength(0);
            try
            {
                MessageReceived?.Invoke(data, result.MessageType == WebSocketMessageType.Text);
            }
            catch (Exception ex)
            {
                // A failing listener must not end the link for the messages after it.
                Log.Exception(ex);
            }
        }
    }

    private async Task SendLoopAsync(ClientWebSocket ws)
    {
        while (!stop.IsCancellationRequested)
        {
            await outgoingSignal.WaitAsync(stop.Token).ConfigureAwait(false);
            (byte[] Data, object? Tag) next;
            lock (gate)
            {
                if (outgoing.Count == 0) continue;
                next = outgoing.Dequeue();
                inFlight = next;
            }
            await ws.SendAsync(next.Data, WebSocketMessageType.Binary, true, stop.Token).ConfigureAwait(false);
            lock (gate) inFlight = null;
        }
    }

    private static async Task CloseQuietlyAsync(ClientWebSocket ws)
    {
        try
        {
            if (ws.State == System.Net.WebSockets.WebSocketState.Open || ws.State == System.Net.WebSockets.WebSocketState.CloseReceived)
            {
                using var quick = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", quick.Token).ConfigureAwait(false);
            }
        }
        catch (Exception) { }
        ws.Abort();
    }

    private void RaiseClosed(string reason)
    {
        lock (gate)
        {
            state = WebSocketState.Closed;
            if (closedRaised) return;
            closedRaised = true;
            // A write cut off by the close may not have reached the peer: it counts as unsent.
            if (inFlight is { Tag: { } cut }) unsent.Add(cut);
            inFlight = null;
            foreach (var (_, tag) in outgoing)
            {
                if (tag != null) unsent.Add(tag);
            }
            outgoing.Clear();
        }
        try
        {
            Closed?.Invoke(reason);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }
}
