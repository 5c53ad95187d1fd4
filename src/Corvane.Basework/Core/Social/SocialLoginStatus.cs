namespace Corvane.Basework;

/// <summary>How a sign-in ended; in a contention the account and the current player disagree, and the game must choose.</summary>
public enum SocialLoginStatus
{
    Canceled,
    Linked,
    LoggedIn,
    Contention,
}
