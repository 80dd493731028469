using Engine;

namespace Game.Tests.Bundles;

/// <summary>An engine host on a manual clock over the shipped content, with a throw-away save folder.</summary>
internal sealed class GameHost : IDisposable
{
    public GameHost()
    {
        Files = new BundleFiles();
        Host = new EngineHost(new EngineOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            DataRoot = Files.Folder,
            Clock = new ManualClock(),
        });
        Host.MakeCurrent();
    }

    public EngineHost Host { get; }

    public BundleFiles Files { get; }

    /// <summary>Runs frames until the condition holds; the web answers arrive on other threads.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 2000)
    {
        // At least that many frames, and at least 60 s: a loaded machine answers slowly.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        for (var i = 0; (i < maxFrames || DateTime.UtcNow < deadline) && !done(); i++)
        {
            Host.RunFrame(0.02f);
            if (!done()) Thread.Sleep(2);
        }
        Assert.True(done(), "condition not reached in " + maxFrames + " frames");
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(0.02f);
    }

    public void Dispose() => Files.Dispose();
}
