using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Vossa.World.Drops;

namespace Vossa.Battle.Replay;

/// <summary>
/// The event log of one fight, kept as a running digest: the fight's events in sending order, each
/// with the fight frame it came on and its argument as text. Two fights with one digest told the same
/// story. It sits first in the module table and answers nothing, so the game runs as without it.
/// </summary>
public sealed class FightLog : ManagerBase
{
    private static readonly string[] Logged =
    [
        MonsterPoolEvents.EVENT_MONSTER_CREATE, LevelMonsterEvents.EVENT_MONSTER_REMOVED, GameLevelEvents.EVENT_BOSS_ENTER,
        GameLevelEvents.EVENT_GUANKA_JUMP, GameLevelEvents.EVENT_GUANKA_END, HeroManagerEvents.EVENT_GUANKA_GAMELOSE,
        FightLoseEvents.EVENT_GUANKA_FIGHTLOSE, MonsterDropEvents.EVENT_DROP_PROC, MonsterDropEvents.EVENT_DROP_XPROC,
        HeroManagerEvents.EVENT_PLAYERDATA_ONHIT, HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD, HeroManagerEvents.EVENT_PLAYERDATA_ADDHP,
    ];

    private ulong hash = 14695981039346656037UL;
    private readonly StringBuilder line = new();

    /// <summary>The fight frame the next entries belong to.</summary>
    public int Frame;

    public int Entries { get; private set; }

    /// <summary>Monster deaths heard; the monster's row id and place are in the log.</summary>
    public int Kills { get; private set; }

    /// <summary>Drops the monsters' deaths asked for.</summary>
    public int Drops { get; private set; }

    public FightLog() => eventlist.AddRange(Logged);

    /// <summary>The digest so far, 16 hex digits.</summary>
    public string Digest => hash.ToString("x16", CultureInfo.InvariantCulture);

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == MonsterDropEvents.EVENT_DROP_PROC && arg is string[] drops) Drops += drops.Length;
        Add(ev, arg);
        return null;
    }

    /// <summary>A monster died: its row and where.</summary>
    public void MonsterDead(int guid, int row, Monster? monster)
    {
        Kills++;
        Add("dead", monster == null ? row.ToString(CultureInfo.InvariantCulture) : row + "@" + Text(monster.Node.Position));
    }

    /// <summary>An entry of the bot's own: where the hero stands, its hit points.</summary>
    public void Add(string what, object? arg)
    {
        line.Clear();
        line.Append(Frame).Append(' ').Append(what).Append(' ').Append(Text(arg));
        foreach (var c in line.ToString())
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        Entries++;
    }

    /// <summary>An argument as text: numbers in their exact round-trip form, rows by id, nodes by name.</summary>
    public static string Text(object? arg) => arg switch
    {
        null => "-",
        string s => s,
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "1" : "0",
        Vector3 v => Text(v.X) + "," + Text(v.Y) + "," + Text(v.Z),
        string[] list => string.Join(";", list),
        Config.Monster row => "monster " + row.id,
        Component c => c.Node.Name,
        Node n => n.Name,
        JsonValue j => j.ToString(),
        _ => arg.GetType().Name,
    };
}
