using Vossa;

namespace Game.Tests.Config;

/// <summary>The start-up load, with a stand-in for the asset layer that hands out the shipped files.</summary>
public sealed class ConfigLoadTests : IDisposable
{
    private readonly ConfigFixture log = new();
    private readonly FileDesk desk = new();
    private readonly processor_config processor;
    private readonly Action oldRegistration = processor_config.ItemRegistration;
    private readonly Func<object?, Action<object?>, bool> oldLink = ConfigAssets.AddLoadFinish;
    private readonly List<string> events = [];

    public ConfigLoadTests()
    {
        ManagerBase.ResetForTests();
        ExcelManager.ResetForTests();
        var module = new ListenerModule(desk, events);
        ManagerBase.mb.Add("gamemgr", module);
        processor = (processor_config)module.AddProcessor("config", new processor_config(module));
        processor.Register();
        processor_config.ItemRegistration = () => events.Add("items registered, " + global::Config.ItemEquip.m_dicValues.Count + " equipment rows");
        ConfigAssets.AddLoadFinish = static (answer, callback) =>
        {
            if (answer is not PendingFile file) return false;
            file.Add(callback);
            return true;
        };
    }

    public void Dispose()
    {
        processor_config.ItemRegistration = oldRegistration;
        ConfigAssets.AddLoadFinish = oldLink;
        ManagerBase.ResetForTests();
        ExcelManager.ResetForTests();
        log.Dispose();
    }

    [Fact]
    public void Files_already_fetched_finish_inside_the_request()
    {
        desk.DeliverAtOnce = true;
        ManagerBase.DispMessage("EVENT_LOADCONFIG");

        Assert.Equal(48, desk.Requests.Count);
        Assert.Equal(48, desk.Requests.Distinct().Count());
        Assert.Equal(["items registered, 9 equipment rows", "EVENT_CONFIG_LOADED"], events);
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
        Assert.Equal(48, desk.Pending.Count);
        var shuffle = new Random(seed);
        var order = desk.Pending.OrderBy(_ => shuffle.Next()).ToList();

        for (var i = 0; i < order.Count; i++)
        {
            Assert.Empty(events);
            order[i].Deliver();
        }
        Assert.Equal(2, events.Count);
        Assert.Equal("EVENT_CONFIG_LOADED", events[1]);
    }

    [Fact]
    public void A_second_load_request_is_refused()
    {
        desk.DeliverAtOnce = true;
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        ManagerBase.DispMessage("EVENT_LOADCONFIG");

        Assert.Single(events, "EVENT_CONFIG_LOADED");
        Assert.Equal(48, desk.Requests.Count);
        Assert.True(log.Logged("已经加载过配置了,不能重复加载."));
    }

    [Theory]
    [InlineData("Drop", "not json at all", "Drop.json +")]
    [InlineData("Mail", "{\"items\": []}", "\"fields\" is missing")]
    [InlineData("Appearance", "{\"items\": [\"1&0&1&&1,x&&\"], \"fields\": null}", "Appearance.json +")]
    [InlineData("Tips", null, "could not be fetched")]
    public void A_failed_table_is_reported_and_the_start_goes_on(string table, string? text, string report)
    {
        desk.DeliverAtOnce = true;
        desk.Replace[table] = text;
        ManagerBase.DispMessage("EVENT_LOADCONFIG");

        Assert.Equal("EVENT_CONFIG_LOADED", events.Last());
        Assert.Contains(log.Lines, l => l.Type == Engine.LogType.Error && l.Text.Contains(table, StringComparison.Ordinal) && l.Text.Contains(report, StringComparison.Ordinal));
    }

    [Fact]
    public void Null_items_load_an_empty_table_that_counts()
    {
        desk.DeliverAtOnce = true;
        desk.Replace["Mail"] = "{\"items\": null, \"fields\": null}";
        ManagerBase.DispMessage("EVENT_LOADCONFIG");

        Assert.Empty(global::Config.Mail.m_dicValues);
        Assert.True(log.Logged("IDataReader.LoadData error! json not find! Mail"));
        Assert.Equal("EVENT_CONFIG_LOADED", events.Last());
        Assert.Null(global::Config.Condition.GetData("x"));
    }

    [Fact]
    public void The_export_sends_every_table_in_list_order()
    {
        desk.DeliverAtOnce = true;
        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        events.Clear();
        ManagerBase.DispMessage("EVENT_CONFIG_RUNTABLE");

        Assert.Equal(48, desk.Chunks.Count);
        Assert.StartsWith("AppearanceCfg = {", desk.Chunks[0]);
        Assert.EndsWith("CreateConfig(keys, TipsCfg)", desk.Chunks[^1]);
    }

    /// <summary>A file handle that calls back when delivered, or at once when it already is.</summary>
    private sealed class PendingFile(string? text)
    {
        private readonly List<Action<object?>> callbacks = [];
        private bool delivered;

        public void Add(Action<object?> callback)
        {
            if (delivered) callback(text);
            else callbacks.Add(callback);
        }

        public void Deliver()
        {
            delivered = true;
            foreach (var callback in callbacks) callback(text);
        }
    }

    private sealed class FileDesk
    {
        public bool DeliverAtOnce;
        public readonly Dictionary<string, string?> Replace = [];
        public readonly List<string> Requests = [];
        public readonly List<PendingFile> Pending = [];
        public readonly List<string> Chunks = [];

        public PendingFile Get(string path)
        {
            Requests.Add(path);
            var name = Path.GetFileNameWithoutExtension(path);
            var text = Replace.TryGetValue(name, out var replaced) ? replaced : File.ReadAllText(ShippedTables.PathOf(name));
            var file = new PendingFile(text);
            if (DeliverAtOnce) file.Deliver();
            else Pending.Add(file);
            return file;
        }
    }

    private sealed class ListenerModule : ManagerBase
    {
        private readonly FileDesk desk;
        private readonly List<string> events;

        public ListenerModule(FileDesk desk, List<string> events)
        {
            this.desk = desk;
            this.events = events;
            eventlist.AddRange(["EVENT_ASSET_GET", "EVENT_CONFIG_LOADED", "EVENT_LUA_DOSTRING"]);
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            switch (ev)
            {
                case "EVENT_ASSET_GET": return desk.Get((string)arg!);
                case "EVENT_CONFIG_LOADED": events.Add(ev); break;
                case "EVENT_LUA_DOSTRING": desk.Chunks.Add((string)arg!); break;
            }
            return null;
        }
    }
}
