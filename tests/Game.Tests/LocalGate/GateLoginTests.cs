/*
 * Plays a client against the offline server: role creation, login, bag moves, island fights,
 * claims and awards. Requests go in through the bed's helpers or as numbered messages with a JSON
 * body, and the answers are read back from the bed's reply recorder, which is cleared whenever
 * earlier traffic would blur a check. Fight tests follow the order the server demands: enter an
 * island (1034, op 3), report kills (1036), win (1034, op 14), take the award (1034, op 12). Many
 * tests also compare the role and item tables with the replies, and some restart the bed to see
 * what reached the disk.
 */
using Engine;
using Gate;

namespace Game.Tests.LocalGate;

public sealed class GateLoginTests : IDisposable
{
    private readonly GateBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Reduces a bag message to tuples, so one comparison covers items, order and change codes. The
    /// count is left out, which is why the gold tests read it on their own.
    /// </summary>
    private static (int id, int tid, int btype, int op, int change)[] Items(JsonValue bag) =>
        [.. bag.Items.Select(i => (i["id"].GetInt(), i["tid"].GetInt(), i["btype"].GetInt(), i["op"].GetInt(), i["changetype"].GetInt()))];

    /// <summary>
    /// Takes the first item with this tid, whoever owns it, and throws if there is none; it
    /// therefore suits beds where one role holds one such item.
    /// </summary>
    private int ItemOf(int tid) => LocalItem.m_dicValues.Values.First(i => i.tid == tid).uid_local;

    [Fact]
    public void A_fresh_folder_creates_a_role_logs_it_in_and_sends_role_bags_and_campaign()
    {
        // With an empty server address the login stays local, and as the folder holds no role yet
        // the only event asks for one to be created.
        bed.Server.StartGame("", GateBed.OpenId);
        Assert.Equal("enter_create_role", bed.Reply.Events.Single().ev);

        var (id, key) = bed.CreateRole();
        bed.Login(id, key);

        var role = bed.Reply.Of(9).Single();
        Assert.Equal((1, "GUEST-0", 1), (role["uid"].GetInt(), role["nickname"].GetString(), role["prof"].GetInt()));
        Assert.Equal("[1,2]", role["appearance"]["arr"].ToJson());
        Assert.Equal($"[{GateBed.Rifle},{GateBed.Hat}]", role["appearance"]["equip"].ToJson());
        Assert.Equal(("[]", "[]"), (role["propertys"].ToJson(), role["currency"].ToJson()));
        // Uids count up from 1 in the order the items are made. The coin and the spare hat lie in
        // bag 1, the backpack; the rifle and the first hat are worn, in bag 2.
        Assert.Equal([(1, GateBed.Coin, 1, 0, 0), (2, GateBed.Hat2, 1, 0, 0), (3, GateBed.Rifle, 2, 0, 0), (4, GateBed.Hat, 2, 0, 0)],
            Items(bed.Reply.Of(2).Single()));
        var campaign = bed.Reply.Of(1224).Single();
        Assert.Equal(("init", 1, 2), (campaign["op"].GetString(), campaign["campain"].GetInt(), campaign["score_max"].GetInt()));
        Assert.Equal("{\"1\":[101,0,1,4,4,0],\"2\":[102,0,2,12,4,0]}", campaign["islands"].ToJson());
        // Compares the whole sequence, so a missing, extra or reordered message fails.
        Assert.Equal([9, 2, 1224, 1226, 1223, 22], bed.Reply.Messages.Select(m => m.id));
        Assert.Equal(0, Role.GetData(id)!.is_new);
        Assert.Empty(bed.Reply.Reports);
    }

