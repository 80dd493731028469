/*
 * Loads every PNG in the Icons folder of the shipped content through an engine host, then searches
 * the UI prefab JSON for sprite paths and loads those as well, so a missing picture fails together
 * with the name of the prefab that wants it.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.Files;

/// <summary>The icon set tools/IconMaker draws, and the screens' templates that show it.</summary>
public sealed class IconTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_icon_loads_as_a_picture_and_every_icon_a_screen_names_is_shipped()
    {
        var host = new EngineHost(new EngineOptions { ContentRoot = Shipped });
        var icons = Directory.GetFiles(Path.Combine(Shipped, "Resources", "Icons"), "*.png");
        Assert.NotEmpty(icons);
        foreach (var file in icons)
        {
            var texture = host.Resources.LoadTexture("Icons/" + Path.GetFileNameWithoutExtension(file));
            Assert.True(texture is { Width: 64, Height: 64 }, file + " does not load as a 64x64 picture");
        }

        // The prefabs are searched as raw text, so only this exact spelling counts, with one space
        // after the colon: "SpritePath": "Icons/gold" yields Icons/gold. Repeats are kept, so each
        // prefab is paired with its own icons.
        var named = Directory.GetFiles(Path.Combine(Shipped, "Resources", "Prefabs", "UI"), "*.json", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"SpritePath\": \"(Icons/[^\"]+)\"").Select(m => (File: f, Icon: m.Groups[1].Value)))
            .ToList();
        Assert.NotEmpty(named);
        foreach (var (file, icon) in named) Assert.True(host.Resources.LoadTexture(icon) != null, file + " names the missing " + icon);
        // The currencies the player information shows by their item rows' pictures.
        foreach (var icon in new[] { "Icons/gold", "Icons/diamond", "Icons/exp", "Icons/energy", "Icons/mdt", "Icons/heart" })
            Assert.NotNull(host.Resources.LoadTexture(icon));
    }
}
