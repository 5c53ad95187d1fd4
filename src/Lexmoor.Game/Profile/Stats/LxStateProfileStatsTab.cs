/*
 * Runs the stats page while it is the open tab of the profile: it fills the panel, binds the share
 * and tooltip buttons, plays the intro and reports to analytics. OnStart sets all this up in a
 * fixed order and OnStop undoes it, while Update lets the panel notice widgets scrolled into view.
 * AnimateIn owns the intro's cancellation source, _introCts, which OnStop and OnHotReload also use
 * to cut a running intro short. Tooltips are worked out from the home model and the player at the
 * moment of the tap, by Tooltip and TooltipOf.
 */
namespace LexmoorSolitaire;

/// <summary>The profile's stats: lifetime figures with a tooltip each, which roll up on the first visit after home is entered.</summary>
public sealed class LxStateProfileStatsTab : LxStateHomeProfileDialogTab, IVtUpdater, ILxTutorialState
{
    protected override ProfileTab Header => ProfileTab.Stats;

    /// <summary>
    /// Shown in the bubble and also sent as the share event's "tooltip" value, so rewording it
    /// changes what analytics receive.
    /// </summary>
    private const string CopiedText = "Copied to Clipboard!";

    /// <summary>
    /// Belongs to the latest intro, and is null before the first one and after OnStop. AnimateIn
    /// compares against it to learn whether its own run is still the current one.
    /// </summary>
    private CancellationTokenSource? _introCts;

    private static LxProfileStatsTab Panel => Dialog.StatsPanel;
    private static LxHomeModel Home => Resources.Logic;

    private static bool LibraryEnabled => LxGameFeature.LibrarySystem.IsEnabled();

    /// <summary>
    /// Needs at least one completed mastery level as well as the config switch. With none
    /// completed, the config is not even asked for.
    /// </summary>
    private static bool MasteryEnabled =>
        Player.MasteryLevels.HighestLevelsCompleted >= 1 && App.Configs.GetMasteryLevelsConfig().Enabled;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("playerStats", "playerStats");

