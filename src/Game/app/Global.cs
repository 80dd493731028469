namespace Vossa;

/// <summary>The start-up root that holds the application object and advances it every frame.</summary>
public partial class Global
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static App gApp
    {
        get
        {
            var context = GameContext.Current;
            var root = context.Get<Root>();
            return root.App ??= new App(context);
        }
        set => GameContext.Current.Get<Root>().App = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Global? inst
    {
        get => GameContext.Current.Get<Root>().Inst;
        set => GameContext.Current.Get<Root>().Inst = value;
    }

    private sealed class Root
    {
        public App? App;
        public Global? Inst;
    }
}
