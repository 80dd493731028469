using Engine;

namespace Vossa;

/// <summary>What the network manager talks to the game server through.</summary>
public class BaseSocketClient
{
    public string host = "";

    public int port;

    public virtual void ConnectGame(string szHost, int nPort)
    {
        host = szHost;
        port = nPort;
    }

    /// <summary>True when the message was handed to the link; false when it was not sent.</summary>
    public virtual bool SendData(short nCode, JsonValue jsonData) => false;

    /// <summary>
    /// As <see cref="SendData(short, JsonValue)"/>; a link that closes before writing the message
    /// hands <paramref name="tag"/> back with its close notice.
    /// </summary>
    public virtual bool SendData(short nCode, JsonValue jsonData, object? tag) => SendData(nCode, jsonData);

    public virtual void OnSendComplete(bool success)
    {
    }

    public virtual void Ws_OnMessage(object? sender, byte[] message)
    {
    }

    public virtual void Ws_OnOpen(object? sender, EventArgs arguments)
    {
    }

    public virtual void Ws_OnClose(object? sender, string reason)
    {
    }

    public virtual bool ConnState() => false;

    public virtual void DisConnected()
    {
    }
}
