/*
 * Shows the collection event's screens around one collection, the meadow set, taken from the app's
 * collections service. Model and Complete put that set into a known state by clearing it and
 * adding progress, and the Fill methods and Rewards copy from it into a dialog, widget or tab.
 * Names, times and some counts are literals that have to agree with that state. As the progress is
 * written to the service's own model and not to a private copy made here, a call to Model or
 * Complete replaces what the previous call set up.
 */
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

/// <summary>The collection event's dialogs, the gift box on its way and the profile's collections tab, on the meadow set
/// with a few pieces gathered.</summary>
internal sealed class CollectionExhibits : IExhibitSet
{
    /// <summary>
    /// The id by which the service finds the collection; the profile tab's view models carry it
    /// too.
    /// </summary>
    private const string Meadow = "meadow";

    /// <summary>
    /// A dialog that appears more than once has a variant string to tell its entries apart, with at
    /// most one entry going without, as the help dialog does beside "sheet" and "level-sheet".
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxHomeCollectionsWelcomeDialog>(dialog =>
            {
                // Theme can return null; the dialog then keeps the look it already has.
                if (Theme() is { } theme)
                    dialog.SetCollectionTheme(theme);
                dialog.SetCollectionName("Meadow Friends");
                dialog.SetTimeRemaining(TimeSpan.FromHours(51));
            }),
            Exhibit.Layer<LxHomeCollectionsHelpDialog>(_ => { }),
            // Over an album, or a level, the help pages stand as sheets from below the header to the screen's foot.
            Exhibit.Layer<LxHomeCollectionsHelpDialog>(
                dialog => dialog.Placement.AsSheet(CollectionsHelpPlacement.BelowAlbumHeader),
                "sheet"
            ),
            Exhibit.Layer<LxHomeCollectionsHelpDialog>(
                dialog => dialog.Placement.AsSheet(CollectionsHelpPlacement.BelowLevelTopBar),
                "level-sheet"
            ),
            Exhibit.Layer<LxHomeCollectionsDuplicatesHelpDialog>(_ => { }),
            Exhibit.Layer<LxHomeCollectionsDuplicatesHelpDialog>(
                dialog => dialog.Placement.AsSheet(CollectionsHelpPlacement.BelowAlbumHeader),
                "sheet"
            ),
            Exhibit.Layer<LxHomeCollectionsEventDialog>(dialog => FillEvent(dialog, Model())),
            Exhibit.Layer<LxHomeCollectionsEventDialog>(dialog => FillEvent(dialog, Complete()), "prestige"),
            Exhibit.Layer<LxHomeCollectionsPreviewDialog>(FillPreview),
            Exhibit.Layer<LxHomeCollectionsRewardAnimation>(dialog => dialog.ShowOpened(Rewards(dialog)), "opened"),
            Exhibit.Layer<LxHomeCollectionsRewardAnimation>(
                dialog =>
                {
                    dialog.ItemCollectedDialog.Node.SetActive(true);
                    // Model resets the whole set even though only an icon is wanted here. Item 1
                    // is one of the portraits that are begun but not full.
                    dialog.ItemCollectedDialog.SetItemIcon(Model().RegularCollectionItems[1].Icon);
                    dialog.AnimateDuplicatesBoxSlideUp(0.4f);
                },
                "new-item"
            ),
            Exhibit.Layer<LxHomeCollectionsRewardAnimation>(
                dialog =>
                {
                    dialog.SetComplete.Node.SetActive(true);
                    // The set must have a set-complete item, since the null check is waived here.
                    // Its icon is shown without the item having been collected.
                    dialog.SetComplete.SetItemIcon(Model().SetCompleteCollectionItem!.Icon);
                },
                "set-complete"
            ),
            Exhibit.View("collections-button", () => new LxHomeButtonCollectionEventWidget(), FillButton),
            Exhibit.View("profile-collections", () => new LxHomeProfileDialog(), dialog => FillTab(dialog, "main")),
            Exhibit.View(
                "profile-collections-sets",
                () => new LxHomeProfileDialog(),
                dialog => FillTab(dialog, "sets")
            ),
            Exhibit.View(
                "profile-collections-card-backs",
                () => new LxHomeProfileDialog(),
                dialog => FillTab(dialog, "backs")
            ),
            Exhibit.View(
                "profile-collections-locked",
                () => new LxHomeProfileDialog(),
                dialog => FillTab(dialog, "locked")
            ),
        ];

    /// <summary>
    /// The service is nullable on the app, but the exhibits here that read the meadow set cannot do
    /// without it, so they need an app that has collections set up.
    /// </summary>
    private static ILxCollectionsService Service => LxApp.Instance.CollectionsService!;

    /// <summary>
    /// Looks up the theme by the key in the meadow set's config. A missing key becomes an empty
    /// string, and the result may be null, so callers either test it or hand it to something that
    /// accepts null.
    /// </summary>
    private static LxCollectionsThemeConfig? Theme() =>
        LxApp.Instance.AddressablesManager.FindCollectionTheme(
            Service.GetCollection(Meadow)!.Config.ThemeBlueprint.Key ?? ""
        );

    /// <summary>The meadow set part way: two portraits owned, three begun, some duplicates and boxes waiting.</summary>
    private static ILxCollectionModel Model()
    {
        var model = Service.GetCollection(Meadow)!;
        // Clearing comes first so that progress from an earlier exhibit cannot add to the amounts
        // below.
        model.ClearProgress();
        model.SetEncountered();
        var items = model.RegularCollectionItems;
        // Adding an item's own Required amount fills it whatever the config asks for, so these two
        // stay owned if the requirements change.
        items[0].AddProgress(items[0].Required);
        items[3].AddProgress(items[3].Required);
        // Items 1, 5 and 7 get small fixed amounts, which leave them unfinished only while their
        // requirements are higher. Index 7 also means that the set needs at least eight regular
        // items.
        items[1].AddProgress(1);
        items[5].AddProgress(2);
        items[7].AddProgress(1);
        model.AddDuplicatesCollected(4);
        model.AddAvailableGiftBoxes(2);
        return model;
    }

    /// <summary>The meadow set whole, its prize won and a prestige portrait begun.</summary>
    private static ILxCollectionModel Complete()
    {
        var model = Service.GetCollection(Meadow)!;
        model.ClearProgress();
        model.SetEncountered();
        // The regular portraits are filled before the set's prize is collected, and prestige
        // progress is added last, following the order in which a player would reach them.
        foreach (var item in model.RegularCollectionItems)
            item.AddProgress(item.Required);
        model.CollectSetCompleteItem();
        // Needs at least one prestige item; the others stay without progress, so the album shows a
        // prestige run that has just begun.
        model.PrestigeCollectionItems[0].AddProgress(2);
        return model;
    }

    /// <summary>
    /// Fills the event dialog from either state of the set: Model gives the ordinary album and
    /// Complete the prestige one. The caller prepares the model, and this method only reads from
    /// it.
    /// </summary>
    private static void FillEvent(LxHomeCollectionsEventDialog dialog, ILxCollectionModel model)
    {
        // Init runs before any of the setters, and the panel is fetched only after it.
        dialog.Init();
        dialog.SetTitle("Meadow Friends");
        // Unlike the welcome dialog, this one is handed the theme even when it is null.
        dialog.SetCollectionTheme(Theme());
        dialog.SetCurrentPortraitIcon(new ProfileInfo("Wren", 5));
        dialog.SetTimeRemaining(TimeSpan.FromHours(30));
        dialog.SetGiftBoxesAvailableCount(model.GetGiftBoxesAvailable());
        // The 6 is a literal while the requirement comes from the model, so a config that asks for
        // fewer than 6 would show more than a full bar.
        dialog.SetGiftBoxProgress(6, model.GetGiftBoxTokensRequirement());
        var panel = dialog.CollectionViewPanel;
        // This one flag decides both visibility calls below, so the duplicates box and the
        // prestige items are never switched on together. False shows the box, true the prestige
        // items.
        var prestige = model.IsPrestigeMode();
        panel.SetDuplicatesBoxProgress(model.GetDuplicatesCollected(), model.GetDuplicatesBoxRequirement());
        panel.ShowDuplicatesBox(!prestige);
        panel.ShowPrestigeCollectionItems(prestige);
        // The game's own state class fills the album, so a change to how it draws portraits
        // appears here without any edit.
        LxStateHomeCollectionsEventDialog.FillAlbum(panel, model, []);
    }

    private static void FillPreview(LxHomeCollectionsPreviewDialog dialog)
    {
        // The model is reset before the page is built, because PageViewModelOf takes its content
        // from the progress that Model has set.
        var model = Model();
        dialog.SetCurrentPage(
            new(
                5,
                model.CollectionName,
                1_767_225_600,
                1,
                2,
                LxStateHomeCollectionsPreviewDialog.PageViewModelOf(model)
            )
        );
    }

    /// <summary>
    /// Makes the three rewards of an opened gift box. Only the last has a target, the dialog's
    /// duplicates box: it is item 0, which Model has already filled, so another piece of it is a
    /// duplicate. Items 1 and 4 are not full and pass null.
    /// </summary>
    private static List<LxHomeCollectionsRewardAnimationItem.ItemViewModel> Rewards(
        LxHomeCollectionsRewardAnimation dialog
    )
    {
        var items = Model().RegularCollectionItems;
        return
        [
            new(items[1].Icon, 2, null),
            new(items[4].Icon, 1, null),
            new(items[0].Icon, 1, dialog.DuplicatesBoxItemsTarget),
        ];
    }

    private static void FillButton(LxHomeButtonCollectionEventWidget button)
    {
        // Registering comes first, before the timer, progress bar and notification components are
        // used below.
        button.RegisterComponents();
        // The same 30 hours that FillEvent and FillTab pass as a TimeSpan, but written out as text
        // here, so it does not follow if they change.
        button.TimerComponent.TimerLabel.Text = "1d 6h";
        button.ProgressBarComponent.SetNormalizedProgress(0.6f);
        button.NotificationCounterComponent.ShowNotification(2);
        // A missing theme and a theme without a button icon are treated alike: the button keeps
        // its own sprite.
        if (Theme()?.HomeScreenButtonIcon is { } icon)
            button.Icon.Sprite = icon;
    }

    /// <summary>
    /// Prepares the whole profile dialog with its collections tab in front, then opens the panel
    /// that page names. "main" has no case in the switch, so the tab stays on the main view filled
    /// here; a misspelt page would do the same without any error.
    /// </summary>
    private static void FillTab(LxHomeProfileDialog dialog, string page)
    {
        dialog.AvatarIcon.Initialize(avatarId: 5);
        dialog.PlayerNameLabel.Text = "Wren";
        dialog.FirstPlayTime.Text = "Started: Mar 4, 2026";
        // The two tabs are set as a pair, so that only the collections tab is marked as current.
        dialog.StatsTab.Show(current: false);
        dialog.CollectionsTab.Show(current: true);
        var tab = dialog.CollectionsPanel;
        var model = Model();
        var items = model.RegularCollectionItems;
        // The main view gets one entry for portraits and one for card backs. The portrait entry
        // repeats by hand what Model did: items 0 and 3 are flagged true because they were filled,
        // and item 1 is flagged false with a count of 1. Change them together with Model. The card
        // back entry has no portrait icon, so it passes null there and a card back reference
        // instead, with an empty item list.
        tab.SetMainViewModel([
            new(
                CollectionType.Portraits,
                1,
                true,
                2,
                true,
                "Meadow Friends",
                model.GetTotalProgress(),
                model.GetCollectionIcon(),
                null,
                false,
                [
                    new(Meadow, items[0].ItemId, items[0].Icon, true, 3, false),
                    new(Meadow, items[3].ItemId, items[3].Icon, true, 3, true),
                    new(Meadow, items[1].ItemId, items[1].Icon, false, 1, false),
                ]
            ),
            new(
                CollectionType.CardBacks,
                3,
                true,
                0,
                false,
                "",
                0,
                null,
                new LxCardBackCollectionItemIconReference("card_back_meadow"),
                false,
                []
            ),
        ]);
        // Portraits are shown with an event running and card backs with the next one still to
        // come, so both kinds of timer can be seen on one page.
        tab.SetActiveEventTimeRemaining(CollectionType.Portraits, TimeSpan.FromHours(30));
        tab.SetTimeToNextEvent(CollectionType.CardBacks, TimeSpan.FromDays(3));
        switch (page)
        {
            case "sets":
                // The list is filled before its panel is displayed, and the collection type is
                // given twice: once in the entry and once for the list as a whole.
                tab.SetCollectionsListViewModels(
                    [
                        new(
                            CollectionType.Portraits,
                            Meadow,
                            model.GetCollectionIcon(),
                            "Meadow Friends",
                            0.35f,
                            false,
                            true,
                            2,
                            true,
                            0
                        ),
                    ],
                    CollectionType.Portraits
                );
                tab.DisplayPortraitCollectionsListPanel();
                break;
            case "backs":
                // Equips the default card back in the app's player data, not in the dialog, before
                // the list that contains it is filled.
                LxApp.Instance.PlayerData.CardBackController.EquipCardBack(new CardBackId("card_back_default"));
                // Makes one row per id, and the id serves as the key, the icon reference and the
                // visible name. The last argument is the row's position, so the default is 0,
                // meadow 1 and tide 2.
                tab.SetCollectionsListViewModels(
                    [
                        .. new[] { "card_back_default", "card_back_meadow", "card_back_tide" }.Select(
                            (id, i) =>
                                new LxProfileCollectionsListEntry.ViewModel(
                                    CollectionType.CardBacks,
                                    id,
                                    new LxCardBackCollectionItemIconReference(id),
                                    id,
                                    1,
                                    true,
                                    false,
                                    0,
                                    false,
                                    i
                                )
                        ),
                    ],
                    CollectionType.CardBacks
                );
                tab.DisplayCardBackCollectionsListPanel();
                break;
            case "locked":
                // The locked panel needs only the level at which collections open; the view models
                // set above are not replaced.
                tab.SetUnlocksAtLevel(18);
                tab.DisplayLockedPanel();
                break;
        }
    }
}
