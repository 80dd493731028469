/// <summary>The module "msg": it only creates its processors.</summary>
public class MsgModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("msg", new processor_msg(this));
        AddProcessor("choosefile", new processor_choosefile(this));
        AddProcessor("messager", new processor_message(this));
        base.InitProcessor();
    }
}
