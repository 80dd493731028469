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
        set => GateState.Current.CallBack = value;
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
