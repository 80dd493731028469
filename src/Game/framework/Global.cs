namespace Vossa;

/// <summary>The start-up root that holds the application object and advances it every frame.</summary>
public partial class Global
{
    public static App gApp
    {
        get => GameContext.Current.Get<Root>().App;
        set => GameContext.Current.Get<Root>().App = value;
    }

    public static Global? inst
    {
        get => GameContext.Current.Get<Root>().Inst;
        set => GameContext.Current.Get<Root>().Inst = value;
    }

    private sealed class Root
    {
        public App App = new();
        public Global? Inst;
    }
}
