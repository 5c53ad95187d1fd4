namespace Corvane.Basework;

/// <summary>The outcome of a sign-in.</summary>
public interface ISocialLoginAttempt
{
    SocialLoginStatus Status { get; }
    ISocialLoginAuthData? AuthData { get; }

    /// <summary>Set in a contention only.</summary>
    ISocialLoginContentionResolver? ContentionResolver { get; }
}
