namespace Vossa;

/// <summary>A dot that joins a node only when a screen shows it with a key; disabled, it leaves it.</summary>
public class NormalRedDot : RedDotControl
{
    protected override void OnShown()
    {
    }

    public void Show(string nodeKey)
    {
        key = nodeKey;
        ShowBy(RedDotEvents.EVENT_SHOW_RED_GROUP);
    }
}
