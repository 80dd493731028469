/*
 * Checks that the records ELKLogMgr builds take their pass id and entry count from the pass
 * manager at the moment of the call. Pass changes, entries and records all run inside game.In, and
 * the results are handed out as a tuple to be compared afterwards.
 */
using Engine;
using Vossa.DataMgr;
using Vossa.Util;

namespace Game.Tests.Services;

public sealed class StatisticsTests : Framework.FrameworkTest
{
    private readonly CloudGame game;

    public StatisticsTests() => game = new CloudGame(null);

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Level_records_carry_the_current_pass_and_its_entries_even_after_the_win_moved_on()
    {
        var passes = game.Managers.GetPassMgr();
        var (pass, won, item) = game.In(() =>
        {
            passes.SetCurPassId(100103);
            passes.EnterPass();
            passes.EnterPass();
            // The two EnterPass calls give times 2, while the arguments 1 and 30 come back as
            // reviveTimes and duration.
            var first = JsonValue.Parse(ELKLogMgr.GetInstance().SendELKLog4Pass(ELKLogMgr.PASS_SUCCESS, 1, 30));
            // The win resets the entries of the new current pass; the record keeps those of the one won.
            passes.SetCurPassId(100104);
            var second = JsonValue.Parse(ELKLogMgr.GetInstance().SendELKLog4Pass(ELKLogMgr.PASS_SUCCESS, 0, 12));
            var change = new ELKLog4Item(30);
            ELKLogMgr.GetInstance().MakeELKLog4Destroy(change);
            return (first, second, change);
        });
        Assert.Equal((100103, 2, 1, 30, 10), (pass["passId"].GetInt(), pass["times"].GetInt(), pass["reviveTimes"].GetInt(), pass["duration"].GetInt(), pass["behaviorType"].GetInt()));
        Assert.StartsWith("device-", pass["hardId"].GetString());
        // The pass id follows the switch to 100104, but times is still the 2 entries of pass
        // 100103, as 100104 was not entered.
        Assert.Equal((100104, 2), (won["passId"].GetInt(), won["times"].GetInt()));
        // The item record is filled in place and takes the pass current at that time.
        Assert.Equal(100104, item.passId);
    }
}
