using Engine;

namespace Vossa;

/// <summary>
/// The hero's screen flashes ("Prefabs/UI/BeHitted"), kept once made: a flash that has had its
/// life is hidden rather than destroyed, and the next hit shows it again, so a fight's hits stop
/// making objects once there are as many as are ever up at once. Each shown flash lives its own
/// time as the template gives it, as a new one would.
/// </summary>
public sealed class HitFlashes
{
    private readonly List<HitFlashLife> made = new();

    /// <summary>A flash under <paramref name="canvas"/>, shown and starting its life now.</summary>
    public Node Take(Node canvas)
    {
        for (var i = made.Count - 1; i >= 0; i--)
        {
            var life = made[i];
            // One that went with its canvas (a scene change) is forgotten.
            if (EngineObject.Gone(life) || EngineObject.Gone(life.Node))
            {
                made.RemoveAt(i);
                continue;
            }
            if (life.Node.ActiveSelf || !ReferenceEquals(life.Node.Parent, canvas)) continue;
            life.Restart();
            return life.Node;
        }
        var flash = HeroRes.Instantiate(processor_playerdata.HitFlash);
        flash.SetParent(canvas, false);
        made.Add(HitFlashLife.Own(flash));
        return flash;
    }

    /// <summary>Flashes made so far and still there.</summary>
    public int Made => made.Count;
}

/// <summary>Hides its flash once the template's life time has passed, in place of destroying it.</summary>
public sealed class HitFlashLife : Component
{
    private DelayDestroy? life;

    internal static HitFlashLife Own(Node flash)
    {
        var owned = flash.AddComponent<HitFlashLife>();
        // The template's own timer would destroy it; this one keeps its time and hides it instead.
        owned.life = DelayDestroy.Get(flash);
        owned.life.Enabled = false;
        owned.life.ResetTime();
        return owned;
    }

    internal void Restart()
    {
        life?.ResetTime();
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (life == null) return;
        life.m_CurTime += Framework.Scene.SceneTime.Of(this, life.m_IgnoreSceneTimeScale);
        if (life.m_CurTime >= life.LiveTime) Node.SetActive(false);
    }
}
