/*
 * Steps tweens through fixed 0.02 second frames and checks values, completion counts and clean-up.
 * Each test takes a host and a bare node from Bed, starts a tween on the node or one of its
 * components, and runs enough frames to land on a known moment. Most use a linear ease so that the
 * expected value is simple proportion. The last two tests evaluate the ease curves directly,
 * without a host.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TweenTests
{
    /// <summary>
    /// The caller owns the returned bed and has to dispose it.
    /// </summary>
    private static (UiBed Bed, Node Node) Bed()
    {
        var bed = new UiBed();
        return (bed, new Node("Target", bed.Host));
    }

    [Fact]
    public void Delay_then_duration_then_one_completion()
    {
        var (bed, node) = Bed();
        using var _ = bed;
        int done = 0;
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);
        // 25 frames use up exactly the 0.5 second delay, so nothing has moved yet. The next 25
        // reach half the duration, and the last 30 run past the end to show that completion fires
        // once and the runner lets go of the tween.
        bed.Test.Frames(25, 0.02f);
        Assert.Equal(0, node.LocalPosition.X, 4);
        bed.Test.Frames(25, 0.02f);
        Assert.Equal(10 * 0.5f, node.LocalPosition.X, 3);
        bed.Test.Frames(30, 0.02f);
        Assert.Equal(10, node.LocalPosition.X, 4);
        Assert.Equal(1, done);
        Assert.Equal(0, TweenRunner.Of(bed.Host).Count);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_complete_at_the_right_end()
    {
        var (bed, node) = Bed();
        using var _ = bed;
        var steps = 0;
        var t = node.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => steps++);
        bed.Test.Frames(25, 0.02f);
        Assert.Equal(2, node.LocalScale.X, 3);
        // 38 frames are 0.76 seconds, 0.26 into the second, backward loop: 2 - 0.26 / 0.5 = 1.48.
        // With three loops the last runs forward again, so the tween ends at 2 and not at 1.
        bed.Test.Frames(13, 0.02f);
        Assert.Equal(1.48f, node.LocalScale.X, 2);
        bed.Test.Frames(50, 0.02f);
        Assert.True(t.IsComplete);
        Assert.Equal(2, node.LocalScale.X, 4);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Paused_kept_tweens_replay_and_take_new_end_values()
    {
        var (bed, node) = Bed();
        using var _ = bed;
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100, 100);
        var t = rect.TweenSizeDelta(new Vector2(200, 100), 0.2f, snapping: true);
        // Turning auto-kill off keeps the tween usable after it completes, which the later
        // ChangeValues and Restart rely on.
        t.SetAutoKill(false).SetEase(Ease.Linear).Pause();
        bed.Test.Frames(20, 0.02f);
        Assert.Equal(new Vector2(100, 100), rect.SizeDelta);

        // The start is taken from the current 100 x 100, and the tween runs from here without a
        // call to Play. After 0.1 of 0.2 seconds it is halfway, at 125.
        t.ChangeEndValue(new Vector2(150, 150), 0.2f, snapStartValue: true);
        bed.Test.Frames(5, 0.02f);
        Assert.Equal(new Vector2(125, 125), rect.SizeDelta);
        bed.Test.Frames(10, 0.02f);
        Assert.True(t.IsComplete);
        Assert.Equal(new Vector2(150, 150), rect.SizeDelta);

        t.ChangeValues(new Vector2(10, 10), new Vector2(20, 20), 0.1f);
        bed.Test.Frames(10, 0.02f);
        Assert.Equal(new Vector2(20, 20), rect.SizeDelta);
        t.Restart();
        bed.Test.Frames(1, 0.02f);
        // One frame is 0.02 of 0.1 seconds, a fifth of the way from 10 to 20.
        Assert.Equal(new Vector2(12, 12), rect.SizeDelta);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still_and_dead_targets_stop_them()
    {
        var (bed, node) = Bed();
        using var _ = bed;
        // With scaled time stopped, only the fade that ignores the time scale may advance.
        bed.Host.Time.TimeScale = 0;
        var canvasNode = new Node("G", bed.Host);
        var group = canvasNode.AddComponent<CanvasGroup>();
        group.TweenFade(0, 0.2f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        node.TweenMoveX(5, 0.2f);
        bed.Test.Frames(20, 0.02f);
        Assert.Equal(0, group.Alpha, 4);
        Assert.Equal(0, node.Position.X, 4);

        bed.Host.Time.TimeScale = 1;
        EngineObject.Destroy(node);
        bed.Test.Frames(20, 0.02f);
        Assert.Equal(0, TweenRunner.Of(bed.Host).Count);
    }

    [Fact]
    public void Punch_swings_and_settles_back_where_it_started()
    {
        var (bed, node) = Bed();
        using var _ = bed;
        var seen = new List<float>();
        node.PunchRotation(new Vector3(0, 0, 7), 0.6f, vibrato: 4, elasticity: 1).SetEase(Ease.Linear)
            .OnUpdate(() => seen.Add(Wrap(node.LocalEulerAngles.Z)));
        bed.Test.Frames(40, 0.02f);
        Assert.InRange(seen.Max(), 3, 7.01f);
        Assert.InRange(seen.Min(), -7.01f, -1);
        Assert.Equal(0, Wrap(node.LocalEulerAngles.Z), 3);
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so a backward swing reported as 353 counts as -7 and
    /// the range checks see both directions.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);
        // The ends are compared without tolerance, so a curve that only comes close to 0 or 1
        // fails.
        Assert.Equal(0, Eases.Evaluate(ease, 0));
        Assert.Equal(1, Eases.Evaluate(ease, 1));
    }

    [Fact]
    public void Out_elastic_overshoots_and_settles()
    {
        // Samples 0.01 to 0.99, leaving out the ends, which are exact whatever the curve does
        // between them.
        var samples = Enumerable.Range(1, 99).Select(i => Eases.Evaluate(Ease.OutElastic, i / 100f)).ToList();
        Assert.True(samples.Max() > 1);
        Assert.Equal(1, samples[^1], 2);
    }
}
