using System.Globalization;
using System.Numerics;
using Engine;
using Gate;
using Vossa.Net;

namespace Vossa;

/// <summary>
/// The map editor's operations on the server's map: each is one message 1031 with an operation
/// number and up to three parameters; the answers come back as the map-editor messages. Nothing
/// is awaited. A link that is down is said at once (logged and shown) and the operation is not sent,
/// so an edit is never silently lost.
/// </summary>
public static class RemoteMapEditorFunction
{
    public const string DownTitle = "Map editor";

    public static bool ShowMapList() => Send(1, null, null, null);

    public static bool LoadMapData(int mapId) => Send(2, mapId, null, null);

    public static bool CreateMapData(string mapName, string comment, string styleName, int rows, int lines)
    {
        var p3 = JsonValue.NewObject();
        p3["name"] = mapName;
        p3["style"] = styleName;
        p3["comment"] = comment;
        return Send(3, rows, lines, p3);
    }

    public static bool SetupBrushFunction(int functionType) => Send(4, functionType, null, null);

    public static bool OnMousePick(int meshObjectId, int line, int row)
    {
        var p3 = JsonValue.NewObject();
        p3["oid"] = meshObjectId;
        return Send(5, line, row, p3);
    }

    public static bool SetupBrushId(int meshLayerId, int brushId) => Send(6, meshLayerId, brushId, null);

    public static bool SaveMap() => Send(8, null, null, null);

    public static bool OnCreateItem(int frameUid, int meshUid, int line, int row, Vector3 position, string meshType, string templateName)
    {
        var p3 = JsonValue.NewObject();
        p3["frm_uid"] = frameUid;
        p3["mesh_uid"] = meshUid;
        p3["x"] = (double)position.X;
        p3["y"] = (double)position.Y;
        p3["z"] = (double)position.Z;
        p3["type"] = meshType;
        p3["template"] = templateName;
        return Send(9, line, row, p3);
    }

    public static bool OnDeleteItem(int itemObjectId) => Send(10, itemObjectId, null, null);

    public static bool OnUpdateItemTransform(int itemObjectId, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        var p3 = JsonValue.NewObject();
        p3["pos"] = TransformText(position);
        p3["rot"] = TransformText(rotation);
        p3["scale"] = TransformText(scale);
        return Send(11, itemObjectId, null, p3);
    }

    public static bool OnGenerateLayerBorder(int meshUid, string borderTemplate)
    {
        var p3 = JsonValue.NewObject();
        p3["mesh_uid"] = meshUid;
        p3["template"] = borderTemplate;
        return Send(12, null, null, p3);
    }

    public static bool AutoReplaceSignets(int meshUid, IEnumerable<int> signetIds)
    {
        var p3 = JsonValue.NewObject();
        p3["mesh_uid"] = meshUid;
        p3["signets"] = string.Join(",", signetIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        return Send(13, null, null, p3);
    }

    /// <summary>Three numbers with two decimals, joined by "," with no spaces.</summary>
    public static string TransformText(Vector3 v) =>
        string.Join(",", new[] { v.X, v.Y, v.Z }.Select(f => f.ToString("F2", CultureInfo.InvariantCulture)));

    /// <summary>The body in the server's field order, "op" last.</summary>
    public static JsonValue Body(int op, int? p1, int? p2, JsonValue? p3)
    {
        var body = JsonValue.NewObject();
        body["uid"] = GameData.account.uid;
        if (p1 is { } first) body["p1"] = first;
        if (p2 is { } second) body["p2"] = second;
        if (p3 != null) body["p3"] = p3;
        body["op"] = op;
        return body;
    }

    private static bool Send(int op, int? p1, int? p2, JsonValue? p3)
    {
        if (NetEvents.Send.EVENT_NETMGR_GETCONNECT() is not true)
        {
            Down(op, "the link to the game server is down");
            return false;
        }
        var answer = NetManagerEvents.Send.EVENT_NETMGR_SENDDATA(new NetManager.MsgData(ServerFunctionDef.MAP_EDITOR_OP, Body(op, p1, p2, p3)));
        if (answer is NetManager.Sent) return true;
        Down(op, "the game server link did not take it");
        return false;
    }

    private static void Down(int op, string why)
    {
        // The box also writes the log line.
        Debugger.MessageBox(DownTitle, "Map-editor operation " + op + " was not sent: " + why + ".", 10);
    }
}
