using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Asks the server to enrol the player, and to name the player's segments, in the same answer as the configs.</summary>
[method: JsonConstructor]
public sealed class Fetch(EnrollParams? enrollParams, bool includeSegments) : IFetch
{
    public Fetch(Fetch source)
        : this(source.EnrollParams?.Clone(), source.IncludeSegments) { }

    public bool IncludeSegments { get; } = includeSegments;
    public EnrollParams? EnrollParams { get; } = enrollParams;

    [JsonIgnore]
    public bool IncludeEnrollments => EnrollParams is not null;

    IEnrollParams? IFetch.EnrollParams => EnrollParams;

    public static bool IsEquivalent(IFetch? lhs, IFetch? rhs) =>
        lhs is null || rhs is null
            ? lhs == rhs
            : lhs.IncludeSegments == rhs.IncludeSegments
                && EnrollParams.IsEquivalent(lhs.EnrollParams, rhs.EnrollParams);
}
