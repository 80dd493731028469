using System.Numerics;
using Engine;
using Game.Tests.Files;
using Game.Tests.Net;
using Gate;
using Vossa;

namespace Game.Tests.Ocean;

/// <summary>
/// The shipped ocean scene with the campaign module over a small set of tables: chapter 3 of 26 by
/// 16 blocks (a 144 by 104 fog with the scene's border of 20), islands of three kinds and a portal.
/// The role is 10086; server requests are kept, frames are 0.02 s.
/// </summary>
public abstract class OceanBed : ContentBed
{
    public const int Chapter = 3;
    public const int Role = 10086;
    public const float Frame = 0.02f;

    protected readonly FakeServerLink Server;

    protected readonly EventRecorder Events = new(
        "EVENT_CALLLUA_ISLANDENTER", "EVENT_CALLLUA_ISLANDEXIT", "EVENT_CALLLUA_ISLANDCREATEFINISH",
        "EVENT_LUA_OPENWINDOW", "EVENT_LUA_CLOSEWINDOW", "EVENT_LUA_BROADCAST");

    protected OceanBed()
    {
        global::Config.World.m_dicValues.Add(Chapter, new global::Config.World { id = Chapter, scene_range = [26, 16], pass_cond2 = 10000 });
        AddIsland(101, type: 1, mapReset: 0);
        AddIsland(102, type: 1, mapReset: 1);
        AddIsland(109, type: 4, mapReset: 0);
        global::Config.IslandObj.m_dicValues.Add(201, new global::Config.IslandObj { id = 201, type = 2 });
        AddTemplate(1, "Prefabs/Map/island_beach");
        AddTemplate(4, "Prefabs/Map/portal");
        AddTemplate(9, "Prefabs/Map/no_such_island");
        ManagerBase.mb.Add("CampaignModule", new CampaignModule());
        ManagerBase.mb.Add("recorder", Events);
        for (var i = 0; i < 3; i++) ManagerBase.Update(Frame);
        Server = FakeServerLink.In(GameContext.Of(Host));
        GameData.account.SetLoginRoleId(Role);
    }

    private static void AddIsland(int id, int type, int mapReset) =>
        global::Config.Island.m_dicValues.Add(id, new global::Config.Island { id = id, type = type, map_reset = mapReset });

    private static void AddTemplate(int id, string collider) =>
        global::Config.IslandTemplate.m_dicValues.Add(id, new global::Config.IslandTemplate { id = id, collider = collider });

    protected processor_campaign_rand Rand => (processor_campaign_rand)ManagerBase.mb["CampaignModule"].GetProcessorbase("rand")!;

    protected CampaignData Record => CampaignServerEvents.Send.EVENT_CAMPAIGN_GETDATA()!;

    protected static ctroller_hangxing Ship => ctroller_hangxing.inst!;

    /// <summary>An "init" message of chapter 3; each island is (uid, tid, template, x, z, state).</summary>
    protected static void Init(Vector3 boat, int score, int scoreMax, params (int Uid, int Tid, int Template, int X, int Z, int State)[] islands)
    {
        var list = string.Join(",", islands.Select(i => $"\"{i.Uid}\":[{i.Tid},7,{i.Template},{i.X},{i.Z},{i.State}]"));
        Send($"{{\"op\":\"init\",\"campain\":{Chapter},\"pos\":[{boat.X},{boat.Y},{boat.Z}],\"score\":{score},\"score_max\":{scoreMax},\"islands\":{{{list}}},\"award\":[]}}");
    }

    protected static void Send(string json) => CampaignServerEvents.Send.EVENT_CAMPAIGN_ONDATACHANGE(JsonValue.Parse(json));

    /// <summary>Loads the ocean scene, lays the islands out as the hub does, and lets the scene start.</summary>
    protected void Sail()
    {
        Assert.NotNull(Host.Scenes.LoadScene("hangxing"));
        CampaignServerEvents.Send.EVENT_GAMESTATE_STAYINMAIN();
        Run(1);
    }

    protected void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(Frame);
            ManagerBase.Update(Frame);
            // As the window does between frames: the keys a test sets next are the next frame's.
            InputState.Of(Host).BeginFrame();
        }
    }

    protected string FogFile => Path.Combine(Data, Chapter + "_" + Role + "_bigmap.png");

    /// <summary>The campaign operations sent so far, as (op, p1, p2).</summary>
    protected List<(int Op, int P1, int P2)> CampaignOps() =>
        Server.Sent.Where(s => s.Id == ServerFunctionDef.VOSSA_CAMPAIGN_OP)
            .Select(s => JsonValue.Parse(s.Body))
            .Select(j => (j["op"].GetInt(), j["p1"].GetInt(), j["p2"].GetInt())).ToList();
}
