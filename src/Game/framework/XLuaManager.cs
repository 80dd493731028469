/// <summary>The module "LUA"; beyond its processors its behaviour is not built yet.</summary>
public class XLuaManager : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("up", new LuaUpdater(this));
        base.InitProcessor();
    }
}
