using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Puts the game's local accounts in the provider's place. They have no permissions to grant.</summary>
public sealed class FacebookSDKAdapter : IFacebookSDKAdapter
{
    public bool IsInitialized => true;
    public bool IsLoggedIn { get; private set; }

    public Task Init() => Task.CompletedTask;

    public async Task<SignInResult> LogInWithReadPermissions(IReadOnlyList<string> permissions)
    {
        var result = await LocalAccounts.SignInAsync();
        IsLoggedIn |= result.AccessToken is not null;
        return result;
    }

    public void LogOut() => IsLoggedIn = false;
}
