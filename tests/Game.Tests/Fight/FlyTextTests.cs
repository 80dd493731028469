/*
 * Exercises the floating-text processor from two sides: the static choice that turns a hit's flags
 * into a text index, a block mark and a recycle flag, and the pool behind Get and the recycle
 * event. The constructor puts the processor's module in the shared manager table and registers the
 * processor, so each test starts with its handlers bound. Tests take texts with Get and hand them
 * back through AnswerOf. Router joins the table only where a text recycles itself while Get is
 * still running.
 */
using Engine;
using Game.Tests.Ui;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Fight;

/// <summary>Floating texts: which text a hit shows, and the pool that hands each text to one requester.</summary>
public sealed class FlyTextTests : UiBed
{
    private readonly processor_flytext proc = new(new UIModule());

    // The processor hears its events through the handlers it binds when its module registers it; its
    // module joins the game's table, as the roster's would.
    public FlyTextTests()
    {
        ManagerBase.mb.Add("flytext", proc.mgr);
        proc.Register();
    }

    /// <summary>
    /// Builds a new record on each call; a flag counts by its entry of 1 in type_dic, and the
    /// damage keeps the sign it was given.
    /// </summary>
    private static damage_data Hit(int damage, params damage_type[] flags)
    {
        var d = new damage_data { damage = damage, target_id = 99 };
        foreach (var f in flags) d.type_dic[f] = 1;
        return d;
    }

    /// <summary>
    /// Columns are the flags, the text index, the block mark and the recycle flag, with -1 for no
    /// main text. The rows fix which flag wins: Treat over Critical, Miss over Block, Resist over
    /// Common. Resist alone asks for a recycle; a hit with no flags shows nothing either, yet keeps
    /// its text.
    /// </summary>
    public static TheoryData<damage_type[], int, bool, bool> Choices => new()
    {
        { new[] { damage_type.Common }, FlyText.Normal, false, false },
        { new[] { damage_type.Common, damage_type.Critical }, FlyText.Critical, false, false },
        { new[] { damage_type.Treat, damage_type.Critical }, FlyText.Heal, false, false },   // a critical heal is a heal
        { new[] { damage_type.Miss, damage_type.Block }, FlyText.Miss, false, false },       // a miss ignores the block
        { new[] { damage_type.Common, damage_type.Block }, FlyText.Normal, true, false },
        { new[] { damage_type.Block }, -1, true, false },                                   // only the mark
        { new[] { damage_type.Resist, damage_type.Common }, -1, false, true },
        { System.Array.Empty<damage_type>(), -1, false, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_hit_chooses_its_text(damage_type[] flags, int text, bool block, bool recycle) =>
        Assert.Equal((text, block, recycle), FlyText.Choose(Hit(1, flags)));

    [Fact]
    public void A_text_shows_the_amount_without_sign_and_only_the_chosen_texts()
    {
        var fly = proc.Get(Hit(-35, damage_type.Common, damage_type.Block))!;
        Assert.False(fly.Node.ActiveSelf);     // the requester shows it
        Assert.Equal("35", fly.text_list[FlyText.Normal].Value);
        Assert.Equal(new[] { true, false, false, false, true }, fly.text_list.Select(t => t.Node.ActiveSelf));
        // The same text is filled again, so the number and block mark lit by the first hit must go
        // dark; only the fourth entry stays on.
        fly.Init(Hit(5, damage_type.Miss));
        Assert.Equal("MISS", fly.text_list[FlyText.Miss].Value);
        Assert.Equal(new[] { false, false, false, true, false }, fly.text_list.Select(t => t.Node.ActiveSelf));
    }

    [Fact]
    public void A_text_keeps_its_hit_when_the_damage_record_is_filled_again()
    {
        var record = Hit(35, damage_type.Common);
        var fly = proc.Get(record)!;
        record.damage = 7;
        record.type_dic[damage_type.Miss] = 1;
        // Draws again from the text's own data; were that still the caller's record, the text
        // would now show 7 or MISS.
        fly.SetText();
        Assert.Equal((35, false), (fly.data!.damage, fly.data.Is(damage_type.Miss)));
        Assert.Equal("35", fly.text_list[FlyText.Normal].Value);
    }

    [Fact]
    public void Returned_texts_come_back_last_in_first_out_and_are_pooled_once()
    {
        var a = proc.Get(Hit(1, damage_type.Common))!;
        var b = proc.Get(Hit(2, damage_type.Common))!;
        Assert.NotSame(a, b);
        proc.AnswerOf(UIEvents.EVENT_FLYTEXT_RECYCLE, a);
        proc.AnswerOf(UIEvents.EVENT_FLYTEXT_RECYCLE, b);
        proc.AnswerOf(UIEvents.EVENT_FLYTEXT_RECYCLE, b);   // a second return is refused
        // Three returns leave two entries. Were b stacked twice, two later requesters would hold
        // the same text.
        Assert.Equal(2, proc.fly_text_cache[FlyTextType.Common].Count);
        Assert.Same(b, proc.Get(Hit(3, damage_type.Common)));
        Assert.Same(a, proc.Get(Hit(4, damage_type.Common)));
        // Both pooled texts are out again, so this request has to get another one.
        Assert.NotSame(a, proc.Get(Hit(5, damage_type.Common)));
    }

    [Fact]
    public void A_resisted_hit_hands_out_nothing_and_its_text_goes_to_one_later_requester_only()
    {
        // The module routes the recycle the text sends during its own choice back to this processor.
        ManagerBase.mb["flytext-test"] = new Router(proc);
        try
        {
            Assert.Null(proc.Get(Hit(9, damage_type.Resist)));
            // The text went back while Get was running, and exactly once; a second entry would
            // make first and second below the same object.
            var pooled = Assert.Single(proc.fly_text_cache[FlyTextType.Common]);
            var first = proc.Get(Hit(1, damage_type.Common));
            var second = proc.Get(Hit(2, damage_type.Common));
            Assert.Same(pooled, first);
            Assert.NotSame(first, second);
        }
        finally
        {
            // The table outlives this test, so the router must leave it even when an assertion
            // fails.
            ManagerBase.mb.Remove("flytext-test");
        }
    }

    private sealed class Router : ManagerBase
    {
        private readonly processor_flytext p;

        public Router(processor_flytext p)
        {
            this.p = p;
            eventlist.Add(UIEvents.EVENT_FLYTEXT_RECYCLE);
        }

        public override object? ProcEvent(string ev, object? arg) => p.AnswerOf(ev, arg);
    }

    [Fact]
    public void Both_floating_text_templates_load_with_their_five_texts()
    {
        foreach (var path in new[] { processor_flytext.TextPath, processor_flytext.SelfTextPath })
        {
            var fly = Ui.Resources.LoadTemplate(path)!.Instantiate().GetComponent<FlyText>()!;
            Assert.Equal(5, fly.text_list.Count);
        }
        // A template that loads with five texts but logs an error on the way still fails here.
        Assert.Empty(Lines(LogType.Error));
    }
}
