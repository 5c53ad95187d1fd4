namespace LexmoorPrototype;

/// <summary>The shuffle: the board's free cards trade letters.</summary>
public sealed class ShufflePowerupWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController,
    GameBoard gameBoard
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    private readonly GameBoard _gameBoard = gameBoard;

    public override int Cost => PowerUps.Price(PowerUpKind.Shuffle);
    protected override string SpendName => "shufflecard";
    protected override GameFeature Feature => GameFeature.ShufflePowerUp;

    // As for the wild card, coins or a free shuffle open the confirm screen; short of both, the coins popup comes
    // first. The widget's button has clicked already; the power clicks again as it answers.
    public override void OnPowerUpButtonTapped()
    {
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        if (_gameSim.GameOver)
            return;
        ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.ShuffleCardsPowerUpConfirm,
            new SimpleConfirmUseTransitionContext(PowerUpKind.Shuffle, UseConfirmed)
        );

    protected override void Grant() => _gameBoard.GrantShuffleCardsPower();
}
