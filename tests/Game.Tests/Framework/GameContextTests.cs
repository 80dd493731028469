using Engine;
using Vossa;

namespace Game.Tests.Framework;

public class GameContextTests
{
    private sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void Each_host_has_a_game_of_its_own()
    {
        var first = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        GameContext.Of(first).Get<Counter>().Count = 3;
        var second = new EngineHost(new EngineOptions { Clock = new ManualClock() });

        Assert.Same(GameContext.Of(second), GameContext.Current);
        Assert.Equal(0, GameContext.Current.Get<Counter>().Count);
        Assert.Equal(3, GameContext.Of(first).Get<Counter>().Count);
        Assert.Same(first, GameContext.Of(first).Host);
    }
}
