using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// Spins a shown model with a horizontal drag: the drag builds up a spin that friction slows after
/// release, and once it stops the model swings back to face the viewer.
/// </summary>
public class DragRoleModel : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float k_f = 0.003f;
    public const float k_friction = 180f;
    public const float k_max_acc = 7200f;

    public const int Resting = 0;
    public const int Pressed = 1;
    public const int Spinning = 2;
    public const int SwingingBack = 3;

    public Node? m_MainNode;
    public float m_RotateSpeed = 1f;

    public event Action<PointerEventData>? OnPointerDownEvent;
    public event Action<PointerEventData>? OnPointerUpEvent;
    public event Action<PointerEventData>? OnDragEvent;
    public event Action<float>? OnUpdateEvent;

    public Quaternion rotation = Quaternion.Identity;
    public int mState;
    public float mAcc;
    public float speed;
    public float mPrevDrag;
    public Quaternion mDragEndRot = Quaternion.Identity;
    public float mDragEndDur;
    public float mDragEndTimer;
    public float yVelocity;
    public float smoothTime = 1f;

    private float Now => Node.Host.Time.Time;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        Press(Now);
        OnPointerDownEvent?.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        Drag(eventData.Delta.X / Display.Of(Node.Host).Width, Now);
        OnDragEvent?.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        mState = Spinning;
        OnPointerUpEvent?.Invoke(eventData);
    }

    public void Press(float now)
    {
        mState = Pressed;
        mPrevDrag = now;
    }

    /// <summary>A drag of <paramref name="d"/> screen widths at game time <paramref name="now"/>.</summary>
    public void Drag(float d, float now)
    {
        var elapsed = now - mPrevDrag;
        // A drag in the same frame as the press or the previous drag has no time to divide by: it adds nothing.
        if (elapsed <= 0f) return;
        var s = d >= 0f ? 1f : -1f;
        mAcc = 0.2f * mAcc + s * (d * d + 0.12f * MathF.Abs(d)) * 10000f / elapsed;
        var s2 = mAcc >= 0f ? 1f : -1f;
        mAcc = s2 * (k_friction + (k_max_acc - k_friction) * MathF.Min(MathF.Abs(mAcc) / k_max_acc, 1f));
        mPrevDrag = now;
    }

    protected override void Update() => Step(Node.Host.Time.DeltaTime);

    /// <summary>One frame of the spin or of the swing back.</summary>
    public void Step(float dt)
    {
        if (mState is Pressed or Spinning)
        {
            rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, -speed * dt * MathF.PI / 180f);
            var a = mAcc;
            var v = speed;
            mAcc = 0.2f * mAcc;
            speed = v + dt * (a - MathF.Sign(v) * (k_f * v * v + k_friction));
            if (MathF.Abs(mAcc) < 5f) mAcc = 0f;
            if (MathF.Sign(speed) == -MathF.Sign(v) && v != 0f) speed = 0f;
            if (speed == 0f && mState == Spinning)
            {
                mState = SwingingBack;
                mDragEndRot = rotation;
                mDragEndTimer = 0f;
                mDragEndDur = AngleDegrees(Quaternion.Identity, rotation) / 90f + 0.3f;
            }
            Show(dt);
        }
        else if (mState == SwingingBack)
        {
            mDragEndTimer += dt;
            var t = Math.Clamp(mDragEndTimer / mDragEndDur, 0f, 1f);
            rotation = Quaternion.Slerp(mDragEndRot, Quaternion.Identity, MathF.Sin((t - 0.5f) * MathF.PI) * 0.5f + 0.5f);
            if (t >= 1f) mState = Resting;
            Show(dt);
        }
    }

    private void Show(float dt)
    {
        OnUpdateEvent?.Invoke(dt);
        if (m_MainNode != null) m_MainNode.LocalRotation = rotation;
    }

    /// <summary>The angle between two rotations, in degrees.</summary>
    public static float AngleDegrees(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
