namespace Vossa;

/// <summary>The loading cover "LoadingUI"; everything is the base window's.</summary>
public class LoadingUI : BaseUI
{
}
