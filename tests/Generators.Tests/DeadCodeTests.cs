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
    // Operations of the player's records, the camp, the battle world and the fight that the scripts,
    // the screens, the object templates, the editors and the debug panel call by name, or that a
    // feature still to come calls, kept for those callers. A member that leaves the code may stay
    // listed; a new unused one elsewhere is reported.
    private static readonly HashSet<string> Waiting = new(StringComparer.Ordinal)
    {
        // actors
        "ActorBase.GetMonstersUid", "ActorBase.isPet", "BaseBuff.GetBuffId", "BaseBuff.GetVal2", "BaseBuff.GetVal3",
        "BoomCrossBowExplodeByBuff.AddExplodeEffect", "BoomCrossBowExplodeByBuff.OnHitMonster", "BuffMgr.GetAtkReduceMoveSpeedBuffVal",
        "BuffMgr.GetBossDamageIncVal", "BuffMgr.GetCritFrozenTime", "BuffMgr.GetCritIncDamageVal", "BuffMgr.GetIncCritVal",
        "BuffMgr.GetIncDodge", "BuffMgr.GetIncFireCountTimes", "BuffMgr.GetIncFireCurveInc", "BuffMgr.GetNormalFireBuffIncDamage",
        "BuffMgr.GetNormalFireBuffIncTime", "CommonCombat", "CommonCombat.CheakInShadowViewMonster", "CommonCombat.SearchNearestMonster",
        "Gun.GetQualityIncrease", "Gun.GetRealQualityIncrease", "Gun.useBullet", "MainGun.GetCalcDamageAndFireSpeed",
        "MainGun.PlayLoopAudio", "Monster.CheckHasFireBuff", "Monster.GetBodyNode", "Monster.HitDeadth", "Monster.OnHit_Simple",
        "Monster.SetAbsAnimSpeed", "Monster.SetAnimSpeed", "Monster.SetCollisionEnable", "Monster.SetPlayerPauseGo",
        "Player.InitBranchPlayerInfo", "Player.SetLockState", "PlayerMgr.RemovePlayer", "Tool80001AI.FindLockEnemy",
        "processor_Fight.CalcAnglesZ", "processor_Fight.HasCarrier", "processor_Fight.SetLockEnemy", "processor_Fight.SetLockHeor",
        "processor_buffer_config.getConfig", "state_monster_sleep.SetAlertDis",
        // battle
        "BaseCrystal.GetMaxHp", "BaseScene.GetCameraCmpt", "BaseScene.GetCameraObj", "BaseScene.GetGunSecondPassDataItem",
        "BaseScene.InitCamera", "BaseTaskMode.GetIndex", "BaseTaskMode.ResetTime", "CrystalCtrl.GetAllCrystal",
        "FightGamePlay.BroadMsg", "FightGamePlay.GeneratePlayInfo", "FightGamePlay.TimeCall", "FightResultManager.GetCoin",
        "FightResultManager.GetFightState", "FightResultManager.GetRetryType", "FightResultManager.GetRewardType",
        "FightResultManager.SelectAward", "FightResultManager.SetCoin", "FightResultManager.SetRetryType",
        "FightResultManager.SetRewardType", "FightResultManager.ShowCampResultPopup", "KillMonstersMode.SetSourceDropCount",
        "MonsterPlantInst.getAllMonsterNum", "MonsterPlantInst.getMonsters", "TriggerEvent.GetTriggerId",
        "processor_monster_guanka.CreateColliderMap",
        // camp
        "NpcMgr.GetNpc",
        // playerdata
        "BaseAttrMgr.SetExp", "FilterFactory.FilterCampAchievement", "MiscMgr.CanRescueLevelUp", "MiscMgr.FreshMicInfo",
        "MiscMgr.FreshOnLineTime", "MiscMgr.GetAndResetHasOpenCampState", "MiscMgr.GetCreateDate", "MiscMgr.GetCreateDays",
        "MiscMgr.GetIsFirstOpenCampUi", "MiscMgr.GetIsUpVersion", "MiscMgr.GetLastLoginDay", "MiscMgr.GetLastOffline",
        "MiscMgr.GetSkinNum", "MiscMgr.HaveFallBox", "MiscMgr.IsCreateInDay", "MiscMgr.IsShowTimeGift", "MiscMgr.RemoveDialogue",
        "MiscMgr.SaveCurVersion", "MiscMgr.SetLastOffline", "PassMgr.EnterBranchPass", "PassMgr.Get4001BossHp", "PassMgr.GameLose",
        "PassMgr.GameLoseForChallenge", "PassMgr.GetBranckId", "PassMgr.GetChallengeProgress", "PassMgr.GetEnterBranchPassId",
        "PassMgr.GetHardPassTimes", "PassMgr.GetMaxPassId", "PassMgr.GetMinPassId", "PassMgr.GetNextGun", "PassMgr.GetPassTimes",
        "PassMgr.HardPassChange", "PassMgr.PassTimesChange", "PassMgr.PauseExit", "PassMgr.ShowTankUiState", "PassType",
        "QuestMgr.GetQuestTypeDTO", "SkillMgr.GetHitTimeSkillParam", "SkillMgr.GetSkillLvMap", "WeaponMgr.GetCurMainWeaponId",
        "WeaponMgr.GetCurPet", "WeaponMgr.GetCurPetId", "WeaponMgr.GetCurSubWeaponId", "WeaponMgr.GetInlaidWpnList",
        "WeaponMgr.GetIsSuperGun", "WeaponMgr.GetQualityLv", "WeaponMgr.GetWeaponLvMap", "WeaponMgr.GetWeaponShowLevel",
        "WeaponMgr.SetCurPet",
        // skills
        "ENUM_EMMIT_TYPE", "ENUM_TARGET_SEL", "HitBoxData", "actorskillsComp.getallskills", "processor_modelbase.RemoveInfoByJD",
        "skill_missilebox.launchex",
        // ui/fight
        "FightEndPopup.AddResIcon", "FightUI.FreshGunPower", "FightUI.GetChipIconRectTsf", "FightUI.OnFocus", "FightUI.PauseFromAd",
        "FinishChanllegeUI.InitNode", "RewardBoxUI.OnClickClokse",
        // world
        "BaseProp.GetPropName", "BaseResProp.GetItemName", "GarbageProp.GetDropTimes", "LoopRoll.SetSpeedScale",
        "Map.CheckMapData", "NpcProp.GetItemName", "PassResDropMgr.AddCampWnpChipProp",
        "PassResDropMgr.AddCampWnpChipPropByMonster", "PassResDropMgr.AddSourcePropByMonster", "PassResDropMgr.AddWpnChipProp",
        "PassResDropMgr.GetCanAddPropNode", "PassResDropMgr.InitBranch", "PassResDropMgr.InitCamp", "PassResDropMgr.InitCar",
        "PassResDropMgr.InitChallenge", "PropMgr.IsReFight", "TimedProp.AddBinkEffect", "ctroller_hangxing.clearui"
    };

    [Fact]
    public void Every_type_and_method_of_the_game_is_used()
    {
        var dead = DeadCode.Of(GameSource.CompileGame(), OutsideWords(), out var lines)
            .Where(d => !Waiting.Contains(d[(d.IndexOf(' ', d.IndexOf(": ", StringComparison.Ordinal) + 2) + 1)..])).ToList();
        var report = $"{dead.Count} unused:\n  {string.Join("\n  ", dead.Select(d => d + " (lines " + lines[d] + ")"))}";
        output.WriteLine(report);
        Assert.True(dead.Count == 0, report);
    }

    [Fact]
    public void A_name_used_anywhere_keeps_its_declaration()
    {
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
        var words = new HashSet<string>(StringComparer.Ordinal);
        var sources = new[] { ("tests", "*.cs"), ("tools", "*.cs"), ("bench", "*.cs"), ("src/Desktop", "*.cs"), ("src/Engine.Raylib", "*.cs"),
            ("content", "*.lua"), ("content", "*.json") };
        foreach (var (folder, pattern) in sources)
            foreach (var (_, text) in GameSource.Files(folder, pattern))
                foreach (Match word in Regex.Matches(text, @"[A-Za-z_][A-Za-z0-9_]*"))
                    words.Add(word.Value);
        return words;
    }

    /// <summary>"file: kind Type.Member" for each declaration of the given files that nothing names.</summary>
    private static class DeadCode
    {
        public static List<string> Of(GameSource.Compiled source, HashSet<string> outside, out Dictionary<string, string> lines)
        {
            lines = new Dictionary<string, string>(StringComparer.Ordinal);
            var (compilation, trees) = (source.Compilation, source.Trees);
            var ours = trees.ToHashSet();
            var used = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
            foreach (var tree in compilation.SyntaxTrees)
            {
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    if (node is not (SimpleNameSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax)) continue;
                    var info = model.GetSymbolInfo(node);
                    foreach (var symbol in info.CandidateSymbols.Prepend(info.Symbol))
                    {
                        // A use inside the declaration itself (a recursive call, a type naming itself) keeps nothing alive.
                        if (symbol is null || symbol.DeclaringSyntaxReferences.Any(r => r.SyntaxTree == tree && r.Span.Contains(node.Span))) continue;
                        Use(used, symbol);
                    }
                }
            }

            var dead = new List<string>();
            foreach (var tree in trees)
            {
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    ISymbol? declared = node switch
                    {
                        BaseTypeDeclarationSyntax or DelegateDeclarationSyntax => model.GetDeclaredSymbol(node),
                        MethodDeclarationSyntax method => model.GetDeclaredSymbol(method),
                        _ => null,
                    };
                    if (declared is null || used.Contains(declared) || outside.Contains(declared.Name) || Exempt(declared)) continue;
                    // A partial type is reported once, at its first part.
                    if (declared is INamedTypeSymbol && declared.DeclaringSyntaxReferences[0].GetSyntax() != node) continue;
                    var kind = declared is INamedTypeSymbol ? "type" : "method";
                    var name = declared is INamedTypeSymbol ? declared.Name : declared.ContainingType.Name + "." + declared.Name;
                    var entry = $"{tree.FilePath}: {kind} {name}";
                    var span = tree.GetLineSpan(Microsoft.CodeAnalysis.Text.TextSpan.FromBounds(node.FullSpan.Start, node.Span.End));
                    lines.TryAdd(entry, $"{span.StartLinePosition.Line + 1}-{span.EndLinePosition.Line + 1}");
                    dead.Add(entry);
                }
            }
            return dead.Distinct().Order(StringComparer.Ordinal).ToList();
        }

        private static void Use(HashSet<ISymbol> used, ISymbol symbol)
        {
            if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
            symbol = symbol.OriginalDefinition;
            if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } ctor) symbol = ctor.ContainingType;
            used.Add(symbol);
            if (symbol is IMethodSymbol method)
            {
                if (method.PartialDefinitionPart is { } definition) used.Add(definition);
                if (method.PartialImplementationPart is { } implementation) used.Add(implementation);
            }
            for (var t = symbol.ContainingType; t is not null; t = t.ContainingType) used.Add(t.OriginalDefinition);
        }

        // What the runtime, the compiler or a base class calls without naming it here.
        private static bool Exempt(ISymbol symbol)
        {
            if (symbol is INamedTypeSymbol type)
                return type.GetMembers().Any(m => m.GetAttributes().Any(a => a.AttributeClass?.Name == "ModuleInitializerAttribute"));
            var method = (IMethodSymbol)symbol;
            if (method.MethodKind != MethodKind.Ordinary || method.IsOverride || method.IsVirtual || method.IsAbstract || method.IsExtern) return true;
            if (method.Name == "Main" || method.ExplicitInterfaceImplementations.Length > 0) return true;
            if (method.GetAttributes().Length > 0) return true;
            var owner = method.ContainingType;
            foreach (var face in owner.AllInterfaces)
                foreach (var member in face.GetMembers())
                    if (SymbolEqualityComparer.Default.Equals(owner.FindImplementationForInterfaceMember(member), method)) return true;
            return false;
        }
    }
}
