namespace Vossa;

/// <summary>The moment between the role login and the main game: it finishes on its first tick.</summary>
public class EnterGameStatus : BaseGameState
{
    public override void OnEnter() => AppFlyerEvents.Send.EVENT_AFENTER_GAME();

    public override void Update(float dt)
    {
        base.Update(dt);
        SetFinished(true);
    }
}
