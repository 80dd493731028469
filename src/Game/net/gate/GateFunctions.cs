namespace Gate;

/// <summary>Entry points of the local gate; its connection manager is not built yet.</summary>
public static class GateFunctions
{
    public static void Run(bool isUseGate, object? serverRoot, InterfaceGateCallback callback)
    {
        gate.isUseGate = isUseGate;
        gate._pCallBack = callback;
    }

    // Without a connection manager there is nothing queued in either direction.
    public static bool RunServerPoolFunctions() => false;

    public static bool RunClientPoolFunctions() => false;
}
