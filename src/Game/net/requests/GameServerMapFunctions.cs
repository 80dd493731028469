using Engine;
using Vossa.Net.Requests;

namespace Vossa;

/// <summary>Campaign requests by the names their callers use.</summary>
public static class GameServerMapFunctions
{
    public static int CampaignOp(int nOp, int param1, int param2, string param3) => (int)new CampaignOpRequest(nOp, param1, param2, param3).Send();

    /// <summary>A role creation's answer needs nothing of the requests.</summary>
    public static void OnCreateRoleFinish(JsonValue? _)
    {
    }

    /// <summary>The ship's position, in thousandths cut toward zero.</summary>
    public static int ShipMoved(float x, float z) => CampaignOp(7, (int)(x * 1000), (int)(z * 1000), "");

    public static int ClientDropArray(IEnumerable<KeyValuePair<int, int>> drops) => ClientAward(0, drops);

    /// <summary>
    /// A fight's award taken (op 12) with the multiplier the player chose in p1 (0: none named, paid
    /// once); the server pays from its own record of the fight, whatever the pairs say.
    /// </summary>
    public static int ClientAward(int mult, IEnumerable<KeyValuePair<int, int>> drops)
    {
        var pairs = new List<string>();
        foreach (var (key, value) in drops) pairs.Add(key + "," + value);
        return CampaignOp(12, mult, 0, string.Join("|", pairs));
    }
}
