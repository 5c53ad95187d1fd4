/*
 * Describes the prototype's screens in two halves joined by screen id. Blueprint says how to build
 * the node of each screen, and Register tells the screen manager's handles which view class, view
 * model and transition context belong to it. Both halves list the same ids with the same view
 * classes, so a screen that is added, removed or given another class must be changed in both.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Which screen class and view model serve each screen id of the graph.</summary>
public static class PrototypeScreens
{
    /// <summary>The screen entries: the screen that each id builds.</summary>
    public static ScreenBlueprintConfig Blueprint() =>
        new([
            Entry(ScreenId.SceneBackground, () => new SceneBackground()),
            Entry(ScreenId.Darken, () => new DarkenScreen()),
            Entry(ScreenId.VictoryDarkenScreen, () => new DarkenScreen()),
            Entry(ScreenId.CoinHud, () => new CoinHudScreen()),
            Entry(ScreenId.LivesHud, () => new OldLivesHudScreen()),
            Entry(ScreenId.MainMenu, () => new MainMenuScreen()),
            Entry(ScreenId.GameMenu, () => new GameboardMenuScreen()),
            Entry(ScreenId.DictionaryScreen, () => new DictionaryScreen()),
            Entry(ScreenId.GameExplanation, () => new GameExplanationScreen()),
            Entry(ScreenId.PrizeWheelScreen, () => new PrizeWheelScreen()),
            Entry(ScreenId.PlaytestCompletePopup, () => new PlaytestCompleteScreen()),
            Entry(ScreenId.GameQuitConfirm, () => new GameQuitConfirmScreen()),
            Entry(ScreenId.GameVictoryRewardChestSequence, () => new GameVictoryRewardChestSequence()),
            Entry(ScreenId.NewBookUnlocks, () => new NewBookUnlocksScreen()),
            Entry(ScreenId.NewWordsFound, () => new NewWordsFoundScreen()),
            Entry(ScreenId.RemoveCardPowerUpUseConfirmScreen, () => new RemoveCardUseConfirmScreen()),
            Entry(ScreenId.WildCardPowerUpUseConfirmScreen, () => new PowerUpUseConfirmScreen()),
            Entry(ScreenId.ShuffleCardsPowerUpUseConfirmScreen, () => new PowerUpUseConfirmScreen()),
            Entry(ScreenId.Game, () => new GameScreen()),
            Entry(ScreenId.BasicInfoPopup, () => new BasicInfoScreen()),
            Entry(ScreenId.HeartsRefillPopup, () => new HeartsRefillPopup()),
            Entry(ScreenId.PreGameScreen, () => new PreGameScreen()),
            Entry(ScreenId.GameLoss, () => new GameLossScreen()),
            Entry(ScreenId.ClaimRewardDialog, () => new ClaimRewardScreen()),
            Entry(ScreenId.LibraryBook, () => new LibraryBookScreen()),
        ]);

    /// <summary>Gives each screen of the graph its view and the factory of its view model.</summary>
    public static void Register(TrellisUIManagerFactory.ScreenHandles handles)
    {
        // The type arguments are the view, then its view model, and a third, where present, is the
        // context that a transition to the screen brings along.
        handles.AddConcrete<SceneBackground, SceneBackgroundViewModel>(ScreenId.SceneBackground);
        // Only the view model's interface is named here, with no class to implement it. The two
        // darken ids share one view class but have their own entries, so each builds its own
        // instance.
        handles.AddNull<DarkenScreen, IDarkenScreenViewModel>(ScreenId.Darken);
        handles.AddNull<DarkenScreen, IDarkenScreenViewModel>(ScreenId.VictoryDarkenScreen);
        // The second type is the view model's class and the third the interface it is served
        // under.
        handles.Add<CoinHudScreen, CoinHudScreenViewModel, ICoinHudScreenViewModel>(ScreenId.CoinHud);
        handles.AddConcrete<OldLivesHudScreen, LivesHudScreenViewModel>(ScreenId.LivesHud);
        handles.AddConcrete<MainMenuScreen, MainMenuScreenViewModel>(ScreenId.MainMenu);
        handles.AddConcrete<GameboardMenuScreen, GameboardMenuScreenViewModel>(ScreenId.GameMenu);
        // This view model takes the dictionary lookup as a constructor argument, so it is given
        // its own factory. The engine is asked for inside the lambda, when the factory runs, and
        // not while the screens are being registered.
        handles.AddCustom<
            DictionaryScreen,
            DictionaryScreenViewModel,
            DictionaryScreenViewModel,
            DictionaryScreenTransitionContext
        >(
            ScreenId.DictionaryScreen,
            () => new DictionaryScreenViewModel(TrellisUIManagerFactory.EngineProvider().DictionaryLookup)
        );
        handles.AddConcrete<GameExplanationScreen, GameExplanationViewModel>(ScreenId.GameExplanation);
        handles.AddConcrete<PrizeWheelScreen, PrizeWheelScreenViewModel>(ScreenId.PrizeWheelScreen);
        // The view model is served under its own class, hence the repeated type. The context
        // carries the number of the level to play, as when the tutorial sends the player on to the
        // next level.
        handles.Add<GameScreen, GameScreenViewModel, GameScreenViewModel, GameScreenTransitionContext>(ScreenId.Game);
        handles.AddConcrete<BasicInfoScreen, BasicInfoScreenViewModel, BasicInfoScreenTransitionContext>(
            ScreenId.BasicInfoPopup
        );
        handles.AddConcrete<HeartsRefillPopup, HeartsRefillPopupViewModel, HeartsRefillPopupTransitionContext>(
            ScreenId.HeartsRefillPopup
        );
        handles.AddConcrete<PreGameScreen, PreGameScreenViewModel, PreGameScreenTransitionContext>(
            ScreenId.PreGameScreen
        );
        handles.AddConcrete<
            GameQuitConfirmScreen,
            GameQuitConfirmScreenViewModel,
            GameQuitConfirmScreenTransitionContext
        >(ScreenId.GameQuitConfirm);
        // The context is an interface here, so a transition to the loss screen may bring any class
        // that implements it.
        handles.Add<GameLossScreen, GameLossScreenViewModel, GameLossScreenViewModel, ILossScreenTransitionContext>(
            ScreenId.GameLoss
        );
        handles.AddConcrete<
            GameVictoryRewardChestSequence,
            GameVictoryRewardChestSequenceViewModel,
            GameVictoryRewardChestSequenceTransitionContext
        >(ScreenId.GameVictoryRewardChestSequence);
        handles.AddConcrete<ClaimRewardScreen, ClaimRewardScreenViewModel, ClaimRewardScreenTransitionContext>(
            ScreenId.ClaimRewardDialog
        );
        handles.AddConcrete<NewBookUnlocksScreen, NewBookUnlocksScreenViewModel, NewBookUnlocksScreenTransitionContext>(
            ScreenId.NewBookUnlocks
        );
        handles.AddConcrete<NewWordsFoundScreen, NewWordsFoundScreenViewModel, NewWordsFoundScreenTransitionContext>(
            ScreenId.NewWordsFound
        );
        handles.AddConcrete<LibraryBookScreen, LibraryBookScreenViewModel, OpenBookTransitionContext>(
            ScreenId.LibraryBook
        );
        handles.AddConcrete<
            RemoveCardUseConfirmScreen,
            RemoveCardUseConfirmScreenViewModel,
            RemoveCardUseTransitionContext
        >(ScreenId.RemoveCardPowerUpUseConfirmScreen);
        // The wild card and shuffle confirmations share one view, one view model interface and one
        // context type. Only the id and the view model class tell them apart, so a change to the
        // shared view shows in both; removing a card has a view of its own.
        handles.Add<
            PowerUpUseConfirmScreen,
            WildCardUseConfirmScreenViewModel,
            IPowerUpUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext
        >(ScreenId.WildCardPowerUpUseConfirmScreen);
        handles.Add<
            PowerUpUseConfirmScreen,
            ShufflePowerupUseConfirmScreenViewModel,
            IPowerUpUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext
        >(ScreenId.ShuffleCardsPowerUpUseConfirmScreen);
        handles.Add<PlaytestCompleteScreen, PlayTestCompleteScreenViewModel, IPlaytestCompleteScreenViewModel>(
            ScreenId.PlaytestCompletePopup
        );
    }

    /// <summary>
    /// Nothing is built here: the screen is created when the entry's factory is called, anew each
    /// time, and only its node is handed on. The id is stored as its string value, which
    /// ScreenBlueprintConfig.ToTable later resolves back to a ScreenId.
    /// </summary>
    private static UIScreenConfig Entry(ScreenId id, Func<Component> screen) => new(id.Value, () => screen().Node);
}
