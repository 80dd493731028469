namespace Gate;

/// <summary>The local gate; its switch, client callback and item registry exist so far.</summary>
public static class gate
{
    public static bool isUseGate;

    public static InterfaceGateCallback? _pCallBack;

    // Made with the class, so it exists before any table is loaded.
    public static ItemManager itemManager = new();
}
