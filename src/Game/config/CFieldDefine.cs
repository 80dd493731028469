/// <summary>One column definition of a table file, with its comment split into a short and a full text.</summary>
public sealed class CFieldDefine
{
    public readonly int m_nFieldID;
    public readonly string m_szType;
    public readonly string m_szFieldName;
    public readonly string? m_szCommentTiny;
    public readonly string? m_szCommentFull;

    public CFieldDefine(int id, string type, string name, string? comment)
    {
        m_nFieldID = id;
        m_szType = type;
        m_szFieldName = name;
        if (string.IsNullOrEmpty(comment)) return;

        // The comment is "short@full"; anything after a second '@' is dropped.
        var pieces = comment.Split('@');
        m_szCommentTiny = pieces[0];
        if (pieces.Length >= 2) m_szCommentFull = pieces[1];
    }
}
