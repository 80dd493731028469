using System.Collections;
using System.Numerics;
using Engine;
using Vossa.Framework;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// Processor "rand" of the module "CampaignModule": turns the campaign record into island objects on
/// the ocean map (a flag on finished islands, the portal once the chapter is passed), converts
/// between server map units and scene units, and shows the loading window while a campaign is entered.
/// It hears every campaign message after processor "data" has applied it.
/// </summary>
public class processor_campaign_rand : processorbase, ICampaignScale
{
    public const string FlagResource = "Prefabs/ui_island/FlagSprite";

    /// <summary>Seconds of loading progress shown when a campaign is entered.</summary>
    public const float LoadingSeconds = 3f;

    /// <summary>Height of the islands above the water, in scene units.</summary>
    public const float IslandHeight = 0.2f;

    public readonly Dictionary<int, Node> islandDic = new();
    public Node? portal_go;
    public float delay = LoadingSeconds;
    public float refx;
    public float refz;
    public float scale;

    private static readonly Color Finished = new(0.5f, 0.5f, 0.5f, 1f);

    public processor_campaign_rand(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(CampaignServerEvents.EVENT_CAMPAIGN_ONDATACHANGE);
        eventlist.Add(CampaignServerEvents.EVENT_GAMESTATE_STAYINMAIN);
        eventlist.Add(CampaignEvents.EVENT_CAMPAIGN_TRANS);
        eventlist.Add(OceanCampaignEvents.EVENT_CAMPAIGN_INTRANS);
        eventlist.Add(CampaignEvents.EVENT_GAMESTATE_GETPORTALGO);
        eventlist.Add(CampaignEvents.EVENT_GAMESTATE_GETISLANDSGODIC);
        eventlist.Add(CampaignEvents.EVENT_GAMESTATE_GETISLANDSGO);
        CampaignServerEvents.On.EVENT_CAMPAIGN_ONDATACHANGE(this, arg =>
        {
            if (arg is { } message) OnDataChange(message);
            return null;
        });
        CampaignServerEvents.On.EVENT_GAMESTATE_STAYINMAIN(this, () =>
        {
            brushisland();
            return null;
        });
        CampaignEvents.On.EVENT_CAMPAIGN_TRANS(this, arg => arg is { } server ? Trans(server) : null);
        OceanCampaignEvents.On.EVENT_CAMPAIGN_INTRANS(this, arg => arg is { } scene ? InTrans(scene) : null);
        CampaignEvents.On.EVENT_GAMESTATE_GETPORTALGO(this, () => portal_go);
        CampaignEvents.On.EVENT_GAMESTATE_GETISLANDSGODIC(this, () => islandDic);
        CampaignEvents.On.EVENT_GAMESTATE_GETISLANDSGO(this, arg => arg is { } uid ? islandDic.GetValueOrDefault(uid) : null);
    }

    /// <summary>The processor of the current game's campaign module, when there is one.</summary>
    public static processor_campaign_rand? Current =>
        ManagerBase.mb.TryGetValue(ModuleKey, out var module) ? module.GetProcessorbase("rand") as processor_campaign_rand : null;

    public const string ModuleKey = "CampaignModule";

    /// <summary>Whether the units convert yet: the scale comes with the first island laid out.</summary>
    public bool HasScale => scale != 0f;

    /// <summary>Server map units to scene units.</summary>
    public Vector3 Trans(Vector3 server) => new(scale * server.X - refx, IslandHeight, scale * server.Z - refz);

    /// <summary>
    /// Scene units to server map units. Before any island is laid out there is no scale, and the
    /// position is answered as it came rather than divided by zero.
    /// </summary>
    public Vector3 InTrans(Vector3 scene) =>
        scale == 0f ? scene : new Vector3((scene.X + refx) / scale, scene.Y - IslandHeight, (scene.Z + refz) / scale);

    private void OnDataChange(JsonValue message)
    {
        var op = message.ContainsKey("op") ? message["op"].ToString() : "";
        switch (op)
        {
            case "init":
                brushisland();
                Logger.Log("收到岛屿初始化消息");
                break;
            case "enter_campaign":
                GameClock.SetTargetFrameRate(60);
                Logger.Log("计时开始");
                ctroller_hangxing.ClearFog();
                delay = LoadingSeconds;
                GameTasks.Start(Loading());
                brushisland();
                Logger.Log("收到岛屿初始化消息");
                break;
            case "update_island":
                if (message.TryGetValue("uid", out var uid) && message.TryGetValue("p0", out var p0) && uid.IsNumber && p0.IsNumber)
                {
                    if (islandDic.TryGetValue(uid.GetInt(), out var island) && !EngineObject.Gone(island)) island.SetActive(p0.GetInt() == 0);
                }
                UpdatePortal();
                break;
            case "island_reward":
                UpdatePortal();
                break;
            case "enter_island_finish":
                ctroller_hangxing.inst?.SaveTexture();
                Clean();
                break;
            case "leave_campaign":
                Clean();
                break;
        }
    }

