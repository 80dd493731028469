using System.Globalization;
using Engine;
using Vossa;
using Vossa.DataMgr;

namespace SaveKillChild;

/// <summary>A record large enough that a kill now and then lands while it is being written.</summary>
public class CounterRecord
{
    public int n;
    public string check = string.Empty;

    public static string Expected(int n) => string.Concat(Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + "é;", 400));
}

public sealed class CounterMgr : BaseDataMgr<CounterRecord>
{
    public const string File = "counter";

    public CounterMgr(GameContext context) : base(context) => OnInit();

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CounterRecord();
    }
}

/// <summary>
/// Scripted play until it is killed: each frame of <see cref="FrameSeconds"/> of game time changes a
/// player save (a counter) and the local gate's item table (one new item whose count is the frame),
/// then runs the frame, whose end writes what the write queue says is due, and prints the frame's
/// number. The kill test kills it at random moments and checks that nothing older than the write
/// window was lost. Exits 3 when what it starts from does not load cleanly.
/// </summary>
public static class Program
{
    public const float FrameSeconds = 0.125f;

    public static int Main(string[] args)
    {
        if (args.Length != 1) return 2;
        Log.Output = null;
        var faulty = false;
        Log.MessageLogged += m =>
        {
            if (m.Type is not (LogType.Error or LogType.Exception)) return;
            faulty = true;
            Console.Error.WriteLine(m.Text);
        };
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = args[0] });
        var context = GameContext.Of(host);
        var saves = PlayerSaves.Of(context);
        saves.Folder = Path.Combine(args[0], "gamedata");
        var counter = new CounterMgr(context);
        var gate = Gate.GateServer.Start(host, new Silent(), args[0]);
        if (faulty) return 3;
        var record = counter.GetData()!;
        // The items' owner, so the table is one the gate could have written.
        if (Gate.Role.m_dicValues.Count == 0) gate.Data._pRoleData.CreateRole(null, "", 0, 1, "");
        var items = gate.Data._pItemTable;
        var frame = Math.Max(record.n, items._nMaxLocalUid);
        // Bounded: the test kills it long before this.
        for (var i = 0; i < 200000; i++)
        {
            frame++;
            record.n = frame;
            record.check = CounterRecord.Expected(frame);
            counter.SaveData();
            var uid = items.CreateUid();
            items.AddItem(new Gate.LocalItem { uid_local = uid, user_id = 1, tid = 1001, bagId = 1, count = frame });
            host.RunFrame(FrameSeconds);
            Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }

    private sealed class Silent : Gate.IGateReply
    {
        public void Send(int msgId, JsonValue body)
        {
        }

        public object? DispMessage(string ev, object? arg) => null;

        public void LogError(string text) => Console.Error.WriteLine(text);
    }
}
