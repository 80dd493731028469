/*
 * Finds types and methods of the game that nothing names, and keeps the list of exceptions honest.
 * DeadCode.Of uses the Roslyn semantic model to collect the symbols that the code refers to, then
 * reports declarations that are neither used, nor spelled out in outside sources, nor exempt. The
 * first test removes the Kept names from that report and expects nothing to remain. The second
 * works in the other direction: each kept name must still appear in DeadCode.Declared. The last
 * two run the same methods on small sources held in strings.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Generators.Tests;

/// <summary>
/// Dead code in the game: a type or a method that nothing names. The compiler's own check sees only
/// private members; this one sees the rest. A name the tests, the tools, the bench, the program or
/// the content spell out counts as a use, so a member kept for them stays.
/// </summary>
public class DeadCodeTests(ITestOutputHelper output)
{
    // What the scripts, the screens, the editors, the debug panel, the object templates and the
    // features still to be built call by name: each name stays declared, with the reason it is
    // kept, whether or not anything in C# names it yet. A kept name that leaves the code fails
    // Every_kept_name_is_declared; a new unused declaration that is not kept fails the other check.
    private const string Script = "the scripts call it by name";
    /// <summary>
    /// These reasons are printed beside a kept name that has gone, but no check compares them.
    /// Moving a name to another group changes only that message.
    /// </summary>
    private const string Screen = "a screen calls it";
    private const string Editor = "the level, skill and map editors call it";
    private const string Debug = "the debug panel and developer output call it";
    private const string Template = "scene content and object templates carry or call it";
    /// <summary>
    /// Unlike the other groups, these names wait for a caller that is still to be written.
    /// </summary>
    private const string Later = "a feature the system describes and has not built yet calls it";

    /// <summary>
    /// A key is "Type" or "Type.Method" without namespace, file or parameters, in the form that
    /// both DeadCode methods produce. One entry therefore covers all overloads of a method. A type
    /// and its methods are separate keys: keeping BornNode does not keep BornNode.IsGround, so both
    /// are listed. Renaming a kept member in the game means renaming it here too.
    /// </summary>
    private static readonly Dictionary<string, string> Kept = Keep(
        // The camp's screens and scripts call these by name.
        (Script, [
            "CampGuidMgr.GetBuidPoss", "CampGuidMgr.GetBuidWallPoss", "CampGuidMgr.StartCurGuidImp", "CampResDropMgr.GetAdResDropDtTime",
            "CampResDropMgr.HasAdDropResTimes", "NpcMgr.DtFreshDropRedHeartInfo", "NpcMgr.ResetConsumeTime", "NpcMgr.ResetHeartTime",
            "NpcMgr.GetNewNpcAddCount", "NpcMgr.MakeNpcQuestItemDTO", "NpcMgr.ResetNpcAddCount", "NpcRedHeartItemDTO.AddCampDropDes",
            "NpcRedHeartItemDTO.AddCampDropResImp", "DialogueUI.RegisterListeners", "ExchangeSuccessUI.RegisterListeners",
            "ExchangeSuccessUI.UnRegisterListeners", "MatExchangeNode.DisableItems", "DialogNode.SetPlotId",
        ]),
        (Script, [
            "RemoteHttpFunction.OnCreateRoleFinish", "GameServerItemFunctions.SendMsg", "App.ResetData",
            "XLuaManager.ShowTextTip", "XLuaManager.ReloadScript", "XLuaManager.StartHotfix", "XLuaManager.StopHotfix",
            "GameServerPlayerAction.ReportActionEx", "LoggerHelper.CheckReport", "Logger.LogErrorToMainThread",
            "Logger.LogStackTrace", "Logger.useMemory", "Logger.useTime", "DateTimeUtil.GetFormatTimeString",
            "GameUtility.FormatToSysFilePath", "GameUtility.GetInternet", "GameUtility.NeverSleep",
            "GameUtility.GetPointerOverSceneObject", "App.SetShadowMaskOpenState", "NetManager.resetReconnectTime",
            "processor_playerdata.GetLv", "processor_playerdata.AddDropRes", "processor_playerdata.AddDropResIfNotExit",
            "processor_playerdata.GetDropResCount",
        ]),
        (Screen, [
            "OfflineUI.RegisterListeners", "OfflineUI.UnRegisterListeners", "SevenDayUI.UnRegisterListeners",
            "FightUI.ReleaseJoy", "FightUI.InitUiNode", "FightUI.WpnChipChanged",
            "TouchMask.AddCloseListener",
            "BoxInfo", "ColorUtil.GetSpecialColor", "CommonUI.ChangeToCampUi", "CommonUI.SetOrderLayer",
            "CommonUI.ResetOrderLayer", "UiMgr.LastingPanel", "LevelDetail.ResetPosition", "uimain.ReleaseJoy",
            "frmbase.SearchControl", "frmbase.findControl", "frmbase.StopXC", "frmbase.getToggle", "frmbase.getImage",
            "frmbase.clearRecast", "WeaponMgr.ClearFreeSecondWpn", "CampDropDTO.AddDropRes", "CampDropDTO.PickUpRes",
            "BaseAttrMgr.SetExp", "FilterFactory.FilterCampAchievement", "MiscMgr.CanRescueLevelUp", "MiscMgr.FreshMicInfo",
            "MiscMgr.FreshOnLineTime", "MiscMgr.GetAndResetHasOpenCampState", "MiscMgr.GetCreateDate", "MiscMgr.GetCreateDays",
            "MiscMgr.GetIsFirstOpenCampUi", "MiscMgr.GetIsUpVersion", "MiscMgr.GetLastLoginDay", "MiscMgr.GetLastOffline",
            "MiscMgr.GetSkinNum", "MiscMgr.HaveFallBox", "MiscMgr.IsCreateInDay", "MiscMgr.IsShowTimeGift",
            "MiscMgr.RemoveDialogue", "MiscMgr.SaveCurVersion", "MiscMgr.SetLastOffline", "PassMgr.EnterBranchPass",
            "PassMgr.Get4001BossHp", "PassMgr.GameLose", "PassMgr.GameLoseForChallenge", "PassMgr.GetBranckId",
            "PassMgr.GetChallengeProgress", "PassMgr.GetEnterBranchPassId", "PassMgr.GetHardPassTimes", "PassMgr.GetMaxPassId",
            "PassMgr.GetMinPassId", "PassMgr.GetNextGun", "PassMgr.GetPassTimes", "PassMgr.HardPassChange",
            "PassMgr.PassTimesChange", "PassMgr.PauseExit", "PassMgr.ShowTankUiState", "PassType", "QuestMgr.GetQuestTypeDTO",
            "SkillMgr.GetHitTimeSkillParam", "SkillMgr.GetSkillLvMap", "WeaponMgr.GetCurMainWeaponId", "WeaponMgr.GetCurPet",
            "WeaponMgr.GetCurPetId", "WeaponMgr.GetCurSubWeaponId", "WeaponMgr.GetInlaidWpnList", "WeaponMgr.GetIsSuperGun",
            "WeaponMgr.GetQualityLv", "WeaponMgr.GetWeaponLvMap", "WeaponMgr.GetWeaponShowLevel", "WeaponMgr.SetCurPet",
            "NpcMgr.GetNpc", "FightEndPopup.AddResIcon", "FightUI.FreshGunPower", "FightUI.GetChipIconRectTsf",
            "FightUI.OnFocus", "FightUI.PauseFromAd", "FinishChanllegeUI.InitNode", "RewardBoxUI.OnClickClokse",
            "FightResultManager.GetCoin", "FightResultManager.GetFightState", "FightResultManager.GetRetryType",
            "FightResultManager.GetRewardType", "FightResultManager.SelectAward", "FightResultManager.SetCoin",
            "FightResultManager.SetRetryType", "FightResultManager.SetRewardType", "FightResultManager.ShowCampResultPopup",
        ]),
        (Editor, [
            "processor_monster_maplist.getmapitem",
            "DllTest.OpenExcel", "DllTest.OpenMovie",
            "tlist.RemoveItem", "item_uibase.Brush", "processor_buffer_config.getFrmUrl",
            "GameAdapterUtils.AdaptEditorAllCanvas", "ctrl_drag.getEventStr", "ctrl_drag.getUIBase", "propetyGrid.msgproc",
            "enum_hitbacktype", "processor_hurthelper.DrawColliders", "BaseBullet.RenderCollider",
            "CompCollider.RenderCollider", "ENUM_EMMIT_TYPE", "ENUM_TARGET_SEL", "HitBoxData", "actorskillsComp.getallskills",
            "processor_modelbase.RemoveInfoByJD", "skill_missilebox.launchex",
        ]),
        (Debug, [
            "EZMath.GetMemory", "processor_gamemanager_gamestate.GetFrameCtrl",
        ]),
        (Template, [
            "OpenTenMixBoxUI.AllCardShow", "OpenTenMixBoxUI.AllShowCardShow", "BeginAni.SetAniActive",
            "VossaTransfrom.setPos", "VossaTransfrom.setRot", "VossaTransfrom.setScale", "VossaTransfrom.getRot",
            "VossaTransfrom.getScale", "DelayDestroy.AddLiveTime", "DelayDestroy.ResetTime",
            "DelayDestroy.SetIgnoreSceneTimeScale", "DelayDestroy.GetLiveTime", "DelayCallBack.SetIgnoreSceneTimeScale",
            "DelayCallBack.GetTimeOffset", "DelayFrameCallBack.SetCallFrame", "DelayFrameCallBack.SetIgnoreSceneTimeScale",
            "BornNode", "BornNode.IsGround", "BornNode.GetIsOutMap", "BornNode.ResetOutMapState", "AttactMonsterNode",
            "TrainMove", "TrainMove.GetDeadTime", "LinkTools", "LinkTools.Init", "LinkTools.CalcPos", "MoveTools",
            "CurveCtrol", "CurveCtrol.GetForward", "CurveGroup", "Curve", "monster_jiguan", "monster_jiguan.Get",
            "monster_jiguan.Init",
            // The level furniture's operations no caller of this program uses; scene scripts name them.
            "BaseTrap", "CElement.SetEleState", "ElementCtrl.ReduceMat", "PortalEle.FreshEffectState",
            "PortalEle.SetProtalState", "PylonEle.SetPylonActive",
        ]),
        (Later, [
            "DataDownTools.InitDistribution", "DataDownTools.InitQa",
            "AutoUpdateControler.OnFinish", "AssetBundleContainer.UnloadAllAssetBundles", "tfileinfo.SaveFile",
            "SafeMap.GetAll", "ResMgr.GetCachePrefab", "ResMgr.AddPrefab", "ResMgr.DelBundleTempData", "TAsset.removeEvent",
            "TAsset.loadlocalfile", "processor_assets.GetSavePath", "processor_version.GetProcess",
            "processor_version.GetCurrentLength", "processor_version.StartDownloadUpdate", "processor_version.LoadLocalInfo",
            "processor_version.loadServerInfo", "processor_version.bidui", "processor_version.realDownLoad",
            "AssetBundleManager.AddAssetBundleCache", "AssetBundleManager.AddAssetbundleAtlasCache",
            "AssetBundleManager.DownloadWebResourceAsync", "AssetBundleUtility.IsPackagePath",
            "AssetBundleUtility.IsEditorMode", "AssetBundleUtility.GetPlatformName", "AssetsPathMapping.GetAssetBundleName",
            "Manifest.SaveBytes", "Manifest.SaveToDiskCahce", "Manifest.GetAllAssetBundlesWithVariant",
            "Versions.SaveAllToTemp", "ConfigReader.getJsonData", "dbtool.GetJsonData", "AndroidKeyHandler.GoHome1",
            "processorbase._OnApplicationPause", "StatusMgr", "StatusMgr.ChangeControler", "StatusMgr.EnterEditorMode",
            "BaseControler", "HttpManager", "FightFrameCtrl", "LoginAccountStatus.OnGetRolesError", "MyNetStream.GetShortByte",
            "NetMessager.AddFloat", "AccountTable.GetCurrentRoleNum", "BaseItem.SetupNum", "BaseItem.SetupAddReason",
            "ConnectManager.ChangeToDisconnected", "ConnectManager.OnGetAccountFromServerFinish", "DBKeyRole",
            "LocalLogin.CreateLocalData", "LocalServerConstant", "LoginManagerFunctions",
            "LoginManagerFunctions.HaveAccountData", "OnlineLogin.SetStatus", "SyncStep", "WorkerConstant",
            "RoleDBManager.AddInitItems", "ServerData.LoadAccount", "EquipRedManager.OnBackPackRemoveEquipItem",
            "processor_audio.StopMainGunAudio", "processor_audio.PlayScheduled", "processor_Fight.MoveCarMode",
            "MainGun.GetCalcDamage", "BaseBullet.SetHasSkillBuff", "BaseBullet.getSender", "CompCollider.activeCollider",
            "PlayerMgr.GetGpuSkineMgr", "GpuSkinningPlayers", "NpcProp.RecuedNpc", "ActorBase.GetMonstersUid",
            "ActorBase.isPet", "BaseBuff.GetBuffId", "BaseBuff.GetVal2", "BaseBuff.GetVal3",
            "BoomCrossBowExplodeByBuff.AddExplodeEffect", "BoomCrossBowExplodeByBuff.OnHitMonster",
            "BuffMgr.GetAtkReduceMoveSpeedBuffVal", "BuffMgr.GetBossDamageIncVal", "BuffMgr.GetCritFrozenTime",
            "BuffMgr.GetCritIncDamageVal", "BuffMgr.GetIncCritVal", "BuffMgr.GetIncDodge", "BuffMgr.GetIncFireCountTimes",
            "BuffMgr.GetIncFireCurveInc", "BuffMgr.GetNormalFireBuffIncDamage", "BuffMgr.GetNormalFireBuffIncTime",
            "CommonCombat", "CommonCombat.CheakInShadowViewMonster", "CommonCombat.SearchNearestMonster",
            "Gun.GetQualityIncrease", "Gun.GetRealQualityIncrease", "Gun.useBullet", "MainGun.GetCalcDamageAndFireSpeed",
            "MainGun.PlayLoopAudio", "Monster.CheckHasFireBuff", "Monster.GetBodyNode", "Monster.HitDeadth",
            "Monster.OnHit_Simple", "Monster.SetAbsAnimSpeed", "Monster.SetAnimSpeed", "Monster.SetCollisionEnable",
            "Monster.SetPlayerPauseGo", "Player.InitBranchPlayerInfo", "Player.SetLockState", "PlayerMgr.RemovePlayer",
            "Tool80001AI.FindLockEnemy", "processor_Fight.CalcAnglesZ", "processor_Fight.HasCarrier",
            "processor_Fight.SetLockEnemy", "processor_Fight.SetLockHeor", "processor_buffer_config.getConfig",
            "state_monster_sleep.SetAlertDis", "BaseCrystal.GetMaxHp", "BaseScene.GetCameraCmpt", "BaseScene.GetCameraObj",
            "BaseScene.GetGunSecondPassDataItem", "BaseScene.InitCamera", "BaseTaskMode.GetIndex", "BaseTaskMode.ResetTime",
            "CrystalCtrl.GetAllCrystal", "FightGamePlay.BroadMsg", "FightGamePlay.GeneratePlayInfo", "FightGamePlay.TimeCall",
            "KillMonstersMode.SetSourceDropCount", "MonsterPlantInst.getAllMonsterNum", "MonsterPlantInst.getMonsters",
            "TriggerEvent.GetTriggerId", "processor_monster_guanka.CreateColliderMap", "BaseProp.GetPropName",
            "BaseResProp.GetItemName", "GarbageProp.GetDropTimes", "LoopRoll.SetSpeedScale", "Map.CheckMapData",
            "NpcProp.GetItemName", "PassResDropMgr.AddCampWnpChipProp", "PassResDropMgr.AddCampWnpChipPropByMonster",
            "PassResDropMgr.AddSourcePropByMonster", "PassResDropMgr.AddWpnChipProp", "PassResDropMgr.GetCanAddPropNode",
            "PassResDropMgr.InitBranch", "PassResDropMgr.InitCamp", "PassResDropMgr.InitCar", "PassResDropMgr.InitChallenge",
            "PropMgr.IsReFight", "TimedProp.AddBinkEffect", "ctroller_hangxing.clearui",
            "EmptyPage.RegisterListeners", "EmptyPage.UnRegisterListeners", "EvaluateUI.UnRegisterListeners",
            "SecWeaponItemContainer.GetItemItem", "WeaponItemContainer.GetItemItem", "WeaponUI.GetViewPoint2",
            "WeaponUI_WeaponItemUI.OnOpenSuperGunUI",
        ]),
        // The raise, skill, support and wardrobe screens' named operations that scripts and templates reach.
        (Screen, [
            "MainClothUI.RegisterListeners", "MainClothUI.UnRegisterListeners", "SuperGunUI.RegisterListeners",
            "SuperGunUI.UnRegisterListeners", "SupportUI_SupportItemUI.GetWeaponName", "RaiseListNode.DisableItems",
            "WeaponRaiseNode.GetViewPoint2", "WeaponRaiseUI_WeaponItemUI.GetWeaponName",
            "WeaponSecRaiseNode.GetViewPoint2", "WeaponSecRaiseUI.SetAllNodeVisible",
        ]),
        (Template, ["SkillUI.FreshShowUi", "SkillContent.reftext"]),
        (Later, ["processor_skilledit.getSkillItem"]),
        // The map editor's record accessors and operations, which its scripts and screens call.
        (Editor, [
            "MapFrameTemplate.getChildFrames", "MapFrameTemplate.getComment", "MapFrameTemplate.getFrameSize",
            "MapFrameTemplate.getMeshes", "MapFrameTemplate.getStyle", "MapFrameTemplate.getTransform",
            "MapFrameTemplate.getUid", "MapFrameTemplate.setChildFrames", "MapFrameTemplate.setComment",
            "MapFrameTemplate.setFrameSize", "MapFrameTemplate.setId", "MapFrameTemplate.setMeshes",
            "MapFrameTemplate.setName", "MapFrameTemplate.setStyle", "MapFrameTemplate.setTransform",
            "MapFrameTemplate.setUid", "MapItemBorder.getComment", "MapItemBorder.getExist", "MapItemBorder.getGroup",
            "MapItemBorder.getItemType", "MapItemBorder.getLines", "MapItemBorder.getOffset", "MapItemBorder.getRows",
            "MapItemBorder.getStyle", "MapItemBorder.getWeight", "MapItemBorder.setComment", "MapItemBorder.setExist",
            "MapItemBorder.setGroup", "MapItemBorder.setId", "MapItemBorder.setItemType", "MapItemBorder.setLines",
            "MapItemBorder.setName", "MapItemBorder.setOffset", "MapItemBorder.setRows", "MapItemBorder.setStyle",
            "MapItemBorder.setWeight", "MapItemBorderGroup.getListBorders", "MapItemObjectDB.getComment",
            "MapItemObjectDB.getUid", "MapItemObjectDB.setComment", "MapItemObjectDB.setFrameId",
            "MapItemObjectDB.setId", "MapItemObjectDB.setMeshId", "MapItemObjectDB.setName",
            "MapItemObjectDB.setTemplate", "MapItemObjectDB.setUid", "MapItemObjectDB.setVossaTransform",
            "MapItemTemplate.getComment", "MapItemTemplate.getItemType", "MapItemTemplate.getStyle",
            "MapItemTemplate.setComment", "MapItemTemplate.setId", "MapItemTemplate.setItemType",
            "MapItemTemplate.setName", "MapItemTemplate.setStyle", "MapMeshData.SetLayerType",
            "MapMeshData.getComment", "MapMeshData.getDefaultTexture", "MapMeshData.getStyle", "MapMeshData.getUid",
            "MapMeshData.setComment", "MapMeshData.setDefaultTexture", "MapMeshData.setId", "MapMeshData.setLines",
            "MapMeshData.setName", "MapMeshData.setRows", "MapMeshData.setStyle", "MapMeshData.setUid",
            "MapMeshData.setVector3", "MapSignet.getAutoReplace", "MapSignet.getCanCreateCell", "MapSignet.getCode",
            "MapSignet.getComment", "MapSignet.getDefautUse", "MapSignet.getLayerType", "MapSignet.getLines",
            "MapSignet.getRows", "MapSignet.getShowName", "MapSignet.getStyle", "MapSignet.setAutoReplace",
            "MapSignet.setCanCreateCell", "MapSignet.setCode", "MapSignet.setComment", "MapSignet.setCondition",
            "MapSignet.setDefautUse", "MapSignet.setId", "MapSignet.setLayerType", "MapSignet.setLines",
            "MapSignet.setName", "MapSignet.setRows", "MapSignet.setShape", "MapSignet.setShowName",
            "MapSignet.setStyle", "MapStyle.getCivilizationName", "MapStyle.getEnabled", "MapStyle.setCivilization",
            "MapStyle.setCivilizationName", "MapStyle.setEnabled", "RemoteMapEditorFunction.OnDeleteItem",
            "RemoteMapEditorFunction.SetupBrushFunction", "RemoteMapEditorFunction.SetupBrushId",
            "WorkingData.SetupCurrentSignet", "WorkingData.SetupMapCenter",
        ]));

    // Name -> reason; a name kept twice stops the tests at once.
    private static Dictionary<string, string> Keep(params (string why, string[] names)[] groups)
    {
        // Names are compared by exact case, because the list mixes styles such as getSender and
        // GetBuffId and a key must match its declaration letter for letter.
        var kept = new Dictionary<string, string>(StringComparer.Ordinal);
        // All groups fill one dictionary, so a duplicate is caught across groups as well as inside
        // one. This runs while the static field Kept is initialised, so the exception reaches the
        // test runner wrapped in a TypeInitializationException, and the doubled name stands in the
        // inner message.
        foreach (var (why, names) in groups)
            foreach (var name in names)
                if (!kept.TryAdd(name, why)) throw new InvalidOperationException(name + " is kept twice");
        return kept;
    }

    /// <summary>
    /// When this fails, either delete the reported declaration, give it a caller, or add its name
    /// to Kept under the reason that holds.
    /// </summary>
    [Fact]
    public void Every_type_and_method_of_the_game_is_used()
    {
        // The filter cuts the name out of an entry by skipping the path and the kind. In "a/A.cs:
        // method A.Unused" the first ": " is at 6, the search for the next space starts at 8 and
        // finds it at 14, and the slice from 15 gives "A.Unused". Any change to the entry format
        // in DeadCode.Of has to be matched here, or no kept name would be recognised.
        var dead = DeadCode.Of(GameSource.CompileGame(), OutsideWords(), out var lines)
            .Where(d => !Kept.ContainsKey(d[(d.IndexOf(' ', d.IndexOf(": ", StringComparison.Ordinal) + 2) + 1)..])).ToList();
        // Reading lines[d] cannot miss, because Of records a range for each entry that it puts in
        // the list.
        var report = $"{dead.Count} unused:\n  {string.Join("\n  ", dead.Select(d => d + " (lines " + lines[d] + ")"))}";
        // Written before the assertion, so a passing run leaves its report in the test output too.
        output.WriteLine(report);
        Assert.True(dead.Count == 0, report);
    }

    [Fact]
    public void Every_kept_name_is_declared()
    {
        // Declared lists declarations whether used or not, so a kept name that gains a caller in
        // the game still passes. It fails only when the type or method is renamed, moved to
        // another type or removed.
        var declared = DeadCode.Declared(GameSource.CompileGame());
        // Sorted by name, since the order in which a dictionary yields its entries is not
        // something to rely on in a report.
        var gone = Kept.Where(k => !declared.Contains(k.Key)).Select(k => k.Key + " (kept: " + k.Value + ")").Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, $"{gone.Count} kept names are no longer declared:\n  {string.Join("\n  ", gone)}");
    }

    [Fact]
    public void A_kept_name_that_is_gone_is_named()
    {
        // The enum counts as a type and gets a bare name, while its member One is neither a type
        // nor a method and yields nothing.
        var declared = DeadCode.Declared(GameSource.Compile([
            ("a/A.cs", "namespace N; public sealed class A { public void Run() { } } public enum Kind { One }"),
        ]));
        Assert.Equal(["A", "A.Run", "Kind"], declared.Order(StringComparer.Ordinal));
        Assert.DoesNotContain("A.Gone", declared);
    }

    [Fact]
    public void A_name_used_anywhere_keeps_its_declaration()
    {
        // Each member here stands for one rule. Run is spared because it implements IRun, Step
        // because it overrides, Hook because it is virtual, Helper because Step calls it, and
        // ForTests because the outside words contain it. Type A survives through the new A() in
        // Make, and Kind through the property K. Uses and Orphan are named by nobody. K itself is
        // not reported, as properties are not examined.
        var dead = DeadCode.Of(GameSource.Compile([
            ("a/A.cs", """
                namespace N;
                public interface IRun { void Run(); }
                public abstract class Base { public abstract void Step(); public virtual void Hook() { } }
                public sealed class A : Base, IRun
                {
                    public void Run() { }
                    public override void Step() => Helper();
                    private static void Helper() { }
                    public static void Unused() { }
                    public static void ForTests() { }
                    public static System.Action Later() => Kept;
                    private static void Kept() { }
                }
                public sealed class Orphan { }
                public enum Kind { One }
                public static class Uses { public static object Make() => new A(); public static Kind K => Kind.One; }
                """),
        ]), new HashSet<string>(StringComparer.Ordinal) { "ForTests" }, out _);
        // Later is unused; Kept is named in Later and so stays until Later goes.
        Assert.Equal(["a/A.cs: method A.Later", "a/A.cs: method A.Unused", "a/A.cs: method Uses.Make", "a/A.cs: type Orphan", "a/A.cs: type Uses"], dead);
    }

    // Every word of the code and content outside the game's own folder.
    private static HashSet<string> OutsideWords()
    {
        // These are bare words without their types, so a word found outside spares every game type
        // or method of that name.
        var words = new HashSet<string>(StringComparer.Ordinal);
        // Each pair is a folder and a file pattern. Code or content that calls the game from a
        // folder not listed here would not count, and names used only there would be reported as
        // dead.
        var sources = new[] { ("tests", "*.cs"), ("tools", "*.cs"), ("bench", "*.cs"), ("src/Desktop", "*.cs"), ("src/Engine.Raylib", "*.cs"),
            ("content", "*.lua"), ("content", "*.json") };
        // The search is plain text and not a parse: words in comments and string literals count as
        // well as real calls. This leans towards sparing a declaration, which suits Lua and JSON,
        // where a name may appear only as a string.
        foreach (var (folder, pattern) in sources)
            foreach (var (_, text) in GameSource.Files(folder, pattern))
                foreach (Match word in Regex.Matches(text, @"[A-Za-z_][A-Za-z0-9_]*"))
                    words.Add(word.Value);
        return words;
    }

    /// <summary>"file: kind Type.Member" for each declaration of the given files that nothing names.</summary>
    private static class DeadCode
    {
        /// <summary>
        /// Works in two passes, and the first must be finished before the second starts: a
        /// declaration in the first file may have its only use in the last one. The outside set
        /// holds simple names, and lines receives a line range for each reported entry.
        /// </summary>
        public static List<string> Of(GameSource.Compiled source, HashSet<string> outside, out Dictionary<string, string> lines)
        {
            lines = new Dictionary<string, string>(StringComparer.Ordinal);
            var (compilation, trees) = (source.Compilation, source.Trees);
            var ours = trees.ToHashSet();
            // Symbols are compared, not texts, so two methods called Init on different types are
            // told apart. The default comparer ignores nullable annotations, so a type written as
            // A? still matches its declaration.
            var used = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
            // Uses are gathered from all trees of the compilation, while the second pass reports
            // only on source.Trees. A tree found only in the compilation can thus keep a
            // declaration alive without being reported on itself.
            foreach (var tree in compilation.SyntaxTrees)
            {
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    // Simple names cover plain and generic identifiers, including the last part of
                    // a dotted name. Object creations are looked up as well because they bind to a
                    // constructor, and the short form new() writes no type name that could be
                    // found otherwise.
                    if (node is not (SimpleNameSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax)) continue;
                    var info = model.GetSymbolInfo(node);
                    // Where a name does not bind to one symbol, as with nameof on an overloaded
                    // method, Roslyn offers candidates instead. All of them count as used, so an
                    // uncertain binding spares code and does not condemn it. The symbol put in
                    // front may be null and is skipped below.
                    foreach (var symbol in info.CandidateSymbols.Prepend(info.Symbol))
                    {
                        // A use inside the declaration itself (a recursive call, a type naming itself) keeps nothing alive.
                        if (symbol is null || symbol.DeclaringSyntaxReferences.Any(r => r.SyntaxTree == tree && r.Span.Contains(node.Span))) continue;
                        Use(used, symbol);
                    }
                }
            }

            // The second pass: each declaration is now measured against the finished set of uses.
            var dead = new List<string>();
            foreach (var tree in trees)
            {
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    // Only types, delegates and ordinary method declarations are examined. Fields,
                    // properties, events, constructors and local functions fall to null and are
                    // never reported.
                    ISymbol? declared = node switch
                    {
                        BaseTypeDeclarationSyntax or DelegateDeclarationSyntax => model.GetDeclaredSymbol(node),
                        MethodDeclarationSyntax method => model.GetDeclaredSymbol(method),
                        _ => null,
                    };
                    // A declaration is dropped at the first reason that keeps it. The used set is
                    // exact, whereas the outside test goes by simple name: with "ForTests" in the
                    // set, a method ForTests is spared on whichever type declares it.
                    if (declared is null || used.Contains(declared) || outside.Contains(declared.Name) || Exempt(declared)) continue;
                    // A partial type is reported once, at its first part.
                    if (declared is INamedTypeSymbol && declared.DeclaringSyntaxReferences[0].GetSyntax() != node) continue;
                    var kind = declared is INamedTypeSymbol ? "type" : "method";
                    // Only the innermost containing type is given, so a method of a nested type
                    // appears under that type's own name. Declared must build its names in the
                    // same way, since the keys of Kept are held against both.
                    var name = declared is INamedTypeSymbol ? declared.Name : declared.ContainingType.Name + "." + declared.Name;
                    var entry = $"{tree.FilePath}: {kind} {name}";
                    // Starts at the full span to take in the comments above the declaration, and
                    // ends at the last token, so the range shows what would go if it were deleted.
                    // Roslyn counts lines from 0, so 1 is added to match an editor.
                    var span = tree.GetLineSpan(Microsoft.CodeAnalysis.Text.TextSpan.FromBounds(node.FullSpan.Start, node.Span.End));
                    // Unused overloads in one file produce the same entry. TryAdd keeps the range
                    // of the first, and Distinct below folds them into one line; the next overload
                    // shows up with its own range once the first is gone.
                    lines.TryAdd(entry, $"{span.StartLinePosition.Line + 1}-{span.EndLinePosition.Line + 1}");
                    dead.Add(entry);
                }
            }
            // The ordinal sort keeps the report stable and groups it by file; the test above
            // compares the list in this order.
            return dead.Distinct().Order(StringComparer.Ordinal).ToList();
        }

        /// <summary>"Type" for every type and "Type.Method" for every method the given files declare.</summary>
        public static HashSet<string> Declared(GameSource.Compiled source)
        {
            // A set, because overloads and the parts of a partial type give the same name more
            // than once.
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var tree in source.Trees)
            {
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    switch (node)
                    {
                        // The same kinds of node are taken as in Of, but without the tests for
                        // use, outside words and exemption. An override or an attributed method is
                        // therefore listed here although Of would not report it.
                        case BaseTypeDeclarationSyntax or DelegateDeclarationSyntax when model.GetDeclaredSymbol(node) is { } type:
                            names.Add(type.Name);
                            break;
                        case MethodDeclarationSyntax method when model.GetDeclaredSymbol(method) is { } declared:
                            names.Add(declared.ContainingType.Name + "." + declared.Name);
                            break;
                    }
                }
            }
            return names;
        }

        /// <summary>
        /// Marks as used not just the symbol found at a call but whatever the second pass could
        /// look up for it. The calling code often sees a constructed, reduced or partial form that
        /// differs from the declared symbol, and without these steps the declaration would seem
        /// unused.
        /// </summary>
        private static void Use(HashSet<ISymbol> used, ISymbol symbol)
        {
            // An extension method called as x.Foo() binds to a reduced form without its first
            // parameter. ReducedFrom leads back to the static method as it was declared.
            if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
            // A call such as Get<int>() or a member of a constructed generic type is turned back
            // into the generic declaration, the form in which declarations are looked up.
            symbol = symbol.OriginalDefinition;
            // Constructors are not reported themselves, so a creation counts as a use of the type:
            // new A() keeps A alive.
            if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } ctor) symbol = ctor.ContainingType;
            used.Add(symbol);
            if (symbol is IMethodSymbol method)
            {
                // The two halves of a partial method are separate symbols, each with its own
                // declaration node. A call binds to one of them, so both are marked, or the other
                // half would be reported.
                if (method.PartialDefinitionPart is { } definition) used.Add(definition);
                if (method.PartialImplementationPart is { } implementation) used.Add(implementation);
            }
            // Using a member also uses the types around it, out to the outermost: Kind.One marks
            // Kind, and a method of a nested type marks its outer type as well.
            for (var t = symbol.ContainingType; t is not null; t = t.ContainingType) used.Add(t.OriginalDefinition);
        }

        // What the runtime, the compiler or a base class calls without naming it here.
        private static bool Exempt(ISymbol symbol)
        {
            // A type is exempt only when one of its methods is a module initialiser, which the
            // runtime runs on loading without any code naming it. The attribute is matched by its
            // simple name.
            if (symbol is INamedTypeSymbol type)
                return type.GetMembers().Any(m => m.GetAttributes().Any(a => a.AttributeClass?.Name == "ModuleInitializerAttribute"));
            // Of passes in only types and methods, so whatever is not a named type can be cast
            // here.
            var method = (IMethodSymbol)symbol;
            // Overrides, virtual and abstract methods may be reached through a base type or a
            // subclass, so a missing direct call proves nothing. The kind test lets special
            // methods pass, so that only ordinary ones go on to the checks below.
            if (method.MethodKind != MethodKind.Ordinary || method.IsOverride || method.IsVirtual || method.IsAbstract || method.IsExtern) return true;
            // Main is started by the runtime, and an explicit implementation is called through its
            // interface.
            if (method.Name == "Main" || method.ExplicitInterfaceImplementations.Length > 0) return true;
            // Any attribute at all is enough, since a framework may find the method by it through
            // reflection. The price is that an unused method with some unrelated attribute goes
            // unreported.
            if (method.GetAttributes().Length > 0) return true;
            var owner = method.ContainingType;
            // Covers implicit implementations: a caller holding an IRun binds to IRun.Run and
            // never to A.Run, so the set of uses may lack the latter. AllInterfaces includes
            // inherited interfaces, and each member is asked which method of the owner implements
            // it.
            foreach (var face in owner.AllInterfaces)
                foreach (var member in face.GetMembers())
                    if (SymbolEqualityComparer.Default.Equals(owner.FindImplementationForInterfaceMember(member), method)) return true;
            return false;
        }
    }
}
