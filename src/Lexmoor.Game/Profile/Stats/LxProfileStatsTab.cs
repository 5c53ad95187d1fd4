/*
 * Loads the player's lifetime figures into labels and bars, and builds the timed intros that give
 * each widget its turn. The constructor lays the page out and makes three clips, whose signals
 * come back through LxStatsPanelSignalReceiver to SetWidgetEnoughTimeElapsedToDisplay.
 * LxStateProfileStatsTab calls UpdateFromModel first, then PrepareIntro, and CheckOnScreen on each
 * update. Filling only hands start and end values to the one ease kept per label in _rollUps;
 * StartRollUps sets them counting, and EndRollUps takes them to their last frame.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The stats page of the profile: lifetime figures that roll up as the intro reaches them, and "Share".</summary>
public sealed partial class LxProfileStatsTab : VtPanel
{
    /// <summary>
    /// Set by the first filling. After that, UpdateFromModel changes labels only when forced or
    /// when the home model reports new library figures.
    /// </summary>
    private bool _displayed;
    /// <summary>
    /// One ease per label, made on demand by RollUp, so that setting, starting and ending a count
    /// all reach the same object.
    /// </summary>
    private readonly Dictionary<Label, LxTextRollUpEase> _rollUps = [];

    /// <summary>Seconds between two widgets' turns in the intro.</summary>
    public const float IntroStep = 0.12f;

    /// <summary>The intros, by what the page shows: the library's figures, the mastery diplomas, or both.</summary>
    public readonly MotionClip AnimateStats;
    /// <summary>
    /// Covers the mastery widgets too: the state picks this clip whenever the library is off,
    /// without asking about mastery.
    /// </summary>
    public readonly MotionClip AnimateStatsWithoutLibrary;
    public readonly MotionClip AnimateStatsWithMasteryLevels;

    public LxProfileStatsTab()
    {
        // The layout comes before the clips, because Intro walks the widgets and their parent
        // nodes straight away.
        Kit.Layout(this, Layout());
        var receiver = new LxStatsPanelSignalReceiver(this);
        AnimateStats = Intro(receiver, library: true, mastery: false);
        AnimateStatsWithoutLibrary = Intro(receiver, library: false, mastery: true);
        AnimateStatsWithMasteryLevels = Intro(receiver, library: true, mastery: true);
    }

    public IReadOnlyList<LxHomeStatsPanelWidget> AllWidgets => _widgets;

    // The tooltips answer throughout, the intro included: only sharing waits for the figures to be in.
    public override void RegisterAllInteractables() => RegisterInteractable(ShareButton);

    /// <summary>Fills the figures; the first filling since home was entered rolls them up from zero.</summary>
    public Dictionary<string, object?> UpdateFromModel(LxHomeModel homeModel, bool force)
    {
        // The library flag is cleared here as well, since this branch fills the library figures
        // too; left set, it would send the next call into the branch below for nothing.
        if (force || !_displayed)
        {
            homeModel.PlayerLibraryStatsUpdated = false;
            _displayed = true;
            Roll(BrillianceTotal, homeModel.PlayerStatBrilliance());
            Roll(CurrentLevel, homeModel.PlayerStatCurrentLevel());
            Roll(GoldPlatedLevels, homeModel.PlayerStatGoldPlatedLevels());
            Roll(LostWordsFound, homeModel.PlayerStatLostWordsFound());
            Roll(LostWordsInscribed, homeModel.PlayerStatLostWordsInscribed());
            Roll(MementosCollected, homeModel.PlayerStatMementosCollected());
            Roll(BooksUnlocked, homeModel.PlayerStatBooksUnlocked());
            Roll(BooksCompleted, homeModel.PlayerStatBooksCompleted());
            Roll(DailyWordsFound, homeModel.PlayerStatDailyWordsFound());
            Roll(DailyChallengesCompleted, homeModel.PlayerStatDailyChallengesCompleted());
            Roll(PostersUnlocked, homeModel.PlayerStatPostersUnlocked());
            // The format goes to the ease, which puts "pts" after the number while it counts.
            Roll(BestLevelScore_Score, homeModel.PlayerStatBestLevelScore(), "{0}pts");
            // The level is written straight into its label and does not count up.
            BestLevelScore_Level.Text =
                $"Level {VtLocalizationManager.Instance.FormatNumber(homeModel.PlayerStatBestLevel())}";
            Roll(TotalWords, homeModel.PlayerStatTotalWords());
            Roll(MasteryLevelHighest, homeModel.PlayerStatsMasteryHighestLevel());
            Roll(MasteryLevelTotal, homeModel.PlayerStatsMasteryDiplomasEarned());
            // Passes the method itself; the histogram calls it once for each length from 2 to 9.
            WordLength.UpdateFromModel(homeModel.PlayerStatsTotalWordsForLength);
        }
        else if (homeModel.PlayerLibraryStatsUpdated)
        {
            // Taking the flag down makes this refresh happen once per library change. The three
            // figures are set without a roll, and the other labels keep what they show.
            homeModel.PlayerLibraryStatsUpdated = false;
            Show(LostWordsFound, homeModel.PlayerStatLostWordsFound());
            Show(LostWordsInscribed, homeModel.PlayerStatLostWordsInscribed());
            Show(BooksCompleted, homeModel.PlayerStatBooksCompleted());
        }
        // Read from the model on every call, so the caller's analytics are current even when no
        // label was touched.
        return Metadata(homeModel);
    }

    public void SetWidgetEnoughTimeElapsedToDisplay(LxHomeStatsPanelWidgetType type)
    {
        // Every widget of the type is told; a type with no widget on the page does nothing.
        foreach (var widget in _widgets.Where(widget => widget.Type == type))
            widget.SetEnoughTimeElapsedToDisplay();
    }

    /// <summary>Hides the widgets for the intro, or shows them as they are.</summary>
    public void PrepareIntro(bool animate)
    {
        foreach (var widget in _widgets)
            widget.Prepare(animate);
        // UpdateFromModel may have left counts waiting at zero. With no intro to start them, they
        // are ended here so that the labels show their final values.
        if (!animate)
            EndRollUps();
    }

    /// <summary>Ends every animation at its last frame.</summary>
    public void OnScreenDismissed()
    {
        foreach (var widget in _widgets)
            widget.OnScreenDismissed();
        // The histogram's bars are not in _rollUps, so they need the call of their own that
        // follows.
        EndRollUps();
        WordLength.OnScreenDismissed();
        // Stops a scroll that is still coasting, so it does not carry on after the page is left.
        Scroll.Velocity = Vector2.Zero;
    }

    /// <summary>Marks the widgets that have come into view.</summary>
    public void CheckOnScreen()
    {
        // Widgets already marked are skipped, so each is marked once although this runs on every
        // update.
        foreach (var widget in _widgets.Where(widget => !widget.HasAppearedOnScreen))
            if (widget.CheckIfOnScreen(WidgetOnScreenCheck))
                widget.SetHasAppearedOnScreen();
    }

    /// <summary>Reaches the widgets one after another in the order they stand, which puts the share button last.</summary>
    private MotionClip Intro(LxStatsPanelSignalReceiver receiver, bool library, bool mastery)
    {
        // A section's widgets are dropped when its flag is false. Each one left gives a signal and
        // then a wait of 0.12 s, so the third widget's turn comes after two waits, at 0.24 s.
        var steps = _widgets
            .Where(widget =>
                (library || !IsWithin(widget, LibrarySections)) && (mastery || !IsWithin(widget, MasterySections))
            )
            .Select(widget => widget.Type)
            .SelectMany(type => new[] { Motion.Signal(receiver.SignalFor(type)), Motion.Wait(IntroStep) });
        // The spread runs the query now, so the clip's widgets and order are fixed at
        // construction.
        return Motion.Sequence([.. steps]).On(Node);
    }

    /// <summary>
    /// Climbs from the widget's own node to the root, so a widget nested at any depth counts as
    /// inside, and so does one whose node is the section itself.
    /// </summary>
    private static bool IsWithin(LxHomeStatsPanelWidget widget, Node section)
    {
        for (var at = widget.Node; at is not null; at = at.Parent)
            if (at == section)
                return true;
        return false;
    }

    private void EndRollUps()
    {
        foreach (var rollUp in _rollUps.Values)
            rollUp.EndAnimation();
    }

    /// <summary>
    /// Sets the count from zero to the value but does not start it. The format is set each time, so
    /// an earlier one does not linger.
    /// </summary>
    private void Roll(Label label, int value, string format = "{0}")
    {
        var rollUp = RollUp(label);
        rollUp.SetFormatString(format);
        rollUp.SetValues(0, value);
    }

    /// <summary>
    /// Equal start and end values leave nothing to count, and the label keeps the format it had.
    /// </summary>
    private void Show(Label label, int value)
    {
        var rollUp = RollUp(label);
        rollUp.SetValues(value, value);
    }

    /// <summary>
    /// Looks the label up first, as a second ease on the same label would compete with the first to
    /// write its text.
    /// </summary>
    private LxTextRollUpEase RollUp(Label label) =>
        _rollUps.TryGetValue(label, out var rollUp)
            ? rollUp
            : _rollUps[label] = label.Node.Add(new LxTextRollUpEase(label) { Duration = 0.8f });

    /// <summary>
    /// Starts the counts that Roll has prepared; call it after the values are set.
    /// </summary>
    private void StartRollUps(params Label[] labels)
    {
        foreach (var label in labels)
            RollUp(label).StartAnimation();
    }

    /// <summary>The analytics take the highest mastery level as text, the same in every culture.</summary>
    public static string HighestMasteryLevel(LxHomeModel home) =>
        home.PlayerStatsMasteryHighestLevel().ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, object?> Metadata(LxHomeModel home)
    {
        var metadata = new Dictionary<string, object?>
        {
            ["statsSince"] = home.PlayerStatFirstPlayDateString(),
            ["brilliance"] = home.PlayerStatBrilliance(),
            ["currentLevel"] = home.PlayerStatCurrentLevel(),
            ["goldPlatedLevels"] = home.PlayerStatGoldPlatedLevels(),
            ["mementosCollected"] = home.PlayerStatMementosCollected(),
            ["lostWordsFound"] = home.PlayerStatLostWordsFound(),
            ["lostWordsInscribed"] = home.PlayerStatLostWordsInscribed(),
            ["booksUnlocked"] = home.PlayerStatBooksUnlocked(),
            ["booksCompleted"] = home.PlayerStatBooksCompleted(),
            ["dailyWordsFound"] = home.PlayerStatDailyWordsFound(),
            ["dailyChallengesCompleted"] = home.PlayerStatDailyChallengesCompleted(),
            ["postersUnlocked"] = home.PlayerStatPostersUnlocked(),
            ["bestLevel"] = home.PlayerStatBestLevel(),
            ["bestLevelScore"] = home.PlayerStatBestLevelScore(),
            ["totalWords"] = home.PlayerStatTotalWords(),
        };
        // Both ends are included, which gives eight keys, "2Words" to "9Words". WordCounts in
        // LxStateProfileStatsTab builds the same keys and must stay in step.
        for (var length = LxStatsPanelWordLength.Shortest; length <= LxStatsPanelWordLength.Longest; length++)
            metadata[$"{length}Words"] = home.PlayerStatsTotalWordsForLength(length);
        metadata["diplomasEarned"] = home.PlayerStatsMasteryDiplomasEarned();
        metadata["highestMasteryLevel"] = HighestMasteryLevel(home);
        return metadata;
    }
}
