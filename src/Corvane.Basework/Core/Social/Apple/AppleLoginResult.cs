namespace Corvane.Basework;

/// <summary>Either the auth data of a sign-in or the code of its failure.</summary>
internal sealed record AppleLoginResult(AppleLoginAuthData? AuthData, AppleErrorCode ErrorCode = AppleErrorCode.Failed);
