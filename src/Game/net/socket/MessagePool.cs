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
    /// <summary>The server sent more than the queue holds; the link was dropped. The reason is in <see cref="MessageContainer.text"/>.</summary>
    Overflow,
}

/// <summary>One record of the received queue.</summary>
public class MessageContainer
{
    public MessageKind kind;

    public int nMessageId;

    public JsonValue jsonData;

    public string text;

    /// <summary>The size of the frame it was read from, counted against the queue's bound.</summary>
    public int bytes;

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
/// Received messages are bounded in count and in bytes, so a flooding server cannot make the game
/// hold any amount: a message past the bound is refused (<see cref="TryPushMessage"/>).
/// </summary>
public class MessagePool
{
    private readonly Queue<MessageContainer> _targetQueue = new();

    private readonly object _workSyncdQueue = new();

    private long queuedBytes;
    private int queuedMessages;

    /// <summary>Received messages the queue holds at most.</summary>
    public int MaxMessages { get; set; } = 8192;

    /// <summary>Bytes of received frames the queue holds at most.</summary>
    public long MaxBytes { get; set; } = 32L << 20;

    public int Count
    {
        get { lock (_workSyncdQueue) return _targetQueue.Count; }
    }

    /// <summary>Bytes of the received frames waiting.</summary>
    public long Bytes
    {
        get { lock (_workSyncdQueue) return queuedBytes; }
    }

    public bool PushMessage(int nCode, JsonValue data) => Push(new MessageContainer(nCode, data));

    /// <summary>A received message of the given frame size; false, and nothing queued, past the bound.</summary>
    public bool TryPushMessage(int nCode, JsonValue data, int frameBytes)
    {
        lock (_workSyncdQueue)
        {
            if (queuedMessages >= MaxMessages || queuedBytes + frameBytes > MaxBytes) return false;
            Enqueue(new MessageContainer(nCode, data) { bytes = frameBytes });
            return true;
        }
    }

    public bool Push(MessageContainer record)
    {
        lock (_workSyncdQueue) Enqueue(record);
        return true;
    }

    private void Enqueue(MessageContainer record)
    {
        _targetQueue.Enqueue(record);
        if (record.kind != MessageKind.Message) return;
        queuedMessages++;
        queuedBytes += record.bytes;
    }

    public MessageContainer? PopMessage()
    {
        lock (_workSyncdQueue)
        {
            if (!_targetQueue.TryDequeue(out var record)) return null;
            if (record.kind == MessageKind.Message)
            {
                queuedMessages--;
                queuedBytes -= record.bytes;
            }
            return record;
        }
    }

    public void Clear()
    {
        lock (_workSyncdQueue)
        {
            _targetQueue.Clear();
            queuedMessages = 0;
            queuedBytes = 0;
        }
    }
}
