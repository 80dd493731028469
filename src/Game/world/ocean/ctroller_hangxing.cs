using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The boat on the ocean map: steered by the keyboard axes or the on-screen joystick, it clears the
/// fog wherever it sails, reports its position when it stops and tells the scripts which island it
/// touches. It sizes the ocean scene to the current chapter.
/// </summary>
public class ctroller_hangxing : TextureEdit, ITriggerHandler
{
    /// <summary>The engine layer of island colliders; the boat's look-ahead ray stops at them.</summary>
    public const int BlockIslandLayer = 24;

    public const string BlockIslandLayerName = "blockiland";

    public area_ocean? ocean;
    public ocean_cloud? cloud;

    /// <summary>The fog plane; its local scale x and y are the map's width and height in scene units.</summary>
    public Node? fog;

    /// <summary>The corner chart that shows the fog picture; none in a scene without one.</summary>
    public RawImage? chart;

    public Vector2 picscale;
    public float movespeed = 7f;
    public float rotspeed = 7f;
    public Vector3 savedpos;
    public Vector3 oldpos;
    public bool moved;

    /// <summary>The sailable area: its corners in scene units.</summary>
    public Vector3[] rect = [];

    /// <summary>Border width in scene units.</summary>
    public int bian = 20;

    // The radii as the scene gives them; a small chapter scales these, never the scaled values again.
    private float baseRadius;
    private float baseXx;
    private bool fogReady;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ctroller_hangxing? inst
    {
        get => GameContext.Current.Get<Root>().Inst;
        set => GameContext.Current.Get<Root>().Inst = value;
    }

    private sealed class Root
    {
        public ctroller_hangxing? Inst;
    }

    public float width => fog?.LocalScale.X ?? 0f;

    public float height => fog?.LocalScale.Y ?? 0f;

    protected override void Awake()
    {
        inst = this;
        baseRadius = radius;
        baseXx = xx;
        if (Layers.LayerToName(BlockIslandLayer) != BlockIslandLayerName) Layers.SetName(BlockIslandLayer, BlockIslandLayerName);
    }

    protected override void Start()
    {
        var id = CampaignEvents.Send.EVENT_CAMPAINGN_GETID() ?? 0;
        if (!SetSizeFor(id))
        {
            Logger.LogError("找不到区域" + id);
            return;
        }
        LoadPos();
    }

    /// <summary>Sizes the scene to the chapter's range; false when the chapter has no row.</summary>
    public bool SetSizeFor(int campaignId)
    {
        var row = Config.World.GetData(campaignId);
        if (row == null || row.scene_range.Length < 2) return false;
        SetSize(row.scene_range[0], row.scene_range[1]);
        return true;
    }

    /// <summary>The fight state calls this when it is left; the ocean map has nothing to clear.</summary>
    public static void clearui()
    {
    }

    public static void ClearFog() => inst?.Clear();

    public void SetSize(int blockx, int blockz)
    {
        var small = blockx < 10 || blockz < 10;
        radius = small ? baseRadius * 0.7f : baseRadius;
        xx = small ? baseXx * 0.7f : baseXx;
        ocean?.SetSize(blockx, blockz, bian);
        cloud?.SetSize(blockx, blockz);
        if (ocean?.alpha != null) texture = ocean.alpha;
        if (chart != null)
        {
            // Picture rows run from the map's near edge; the chart shows that edge at its bottom.
            chart.Texture = texture;
            chart.UvRect = new Rect(0, 1, 1, -1);
        }
        LoadTexture();
        fogReady = texture != null;
        var w = width;
        var h = height;
        picscale = texture == null || w == 0 || h == 0 ? Vector2.Zero : new Vector2(texture.Width / w, texture.Height / h);
        float hx = (w - bian) / 2f, hz = (h - bian) / 2f;
        rect = [new(-hx, 0, -hz), new(-hx, 0, hz), new(hx, 0, hz), new(hx, 0, -hz)];
    }

    /// <summary>Texture point under the boat.</summary>
    public Vector2 TexturePoint(Vector3 position)
    {
        if (texture == null) return Vector2.Zero;
        return new Vector2(position.X * picscale.X + texture.Width / 2, position.Z * picscale.Y + texture.Height / 2);
    }

    private void FillAtBoat()
    {
        var p = TexturePoint(Node.Position);
        filltex(p.X, p.Y);
    }

