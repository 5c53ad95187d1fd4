namespace Corvane.Basework;

/// <summary>An Apple sign-in, with the authorization code that the server needs beside the identity token.</summary>
/// <remarks>Two sign-ins of the same account with the same token are equal whatever their codes, which change with each.</remarks>
public sealed record AppleLoginAuthData(string Token, string IdHash, string AuthCode)
    : SocialLoginAuthData(Token, IdHash)
{
    public bool Equals(AppleLoginAuthData? other) => base.Equals(other);

    public override int GetHashCode() => base.GetHashCode();
}
