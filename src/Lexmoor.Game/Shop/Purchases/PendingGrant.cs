namespace LexmoorSolitaire;

/// <summary>Measures what a grant holds back from the counters, so that exactly this is released afterwards.</summary>
/// <remarks>The bundle alone does not tell: a piggy bank or a collectable's backup pays other amounts than it lists.</remarks>
public sealed class PendingGrant
{
    private readonly LxInventorySaveController _inventory;
    private readonly Dictionary<CurrencyRewardType, int> _amounts;

    /// <param name="inventory">The counters that the grant fills.</param>
    /// <param name="grant">Grants the items, holding them back from the counters.</param>
    public PendingGrant(LxInventorySaveController inventory, Action grant)
    {
        _inventory = inventory;
        var before = Enum.GetValues<LxProductContent>()
            .Where(content => content.IsCurrency())
            .Select(content => content.ConvertToRewardType())
            .ToDictionary(type => type, type => Currency(type).VisuallyPending);
        grant();
        _amounts = before
            .Select(entry => (Type: entry.Key, Amount: Currency(entry.Key).VisuallyPending - entry.Value))
            .Where(entry => entry.Amount > 0)
            .ToDictionary();
    }

    /// <summary>Flies what is pending of one kind, if anything, and releases it on arrival.</summary>
    public Task FlyAsync(
        CurrencyRewardType type,
        DooberController doobers,
        ILxDooberTarget target,
        LxCoinsWidget coins
    ) =>
        _amounts.Remove(type, out var amount)
            ? ILxStateRewardDoobers.AnimateDoobers(type, amount, doobers, target, _inventory, coins)
            : Task.CompletedTask;

    /// <summary>Flies coins for the amount a product shows, none below 1, and on their arrival releases all the coins
    /// held back: a collectable's backup coins land with the rest, unflown.</summary>
    public async Task FlyCoinsAsync(int shown, DooberController doobers, ILxDooberTarget target, LxCoinsWidget coins)
    {
        if (shown < 1)
            return;
        var held = Take(CurrencyRewardType.Coins);
        var icons = ILxStateRewardDoobers.CoinIcons(shown);
        await ILxStateRewardDoobers.AnimateDoobers(doobers, target, icons, LxSoundId.DooberCoin);
        Currency(CurrencyRewardType.Coins).RedeemPending(held);
        coins.UpdateFromPlayerData(animate: true);
    }

    /// <summary>Hands the pending amount of one kind to a caller who will release it.</summary>
    public int Take(CurrencyRewardType type) => _amounts.Remove(type, out var amount) ? amount : 0;

    /// <summary>Releases at once whatever has not been flown or taken.</summary>
    public void RedeemRest()
    {
        foreach (var (type, amount) in _amounts)
            Currency(type).RedeemPending(amount);
        _amounts.Clear();
    }

    private LxConsumableItemSaveController Currency(CurrencyRewardType type) =>
        _inventory.GetCurrencyController(type.ConvertToInventoryId());
}
