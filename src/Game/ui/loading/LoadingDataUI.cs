namespace Vossa;

/// <summary>The cover "LoadingDataUI" shown while the player's data goes to the cloud save.</summary>
public class LoadingDataUI : BaseUI
{
}
