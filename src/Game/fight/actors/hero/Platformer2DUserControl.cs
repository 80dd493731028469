using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Feeds the fight screen's on-screen joystick into the hero's movement.</summary>
public class Platformer2DUserControl : Component
{
    public const string HudName = "FightUI";

    public Player? mPlayer;
    public float DtAngle;
    public float m_SinVal;
    public float m_CosVal;

    /// <summary>The joystick widget; taken from the fight screen's "joystick" node when the component starts.</summary>
    public Joystick? jss;

    protected override void Start()
    {
        DtAngle = -45f;
        m_SinVal = MathF.Sin(DtAngle * MathF.PI / 180f);
        m_CosVal = MathF.Cos(DtAngle * MathF.PI / 180f);
        jss ??= Host.Scenes.FindNode(HudName)?.FindDeep("joystick")?.GetComponent<Joystick>();
        if (jss == null) return;
        jss.OnValueChanged.AddListener(OnValue);
        jss.OnRelease.AddListener(OnRelease);
    }

    protected override void OnDestroy()
    {
        if (jss == null) return;
        jss.OnValueChanged.RemoveListener(OnValue);
        jss.OnRelease.RemoveListener(OnRelease);
    }

    /// <summary>
    /// A stick value: the ground direction it points on the screen (its up is the view's up, whatever
    /// the camera's turn), at the hero's speed over this game frame; a zero value is ignored.
    /// </summary>
    public void OnValue(Vector2 value)
    {
        if (mPlayer == null || value.LengthSquared() == 0f) return;
        mPlayer.Move(StickToGround(Host, value) * mPlayer.GetSpeed() * ActorBase.getdeltaTime());
    }

    /// <summary>The ground direction a stick value points on the screen of <paramref name="host"/>.</summary>
    public static Vector3 StickToGround(EngineHost host, Vector2 value)
    {
        var (right, up) = AutoCam.ScreenGround(host);
        return right * value.X + up * value.Y;
    }

    public void OnRelease() => mPlayer?.Move(Vector3.Zero);
}
