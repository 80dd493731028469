namespace Gate;

/// <summary>The local gate: its switch, client callback, item registry and connection manager.</summary>
public static class gate
{
    public static bool isUseGate;

    public static InterfaceGateCallback? _pCallBack;

    // Made with the class, so it exists before any table is loaded.
    public static ItemManager itemManager = new();

    /// <summary>The local switch: the network manager and the router read it at every use.</summary>
    public static bool IsUseGate => isUseGate;

    /// <summary>Made by <see cref="Run"/>; none before.</summary>
    public static ConnectManager? connectManager => GateState.Current.connectManager;

    public static void Run(object? serverRoot, InterfaceGateCallback pCallback)
    {
        _pCallBack = pCallback;
        var state = GateState.Current;
        state.connectManager = new ConnectManager();
        // The gate's database, HTTP tool and sync manager join in the local mode once they exist;
        // until then the local mode binds the handlers it has.
        if (!isUseGate) return;
        state.connectManager.RegistFunctions();
    }
}
