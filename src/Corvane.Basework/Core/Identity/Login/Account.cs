namespace Corvane.Basework;

/// <summary>A player as the identity service describes one, with a token of that player.</summary>
/// <remarks>A class, because a record would print the token.</remarks>
public sealed class Account
{
    public string? PlayerId { get; init; }
    public string? SyntheticDeviceId { get; init; }
    public string? HighestAppVersion { get; init; }
    public string? Token { get; init; }
    public Dictionary<string, string> Identities { get; init; } = [];
}
