using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Skill;
using Vossa.UI.Fight;

namespace Vossa;

/// <summary>
/// The fight HUD's floating numbers as data: one entry per hit shown, risen and dropped in one late
/// walk and drawn as one text batch, so a big wave's hundreds of numbers cost no nodes, layout or
/// hooks of their own. How each kind of number looks (size, colour, outline, the miss and block
/// words, where the block mark sits) comes from the floating-text templates.
/// </summary>
public sealed class FlyNumbers : Component
{
    /// <summary>The most numbers up at once; a new one past this pushes out the oldest.</summary>
    public const int MaxShown = 128;

    // Start places in turn, in canvas units: hits that come faster than a number rises fan out
    // side by side and one above the other instead of piling up into one blot, all clear of the
    // monster's own bar, which stands just over its head.
    internal static readonly Vector2[] Spreads =
        [new(0, 42), new(-34, 58), new(34, 50), new(-18, 74), new(18, 34), new(-40, 38), new(40, 68), new(0, 82)];

    /// <summary>How far a number rises over its time, in canvas units.</summary>
    public const float Rise = 60f;

    private struct Shown
    {
        public Vector3 From;
        public Vector2 Spread;
        public float Age;
        public int Amount;
        public sbyte Text;
        public bool Block;
        public FlyTextType Kind;
    }

    /// <summary>How one text of a template draws.</summary>
    private readonly record struct Look(bool Present, float Size, Color Color, Color Outline, float OutlineWidth, string Word, Vector2 Offset);

    private readonly Shown[] shown = new Shown[MaxShown];
    private int head;
    private int count;
    private int nextSpread;
    // Per kind, the looks of the template's texts in the order of FlyText.TextNames; null until read.
    private readonly Look[]?[] looks = new Look[]?[2];
    private bool templatesRead;
    private readonly char[] digits = new char[12];
    private TextBatch? batch;
    private RectProjector? projector;

    /// <summary>Numbers up now.</summary>
    public int Count => count;

    /// <summary>The numbers of a HUD layer, made on first use as a child that fills nothing and lays nothing out.</summary>
    public static FlyNumbers For(Node layer)
    {
        // Every hit asks, and the layer also holds a bar per monster: the last answer is kept while
        // it still stands on that layer, rather than searching the layer's children by name.
        var last = GameContext.Of(layer.Host).Get<LastNumbers>();
        if (last.Numbers is { } kept && ReferenceEquals(last.Layer, layer) && !EngineObject.Gone(kept) && ReferenceEquals(kept.Node.Parent, layer)) return kept;
        var found = Find(layer);
        last.Layer = layer;
        last.Numbers = found;
        return found;
    }

    private sealed class LastNumbers
    {
        public Node? Layer;
        public FlyNumbers? Numbers;
    }

