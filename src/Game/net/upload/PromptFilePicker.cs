using Engine;
using Vossa.Framework;

namespace Vossa.Net.Upload;

/// <summary>The picture chooser where the desktop has no file dialog: the input dialog asks for the path.</summary>
public sealed class PromptFilePicker : IFilePicker
{
    public void OpenPicture(Action<string?> done)
    {
        var request = new MsgData
        {
            info = "Path of the picture to upload",
            cb_choose = answer =>
            {
                var path = answer.IsString ? answer.GetString().Trim() : "";
                done(path.Length > 0 ? path : null);
            },
        };
        MsgEvents.Send.EVENT_MSG_INPUT(request);
    }
}
