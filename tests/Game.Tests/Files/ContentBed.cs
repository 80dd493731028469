using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;
using WebRequest = Engine.WebRequest;

namespace Game.Tests.Files;

/// <summary>
/// A data folder and a packaged folder in a temporary place, the asset module "xv" in the module
/// table, and a task pump that steps the game's tasks the way the engine does, frame by frame.
/// </summary>
public abstract class ContentBed : FrameworkTest
{
    protected readonly string Root;
    protected readonly string Data;
    protected readonly string Content;
    protected readonly EnginePaths Paths;
    private readonly List<IEnumerator> tasks = new();

    protected ContentBed()
    {
        Root = Path.Combine(Path.GetTempPath(), "vossa-files-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Content = Path.Combine(Root, "content");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Content);
        Paths = new EnginePaths(Data, Content);
        UseFoldersAndTasks();
    }

    /// <summary>Points the current host's game at the test's folders and task pump.</summary>
    private protected void UseFoldersAndTasks()
    {
        GameFolders.PathsOverride = Paths;
        GameFolders.PrefsOverride = new Preferences(Data);
        WebRequest.FileRoots = Paths;
        GameTasks.Runner = r => tasks.Add(r);
    }

    public override void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
        base.Dispose();
    }

    protected AssetsManager Xv => (AssetsManager)ManagerBase.mb["xv"];

    protected processor_filelist FileList => (processor_filelist)Xv.GetProcessorbase("filelist")!;

    /// <summary>Adds the asset module and ticks it until its processors are awake.</summary>
    protected void StartAssetModule()
    {
        ManagerBase.mb.Add("xv", new AssetsManager());
        for (int i = 0; i < 3; i++) ManagerBase.Update(0.02f);
    }

    protected void WriteContent(string relative, string text) => Write(Path.Combine(Content, relative), text);

    protected void WriteData(string relative, string text) => Write(Path.Combine(Data, relative), text);

    protected static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected TAsset Get(string path) => (TAsset)ManagerBase.DispMessage("EVENT_ASSET_GET", path)!;

    protected int PendingTasks => tasks.Count;

    private readonly Dictionary<IEnumerator, IAsyncRequest?> waits = new();

    /// <summary>Steps every task once per frame until all have ended.</summary>
    protected void RunTasks(int maxFrames = 20000) => RunTasksUntil(() => tasks.Count == 0, maxFrames);

    /// <summary>Steps every task once per frame until the condition holds; no game time passes meanwhile.</summary>
    protected void RunTasksUntil(Func<bool> condition, int maxFrames = 20000)
    {
        for (int frame = 0; frame < maxFrames && !condition(); frame++)
        {
            foreach (var task in tasks.ToArray())
            {
                if (waits.TryGetValue(task, out var wait) && wait != null && !wait.IsDone) continue;
                if (!task.MoveNext())
                {
                    tasks.Remove(task);
                    waits.Remove(task);
                    continue;
                }
                waits[task] = task.Current as IAsyncRequest;
            }
            Thread.Sleep(1);
        }
        Assert.True(condition(), "not reached in " + maxFrames + " frames");
    }

    /// <summary>Runs each task to its end before the next one starts, in the order the list is given back.</summary>
    protected void RunTasksOneByOne(Func<IReadOnlyList<IEnumerator>, IEnumerable<IEnumerator>> order)
    {
        var chosen = order(tasks.ToList()).ToList();
        Assert.Equal(tasks.Count, chosen.Count);
        tasks.Clear();
        foreach (var task in chosen)
        {
            while (task.MoveNext())
            {
                if (task.Current is IAsyncRequest wait)
                    while (!wait.IsDone) Thread.Sleep(1);
            }
        }
    }

    protected static string Md5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <summary>A minimal HTTP server on 127.0.0.1 answering from a handler; stopped on dispose.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerRequest, (int Status, string Body)> handler;
    public readonly List<string> Paths = new();

    public LocalHttpServer(Func<HttpListenerRequest, (int Status, string Body)> handler)
    {
        this.handler = handler;
        string url;
        (listener, url) = Engine.Tests.LocalServer.StartListener();
        Port = new Uri(url).Port;
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseUrl => "http://127.0.0.1:" + Port + "/";

    public void Dispose()
    {
        Engine.Tests.LocalServer.StopListener(listener);
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            lock (Paths) Paths.Add(context.Request.Url!.AbsolutePath);
            var (status, body) = handler(context.Request);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
