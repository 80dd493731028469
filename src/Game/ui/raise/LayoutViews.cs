using Engine;
using Engine.UI;

// The scripts name these by their bare names; in C# they sit in a namespace of their own so that
// this NGPlotUI never hides the guide's Vossa.NGPlotUI.
namespace Vossa.UI.Layouts;

/// <summary>The HUD layout of a vehicle fight: coins, waves, a countdown, time, hearts, timed items, a direction arrow and a distance. The scripts fill it.</summary>
public class FightCarUI : Component
{
    public Node? BossHpNode;
    public Node? RotateNode;
    public Node? RightTop;
    public Node? LeftTop;
    public Node? LeftBottom;
    public Node? RightBottom;
    public Text? cointxt;
    public Text? wavetxt;
    public Text? countdownname;
    public Text? countdowntime;
    public Text? timetxt;
    public Text? Distance;
    public Image? exit;
    public Image? isdone;
    public Image? ArrowBg;
    public Button? pause;
    public FightCarUI_HeartItem? HeartItem;
    public FightCarUI_Itemtime? Itemtime;
}

/// <summary>One heart of the vehicle HUD: whole or broken.</summary>
public class FightCarUI_HeartItem : Component
{
    public Image? heartbreak;
    public Image? heart;
}

/// <summary>One timed item of the vehicle HUD: its icon and the time left as a fill.</summary>
public class FightCarUI_Itemtime : Component
{
    public Image? Timepro;
    public Image? Itemicon;
}

/// <summary>A holder of one plot text, apart from the guide's own story tip.</summary>
public class NGPlotUI : Component
{
    public Text? Plottxt;
}

/// <summary>One plot text of a fight's plot list.</summary>
public class NGPlotUI_FightPlotUIItem : Component
{
    public Text? Plottxt;
}
