/*
 * Builds one controller for each registered currency over its entry in the saved inventory, and
 * hands them out by name or by id. The constructor asks the data for each entry, which seeds those
 * that the save lacks, and then reports the balances. Hearts get the refilling controller, so
 * Update, which must be called repeatedly for them to grow back, drives theirs alone.
 */
namespace LexmoorSolitaire;

/// <summary>The controllers of all the player's currencies.</summary>
public sealed class LxInventorySaveController : LxSaveController<LxInventoryData>
{
    /// <summary>
    /// Also the Max of CurrencyId.Hearts, whose starting amount is 5: a lower value here makes that
    /// constructor throw.
    /// </summary>
    public const int MaxHearts = 5;
    /// <summary>
    /// Going from 0 hearts to 5 takes 5 periods, or 9000 seconds.
    /// </summary>
    public const int HeartsSecsPerFill = 1800;

    private readonly OrderedDictionary<CurrencyId, LxConsumableItemSaveController> _currencies = [];

    public LxInventorySaveController(LxPlayerDataController persist, LxInventoryData data)
        : base(persist, data)
    {
        foreach (var id in CurrencyId.All)
        {
            _currencies[id] =
                id == CurrencyId.Hearts
                    ? new LxRefillableConsumableItemSaveController(
                        persist,
                        data.Currency(id),
                        MaxHearts,
                        HeartsSecsPerFill
                    )
                    : new LxConsumableItemSaveController(persist, data.Currency(id));
        }
        // Comes after the loop so that the snapshot includes the amounts just seeded.
        TrackResourceSnapshot();
    }

    public LxConsumableItemSaveController Coins => _currencies[CurrencyId.Coins];
    /// <summary>
    /// The cast holds because the constructor creates this type for Hearts.
    /// </summary>
    public LxRefillableConsumableItemSaveController Hearts =>
        (LxRefillableConsumableItemSaveController)_currencies[CurrencyId.Hearts];
    public LxConsumableItemSaveController Stars => _currencies[CurrencyId.Stars];
    public LxConsumableItemSaveController FreeWildCardTokens => _currencies[CurrencyId.FreeWildCardTokens];
    public LxConsumableItemSaveController FreeRemoveCardTokens => _currencies[CurrencyId.FreeRemoveCardTokens];
    public LxConsumableItemSaveController FreeShufflePowerupTokens => _currencies[CurrencyId.FreeShufflePowerupTokens];
    public LxConsumableItemSaveController FreeShowBestWordTokens => _currencies[CurrencyId.FreeShowBestWordTokens];
    public LxConsumableItemSaveController FreeRandomizerTokens => _currencies[CurrencyId.FreeRandomizerTokens];
    public LxConsumableItemSaveController PiggyBankCoins => _currencies[CurrencyId.PiggyBankCoins];

    public LxConsumableItemSaveController GetCurrencyController(CurrencyId id) => _currencies[id];

    public void Update() => Hearts.Update();

    public void TrackResourceSnapshot() =>
        LxResourceAnalytics.Snapshot("Create InventorySaveController", _currencies.Values);
}
