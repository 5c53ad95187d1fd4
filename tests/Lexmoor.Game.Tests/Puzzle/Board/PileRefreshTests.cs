namespace LexmoorSolitaire.Tests;

public sealed class PileRefreshTests : BoardTest
{
    [Fact]
    public void ShowingAnUnchangedCardAgainAllocatesNothing()
    {
        // A plain face, a gold one and a wild one: each picks its pictures by its own marks.
        Deal(Table.Level("C D:goldCard *"));
        Settle();
        var cards = Enumerable.Range(0, 3).Select(index => Table[index]).ToArray();
        var panels = cards.Select(PanelOf).ToArray();
        for (var i = 0; i < cards.Length; i++)
            panels[i].UpdateVisuals(cards[i]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < cards.Length; i++)
            panels[i].UpdateVisuals(cards[i]);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
