using Engine;
using Engine.UI;

/// <summary>One toast: it closes on its button or after its show time.</summary>
public class tcct : Component
{
    public Button? btn_close;

    public Text? info;

    public float showtime = 4;

    /// <summary>Seconds it has been shown.</summary>
    public float Shown { get; private set; }

    protected override void Start()
    {
        if (btn_close != null) frmbase.addEvent(btn_close, () => EngineObject.Destroy(Node));
    }

    protected override void Update()
    {
        showtime -= Node.Host.Time.DeltaTime;
        Shown += Node.Host.Time.DeltaTime;
        if (showtime < 0) EngineObject.Destroy(Node);
    }
}
