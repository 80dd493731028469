/*
 * Checks how the packaged file list is copied, parsed and used to choose where each asset is read
 * from. Boot starts the asset module and steps its tasks; a recorder module shows whether the list
 * was announced as loaded. A good list ends in that event and in entries that can be queried by
 * message, while an unreadable one leaves the list empty, sets a GameFault and asks the host to
 * quit. Later tests pass paths to a new TAsset, whose getLoadPath consults the loaded list.
 */
using System.Text;
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Files;

public class FileListTests : ContentBed
{
    /// <summary>
    /// The entries cover the flag cases: none set, both set with an unknown extra key, hasnew
    /// alone, and a local value other than 1.
    /// </summary>
    private const string List = """
        [
          {"path": "config/excel/Monster.json", "md5": "abc"},
          {"path": "config/maps/3.json", "local": 1, "hasnew": 1, "extra": true},
          {"path": "LuaScripts/ui/main.lua", "hasnew": 1},
          {"path": "models/hero.ab", "local": 2}
        ]
        """;

    private readonly EventRecorder recorder = new("EVENT_FILELIST_LOADOVER");

    private void Boot()
    {
        // Joins the module table before the asset module starts, so the load event cannot pass
        // unrecorded.
        ManagerBase.mb.Add("recorder", recorder);
        StartAssetModule();
        RunTasks();
    }

    [Fact]
    public void The_packaged_list_is_copied_loaded_and_announced()
    {
        WriteContent(processor_filelist.FileName, List);
        // The older copy is not even valid JSON, so the test passes only if the packaged list
        // replaces it before parsing.
        WriteData(processor_filelist.FileName, "[] stale copy");
        Boot();

        Assert.Equal(1, recorder.Count("EVENT_FILELIST_LOADOVER"));
        Assert.Equal(List, File.ReadAllText(Path.Combine(Data, processor_filelist.FileName)));
        Assert.Contains(Lines(LogType.Log), l => l.EndsWith(" -- 开始加载copy_file_list", StringComparison.Ordinal));

        var all = (tfileinfo[])ManagerBase.DispMessage("EVENT_FILELIST_GETALL")!;
        Assert.Equal(new[] { "config/excel/Monster.json", "config/maps/3.json", "LuaScripts/ui/main.lua", "models/hero.ab" },
            all.Select(i => i.path));
        var monster = (tfileinfo)ManagerBase.DispMessage("EVENT_FILELIST_GET", "config/excel/Monster.json")!;
        Assert.Equal("abc", monster.md5);
        // The first entry names neither flag, yet both can be read as 0, so code using data
        // directly needs no check for a missing key.
        Assert.Equal(0, monster.data["local"].GetInt());
        Assert.Equal(0, monster.data["hasnew"].GetInt());
        Assert.True(all[1].local && all[1].hasNewVer && all[1].data["extra"].GetBool());
        // A flag counts as set only when it is exactly 1; this entry has local 2.
        Assert.False(all[3].local);
        Assert.Null(ManagerBase.DispMessage("EVENT_FILELIST_GET", "not/listed.json"));
    }

    /// <summary>
    /// Each row pairs a list text with a fragment the error must contain; a null text means that no
    /// file is written at all. Entries are counted from 0, so a repeated path in the second entry
    /// is reported as entry 1.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("[{\"path\": \"a.json\"", "Invalid JSON")]
    [InlineData("{\"path\": \"a.json\"}", "not a JSON array")]
    [InlineData("[{\"md5\": \"x\"}]", "entry 0 has no \"path\"")]
    [InlineData("[{\"path\": \"a.json\"}, {\"path\": \"a.json\"}]", "entry 1 repeats the path \"a.json\"")]
    [InlineData("[{\"path\": \"a.json\", \"local\": \"1\"}]", "entry 0 (\"a.json\"): \"local\" is \"1\", not a whole number")]
    [InlineData("[{\"path\": \"a.json\"}, {\"path\": \"b.json\", \"hasnew\": true}]", "entry 1 (\"b.json\"): \"hasnew\" is true")]
    [InlineData("[{\"path\": \"a.json\", \"md5\": 5}]", "\"md5\" is 5, not a text")]
    public void An_unreadable_list_stops_the_start_and_says_why(string? text, string reason)
    {
        if (text != null) WriteContent(processor_filelist.FileName, text);
        Boot();

        Assert.Equal(0, recorder.Count("EVENT_FILELIST_LOADOVER"));
        Assert.Empty(FileList.filelist);
        // Single also demands that the fault is logged once, not again by each step that notices
        // it.
        var error = Assert.Single(Lines(LogType.Error), l => l.Contains(processor_filelist.FileName, StringComparison.Ordinal));
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // The game cannot go on without it: the program ends with this message and a failure code.
        Assert.EndsWith(GameContext.Current.Get<GameFault>().Message!, error, StringComparison.Ordinal);
        Assert.True(EngineHost.Current.QuitRequested);
    }

