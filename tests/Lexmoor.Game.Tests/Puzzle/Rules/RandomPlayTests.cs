using CsCheck;

namespace LexmoorSolitaire.Tests;

public sealed class RandomPlayTests
{
    // The samples run on several threads at once, which also shows that levels share no state.
    [Fact]
    public void AnyLevelPlaysToItsEndWithoutLosingACardAndASeededOneRepeats()
    {
        var config = Table.Config;
        Gen.Int.Sample(seed => Assert.Equal(Play(seed), Play(seed)), iter: 300);

        List<string> Play(int seed)
        {
            var random = new Random(seed);
            var table = new Table(
                RandomPlayer.RandomLevel(random),
                new LxStandaloneGameContext(config),
                setup => setup with { LevelNum = seed }
            );
            return new RandomPlayer(table, random).PlayToTheEnd();
        }
    }
}
