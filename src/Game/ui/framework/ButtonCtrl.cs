/*
 * Animates a button's scale from pointer events, with bDown and bEnter deciding whether a press,
 * release or border crossing starts a tween.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A button that shrinks while pressed and springs back when let go.</summary>
public class ButtonCtrl : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool bDown;

    public bool bEnter;

    public Vector3 orginScale = Vector3.One;

    /// <summary>
    /// Both tweens aim at multiples of this stored scale, so interrupted presses don't accumulate:
    /// 1 always shrinks to 0.87.
    /// </summary>
    protected override void Start() => orginScale = Node.LocalScale;

    public void PlayDown() => Node.TweenScale(orginScale * 0.87f, 0.1f);

    public void PlayUp() => Node.TweenScale(orginScale, 0.3f).SetEase(Ease.OutElastic);

    public void OnPointerDown(PointerEventData eventData)
    {
        bDown = true;
        PlayDown();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Released outside, the button has already sprung back in OnPointerExit.
        if (bEnter && bDown) PlayUp();
        bDown = false;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        bEnter = true;
        if (bDown) PlayDown();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        bEnter = false;
        if (bDown) PlayUp();
    }
}
