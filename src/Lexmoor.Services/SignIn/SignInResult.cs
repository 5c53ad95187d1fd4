namespace Lexmoor.Services;

/// <summary>How a sign-in ended: cancelled, with an error, or with a user and the credential that proves it.</summary>
public sealed class SignInResult
{
    public bool Cancelled { get; init; }
    public string? Error { get; init; }
    public string? UserId { get; init; }
    public string? AccessToken { get; init; }
}
