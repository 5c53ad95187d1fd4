namespace Motor;

/// <summary>Files that ship or are downloaded together. Each is an asset, keyed by its name without the extension.</summary>
/// <param name="Name">Unique in the manifest.</param>
/// <param name="Location">A folder of the shipped content or the address of an archive, where "{x}" stands for the setting x.</param>
/// <param name="Labels">The groups that its assets belong to.</param>
/// <param name="Files">The names of its files.</param>
/// <param name="Hash">The SHA-256 of the archive; a shipped bundle has none.</param>
public sealed record BundleEntry(
    string Name,
    string Location,
    IReadOnlyList<string> Labels,
    IReadOnlyList<string> Files,
    string? Hash = null
);
