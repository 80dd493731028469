/*
 * Exercises the asset fetcher through the messages the game sends it. Each test writes files into
 * the temporary folders, boots the module with a file list, asks for a path with Get, and then
 * steps the queued tasks with RunTasks. A request only queues work, so the state before RunTasks
 * and the state after it are checked separately. Callbacks registered on the returned TAsset are
 * the main way results are observed, together with the error log.
 */
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Files;

public class AssetFetcherTests : ContentBed
{
    /// <summary>
    /// The default list is valid but has no entries, so requested paths count as unlisted and come
    /// from the packaged folder. Such a path also logs an error of its own, which is why these
    /// tests search the error log for a line and do not expect it to hold just one.
    /// </summary>
    private void Boot(string list = "[]")
    {
        WriteContent(processor_filelist.FileName, list);
        StartAssetModule();
        // Finishes the module's own start-up tasks, so that PendingTasks later counts nothing but
        // fetches.
        RunTasks();
    }

    [Fact]
    public void A_path_is_fetched_once_and_every_caller_gets_the_same_object()
    {
        WriteContent("config/maps/3.json", "{\"id\": 3}");
        Boot();
        var got = new List<object?>();

        var first = Get("config/maps/3.json");
        first.addEvent(got.Add);
        var second = Get("config/maps/3.json");
        second.addEvent(got.Add);
        Assert.Same(first, second);
        // Two requests made before any loading share one queued task; a second task would mean the
        // file is read twice.
        Assert.Equal(1, PendingTasks);
        RunTasks();

        Assert.Equal(new object?[] { "{\"id\": 3}", "{\"id\": 3}" }, got);
        Assert.True(first.isLoadOver);
        Assert.Equal(enum_assettype.enum_assettype_text, first.enum_Assettype);
        // Asking again after the load returns the cached object and queues nothing, which the zero
        // count on the next line confirms.
        Assert.Same(first, Get("config/maps/3.json"));
        Assert.Equal(0, PendingTasks);
    }

    [Fact]
    public void A_callback_added_after_the_load_is_called_at_once_and_not_kept()
    {
        WriteContent("LuaScripts/ui/main.lua", "return 1");
        Boot();
        var asset = Get("LuaScripts/ui/main.lua");
        RunTasks();

        string? late = null;
        // No tasks are stepped after this call, so the value can only arrive from inside addEvent
        // itself.
        asset.addEvent(o => late = (string?)o);
        Assert.Equal("return 1", late);
        Assert.Equal("return 1", asset.getStr());
        Assert.Empty(asset.ac_loadover);
    }

