using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.DevTools;

/// <summary>The developer's key to the launcher: F10 over a running game's windows.</summary>
public sealed class LauncherKeyTests : UiBed
{
    private sealed class Module : ManagerBase
    {
    }

    private readonly processor_launcher launcher;

    public LauncherKeyTests()
    {
        FormLayers();
        launcher = new processor_launcher(new Module());
        // A game window on its own canvas, high in the order like the login window, covering the screen.
        var window = new Node("login", Ui);
        RectTransform.Of(window);
        window.AddComponent<Canvas>().SortingOrder = 10600;
        var cover = new Node("cover", Ui);
        cover.SetParent(window, false);
        var rect = RectTransform.Of(cover);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        cover.AddComponent<Image>();
        cover.AddComponent<Button>();
    }

    private void Press()
    {
        var input = InputState.Of(Ui);
        input.BeginFrame();
        input.SetKey(KeyCode.F10, true);
        launcher.OnUpdate(0.02f);
        input.BeginFrame();
        input.SetKey(KeyCode.F10, false);
        Ui.RunFrame(0.02f);
    }

    private bool Shown => launcher.Window is { } w && w.Node.ActiveInHierarchy;

    [Fact]
    public void F10_opens_the_launcher_above_the_games_windows_for_a_developer_and_closes_it_again()
    {
        GameContext.Current.Set(new DeveloperSettings());
        Press();
        Assert.Null(launcher.Window);

        GameContext.Current.Set(new DeveloperSettings { Developer = true });
        Press();
        Assert.True(Shown);
        var first = launcher.Window!;
        Press();
        Assert.False(Shown);
        Press();
        Assert.Same(first, launcher.Window);
        Assert.True(Shown);

        // Its buttons take the clicks, not the window under it.
        ClickOn(first.Node.Find("btn_close")!);
        Assert.False(Shown);
    }
}