    private static FlyNumbers Find(Node layer)
    {
        var node = layer.Find("FlyNumbers");
        if (node?.GetComponent<FlyNumbers>() is { } numbers) return numbers;
        node = new Node("FlyNumbers", layer.Host);
        node.SetParent(layer, false);
        var rect = RectTransform.Of(node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        var made = node.AddComponent<FlyNumbers>();
        made.projector = layer.GetComponent<RectProjector>() ?? layer.AddComponent<RectProjector>();
        made.batch = node.AddComponent<TextBatch>();
        made.batch.Refill = made.Fill;
        return made;
    }

    /// <summary>
    /// Shows the hit's number rising from over <paramref name="over"/>; false when the hit shows
    /// nothing (resisted, or no text chosen and no block mark) or the templates are missing.
    /// </summary>
    public bool Show(damage_data data, Vector3 over) => Show(data, over, processor_flytext.GetFlyTextType(data));

    /// <summary>As <see cref="Show(damage_data, Vector3)"/>, for a hit whose kind of number the caller already knows.</summary>
    public bool Show(damage_data data, Vector3 over, FlyTextType kind)
    {
        var (text, block, recycle) = FlyText.Choose(data);
        if (recycle || (text < 0 && !block)) return false;
        if (LooksOf(kind) is not { } look) return false;
        if (text >= 0 && !look[text].Present) text = -1;
        if (block && !look[FlyText.BlockMark].Present) block = false;
        if (text < 0 && !block) return false;
        if (count == MaxShown)
        {
            head = (head + 1) % MaxShown;
            count--;
        }
        ref var n = ref shown[(head + count) % MaxShown];
        count++;
        n.From = over + new Vector3(0, 2f, 0);
        n.Spread = Spreads[nextSpread];
        nextSpread = (nextSpread + 1) % Spreads.Length;
        n.Age = 0f;
        n.Amount = (int)Math.Min(int.MaxValue, Math.Abs((long)data.damage));
        n.Text = (sbyte)text;
        n.Block = block;
        n.Kind = kind;
        return true;
    }

    /// <summary>Where the number shown <paramref name="index"/>-th oldest stands now, in the layer's canvas units.</summary>
    public Vector2 PlaceOf(int index)
    {
        ref var n = ref shown[(head + index) % MaxShown];
        var at = projector != null ? projector.ToRect(n.From) : Vector2.Zero;
        return at + n.Spread + new Vector2(0, Rise * n.Age / FightScripts.RiseSeconds);
    }

    protected override void LateUpdate()
    {
        var dt = Node.Host.Time.DeltaTime;
        for (var i = 0; i < count; i++) shown[(head + i) % MaxShown].Age += dt;
        // All rise for the same time, so the oldest are the first to finish.
        while (count > 0 && shown[head].Age >= FightScripts.RiseSeconds)
        {
            head = (head + 1) % MaxShown;
            count--;
        }
    }

    private void Fill(TextBatch into)
    {
        into.Clear();
        for (var i = 0; i < count; i++)
        {
            ref var n = ref shown[(head + i) % MaxShown];
            var look = looks[(int)n.Kind]!;
            var at = PlaceOf(i);
            if (n.Text >= 0)
            {
                var l = look[n.Text];
                // A miss keeps its template's word; numbers show the amount without a sign.
                ReadOnlySpan<char> line = l.Word;
                if (n.Text != FlyText.Miss && n.Amount.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture)) line = digits.AsSpan(0, written);
                into.Add(line, at + l.Offset, l.Size, l.Color, l.Outline, l.OutlineWidth);
            }
            if (n.Block)
            {
                var b = look[FlyText.BlockMark];
                into.Add(b.Word, at + b.Offset, b.Size, b.Color, b.Outline, b.OutlineWidth);
            }
        }
    }

    private Look[]? LooksOf(FlyTextType kind)
    {
        if (!templatesRead)
        {
            templatesRead = true;
            looks[(int)FlyTextType.Common] = Read(processor_flytext.TextPath);
            looks[(int)FlyTextType.Self] = Read(processor_flytext.SelfTextPath);
        }
        return looks[(int)kind] ?? looks[(int)FlyTextType.Common];
    }

    // A template is copied once, read and let go: the numbers keep only what their texts look like.
    private Look[]? Read(string path)
    {
        var template = Node.Host.Resources.LoadTemplate(path);
        if (template == null)
        {
            Logger.LogError("floating-text template missing: " + path);
            return null;
        }
        var copy = template.Instantiate(Node);
        copy.SetActive(false);
        var read = new Look[FlyText.TextNames.Length];
        for (var i = 0; i < read.Length; i++)
        {
            if (copy.Find(FlyText.TextNames[i]) is not { } child || child.GetComponent<Text>() is not { } t) continue;
            if (batch != null && t.Font != null) batch.Font ??= t.Font;
            read[i] = new Look(true, t.FontSize, t.Color, t.OutlineColor, t.OutlineWidth, t.Value, RectTransform.Of(child).AnchoredPosition);
        }
        EngineObject.Destroy(copy);
        return read;
    }
}
