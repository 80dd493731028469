using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework;
using Vossa.FunctionOpen;
using Vossa.Net.States;
using Vossa.PlayerData;

namespace Vossa;

/// <summary>Which fight HUD is current in this game; one at a time, gone with the scripted fight window.</summary>
public sealed class FightHudState
{
    public FightUI? inst;
}

/// <summary>
/// The in-fight heads-up display inside the scripted window "UIFight": hit points, level progress,
/// the tip line, the objective countdown, arrow and icon strip, timed and temporary-weapon icons,
/// the gun gauge, the challenge boss bar, the dungeon floor, pause and (for developers) debug.
/// </summary>
public partial class FightUI : BaseUI, IExploreBar
{
    public Node? joystick;
    public Button? head_btn;
    public Image? prog_blood;
    public Text? blood;
    public Image? prog_gm;
    public Node? progress_tx;
    public Image? prog_tanxan;
    public Node? explore_text;
    public Text? level_tanxian;
    public Text? debug_text;
    public Node? dungeon_floor;
    public Text? cur_floor_text;
    public Text? max_floor_text;
    public Node? ts_countnode;
    public Node? m_DynamicNode;
    public Node? m_StaticNode;
    public Node? m_BossHpNode;
    public Node? m_CryStalNode;
    public Node? m_PetNameNode;
    public Node? m_CrystalModeHpNode;
    public Node? m_CrystalTotalHpNode;
    public Text? m_wavetxt;
    public Text? m_countdownname;
    public Text? m_countdowntime;
    public Node? m_ArrorNode;
    public Node? m_RightTop;
    public Node? m_RightBottom;
    public Node? m_LeftTop;
    public Node? m_LeftBottom;
    public Node? m_ArrowBg;
    public Node? m_RotateNode;
    public Text? m_Distance;
    public Node? m_ArrowPointBg;
    public Node? m_RotateNodePoint;
    public Text? m_DistancePoint;
    public Node? m_monster;
    public Node? m_capture;
    public Node? m_battery;
    public Node? m_property;
    public Node? m_copter;
    public Node? m_portal;
    public Node? m_TaskIconNode;
    public Node? m_monster1;
    public Node? m_capture1;
    public Node? m_battery1;
    public Node? m_property1;
    public Node? m_copter1;
    public Node? m_Itemtime;
    public Node? m_TempItem;
    public Node? m_GunPowerProgress;
    public Image? m_PowerBg;
    public Image? m_Itemicon;
    public Node? m_ChallengeBoss_Progress_bg;
    public RectTransform? m_BossHpContent;
    public Node? m_ChipIcon;
    public Button? m_pause;
    public Button? m_btn_debug;
    public Node? m_DataNode;

    public bool inited;
    public FightAttrUiMgr? m_AttrUiMgr;
    public readonly Dictionary<string, FightUI_Itemtime> m_ItimeItems = new(StringComparer.Ordinal);
    public readonly Dictionary<object, FightUI_Itemtime> xlist = new();
    public readonly Dictionary<int, Image> m_TaskIconImages = new();
    public int m_LastTaskIconIndex = -1;
    public static readonly Color m_TaskIconLightColor = new(103 / 255f, 254 / 255f, 178 / 255f, 1f);
    public static readonly Color m_TaskIconGrayColor = new(0.1f / 255f, 0.1f / 255f, 0.1f / 255f, 125 / 255f);
    public const string m_ArrowName = "Arrow";
    public float m_CurTime;
    public int m_PreTime = -10000;
    public float click_head_time;
    public float click_head_count;
    public double m_EnterBackTime;
    public bool m_ResumeFromeAd;
    public bool m_ShouldOpenPauseUi;

    /// <summary>Tip 5371: the challenge boss's remaining share.</summary>
    public const int ChallengeBossTip = 5371;

    /// <summary>How far the challenge boss's inner bar shrinks at zero hit points.</summary>
    public const float BossBarWidth = 550f;

