using Engine;
using Vossa.PlayerData.CloudSave;

namespace Vossa.DataMgr;

/// <summary>
/// The cloud-save record: the service's account and counter, and a snapshot of every other
/// manager's record, each in that record's own JSON form (null when there is none).
/// The token is never kept here: it lives in a file of its own (<see cref="RemoteSaveToken"/>),
/// so neither the save file nor an upload carries it; the field stays for the record's shape.
/// </summary>
public class RemoteSaveDTO
{
    public string? token;
    public long index;
    public double saveTime;
    public double receiveTime;
    public long accountId = -1;
    public JsonValue? attr;
    public JsonValue? campDrop;
    public JsonValue? misc;
    public JsonValue? newbieGuide;
    public JsonValue? npc;
    public JsonValue? npcBhvr;
    public JsonValue? pass;
    public JsonValue? questMap;
    public JsonValue? skill;
    public JsonValue? weapon;
    public JsonValue? campGuid;
}
