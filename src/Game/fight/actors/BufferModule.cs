namespace Vossa;

/// <summary>The module "buffer": it only creates its processors.</summary>
public class BufferModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("list", new processor_buffer_list(this));
        AddProcessor("config", new processor_buffer_config(this));
        base.InitProcessor();
    }
}