    [Fact]
    public void A_failed_fetch_answers_null_now_and_later_and_logs_the_path()
    {
        Boot();
        var asset = Get("config/maps/404.json");
        // The marker text tells a callback that received null apart from one that was never
        // called.
        object? early = "unset";
        asset.addEvent(o => early = o);
        RunTasks();

        Assert.Null(early);
        // isLoadOver means the fetch has ended, not that it succeeded: here it is true while the
        // asset is null.
        Assert.True(asset.isLoadOver);
        Assert.Null(asset.asset);
        Assert.Contains(Lines(LogType.Error), l => l.EndsWith("path:config/maps/404.json", StringComparison.Ordinal));

        object? late = "unset";
        asset.addEvent(o => late = o);
        Assert.Null(late);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_next_ones_still_run()
    {
        WriteContent("config/excel/Item.json", "[]");
        Boot();
        var asset = Get("config/excel/Item.json");
        var got = new List<object?>();
        // Registered first on purpose: if its exception escaped the loop over the callbacks, the
        // second one would receive nothing.
        asset.addEvent(_ => throw new InvalidOperationException("caller broke"));
        asset.addEvent(got.Add);
        RunTasks();

        Assert.Equal(new object?[] { "[]" }, got);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("caller broke", StringComparison.Ordinal));
        // This callback runs inside addEvent because the load is over, so the exception must be
        // caught there too or it would end the test here.
        asset.addEvent(_ => throw new InvalidOperationException("late caller broke"));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("late caller broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Reload_takes_the_new_text_without_calling_back()
    {
        WriteContent("config/maps/3.json", "old");
        Boot();
        var asset = Get("config/maps/3.json");
        int calls = 0;
        asset.addEvent(_ => calls++);
        RunTasks();

        WriteContent("config/maps/3.json", "new");
        Assert.Equal(1, ManagerBase.DispMessage("EVENT_ASSET_RELOAD", "config/maps/3.json"));
        // The reload clears the load mark at once, but the new text arrives only when the queued
        // task has run.
        Assert.False(asset.isLoadOver);
        RunTasks();

        Assert.True(asset.isLoadOver);
        Assert.Equal("new", asset.getStr());
        // The count stays at 1 from the first load: a reload replaces the text on the shared
        // object without telling earlier callers.
        Assert.Equal(1, calls);

        // With the file gone the reload fails, and the asset keeps the last good text, unlike a
        // failed first fetch, which leaves null.
        File.Delete(Path.Combine(Content, "config/maps/3.json"));
        ManagerBase.DispMessage("EVENT_ASSET_RELOAD", "config/maps/3.json");
        RunTasks();
        Assert.Equal("new", asset.getStr());
    }

    [Fact]
    public void Reload_of_a_path_never_asked_for_logs_and_still_answers_1()
    {
        Boot();
        // The answer 1 says only that the message was handled; the log line and the empty task
        // queue show that nothing was reloaded.
        Assert.Equal(1, ManagerBase.DispMessage("EVENT_ASSET_RELOAD", "config/none.json"));
        Assert.Contains("不存在文件config/none.json", Lines(LogType.Error));
        Assert.Equal(0, PendingTasks);
    }

    [Fact]
    public void A_bundle_path_is_loaded_as_a_bundle_from_the_bytes()
    {
        WriteContent("models/hero.ab", "BUNDLE");
        Boot();
        var seen = new List<(int Length, string Path)>();
        var bundle = new object();
        // The loader is a static hook, so the finally block must clear it or later tests would
        // load bundles through this one. The expected length is 6 because "BUNDLE" is six one-byte
        // characters.
        TAsset.BundleLoader = (bytes, path) => { seen.Add((bytes.Length, path)); return bundle; };
        try
        {
            var asset = Get("models/hero.ab");
            RunTasks();
            Assert.Same(bundle, asset.asset);
            Assert.Equal(enum_assettype.enum_assettype_gb, asset.enum_Assettype);
            Assert.Equal(new[] { (6, "models/hero.ab") }, seen);
        }
        finally
        {
            TAsset.BundleLoader = null;
        }
    }

    [Fact]
    public void Downloaded_scripts_and_tables_must_match_the_lists_digest()
    {
        using var server = new LocalHttpServer(r => r.Url!.AbsolutePath switch
        {
            "/res/LuaScripts/good.lua" => (200, "return 'good'"),
            "/res/LuaScripts/bad.lua" => (200, "os.execute('x')"),
            _ => (404, "missing"),
        });
        ServerSettings.ResourceServerUrl = server.BaseUrl + "res/";
        WriteData("config/excel/Local.json", "[1]");
        WriteContent("config/excel/Packaged.json", "[2]");
        // The doubled dollar sign keeps single braces as JSON and fills in only the doubled ones.
        // The digest fits the content for good.lua alone: the server sends other text for bad.lua,
        // Local.json holds [1] against a digest of [0], and Packaged.json holds [2] against the
        // same digest.
        Boot($$"""
            [
              {"path": "LuaScripts/good.lua", "hasnew": 1, "md5": "{{Md5("return 'good'")}}"},
              {"path": "LuaScripts/bad.lua", "hasnew": 1, "md5": "{{Md5("return 'bad'")}}"},
              {"path": "config/excel/Local.json", "local": 1, "md5": "{{Md5("[0]")}}"},
              {"path": "config/excel/Packaged.json", "md5": "{{Md5("[0]")}}"}
            ]
            """);

        var good = Get("LuaScripts/good.lua");
        var bad = Get("LuaScripts/bad.lua");
        var local = Get("config/excel/Local.json");
        var packaged = Get("config/excel/Packaged.json");
        RunTasks();

        Assert.Equal("return 'good'", good.getStr());
        Assert.Null(bad.asset);
        Assert.Null(local.asset);
        // The packaged file loads in spite of its wrong digest, so the check covers files from the
        // server and the data folder but not those shipped with the game.
        Assert.Equal("[2]", packaged.getStr());
        var errors = Lines(LogType.Error);
        Assert.Contains(errors, l => l.Contains("refused", StringComparison.Ordinal) && l.EndsWith("path:LuaScripts/bad.lua", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.Contains("refused", StringComparison.Ordinal) && l.EndsWith("path:config/excel/Local.json", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_resource_server_set_a_server_file_fails_without_a_request()
    {
        Boot("""[{"path": "LuaScripts/new.lua", "hasnew": 1}]""");
        var asset = Get("LuaScripts/new.lua");
        object? got = "unset";
        asset.addEvent(o => got = o);
        RunTasks();

        Assert.Null(got);
        // The reason and the "path:" part are joined with no space between them, and this exact
        // comparison depends on that.
        Assert.Contains(Lines(LogType.Error), l => l == "no resource server address is setpath:LuaScripts/new.lua");
    }
}
