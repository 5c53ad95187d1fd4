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

    // Free uses count as well as coins here, as for the wild card: otherwise a player short of coins could never
    // spend the shuffles they hold.
    public override void OnPowerUpButtonTapped()
    {
        if (!_gameSim.GameOver)
            ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.ShuffleCardsPowerUpConfirm,
            new SimpleConfirmUseTransitionContext(PowerUpKind.Shuffle, UseConfirmed)
        );

    protected override void Grant() => _gameBoard.GrantShuffleCardsPower();
}
