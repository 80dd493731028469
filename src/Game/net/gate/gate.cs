using Vossa.Configuration;

namespace Gate;

/// <summary>The local gate: its switch, client callback, item registry and connection manager.</summary>
public static class gate
{
    public static bool isUseGate
    {
        get => GateState.Current.UseGate;
        set => GateState.Current.UseGate = value;
    }

    public static InterfaceGateCallback? _pCallBack
    {
        get => GateState.Current.CallBack;
        set
        {
            GateState.Current.CallBack = value;
            // The table reader's per-cell reports go to the same callback.
            ConfigReport.GateSink = value == null ? null : value.LogError;
        }
    }

    public static ItemManager itemManager
    {
        get => GateState.Current.Items;
        set => GateState.Current.Items = value;
    }

    /// <summary>The local switch: the network manager and the router read it at every use.</summary>
    public static bool IsUseGate => isUseGate;

    /// <summary>Made by <see cref="Run"/>; none before.</summary>
    public static ConnectManager? connectManager => GateState.Current.connectManager;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void Run(object? serverRoot, InterfaceGateCallback pCallback)
    {
        _pCallBack = pCallback;
        var state = GateState.Current;
        state.connectManager = new ConnectManager();
        if (!isUseGate) return;
        state.connectManager.RegistFunctions();
        // The local mode: the gate's database and the offline server answer the client's messages,
        // and their answers reach the client through the client pool like any gate message.
        if (serverRoot is Engine.Node root && !Vossa.GameContext.Current.TryGet(out GateServer _))
        {
            var server = GateServer.Start(root.Host, new LocalGateReply());
            Vossa.Offline.OfflineServer.Start(server);
        }
    }
}
