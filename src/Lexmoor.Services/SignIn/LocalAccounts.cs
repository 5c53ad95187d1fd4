using System.Text;
using Motor;
using Newtonsoft.Json;

namespace Lexmoor.Services;

/// <summary>The stand-in for a social provider: accounts of a name and a password that live in our own backend.</summary>
public static class LocalAccounts
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);
    private const string NameKey = "localAccounts.name";

    static LocalAccounts() => Runtime.Stopped += () => Prompt = null;

    /// <summary>Set by the game, which draws it.</summary>
    public static ISignInPrompt? Prompt { get; set; }

    /// <summary>The name that the server accepted last on this device, or empty; whether it is still signed in is for the sign-in manager to say.</summary>
    public static string AcceptedName => Preferences.GetString(NameKey);

    /// <summary>Asks until the backend accepts an entry or the player gives up.</summary>
    public static async Task<SignInResult> SignInAsync()
    {
        if (Prompt is not { } prompt)
            return new SignInResult { Error = "The game has no sign-in prompt." };

        SignInRefusal? refusal = null;
        while (await prompt.AskAsync(refusal) is { } entry)
        {
            using var request = CreateRequest(entry);
            await request.SendAsync();
            var reply = Read(request);
            if (request.Result == WebResult.Success && reply is not null)
            {
                Preferences.SetString(NameKey, entry.Name);
                return new SignInResult { UserId = reply.UserId, AccessToken = reply.AccessToken };
            }
            if (request.StatusCode is not (400 or 403 or 409 or 429) || reply?.ErrorMessage is not { } error)
                return new SignInResult { Error = request.Error ?? "The server's reply could not be read." };
            refusal = new SignInRefusal(entry.Name, error.Message);
        }
        return new SignInResult { Cancelled = true };
    }

    private static WebRequest CreateRequest(SignInEntry entry) =>
        new(
            $"{ServerSettings.Address.AbsoluteUri}local-accounts/v1/{(entry.CreateAccount ? "register" : "sign-in")}",
            "POST"
        )
        {
            Timeout = RequestTimeout,
            Headers =
            {
                ["Content-Type"] = "application/json",
                ["Authorization"] = "Bearer " + ServerSettings.AppToken,
            },
            Body = Encoding.UTF8.GetBytes(
                JsonConvert.SerializeObject(new { name = entry.Name, password = entry.Password })
            ),
        };

    private static Reply? Read(WebRequest request)
    {
        try
        {
            return JsonConvert.DeserializeObject<Reply>(request.Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Reply(string? UserId, string? AccessToken, ReplyError? ErrorMessage);

    private sealed record ReplyError(string Message);
}
