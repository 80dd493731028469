using Engine.UI;

namespace Vossa;

/// <summary>
/// A page window under the hub whose own screen is not built yet: its texts follow the language.
/// The battle page's "Set sail" opens the ocean map.
/// </summary>
public class HubPage : BaseUI
{
    public Button? m_Sail;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Sail?.OnClick.AddListener(OnSail);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
    }

    public void OnSail() => OceanMap.Open();
}
