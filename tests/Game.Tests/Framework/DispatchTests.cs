/*
 * Checks the order in which ManagerBase.DispMessage asks modules and processors, and when it
 * stops. Modules are taken in the order of ManagerBase.mb, and those that do not listen to the
 * event are skipped. Inside a listening module the processors come first, each with its bound
 * callback before its ProcEvent, then the module's own callback and ProcEvent; the first answer
 * that is not null ends the dispatch. The nested Proc and Module write their names into the shared
 * calls list, and the tests compare that trace, usually after Build has filled the tables.
 */
using Engine;
using Engine.Tests.Support;

namespace Game.Tests.Framework;

public class DispatchTests : FrameworkTest
{
    /// <summary>
    /// Handed by reference to the fakes of a test, so their entries form one trace in the order of
    /// the calls. xUnit makes a new instance per test, which starts it empty.
    /// </summary>
    private readonly List<string> calls = new();

    /// <summary>
    /// Writes its name for ProcEvent and the name with ".cb" for a bound callback, so a trace tells
    /// the two ways of being asked apart.
    /// </summary>
    private sealed class Proc : processorbase
    {
        private readonly string name;
        private readonly List<string> calls;
        /// <summary>
        /// Has to be set before Register reads it. An object initialiser runs after the
        /// constructor, so this relies on Register not being called from the base constructor.
        /// </summary>
        public string? Lists;
        /// <summary>
        /// Null lets the dispatch go on to the next one; anything else ends it.
        /// </summary>
        public object? Answer;

        public Proc(ManagerBase mgr, string name, List<string> calls) : base(mgr)
        {
            this.name = name;
            this.calls = calls;
        }

        public override void Register()
        {
            if (Lists != null) eventlist.Add(Lists);
        }

        /// <summary>
        /// Answers whatever the event is, which lets a processor that lists nothing still answer
        /// when its module is asked.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg)
        {
            calls.Add(name);
            return Answer;
        }

        public void Bind(string ev, object? answer) =>
            RegistEvent(ev, (e, a) => { calls.Add(name + ".cb"); return answer; });
    }

    /// <summary>
    /// The module's counterpart to Proc, asked after the processors it holds.
    /// </summary>
    private sealed class Module : ManagerBase
    {
        private readonly string name;
        private readonly List<string> calls;
        public object? Answer;

        public Module(string name, List<string> calls)
        {
            this.name = name;
            this.calls = calls;
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            calls.Add(name);
            return Answer;
        }

        public void Bind(string ev, object? answer) =>
            RegistEvent(ev, (e, a) => { calls.Add(name + ".cb"); return answer; });
    }

    // Module A: p1 lists nothing, p2 lists "EV" and binds a callback. Module B: q lists "EV".
    // Module C lists nothing and must never be asked.
    private (Module a, Proc p1, Proc p2, Module b, Proc q) Build()
    {
        var a = new Module("A", calls);
        var p1 = new Proc(a, "A.p1", calls);
        var p2 = new Proc(a, "A.p2", calls) { Lists = "EV" };
        a.AddProcessor("p1", p1);
        a.AddProcessor("p2", p2);
        var c = new Module("C", calls);
        c.AddProcessor("x", new Proc(c, "C.x", calls));
        var b = new Module("B", calls);
        var q = new Proc(b, "B.q", calls) { Lists = "EV" };
        b.AddProcessor("q", q);
        ManagerBase.mb.Add("A", a);
        // C stands between the two listening modules, so if it were asked by mistake its names
        // would show in the middle of the trace.
        ManagerBase.mb.Add("C", c);
        ManagerBase.mb.Add("B", b);
        ManagerBase.Update(0);
        return (a, p1, p2, b, q);
    }

