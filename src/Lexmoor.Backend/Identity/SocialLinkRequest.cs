/*
 * Carries the credential for a link or lookup, and Force, which only linking reads.
 */
namespace Lexmoor.Backend;

internal sealed record SocialLinkRequest(
    string? FacebookAccessToken = null,
    string? IdentityToken = null,
    bool Force = false
) : ISocialCredential;
