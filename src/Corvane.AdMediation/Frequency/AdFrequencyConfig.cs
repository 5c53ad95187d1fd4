/*
 * Holds named frequency rules, the placements that refer to them by name, and the schedule for
 * refreshing the document. TryGetConfigsForPlacement joins the first two by turning a placement
 * into names and the names into rules. Its property names are also the JSON keys, so renaming one
 * changes the format that is read. The copy constructors duplicate the dictionaries and lists, so
 * changing these collections in a copy leaves the source as it was.
 */
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The remote document of frequency rules and the placements they govern.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class AdFrequencyConfig
{
    /// <summary>
    /// Json.NET creates the object through this constructor; without it, the copy constructor would
    /// be the only one left to use.
    /// </summary>
    public AdFrequencyConfig() { }

    public AdFrequencyConfig(AdFrequencyConfig other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // The with expression alone would share both lists with the source, so they are copied
        // separately.
        configRefresh = other.configRefresh is { } refresh
            ? refresh with
            {
                atUTCTimes = refresh.atUTCTimes?.ToList(),
                atLocalTimes = refresh.atLocalTimes?.ToList(),
            }
            : null;
        frequencies = other.frequencies?.ToDictionary(
            rule => rule.Key,
            rule => rule.Value is null ? null : new FrequencyConfig(rule.Value)
        );
        placements = other.placements is null ? null : new Placements(other.placements);
    }

    public ConfigRefresh? configRefresh { get; set; }
    public Dictionary<string, FrequencyConfig?>? frequencies { get; set; }
    public Placements? placements { get; set; }

    /// <summary>The rules for a placement, or null without any; a listed placement never falls back to the general rules.</summary>
    public List<FrequencyConfig>? TryGetConfigsForPlacement(string placement, AdType adType)
    {
        // Rules exist for banners and interstitials only; other ad types get null.
        if (frequencies is null || placements is null || adType is not (AdType.Banner or AdType.Interstitial))
            return null;
        var (listed, general) =
            adType == AdType.Banner
                ? (placements.banner, placements.anybanner)
                : (placements.inter, placements.anyinter);
        // A listed placement wins even when its list is null or empty. With "shop" listed as empty
        // and general rules present, "shop" gets null while an unlisted "menu" gets the general
        // rules.
        var names = listed is not null && listed.TryGetValue(placement, out var own) ? own : general;
        // Null names, names without a rule and rules that are null are dropped; the rest keep the
        // order of the list.
        var rules = names
            ?.OfType<string>()
            .Select(name => frequencies.GetValueOrDefault(name))
            .OfType<FrequencyConfig>()
            .ToList();
        // An empty outcome becomes null, so callers have one case to test for "no rules".
        return rules is { Count: > 0 } ? rules : null;
    }

    /// <summary>When to look for a newer document; times of day are written "hh:mm".</summary>
    public sealed record ConfigRefresh
    {
        /// <summary>
        /// AdFrequencyCallbackTimer ignores values of zero or less and raises smaller fractions to
        /// one minute.
        /// </summary>
        public float? intervalMinutes { get; set; }
        public int? afterNEvaluations { get; set; }
        public List<string>? atUTCTimes { get; set; }
        public List<string>? atLocalTimes { get; set; }
    }

    /// <summary>The names of the rules for each placement, and for those not listed.</summary>
    [JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class Placements
    {
        public Placements() { }

        public Placements(Placements other)
        {
            ArgumentNullException.ThrowIfNull(other);
            // Lists are copied one by one, and a null list stays null, because a placement listed
            // with null still blocks the general rules.
            inter = other.inter?.ToDictionary(entry => entry.Key, entry => entry.Value?.ToList());
            banner = other.banner?.ToDictionary(entry => entry.Key, entry => entry.Value?.ToList());
            anyinter = other.anyinter?.ToList();
            anybanner = other.anybanner?.ToList();
        }

        public Dictionary<string, List<string>?>? inter { get; set; }
        public Dictionary<string, List<string>?>? banner { get; set; }
        public List<string>? anyinter { get; set; }
        public List<string>? anybanner { get; set; }
    }
}
