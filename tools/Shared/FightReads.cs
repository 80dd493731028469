using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

/// <summary>
/// What a player must be able to see of a fight in the window, asked of the live scene: rounds in
/// flight, effects playing, and HP bars no wider than about twice the monster they stand over.
/// </summary>
internal static class FightReads
{
    private static readonly List<BaseBullet> bullets = new();
    private static readonly List<ParticleSystem> effects = new();
    // Where pools park what they keep.
    private static readonly Vector3 Parked = new(1000f, 0f, 0f);

    /// <summary>Rounds flying in the fight and drawn in a camera's view (not those parked in their pool).</summary>
    public static int BulletsInFlight(EngineHost host)
    {
        bullets.Clear();
        host.Scenes.FindComponents(bullets);
        var n = 0;
        foreach (var b in bullets)
            if (b.Node.ActiveInHierarchy && Vector3.Distance(b.Node.Position, Parked) > 50f && b.Node.GetComponentInChildren<MeshRenderer>() is { IsVisible: true }) n++;
        return n;
    }

    /// <summary>Effects showing now (muzzle flashes, hit sparks, death bursts and the like): particles in the air.</summary>
    public static int EffectsPlaying(EngineHost host)
    {
        effects.Clear();
        host.Scenes.FindComponents(effects);
        var n = 0;
        foreach (var e in effects)
            if (e.ParticleCount > 0 && e.Node.ActiveInHierarchy && Vector3.Distance(e.Node.Position, Parked) > 50f) n++;
        return n;
    }

    /// <summary>
    /// The widest HP bar over a monster on screen, as a multiple of its monster's width on screen
    /// (0 without bars); a bar at its least width over a far monster is not counted against it.
    /// </summary>
    public static float WidestBar(FightUI hud)
    {
        var widest = 0f;
        if (hud.m_AttrUiMgr is not { } mgr || Camera.Main is not { } cam) return 0f;
        foreach (var ui in mgr.m_AttrUi.Values)
        {
            if (ui is not BossHP bar || !bar.Node.ActiveInHierarchy || bar.m_FollwNode is not { } head || EngineObject.Gone(head)) continue;
            if (bar.m_ParentRectTsf is not { } canvas || bar.ActorWidth <= 0f) continue;
            var at = head.Position;
            var body = Vector2.Distance(UiTools.WorldToRectPos(at, canvas), UiTools.WorldToRectPos(at + cam.Node.Right * bar.ActorWidth, canvas));
            var width = RectTransform.Of(bar.Node).SizeDelta.X * bar.Node.LocalScale.X;
            if (body <= 0f || width <= BossHP.MinWidth + 0.5f) continue;
            widest = MathF.Max(widest, width / body);
        }
        return widest;
    }
}
