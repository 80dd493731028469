using Engine;

namespace Vossa;

/// <summary>A sound asked for with a loaded clip, with its volume factor.</summary>
public class TAudioClipConfig
{
    public AudioClip? sound;
    public float scale;

    public TAudioClipConfig(AudioClip? sound, float scale)
    {
        this.sound = sound;
        this.scale = scale;
    }
}
