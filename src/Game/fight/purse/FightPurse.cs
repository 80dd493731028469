namespace Vossa;

/// <summary>
/// The gold of the fight being played, held in one place: what the hero has picked up so far and,
/// once the fight is won, the gold it awards. It is emptied where a fight starts: the gathered gold when
/// its hero is made, the award when its level starts.
/// </summary>
public sealed class FightPurse
{
    /// <summary>The gold picked up in this fight.</summary>
    public double Gathered { get; set; }

    /// <summary>The gold the won fight awards (the gathered gold fixed at the win); 0 until then.</summary>
    public double Award { get; set; }

    public static FightPurse Of(GameContext context) => context.Get<FightPurse>();

    public void Empty()
    {
        Gathered = 0;
        Award = 0;
    }
}
