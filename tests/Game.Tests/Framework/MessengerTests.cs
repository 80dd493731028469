/*
 * Checks how listeners are registered under integer ids and called back, for MsgDispatcher and for
 * the static EventManager. Listeners mostly append a short tag to the shared calls list, so
 * comparing that list after a broadcast shows who ran, in what order and with which arguments.
 * xUnit builds a new instance for each test case, so d and calls start fresh. EventManager is used
 * through static members, so a new instance does not by itself renew its table.
 */
using Vossa;

namespace Game.Tests.Framework;

public class MessengerTests : FrameworkTest
{
    private readonly MsgDispatcher d = new();
    private readonly List<string> calls = new();

    [Fact]
    public void Adding_a_listener_of_another_signature_raises_and_keeps_the_first()
    {
        // The first listener fixes the delegate type of id 1012 as Callback<int>; a later one must
        // match it.
        d.AddListener<int>(1012, i => calls.Add("f" + i));

        var ex = Assert.Throws<MsgDispatcher.ListenerException>(() => d.AddListener<string>(1012, s => calls.Add(s)));

        // The text holds the runtime's own type names, where `1 marks one type parameter, so
        // renaming Callback or moving it into a namespace changes this message.
        Assert.Equal("Attempting to add listener with inconsistent signature for event type 1012. Current listeners have type Callback`1[System.Int32] and listener being added has type Callback`1[System.String]", ex.Message);
        // The refused add must leave the int listener usable: 3 arrives as "f3".
        d.Broadcast(1012, 3);
        Assert.Equal(new[] { "f3" }, calls);
    }

    /// <summary>
    /// Type arguments are inferred from the literals, so 1L broadcasts a long. It is refused even
    /// though the value would fit an int, because the signatures are compared and not the values.
    /// </summary>
    public static TheoryData<string, Action<MsgDispatcher>> Mismatches => new()
    {
        { "string to int listeners", m => m.Broadcast(1012, "text") },
        { "no arguments to int listeners", m => m.Broadcast(1012) },
        { "two arguments to int listeners", m => m.Broadcast(1012, 1, "x") },
        { "long to int listeners", m => m.Broadcast(1012, 1L) },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_broadcast_with_other_argument_types_raises_and_calls_nobody(string why, Action<MsgDispatcher> broadcast)
    {
        d.AddListener<int>(1012, i => calls.Add("f"));

        var ex = Assert.Throws<MsgDispatcher.BroadcastException>(() => broadcast(d));

        Assert.Equal("Broadcasting message '1012' but listeners have a different signature than the broadcaster.", ex.Message);
        // Passing why makes a failure name the row that caused it.
        Assert.True(calls.Count == 0, why);
    }

    [Fact]
    public void Listeners_of_every_arity_are_called_in_the_order_added()
    {
        d.AddListener(1051, () => calls.Add("0"));
        d.AddListener<int, string>(1014, (i, s) => calls.Add("2:" + i + s));
        d.AddListener<int, float, bool>(1036, (i, f, b) => calls.Add("3a"));
        d.AddListener<int, float, bool>(1036, (i, f, b) => calls.Add("3b"));
        // The four-argument listener needs an id of its own, 2036, because 1036 already belongs to
        // the three-argument signature.
        d.AddListener<int, float, bool, bool>(1036 + 1000, (i, f, b, c) => calls.Add("4"));

        d.Broadcast(1051);
        d.Broadcast(1014, 5, "x");
        d.Broadcast(1036, 1, 2f, true);
        d.Broadcast(2036, 1, 2f, true, false);
        // Nobody listens to 1999, and the broadcast must pass without an exception.
        d.Broadcast(1999);

        Assert.Equal(new[] { "0", "2:5x", "3a", "3b", "4" }, calls);
    }

    [Fact]
    public void A_listener_removing_itself_mid_broadcast_lets_the_rest_run_and_is_gone_next_time()
    {
        // Declared before the lambda so that the lambda can capture the variable and remove itself
        // through it.
        Callback<int>? self = null;
        self = i => { calls.Add("self"); d.RemoveListener(1012, self!); };
        d.AddListener(1012, self);
        d.AddListener<int>(1012, i => calls.Add("after"));

        d.Broadcast(1012, 1);
        d.Broadcast(1012, 2);

        Assert.Equal(new[] { "self", "after", "after" }, calls);
    }

    [Fact]
    public void Removing_takes_the_last_registration_and_the_last_one_frees_the_id()
    {
        Callback<int> f = i => calls.Add("f");
        d.AddListener(1012, f);
        // The same delegate is registered twice, so one removal leaves one call per broadcast.
        d.AddListener(1012, f);
        d.RemoveListener(1012, f);
        d.Broadcast(1012, 1);
        Assert.Equal(new[] { "f" }, calls);

        Assert.Throws<MsgDispatcher.ListenerException>(() => d.RemoveListener<string>(1012, s => { }));
        d.RemoveListener(1012, f);
        // Removing the last listener deletes the key, and with it the fixed signature, which is
        // why string listeners can take 1012 next.
        Assert.False(d.m_EventTable.ContainsKey(1012));
        d.AddListener<string>(1012, s => calls.Add(s));
        d.Broadcast(1012, "now strings");
        Assert.Equal("now strings", calls[^1]);
    }

    [Fact]
    public void Cleanup_keeps_the_permanent_ids_with_all_their_listeners()
    {
        d.AddListener<int>(1012, i => calls.Add("a"));
        d.AddListener<int>(1012, i => calls.Add("b"));
        d.AddListener(1033, () => calls.Add("ui"));
        d.AddListener<double>(1006, g => calls.Add("gold"));
        d.MarkAsPermanent(1012);
        // Marking twice must still leave a single entry in m_PermanentMessages.
        d.MarkAsPermanent(1012);

        // Ids 1033 and 1006 were not marked, so they lose their listeners and their keys, and the
        // broadcasts to them below add nothing to calls.
        d.Cleanup();
        d.Broadcast(1012, 1);
        d.Broadcast(1033);
        d.Broadcast(1006, 2.0);

        Assert.Equal(new[] { 1012 }, d.m_PermanentMessages);
        Assert.Equal(new[] { 1012 }, d.m_EventTable.Keys);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void EventManager_calls_every_callback_in_order_and_keeps_an_emptied_id()
    {
        DelegateCallBack a = (v, t) => calls.Add("a" + t);
        EventManager.AddListener((int)EventDefine.per_update, a);
        EventManager.AddListener((int)EventDefine.per_update, (v, t) => calls.Add("b" + t));

        // The literal 2 is the value of per_update, so this reaches the listeners added above.
        EventManager.BrocastEvent(2, 0, "0.5");
        EventManager.RemoveListener(2, a);
        EventManager.BrocastEvent(2, 0, "1");
        EventManager.BrocastEvent(9, 0, "none");

        Assert.Equal(new[] { "a0.5", "b0.5", "b1" }, calls);
        Assert.True(EventManager.EventDic.ContainsKey(2));
    }
}
