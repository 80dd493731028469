using Engine.UI;
using Engine;

namespace Vossa;

/// <summary>The defeat form: a touch anywhere on it leads back to the main scene.</summary>
public class window_fightlose : frmbase
{
    protected override void Start()
    {
        base.Start();
        Node.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_DEAD_ONTOUCH());
    }
}

/// <summary>The revive form: shows the countdown; its button accepts the revive.</summary>
public class window_fightrespawn : frmbase
{
    public Text? lbl_djs;
    public int Shown = -1;

    protected override void Start()
    {
        base.Start();
        lbl_djs = Node.Find("lbl_djs")?.GetComponent<Text>();
        Node.Find("btn_revive")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_RESPAWN_CHECK());
    }

    public void SetDjs(int seconds)
    {
        Shown = seconds;
        if (lbl_djs != null) lbl_djs.Value = seconds.ToString();
    }
}

/// <summary>The boss warning form.</summary>
public class window_bosswaring : frmbase
{
}

/// <summary>The pause form: resume and quit buttons.</summary>
public class frm_pause : frmbase
{
    protected override void Start()
    {
        base.Start();
        Node.Find("btn_resume")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_FRMPAUSE_RESUME());
        Node.Find("btn_quit")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_FRMPAUSE_QUIT());
    }
}
