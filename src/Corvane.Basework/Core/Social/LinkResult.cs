namespace Corvane.Basework;

/// <summary>The outcome of a link; both are null when the sign-in was logged out before the link was sent.</summary>
public readonly record struct LinkResult(LinkResponse? Response, ISocialLoginAuthData? AuthData);
