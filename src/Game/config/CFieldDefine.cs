/// <summary>One column definition of a table file, with its comment split into a short and a full text.</summary>
public sealed class CFieldDefine
{
    private static readonly string[] BaseTypes = ["int", "long", "float", "double", "bool", "string"];

    /// <summary>The declared types a definition may name, for messages.</summary>
    public const string TypeGrammar = "int, long, float, double, bool or string, optionally followed by [] or [n]";

    /// <summary>Whether a declared type is one of <see cref="TypeGrammar"/>.</summary>
    public static bool IsKnownType(string type)
    {
        var open = type.IndexOf('[');
        var name = open < 0 ? type : type[..open];
        if (Array.IndexOf(BaseTypes, name) < 0) return false;
        if (open < 0) return true;
        if (!type.EndsWith(']')) return false;
        var count = type.AsSpan(open + 1, type.Length - open - 2);
        if (count.Length == 0) return true;
        foreach (var c in count)
            if (c is < '0' or > '9') return false;
        return count[0] != '0';
    }

    public readonly int m_nFieldID;
    public readonly string m_szType;
    public readonly string m_szFieldName;
    private readonly string? comment;

    public CFieldDefine(int id, string type, string name, string? comment)
    {
        m_nFieldID = id;
        m_szType = type;
        m_szFieldName = name;
        this.comment = string.IsNullOrEmpty(comment) ? null : comment;
    }

    // The comment is "short@full"; anything after a second '@' is dropped. Few tables ask for
    // comments, so they are split when asked.

    /// <summary>The comment up to its first '@'; null without a comment.</summary>
    public string? m_szCommentTiny
    {
        get
        {
            if (comment == null) return null;
            var at = comment.IndexOf('@');
            return at < 0 ? comment : comment[..at];
        }
    }

    /// <summary>The comment between its first and second '@'; null without one.</summary>
    public string? m_szCommentFull
    {
        get
        {
            var at = comment?.IndexOf('@') ?? -1;
            if (at < 0) return null;
            var next = comment!.IndexOf('@', at + 1);
            return next < 0 ? comment[(at + 1)..] : comment[(at + 1)..next];
        }
    }
}
