namespace LexmoorSolitaire;

/// <summary>Shows the player's coins, less those that are still flying towards it.</summary>
public sealed class LxCoinsWidget : HudCounter
{
    private LxConsumableItemSaveController? _watchedCoins;
    private int _cachedCoinsAmount;

    public LxCoinsWidget()
        : base(Art.Coin) => RollUp = Motion.RollUp(Amount);

    public LxTextRollUpEase RollUp { get; }

    /// <summary>Whether the counter snaps to every change of the coins; one whose owner rolls it up as rewards land
    /// does not, or it would have jumped there before the roll-up began.</summary>
    public bool FollowsChanges { get; set; } = true;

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

    protected override void OnEnable()
    {
        if (!FollowsChanges)
            return;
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