    /// <summary>Rebuilds every island object of the current campaign under the island container.</summary>
    public void brushisland()
    {
        var container = campaignmgr.inst;
        if (container == null) return;
        container.Node.LocalPosition = Vector3.Zero;
        container.Node.LocalRotation = Quaternion.Identity;
        container.Node.LocalScale = Vector3.One;
        Clean();
        var data = CampaignServerEvents.Send.EVENT_CAMPAIGN_GETDATA();
        var id = data?.campaign_id ?? 0;
        if (data == null || id <= 0) return;
        if (Config.World.GetData(id) == null)
        {
            Logger.LogError("no campain " + id);
            return;
        }
        CampaignEvents.Send.EVENT_CAMPAIGN_CHANGED(id);
        foreach (var island in data.islands.Values) brushsingle(container, island);
        UpdatePortal();
        ctroller_hangxing.inst?.LoadPos();
        XLuaEvents.Send.EVENT_CALLLUA_ISLANDCREATEFINISH();
    }

    private void brushsingle(campaignmgr container, CampaignData.Island island)
    {
        var obj = Config.IslandObj.GetData(island.tid);
        var row = Config.Island.GetData(island.tid);
        int type;
        if (obj != null)
        {
            type = obj.type;
            if (island.state == 1 && type == 2) return;
        }
        else if (row != null)
        {
            type = row.type;
        }
        else
        {
            Logger.LogError("配置表里没有岛屿，编号为： " + island.tid);
            return;
        }

        if (ctroller_hangxing.inst is { } ship)
        {
            var w = ship.width - 2 * ship.bian;
            var h = ship.height - 2 * ship.bian;
            refx = w * 0.5f;
            refz = h * 0.5f;
            var range = Config.World.GetData(OceanCampaignEvents.Send.EVENT_CAMPAINGN_GETID() ?? 0)?.scene_range;
            if (range is { Length: > 0 } && range[0] != 0) scale = w / range[0];
        }

        var template = Config.IslandTemplate.GetData(island.template_id);
        var resource = template == null || template.collider.Length == 0 ? null : container.Node.Host.Resources.LoadTemplate(template.collider);
        if (resource == null)
        {
            Logger.LogError("IslandTemplate 模板:" + island.template_id + "找不到资源" + template?.collider);
            return;
        }
        var go = resource.Instantiate(container.Node);
        go.Position = Trans(new Vector3(island.x, 0, island.z));
        var euler = go.LocalEulerAngles;
        go.LocalEulerAngles = new Vector3(euler.X, euler.Y, 45f);
        islandDic[island.uid] = go;

        var iland = go.GetComponentInChildren<iland>(true);
        if (iland == null)
        {
            Log.Warning("岛屿没有配置iland脚本IslandTemplate:" + island.template_id + " " + template!.collider);
        }
        else
        {
            iland.uid = island.uid;
            iland.tid = island.template_id;
            iland.nameid = island.name;
            iland.x = island.x;
            iland.z = island.z;
            iland.data = island;
        }

        // An island without its own table row has no "map_reset" to read; it is flagged like one that is not reset.
        if (island.state == 1 && (row?.map_reset ?? 0) == 0)
        {
            container.Node.Host.Resources.LoadTemplate(FlagResource)?.Instantiate(go);
            if (go.GetComponent<MeshRenderer>() is { } mesh) mesh.Color = Finished;
        }
        if (type == 4) portal_go = go;
    }

    /// <summary>The portal shows exactly while the current chapter counts as passed.</summary>
    public void UpdatePortal()
    {
        if (portal_go == null || EngineObject.Gone(portal_go)) return;
        var id = OceanCampaignEvents.Send.EVENT_CAMPAINGN_GETID() ?? 0;
        portal_go.SetActive(CampaignEvents.Send.EVENT_CAMPAIGN_ISPASSCHAPTER(id) == true);
    }

    public void Clean()
    {
        campaignmgr.clean();
        islandDic.Clear();
        portal_go = null;
    }

    /// <summary>The loading window climbs to full over about 150 frames, whatever the real loading time.</summary>
    private IEnumerator Loading()
    {
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILoading");
        yield return WaitForEndOfFrame.Instance;
        while (delay > 0f)
        {
            delay -= 0.02f;
            LoadingProgress.Send(1f - delay / LoadingSeconds);
            yield return WaitForEndOfFrame.Instance;
        }
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UILoading");
    }
}
