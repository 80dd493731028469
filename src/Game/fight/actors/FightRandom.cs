using Engine;

namespace Vossa.Actors;

/// <summary>A source of uniform integers; the fight's dice, replaceable so a test can script each roll.</summary>
public interface IRollSource
{
    /// <summary>An int in [min, max).</summary>
    int Range(int min, int max);
}

/// <summary>
/// The dice of the fighting code. They come from the engine's seeded random service (the host's
/// shared one when it has one), so one seed replays one fight.
/// </summary>
public sealed class FightRandom
{
    private IRollSource? source;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static FightRandom Current => GameContext.Current.Get<FightRandom>();

    public IRollSource Source
    {
        get => source ??= new Seeded(Shared());
        set => source = value;
    }

    /// <summary>Uses this seeded service from now on.</summary>
    public void Use(RandomService random) => source = new Seeded(random);

    /// <summary>A roll with chance <paramref name="chance"/>: an integer of [0, 10000) below floor(chance × 10000).</summary>
    public bool Roll(float chance) => Source.Range(0, 10000) < MathF.Floor(chance * 10000f);

    /// <summary>A uniform draw of [0, 1], both ends included, in steps of 1/10000.</summary>
    public float Unit() => Source.Range(0, 10001) / 10000f;

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static RandomService Shared()
    {
        var host = GameContext.Current.Host;
        return host.Services.TryGet(out RandomService shared)
            ? shared
            : new RandomService((int)host.Time.UtcNow.ToUnixTimeMilliseconds());
    }

    private sealed class Seeded(RandomService random) : IRollSource
    {
        public int Range(int min, int max) => random.Range(min, max);
    }
}