    /// <summary>
    /// The "none" row is the full round; the other traces are its beginning, cut off after the one
    /// that answers. With "p2", for example, A.p1 and the callback of p2 give null, p2 answers, and
    /// A and B are not reached.
    /// </summary>
    [Theory]
    [InlineData("none", "A.p1,A.p2.cb,A.p2,A.cb,A,B.q,B", null)]
    [InlineData("p1", "A.p1", "p1")]
    [InlineData("p2cb", "A.p1,A.p2.cb", "p2cb")]
    [InlineData("p2", "A.p1,A.p2.cb,A.p2", "p2")]
    [InlineData("Acb", "A.p1,A.p2.cb,A.p2,A.cb", "Acb")]
    [InlineData("A", "A.p1,A.p2.cb,A.p2,A.cb,A", "A")]
    [InlineData("q", "A.p1,A.p2.cb,A.p2,A.cb,A,B.q", "q")]
    public void Every_processor_of_a_listening_module_is_asked_in_order_until_one_answers(string answerer, string expected, string? result)
    {
        var (a, p1, p2, b, q) = Build();
        // Both callbacks are bound in all rows and give null unless the row names them, so the
        // traces differ only in where they stop.
        p2.Bind("EV", answerer == "p2cb" ? "p2cb" : null);
        a.Bind("EV", answerer == "Acb" ? "Acb" : null);
        if (answerer == "p1") p1.Answer = "p1";
        if (answerer == "p2") p2.Answer = "p2";
        if (answerer == "A") a.Answer = "A";
        if (answerer == "q") q.Answer = "q";

        var answer = ManagerBase.DispMessage("EV", 7);

        Assert.Equal(result, answer);
        Assert.Equal(expected, string.Join(",", calls));
        // An event that was heard but not answered is no error, as the "none" row shows.
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void A_module_bound_typed_handler_makes_it_listen_and_hears_the_argument_as_declared()
    {
        var (_, _, _, b, _) = Build();
        var m = new Module("M", calls);
        var heard = new List<int?>();
        // Nothing is added to the module's eventlist: binding the typed handler is enough to make
        // it listen.
        Vossa.Audio.AudioEvents.On.EVENT_AUDIO_SETVIBE(m, n => { heard.Add(n); return n == 7 ? "seven" : null; });
        ManagerBase.mb.Add("M", m);
        Assert.True(m.HasEvent(Vossa.Audio.AudioEvents.EVENT_AUDIO_SETVIBE));

        Assert.Equal("seven", ManagerBase.DispMessage(Vossa.Audio.AudioEvents.EVENT_AUDIO_SETVIBE, "7"));
        Assert.Null(ManagerBase.DispMessage(Vossa.Audio.AudioEvents.EVENT_AUDIO_SETVIBE, "x"));
        Assert.Null(ManagerBase.DispMessage(Vossa.Audio.AudioEvents.EVENT_AUDIO_SETVIBE));

        // A script's number text reads as the int; another kind is the sender's fault, logged and not answered.
        Assert.Equal(new int?[] { 7, null }, heard);
        Assert.Equal(new[] { "EVENT_AUDIO_SETVIBE: unexpected argument String" }, Lines(LogType.Error));
        // M's own ProcEvent is asked twice: after the unreadable "x" and after the missing
        // argument, which both left the answer null. The "seven" had already ended the first
        // dispatch.
        Assert.Equal("M,M", string.Join(",", calls));
    }

    [Fact]
    public void An_event_nobody_lists_answers_null_and_logs_once()
    {
        Build();

        Assert.Null(ManagerBase.DispMessage("EVENT_NOBODY"));

        Assert.Empty(calls);
        // The error text says that the message got no response.
        Assert.Equal(new[] { "消息<EVENT_NOBODY>没有响应" }, Lines(LogType.Error));
    }

    [Fact]
    public void Listening_is_decided_afresh_on_every_dispatch()
    {
        var (_, p1, _, _, _) = Build();
        // This send is logged as unheard; the two after it find a listener, so a single error
        // remains at the end.
        Assert.Null(ManagerBase.DispMessage("LATE"));

        p1.RegistEvent("LATE", (e, a) => 1);
        Assert.Equal(1, ManagerBase.DispMessage("LATE"));

        p1.eventlist.Add("LATER");
        p1.Answer = "p1";
        Assert.Equal("p1", ManagerBase.DispMessage("LATER"));
        Assert.Single(Lines(LogType.Error));
    }

    [Fact]
    public void Tables_changed_between_or_during_dispatches_are_asked_as_they_stand()
    {
        var (a, p1, _, b, q) = Build();
        // Sent once before the changes, so that anything remembered from this dispatch would be
        // out of date by the next one.
        Assert.Null(ManagerBase.DispMessage("EV"));
        calls.Clear();

        // A module put in front of the others is asked first from the next dispatch on.
        var front = new Module("F", calls) { Answer = "front" };
        front.eventlist.Add("EV");
        ManagerBase.mb.Insert(0, "F", front);
        Assert.Equal("front", ManagerBase.DispMessage("EV"));
        ManagerBase.mb.Remove("F");
        calls.Clear();

        // A handler that makes a later module listen has it asked in the same dispatch.
        p1.RegistEvent("NEW", (e, arg) =>
        {
            calls.Add("A.p1.cb");
            b.eventlist.Add("NEW");
            return null;
        });
        q.Answer = "q";
        Assert.Equal("q", ManagerBase.DispMessage("NEW"));
        // B starts to listen while A is being asked and is still reached. C does not list the
        // event and is skipped, and B itself is not asked because q answers.
        Assert.Equal("A.p1.cb,A.p1,A.p2,A,B.q", string.Join(",", calls));
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void A_duplicate_processor_key_keeps_the_first_and_a_rebound_callback_replaces_the_old()
    {
        var m = new Module("M", calls);
        var first = new Proc(m, "first", calls);
        var second = new Proc(m, "second", calls);
        m.AddProcessor("k", first);

        // The call returns the processor it was given even though the key is taken, so the return
        // value does not show what is stored.
        Assert.Same(second, m.AddProcessor("k", second));
        Assert.Same(first, m.GetProcessorbase("k"));
        Assert.Contains(Lines(LogType.Log), l => l.EndsWith(" -- 已经存在k", StringComparison.Ordinal));

        first.RegistEvent("EV", (e, a) => "old");
        first.RegistEvent("EV", (e, a) => "new");
        Assert.Equal("new", first.pProcEvent("EV", null));
        // Replacing a callback works but is logged as an error, unlike the duplicate key, which is
        // a plain log line.
        Assert.Equal(new[] { "已经注册消息EV旧回调将被替换" }, Lines(LogType.Error));
        // The second processor was not stored, yet it finds the first one through the manager it
        // was built with.
        Assert.Same(first, second.getProcessor("k"));
    }

    [Fact]
    public void Listen_returns_a_copy_and_HasEvent_allocates_nothing()
    {
        var (a, _, p2, _, _) = Build();
        var copy = p2.Listen();
        copy[0] = "CHANGED";
        Assert.Equal("EV", p2.eventlist[0]);
        a.eventlist.Add("OWN");
        a.Listen()[0] = "CHANGED";
        Assert.Equal("OWN", a.eventlist[0]);

        // Both lookups run once before measuring, so that one-time costs of a first call are not
        // counted.
        a.HasEvent("EV");
        a.HasEvent("MISSING");
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                a.HasEvent("EV");
                a.HasEvent("MISSING");
            }
        }));
    }

    /// <summary>
    /// Overrides Listen and leaves its eventlist empty, so a lookup that read the list alone would
    /// miss it.
    /// </summary>
    private sealed class CustomListen : processorbase
    {
        public CustomListen(ManagerBase mgr) : base(mgr)
        {
        }

        public override string[] Listen() => new[] { "FROM_LISTEN" };
    }

    [Fact]
    public void A_processor_that_answers_Listen_itself_is_still_heard()
    {
        var m = new Module("M", calls);
        m.AddProcessor("c", new CustomListen(m));
        Assert.True(m.HasEvent("FROM_LISTEN"));
        Assert.False(m.HasEvent("EV"));
    }

    [Fact]
    public void A_handler_exception_ends_the_dispatch_and_reaches_the_sender()
    {
        var (_, p1, _, _, _) = Build();
        p1.RegistEvent("EV", (e, a) => throw new InvalidOperationException("boom"));

        Assert.Throws<InvalidOperationException>(() => ManagerBase.DispMessage("EV"));
        // p1's callback is the first to be asked and throws before anything is written, so neither
        // its own ProcEvent nor a later listener has run.
        Assert.Empty(calls);
    }

    // A processor with no answer of its own: it answers an event only through a callback bound to it.
    private sealed class Plain(ManagerBase mgr) : processorbase(mgr);

    /// <summary>
    /// Both rows must give the same log: sending by slot may not differ from sending by text,
    /// whatever changes between the sends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slot_is_heard_as_its_text_while_listeners_come_and_go(bool bySlot)
    {
        var (a, p1, _, b, q) = Build();
        var slot = new EventSlot("EV");
        var log = new List<string>();
        // Stores one send as its trace and answer, then empties calls so that the next line starts
        // afresh.
        void Send()
        {
            var answer = bySlot ? ManagerBase.DispMessage(slot, 1) : ManagerBase.DispMessage("EV", 1);
            log.Add(string.Join(",", calls) + "=" + (answer ?? "null"));
            calls.Clear();
        }
        // Returns null so that the round goes on and the rest of the order shows up too.
        object? Heard(string who)
        {
            calls.Add(who);
            return null;
        }

        Send();
        // A processor that joins after the first send, and binds the event.
        var plain = new Plain(a);
        // Plain writes nothing in ProcEvent, so it appears in the log through its callback alone.
        a.AddProcessor("plain", plain);
        plain.RegistEvent("EV", (_, _) => Heard("plain.cb"));
        Send();
        // A handler binds the event on a later processor of its own module, during the send.
        var late = new Plain(a);
        a.AddProcessor("late", late);
        p1.RegistEvent("EV", (_, _) =>
        {
            calls.Add("A.p1.cb");
            // p1's callback runs on the later sends as well; without this check each would bind
            // again and log another replacement error.
            if (late.func_list == null) late.RegistEvent("EV", (_, _) => Heard("late.cb"));
            return null;
        });
        Send();
        // A listener taken away, then a module at the end that lists the event by name (as the scripts' module does).
        q.eventlist.Remove("EV");
        // q was the only listener in B, so the whole module falls silent, its own ProcEvent
        // included.
        Send();
        var script = new Module("S", calls) { Answer = "s" };
        script.eventlist.Add("EV");
        ManagerBase.mb.Add("S", script);
        Send();
        // Listening again, and a rebound callback replacing the old one without changing any count.
        q.eventlist.Add("EV");
        plain.RegistEvent("EV", (_, _) => Heard("plain.cb2"));
        Send();
        // A processor put in another's place under its key.
        var swapped = new Plain(a);
        swapped.RegistEvent("EV", (_, _) => Heard("swapped.cb"));
        // Written straight into the table, because AddProcessor would keep the processor already
        // stored under the key.
        a.processorlist["plain"] = swapped;
        Send();

        Assert.Equal(new[]
        {
            "A.p1,A.p2,A,B.q,B=null",
            "A.p1,A.p2,plain.cb,A,B.q,B=null",
            "A.p1.cb,A.p1,A.p2,plain.cb,late.cb,A,B.q,B=null",
            "A.p1.cb,A.p1,A.p2,plain.cb,late.cb,A=null",
            "A.p1.cb,A.p1,A.p2,plain.cb,late.cb,A,S=s",
            "A.p1.cb,A.p1,A.p2,plain.cb2,late.cb,A,B.q,B,S=s",
            "A.p1.cb,A.p1,A.p2,swapped.cb,late.cb,A,B.q,B,S=s",
        }, log);
        // The one error comes from rebinding the callback of plain.
        Assert.Equal(new[] { "已经注册消息EV旧回调将被替换" }, Lines(LogType.Error));
    }

    [Fact]
    public void A_slot_nobody_listens_to_logs_as_its_text_and_a_heard_slot_allocates_nothing()
    {
        var m = new Module("M", calls);
        var p = new Plain(m);
        m.AddProcessor("p", p);
        var answer = new object();
        p.RegistEvent("ASK", (_, arg) => arg == null ? null : answer);
        ManagerBase.mb.Add("M", m);
        var ask = new EventSlot("ASK");
        var nobody = new EventSlot("EVENT_NOBODY");

        Assert.Null(ManagerBase.DispMessage(nobody));
        Assert.Equal(new[] { "消息<EVENT_NOBODY>没有响应" }, Lines(LogType.Error));
        // The first send of the slot is made outside the measurement, so the loop below measures
        // repeated sends.
        Assert.Same(answer, ManagerBase.DispMessage(ask, answer));
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 1000; i++) ManagerBase.DispMessage(ask, answer);
        }));
        // The callback answers before the module's ProcEvent would be asked, and the unheard slot
        // reaches nobody.
        Assert.Empty(calls);
    }

    // Each way a list, a callback table or a processor table can change, made after a slot's plan
    // was kept: the next send of the slot is heard as the tables stand.
    [Theory]
    [InlineData("name replaced", "A.p1,A.p2,A")]
    [InlineData("names cleared", "A.p1,A.p2,A")]
    [InlineData("name inserted", "A.p1,A.p2,A,C.x,C,B.q,B")]
    [InlineData("processor removed", "B.q,B")]
    [InlineData("processor inserted", "A.p1,A.p2,A,B.n,B.q,B")]
    [InlineData("callbacks given", "A.p1,A.p2,A,C.x.cb,C.x,C,B.q,B")]
    public void A_kept_plan_hears_every_kind_of_change_to_the_tables(string change, string expected)
    {
        var (a, _, _, b, q) = Build();
        var c = (Module)ManagerBase.mb["C"];
        var x = (Proc)c.processorlist["x"];
        var slot = new EventSlot("EV");
        // Lets the slot keep its plan before the tables change; without this send there would be
        // nothing out of date to detect.
        ManagerBase.DispMessage(slot);
        Assert.Equal("A.p1,A.p2,A,B.q,B", string.Join(",", calls));
        calls.Clear();

        switch (change)
        {
            case "name replaced": q.eventlist[0] = "OTHER"; break;
            case "names cleared": q.eventlist.Clear(); break;
            // The name goes on the module's own list, so its processor x is asked as well, in C's
            // place between A and B.
            case "name inserted": c.eventlist.Insert(0, "EV"); break;
            // p2 was what made A listen, so p1 and A drop out with it.
            case "processor removed": a.processorlist.Remove("p2"); break;
            // The new processor lists nothing but is asked, and before q, because B listens and it
            // stands first.
            case "processor inserted": b.processorlist.Insert(0, "n", new Proc(b, "B.n", calls)); break;
            // The whole callback table is replaced instead of bound through RegistEvent, and this
            // alone must make C listen.
            case "callbacks given": x.func_list = new EventCallbacks { ["EV"] = (_, _) => { calls.Add("C.x.cb"); return null; } }; break;
        }
        ManagerBase.DispMessage(slot);

        Assert.Equal(expected, string.Join(",", calls));
    }
}
