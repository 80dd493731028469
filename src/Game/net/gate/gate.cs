namespace Gate;

/// <summary>The local gate; only its switch and client callback exist yet.</summary>
public static class gate
{
    public static bool isUseGate;

    public static InterfaceGateCallback? _pCallBack;
}
