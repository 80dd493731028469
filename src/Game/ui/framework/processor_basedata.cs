/// <summary>A bare processor base with no behaviour of its own.</summary>
public class processor_basedata : processorbase
{
    public processor_basedata(ManagerBase mgr) : base(mgr)
    {
    }
}
