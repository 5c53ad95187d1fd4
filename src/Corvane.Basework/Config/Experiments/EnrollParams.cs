using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The scopes to enrol in, and values that an experiment's filter may test.</summary>
public sealed class EnrollParams(Scope[] scopes, Dictionary<string, object?> parameters) : IEnrollParams
{
    public const string TEAM_ID_PARAM_NAME = "teamId";
    public const string SCOPES_PARAM_NAME = "scopes";

    /// <summary>Keeps the first scope of each type.</summary>
    [JsonConstructor]
    public EnrollParams(Scope[] scopes)
        : this([.. scopes.DistinctBy(scope => scope.ScopeType)], []) { }

    public EnrollParams(EnrollParams objectToClone)
        : this([.. objectToClone.Scopes], new(objectToClone.Parameters)) { }

    [JsonProperty(SCOPES_PARAM_NAME)]
    public Scope[] Scopes { get; } = scopes;

    [JsonProperty(ItemConverterType = typeof(TypedValuesJsonConverter))]
    public Dictionary<string, object?> Parameters { get; private init; } = parameters;

    IReadOnlyDictionary<string, object?> IEnrollParams.Parameters => Parameters;

    internal Scope? TeamScope => Array.Find(Scopes, scope => scope.ScopeType == EnrollmentScope.TeamId);

    public static bool IsEquivalent(IEnrollParams? lhs, IEnrollParams? rhs) =>
        lhs is null || rhs is null
            ? lhs == rhs
            : DictionaryEqualityComparer.IsArrayEquivalent(lhs.Scopes, rhs.Scopes, ignoreOrder: true)
                && DictionaryEqualityComparer.IsEquivalent(lhs.Parameters, rhs.Parameters);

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
            [SCOPES_PARAM_NAME] = Array.ConvertAll(Scopes, scope => scope.ScopeType),
        };
        if (TeamScope is { } team)
            body[TEAM_ID_PARAM_NAME] = team.ScopeId;
        return body;
    }
}
