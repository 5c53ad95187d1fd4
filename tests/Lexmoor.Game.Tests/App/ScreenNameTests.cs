/*
 * Checks the analytics screen name and category that the global logic works out from the previous
 * state, the puzzle flag and the selected panel, book and location. Each row creates its state by
 * type with the parameterless constructor, so the state brings no data of its own.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ScreenNameTests : AppTest
{
    [Theory]
    [InlineData(typeof(LxStateHomeUserInput), false, "home", "home")]
    [InlineData(typeof(LxStateLibraryEnter), false, "libraryHome", "library")]
    [InlineData(typeof(LxStateLibraryUserInput), false, "library_shelf2", "library")]
    [InlineData(typeof(LxStateLibraryBookOpenDialog), false, "library_shelf2_book7", "library")]
    [InlineData(typeof(LxStateLibraryLocations), false, "placesHome", "places")]
    [InlineData(typeof(LxStateLibraryLevels), false, "places_Harbour", "places")]
    [InlineData(typeof(LxStateProfileStatsTab), false, "playerStats", "playerStats")]
    [InlineData(typeof(LxStateShopUserInput), false, "IAPShopHome", "IAPShop")]
    [InlineData(typeof(LxStateSplash), true, "level_1", "inLevel")]
    [InlineData(null, true, "level_1", "inLevel")]
    [InlineData(typeof(LxStateSplash), false, "", "")]
    public void AScreenIsNamedByTheKindOfStateThatShowedIt(Type? previous, bool inPuzzle, string name, string category)
    {
        // These values show up in the names: panel 2 gives "library_shelf2", the book adds
        // "_book7", and the location gives "places_Harbour".
        var logic = App.GlobalLogic;
        (logic.AnalyticsCurrentLibraryPanel, logic.AnalyticsCurrentLibraryBook) = (2, "book7");
        (logic.SelectedLocationName, logic.InPuzzleView) = ("Harbour", inPuzzle);
        var state = previous is null ? null : (VtState)Activator.CreateInstance(previous)!;

        Assert.Equal((name, category), logic.GetScreenNameAndCategory(state));
    }
}
