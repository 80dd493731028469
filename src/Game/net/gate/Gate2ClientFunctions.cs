/*
 * Builds the INIT_ROLE_DATA body, with both integer lists nested under "appearance", and pushes it
 * to the gate-to-client pool, which delivers it on its next run. Without a connect manager nothing
 * is queued.
 */
using Engine;

namespace Gate;

/// <summary>Answers the gate queues for the client.</summary>
public static class Gate2ClientFunctions
{
    public static void SendInitRoleData(int nProf, int[] appearance, int[] equip)
    {
        var body = JsonValue.NewObject();
        body["prof"] = nProf;
        var look = JsonValue.NewObject();
        look["arr"] = Ints(appearance);
        look["equip"] = Ints(equip);
        body["appearance"] = look;
        gate.connectManager?._g2cFunctionPool.PushMessage(ClientFunctionDef.INIT_ROLE_DATA, body);
    }

    private static JsonValue Ints(int[] values)
    {
        var array = JsonValue.NewArray();
        foreach (var v in values) array.Add(v);
        return array;
    }
}
