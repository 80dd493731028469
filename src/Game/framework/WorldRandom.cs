using Engine;

namespace Vossa.Framework;

/// <summary>The seeded random service of the host the battle world's effects draw from, so one seed replays one fight.</summary>
internal static class WorldRandom
{
    public static RandomService Of(EngineHost host)
    {
        if (host.Services.TryGet(out RandomService shared)) return shared;
        var made = new RandomService((int)host.Time.UtcNow.ToUnixTimeMilliseconds());
        host.Services.Set(made);
        return made;
    }
}
