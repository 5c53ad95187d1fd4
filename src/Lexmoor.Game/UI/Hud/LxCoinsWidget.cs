namespace LexmoorSolitaire;

/// <summary>Shows the player's coins, less those that are still flying towards it.</summary>
public sealed class LxCoinsWidget : HudCounter
{
    private LxConsumableItemSaveController? _watchedCoins;
    private int _cachedCoinsAmount;

    public LxCoinsWidget()
        : base(Art.Coin) => RollUp = Motion.RollUp(Amount);

    public LxTextRollUpEase RollUp { get; }

    public string CoinAmountTxt
    {
        get => Amount.Text;
        set => Amount.Text = value;
    }

    public void UpdateFromPlayerData(bool animate = false)
    {
        var shown = _cachedCoinsAmount;
        _cachedCoinsAmount = Inventory?.Coins.VisualAmount ?? 0;
        RollUp.SetValues(shown, _cachedCoinsAmount);
        if (animate)
            RollUp.StartAnimation();
        else
            RollUp.EndAnimation();
    }

    // A change shows at once. Coins granted to fly here are pending and so change nothing shown until they land, when the
    // owner rolls the counter up to them.
    protected override void OnEnable()
    {
        _watchedCoins = Inventory?.Coins;
        _watchedCoins?.OnChange += OnCoinsChanged;
    }

    protected override void OnDisable()
    {
        _watchedCoins?.OnChange -= OnCoinsChanged;
        _watchedCoins = null;
    }

    private void OnCoinsChanged(int amount, int change) => UpdateFromPlayerData(animate: false);
}
