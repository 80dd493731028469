/*
 * Checks the camp's scene components one by one on small hand-built node trees, without booting
 * the game. Each test builds its nodes with N, attaches the component under test, and drives it
 * with frames of chosen length so that the expected positions, volumes and clip ends can be worked
 * out by hand. Several components read their surroundings when their node becomes active, so those
 * tests keep the node inactive until references, children and saved state are in place. The level
 * tests compare against the level the camp manager calculates, not a fixed number.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Camp;

/// <summary>The close-up glide, the cinema's clips and the camp's level dressing over the small camp tables.</summary>
public sealed class CampDressingTests : CampBed
{
    /// <summary>
    /// Walks the path and creates only the nodes that are missing. With a parent given,
    /// "FightNode/Collider1" makes two nodes and "FightNode/Collider2" then reuses FightNode and
    /// adds one. Without a parent the first name always becomes a new root, even if one of that
    /// name exists.
    /// </summary>
    private Node N(string path, Node? under = null)
    {
        Node? at = under;
        foreach (var name in path.Split('/'))
        {
            var next = at?.Find(name);
            if (next == null)
            {
                next = new Node(name, Host);
                if (at != null) next.SetParent(at, false);
            }
            at = next;
        }
        return at!;
    }

    [Fact]
    public void A_glide_runs_linearly_from_the_places_recorded_at_creation_with_one_callback_and_back_the_same_way()
    {
        var camera = N("camera");
        camera.Position = new Vector3(0, 0, -10);
        var point = N("cinema");
        point.Position = new Vector3(30, 0, -10);
        // The node stays inactive until the camera is assigned, so the component is not activated
        // without it.
        point.SetActive(false);
        var act = point.AddComponent<NormalEyeAct>();
        act.CameraTsf = camera;
        point.SetActive(true);
        act.Record();
        camera.Position = new Vector3(99, 99, 99);   // where the camera stands later does not count
        var ends = 0;

        act.StartAct(1, () => ends++);
        // Ten frames of 0.1 s cover one second and move the camera 10 of the 30 units, so the
        // whole glide lasts three seconds.
        for (var i = 0; i < 10; i++) Host.RunFrame(0.1f);
        Assert.Equal(10f, camera.Position.X, 3);
        // The total is now 3.5 s, past the end. The camera must rest exactly on the target, the
        // callback must have run once, and m_Symbol must be back at 0.
        for (var i = 0; i < 25; i++) Host.RunFrame(0.1f);
        Assert.Equal((new Vector3(30, 0, -10), 1, 0), (camera.Position, ends, act.m_Symbol));

        act.StartAct(-1, () => ends++);
        // One frame longer than the whole glide must still land on the start point and not
        // overshoot it.
        Host.RunFrame(5f);
        Assert.Equal((new Vector3(0, 0, -10), 2), (camera.Position, ends));
    }

    [Fact]
    public void The_cinema_close_up_raises_the_sound_on_the_way_in_and_lowers_it_on_the_way_out()
    {
        var screen = N("screen");
        var cinema = screen.AddComponent<CampVidioTools>();
        cinema.MAudioSource = screen.AddComponent<AudioSource>();
        var act = N("cinema").AddComponent<MovieEyeAct>();
        act.MCampVidioTools = cinema;
        // The callback is optional. Volume follows the three-second glide: 1.5 s gives 0.05, half
        // of the full 0.1, and the same time again gives the rest.
        act.StartAct(1, null);
        Host.RunFrame(1.5f);
        Assert.Equal(0.05f, cinema.MAudioSource.Volume, 3);
        Host.RunFrame(1.5f);
        Assert.Equal(0.1f, cinema.MAudioSource.Volume, 3);
        act.StartAct(-1, null);
        Host.RunFrame(3f);
        Assert.Equal(0f, cinema.MAudioSource.Volume, 3);
    }

    [Fact]
    public void With_one_clip_the_cinema_plays_it_again_at_its_end_and_a_missing_clip_is_named_once()
    {
        var screen = N("screen");
        var cinema = screen.AddComponent<CampVidioTools>();
        cinema.m_Clip.Add("Movie/none.mp4");
        var starts = 0;
        cinema.m_VideoPlayer!.LoopPointReached += _ => starts++;
        cinema.StartMovie();
        // Thirty frames pass with the missing clip as the only entry, and the error must appear
        // once, not once a frame.
        for (var i = 0; i < 30; i++) Host.RunFrame(0.02f);
        Assert.Single(Errors(), e => e.Contains("Movie/none.mp4"));

        // A clip in memory: its end starts the screen again, which plays the same clip.
        var clip = new Engine.Video.VideoClip { Name = "one", FrameRate = 10, Frames = ["a", "b"] };
        cinema.m_VideoPlayer.Play(clip);
        var restarted = false;
        // Two pictures at 10 a second last 0.2 s and the loop covers 0.3 s, so the end is reached
        // once and a second end at 0.4 s stays out of range.
        for (var i = 0; i < 15; i++)
        {
            Host.RunFrame(0.02f);
            // The restart is sampled after every frame and remembered, because the start flag need
            // not still be set when the loop ends.
            restarted |= starts == 1 && cinema.m_StartState;
        }
        Assert.Equal(1, starts);
        Assert.True(restarted);
        Assert.Single(Errors(), e => e.Contains("Movie/none.mp4"));
    }

    [Theory]
    [InlineData(50, false, true)]
    [InlineData(51, true, false)]
    public void The_random_decoration_shows_the_second_effect_below_51(int draw, bool first, bool second)
    {
        var effect = N("fx").AddComponent<RandomCampShowEffect>();
        effect.FirstEffect = N("first");
        effect.SecondEffect = N("second");
        // The draw is passed in, so the limit can be tested from both sides: 50 shows the second
        // effect, 51 the first.
        effect.Show(draw);
        Assert.Equal((first, second), (effect.FirstEffect.ActiveSelf, effect.SecondEffect.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void The_defence_building_shows_its_level_and_its_ruined_or_intact_model(int state, bool ruined, bool intact)
    {
        Sys.GetCampNpcBehaviorMgr().GetData()!.CampBuildState = state;
        var top = N("top");
        // The colliders hang under top beside the building's branch, not under the building, so
        // the component has to reach them through its ancestors.
        var building = N("a/b/building", top);
        foreach (var n in new[] { "Lv1", "Lv2", "Lv3", "jianzhu_fuxu", "jianzhu_wanzheng" }) N(n, building);
        foreach (var n in new[] { "Collider1", "Collider2", "Collider3" }) N("FightNode/" + n, top);
        // Kept inactive while the component is added, so its activation happens below with the
        // models, colliders and build state already there.
        building.SetActive(false);
        building.AddComponent<CampFightTools>();
        var level = Npc.CalCampLevel();

        building.SetActive(true);

        Assert.Equal((ruined, intact), (building.Find("jianzhu_fuxu")!.ActiveSelf, building.Find("jianzhu_wanzheng")!.ActiveSelf));
        // Exactly the model and the collider numbered like the camp level may be active; the other
        // numbers must be switched off, not merely left alone.
        for (var n = 1; n <= 3; n++)
        {
            Assert.Equal(n == level, building.Find("Lv" + n)!.ActiveSelf);
            Assert.Equal(n == level, top.Find("FightNode/Collider" + n)!.ActiveSelf);
        }
    }

    [Fact]
    public void A_part_of_another_camp_level_is_hidden()
    {
        var level = Npc.CalCampLevel();
        var here = N("here").AddComponent<CampBuildStateTools>();
        here.CheckLv = level;
        var other = N("other").AddComponent<CampBuildStateTools>();
        other.CheckLv = level + 1;
        // The nodes are active from the start and CheckLv is set after the component is added, so
        // it takes a frame for the comparison to hide the other part.
        Host.RunFrame(0.02f);
        Assert.Equal((true, false), (here.Node.ActiveSelf, other.Node.ActiveSelf));
    }
}
