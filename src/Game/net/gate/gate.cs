namespace Gate;

/// <summary>The local gate; its switch, client callback and item registry exist so far.</summary>
public static class gate
{
    public static bool isUseGate
    {
        get => State.UseGate;
        set => State.UseGate = value;
    }

    public static InterfaceGateCallback? _pCallBack
    {
        get => State.CallBack;
        set => State.CallBack = value;
    }

    public static ItemManager itemManager
    {
        get => State.Items;
        set => State.Items = value;
    }

    // Made with the game, so it exists before any table is loaded.
    private sealed class GateState
    {
        public bool UseGate;
        public InterfaceGateCallback? CallBack;
        public ItemManager Items = new();
    }

    private static GateState State => Vossa.GameContext.Current.Get<GateState>();
}
