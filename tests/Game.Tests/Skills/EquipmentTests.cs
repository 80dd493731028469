/*
 * Covers the timing of weapon attacks and the way equipment attaches to its owner. A counting
 * subclass stands in where only the rhythm matters, while the sword test runs the whole path: Init
 * gives the owner, Wear hangs sword and shield on the hero's hand nodes, Attack leads to a delayed
 * hit, and Fall lets both go. The hand and fire nodes must be under the hero before Wear and
 * Attack need them.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Equip;

namespace Game.Tests.Skills;

public class EquipmentTests : ShotBed
{
    private sealed class CountingWeapon : WeaponBase
    {
        public int Attacks;

        public override void Attack() => Attacks++;
    }

    [Fact]
    public void A_weapon_attacks_at_most_once_a_frame_and_enabling_it_brings_the_first_attack_near()
    {
        var weapon = new Node("weapon", Host).AddComponent<CountingWeapon>();
        weapon.m_CurTime = 0f;
        // Each frame brings 0.25 and leaves 0.15, so one attack uses up 0.1. The rest piles up as
        // 0.15, 0.30, 0.45 and is not spent on extra attacks.
        Frames(3, 0.25f);
        Assert.Equal(3, weapon.Attacks);
        Assert.Equal(0.45f, weapon.m_CurTime, 4); // 0.15 more each frame, no catching up

        weapon.Enabled = false;
        // Any value other than 0.1 would do here: it shows that enabling rewrites the timer.
        weapon.m_CurTime = 0.37f;
        weapon.Enabled = true;
        Assert.Equal(0.1f, weapon.m_CurTime, 4);
    }

    [Fact]
    public void A_sword_hits_once_a_moment_after_its_attack_and_its_shield_follows_it_on_and_off()
    {
        var hero = Hero();
        var hand = new Node(GameConstVal.HandRight, Host);
        hand.SetParent(hero.Node, false);
        var fire = new Node(GameConstVal.FirePoint, Host);
        fire.SetParent(hero.Node, false);
        var shieldHand = new Node(GameConstVal.HandLeft, Host);
        shieldHand.SetParent(hero.Node, false);
        var shieldTemplate = new Node("shield", Host);
        shieldTemplate.SetActive(false);
        shieldTemplate.AddComponent<ShieldBase>().m_PointType = EquipPointType.HandLeft;
        var spark = new Node("spark", Host);
        spark.SetActive(false);

        var sword = new Node("sword", Host).AddComponent<SwordAndShield>();
        sword.m_PointType = EquipPointType.HandRight;
        sword.m_ShieldPrefab = shieldTemplate;
        sword.m_HitPrefab = spark;
        // Far longer than the 50 frames run below, so that the one explicit Attack accounts for
        // the one hit.
        sword.m_DtTime = 10f;
        sword.Init(hero);
        sword.Wear();
        Assert.Same(hand, sword.Node.Parent);
        Assert.Same(shieldHand, sword.m_Shield!.Node.Parent);

        sword.Attack();
        Frames(17); // 0.28 s of game time
        Assert.Equal(0, fire.ChildCount);
        // Twenty frames make 0.33 s, so the hit must land between 0.28 and 0.33 s after the
        // attack.
        Frames(3);
        Assert.Equal(1, fire.ChildCount);
        Frames(30);
        Assert.Equal(1, fire.ChildCount);

        // Moved off the origin, so the dropped shield's position can only match if it comes from
        // the hero.
        hero.Node.Position = new Vector3(2, 0, 3);
        sword.Fall();
        Assert.Null(sword.Node.Parent);
        Assert.Null(sword.m_Shield.Node.Parent);
        Assert.Equal(new Vector3(2, 0, 3), sword.m_Shield.Node.Position);
    }

    [Fact]
    public void Without_an_owner_or_a_hand_node_wearing_does_nothing()
    {
        var weapon = new Node("weapon", Host).AddComponent<WeaponBase>();
        weapon.Wear();
        weapon.Init(Hero());
        weapon.m_PointType = EquipPointType.HandLeft;
        weapon.Wear();
        Assert.Null(weapon.Node.Parent);
    }
}
