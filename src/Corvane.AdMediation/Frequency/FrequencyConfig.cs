using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>One frequency rule: a gate, caps and a least interval over the ads that it counts.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class FrequencyConfig
{
    public FrequencyConfig() { }

    public FrequencyConfig(FrequencyConfig other)
    {
        ArgumentNullException.ThrowIfNull(other);
        negateResult = other.negateResult;
        gameCanOverride = other.gameCanOverride;
        gated = other.gated;
        additionalContext = other.additionalContext;
        perSessionCap = other.perSessionCap;
        dailyCap = other.dailyCap;
        intervalType = other.intervalType;
        intervalMinutes = other.intervalMinutes;
        placements = other.placements is null ? null : new Placements(other.placements);
    }

    public bool negateResult { get; set; }

    /// <summary>Whether the game's wish decides once this rule is reached.</summary>
    public bool gameCanOverride { get; set; } = true;
    public bool gated { get; set; }
    public string? additionalContext { get; set; }
    public int? perSessionCap { get; set; }

    /// <summary>The most ads in one UTC day.</summary>
    public int? dailyCap { get; set; }

    [JsonConverter(typeof(StringEnumConverter))]
    public FrequencyIntervalType intervalType { get; set; }
    public float intervalMinutes { get; set; }
    public Placements? placements { get; set; }

    public override string ToString() =>
        $"FrequencyConfig(AdditionalContext: {additionalContext}, Gated: {gated}, NegateResult: {negateResult}, "
        + $"SessionCap: {perSessionCap}, DailyCap: {dailyCap}, IntervalType: {intervalType}, "
        + $"IntervalMinutes: {intervalMinutes}, GameCanOverride: {gameCanOverride})";

    /// <summary>Which watched ads count for the rule, by placement or by ad reference; "*" matches all.</summary>
    [JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class Placements
    {
        public Placements() { }

        public Placements(Placements other)
        {
            ArgumentNullException.ThrowIfNull(other);
            inter = other.inter?.ToList();
            banner = other.banner?.ToList();
            reward = other.reward?.ToList();
            adref = other.adref?.ToList();
        }

        public List<string>? inter { get; set; }
        public List<string>? banner { get; set; }
        public List<string>? reward { get; set; }
        public List<string>? adref { get; set; }
    }
}
