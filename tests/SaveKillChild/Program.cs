using Engine;
using Vossa;
using Vossa.DataMgr;

namespace SaveKillChild;

/// <summary>A record large enough that a kill often lands while it is being written.</summary>
public class CounterRecord
{
    public int n;
    public string check = string.Empty;

    public static string Expected(int n) => string.Concat(Enumerable.Repeat(n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "é;", 400));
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
/// Saves a counter in a loop until it is killed, printing each number once its file is written.
/// The save tests kill it at random moments and check that the file it leaves always loads.
/// Exits 3 when the file it starts from is torn.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1) return 2;
        Log.Output = null;
        var torn = false;
        Log.MessageLogged += m => torn |= m.Type == LogType.Error;
        var context = GameContext.Of(new EngineHost());
        var saves = PlayerSaves.Of(context);
        saves.Folder = args[0];
        var mgr = new CounterMgr(context);
        if (torn) return 3;
        var record = mgr.GetData()!;
        // Bounded: the test kills it long before this.
        for (var i = 0; i < 200000; i++)
        {
            record.n++;
            record.check = CounterRecord.Expected(record.n);
            mgr.SaveData();
            saves.Flush();
            Console.Out.WriteLine(record.n);
            Console.Out.Flush();
        }
        return 0;
    }
}
