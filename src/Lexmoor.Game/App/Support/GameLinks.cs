using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The pages outside the game. Each address is a setting, and a button whose link is empty is not shown.</summary>
public static class GameLinks
{
    public static bool HasSocialPage => SocialPage.Length > 0;
    public static bool HasCommunity => Community.Length > 0;

    /// <summary>Where a friend can get the game; the stats tab's share text ends with it.</summary>
    public static string DownloadPage => Settings.Get("links.download");

    private static string SocialPage => Settings.Get("links.social");
    private static string Community => Settings.Get("links.community");

    public static void OpenSocialPage() => Application.OpenUrl(SocialPage);

    /// <summary>The game's pages on the three networks that the inbox's news link to; an empty one has no button.</summary>
    public static string InstagramPage => Settings.Get("links.instagram");
    public static string FacebookPage => Settings.Get("links.facebook");
    public static string YouTubePage => Settings.Get("links.youtube");

    public static void OpenCommunity() => Application.OpenUrl(Community);

    /// <summary>Without an address, the policy that ships with the game is shown.</summary>
    public static void OpenPrivacyPolicy()
    {
        if (Settings.Get("links.privacy") is { Length: > 0 } url)
            Application.OpenUrl(url);
        else
            LxSupportPageView.Open(SupportPage.Load("privacy"));
    }
}
