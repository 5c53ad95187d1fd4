namespace Corvane.Basework;

/// <summary>Gives each attempt of one request a current token, always of the same player.</summary>
public interface IPlayerAccessTokenRefreshProvider
{
    IPlayerAccessToken? PlayerAccessToken { get; }

    Task<IJwtAuthBearer> WaitForRefreshedToken(CancellationToken cancellationToken);
    void AssertPlayerIdHasNotChanged();
}
