/*
 * Turns a list of named screen states into gallery exhibits, with State doing the work for each
 * entry. An entry gives transition steps, usually opening with Home or Play, and may add a before
 * action that prepares player data or books and a then action that changes or presses something
 * once the steps are done. Step contexts are functions of the engine, so they are built only when
 * their step is reached. Much of the setup is written to player data through LxApp.Instance, which
 * outlives a single exhibit, so an entry should set what it depends on.
 */
using LexmoorPrototype;
using LexmoorSolitaire;
using Motor;
using Engine = LexmoorPrototype.Engine;

namespace Lexmoor.Pilot;

/// <summary>The earlier prototype's screens: each exhibit starts its engine and walks the screen graph to one state.</summary>
internal sealed class PrototypeExhibits : IExhibitSet
{
    /// <summary>
    /// The opening step of the exhibits that start from the main menu, spread in front of their own
    /// steps. A null context function means that the transition is given null.
    /// </summary>
    private static readonly (TransitionCode Code, Func<Engine, object?>? Context)[] Home =
    [
        (TransitionCode.MainMenu, null),
    ];

    /// <summary>
    /// In these entries the third positional argument is then, which runs after the steps. The
    /// before action runs ahead of the first step, even where it is written last.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            State("game", Play(0)),
            State("game-bomb", Play(1)),
            State("game-layers", Play(9)),
            State("game-menu", [.. Play(0), (TransitionCode.GameMenu, null)]),
            State(
                "game-quit",
                [
                    .. Play(0),
                    (TransitionCode.GameMenu, null),
                    (TransitionCode.Quit, _ => new GameQuitConfirmScreenTransitionContext(QuitIntent.MainMenu)),
                ]
            ),
            State(
                "game-restart",
                [
                    .. Play(0),
                    (TransitionCode.GameMenu, null),
                    (TransitionCode.Quit, _ => new GameQuitConfirmScreenTransitionContext(QuitIntent.Restart)),
                ]
            ),
            State(
                "game-restart-hearts",
                [
                    .. Play(0),
                    (TransitionCode.GameMenu, null),
                    (TransitionCode.Quit, _ => new GameQuitConfirmScreenTransitionContext(QuitIntent.Restart)),
                    (TransitionCode.HeartsRefill, _ => new HeartsRefillPopupTransitionContext(_ => { })),
                ],
                before: _ => LxApp.Instance.PlayerData.Inventory.Hearts.Spend(5, 0, "gallery")
            ),
            State(
                "game-loss",
                [.. Play(1), (TransitionCode.Loss, _ => new LossScreenTransitionContext(1, "proto_02"))]
            ),
            State("game-victory", [.. Play(0), (TransitionCode.RewardChestSequence, Victory)]),
            State(
                "home-new-book",
                [
                    .. Home,
                    (
                        TransitionCode.NewBookUnlocks,
                        engine => new NewBookUnlocksScreenTransitionContext(
                            [engine.LostWordsManager.GetBook("lb_farm")],
                            []
                        )
                    ),
                ]
            ),
            State(
                "home-words-found",
                [
                    .. Home,
                    (
                        TransitionCode.NewWordsFound,
                        engine => new NewWordsFoundScreenTransitionContext([
                            .. engine.LostWordsManager.GetBook("lb_farm").Words.Take(2),
                        ])
                    ),
                ]
            ),
            State("game-dictionary", [.. Play(0), (TransitionCode.ShowDictionary, null)]),
            State("game-tips", [.. Play(0), (TransitionCode.GameExplanation, null)]),
            State(
                "main-menu-tips",
                [.. Home, (TransitionCode.MainMenuSettings, null), (TransitionCode.GameExplanation, null)],
                before: LibraryOn
            ),
            State(
                "game-wild",
                [
                    .. Play(0),
                    (
                        TransitionCode.WildCardPowerUpConfirm,
                        _ => new SimpleConfirmUseTransitionContext(PowerUpKind.Wild, () => { })
                    ),
                ]
            ),
            State(
                "game-shuffle",
                [
                    .. Play(0),
                    (
                        TransitionCode.ShuffleCardsPowerUpConfirm,
                        _ => new SimpleConfirmUseTransitionContext(PowerUpKind.Shuffle, () => { })
                    ),
                ]
            ),
            State(
                "game-remove",
                [
                    .. Play(0),
                    (
                        TransitionCode.RemoveCardPowerUpConfirm,
                        engine => new RemoveCardUseTransitionContext(
                            250,
                            engine.Persist.Inventory.FreeRemoveCardTokens.Current,
                            _ => { },
                            engine.LevelManager.GameBoard!
                        )
                    ),
                ]
            ),
            State(
                "game-coins",
                [
                    .. Play(0),
                    (
                        TransitionCode.InsufficientCoins,
                        _ => new BasicInfoScreenTransitionContext(
                            "Insufficient Coins",
                            "You don't have enough coins.",
                            "Ok",
                            Image: Art.CoinPile
                        )
                    ),
                ]
            ),
            State("main-menu", Home),
            State("main-menu-library", [.. Home, (TransitionCode.MainMenuLibrary, null)], before: LibraryOn),
            State(
                "main-menu-shelves",
                [.. Home, (TransitionCode.MainMenuLibrary, null)],
                before: engine =>
                {
                    // The library feature, the books and the found word are all set before the
                    // first transition, so the menu and its library open with them already in
                    // place.
                    LibraryOn(engine);
                    // A book that the engine does not list is passed over instead of being
                    // unlocked.
                    foreach (var book in new[] { "lb_farm", "lb_pets", "lb_body parts", "lb_colors" })
                        if (engine.LostWordsManager.Books.Any(shelved => shelved.Id == book))
                            engine.LostWordsManager.UnlockBook(book, false);
                    engine.LostWordsManager.TryMarkWordsFound([new WordSubmission("cow", 10)], true);
                    LxApp.Instance.PlayerData.Metagame.UnlockBackground(LocationId.Scotland_Dorrie);
                    LxApp.Instance.PlayerData.Metagame.UnlockBackground(LocationId.Italy_Dolomites);
                }
            ),
            State(
                "main-menu-open-shelves",
                [.. Home, (TransitionCode.MainMenuLibrary, null)],
                then: engine =>
                {
                    // The steps have just opened the main menu, which is what the ! relies on.
                    // First throws if the panel lists no books, and the before action has unlocked
                    // two.
                    var library = engine.UIManager.Root.GetInChildren<MainMenuScreen>()!.LibraryPanel;
                    library.OpenShelf(library.Books.First().Node);
                },
                before: engine =>
                {
                    LibraryOn(engine);
                    foreach (var book in new[] { "lb_farm", "lb_pets" })
                        engine.LostWordsManager.UnlockBook(book, false);
                    engine.LostWordsManager.TryMarkWordsFound([new WordSubmission("cow", 10)], true);
                    // Set ahead of the library step, so the panel opens as it does for a player
                    // who has been there before.
                    engine.LostWordsManager.SetPlayerHasVisitedLibrary();
                    // The game's library marks a book new; unlocking it here does not.
                    LxApp.Instance.PlayerData.Library.Data.HasNewBookCallout["lb_pets"] = true;
                }
            ),
            State("main-menu-settings", [.. Home, (TransitionCode.MainMenuSettings, null)], before: LibraryOn),
            State("pre-game", [.. Home, (TransitionCode.PreGameScreen, _ => new PreGameScreenTransitionContext(2))]),
            State("prize-wheel", [.. Home, (TransitionCode.PrizeWheel, null)]),
            State(
                "prize-claim",
                [
                    .. Home,
                    (TransitionCode.PrizeWheel, null),
                    (
                        TransitionCode.RewardDialog,
                        engine => new ClaimRewardScreenTransitionContext(
                            engine.Config.RewardsConfig.DailyGiftRewards[1]
                        )
                    ),
                ]
            ),
            State("star-chest", [.. Home, (TransitionCode.RewardChestSequence, Chest)]),
            State(
                "hearts",
                [
                    .. Home,
                    (
                        TransitionCode.HeartsRefill,
                        _ => new HeartsRefillPopupTransitionContext(null, HeartsRefillPopupContext.Upsell)
                    ),
                ]
            ),
            State(
                "hearts-empty",
                [.. Home, (TransitionCode.HeartsRefill, _ => new HeartsRefillPopupTransitionContext(_ => { }))],
                before: _ => LxApp.Instance.PlayerData.Inventory.Hearts.Spend(5, 0, "gallery")
            ),
            State(
                "info",
                [
                    .. Home,
                    (
                        TransitionCode.BasicInfoPopup,
                        _ => new BasicInfoScreenTransitionContext(
                            "Hearts",
                            "Your hearts are full. Losing a level costs a heart.",
                            "OK",
                            Image: Art.Heart
                        )
                    ),
                ]
            ),
            State(
                "library-book",
                [
                    .. Home,
                    (TransitionCode.MainMenuLibrary, null),
                    (
                        TransitionCode.OpenBook,
                        engine => new OpenBookTransitionContext(
                            engine.LostWordsManager.GetBook("lb_farm"),
                            Art.Book,
                            engine.LostWordsManager.GetBook("lb_farm").Title
                        )
                    ),
                ]
            ),
            State("developer", Play(0), engine => engine.DebugScreen?.Show(true)),
            State(
                "game-at-a-place",
                Play(2),
                before: _ => LxApp.Instance.PlayerData.Metagame.UnlockBackground(LocationId.Scotland_Dorrie)
            ),
            State(
                "game-suits",
                Play(3),
                before: _ => LxApp.Instance.PlayerData.Metagame.EnableFeature(GameFeature.CardsHaveSuits)
            ),
            State(
                "main-menu-at-a-place",
                Home,
                before: _ => LxApp.Instance.PlayerData.Metagame.UnlockBackground(LocationId.Australia_Outback)
            ),
            // Holding the level is not built, and the screen says so in the log each time it opens.
            State("playtest-complete", [.. Home, (TransitionCode.PlaytestCompleted, null)]) with
            {
                ExpectedError = "Setting of current level for Playtest screen is currently non functional",
            },
            State(
                "game-dictionary-words",
                Play(0),
                engine =>
                {
                    // The sim exists only once the Game step has run, so the words are added here.
                    // The dictionary is opened from here too, because as a listed step it would
                    // open before the words were in.
                    engine.LevelManager.GameSim!.WordsMade.AddRange([new("CAT", 60), new("DOG", 60), new("COG", 60)]);
                    engine.UIManager.Transition(TransitionCode.ShowDictionary);
                }
            ),
            State(
                "home-new-books",
                [
                    .. Home,
                    (
                        TransitionCode.NewBookUnlocks,
                        engine => new NewBookUnlocksScreenTransitionContext(
                            [engine.LostWordsManager.GetBook("lb_farm"), engine.LostWordsManager.GetBook("lb_pets")],
                            []
                        )
                    ),
                ]
            ),
            State(
                "game-attaboy",
                Play(0),
                engine => engine.UIManager.Root.GetInChildren<GameScreen>()?.Attaboy.Node.SetActive(true)
            ),
            State("game-hoot", Play(0), engine => engine.UIManager.Root.GetInChildren<GameScreen>()?.Hoot.OnHoot()),
            State(
                "library-shelves-open",
                [.. Home, (TransitionCode.MainMenuLibrary, null)],
                engine => engine.UIManager.Root.GetInChildren<MainMenuScreen>()?.LibraryPanel.OpenShelf(null),
                before: engine =>
                {
                    LibraryOn(engine);
                    // Marked before the steps run, so that the library does not open as on a first
                    // visit.
                    engine.LostWordsManager.SetPlayerHasVisitedLibrary();
                    engine.LostWordsManager.UnlockBook("lb_farm", false);
                }
            ),
            State(
                "library-memento",
                [.. Home, (TransitionCode.MainMenuLibrary, null)],
                engine =>
                {
                    // The shelves are opened before the search because the search leaves out
                    // inactive widgets. It takes the last memento found and presses the button
                    // inside it. If the library, the memento or the button is missing, the ?.
                    // chain does nothing and the exhibit is shown without the press.
                    var library = engine.UIManager.Root.GetInChildren<MainMenuScreen>()?.LibraryPanel;
                    library?.OpenShelf(null);
                    library
                        ?.Node.GetAllInChildren<MementoWidget>(includeInactive: false)
                        .LastOrDefault()
                        ?.Node.GetInChildren<LxButton>()
                        ?.Press();
                },
                before: engine =>
                {
                    LibraryOn(engine);
                    engine.LostWordsManager.SetPlayerHasVisitedLibrary();
                    engine.LostWordsManager.UnlockBook("lb_farm", false);
                }
            ),
            State(
                "pre-game-bonus-tip",
                [.. Home, (TransitionCode.PreGameScreen, _ => new PreGameScreenTransitionContext(4))],
                engine =>
                    engine
                        .UIManager.Root.GetInChildren<PreGameScreen>()
                        ?.Node.GetAllInChildren<LxButton>()
                        .First(button => button.Node.Name == "BonusGoal")
                        .Press()
            ),
            State(
                "coins-balance",
                [.. Home],
                engine => engine.UIManager.Root.GetInChildren<CoinHudScreen>()?.CoinsWidget.OnClicked()
            ),
            State(
                "game-loss-words",
                [
                    .. Play(1),
                    (
                        TransitionCode.Loss,
                        _ => new LossScreenTransitionContext(
                            1,
                            "proto_02",
                            [new("RUN", 120), new("SAY", 90), new("HOT", 140), new("TEN", 60)],
                            ScoresEnabled: true,
                            NumCardsCollected: 7,
                            NumCardsNeeded: 10
                        )
                    ),
                ]
            ),
            State("tutorial-welcome", Play(0), tutorial: []),
            State("tutorial-owl", Play(2), tutorial: ["Proto_Welcome"]),
            State(
                "game-power-ups",
                Play(2),
                engine => engine.LevelManager.GameSim?.GrantWildCardPower(),
                before: _ => PowerUpsOn()
            ),
            State(
                "game-more-cards",
                Play(1),
                engine =>
                {
                    // Draws until the sim has no draw cards left. The pattern reads the sim again
                    // on each pass, and a null sim ends the loop at once.
                    while (engine.LevelManager.GameSim is { HasDrawCards: true } sim)
                        sim.DrawCard();
                    // The cards were drawn on the sim directly, so the board is told to bring its
                    // display up to date.
                    engine.LevelManager.GameBoard?.RefreshHud();
                },
                before: _ => PowerUpsOn()
            ),
            State("game-coin-count", Play(0), engine => engine.LevelManager.GameBoard?.OnCoinDisplayClicked()),
            State("game-goal-tip", Play(2), engine => engine.LevelManager.GameBoard?.OnBonusGoalClicked()),
            State(
                "game-locked-tip",
                Play(0),
                engine => engine.LevelManager.GameBoard?.GrantWildCardPowerupWidget.OnLockedButtonTapped(),
                before: _ => PowerUpsOff()
            ),
            State("game-rack-word", Play(5), engine => Spell(engine, "KEY")),
            State(
                "game-word-collected",
                Play(5),
                engine =>
                {
                    // The word has to be on the rack before the submit handler runs. State then
                    // waits for the cards that this sets moving.
                    Spell(engine, "KEY");
                    engine.LevelManager.GameBoard?.OnSubmitPressed();
                }
            ),
            State(
                "game-bomb-run-out",
                Play(1),
                engine =>
                {
                    // The same two moves as for a collected word, but on level 1, the level that
                    // game-bomb shows.
                    Spell(engine, "RUN");
                    engine.LevelManager.GameBoard?.OnSubmitPressed();
                }
            ),
            State("game-key", Play(11)),
            State("game-enchanted", Play(12)),
            State("game-gold", Play(14)),
            State("game-rando", Play(17)),
            // Last, as it wins levels in the save that the exhibits share.
            State(
                "main-menu-far-level",
                Home,
                engine =>
                    engine
                        .UIManager.Root.GetInChildren<MainMenuScreen>()
                        ?.HomePanel.LevelList.GoToIndex(engine.LevelManager.NumLevels - 1),
                before: engine =>
                {
                    // All this is in place before the main menu opens. The stars below follow 1 +
                    // level % 3, so levels 0, 1, 2 and 3 get 1, 2, 3 and 1, and the last, level
                    // 13, gets 2. They are added to the end of the list, after any entries it
                    // already holds.
                    LibraryOn(engine);
                    // Fourteen levels won, with every number of stars.
                    LxApp.Instance.PlayerData.MainPath.Data.StarsEarnedPerLevel.AddRange(
                        Enumerable.Range(0, 14).Select(level => 1 + level % 3)
                    );
                }
            ),
        ];

    // Puts the letters on the rack from the face-up cards, without submitting them.
    private static void Spell(Engine engine, string word)
    {
        // Without a level in play there are no cards to look through, so the rack is left as it
        // is.
        if (engine.LevelManager.GameSim is not { } sim)
            return;
        // Each letter is looked up afresh, so the search sees the tableau as the previous play
        // left it. The match is exact, case included. A letter with no face-up card is skipped
        // without an error: if no E were showing, "KEY" would put only K and Y on the rack. A word
        // used here must therefore be one that the level can spell from its opening cards.
        foreach (var letter in word)
            if (
                sim.Cards.FirstOrDefault(card => card.InTableau && card.Revealed && card.Letter == letter.ToString()) is
                { } card
            )
                sim.PlayCardFromTableau(card);
        // The cards were played on the sim and not through the board, so the board needs this call
        // to show the result.
        engine.LevelManager.GameBoard?.RefreshHud();
    }

    /// <summary>
    /// PowerUpsOn and PowerUpsOff both go through this list, so a power added here is switched by
    /// both.
    /// </summary>
    private static readonly GameFeature[] Powers =
    [
        GameFeature.WildPowerUp,
        GameFeature.ShufflePowerUp,
        GameFeature.RemoveCardPowerUp,
    ];

    /// <summary>
    /// True while a tile directly under the playable root is moving. Children without a GameTile
    /// are ignored, and the == true turns the null of a missing board into false, so screens with
    /// no board count as still and cost State no waiting.
    /// </summary>
    private static bool CardsMoving(Engine engine) =>
        engine.LevelManager.GameBoard?.PlayableRoot.Children.Any(node => node.Get<GameTile>() is { Moving: true })
        == true;

    /// <summary>
    /// The features are written to player data, and State does not take them away again when the
    /// exhibit is done.
    /// </summary>
    private static void PowerUpsOn()
    {
        foreach (var power in Powers)
            LxApp.Instance.PlayerData.Metagame.EnableFeature(power);
    }

    /// <summary>
    /// An exhibit that needs the buttons locked has to call this itself, as earlier entries in the
    /// list switch the same features on.
    /// </summary>
    private static void PowerUpsOff()
    {
        foreach (var power in Powers)
            LxApp.Instance.PlayerData.Metagame.RemoveFeatureEnabled(power);
    }

    /// <summary>
    /// The engine is not used. The parameter is there so that the method can be passed straight in
    /// as a before action.
    /// </summary>
    private static void LibraryOn(Engine engine) =>
        LxApp.Instance.PlayerData.Metagame.EnableFeature(GameFeature.Library);

    /// <summary>
    /// Gives a single Game step, used whole or spread in front of further steps. Levels count from
    /// zero: the loss exhibits pair level 1 with "proto_02".
    /// </summary>
    private static (TransitionCode, Func<Engine, object?>?)[] Play(int level) =>
        [(TransitionCode.Game, _ => new GameScreenTransitionContext(level))];

    /// <summary>
    /// Passed by name as a step's context, so it runs when the step is reached and can take the
    /// book from the running engine. Both locations are the same here, unlike in Chest.
    /// </summary>
    private static object Victory(Engine engine) =>
        new GameVictoryRewardChestSequenceTransitionContext(
            LocationId.Brazil_Ipanema,
            LocationId.Brazil_Ipanema,
            new LevelWinSummary(
                0,
                3,
                3,
                50,
                [new("+50 Completion", 50, RisingGoldTextCategory.Completion)],
                [],
                [engine.LostWordsManager.GetBook("lb_farm")],
                1
            )
        );

    /// <summary>
    /// Gives no win summary and two different locations, which sets the star-chest exhibit apart
    /// from game-victory.
    /// </summary>
    private static object Chest(Engine engine) =>
        new GameVictoryRewardChestSequenceTransitionContext(LocationId.Brazil_Ipanema, LocationId.Italy_Dolomites);

    /// <summary>
    /// Describes one exhibit, named with the prefix "prototype-", so "game" becomes
    /// "prototype-game". The work runs in a fixed order: tutorial progress and features, engine
    /// start, before, the steps, then, and a last wait for moving cards. A null tutorial switches
    /// the tutorial off. An empty array leaves it on with nothing seen, as for tutorial-welcome,
    /// and an array of names leaves it on with those steps already seen, as for tutorial-owl.
    /// </summary>
    private static Exhibit State(
        string name,
        IEnumerable<(TransitionCode Code, Func<Engine, object?>? Context)> steps,
        Action<Engine>? then = null,
        string[]? tutorial = null,
        Action<Engine>? before = null
    ) =>
        Exhibit.Of(
            $"prototype-{name}",
            () => new PrototypeRoot().Node,
            async root =>
            {
                // The node comes from the PrototypeRoot made just above, so the lookup finds it.
                var prototype = root.Get<PrototypeRoot>()!;
                prototype.HideSplash();
                // The tutorial stays out of the way, but for the exhibits that show it after the steps named seen.
                var progress = LxApp.Instance.PlayerData.Tutorial;
                // Progress lives in player data, so steps seen in an earlier exhibit are cleared
                // before the ones named for this exhibit are added.
                progress.ClearAllTutorialProgress();
                foreach (var seen in tutorial ?? [])
                    progress.AddTutorialStepSeen(seen);
                // The test is for null and not for emptiness: [] gives false here, which keeps the
                // tutorial running from its start.
                progress.SetCheatTutorialDisabled(tutorial is null);
                // Unless the welcome is still to come, switch on what it brings: the stars and two of the buttons.
                if (tutorial is null || tutorial.Contains("Proto_Welcome"))
                    foreach (
                        var feature in new[]
                        {
                            GameFeature.PostWinPopup,
                            GameFeature.ClearButton,
                            GameFeature.FreeHintButton,
                        }
                    )
                        LxApp.Instance.PlayerData.Metagame.EnableFeature(feature);
                // Started only after the tutorial progress and features are set, so the engine
                // finds them in place from the beginning.
                var engine = await BootStrap.StartEngine(prototype);
                // Needs the engine, because some of these actions unlock books through it, but has
                // to come before the first transition for the screens to open on the prepared
                // data.
                before?.Invoke(engine);
                foreach (var (code, context) in steps)
                {
                    // The context is built now and not when the list is made, so it can use what
                    // earlier steps created. The game-remove exhibit depends on this: its context
                    // reads the GameBoard that the Game step brings.
                    engine.UIManager.Transition(code, context?.Invoke(engine));
                    // Every step gets half a second, and then up to 30 waits of 0.05 seconds, 1.5
                    // seconds in all, while a board is still dealing. The limit keeps a deal that
                    // never completes from hanging the exhibit. With no board the loop ends at
                    // once.
                    await new Seconds(0.5f);
                    // A level's cards are dealt one after another; a tutorial step holds them back for good.
                    for (var wait = 0; wait < 30 && engine.LevelManager.GameBoard is { DealingComplete: false }; wait++)
                        await new Seconds(0.05f);
                }
                // Runs after the last step has had its wait, so the level is normally dealt before
                // any card is played. The loop below then gives moving cards up to 60 waits of
                // 0.05 seconds, or 3 seconds, and goes on even if some are still moving.
                then?.Invoke(engine);
                // Cards sent off by the exhibit's own moves come to rest first.
                for (var wait = 0; wait < 60 && CardsMoving(engine); wait++)
                    await new Seconds(0.05f);
            }
        );
}
