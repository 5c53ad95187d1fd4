namespace Lexmoor.Backend;

/// <summary>The body of a social login, link or lookup; each provider has its own key for the credential.</summary>
internal interface ISocialCredential
{
    string? FacebookAccessToken { get; }
    string? IdentityToken { get; }
}
