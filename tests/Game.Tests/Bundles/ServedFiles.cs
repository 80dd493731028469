/*
 * Serves byte arrays over HTTP so that download tests can run without a network. The constructor
 * starts the listener and a background loop, Run, which answers one request at a time from the
 * served table and notes its path. Tests call Serve and Requested from their own thread, so both
 * collections are used under a lock.
 */
using System.Net;
using System.Text;
using Game.Tests.Files;

namespace Game.Tests.Bundles;

/// <summary>A file server on 127.0.0.1: answers each path with the bytes given for it (404 otherwise) and records what was asked.</summary>
public sealed class ServedFiles : IDisposable
{
    private readonly HttpListener server;
    private readonly Dictionary<string, byte[]> served = new();
    private readonly List<string> requested = new();

    public ServedFiles()
    {
        (server, BaseUrl) = Engine.Tests.LocalServer.StartListener();
        _ = Task.Run(Run);
    }

    public string BaseUrl { get; }

    public void Serve(string name, byte[] body)
    {
        lock (served) served[name] = body;
    }

    public void Serve(string name, string text) => Serve(name, Encoding.UTF8.GetBytes(text));

    /// <summary>The paths asked for so far, without the leading '/'.</summary>
    public List<string> Requested()
    {
        // Returns a copy, so the caller can go through it while requests keep arriving.
        lock (requested) return requested.ToList();
    }

    public void ClearRequested()
    {
        lock (requested) requested.Clear();
    }

    public void Dispose() => Engine.Tests.LocalServer.StopListener(server);

    private async Task Run()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending wait throw, which is how Dispose ends this
            // loop.
            try { context = await server.GetContextAsync(); }
            catch (Exception) { return; }
            var name = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Noted before the reply is sent, so a client that has its answer will find the path
            // in Requested.
            lock (requested) requested.Add(name);
            byte[]? body;
            lock (served) served.TryGetValue(name, out body);
            context.Response.StatusCode = body == null ? 404 : 200;
            if (body != null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
