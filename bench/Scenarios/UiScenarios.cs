using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace Bench;

internal static class UiScenarios
{
    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("ui-window", () => new UiWindowScenario());
        ScenarioRegistry.Register("ui-window-static", () => new UiWindowScenario(UiWindowMode.Static));
        ScenarioRegistry.Register("ui-window-label", () => new UiWindowScenario(UiWindowMode.OneLabel));
    }
}

public enum UiWindowMode
{
    /// <summary>The list scrolls, the title pulses and the pointer moves over the rows.</summary>
    Moving,

    /// <summary>Nothing changes: the frame a shop or bag costs while the player reads it.</summary>
    Static,

    /// <summary>Nothing moves; one row's label takes a new text each frame (a counter, a timer).</summary>
    OneLabel,
}

/// <summary>
/// A window of 200 widgets unless sized (rows of image, button, label and toggle) in a vertical group
/// under a mask, with a title: each frame the UI is laid out and hit-tested before Update and collected
/// again for drawing after LateUpdate, as the window does. By default the list scrolls, the title
/// pulses and the pointer moves; the static form changes nothing, the one-label form one row's text.
/// </summary>
public sealed class UiWindowScenario(UiWindowMode mode = UiWindowMode.Moving) : ISizedScenario
{
    public const int Widgets = 200;

    public int Size { get; set; } = Widgets;

    private int Rows => Math.Max(1, Size / 4);

    public string Name => mode switch
    {
        UiWindowMode.Static => "ui-window-static",
        UiWindowMode.OneLabel => "ui-window-label",
        _ => "ui-window",
    };

    public string Description => $"a window of {Rows * 4} widgets{mode switch { UiWindowMode.Static => ", nothing changing", UiWindowMode.OneLabel => ", one label changing each frame", _ => ", scrolling" }}: layout, hit test and draw collection each frame";

    public void Setup(EngineHost host, int seed)
    {
        var random = new Random(seed);
        Display.Of(host).SetSize(1280, 720);
        var root = new Node("Window", host);
        root.AddComponent<Canvas>().SortingOrder = 10;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        var collector = root.AddComponent<Collector>();
        collector.MovePointer = mode == UiWindowMode.Moving;

        var panel = Rect(root, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(900, 600));
        panel.Node.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.2f);
        var title = Rect(panel.Node, "Title", new Vector2(0, 1), Vector2.One, new Vector2(0, 60), pivot: new Vector2(0.5f, 1));
        var titleText = title.Node.AddComponent<Text>();
        titleText.Value = "Weapons 武器";
        titleText.FontSize = 32;
        titleText.Alignment = TextAnchor.MiddleCenter;
        if (mode == UiWindowMode.Moving) title.Node.TweenScale(1.05f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        var view = Rect(panel.Node, "View", Vector2.Zero, Vector2.One, new Vector2(-40, -100), new Vector2(0, -30));
        view.Node.AddComponent<Image>().Color = new Color(0, 0, 0, 0.2f);
        view.Node.AddComponent<RectMask2D>();
        var content = Rect(view.Node, "Content", new Vector2(0, 1), Vector2.One, Vector2.Zero, pivot: new Vector2(0.5f, 1));
        var list = content.Node.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        list.ChildForceExpandHeight = false;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.Node.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        for (int i = 0; i < Rows; i++)
        {
            var row = Rect(content.Node, "Row" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            row.Node.AddComponent<LayoutElement>().PreferredHeight = 48;
            var rowGroup = row.Node.AddComponent<HorizontalLayoutGroup>();
            rowGroup.Spacing = 8;
            rowGroup.ChildForceExpandWidth = false;

            var icon = Rect(row.Node, "Icon", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            icon.Node.AddComponent<LayoutElement>().PreferredWidth = 48;
            var image = icon.Node.AddComponent<Image>();
            image.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            image.Type = ImageType.Filled;
            image.FillAmount = random.NextSingle();

            var label = Rect(row.Node, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            label.Node.AddComponent<LayoutElement>().FlexibleWidth = 1;
            var text = label.Node.AddComponent<Text>();
            text.Value = $"Item {i} <color=#FFCC00>Lv.{random.Next(1, 60)}</color> 等级";
            text.FontSize = 22;
            text.Alignment = TextAnchor.MiddleLeft;
            if (i == 0 && mode == UiWindowMode.OneLabel) root.AddComponent<Relabel>().Label = text;

            var button = Rect(row.Node, "Upgrade", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            button.Node.AddComponent<LayoutElement>().PreferredWidth = 120;
            button.Node.AddComponent<Image>().Color = new Color(0.2f, 0.6f, 0.3f);
            button.Node.AddComponent<Button>();

            var toggle = Rect(row.Node, "Lock", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            toggle.Node.AddComponent<LayoutElement>().PreferredWidth = 48;
            toggle.Node.AddComponent<Image>();
            toggle.Node.AddComponent<Toggle>().IsOn = i % 3 == 0;
        }

        if (mode == UiWindowMode.Moving) scroll.Velocity = new Vector2(0, 300);
    }

    private static RectTransform Rect(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 position = default, Vector2? pivot = null)
    {
        var node = new Node(name, parent.Host);
        node.SetParent(parent, worldPositionStays: false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        if (pivot is { } p) rect.Pivot = p;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Stands in for the window's draw pass and moves the pointer over the rows.</summary>
    private sealed class Collector : Component
    {
        private int frame;

        public bool MovePointer;

        protected override void LateUpdate()
        {
            var input = InputState.Of(Host);
            input.BeginFrame();
            input.SetMousePosition(MovePointer ? new Vector2(640, 100 + frame++ % 500) : new Vector2(20, 20));
            var ui = UiSystem.Of(Host);
            ui.Rebuild();
            float sum = 0;
            var items = ui.DrawList;
            for (int i = 0; i < items.Count; i++)
                if (items[i].Graphic is Text t) sum += t.Glyphs.Count;
            if (sum < 0) Log.Info("unreachable");
        }
    }

    /// <summary>A new text for one label each frame, from texts made beforehand so the figure is the UI's, not the formatting's.</summary>
    private sealed class Relabel : Component
    {
        private static readonly string[] Texts = Enumerable.Range(0, 64).Select(i => $"Item 0 <color=#FFCC00>Lv.{i * 7 % 60 + 1}</color> 等级 {new string('*', i % 9)}").ToArray();
        private int frame;

        public Text? Label;

        protected override void Update()
        {
            if (Label is not null) Label.Value = Texts[frame++ % Texts.Length];
        }
    }
}
