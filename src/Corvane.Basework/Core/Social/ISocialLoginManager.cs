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
