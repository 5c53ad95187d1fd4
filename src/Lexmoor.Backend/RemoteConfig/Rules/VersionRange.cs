namespace Lexmoor.Backend;

/// <summary>App versions from one to another, both included.</summary>
internal sealed record VersionRange(Version? Min = null, Version? Max = null)
{
    public bool Contains(string? text) =>
        Version.TryParse(text, out var version)
        && (Min is null || Full(version) >= Full(Min))
        && (Max is null || Full(version) <= Full(Max));

    // Or 1.2 would count as less than 1.2.0.
    private static Version Full(Version version) => new(version.Major, version.Minor, Math.Max(version.Build, 0));
}
