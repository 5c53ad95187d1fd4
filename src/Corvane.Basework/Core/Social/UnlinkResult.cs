namespace Corvane.Basework;

/// <summary>The outcome of an unlink; there is no auth data after a local logout.</summary>
public readonly record struct UnlinkResult(UnlinkResponse Response, ISocialLoginAuthData? AuthData);
