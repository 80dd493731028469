using Engine;

namespace Vossa;

public enum MessageKind
{
    /// <summary>A received frame, read.</summary>
    Message,
    /// <summary>The socket opened.</summary>
    Opened,
    /// <summary>The socket closed; the reason travels in <see cref="MessageContainer.text"/>.</summary>
    Closed,
    /// <summary>A frame that could not be read; the error travels in <see cref="MessageContainer.text"/>.</summary>
    Unreadable,
    /// <summary>An older socket closed with messages it never wrote (<see cref="MessageContainer.unsent"/>).</summary>
    Unsent,
}

/// <summary>One record of the received queue.</summary>
public class MessageContainer
{
    public MessageKind kind;

    public int nMessageId;

    public JsonValue jsonData;

    public string text;

    /// <summary>With a close: the messages the link had accepted and never wrote, in sending order.</summary>
    public IReadOnlyList<object> unsent = Array.Empty<object>();

    public MessageContainer(int nMessageId, JsonValue jsonData)
    {
        this.nMessageId = nMessageId;
        this.jsonData = jsonData;
        text = "";
    }

    public MessageContainer(MessageKind kind, string text)
    {
        this.kind = kind;
        this.text = text;
        jsonData = new JsonValue();
    }
}

/// <summary>
/// The received queue: socket threads push, the main thread pops in its frame. Every push and pop
/// takes the lock, and the socket's open and close notices travel in it so all keep their order.
/// </summary>
public class MessagePool
{
    private readonly Queue<MessageContainer> _targetQueue = new();

    private readonly object _workSyncdQueue = new();

    public int Count
    {
        get { lock (_workSyncdQueue) return _targetQueue.Count; }
    }

    public bool PushMessage(int nCode, JsonValue data) => Push(new MessageContainer(nCode, data));

    public bool Push(MessageContainer record)
    {
        lock (_workSyncdQueue) _targetQueue.Enqueue(record);
        return true;
    }

    public MessageContainer? PopMessage()
    {
        lock (_workSyncdQueue) return _targetQueue.TryDequeue(out var record) ? record : null;
    }

    public void Clear()
    {
        lock (_workSyncdQueue) _targetQueue.Clear();
    }
}
