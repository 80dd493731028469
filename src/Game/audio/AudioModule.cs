namespace Vossa;

/// <summary>The module "audio": it only creates its processors.</summary>
public class AudioModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("pc", new processor_audio(this));
        AddProcessor("mu", new processor_music(this));
        base.InitProcessor();
    }
}
