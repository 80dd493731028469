namespace Vossa;

/// <summary>A page window under the hub whose own screen is not built yet: its texts follow the language.</summary>
public class HubPage : BaseUI
{
    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
    }
}
