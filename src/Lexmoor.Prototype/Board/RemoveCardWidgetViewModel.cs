namespace LexmoorPrototype;

/// <summary>
/// The card removal: its screen shows the face-up cards, and the one tapped goes. The card has gone by the time the use
/// is paid for, and a closed screen takes nothing.
/// </summary>
public sealed class RemoveCardWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController,
    GameBoard gameBoard
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    private readonly GameBoard _gameBoard = gameBoard;

    public override int Cost => PowerUps.Price(PowerUpKind.Remove);
    protected override string SpendName => "removecard";
    protected override GameFeature Feature => GameFeature.RemoveCardPowerUp;

    public override void OnPowerUpButtonTapped()
    {
        // A level that has ended has nothing left to remove: a use paid for then would buy nothing, and its screen,
        // open as the level's end came, would keep the win's rewards or the loss screen from showing.
        if (!_gameSim.GameOver)
            ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.RemoveCardPowerUpConfirm,
            new RemoveCardUseTransitionContext(Cost, FreeTokensAmount, OnConfirmUse, _gameBoard)
        );

    // The chosen card has already left the board.
    protected override void Grant() => _gameBoard.RefreshHud();
}
