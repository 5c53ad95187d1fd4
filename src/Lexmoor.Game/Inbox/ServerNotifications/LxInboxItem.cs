using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The payload of a gift (101) or an inbox message (103): gifts, and perhaps a message to show.</summary>
public sealed class LxInboxItem
{
    public const string GiftAdjustCurrency = "ADJUST_CURRENCY";

    /// <summary>Names the two kinds; what happens depends only on the text of <see cref="ItemType"/>.</summary>
    public enum LxInboxItemType
    {
        GIFT,
        MESSAGE,
    }

    [JsonProperty("data")]
    public LxInboxItemData? Data { get; set; }

    /// <summary>"GIFT" for an item whose gifts are applied as soon as it is processed.</summary>
    [JsonProperty("itemType")]
    public string? ItemType { get; set; }

    [JsonProperty("availabilityDate")]
    public DateTime AvailabilityDate { get; set; }

    /// <summary>An item without one has expired.</summary>
    [JsonProperty("expirationDate")]
    public DateTime ExpirationDate { get; set; }

    [JsonProperty("read")]
    public bool HasBeenRead { get; set; }

    [JsonProperty("claimed")]
    public bool HasBeenClaimed { get; set; }

    /// <summary>The notification that the inbox read the item from; by it the server knows which message is meant.</summary>
    [JsonIgnore]
    public string? NotificationId { get; set; }

    /// <summary>A gift that needs nothing of the player.</summary>
    [JsonIgnore]
    public bool IsPassive => Data?.Message is null;

    [JsonIgnore]
    public bool HasCurrencyRewards => CurrencyRewards.Any();

    [JsonIgnore]
    public bool HasUnclaimedCurrencyRewards => HasCurrencyRewards && !HasBeenClaimed;

    [JsonIgnore]
    public IEnumerable<LxInboxItemGift> CurrencyRewards =>
        (Data?.Gifts ?? []).Where(gift => gift?.Name == GiftAdjustCurrency);

    public void MarkAsRead() => HasBeenRead = true;

    public void MarkAsClaimed() => HasBeenClaimed = true;

    /// <summary>The gifts and the optional message of an item.</summary>
    public sealed class LxInboxItemData
    {
        [JsonProperty("gifts")]
        public List<LxInboxItemGift>? Gifts { get; set; }

        [JsonProperty("message")]
        public LxInboxItemMessage? Message { get; set; }
    }

    /// <summary>One gift: its kind, and its parameters as the server wrote them.</summary>
    public sealed class LxInboxItemGift
    {
        [JsonProperty("name")]
        public string Name { get; set; } = "";

        /// <summary>The parameters under their exact names: "Amount" is not "amount".</summary>
        [JsonProperty("data")]
        public Dictionary<string, object?> Data { get; set; } = new(StringComparer.Ordinal);

        /// <summary>The parameter when it is a string; anything else counts as none.</summary>
        public string? GetText(string key) => Data.GetValueOrDefault(key) as string;
    }

    /// <summary>What an inbox message shows: a category, a title and a body laid out by its blueprint.</summary>
    public sealed class LxInboxItemMessage
    {
        public const string MessageTypeReward = "Reward";
        public const string MessageTypeTeams = "Teams";
        public const string MessageTypeCustomerSupport = "Customer Support";
        public const string MessageTypeCommunity = "Community";
        public const string MessageTypeUpdate = "Update";

        [JsonProperty("type")]
        public string? MessageType { get; set; }

        [JsonProperty("title")]
        public string? Title { get; set; }

        [JsonProperty("blueprint")]
        public string? MessageBlueprint { get; set; }

        [JsonProperty("data")]
        public JToken? Data { get; set; }

        /// <summary>The body read as <typeparamref name="T"/>; false for a body of another shape, whatever the reader
        /// throws for it, since a message from the server may hold anything.</summary>
        public bool TryGetData<T>(out T? data)
        {
            try
            {
                data = JsonConvert.DeserializeObject<T>(Data?.ToString(Formatting.None) ?? "", LxInboxJson.Settings);
                return data is not null;
            }
            catch (Exception)
            {
                data = default;
                return false;
            }
        }
    }
}
