namespace Lexmoor.Services;

/// <summary>Asks the player for the name and password of a local game account.</summary>
public interface ISignInPrompt
{
    /// <summary>Must be shown with the fields, so that nobody takes the prompt for another service's.</summary>
    const string Notice =
        "This is a local game account, kept by this game's own server. Don't enter the password of any other service.";

    /// <summary>Returns what the player entered, or null when they cancelled.</summary>
    /// <param name="refusal">Why the previous entry was turned down; null the first time.</param>
    Task<SignInEntry?> AskAsync(SignInRefusal? refusal);
}
