using System.Globalization;
using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Skills;
using Vossa.PlayerData.Weapon;
using Vossa.Startup;

namespace Game.Tests.Battle;

/// <summary>One pass as the chapter's player met it: the fight's outcome, the gold it banked, what it bought after.</summary>
public sealed record PassRecord(int Pass, string Outcome, double GoldEarned, IReadOnlyList<string> Bought, float HpLeft, float Seconds, int Kills)
{
    public bool Won => Outcome == "victory";
}

/// <summary>
/// A new player who plays the first chapter's passes in order with the scripted hero on one game (the
/// game's own flow: the fight, the award taken once, the next pass entered from there) and, when asked,
/// spends what it banked between fights on the best upgrade it can afford, again and again, through
/// the screens' own purchase operations.
/// </summary>
public static class ChapterPlayer
{
    /// <summary>The chapter's passes (Pass rows of type 1) in id order.</summary>
    public static IReadOnlyList<PassItem> Passes(GameDatas datas) =>
        datas.PassData.items.Where(p => p.id is >= 100101 and <= 100121).OrderBy(p => p.id).ToList();

    /// <summary>Plays the passes in order; <paramref name="stop"/> ends the run after the pass it answers true for.</summary>
    public static List<PassRecord> Play(int seed, bool upgrades, Func<PassRecord, bool>? stop = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-chapter-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = "100101", Seed = seed };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        var records = new List<PassRecord>();
        try
        {
            var states = FightReplay.Start(host, seed);
            var context = GameContext.Of(host);
            foreach (var pass in Passes(context.Service<GameDatas>()))
            {
                var before = Gold(context);
                var fight = FightReplay.Fight(host, states, pass.levelID.ToString(CultureInfo.InvariantCulture), seed);
                // Ten minutes without an end: the player gives the level up, or the next pass would be
                // entered from a level still running and played against its runtime. A death needs
                // nothing: its revive offer runs out into the loss while the award is waited for.
                if (fight.Outcome == "time-out") HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE();
                TakeAward(host);
                var earned = Gold(context) - before;
                var bought = upgrades ? Planner.SpendAll(context) : [];
                records.Add(new PassRecord(pass.id, fight.Outcome, earned, bought, fight.HeroHp, fight.GameSeconds, fight.Kills));
                if (stop?.Invoke(records[^1]) == true) break;
            }
            return records;
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static double Gold(GameContext context) => GameItemFactory.Of(context).GetItem(SpecialItemIdConstVal.GOLD);

    // The award screen opens a little after the win; its button takes the gold once (times one).
    private static void TakeAward(EngineHost host)
    {
        var result = FightResultManager.instance;
        for (var i = 0; i < 600 && !result.Ended; i++) HeadlessRunner.Run(host, 1, FightReplay.FrameSeconds);
        result.Credit(1);
    }

    /// <summary>
    /// The best upgrade is the one that adds the most attack per gold: each offer's attack after it
    /// divided by the attack before, less one, over its price. The attack is the equipped main weapon's
    /// shown attack times the attack skill's factor times the camp's attack buff, as the fight takes
    /// them; offers paid in something other than gold are taken when owned, as free.
    /// </summary>
    public static class Planner
    {
        // Buy answers what was bought (the drawn skill for a draw), or null when the screen refused it.
        private sealed record Offer(string Name, double Gain, double Gold, Func<string?> Buy);

        private static Func<string?> Named(string name, Func<bool> buy) => () => buy() ? name : null;

        public static List<string> SpendAll(GameContext context)
        {
            var bought = new List<string>();
            // Each purchase raises a price or ends a table, so the loop ends; the bound only guards a fault.
            for (var i = 0; i < 200; i++)
            {
                var best = Offers(context).Where(o => o.Gain > 0)
                    .OrderByDescending(o => o.Gold <= 0 ? double.MaxValue : o.Gain / o.Gold).FirstOrDefault();
                if (best == null) break;
                bought.Add(best.Buy() ?? throw new InvalidOperationException("the offer " + best.Name + " was affordable but refused"));
            }
            return bought;
        }

        private static IEnumerable<Offer> Offers(GameContext context)
        {
            var system = SystemMgr.Of(context);
            var weapons = system.GetWeaponMgr();
            var shop = WeaponUpgrades.Of(context);
            var factory = GameItemFactory.Of(context);
            var datas = context.Service<GameDatas>();

            // The weapon screen opens every weapon whose condition passed; a player with none equipped takes the first owned.
            if (datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.BASE_MAIN_WEAPON, out var mains))
            {
                foreach (var row in mains) weapons.GetWeaponOpenState(row);
                if (string.IsNullOrEmpty(weapons.GetCurMainWeapon())
                    && mains.FirstOrDefault(r => r.name != null && weapons.GetWeaponOpenState(r.name) != WeaponStateConstVal.NONE) is { name: { } owned })
                    weapons.SetCurMainWeapon(owned);
            }
            if (weapons.GetCurMainWeapon() is { } name)
            {
                var now = weapons.GetWpnShowAtk(name);
                if (shop.AtStepBoundary(name))
                {
                    var step = weapons.GetWeaponStep(name);
                    if (!shop.IsLastStep(step) && shop.StepCosts(step) is { } costs && shop.StepPayment(costs, out _) is { } pay
                        && pay.All(c => factory.GetItem(c.itemId) >= c.num) && shop.StepRow(step + 1) is { } next && shop.StepRow(step) is { } row)
                        yield return new Offer("weapon step " + (step + 1), next.atkParam / row.atkParam - 1, pay.Where(c => c.itemId == SpecialItemIdConstVal.GOLD).Sum(c => c.num),
                            Named("weapon step " + (step + 1), () => shop.StepUp(name).Ok));
                }
                else if (shop.CanLevelUp(name).Ok && shop.LevelCost(name, weapons.GetWeaponLevel(name)) is { } cost && factory.GetItem(cost.itemId) >= cost.num
                         && weapons.GetNextShowAtk(name) is var after and > 0 && now > 0)
                    yield return new Offer("weapon level " + (weapons.GetWeaponLevel(name) + 1), after / now - 1, cost.itemId == SpecialItemIdConstVal.GOLD ? cost.num : 0,
                        Named("weapon level " + (weapons.GetWeaponLevel(name) + 1), () => shop.LevelUp(name).Ok));
            }

            var skills = system.GetSkillMgr();
            if (datas.SkillData.Get(GameConstVal.SExAtk) is { } atk)
            {
                var raise = new SkillUpgrades(context);
                var (kind, price) = raise.OnePrice(atk);
                if (price != null && factory.GetItem(price[0]) >= price[1])
                {
                    var level = skills.GetSkillLevel(GameConstVal.SExAtk);
                    var step = skills.GetSkillStep(GameConstVal.SExAtk);
                    var valueNow = skills.CalSkillParam(GameConstVal.SExAtk);
                    var valueAfter = SkillValue(datas, kind == SkillRaiseKind.StepUp ? level : level + 1, kind == SkillRaiseKind.StepUp ? step + 1 : step);
                    yield return new Offer("attack skill " + kind.ToString().ToLowerInvariant(), (1 + valueAfter) / (1 + valueNow) - 1,
                        price[0] == SpecialItemIdConstVal.GOLD ? price[1] : 0, Named("attack skill " + kind.ToString().ToLowerInvariant(), () => raise.One(atk, out _) != null));
                }
            }

            // The skill screen's random upgrade: gold for one skill drawn by weight, worth the attack
            // skill's raise times its chance of being drawn.
            if (datas.SkillData.Get(GameConstVal.SExAtk) is { } drawn && skills.GetSkillUpdateItem() is { } drawPrice)
            {
                var raise = new SkillUpgrades(context);
                var list = raise.DrawList(out var total);
                if (raise.RandomRefusal() == null && total > 0 && list.Contains(drawn))
                {
                    var level = skills.GetSkillLevel(GameConstVal.SExAtk);
                    var step = skills.GetSkillStep(GameConstVal.SExAtk);
                    var stepUp = raise.StepUpDue(GameConstVal.SExAtk, level, step);
                    var valueAfter = SkillValue(datas, stepUp ? level : level + 1, stepUp ? step + 1 : step);
                    var gain = (1 + valueAfter) / (1 + skills.CalSkillParam(GameConstVal.SExAtk)) - 1;
                    yield return new Offer("skill draw", gain * drawn.weight / total, drawPrice.num,
                        () => raise.Random(out _) is { } got ? "skill draw " + got.Row.id : null);
                }
            }

            // The weapon screen's one-time raise, paid in the items its row names.
            if (weapons.GetCurMainWeapon() is { Length: > 0 } raised && datas.ItemData.Get(weapons.GetCurMainWeaponId()) is { } raisedRow
                && !weapons.IsQualityRaised(raisedRow) && raisedRow.supercondition is { Length: >= 5 } sc
                && factory.GetItem((int)sc[1]) >= sc[2] && factory.GetItem((int)sc[3]) >= sc[4])
            {
                var ok = false;
                yield return new Offer("weapon raise", weapons.RaisedAttackRate - 1,
                    ((int)sc[1] == SpecialItemIdConstVal.GOLD ? sc[2] : 0) + ((int)sc[3] == SpecialItemIdConstVal.GOLD ? sc[4] : 0),
                    Named("weapon raise", () => { weapons.UpdateQualityLv(raisedRow, tip => ok = tip == 0); return ok; }));
            }

            // The camp's attack buff, once the camp is open and its stock pays for it.
            var npc = system.GetNpcMgr();
            const string campAtk = "buff_atk";
            if (npc.CanRaiseCampBuff(campAtk) == NpcMgr.BuffRaise.Ok && npc.CampBuffPrice(campAtk) is { } campPrice)
            {
                var now = npc.GetBuffParam(campAtk) is { Length: > 0 } v ? v[0] : 1f;
                var next = Vossa.UI.Camp.CampBuffs.NextValues(npc, campAtk) is { Length: > 0 } n ? n[0] : now;
                yield return new Offer("camp attack buff", now > 0 ? next / now - 1 : 0, campPrice.item == SpecialItemIdConstVal.GOLD ? campPrice.num : 0,
                    Named("camp attack buff", () => npc.RaiseCampBuff(campAtk) == NpcMgr.BuffRaise.Ok));
            }
        }

        // The skill's battle value at a level and step, as the skill manager reads it.
        private static float SkillValue(GameDatas datas, int level, int step)
        {
            var value = datas.SkillDataConfig.Get(level)?.GetFloatList(GameConstVal.SExAtk) is { Length: > 0 } values ? values[0] : 0f;
            var steps = datas.SkillStepUpConfig.items;
            return value + (step >= 0 && step < steps.Count ? steps[step].GetFloatValue(GameConstVal.SExAtk) : 0f);
        }
    }
}
