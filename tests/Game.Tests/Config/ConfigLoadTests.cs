/*
 * Drives the table load by dispatching EVENT_LOADCONFIG and checks what comes out: the loaded
 * event, the filled tables, the log and the exported chunks. The constructor writes the table
 * files and the list naming them, then registers the modules; a test may alter a file through
 * Table before it sends the request. RunTasks then carries the fetches to their end.
 * ListenerModule writes what it hears into the events and chunks lists, which the assertions read.
 */
using Game.Tests.Files;
using Vossa;

namespace Game.Tests.Config;

/// <summary>The start-up load through the real fetcher, over a copy of the shipped table files.</summary>
public sealed class ConfigLoadTests : ContentBed
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the fixture's new host is in place
    /// before ContentBed sets itself up.
    /// </summary>
    private readonly ConfigFixture log = new();
    private readonly List<string> events = [];
    private readonly List<string> chunks = [];

    public ConfigLoadTests()
    {
        var entries = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ShippedTables.Folder, "*.json"))
        {
            var path = "config/excel/" + Path.GetFileName(file);
            WriteContent(path, File.ReadAllText(file));
            entries.Add("{\"path\": \"" + path + "\"}");
        }
        // The list is a JSON array with one object per table, such as [{"path":
        // "config/excel/Mail.json"}].
        WriteContent(processor_filelist.FileName, "[" + string.Join(",", entries) + "]");

        var module = new ListenerModule(events, chunks);
        ManagerBase.mb.Add("gamemgr", module);
        var processor = module.AddProcessor("config", new processor_config(module));
        processor.Register();
        StartAssetModule();
        // Set-up work is drained here so that the pending counts in the tests cover only the table
        // fetches.
        RunTasks();
    }

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
    }

    private Dictionary<string, TAsset> Fetched => ((processor_assets)Xv.GetProcessorbase("assets")!).asslist;

    /// <summary>
    /// Null deletes the file while the list written by the constructor still names it, so the load
    /// asks for a table that is not there. Call it before EVENT_LOADCONFIG, since the content is
    /// read during the load.
    /// </summary>
    private void Table(string name, string? text)
    {
        var file = Path.Combine(Content, "config/excel", name + ".json");
        if (text == null) File.Delete(file);
        else File.WriteAllText(file, text);
    }

    [Fact]
    public void Files_already_fetched_finish_inside_the_request()
    {
        // Fetching everything beforehand leaves the request nothing to wait for, which is why the
        // event is expected below without another RunTasks.
        foreach (var file in Directory.EnumerateFiles(ShippedTables.Folder, "*.json"))
            Get("config/excel/" + Path.GetFileName(file));
        RunTasks();

        ManagerBase.DispMessage("EVENT_LOADCONFIG");

        Assert.Equal(0, PendingTasks);
        Assert.Equal(50, Fetched.Count);
        Assert.Equal(["items registered: 10 equipment, 20001 type 2", "EVENT_CONFIG_LOADED"], events);
        Assert.Empty(ExcelManager._dicLoadStatus);
        Assert.NotNull(global::Config.Tips.GetData(3000010));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Files_in_any_order_give_one_loaded_event_after_the_last(int seed)
    {
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        Assert.Equal(50, PendingTasks);
        // Each file has its entry as soon as it is requested: 50 entries exist while all 50 tasks
        // are still pending.
        Assert.Equal(50, Fetched.Count);

        var shuffle = new Random(seed);
        int delivered = 0;
        // The seed fixes the shuffle, so a failing order can be repeated. Each task is wrapped by
        // Counting, an iterator whose first check runs when the task is first advanced and not
        // when it is wrapped.
        RunTasksOneByOne(pending => pending.OrderBy(_ => shuffle.Next()).Select(task => Counting(task)));

        Assert.Equal(50, delivered);
        // One loaded event adds two entries, the registry line and then the event name, so a
        // second announcement would make four.
        Assert.Equal(2, events.Count);
        Assert.Equal("EVENT_CONFIG_LOADED", events[1]);

        // Nothing may announce the tables before the last file is in.
        System.Collections.IEnumerator Counting(System.Collections.IEnumerator task)
        {
            Assert.Empty(events);
            while (task.MoveNext()) yield return task.Current;
            delivered++;
        }
    }

    [Fact]
    public void A_second_load_request_is_refused()
    {
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.Single(events, "EVENT_CONFIG_LOADED");
        Assert.Equal(50, Fetched.Count);
        Assert.True(log.Logged("已经加载过配置了,不能重复加载."));
    }

    /// <summary>
    /// Each case fails at a different stage. For Drop, the n could still begin null, so the error
    /// falls on the o at column 2. Mail parses but lacks a part, Appearance is valid JSON that ends
    /// in a FormatException, and Tips has no file at all.
    /// </summary>
    [Theory]
    [InlineData("Drop", "not json at all", "config/excel/Drop.json: Invalid JSON at line 1, column 2")]
    [InlineData("Mail", "{\"items\": []}", "\"fields\" is missing")]
    [InlineData("Appearance", "{\"items\": [\"1&0&1&&1,x&&\"], \"fields\": null}", "config/excel/Appearance.json: System.FormatException")]
    [InlineData("Tips", null, "could not be fetched")]
    public void A_failed_table_is_reported_and_the_start_goes_on(string table, string? text, string report)
    {
        Table(table, text);
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.Equal("EVENT_CONFIG_LOADED", events.Last());
        // One error line must hold both the table name and the reason; finding them in separate
        // lines does not pass.
        Assert.Contains(log.Lines, l => l.Type == Engine.LogType.Error && l.Text.Contains(table, StringComparison.Ordinal) && l.Text.Contains(report, StringComparison.Ordinal));
    }

    public static TheoryData<string, string> DamagedTables => new()
    {
        { "truncated", "error" }, { "emptied", "error" }, { "random bytes", "error" }, { "flipped bit", "error" },
        { "lone surrogate", "error" }, { "deep nesting", "error" }, { "missing", "error" }, { "folder", "error" },
        // Text files keep their other bytes: the bad one reads as U+FFFD, with a warning naming the place.
        { "invalid UTF-8", "warning" },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_file_is_reported_naming_it_and_the_start_goes_on(string kind, string outcome)
    {
        var file = Path.Combine(Content, "config/excel/Mail.json");
        Engine.Tests.Support.Damage.Place(kind, file, File.ReadAllBytes(file));

        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.Equal("EVENT_CONFIG_LOADED", events.Last());
        var type = outcome == "error" ? Engine.LogType.Error : Engine.LogType.Warning;
        Assert.Contains(log.Lines, l => l.Type == type && l.Text.Contains("config/excel/Mail.json", StringComparison.Ordinal));
        // Damage that ends in an error must leave the table empty, while the warning case must
        // give exactly one warning, with the position of the bad byte.
        if (outcome == "error") Assert.Empty(global::Config.Mail.m_dicValues);
        else Assert.Contains("line 2, column 4", log.Lines.Single(l => l.Type == type).Text);
    }

    [Fact]
    public void A_repeated_key_in_a_table_file_is_reported_and_the_last_one_used()
    {
        // Counting from 1, column 36 is the opening quote of the second "items". Its empty array
        // replaces the row 1&a, so the table ends up empty.
        Table("Mail", """{"items": ["1&a"], "fields": null, "items": []}""");
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.Empty(global::Config.Mail.m_dicValues);
        Assert.True(log.Logged("config/excel/Mail.json: key \"items\" at line 1, column 36"));
    }

    [Fact]
    public void A_row_that_repeats_a_key_is_named_in_one_error_with_the_file_and_row()
    {
        Table("Mail", """{"items": ["1&5", "2&6", "1&7"], "fields": null}""");
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        // The filter accepts either wording, so a second report of the same clash would break
        // Single. Rows count from 0: key 1 is taken by row 0 and repeated by the third row,
        // reported as row 2.
        var error = Assert.Single(log.Lines, l => l.Type == Engine.LogType.Error && (l.Text.Contains("db添加记录错误", StringComparison.Ordinal) || l.Text.Contains("主键重复", StringComparison.Ordinal)));
        Assert.StartsWith("db添加记录错误:Mail2: config/excel/Mail.json row 2: dbIDataReader.AddRecord 主键重复：11&7", error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Null_items_load_an_empty_table_that_counts()
    {
        // Both keys are present with null values, unlike the Mail case above where "fields" is
        // absent. The load logs an error yet still counts the table as done, so the loaded event
        // arrives.
        Table("Mail", "{\"items\": null, \"fields\": null}");
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.Empty(global::Config.Mail.m_dicValues);
        Assert.True(log.Logged("IDataReader.LoadData error! json not find! Mail"));
        Assert.Equal("EVENT_CONFIG_LOADED", events.Last());
        Assert.Null(global::Config.Condition.GetData("x"));
    }

    [Fact]
    public void The_export_sends_every_table_in_list_order()
    {
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();
        events.Clear();
        ManagerBase.DispMessage("EVENT_CONFIG_RUNTABLE");

        // The gate's settings table loads with the others but is not the scripts' business.
        Assert.Equal(48, chunks.Count);
        Assert.StartsWith("AppearanceCfg = {", chunks[0]);
        Assert.EndsWith("CreateConfig(keys, TipsCfg)", chunks[^1]);
        Assert.DoesNotContain(chunks, c => c.StartsWith("VossaServerConfigCfg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stands in the module table under "gamemgr" and records into the lists owned by the test, so
    /// entries are visible there as soon as they are added.
    /// </summary>
    private sealed class ListenerModule : ManagerBase
    {
        private readonly List<string> events;
        private readonly List<string> chunks;

        public ListenerModule(List<string> events, List<string> chunks)
        {
            this.events = events;
            this.chunks = chunks;
            // A name added here also needs its case in ProcEvent, or the event is dropped without
            // a record.
            eventlist.AddRange(["EVENT_CONFIG_LOADED", "EVENT_LUA_DOSTRING"]);
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            switch (ev)
            {
                case "EVENT_CONFIG_LOADED":
                    // The gate's registry must be filled before anyone hears the tables are in.
                    var items = Gate.gate.itemManager._dicItem;
                    // Counts the registered items whose id is also in the equipment table. The
                    // indexer on the next line throws if 20001 is not registered, so an unfilled
                    // registry cannot pass as a loaded one.
                    var equipment = items.Values.Count(i => global::Config.ItemEquip.m_dicValues.ContainsKey(i.nItemId));
                    events.Add("items registered: " + equipment + " equipment, 20001 type " + items[20001].nItemType);
                    // The event name goes in after the registry line; tests rely on that order
                    // when they read events[1] or the last entry.
                    events.Add(ev);
                    break;
                case "EVENT_LUA_DOSTRING":
                    chunks.Add((string)arg!);
                    break;
            }
            return null;
        }
    }
}
