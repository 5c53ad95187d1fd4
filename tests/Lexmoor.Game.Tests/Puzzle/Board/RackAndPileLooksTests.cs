namespace LexmoorSolitaire.Tests;

public sealed class RackAndPileLooksTests : BoardTest
{
    private Node ValidWordLight => View.TileRack.Node.Find("ValidWord")!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 13)]
    [InlineData(2, 26)]
    [InlineData(7, 26)]
    public void WasteCardsFanOutInStepsOf13UpToTheThirdSpot(int index, float x) =>
        Assert.Equal(new Vector2(x, 0), LxDeckPanel.GetWastePileLocalPosition(index));
}
