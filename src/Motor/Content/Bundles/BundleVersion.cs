namespace Motor;

/// <summary>One version of a downloadable bundle.</summary>
public readonly record struct BundleVersion(string Name, string Hash);
