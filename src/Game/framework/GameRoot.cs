using Engine;
using Vossa;

/// <summary>
/// What the start-up root `main` offers the rest of the game: itself as the owner of the game's
/// routines, the window container, the start mode and the sound nodes. `main` (in the application)
/// adds the start-up wiring (the modules, the engine's callbacks); the folders below it reach the
/// root through this base, so none of them names the application.
/// </summary>
public class GameRoot : Component
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GameRoot? inst
    {
        get => GameContext.Current.Get<Root>().Inst;
        set => GameContext.Current.Get<Root>().Inst = value;
    }

    /// <summary>The root of <paramref name="context"/>'s game, for callers that have their game in hand.</summary>
    internal static GameRoot? Of(GameContext context) => context.Get<Root>().Inst;

    private sealed class Root
    {
        public GameRoot? Inst;
    }

    public Node? ts_container;

    public enum_engine_type editor = enum_engine_type.enum_engine_type_game;

    private Node? _gb_audio;

    private Node? _gb_music;

    public Node gb_Audio => _gb_audio ??= CreateChild("gb_audio");

    public Node gb_music => _gb_music ??= CreateChild("gb_music");

    private Node CreateChild(string name)
    {
        var child = new Node(name, Node.Host);
        child.SetParent(Node, false);
        child.LocalPosition = System.Numerics.Vector3.Zero;
        child.LocalRotation = System.Numerics.Quaternion.Identity;
        child.LocalScale = System.Numerics.Vector3.One;
        return child;
    }
}
