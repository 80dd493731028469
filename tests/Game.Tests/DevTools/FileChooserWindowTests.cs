/*
 * Drives the file chooser form with pointer clicks while requests reach it through DllTest. The
 * constructor builds a small temporary folder tree and points DllTest.DataFolder at it. Window()
 * then instantiates the form and hooks its Serve method to DialogShow.Chooser, which must happen
 * before a test makes its request. Answers are gathered in a list, so both their text and their
 * number are checked.
 */
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.DevTools;

/// <summary>The shipped chooser window driven by the pointer: rows walk folders, OK answers, cancel answers once.</summary>
public sealed class FileChooserWindowTests : WidgetBed
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vossa-chooserwindow-" + Guid.NewGuid().ToString("N"));

    public FileChooserWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "art"));
        File.WriteAllText(Path.Combine(root, "art", "hero.png"), "x");
        DllTest.DataFolder = () => root;
    }

    public override void Dispose()
    {
        Directory.Delete(root, true);
        base.Dispose();
    }

    private window_filechoose Window()
    {
        var window = Host.Resources.LoadTemplate(window_filechoose.FormPath)!.Instantiate(Canvas.Node).GetComponent<window_filechoose>()!;
        DialogShow.Chooser = window.Serve;
        return window;
    }

    private void Press(window_filechoose window, string child) => Pointer.Click(Centre(window.Node.Find(child)!));

    [Fact]
    public void Clicking_rows_walks_to_a_file_and_ok_hands_it_back()
    {
        var window = Window();
        var got = new List<string>();
        DllTest.OpenPicture(got.Add);
        Frames(1);
        Assert.Equal("art/", window.Node.Find("row0/Text")!.GetComponent<Text>()!.Value);

        // The first click enters art/ and the rows are refilled, so the same row0 is now hero.png
        // and the second click puts that name in the input field.
        Press(window, "row0");
        Press(window, "row0");
        Assert.Equal("hero.png", window.Node.Find("name")!.GetComponent<InputField>()!.Text);
        Press(window, "btn_ok");
        Assert.Equal(new[] { Path.Combine(root, "art", "hero.png") }, got);
        Assert.False(window.Node.ActiveSelf);
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void Cancel_and_a_second_request_each_answer_the_open_one_as_none()
    {
        var window = Window();
        var got = new List<string>();
        DllTest.__SelectFolder(got.Add);
        DllTest.__SelectFolder(got.Add);
        Frames(1);
        // The second request answers the first with the string "null" and stays open itself;
        // cancel then adds the second entry.
        Assert.Equal(new[] { "null" }, got);
        Press(window, "btn_cancel");
        Assert.Equal(new[] { "null", "null" }, got);
        Assert.Null(window.Chooser);
    }
}
