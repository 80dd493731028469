namespace Vossa.Net.Upload;

/// <summary>The desktop's picture chooser: answers the chosen path, or null when the user cancels.</summary>
public interface IFilePicker
{
    void OpenPicture(Action<string?> done);
}
