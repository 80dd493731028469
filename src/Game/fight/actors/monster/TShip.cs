using System.Numerics;
using Engine;
using Vossa.Actors.Monsters;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// A boat with four seats that carries monsters to a landing area and unloads them there. It sails
/// when launched or 5 s after it was made, unloads its crew once on arrival, takes nobody aboard after
/// that and is destroyed 3 s later.
/// </summary>
public class TShip : Component, ILevelBoat
{
    public const string TemplatePath = "Prefabs/Model/boat/viking01_i_ship02";
    public const string SeatPrefix = "ship_02_point0";

    public readonly List<Monster> ml = new();
    public Vector3 destpos;
    public int landrect;
    public bool arrived;
    public float timertostart = 5f;
    public float autodead = 3f;
    public float speed = 5f;
    public bool stoped = true;

    public static TShip? getFree()
    {
        var template = PoolParking.Load(TemplatePath);
        if (template == null)
        {
            Logger.LogError("找不到资源" + TemplatePath);
            return null;
        }
        return Get(template.Instantiate());
    }

    public static TShip Get(Node node) => node.GetComponent<TShip>() ?? node.AddComponent<TShip>();

    public void Init(Vector3 dest, int landNode)
    {
        destpos = dest;
        landrect = landNode;
    }

    public bool isFull() => ml.Count > 3;

    public void Launch() => stoped = false;

    void ILevelBoat.Fill(ILevelMonster monster)
    {
        if (monster is Monster seated) Fill(seated);
        else Logger.LogError(Node.Name + ": only monsters board the boat");
    }

    /// <summary>Seats a monster; after arrival the boat takes nobody, so the spawner must land it another way.</summary>
    public bool Fill(Monster monster)
    {
        if (arrived)
        {
            Logger.LogError(Node.Name + ": the boat has arrived and takes no more crew");
            return false;
        }
        ml.Add(monster);
        var seatName = SeatPrefix + ml.Count;
        var seat = Node.FindChildEx(seatName);
        if (seat == null) Logger.LogError("找不到座位" + seatName);
        monster.NavAgent.Enabled = false;
        monster.Node.SetParent(seat, false);
        monster.Node.LocalPosition = Vector3.Zero;
        monster.Node.LocalRotation = Quaternion.Identity;
        return true;
    }

    protected override void Update()
    {
        var dt = ActorBase.getdeltaTime();
        if (arrived)
        {
            autodead -= dt;
            if (autodead < 0f) Sink();
            return;
        }
        if (stoped)
        {
            timertostart -= dt;
            if (timertostart < 0f) stoped = false;
            return;
        }
        var d = destpos - Node.Position;
        if (d.LengthSquared() > 0.5f)
        {
            var look = new Vector3(destpos.X, Node.Position.Y, destpos.Z);
            if ((look - Node.Position).LengthSquared() > 1e-8f) Node.LookAt(look);
            Node.Position += Vector3.Normalize(d) * speed * dt;
        }
        else
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        (Node.GetComponent<ColorChangeComp>() ?? Node.AddComponent<ColorChangeComp>()).SetDeath(0f, autodead);
        arrived = true;
        stoped = true;
        var land = LevelMonsterEvents.Send.EVENT_PLANT_GETINST(landrect);
        foreach (var monster in ml)
        {
            if (EngineObject.Gone(monster)) continue;
            var ai = monster.GetAi();
            monster.Node.SetParent(GameContext.Of(Host).Get<KeepNodes>().Role, true);
            if (land == null)
            {
                // Left in the water it would never fight nor die; it goes back to the pool reported removed.
                Logger.LogError("没有找到出生区域" + landrect);
                Remove(monster);
                continue;
            }
            if (ai is TByShipAi ship) ship.StopByStation(land.getRandomPos());
        }
        ml.Clear();
    }

    /// <summary>
    /// The boat goes; a monster still seated (no landing area) is recycled first, so it is reported
    /// removed and the level's count of monsters left stays true.
    /// </summary>
    private void Sink()
    {
        var seated = new List<Monster>();
        Node.GetComponentsInChildren(true, seated);
        foreach (var monster in seated)
        {
            monster.Node.SetParent(GameContext.Of(Host).Get<KeepNodes>().Role, true);
            Remove(monster);
        }
        EngineObject.Destroy(Node);
    }

    private static void Remove(Monster monster)
    {
        LevelMonsterEvents.Send.EVENT_MONSTER_REMOVED(monster);
        monster.RecycleSelf();
    }
}
