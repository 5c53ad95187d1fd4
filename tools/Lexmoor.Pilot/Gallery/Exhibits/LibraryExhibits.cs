/*
 * Supplies sample views of the library: shelves, books, mementos, posters and places. Simple ones
 * are filled inline, while the larger ones go through Show methods that take the freshly made
 * panel. The shelves and the open book draw on SampleLibrary, which copies the shipped books into
 * a separate config and marks part of their words as found and inscribed. Shelf pages are then
 * produced on demand by SampleShelves, which works out from a page's index which books and
 * mementos belong on it. Nearly everything reads LxApp.Instance, so the app must exist before the
 * filling code runs.
 */
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class LibraryExhibits : IExhibitSet
{
    private static LxApp App => LxApp.Instance;
    /// <summary>
    /// Looked up anew on each read. Index 3 means the config must hold at least four locations.
    /// </summary>
    private static LxLocationConfig Location => App.Configs.GetLocationList().Locations[3];

    /// <summary>
    /// The memento exhibits use the follow-up step for work that loads pictures: the slot is first
    /// initialized and then told to load, while the info dialog has an empty setup and does
    /// everything in the follow-up.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View(
                "library-level-node",
                () =>
                    new LxLevelNodePanel
                    {
                        LevelNumber = 1,
                        AchievedStars = 2,
                        Difficulty = LxLevelDifficulty.Hard,
                        HasBonusGoal = true,
                        AchievedBonusGoal = true,
                    },
                node => node.UpdateFromPlayerData(LxApp.Instance.PlayerData)
            ),
            Exhibit.Layer<LxMasteryLevelsEndDialog>(
                UILayerableId.MasteryLevelsEndDialog,
                dialog => dialog.ShowDiplomas(1234)
            ),
            Exhibit.View(
                "library-memento-slot",
                () => new LxLibraryMementoPanel(),
                slot => slot.Initialize(3, Picture(Location.MementoSprite), Utilities.EpochInSecondsUTC()),
                slot => slot.LoadAndSetImage(Picture(Location.MementoSprite))
            ),
            Exhibit.Layer<LxLibraryMementoInfoDialog>(
                UILayerableId.LibraryMementoInfoDialog,
                _ => { },
                then: dialog =>
                    dialog.Initialize(
                        Location,
                        Time.UtcNow,
                        Picture(Location.LocationSprite),
                        Picture(Location.MementoSprite)
                    )
            ),
            Exhibit.Layer<LxClaimRewardDialog>(
                UILayerableId.ClaimBookRewardDialog,
                dialog => dialog.ShowReward(CurrencyRewardType.Coins, 1500)
            ),
            Exhibit.Layer<LxPosterInfoDialog>(UILayerableId.PosterInfoDialog, ShowPoster),
            Exhibit.View(
                "library-entrance",
                () => new LxLibraryEntrancePanel(),
                entrance =>
                {
                    entrance.Show(true);
                    entrance.CalloutIcon.SetActive(true);
                }
            ),
            Exhibit.View(
                "library-locked",
                () => new LxLibraryLockedPanel(),
                panel =>
                {
                    panel.Label.Text = string.Format("Library Unlocks At Level {0}", LxStateLibraryLocked.UnlockLevel);
                    panel.Show(true);
                }
            ),
            Exhibit.View(
                "library-bookshelves",
                () => new LxLibraryBaysPanel(LxLibraryLayoutConfig.Default),
                ShowShelves
            ),
            Exhibit.View("library-book", () => new LxLibraryBookOpenDialog(), book => ShowBook(book, 0)),
            Exhibit.View("library-book-complete", () => new LxLibraryBookOpenDialog(), book => ShowBook(book, 10)),
            Exhibit.View("library-gallery", () => new LxPosterGalleryBaysPanel(), ShowGallery),
            Exhibit.View("library-places", () => new LxHomeLocationsPanel(), ShowPlaces),
            Exhibit.View(
                "library-places-levels",
                () => new LxHomeLevelsPanel(),
                panel => panel.Show(true),
                panel => panel.UpdateForLocation(App, 1, "Bramble Village")
            ),
        ];

    /// <summary>
    /// Each call asks the loader for a new handle, so the two calls for the same memento sprite in
    /// the slot exhibit do not share a variable or a cached value here.
    /// </summary>
    private static IResourceHandle<Sprite> Picture(Vantorra.VtAddressableRef<Sprite> reference) =>
        App.ResourceLoader.CreateResourceHandle(reference);

    /// <summary>A library of fifteen books, some half inscribed, and nine mementos, laid out as the bookshelves do.</summary>
    private static void ShowShelves(LxLibraryBaysPanel panel)
    {
        var library = SampleLibrary(15);
        var layout = panel.LayoutConfig;
        // The number of bays comes from the books actually unlocked and from nine mementos. That 9
        // must match the limit in SampleShelves.DisplayPage, or the bays would be counted for a
        // different number than is drawn.
        var bays = layout.CalculateBaysCount(
            library.UnlockedBooks.Count,
            9,
            LxStateLibraryUserInput.MaxPossibleBaysCount
        );
        panel.Show(true);
        // The provider gets the same layout that counted the bays, so the page indexes it receives
        // agree with that count. Page 0 is the starting page.
        panel.SwipingPagesPanel.Initialize(bays, new SampleShelves(layout, library), 0);
        // Page buttons are of use only when there is another bay to go to.
        panel.SetPageSelectorButtonVisible(bays >= 2);
        (panel.SwipingPagesPanel.GetCurrentPage() as LxLibraryBayPanel)?.ScrollToRest();
    }

    /// <summary>
    /// Shows one book with the given number of words inscribed and up to three more found but not
    /// yet inscribed. With 0, three words are found and none inscribed; with 10, thirteen are found
    /// and ten inscribed, or fewer if the book is shorter, since Take stops at its end.
    /// </summary>
    private static void ShowBook(LxLibraryBookOpenDialog dialog, int inscribed)
    {
        // A library of one book starts with no words marked, because SampleLibrary marks none for
        // index 0. The loops below therefore set the whole state.
        var library = SampleLibrary(1);
        var book = library.UnlockedBooks[0];
        foreach (var word in book.Words.Take(inscribed + 3))
            library.TryMarkWordFound(word.Word, out _, checkForSingular: false);
        // Collecting comes after finding, and takes the first words of the same list, so a
        // collected word has already been marked as found.
        foreach (var word in book.Words.Take(inscribed))
            library.CollectFoundWord(word);
        // The third argument is true only when the book has no more words than were inscribed: 10
        // counts as complete for a book of ten words, but not for one of twelve.
        dialog.UpdateFromModel(
            book,
            Sprite.Load("library/cover-2"),
            inscribed >= book.Words.Count,
            showNextInscribeButton: true
        );
        // Runs over the widgets, not the words, so that spare ones are switched off. With twelve
        // widgets and ten words, slots 10 and 11 are hidden and never updated.
        for (var slot = 0; slot < dialog.WordWidgets.Count; slot++)
        {
            dialog.WordWidgets[slot].Node.SetActive(slot < book.Words.Count);
            if (slot < book.Words.Count)
                dialog.WordWidgets[slot].UpdateFromModel(book.Words[slot]);
        }
        dialog.Show(true);
    }

    /// <summary>
    /// Fills a single shelf by hand with four poster buttons, so the shelf must offer at least
    /// four.
    /// </summary>
    private static void ShowGallery(LxPosterGalleryBaysPanel panel)
    {
        var shelf = panel.AddShelf();
        shelf.ShowEmptyShelfElements(false);
        for (var index = 0; index < 4; index++)
        {
            var button = shelf.Posters[index];
            button.Node.SetActive(true);
            // Only the fourth poster carries the new tag, so both states are visible side by side.
            button.NewCalloutTag.SetActive(index == 3);
            // The file names count from one with two digits: index 0 loads poster_button_01 and
            // index 3 loads poster_button_04.
            Kit.Picture(Sprite.Load($"bundles/posters/poster_button_{index + 1:00}"), 348, 468)
                .Stretched()
                .SetParent(button.PosterContainer);
        }
        panel.NavigationPanel.Initialize(2);
        panel.NavigationPanel.UpdateNavigation(2);
        panel.Show(true);
    }

    private static void ShowPlaces(LxHomeLocationsPanel panel)
    {
        var locations = App.Configs.GetLocationList();
        // The assets are initialized before LocationAssets is read and handed to Init below.
        App.AddressablesManager.InitLocationAssets(locations);
        var data = new LxHomeLocationsPanelData(locations, App.PlayerData.MainPath.UnlockedLevelIndex);
        panel.Show(true);
        panel.Init(App, App.AddressablesManager.LocationAssets, data, 0);
        // Set after Init, so this text replaces whatever title Init may have left.
        panel.NavigationPanel.SetTitle("Levels 1 - 500");
    }

    private static void ShowPoster(LxPosterInfoDialog dialog)
    {
        // When the config has no poster at index 0, Show is skipped, but the picture below is
        // still added because it comes from a fixed path.
        if (App.Configs.GetDailyChallengesConfig().GetPosterDataIndexed(0, out var month, out var poster))
            dialog.Show(poster, month.AddDays(20), null);
        Kit.Picture(Sprite.Load("bundles/posters/poster_01"), 440, 560)
            .Stretched()
            .SetParent(dialog.ImageBlueprintContainer);
    }

    /// <summary>The shipped books, the first ones found and partly inscribed, over a save of their own.</summary>
    private static LxLibraryController SampleLibrary(int books)
    {
        var shipped = App.Configs.Prototype.GameConfig;
        var config = new TarnwickGameConfig();
        for (var index = 0; index < books; index++)
        {
            // The remainder lets a request exceed the number of shipped books: with six shipped,
            // index 6 uses book 0 again. At least one book must be shipped, or the remainder
            // divides by zero.
            var source = shipped.LibraryBooks[index % shipped.LibraryBooks.Count];
            var book = new LostWordBookInfo
            {
                Id = $"{source.Id}-{index}",
                Title = source.Title,
                UnlockOrder = index,
                UnlockLevel = -1,
                CompletionReward = source.CompletionReward,
            };
            config.LibraryBooks.Add(book);
            // The suffixes keep reused books distinct: FERN stays FERN for index 0 and becomes
            // FERNZZ for index 2, and the ids end in the index. The query reads the loop's index
            // lazily, but AddRange runs it at once, before index moves on.
            config.LostWords.AddRange(
                shipped
                    .LostWords.Where(word => word.Book == source)
                    .Select(word => new LostWordInfo
                    {
                        Id = $"{word.Id}-{index}",
                        Word = word.Word + new string('Z', index),
                        Book = book,
                    })
            );
        }
        // Acts on the Metagame reached through the app's player data, whereas the LxLibraryData
        // below is new for each call.
        App.PlayerData.Metagame.EnableFeature(GameFeature.Library);
        var library = new LxLibraryController(App.PlayerData, new LxLibraryData(), config, App.PlayerData.Metagame);
        foreach (var (book, index) in library.UnlockedBooks.Select((book, index) => (book, index)))
        {
            // The state repeats every four books: 0, 3, 6 or 9 words found and 0, 2, 4 or 6 of
            // them inscribed. Book 7 has remainder 3, so up to nine are found and six inscribed.
            foreach (var word in book.Words.Take(index % 4 * 3))
                library.TryMarkWordFound(word.Word, out _, checkForSingular: false);
            foreach (var word in book.Words.Take(index % 4 * 2))
                library.CollectFoundWord(word);
            library.MarkBookSeen(book.Id);
        }
        return library;
    }

    private sealed class SampleShelves(LxLibraryLayoutConfig layout, LxLibraryController library)
        : LxSwipingPagesPanel.IPagesProvider
    {
        public VtPanel DisplayPage(int pageIndex, VtPanel? existingPage, Node parent)
        {
            // A page of the right type is filled again in place; otherwise a new bay is created
            // under the parent.
            var bay = existingPage as LxLibraryBayPanel ?? layout.InstantiateBay(pageIndex, parent)!;
            // These are running positions, starting after the books and mementos that earlier bays
            // hold, so a page can be drawn without drawing those before it.
            var (books, mementos) = (layout.GetBooksCountTillBay(pageIndex), layout.GetMementosCountTillBay(pageIndex));
            var location = App.Configs.GetLocationList().Locations;
            foreach (var shelf in bay.Bookshelves)
            {
                // The position advances only while books remain. With fifteen books and a start at
                // 14, the first cover shows the last book and the later covers receive null.
                foreach (var cover in shelf.BooksPanels)
                    cover.Initialize(
                        books < library.UnlockedBooks.Count ? library.UnlockedBooks[books++] : null,
                        library,
                        App.Tutorials
                    );
                foreach (var slot in shelf.MementoPanels)
                {
                    // Slots from the ninth index on are left as they are, though the position
                    // still advances. The times are fixed seconds, one day apart for successive
                    // mementos, so they do not depend on the clock. The config needs nine
                    // locations to fill all the slots counted.
                    if (mementos < 9)
                        slot.Initialize(
                            mementos,
                            Picture(location[mementos].MementoSprite),
                            1_760_000_000 + mementos * 86_400
                        );
                    mementos++;
                }
            }
            return bay;
        }

        /// <summary>
        /// The node is destroyed, not kept for reuse, so a hidden page must not be passed back as
        /// an existing one.
        /// </summary>
        public void HidePage(int pageIndex, VtPanel page) => page.Node.Destroy();
    }
}
