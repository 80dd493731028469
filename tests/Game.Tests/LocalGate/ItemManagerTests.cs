/*
 * Checks how the item manager merges the equipment and common item tables into one lookup by id,
 * and where it reports an id found in both: through the gate's callback if one is set, and
 * otherwise in the log.
 */
using Engine;
using Game.Tests.Config;

namespace Game.Tests.LocalGate;

public sealed class ItemManagerTests : IDisposable
{
    private readonly ConfigFixture log = new();
    private readonly Gate.ItemManager items = new();

    public ItemManagerTests()
    {
        // Id 11 is in both tables with types 2 and 5, so the type that remains shows which table
        // won.
        global::Config.ItemEquip.m_dicValues.Add(10, new global::Config.ItemEquip { id = 10, typeId = 2 });
        global::Config.ItemEquip.m_dicValues.Add(11, new global::Config.ItemEquip { id = 11, typeId = 2 });
        global::Config.Item.m_dicValues.Add(11, new global::Config.Item { id = 11, typeId = 5 });
        global::Config.Item.m_dicValues.Add(20, new global::Config.Item { id = 20, typeId = 7 });
    }

    public void Dispose()
    {
        // The callback is static and would otherwise outlive the test, sending later errors to its
        // recorder.
        Gate.gate._pCallBack = null;
        log.Dispose();
    }

    [Fact]
    public void Equipment_comes_first_and_a_repeated_id_is_reported_once_through_the_gate()
    {
        var callback = new Recorder();
        Gate.gate._pCallBack = callback;

        items.RegistItems();

        // Equipment 10 and 11 are registered first; common item 11 is then refused and 20 added.
        Assert.Equal([(10, 2), (11, 2), (20, 7)], items._dicItem.Values.Select(i => (i.nItemId, i.nItemType)));
        Assert.Equal(["Regist common Items error! duplicate key11"], callback.Errors);
        Assert.Same(items._dicItem[20], items.GetItem(20));
        Assert.Null(items.GetItem(99));
    }

    [Fact]
    public void Without_a_client_the_repeat_still_reaches_the_log()
    {
        // No callback is set here, so the log is the only place left.
        items.RegistItems();

        Assert.Single(log.Lines, l => l.Type == LogType.Error && l.Text == "Regist common Items error! duplicate key11");
    }

    private sealed class Recorder : Gate.InterfaceGateCallback
    {
        public readonly List<string> Errors = [];

        public object? DispMessage(string ev, object? value) => null;

        public void LogError(string text) => Errors.Add(text);

        public void RunFunction(int code, JsonValue json)
        {
        }
    }
}
