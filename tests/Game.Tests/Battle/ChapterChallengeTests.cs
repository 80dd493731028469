using Game.Tests.Boot;
using Vossa;
using Vossa.Battle.Replay;

namespace Game.Tests.Battle;

/// <summary>The first chapter stays a fight: a hero who never walks wins none of its levels.</summary>
public sealed class ChapterChallengeTests
{
    [Theory]
    [InlineData("100102")]
    [InlineData("100103")]
    [InlineData("100104")]
    [InlineData("100105")]
    [InlineData("102")]
    [InlineData("103")]
    [InlineData("104")]
    [InlineData("105")]
    public void A_hero_standing_still_wins_no_level_of_the_first_chapter(string level)
    {
        var fight = FightReplay.Play(BootedGame.Shipped, level, 5, bot: new FightBot { StandStill = true });
        Assert.False(fight.Won, fight.Line);
    }
}
