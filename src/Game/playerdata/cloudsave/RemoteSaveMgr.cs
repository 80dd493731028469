using Engine;
using Vossa.Framework;
using Vossa.PlayerData.CloudSave;

namespace Vossa.DataMgr;

/// <summary>
/// The cloud-save manager: keeps the cloud-save record (file "remoteSave"), packs every other
/// manager's record into it and uploads it, and installs a server copy whose counter is higher.
/// The token stays in its own file; the account and token come from the service's login only,
/// never from a downloaded copy.
/// </summary>
public class RemoteSaveMgr : BaseDataMgr<RemoteSaveDTO>
{
    public const string SaveName = "remoteSave";

    /// <summary>The snapshot fields in record order and the managers they come from.</summary>
    public static readonly SnapshotSlot[] Slots =
    [
        SnapshotSlot.Of<AttrDTO>("attr", d => d.attr, (d, v) => d.attr = v, s => s.Attr),
        SnapshotSlot.Of<CampDropDTO>("campDrop", d => d.campDrop, (d, v) => d.campDrop = v, s => s.CampDrop),
        SnapshotSlot.Of<MiscDTO>("misc", d => d.misc, (d, v) => d.misc = v, s => s.Misc),
        SnapshotSlot.Of<NewbieGuideDTO>("newbieGuide", d => d.newbieGuide, (d, v) => d.newbieGuide = v, s => s.NewbieGuide),
        SnapshotSlot.Of<NpcDTO>("npc", d => d.npc, (d, v) => d.npc = v, s => s.Npc),
        SnapshotSlot.Of<NPCBhvrDTO>("npcBhvr", d => d.npcBhvr, (d, v) => d.npcBhvr = v, s => s.NpcBhvr),
        SnapshotSlot.Of<PassDTO>("pass", d => d.pass, (d, v) => d.pass = v, s => s.Pass),
        SnapshotSlot.Of<Dictionary<string, QuestDTO>>("questMap", d => d.questMap, (d, v) => d.questMap = v, s => s.Quest),
        SnapshotSlot.Of<SkillDTO>("skill", d => d.skill, (d, v) => d.skill = v, s => s.Skill),
        SnapshotSlot.Of<WeaponDTO>("weapon", d => d.weapon, (d, v) => d.weapon = v, s => s.Weapon),
        SnapshotSlot.Of<CampGuidDTO>("campGuid", d => d.campGuid, (d, v) => d.campGuid = v, s => s.CampGuid),
    ];

    private Node? runnerNode;
    private bool offLogged;

    public RemoteSaveMgr(GameContext context, SnapshotManagers managers) : base(context)
    {
        Managers = managers;
        OnInit();
    }

    /// <summary>The managers the snapshot packs and installs, handed in by the locator that made them.</summary>
    public SnapshotManagers Managers { get; }

    /// <summary>The service token; empty until the first login.</summary>
    public RemoteSaveToken Token { get; private set; } = new(null);

    public long AccountId => m_Data?.accountId ?? -1;

    public long Index
    {
        get => m_Data?.index ?? 0;
        set
        {
            Data.index = value;
            SaveData();
        }
    }

    private RemoteSaveDTO Data => m_Data ??= new RemoteSaveDTO();

    // Each snapshot field holds a manager's record (an object) or nothing; anything else would be
    // uploaded, or installed, as it stands.
    protected override void Repair(RemoteSaveDTO record, List<string> fixes)
    {
        foreach (var slot in Slots)
        {
            if (slot.Get(record) is not { IsNull: false, IsObject: false } value) continue;
            fixes.Add("\"" + slot.Field + "\" is not a record (" + value.Kind.ToString().ToLowerInvariant() + "); left out");
            slot.Set(record, null);
        }
        if (record.token != null && !RemoteSaveToken.IsToken(record.token))
        {
            fixes.Add("the old \"token\" field is not a token; left out");
            record.token = null;
        }
    }

    public override void OnInit()
    {
        Init(SaveName);
        Token = new RemoteSaveToken(Saves.Folder);
        if (m_Data == null)
        {
            m_Data = new RemoteSaveDTO();
            SaveData();
        }
        else if (m_Data.token != null)
        {
            // A record written with its token inside: the token moves to its own file.
            if (Token.IsEmpty) Token.Set(m_Data.token);
            m_Data.token = null;
            SaveData();
        }
    }

