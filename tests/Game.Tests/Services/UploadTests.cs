/*
 * Exercises processor_choosefile from the message to the bytes a local server receives. A click
 * message asks the picker for a path and uploads that file; an upload message names a path
 * directly and is accepted only for a file chosen earlier or one inside the pictures folder. The
 * constructor sets the upload host, picker, folder and size limit before the module is added.
 * Answers arrive through cb_choose on a later frame, so tests run frames until the callback has
 * been called.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.Tests;
using Game.Tests.Net;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Upload;

namespace Game.Tests.Services;

public sealed class UploadModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("choosefile", new processor_choosefile(this));
        base.InitProcessor();
    }
}

/// <summary>A chooser that answers from another thread, as the desktop's dialog does.</summary>
public sealed class ThreadPicker : IFilePicker
{
    public string? Answer;

    /// <summary>
    /// Join holds the caller until the callback has finished on the other thread. That keeps the
    /// order of events fixed while the code under test still has to cope with being called from a
    /// foreign thread.
    /// </summary>
    public void OpenPicture(Action<string?> done)
    {
        var answer = Answer;
        var thread = new Thread(() => done(answer));
        thread.Start();
        thread.Join();
    }
}

public sealed class UploadTests : NetBed
{
    private readonly ConcurrentQueue<(string Type, byte[] Body)> uploads = new();
    private readonly LocalServer server;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-upload-" + Guid.NewGuid().ToString("N"));
    private readonly string pictures;
    private readonly ThreadPicker picker = new();
    /// <summary>
    /// Twelve bytes, well under the limit of 64 set in the constructor, so size is no reason to
    /// refuse it.
    /// </summary>
    private readonly byte[] png = [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a, 0, 1, 2, 3];

    public UploadTests()
    {
        server = new LocalServer(async context =>
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            uploads.Enqueue((context.Request.ContentType ?? "", body.ToArray()));
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("stored <b>ok</b>"));
        });
        pictures = Path.Combine(folder, "Pictures");
        Directory.CreateDirectory(pictures);
        // Authority is host and port without the scheme, the form in which UploadHost is given.
        GameContext.Current.Set(new DeveloperSettings { UploadHost = new Uri(server.Url).Authority });
        var rules = PictureUpload.Current;
        rules.Picker = picker;
        rules.PicturesFolder = pictures;
        // Kept small so that a file of 65 bytes is already one too many.
        rules.MaxBytes = 64;
        ManagerBase.mb.Add("upload", new UploadModule());
        Frame(0);
        Frame(0);
    }

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private string Write(string name, byte[] data)
    {
        var path = Path.Combine(folder, name);
        // The name may contain subfolders, as in "home/.ssh/id_rsa.png", and WriteAllBytes does
        // not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        return path;
    }

    [Fact]
    public void A_chosen_picture_goes_up_as_one_file_part_and_the_answer_text_comes_back_unparsed()
    {
        picker.Answer = Write("holiday.png", png);
        var answers = new List<JsonValue>();
        var request = new MsgData { cb_choose = answers.Add };
        // A result of 1 means the message was handled, not that the upload is done; the answer
        // comes later through the callback.
        Assert.Equal(1, ManagerBase.DispMessage(processor_choosefile.EVENT_TASK_IMGCLICK, request));
        RunUntil(() => answers.Count == 1);

        Assert.Equal("stored <b>ok</b>", answers[0].GetString());
        var (type, body) = Assert.Single(uploads);
        Assert.StartsWith("multipart/form-data; boundary=", type);
        // The boundary is taken from the header so that the whole body can be compared byte for
        // byte. The part is labelled file.jpg and jpg/jpg even though a .png was chosen.
        var boundary = type["multipart/form-data; boundary=".Length..];
        var expected = Encoding.Latin1.GetBytes("--" + boundary + "\r\nContent-Disposition: form-data; name=\"file\"; filename=\"file.jpg\"\r\nContent-Type: jpg/jpg\r\n\r\n")
            .Concat(png).Concat(Encoding.Latin1.GetBytes("\r\n--" + boundary + "--\r\n")).ToArray();
        Assert.Equal(expected, body);

        // The chosen file may be sent again by its path.
        ManagerBase.DispMessage(processor_choosefile.EVENT_IMG_UPLOAD, new MsgData { val = picker.Answer, cb_choose = answers.Add });
        RunUntil(() => answers.Count == 2);
    }

    [Fact]
    public void Files_outside_the_choice_and_the_pictures_folder_wrong_kinds_and_big_files_are_refused()
    {
        var secret = Write("home/.ssh/id_rsa.png", png);
        // Each row breaks one rule. The second path begins with the pictures folder but leaves it
        // through "..", so it has to be resolved before it is compared. notes.txt holds the same
        // bytes as the accepted pictures and is refused for its extension.
        var cases = new[]
        {
            (secret, "not chosen"),
            (Path.Combine(pictures, "..", "home", ".ssh", "id_rsa.png"), "not chosen"),
            (Write("Pictures/notes.txt", png), "not a picture"),
            (Write("Pictures/huge.jpg", new byte[65]), "larger than"),
            ("Pictures/relative.png", "no full path"),
        };
        foreach (var (path, why) in cases)
        {
            // A refused path still counts as handled and returns 1; the refusal shows only in the
            // error line, which names both path and reason.
            Assert.Equal(1, ManagerBase.DispMessage(processor_choosefile.EVENT_IMG_UPLOAD, new MsgData { val = path }));
            Assert.Contains(Lines(LogType.Error), l => l.Contains(path, StringComparison.Ordinal) && l.Contains(why, StringComparison.Ordinal));
        }
        // A null answer is a dialog closed without a choice, and nothing is uploaded for it.
        picker.Answer = null;
        ManagerBase.DispMessage(processor_choosefile.EVENT_TASK_IMGCLICK, new MsgData());
        Assert.Null(ManagerBase.DispMessage(processor_choosefile.EVENT_IMG_JIEPING, new MsgData { val = secret }));

        var inFolder = Write("Pictures/cat.jpg", png);
        var answers = new List<JsonValue>();
        ManagerBase.DispMessage(processor_choosefile.EVENT_IMG_UPLOAD, new MsgData { val = inFolder, cb_choose = answers.Add });
        RunUntil(() => answers.Count == 1);
        // The one upload is cat.jpg, which also shows that none of the refused paths reached the
        // server.
        Assert.Single(uploads);
    }
}
