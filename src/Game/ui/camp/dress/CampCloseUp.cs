using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// A close-up: glides the camera from where it stood when this was made to this point of interest
/// over <see cref="ActTime"/>, or back, on the engine clock; one callback per glide.
/// </summary>
public class BaseEyeAct : Component
{
    public float ActTime = 3f;
    public Node? CameraTsf;
    public Vector3 m_CamearPos;
    public Vector3 m_ActPos;
    public Action? m_EndCallBack;
    public int m_Symbol;
    public float m_CurTime;

    protected override void Awake() => Record();

    /// <summary>Takes the camera's and this point's places as they stand now.</summary>
    public virtual void Record()
    {
        m_CamearPos = CameraTsf?.Position ?? Vector3.Zero;
        m_ActPos = Node.Position;
    }

    public void StartAct(int symbol, Action? callback)
    {
        m_EndCallBack = callback;
        m_Symbol = symbol;
        m_CurTime = 0;
    }

    protected override void Update()
    {
        if (m_Symbol == 1) ToNode();
        else if (m_Symbol == -1) ToCamera();
    }

    public virtual float ToNode() => Step(m_CamearPos, m_ActPos);

    public virtual float ToCamera() => Step(m_ActPos, m_CamearPos);

    private float Step(Vector3 from, Vector3 to)
    {
        m_CurTime += Host.Time.DeltaTime;
        var k = ActTime > 0 ? Math.Min(1f, m_CurTime / ActTime) : 1f;
        MoveCamera(from, to, k);
        if (k >= 1)
        {
            m_Symbol = 0;
            m_CurTime = 0;
            var callback = m_EndCallBack;
            callback?.Invoke();
        }
        return k;
    }

    /// <summary>Puts the camera k of the way from one place to the other.</summary>
    protected virtual void MoveCamera(Vector3 from, Vector3 to, float k)
    {
        if (CameraTsf != null) CameraTsf.Position = from * (1 - k) + to * k;
    }
}

/// <summary>A close-up with nothing more.</summary>
public class NormalEyeAct : BaseEyeAct
{
}

/// <summary>The close-up on the cinema: its sound rises to <see cref="MaxAudio"/> on the way in and falls on the way out.</summary>
public class MovieEyeAct : BaseEyeAct
{
    public float MaxAudio = 0.1f;
    public CampVidioTools? MCampVidioTools;

    public override float ToNode()
    {
        var k = base.ToNode();
        MCampVidioTools?.SetVolum(k * MaxAudio);
        return k;
    }

    public override float ToCamera()
    {
        var k = base.ToCamera();
        MCampVidioTools?.SetVolum((1 - k) * MaxAudio);
        return k;
    }
}

/// <summary>
/// The close-up on the camp in 3D: besides gliding, the camp's camera turns from its own bearing to
/// the point's, so at the cinema it looks straight at the screen.
/// </summary>
public class CampEyeAct : MovieEyeAct
{
    public Quaternion m_CameraTurn = Quaternion.Identity;
    public Quaternion m_ActTurn = Quaternion.Identity;

    public override void Record()
    {
        base.Record();
        m_CameraTurn = CameraTsf?.Rotation ?? Quaternion.Identity;
        m_ActTurn = Node.Rotation;
    }

    protected override void MoveCamera(Vector3 from, Vector3 to, float k)
    {
        base.MoveCamera(from, to, k);
        if (CameraTsf == null) return;
        // The direction still stands while the glide's last step is taken.
        CameraTsf.Rotation = m_Symbol >= 0 ? Quaternion.Slerp(m_CameraTurn, m_ActTurn, k) : Quaternion.Slerp(m_ActTurn, m_CameraTurn, k);
    }
}

/// <summary>The back button of a close-up: shown once the camera is at the building; it glides the camera back and goes.</summary>
public class CampViewBack : Component
{
    public Button? m_Btn2;
    public BaseEyeAct? m_BaseEyeAct;
    public BaseUI? m_CampUi;
    private bool bound;

    public Button? Btn2 => m_Btn2;

    public void Init()
    {
        if (bound) return;
        bound = true;
        m_Btn2?.OnClick.AddListener(Back);
    }

    public void SetEyeAct(BaseEyeAct move, BaseUI? campUi)
    {
        m_BaseEyeAct = move;
        m_CampUi = campUi;
        m_Btn2?.Node.SetActive(false);
        move.StartAct(1, () => m_Btn2?.Node.SetActive(true));
    }

    public void Back()
    {
        m_Btn2?.Node.SetActive(false);
        if (m_BaseEyeAct == null)
        {
            EngineObject.Destroy(Node);
            return;
        }
        m_BaseEyeAct.StartAct(-1, () => EngineObject.Destroy(Node));
    }
}