    [Fact]
    public void A_login_with_a_wrong_key_or_a_second_login_is_refused_and_sends_nothing()
    {
        var (id, key) = bed.CreateRole();
        // Drops what the role creation sent, so that the empty message list below speaks of the
        // login alone.
        bed.Reply.Clear();
        bed.Login(id, "guess");
        Assert.Empty(bed.Reply.Messages);
        Assert.Contains(bed.Reply.Reports, r => r.StartsWith("登陆角色失败.角色密钥不符", StringComparison.Ordinal));

        bed.Login(id, key);
        // The right key has just logged the role in; its replies are cleared so that only the
        // second attempt is judged.
        bed.Reply.Clear();
        bed.Login(id, key);
        Assert.Equal(["登陆角色失败.角色已经登陆"], bed.Reply.Reports);
        Assert.Empty(bed.Reply.Messages);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("", "guess")]
    public void A_role_whose_stored_key_was_blanked_refuses_every_login(string? stored, string sent)
    {
        var (id, _) = bed.CreateRole();
        // Changes the loaded row directly. In the first case stored and sent key are both empty,
        // so a bare comparison for equality would let the login in.
        Role.GetData(id)!.key = stored!;
        bed.Reply.Clear();
        bed.Login(id, sent);
        Assert.Empty(bed.Reply.Messages);
        Assert.Contains(bed.Reply.Reports, r => r.StartsWith("登陆角色失败.角色密钥不符", StringComparison.Ordinal));
        // The refusal must also leave no player behind, since later requests work on the logged-in
        // player.
        Assert.Null(bed.State.players.GetPlayer(id));
    }

    [Fact]
    public void Moves_change_both_bags_and_send_wear_and_take_off_ops()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        var hat = ItemOf(GateBed.Hat);
        var hat2 = ItemOf(GateBed.Hat2);
        bed.Reply.Clear();

        // Into an occupied slot: the new hat goes on, the old one comes off into the backpack.
        bed.Move(id, hat2, 1, 2);
        // One move yields two entries: the hat put on comes first with op 11 and change 1, then
        // the displaced one with op 12 and change 2.
        Assert.Equal([(hat2, GateBed.Hat2, 2, 11, 1), (hat, GateBed.Hat, 1, 12, 2)], Items(bed.Reply.Of(2).Single()));
        var bags = bed.State.players.GetPlayer(id)!.pBags;
        // Slot 3 is the hat's. The slot and the bag must hold the very same object, or a later
        // change to one would miss the other.
        Assert.Same(bags.GetBaseItem(hat2), bags._pEquipPack.GetEquip(3));
        Assert.True(bags._pBackPack._dicItems.ContainsKey(hat));
        // The move is recorded in the live bags, in the role row's equipment and in each item
        // row's bag id; all three have to agree, because the rows are what a restart loads.
        Assert.Equal([GateBed.Rifle, GateBed.Hat2], Role.GetData(id)!.equip);
        Assert.Equal((2, 1), (LocalItem.GetData(hat2)!.bagId, LocalItem.GetData(hat)!.bagId));

