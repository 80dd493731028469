/// <summary>A bare base with an owner and two empty hooks.</summary>
public class procbase
{
    public object? father;

    public procbase(object? father)
    {
        this.father = father;
    }

    public virtual void Brush()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
