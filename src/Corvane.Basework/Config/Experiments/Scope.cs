using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>A scope that an enrolment request covers; only a team needs its id named.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record Scope(EnrollmentScope ScopeType, string? ScopeId)
{
    public static readonly Scope DeviceId = new(EnrollmentScope.DeviceId, null);
    public static readonly Scope PlayerId = new(EnrollmentScope.PlayerId, null);

    public static Scope TeamId(string teamId) => new(EnrollmentScope.TeamId, teamId);

    public static Scope[] AllScopes(string? teamId = null) =>
        string.IsNullOrWhiteSpace(teamId) ? [DeviceId, PlayerId] : [DeviceId, PlayerId, TeamId(teamId)];
}
