using Engine;
using Gate;
using Vossa.Framework;

namespace Vossa;

/// <summary>The map editor's records of one game: the server's map data, the item library and the working state.</summary>
public sealed class MapEditorData
{
    public readonly MapDataMgr mapData = new();
    public readonly ItemLib itemLib = new();
    public readonly WorkingData workData = new();

    public static MapEditorData Of(GameContext context) => context.Get<MapEditorData>();
}

/// <summary>
/// Receives the map-editor messages into the game's <see cref="MapEditorData"/>. Each message is read
/// in a guard of its own: one of the wrong shape is logged with its id and dropped, and the next
/// message is still handled.
/// </summary>
public sealed class MapEditorLink
{
    private readonly MapEditorData data;
    private readonly List<(int Id, MessageDelegateCallBack Listener)> listeners = new();

    public MapEditorLink(MapEditorData data) => this.data = data;

    /// <summary>The game's link, listening from the first call on; the editor's scripts start it before their first operation.</summary>
    public static MapEditorLink Start(GameContext context)
    {
        var holder = context.Get<Holder>();
        holder.Link ??= new MapEditorLink(MapEditorData.Of(context));
        holder.Link.Regist();
        return holder.Link;
    }

    private sealed class Holder
    {
        public MapEditorLink? Link;
    }

    public MapEditorData Data => data;

    /// <summary>Listens to the map list, frame templates, message boxes, cell updates and item objects.</summary>
    public void Regist()
    {
        if (listeners.Count > 0) return;
        Listen(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST, body => data.mapData.ReloadData(body));
        Listen(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE, body => data.mapData.AddFrameTemplate(body));
        Listen(ClientFunctionDef.MSG_BOX, body =>
        {
            // All three read before anything shows, so a bad box shows nothing.
            var title = body["title"].GetString();
            var content = body["content"].GetString();
            var time = body["time"].GetInt();
            Debugger.MessageBox(title, content, time);
        });
        Listen(ClientFunctionDef.MAP_EDIT_UPDATE_CELL, body =>
        {
            if (!data.mapData._pSelectedCellData.Setup(body)) throw new FormatException("the selected cell did not read");
        });
        Listen(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS, body => data.mapData.OnSendItemObject(body));
    }

    private void Listen(int id, Action<JsonValue> read)
    {
        MessageDelegateCallBack listener = body => Guarded(id, body, read);
        MessageManager.AddListener(id, listener);
        listeners.Add((id, listener));
    }

    /// <summary>Reads one message; a failure is logged and the message dropped.</summary>
    public static bool Guarded(int id, JsonValue? body, Action<JsonValue> read)
    {
        if (body is not { IsObject: true })
        {
            Logger.LogError("map-editor message " + id + " dropped: the body is " + (body?.Kind.ToString() ?? "missing") + ", not an object");
            return false;
        }
        try
        {
            read(body);
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Logger.LogError("map-editor message " + id + " dropped: " + ex.Message);
            return false;
        }
    }
}
