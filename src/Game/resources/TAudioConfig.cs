namespace Vossa;

/// <summary>A sound asked for by clip name below "Sounds/", with its volume factor.</summary>
public class TAudioConfig
{
    public string sound;
    public float scale;

    public TAudioConfig(string sound, float scale)
    {
        this.sound = sound;
        this.scale = scale;
    }
}
