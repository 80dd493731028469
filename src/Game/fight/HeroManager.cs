namespace Vossa;

/// <summary>
/// The module "HeroManager": everything about the player's hero in a fight, one processor each for
/// the main player, monsters, the in-fight player data, the temporary weapon, the fight weapons and
/// the hero attributes. They see each other's events in that order.
/// </summary>
public class HeroManager : ManagerBase
{
    /// <summary>The hero's bags (the equipment bag among them), shared with item handling and the weapons.</summary>
    public static BagManager bagMgr => BagManager.Current;

    public override void InitProcessor()
    {
        base.InitProcessor();
        AddProcessor("plyercomp", new processor_playercomp(this));
        AddProcessor("monster", new processor_monstermgr(this));
        AddProcessor("processor_playerdata", new processor_playerdata(this));
        AddProcessor("tempweapon", new processor_tempweapon(this));
        AddProcessor("fightweapon", new processor_fightweapon(this));
        AddProcessor("att", new processor_heroatt(this));
    }
}
