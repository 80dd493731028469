namespace Vossa;

/// <summary>An objective chest on a chest node's object (the chest objective mode carries it).</summary>
public interface IOpenable
{
    void Open();
    void CanOpen();
    void StopOpen();
}
