namespace LexmoorSolitaire.Tests;

public sealed class PluralsTests
{
    [Fact]
    public void EachWordGetsItsOwnSingular_AlsoWhenAskedAgainOrInTurn()
    {
        // The daily word and the library ask about the same word one after the other, and then about the next one.
        string[] words = ["MOORS", "moors", "stone", "stone", "mice", "moors"];
        Assert.Equal(["moor", "moor", null, null, "mouse", "moor"], words.Select(Plurals.SingularOf));
    }
}
