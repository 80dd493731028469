/*
 * Adds no events or behaviour to processorbase, whose default hooks do nothing.
 */
namespace Vossa;

public class processor_tscontainer : processorbase
{
    public processor_tscontainer(ManagerBase mgr) : base(mgr)
    {
    }
}
