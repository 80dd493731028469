using System.Net;
using System.Text;

namespace Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: unreachable host, time-out, abort, missing or refused file.</summary>
    ConnectionError,
    /// <summary>The server answered with an HTTP error status (400 and above); the body is kept.</summary>
    ProtocolError,
}

/// <summary>
/// A GET or POST over http(s):// or file://. <see cref="Send"/> starts it in the background; the
/// main thread watches <see cref="IsDone"/> (a task can simply yield the request). Everything the
/// background work produces is published under one lock, so any property may be read at any time.
/// The time-out runs on the clock of the host that sent the request and is noticed when the request
/// is looked at, so a game on a manual clock decides when its requests run out of time.
/// </summary>
public sealed partial class WebRequest : IAsyncRequest, IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly object gate = new();
    private readonly byte[]? body;
    private readonly string? bodyContentType;
    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private readonly CancellationTokenSource abort = new();

    private bool started;
    private bool done;
    private WebRequestResult result;
    private string? error;
    private long responseCode;
    private byte[]? responseBody;
    private string? responseText;
    private Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private bool headersReceived;
    private long uploaded;
    private long downloaded;
    private long downloadTotal = -1;
    private int timeout;
    private IClock? clock;
    private IClock? timeoutClock;
    private double deadline = double.PositiveInfinity;
    private InFlight? counted;

    private static readonly IClock RealTime = new SystemClock();

    private WebRequest(string url, string method, byte[]? body, string? contentType)
    {
        Url = url ?? throw new ArgumentNullException(nameof(url));
        Method = method;
        this.body = body;
        bodyContentType = contentType;
    }

    public static WebRequest Get(string url) => new(url, "GET", null, null);

    /// <summary>A POST with a raw body.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream")
    {
        ArgumentNullException.ThrowIfNull(body);
        CheckHeaderValue(contentType);
        return new WebRequest(url, "POST", body, contentType);
    }

    /// <summary>A POST whose body is the UTF-8 bytes of <paramref name="body"/>.</summary>
    public static WebRequest Post(string url, string body, string contentType = "text/plain; charset=utf-8") =>
        Post(url, Encoding.UTF8.GetBytes(body ?? throw new ArgumentNullException(nameof(body))), contentType);

    /// <summary>A POST of form fields, URL-encoded.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var text = string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value ?? "")));
        return new WebRequest(url, "POST", Encoding.ASCII.GetBytes(text), "application/x-www-form-urlencoded");
    }

    /// <summary>A POST of multipart/form-data sections (fields and files).</summary>
    public static WebRequest PostMultipart(string url, IEnumerable<MultipartSection> sections)
    {
        ArgumentNullException.ThrowIfNull(sections);
        var (data, contentType) = MultipartSection.Build(sections.ToList());
        return new WebRequest(url, "POST", data, contentType);
    }

    /// <summary>
    /// When set, file:// requests may read only inside its data and packaged-assets folders, so an
    /// address that came from outside cannot reach other files. Kept per host: each game has its own folders.
    /// </summary>
    public static EnginePaths? FileRoots
    {
        get => EngineHost.HasCurrent && EngineHost.Current.Services.TryGet(out AllowedFileRoots allowed) ? allowed.Paths : null;
        set
        {
            if (value is null) EngineHost.Current.Services.Remove<AllowedFileRoots>();
            else EngineHost.Current.Services.Set(new AllowedFileRoots(value));
        }
    }

    private sealed record AllowedFileRoots(EnginePaths Paths);

    public string Url { get; }

    public string Method { get; }

    /// <summary>Seconds the whole request may take; 0 waits forever. Set before <see cref="Send"/>.</summary>
    public int Timeout
    {
        get { lock (gate) return timeout; }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            lock (gate)
            {
                if (started) throw new InvalidOperationException("The time-out must be set before the request is sent.");
                timeout = value;
            }
        }
    }

    /// <summary>
    /// The clock the time-out is measured on; set before <see cref="Send"/>. Unset, the sending
    /// host's clock, or real time where no host is current.
    /// </summary>
    public IClock? Clock
    {
        get { lock (gate) return clock; }
        set
        {
            lock (gate)
            {
                if (started) throw new InvalidOperationException("The clock must be set before the request is sent.");
                clock = value;
            }
        }
    }

    /// <summary>Adds a request header; set before <see cref="Send"/>. A Content-Type here replaces the body's own.</summary>
    public void SetRequestHeader(string name, string value)
    {
        CheckHeaderName(name);
        CheckHeaderValue(value);
        lock (gate)
        {
            if (started) throw new InvalidOperationException("Request headers must be set before the request is sent.");
            requestHeaders.RemoveAll(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase));
            requestHeaders.Add(new KeyValuePair<string, string>(name, value));
        }
    }

    public bool IsDone
    {
        get
        {
            CheckDeadline();
            lock (gate) return done;
        }
    }

    /// <summary>The download progress; 1 once done.</summary>
    public float Progress => IsDone ? 1f : DownloadProgress;

    /// <summary>0..1; without a known length 0 until done.</summary>
    public float DownloadProgress
    {
        get
        {
            CheckDeadline();
            lock (gate)
            {
                if (done) return 1f;
                return downloadTotal > 0 ? Math.Clamp((float)((double)downloaded / downloadTotal), 0f, 1f) : 0f;
            }
        }
    }

    /// <summary>0..1; a request without a body counts as uploaded once the answer starts.</summary>
    public float UploadProgress
    {
        get
        {
            CheckDeadline();
            lock (gate)
            {
                if (body == null || body.Length == 0) return done || headersReceived ? 1f : 0f;
                return Math.Clamp((float)((double)uploaded / body.Length), 0f, 1f);
            }
        }
    }

    public long UploadedBytes
    {
        get { lock (gate) return uploaded; }
    }

    public long DownloadedBytes
    {
        get { lock (gate) return downloaded; }
    }

    /// <summary>The HTTP status, 200 for a file read, 0 while none is known or when nothing answered.</summary>
    public long ResponseCode
    {
        get { lock (gate) return responseCode; }
    }

    public WebRequestResult Result
    {
        get
        {
            CheckDeadline();
            lock (gate) return done ? result : WebRequestResult.InProgress;
        }
    }

    /// <summary>What went wrong, or null; set only once done.</summary>
    public string? Error
    {
        get
        {
            CheckDeadline();
            lock (gate) return done ? error : null;
        }
    }

    /// <summary>The body once done (also for HTTP error statuses); null before or without one.</summary>
    public byte[]? Bytes
    {
        get
        {
            CheckDeadline();
            lock (gate) return done ? responseBody : null;
        }
    }

    /// <summary>The body as text (charset of the reply, UTF-8 otherwise); empty before done.</summary>
    public string Text
    {
        get
        {
            CheckDeadline();
            lock (gate)
            {
                if (!done || responseBody == null) return "";
                return responseText ??= Decode(responseBody, responseHeaders.GetValueOrDefault("Content-Type"));
            }
        }
    }

    public string? GetResponseHeader(string name)
    {
        lock (gate) return responseHeaders.GetValueOrDefault(name);
    }

    public IReadOnlyDictionary<string, string> ResponseHeaders
    {
        get { lock (gate) return new Dictionary<string, string>(responseHeaders, StringComparer.OrdinalIgnoreCase); }
    }

    /// <summary>Starts the request in the background and returns it, so a task can yield it at once.</summary>
    public WebRequest Send()
    {
        int seconds;
        lock (gate)
        {
            if (started) throw new InvalidOperationException("A web request can be sent only once.");
            started = true;
            if (done) return this; // aborted before it was sent
            seconds = timeout;
            if (EngineHost.HasCurrent)
            {
                counted = InFlight.Of(EngineHost.Current);
                counted.Add();
            }
            if (seconds > 0)
            {
                var measuredOn = clock ?? (EngineHost.HasCurrent ? EngineHost.Current.Clock : RealTime);
                deadline = measuredOn.NowSeconds + seconds;
                timeoutClock = measuredOn;
            }
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
        {
            Finish(WebRequestResult.ConnectionError, "Invalid URL: \"" + Url + "\".", 0, null);
            return this;
        }
        _ = Task.Run(() => RunAsync(uri));
        return this;
    }

    // Past the deadline the request ends as timed out and its work is cancelled.
    private void CheckDeadline()
    {
        IClock? measuredOn;
        lock (gate)
        {
            if (done || timeoutClock == null) return;
            measuredOn = timeoutClock;
        }
        if (measuredOn.NowSeconds < deadline) return;
        Finish(WebRequestResult.ConnectionError, "Request timeout", null, null);
        abort.Cancel();
    }

    /// <summary>Stops the request; it is done at once with the error "Request aborted".</summary>
    public void Abort()
    {
        Finish(WebRequestResult.ConnectionError, "Request aborted", null, null);
        abort.Cancel();
    }

    public void Dispose()
    {
        if (!IsDone) Abort();
    }

    private async Task RunAsync(Uri uri)
    {
        var token = abort.Token;
        try
        {
            if (uri.IsFile) await ReadFileAsync(uri, token).ConfigureAwait(false);
            else if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) await SendHttpAsync(uri, token).ConfigureAwait(false);
            else Finish(WebRequestResult.ConnectionError, "Unsupported URL scheme \"" + uri.Scheme + "\".", 0, null);
        }
        // A time-out has already ended the request by the time its work is cancelled.
        catch (OperationCanceledException)
        {
            Finish(WebRequestResult.ConnectionError, "Request aborted", null, null);
        }
        catch (HttpRequestException ex)
        {
            Finish(WebRequestResult.ConnectionError, "Cannot connect to destination host: " + ex.Message, null, null);
        }
        catch (Exception ex)
        {
            // Nothing may escape a background request: the caller learns of it through Error.
            Finish(WebRequestResult.ConnectionError, ex.Message, null, null);
        }
    }

    /// <summary>How many redirects one request follows before it fails.</summary>
    public const int MaxRedirects = 10;

    private async Task SendHttpAsync(Uri uri, CancellationToken token)
    {
        List<KeyValuePair<string, string>> headers;
        lock (gate) headers = requestHeaders.ToList();
        var method = Method;
        var sendBody = body != null;
        var redirects = 0;
        HttpResponseMessage response;
        HttpRequestMessage message;
        while (true)
        {
            message = NewMessage(uri, method, sendBody, headers);
            response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) break;
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            response.Dispose();
            message.Dispose();
            // The headers, the query and the body may carry a token, a user id or a save: they are
            // never handed to another host or sent over another scheme.
            if (!SameOrigin(uri, next))
            {
                Finish(WebRequestResult.ConnectionError, "Redirect refused: " + Url + " sent the request on to another host or scheme (" + next.GetLeftPart(UriPartial.Authority) + ")", status, null);
                return;
            }
            if (++redirects > MaxRedirects)
            {
                Finish(WebRequestResult.ConnectionError, "Too many redirects from " + Url, status, null);
                return;
            }
            // 307 and 308 repeat the request as it was; the others fetch the new place.
            if (status is 301 or 302 or 303 && method != "HEAD")
            {
                method = "GET";
                sendBody = false;
            }
            uri = next;
        }
        using var sent = message;
        using var _ = response;
        var received = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) received[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) received[h.Key] = string.Join(", ", h.Value);
        var code = (int)response.StatusCode;
        lock (gate)
        {
            responseHeaders = received;
            responseCode = code;
            headersReceived = true;
            downloadTotal = response.Content.Headers.ContentLength ?? -1;
        }

        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var data = await ReadAllAsync(stream, token).ConfigureAwait(false);
        if (code >= 400)
        {
            var status = "HTTP/" + response.Version.ToString(2) + " " + code + " " + (response.ReasonPhrase ?? ((HttpStatusCode)code).ToString());
            Finish(WebRequestResult.ProtocolError, status, code, data);
        }
        else
        {
            Finish(WebRequestResult.Success, null, code, data);
        }
    }

    private HttpRequestMessage NewMessage(Uri uri, string method, bool withBody, List<KeyValuePair<string, string>> headers)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), uri);
        if (withBody && body != null)
        {
            message.Content = new ProgressContent(body, this);
            if (bodyContentType != null) message.Content.Headers.TryAddWithoutValidation("Content-Type", bodyContentType);
        }
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            if (message.Content == null)
            {
                if (withBody) Log.Warning("The header \"" + name + "\" belongs to a body; the " + method + " request to " + Url + " has none.");
                continue;
            }
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static bool SameOrigin(Uri a, Uri b) =>
        string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase)
        && a.Port == b.Port;

    private async Task ReadFileAsync(Uri uri, CancellationToken token)
    {
        var path = uri.LocalPath;
        var roots = FileRoots;
        if (roots != null && !roots.IsInsideAllowed(path))
        {
            Finish(WebRequestResult.ConnectionError, "Cannot read file \"" + path + "\": it lies outside the data and content folders.", 0, null);
            return;
        }
        if (!File.Exists(path))
        {
            Finish(WebRequestResult.ConnectionError, "Cannot read file \"" + path + "\": it does not exist.", 0, null);
            return;
        }
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        lock (gate)
        {
            downloadTotal = stream.Length;
            headersReceived = true;
        }
        var data = await ReadAllAsync(stream, token).ConfigureAwait(false);
        Finish(WebRequestResult.Success, null, 200, data);
    }

    private async Task<byte[]> ReadAllAsync(Stream stream, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, n);
            lock (gate) downloaded += n;
        }
        return buffer.ToArray();
    }

    // The first outcome wins: an abort or time-out is not overwritten by work that ends later.
    private void Finish(WebRequestResult outcome, string? message, long? code, byte[]? data)
    {
        InFlight? ended;
        lock (gate)
        {
            if (done) return;
            result = outcome;
            error = message;
            if (code.HasValue) responseCode = code.Value;
            responseBody = data;
            done = true;
            ended = counted;
        }
        ended?.Remove();
    }

    /// <summary>How many requests sent while this host was current are still running.</summary>
    public static int RunningFor(EngineHost host) => InFlight.Of(host).Count;

    // Per host, so a harness can let a host's frames wait for its own reads and nobody else's.
    private sealed class InFlight
    {
        private int count;

        public int Count => Volatile.Read(ref count);

        public static InFlight Of(EngineHost host)
        {
            lock (host.Services)
            {
                if (host.Services.TryGet(out InFlight found)) return found;
                var made = new InFlight();
                host.Services.Set(made);
                return made;
            }
        }

        public void Add() => Interlocked.Increment(ref count);

        public void Remove() => Interlocked.Decrement(ref count);
    }

    private void AddUploaded(int count)
    {
        lock (gate) uploaded += count;
    }

    private static string Decode(byte[] data, string? contentType)
    {
        var encoding = Encoding.UTF8;
        var charset = contentType?.Split(';').Select(p => p.Trim())
            .FirstOrDefault(p => p.StartsWith("charset=", StringComparison.OrdinalIgnoreCase))?[8..].Trim('"');
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset); }
            catch (ArgumentException) { }
        }
        var preamble = encoding.Preamble;
        var span = data.AsSpan();
        if (preamble.Length > 0 && span.StartsWith(preamble)) span = span[preamble.Length..];
        return encoding.GetString(span);
    }

    internal static void CheckHeaderName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (var c in name)
        {
            if (c <= ' ' || c >= 127 || "()<>@,;:\\\"/[]?={}".Contains(c))
                throw new ArgumentException("\"" + name + "\" is not a valid header name.", nameof(name));
        }
    }

    internal static void CheckHeaderValue(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException("A header value cannot contain line breaks.", nameof(value));
    }
}
