namespace Corvane.Basework;

/// <summary>A successful sign-in; the token and the code are UTF-8.</summary>
public sealed record AppleIdCredential(string User, byte[]? IdentityToken, byte[]? AuthorizationCode) : AppleAuthReply;
