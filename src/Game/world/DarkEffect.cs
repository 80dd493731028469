using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// On a camera: dims the picture except for up to nine soft-edged spotlights that follow world
/// objects, to point the player at something. Each pass fills the spotlight shader's values from the
/// live targets' screen positions.
/// </summary>
public sealed class DarkEffect : Component
{
    public const string ShaderName = "Tovik/DarkEffect";

    /// <summary>The screen height the radii and the soft edge are given for (in whole multiples).</summary>
    public const int ReferenceHeight = 750;

    public const int MaxItems = 9;

    public sealed class Item
    {
        public Node? target;
        public int radius;

        public bool Live => target != null && !EngineObject.Gone(target);

        public Vector3 GetScreenPosition(Camera camera) => camera.WorldToScreenPoint(target!.Position);
    }

    /// <summary>The values the spotlight shader is given, by name.</summary>
    public sealed class PassMaterial(string shader)
    {
        public string Shader { get; } = shader;
        public readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Color> Colors = new(StringComparer.Ordinal);
        public Vector4[] Items = [];

        public void SetInt(string name, int value) => Ints[name] = value;

        public void SetColor(string name, Color value) => Colors[name] = value;

        public void SetVectorArray(string name, Vector4[] values) => Items = values;
    }

    public int _smoothLength = 20;
    public Color _darkColor = Color.Black;
    public readonly List<Item> _items = new();
    public PassMaterial? _mainMaterial;
    public Camera? _mainCamera;
    public Vector4[]? _itemDatas;
    public Item? _tmpItem;
    public Vector4 _tmpVt;
    public Vector3 _tmpPos;
    public int _tmpScreenHeight;

    protected override void Start()
    {
        _mainMaterial = new PassMaterial(ShaderName);
        _mainCamera = Node.GetComponent<Camera>();
    }

    // The pass's values go to the window's darkening layer each frame; headless they are only kept.
    protected override void LateUpdate()
    {
        if (!Pass(Display.Of(Host).Height)) return;
        ScreenDimming.Of(Host).Set(_darkColor, _mainMaterial!.Ints["_SmoothLength"], _itemDatas.AsSpan(0, _mainMaterial.Ints["_ItemCnt"]));
    }

    /// <summary>Adds a spotlight on <paramref name="target"/>, reusing the entry of a target that is gone; false once nine entries exist.</summary>
    public bool AddFocus(Node target, int radius)
    {
        if (_items.Count > MaxItems - 1) return false;
        foreach (var item in _items)
        {
            if (item.Live) continue;
            item.target = target;
            item.radius = radius;
            return true;
        }
        _items.Add(new Item { target = target, radius = radius });
        return true;
    }

    public bool LostFocus(Node target)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (!_items[i].Live || _items[i].target != target) continue;
            _items.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fills the pass's values for a screen <paramref name="screenHeight"/> pixels high; false (nothing
    /// set) when no spotlight has a live target or there is no camera.
    /// </summary>
    public bool Pass(int screenHeight)
    {
        var any = false;
        foreach (var item in _items) any |= item.Live;
        if (!any) return false;
        _mainCamera ??= Node.GetComponent<Camera>();
        if (_mainCamera == null) return false;
        _mainMaterial ??= new PassMaterial(ShaderName);
        if (_itemDatas == null || _itemDatas.Length != _items.Count) _itemDatas = new Vector4[_items.Count];
        _tmpScreenHeight = screenHeight;
        // Whole multiples of the reference height; a picture lower than it (the 720-pixel window)
        // keeps the sizes as given rather than shrinking every spotlight to nothing and darkening it all.
        var scale = Math.Max(1, screenHeight / ReferenceHeight);
        var k = 0;
        foreach (var item in _items)
        {
            if (!item.Live) continue;
            _tmpItem = item;
            _tmpPos = item.GetScreenPosition(_mainCamera);
            _tmpVt = new Vector4(_tmpPos.X, _tmpPos.Y, scale * item.radius, 0f);
            _itemDatas[k++] = _tmpVt;
        }
        _mainMaterial.SetInt("_SmoothLength", scale * _smoothLength);
        _mainMaterial.SetColor("_DarkColor", _darkColor);
        _mainMaterial.SetInt("_ItemCnt", k);
        _mainMaterial.SetVectorArray("_Item", _itemDatas);
        return true;
    }
}

/// <summary>While switched on, tints its object's renderer between white and red in a sine rhythm.</summary>
public sealed class Blink : Component
{
    private bool _blink;
    public float blinkspeed = 10f;

    public static Blink Get(Node node) => node.GetComponent<Blink>() ?? node.AddComponent<Blink>();

    public bool blink
    {
        get => _blink;
        set
        {
            if (value == _blink) return;
            _blink = value;
            if (!value) Tint(Color.White);
        }
    }

    protected override void Update()
    {
        if (_blink) Tint(At(Host.Time.Time));
    }

    /// <summary>The colour at <paramref name="seconds"/> of game time: white in the negative half of each period, red at its peak.</summary>
    public Color At(float seconds) => Color.Lerp(Color.White, Color.Red, Math.Clamp(MathF.Sin(seconds * blinkspeed), 0f, 1f));

    protected override void OnDestroy() => Tint(Color.White);

    private void Tint(Color color)
    {
        if (Node.GetComponent<MeshRenderer>() is { } renderer) renderer.Color = color;
    }
}
