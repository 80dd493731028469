using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An on-screen stick. Pressing inside it and dragging moves the <see cref="Handle"/> up to
/// <see cref="Radius"/> from the centre; <see cref="Value"/> is that offset over the radius (length at
/// most 1). With <see cref="UseKeys"/>, the "Horizontal" and "Vertical" axes drive it while it is not
/// held. <see cref="OnValueChanged"/> reports the value every frame (zero at rest) and
/// <see cref="OnRelease"/> fires once when the stick is let go. The <see cref="Arrow"/> image shows
/// while the stick is pushed, turned so its local z angle is the direction in degrees (0 right, 90 up).
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private bool pointerHeld;
    private bool keysHeld;

    public RectTransform? Handle { get; set; }

    public Image? Arrow { get; set; }

    /// <summary>How far the handle may move, in canvas units; 0: half the stick's width.</summary>
    public float Radius { get; set; }

    public bool UseKeys { get; set; } = true;

    public Vector2 Value { get; private set; }

    /// <summary>True while a pointer or the keys push the stick.</summary>
    public bool IsHeld => pointerHeld || keysHeld;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent OnRelease { get; } = new();

    private float EffectiveRadius => Radius > 0 ? Radius : MathF.Max(1, RectTransform.Of(Node).Rect.Width * 0.5f);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        pointerHeld = true;
        MoveTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && pointerHeld) MoveTo(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !pointerHeld) return;
        pointerHeld = false;
        Release();
    }

    private void MoveTo(Vector2 screen)
    {
        var rect = RectTransform.Of(Node);
        if (!RectUtility.ScreenPointToLocalPoint(Node, screen, null, out var local)) return;
        var offset = local - rect.Rect.Center;
        SetValue(offset / EffectiveRadius);
    }

    private void SetValue(Vector2 v)
    {
        if (v.LengthSquared() > 1) v = Vector2.Normalize(v);
        Value = v;
        if (Handle is { IsGone: false } h) h.AnchoredPosition = v * EffectiveRadius;
        if (Arrow is { IsGone: false } arrow)
        {
            bool show = v != Vector2.Zero;
            arrow.Enabled = show;
            if (show) arrow.Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        }
    }

    private void Release()
    {
        SetValue(Vector2.Zero);
        OnRelease.Invoke();
    }

    protected internal override void Start()
    {
        if (Arrow is { IsGone: false } arrow) arrow.Enabled = false;
    }

    protected internal override void Update()
    {
        if (UseKeys && !pointerHeld)
        {
            var input = InputState.Of(Host);
            var keys = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            if (keys != Vector2.Zero)
            {
                keysHeld = true;
                SetValue(keys);
            }
            else if (keysHeld)
            {
                keysHeld = false;
                Release();
            }
        }

        OnValueChanged.Invoke(Value);
    }

    protected internal override void OnDisable()
    {
        if (!IsHeld) return;
        pointerHeld = keysHeld = false;
        Release();
    }
}
