using Engine;
using Vossa;

namespace Gate;

/// <summary>
/// Deletes the local mode's database (accounts, roles, items, campaigns, mails) and starts the gate
/// again on an empty one, so the next login creates a new role as on a first start.
/// </summary>
public static class LocalDatabaseWipe
{
    /// <summary>Nothing when the gate is not running (the remote mode).</summary>
    public static void Run(EngineHost host)
    {
        var context = GameContext.Of(host);
        if (!context.TryGet(out GateServer old)) return;
        var state = context.Get<GateState>();
        var data = old.Data;

        // The old tables' delayed saves, run later or when their root goes, would write the old
        // records back into the emptied folder.
        foreach (var table in data._listTables) table.SetNeedSave(false);
        foreach (var table in data._curAccountDB.GetTables()) table.SetNeedSave(false);
        LocalAnswerers.ForgetPendingSaves(context);
        // Messages of the old role still queued either way would reach the new database or the client.
        if (state.connectManager is { } link)
        {
            link._c2gFunctionPool._queueFunctions.Clear();
            link._g2cFunctionPool._queueFunctions.Clear();
        }

        var folder = JSONUtil.Folder;
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(folder + ": could not be deleted: " + ex.Message);
        }

        EngineObject.Destroy(data.Node);
        // A new state for the database side; the client side of the switch carries over.
        var fresh = new GateState
        {
            connectManager = state.connectManager,
            UseGate = state.UseGate,
            CallBack = state.CallBack,
            Items = state.Items,
            loginServer = state.loginServer,
            account = state.account,
        };
        context.Set(fresh);
        LocalAnswerers.Drop(context);
        var server = GateServer.Start(host, state.reply ?? new LocalGateReply(), state.dataRoot);
        LocalAnswerers.Start(server);
    }
}
