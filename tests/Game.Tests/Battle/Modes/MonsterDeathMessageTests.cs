/*
 * Deals a monster 5000 damage and then 5 more: one death message must be heard, carrying the guid
 * set here, the row id as its kind and the monster itself, which is then in its death state.
 */
using Game.Tests.Monsters;
using Vossa;
using Vossa.Actors.Monsters;

namespace Game.Tests.Battle.Modes;

public sealed class MonsterDeathMessageTests : MonsterBed
{
    [Fact]
    public void A_death_tells_the_objectives_once_with_the_monster_kind()
    {
        var msg = Global.gApp.gMsgDispatcher = new MsgDispatcher();
        var heard = new List<(int Guid, int Kind, ActorBase? Monster)>();
        msg.AddListener(MonsterMsgs.MonsterDead, (g, k, m) => heard.Add((g, k, m)));
        var monster = Spawn(Row(id: 10002), ("death", 1f));
        monster.SetGuid(41);
        monster.OnDamage(5000);
        monster.OnDamage(5);
        Assert.Equal([(41, 10002, (ActorBase?)monster)], heard);
        Assert.True(((ICrystalRaider)monster).InDeath);
    }
}
