namespace LexmoorPrototype;

/// <summary>
/// What a power-up button of the board needs to know: whether the power is unlocked, its price in coins, how many free
/// uses the player holds, and what a tap does. A change of the free uses redraws the button.
/// </summary>
public abstract class PowerUpWidgetViewModel : IViewModel
{
    protected readonly GameSim _gameSim;
    protected readonly LxConsumableItemSaveController _freePowerupTokensController;
    private Action? _onFreeTokensUpdated;

    protected PowerUpWidgetViewModel(GameSim gameSim, LxConsumableItemSaveController freePowerupTokensController)
    {
        _gameSim = gameSim;
        _freePowerupTokensController = freePowerupTokensController;
        _freePowerupTokensController.OnVisualChange += OnFreeTokensChanged;
    }

    public virtual bool Unlocked => true;

    public abstract int Cost { get; }

    public abstract void OnPowerUpButtonTapped();

    public int FreeTokensAmount => _freePowerupTokensController.Current;

    public void OnFreeTokensUpdated(Action refresh) => _onFreeTokensUpdated = refresh;

    /// <summary>Stops following the free uses, once another view model has taken the button.</summary>
    public void Release()
    {
        _freePowerupTokensController.OnVisualChange -= OnFreeTokensChanged;
        _onFreeTokensUpdated = null;
    }

    private void OnFreeTokensChanged() => _onFreeTokensUpdated?.Invoke();
}
