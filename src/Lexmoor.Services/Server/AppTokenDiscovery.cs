using Motor;
using Newtonsoft.Json;

namespace Lexmoor.Services;

/// <summary>
/// Spares the player from copying the app token of a shared backend that runs on the same machine, and asks any
/// backend for the values that the game must share with it, which no copy of the game ships.
/// </summary>
public static class AppTokenDiscovery
{
    /// <summary>The settings that the backend tells the game; an operator's own setting wins.</summary>
    public static readonly string[] SharedSettingKeys = ["server.key", "definitions.salt"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // With an answer from before, a backend that hangs holds up the start only this long, in real time.
    private static readonly TimeSpan PatienceWithRememberedToken = TimeSpan.FromSeconds(0.5);

    /// <summary>Sets the app token unless it is set: from the backend or, while that is down, from the last time it answered; then the shared settings.</summary>
    public static async Task RunAsync()
    {
        await FindAppTokenAsync();
        await FindSharedSettingsAsync();
    }

    /// <summary>Sets the settings that the backend tells every game, as its <c>game-keys</c> route gives them.</summary>
    public static void ApplySharedSettings(IReadOnlyDictionary<string, string> told)
    {
        foreach (var key in SharedSettingKeys)
        {
            if (told.TryGetValue(key, out var value) && value.Length > 0)
                Settings.Set(key, value);
        }
    }

    private static async Task FindAppTokenAsync()
    {
        if (Settings.Get(ServerSettings.AppTokenKey).Length > 0)
            return;

        var address = ServerSettings.Address.AbsoluteUri;
        var secretName = "app-token " + address;
        var asking = AskAsync(
            address + "app-token",
            secretName,
            null,
            text => text.StartsWith("eyJ", StringComparison.Ordinal)
        );
        await WaitAsync(asking, secretName);

        if (CredentialFile.Read(secretName) is { } token)
            Settings.Set(ServerSettings.AppTokenKey, token);
        else
            Log.Warning(
                $"No app token for {address}, so the game is offline. Start the server, or set \"{ServerSettings.AppTokenKey}\" in settings.json."
            );
    }

    private static async Task FindSharedSettingsAsync()
    {
        if (SharedSettingKeys.All(key => Settings.Get(key).Length > 0))
            return;

        var address = ServerSettings.Address.AbsoluteUri;
        var secretName = "game-keys " + address;
        await WaitAsync(AskAsync(address + "game-keys", secretName, ServerSettings.AppToken, IsKeys), secretName);
        if (CredentialFile.Read(secretName) is { } remembered && Read(remembered) is { } keys)
        {
            foreach (var (key, value) in keys)
            {
                if (SharedSettingKeys.Contains(key) && Settings.Get(key).Length == 0)
                    Settings.Set(key, value);
            }
        }
    }

    private static async Task WaitAsync(Task asking, string secretName)
    {
        if (CredentialFile.Read(secretName) is null)
            await asking;
        else
            await Task.WhenAny(asking, Task.Delay(PatienceWithRememberedToken, TimeProvider.System));
    }

    /// <summary>Remembers the backend's answer, which a later start uses when this one came too late.</summary>
    private static async Task AskAsync(string url, string secretName, string? appToken, Func<string, bool> isAnswer)
    {
        using var request = new WebRequest(url) { Timeout = Patience };
        if (appToken is not null)
            request.Headers["Authorization"] = "Bearer " + appToken;
        await request.SendAsync();
        // Something else that listens there must not leave the game with an answer it cannot start with.
        if (request.Result == WebResult.Success && isAnswer(request.Text))
            CredentialFile.Write(secretName, request.Text);
    }

    private static bool IsKeys(string text) => Read(text) is { Count: > 0 };

    private static Dictionary<string, string>? Read(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
