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

    /// <summary>Gives each entry of the table its view model.</summary>
    public static void Register(ScreenHandles handles, Dictionary<ScreenId, UIScreenConfig> table)
    {
        UIScreenConfig Entry(ScreenId id) => table[id];

        handles.AddConcrete<SceneBackground, SceneBackgroundViewModel>(Entry(ScreenId.SceneBackground));
        handles.AddNull<DarkenScreen>(Entry(ScreenId.Darken));
        handles.AddNull<DarkenScreen>(Entry(ScreenId.VictoryDarkenScreen));
        handles.AddConcrete<CoinHudScreen, CoinHudScreenViewModel>(Entry(ScreenId.CoinHud));
        handles.AddConcrete<OldLivesHudScreen, LivesHudScreenViewModel>(Entry(ScreenId.LivesHud));
        handles.AddConcrete<MainMenuScreen, MainMenuScreenViewModel>(Entry(ScreenId.MainMenu));
        handles.AddConcrete<GameboardMenuScreen, GameboardMenuScreenViewModel>(Entry(ScreenId.GameMenu));
        handles.AddConcrete<DictionaryScreen, DictionaryScreenViewModel>(Entry(ScreenId.DictionaryScreen));
        handles.AddConcrete<GameExplanationScreen, GameExplanationViewModel>(Entry(ScreenId.GameExplanation));
        handles.AddConcrete<PrizeWheelScreen, PrizeWheelScreenViewModel>(Entry(ScreenId.PrizeWheelScreen));
        Typed<GameScreen, GameScreenViewModel, GameScreenTransitionContext, UIStateContextConfig>(
            handles,
            table,
            ScreenId.Game
        );
        Typed<BasicInfoScreen, BasicInfoScreenViewModel, BasicInfoScreenTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.BasicInfoPopup
        );
        Typed<HeartsRefillPopup, HeartsRefillPopupViewModel, HeartsRefillPopupTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.HeartsRefillPopup
        );
        Typed<PreGameScreen, PreGameScreenViewModel, PreGameScreenTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.PreGameScreen
        );
        Typed<
            GameQuitConfirmScreen,
            GameQuitConfirmScreenViewModel,
            GameQuitConfirmScreenTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.GameQuitConfirm);
        Typed<GameLossScreen, GameLossScreenViewModel, ILossScreenTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.GameLoss
        );
        Typed<
            GameVictoryRewardChestSequence,
            GameVictoryRewardChestSequenceViewModel,
            GameVictoryRewardChestSequenceTransitionContext,
            UIStateContextConfig
        >(handles, table, ScreenId.GameVictoryRewardChestSequence);
        Typed<ClaimRewardScreen, ClaimRewardScreenViewModel, ClaimRewardScreenTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.ClaimRewardDialog
        );
        Typed<
            NewBookUnlocksScreen,
            NewBookUnlocksScreenViewModel,
            NewBookUnlocksScreenTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.NewBookUnlocks);
        Typed<
            NewWordsFoundScreen,
            NewWordsFoundScreenViewModel,
            NewWordsFoundScreenTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.NewWordsFound);
        Typed<LibraryBookScreen, LibraryBookScreenViewModel, OpenBookTransitionContext, IScreenStateContext>(
            handles,
            table,
            ScreenId.LibraryBook
        );
        Typed<
            RemoveCardUseConfirmScreen,
            RemoveCardUseConfirmScreenViewModel,
            RemoveCardUseTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.RemoveCardPowerUpUseConfirmScreen);
        Typed<
            PowerUpUseConfirmScreen,
            WildCardUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.WildCardPowerUpUseConfirmScreen);
        Typed<
            PowerUpUseConfirmScreen,
            ShufflePowerupUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext,
            IScreenStateContext
        >(handles, table, ScreenId.ShuffleCardsPowerUpUseConfirmScreen);
        handles.AddCustom<
            PlaytestCompleteScreen,
            PlayTestCompleteScreenViewModel,
            IPlaytestCompleteScreenViewModel,
            ITransitionContext,
            IScreenStateContext
        >(Entry(ScreenId.PlaytestCompletePopup), () => new PlayTestCompleteScreenViewModel());
    }

    private static UIScreenConfig Entry(ScreenId id, Func<Component> screen) => new(id.Value, () => screen().Node);

    private static void Typed<TView, TViewModel, TTransitionContext, TStateContext>(
        ScreenHandles handles,
        Dictionary<ScreenId, UIScreenConfig> table,
        ScreenId id
    )
        where TView : Component, IFixtureView<TViewModel>, IUIScreen
        where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, new()
        where TTransitionContext : class, ITransitionContext
        where TStateContext : class, IScreenStateContext =>
        handles.Add<TView, TViewModel, TViewModel, TTransitionContext, TStateContext>(table[id]);
}
