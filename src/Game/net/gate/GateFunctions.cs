using System.Runtime.CompilerServices;
using Engine;

namespace Gate;

/// <summary>The client's only door into the local gate.</summary>
public static class GateFunctions
{
#pragma warning disable CA2255 // The virtual link connects long after the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OfferVirtualLink() => Vossa.VirtualGate.Offer(Connect, SendData);

    public static void Run(bool isUseGate, object? serverRoot, InterfaceGateCallback callback)
    {
        gate.isUseGate = isUseGate;
        gate.Run(serverRoot, callback);
    }

    /// <summary>Hands the login-server address and the account to the gate's account sync.</summary>
    public static void StartGame(string szLoginServer, string szAccount)
    {
        var state = GateState.Current;
        state.loginServer = szLoginServer;
        state.account = szAccount;
        if (Server is { } server) server.StartGame(szLoginServer, szAccount);
        else Logger.LogError("gate StartGame: the local gate is not running");
    }

    public static void CreateRole(int nProf, string listAppearance)
    {
        if (Server is { } server) server.CreateRole(nProf, listAppearance);
        else Logger.LogError("gate CreateRole " + nProf + ": the local gate is not running");
    }

    /// <summary>The local mode's server of the current game, once the gate has started it.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GateServer? Server => Vossa.GameContext.Current.TryGet(out GateServer server) ? server : null;

    /// <summary>The local link never fails to come up.</summary>
    public static string Connect(Action<int, JsonValue>? dataCallback) => "";

    public static bool SendData(int nFunctionId, JsonValue d)
    {
        try
        {
            var manager = gate.connectManager ?? throw new InvalidOperationException("the gate is not running");
            manager._c2gFunctionPool.PushMessage(nFunctionId, d);
            return true;
        }
        catch (Exception ex)
        {
            gate._pCallBack?.LogError("发送消息" + nFunctionId + "失败:" + ex.Message);
            return false;
        }
    }

    public static bool RunServerPoolFunctions()
    {
        var manager = gate.connectManager;
        if (manager == null) return false;
        manager._c2gFunctionPool.RunFunctions();
        return true;
    }

    public static bool RunClientPoolFunctions()
    {
        var manager = gate.connectManager;
        if (manager == null) return false;
        manager._g2cFunctionPool.RunFunctions();
        return true;
    }
}
