/*
 * Carries what an answer says about one config; every member may be null, and GetVariants skips an
 * entry without variants.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>One config of an answer.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record ConfigEntry
{
    public VariantCollection? Variants { get; init; }
    public TagsCollection? Tags { get; init; }
    public Dictionary<string, OverrideEntry?>? Overrides { get; init; }
}
