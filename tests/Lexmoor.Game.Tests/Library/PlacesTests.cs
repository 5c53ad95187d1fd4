/*
 * Covers how locations are split into pages of cards, how cards are looked up, and how a page
 * binds and scrolls its list. The paging tests build LxHomeLocationsPanelData from a string of
 * level counts, while the scrolling test uses the game's own location list on a screen of fixed
 * size.
 */
namespace LexmoorSolitaire.Tests;

public sealed class PlacesTests : AppTest
{
    /// <summary>
    /// A page closes once its locations hold 1000 levels, so three of 400 make one page, and a
    /// shorter list still gets a page. Being in a page's last location brings in the next page too:
    /// level 1000 lies in the third location, 800 to 1199, and shows locations 3 to 5, while level
    /// 500 does not. In "1000 10 10" the first location is also its page's last, so level 0 already
    /// shows two pages.
    /// </summary>
    [Theory]
    [InlineData("400 400 400 400 400 400 400", 500, "0:3")]
    [InlineData("400 400 400 400 400 400 400", 1000, "0:3 3:3")]
    [InlineData("300 300 200", 0, "0:3")]
    [InlineData("1000 10 10", 0, "0:1 1:2")]
    [InlineData("600 600 600 600", 1700, "0:2 2:2")]
    public void PagesEndAtAThousandLevels_AndStopAfterThePageOfTheUnlockedLevel(
        string levels,
        int unlockedLevelIndex,
        string pages
    )
    {
        var data = new LxHomeLocationsPanelData(Locations(levels), unlockedLevelIndex);

        Assert.Equal(
            pages,
            string.Join(' ', data.Pages.Select(page => $"{page.StartLocationIndex}:{page.LocationsCount}"))
        );
        Assert.Equal(data.Pages.Sum(page => page.LocationsCount), data.Locations.Count);
    }

    /// <summary>
    /// With level 500 unlocked, the first page of three locations is kept and the fourth is
    /// dropped. Level 1200 and location 3 would belong to that fourth one, so both lookups give -1.
    /// </summary>
    [Fact]
    public void CardsKnowTheirFirstLevelAndSide_AndLookupsMissPastTheList()
    {
        var data = new LxHomeLocationsPanelData(Locations("400 400 400 400"), 500);

        Assert.Equal([0, 400, 800], data.Locations.Select(card => card.StartingLevelIndex));
        Assert.Equal([false, true, false], data.Locations.Select(card => card.IsRightNode));
        Assert.Equal([false, false, true], data.Locations.Select(card => card.IsLastNode));
        Assert.Equal(
            (1, 2, -1),
            (data.FindLocationIndex(500), data.FindLocationIndex(1199), data.FindLocationIndex(1200))
        );
        Assert.Equal((0, -1), (data.FindPageIndexByLocationIndex(2), data.FindPageIndexByLocationIndex(3)));
    }

    // A swipe or a fade locks the pages, not the page selector, on the places and on the bookshelves alike.
    [Theory]
    [InlineData("places")]
    [InlineData("bookshelves")]
    public void LockedPagesLeaveThePageSelectorLive(string screen)
    {
        LxDialog panel =
            screen == "places" ? new LxHomeLocationsPanel() : new LxLibraryBaysPanel(LxLibraryLayoutConfig.Default);
        var (selector, pages) = panel switch
        {
            LxHomeLocationsPanel places => (places.PageSelectorButton, places.SwipingPagesPanel),
            var bays => (((LxLibraryBaysPanel)bays).PageSelectorButton, ((LxLibraryBaysPanel)bays).SwipingPagesPanel),
        };
        panel.RegisterAllInteractables();
        panel.Interactable(false);

        // A control takes a press when it is interactable and not deaf, so both flags are checked.
        Assert.True(selector.Interactable && !selector.Deaf);
        Assert.False(pages.IsInteractable());
        if (panel is LxHomeLocationsPanel { CloseButton: var close })
            Assert.False(close.Interactable && !close.Deaf);
    }

    // The page's list is 1400 high; a card takes 690 with the gap below it, and the list starts 20 down. A location
    // past the page's last is its last.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(1000)]
    public void APageOfPlacesBindsOnlyTheCardsInView_AndJumpsWithALocationsTopAtTheMiddle(int location)
    {
        var locations = App.Configs.GetLocationList();
        var content = UseBuiltInRamps(locations.EocLevelIndex + 1);
        App.AddressablesManager = new LxAddressableManager(App, content);
        App.AddressablesManager.InitLocationAssets(locations);
        var data = new LxHomeLocationsPanelData(locations, locations.EocLevelIndex);
        var (first, count) = (data.Pages[0].StartLocationIndex, data.Pages[0].LocationsCount);
        var page = new LxHomeLocationsPagePanel();
        Stage.Root.AddChild(new Node("Screen").Sized(1080, 1400)).AddChild(page.Node);
        page.Init(App, App.AddressablesManager.LocationAssets, data.Locations, first, count);
        Host.Step();

        page.JumpToLocation(first + location);
        Host.Step();

        var rows = page.ListScroll.Content;
        Assert.Equal(20 + 30 + 690 * count, rows.Height);
        var shownLocation = Math.Min(location, count - 1);
        // A card's top lies at 690 times its position plus 20, and subtracting half the view, 700,
        // brings it to the middle. The first card would need -680, so the scroll stops at 0. The
        // last card still reaches the middle, 20 short of the end of the scroll range.
        Assert.Equal(Math.Max(690 * shownLocation + 20 - 700, 0), rows.AnchoredPosition.Y);
        // The pool also keeps views that are not in use, so the active ones are picked out.
        var shown = page.ListWidget.PooledList!.ViewsPool.Where(view => view.Node.ActiveSelf).ToList();
        Assert.InRange(shown.Count, 2, 4);
        Assert.Contains(shown.Cast<LxLocationNode>(), card => card.LocationIndex == first + shownLocation);
    }

    private static LxLocationListConfig Locations(string levels)
    {
        var config = new LxLocationListConfig
        {
            AllLocations =
            [
                .. levels.Split(' ').Select(count => new LxLocationConfig { NumLevelsRaw = int.Parse(count) }),
            ],
        };
        // Nothing deserializes this hand-built config, so the hook that follows loading is called
        // directly.
        config.OnAfterDeserialize();
        return config;
    }
}