    public void LoadPos()
    {
        Node.SetActive(false);
        if (CampaignEvents.Send.EVENT_CAMPAIGN_GETBOATPOS() is { } pos)
        {
            Node.Position = pos;
            if (picscale != Vector2.Zero) FillAtBoat();
        }
        Node.SetActive(true);
        oldpos = savedpos = Node.Position;
    }

    protected override void Update()
    {
        moveship();
        if (DeveloperSettings.Current.Developer && InputState.Of(Host).GetKeyDown(KeyCode.C)) Clear();
    }

    public void moveship()
    {
        var input = InputState.Of(Host);
        var dt = Host.Time.DeltaTime;
        var h = input.GetAxis("Horizontal");
        var v = input.GetAxis("Vertical");
        if (h != 0 || v != 0)
        {
            var candidate = Node.Position + Node.Forward * v * dt * movespeed;
            if (vefy(candidate)) Step(candidate);
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, h * 20f * dt * rotspeed * MathF.PI / 180f) * Node.Rotation;
        }
        else if (Arrow() is { Enabled: true } arrow)
        {
            Node.LocalEulerAngles = new Vector3(0, 90f - arrow.Node.LocalEulerAngles.Z, 0);
            var candidate = Node.Position + Node.Forward * dt * movespeed;
            if (!vefy(candidate)) return;
            Step(candidate);
            return;
        }

        if (h == 0 && v == 0 && moved)
        {
            moved = false;
            oldpos = Node.Position;
            // Without a laid-out island there is no scale to turn the position into map units.
            if (processor_campaign_rand.Current?.HasScale != true) return;
            CampaignEvents.Send.EVENT_CAMPAIGN_SETBOATPOS(oldpos);
            var p = CampaignEvents.Send.EVENT_CAMPAIGN_INTRANS(oldpos) ?? oldpos;
            GameServerMapFunctions.CampaignOp(7, (int)(p.X * 1000), (int)(p.Z * 1000), "");
        }
    }

    private void Step(Vector3 candidate)
    {
        savedpos = Node.Position;
        Node.Position = candidate;
        FillAtBoat();
        moved = true;
    }

    private static Image? Arrow() => uimain.inst?.joystick is { IsGone: false } stick ? stick.GetComponentInChildren<Joystick>()?.Arrow : null;

    /// <summary>Whether the boat may move there: inside the sailable area and not within a unit of an island.</summary>
    public bool vefy(Vector3 candidate)
    {
        if (!Contains(candidate)) return false;
        var dir = candidate - savedpos;
        if (dir == Vector3.Zero) return true;
        return !PhysicsWorld.Of(Host).Raycast(savedpos, Vector3.Normalize(dir), out _, 1f, 1 << BlockIslandLayer);
    }

    private bool Contains(Vector3 p)
    {
        if (rect.Length < 4) return false;
        float minX = MathF.Min(rect[0].X, rect[2].X), maxX = MathF.Max(rect[0].X, rect[2].X);
        float minZ = MathF.Min(rect[0].Z, rect[2].Z), maxZ = MathF.Max(rect[0].Z, rect[2].Z);
        return p.X >= minX && p.X <= maxX && p.Z >= minZ && p.Z <= maxZ;
    }

    public void OnTriggerEnter(Collider other) => Touch(other, XLuaEvents.EVENT_CALLLUA_ISLANDENTER);

    public void OnTriggerExit(Collider other) => Touch(other, XLuaEvents.EVENT_CALLLUA_ISLANDEXIT);

    private static void Touch(Collider other, string ev)
    {
        if (other.Node == null)
        {
            Logger.LogError("other.transform = null");
            return;
        }
        var island = other.Node.GetComponent<iland>() ?? other.Node.GetComponentInParent<iland>();
        if (island?.data == null) return;
        var json = island.data.ToJson();
        if (ev == XLuaEvents.EVENT_CALLLUA_ISLANDENTER) XLuaEvents.Send.EVENT_CALLLUA_ISLANDENTER(json);
        else XLuaEvents.Send.EVENT_CALLLUA_ISLANDEXIT(json);
    }

    // The fog is kept whenever the player may be leaving: the scene going away, a pause, a quit.
    protected override void OnDestroy()
    {
        SaveFog();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveFog();
    }

    protected override void OnApplicationQuit() => SaveFog();

    private void SaveFog()
    {
        if (fogReady && (CampaignEvents.Send.EVENT_CAMPAINGN_GETID() ?? 0) > 0) SaveTexture();
    }
}
