namespace Lexmoor.Backend;

/// <summary>Whom something is for. Every part that is given must hold, and a list holds when any of its items does.</summary>
internal sealed record Filters(
    VersionRange? AppVersion = null,
    List<string>? Platforms = null,
    List<string>? Enrollments = null,
    List<string>? Segments = null,
    VariableFilter? VariableFilter = null
)
{
    public bool Admits(Audience audience) =>
        AppVersion?.Contains(audience.AppVersion) != false
        && (Platforms is null or [] || Platforms.Contains(audience.Platform, StringComparer.OrdinalIgnoreCase))
        && (Enrollments is null or [] || Enrollments.Any(audience.Enrollments.Contains))
        && (Segments is null or [] || Segments.Any(audience.Segments.Contains))
        && VariableFilter?.Admits(audience) != false;
}
