namespace Vossa.Skill;

/// <summary>
/// The damage formula of the current game, reached straight from the hit path: a hit asks it
/// hundreds of times a frame, and "EVENT_DAMAGE_GET" would look its answerer up by name each time.
/// Empty where no module "skill" runs (an editor's bare scene); the hit then asks by the event.
/// </summary>
public sealed class DamageDesk
{
    public Func<hurt_param, damage_data?>? Settle;

    /// <summary>The record for one hit: from the formula when it is here, else by the event.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static damage_data? Ask(hurt_param request) => Ask(GameContext.Current, request);

    /// <summary>The record for one hit in <paramref name="context"/>'s game (the one whose frame this is).</summary>
    internal static damage_data? Ask(GameContext context, hurt_param request) =>
        context.Get<DamageDesk>().Settle is { } settle ? settle(request) : SkillRuntimeEvents.Send.EVENT_DAMAGE_GET(request);
}
