using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// Short plot lines over a fight that go by themselves: each line lives 2.85 s, the newest right
/// after the template, above the older ones. The task modes' plot messages add them.
/// </summary>
public class FightPlotUI : BaseUI
{
    public const float LineSeconds = 2.85f;

    /// <summary>The template holder of one line (hidden).</summary>
    public Node? m_PlotItem;

    private Callback<int>? byId;
    private Callback<string>? byText;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_PlotItem?.SetActive(false);
        RegisterListener();
        ChangeLanguage();
    }

    public void RegisterListener()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        UnRegisterListeners();
        d.AddListener(MsgIds.ShowFightPlotByID, byId ??= ShowFightPlotTips);
        d.AddListener(MsgIds.ShowFightPlotByStr, byText ??= ShowFightPlotTips);
    }

    public void UnRegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        if (byId != null) d.RemoveListener(MsgIds.ShowFightPlotByID, byId);
        if (byText != null) d.RemoveListener(MsgIds.ShowFightPlotByStr, byText);
    }

    public void ShowFightPlotTips(int id) => ShowFightPlotTips(Hub.Tip(id));

    /// <summary>Adds one line; it is gone 2.85 s later.</summary>
    public void ShowFightPlotTips(string text)
    {
        if (m_PlotItem?.Parent is not { } list) return;
        var line = EngineObject.Instantiate(m_PlotItem, list);
        line.SiblingIndex = m_PlotItem.SiblingIndex + 1;
        line.SetActive(true);
        var item = line.GetComponent<FightPlotUI_FightPlotUIItem>();
        if (item?.m_Plottxt != null) item.m_Plottxt.Value = text;
        EngineObject.Destroy(line, LineSeconds);
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }

    protected override void OnDestroy()
    {
        UnRegisterListeners();
        base.OnDestroy();
    }
}

/// <summary>One plot line.</summary>
public class FightPlotUI_FightPlotUIItem : Component
{
    public Text? m_Plottxt;

    protected override void Awake() => m_Plottxt ??= Node.Find("m_Plottxt")?.GetComponent<Text>();
}
