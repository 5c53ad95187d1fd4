/*
 * Follows the tooltip layer that LxScenes reports while scenes load and unload: none at first, the
 * puzzle's on its own, home's while both are loaded, and the puzzle's again once home has gone.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LoadedTooltipLayerTests : AppTest
{
    [Fact]
    public void HomesLayerWhileHomeIsLoadedElseTheLevelsElseNone()
    {
        Host.Step();
        // No scene of the game comes from the resource loader.
        var scenes = new LxScenes(null!);
        Assert.Null(scenes.LoadedTooltipLayer);

        Await(scenes.Puzzle.LoadAsync());
        var level = scenes.Puzzle.GetViewNotNull<LxGameView>().TooltipLayer;
        Assert.Same(level, scenes.LoadedTooltipLayer);

        // The puzzle is still loaded here, so home has to win over it.
        Await(scenes.Home.LoadAsync());
        Assert.Same(scenes.Home.GetViewNotNull<LxHomeView>().TooltipLayer, scenes.LoadedTooltipLayer);

        Await(scenes.Home.UnloadAsync());
        Assert.Same(level, scenes.LoadedTooltipLayer);
        Await(scenes.Puzzle.UnloadAsync());
        Assert.Null(scenes.LoadedTooltipLayer);
    }
}
