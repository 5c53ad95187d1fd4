using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The saved amounts of all currencies.</summary>
public sealed class LxInventoryData : ISaveModel
{
    [JsonProperty]
    private readonly List<LxUserConsumableItemData> _currencySaves = [];

    /// <summary>The currency's entry, seeded with its starting amount when the save has none.</summary>
    public LxUserConsumableItemData Currency(CurrencyId id) =>
        _currencySaves.Find(entry => entry.Id == id) ?? AddCurrencySave(id);

    private LxUserConsumableItemData AddCurrencySave(CurrencyId id)
    {
        var entry = new LxUserConsumableItemData
        {
            Id = id,
            Total = id.StartingAmount,
            Current = id.StartingAmount,
            TimeTillNextFill = Utilities.EpochInSecondsLocal(),
        };
        _currencySaves.Add(entry);
        if (id.StartingAmount > 0)
            LxResourceAnalytics.Seeded(id);
        return entry;
    }
}
