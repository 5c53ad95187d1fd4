using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>What is saved of one currency.</summary>
public sealed class LxUserConsumableItemData : ISaveModel
{
    /// <summary>All that was ever added.</summary>
    public int Total { get; set; }

    public int Current { get; set; }

    /// <summary>When the next refilled unit is due, in epoch seconds of the local clock.</summary>
    public long TimeTillNextFill { get; set; }

    [JsonProperty("_currencyId", Required = Required.Always)]
    public required CurrencyId Id { get; init; }
}
