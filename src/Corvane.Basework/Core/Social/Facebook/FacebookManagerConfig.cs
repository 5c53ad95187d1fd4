namespace Corvane.Basework;

/// <summary>The read permissions to ask for; null means the public profile.</summary>
public sealed record FacebookManagerConfig(IReadOnlyList<string>? Permissions = null);
