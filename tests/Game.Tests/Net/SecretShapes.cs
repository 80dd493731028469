/*
 * Supplies reply bodies that carry one known secret inside JSON, queries, HTML and plain text, so
 * a test can search for that exact text in whatever is made from a body. Names gives a theory the
 * shape names alone, and Body turns a name back into its text.
 */
namespace Game.Tests.Net;

/// <summary>Reply bodies of every shape a server may send, each carrying one secret value.</summary>
public static class SecretShapes
{
    /// <summary>
    /// Letters, digits and a hyphen need no escaping in JSON, a query or HTML, so one plain search
    /// finds the value in every body.
    /// </summary>
    public const string Secret = "s3cr3t-v4lue";

    public static readonly (string Shape, string Body)[] All =
    [
        ("json", "{\"code\":7,\"data\":{\"token\":\"" + Secret + "\"}}"),
        ("json cut off after the value", "{\"code\":7,\"k\":\"" + Secret + "\",\"ne"),
        ("json cut off inside the value", "{\"code\":7,\"key\": \"" + Secret),
        ("json inside a json text", "{\"code\":7,\"msg\":\"{\\\"k\\\":\\\"" + Secret + "\\\"}\"}"),
        ("query", "code=7&k=" + Secret + "&uid=1"),
        ("escaped query", "next=%2Flogin%3Fk%3D" + Secret + "%26uid%3D1"),
        ("html", "<html><body>bad request /login?uid=1&amp;key=" + Secret + "</body></html>"),
        ("html with json", "<pre>{'token': '" + Secret + "', 'c': 1}</pre>"),
        ("plain text", "Token: " + Secret + " expired"),
        ("open id in a query", "/client/uid?serverid=1&openid=" + Secret + "&t=5"),
        ("open id in json", "{\"c\":1,\"open_id\":\"" + Secret + "\"}"),
    ];

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var (shape, _) in All) data.Add(shape);
        return data;
    }

    /// <summary>
    /// Single throws on an unknown or repeated name, so shape names must stay unique.
    /// </summary>
    public static string Body(string shape) => All.Single(s => s.Shape == shape).Body;
}
