using System.Numerics;

namespace Engine.UI;

/// <summary>One choice of a dropdown: a text and an optional picture.</summary>
public sealed class OptionData
{
    public OptionData(string? text = null, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string? Text { get; set; }

    public Sprite? Image { get; set; }
}

/// <summary>
/// A button that opens a list of choices. The list is made from <see cref="Template"/> (an inactive
/// node holding a toggle as the item, with a text for the option's name), one item per option, above
/// everything else; a click on an item picks it, a click anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;

    private int value;
    private Node? list;
    private Node? blocker;

    public List<OptionData> Options { get; set; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>The list to copy when opening (kept inactive).</summary>
    public RectTransform? Template { get; set; }

    /// <summary>The item's text inside the template (optional: the item's first text otherwise).</summary>
    public Text? ItemText { get; set; }

    public Image? ItemImage { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => list is { IsGone: false };

    /// <summary>The open list, while it is open.</summary>
    public Node? ListNode => IsExpanded ? list : null;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is { IsGone: false } caption) caption.Value = option?.Text ?? "";
        if (CaptionImage is { IsGone: false } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Template is not { IsGone: false } template || Options.Count == 0) return;
        var rootCanvas = Node.GetComponentInParent<Canvas>()?.RootCanvas;
        if (rootCanvas is null) return;

        blocker = new Node("Blocker", Host);
        blocker.SetParent(rootCanvas.Node, worldPositionStays: false);
        var blockerRect = blocker.AddComponent<RectTransform>();
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        blockerRect.SizeDelta = Vector2.Zero;
        var blockerCanvas = blocker.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        list = EngineObject.Instantiate(template.Node, template.Node.Parent);
        list.Name = "Dropdown List";
        var canvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;

        var item = list.GetComponentInChildren<Toggle>(includeInactive: true);
        if (item is null)
        {
            Log.Error($"Dropdown '{Name}': the template has no toggle to use as the item.");
            list.SetActive(true);
            return;
        }

        var itemNode = item.Node;
        itemNode.SetActive(false);
        list.SetActive(true);
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var copy = EngineObject.Instantiate(itemNode, itemNode.Parent);
            copy.Name = "Item " + i + ": " + Options[i].Text;
            copy.SetActive(true);
            var label = copy.GetComponentInChildren<Text>(includeInactive: true);
            if (label is not null) label.Value = Options[i].Text ?? "";
            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == value);
            toggle.OnValueChanged.AddListener(on =>
            {
                Value = index;
                Hide();
            });
        }
    }

    public void Hide()
    {
        if (list is not null) EngineObject.Destroy(list);
        if (blocker is not null) EngineObject.Destroy(blocker);
        list = null;
        blocker = null;
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
