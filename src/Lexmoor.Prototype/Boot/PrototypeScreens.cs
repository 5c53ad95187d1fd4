using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Which screen class and view model serve each screen id of the graph.</summary>
public static class PrototypeScreens
{
    public static void Register(ScreenHandles handles)
    {
        handles.AddConcrete<SceneBackground, SceneBackgroundViewModel>(
            Entry(ScreenId.SceneBackground, () => new SceneBackground())
        );
        handles.AddNull<DarkenScreen>(Entry(ScreenId.Darken, () => new DarkenScreen()));
        handles.AddNull<DarkenScreen>(Entry(ScreenId.VictoryDarkenScreen, () => new DarkenScreen()));
        handles.AddConcrete<CoinHudScreen, CoinHudScreenViewModel>(Entry(ScreenId.CoinHud, () => new CoinHudScreen()));
        handles.AddConcrete<OldLivesHudScreen, LivesHudScreenViewModel>(
            Entry(ScreenId.LivesHud, () => new OldLivesHudScreen())
        );
        handles.AddConcrete<MainMenuScreen, MainMenuScreenViewModel>(
            Entry(ScreenId.MainMenu, () => new MainMenuScreen())
        );
        handles.AddConcrete<GameboardMenuScreen, GameboardMenuScreenViewModel>(
            Entry(ScreenId.GameMenu, () => new GameboardMenuScreen())
        );
        handles.AddConcrete<DictionaryScreen, DictionaryScreenViewModel>(
            Entry(ScreenId.DictionaryScreen, () => new DictionaryScreen())
        );
        handles.AddConcrete<GameExplanationScreen, GameExplanationViewModel>(
            Entry(ScreenId.GameExplanation, () => new GameExplanationScreen())
        );
        handles.AddConcrete<PrizeWheelScreen, PrizeWheelScreenViewModel>(
            Entry(ScreenId.PrizeWheelScreen, () => new PrizeWheelScreen())
        );
        Typed<GameScreen, GameScreenViewModel, GameScreenTransitionContext, UIStateContextConfig>(
            handles,
            ScreenId.Game,
            () => new GameScreen()
        );
        Typed<BasicInfoScreen, BasicInfoScreenViewModel, BasicInfoScreenTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.BasicInfoPopup,
            () => new BasicInfoScreen()
        );
        Typed<HeartsRefillPopup, HeartsRefillPopupViewModel, HeartsRefillPopupTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.HeartsRefillPopup,
            () => new HeartsRefillPopup()
        );
        Typed<PreGameScreen, PreGameScreenViewModel, PreGameScreenTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.PreGameScreen,
            () => new PreGameScreen()
        );
        Typed<
            GameQuitConfirmScreen,
            GameQuitConfirmScreenViewModel,
            GameQuitConfirmScreenTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.GameQuitConfirm, () => new GameQuitConfirmScreen());
        Typed<GameLossScreen, GameLossScreenViewModel, ILossScreenTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.GameLoss,
            () => new GameLossScreen()
        );
        Typed<
            GameVictoryRewardChestSequence,
            GameVictoryRewardChestSequenceViewModel,
            GameVictoryRewardChestSequenceTransitionContext,
            UIStateContextConfig
        >(handles, ScreenId.GameVictoryRewardChestSequence, () => new GameVictoryRewardChestSequence());
        Typed<ClaimRewardScreen, ClaimRewardScreenViewModel, ClaimRewardScreenTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.ClaimRewardDialog,
            () => new ClaimRewardScreen()
        );
        Typed<
            NewBookUnlocksScreen,
            NewBookUnlocksScreenViewModel,
            NewBookUnlocksScreenTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.NewBookUnlocks, () => new NewBookUnlocksScreen());
        Typed<
            NewWordsFoundScreen,
            NewWordsFoundScreenViewModel,
            NewWordsFoundScreenTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.NewWordsFound, () => new NewWordsFoundScreen());
        Typed<LibraryBookScreen, LibraryBookScreenViewModel, OpenBookTransitionContext, IScreenStateContext>(
            handles,
            ScreenId.LibraryBook,
            () => new LibraryBookScreen()
        );
        Typed<
            RemoveCardUseConfirmScreen,
            RemoveCardUseConfirmScreenViewModel,
            RemoveCardUseTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.RemoveCardPowerUpUseConfirmScreen, () => new RemoveCardUseConfirmScreen());
        Typed<
            PowerUpUseConfirmScreen,
            WildCardUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.WildCardPowerUpUseConfirmScreen, () => new PowerUpUseConfirmScreen());
        Typed<
            PowerUpUseConfirmScreen,
            ShufflePowerupUseConfirmScreenViewModel,
            SimpleConfirmUseTransitionContext,
            IScreenStateContext
        >(handles, ScreenId.ShuffleCardsPowerUpUseConfirmScreen, () => new PowerUpUseConfirmScreen());
        handles.AddCustom<
            PlaytestCompleteScreen,
            PlayTestCompleteScreenViewModel,
            IPlaytestCompleteScreenViewModel,
            ITransitionContext,
            IScreenStateContext
        >(
            Entry(ScreenId.PlaytestCompletePopup, () => new PlaytestCompleteScreen()),
            () => new PlayTestCompleteScreenViewModel()
        );
    }

    private static UIScreenConfig Entry(ScreenId id, Func<Component> screen) => new(id.Value, () => screen().Node);

    private static void Typed<TView, TViewModel, TTransitionContext, TStateContext>(
        ScreenHandles handles,
        ScreenId id,
        Func<TView> screen
    )
        where TView : Component, IFixtureView<TViewModel>, IUIScreen
        where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, new()
        where TTransitionContext : class, ITransitionContext
        where TStateContext : class, IScreenStateContext =>
        handles.Add<TView, TViewModel, TViewModel, TTransitionContext, TStateContext>(Entry(id, screen));
}
