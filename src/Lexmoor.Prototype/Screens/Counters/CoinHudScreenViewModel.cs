namespace LexmoorPrototype;

/// <summary>The coin counter's view model: the coins shown leave out those still pending display.</summary>
public sealed class CoinHudScreenViewModel : LXVViewModel, ICoinHudScreenViewModel
{
    public int DisplayedCoins => Persist.Inventory.Coins.VisualAmount;

    /// <summary>Raised when the coins shown may have changed.</summary>
    public event Action? DisplayedCoinsChanged
    {
        add => Persist.Inventory.Coins.OnVisualChange += value;
        remove => Persist.Inventory.Coins.OnVisualChange -= value;
    }

    protected override void OnBind() { }

    public void OnCoinDisplayClicked() => UIUtilities.ShowCoinsPopup(UIManager, DisplayedCoins);
}
