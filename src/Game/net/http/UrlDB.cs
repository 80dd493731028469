/// <summary>
/// The key=value query of the login-server requests, pairs in insertion order. Every key and value
/// is escaped, so an open id or a role name with '&amp;' or '=' stays one value.
/// </summary>
public class UrlDB
{
    public OrderedDictionary<string, string> _dicUrl = new();

    public bool AddData(string szKey, string szValue) => _dicUrl.TryAdd(szKey, szValue ?? "");

    public string? GetData(string szKey) => _dicUrl.TryGetValue(szKey, out var v) ? v : null;

    public string ToUrl()
    {
        var parts = new List<string>(_dicUrl.Count);
        foreach (var (key, value) in _dicUrl) parts.Add(Uri.EscapeDataString(key) + "=" + Uri.EscapeDataString(value));
        return string.Join("&", parts);
    }

    public void Load(string? szUrl)
    {
        _dicUrl.Clear();
        if (string.IsNullOrEmpty(szUrl)) return;
        var q = szUrl.IndexOf('?');
        var query = q >= 0 ? szUrl[(q + 1)..] : szUrl;
        foreach (var piece in query.Split('&'))
        {
            var kv = piece.Split('=');
            if (kv.Length != 2) continue;
            AddData(Unescape(kv[0]), Unescape(kv[1]));
        }
    }

    private static string Unescape(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
}
