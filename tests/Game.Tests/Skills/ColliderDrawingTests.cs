/*
 * Spawns real bullets on the test host and checks three things: the child node "shap_collider"
 * that pictures a bullet's colliders, the switch that turns those colliders on and off, and what a
 * recycle clears. The drawing tests go through messages: Draw broadcasts a request, then the
 * child's ActiveSelf is read back. Whether that child exists depends on the DeveloperSettings held
 * by the current GameContext, so that setting goes in before a bullet is made.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>The drawing of bullet shapes: asked for by the editors, in a game only behind the developer switch.</summary>
public class ColliderDrawingTests : ShotBed
{
    private BaseBullet Bullet()
    {
        // The sphere goes on before the bullet component, and compCollider is usable straight
        // after AddComponent, with no frame run in between.
        var node = new Node("bullet", Host);
        node.AddComponent<SphereCollider>().IsTrigger = true;
        var bullet = node.AddComponent<NormalCrossBowBullet>();
        bullet.compCollider!.Enable = true;
        return bullet;
    }

    private static Node? Drawing(BaseBullet bullet) => bullet.Node.Find("shap_collider");

    private static void Draw(bool show)
    {
        // The second message carries no argument, so the wanted visibility has to be sent ahead of
        // it.
        ManagerBase.DispMessage(SkillRuntimeEvents.EVENT_SHOW_COLLIDER, show);
        ManagerBase.DispMessage(SkillRuntimeEvents.EVENT_PLANT_DRAWLINES);
    }

    [Fact]
    public void A_players_game_has_no_shape_drawings_to_show()
    {
        var bullet = Bullet();
        Draw(true);
        // Find also returns inactive children, as the next test shows, so null means the drawing
        // was never built, not that it is hidden.
        Assert.Null(Drawing(bullet));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Behind_the_developer_switch_every_live_bullet_shows_and_hides_its_shapes_on_request()
    {
        GameContext.Current.Set(new DeveloperSettings { Developer = true });
        var bullet = Bullet();
        var other = Bullet();
        var drawing = Drawing(bullet)!;
        Assert.False(drawing.ActiveSelf);

        Draw(true);
        Assert.True(drawing.ActiveSelf);
        Assert.True(Drawing(other)!.ActiveSelf);

        // Shapes that are off draw nothing, whatever is asked.
        other.compCollider!.Enable = false;
        Draw(true);
        Assert.False(Drawing(other)!.ActiveSelf);

        Draw(false);
        Assert.False(drawing.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Switching_the_shapes_turns_every_gathered_collider_on_or_off()
    {
        var bullet = Bullet();
        var shape = bullet.Node.GetComponent<SphereCollider>()!;
        bullet.compCollider!.activeCollider(false);
        Assert.False(shape.Enabled);
        bullet.compCollider.activeCollider(true);
        Assert.True(shape.Enabled);
    }

    [Fact]
    public void The_bullet_answers_its_sender_and_a_recycle_clears_the_skill_buff_mark()
    {
        var bullet = Bullet();
        var hero = Hero();
        bullet.Init(hero, 10, new Node("fire", Host), 0f, 0f, 0f, 0f);
        Assert.Same(hero, bullet.getSender());
        bullet.SetHasSkillBuff();
        // Checked as true first, so the false after Recycle cannot be just the starting value.
        Assert.True(bullet.m_HaseWpnSkillBuff);
        bullet.Recycle();
        Assert.False(bullet.m_HaseWpnSkillBuff);
    }
}
