using System.Numerics;
using Engine;
using Gate;

namespace Vossa;

/// <summary>The ocean plane, sized to the chapter with a border; its fog picture has one pixel per scene unit.</summary>
public class area_ocean : Component
{
    public int x;
    public int z;

    /// <summary>The fog picture the fog plane shows, x by z pixels.</summary>
    public Texture? alpha;

    public void SetSize(int blockx, int blocky, int bian)
    {
        x = 2 * bian + 4 * blockx;
        z = 2 * bian + 4 * blocky;
        if (Node.Find("Quad") is { } quad) quad.LocalScale = new Vector3(x, z, 0);
        if (Node.Find("l") is { } l) l.LocalPosition = new Vector3(-x / 2f - 200f, 0, 0);
        if (Node.Find("r") is { } r) r.LocalPosition = new Vector3(x / 2f + 200f, 0, 0);
        if (Node.Find("t") is { } t)
        {
            t.LocalScale = new Vector3(1000, x / 4f, 0);
            t.LocalPosition = new Vector3(0, 0, z / 2f + 2000f);
        }
        if (Node.Find("b") is { } b)
        {
            b.LocalScale = new Vector3(1000, x / 4f, 0);
            b.LocalPosition = new Vector3(0, 0, -z / 2f - 2000f);
        }
        if (x > 0 && z > 0 && (alpha == null || alpha.Width != x || alpha.Height != z))
            alpha = new Texture("ocean_fog", x, z, new byte[x * z * 4]);
    }
}

/// <summary>The ring of cloud tiles around the chapter.</summary>
public class ocean_cloud : Component
{
    public const string TileFolder = "Prefabs/cloud/";

    /// <summary>The size of one cloud tile.</summary>
    public float scale = 4f;

    public void SetSize(int bx, int bz)
    {
        var s = scale;
        var hs = s / 2f;
        var a = MathF.Max(bz / 6f, 1f);
        var n = (int)((float)bx / bz * a);
        if (n < 2) n = 1;
        var ring = float.Lerp(1.2f, 2.0f, (5f - MathF.Min(5f, MathF.Max(1f, a))) / 5f) * (bx / n);
        Node.LocalScale = new Vector3(ring, ring, ring);
        frmbase.clearTransForm(Node);

        var top = a * s / 2f + hs;
        var left = -n * s / 2f - hs;
        var right = hs + n * s / 2f;
        Place("lt", left, top);
        for (var i = 0; i < n; i++) Place("t", hs + i * s - n * s / 2f, top);
        Place("rt", right, top);
        for (var g = 0; g < a; g++) Place("r", right, hs + g * s - a * s / 2f);
        Place("rb", right, -top);
        for (var i = 0; i < n; i++) Place("b", hs + i * s - n * s / 2f, -top);
        Place("lb", left, -top);
        for (var g = 0; g < a; g++) Place("l", left, hs + g * s - a * s / 2f);
    }

    private void Place(string key, float px, float pz)
    {
        if (getCloud(key) is { } tile) tile.LocalPosition = new Vector3(px, 0, pz);
    }

    public Node? getCloud(string key)
    {
        var tile = Host.Resources.LoadTemplate(TileFolder + key)?.Instantiate(Node);
        if (tile == null) return null;
        tile.LocalScale = new Vector3(scale, scale, scale);
        tile.LocalEulerAngles = new Vector3(90, 0, 0);
        return tile;
    }
}

/// <summary>One drifting cloud; all clouds share one drift direction and take turns at heights.</summary>
public class cloud : Component
{
    public float speed = 2f;
    public float dis;

    private sealed class Shared
    {
        public Vector3 Dir;
        public float YRef = 8f;
        public RandomService? Rolls;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Shared Drift => GameContext.Current.Get<Shared>();

    private static readonly Vector3 Anchor = new(1, 1, 1);

    protected override void Start()
    {
        var random = Rolls;
        speed = random.Range(1f, 2f);
        var p = Node.Position;
        Node.Position = new Vector3(p.X, NextHeight(), p.Z);
        var shared = Drift;
        if (shared.Dir == Vector3.Zero)
        {
            var dir = new Vector3(random.Range(0f, 1f), 0, random.Range(0f, 1f));
            shared.Dir = dir == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(dir);
        }
    }

    protected override void Update()
    {
        var dir = Drift.Dir;
        Node.Position += dir * Host.Time.DeltaTime * speed;
        dis = Vector3.Distance(Anchor, Node.Position);
        if (dis <= 120f) return;
        var p = Node.Position - dir * 200f;
        Node.Position = new Vector3(p.X, NextHeight(), p.Z);
        Node.LocalEulerAngles = new Vector3(-90, Rolls.Range(0, 360), 0);
    }

    /// <summary>The next cloud's height: 3.5 higher each time, back near 8 above 25.</summary>
    public static float NextHeight()
    {
        var shared = Drift;
        shared.YRef += 3.5f;
        if (shared.YRef > 25f) shared.YRef = 8f + Rolls.Range(1f, 2f);
        return shared.YRef;
    }

    // The engine's seeded service when the game has one; a fixed seed otherwise, so a run replays.
    private static RandomService Rolls
    {
        get
        {
            var shared = Drift;
            return shared.Rolls ??= GameContext.Current.Host.Services.TryGet(out RandomService service) ? service : new RandomService(1);
        }
    }
}

/// <summary>Holds the drifting clouds of the scene; it does nothing itself.</summary>
public class cloudcreater : Component
{
    public Node[] cloud = [];
}

/// <summary>The hero standing on the boat, dressed as the role is (without a weapon), redressed when the equipment changes.</summary>
public class MainShip : Component
{
    public Node? hero_point;
    public HeroAvatar? m_Avatar;

    private MessageDelegateCallBack? equipChanged;

    protected override void Awake()
    {
        m_Avatar = new HeroAvatar();
        UpdateHero();
        MessageManager.AddListener(ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, equipChanged = UpdateEquipAppearance);
    }

    protected override void OnDestroy()
    {
        if (equipChanged != null) MessageManager.RemoveListener(ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, equipChanged);
    }

    public void UpdateHero()
    {
        if (m_Avatar == null) return;
        var role = GameData.roleData;
        var appearance = new HeroAppearanceData();
        appearance.SetData(role.AppearanceBody);
        var equip = new HeroEquipData();
        equip.SetData(role.AppearanceEquip);
        equip.Weapon = 0;
        m_Avatar.Change(role.Prof, appearance, equip);
        if (hero_point == null || m_Avatar.GetModel() is not { } model) return;
        model.SetParent(hero_point, false);
        model.Name = "hero";
        Common.ChangeLayer(model, "MainRole");
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = Vector3.One;
    }

    public void UpdateEquipAppearance(JsonValue message) => UpdateHero();
}
