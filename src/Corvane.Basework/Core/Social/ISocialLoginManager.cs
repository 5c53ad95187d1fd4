namespace Corvane.Basework;

/// <summary>Ties the player to an account with one social provider.</summary>
public interface ISocialLoginManager
{
    /// <summary>Null unless <see cref="IsLoggedIn"/>.</summary>
    ISocialLoginAuthData? AuthData { get; }

    /// <summary>Whether the current player has an account of this provider.</summary>
    bool IsLinked { get; }

    /// <summary>Whether this device is signed in to that account. Throws where the provider is not supported.</summary>
    bool IsLoggedIn { get; }
    bool IsPlatformSupported { get; }

    /// <summary>Runs the provider's sign-in, then links the account, logs in by it, or reports a contention.</summary>
    Task<ISocialLoginAttempt> TrySocialLogin(CancellationToken cancellationToken = default);
    Task<UnlinkResult> Unlink(bool localLogout, CancellationToken cancellationToken = default);

    /// <summary>Forgets the sign-in on this device; the link stays.</summary>
    void LocalLogout();
    string GetIdentityKey();
}

/// <summary>The provider's credential, and the hash of its user id as it appears among the player's identities.</summary>
public interface ISocialLoginAuthData
{
    string Token { get; }
    string IdHash { get; }
}

/// <summary>A sign-in with a provider.</summary>
public record SocialLoginAuthData(string Token, string IdHash) : ISocialLoginAuthData
{
    public sealed override string ToString() => IdHash;
}
