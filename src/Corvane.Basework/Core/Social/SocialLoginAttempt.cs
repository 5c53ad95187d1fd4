namespace Corvane.Basework;

internal sealed record SocialLoginAttempt(
    SocialLoginStatus Status,
    ISocialLoginAuthData? AuthData = null,
    ISocialLoginContentionResolver? ContentionResolver = null
) : ISocialLoginAttempt;
