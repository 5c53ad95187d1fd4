/*
 * Adds the providers' credentials to the common login fields; each route reads only its own
 * provider's.
 */
namespace Lexmoor.Backend;

internal sealed record SocialLoginRequest(string? FacebookAccessToken = null, string? IdentityToken = null)
    : LoginRequest,
        ISocialCredential;
