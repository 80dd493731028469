using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Ui;

/// <summary>Pictures shown through the data-folder cache of the form base.</summary>
public sealed class PictureCacheTests : WidgetBed
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vossa-pics-" + Guid.NewGuid().ToString("N"));
    private readonly string data;
    private readonly Image image;
    private readonly List<string> hooks = new();

    public PictureCacheTests()
    {
        data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        GameFolders.PathsOverride = new EnginePaths(data, Path.Combine(root, "packaged"));
        // The root that runs the download tasks; it is made the holder before it wakes, so it sets up no modules.
        var holder = new Node("main", Host);
        holder.SetActive(false);
        main.inst = holder.AddComponent<main>();
        holder.SetActive(true);
        image = Box("pic", new Vector2(64, 64)).GetComponent<Image>()!;
    }

    public override void Dispose()
    {
        GameFolders.PathsOverride = null;
        base.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    // The hook may still change the request: setting its time-out throws once it was sent.
    private void Hook(WebRequest request)
    {
        request.Timeout = 5;
        hooks.Add(request.Url);
    }

    private void Finish(TaskHandle? task)
    {
        Assert.NotNull(task);
        // Bounded by time, not by a frame count: file reads finish on other threads, slowly on a loaded machine.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!task!.IsDone && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            Host.RunFrame(0.02f);
        }
        Assert.True(task!.IsDone);
    }

    [Fact]
    public void A_cached_picture_is_read_from_the_data_folder_and_not_written_again()
    {
        var cache = Path.Combine(data, "pics", "boat.png");
        Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
        PngFile.Write(cache, 2, 2, new byte[16]);
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(cache, stamp);

        var task = frmbase.getTexture(image, "pics/boat.png", Hook);
        Assert.Equal(new[] { "file://" + GameFolders.persistentDataPath + "/pics/boat.png" }, hooks);
        Finish(task);

        Assert.Equal(2, image.Sprite?.Texture.Width);
        Assert.Single(hooks);
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(cache));
    }

    [Fact]
    public void A_failed_download_has_run_the_hook_and_stores_nothing()
    {
        var task = frmbase.getTexture(image, "pics/raft.png", Hook);
        Assert.Single(hooks);
        Assert.StartsWith("http://", hooks[0], StringComparison.Ordinal);
        Finish(task);

        Assert.Null(image.Sprite);
        Assert.False(File.Exists(Path.Combine(data, "pics", "raft.png")));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("/etc/passwd")]
    [InlineData("pics//a.png")]
    public void A_name_that_leaves_the_data_folder_is_refused_before_any_request(string name)
    {
        Assert.Null(frmbase.getTexture(image, name, Hook));
        Assert.Empty(hooks);
    }
}
