/*
 * Checks which artifact powers window_chooseshenqi offers and how its form behaves over a running
 * game. Two tests call Candidates directly with a scripted Dice, once without a list and once with
 * one; the third sends a server event and follows the form from opening to pick. Each boots its
 * own game and waits for the SoulPower table, from which the ids come.
 */
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Actors;

namespace Game.Tests.Fight;

/// <summary>The artifact power choice over a fight on the shipped content, whose table has two powers offered at random.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class ArtifactChoiceTests : FrameworkTest
{
    /// <summary>
    /// Hands each roll to a delegate, so a test can fix the draw or fail on an unexpected one.
    /// </summary>
    private sealed class Dice(Func<int, int, int> roll) : IRollSource
    {
        public int Range(int min, int max) => roll(min, max);
    }

    private static BootedGame Boot()
    {
        var game = new BootedGame();
        game.RunUntil(() => global::Config.SoulPower.m_dicValues.Count > 0);
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_random_draw_offers_every_power_and_never_reaches_past_a_small_pool(int fromTop)
    {
        using var game = Boot();
        // The upper bound is exclusive: for Range(0, 2) the roll is 1 with fromTop 0 and 0 with
        // fromTop 1. Range(0, 1) with fromTop 1 would give -1, so the roll is held at min.
        var drawn = window_chooseshenqi.Candidates(null, new Dice((min, max) => Math.Max(min, max - 1 - fromTop)));
        Assert.Equal([40001, 40002], drawn.Select(r => r.id).Order());
    }

    [Fact]
    public void A_listed_offer_keeps_its_order_and_leaves_out_ids_without_a_row()
    {
        using var game = Boot();
        var list = JsonValue.Parse("[40002, 99999, 40001]");
        // The dice throw, so any roll made for a listed offer fails the test.
        var drawn = window_chooseshenqi.Candidates(list, new Dice((_, _) => throw new InvalidOperationException("no draw for a list")));
        Assert.Equal([40002, 40001], drawn.Select(r => r.id));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("no item 99999"));
    }

    [Fact]
    public void The_servers_offer_of_five_shows_three_stops_the_fight_and_a_pick_closes_it()
    {
        using var game = Boot();
        // Five ids arrive but the form has three slots. While it is open the time scale reads 0,
        // and the pick brings it back to 1.
        ArtifactServerEvents.Send.EVENT_SHENQI_ONDATACHANGE(JsonValue.Parse("{\"op\":\"notify_new_skills\",\"new_skills\":[40001,40002,40001,40002,40001]}"));
        var form = ((processor_shenqi)ManagerBase.mb["ShenQiModule"].GetProcessorbase("shenqi")!).Choose!;
        Assert.True(form.Node.ActiveSelf);
        Assert.Equal([true, true, true], form.itemlist.Select(s => s.ActiveSelf));
        Assert.Equal(0f, ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE));
        form.itemlist[1].GetComponent<Button>()!.Press();
        Assert.False(form.Node.ActiveSelf);
        Assert.Equal(1f, ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE));
    }
}
