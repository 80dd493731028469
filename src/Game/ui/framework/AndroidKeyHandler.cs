using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Polls the back key each frame without acting on it; holds the double-press exit.</summary>
public class AndroidKeyHandler : Component
{
    public double m_ClickTime;

    public int m_ClickTimes;

    public const int ExitHintTips = 5228;

    // The hub reaches the double-press exit through the game it belongs to.
    protected override void Awake() => GameContext.Of(Node.Host).Set(this);

    protected override void Update()
    {
        if (InputState.Of(Node.Host).BackPressed) HandlerEscape();
    }

    public void HandlerEscape()
    {
    }

    /// <summary>A second press within a second quits; otherwise the exit hint shows for a second.</summary>
    public void RespondEscape()
    {
        m_ClickTimes++;
        double now = DateTimeUtil.GetMills(Node.Host.Time.UtcNow.UtcDateTime);
        if (m_ClickTimes > 1 && now - m_ClickTime < 1000)
        {
            Node.Host.Quit();
            m_ClickTime = now;
            return;
        }
        // Without a resource manager there is no hint to show; the second press still quits.
        var res = GameContext.Of(Host).Find<ResMgr>();
        if (res != null)
        {
            var hint = res.InstantiateObj(WindowConfig.ConfirmOutUI);
            hint.SetParent(GameContext.Of(Host).Service<UiMgr>().GetTopCanvasTsf(), false);
            var text = hint.GetComponentInChildren<Text>(true);
            if (text != null) text.Value = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetTipsInCurLanguage(ExitHintTips);
            EngineObject.Destroy(hint, 1f);
        }
        m_ClickTime = now;
    }

    /// <summary>Sends the app to the background; a desktop window has no home screen to go to.</summary>
    public void GoHome1()
    {
    }
}
