/*
 * Holds one flag, which the property reads and writes directly.
 */
namespace Vossa;

public class SystemData
{
    public bool bUseLocalResource;

    public bool IsUseLocalResource
    {
        get => bUseLocalResource;
        set => bUseLocalResource = value;
    }
}
