namespace Gate;

/// <summary>Owns the gate's pools and handlers.</summary>
public class ConnectManager
{
    public DisconnectedLogin _disconnected = new();

    public Gate2ClientFunctionPool _g2cFunctionPool = new();

    public Client2GateFunctionPool _c2gFunctionPool = new();

    public Vossa.Server2GateItemHandler _S2GItemHandle = new();

    public Vossa.Server2GateLoginHandler _S2GLoginHandler = new();

    public BaseConnect? _pCurrentConnect;

    public Action<int>? _getAccountCB;

    /// <summary>
    /// Binds the gate functions and the server-to-gate listeners. The gate's own login (message 1)
    /// and item move (message 4) bind here once the gate database that answers them exists.
    /// </summary>
    public void RegistFunctions()
    {
        _S2GItemHandle.RegistFunctions();
        _S2GLoginHandler.RegistFunctions();
    }

    public void ChangeToDisconnected() => _pCurrentConnect = _disconnected;

    public void GetRecentServer(string account, int milliseconds, Action<int> callback) => _getAccountCB = callback;

    public void OnGetAccountFromServerFinish(bool success)
    {
    }
}
