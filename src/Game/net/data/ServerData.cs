using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>One entry of the login server's server list; the login reads "id", "ip" and "p".</summary>
public sealed class ServerData
{
    public int id;
    public int aid;
    public string an = "";
    public string tpurl = "";
    public int svridx;
    public int s;
    public int isnew;
    public int charge;
    public int create;
    public string ip = "";
    public string p = "";

    /// <summary>An entry read leniently: a missing or mistyped member keeps its default.</summary>
    public static ServerData Read(JsonValue entry)
    {
        var data = new ServerData();
        if (!entry.IsObject) return data;
        int Int(string key) => entry.TryGetValue(key, out var v) && JsonLenient.Int(v) is var n && n != JsonLenient.Missing ? n : 0;
        string Text(string key) => entry.TryGetValue(key, out var v) && !v.IsNull ? v.ToString() : "";
        data.id = Int("id");
        data.aid = Int("aid");
        data.an = Text("an");
        data.tpurl = Text("tpurl");
        data.svridx = Int("svridx");
        data.s = Int("s");
        data.isnew = Int("isnew");
        data.charge = Int("charge");
        data.create = Int("create");
        data.ip = Text("ip");
        data.p = Text("p");
        return data;
    }
}

/// <summary>Keys of the server role's property map.</summary>
public static class PropertyType
{
    public const string Level = "lv";
    public const string Exp = "gp";
}

/// <summary>Keys of the server role's currency map.</summary>
public static class CurrencyType
{
    public const string Gold = "gold";
    public const string Diamond = "diamond";
}