    private float showTimer = -1f;
    private int showFirings;
    private Callback<float>? onProgress;
    private Callback<string, bool>? onTopTips;
    private Callback<string, string>? onModeTips;
    private Callback<string, string, float>? onTimeItem;
    private Callback<string, string, float>? onEnergy;
    private Callback<float, string, FightTaskUiType>? onArrow;
    private Callback<int, FightTaskUiType>? onCreateIcon;
    private Callback<int, FightTaskUiType>? onIconLight;
    private Callback<float>? onBossHp;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static FightUI? getInst()
    {
        var hud = GameContext.Current.Get<FightHudState>().inst;
        return hud != null && !EngineObject.Gone(hud.Node) ? hud : null;
    }

    protected override void Awake()
    {
        GameContext.Of(Host).Get<FightHudState>().inst = this;
        loadjoy();
        head_btn?.OnClick.AddListener(OnHeadClick);
    }

    protected override void OnEnable()
    {
        debug_text?.Node.SetActive(false);
    }

    /// <summary>Binds the HUD to its window entry once; shows the artifact bar only while that feature is open.</summary>
    public void loadjoy()
    {
        RectTransform.Of(Node).AnchoredPosition = Vector2.Zero;
        if (!WindowConfig.gWndInfo.TryGetValue(WindowConfig.FightPanel, out var info))
        {
            Logger.LogError("error ====== ui not exit ==== " + WindowConfig.FightPanel);
            return;
        }
        bool artifact = ManagerBase.DispMessage(FunctionOpenEvents.EVENT_FUNCTIONOPEN_ISOPEN, FunctionEnumType.UIArtifact) is true;
        getInst()?.progress_tx?.SetActive(artifact);
        if (inited) return;
        inited = true;
        Init(WindowConfig.FightPanel, info, "FightUI");
        FightScreenEvents.Send.EVENT_FIGHTUI_OPENED(this);
    }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_AttrUiMgr = new FightAttrUiMgr(m_BossHpNode, this);
        RegisterListeners();
        m_pause?.OnClick.AddListener(OnPause);
        // The debug panel is a developer's tool: without the switch its button is not there.
        bool developer = DeveloperSettings.Current.Developer;
        m_btn_debug?.Node.SetActive(developer);
        if (developer) m_btn_debug?.OnClick.AddListener(OpenDebugUI);
        m_DynamicNode?.SetActive(false);
        m_StaticNode?.SetActive(false);
        showTimer = 0f;
        showFirings = 0;
        m_DataNode?.SetActive(false);
        ChangeLanguage();
    }

    /// <summary>Registers the objective arrow; the fight state calls it after binding.</summary>
    public void RegisterListenersHP()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        // The modes and the level send the arrow kind as its number.
        onArrow ??= PointArrowAngleChange;
        d.RemoveListener(TaskModeMsgs.PointArrowAngle, onArrow);
        d.AddListener(TaskModeMsgs.PointArrowAngle, onArrow);
    }

    private void RegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        d.AddListener(MsgIds.FightUiProgress, onProgress ??= FightProgress);
        d.AddListener(MsgIds.FightUiTopTips, onTopTips ??= FightTopTips);
        d.AddListener(MsgIds.FightUiModeCountDownTips, onModeTips ??= FightModeTopTips);
        d.AddListener(MsgIds.AddFightUICountItem, onTimeItem ??= AddTimeItem);
        d.AddListener(MsgIds.UpdatePlayerEnergy, onEnergy ??= UpdatePlayerEnergy);
        d.AddListener(MsgIds.CreateTaskIcon, onCreateIcon ??= CreateTaskIcon);
        d.AddListener(MsgIds.TaskIconLight, onIconLight ??= TaskIconLight);
        d.AddListener(MsgIds.ChallengeBossHp, onBossHp ??= ChallengeBossHpProgress);
    }

    private void UnRegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        if (onProgress != null) d.RemoveListener(MsgIds.FightUiProgress, onProgress);
        if (onTopTips != null) d.RemoveListener(MsgIds.FightUiTopTips, onTopTips);
        if (onModeTips != null) d.RemoveListener(MsgIds.FightUiModeCountDownTips, onModeTips);
        if (onTimeItem != null) d.RemoveListener(MsgIds.AddFightUICountItem, onTimeItem);
        if (onEnergy != null) d.RemoveListener(MsgIds.UpdatePlayerEnergy, onEnergy);
        if (onCreateIcon != null) d.RemoveListener(MsgIds.CreateTaskIcon, onCreateIcon);
        if (onIconLight != null) d.RemoveListener(MsgIds.TaskIconLight, onIconLight);
        if (onBossHp != null) d.RemoveListener(MsgIds.ChallengeBossHp, onBossHp);
        if (onArrow != null) d.RemoveListener(TaskModeMsgs.PointArrowAngle, onArrow);
    }

    public override void Release()
    {
        UnRegisterListeners();
        m_AttrUiMgr?.Destroy();
        ClearTempWeapon();
        base.Release();
        m_TaskIconImages.Clear();
    }

    protected override void OnDestroy()
    {
        // The HUD usually goes with its script window, not through a release: its listeners go with it.
        UnRegisterListeners();
        m_AttrUiMgr?.UnRegisterListeners();
        var state = GameContext.Of(Host).Get<FightHudState>();
        if (state.inst == this) state.inst = null;
    }

    protected override void Update()
    {
        // The halves appear after three ticks of 0.1 s of frame time, once the icon strip is laid out.
        if (showTimer >= 0f)
        {
            showTimer += Host.Time.UnscaledDeltaTime;
            while (showTimer >= 0.1f && showFirings < 3)
            {
                showTimer -= 0.1f;
                if (++showFirings == 3) DelayedShow();
            }
            if (showFirings >= 3) showTimer = -1f;
        }
        TickClock(GameFrameTime());
    }

    /// <summary>Adds one game frame to the fight clock and broadcasts each new whole second once.</summary>
    public void TickClock(float dt)
    {
        m_CurTime += dt;
        int s = (int)m_CurTime;
        if (s <= m_PreTime) return;
        m_PreTime = s;
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.TimeCoolDown, s);
    }

    private float GameFrameTime() => processor_engine_timer.FrameTime(Host);

    private void DelayedShow()
    {
        m_DynamicNode?.SetActive(true);
        m_StaticNode?.SetActive(true);
        if (m_LastTaskIconIndex >= 1 && m_TaskIconImages.TryGetValue(m_LastTaskIconIndex, out var last))
            last.Node.Find(m_ArrowName)?.SetActive(false);
        if (m_LastTaskIconIndex >= 7 && m_TaskIconNode != null)
            m_TaskIconNode.LocalScale = Vector3.One * (6f / m_LastTaskIconIndex);
    }

    /// <summary>Three taps within 0.5 s of the first toggle the developer info text.</summary>
    public void OnHeadClick()
    {
        float now = Host.Time.UnscaledTime;
        if (click_head_time == 0f || click_head_time < now)
        {
            click_head_time = now + 0.5f;
            click_head_count = 1;
            return;
        }
        click_head_count++;
        if (click_head_count < 3) return;
        click_head_time = 0f;
        click_head_count = 0;
        if (debug_text != null) debug_text.Node.SetActive(!debug_text.Node.ActiveSelf);
    }

    public void MainRoleHpChange(float curHp, float maxHp)
    {
        float max = maxHp == 0f ? 1f : maxHp;
        if (prog_blood != null) prog_blood.FillAmount = curHp / max;
        // Written into the text in place: the hero's hit points change with every hit taken.
        if (blood == null) return;
        Span<char> text = stackalloc char[48];
        text.TryWrite(CultureInfo.InvariantCulture, $"{(long)MathF.Floor(curHp)}/{(long)MathF.Floor(maxHp)}", out var length);
        blood.SetChars(text[..length]);
    }

    // The bar is the level's progress; a task mode shows its own share on it while it runs. Each
    // keeps its value, so neither pulls the bar back below the other, and a task that lets go (a
    // share below 0) leaves the level's progress in view rather than hiding it for the rest of the level.
    private float m_LevelProgress;
    private bool m_LevelHasParts;
    private float m_TaskProgress = -1f;

    /// <summary>A task mode's share (0 to 1); below 0 (or not a number) the task lets the bar go.</summary>
    public void FightProgress(float progress)
    {
        m_TaskProgress = progress >= 0f ? progress : -1f;
        if (prog_gm == null) return;
        if (m_TaskProgress >= 0f) prog_gm.Node.SetActive(true);
        else if (!m_LevelHasParts) prog_gm.Node.SetActive(false);
        BrushProgress();
    }

    /// <summary>The level runtime's progress; <paramref name="hasParts"/> false for a level with nothing that counts.</summary>
    public void LevelProgress(float progress, bool hasParts)
    {
        m_LevelProgress = progress;
        m_LevelHasParts = hasParts;
        if (prog_gm == null) return;
        if (hasParts) prog_gm.Node.SetActive(true);
        BrushProgress();
    }

    private void BrushProgress()
    {
        if (prog_gm != null) prog_gm.FillAmount = MathF.Max(m_LevelProgress, m_TaskProgress);
    }

    public void FightTopTips(string tips, bool ingnoreAnim)
    {
        if (m_wavetxt == null) return;
        if (!ingnoreAnim && m_wavetxt.Value != tips) m_wavetxt.Node.GetComponent<Animator>()?.Play("changePlayTips", 0, 0f);
        m_wavetxt.Value = tips;
    }

    public void FightModeTopTips(string tips1, string tips2)
    {
        if (m_countdownname != null) m_countdownname.Value = tips1;
        if (m_countdowntime != null) m_countdowntime.Value = tips2;
    }

    /// <summary>The boss's remaining share as a whole percent, rounded up.</summary>
    public static int BossPercent(float progress) => (int)MathF.Ceiling(progress * 100f - 1e-4f);

    public void ChallengeBossHpProgress(float progress)
    {
        if (progress < 0f)
        {
            m_ChallengeBoss_Progress_bg?.SetActive(false);
            return;
        }
        // Before the tables are read (a HUD test host) the bar's line is the bare percentage.
        var format = GameContext.Of(Host).Find<Vossa.Data.GameDatas>()?.GetTipsInCurLanguage(ChallengeBossTip) ?? "{0}";
        FightTopTips(FormatTip(format, BossPercent(progress)), true);
        m_ChallengeBoss_Progress_bg?.SetActive(true);
        m_TaskIconNode?.SetActive(false);
        if (m_BossHpContent != null) m_BossHpContent.OffsetMax = new Vector2((progress - 1f) * BossBarWidth, 0f);
    }

    private static string FormatTip(string format, int value)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Where the objective arrow sits for a world bearing (degrees clockwise from +z) seen through a
    /// view turned <paramref name="viewYaw"/> degrees: hidden for a negative bearing; else its turn a,
    /// the bearing on the screen (0 up, 90 right), from the top right corner down the right edge for a
    /// below 180, from the bottom left up the left edge above. The stick walks the same screen
    /// directions, so walking the way the arrow points closes on the objective.
    /// </summary>
    public static (bool shown, float a, Vector3 at) ArrowPlace(float angle, float viewYaw, Vector3 rightTop, Vector3 rightBottom, Vector3 leftTop, Vector3 leftBottom)
    {
        if (angle < 0f) return (false, 0f, Vector3.Zero);
        float a = (angle - viewYaw) % 360f;
        if (a < 0f) a += 360f;
        if (a < 180f) return (true, a, rightBottom + (rightTop - rightBottom) * ((180f - a) / 180f));
        float b = a - 180f;
        return (true, a, leftTop + (leftBottom - leftTop) * ((180f - b) / 180f));
    }

    /// <summary>The arrow's place for a bearing through a view looking along the ground's diagonal (turned -45 degrees).</summary>
    public static (bool shown, float a, Vector3 at) ArrowPlace(float angle, Vector3 rightTop, Vector3 rightBottom, Vector3 leftTop, Vector3 leftBottom) =>
        ArrowPlace(angle, -45f, rightTop, rightBottom, leftTop, leftBottom);

    /// <summary>The objective arrow's turn on the screen as last shown (degrees clockwise from up).</summary>
    public float ArrowScreenBearing { get; private set; }

    public void PointArrowAngleChange(float Angle, string disTip, FightTaskUiType arrowType)
    {
        if (m_ArrorNode == null) return;
        var (shown, a, at) = ArrowPlace(Angle, AutoCam.ViewYaw(Host), Corner(m_RightTop), Corner(m_RightBottom), Corner(m_LeftTop), Corner(m_LeftBottom));
        m_ArrorNode.SetActive(shown);
        if (!shown) return;
        ArrowScreenBearing = a;
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI, a * MathF.PI / 180f);
        if (arrowType is FightTaskUiType.Empty or FightTaskUiType.KillMonstersGuardCrystal)
        {
            m_ArrowBg?.SetActive(true);
            m_ArrowPointBg?.SetActive(false);
            if (m_Distance != null) m_Distance.Value = disTip;
            PlaceMarker(m_ArrowBg, at);
            if (m_RotateNode != null) m_RotateNode.LocalRotation = rotation;
            return;
        }
        if (m_RotateNodePoint != null) m_RotateNodePoint.LocalRotation = rotation;
        m_ArrowBg?.SetActive(false);
        m_ArrowPointBg?.SetActive(true);
        if (m_DistancePoint != null) m_DistancePoint.Value = disTip;
        PlaceMarker(m_ArrowPointBg, at);
        m_monster?.SetActive(arrowType == FightTaskUiType.KillApointMonster);
        m_capture?.SetActive(arrowType == FightTaskUiType.ArrivePoint);
        m_battery?.SetActive(arrowType == FightTaskUiType.ActiveTurret);
        m_property?.SetActive(arrowType == FightTaskUiType.CollectProp);
        m_copter?.SetActive(arrowType == FightTaskUiType.ArriveHelicopter);
        m_portal?.SetActive(arrowType == FightTaskUiType.Portal);
    }

    private static Vector3 World(Node? n) => n?.Position ?? Vector3.Zero;

    // A corner mark's place in the arrow's full-screen layer, in canvas units from the layer's middle,
    // from its anchors: the layer is hidden between objectives, and a hidden layer is not laid out.
    private Vector3 Corner(Node? n)
    {
        if (n == null || m_ArrorNode is not { } layer) return World(n);
        // The layer stretches over its parent, which stays laid out while the layer is hidden.
        var size = RectTransform.Of(layer.Parent ?? layer).Rect.Size;
        var mark = RectTransform.Of(n);
        return new Vector3((mark.AnchorMin.X - 0.5f) * size.X + mark.AnchoredPosition.X, (mark.AnchorMin.Y - 0.5f) * size.Y + mark.AnchoredPosition.Y, 0f);
    }

    // The marker sits at a point of the layer (canvas units from its middle): the layout places it from there.
    private static void PlaceMarker(Node? marker, Vector3 at)
    {
        if (marker == null) return;
        RectTransform.Of(marker).AnchoredPosition = new Vector2(at.X, at.Y);
    }

    private Node? IconTemplate(FightTaskUiType type) => type switch
    {
        FightTaskUiType.KillApointMonster => m_monster1,
        FightTaskUiType.ArrivePoint => m_capture1,
        FightTaskUiType.ActiveTurret => m_battery1,
        FightTaskUiType.CollectProp => m_property1,
        FightTaskUiType.ArriveHelicopter => m_copter1,
        _ => null,
    };

    public void CreateTaskIcon(int index, FightTaskUiType taskIconType)
    {
        var template = IconTemplate(taskIconType);
        if (template == null || m_TaskIconNode == null) return;
        var copy = EngineObject.Instantiate(template, null);
        copy.SetActive(true);
        copy.SetParent(m_TaskIconNode, false);
        Tint(copy, m_TaskIconGrayColor);
        var image = copy.GetComponent<Image>();
        if (image == null) return;
        m_TaskIconImages[index] = image;
        RectTransform.Of(m_TaskIconNode).SizeDelta = new Vector2(120f * m_TaskIconImages.Count, 50f);
        m_LastTaskIconIndex = index;
    }

    public void TaskIconLight(int index, FightTaskUiType fightTaskIconType)
    {
        m_TaskIconNode?.SetActive(false);
        if (fightTaskIconType != FightTaskUiType.Empty && m_TaskIconImages.TryGetValue(index, out var image))
            Tint(image.Node, m_TaskIconLightColor);
    }

    private static void Tint(Node icon, Color color)
    {
        if (icon.GetComponent<Image>() is { } image) image.Color = color;
        if (icon.Find(m_ArrowName)?.GetComponent<Image>() is { } arrow) arrow.Color = color;
    }

    public void AddTimeItem(string keyName, string itemName, float time)
    {
        var row = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetItemDataByName(itemName);
        if (m_ItimeItems.TryGetValue(keyName, out var shown))
        {
            if (time <= 0f)
            {
                m_ItimeItems.Remove(keyName);
                EngineObject.Destroy(shown.Node);
                return;
            }
            if (row == null) return;
            shown.m_CurTime = 0f;
            if (row.name == shown.m_KeyName) time = MathF.Max(time, shown.m_EffectTime);
            shown.m_EffectTime = time;
            shown.m_Name = keyName;
            shown.m_KeyName = row.name ?? "";
            shown.SetIcon(ResMgr.ResourcesSprite(FightAtlas + row.image_time));
            return;
        }
        if (time <= 0f || row == null || string.IsNullOrEmpty(row.image_time) || m_Itemtime == null) return;
        var icon = EngineObject.Instantiate(m_Itemtime, m_Itemtime.Parent).GetComponent<FightUI_Itemtime>();
        if (icon == null) return;
        icon.Node.SetActive(true);
        m_ItimeItems[keyName] = icon;
        icon.m_FightUi = this;
        icon.m_CurTime = 0f;
        icon.m_EffectTime = time;
        icon.m_Name = keyName;
        icon.m_KeyName = row.name ?? "";
        icon.SetIcon(ResMgr.ResourcesSprite(FightAtlas + row.image_time));
        if (keyName == "PlayerEnergyProp") icon.m_NeedUpdate = false;
    }

    /// <summary>The fight pictures' folder (the fight atlas).</summary>
    public const string FightAtlas = "UI/FightUi/";

    public void UpdatePlayerEnergy(string keyName, string itemName, float percent)
    {
        if (m_ItimeItems.TryGetValue(keyName, out var icon)) icon.SetFill(percent);
    }

    /// <summary>A temporary weapon's icon: made at a positive share, filled while it lasts, removed at zero.</summary>
    public void BrushTempWeapon(int type, object weaponid, int itemid, float per)
    {
        if (xlist.TryGetValue(weaponid, out var shown))
        {
            if (per > 0f)
            {
                shown.SetFill(per);
                return;
            }
            xlist.Remove(weaponid);
            shown.Node.SetParent(null, false);
            EngineObject.Destroy(shown.Node);
            return;
        }
        if (per <= 0f || m_TempItem == null || ts_countnode == null) return;
        string? picture = type == 1 ? Config.ItemEquip.GetData(itemid)?.icon : Config.Item.GetData(itemid)?.icon;
        var node = EngineObject.Instantiate(m_TempItem, ts_countnode);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
        node.SetActive(true);
        var icon = node.GetComponent<FightUI_Itemtime>();
        if (icon == null)
        {
            EngineObject.Destroy(node);
            return;
        }
        if (!string.IsNullOrEmpty(picture)) icon.SetIcon(ResMgr.ResourcesSprite("UI/UI/" + picture));
        icon.SetFill(per);
        xlist[weaponid] = icon;
    }

    public void ClearTempWeapon()
    {
        foreach (var icon in xlist.Values)
        {
            if (EngineObject.Gone(icon.Node)) continue;
            icon.Node.SetParent(null, false);
            EngineObject.Destroy(icon.Node);
        }
        xlist.Clear();
    }

    public void FreshGunPower(float progress, Data.ItemItem? itemData)
    {
        if (progress < 0f)
        {
            m_GunPowerProgress?.SetActive(false);
            return;
        }
        if (progress == 0f && itemData != null && m_Itemicon != null)
        {
            string picture = itemData.image_time ?? "";
            if (Hub.Sys?.GetWeaponMgr().GetFightSecondWeaponStep(itemData.name ?? "") >= 1) picture += "_s";
            m_Itemicon.Sprite = ResMgr.ResourcesSprite(FightAtlas + picture);
        }
        if (m_PowerBg != null) m_PowerBg.FillAmount = progress;
        m_GunPowerProgress?.SetActive(true);
    }

    public RectTransform? GetChipIconRectTsf() => m_ChipIcon == null ? null : RectTransform.Of(m_ChipIcon);

    /// <summary>The dungeon floors of the current island: first and last entry; none hides the panel.</summary>
    public void RefreshDungeonFloor()
    {
        int mapId = LevelMapEvents.Send.EVENT_GUANKA_GETMAPID() ?? 0;
        var layers = Config.Island.GetData(mapId)?.dungeon_layer ?? [];
        dungeon_floor?.SetActive(layers.Length > 0);
        if (layers.Length == 0) return;
        if (cur_floor_text != null) cur_floor_text.Value = layers[0].ToString();
        // A one-entry list has no maximum of its own: the floor is its own last.
        if (max_floor_text != null) max_floor_text.Value = layers[layers.Length > 1 ? 1 : 0].ToString();
    }

    /// <summary>The developer info: the map, the artifact's exploration and the role's level, only in a fight.</summary>
    public void RefreshDebugInfo()
    {
        if (debug_text == null || ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME) is not IFightState fight) return;
        int mapId = LevelMapEvents.Send.EVENT_GUANKA_GETMAPID() ?? 0;
        var level = ManagerBase.DispMessage(ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL) is int l ? l : 0;
        var levelMax = ManagerBase.DispMessage(ArtifactQueryEvents.EVENT_SHENQI_GETLEVELMAX) is int m ? m : 0;
        var exp = ManagerBase.DispMessage(ArtifactQueryEvents.EVENT_SHENQI_GETEXP) is int e ? e : 0;
        debug_text.Value = string.Format(DebugFormat, mapId, Config.Island.GetData(mapId)?.editor_name ?? "", fight.island_uid,
            level, levelMax, exp, Config.Level.GetData(level)?.explore_exp ?? 0, GameData.roleData.Level);
    }

    private const string DebugFormat = "地图信息：\nID：{0}\nName：{1}\nUID：{2}\n探险信息：\nLV：{3} \nLVMax：{4} \nEXP：{5}/{6}\n角色信息：\nLV:{7}";

    bool IExploreBar.Exists => !EngineObject.Gone(Node);

    void IExploreBar.ShowExploreText(bool shown) => explore_text?.SetActive(shown);

    void IExploreBar.SetExploreFraction(float fraction)
    {
        if (prog_tanxan != null) prog_tanxan.FillAmount = fraction;
    }

    /// <summary>Opens the fight's plot window.</summary>
    public void InitUiNode() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.FightPlotUI);

    // Kept for the scripts that call them; the HUD has nothing to do for these.
    public void GoldChanged(double gold) { }

    public void MonsterHpChanged(int guid, float progress) { }

    public void WpnChipChanged() { }

    public void PauseFromAd() => m_ResumeFromeAd = true;

    /// <summary>Focus bookkeeping: a long enough absence in a running fight marks the pause form for opening.</summary>
    public void OnFocus(bool focused, double nowMills, float frameTime)
    {
        if (!focused)
        {
            m_EnterBackTime = nowMills;
            return;
        }
        if (nowMills - m_EnterBackTime > 1000 && !m_ResumeFromeAd && frameTime > 0f)
        {
            m_ShouldOpenPauseUi = true;
            OnPause();
        }
        m_ResumeFromeAd = false;
    }

    public void OnPause() => GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();

    public void OpenDebugUI()
    {
        if (DeveloperSettings.Current.Developer) GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.DebugPanel);
    }
}

/// <summary>A timed item or temporary-weapon icon of the fight HUD: its picture and its fill.</summary>
public class FightUI_Itemtime : Component
{
    public Image? m_Itemicon;
    public Image? m_Timepro;
    public string m_Name = "";
    public string m_KeyName = "";
    public float m_EffectTime;
    public float m_CurTime;
    public FightUI? m_FightUi;
    public bool m_NeedUpdate = true;

    public void SetIcon(Sprite? sprite)
    {
        if (m_Itemicon != null && sprite != null) m_Itemicon.Sprite = sprite;
    }

    public void SetFill(float value)
    {
        if (m_Timepro != null) m_Timepro.FillAmount = value;
    }
}
