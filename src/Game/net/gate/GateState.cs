namespace Gate;

/// <summary>The gate's state in one game.</summary>
public sealed class GateState
{
    public ConnectManager? connectManager;

    /// <summary>The login-server address and account handed over by <see cref="GateFunctions.StartGame"/>.</summary>
    public string loginServer = "";

    public string account = "";

    public static GateState Current => Vossa.GameContext.Current.Get<GateState>();
}
