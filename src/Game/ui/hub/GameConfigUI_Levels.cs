using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Panel 1 of the settings: language, sound effects, music, vibration, about, close.</summary>
public class GameConfigUI_Level1 : Component
{
    public Button? BtnLanguage;
    public Text? languageTxt;
    public Button? BtnvolOn;
    public Button? BtnvolOff;
    public Button? BtnmusicOn;
    public Button? BtnmusicOff;
    public Button? BtnVibeOn;
    public Button? BtnVibeOff;
    public Button? about;
    public Button? Btn2;
}

/// <summary>Panel 2 of the settings: the three links, data management, back.</summary>
public class GameConfigUI_Level2 : Component
{
    public Button? BtnTS;
    public Button? BtnPP;
    public Button? BtnAC;
    public Button? BtnDM;
    public Button? ReturnBtn;
}

/// <summary>Panel 3 of the settings: opt out of adverts, delete my data, back.</summary>
public class GameConfigUI_Level3 : Component
{
    public Button? BtnOOIA;
    public Button? BtnDMD;
    public Button? ReturnBtn;
}

/// <summary>Panel 4 of the settings: the question and its confirm and cancel buttons.</summary>
public class GameConfigUI_Level4 : Component
{
    public Node? Content;
    public Text? desc;
    public Button? ConfirmBtn;
    public Button? CancelBtn;
}
