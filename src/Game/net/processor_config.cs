namespace Vossa;

/// <summary>
/// Processor "config" of the module "gamemgr": loads every start-up table once, when the resource
/// update is over, and hands the tables to Lua when the Lua environment starts.
/// </summary>
public class processor_config : processorbase
{
    public ConfigLoadCallBack? _onLoadConfigFinish;
    public bool _bHaveLoad;

    public processor_config(ManagerBase mgr) : base(mgr)
    {
    }

    // Shared by every game: all it does is tell the current game the tables are ready.
    private static readonly ConfigLoadCallBack LoadedCallback = static () => GameModuleEvents.Send.EVENT_CONFIG_LOADED();

    public override void Register()
    {
        eventlist.Add(GameModuleEvents.EVENT_LOADCONFIG);
        eventlist.Add(GameModuleEvents.EVENT_CONFIG_RUNTABLE);
        // Never answered, so other listeners of the same events are reached too.
        GameModuleEvents.On.EVENT_LOADCONFIG(this, () =>
        {
            LoadConfig(LoadedCallback);
            return null;
        });
        GameModuleEvents.On.EVENT_CONFIG_RUNTABLE(this, () =>
        {
            RunTables();
            return null;
        });
    }

    public void LoadConfig(ConfigLoadCallBack callback)
    {
        if (_bHaveLoad)
        {
            Engine.Log.Error("已经加载过配置了,不能重复加载.");
            return;
        }

        _onLoadConfigFinish = callback;
        _bHaveLoad = true;
        ConfigReader.LoadTabels(OnLoadFinish);
    }

    /// <summary>True once every table is read.</summary>
    public bool Loaded { get; private set; }

    public void OnLoadFinish()
    {
        Loaded = true;
        // The local gate indexes the item and equipment rows by id before anyone hears the tables are in.
        Gate.gate.itemManager.RegistItems();
        _onLoadConfigFinish?.Invoke();
    }

    public void RunTables() => ConfigReader.RunTabels();
}
