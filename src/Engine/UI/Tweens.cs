/*
 * Builds tweens from a getter and setter over one property, then hands them to the runner of the
 * target's host. The runner steps them on later frames, so settings chained onto the returned
 * tween apply before its first step. The start value is read when the tween starts, after any
 * delay, not when the helper is called. Helpers on an object record it as the target, which stops
 * the tween once the object is gone and lets KillTweens find it by reference; KillTweens returns 0
 * for a component without a node.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Tween helpers for nodes, rect transforms, graphics and canvas groups. Each starts a tween on the
/// target's host towards an end value over a duration in seconds, with the default ease
/// (<see cref="Eases.Default"/>) unless set.
/// </summary>
public static class Tweens
{
    private static T Run<T>(EngineHost host, T tween, EngineObject target) where T : Tween
    {
        // Called as a separate statement because SetTarget returns the base Tween, while callers
        // need the concrete type back.
        tween.SetTarget(target);
        return TweenRunner.Of(host).Start(tween);
    }

    /// <summary>Any float, by getter and setter.</summary>
    public static FloatTweener To(EngineHost host, Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenRunner.Of(host).Start(new FloatTweener(getter, setter, end, duration));

    /// <summary>
    /// Like the other To overloads, this sets no target: the tween outlives whatever its setter
    /// writes to, and KillTweens misses it, unless SetTarget or SetId is called.
    /// </summary>
    public static Vector2Tweener To(EngineHost host, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        TweenRunner.Of(host).Start(new Vector2Tweener(getter, setter, end, duration));

    public static Vector3Tweener To(EngineHost host, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        TweenRunner.Of(host).Start(new Vector3Tweener(getter, setter, end, duration));

    public static ColorTweener To(EngineHost host, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        TweenRunner.Of(host).Start(new ColorTweener(getter, setter, end, duration));

    /// <summary>World position.</summary>
    public static Vector3Tweener TweenMove(this Node node, Vector3 end, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.Position, v => node.Position = v, end, duration), node);

    /// <summary>
    /// Y and Z of the end are fixed at the call, while the start is read later. From (1, 2, 3) with
    /// x = 5 the end is (5, 2, 3), and all three axes are written on each step, overriding other
    /// movement in Y and Z.
    /// </summary>
    public static Vector3Tweener TweenMoveX(this Node node, float x, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.Position, v => node.Position = v, node.Position with { X = x }, duration), node);

    public static Vector3Tweener TweenLocalMove(this Node node, Vector3 end, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.LocalPosition, v => node.LocalPosition = v, end, duration), node);

    public static Vector3Tweener TweenScale(this Node node, Vector3 end, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.LocalScale, v => node.LocalScale = v, end, duration), node);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2).
    /// </summary>
    public static Vector3Tweener TweenScale(this Node node, float end, float duration) => node.TweenScale(new Vector3(end), duration);

    /// <summary>Local Euler angles in degrees (Z, then X, then Y), moving each angle the way given.</summary>
    public static Vector3Tweener TweenLocalRotate(this Node node, Vector3 endEuler, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, endEuler, duration), node);

    /// <summary>World Euler angles in degrees.</summary>
    public static Vector3Tweener TweenRotate(this Node node, Vector3 endEuler, float duration) =>
        Run(node.Host, new Vector3Tweener(() => node.EulerAngles, v => node.EulerAngles = v, endEuler, duration), node);

    /// <summary>Shakes the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static PunchTweener PunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Run(node.Host, new PunchTweener(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, punch, duration, vibrato, elasticity), node);

    /// <summary>
    /// Adds a dying sine to the scale read at the start, then sets exactly that scale at the end.
    /// With vibrato 10, at 0.05 of the time the sine is 1 and the offset is 0.95 of the punch; at
    /// 0.15 it is -1, giving -0.85 with elasticity 1 and nothing with elasticity 0.
    /// </summary>
    public static PunchTweener PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Run(node.Host, new PunchTweener(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity), node);

    /// <summary>
    /// The resting place is the local position when the punch starts, so moves made by others
    /// meanwhile are overwritten.
    /// </summary>
    public static PunchTweener PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Run(node.Host, new PunchTweener(() => node.LocalPosition, v => node.LocalPosition = v, punch, duration, vibrato, elasticity), node);

    public static Vector2Tweener TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Run(rect.Host, new Vector2Tweener(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration), rect);

    /// <summary>The size delta; with <paramref name="snapping"/> it moves in whole units.</summary>
    public static Vector2Tweener TweenSizeDelta(this RectTransform rect, Vector2 end, float duration, bool snapping = false)
    {
        // Only the written value is rounded, not the progress: from 10 to 13, a linear quarter
        // gives 10.75 and writes 11.
        var t = new Vector2Tweener(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration) { Snapping = snapping };
        return Run(rect.Host, t, rect);
    }

    /// <summary>
    /// Moves alpha along with the three colours, so a TweenFade on the same graphic competes for
    /// alpha and the one stepped later in a frame wins. TweenFade rereads the colour on each step
    /// and so keeps changes to red, green and blue.
    /// </summary>
    public static ColorTweener TweenColor(this Graphic graphic, Color end, float duration) =>
        Run(graphic.Host, new ColorTweener(() => graphic.Color, v => graphic.Color = v, end, duration), graphic);

    /// <summary>The graphic's colour alpha.</summary>
    public static FloatTweener TweenFade(this Graphic graphic, float alpha, float duration) =>
        Run(graphic.Host, new FloatTweener(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration), graphic);

    /// <summary>
    /// The target is the group itself, so KillTweens must be called on the group, not on its node.
    /// </summary>
    public static FloatTweener TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Run(group.Host, new FloatTweener(() => group.Alpha, a => group.Alpha = a, alpha, duration), group);

    /// <summary>Kills every tween on this target.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) =>
        target switch
        {
            Node n => TweenRunner.Of(n.Host).Kill(n, complete),
            Component c when c.Node is not null => TweenRunner.Of(c.Host).Kill(c, complete),
            _ => 0,
        };
}
