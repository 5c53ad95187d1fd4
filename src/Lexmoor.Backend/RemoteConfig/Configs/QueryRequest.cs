/*
 * Carries what a client asks for and which config versions it already holds. Wanted both narrows
 * the configs and describes the asker, FetchStep says which extra lists to send and whether to
 * enrol, and Known nests cached hashes by config and variant. Holds compares these hashes with a
 * chosen config, which decides whether its data is sent again.
 */
namespace Lexmoor.Backend;

/// <summary>The body of a config query.</summary>
internal sealed record QueryRequest(
    QueryRequest.Wanted Query,
    QueryRequest.FetchStep? Fetch = null,
    QueryRequest.Known? KnownValues = null
)
{
    /// <summary>
    /// A missing or null level anywhere in the chain gives null, which is not true, so the data is
    /// sent in full.
    /// </summary>
    public bool Holds(ChosenConfig config) =>
        KnownValues
            ?.Configs?.GetValueOrDefault(config.Id)
            ?.Variants?.GetValueOrDefault(config.VariantId)
            ?.Hashes?.Contains(config.Hash) == true;

    public sealed record Wanted(
        string Bucket = ConfigDefinition.Default,
        string? Platform = null,
        string? AppVersion = null
    )
    {
        public HashSet<string> ConfigIds { get; init; } = [];
        public Dictionary<string, List<string>?> Tags { get; init; } = [];
        public HashSet<string> Enrollments { get; init; } = [];
        public HashSet<string> Segments { get; init; } = [];
        public Dictionary<string, FactValue> Vars { get; init; } = [];
    }

    public sealed record FetchStep(
        bool Enrollments = false,
        bool Segments = false,
        Dictionary<string, FactValue>? ExperimentParams = null
    );

    public sealed record Known(Dictionary<string, KnownConfig?>? Configs = null);

    public sealed record KnownConfig(Dictionary<string, KnownVariant?>? Variants = null);

    public sealed record KnownVariant(List<string>? Hashes = null);
}