    /// <summary>With an account a snapshot goes up; without one the service's login comes first.</summary>
    public void AfterInit()
    {
        if (AccountId != -1) SaveAndSendRemote();
        else MessageHandlerFactory.GetInstance().Request(MessageTypeConstVal.AccountLogin, 0);
    }

    public void SaveAndSendRemote()
    {
        var data = Data;
        data.index++;
        data.saveTime = Env.NowMills;
        data.receiveTime = 0;
        Pack();
        SaveData();
        // A sync point: what goes up is on the disk first, so a kill meanwhile cannot leave the
        // server ahead of the local copy.
        Saves.Flush();
        if (data.accountId != -1) MessageHandlerFactory.GetInstance().Request(MessageTypeConstVal.RoleSave, 0);
    }

    public void Pack()
    {
        var data = Data;
        foreach (var slot in Slots) slot.Set(data, slot.Pack(Managers));
    }

    /// <summary>Installs every non-null snapshot field; the whole copy is read before any manager changes.</summary>
    public void UnPack()
    {
        var data = Data;
        var records = new List<(SnapshotSlot Slot, object Record)>();
        foreach (var slot in Slots)
        {
            if (slot.Get(data) is { IsNull: false } json && slot.Read(Managers, json) is { } record) records.Add((slot, record));
        }
        foreach (var (slot, record) in records) slot.Install(Managers, record);
    }

    /// <summary>The server-copy rule: only a higher counter replaces the local data.</summary>
    public void DealServerData(RemoteSaveDTO remoteSaveDTO)
    {
        ArgumentNullException.ThrowIfNull(remoteSaveDTO);
        var local = Data;
        Logger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "本地数据index = {0}  服务器存储数据index = {1} ", local.index, remoteSaveDTO.index));
        if (local.index >= remoteSaveDTO.index) return;

        // Refuses a copy with a bad field before anything is replaced.
        foreach (var slot in Slots)
        {
            if (slot.Get(remoteSaveDTO) is { IsNull: false } json) slot.Read(Managers, json);
        }
        remoteSaveDTO.token = null;
        remoteSaveDTO.accountId = local.accountId;
        SetData(remoteSaveDTO);
        UnPack();
        Managers.Misc.FallBoxFocusTime = Env.NowMills;
        Managers.ResetData();
        SharedGameEvents.Send.EVENT_GAMEMANAGER_GUIDEMGR_CLEAR();
        SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
    }

    /// <summary>A good login: the account goes into the record, the token into its own file.</summary>
    public void SetAccount(long accountId, string? token)
    {
        Data.accountId = accountId;
        Token.Set(token);
        SaveData();
    }

    public void SetReceiveTime(double mills)
    {
        Data.receiveTime = mills;
        SaveData();
    }

    /// <summary>Hands a request to a new runner on the kept node; it starts on the next frame.</summary>
    public void GetRSWebRequest(int requestKey, string content, int nextKey, float delaySeconds = 0)
    {
        var baseUrl = DeveloperSettings.Current.CloudSaveUrl;
        if (baseUrl.Length == 0)
        {
            if (!offLogged) Logger.Log("cloud save is off: no service address is configured");
            offLogged = true;
            return;
        }
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && !(uri.Scheme == Uri.UriSchemeHttp && NetSettings.Current.AllowsPlain(uri.Host))))
        {
            if (!offLogged) Logger.LogError("cloud save is off: the service address " + baseUrl + " is not an https address");
            offLogged = true;
            return;
        }
        var runner = RunnerNode().AddComponent<RemoteSaveUtil>();
        runner.PrepareRequest(requestKey, content, nextKey, delaySeconds, baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/");
    }

    /// <summary>The device's installation id, the same one the statistics records carry.</summary>
    public string GetUni(int type) => Vossa.Util.ELKLogMgr.GetInstance().deviceTag;

    // The application's kept node; a game without one gets a kept node of its own.
    private Node RunnerNode()
    {
        if (Context.Get<KeepNodes>().Keep is { IsGone: false } keep) return keep;
        if (runnerNode is { IsGone: false }) return runnerNode;
        runnerNode = new Node("RemoteSaveUtil", Context.Host);
        EngineObject.DontDestroyOnLoad(runnerNode);
        return runnerNode;
    }
}
