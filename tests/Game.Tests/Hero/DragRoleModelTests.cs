/*
 * Drives a DragRoleModel by calling Press, Drag and Step with chosen times, so the results do not
 * depend on running frames. The constructor gives it a separate node to turn. The long test
 * follows mState from Spinning through SwingingBack to Resting, with each phase starting from the
 * values the one before left.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hero;

/// <summary>The shown model's spin: drag acceleration bounds, friction after release and the eased swing back.</summary>
public sealed class DragRoleModelTests : FrameworkTest
{
    private readonly DragRoleModel drag;
    private readonly Node model;

    public DragRoleModelTests()
    {
        drag = new Node("drag", Host).AddComponent<DragRoleModel>();
        model = new Node("model", Host);
        drag.m_MainNode = model;
    }

    /// <summary>
    /// The last row works out as (0.0025 + 0.006) × 10000 / 0.1 = 850, which maps onto the range
    /// 180 to 7200 as 180 + 7020 × 850 / 7200 = 1008.75. The sign follows the drag.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 7200f)] // raw (0.25 + 0.06) × 10000 / 0.1 = 31000, clamped
    [InlineData(-0.5f, 0.1f, -7200f)]
    [InlineData(0.000001f, 1f, 180f)] // a tiny drag still turns at the friction's strength
    [InlineData(-0.000001f, 1f, -180f)]
    [InlineData(0.05f, 0.1f, 180f + 7020f * (0.0025f + 0.006f) * 10000f / 0.1f / 7200f)]
    public void A_drag_from_rest_sets_an_acceleration_between_friction_and_the_maximum(float d, float elapsed, float expected)
    {
        drag.Press(2f);
        drag.Drag(d, 2f + elapsed);
        Assert.Equal(expected, drag.mAcc, 1);
        Assert.Equal(2f + elapsed, drag.mPrevDrag);
    }

    /// <summary>
    /// The elapsed time is 0 here, and dividing by it would give an infinite acceleration.
    /// </summary>
    [Fact]
    public void A_drag_in_the_same_frame_as_the_press_adds_nothing()
    {
        drag.Press(3f);
        drag.Drag(0.5f, 3f);
        Assert.Equal(0f, drag.mAcc);
        Assert.True(float.IsFinite(drag.mAcc));
        Assert.Equal(DragRoleModel.Pressed, drag.mState);
    }

    [Fact]
    public void After_release_it_slows_under_friction_stops_and_swings_back_to_facing_the_viewer()
    {
        drag.Press(0f);
        drag.Drag(0.5f, 0.1f);
        drag.mState = DragRoleModel.Spinning;
        const float dt = 1f / 60f;

        drag.Step(dt);
        // From rest the first step applies no friction: 7200 / 60 = 120. The second adds (1440 -
        // 223.2) / 60, giving about 140.3.
        Assert.Equal(dt * 7200f, drag.speed, 2);
        var before = drag.speed;
        drag.Step(dt);
        // The acceleration decays to a fifth each frame; friction is 180 + 0.003 × v².
        Assert.Equal(before + dt * (7200f * 0.2f - (0.003f * before * before + 180f)), drag.speed, 2);

        // The cap turns a spin that fails to stop into a failed assertion instead of a hang.
        int frames = 0;
        while (drag.mState == DragRoleModel.Spinning && frames++ < 10000) drag.Step(dt);
        Assert.Equal(DragRoleModel.SwingingBack, drag.mState);
        Assert.Equal(0f, drag.speed);
        var angle = DragRoleModel.AngleDegrees(Quaternion.Identity, drag.mDragEndRot);
        Assert.True(angle > 1f);
        // The swing back lasts longer for a larger angle: 90 degrees would take 1.3 s.
        Assert.Equal(angle / 90f + 0.3f, drag.mDragEndDur, 4);

        // Half way through, the ease is at one half: half the angle is left.
        var half = (int)MathF.Round(drag.mDragEndDur / 2f / dt);
        // The step is sized so that these steps add up to exactly half the duration, whatever the
        // rounding of their number.
        for (int i = 0; i < half; i++) drag.Step(drag.mDragEndDur / 2f / half);
        Assert.Equal(angle / 2f, DragRoleModel.AngleDegrees(Quaternion.Identity, model.LocalRotation), 0);
        // One step more than the second half needs, so that float error cannot leave the swing
        // just short of its end.
        for (int i = 0; i < half + 1; i++) drag.Step(drag.mDragEndDur / 2f / half);
        Assert.Equal(DragRoleModel.Resting, drag.mState);
        Assert.Equal(0f, DragRoleModel.AngleDegrees(Quaternion.Identity, model.LocalRotation), 2);
    }
}
