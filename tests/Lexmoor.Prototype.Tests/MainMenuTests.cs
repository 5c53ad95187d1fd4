/*
 * Boots the whole engine, moves it between UI states and checks the main menu together with the
 * screens reached from it: library, books, popups, found words and the pre-game model. Menu() is
 * the usual start and returns the engine and the menu screen after two seconds of settling. Tests
 * then change the shared Player save, make a transition and run frames through Host. A state id
 * can change as soon as a transition is made, while slides, fades and popups need time, so the
 * order of Transition, Host.Run and Assert matters throughout.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The main menu over a real boot: its row of levels, the star chest and the tabs.</summary>
public sealed class MainMenuTests : SaveTest
{
    // Books unlock in play; the menu lays out its shelves again as it comes back.
    private void BackFromALevel(Engine engine)
    {
        // The short run lets the move to the level begin before the way back is asked for, and the
        // longer one lets the menu come in again.
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(0.1);
        engine.UIManager.Transition(TransitionCode.MainMenu);
        Host.Run(0.5);
    }

    private (Engine Engine, MainMenuScreen Menu) Menu()
    {
        // Marked as seen before the boot, because the tests want the bare menu and not the welcome
        // step.
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var engine = Boot();
        engine.UIManager.Transition(TransitionCode.MainMenu);
        Host.Run(2);
        return (engine, engine.UIManager.Root.GetInChildren<MainMenuScreen>()!);
    }

    [Fact]
    public void A_new_player_sees_the_first_level_open_in_the_middle_and_the_next_twenty_five_locked()
    {
        var (_, menu) = Menu();
        var list = menu.HomePanel.LevelList;
        var nodes = list.Nodes;

        // The list holds the level reached plus twenty-five ahead. Indices start at 0 and the
        // numbers shown at 1, so index 25 reads "26".
        Assert.Equal(26, nodes.Count);
        Assert.Equal(LevelListNode.Look.Default, nodes[0].NodeLook);
        Assert.All(nodes, node => Assert.True(node.NewBadgeShown));
        Assert.All(nodes.Skip(1), node => Assert.Equal(LevelListNode.Look.Locked, node.NodeLook));
        Assert.Equal("26", nodes[^1].NumberText);
        Assert.Equal(0, list.CurrentIndex);
        Assert.False(list.Snapping);
        Assert.False(list.ResetButtonVisible);
    }

    [Fact]
    public void Far_from_the_level_reached_a_button_leads_back_to_it()
    {
        var (_, menu) = Menu();
        var list = menu.HomePanel.LevelList;
        var changes = 0;
        list.GoToIndex(12);
        // Runs single frames to count how often the current index changes on the way. The limit of
        // 240 frames, four seconds, keeps a snap that does not end from hanging the test.
        for (var i = 0; i < 240 && list.Snapping; i++)
        {
            var before = list.CurrentIndex;
            Host.Run(1 / 60.0);
            changes += list.CurrentIndex != before ? 1 : 0;
        }
        Assert.Equal(12, list.CurrentIndex);
        Assert.True(list.ResetButtonVisible);
        // Twelve nodes are passed, so more than twelve changes would mean the index flickers back
        // and forth. Frames that pass several nodes may give fewer.
        Assert.InRange(changes, 1, 12);

        list.ResetButtonClicked();
        Host.Run(4);
        Assert.Equal(0, list.CurrentIndex);
        Assert.False(list.ResetButtonVisible);
    }

    /// <summary>
    /// Three stars are the full count. They give gold where there is no bonus goal, fall back to
    /// the default look while a bonus goal is open, and give gold again once it is achieved. Two
    /// stars are not enough even without a bonus.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, false, LevelListNode.Look.Locked)]
    [InlineData(false, 3, false, false, LevelListNode.Look.AllStars)]
    [InlineData(false, 3, true, false, LevelListNode.Look.Default)]
    [InlineData(false, 3, true, true, LevelListNode.Look.AllStars)]
    [InlineData(false, 2, false, false, LevelListNode.Look.Default)]
    public void A_level_wears_gold_only_with_every_star_and_its_bonus_goal(
        bool locked,
        int stars,
        bool hasBonus,
        bool achievedBonus,
        LevelListNode.Look look
    ) =>
        Assert.Equal(
            look,
            new LevelListNodeModel(
                null!,
                3,
                locked,
                stars,
                LxLevelDifficulty.Normal,
                hasBonus,
                achievedBonus,
                false
            ).Look
        );

    [Theory]
    [InlineData(false, LxLevelDifficulty.Hard, false)]
    [InlineData(true, LxLevelDifficulty.Hard, false)]
    [InlineData(true, LxLevelDifficulty.VeryHard, false)]
    [InlineData(true, LxLevelDifficulty.Normal, false)]
    [InlineData(false, LxLevelDifficulty.VeryHard, true)]
    public void A_node_wears_the_backing_of_its_difficulty_and_is_new_until_completed_locked_or_not(
        bool locked,
        LxLevelDifficulty difficulty,
        bool completed
    )
    {
        // Stars stay at 0 in all the cases, so the badge can follow nothing but the completed
        // flag. The locked cases show that a lock hides neither the badge nor the difficulty.
        var model = new LevelListNodeModel(null!, 7, locked, 0, difficulty, false, false, completed);
        var node = new LevelListNode(model.Look);
        node.Bind(model);
        Assert.Equal(difficulty, node.BackingShown);
        Assert.Equal(!completed, node.NewBadgeShown);
    }

    [Fact]
    public void The_counters_follow_coins_and_hearts_as_they_change_leaving_out_coins_still_on_their_way()
    {
        var (engine, _) = Menu();
        var coinHud = engine.UIManager.Root.GetInChildren<CoinHudScreen>()!.CoinsWidget;
        var livesHud = engine.UIManager.Root.GetInChildren<OldLivesHudScreen>()!.LivesWidget;
        var (coins, hearts) = (Player.Inventory.Coins, Player.Inventory.Hearts);
        // VisualAmount is the balance without pending coins, and that is the figure the counter
        // has to show.
        var shown = coins.VisualAmount;

        coins.Add(250, 0, "test");
        hearts.Spend(2, 0, "test");
        Assert.Equal($"{shown + 250}", coinHud.CoinAmountTxt);
        Assert.Equal($"{hearts.Current}", livesHud.AmountText);

        // The second argument is the part held back as pending. All 100 are pending here, so the
        // counter stays at +250 until RedeemPending releases them and it reads +350.
        coins.Add(100, 100, "test");
        Assert.Equal($"{shown + 250}", coinHud.CoinAmountTxt);
        coins.RedeemPending(100);
        Assert.Equal($"{shown + 350}", coinHud.CoinAmountTxt);

        // Coming back to the menu binds the counters anew: they follow the new view models alone.
        // Each transition is made once the screen on show takes it, as a player's taps would be.
        Assert.True(Host.RunUntil(() => engine.UIManager.CurrentStateId.StartsWith("MainMenu"), 10));
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Assert.True(
            Host.RunUntil(
                () => engine.UIManager.CurrentStateId.StartsWith("Game") && !engine.UIManager.IsTransitioning,
                10
            )
        );
        engine.UIManager.Transition(TransitionCode.MainMenu);
        Host.Run(0.5);
        Assert.Equal("MainMenu", engine.UIManager.CurrentStateId);
        // livesHud was found before the trip to the level, so the same widget has to follow the
        // newly bound view model.
        hearts.Add(1, 0, "test");
        Assert.Equal($"{hearts.Current}", livesHud.AmountText);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_chest_bar_counts_the_stars_in_and_asks_for_the_rest_before_it_opens()
    {
        var (engine, menu) = Menu();
        var home = menu.HomePanel;
        // Four of the ten stars are in, so the chest is not ready and a click opens the info
        // popup, asking for the 10 - 4 = 6 that are missing.
        Player.Inventory.Stars.Add(4, 0, "test");
        home.Refresh();
        Assert.Equal("4/10", home.StarsBar.AmountText);
        Assert.False(home.StarsBar.ChestReadyShown);

        home.OnStarChestClicked();
        Assert.Equal("MainMenuInfo", engine.UIManager.CurrentStateId);
        Host.Run(0.1);
        var popup = engine.UIManager.Root.GetInChildren<BasicInfoScreen>()!;
        // Inactive labels are left out, so a text present in the popup but hidden would not pass.
        var texts = popup.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text).ToList();
        Assert.Contains("Need More Stars", texts);
        Assert.Contains("Earn just 6 more stars to open this chest!", texts);
    }

    [Fact]
    public void Tabs_slide_the_panels_after_the_first_show_and_the_bar_hides_without_the_library()
    {
        var (engine, menu) = Menu();
        Assert.False(menu.NavBar.Node.ActiveSelf);
        var width = menu.Node.Size.X;
        // Panels stand side by side in tab order, one screen width apart. A panel's target is its
        // index less the chosen tab's index, times the width: 0, w, 2w from home and -w, 0, w from
        // the library.
        Assert.Equal([0, width, 2 * width], menu.PanelTargets);

        // The bar shows with the library as the menu refreshes (a callout changing), not on a change of tab; the tab
        // it marks is the one reached, tapped or not.
        Player.Metagame.EnableFeature(GameFeature.Library);
        engine.UIManager.Transition(TransitionCode.MainMenuSettings);
        Assert.False(menu.NavBar.Node.ActiveSelf);
        Assert.Equal(UIStateContextMainMenuTab.Settings, menu.NavBar.CurrentPageIndex);
        engine.UIManager.Transition(TransitionCode.MainMenu);
        // The feature was turned on after the menu was built, so the bar needs this refresh before
        // it shows.
        menu.Refresh();
        Assert.True(menu.NavBar.Node.ActiveSelf);
        menu.NavBar.OnTabTapped(menu.NavBar.Buttons[1]);
        Assert.Equal("MainMenuLibrary", engine.UIManager.CurrentStateId);
        Assert.Equal([-width, 0, width], menu.PanelTargets);
        Assert.Equal(UIStateContextMainMenuTab.Library, menu.NavBar.CurrentPageIndex);
        Assert.True(menu.NavBar.Buttons[1].Selected);
        Assert.False(menu.NavBar.Buttons[0].Selected);
        Host.Run(0.5);
        Assert.Equal(menu.NavBar.Buttons[1].Width, new NavBarUISettings().SelectedSize, 1);
        Assert.Equal(1, menu.NavBar.Buttons[1].LabelAlpha, 2);
        Assert.Equal(0, menu.NavBar.Buttons[0].LabelAlpha, 2);
    }

    [Fact]
    public void A_slide_from_home_to_the_settings_carries_the_library_panel_across_and_leaves_only_the_settings_on()
    {
        var (engine, menu) = Menu();
        Player.Metagame.EnableFeature(GameFeature.Library);
        Assert.False(menu.LibraryPanel.Node.ActiveInHierarchy);

        engine.UIManager.Transition(TransitionCode.MainMenuSettings);
        // The library lies between home and settings. A tenth of a second in, it is crossing the
        // screen and must be active; once the slide ends, both panels left behind are switched
        // off.
        Host.Run(0.1);
        Assert.True(menu.LibraryPanel.Node.ActiveInHierarchy);
        Host.Run(0.5);
        Assert.False(menu.LibraryPanel.Node.ActiveInHierarchy);
        Assert.False(menu.HomePanel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_fling_past_the_first_level_keeps_its_speed_as_it_is_pulled_back_then_settles_on_the_first()
    {
        var (_, menu) = Menu();
        var list = menu.HomePanel.LevelList;
        var row = list.ScrollRect;
        // Starts a little before the first stop at 0 with speed left over. Ending the drag begins
        // the snap, and the next frame must not wipe out the velocity.
        row.HorizontalPosition = -0.02f;
        row.Velocity = new Vector2(600, 0);
        list.OnEndDrag();
        Host.Step();
        Assert.True(row.Velocity.X > 0);
        Assert.True(list.Snapping);

        Assert.True(Host.RunUntil(() => !list.Snapping, 5));
        Assert.Equal(0, list.CurrentIndex);
        // The end of snapping also has to leave the row on the stop itself, not just nearest to
        // it.
        Assert.Equal(list.Positions[0], row.HorizontalPosition, 3);
    }

    [Fact]
    public void A_tab_change_moves_the_icon_from_where_it_is_fades_the_name_evenly_in_real_time_and_the_tabs_fit_the_bar()
    {
        // Turned on before Menu(), so the menu is first shown with the library already in place.
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (_, menu) = Menu();
        var (home, library) = (menu.NavBar.Buttons[0], menu.NavBar.Buttons[1]);
        var settings = new NavBarUISettings();
        Assert.Equal((settings.SelectedYPosition, settings.DefaultYPosition), (home.IconY, library.IconY));

        // At a quarter of the game's speed, a fade that followed scaled time would be only an
        // eighth done after half its duration, well outside the 0.4 to 0.6 checked below.
        Time.Scale = 0.25f;
        try
        {
            menu.NavBar.OnTabTapped(library);
            // This frame already counts towards the fade, which is why the run below is shorter by
            // one unscaled delta. It also shows that the icons set off from where they are and do
            // not jump out of range.
            Host.Step();
            Assert.InRange(library.IconY, settings.DefaultYPosition, settings.SelectedYPosition);
            Assert.InRange(home.IconY, settings.DefaultYPosition, settings.SelectedYPosition);
            // Half the fade's time, whatever the game's speed: about half faded, to a frame.
            Host.Run(settings.TransitionTime / 2 - Time.UnscaledDelta);
            Assert.InRange(library.LabelAlpha, 0.4, 0.6);
            Assert.InRange(home.LabelAlpha, 0.4, 0.6);
        }
        finally
        {
            // The scale is global, so it is put back even when a check fails, or later tests would
            // run slowly.
            Time.Scale = 1;
        }
        Host.Run(1);
        // Wider together than the bar, the tabs narrow alike.
        var shown = menu.NavBar.Buttons.Select(button => button.ShownWidth).ToList();
        Assert.Equal(menu.NavBar.Node.Size.X, shown.Sum(), 1);
        // The tabs are narrowed by one common factor, which keeps the ratio of the chosen tab to
        // the others.
        Assert.Equal(settings.SelectedSize / settings.DefaultSize, shown[1] / shown[0], 2);
    }

    [Fact]
    public void A_chosen_tab_widens_and_lifts_its_icon_without_overshoot_while_only_the_icon_swells_past_its_size()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (_, menu) = Menu();
        var library = menu.NavBar.Buttons[1];
        var settings = new NavBarUISettings();
        menu.NavBar.OnTabTapped(library);
        // The peaks over all frames are kept, because an overshoot in mid-tween would be gone by
        // the end.
        var (widest, highest, largest) = (0f, 0f, 0f);
        // A frame at a time, well past the tween's end.
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            (widest, highest, largest) = (
                MathF.Max(widest, library.Width),
                MathF.Max(highest, library.IconY),
                MathF.Max(largest, library.IconScale)
            );
        }
        // A peak equal to the settled value means no overshoot in width or height. The icon's
        // scale must pass its final size by more than 0.01 and then come back to it.
        Assert.Equal(settings.SelectedSize, widest, 1);
        Assert.Equal(settings.SelectedYPosition, highest, 1);
        Assert.True(largest > settings.SelectedScaleSize + 0.01f, $"the icon peaked at {largest}");
        Assert.Equal(settings.SelectedScaleSize, library.IconScale, 2);
    }

    [Fact]
    public void Snap_positions_centre_each_element_and_a_row_that_cannot_scroll_stays_put()
    {
        // Five elements of 200 with gaps of 50 and padding of 400 on both sides make a row of
        // 2000, which scrolls 1000 in a view of 1000. Element i is centred after scrolling 250i,
        // so the stops lie 0.25 apart.
        Assert.Equal(
            [0, 0.25f, 0.5f, 0.75f, 1],
            SnappingNodeScrollerHorizontal<object>.SnapPositions(1000, 200, 50, 5, padding: 400)
        );
        // Two elements take up 450 of the 1000, so there is nothing to scroll and both stops are
        // 0.
        Assert.Equal([0f, 0f], SnappingNodeScrollerHorizontal<object>.SnapPositions(1000, 200, 50, 2));
        float[] three = [0, 0.5f, 1];
        // Halfway between two stops the even index wins: 0.25 lies between 0 and 1 and gives 0,
        // while 0.75 lies between 1 and 2 and gives 2. A position past the end gives the last
        // index, and a single stop gives 0.
        Assert.Equal(0, SnappingNodeScrollerHorizontal<object>.IndexAt(0.25f, three));
        Assert.Equal(2, SnappingNodeScrollerHorizontal<object>.IndexAt(0.75f, three));
        Assert.Equal(2, SnappingNodeScrollerHorizontal<object>.IndexAt(1.4f, three));
        Assert.Equal(0, SnappingNodeScrollerHorizontal<object>.IndexAt(0.3f, [0]));
    }

    /// <summary>
    /// Between empty and complete the fill is held within 0.1 to 0.9. One word of twenty is 0.05
    /// and shows as 0.1, nineteen are 0.95 and show as 0.9, and a half stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1 / 20f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(19 / 20f, 0.9f)]
    [InlineData(1f, 1f)]
    public void A_book_looks_started_after_its_first_word_and_full_only_after_its_last(float complete, float fill) =>
        Assert.Equal(fill, BookWidget.FillFor(complete), 4);

    [Fact]
    public void The_shelves_put_open_books_first_and_a_tap_clears_a_new_book_or_explains_a_locked_one()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        // This one background is what puts the single memento, pressed at the end of the test, on
        // the shelves.
        Player.Metagame.UnlockBackground(LocationId.Italy_Dolomites);
        var (engine, menu) = Menu();
        foreach (var book in new[] { "lb_pets", "lb_farm" })
        {
            engine.LostWordsManager.UnlockBook(book, false);
            // Newness is the library save's own, as the game's library keeps it.
            Player.Library.Data.HasNewBookCallout[book] = true;
        }
        // The books were unlocked behind the menu's back, so the shelves have to be laid out again
        // before they are inspected.
        BackFromALevel(engine);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        var library = menu.LibraryPanel;
        var books = library.Books.ToList();
        var order = engine.LostWordsManager.UnlockedBooks.Select(book => book.Id).ToList();

        Assert.Equal(14, books.Count);
        Assert.Equal(order, books.Take(2).Select(book => book.BookId));
        // Slots of books that are still locked carry no id, which is how the tests tell them from
        // open ones.
        Assert.All(books.Skip(2), book => Assert.Null(book.BookId));
        Assert.True(books[0].HasNewBookCallout);
        Assert.True(library.HasCallout);

        library.OnBackingPointerDown();
        Host.Run(1);
        // The last slot is a locked book, so the press brings up a tip and the state stays on the
        // library.
        books[^1].Node.GetInChildren<Button>()!.Press();
        Assert.Equal("Keep beating levels and finding Lost Words to unlock this book.", library.ToolTipText);
        // Shutting the shelves leaves the tip to the next press, as any other tip.
        library.HideShelf(force: false);
        Assert.Equal("Keep beating levels and finding Lost Words to unlock this book.", library.ToolTipText);
        Assert.Equal("MainMenuLibrary", engine.UIManager.CurrentStateId);

        books[0].Node.GetInChildren<Button>()!.Press();
        Assert.Equal("LibraryBook", engine.UIManager.CurrentStateId);
        Host.Run(0.1);
        // Opening the book clears its newness both on the shelf and in the save. Clearing just one
        // would bring the callout back on the next layout.
        Assert.False(books[0].HasNewBookCallout);
        Assert.False(Player.Library.HasNewBookCallout(books[0].BookId!));
        var opened = engine.UIManager.Root.GetInChildren<LibraryBookScreen>()!.Model!;
        Assert.Equal((books[0].Title, books[0].Title), (opened.ScreenTitle, opened.BookTitle));
        Assert.NotNull(opened.BookCoverSprite);

        var memento = Assert.Single(library.Mementos);
        memento.Node.GetInChildren<Button>()!.Press();
        Assert.True(library.MementoPopup.Showing);
        Assert.StartsWith("Your memento from\n<b>", library.MementoPopup.Text);
    }

    [Fact]
    public void The_shelves_hold_every_book_the_save_has_open_including_the_games_own()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        foreach (var book in new[] { "lb_farm", "book_01" })
            engine.LostWordsManager.UnlockBook(book, false);
        BackFromALevel(engine);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        var books = menu.LibraryPanel.Books.ToList();

        // The farm was unlocked first but comes second, so the shelves do not simply follow the
        // order of unlocking.
        Assert.Equal(["book_01", "lb_farm"], books.Take(2).Select(book => book.BookId));
        Assert.Equal(14, books.Count);
        Assert.All(books.Skip(2), book => Assert.Null(book.BookId));
    }

    [Fact]
    public void A_word_found_or_inscribed_while_the_shelves_show_updates_its_book_and_the_callouts_at_once()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        Player.Metagame.UnlockBackground(LocationId.Italy_Dolomites);
        var (engine, menu) = Menu();
        var manager = engine.LostWordsManager;
        // Clears the ground for the callouts: the visit is recorded so no entrance plays, and the
        // book is marked as seen so that it does not count as new. Otherwise HasCallout would be
        // true from the start.
        manager.SetPlayerHasVisitedLibrary();
        manager.UnlockBook("lb_farm", false);
        Player.Library.MarkBookSeen("lb_farm");
        BackFromALevel(engine);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        var library = menu.LibraryPanel;
        var book = library.Books.Single(slot => slot.BookId == "lb_farm");
        var words = manager.GetBook("lb_farm").Words;
        var callouts = 0;
        library.RegisterOnCalloutChanged(() => callouts++);
        Assert.False(library.HasCallout);
        // Index -1 means no book is waiting. The callout's node stays active all the same and just
        // its icon is hidden, so it can still be pressed.
        Assert.Equal(-1, library.Callout.Index);
        Assert.False(library.Callout.IconShowing);
        Assert.True(library.Callout.Node.ActiveInHierarchy);

        // Goes straight to the manager with no new layout, so the book's widget and the floating
        // callout must react to the change themselves. Index 0 is the place of the one open book
        // on the shelf.
        manager.TryMarkWordFound(words[0].Word, true);
        Assert.True(book.HasWordToCollectCallout);
        Assert.Equal(0, library.Callout.Index);
        Assert.True(library.Callout.IconShowing);
        Assert.Equal(1, callouts);

        manager.CollectLostWord(words[0].Id, rewardCoinsAsPending: false);
        Assert.False(book.HasWordToCollectCallout);
        // One inscribed word is a share of 1 / words.Count, passed through FillFor so that a small
        // share still looks started.
        Assert.Equal(BookWidget.FillFor(1f / words.Count), book.Fill, 4);
        Assert.Equal(2, callouts);

        // Closing the shelves puts the mementos back at rest.
        var memento = Assert.Single(library.Mementos).Node.GetInChildren<Image>()!.Node;
        // Enlarged by hand, as if caught in the middle of an animation, so that shutting the
        // shelves has something to reset.
        memento.LocalScale = new Vector2(1.4f, 1.4f);
        library.OnBackingPointerDown();
        library.HideShelf(force: false);
        Assert.Equal(Vector2.One, memento.LocalScale);
    }

    [Fact]
    public void The_first_visit_to_the_library_plays_its_entrance_once_and_the_shelves_open_and_shut()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        var library = menu.LibraryPanel;
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        Assert.True(library.EntranceShowing);
        // Arriving is not enough to count as a visit: it is recorded as the entrance ends,
        // somewhere in the four seconds that follow.
        Assert.False(engine.LostWordsManager.PlayerHasVisitedLibrary);
        Host.Run(4);
        Assert.False(library.EntranceShowing);
        Assert.True(engine.LostWordsManager.PlayerHasVisitedLibrary);

        library.OnBackingPointerDown();
        Host.Run(1);
        Assert.True(library.ShowingBookShelf);
        library.HideShelf(force: false);
        Assert.False(library.ShowingBookShelf);

        // No frames run between the two transitions. A recorded visit alone has to keep the
        // entrance from playing again.
        engine.UIManager.Transition(TransitionCode.MainMenu);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        Assert.False(library.EntranceShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_looks_away_while_the_entrance_plays_has_still_visited_the_library(bool leavesTheMenu)
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        Assert.True(menu.LibraryPanel.EntranceShowing);
        // The entrance is half a second in, so leaving now cuts across it. One case stops at home
        // and the other goes on into a level.
        engine.UIManager.Transition(TransitionCode.MainMenu);
        if (leavesTheMenu)
        {
            // The library leads nowhere but the menu's other tabs: a level is reached from home.
            Assert.True(Host.RunUntil(() => !engine.UIManager.IsTransitioning, 2));
            Assert.True(menu.LibraryPanel.EntranceShowing);
            engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
            Assert.True(Host.RunUntil(() => engine.UIManager.CurrentStateId == "Game", 2));
        }
        // The wait that records the visit goes on with the library out of sight, so these four
        // seconds are enough in both cases.
        Host.Run(4);
        Assert.True(engine.LostWordsManager.PlayerHasVisitedLibrary);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_library_tab_chosen_again_during_the_entrance_plays_it_again_until_the_first_play_ends()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        // The second play starts at 1.5 seconds. The checks fall at 1.6, when the entrance still
        // shows, and at 3.0, when the first play's wait is over but the second's is not.
        Host.Run(1.5);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.1);
        Assert.True(menu.LibraryPanel.EntranceShowing);
        Assert.False(engine.LostWordsManager.PlayerHasVisitedLibrary);
        // The first play's wait ends before the second's, and puts the entrance away with the visit recorded.
        Host.Run(1.4);
        Assert.False(menu.LibraryPanel.EntranceShowing);
        Assert.True(engine.LostWordsManager.PlayerHasVisitedLibrary);
    }

    [Fact]
    public void The_shelves_stay_open_while_a_book_is_read_and_after_it_is_closed()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        // With the visit already recorded, no entrance stands between the tab and the shelves.
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        engine.LostWordsManager.UnlockBook("lb_farm", false);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        var library = menu.LibraryPanel;
        library.OnBackingPointerDown();
        Host.Run(1);
        Assert.True(library.ShowingBookShelf);

        // The book opens over the library and not in its place, so neither this transition nor the
        // way back may shut the shelves.
        engine.UIManager.Transition(TransitionCode.OpenBook, OpenFarm(engine));
        Host.Run(0.5);
        Assert.True(library.ShowingBookShelf);
        engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        Assert.True(library.ShowingBookShelf);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void Without_a_book_waiting_the_floating_callout_opens_the_shelves_at_the_bottom_and_the_hall_drifts_with_them()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, menu) = Menu();
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        var library = menu.LibraryPanel;
        var scroll = library.Node.GetInChildren<ScrollView>()!;
        // Relies on the order of children: the backdrop comes first in the scroll view's parent,
        // beneath the shelves.
        var backdrop = scroll.Node.Parent!.Children.First();
        Assert.Equal(-1, library.Callout.Index);

        library.Callout.Node.GetInChildren<LxButton>()!.Press();
        Host.Run(1);
        Assert.True(library.ShowingBookShelf);
        // Vertical position 0 is the bottom of the shelves and 1 the top.
        Assert.Equal(0, scroll.VerticalPosition, 3);

        // Both starting heights are taken together, since only the differences matter. A content
        // move of 500 must shift the hall by 50, a tenth as far.
        var (content, hall) = (scroll.Content.LocalPosition.Y, backdrop.LocalPosition.Y);
        scroll.VerticalPosition = 1;
        // The drift is applied as frames run, so the new position needs some time before it can be
        // measured.
        Host.Run(0.1);
        var moved = scroll.Content.LocalPosition.Y - content;
        Assert.NotEqual(0, moved);
        Assert.Equal(moved * 0.1f, backdrop.LocalPosition.Y - hall, 2);
    }

    /// <summary>
    /// Opens a made-up book with as many words as asked for, which the config's own books could not
    /// offer at will. The words have spaces around them, so a display name such as
    /// LostWordDisplay_WORD0 also shows that they are trimmed and put in capitals.
    /// </summary>
    private LibraryBookScreen OpenBookOf(Engine engine, int wordCount)
    {
        var info = new LostWordBookInfo { Id = "lb_test", Title = "Test" };
        var words = Enumerable
            .Range(0, wordCount)
            .Select(i => new LxLostWordRuntime(
                new LostWordInfo { Id = $"w{i}", Word = $" word{i} " },
                info.Id,
                Player.Library
            ))
            .ToList();
        // A locked word has no look and makes the widget throw, so the words are set to Lost
        // before the book is opened.
        foreach (var word in words)
            Player.Library.SetWordState(word.Id, LxLostWordState.Lost);
        var book = new LxLibraryBookRuntime(info, words);
        // The book is opened from the library state, so the library tab comes first.
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        engine.UIManager.Transition(TransitionCode.OpenBook, new OpenBookTransitionContext(book, Art.Book, book.Title));
        Host.Run(0.5);
        return engine.UIManager.Root.GetInChildren<LibraryBookScreen>()!;
    }

    /// <summary>
    /// A column holds twelve words. Twelve stay in one column with the wide padding, the thirteenth
    /// starts a second column with the narrow one, and of thirty the last six are left out.
    /// </summary>
    [Theory]
    [InlineData(5, false, 40, 5)]
    [InlineData(12, false, 40, 12)]
    [InlineData(13, true, 12, 13)]
    [InlineData(30, true, 12, 24)]
    public void A_book_fills_a_column_of_twelve_words_before_a_second_and_shows_no_more_than_both_hold(
        int words,
        bool twoColumns,
        float padding,
        int shown
    )
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        var book = OpenBookOf(engine, words);

        Assert.Equal(twoColumns, book.TwoColumns);
        Assert.Equal(padding, book.ColumnPadding);
        // Displays that are not needed are inactive, so only active ones count, and they must be
        // the first ones in order.
        var showing = book.WordDisplays.Where(display => display.Node.ActiveSelf).ToList();
        Assert.Equal(shown, showing.Count);
        Assert.Equal(showing, book.WordDisplays.Take(shown));
        Assert.Equal("LostWordDisplay_WORD0", showing[0].Node.Name);
        // Displays under the same parent as the first are the first column. With thirteen words
        // that is twelve, leaving one for the second.
        Assert.Equal(Math.Min(words, 12), showing.Count(display => display.Node.Parent == showing[0].Node.Parent));
        Assert.All(showing, display => Assert.False(display.BookmarkShowing));
    }

    [Fact]
    public void A_word_still_locked_has_no_look_in_its_book()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        // The farm book has not been unlocked in this save, so its words are still Locked.
        var word = engine.LostWordsManager.GetBook("lb_farm").Words[0];
        Assert.Equal(LxLostWordState.Locked, word.State);
        var display = new LostWordWidget(700);

        var error = Assert.Throws<NotImplementedException>(() =>
            display.Bind(new LostWordWidgetViewModel(word, engine.LostWordsManager, engine.TutorialManager))
        );
        // The exception carries the word, which tells a maintainer which entry reached the widget
        // too early.
        Assert.Equal(word.Word, error.Message);
    }

    [Fact]
    public void A_books_word_shows_as_written_and_ticks_only_when_inscribed_on_its_page()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        // The runtime word reads its state from the library save, so setting it there makes the
        // word collectable and the later collect shows up in word.State.
        Player.Library.SetWordState("lw_cow", LxLostWordState.AwaitingCollection);
        var word = new LxLostWordRuntime(new LostWordInfo { Id = "lw_cow", Word = "cow" }, "lb_farm", Player.Library);
        // Makes a fresh view model on each call, as opening the book anew would. The tick belongs
        // to the view that did the collecting and not to the word's state.
        LostWordWidgetViewModel Model() => new(word, engine.LostWordsManager, engine.TutorialManager);
        var display = new LostWordWidget(700);
        Stage.Root.AddChild(display.Node);
        display.Bind(Model());
        Assert.Equal(("cow", false), (display.ShownText, display.CollectedTickShowing));

        // The first active button is the one that collects. Inactive ones are skipped, as the
        // widget also holds controls that are out of reach.
        display.Node.GetAllInChildren<LxButton>().First(button => button.Node.ActiveInHierarchy).Press();
        Assert.Equal(LxLostWordState.Collected, word.State);
        Assert.Equal(("cow", true), (display.ShownText, display.CollectedTickShowing));

        // The same word on a book opened later is inscribed, without the tick of a collect.
        display.Bind(Model());
        Assert.Equal(("cow", false), (display.ShownText, display.CollectedTickShowing));
        display.Node.DestroyNow();
    }

    private static OpenBookTransitionContext OpenFarm(Engine engine)
    {
        var book = engine.LostWordsManager.GetBook("lb_farm");
        return new OpenBookTransitionContext(book, Art.Book, book.Title);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void How_to_play_shows_the_running_levels_goals_and_empty_goal_labels_from_the_settings(bool playing)
    {
        var (engine, _) = Menu();
        engine.UIManager.Transition(
            playing ? TransitionCode.Game : TransitionCode.MainMenuSettings,
            playing ? new GameScreenTransitionContext(0) : null
        );
        Host.Run(1);
        engine.UIManager.Transition(TransitionCode.GameExplanation);
        Host.Run(0.5);
        var screen = engine.UIManager.Root.GetInChildren<GameExplanationScreen>()!;

        // The expected texts come from the level manager, so the test holds for whichever goals
        // the first level has.
        var (title, text) = playing
            ? (engine.LevelManager.GetActiveGamesGoalTitles(), engine.LevelManager.GetActiveGamesGoalDescriptions())
            : ("", "");
        Assert.Equal((title, text), (screen.GoalTitleLabel.Text, screen.GoalTextLabel.Text));
        // Without this check, two empty strings would also count as equal during play. It requires
        // a title in a level and none from the settings.
        Assert.NotEqual(playing, title.Length == 0);
        // Even with empty texts the labels stay switched on.
        Assert.True(screen.GoalTitleLabel.Node.ActiveInHierarchy && screen.GoalTextLabel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Inscribing_two_words_pays_a_hundred_coins_that_the_counter_shows_only_once_the_book_closes()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        // The book has to be open before its words can be found, because words of a locked book do
        // not count as lost.
        engine.LostWordsManager.UnlockBook("lb_farm", false);
        var words = engine.LostWordsManager.GetBook("lb_farm").Words;
        engine.LostWordsManager.TryMarkWordsFound([new(words[0].Word, 10), new(words[1].Word, 10)], true);
        var coins = Player.Inventory.Coins;
        var (before, shown) = (coins.Current, coins.VisualAmount);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        engine.UIManager.Transition(TransitionCode.OpenBook, OpenFarm(engine));
        Host.Run(0.5);
        var book = engine.UIManager.Root.GetInChildren<LibraryBookScreen>()!;
        Assert.Equal($"LostWordDisplay_{words[0].Word.ToUpperInvariant()}", book.WordDisplays[0].Node.Name);
        Assert.False(book.TwoColumns);

        foreach (var display in book.WordDisplays.Take(2))
            display.Node.GetAllInChildren<LxButton>().First(button => button.Node.ActiveInHierarchy).Press();
        Host.Run(0.5);
        // Two words at 50 coins each are in the balance at once, but as pending coins, so both the
        // visual amount and the book's counter stay where they were.
        Assert.Equal(before + 100, coins.Current);
        Assert.Equal(shown, coins.VisualAmount);
        Assert.All(words.Take(2), word => Assert.Equal(LxLostWordState.Collected, word.State));
        Assert.Equal(words[0].Word, book.WordDisplays[0].ShownText);

        Assert.Equal($"{shown}", book.CoinsText);

        engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        // Leaving the book releases what was pending, and the counters catch up by the full
        // hundred.
        Assert.Equal(shown + 100, coins.VisualAmount);
        Assert.Equal($"{shown + 100}", book.CoinsText);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_coins_counter_of_a_book_opens_the_coins_popup_over_it_with_the_coins_it_shows_and_back_returns_to_it()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        engine.LostWordsManager.UnlockBook("lb_farm", false);
        var words = engine.LostWordsManager.GetBook("lb_farm").Words;
        engine.LostWordsManager.TryMarkWordsFound([new(words[0].Word, 10)], true);
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        engine.UIManager.Transition(TransitionCode.OpenBook, OpenFarm(engine));
        Host.Run(0.5);
        var book = engine.UIManager.Root.GetInChildren<LibraryBookScreen>()!;
        // A word's coins are pending until the book closes: the popup counts the coins the counter shows.
        book.Model!.LostWordViewModels[0].OnCollect();
        // Read after the collect, yet without the word's 50 coins, since those are still pending.
        var shown = Player.Inventory.Coins.VisualAmount;

        book.Node.GetInChildren<CoinsWidget>()!.OnClicked();
        Host.Run(0.5);
        Assert.Equal("LibraryBookInfo", engine.UIManager.CurrentStateId);
        var popup = engine.UIManager.Root.GetInChildren<BasicInfoScreen>()!;
        // The popup lies over the book, so both screens must be showing at the same time.
        Assert.True(popup.Showing && book.Showing);
        Assert.Contains(
            $"You have <color=#FFD700>{Utilities.FormatNumber(shown)}</color> coins",
            popup.Node.GetAllInChildren<Label>().Select(label => label.Text)
        );

        engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        Assert.Equal("LibraryBook", engine.UIManager.CurrentStateId);
        Assert.True(book.Showing && !popup.Showing);
        // Closing the popup is not closing the book: the 50 coins must still be pending and the
        // same book still bound.
        Assert.Equal((50, "Farm"), (book.Model!.PendingCoins, book.Model.BookTitle));
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_closing_popup_and_its_darkening_fade_out_above_the_screens_that_stay()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        Host.Run(0.5);
        UIUtilities.ShowCoinsPopup(engine.UIManager, 10);
        Host.Run(0.5);
        Assert.Equal("LibraryInfo", engine.UIManager.CurrentStateId);
        // The screens drawn, bottom to top.
        string[] Drawn() =>
            [
                .. engine
                    .UIManager.Root.Children.Where(child => child.ActiveSelf && child.Get<Group>() is { Alpha: > 0 })
                    .Where(child => child.Components.OfType<IUIScreen>().Any())
                    .Select(child => child.Name),
            ];

        engine.UIManager.Transition(TransitionCode.Back);
        // Early enough that the fade is still running and both closing screens have some alpha
        // left.
        Host.Run(0.05);
        // The darkening and the popup must stay last, thus on top. If they dropped down the order
        // as soon as they closed, the counters would jump in front of them during the fade.
        Assert.Equal(
            [
                "SceneBackground",
                "MainMenuScreen",
                "OldLivesHudScreen",
                "CoinHudScreen",
                "DarkenScreen",
                "BasicInfoScreen",
            ],
            Drawn()
        );
        // Once faded out they no longer count as drawn, and the screens that stay have kept their
        // order.
        Host.Run(1);
        Assert.Equal(["SceneBackground", "MainMenuScreen", "OldLivesHudScreen", "CoinHudScreen"], Drawn());
    }

    [Fact]
    public void A_words_coins_show_once_they_have_flown_but_never_more_than_are_pending_and_the_book_offers_no_bookmarks()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        engine.LostWordsManager.UnlockBook("lb_farm", false);
        var words = engine.LostWordsManager.GetBook("lb_farm").Words;
        engine.LostWordsManager.TryMarkWordsFound([new(words[0].Word, 10)], true);
        var coins = Player.Inventory.Coins;
        engine.UIManager.Transition(TransitionCode.MainMenuLibrary);
        engine.UIManager.Transition(TransitionCode.OpenBook, OpenFarm(engine));
        Host.Run(0.5);
        var book = engine.UIManager.Root.GetInChildren<LibraryBookScreen>()!;
        var model = book.Model!;
        Assert.Empty(model.RewardViewModels);
        model.LostWordViewModels[0].OnCollect();
        var shown = coins.VisualAmount;

        // Too large an amount is refused outright and not cut down to the 50 pending, and zero
        // changes nothing. The 30 that follow are released and leave 20.
        model.OnWordCollectedCoinsDoneAnimating(80); // more than the word paid
        model.OnWordCollectedCoinsDoneAnimating(0);
        Assert.Equal((shown, 50), (coins.VisualAmount, model.PendingCoins));
        model.OnWordCollectedCoinsDoneAnimating(30);
        Assert.Equal((shown + 30, 20), (coins.VisualAmount, model.PendingCoins));

        Assert.False(model.LostWordViewModels[0].IsBookmarked);
        // Bookmarks were never made: the book's button and the words' toggles are all out of reach.
        var bookmarks = book
            .Node.GetAllInChildren<LxButton>()
            .Single(button => button.Node.GetAllInChildren<Label>().Any(label => label.Text == "Bookmarks"));
        Assert.False(bookmarks.Node.ActiveInHierarchy);
        Assert.All(
            book.WordDisplays.Where(display => display.Node.ActiveSelf),
            display => Assert.False(display.BookmarkShowing)
        );
        engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        // Closing the book releases the remaining 20, so the word has paid 50 in all and not 30
        // twice.
        Assert.Equal((shown + 50, 0), (coins.VisualAmount, model.PendingCoins));
    }

    [Fact]
    public void The_found_words_screen_counts_each_word_once_pages_through_them_and_continues_once()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        var words = engine.LostWordsManager.GetBook("lb_farm").Words;
        // Announced over the menu, where a won level's reward sequence leads.
        engine.UIManager.Transition(
            TransitionCode.NewWordsFound,
            new NewWordsFoundScreenTransitionContext([words[0], words[1], words[0]])
        );
        Host.Run(0.5);
        var screen = engine.UIManager.Root.GetInChildren<NewWordsFoundScreen>()!;
        var carousel = screen.Carousel;
        // Three words went in, but the third repeats the first, so there are just two pages, at
        // index 0 and 1.
        Assert.Equal(words[0].Word, carousel.Word);
        // Paging stops at both ends and does not wrap: back from the first page stays at 0, and
        // the second step forward stays at 1.
        carousel.PreviousWordArrowPressed();
        Assert.Equal(0, carousel.Index);
        carousel.NextWordArrowPressed();
        carousel.NextWordArrowPressed();
        Assert.Equal(1, carousel.Index);
        Assert.Equal(words[1].Word, carousel.Word);

        var continues = screen
            .Node.GetAllInChildren<LxButton>()
            .Where(button => button.Node.GetAllInChildren<Label>().Any(label => label.Text == "Continue"));
        var button = Assert.Single(continues);
        button.Press();
        // The second press must not continue again, or the screen would be left twice.
        button.Press();
        // The two feathers go at once; the screen stays a tenth of a second for each, and four tenths more.
        Host.Step();
        Assert.All(screen.TwoFeatherIcons, icon => Assert.False(icon.ActiveSelf));
        Host.Run(0.5);
        // Two feathers make the wait 2 × 0.1 + 0.4 = 0.6 seconds. After a frame and half a second
        // the screen is still up, and another half second later the menu is back.
        Assert.Equal("MainMenuWords", engine.UIManager.CurrentStateId);
        Host.Run(0.5);
        Assert.Equal("MainMenu", engine.UIManager.CurrentStateId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_new_books_tips_and_the_found_words_paging_make_no_sound(int books)
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        var (engine, _) = Menu();
        var manager = engine.LostWordsManager;
        var words = manager.GetBook("lb_farm").Words;
        // GetBook also returns books that are still locked, so nothing has to be unlocked for this
        // screen.
        engine.UIManager.Transition(
            TransitionCode.NewBookUnlocks,
            new NewBookUnlocksScreenTransitionContext(
                [.. new[] { "lb_farm", "lb_pets" }.Take(books).Select(manager.GetBook)],
                [words[0], words[1]]
            )
        );
        Host.Run(0.5);
        var unlocks = engine.UIManager.Root.GetInChildren<NewBookUnlocksScreen>()!;
        // Listening starts once the screen is up, so sounds made by its opening are not counted.
        var heard = Sounds.Listen();

        // Buttons without a book are inactive, so the active ones must match the number of books
        // passed in.
        var shown = unlocks.BookButtons.Where(button => button.Node.ActiveInHierarchy).ToList();
        Assert.Equal(books, shown.Count);
        foreach (var button in shown)
            button.Press();
        Assert.Equal("Visit the <b>Library</b> to view this new book.", unlocks.ToolTipText);
        Assert.Empty(heard);

        var carousel = new LostWordsCarousel();
        Stage.Root.AddChild(carousel.Node);
        carousel.Init([words[0], words[1]], null, null);
        // The buttons are listed before any is pressed, since paging may change which of them are
        // active. Ending at index 1 proves that the presses did turn the page and the silence is
        // not for want of action.
        foreach (var button in carousel.Node.GetAllInChildren<LxButton>().Where(b => b.Node.ActiveInHierarchy).ToList())
            button.Press();
        Assert.Equal(1, carousel.Index);
        Assert.Empty(heard);
        carousel.Node.DestroyNow();
    }

    [Fact]
    public void The_pre_game_screen_counts_the_layouts_cards_for_its_goal_and_explains_the_bonus_goal()
    {
        var (engine, _) = Menu();
        // Index 4 is the fifth level, chosen because the test needs one with a second goal.
        var level = engine.Config.Levels.Levels[4];
        var model = new PreGameScreenViewModel();
        // The model is bound by hand, without showing the screen, so the context needs just the
        // level index.
        model.Bind(engine, engine.UIManager, new TrellisScreenContext(null, new PreGameScreenTransitionContext(4)));

        Assert.Equal(GoalItemType.Cards, model.GoalType(0));
        // The points of the first goal are counted from the layout's contents, so a change to the
        // layout moves the goal with it.
        Assert.Equal(engine.Config.Layouts.GetLayout(level.Layout).Contents!.Count, model.GoalPointsRequired(0));
        Assert.True(model.HasSecondaryGoal);
        // Goal 0 is the main goal and goal 1 the bonus. Its description is the plain text, without
        // the ending about advancing to the next level.
        Assert.Equal(
            LevelManager.GetGoalDescription(model.GoalType(1), model.GoalPointsRequired(1)),
            model.BonusGoalDescription
        );
        Assert.Equal(Player.MainPath.GetStarsEarnedForLevel(4), model.StarsEarned);
    }
}
