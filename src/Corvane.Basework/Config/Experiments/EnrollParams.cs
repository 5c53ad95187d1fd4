using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The scopes to enrol in, and values that an experiment's filter may test.</summary>
/// <remarks>Read back from JSON through this constructor, which keeps the scopes as they were written.</remarks>
[method: JsonConstructor]
public sealed class EnrollParams(
    Scope[]? scopes,
    [JsonProperty(ItemConverterType = typeof(TypedValuesJsonConverter))] Dictionary<string, object?> parameters
) : IEnrollParams
{
    public const string TEAM_ID_PARAM_NAME = "teamId";
    public const string SCOPES_PARAM_NAME = "scopes";

    /// <summary>Keeps the first scope of each type.</summary>
    public EnrollParams(Scope[]? scopes)
        : this(scopes is null ? null : [.. scopes.DistinctBy(scope => scope.ScopeType)], []) { }

    public EnrollParams(EnrollParams objectToClone)
        : this(objectToClone.Scopes is { } scopes ? [.. scopes] : null, new(objectToClone.Parameters)) { }

    [JsonProperty(SCOPES_PARAM_NAME)]
    public Scope[]? Scopes { get; } = scopes;

    [JsonProperty(ItemConverterType = typeof(TypedValuesJsonConverter))]
    public Dictionary<string, object?> Parameters { get; private init; } = parameters;

    IReadOnlyDictionary<string, object?> IEnrollParams.Parameters => Parameters;

    internal Scope? TeamScope => Scopes?.FirstOrDefault(scope => scope.ScopeType == EnrollmentScope.TeamId);

    /// <summary>
    /// Each scope of the first needs a like scope in the second, which may serve several. Values are equal as they
    /// are boxed: an int 1 is no long 1, and two arrays are equal only when they are the same array.
    /// </summary>
    public static bool IsEquivalent(IEnrollParams? lhs, IEnrollParams? rhs) =>
        ReferenceEquals(lhs, rhs)
        || lhs is not null
            && rhs is not null
            && SameScopes(lhs.Scopes, rhs.Scopes)
            && SameValues(lhs.Parameters, rhs.Parameters);

    private static bool SameScopes(Scope[]? lhs, Scope[]? rhs) =>
        ReferenceEquals(lhs, rhs)
        || lhs is not null && rhs is not null && lhs.Length == rhs.Length && lhs.All(rhs.Contains);

    private static bool SameValues(
        IReadOnlyDictionary<string, object?>? lhs,
        IReadOnlyDictionary<string, object?>? rhs
    ) =>
        ReferenceEquals(lhs, rhs)
        || lhs is not null
            && rhs is not null
            && lhs.Count == rhs.Count
            && lhs.All(pair => rhs.TryGetValue(pair.Key, out var other) && Equals(pair.Value, other));

    public EnrollParams Clone() => new(this);

    public EnrollParams WithCustomParam(string name, object? value)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("The name parameter can not be null or whitesspace");
        if (
            name.Equals(SCOPES_PARAM_NAME, StringComparison.OrdinalIgnoreCase)
            || name.Equals(TEAM_ID_PARAM_NAME, StringComparison.OrdinalIgnoreCase)
        )
            throw new ArgumentException("the name of a custom parameter can not be teamId or scopes");
        Parameters[name] = value;
        return this;
    }

    public EnrollParams WithCustomParams<T>(IEnumerable<KeyValuePair<string, T>> pairs)
    {
        foreach (var (name, value) in pairs)
            WithCustomParam(name, value);
        return this;
    }

    /// <summary>The form in which the server takes them.</summary>
    public Dictionary<string, object?> ToDictionary()
    {
        var body = new Dictionary<string, object?>(Parameters)
        {
            [SCOPES_PARAM_NAME] = Array.ConvertAll(Scopes ?? [], scope => scope.ScopeType),
        };
        if (TeamScope is { } team)
            body[TEAM_ID_PARAM_NAME] = team.ScopeId;
        return body;
    }
}
