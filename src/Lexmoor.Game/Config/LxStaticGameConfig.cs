namespace LexmoorSolitaire;

/// <summary>Values that are fixed when the game is built and that no document can change.</summary>
public static class LxStaticGameConfig
{
    public const int JumbledWordPickerMinFillAmount = 25;
    public const int JumbledWordPickerMaxFillAmount = 50;

    public const int InflationCardCeiling = 999;
    public const int DeflationCardFloor = 1;
    public const int InflationDeflationRate = 1;
    public const int DeflationCardStart = 10;

    public const int NumStarsForGoldPlating = 3;
    public const int DrawPileCardBonusPoints = 5;
    public const int MinNumTilesForShowBestWord = 5;
    public const int MainPathBonusGoalsMax = 3;

    public const float FullCardSize = 1f;

    /// <summary>Cards closer than this on both axes overlap.</summary>
    public const float CardSize = 0.96f;

    public const float TopHudYAnchor = 145f;

    public const string PuzzleBannerPlacement = "level";
    public const string HomeScreenBannerPlacement = "home";

    /// <summary>Milliseconds before the shop shows its loading spinner.</summary>
    public const int ShopSpinnerDelay = 500;

    /// <summary>Milliseconds the shop waits for its contents.</summary>
    public const int ShopLoadingTimeout = 4500;

    public const int RemoteConfigThrottleMinutes = 30;
    public const int FTUETrackFeatureLevelStartMax = 100;
    public const int ProfileNameLengthMin = 3;
    public const int ProfileNameLengthMax = 20;
    public const float ForgetPlayerMinSpinnerSecs = 2f;
    public const float ForgetPlayerTimeoutSecs = 30f;
    public const float LeaguesServerTimeoutSecs = 5f;

    public static readonly (int Left, int Right, int Top, int Bottom) BannerAdPadding = (0, 0, 0, 50);

    /// <summary>Spelling one of these makes the owl hoot.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<string> HootWords =
    [
        "HOOT", "HOOTS", "HOOTER", "HOOTED", "HOOTING", "HOOTY", "OWL", "OWLS", "OWLET", "OWLETS", "WORD", "WORDS",
        "BOOK", "BOOKS", "TOME", "TOMES", "LIBRARY", "LIBRARIES", "GRIMOIRE", "GRIMOIRES", "CORVANE", "SOLITAIRE", "WILL",
    ];

    /// <summary>The store page; empty unless the installation sets one.</summary>
    public static string AndroidProdStoreUrl => Settings.Get("links.store");
}
