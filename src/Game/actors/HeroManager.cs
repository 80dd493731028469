namespace Vossa;

/// <summary>The module "HeroManager"; beyond its processors its behaviour is not built yet.</summary>
public class HeroManager : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("plyercomp", new processor_playercomp(this));
        AddProcessor("monster", new processor_monstermgr(this));
        AddProcessor("processor_playerdata", new processor_playerdata(this));
        AddProcessor("tempweapon", new processor_tempweapon(this));
        AddProcessor("fightweapon", new processor_fightweapon(this));
        AddProcessor("att", new processor_heroatt(this));
        base.InitProcessor();
    }
}
