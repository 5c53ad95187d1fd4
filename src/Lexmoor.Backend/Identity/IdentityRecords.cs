/*
 * Shapes the JSON of the identity routes. Routes parses a body into one of the request records
 * before the transaction begins, and IdentityService's logins and merge answer with an
 * AccountReply. A constructor parameter without a default must be in the body, or parsing refuses
 * it.
 */
namespace Lexmoor.Backend;

internal enum CreateAccountOption
{
    IF_NOT_EXISTS,
    FALSE,
}

internal sealed record DeviceIds(string? AndroidId = null, string? InstallId = null);

internal sealed record DeviceDetails(string? AppVersion = null, string? AppPlatform = null);

/// <summary>What every kind of login sends.</summary>
internal record LoginRequest
{
    public required DeviceIds DeviceIds { get; init; }
    public DeviceDetails DeviceDetails { get; init; } = new();
    public CreateAccountOption CreateAccount { get; init; } = CreateAccountOption.FALSE;
    /// <summary>
    /// May be expired, but renews only on the device it was issued to. One that fails verification
    /// counts as absent, yet its presence still lets FALSE create a player.
    /// </summary>
    public string? LastPlayerToken { get; init; }
    public double? TokenExpiration { get; init; }
}

internal sealed record CustomLoginRequest(string IdSpace, string CustomId) : LoginRequest;

/// <summary>The body of a social login, link or lookup; each provider has its own key for the credential.</summary>
internal interface ISocialCredential
{
    string? FacebookAccessToken { get; }
    string? IdentityToken { get; }
}

internal sealed record SocialLoginRequest(string? FacebookAccessToken = null, string? IdentityToken = null)
    : LoginRequest,
        ISocialCredential;

internal sealed record SocialLinkRequest(
    string? FacebookAccessToken = null,
    string? IdentityToken = null,
    bool Force = false
) : ISocialCredential;

internal sealed record MergeRequest(string ParentToken, string OrphanToken);

/// <summary>
/// Seconds, within 100 years of 365 days either way; a null ExpectedTimeOffset skips the comparison
/// with the stored offset, which reads as 0 when unset.
/// </summary>
internal sealed record TimeOffsetRequest(long? TimeOffset = null, long? ExpectedTimeOffset = null);

internal sealed record Account(
    string PlayerId,
    string SyntheticDeviceId,
    string? HighestAppVersion,
    PendingToken Token,
    Dictionary<string, string> Identities
);

/// <summary>The reply of every route that hands out a player token.</summary>
internal sealed record AccountReply(Account? Account, string StatusCode, LinkRules? Rules = null);

internal sealed record LinkRules(MergeRules Merge);

internal sealed record MergeRules(bool Allowed);
