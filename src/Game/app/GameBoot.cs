using Engine;
using Vossa.Actors.Monsters;
using Vossa.Resources;

namespace Vossa.Startup;

/// <summary>
/// How a host is set up to run the game: the program and the boot test share this, so both start
/// the game the same way.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// A current host over the given folders with the launch options, the folders and the stored
    /// preferences on its services, and every component type the shipped content may name.
    /// </summary>
    public static EngineHost CreateHost(LaunchOptions options, EnginePaths paths, IClock? clock = null)
    {
        // The game writes its copy of the file list and its downloads there from the first frame on.
        Directory.CreateDirectory(paths.PersistentDataPath);
        var engineOptions = new EngineOptions { ContentRoot = paths.PackagedAssetsPath, DataRoot = paths.PersistentDataPath };
        if (clock != null) engineOptions.Clock = clock;
        var host = new EngineHost(engineOptions);
        host.MakeCurrent();
        InstallServices(host, options, paths);
        return host;
    }

    /// <summary>
    /// What the game needs of a host beyond the engine: the options, the folders, the stored
    /// preferences (saved at quit and pause), the file:// limits and the component types.
    /// </summary>
    public static void InstallServices(EngineHost host, LaunchOptions options, EnginePaths paths)
    {
        host.Services.Set(options);
        host.Services.Set(paths);
        GameLayers.NameAll();

        // Nothing saves the preferences on its own; a quit or a pause is the last sure moment.
        var prefs = new Preferences(paths);
        host.Services.Set(prefs);
        host.Quitting += () => prefs.Save();
        host.PauseChanged += paused =>
        {
            if (paused) prefs.Save();
        };

        // file:// requests may read the program's own folders, nothing else on the machine.
        WebRequest.FileRoots = paths;
        RegisterComponents(host.Components);
    }

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<main>("main");
        registry.Register<EffectNode>("Vossa.EffectNode");
        registry.Register<SkinnedPart>("Vossa.SkinnedPart");
        registry.Register<DragRoleModel>("Vossa.DragRoleModel");
        registry.Register<BaseBullet>("Vossa.BaseBullet");
        registry.Register<MoveToDest>("Vossa.MoveToDest");
        registry.Register<TriggerEvent>("Vossa.TriggerEvent");
        registry.Register<Hit>("Hit");
        registry.Register<NormalCrossBowBullet>("Vossa.NormalCrossBowBullet");
        registry.Register<PWXBullet>("Vossa.PWXBullet");
        registry.Register<Vossa.Equip.WeaponBase>("Vossa.Equip.WeaponBase");
        registry.Register<Vossa.Equip.NearWeapon>("Vossa.Equip.NearWeapon");
        registry.Register<Vossa.Equip.Lance>("Vossa.Equip.Lance");
        registry.Register<Vossa.Equip.SwordAndShield>("Vossa.Equip.SwordAndShield");
        registry.Register<Vossa.Equip.ShieldBase>("Vossa.Equip.ShieldBase");
        registry.Register<DelayCallBack>("Vossa.DelayCallBack");
        registry.Register<DelayDestroy>("Vossa.DelayDestroy");
        registry.Register<DelayFarAway>("Vossa.DelayFarAway");
        registry.Register<DelayFrameCallBack>("Vossa.DelayFrameCallBack");
        registry.Register<FrameDestroy>("Vossa.FrameDestroy");
        registry.Register<KeepRotation>("Vossa.KeepRotation");
        registry.Register<LockRotation>("Vossa.LockRotation");
        registry.Register<bindPos>("bindPos");
        registry.Register<NGhandUI>("Vossa.NGhandUI");
        registry.Register<NGPlotUI>("Vossa.NGPlotUI");
        registry.Register<Global>("Vossa.Global");
        registry.Register<ResMgr>("Vossa.ResMgr");
        registry.Register<AutoCam>("Vossa.AutoCam");
        registry.Register<ShakecameraControl>("Vossa.ShakecameraControl");
        registry.Register<AndroidKeyHandler>("Vossa.AndroidKeyHandler");
        registry.Register<LoggerHelper>("LoggerHelper");
        registry.Register<AtlasLoader>("Vossa.AtlasLoader");
        registry.Register<ActorBase>("Vossa.ActorBase");
        registry.Register<KillMonstersMode>("Vossa.KillMonstersMode");
        registry.Register<KillAppointMonsterMode>("Vossa.KillAppointMonsterMode");
        registry.Register<CountDownMode>("Vossa.CountDownMode");
        registry.Register<CountDownSimble>("Vossa.CountDownSimble");
        registry.Register<PlotMode>("Vossa.PlotMode");
        registry.Register<CountDownGuardCrystalMode>("Vossa.CountDownGuardCrystalMode");
        registry.Register<KillMonstersGuardCrystalMode>("Vossa.KillMonstersGuardCrystalMode");
        registry.Register<NormalCrystal>("Vossa.NormalCrystal");
        registry.Register<CrystalCtrl>("Vossa.CrystalCtrl");
        registry.Register<ReachAssignedPointMode>("Vossa.ReachAssignedPointMode");
        registry.Register<CollectPropMode>("Vossa.CollectPropMode");
        registry.Register<KillForPropMode>("Vossa.KillForPropMode");
        registry.Register<CollectPropModeB>("Vossa.CollectPropModeB");
        registry.Register<RetreatAMode>("Vossa.RetreatAMode");
        registry.Register<ActiveRobotMode>("Vossa.ActiveRobotMode");
        registry.Register<ActiveChestMode>("Vossa.ActiveChestMode");
        registry.Register<EndChestMode>("Vossa.EndChestMode");
        registry.Register<ActiveTurretMode>("Vossa.ActiveTurretMode");
        registry.Register<ActiveNormalProp>("Vossa.ActiveNormalProp");
        registry.Register<Vossa.Actor.Hero>("Vossa.Actor.Hero");
        registry.Register<ActorAnimCtrl>("Vossa.ActorAnimCtrl");
        registry.Register<HalfBodyAnimCtrl>("Vossa.HalfBodyAnimCtrl");
        registry.Register<WeaponBip_update>("WeaponBip_update");
        registry.Register<Player>("Vossa.Player");
        registry.Register<Platformer2DUserControl>("Vossa.Platformer2DUserControl");
        registry.Register<MainRoleDamageRange>("Vossa.MainRoleDamageRange");
        registry.Register<PropMoveAct>("Vossa.PropMoveAct");
        registry.Register<BlinkTools>("Vossa.BlinkTools");
        registry.Register<BounceTools>("Vossa.BounceTools");
        registry.Register<ShakeCamera>("Vossa.ShakeCamera");
        registry.Register<LoopRoll>("Vossa.LoopRoll");
        registry.Register<WindEffect>("Vossa.WindEffect");
        registry.Register<Prop>("Vossa.Prop");
        registry.Register<ItemProp>("Vossa.ItemProp");
        registry.Register<CureProp>("Vossa.CureProp");
        registry.Register<MedicalKitProp>("Vossa.MedicalKitProp");
        registry.Register<CarProp>("Vossa.CarProp");
        registry.Register<WeaponProp>("Vossa.WeaponProp");
        registry.Register<PetProp>("Vossa.PetProp");
        registry.Register<BuffProp>("Vossa.BuffProp");
        registry.Register<CollectProp>("Vossa.CollectProp");
        registry.Register<NormalProp>("Vossa.NormalProp");
        registry.Register<CollectPropA>("Vossa.CollectPropA");
        registry.Register<GarbageProp>("Vossa.GarbageProp");
        registry.Register<NpcProp>("Vossa.NpcProp");
        registry.Register<WeaponChipProp>("Vossa.WeaponChipProp");
        registry.Register<BaseResProp>("Vossa.BaseResProp");
        registry.Register<GoldProp>("Vossa.GoldProp");
        registry.Register<MoveToTarget>("MoveToTarget");
        registry.Register<TShakeCamera>("TShakeCamera");
        registry.Register<Rotate>("Rotate");
        registry.Register<LockEulerAngleY>("LockEulerAngleY");
        MonsterBoot.RegisterComponents(registry);
    }
}
