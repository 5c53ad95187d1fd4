namespace Corvane.Basework;

/// <summary>A sign-in with a provider.</summary>
public record SocialLoginAuthData(string Token, string IdHash) : ISocialLoginAuthData
{
    public sealed override string ToString() => IdHash;
}
