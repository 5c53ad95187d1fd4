namespace Corvane.Basework;

/// <summary>The outcome of a link.</summary>
public readonly record struct LinkResult(LinkResponse Response, ISocialLoginAuthData AuthData);
