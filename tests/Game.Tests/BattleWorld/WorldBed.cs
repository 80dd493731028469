using System.Numerics;
using Engine;
using Game.Tests.Core;
using Vossa;

namespace Game.Tests.BattleWorld;

/// <summary>Answers the main player's object as the hero's module does, once a hero is set.</summary>
public sealed class HeroStub : ManagerBase
{
    public Node? Hero;

    public HeroStub() => eventlist.Add(HeroManagerEvents.EVENT_MAINPLY_GET);

    public override object? ProcEvent(string ev, object? arg) => Hero;
}

/// <summary>The game's frame-time module, a hero stand-in and helpers to place objects; frames are 0.1 s unless said.</summary>
public abstract class WorldBed : CoreBed
{
    protected readonly HeroStub HeroModule = new();

    protected WorldBed()
    {
        AddModule("HeroStub", HeroModule);
        // Templates load through the game's resource manager, as in the program.
        Global.gApp.gResMgr ??= new Node("ResMgr", Host).AddComponent<ResMgr>();
        Run(2);
    }

    protected Node NewNode(string name = "n", Vector3 at = default)
    {
        var n = new Node(name, Host);
        n.Position = at;
        return n;
    }

    protected Node SetHero(Vector3 at) => HeroModule.Hero = NewNode("hero", at);

    protected void Pause() => Send("EVENT_GAME_PAUSE");

    protected void Resume() => Send("EVENT_GAME_RESUME");
}
