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

    // Only the coins open the confirm screen straight away: short of them, the coins popup comes first even while free
    // shuffles are held, and its one-time gift leads on to the confirm screen, where a free shuffle still pays first.
    protected override bool CanPay => _coinController.CanAfford(Cost);

    // The widget's button has clicked already; the power clicks again as it answers.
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
