namespace Vossa;

public partial class FightUI
{
    /// <summary>The stick lets go by itself when the finger lifts; nothing more to release.</summary>
    public void ReleaseJoy()
    {
    }
}
