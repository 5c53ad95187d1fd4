namespace Corvane.Basework;

/// <summary>How a sign-in ended; in a contention the account and the current player disagree, and the game must choose.</summary>
public enum SocialLoginStatus
{
    Canceled,
    Linked,
    LoggedIn,
    Contention,
}

/// <summary>The outcome of a sign-in.</summary>
public interface ISocialLoginAttempt
{
    SocialLoginStatus Status { get; }
    ISocialLoginAuthData? AuthData { get; }

    /// <summary>Set in a contention only.</summary>
    ISocialLoginContentionResolver? ContentionResolver { get; }
}

internal sealed record SocialLoginAttempt(
    SocialLoginStatus Status,
    ISocialLoginAuthData? AuthData = null,
    ISocialLoginContentionResolver? ContentionResolver = null
) : ISocialLoginAttempt;

/// <summary>Whether a social account had a player to log in as.</summary>
public enum LoginResultStatus
{
    Success,
    AccountDoesNotExist,
}

/// <summary>The outcome of logging in by a social account; there is a response only on success.</summary>
public readonly record struct LoginResult(
    LoginResultStatus Status,
    DeviceLoginResponse? Response,
    ISocialLoginAuthData AuthData
);

/// <summary>The outcome of a link.</summary>
public readonly record struct LinkResult(LinkResponse Response, ISocialLoginAuthData AuthData);

/// <summary>The outcome of an unlink; there is no auth data after a local logout.</summary>
public readonly record struct UnlinkResult(UnlinkResponse Response, ISocialLoginAuthData? AuthData);

/// <summary>The outcome of a merge, whose status the caller must read.</summary>
public readonly record struct MergeResult(MergeIdentitiesResponse Response, ISocialLoginAuthData AuthData);
