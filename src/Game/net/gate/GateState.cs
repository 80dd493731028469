namespace Gate;

/// <summary>The gate's state in one game.</summary>
public sealed class GateState
{
    public ConnectManager? connectManager;

    public bool UseGate;

    public InterfaceGateCallback? CallBack;

    // Made with the game, so it exists before any table is loaded.
    public ItemManager Items = new();

    /// <summary>The login-server address and account handed over by <see cref="GateFunctions.StartGame"/>.</summary>
    public string loginServer = "";

    public string account = "";

    public static GateState Current => Vossa.GameContext.Current.Get<GateState>();
}
