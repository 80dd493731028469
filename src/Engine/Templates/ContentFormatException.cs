namespace Engine;

/// <summary>A template or scene file that cannot be used; the message names the file and the place.</summary>
internal sealed class ContentFormatException : Exception
{
    public ContentFormatException(string message) : base(message) { }
}
