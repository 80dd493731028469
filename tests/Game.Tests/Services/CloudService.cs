using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;
using Engine;
using Engine.Tests;
using Vossa;

namespace Game.Tests.Services;

/// <summary>One request as the loopback cloud-save service saw it.</summary>
public sealed record CloudRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>
/// A cloud-save service on 127.0.0.1: logs every device in to account 42, keeps the copy with the
/// highest counter and answers each role save with it; its answers can be turned bad.
/// </summary>
public sealed class CloudService : IDisposable
{
    public const string IssuedToken = "tok-s3cret-42";

    private readonly LocalServer server;
    private readonly object gate = new();
    private JsonValue? stored;

    public CloudService()
    {
        server = new LocalServer(Handle);
    }

    public string Url => server.Url;

    public ConcurrentQueue<CloudRequest> Requests { get; } = new();

    /// <summary>The code every role save is answered with.</summary>
    public volatile int RoleSaveCode;

    /// <summary>Answers gzipped, under the header value given ("GZIP" and the like).</summary>
    public volatile string? GzipHeader;

    /// <summary>A token put into the copy the service hands back, which the client must ignore.</summary>
    public volatile string? TokenInCopy;

    /// <summary>Replaces the copy's "attr" with this value before answering.</summary>
    public volatile string? BadAttr;

    /// <summary>The HTTP status of every role save's answer.</summary>
    public volatile int RoleSaveStatus = 200;

    /// <summary>Answers every role save with this text as it stands.</summary>
    public volatile string? RoleSaveText;

    /// <summary>Drops every role save's connection without an answer.</summary>
    public volatile bool DropRoleSave;

    public JsonValue? Stored
    {
        get { lock (gate) return stored?.DeepCopy(); }
    }

    public List<CloudRequest> Of(int key) => Requests.Where(r => r.Path.EndsWith("/qh/api", StringComparison.Ordinal) && JsonValue.Parse(r.Body)["key"].GetInt() == key).ToList();

    public List<CloudRequest> Logins => Requests.Where(r => r.Path.EndsWith("usercenter/login", StringComparison.Ordinal)).ToList();

    public void Dispose() => server.Dispose();

    private async Task Handle(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var headers = context.Request.Headers.AllKeys.Where(k => k != null).ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
        var request = new CloudRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body);
        Requests.Enqueue(request);

        string reply;
        if (request.Path.EndsWith("usercenter/login", StringComparison.Ordinal))
        {
            reply = "{\"status\":\"ok\",\"id\":42,\"token\":\"" + IssuedToken + "\",\"msg\":\"\"}";
        }
        else
        {
            var json = JsonValue.Parse(body);
            var key = json["key"].GetInt();
            if (key == MessageTypeConstVal.GetServerTime)
            {
                reply = "{\"code\":0,\"key\":2005,\"data\":1700000000123}";
            }
            else
            {
                var role = JsonValue.Parse(GZipUtils.Decompress(json["content"].GetString()));
                JsonValue copy;
                lock (gate)
                {
                    var other = role["other"];
                    if (stored == null || other["index"].GetLong() > stored["index"].GetLong()) stored = other.DeepCopy();
                    copy = stored.DeepCopy();
                }
                if (TokenInCopy != null) copy["token"] = TokenInCopy;
                if (BadAttr != null) copy["attr"] = JsonValue.Parse(BadAttr);
                var answer = JsonValue.NewObject();
                answer["code"] = RoleSaveCode;
                answer["key"] = key;
                var data = JsonValue.NewObject();
                data["accountId"] = 42;
                data["other"] = copy;
                answer["data"] = data;
                reply = RoleSaveText ?? answer.ToJson();
                if (DropRoleSave)
                {
                    context.Response.Abort();
                    return;
                }
                context.Response.StatusCode = RoleSaveStatus;
            }
        }

        var bytes = Encoding.UTF8.GetBytes(reply);
        if (GzipHeader is { } encoding)
        {
            using var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(bytes);
            bytes = packed.ToArray();
            context.Response.AddHeader("Content-Encoding", encoding);
        }
        await context.Response.OutputStream.WriteAsync(bytes);
    }
}
