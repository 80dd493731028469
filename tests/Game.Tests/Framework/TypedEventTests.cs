/*
 * Checks the typed Send, Arg and On members of the event classes against ManagerBase.DispMessage.
 * Answerer subscribes to the event names it is given, records what it hears and replies with a
 * fixed Answer. Managers are asked in the order the tests add them to ManagerBase.mb; a null
 * answer passes the event on, and a non-null one ends the dispatch.
 */
using Engine;
using Vossa;
using Vossa.Audio;
using Vossa.Resources;

namespace Game.Tests.Framework;

/// <summary>The catalog's typed sends are the string dispatch with the event's text: same order, same first answer.</summary>
public class TypedEventTests : FrameworkTest
{
    private sealed class Answerer : ManagerBase
    {
        public readonly List<(string ev, object? arg)> Heard = new();
        public object? Answer;

        public Answerer(params string[] events) => eventlist.AddRange(events);

        public override object? ProcEvent(string ev, object? arg)
        {
            Heard.Add((ev, arg));
            return Answer;
        }
    }

    private Answerer Add(string key, object? answer, params string[] events)
    {
        var m = new Answerer(events) { Answer = answer };
        ManagerBase.mb.Add(key, m);
        return m;
    }

    [Fact]
    public void A_typed_send_carries_the_text_and_argument_and_takes_the_first_answer_of_its_type()
    {
        var silent = Add("a", null, AudioEvents.EVENT_MUSIC_GETMUSICVOLUMN, AudioEvents.EVENT_MUSIC_SETMUSICVOLUMN);
        var first = Add("b", 0.25f, AudioEvents.EVENT_MUSIC_GETMUSICVOLUMN);
        var later = Add("c", 0.75f, AudioEvents.EVENT_MUSIC_GETMUSICVOLUMN);

        Assert.Equal(0.25f, AudioEvents.Send.EVENT_MUSIC_GETMUSICVOLUMN());
        AudioEvents.Send.EVENT_MUSIC_SETMUSICVOLUMN(0.5f);

        // A send without a parameter arrives with a null argument.
        Assert.Equal(new (string, object?)[] { ("EVENT_MUSIC_GETMUSICVOLUMN", null), ("EVENT_MUSIC_SETMUSICVOLUMN", 0.5f) }, silent.Heard);
        Assert.Single(first.Heard);
        // The 0.25 from "b" ended the dispatch, so "c" was not asked.
        Assert.Empty(later.Heard);
    }

    /// <summary>
    /// Whole numbers arrive as int, long, double or numeric text and all read as 7; other text
    /// reads as null, not as 0 or an exception.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(7L, 7)]
    [InlineData(7.0, 7)]
    [InlineData("7", 7)]
    [InlineData("seven", null)]
    [InlineData(null, null)]
    public void A_number_answer_reads_as_scripts_and_modules_give_it(object? answer, int? expected)
    {
        Add("a", answer, AudioEvents.EVENT_AUDIO_GETVIBE);

        Assert.Equal(expected, AudioEvents.Send.EVENT_AUDIO_GETVIBE());
        Assert.Equal(expected, AudioEvents.Arg.EVENT_AUDIO_SETVIBE(answer));
    }

    [Fact]
    public void An_answer_of_another_type_reads_as_none_and_an_unanswered_send_still_logs_its_text()
    {
        Add("a", "not a node", CacheEvents.EVENT_TSCONTAINER_GET);

        Assert.Null(CacheEvents.Send.EVENT_TSCONTAINER_GET("bullet"));
        Assert.Null(AudioEvents.Send.EVENT_MUSIC_GETAUDIOVOLUMN());
        // The exact match also shows that the wrongly typed answer above logged no error: only the
        // send without a listener did.
        Assert.Equal(new[] { "消息<EVENT_MUSIC_GETAUDIOVOLUMN>没有响应" }, Lines(LogType.Error));
    }

    private sealed class Proc(ManagerBase mgr) : processorbase(mgr);

    [Fact]
    public void A_typed_handler_hears_its_argument_typed_and_its_answer_ends_the_dispatch()
    {
        // Created without event names, so the handler attached through On is what connects this
        // module to the event.
        var module = new Answerer();
        var proc = new Proc(module);
        module.AddProcessor("p", proc);
        ManagerBase.mb.Add("m", module);
        // Added after "m", so it hears the event only when the typed handler gives no answer.
        var later = Add("later", 9f, CampaignServerEvents.EVENT_CAMPAIGN_GETISLANDDATA);
        var heard = new List<int?>();
        CampaignServerEvents.On.EVENT_CAMPAIGN_GETISLANDDATA(proc, uid =>
        {
            heard.Add(uid);
            return uid == 3 ? new CampaignData.Island() : null;
        });

        Assert.NotNull(CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(3));
        // The long 4 reaches the handler as int 4, which answers null, so the 9 comes from
        // "later". The raw dispatch is used here because a float would not read as an island.
        Assert.Equal(9f, ManagerBase.DispMessage(CampaignServerEvents.EVENT_CAMPAIGN_GETISLANDDATA, 4L));
        Assert.Equal(9f, ManagerBase.DispMessage(CampaignServerEvents.EVENT_CAMPAIGN_GETISLANDDATA, "x"));

        // A text that is no number is the sender's fault: logged, not heard, and the event goes on.
        Assert.Equal(new int?[] { 3, 4 }, heard);
        Assert.Contains("EVENT_CAMPAIGN_GETISLANDDATA: unexpected argument String", Lines(LogType.Error));
        Assert.Equal(2, later.Heard.Count);
    }
}
