using Engine;

namespace Vossa;

/// <summary>One box of the ten-box opening screen: its creation order and its view.</summary>
public sealed class BoxInfo
{
    public int Index;

    public Component? MOpenTenMixBoxUI_Box;
}
