using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>A document in all of its forms; the data is for whoever no variant is for.</summary>
internal sealed record ConfigDefinition(string Id, JsonNode? Data = null)
{
    public const string Default = "default";

    public string Bucket { get; init; } = Default;
    public Dictionary<string, List<string>> Tags { get; init; } = [];
    public List<ConfigPart> Variants { get; init; } = [];
    public List<ConfigPart> Overrides { get; init; } = [];

    /// <summary>Whether it has each of the tags, with one of the wanted values where any are named.</summary>
    public bool HasTags(Dictionary<string, List<string>?> wanted) =>
        wanted.All(tag =>
            Tags?.GetValueOrDefault(tag.Key) is { } own && (tag.Value is null or [] || own.Intersect(tag.Value).Any())
        );

    /// <summary>The first variant that is for the audience, with every override that is; null when there is no such variant.</summary>
    public ChosenConfig? ChooseFor(Audience audience)
    {
        var variant = Variants.Find(IsFor) ?? (Data is null ? null : new ConfigPart(Default, Data));
        return variant is null ? null : new ChosenConfig(this, variant, Overrides.FindAll(IsFor));

        bool IsFor(ConfigPart part) => part.Filters?.Admits(audience) != false;
    }
}
