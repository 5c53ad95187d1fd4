namespace LexmoorPrototype;

/// <summary>The wild card: one waits in the wild pile at a time, and it becomes any letter.</summary>
public sealed class WildcardPowerupWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    public override int Cost => PowerUps.Price(PowerUpKind.Wild);
    protected override string SpendName => "wildcard";
    protected override GameFeature Feature => GameFeature.WildPowerUp;

    // The widget's button has clicked already; the power clicks again as it answers.
    public override void OnPowerUpButtonTapped()
    {
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        if (_gameSim.GameOver)
            return;
        if (_gameSim.CurrentNumWildCardsInPile >= 1)
        {
            _uiManager.Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Wildcard", "You already have a Wild Card in play.", "Ok")
            );
            return;
        }
        ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.WildCardPowerUpConfirm,
            new SimpleConfirmUseTransitionContext(PowerUpKind.Wild, UseConfirmed)
        );

    protected override void Grant() => _gameSim.GrantWildCardPower();
}
