using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>
/// The base of every pickup: its name above it, a drift, and the announcement of its gain (once).
/// Kinds decide in <see cref="OnTouch"/> what a touch does; <see cref="TouchedBy"/> applies the
/// common touch rule (the hero's tags, and where its player must be found).
/// </summary>
public class BaseProp : Component, ITriggerHandler
{
    public const string HeroRangeTag = "MainRoleDamageRange";
    public const string CarrierTag = "Carrier";

    /// <summary>Where the player must be found for a touch to count.</summary>
    public enum PlayerRule
    {
        None,
        Parents,
        ParentsOrChildren,
    }

    public float DamageCoefficient = 1f;
    public GameProp m_PropName;
    public int m_NameTipsId;
    public bool m_InCameraView;
    public bool m_HasBroadGain;
    public Node? m_NameMesh;
    public Node? m_NameBGImage;
    public Vector3 m_Speed;
    public string PropClipName = "try02/pickup01";
    public int skillID;

    public bool InCameraView
    {
        get => m_InCameraView;
        set => m_InCameraView = value;
    }

    protected float GameDt => SceneTime.Game(this);

    protected float EngineDt => Host.Time.DeltaTime;

    protected override void Awake()
    {
        m_NameMesh = Node.Find("Name");
        m_NameBGImage = Node.Find("NameBGImage");
        m_NameBGImage?.SetActive(false);
    }

    protected override void Update() => Node.Position += m_Speed * GameDt;

    public GameProp GetPropName() => m_PropName;

    /// <summary>The name tip in the current language on the "Name" text (the argument is not used).</summary>
    public void AdapterName(string? name = null)
    {
        m_NameMesh ??= Node.Find("Name");
        if (m_NameMesh?.GetComponent<Text>() is not { } text) return;
        text.Value = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetTipsInCurLanguage(m_NameTipsId);
    }

    protected void SetName(string value)
    {
        if (m_NameMesh?.GetComponent<Text>() is { } text) text.Value = value;
    }

    protected string NameText => m_NameMesh?.GetComponent<Text>()?.Value ?? "";

    /// <summary>Announces the gain with its sound, the first time only.</summary>
    public void BroadGainProp()
    {
        if (m_HasBroadGain) return;
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, PropClipName);
        m_HasBroadGain = true;
        m_NameMesh?.SetActive(false);
        m_NameBGImage?.SetActive(false);
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.GainProp, m_PropName, Node);
    }

    public void BroadCollectingProp() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CollectingProp, m_PropName, Node);

    protected void CountItem(string category, string name, float seconds) =>
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.AddFightUICountItem, category, name, seconds);

    /// <summary>True when the entering collider is the hero's (by tag) and its player is found where the rule says.</summary>
    protected static bool TouchedBy(Collider other, bool carrierToo, PlayerRule rule, out Player? player)
    {
        player = null;
        var node = other.Node;
        if (!node.CompareTag(HeroRangeTag) && !(carrierToo && node.CompareTag(CarrierTag))) return false;
        if (rule == PlayerRule.None) return true;
        player = node.GetComponentInParent<Player>();
        if (player == null && rule == PlayerRule.ParentsOrChildren) player = node.GetComponentInChildren<Player>();
        return player != null;
    }

    protected static bool IsHeroTag(Collider other, bool carrierToo) =>
        other.Node.CompareTag(HeroRangeTag) || (carrierToo && other.Node.CompareTag(CarrierTag));

    protected void ColliderOff()
    {
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
    }

    protected void ColliderOn()
    {
        if (GetComponent<Collider>() is { } c) c.Enabled = true;
    }

    /// <summary>A progress bar as wide as the fraction of its full width; its height unchanged.</summary>
    protected static void SetBar(Node? bar, float fraction, Vector2 full)
    {
        if (bar == null) return;
        var rect = RectTransform.Of(bar);
        rect.SizeDelta = new Vector2(fraction * full.X, rect.SizeDelta.Y);
    }

    protected static Node? Copy(Template? template, Node parent)
    {
        if (template == null) return null;
        var copy = template.Instantiate(parent);
        return copy;
    }

    protected Node? Make(string path, Node? parent)
    {
        // No resource manager (a fight without assets): logged as a missing template, no effect shown.
        var template = GameContext.Of(Host).Find<ResMgr>()?.LoadPrefab(path);
        if (template == null)
        {
            Log.Error("effect template missing: " + path);
            return null;
        }
        return template.Instantiate(parent);
    }

    public virtual void OnTouch(Collider other)
    {
    }

    public virtual void OnLeave(Collider other)
    {
    }

    public void OnTriggerEnter(Collider other) => OnTouch(other);

    public void OnTriggerExit(Collider other) => OnLeave(other);
}