        // Off into the backpack: the slot empties.
        bed.Reply.Clear();
        bed.Move(id, hat2, 2, 1);
        // Nothing takes the hat's place this time, so a single entry is sent.
        Assert.Equal([(hat2, GateBed.Hat2, 1, 12, 2)], Items(bed.Reply.Of(2).Single()));
        Assert.Null(bags._pEquipPack.GetEquip(3));
        Assert.Equal([GateBed.Rifle], Role.GetData(id)!.equip);
    }

    [Fact]
    public void Each_equipment_change_reaches_the_role_file_when_written_between_moves()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        var hat2 = ItemOf(GateBed.Hat2);
        bed.Move(id, hat2, 1, 2);
        // Writes the first change out, so the second one cannot ride along on a save that was
        // still due.
        bed.Server.Data.SaveAll();
        // Taken off again: the role's equipment changes a second time and the row must be made again.
        bed.Move(id, hat2, 2, 1);
        bed.Server.Data.SaveAll();

        // The equipment now comes from the files; a stale row would still list the rifle and the
        // second hat.
        bed.Restart();
        Assert.Equal([GateBed.Rifle], Role.GetData(id)!.equip);
    }

    [Theory]
    [InlineData(GateBed.Coin, 1, 0)]
    [InlineData(GateBed.Hat, 2, 1)]
    public void A_move_within_one_bag_keeps_the_item_in_place_and_sends_the_change_op(int tid, int bag, int changeType)
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        var item = ItemOf(tid);
        bed.Reply.Clear();

        // Source and destination are the same bag. The coin stays in the backpack and reports
        // change 0, the worn hat stays on and reports change 1; both use op 10.
        bed.Move(id, item, bag, bag);

        Assert.Equal([(item, tid, bag, 10, changeType)], Items(bed.Reply.Of(2).Single()));
        var bags = bed.State.players.GetPlayer(id)!.pBags;
        // The keys of both bags show that the item was neither lost nor moved across on the way.
        Assert.Equal([1, 2], bags._pBackPack._dicItems.Keys.Order());
        Assert.Equal([3, 4], bags._pEquipPack._dicItems.Keys.Order());
        // The worn hat must keep its slot in both cases, also when it is the item being moved.
        Assert.Same(bags.GetBaseItem(ItemOf(GateBed.Hat)), bags._pEquipPack.GetEquip(3));
        Assert.Equal(bag, LocalItem.GetData(item)!.bagId);
        Assert.Equal([GateBed.Rifle, GateBed.Hat], Role.GetData(id)!.equip);
        Assert.Empty(bed.Reply.Reports);
    }

    /// <summary>
    /// The first case fails when bag 3 is looked up. In the second both bags exist, but the coin,
    /// uid 1 in a fresh bed, is not accepted among the equipment.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "OnMoveItem cannot get bag:  from:1  to:3")]
    [InlineData(1, 2, "OnMoveItem cannot move in, item uid =1")]
    public void A_refused_move_changes_nothing_and_sends_nothing(int from, int to, string report)
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Reply.Clear();

        bed.Move(id, ItemOf(GateBed.Coin), from, to);

        Assert.Contains(report, bed.Reply.Reports);
        Assert.Empty(bed.Reply.Messages);
        Assert.Equal(1, LocalItem.GetData(ItemOf(GateBed.Coin))!.bagId);
    }

    [Fact]
    public void After_a_restart_the_same_role_items_and_campaign_come_back()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Move(id, ItemOf(GateBed.Hat2), 1, 2);
        // Enters island 2 and wins it, so the restart has a campaign change to bring back besides
        // the swapped hats.
        bed.Server.Handle(1034, Body(id, 3, 2, ""));
        bed.Server.Handle(1034, Body(id, 14, 2, ""));

        bed.Restart();
        bed.Server.StartGame("", GateBed.OpenId);
        // The account now has a role, so the start answers with the role list, including the key
        // the client needs to log in.
        var list = bed.Reply.Of(1219).Single()["roles"];
        Assert.Equal(("GUEST-0", key), (list[0]["nickname"].GetString(), list[0]["key"].GetString()));
        bed.Login(id, key);

        // The hats have changed bags against the fresh listing, while op and change are 0 again: a
        // login lists the items as they are and not as changes.
        Assert.Equal([(1, GateBed.Coin, 1, 0, 0), (2, GateBed.Hat2, 2, 0, 0), (3, GateBed.Rifle, 2, 0, 0), (4, GateBed.Hat, 1, 0, 0)],
            Items(bed.Reply.Of(2).Single()));
        Assert.Equal($"[{GateBed.Rifle},{GateBed.Hat2}]", bed.Reply.Of(9).Single()["appearance"]["equip"].ToJson());
        var campaign = bed.Reply.Of(1224).Single();
        Assert.Equal(1, campaign["score"].GetInt());
        // In a fresh campaign this island's last value is 0; the win made it 1.
        Assert.Equal("[102,0,2,12,4,1]", campaign["islands"]["2"].ToJson());
    }

    [Fact]
    public void The_offline_server_answers_island_entry_drops_claims_and_the_heartbeat()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Reply.Clear();

        bed.Server.Handle(1034, Body(id, 3, 1, ""));
        Assert.Equal("{\"op\":\"enter_island_finish\",\"uid\":1}", bed.Reply.Of(1224).Single().ToJson());

        // Kills are separated by ';', each a monster id and three coordinates. The first, 7 at
        // (1.5, 0, 2), comes back as drop 1 at the same place, the second as drop 2.
        bed.Server.Handle(1036, Body(id, 1, 0, "7,1.5,0,2;8,3,0,4"));
        var drops = bed.Reply.Of(1225).Single();
        Assert.Equal("{\"op\":\"drop_result\",\"require_op\":1,\"drop\":[[1,1001,1,1.5,0.0,2.0],[2,1001,1,3.0,0.0,4.0]]}", drops.ToJson());

        bed.Reply.Clear();
        // The claim names drops by the number they were granted under. Only drop 2 is claimed, so
        // one coin arrives, as uid 5 after the four starting items.
        bed.Server.Handle(1034, Body(id, 14, 1, "2"));
        Assert.Equal([(5, GateBed.Coin, 1, 9, 0)], Items(bed.Reply.Of(2).Single()));
        Assert.Equal("{\"op\":\"update_island\",\"uid\":1,\"p0\":1}", bed.Reply.Of(1224).Single().ToJson());

        bed.Server.Handle(5000, Body(id, 0, 1, ""));
        Assert.Single(bed.Reply.Of(10007));
    }

    [Fact]
    public void The_offline_server_refuses_forged_kill_reports_and_claims_and_credits_none_of_them()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Reply.Clear();
        // Counts drops and not messages, because a refused report can still be answered with an
        // empty drop list.
        int Granted() => bed.Reply.Of(1225).Sum(m => m["drop"].Items.Count);

        // No fight running: nothing is credited.
        bed.Server.Handle(1036, Body(id, 1, 0, "7,0,0,0"));
        Assert.Equal(0, Granted());

        bed.Server.Handle(1034, Body(id, 3, 1, ""));
        // A monster the level does not have, a second 7 where the wave brings one, an extra drop of a
        // missing row and one more extra drop than kills: each refused; the honest kills credited.
        bed.Server.Handle(1036, Body(id, 1, 0, "9,0,0,0;7,1,0,1;7,2,0,2;8,3,0,3;x,0,0,0"));
        // Two kills allow two extra drops. The first two requests for row 2 are granted, the
        // missing row 77 and the third request for row 2 are refused.
        bed.Server.Handle(1036, Body(id, 4, 0, "2,0,0,0;77,0,0,0;2,0,0,0;2,0,0,0"));
        // The drops are numbered through the fight: 1 and 2 from the kills, 3 and 4 from the extra
        // rolls of row 2, which give 5 each.
        var drops = bed.Reply.Of(1225).SelectMany(m => m["drop"].Items).Select(d => (d[0].GetInt(), d[2].GetInt())).ToList();
        Assert.Equal([(1, 1), (2, 1), (3, 5), (4, 5)], drops);
        // One refusal before the fight, three among the kills and two among the extra drops.
        Assert.Equal(6, bed.Reply.Reports.Count(r => r.Contains("OnDropOp refused")));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("\"9,0,0,0\"") && r.Contains("monster 9"));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("no Drop row 77") || r.Contains("Drop row 77"));

        // A claim of a drop never granted (or another role's) gives nothing; the granted one its coin.
        bed.Reply.Clear();
        // The win ends the fight and carries the claims in one request; the bad number 99 is
        // reported without costing the role its good drop.
        bed.Server.Handle(1034, Body(id, 14, 1, "1,99"));
        Assert.Single(Items(bed.Reply.Of(2).Single()));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("claim of drop 99"));
        // The fight is over: a late report is refused too.
        bed.Server.Handle(1036, Body(id, 1, 0, "8,0,0,0"));
        Assert.Empty(bed.Reply.Of(1225).Single()["drop"].Items);
    }

    [Theory]
    [InlineData(0, "7001,50", 50)]
    [InlineData(1, "7001,2147483647", 50)]
    [InlineData(3, "", 150)]
    [InlineData(3, "7001,40|7001,40|1001,5", 150)]
    public void An_award_pays_the_gold_the_server_dropped_in_the_fight_times_the_chosen_multiplier_whatever_the_client_names(int mult, string pairs, int paid)
    {
        var (id, key) = bed.CreateRole();
        // An entry's id divided by 100 gives its drop: 100 and 101 belong to drop 1, 200 to drop
        // 2.
        GateBed.DropEntry(100, GateBed.Gold, 20);
        GateBed.DropEntry(101, GateBed.Coin, 1);
        GateBed.DropEntry(200, GateBed.Gold, 10);
        bed.Login(id, key);
        int[] Golds() => [.. bed.Reply.Of(2).SelectMany(b => b.Items).Where(i => i["tid"].GetInt() == GateBed.Gold).Select(i => i["count"].GetInt())];

        bed.Server.Handle(1034, Body(id, 3, 1, ""));
        // Two kills roll drop 1 (20 gold and a coin each); an extra drop rolls drop 2 (10 gold).
        bed.Server.Handle(1036, Body(id, 1, 0, "7,0,0,0;8,0,0,0"));
        bed.Server.Handle(1036, Body(id, 4, 0, "2,0,0,0"));
        // Claims every drop number granted so far. This is the win, and it has to come before the
        // award.
        bed.Server.Handle(1034, Body(id, 14, 1, string.Join(",", bed.Reply.Of(1225).SelectMany(m => m["drop"].Items).Select(d => d[0].GetInt()))));
        // From here on the gold in the replies can only come from the award.
        bed.Reply.Clear();
        bed.Server.Handle(1034, Body(id, 12, mult, pairs));
        Assert.Equal([paid], Golds());
        // The credit is on the disk before its answer went out.
        Assert.Equal(0, Vossa.DataMgr.PlayerSaves.Of(Vossa.GameContext.Of(bed.Host)).Pending);
        // The client's pairs disagree with the server's sum in several cases, yet no report is
        // made: they do not count towards the payment and are no ground for refusal.
        Assert.Empty(bed.Reply.Reports);
        // A second award of the same fight is refused.
        bed.Server.Handle(1034, Body(id, 12, mult, pairs));
        // The replies were not cleared, so the list still holding one amount shows that the second
        // award sent no gold.
        Assert.Equal([paid], Golds());
        Assert.Contains(bed.Reply.Reports, r => r.Contains("refused the award") && r.Contains("was taken"));

        bed.Restart();
        bed.Server.StartGame("", GateBed.OpenId);
        bed.Login(id, key);
        // Checks the loaded item row itself, so the amount must have been stored with the right
        // role.
        Assert.Contains(LocalItem.m_dicValues.Values, i => i.user_id == id && i.tid == GateBed.Gold && i.count == paid);
    }

    [Theory]
    [InlineData("no fight", 0)]
    [InlineData("a multiplier the screens do not offer", 2)]
    [InlineData("a fight that dropped no gold", 1)]
    public void An_award_with_nothing_to_pay_credits_nothing(string what, int mult)
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        // The other two cases enter, kill and win properly, so only the multiplier or the lack of
        // gold can stop the payment.
        if (what != "no fight")
        {
            bed.Server.Handle(1034, Body(id, 3, 1, ""));
            // Coins only: the drops of the bed's pass give no gold.
            bed.Server.Handle(1036, Body(id, 1, 0, "7,0,0,0"));
            bed.Server.Handle(1034, Body(id, 14, 1, ""));
        }
        bed.Reply.Clear();
        bed.Server.Handle(1034, Body(id, 12, mult, "7001,2147483647"));
        Assert.DoesNotContain(bed.Reply.Of(2).SelectMany(b => b.Items), i => i["tid"].GetInt() == GateBed.Gold);
        // The table is checked besides the replies, since gold credited without a message would
        // otherwise go unseen.
        Assert.DoesNotContain(LocalItem.m_dicValues.Values, i => i.tid == GateBed.Gold);
        // Having no gold to pay is a normal end and brings no report; the missing fight and the
        // multiplier 2 bring one refusal each.
        Assert.Equal(what == "a fight that dropped no gold" ? 0 : 1, bed.Reply.Reports.Count(r => r.Contains("refused the award")));
    }

    [Fact]
    public void An_island_never_entered_or_already_left_cannot_be_won()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Reply.Clear();
        int Score() => Vossa.GameContext.Of(bed.Host).Get<Vossa.Offline.OfflineState>().campaigns!.GetOrCreate(id).score;
        // Taken before the refused wins and compared at the end, to show that none of them raised
        // the campaign score.
        var before = Score();

        // The first refusal: no island has been entered at all.
        bed.Server.Handle(1034, Body(id, 14, 1, ""));
        bed.Server.Handle(1034, Body(id, 3, 2, ""));
        // Entered island 2, won island 1: refused; then island 2 left and won: refused.
        bed.Server.Handle(1034, Body(id, 14, 1, ""));
        // Op 15 leaves the island, so the win that follows names the island that was entered, but
        // too late.
        bed.Server.Handle(1034, Body(id, 15, 0, ""));
        bed.Server.Handle(1034, Body(id, 14, 2, ""));
        Assert.Equal(3, bed.Reply.Reports.Count(r => r.Contains("refused the win of island")));
        Assert.DoesNotContain(bed.Reply.Of(1224), m => m["op"].GetString() == "update_island");
        Assert.Equal(before, Score());
        // And nothing won, nothing to award.
        bed.Server.Handle(1034, Body(id, 12, 1, "7001,10"));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("refused the award"));
    }

    [Fact]
    public void Gold_claimed_at_an_island_win_is_paid_by_the_award_alone()
    {
        var (id, key) = bed.CreateRole();
        // Drop 1 now gives 50 gold, so the single kill below settles the whole sum.
        GateBed.DropEntry(100, GateBed.Gold, 50);
        bed.Login(id, key);
        int[] Golds() => [.. bed.Reply.Of(2).SelectMany(b => b.Items).Where(i => i["tid"].GetInt() == GateBed.Gold).Select(i => i["count"].GetInt())];

        bed.Server.Handle(1034, Body(id, 3, 1, ""));
        bed.Server.Handle(1036, Body(id, 1, 0, "7,0,0,0"));
        // The gold does appear as a drop, so the client has a number to claim; the later steps
        // show that claiming it pays nothing by itself.
        Assert.Equal(GateBed.Gold, bed.Reply.Of(1225).Single()["drop"].Items.Single()[1].GetInt());
        bed.Reply.Clear();
        // The picked gold is in the fight's award: the claim grants none of it, the award all of it, once.
        bed.Server.Handle(1034, Body(id, 14, 1, "1"));
        Assert.Empty(Golds());
        bed.Server.Handle(1034, Body(id, 12, 0, "7001,50"));
        Assert.Equal([50], Golds());
        // Leaving the gold out of the claim is no refusal, so nothing is reported.
        Assert.Empty(bed.Reply.Reports);
    }

    /// <summary>
    /// Builds the body that all these requests share. The op picks the action, p1 is its number,
    /// such as the island or the multiplier, and p3 its text: kill reports, claimed drop numbers or
    /// award pairs.
    /// </summary>
    private static JsonValue Body(int uid, int op, int p1, string p3)
    {
        var json = JsonValue.NewObject();
        json["uid"] = uid;
        json["op"] = op;
        json["p1"] = p1;
        json["p3"] = p3;
        return json;
    }
}
