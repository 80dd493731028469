using Engine;

namespace Game.Tests.LocalGate;

/// <summary>
/// The test assembly's entry point. With "gate-save-child" and a folder it saves the item table over
/// and over, each generation with one count in every row, until it is killed.
/// </summary>
public static class ChildProgram
{
    public const string SaveChild = "gate-save-child";
    public const int Rows = 3000;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != SaveChild) return 0;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = args[1] });
        var server = Gate.GateServer.Start(host, new Silent(), args[1]);
        // The items' owner, so the table is one the gate could have written.
        if (Gate.Role.m_dicValues.Count == 0) server.Data._pRoleData.CreateRole(null, "", 0, 1, "");
        var items = Gate.LocalItem.m_dicValues;
        var start = items.Count == 0 ? 0 : items.GetAt(0).Value.count;
        for (var uid = 1; uid <= Rows; uid++) items.TryAdd(uid, new Gate.LocalItem { uid_local = uid, user_id = 1, tid = 1001, bagId = 1 });
        for (var generation = start + 1; ; generation++)
        {
            foreach (var item in items.Values) item.count = generation;
            server.Data._pItemTable.SetNeedSave(true);
            server.Data.SaveAll();
            Console.WriteLine("saved " + generation);
        }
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
