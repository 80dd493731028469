/*
 * Drives the camp guide and the camp's lying drops directly through their managers over small
 * tables. The guide tests set the current step and its finished flag, then ask for or start the
 * next step and read back where the guide stands. The drop tests roll drops from hand-written
 * rows, pick them up, and move the clock past the advert's waiting time and the change of date.
 */
using Game.Tests.Data;
using Vossa.Data;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp guide's steps and badges, and the drops lying in the camp with their adverts.</summary>
public sealed class CampGuideAndDropTests : CampBed
{
    private CampGuidMgr Guide => Sys.GetCampGuidMgr();

    [Fact]
    public void The_guide_moves_one_step_at_a_time_and_leaves_step_five_only_with_the_boy_allowed()
    {
        // Step -1 stands for the time before the guide and counts as finished, while step 0 does
        // not until StepGuidEnd marks it.
        Assert.True(Guide.GetStepFinished(-1));
        Assert.False(Guide.GetStepFinished(0));
        Assert.Equal(0, Guide.GetCurGuidStep());
        Assert.Equal(0, Guide.GetCurGuidStep());   // unfinished: stays
        Guide.StepGuidEnd();
        Assert.True(Guide.GetStepFinished(0));

        GuideDone(5);
        Npc.SetShowBoyNpc(false);
        // -1 here means that no step can run now. Step 5 is finished, but step 6 stays closed
        // until the boy may be shown.
        Assert.Equal(-1, Guide.GetCurGuidStep());
        Npc.SetShowBoyNpc(true);
        Assert.Equal(6, Guide.GetCurGuidStep());
        GuideDone(7);
        Assert.Equal(-1, Guide.GetCurGuidStep());  // past the last row
    }

    [Fact]
    public void Starting_a_step_takes_the_last_later_row_whose_condition_passes()
    {
        GuideDone(2);
        Guide.StartCurGuidStep();
        // From finished step 2 the guide lands on step 7, passing over the rows between, and the
        // new step begins unfinished.
        Assert.Equal((7, false), (Guide.GetData()!.curStep, Guide.GetData()!.curStepFinished));
    }

    [Fact]
    public void Finished_steps_grant_their_missing_badges_only()
    {
        Datas.CampStepConfig = DataFixtures.Table<CampStep>(
            "{\"_Id\": 0, \"_Condition\": [11, 7001, 0], \"_BrageId\": 7005}, {\"_Id\": 1, \"_Condition\": [11, 7001, 0], \"_BrageId\": 7001}, {\"_Id\": 2, \"_Condition\": [11, 7001, 0], \"_BrageId\": 7007}");
        // Step 2 is current but unfinished, so only steps 0 and 1 count. Badge 7005 is granted,
        // 7001 is already owned and stays at three, and 7007 is not due yet. The repeated
        // AfterInit must add nothing.
        Guide.GetData()!.curStep = 2;
        Guide.GetData()!.curStepFinished = false;
        Grant(Gold, 3);
        Guide.AfterInit();
        Guide.AfterInit();
        Assert.Equal((1d, 3d, 0d), (Owned(Mdt), Owned(Gold), Owned(Heart)));
    }

    private CampResDropMgr Drops => Sys.GetCampResDropMgr();

    [Fact]
    public void Drops_rolled_at_a_point_lie_until_that_very_drop_is_picked()
    {
        var row = DataFixtures.Table<CampResDrop_params>("{\"_Level\": 1, \"_FallGroup\": [501, 5000, 502, 5001]}").items[0];
        Sys.GetCampNpcBehaviorMgr().DropRes(row, 3, 7);
        var lying = Drops.GetCampRes();
        Assert.Equal(3, Drops.GetCurDropResCount());
        Assert.All(lying, d => Assert.Equal(7, d.dropPoint));
        var first = lying[0];
        // A drop is identified by the object itself, so picking the same one again fails although
        // two others from the same roll still lie there.
        Assert.True(Drops.PickDropRes(first, true));
        Assert.False(Drops.PickDropRes(first, true));
        Assert.Equal(2, Drops.GetCurDropResCount());
        var empty = DataFixtures.Table<CampResDrop_params>("{\"_Level\": 1, \"_FallGroup\": [501, 0]}").items[0];
        // The only group has zero behind it, so nothing can be drawn and null comes back instead
        // of a drop.
        Assert.Null(Drops.AddCampRes(empty, 1, false));
    }

    [Fact]
    public void Drop_adverts_wait_six_minutes_and_their_count_resets_on_a_new_date_at_any_hour()
    {
        Drops.AfterInit(Npc);
        // Completing an advert both starts the wait and counts one view.
        Drops.CampResAdComplet();
        Clock.Advance(5 * 60);
        Assert.False(Drops.GetHasDropResAd());
        // Five minutes and 60.001 seconds put the clock just past the six-minute mark, so rounding
        // cannot leave it short.
        Clock.Advance(60.001);
        Assert.True(Drops.GetHasDropResAd());
        Drops.AfterInit(Npc);
        Assert.Equal(1, Drops.GetCampAdDropResWatchTimes());
        At(11, 1);
        Drops.AfterInit(Npc);
        Assert.Equal(0, Drops.GetCampAdDropResWatchTimes());
    }
}
