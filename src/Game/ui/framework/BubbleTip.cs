using Engine;

/// <summary>A description bubble on a button; windows prepare it when they open.</summary>
public class BubbleTip : Component
{
    public int m_Prepared;

    public virtual void AddButton() => m_Prepared++;
}
