namespace Vossa.Actors.AI;

/// <summary>
/// An actor's skills as the actor itself drives them: stepped in its update and stopped when it goes,
/// besides everything the AI asks of them.
/// </summary>
public interface IActorSkillPart : IFightSkills
{
    void Update(float elapsed);
}

/// <summary>
/// Makes an actor's skill part. The skills sit above the actors and are made from the actor, so the
/// skill side offers its maker when the game assembly loads; the binding is one for every game.
/// </summary>
public static class ActorSkillParts
{
    private static Func<ActorBase, IActorSkillPart>? maker;

    public static void Offer(Func<ActorBase, IActorSkillPart> make) => maker = make;

    public static IActorSkillPart Make(ActorBase actor) =>
        (maker ?? throw new InvalidOperationException("No skill part maker was offered for " + actor.GetType().Name + ": the skills' module initializer has not run")).Invoke(actor);
}
