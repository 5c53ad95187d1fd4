namespace Corvane.Basework;

/// <summary>The provider's credential, and the hash of its user id as it appears among the player's identities.</summary>
public interface ISocialLoginAuthData
{
    string Token { get; }
    string IdHash { get; }
}
