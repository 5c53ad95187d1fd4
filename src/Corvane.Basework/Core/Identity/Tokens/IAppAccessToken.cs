namespace Corvane.Basework;

/// <summary>The token that authorises the routes which need no player.</summary>
public interface IAppAccessToken : IJwtAuthBearer
{
    string AppId { get; }
    string Issuer { get; }
}
