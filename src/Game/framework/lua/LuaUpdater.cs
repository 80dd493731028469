/// <summary>Processor "up" of the module "LUA"; its behaviour is not built yet.</summary>
public class LuaUpdater : processorbase
{
    public LuaUpdater(ManagerBase mgr) : base(mgr)
    {
    }
}
