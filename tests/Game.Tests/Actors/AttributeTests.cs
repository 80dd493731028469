/*
 * Checks how attribute values are built, merged, stored and read, from single items up to the view
 * that combat code uses. AttrData is a bag of items by key; + and - change the left operand and
 * can leave one AttrItem in two bags at once. An actor's CombatAttr reads its current Attr bag,
 * applies the factors of running buffs and writes whole numbers back. The tests build bags by hand
 * or take actors from the FightBed base, then compare bag and view with worked numbers.
 */
using Vossa;

namespace Game.Tests.Actors;

public sealed class AttributeTests : FightBed
{
    [Theory]
    [InlineData(1, 1000, 12000, 3, 500, 1300)] // ceil(1200 + 0.1 × 1000)
    [InlineData(1, 1000, 10000, 1, 500, 1000)] // explore level 1 adds nothing
    [InlineData(1, 7, 15000, 1, 0, 11)] // ceil(10.5)
    [InlineData(0, 1000, 12000, 3, 500, 1000)] // not scaled
    public void NewAttrItem_scales_only_attributes_of_degree_one(int rowDegree, int val, int degree, int level, int ratio, int expected)
    {
        // The row's degree decides whether the value is scaled, so each case writes its own row
        // before the item is built. In the first case 1000 × 12000 / 10000 gives 1200, and the
        // explore level adds (3 − 1) × 500 / 10000 = 0.1 of the base.
        global::Config.Attribute.m_dicValues["hp"] = new global::Config.Attribute { id = "hp", degree = rowDegree };
        var item = ActorBase.NewAttrItem("hp", val, degree, level, ratio);
        Assert.Equal(("hp", expected), (item.Key, item.Val));
        // An id without a row keeps its raw value: the numbers that give 1300 for a row of degree
        // 1 stay at 1000 here.
        Assert.Equal(1000, ActorBase.NewAttrItem("no_row", 1000, 12000, 3, 500).Val);
    }

    [Fact]
    public void Bags_share_items_until_a_merge_replaces_one()
    {
        var hero = new AttrData();
        hero.Add(new AttrItem("hp", 100));
        var actor = new AttrData();
        // The merge works in the left operand and returns it, so this assertion also performs the
        // merge that the rest of the test relies on.
        Assert.Same(actor, actor + hero);
        // The actor now holds the hero's very item: a write through one is read through the other.
        actor.GetAttr("hp", 0).Val = 70;
        Assert.Equal(70, hero.GetAttrVal("hp", 0));
        // Adding to a present key replaces the item, which ends the sharing for that key.
        actor.Add(new AttrItem("hp", 5));
        // The actor's new item holds 70 + 5, while the hero's item keeps the 70 written earlier.
        Assert.Equal((75, 70), (actor.GetAttrVal("hp", 0), hero.GetAttrVal("hp", 0)));
        Assert.Equal(1, hero.Count);
    }

    [Fact]
    public void Subtracting_an_absent_key_stores_the_negated_item_itself()
    {
        var bag = new AttrData();
        var bonus = new AttrData();
        var def = new AttrItem("def", 30);
        bonus.Add(def);
        bag.Add(new AttrItem("atk", 80));
        // The bag has no def yet, so the subtraction flips the sign of the bonus's item and stores
        // that object. A caller that still holds the item sees 30 turn into -30.
        bag -= bonus;
        Assert.Equal(-30, bag.GetAttrVal("def", 0));
        Assert.Equal(-30, def.Val);
        // This key is present, so the ordinary path applies: 80 − 50 = 30.
        bag.Sub(new AttrItem("atk", 50));
        Assert.Equal(30, bag.GetAttrVal("atk", 0));
    }

    [Fact]
    public void Reading_a_missing_key_adds_it_only_through_GetAttr()
    {
        var bag = new AttrData();
        // The default is returned without being stored, so the count stays 0. GetAttr stores an
        // item holding its default, which is why the count then rises to 1.
        Assert.Equal(9, bag.GetAttrVal("crt", 9));
        Assert.Equal(0, bag.Count);
        Assert.Equal(4, bag.GetAttr("crt", 4).Val);
        Assert.Equal(1, bag.Count);
    }

    [Theory]
    [InlineData(99.9f, 99)]
    [InlineData(-0.5f, 0)]
    [InlineData(-7.9f, -7)]
    public void Combat_writes_truncate_toward_zero(float written, int stored)
    {
        var actor = Actor();
        actor.CombatAttr.SetAttrVal("curHp", written);
        // None of the writes can produce the default 12345, so a stored 0 is told apart from a key
        // that was not written.
        Assert.Equal(stored, actor.Attr.GetAttrVal("curHp", 12345));
    }

