namespace Vossa;

/// <summary>The screen adapter; its canvas walk is not built yet.</summary>
public class GameAdapterUtils
{
    public void Update()
    {
    }
}
