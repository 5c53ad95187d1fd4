namespace LexmoorPrototype;

/// <summary>
/// The base of the three paid powers: a tap opens the power's confirm screen when a free use or the coins can pay,
/// and otherwise the coins popup, whose one-time gift leads on to the confirm screen. A confirmed use takes a free use
/// before coins.
/// </summary>
public abstract class PaidPowerUpWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController
) : PowerUpWidgetViewModel(gameSim, freePowerupTokensController)
{
    protected readonly IUIManager _uiManager = uiManager;
    protected readonly LxPlayerDataController _playerProgression = playerProgression;
    protected readonly LxConsumableItemSaveController _coinController = coinController;

    /// <summary>How the spends of this power are named: "wildcard", "shufflecard" or "removecard".</summary>
    protected abstract string SpendName { get; }

    /// <summary>Which feature switch unlocks the power.</summary>
    protected abstract GameFeature Feature { get; }

    public override bool Unlocked => _playerProgression.Metagame.FeatureEnabled(Feature);

    protected bool CanPay => _coinController.CanAfford(Cost) || _freePowerupTokensController.Current >= 1;

    /// <summary>Opens the confirm screen now when the power can be paid for, or after the coins popup's gift.</summary>
    protected void ConfirmWhenAffordable(Action openConfirm)
    {
        if (CanPay)
            openConfirm();
        else
            UIUtilities.TryShowInsufficientCoinsPopup(_uiManager, _playerProgression, Cost, openConfirm);
    }

    /// <summary>The confirm screen's answer: it closes, and a use is paid for, free use first, then granted.</summary>
    public void OnConfirmUse(bool confirmed)
    {
        _uiManager.Transition(TransitionCode.Back, null);
        if (confirmed)
            UseConfirmed();
    }

    /// <summary>A use confirmed on a screen that has closed itself.</summary>
    protected void UseConfirmed()
    {
        Pay();
        Grant();
    }

    private void Pay()
    {
        if (_freePowerupTokensController.Current < 1)
            _coinController.Spend(Cost, 0, $"purchase.powerup_{SpendName}");
        else
            _freePowerupTokensController.Spend(1, 0, $"freetoken.powerup_{SpendName}");
    }

    protected abstract void Grant();
}
