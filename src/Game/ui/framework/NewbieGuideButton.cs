using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A button the newbie guide can point at: the steps it serves, in the order they are tried, and
/// its own parameter. When it starts it asks the guide for a step; a press finishes the step.
/// </summary>
public class NewbieGuideButton : Component
{
    public Button? m_NewbieButton;
    public int[] m_NewbieGuideIds = [];
    public string m_Param = "";

    public Button? NewbieButton => m_NewbieButton;

    public int[] NewbieGuideIds => m_NewbieGuideIds;

    public string Param
    {
        get => m_Param;
        set => m_Param = value;
    }

    // No guide module (the editors, a bare window host): the button starts and answers no guide step.
    private INewbieGuide? Guide => GameContext.Of(Host).Find<INewbieGuide>();

    protected override void Awake()
    {
        m_NewbieButton = Node.GetComponent<Button>();
        m_NewbieButton?.OnClick.AddListener(OnClick);
    }

    protected override void Start() => OnStart();

    /// <summary>Offers the button to the running guide again (a list entry bound to another weapon).</summary>
    public void OnStart() => Guide?.OnStart(this);

    public void OnClick() => Guide?.OnClick(this);
}

/// <summary>The guide a <see cref="NewbieGuideButton"/> reports to; the player's managers put theirs in the game context.</summary>
internal interface INewbieGuide
{
    void OnStart(NewbieGuideButton button);

    void OnClick(NewbieGuideButton button);
}