    protected override void OnStart(VtState? previous)
    {
        // Started ahead of everything else, so the measurement takes in the work of opening the
        // page.
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateProfileStatsTab));
        base.OnStart(previous);
        // Must come before PrepareIntro, which ends the counts at the values set here when no
        // intro plays. The returned figures go out with the "viewed" event.
        var metadata = Panel.UpdateFromModel(Home, force: false);
        LxAnalytics.TrackPlayerStatsViewed(previous, metadata);
        Panel.RegisterAllInteractables();
        Clicks.Bind(Panel.ShareButton, OnShareClicked, soundsItself: true);
        // Each pass has its own type and button, so every handler keeps its own pair. The handlers
        // play their sounds themselves, hence soundsItself.
        foreach (var (type, button) in Panel.TooltipButtons)
            Clicks.Bind(button, () => OnTooltipClicked(type, button), soundsItself: true);
        // The sections are switched before the intro starts; AnimateIn reads the same two
        // conditions to choose its clip.
        Panel.LibrarySections.SetActive(LibraryEnabled);
        Panel.MasterySections.SetActive(MasteryEnabled);
        // The flag is read before it is set, and it lives on the home model, so it outlasts this
        // state. As it is set before the intro runs, an intro cut short still counts as shown.
        var intro = !Home.ShowedStatsAnimation;
        Home.ShowedStatsAnimation = true;
        Panel.PrepareIntro(intro);
        // Not awaited: OnStart carries on while the clip plays. AnimateIn runs as far as its first
        // wait at once, so the panel is already switched off when the next line runs.
        if (intro)
            AnimateIn().Forget();
        // Paired with the removal in OnStop. Without that, the event would hold on to this state
        // and replay the intro for a page that has been left.
        LxHotReload.Reloaded += OnHotReload;
        Home.PlayMusic(LxMusicId.MusicMenu);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.ProfileStatsTab;
        App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
    }

    public bool UpdateEnabled { get; set; } = true;

    /// <summary>Widgets play once the intro has reached them and they are scrolled into view.</summary>
    public void Update() => Panel.CheckOnScreen();

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        // OnResume switches the panel on again when this state gets control back.
        Panel.Interactable(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        Panel.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        LxHotReload.Reloaded -= OnHotReload;
        base.OnStop(next);
        // Cancelled before it is disposed, so that the clip hears of it. Setting the field to null
        // then makes the check at the end of AnimateIn fail, and a late finish cannot switch the
        // panel on.
        _introCts?.Cancel();
        _introCts?.Dispose();
        _introCts = null;
        // Comes after the cancel, so the clip is no longer handing out turns when the animations
        // are brought to their end.
        Panel.OnScreenDismissed();
    }

    /// <summary>After a change to the code under the running game, fills the figures afresh and plays the intro again.</summary>
    public void OnHotReload()
    {
        // Only cancels; AnimateIn, called below, disposes this source when it puts a new one in
        // its place.
        _introCts?.Cancel();
        foreach (var widget in Panel.AllWidgets)
            widget.OnHotReload();
        // Force is needed because the panel has been filled before; without it the labels would
        // not be set back to count from zero.
        Panel.UpdateFromModel(Home, force: true);
        AnimateIn().Forget();
    }

    /// <summary>The diplomas earned: every mastery level completed.</summary>
    public static int TotalMasteryLevels() => Player.MasteryLevels.TotalLevelsComplete;

    /// <summary>The share text of the player's figures.</summary>
    public static string StatsString() =>
        LxProfileStats.From(Home, Player).StatsString(LibraryEnabled, MasteryEnabled, GameLinks.DownloadPage);

    /// <summary>Plays the intro that fits the sections on show; the figures are live once it has run to its end.</summary>
    private async Task AnimateIn()
    {
        // Off for the length of the intro, and on again only at the end of this method.
        Panel.Interactable(false);
        _introCts?.Cancel();
        _introCts?.Dispose();
        // The local copy is this run's own source. The field may hold another one, or null, by the
        // time the clip is over.
        var cts = _introCts = new CancellationTokenSource();
        // The library is tested first, so mastery matters only when the library is on: library on
        // and mastery off gives AnimateStats.
        var timeline =
            !LibraryEnabled ? Panel.AnimateStatsWithoutLibrary
            : MasteryEnabled ? Panel.AnimateStatsWithMasteryLevels
            : Panel.AnimateStats;
        await timeline.PlayAsync(ct: cts.Token);
        // If a newer intro has started or the state has stopped, the field no longer matches and
        // the panel is left alone. The second test covers a cancel that left the field in place,
        // as OnHotReload's does at first.
        if (_introCts == cts && !cts.IsCancellationRequested)
            Panel.Interactable(true);
    }

    private static void OnShareClicked()
    {
        // Built once, so the clipboard and the analytics event carry the same text.
        var text = StatsString();
        Clipboard.Text = text;
        View.TooltipLayer.Display(Panel.ShareButton, CopiedText, shouldSplitChars: true);
        PlaySound(LxSoundId.UiToggle);
        LxAnalytics.TrackPlayerStatsShareClicked(
            new Dictionary<string, object?> { ["tooltip"] = CopiedText, ["statString"] = text }
        );
    }

    private static void OnTooltipClicked(LxHomeStatsPanelWidgetType type, LxButton button)
    {
        // Reads the model at the tap, so the bubble can be ahead of a label that was filled
        // earlier.
        var (text, metadata) = Tooltip(type, Home);
        View.TooltipLayer.Display(button, text, TooltipOffset(type), shouldSplitChars: true);
        PlaySound(LxSoundId.TooltipClicked);
        LxAnalytics.TrackPlayerStatsTooltipClicked(metadata);
    }

    /// <summary>Where a stat's bubble sits from its button, in design units: the first figure's a little lower, the
    /// diplomas' lower still and to the right.</summary>
    internal static Vector2 TooltipOffset(LxHomeStatsPanelWidgetType type) =>
        type switch
        {
            LxHomeStatsPanelWidgetType.Brilliance => new Vector2(0, -0.2f) * Screen.UnitsPerWorldUnit,
            LxHomeStatsPanelWidgetType.MasteryLevels => new Vector2(2, -1) * Screen.UnitsPerWorldUnit,
            _ => Vector2.Zero,
        };

    /// <summary>A stat's tooltip and what its tap reports: "tooltip" with the text, then the stat's own keys.</summary>
    internal static (string Text, Dictionary<string, object?> Metadata) Tooltip(
        LxHomeStatsPanelWidgetType type,
        LxHomeModel home
    )
    {
        var (text, stat) = TooltipOf(type, home);
        var metadata = new Dictionary<string, object?> { ["tooltip"] = text };
        // Copied by index, so a stat key named "tooltip" would replace the text instead of
        // throwing. Brilliance, for one, ends with two entries: "tooltip" and "brilliance".
        foreach (var (key, value) in stat)
            metadata[key] = value;
        return (text, metadata);
    }

    /// <summary>
    /// The two Lost Words texts count from the player's library, while their metadata comes from
    /// the home model: with 3 words awaiting and 40 collected, found reads 43 and inscribed 40. The
    /// last arm answers for MasteryLevels and for any type without an arm of its own, so a new
    /// widget type needs one here or it gets the diplomas' text.
    /// </summary>
    private static (string Text, Dictionary<string, object?> Metadata) TooltipOf(
        LxHomeStatsPanelWidgetType type,
        LxHomeModel home
    )
    {
        return type switch
        {
            LxHomeStatsPanelWidgetType.Brilliance => (
                "Total Brilliance ever earned",
                Meta("brilliance", home.PlayerStatBrilliance())
            ),
            LxHomeStatsPanelWidgetType.CurrentLevel => (
                "Highest level completed",
                Meta("currentLevel", home.PlayerStatCurrentLevel())
            ),
            LxHomeStatsPanelWidgetType.GoldPlatedLevels => (
                "Gold-plate levels by earning all stars and the bonus goal medal",
                Meta("goldPlatedLevels", home.PlayerStatGoldPlatedLevels())
            ),
            LxHomeStatsPanelWidgetType.LostWordsFound => (
                $"You've found {Grouped(Player.Library.NumWordsAwaitingCollection + Player.Library.NumWordsCollected)} <b>Lost Words</b> in puzzles!",
                Meta("lostWordsFound", home.PlayerStatLostWordsFound())
            ),
            LxHomeStatsPanelWidgetType.LostWordsInscribed => (
                $"You've inscribed {Grouped(Player.Library.NumWordsCollected)} <b>Lost Words</b> in the Library!",
                Meta("lostWordsInscribed", home.PlayerStatLostWordsInscribed())
            ),
            LxHomeStatsPanelWidgetType.MementosCollected => (
                "Locations visited during play",
                Meta("mementosCollected", home.PlayerStatMementosCollected())
            ),
            LxHomeStatsPanelWidgetType.BooksFound => (
                Counted(
                    home.PlayerStatBooksUnlocked(),
                    "Keep playing to unlock the Library and discover books!",
                    "You've found {0} book! Incredible!",
                    "You've found {0} books! Incredible!"
                ),
                Meta("booksUnlocked", home.PlayerStatBooksUnlocked())
            ),
            LxHomeStatsPanelWidgetType.BooksCompleted => (
                "Complete books by finding all of their Lost Words",
                Meta("booksCompleted", home.PlayerStatBooksCompleted())
            ),
            LxHomeStatsPanelWidgetType.DailyWordsFound => (
                "Find and submit the Daily Word each day",
                Meta("dailyWordsFound", home.PlayerStatDailyWordsFound())
            ),
            LxHomeStatsPanelWidgetType.DailyChallengesCompleted => (
                Counted(
                    home.PlayerStatDailyChallengesCompleted(),
                    "Keep playing to unlock Daily Challenges and complete challenges!",
                    "You've completed {0} Daily Challenge! Keep it up!",
                    "You've completed {0} Daily Challenges! Keep it up!"
                ),
                Meta("dailyChallengesCompleted", home.PlayerStatDailyChallengesCompleted())
            ),
            LxHomeStatsPanelWidgetType.PostersCollected => (
                Counted(
                    home.PlayerStatPostersUnlocked(),
                    "Keep playing to unlock Daily Challenges and complete the puzzle to earn a Poster!",
                    "You've collected {0} Poster!",
                    "You've collected {0} Posters!"
                ),
                Meta("postersUnlocked", home.PlayerStatPostersUnlocked())
            ),
            LxHomeStatsPanelWidgetType.BestScore => (
                "Highest word score achieved when finishing a level",
                new()
                {
                    ["bestLevel"] = home.PlayerStatBestLevel(),
                    ["bestLevelScore"] = home.PlayerStatBestLevelScore(),
                }
            ),
            LxHomeStatsPanelWidgetType.TotalWordsMade => (
                $"You've submitted {home.PlayerStatTotalWords()} words all together!",
                Meta("totalWords", home.PlayerStatTotalWords())
            ),
            LxHomeStatsPanelWidgetType.WordLength => (
                "Breakdown of number of cards you used to make words",
                WordCounts(home)
            ),
            _ => (
                "Diplomas earned for participating in the Mastery Challenge beyond the current final level",
                new()
                {
                    ["highestMasteryLevel"] = LxProfileStatsTab.HighestMasteryLevel(home),
                    ["diplomasEarned"] = TotalMasteryLevels(),
                }
            ),
        };

        // For stats with a single figure; those with more build their own dictionary.
        static Dictionary<string, object?> Meta(string key, int value) => new() { [key] = value };
    }

    /// <summary>
    /// A length is entered whatever its count, so the event has the same eight keys each time.
    /// </summary>
    private static Dictionary<string, object?> WordCounts(LxHomeModel home)
    {
        var counts = new Dictionary<string, object?>();
        for (var length = LxStatsPanelWordLength.Shortest; length <= LxStatsPanelWordLength.Longest; length++)
            counts[$"{length}Words"] = home.PlayerStatsTotalWordsForLength(length);
        return counts;
    }

    /// <summary>
    /// The text for zero is returned as it stands, without formatting. One picks the singular and
    /// everything else the plural, so 5 gives "You've collected 5 Posters!".
    /// </summary>
    private static string Counted(int count, string none, string one, string many) =>
        count switch
        {
            0 => none,
            1 => string.Format(one, count),
            _ => string.Format(many, count),
        };

    /// <summary>
    /// Uses the same formatter as the best level's label. Counted does not, so its numbers come out
    /// plain, as in 1200.
    /// </summary>
    private static string Grouped(int value) => VtLocalizationManager.Instance.FormatNumber(value);
}
