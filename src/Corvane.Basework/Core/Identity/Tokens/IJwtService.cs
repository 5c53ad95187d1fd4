namespace Corvane.Basework;

/// <summary>Holds the app's token and the current player's.</summary>
public interface IJwtService : IServiceContextInit
{
    /// <summary>Raised before storage switches to a new player.</summary>
    event AccessTokenChangedEventHandler? AccessTokenChanged;

    IAppAccessToken? AppAccessToken { get; }

    /// <summary>It stays here when it has expired, until a login replaces it.</summary>
    IPlayerAccessToken? AccessToken { get; }

    bool TrySetAccessToken(IPlayerAccessToken? accessToken);
    bool TrySetAccessToken(string? rawAccessToken);

    /// <summary>Waits, without a time limit, for a current token; fails if it turns out to be another player's.</summary>
    Task<IJwtAuthBearer> WaitForAccessToken(CancellationToken cancellationToken = default);
    void ClearAccessToken(AccessTokenChangeSource source);
}