    [Fact]
    public void Combat_view_applies_attribute_buffs_except_to_current_hit_points()
    {
        var actor = Actor(("atk", 200), ("hp", 100), ("curHp", 80));
        Assert.Equal(200f, actor.CombatAttr.Atk);
        // Record 2 would double curHp from 80 to 160 if the factor reached it. Its second slot
        // names Hp in another case and still lifts the maximum to 100 × 1.5 = 150.
        Records("""
            [{"id": 1, "type": 3, "attkey": "atk", "attval": 0.5},
             {"id": 2, "type": 3, "attkey": "curHp", "attval": 1, "attkey1": "Hp", "attval1": 0.5}]
            """);
        actor.buffComp.UseBuffer(1, null);
        actor.buffComp.UseBuffer(2, null);
        Assert.Equal(300f, actor.CombatAttr.Atk);
        Assert.Equal(150f, actor.CombatAttr.MaxHp);
        Assert.Equal(80f, actor.CombatAttr.CurHp);
        // Writing does not divide the factor out.
        actor.CombatAttr.SetAttrVal("atk", actor.CombatAttr.Atk);
        // The factored 300 is now the base, so with the buff still running the next read would be
        // 300 × 1.5 = 450. Writing back a value read from the view compounds the buff.
        Assert.Equal(300, actor.Attr.GetAttrVal("atk", 0));
    }

    // The combat view keeps the items it found: every way the bag can change after a read (a key
    // added, an item replaced by a merge or a subtraction, a value written in place, the bag emptied
    // or swapped, another bag sharing the item, current hit points written through the view while
    // absent or present) shows in the next read, as the bag itself answers.
    [Fact]
    public void Combat_reads_follow_every_change_of_the_bag_after_a_read()
    {
        // Without buffs the factors are 1, so the view and the bag have to give equal numbers.
        var actor = Actor();
        var first = actor.Attr;
        var other = new AttrData();
        // The order matters, because each change starts from what the earlier ones left. Current
        // hit points, for example, go 50, 30, 35, 34 and then up to the cap of 40.
        var changes = new (string What, Action Change)[]
        {
            ("nothing yet", () => { }),
            ("current hit points written while absent", () => actor.CombatAttr.CurHp = 50.7f),
            ("current hit points lowered in place", () => actor.CombatAttr.CurHp -= 20),
            ("current hit points replaced by a merge", () => actor.Attr.Add(new AttrItem("curHp", 5))),
            ("current hit points written after the merge", () => actor.CombatAttr.CurHp -= 1),
            ("current hit points raised and capped", () => { actor.Attr.Add(new AttrItem("hp", 40)); actor.AddAttribute("curHp", 100); }),
            ("a key added by asking for it", () => actor.Attr.GetAttr("def", 0).Val = 40),
            ("a new key added", () => actor.Attr.Add(new AttrItem("atk", 100))),
            ("an item replaced by a merge", () => actor.Attr.Add(new AttrItem("atk", 20))),
            ("an item replaced by a subtraction", () => actor.Attr.Sub(new AttrItem("def", 15))),
            ("an absent key subtracted", () => actor.Attr.Sub(new AttrItem("hit", 9))),
            ("a value written in place", () => actor.Attr.GetAttr("atk", 0).Val = 7),
            ("a bag merged in", () => _ = actor.Attr + other),
            ("a shared item written through the other bag", () => other.GetAttr("mis", 0).Val = 3),
            ("the bag emptied", () => actor.Attr.Clear()),
            ("current hit points written into the emptied bag", () => actor.CombatAttr.CurHp = -3),
            ("the bag swapped", () => actor.Attr = other),
            ("the old bag changed after the swap", () => first.Add(new AttrItem("atk", 1000))),
        };
        // Filled before the loop, so that the merge step puts this very item into the actor's bag
        // and the step after it can write through the other bag.
        other.Add(new AttrItem("mis", 11));
        foreach (var (what, change) in changes)
        {
            change();
            // Fetched anew in each pass because one step swaps the bag. The reads below also make
            // the view look its items up before the next change, without which a stale item could
            // not show.
            var bag = actor.Attr;
            Assert.True(
                (bag.GetAttrVal("atk", 0), bag.GetAttrVal("def", 0), bag.GetAttrVal("hit", 0), bag.GetAttrVal("mis", 0), bag.GetAttrVal("curHp", 0)) ==
                ((int)actor.CombatAttr.Atk, (int)actor.CombatAttr.Def, (int)actor.CombatAttr.Hit, (int)actor.CombatAttr.Mis, (int)actor.CombatAttr.CurHp),
                what);
        }
    }
}
