namespace Corvane.Basework;

/// <summary>Holds on to the player who was signed in when it was made or, if nobody was, to the first who comes.</summary>
public sealed class PlayerAccessTokenRefreshProvider(IJwtService jwt) : IPlayerAccessTokenRefreshProvider
{
    private IPlayerAccessToken? _playerAccessToken = jwt.AccessToken;

    public IPlayerAccessToken? PlayerAccessToken
    {
        get
        {
            if (_playerAccessToken is null)
                CoreLog.LogWarning("PlayerAccessToken has not been set. Call WaitForRefreshedToken first.");
            return _playerAccessToken ?? jwt.AccessToken;
        }
    }

    public async Task<IJwtAuthBearer> WaitForRefreshedToken(CancellationToken cancellationToken)
    {
        var token =
            await jwt.WaitForAccessToken(cancellationToken) as IPlayerAccessToken
            ?? throw new InvalidOperationException("expected a player token");
        AssertPlayerIdHasNotChanged(token);
        return _playerAccessToken = token;
    }

    public void AssertPlayerIdHasNotChanged() => AssertPlayerIdHasNotChanged(jwt.AccessToken);

    private void AssertPlayerIdHasNotChanged(IPlayerAccessToken? checkToken)
    {
        if (_playerAccessToken is not null && _playerAccessToken.PlayerId != checkToken?.PlayerId)
            throw new JwtServiceExceptions.PlayerIdentityChangedException();
    }
}
