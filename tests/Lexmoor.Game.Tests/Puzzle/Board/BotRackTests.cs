namespace LexmoorSolitaire.Tests;

public sealed class BotRackTests : BoardTest
{
    [Fact]
    public void EachCardThatComesLightsEveryFilledSlotAfresh()
    {
        Deal(Table.Level("A T E", ""));
        var rack = View.BotTileRack;
        rack.Node.SetActive(true);
        rack.PrepForBotWord(2);
        Table.Take(Table[0]);
        rack.UpdateFromModel(Game.TileRack);
        Settle();
        var glows = Descendants(rack.Node).Where(node => node.Name == "Backing").ToList();
        Assert.Equal(Flourish.None, glows[0].Flourish);

        Table.Take(Table[1]);
        rack.UpdateFromModel(Game.TileRack);
        Host.Step();

        Assert.Equal([true, true, false], glows.Take(3).Select(glow => glow.ActiveInHierarchy));
        Assert.All(glows.Take(2), glow => Assert.NotEqual(Flourish.None, glow.Flourish));
        Settle();
        Assert.All(glows.Take(2), glow => Assert.Equal(Flourish.None, glow.Flourish));
    }

    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
