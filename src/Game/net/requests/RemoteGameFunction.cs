using Engine;

namespace Vossa;

public static class RemoteGameFunction
{
    public static void OnCreateRoleFinish(JsonValue reply)
    {
    }
}
