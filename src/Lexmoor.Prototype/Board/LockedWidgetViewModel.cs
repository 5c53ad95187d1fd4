namespace LexmoorPrototype;

/// <summary>
/// A power-up button for a power the game does not offer: it stays a padlock with a price no one can pay, and using
/// it is a mistake of the caller. It takes what the paid powers take, so that it can stand in for any of them.
/// </summary>
public sealed class LockedWidgetViewModel : PowerUpWidgetViewModel
{
    public LockedWidgetViewModel(
        IUIManager uiManager,
        GameSim gameSim,
        LxPlayerDataController playerProgression,
        LxConsumableItemSaveController coinController,
        LxConsumableItemSaveController freePowerupTokensController
    )
        : base(gameSim, freePowerupTokensController) { }

    public override bool Unlocked => false;

    public override int Cost => 99999999;

    public override void OnPowerUpButtonTapped() => throw new NotImplementedException();

    public void OnConfirmUse(bool confirmed) => throw new NotImplementedException();
}
