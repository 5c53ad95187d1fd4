using Motor;

namespace Lexmoor.Services;

/// <summary>Spares the player from copying the app token of a shared backend that runs on the same machine.</summary>
public static class AppTokenDiscovery
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // With a token from before, a backend that hangs holds up the start only this long, in real time.
    private static readonly TimeSpan PatienceWithRememberedToken = TimeSpan.FromSeconds(0.5);

    /// <summary>Sets the app token unless it is set: from the backend or, while that is down, from the last time it answered.</summary>
    public static async Task RunAsync()
    {
        if (Settings.Get(ServerSettings.AppTokenKey).Length > 0)
            return;

        var address = ServerSettings.Address.AbsoluteUri;
        var secretName = "app-token " + address;
        var asking = AskAsync(address, secretName);
        if (CredentialFile.Read(secretName) is null)
            await asking;
        else
            await Task.WhenAny(asking, Task.Delay(PatienceWithRememberedToken, TimeProvider.System));

        if (CredentialFile.Read(secretName) is { } token)
            Settings.Set(ServerSettings.AppTokenKey, token);
        else
            Log.Warning(
                $"No app token for {address}, so the game is offline. Start the server, or set \"{ServerSettings.AppTokenKey}\" in settings.json."
            );
    }

    /// <summary>Remembers the backend's answer, which a later start uses when this one came too late.</summary>
    private static async Task AskAsync(string address, string secretName)
    {
        using var request = new WebRequest(address + "app-token") { Timeout = Patience };
        await request.SendAsync();
        // Something else that listens there must not leave the game with a token it cannot start with.
        if (request.Result == WebResult.Success && request.Text.StartsWith("eyJ", StringComparison.Ordinal))
            CredentialFile.Write(secretName, request.Text);
    }
}
