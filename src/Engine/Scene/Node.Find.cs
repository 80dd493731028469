namespace Engine;

public sealed partial class Node
{
    /// <summary>
    /// Finds a descendant by a path of child names "A/B/C". Names are compared exactly: blanks,
    /// trailing ones included, are part of a name. Inactive children are found too.
    /// </summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) return this;
        var current = this;
        var start = 0;
        while (current is not null)
        {
            var slash = path.IndexOf('/', start);
            var length = (slash < 0 ? path.Length : slash) - start;
            current = current.FindChild(path.AsSpan(start, length));
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    private Node? FindChild(ReadOnlySpan<char> childName)
    {
        for (var i = 0; i < children.Count; i++)
            if (childName.SequenceEqual(children[i].name)) return children[i];
        return null;
    }

    /// <summary>A direct child with this name first, then each child's subtree depth-first.</summary>
    public Node? FindDeep(string childName)
    {
        for (var i = 0; i < children.Count; i++)
            if (children[i].name == childName) return children[i];
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }
}
