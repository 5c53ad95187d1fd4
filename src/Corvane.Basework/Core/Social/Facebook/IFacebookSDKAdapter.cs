using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>What the Facebook manager needs of a sign-in provider.</summary>
public interface IFacebookSDKAdapter
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Completes when the start is over, whether or not it worked.</summary>
    Task Init();
    Task<SignInResult> LogInWithReadPermissions(IReadOnlyList<string> permissions);
    void LogOut();
}