    /// <summary>
    /// Adds two cases that are not about the bytes: no file at all, and a folder standing where the
    /// file should be.
    /// </summary>
    public static TheoryData<string> Damages => new([.. Engine.Tests.Support.Damage.ByteKinds, "missing", "folder"]);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_list_stops_the_game_naming_the_file(string kind)
    {
        Engine.Tests.Support.Damage.Place(kind, Path.Combine(Content, processor_filelist.FileName), Encoding.UTF8.GetBytes(List));
        Boot();

        Assert.Equal(0, recorder.Count("EVENT_FILELIST_LOADOVER"));
        Assert.Empty(FileList.filelist);
        var fault = GameContext.Current.Get<GameFault>().Message;
        Assert.Contains(processor_filelist.FileName, fault);
        // Only these two kinds are expected to give a position inside the text.
        if (kind is "invalid UTF-8" or "lone surrogate") Assert.Contains("line 2, column", fault);
        Assert.True(EngineHost.Current.QuitRequested);
    }

    [Fact]
    public void A_repeated_key_in_an_entry_is_reported_with_the_file_and_key()
    {
        WriteContent(processor_filelist.FileName, """[{"path": "LuaScripts/GameMain.lua", "path": "LuaScripts/Other.lua"}]""");
        Boot();

        // The later value wins, so the entry is filed under Other.lua and the repeat is only a
        // warning. Column 38 in the message is the opening quote of the second "path" key.
        Assert.Equal(["LuaScripts/Other.lua"], FileList.filelist.Keys);
        Assert.Contains(Lines(LogType.Warning), l => l.StartsWith("The file list copy_file_list.txt: key \"path\" at line 1, column 38", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_the_list_lost_is_named_once_with_the_list_and_still_read_from_the_packaged_assets()
    {
        WriteContent(processor_filelist.FileName, List);
        Boot();
        var fetcher = new TAsset();

        Assert.EndsWith("/content/config/excel/Lost.json", fetcher.getLoadPath("config/excel/Lost.json"), StringComparison.Ordinal);
        // Asking for the same lost path again must add no second error, and neither must the
        // listed path after it; the Single below relies on both.
        fetcher.getLoadPath("config/excel/Lost.json");
        fetcher.getLoadPath("config/excel/Monster.json");

        var error = Assert.Single(Lines(LogType.Error));
        Assert.Equal("copy_file_list.txt has no entry for \"config/excel/Lost.json\"; it is read from the packaged assets", error);
    }

    public static TheoryData<string, string> Locations => new()
    {
        { "config/maps/3.json", "data" },          // local and hasnew: local wins
        { "LuaScripts/ui/main.lua", "server" },   // hasnew only
        { "models/hero.ab", "content" },          // local 2 is not set
        { "config/excel/Monster.json", "content" }, // neither flag
        { "config/excel/Unlisted.json", "content" }, // no entry
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void Each_path_is_fetched_from_the_place_its_entry_names(string path, string place)
    {
        WriteContent(processor_filelist.FileName, List);
        // Nothing has to answer at this address, because getLoadPath only builds the address and
        // the test compares text.
        ServerSettings.ResourceServerUrl = "http://127.0.0.1:9/res/";
        Boot();

        var expected = place switch
        {
            "data" => new Uri(Path.Combine(Data, path)).AbsoluteUri,
            "content" => new Uri(Path.Combine(Content, path)).AbsoluteUri,
            _ => "http://127.0.0.1:9/res/" + path,
        };
        Assert.Equal(expected, new TAsset().getLoadPath(path));
    }

    /// <summary>
    /// The words are matched with case and anywhere in the address, not just in the file name. So
    /// "config-cdn" turns hero.ab into text, while "Config" and "luascripts" do not match and give
    /// bundles.
    /// </summary>
    [Theory]
    [InlineData("file:///srv/content/models/hero.ab", true)]
    [InlineData("file:///srv/content/config/maps/3.json", false)]
    [InlineData("file:///srv/content/LuaScripts/ui/main.lua", false)]
    [InlineData("http://127.0.0.1/config-cdn/models/hero.ab", false)]
    [InlineData("http://127.0.0.1/res/Config/hero.ab", true)]
    [InlineData("http://127.0.0.1/res/luascripts/a.lua", true)]
    public void Addresses_naming_config_or_LuaScript_are_text_and_all_others_bundles(string address, bool bundle) =>
        Assert.Equal(bundle, TAsset.IsBundleAddress(address));
}
