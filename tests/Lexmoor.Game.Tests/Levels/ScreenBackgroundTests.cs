/*
 * Checks that the background panel activates only the container for the requested screen and draws
 * its picture in the picture's own colours. The manager is replaced by one on fake content before
 * the panel is initialized, since the panel takes its pictures from there.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ScreenBackgroundTests : AppTest
{
    private static readonly Color Meadow = new(0, 1, 0);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachScreenShowsItsOwnSceneryInItsOwnColours(bool isHome)
    {
        var content = new FakeContent(FakeContent.Ramp("unused", 1));
        App.AddressablesManager = new LxAddressableManager(App, content);
        var (home, puzzle) = Await(App.AddressablesManager.GetScreenBackgrounds());
        // The rectangle fills the whole view box with pure green, so the pixel sampled at the
        // centre must equal Meadow exactly; any tint would change it.
        foreach (var key in new[] { home.AssetKey, puzzle.AssetKey })
            content.Texts[key] = "<svg viewBox='0 0 9 16'><rect width='9' height='16' fill='#00ff00'/></svg>";
        var panel = new LxScreenBackgroundPanel();
        Stage.Root.AddChild(panel.Node);

        Await(panel.Initialize(isHome));

        Assert.Equal((isHome, !isHome), (panel.HomeContainer.ActiveSelf, panel.PuzzleContainer.ActiveSelf));
        var shown = (isHome ? panel.HomeContainer : panel.PuzzleContainer).Children[^1].Get<Image>()!.Sprite!;
        Assert.Equal(Meadow, shown.ColorAt(new(0.5f, 0.5f)));
        Assert.Same(panel.PuzzlePicture, panel.PuzzleContainer.Children[^1].Get<Image>()!.Sprite);
    }
}
