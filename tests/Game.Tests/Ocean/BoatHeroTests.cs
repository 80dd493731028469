using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Ocean;

/// <summary>The hero model on the boat, dressed from the role of the shipped game.</summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class BoatHeroTests : FrameworkTest
{
    [Fact]
    public void The_hero_stands_on_the_seat_and_is_dressed_again_once_per_equipment_change()
    {
        using var game = BootedGame.AutoLogin("boat");
        game.RunUntil(() => GameData.roleData.Prof > 0);

        var boat = new Node("boat", game.Host);
        var seat = new Node("Seat", game.Host);
        seat.SetParent(boat, false);
        var ship = boat.AddComponent<MainShip>();
        ship.hero_point = seat;
        ship.UpdateHero();
        var hero = seat.Find("hero");
        Assert.NotNull(hero);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (hero!.LocalPosition, hero.LocalScale));
        Assert.Equal(Layers.NameToLayer("MainRole"), hero.Layer);

        MessageManager.BrocastEvent(Gate.ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, JsonValue.NewObject());
        game.Host.RunFrame(0.02f);                                     // the old model goes at the frame's end
        Assert.Single(seat.Children, c => c.Name == "hero");
        Assert.NotSame(hero, seat.Find("hero"));

        // Gone with its boat, it no longer hears the equipment changes.
        EngineObject.Destroy(boat);
        game.Host.RunFrame(0.02f);
        MessageManager.BrocastEvent(Gate.ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, JsonValue.NewObject());
        Assert.Empty(Lines(LogType.Exception));
    }
}
