using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>A colour held as four 8-bit channels; every write is kept within 0-255 rather than wrapped.</summary>
public readonly record struct PickColour32(byte r, byte g, byte b, byte a)
{
    /// <summary>A channel on the 0-1 scale as 0-255: cut to an integer, then held at the ends (1.5 gives 255, not 126).</summary>
    public static byte Channel(float value) => (byte)Math.Clamp((int)(value * 255f), 0, 255);

    public static PickColour32 From(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public Color ToColor() => Color.FromBytes(r, g, b, a);
}

/// <summary>
/// The colour picker's panel: a hue strip, a saturation (left to right) and brightness (top to bottom)
/// square for the hue, a swatch and a boost slider. Every click or drag reports the colour to the request.
/// </summary>
public class ColorPick : TUI.panelbase
{
    public Image? Saturation;
    public Image? Hue;
    public Image? Paint;
    public RectTransform? Point_Stauration;
    public RectTransform? Point_Hue;
    public Sprite? Saturation_Sprite;
    public Sprite? Hue_Sprite;
    public PickColour32 currentHue = new(255, 0, 0, 255);
    public float sWidth = 200;
    public float sHeight = 200;
    public MsgData? msgdata;
    public Vector2 clickPoint;
    public Slider? sld;

    /// <summary>The boost the swatch's material would read as "_add": the slider value + 1.</summary>
    public float PaintAdd { get; private set; } = 1;

    /// <summary>The unboosted colour the swatch's material would read as "_Diffuse".</summary>
    public Color PaintDiffuse { get; private set; } = Color.White;

    /// <summary>The channel that changes in each of the hue wheel's six segments (0 red, 1 green, 2 blue).</summary>
    public static readonly int[] hues = { 2, 0, 1, 2, 0, 1 };

    /// <summary>The colour each segment starts from.</summary>
    public static readonly Color[] colors =
    {
        new(1, 0, 0, 1), new(0, 0, 1, 1), new(0, 0, 1, 1), new(0, 1, 0, 1), new(0, 1, 0, 1), new(1, 0, 0, 1),
    };

    /// <summary>The width of one segment on the 0-1 hue scale.</summary>
    public static readonly float c = 1f / hues.Length;

    protected override void Setup()
    {
        base.Setup();
        Saturation ??= Node.Find("Saturation")?.GetComponent<Image>();
        Hue ??= Node.Find("Hue")?.GetComponent<Image>();
        Paint ??= Node.Find("Paint")?.GetComponent<Image>();
        Point_Stauration ??= Node.Find("Saturation/Point")?.GetComponent<RectTransform>();
        Point_Hue ??= Node.Find("Hue/Point")?.GetComponent<RectTransform>();
        sld ??= Node.Find("sld")?.GetComponent<Slider>();
        Bind(Node.Find("Saturation"), OnStaurationClick);
        Bind(Node.Find("Hue"), OnHueClick);
        sld?.OnValueChanged.AddListener(_ => UpdateColor());
        UpdateStauration();
        UpdateHue();
    }

    private static void Bind(Node? node, Action<ColorPickClick> handler)
    {
        var click = node?.GetComponent<ColorPickClick>();
        if (click != null) click.Click += handler;
    }

    /// <summary>Serves a request: its first row's "val" is the current colour as "r,g,b,a" on the 0-1 scale.</summary>
    public void Show(MsgData request)
    {
        Show();
        msgdata = request;
        if (request.list is { Count: > 0 } rows && ParseColour(RecordValue.Text(rows[0], "val", ""), out var colour))
            currentHue = colour;
        else
            Log.Warning("colour picker: the request's \"val\" is not four numbers \"r,g,b,a\"; the hue stays as it was");
        UpdateHue();
    }

    /// <summary>Reads "r,g,b,a" (0-1 each) into 8-bit channels; false when it is not four numbers.</summary>
    public static bool ParseColour(string text, out PickColour32 colour)
    {
        colour = default;
        var parts = text.Split(',');
        if (parts.Length < 4) return false;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]))
                return false;
        }
        colour = new PickColour32(PickColour32.Channel(v[0]), PickColour32.Channel(v[1]), PickColour32.Channel(v[2]), PickColour32.Channel(v[3]));
        return true;
    }

    private Vector2 SaturationSize => Saturation?.RectTransform.Rect.Size ?? new Vector2(sWidth, sHeight);

    private float HueHeight => Hue?.RectTransform.Rect.Size.Y ?? 50;

    public void OnStaurationClick(ColorPickClick sender) => ClickSaturation(new Vector2(sender.ClickPoint.X, sender.ClickPoint.Y));

    public void OnHueClick(ColorPickClick sender) => ClickHue(sender.ClickPoint.Y);

    /// <summary>A click on the square at a point relative to its centre.</summary>
    public void ClickSaturation(Vector2 local)
    {
        var half = SaturationSize / 2;
        clickPoint = new Vector2(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y));
        if (Point_Stauration != null) Point_Stauration.AnchoredPosition = clickPoint;
        UpdateColor();
    }

    /// <summary>A click on the strip at a height relative to its centre: the top is hue 0, the bottom hue 1.</summary>
    public void ClickHue(float localY)
    {
        var height = HueHeight;
        var a = height / 2;
        var p = Math.Clamp(localY, -a, a);
        if (Point_Hue != null) Point_Hue.AnchoredPosition = new Vector2(0, p);
        currentHue = PickColour32.From(GetHue(1 - (a + p) / height));
        UpdateStauration();
        UpdateColor();
    }

    public void UpdateHue()
    {
        const int size = 50;
        var texture = Paint2D("pickcolor_hue", size, size, (_, r) => GetHue(1 - r / (float)size));
        Hue_Sprite = new Sprite(texture.Name, texture, new System.Drawing.Rectangle(0, 0, size, size), Vector2.Zero);
        if (Hue != null) Hue.Sprite = Hue_Sprite;
    }

    public void UpdateStauration()
    {
        int w = (int)sWidth, h = (int)sHeight;
        var hue = currentHue.ToColor();
        var texture = Paint2D("pickcolor_saturation", w, h, (i, r) => GetSaturation(hue, i / sWidth, (sHeight - r) / sHeight));
        Saturation_Sprite = Sprite.FromTexture(texture);
        if (Saturation != null) Saturation.Sprite = Saturation_Sprite;
    }

    /// <summary>A picture from a colour per (column, row), row 0 at the bottom.</summary>
    private static Texture Paint2D(string name, int w, int h, Func<int, int, Color> colour)
    {
        var pixels = new byte[w * h * 4];
        for (int r = 0; r < h; r++)
        {
            var at = (h - 1 - r) * w * 4;
            for (int i = 0; i < w; i++, at += 4)
            {
                var p = PickColour32.From(colour(i, r));
                pixels[at] = p.r;
                pixels[at + 1] = p.g;
                pixels[at + 2] = p.b;
                pixels[at + 3] = p.a;
            }
        }
        return new Texture(name, w, h, pixels);
    }

    /// <summary>
    /// Works out the colour under the marker and reports it. The boost scales red, green and blue only:
    /// alpha is a coverage, and a boosted one above 1 would mean nothing to the caller.
    /// </summary>
    public void UpdateColor()
    {
        var size = SaturationSize;
        var q = clickPoint + size / 2;
        var colour = GetSaturation(currentHue.ToColor(), q.X / size.X, 1 - q.Y / size.Y);
        var add = (sld?.Value ?? 0) + 1;
        PaintDiffuse = colour;
        PaintAdd = add;
        if (Paint != null)
            Paint.Color = new Color(Math.Min(1, colour.R * add), Math.Min(1, colour.G * add), Math.Min(1, colour.B * add), colour.A);
        if (msgdata?.cb_choose is not { } choose) return;
        var answer = JsonValue.NewObject();
        answer["r"] = (double)(colour.R * add);
        answer["g"] = (double)(colour.G * add);
        answer["b"] = (double)(colour.B * add);
        answer["a"] = (double)colour.A;
        choose(answer);
    }

    /// <summary>The colour at a point of the hue strip, 0 and 1 both red.</summary>
    public static Color GetHue(float y)
    {
        y = Math.Clamp(y, 0, 1);
        var a = Math.Min((int)(y / c), hues.Length - 1);
        var t = (y - c * a) / c;
        var v = a % 2 == 0 ? t : 1 - t;
        var col = colors[a];
        return hues[a] switch
        {
            0 => col with { R = v },
            1 => col with { G = v },
            _ => col with { B = v },
        };
    }

    /// <summary>The colour at (x, y) of a hue's square: x = 0 white, x = 1 the hue; y = 0 full brightness, y = 1 black.</summary>
    public static Color GetSaturation(Color h, float x, float y)
    {
        static float Mix(float ch, float x) => ch >= 1 ? 1 : ch + (1 - x) * (1 - ch);
        var k = 1 - y;
        return new Color(Mix(h.R, x) * k, Mix(h.G, x) * k, Mix(h.B, x) * k, 1);
    }
}

/// <summary>The pointer handler on the picker's square and strip: the last pointer position in local coordinates, then <see cref="Click"/>.</summary>
public class ColorPickClick : Component, IPointerDownHandler, IDragHandler
{
    public event Action<ColorPickClick>? Click;

    public Vector3 ClickPoint;

    public void OnPointerDown(PointerEventData eventData) => Take(eventData);

    public void OnDrag(PointerEventData eventData) => Take(eventData);

    private void Take(PointerEventData eventData)
    {
        if (RectUtility.ScreenPointToLocalPoint(Node, eventData.Position, null, out var local))
            ClickPoint = new Vector3(local, 0);
        Click?.Invoke(this);
    }

    /// <summary>A click at a local point, as the pointer would make it (for scripted checks).</summary>
    public void ClickAt(Vector2 local)
    {
        ClickPoint = new Vector3(local, 0);
        Click?.Invoke(this);
    }
}

/// <summary>The colour-picker form; its <see cref="panel"/> is the picker.</summary>
public class window_pickcolor : frmbase
{
    public ColorPick? panel;

    protected override void Awake()
    {
        base.Awake();
        panel ??= Node.GetComponentInChildren<ColorPick>(true);
    }
}
