namespace LexmoorSolitaire;

/// <summary>The app ids that social sign-in is configured with, from the setting "social.appIds".</summary>
public static class LxFacebookService
{
    public static string? GetFacebookId() => GetFacebookIds().FirstOrDefault();

    public static string[] GetFacebookIds() =>
        Settings
            .Get("social.appIds")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
